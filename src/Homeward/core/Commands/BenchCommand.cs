/*
 * Defines the bench command, which times saving, whole frames of the first room and navigation,
 * and prints the figures to the console. With --bare-window only the bare window is timed. With
 * --rooms the window measurements come first, and the headless ones follow in either case. The
 * headless part boots a world, runs saveBench and then roomBench in it, and shuts it down. Its
 * exit code depends on one thing: whether saving unchanged data issued any write statement.
 */
using System.CommandLine;
using System.Diagnostics;
using Homeward.Core.Walkthroughs;
using Homeward.Platform;
using Homeward.Progress;

namespace Homeward.Core.Commands;

/// <summary>Measures the costs that run every frame and prints their medians.</summary>
public static class BenchCommand
{
    /// <summary>
    /// Kept in a field because headless reads the parsed value through this same option object,
    /// outside configure.
    /// </summary>
    private static readonly Option<int> Iterations = new("--iterations") { Description = "Samples per measurement", DefaultValueFactory = _ => 3000 };

    public static void configure(RootCommand _Root)
    {
        var rooms = new Option<string?>("--rooms") { Description = "In a window (under xvfb-run without a display): the longest frame entering each of these rooms (\"1-10\", \"2,6\"), after a resize, start-up and peak memory" };
        var command = new Command("bench", "Measure the per-frame costs (save store, a room, navigation) and print medians; with --rooms, first the window's figures");
        command.Options.Add(Iterations);
        command.Options.Add(rooms);
        var soundCache = new Option<string?>("--sound-cache") { Description = "Keep rendered sound in this folder as the game does in its cache (empty: the first start; run again: a later start)" };
        command.Options.Add(soundCache);
        var bare = new Option<bool>("--bare-window") { Description = "Open a bare window with the game's flags and time its first frame (the yardstick for start-up)" };
        command.Options.Add(bare);
        command.Options.Add(RunOptions.Window);
        command.SetAction(result =>
        {
            // This figure stands alone, so it returns before any game world or scratch data is set
            // up.
            if (result.GetValue(bare))
            {
                RoomEntryBench.bare();
                return 0;
            }
            if (result.GetValue(rooms) is { } list)
            {
                // the window first, while the process is fresh; then the yardstick in a process of its own, then the rest
                var startup = ScratchData.run(result, () =>
                {
                    // Set inside the scratch run and before the rooms are entered, so that the
                    // window run uses the chosen sound folder.
                    ClipCache.Folder = result.GetValue(soundCache);
                    return RoomEntryBench.run(roomList(list), RunOptions.windowSize(result.GetValue(RunOptions.Window)));
                });
                RoomEntryBench.compareWithBareWindow(startup);
            }
            return headless(result);
        });
        _Root.Subcommands.Add(command);
    }

