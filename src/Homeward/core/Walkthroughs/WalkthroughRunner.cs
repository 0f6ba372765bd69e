using System.Numerics;
using Homeward.Platform;
using Homeward.Pops;
using Homeward.Progress;
using Homeward.Scenes;
using Homeward.Stages;

namespace Homeward.Core.Walkthroughs;

/// <summary>
/// Plays a room's walkthrough through the real pointer path: every step is a press and a release at the
/// screen position of what the player would click, with frames run in between as the game needs them.
/// </summary>
public sealed partial class WalkthroughRunner
{
    public const int STEP_FRAME_LIMIT = 900;

    private readonly World world;
    private readonly IScriptedDevice device;
    private readonly WalkthroughScript script;

    public WalkthroughRunner(World _World, IScriptedDevice _Device, WalkthroughScript _Script)
    {
        world = _World;
        device = _Device;
        script = _Script;
    }

    public long frames { get; private set; }

    /// <summary>What happened: "cleared", "failed", or why the walkthrough stuck.</summary>
    public sealed record Outcome(bool Cleared, bool Failed, string? Stuck);

    private GameScene scene => SceneController.instance.currentScene as GameScene ?? throw new InvalidOperationException("not in the game scene");
    private GameSceneMessageFrame frame => scene.gameSceneFooter.gameSceneMessageFrame;

    /// <summary>Opens the room and waits until the player could act.</summary>
    public void enterStage()
    {
        GameManager.instance.stageNo = script.stage;
        world.Scenes.LoadImmediately(SceneNames.GAME);
        runUntil(() => scene.notReadyFlg || (scene.setCharacterPositionCompleteFlg && !scene.gameSceneFg.GameObject.ActiveSelf), "the room to open");
    }

    /// <summary>
    /// Runs the whole walkthrough and waits for the result; with <paramref name="_StepCount"/> only that many
    /// steps, leaving the room as they leave it.
    /// </summary>
    public Outcome run(int? _StepCount = null)
    {
        try
        {
            enterStage();
            if (scene.notReadyFlg && _StepCount != 0) return new Outcome(false, false, "the room did not open" + (scene.notReadyProblem is { } p ? ": " + p : ""));
            foreach (var step in script.steps.Take(_StepCount ?? int.MaxValue)) perform(step);
            if (_StepCount != null) return new Outcome(false, false, null);
            advance();
            runUntil(() => scene.resultPop.GameObject.ActiveSelf, "the result");
            var game = GameManager.instance;
            return new Outcome(game.clearFlg, game.failureFlg && !game.clearFlg, null);
        }
        catch (Exception e) when (e is StuckException or ContentException)
        {
            return new Outcome(false, false, e.Message);
        }
    }

    /// <summary>Plays one more action, written as in a walkthrough file (tests drive rooms this way).</summary>
    public void play(string _Line)
    {
        foreach (var step in WalkthroughScript.parse(script.file, script.stage, new[] { _Line }).steps) perform(step);
    }

    private void perform(WalkthroughScript.Step step)
    {
        var file = script.file;
        switch (step.Verb)
        {
            case "tap" when step.Args.FirstOrDefault() == "object": tapObject(step.intArg(1, file), step); break;
            case "tap" when step.Args.FirstOrDefault() == "map": tapMap(new Vector2(step.floatArg(1, file), step.floatArg(2, file)), step); break;
            case "advance": advance(); break;
            case "drag": drag(new Vector2(step.floatArg(0, file), step.floatArg(1, file))); break;
            case "select": tapUi(pick(scene.gameSceneFooter.itemButtons, step.intArg(1, file), step).GameObject); settle(); break;
            case "combine":
                tapUi(scene.itemPop.buttons[1].GameObject);
                runUntil(() => scene.combinePop.state == BasePop.State.OPENED, "the combine pop");
                tapUi(pick(scene.combinePop.buttons.Skip(1).ToList(), step.intArg(0, file), step).GameObject);
                settle();
                break;
            case "close": device.Pointer.PressKey(Key.Escape); settle(); break;
            case "choose":
                tapUi(pick(scene.selectPop.buttons, step.intArg(0, file), step).GameObject);
                settle();
                break;
            case "press": tapUi(control(step)); break;
            case "key":
                if (!Enum.TryParse<Key>(step.Args.FirstOrDefault(), true, out var key)) throw new StuckException($"{file}:{step.Line}: no key '{step.Args.FirstOrDefault()}'");
                device.Pointer.PressKey(key);
                frame_();
                break;
            case "wait": frame_(step.floatArg(0, file)); break;
            default:
                if (!performPanelStep(step)) throw new StuckException($"{file}:{step.Line}: cannot do '{step}'");
                break;
        }
    }

    private T pick<T>(IReadOnlyList<T> controls, int index, WalkthroughScript.Step step) =>
        index >= 0 && index < controls.Count ? controls[index] : throw new StuckException($"{script.file}:{step.Line}: there is no {step.Verb} {index} (0 to {controls.Count - 1})");

    private void tapObject(int number, WalkthroughScript.Step step)
    {
        waitForMessageEnd();
        var stage = scene.map.stageBase!;
        if (number < 0 || number >= stage.objects.Count) throw new StuckException($"{script.file}:{step.Line}: the room has no object {number}");
        var collider = stage.objects[number].boxCollider2D;
        var centre = collider.Transform.Position + new Vector3(collider.Offset, 0);
        tapScreen(world.MainCamera!.WorldToScreenPoint(centre));
        waitForArrival(step);
    }

