/*
 * Makes the root command itself start the game, so running the program without a subcommand opens
 * the window. The action applies the shared options, starts the warm-up and the font search, opens
 * the device, builds the world and adjusts progress or room before it hands control to
 * GameLoop.Run. Shutdown follows once the loop returns.
 */
using System.CommandLine;
using Homeward.Platform;
using Homeward.Platform.RaylibDevice;
using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Core.Commands;

/// <summary>Plays the game in a window until it is closed.</summary>
public static class PlayCommand
{
    private static readonly Option<int> Stage = new("--stage") { Description = "Start in this room (for people building rooms; F2 there shows tap areas and stand points)" };
    private static readonly Option<bool> UnlockAll = new("--unlock-all") { Description = "Mark every stage cleared in the save, so any room can be chosen" };

    public static void configure(RootCommand _Root)
    {
        _Root.Options.Add(RunOptions.Window);
        _Root.Options.Add(Stage);
        _Root.Options.Add(UnlockAll);
        _Root.SetAction(result =>
        {
            RunOptions.apply(result);
            ClipCache.Folder = Path.Combine(AppPaths.CachePath, "sound");
            Boot.prepare();
            // The search runs on a worker thread while the window opens; the device receives the
            // task, and reading its Result below waits for the answer.
            var typeface = Task.Run(() => FontLocator.Find(result.GetValue(RunOptions.Font)));
            var size = RunOptions.windowSize(result.GetValue(RunOptions.Window));
            using var device = new WindowDevice("おうちへかえろう — Homeward", size, typeface);
            if (typeface.Result == null) Console.Error.WriteLine("No Japanese font was found. Install one (for example fonts-noto-cjk) or pass --font FILE.");
            var world = Boot.start(device);
            WindowComfort.start(device, GameManager.instance.settings, size != null);
            if (result.GetValue(UnlockAll)) for (var i = 0; i < GameManager.STAGE_NUM; i++) GameManager.instance.stageClearFlgs[i] = 1;
            var stage = result.GetValue(Stage);
            // Without --stage the value is 0, which fails this range test, as does any number
            // above STAGE_NUM, so the scene from Boot.start stays.
            if (stage is >= 1 and <= GameManager.STAGE_NUM)
            {
                GameManager.instance.stageNo = stage;
                world.Scenes.LoadImmediately(SceneNames.GAME);
            }
            GameLoop.Run(world);
            Boot.shutdown(world);
            return 0;
        });
    }
}
