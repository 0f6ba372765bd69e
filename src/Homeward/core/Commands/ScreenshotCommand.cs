/*
 * Registers the `screenshot` subcommand, which brings the game to a requested state and saves one
 * frame of it. The action first checks the option combinations, then picks a save folder, opens a
 * real window behind a scripted pointer device and loads the title. From there it may move to the
 * stage select or let playRoom drive a room's walkthrough and panel, and it opens a named pop if
 * asked. Fixed time steps then run before the final frame is captured. Progress and language act
 * through shared game state, so they are set before any later scene loads.
 */
using System.CommandLine;
using Homeward.Core.Walkthroughs;
using Homeward.Platform;
using Homeward.Platform.RaylibDevice;
using Homeward.Pops;
using Homeward.Progress;
using Homeward.Save;
using Homeward.Scenes;

namespace Homeward.Core.Commands;

/// <summary>
/// Renders a screen through the real window device after a given time and writes it as a PNG
/// (needs a display; xvfb-run provides one). Without --data-dir it plays on a throw-away save, so a
/// picture of some progress never touches the player's own.
/// </summary>
public static class ScreenshotCommand
{
    public static readonly Option<string> Scene = new("--scene") { Description = "Which screen: title or stageselect", DefaultValueFactory = _ => "title" };
    /// <summary>
    /// The default of -1 leaves the save's flags alone, while 0 clears them all.
    /// </summary>
    public static readonly Option<int> Progress = new("--progress") { Description = "Number of stages shown as cleared (0 to 50)", DefaultValueFactory = _ => -1 };
    public static readonly Option<string?> Pop = new("--pop") { Description = "Open a pop: menu or sound on the stage select, help anywhere, log, menu or the quit question in a room, or a puzzle panel of a room by its name (numberKeyPop, dialPop2 …)" };

    /// <summary>Pops shown by name rather than as a room's panel.</summary>
    private static readonly string[] NAMED_POPS = { "menu", "sound", "hint", "help", "log", "quit" };
    public static readonly Option<string[]> Do = new("--do") { Description = "Walkthrough steps to play once the panel is open, one per option (\"card 0 3 hold\", \"case 1\")" };
    public static readonly Option<double> At = new("--at") { Description = "Seconds of play before the picture is taken", DefaultValueFactory = _ => 1.0 };
    public static readonly Option<string> Out = new("--out") { Description = "PNG file to write", Required = true };
    public static readonly Option<int> Stage = new("--stage") { Description = "Play this room (its walkthrough drives the pointer)", DefaultValueFactory = _ => 0 };
    public static readonly Option<int> Steps = new("--walkthrough-steps") { Description = "Steps of the room's walkthrough to play first", DefaultValueFactory = _ => 0 };
    public static readonly Option<bool> English = new("--english") { Description = "Show the screen in English" };
    public static readonly Option<int> Page = new("--page") { Description = "The stage select's page (1 to 10)", DefaultValueFactory = _ => 1 };
    public static readonly Option<string?> Ad = new("--ad") { Description = "In a room (--stage): play an advertising moment: " + string.Join(", ", AdShots.KINDS) };

