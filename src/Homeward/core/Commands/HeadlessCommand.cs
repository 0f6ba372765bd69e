/*
 * Registers the headless command, which applies --data-dir, boots the game on a device without a
 * window, runs the frames asked for and prints how many ran.
 */
using System.CommandLine;
using Homeward.Platform;

namespace Homeward.Core.Commands;

/// <summary>Runs the game loop without a window for a number of frames (fixed 1/30 s each).</summary>
public static class HeadlessCommand
{
    public static void configure(RootCommand _Root)
    {
        var frames = new Option<long>("--frames") { Description = "Number of frames to run", DefaultValueFactory = _ => 300 };
        var command = new Command("headless", "Run the game loop without a window and exit");
        command.Options.Add(frames);
        command.SetAction(result =>
        {
            RunOptions.apply(result);
            var world = Boot.start(new HeadlessDevice());
            // A negative count becomes 0, and the default of 300 frames is 10 seconds of game
            // time.
            var ran = GameLoop.Run(world, Math.Max(0, result.GetValue(frames)));
            Boot.shutdown(world);
            Console.WriteLine($"ran {ran} frames");
            return 0;
        });
        _Root.Subcommands.Add(command);
    }
}