    private void tapMap(Vector2 mapPoint, WalkthroughScript.Step step)
    {
        waitForMessageEnd();
        tapScreen(world.MainCamera!.WorldToScreenPoint(new Vector3(mapPoint, 0)));
        waitForArrival(step);
    }

    /// <summary>
    /// Moves one finger over the map by so many stage units (the map follows the finger), holds it still so
    /// the pan loses its speed, lifts it and lets the view come to rest.
    /// </summary>
    private void drag(Vector2 by)
    {
        waitForMessageEnd();
        var scale = MathF.Min(device.ScreenWidth / 640f, device.ScreenHeight / 1120f);
        var start = new Vector2(device.ScreenWidth * 0.5f, device.ScreenHeight * 0.5f);
        var end = start + by * scale;
        var steps = Math.Max(2, (int)MathF.Ceiling(by.Length() / 20f));
        for (var i = 0; i <= steps; i++)
        {
            device.Pointer.Set(Vector2.Lerp(start, end, i / (float)steps), true);
            frame_();
        }
        frame_(1f);
        device.Pointer.Set(end, false);
        frame_(1f);
    }

    /// <summary>Waits until the walk has ended in an arrival (the room then speaks or stays quiet).</summary>
    private void waitForArrival(WalkthroughScript.Step step)
    {
        var stage = scene.map.stageBase!;
        var still = 0;
        for (var i = 0; i < STEP_FRAME_LIMIT; i++)
        {
            if (!stage.walkingFlg) { settle(); return; }
            still = scene.daughter.moveFlg ? 0 : still + 1;
            if (still > 45) break;
            frame_();
        }
        var p = scene.daughter.Transform.LocalPosition;
        throw new StuckException($"{script.file}:{step.Line}: '{step}' never arrived (the daughter stopped at {p.X:F2}, {p.Y:F2})");
    }

    /// <summary>Taps the message frame until the group has ended.</summary>
    private void advance()
    {
        for (var i = 0; i < STEP_FRAME_LIMIT && !frame.messageEndFlg; i++)
        {
            if (frame.delayFlg || frame.canvasGroup.Alpha < 1f) { frame_(); continue; }
            tapUi(frame.GameObject);
        }
        if (!frame.messageEndFlg) throw new StuckException($"the message frame did not finish (row {GameManager.instance.messageNo})");
        settle();
    }

    private void waitForMessageEnd()
    {
        if (!frame.messageEndFlg) advance();
        // a pop that opened at the end of a group waits for the next step
    }

    /// <summary>A puzzle panel's control, named "pop/control" after its objects.</summary>
    private GameObject control(WalkthroughScript.Step step)
    {
        var path = step.Args.FirstOrDefault() ?? "";
        var root = SceneController.instance.currentScene!.GameObject;
        return findPath(root, path) ?? throw new StuckException($"{script.file}:{step.Line}: no control '{path}' is open");
    }

    private static GameObject? findPath(GameObject root, string path)
    {
        var parts = path.Split('/');
        foreach (var candidate in descendants(root).Where(o => o.Name == parts[0] && o.ActiveInHierarchy))
        {
            var found = parts.Length == 1 ? candidate : candidate.Find(string.Join('/', parts.Skip(1)));
            if (found != null && found.ActiveInHierarchy) return found;
        }
        return null;
    }

    private static IEnumerable<GameObject> descendants(GameObject node)
    {
        foreach (var child in node.Children)
        {
            yield return child;
            foreach (var d in descendants(child)) yield return d;
        }
    }

    private void tapUi(GameObject element)
    {
        var canvas = Canvas.Of(element) ?? throw new StuckException($"'{element.Name}' is not on a canvas");
        tapScreen(new Vector3(canvas.CanvasToScreen(visiblePoint(element)), 0));
    }

    private readonly List<UiGraphic> hits = new();

    /// <summary>
    /// The element's centre, or where the centre is covered (a shade under its panel), the first point of a
    /// grid over the element where the element itself is the first thing hit.
    /// </summary>
    private Vector3 visiblePoint(GameObject element)
    {
        var canvas = Canvas.Of(element)!;
        var centre = element.Transform.Position;
        var size = element.Transform.Size;
        for (var gy = 0; gy <= 8; gy++)
            for (var gx = 0; gx <= 8; gx++)
            {
                var point = gx == 0 && gy == 0 ? centre : centre + new Vector3(size.X * (gx / 8f - 0.5f) * 0.98f, size.Y * (gy / 8f - 0.5f) * 0.98f, 0);
                UiRaycaster.RaycastAll(world, canvas.CanvasToScreen(point), hits);
                if (hits.Count == 0 || hits[0].GameObject == element || hits[0].GameObject.Parent == element) return point;
            }
        return centre;
    }

    private void tapScreen(Vector3 screen)
    {
        var p = new Vector2(screen.X, screen.Y);
        device.Pointer.Set(p, true);
        frame_();
        device.Pointer.Set(p, false);
        frame_();
    }

    /// <summary>Lets fades and the pop animations finish.</summary>
    private void settle() => frame_(0.6f);

    private void frame_(float seconds = 0f)
    {
        var count = Math.Max(1, (int)MathF.Ceiling(seconds * 30));
        for (var i = 0; i < count; i++)
        {
            world.RunFrame(HeadlessDevice.FrameSeconds);
            frames++;
        }
    }

    private void runUntil(Func<bool> done, string what)
    {
        for (var i = 0; i < STEP_FRAME_LIMIT; i++)
        {
            if (done()) return;
            frame_();
        }
        throw new StuckException($"waited {STEP_FRAME_LIMIT} frames for {what} (message row {GameManager.instance.messageNo})");
    }

    private sealed class StuckException(string message) : Exception(message);
}