    public static void configure(RootCommand _Root)
    {
        var command = new Command("screenshot", "Render a screen in a window and save it as a PNG");
        foreach (var option in new Option[] { Scene, Progress, Pop, Do, At, Out, Stage, Steps, Ad, English, Page, RunOptions.Window }) command.Options.Add(option);
        command.SetAction(result =>
        {
            var scene = result.GetValue(Scene);
            var pop = result.GetValue(Pop);
            var progress = result.GetValue(Progress);
            if (scene != "title" && scene != "stageselect") return fail($"unknown screen '{scene}' (title or stageselect)");
            var ad = result.GetValue(Ad);
            // Panel stays null both for a named pop and for an unknown one; the next test tells
            // the two apart. A panel name takes the spelling of its PanelData key, so
            // "numberkeypop" becomes "numberKeyPop".
            var panel = pop == null || NAMED_POPS.Contains(pop) ? null : panelName(pop);
            if (pop != null && !NAMED_POPS.Contains(pop) && panel == null)
                return fail($"unknown pop '{pop}' ({string.Join(", ", NAMED_POPS)}, or a panel: {string.Join(", ", PanelData.INSTANCES.Keys)})");
            if (pop == "sound" && scene != "stageselect") return fail("--pop sound needs --scene stageselect");
            if (pop == "menu" && scene != "stageselect" && result.GetValue(Stage) <= 0) return fail("--pop menu needs --scene stageselect or --stage");
            if (pop is "log" or "quit" && result.GetValue(Stage) <= 0) return fail($"--pop {pop} needs --stage");
            if (pop == "hint" && result.GetValue(Stage) <= 0) return fail("--pop hint needs --stage");
            if (ad != null && !AdShots.KINDS.Contains(ad)) return fail($"unknown ad moment '{ad}' ({string.Join(", ", AdShots.KINDS)})");
            if (ad != null && result.GetValue(Stage) <= 0) return fail("--ad needs --stage");
            var lines = result.GetValue(Do) ?? Array.Empty<string>();
            if (lines.Length > 0 && panel == null) return fail("--do needs --pop with a panel");
            // Only the upper bound is checked, since a negative value means the flags are left as
            // they are. These checks all come before the save folder is chosen and the window
            // opens, so a refused request leaves nothing to clean up.
            if (progress > GameManager.STAGE_NUM) return fail($"--progress is at most {GameManager.STAGE_NUM}");

            RunOptions.apply(result);
            string? scratch = null;
            // Scratch stays null when --data-dir is given, and the cleanup below relies on that to
            // leave the named folder in place.
            if (string.IsNullOrEmpty(result.GetValue(RunOptions.DataDir)))
            {
                scratch = Path.Combine(Path.GetTempPath(), "homeward-shot-" + Guid.NewGuid().ToString("N"));
                AppPaths.PersistentData = scratch;
            }
            var output = Path.GetFullPath(result.GetValue(Out)!);
            try
            {
                // Declared inside the try block, so the window is disposed before the finally
                // block deletes the scratch folder.
                using var window = new WindowDevice("Homeward screenshot", RunOptions.windowSize(result.GetValue(RunOptions.Window)) ?? new System.Drawing.Size(640, 1120), FontLocator.Find(result.GetValue(RunOptions.Font)));
                var device = new ScriptedDevice(window);
                var world = new World(device).Activate();
                AdShots.prepare(ad);
                SceneRegistry.registerAll(world);
                world.Scenes.LoadImmediately(SceneNames.TITLE);
                // the scenes ask for their banner when they are made: let the ad services start first
                AdShots.waitForAds(world);
                if (result.GetValue(English)) Language.set(Language.Kind.ENGLISH);
                if (progress >= 0)
                {
                    var flags = GameManager.instance.stageClearFlgs;
                    // With --progress 3, indexes 0 to 2 become 1 and the rest become 0,
                    // overwriting whatever the save held.
                    for (var i = 0; i < flags.Count; i++) flags[i] = i < progress ? 1 : 0;
                }
                // A panel is shown in a room, so asking for one skips the stage select even when
                // --scene names it.
                if (scene == "stageselect" && panel == null)
                {
                    world.Scenes.LoadImmediately(SceneNames.STAGE_SELECT);
                    var select = (StageSelectScene)SceneController.instance.currentScene!;
                    while (select.pageNo < Math.Min(result.GetValue(Page), select.pageNoMax)) select.nextPage();
                    // Sets the header's button bit instead of opening the pop here; the frames run
                    // further down give the scene time to act on it.
                    if (pop is "menu" or "sound")
                        select.stageSelectSceneHeader!.onButtonFlg |= pop == "menu" ? StageSelectSceneHeader.MENU : StageSelectSceneHeader.SOUND;
                }
                var stage = result.GetValue(Stage);
                // a panel is shown in a room: the one asked for, else the first
                if (panel != null && stage <= 0) stage = 1;
                // A stuck walkthrough ends with exit code 1 and no picture; the finally block
                // still runs on this return.
                if (stage > 0 && !playRoom(world, device, stage, result.GetValue(Steps), panel, lines)) return 1;
                // An advertising moment takes precedence over the hint, so with both options given
                // only the moment is played.
                if (stage > 0 && pop == "hint" && ad == null && SceneController.instance.currentScene is GameScene room)
                    room.gameSceneHeader.onButtonFlg |= GameSceneHeader.HINT;
                if (stage > 0 && ad != null) AdShots.play(ad);
                // On the stage select the menu was already requested through its header, so only a
                // room's menu goes through openNamed.
                if (pop is "help" or "log" or "quit" || (pop == "menu" && stage > 0)) openNamed(pop);
                // game time advances in fixed steps so the picture does not depend on the machine's speed
                var frames = (long)Math.Ceiling(result.GetValue(At) * 30);
                // The count is --at times 30, rounded up: 1.0 second gives 30 frames and 0.05
                // gives 2. Closing the window ends the wait early, but the capture frame below
                // still runs.
                for (long i = 0; i < frames && !device.CloseRequested; i++) world.RunFrame(HeadlessDevice.FrameSeconds);
                // Must be set before the last RunFrame, which draws the frame to be saved; with
                // --at 1.0 the picture is therefore the 31st frame.
                window.PendingScreenshot = output;
                world.RunFrame(HeadlessDevice.FrameSeconds);
                Boot.shutdown(world);
            }
            finally
            {
                if (scratch != null)
                {
                    // Connections and pooled handles are released before the delete, because an
                    // open database file can block removing the folder. If deletion still fails
                    // with an IOException the folder is left behind and the result is unaffected.
                    SQLManager.closeAll();
                    Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
                    try { Directory.Delete(scratch, recursive: true); } catch (IOException) { }
                }
            }
            Console.WriteLine(File.Exists(output) ? $"wrote {output}" : $"could not write {output}");
            return File.Exists(output) ? 0 : 1;
        });
        _Root.Subcommands.Add(command);
    }

