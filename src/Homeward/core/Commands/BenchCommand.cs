using System.CommandLine;
using System.Diagnostics;
using Homeward.Platform;
using Homeward.Progress;

namespace Homeward.Core.Commands;

/// <summary>Measures the costs that run every frame and prints their medians.</summary>
public static class BenchCommand
{
    public static void configure(RootCommand _Root)
    {
        var iterations = new Option<int>("--iterations") { Description = "Samples per measurement", DefaultValueFactory = _ => 3000 };
        var command = new Command("bench", "Measure the per-frame costs (save store) and print medians");
        command.Options.Add(iterations);
        command.SetAction(result =>
        {
            var dir = Path.Combine(Path.GetTempPath(), "homeward-bench-" + Guid.NewGuid().ToString("N"));
            AppPaths.PersistentData = result.GetValue(RunOptions.DataDir) ?? dir;
            var world = Boot.start(new HeadlessDevice());
            try
            {
                return saveBench(Math.Max(10, result.GetValue(iterations)));
            }
            finally
            {
                Boot.shutdown(world);
                if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
            }
        });
        _Root.Subcommands.Add(command);
    }

    private static int saveBench(int n)
    {
        var gm = GameManager.instance;
        var counts = MainEngine.instance.saveData.statementCounts;
        for (var i = 0; i < 200; i++) gm.dataSave();

        var writesBefore = counts.writes;
        var unchanged = median(n, gm.dataSave);
        var unchangedWrites = counts.writes - writesBefore;

        writesBefore = counts.writes;
        var changed = median(n, () =>
        {
            gm.countPlayTime(1f);
            gm.dataSave();
        });
        var changedWrites = counts.writes - writesBefore;

        Console.WriteLine($"save, nothing changed: median {unchanged * 1000:F1} µs, {unchangedWrites} write statements in {n} saves");
        Console.WriteLine($"save, one key changed: median {changed * 1000:F1} µs, {changedWrites} write statements in {n} saves");
        return unchangedWrites == 0 ? 0 : 1;
    }

    /// <summary>Median milliseconds of one call.</summary>
    internal static double median(int n, Action action)
    {
        var samples = new double[n];
        for (var i = 0; i < n; i++)
        {
            var start = Stopwatch.GetTimestamp();
            action();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(samples);
        return samples[n / 2];
    }
}
