/*
 * Starts the game against failing disks and damaged saves and checks what the player is told, what
 * stays on disk and what is written later. The disk fault test seeds a save where it can, makes a
 * fault, plays, heals the fault and reads the file back. Retries follow the store's clock, which
 * Start replaces with the field now; moving it on by a minute makes a retry due. ReadDisk and Exec
 * use connections of their own, so they work on what is really stored. The helper classes at the
 * end make faults that depend on the machine's rights.
 */
using System.Diagnostics;
using Homeward.Core;
using Homeward.Platform;
using Homeward.Progress;
using Homeward.Save;
using Homeward.Tests.Support;
using Microsoft.Data.Sqlite;

namespace Homeward.Tests.Save;

/// <summary>
/// The game started on a disk that fails or a save that is damaged: it plays on, tells the player, keeps
/// what is on disk, and saves what was played once the disk answers again.
/// </summary>
public class SaveFaultTests : IDisposable
{
    private readonly Fixture fx = new();
    /// <summary>
    /// Test time in milliseconds, read by the store through the lambda in Start; adding 60_000
    /// passes a minute without waiting for it.
    /// </summary>
    private long now = Environment.TickCount64;
    private SqliteConnection? lockHolder;

    public void Dispose()
    {
        // The faults go first: faultInjection is static and would reach the next test, and the
        // lock should be gone before the run ends. The folder is made writable before the fixture
        // is disposed, as nothing can be deleted from a read-only one.
        SQLData.faultInjection = null;
        lockHolder?.Dispose();
        fx.EndRun();
        ReadOnlyFolder.undo(fx.DataDir);
        SQLManager.closeAll();
        PlayerNotice.clear();
        fx.Dispose();
    }

    /// <summary>
    /// Worked out on each use, because some tests point PersistentData at another place after the
    /// fixture is made.
    /// </summary>
    private string DbPath => Path.Combine(AppPaths.PersistentDataPath, "Homeward.db");

    private GameManager Start()
    {
        MainEngine.instance.init();
        GameManager.instance.init();
        MainEngine.instance.saveData.clock = () => now;
        return GameManager.instance;
    }

    private void Stop()
    {
        fx.World.Shutdown();
        SQLManager.closeAll();
        // Pooled connections keep the file open after they are disposed; emptying the pools lets
        // the next step lock, change or read a file that the last run has let go.
        SqliteConnection.ClearAllPools();
    }

    /// <summary>A save on disk with room 1 cleared, room 2's hint and ten minutes of play.</summary>
    private void SeedSave()
    {
        var gm = Start();
        gm.stageClearFlgs[0] = 1;
        gm.hintFlgs[1] = 1;
        gm.readLines.add(1, 2);
        gm.countPlayTime(0);
        for (var i = 0; i < 600; i++) gm.countPlayTime(1f);
        fx.Frames();
        Stop();
        PlayerNotice.clear();
    }

    private static Dictionary<string, string> ReadDisk(string path)
    {
        // Read-only, so that looking changes no row, and not pooled, so that no handle outlives
        // the call.
        using var side = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        side.Open();
        using var cmd = side.CreateCommand();
        cmd.CommandText = "SELECT key, value FROM saveData";
        using var reader = cmd.ExecuteReader();
        var rows = new Dictionary<string, string>();
        while (reader.Read()) rows[reader.GetString(0)] = reader.GetString(1);
        return rows;
    }