    /// <summary>The key card in any scene; the log, the menu and the quit question in a room.</summary>
    private static void openNamed(string _Pop)
    {
        // Case order matters: the guarded room cases come first, so the plain GameScene case is
        // left with help alone. Any other scene opens nothing.
        switch (SceneController.instance.currentScene)
        {
            case GameScene room when _Pop == "log": room.backlogPop.open(); break;
            case GameScene room when _Pop == "menu": room.menuPop.open(SceneNames.GAME); break;
            case GameScene room when _Pop == "quit": room.quitPop.open(); break;
            case GameScene room: room.helpPop.open(); break;
            case StageSelectScene select: select.helpPop!.open(); break;
            case TitleScene title: title.helpPop!.open(); break;
        }
    }

    /// <summary>
    /// Opens a room and plays the first steps of its walkthrough through the scripted pointer; then opens the
    /// panel, if one is asked for, and plays the extra steps on it.
    /// </summary>
    private static bool playRoom(World _World, ScriptedDevice _Device, int _Stage, int _Steps, string? _Panel, string[] _Lines)
    {
        // Takes the first walkthrough that is not expected to fail. A room without one gets an
        // empty script, so it can still be opened and pictured.
        var script = WalkthroughScript.forStage(_Stage).FirstOrDefault(s => !s.expectFailure)
                     ?? new WalkthroughScript($"stage{_Stage}", _Stage, false, new List<WalkthroughScript.Step>());
        // all the steps play the room to its result
        var runner = new WalkthroughRunner(_World, _Device, script);
        // For a 12-step script without a panel, --walkthrough-steps 12 or more takes the full run,
        // 11 plays eleven steps and a negative number plays none. Asking for a panel always takes
        // the counted run, because the panel needs the room still on screen.
        var whole = _Panel == null && _Steps >= script.steps.Count && script.steps.Count > 0;
        var outcome = whole ? runner.run() : runner.run(Math.Max(0, _Steps));
        if (outcome.Stuck == null && _Panel != null && SceneController.instance.currentScene is GameScene game)
        {
            // the room's dialogue ends first: a tap on the message frame would land on the panel's shade
            runner.playSteps(new[] { "advance" });
            game.panels().First(p => p.name == _Panel).pop.open();
            try
            {
                // Without --do lines a short wait is played instead, giving the panel time to
                // open. The runner's answer replaces Stuck, so null still means success.
                outcome = outcome with { Stuck = runner.playSteps(_Lines.Length > 0 ? _Lines : new[] { "wait 0.6" }) };
            }
            catch (ContentException e)
            {
                // A step the content rejects is reported like a stuck walkthrough, so the caller
                // gets false and a message instead of an exception.
                outcome = outcome with { Stuck = e.Message };
            }
        }
        if (outcome.Stuck == null) return true;
        Console.Error.WriteLine(outcome.Stuck);
        return false;
    }

    /// <summary>A panel's field name from the name given, in any letter case ("NumberKeyPop", "dvdpop").</summary>
    private static string? panelName(string _Name) =>
        PanelData.INSTANCES.Keys.FirstOrDefault(k => string.Equals(k, _Name, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Returns 2 for refused options, distinct from the 1 used when a walkthrough sticks or no file
    /// appears.
    /// </summary>
    private static int fail(string _Message)
    {
        Console.Error.WriteLine(_Message);
        return 2;
    }
}
