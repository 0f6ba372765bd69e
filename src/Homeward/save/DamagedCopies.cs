using Microsoft.Data.Sqlite;

namespace Homeward.Save;

/// <summary>Keeps a damaged save file beside the good one, under a name that says when it was set aside.</summary>
public static class DamagedCopies
{
    /// <summary>
    /// Copies the open database aside through SQLite itself, so commits still in the write-ahead log are in
    /// the copy; returns the copy's path.
    /// </summary>
    public static string copyAside(SqliteConnection _Source, string _Path)
    {
        var target = targetPath(_Path);
        using var copy = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = target, Pooling = false }.ToString());
        copy.Open();
        _Source.BackupDatabase(copy);
        return target;
    }

    /// <summary>Moves a file that is no database aside (nothing stays at the path) and returns the new path.</summary>
    public static string moveAside(string _Path)
    {
        var target = targetPath(_Path);
        File.Move(_Path, target);
        foreach (var suffix in new[] { "-wal", "-shm", "-journal" })
            if (File.Exists(_Path + suffix)) File.Move(_Path + suffix, target + suffix);
        return target;
    }

    private static string targetPath(string path)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss");
        var target = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(target); n++) target = $"{path}.damaged-{stamp}-{n}";
        return target;
    }
}