    /// <summary>The per-frame figures in a headless world: the save, a room's frame, navigation.</summary>
    private static int headless(ParseResult result)
    {
        // The random name gives each run a folder of its own. Only this folder is deleted at the
        // end; a data folder passed as an option is used in its place and left alone.
        var dir = Path.Combine(Path.GetTempPath(), "homeward-bench-" + Guid.NewGuid().ToString("N"));
        AppPaths.PersistentData = result.GetValue(RunOptions.DataDir) ?? dir;
        var device = new HeadlessDevice();
        var world = Boot.start(device);
        try
        {
            // At least 10 samples are taken however small the option is. Room frames get a tenth
            // of the samples: the default of 3000 gives 3000 saves and 300 frames.
            var code = saveBench(Math.Max(10, result.GetValue(Iterations)));
            roomBench(world, device, Math.Max(10, result.GetValue(Iterations) / 10));
            return code;
        }
        finally
        {
            // The world is shut down before its data folder is removed, and both happen even when
            // a measurement throws.
            Boot.shutdown(world);
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Returns 0 when unchanged saves wrote nothing and 1 otherwise; timings and allocations are
    /// printed but never fail the command.
    /// </summary>
    private static int saveBench(int n)
    {
        var gm = GameManager.instance;
        var counts = MainEngine.instance.saveData.statementCounts;
        // These untimed saves let the code get compiled and any pending change be written, so
        // neither is counted below.
        for (var i = 0; i < 200; i++) gm.dataSave();

        // The counter runs on for the whole session, so each figure is the difference between two
        // readings.
        var writesBefore = counts.writes;
        var unchanged = median(n, gm.dataSave);
        var unchangedWrites = counts.writes - writesBefore;

        // The variable first holds the reading before the save and then the difference. Only
        // allocations made on this thread are counted.
        var saveAllocated = GC.GetAllocatedBytesForCurrentThread();
        gm.dataSave();
        saveAllocated = GC.GetAllocatedBytesForCurrentThread() - saveAllocated;
        Console.WriteLine($"save, nothing changed: {saveAllocated} B allocated per save");

        writesBefore = counts.writes;
        var changed = median(n, () =>
        {
            // Play time moves on before each save so that there is something new to write; the
            // cost of this call is part of the sample.
            gm.countPlayTime(1f);
            gm.dataSave();
        });
        var changedWrites = counts.writes - writesBefore;

        // Medians are in milliseconds, so 0.012 is printed as 12.0 µs.
        Console.WriteLine($"save, nothing changed: median {unchanged * 1000:F1} µs, {unchangedWrites} write statements in {n} saves");
        Console.WriteLine($"save, one key changed: median {changed * 1000:F1} µs, {changedWrites} write statements in {n} saves");
        return unchangedWrites == 0 ? 0 : 1;
    }

    /// <summary>A whole headless frame of the first room (update only, nothing drawn), standing and walking.</summary>
    private static void roomBench(World world, HeadlessDevice device, int n)
    {
        // The script has no steps; it exists only so that the runner can bring the game into stage
        // 1.
        var script = new WalkthroughScript("bench", 1, false, new List<WalkthroughScript.Step>());
        var runner = new WalkthroughRunner(world, device, script);
        runner.enterStage();
        // One untimed second or so of frames would not be enough to skip: these 60 frames keep the
        // costs of entering the room out of the standing figure.
        for (var i = 0; i < 60; i++) world.RunFrame(HeadlessDevice.FrameSeconds);
        var idle = median(n, () => world.RunFrame(HeadlessDevice.FrameSeconds));
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var counts = MainEngine.instance.saveData.statementCounts;
        var statements = counts.reads + counts.writes;
        for (var i = 0; i < 300; i++) world.RunFrame(HeadlessDevice.FrameSeconds);
        // An average over 300 frames in whole bytes, so a total below 300 B prints as 0.
        allocated = (GC.GetAllocatedBytesForCurrentThread() - allocated) / 300;
        statements = counts.reads + counts.writes - statements;
        Console.WriteLine($"stage 1 frame, standing: median {idle * 1000:F1} µs, {allocated} B allocated per frame, {statements} save statements in 300 frames");
        // the window is across the room: the daughter walks for the whole measurement
        (SceneController.instance.currentScene as Homeward.Scenes.GameScene)!.map.stageBase!.clickObject(0, default);
        var walkAllocated = GC.GetAllocatedBytesForCurrentThread();
        // Only 12 frames are sampled, to stay within the walk. The allocation reading spans the
        // whole median call, so its array of 12 doubles adds at least 8 B to each frame's figure.
        var walking = median(12, () => world.RunFrame(HeadlessDevice.FrameSeconds));
        walkAllocated = (GC.GetAllocatedBytesForCurrentThread() - walkAllocated) / 12;
        Console.WriteLine($"stage 1 frame, walking: median {walking * 1000:F1} µs, {walkAllocated} B allocated per frame");
        Console.WriteLine($"navigation rebuild, 50 obstacles: median {Homeward.Platform.Navigation.NavMeshBenchmark.MedianRebuildMilliseconds() * 1000:F1} µs");
        var path = Homeward.Platform.Navigation.NavMeshBenchmark.FirstPath();
        Console.WriteLine($"navigation first path, 50 obstacles: median {path.Milliseconds * 1000:F1} µs, {path.FirstBytes} B allocated with the rebuild, {path.LaterBytes} B by a later query");
    }

    /// <summary>
    /// Turns "1-3,6" into 1, 2, 3, 6, keeping the given order and any repeats. Text that is not a
    /// number throws from int.Parse.
    /// </summary>
    private static List<int> roomList(string _Text) =>
        _Text.Split(',', StringSplitOptions.RemoveEmptyEntries).SelectMany(part =>
        {
            var ends = part.Split('-');
            var first = int.Parse(ends[0]);
            var last = ends.Length > 1 ? int.Parse(ends[1]) : first;
            return Enumerable.Range(first, last - first + 1);
        }).ToList();

    /// <summary>Median milliseconds of one call.</summary>
    internal static double median(int n, Action action)
    {
        // Needs n of at least 1. The array is allocated before timing starts, so it is in no
        // sample.
        var samples = new double[n];
        for (var i = 0; i < n; i++)
        {
            var start = Stopwatch.GetTimestamp();
            action();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(samples);
        // For an even n this is the upper of the two middle samples: with 10 samples, the sixth
        // smallest. A few slow outliers hardly move it.
        return samples[n / 2];
    }
}
