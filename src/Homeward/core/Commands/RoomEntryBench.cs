using System.Diagnostics;
using Homeward.Platform;
using Homeward.Platform.RaylibDevice;
using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Core.Commands;

/// <summary>
/// In a real window: the longest frame while each room opens from the stage select as a player opens it, the
/// same after a window resize, start-up to the first title picture, and the process's peak memory.
/// </summary>
public static class RoomEntryBench
{
    /// <summary>Frames measured after a room is asked for: the fade, the build and the first pictures.</summary>
    private const int FramesPerEntry = 75;

    /// <summary>Runs the rooms in a window and prints what it measured; returns the start-up in milliseconds.</summary>
    public static int run(IReadOnlyList<int> _Rooms, System.Drawing.Size? _WindowSize)
    {
        var started = Stopwatch.GetTimestamp();
        // as the game starts: the warm-up and the font search run while the window opens
        Boot.prepare();
        using var device = new WindowDevice("Homeward bench", _WindowSize ?? new System.Drawing.Size(640, 1120), Task.Run(() => FontLocator.Find(null)));
        var opened = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        var world = Boot.start(device);
        world.RunFrame(device.WaitForNextFrame(world.TargetFrameRate));
        var firstTitle = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        var startup = (int)Math.Round(sinceProcessStart());
        Console.WriteLine($"start-up: {startup} ms from the process's start to the first title frame (window open {opened:F0} ms, first frame {firstTitle:F0} ms after the bench began); memory {Process.GetCurrentProcess().WorkingSet64 / 1048576.0:F0} MiB");
        // unpaced from here: a frame's time is its work, not the wait for the next tick
        Raylib_cs.Raylib.SetTargetFPS(0);
        // the title's pictures come from the workers and the effects from the synthesis: note when each is there
        double? pictures = null, effects = null;
        for (var i = 0; i < 3000 && (pictures == null || effects == null); i++)
        {
            if (pictures == null && device.PendingArt == 0) pictures = sinceProcessStart();
            if (effects == null && GameManager.instance.isLoadCompleteAssetBundleSE()) effects = sinceProcessStart();
            world.RunFrame(device.WaitForNextFrame(world.TargetFrameRate));
        }
        Console.WriteLine($"start-up: the title's pictures all drawn {pictures:F0} ms, the sound effects ready {effects:F0} ms after the process's start, on {Environment.ProcessorCount} cores");
        for (var i = 0; i < GameManager.STAGE_NUM; i++) GameManager.instance.stageClearFlgs[i] = 1;
        try
        {
            foreach (var room in _Rooms)
            {
                var longest = enter(world, device, room);
                Console.WriteLine($"room {room}: longest frame while entering {longest:F0} ms; memory {Process.GetCurrentProcess().WorkingSet64 / 1048576.0:F0} MiB (textures {device.TextureBytes / 1048576.0:F0} MiB, managed heap {GC.GetTotalMemory(false) / 1048576.0:F0} MiB)");
            }
            if (_Rooms.Count > 0)
            {
                var size = _WindowSize ?? new System.Drawing.Size(640, 1120);
                Raylib_cs.Raylib.SetWindowSize(size.Width * 3 / 4, size.Height * 3 / 4);
                var longest = frames(world, device, 30);
                Console.WriteLine($"room {_Rooms[^1]}: longest frame after a resize {longest:F0} ms");
                frames(world, device, 60);
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                frames(world, device, 300);
                Console.WriteLine($"room {_Rooms[^1]}: {(GC.GetAllocatedBytesForCurrentThread() - allocated) / 300} B allocated per frame standing, drawing included");
            }
            var heap = GC.GetGCMemoryInfo();
            Console.WriteLine($"peak memory (working set): {Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0:F0} MiB; managed heap now {GC.GetTotalMemory(false) / 1048576.0:F0} MiB, live {GC.GetTotalMemory(true) / 1048576.0:F0} MiB ({heap.HeapSizeBytes / 1048576.0:F0} MiB with free space, {heap.FragmentedBytes / 1048576.0:F0} fragmented)");
        }
        finally
        {
            Boot.shutdown(world);
        }
        return startup;
    }

    /// <summary>Opens the bare window in a process of its own (a fresh start, as the game's was) and prints how the start-ups compare.</summary>
    public static void compareWithBareWindow(int _Startup)
    {
        var program = Environment.ProcessPath ?? "homeward";
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, UseShellExecute = false };
        // run as "dotnet homeward.dll": the program is the library
        if (Path.GetFileNameWithoutExtension(program) == "dotnet") start.ArgumentList.Add(typeof(RoomEntryBench).Assembly.Location);
        start.ArgumentList.Add("bench");
        start.ArgumentList.Add("--bare-window");
        using var child = Process.Start(start);
        var output = child?.StandardOutput.ReadToEnd() ?? "";
        child?.WaitForExit();
        var bare = System.Text.RegularExpressions.Regex.Match(output, @"bare window: (\d+) ms");
        Console.Write(output);
        if (bare.Success && int.Parse(bare.Groups[1].Value) is > 0 and var ms)
            Console.WriteLine($"start-up against the bare window: {_Startup} / {ms} ms = {_Startup / (double)ms:F2}× (one run each; repeat the command for medians)");
    }

    private static double sinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    /// <summary>The yardstick for start-up: a bare window with the game's flags, one frame drawn.</summary>
    public static void bare()
    {
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetConfigFlags(Raylib_cs.ConfigFlags.ResizableWindow);
        Raylib_cs.Raylib.InitWindow(640, 1120, "bare");
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib_cs.Raylib.EndDrawing();
        Console.WriteLine($"bare window: {sinceProcessStart():F0} ms from the process's start to the first frame; memory {Process.GetCurrentProcess().WorkingSet64 / 1048576.0:F0} MiB");
        Raylib_cs.Raylib.CloseWindow();
    }

    private static double enter(World _World, WindowDevice _Device, int _Room)
    {
        var longest = 0.0;
        // a scene change waits until the loading picture of the last one is gone, as a player's tap would
        for (var i = 0; i < 600 && SceneController.instance.loading is { } l && l.GameObject.ActiveSelf; i++) longest = Math.Max(longest, frames(_World, _Device, 1));
        var before = SceneController.instance.currentScene;
        GameManager.instance.stageNo = _Room;
        SceneController.instance.sceneChange(SceneNames.GAME);
        // through the fade and the build until the new room stands, then its first pictures
        bool standing() => SceneController.instance.currentScene is GameScene { setCharacterPositionCompleteFlg: true } g && g != before && g.map.stageBase != null;
        for (var i = 0; i < 600 && !standing(); i++) longest = Math.Max(longest, frames(_World, _Device, 1));
        if (!standing()) throw new InvalidOperationException($"room {_Room} did not open");
        return Math.Max(longest, frames(_World, _Device, FramesPerEntry));
    }

    /// <summary>The longest of the next frames, each timed from its start to its picture's end.</summary>
    private static double frames(World _World, WindowDevice _Device, int _Count)
    {
        var longest = 0.0;
        for (var i = 0; i < _Count; i++)
        {
            var dt = _Device.WaitForNextFrame(_World.TargetFrameRate);
            var start = Stopwatch.GetTimestamp();
            _World.RunFrame(dt);
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return longest;
    }
}
