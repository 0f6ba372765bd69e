using System.CommandLine;
using Homeward.Platform;
using Homeward.Save;

namespace Homeward.Core.Commands;

/// <summary>Runs a tool on a throw-away data folder unless --data-dir names one, so it never touches the player's save.</summary>
public static class ScratchData
{
    public static int run(ParseResult _Result, Func<int> _Work)
    {
        var given = _Result.GetValue(RunOptions.DataDir);
        var scratch = string.IsNullOrEmpty(given) ? Path.Combine(Path.GetTempPath(), "homeward-run-" + Guid.NewGuid().ToString("N")) : null;
        AppPaths.PersistentData = given is { Length: > 0 } ? given : scratch!;
        try
        {
            return _Work();
        }
        finally
        {
            if (scratch != null)
            {
                SQLManager.closeAll();
                Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
                try { Directory.Delete(scratch, recursive: true); } catch (IOException) { }
            }
        }
    }
}
