using System.CommandLine;
using Homeward.Platform;
using Homeward.Platform.RaylibDevice;

namespace Homeward.Core.Commands;

/// <summary>Plays the game in a window until it is closed.</summary>
public static class PlayCommand
{
    public static void configure(RootCommand _Root)
    {
        _Root.Options.Add(RunOptions.Window);
        _Root.SetAction(result =>
        {
            RunOptions.apply(result);
            var typeface = FontLocator.Find(result.GetValue(RunOptions.Font));
            if (typeface == null) Console.Error.WriteLine("No Japanese font was found. Install one (for example fonts-noto-cjk) or pass --font FILE.");
            using var device = new WindowDevice("おうちへかえろう — Homeward", RunOptions.windowSize(result.GetValue(RunOptions.Window)), typeface);
            var world = Boot.start(device);
            GameLoop.Run(world);
            Boot.shutdown(world);
            return 0;
        });
    }
}