    private static void Exec(string path, string sql)
    {
        using var side = new SqliteConnection($"Data Source={path};Pooling=False");
        side.Open();
        using var cmd = side.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    /// <summary>
    /// Empties the queue, so a second call returns only the notices given since the first.
    /// </summary>
    private static List<string> Notices()
    {
        var all = new List<string>();
        while (PlayerNotice.take() is { } n) all.Add(n);
        return all;
    }

    /// <summary>Runs frames and returns the longest one in milliseconds.</summary>
    private double SlowestFrame(int frames)
    {
        var slowest = 0.0;
        for (var i = 0; i < frames; i++)
        {
            // Each frame is timed alone: a single one that waits on the disk would vanish in an
            // average.
            var watch = Stopwatch.StartNew();
            fx.Frames();
            slowest = Math.Max(slowest, watch.Elapsed.TotalMilliseconds);
        }
        return slowest;
    }

    /// <summary>
    /// The transaction stays open with the connection that is returned, so the lock lasts until the
    /// caller disposes it.
    /// </summary>
    private SqliteConnection HoldLock(string pragmaAndBegin)
    {
        var side = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        side.Open();
        using var cmd = side.CreateCommand();
        cmd.CommandText = pragmaAndBegin;
        cmd.ExecuteNonQuery();
        return side;
    }

    /// <summary>
    /// Gives the exception a statement is to fail with, or null to let it run. Only INSERT and
    /// UPDATE fail, with SQLite's code 13 for a full disk, so loading still works.
    /// </summary>
    private static readonly Func<string, Exception?> FullDisk = sql =>
        sql.StartsWith("INSERT", StringComparison.Ordinal) || sql.StartsWith("UPDATE", StringComparison.Ordinal)
            ? new SqliteException("database or disk is full", 13) : null;

    /// <summary>
    /// The names steer the test: the ending "during play" decides when the fault is made, and
    /// HasSave looks at the beginning. A new name needs its case in Make, which throws for an
    /// unknown one, and in Heal, which does nothing for it.
    /// </summary>
    public static TheoryData<string> DiskFaults => new()
    {
        "read-only data folder", "locked elsewhere at start", "locked elsewhere during play", "full disk at start", "full disk during play",
        "Homeward.db is a folder", "Homeward.db is a dangling link", "the data folder is a file",
    };

    /// <summary>
    /// In the cases left out, something else stands where the save or its folder would be, so none
    /// can be seeded.
    /// </summary>
    private bool HasSave(string fault) => !fault.StartsWith("Homeward.db is") && fault != "the data folder is a file";

    /// <summary>Makes the fault; false when this machine cannot (a read-only folder for a user who may write anywhere).</summary>
    private bool Make(string fault)
    {
        switch (fault)
        {
            case "read-only data folder": return ReadOnlyFolder.make(fx.DataDir);
            case "locked elsewhere at start":
                // a connection that keeps the database to itself: not even a reader gets in
                lockHolder = HoldLock("PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; UPDATE saveData SET value = value WHERE key = 'reviewFlg';");
                return true;
            // The save uses a write-ahead log, where BEGIN EXCLUSIVE alone shuts out other writers
            // but still lets readers in.
            case "locked elsewhere during play": lockHolder = HoldLock("BEGIN EXCLUSIVE;"); return true;
            case "full disk at start" or "full disk during play": SQLData.faultInjection = FullDisk; return true;
            case "Homeward.db is a folder": Directory.CreateDirectory(DbPath); return true;
            case "Homeward.db is a dangling link": File.CreateSymbolicLink(DbPath, "/nonexistent-homeward/Homeward.db"); return true;
            case "the data folder is a file":
                var file = Path.Combine(fx.DataDir, "not-a-folder");
                File.WriteAllText(file, "a file where the data folder should be");
                // From here on DbPath points below an ordinary file, where nothing can be opened
                // or created.
                AppPaths.PersistentData = file;
                return true;
        }
        throw new ArgumentException(fault);
    }

    private void Heal(string fault)
    {
        switch (fault)
        {
            case "read-only data folder": ReadOnlyFolder.undo(fx.DataDir); break;
            // Disposing the connection rolls its open transaction back, which frees the lock.
            case "locked elsewhere at start" or "locked elsewhere during play": lockHolder!.Dispose(); lockHolder = null; break;
            case "full disk at start" or "full disk during play": SQLData.faultInjection = null; break;
            case "Homeward.db is a folder": Directory.Delete(DbPath); break;
            case "Homeward.db is a dangling link": File.Delete(DbPath); break;
            case "the data folder is a file": File.Delete(AppPaths.PersistentDataPath); break;
        }
    }

    [Theory]
    [MemberData(nameof(DiskFaults))]
    public void A_failing_disk_never_stops_play_loses_nothing_and_is_retried(string fault)
    {
        var hasSave = HasSave(fault);
        if (hasSave) SeedSave();
        var duringPlay = fault.EndsWith("during play");
        // Faults of the start must exist before Start; the others are made after it, once the save
        // is loaded. If the machine cannot make the fault, the test ends here.
        if (!duringPlay && !Make(fault)) return;

        var watch = Stopwatch.StartNew();
        var gm = Start();
        Assert.True(watch.Elapsed.TotalSeconds < 2, $"start took {watch.Elapsed.TotalSeconds:F1} s");
        var store = MainEngine.instance.saveData;
        if (duringPlay) Make(fault);
        gm.stageClearFlgs[5] = 1;
        gm.readLines.add(6, 4);
        fx.Frames();

        // the player sees the progress the disk could give, is told once where the file is, and plays on
        // a lock that keeps even readers out is the one fault that hides the progress until it goes
        if (hasSave) Assert.Equal(fault != "locked elsewhere at start", store.loadedFlg);
        if (store.loadedFlg && hasSave) Assert.Equal(1, gm.stageClearFlgs[0]);
        var notices = Notices();
        Assert.Single(notices, n => n == PlayerNotice.saveUnavailable(store.dbPath));
        Assert.True(SlowestFrame(60) < 250, "a frame waited on the disk");
        // A minute on, the retry is due but the fault still stands: it has to fail quickly, leave
        // savedFlg false and give no second notice.
        now += 60_000;
        Assert.True(SlowestFrame(5) < 250, "a retry waited on the disk");
        Assert.False(store.savedFlg);
        Assert.Empty(Notices());

        Heal(fault);
        now += 60_000;
        fx.Frames(2);
        Assert.True(store.savedFlg, "the save was not retried once the disk answered");
        var disk = ReadDisk(store.dbPath);
        var clears = Utility.stringToIntList(disk["stageClearFlgs"]);
        Assert.Equal(1, clears[5]);
        if (hasSave)
        {
            // With the lock held at the start, the old clear was not loaded, so finding it next to
            // the new one means that the retry merged the two instead of overwriting the file.
            Assert.Equal(1, clears[0]);
            Assert.Equal(1, Utility.stringToIntList(disk["hintFlgs"])[1]);
            Assert.True(long.Parse(disk["elapsedTime"]) >= 600);
            Assert.Equal("1:2;6:4", disk["readLines"]);
        }
    }

    public static TheoryData<string> DamagedSaves => new()
    {
        "bgmVolumeSetting row missing", "languageSetting is garbage", "keys repeat", "empty file", "table dropped", "only other tables", "saveData has other columns",
    };

    [Theory]
    [MemberData(nameof(DamagedSaves))]
    public void A_damaged_save_is_told_copied_and_everything_readable_kept(string damage)
    {
        var path = Path.Combine(fx.DataDir, "Homeward.db");
        // In these cases the table and its other rows survive, so progress is kept and the notice
        // says repaired; in the others there is nothing to read and the save is replaced.
        var kept = damage is "bgmVolumeSetting row missing" or "languageSetting is garbage" or "keys repeat";
        if (kept) SeedSave();
        switch (damage)
        {
            case "bgmVolumeSetting row missing": Exec(path, "DELETE FROM saveData WHERE key = 'bgmVolumeSetting'"); break;
            case "languageSetting is garbage": Exec(path, "UPDATE saveData SET value = 'klingon' WHERE key = 'languageSetting'"); break;
            case "keys repeat":
                Exec(path, "ALTER TABLE saveData RENAME TO old; CREATE TABLE saveData (key TEXT, value TEXT); INSERT INTO saveData SELECT * FROM old; " +
                           "INSERT INTO saveData VALUES ('seVolumeSetting', '0.5'); DROP TABLE old;");
                break;
            case "empty file": File.WriteAllBytes(path, Array.Empty<byte>()); break;
            case "table dropped":
                SeedSave();
                Exec(path, "DROP TABLE saveData");
                break;
            case "only other tables": Exec(path, "CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('me', 3)"); break;
            case "saveData has other columns": Exec(path, "CREATE TABLE saveData (a TEXT, b TEXT); INSERT INTO saveData VALUES ('x', 'y')"); break;
        }

        var gm = Start();
        fx.Frames(3);

        var notices = Notices();
        // The -wal and -shm companions of a copy match the pattern too, but belong to the same
        // copy, so they are not counted.
        var copies = Directory.GetFiles(fx.DataDir, "Homeward.db.damaged-*").Where(f => !f.EndsWith("-wal") && !f.EndsWith("-shm")).ToList();
        Assert.Single(copies);
        if (kept)
        {
            Assert.Equal(new[] { PlayerNotice.SaveRepaired }, notices);
            Assert.Equal(1, gm.stageClearFlgs[0]);
            Assert.Equal(1, gm.hintFlgs[1]);
            Assert.True(gm.elapsedTime >= 600);
            // the copy holds the save as it was found
            Assert.Equal(1, Utility.stringToIntList(ReadDisk(copies[0])["stageClearFlgs"])[0]);
        }
        else
        {
            Assert.Equal(new[] { PlayerNotice.SaveReplaced }, notices);
            // Holds in both directions: the copy of the empty file has length 0, and the copy of
            // any other replaced save has content.
            Assert.Equal(new FileInfo(copies[0]).Length == 0, damage == "empty file");
        }
        Assert.True(MainEngine.instance.saveData.savedFlg);
        Assert.Equal("1", ReadDisk(path)["bgmVolumeSetting"]);
    }

    [Fact]
    public void A_real_full_disk_is_survived_where_a_small_file_system_can_be_mounted()
    {
        var dir = Path.Combine(fx.DataDir, "small");
        Directory.CreateDirectory(dir);
        if (!SmallFileSystem.mount(dir, "192k")) return;
        try
        {
            AppPaths.PersistentData = dir;
            var gm = Start();
            // The save must exist before the disk is filled, so that the failure hits a later
            // write.
            fx.Frames();
            var filler = Path.Combine(dir, "filler");
            SmallFileSystem.fill(filler);
            for (var i = 0; i < 40; i++) gm.hintFlgs[i] = 1;
            gm.stageClearFlgs[9] = 1;
            Assert.True(SlowestFrame(30) < 250);
            Assert.Contains(PlayerNotice.saveUnavailable(DbPath), Notices());

            File.Delete(filler);
            now += 60_000;
            fx.Frames(2);
            Assert.True(MainEngine.instance.saveData.savedFlg);
            Stop();
            Assert.Equal(1, Utility.stringToIntList(ReadDisk(Path.Combine(dir, "Homeward.db"))["stageClearFlgs"])[9]);
        }
        finally
        {
            // A file system with open files cannot be unmounted, so the connections are closed
            // first.
            SQLManager.closeAll();
            SqliteConnection.ClearAllPools();
            SmallFileSystem.unmount(dir);
        }
    }

    [Fact]
    public void Quitting_tries_the_disk_once_more_without_waiting_its_turn()
    {
        SeedSave();
        Make("locked elsewhere at start");
        var gm = Start();
        gm.stageClearFlgs[7] = 1;
        fx.Frames(3);
        // The clock is not moved on after this, so no retry falls due; the new clear at index 7
        // has to reach the disk through the attempt made at shutdown.
        Heal("locked elsewhere at start");
        Boot.shutdown(fx.World);
        fx.World.Activate();
        var clears = Utility.stringToIntList(ReadDisk(DbPath)["stageClearFlgs"]);
        Assert.Equal((1, 1), (clears[0], clears[7]));
    }

    [Fact]
    public void In_a_room_the_notice_shows_over_play_which_goes_on()
    {
        var room = Room.Open(fx, 1);
        SQLData.faultInjection = FullDisk;
        GameManager.instance.hintFlgs[0] = 1;
        fx.Frames(2);
        var strip = room.Scene.GameObject.GetComponentInChildren<Homeward.Scenes.NoticeStrip>()!;
        Assert.Contains(MainEngine.instance.saveData.dbPath, strip.text);
        room.Do("tap object 0", "advance");
        Assert.True(room.Frame.messageEndFlg);
    }

    [Fact]
    public void The_copy_of_a_damaged_save_holds_commits_still_in_the_write_ahead_log()
    {
        var gm = Start();
        gm.stageClearFlgs[3] = 1;
        fx.Frames();
        var store = MainEngine.instance.saveData;
        // Makes sure the log is not empty; a copy of the main file alone could miss the commits it
        // holds.
        Assert.True(new FileInfo(store.dbPath + "-wal").Length > 0);
        var copy = store.keepCopy()!;
        Assert.Equal(1, Utility.stringToIntList(ReadDisk(copy)["stageClearFlgs"])[3]);
    }

    [Fact]
    public void Killed_while_saving_the_save_stays_sound()
    {
        var program = typeof(Boot).Assembly.Location;
        var dir = Path.Combine(fx.DataDir, "killed");
        long last = -1;
        // The trials share one folder, so each goes on from the save the last one left. From last
        // = -1 the first waits for 2 s of play; if it ends at 2, the second waits for 2 + 3 + 1 =
        // 6.
        for (var trial = 0; trial < 5; trial++)
        {
            using var game = Process.Start(new ProcessStartInfo("dotnet", $"\"{program}\" headless --frames 100000000 --data-dir \"{dir}\"")
            {
                RedirectStandardOutput = true, RedirectStandardError = true,
            })!;
            var db = Path.Combine(dir, "Homeward.db");
            var watch = Stopwatch.StartNew();
            // kill it once it has saved a few seconds of play past the last trial
            while (watch.Elapsed.TotalSeconds < 20 && PlayTime(db) < last + 3 + trial) Thread.Sleep(20);
            // Extra waits of 0, 37, 74, 111 and 148 ms let the kill fall at different moments of
            // the game's saving.
            Thread.Sleep(37 * trial);
            game.Kill();
            game.WaitForExit();

            var time = PlayTime(db);
            Assert.True(time > last, $"trial {trial}: play time {time} after {last}");
            last = time;
            using var check = new SqliteConnection($"Data Source={db};Pooling=False");
            check.Open();
            using var cmd = check.CreateCommand();
            cmd.CommandText = "PRAGMA integrity_check";
            Assert.Equal("ok", cmd.ExecuteScalar());
        }
    }

    /// <summary>
    /// -1 covers a missing file, a missing row and a database that cannot be read at the moment. It
    /// lies below any real play time, so the waiting loop goes on.
    /// </summary>
    private static long PlayTime(string db)
    {
        if (!File.Exists(db)) return -1;
        try
        {
            return ReadDisk(db).TryGetValue("elapsedTime", out var t) ? long.Parse(t) : -1;
        }
        catch (SqliteException)
        {
            return -1;
        }
    }
}

/// <summary>
/// A folder nobody may write to: its mode bits, and where the user ignores those (root), the immutable
/// attribute. <see cref="make"/> says whether it worked on this machine.
/// </summary>
internal static class ReadOnlyFolder
{
    public static bool make(string _Dir)
    {
        File.SetUnixFileMode(_Dir, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute);
        // Tested by writing, not by reading the mode, because root may write whatever the mode
        // bits say.
        if (!writable(_Dir)) return true;
        SystemTool.run("chattr", $"+i \"{_Dir}\"");
        // The exit code of chattr is not asked: a second try at writing shows whether the
        // attribute took hold.
        return !writable(_Dir);
    }

