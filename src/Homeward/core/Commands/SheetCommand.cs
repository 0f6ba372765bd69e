using System.CommandLine;
using Homeward.Core.Walkthroughs;
using Homeward.Platform;
using Homeward.Platform.RaylibDevice;
using Homeward.Pops;
using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Core.Commands;

/// <summary>
/// One picture of a room for review: its start, everything revealed, each item taken, each panel open and the
/// result, in a grid, each with the walkthrough step that led there. Needs a display (xvfb-run provides one).
/// </summary>
public static class SheetCommand
{
    private static readonly Argument<int> Stage = new("stage") { Description = "The room" };
    private static readonly Option<string> Out = new("--out") { Description = "PNG file to write", Required = true };
    private static readonly Option<string> Lang = new("--lang") { Description = "ja or en", DefaultValueFactory = _ => "ja" };

    public static void configure(RootCommand _Root)
    {
        var command = new Command("sheet", "Draw a room's contact sheet from its walkthrough: start, revealed, items, panels, result");
        command.Arguments.Add(Stage);
        foreach (var option in new Option[] { Out, Lang, RunOptions.Window }) command.Options.Add(option);
        command.SetAction(result => ScratchData.run(result, () =>
        {
            var stage = result.GetValue(Stage);
            var lang = result.GetValue(Lang);
            if (lang is not ("ja" or "en")) return fail($"--lang is ja or en, not '{lang}'");
            var script = WalkthroughScript.forStage(stage).FirstOrDefault(s => !s.expectFailure);
            if (script == null) return fail($"room {stage} has no walkthrough");
            var output = Path.GetFullPath(result.GetValue(Out)!);
            var size = RunOptions.windowSize(result.GetValue(RunOptions.Window)) ?? new System.Drawing.Size(360, 630);
            var frames = Path.Combine(AppPaths.PersistentData, "sheet");
            Directory.CreateDirectory(frames);
            List<ContactSheet.Cell> cells;
            using (var window = new WindowDevice("Homeward sheet", size, FontLocator.Find(result.GetValue(RunOptions.Font))))
            {
                var world = new World(new ScriptedDevice(window)).Activate();
                SceneRegistry.registerAll(world);
                world.Scenes.LoadImmediately(SceneNames.TITLE);
                Language.set(lang == "en" ? Language.Kind.ENGLISH : Language.Kind.JAPANESE);
                var shots = new SheetShots(world, window, (ScriptedDevice)world.Device, script, frames);
                var stuck = shots.play();
                cells = shots.cells;
                Boot.shutdown(world);
                if (stuck != null) Console.Error.WriteLine(stuck);
            }
            ContactSheet.write(output, $"room {stage} ({lang})", cells);
            Console.WriteLine($"wrote {output} ({cells.Count} pictures)");
            return 0;
        }));
        _Root.Subcommands.Add(command);
    }

    private static int fail(string _Message)
    {
        Console.Error.WriteLine(_Message);
        return 2;
    }
}

/// <summary>Plays a walkthrough step by step and takes a picture at each moment a reviewer wants to see.</summary>
internal sealed class SheetShots(World world, WindowDevice window, ScriptedDevice device, WalkthroughScript script, string folder)
{
    public readonly List<ContactSheet.Cell> cells = new();

    private GameScene scene => (GameScene)SceneController.instance.currentScene!;

    /// <summary>Plays the whole walkthrough; the reason it stuck, or null (the pictures taken so far are kept).</summary>
    public string? play()
    {
        try
        {
            return playSteps();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // a room that sticks is what a reviewer needs to see most: keep the pictures up to there
            return e.Message;
        }
    }

    private string? playSteps()
    {
        var runner = new WalkthroughRunner(world, device, script);
        runner.enterStage();
        shoot("start");
        revealed();
        var game = GameManager.instance;
        var open = new HashSet<string>();
        for (var i = 0; i < script.steps.Count; i++)
        {
            var step = script.steps[i];
            var held = game.itemNos.Where(n => n > 0).ToList();
            runner.play(step.ToString());
            var label = $"{i + 1}. {step}";
            foreach (var item in game.itemNos.Where(n => n > 0 && !held.Contains(n)))
                shoot($"{label}: item {item}");
            foreach (var (name, pop) in scene.panels())
            {
                var shown = pop.GameObject.ActiveSelf && pop.state is BasePop.State.OPENED or BasePop.State.OPENING;
                if (shown && open.Add(name)) shoot($"{label}: {name}", 0.7f);
                else if (!shown) open.Remove(name);
            }
        }
        runner.play("advance");
        for (var k = 0; k < 30 * 20 && !scene.resultPop.GameObject.ActiveSelf; k++) world.RunFrame(HeadlessDevice.FrameSeconds);
        shoot("result", 1.2f);
        return null;
    }

    /// <summary>Every object shown at once and the room's dark lifted, then put back as it was.</summary>
    private void revealed()
    {
        var stage = scene.map.stageBase!;
        var objects = stage.objects;
        var alphas = objects.Select(o => o.spriteRenderer.Color).ToList();
        foreach (var o in objects) o.spriteRenderer.Color = o.spriteRenderer.Color with { A = 1f };
        var dark = stage.GameObject.GetComponentInChildren<Homeward.Stages.CarriedLight>()?.GameObject;
        dark?.SetActive(false);
        shoot("revealed", 0f);
        dark?.SetActive(true);
        for (var i = 0; i < objects.Count; i++) objects[i].spriteRenderer.Color = alphas[i];
    }

    private void shoot(string label, float settle = 0.3f)
    {
        for (var k = 0; k < (int)(settle * 30); k++) world.RunFrame(HeadlessDevice.FrameSeconds);
        // the line being typed is read whole: wait (a few seconds at most) until its marker shows
        var frame = scene.gameSceneFooter.gameSceneMessageFrame;
        for (var k = 0; k < 30 * 4 && !frame.messageEndFlg && !frame.textFeedableImage.GameObject.ActiveSelf; k++)
            world.RunFrame(HeadlessDevice.FrameSeconds);
        var file = Path.Combine(folder, $"{cells.Count:D2}.png");
        window.PendingScreenshot = file;
        world.RunFrame(HeadlessDevice.FrameSeconds);
        cells.Add(new ContactSheet.Cell(file, label));
    }
}