    public static void undo(string _Dir)
    {
        if (!Directory.Exists(_Dir)) return;
        // The immutable attribute has to go before the mode, which cannot be changed while it is
        // set. For a folder closed by mode bits alone, a failed chattr does no harm.
        if (!writable(_Dir)) SystemTool.run("chattr", $"-i \"{_Dir}\"");
        File.SetUnixFileMode(_Dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static bool writable(string dir)
    {
        var probe = Path.Combine(dir, ".probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}

/// <summary>A tiny file system of its own (where the user may mount one), to fill up for real.</summary>
internal static class SmallFileSystem
{
    public static bool mount(string _Dir, string _Size) => SystemTool.run("mount", $"-t tmpfs -o size={_Size} tmpfs \"{_Dir}\"") == 0;

    public static void unmount(string _Dir) => SystemTool.run("umount", $"\"{_Dir}\"");

    /// <summary>Writes the file until the file system has no room left.</summary>
    public static void fill(string _File)
    {
        try
        {
            using var stream = File.Create(_File);
            // The endless write below ends only by the IOException of a full file system; the file
            // stays and holds the space until the caller deletes it.
            var block = new byte[4096];
            while (true) stream.Write(block);
        }
        catch (IOException)
        {
            // full
        }
    }
}

/// <summary>The system tools the tests make their faults with.</summary>
internal static class SystemTool
{
    /// <summary>Runs a system tool; its exit code, or -1 when it is not there.</summary>
    public static int run(string tool, string args)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo(tool, args) { RedirectStandardError = true, RedirectStandardOutput = true })!;
            p.WaitForExit();
            return p.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }
}
