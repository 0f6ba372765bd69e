using System.Numerics;
using Homeward.Core;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Progress;
using Homeward.Save;
using Homeward.Scenes;

namespace Homeward.Tests.Support;

/// <summary>A player's actions on a fixture's world, through the real pointer path.</summary>
public static class Steps
{
    /// <summary>Screen pixels (origin bottom-left) of an element's centre.</summary>
    public static Vector2 ScreenOf(GameObject element)
    {
        var canvas = Canvas.Of(element) ?? throw new InvalidOperationException($"'{element.Name}' is not on a canvas");
        return canvas.CanvasToScreen(element.Transform.Position);
    }

    /// <summary>Screen pixels of a point in stage units from the screen centre (y up).</summary>
    public static Vector2 ScreenOfStagePoint(this Fixture fx, Vector2 stagePoint)
    {
        var scale = MathF.Min(fx.Device.ScreenWidth / 640f, fx.Device.ScreenHeight / 1120f);
        return new Vector2(fx.Device.ScreenWidth * 0.5f + stagePoint.X * scale, fx.Device.ScreenHeight * 0.5f + stagePoint.Y * scale);
    }

    public static void PressAt(this Fixture fx, Vector2 screen)
    {
        fx.Device.SetPointer(screen, true);
        fx.Frames();
    }

    /// <summary>Keeps the finger down and moves it (one frame).</summary>
    public static void DragTo(this Fixture fx, Vector2 screen) => fx.PressAt(screen);

    public static void ReleaseAt(this Fixture fx, Vector2 screen)
    {
        fx.Device.SetPointer(screen, false);
        fx.Frames();
    }

    public static void TapAt(this Fixture fx, Vector2 screen)
    {
        fx.PressAt(screen);
        fx.ReleaseAt(screen);
    }

    /// <summary>Press and release on the centre of an element; the owner acts in the release frame.</summary>
    public static void Tap(this Fixture fx, Component element) => fx.TapAt(ScreenOf(element.GameObject));

    public static void Tap(this Fixture fx, GameObject element) => fx.TapAt(ScreenOf(element));

    public static void Seconds(this Fixture fx, float seconds) => fx.Frames((int)MathF.Ceiling(seconds * 30f - 1e-3f));

    public static void PressKey(this Fixture fx, Key key)
    {
        fx.Device.PressKey(key);
        fx.Frames();
    }

    /// <summary>Starts the game as the program does: every scene registered, the title first.</summary>
    public static TitleScene BootTitle(this Fixture fx)
    {
        SceneRegistry.registerAll(fx.World);
        fx.World.Scenes.LoadImmediately(SceneNames.TITLE);
        return (TitleScene)SceneController.instance.currentScene!;
    }

    /// <summary>Boots, marks the first <paramref name="cleared"/> stages as cleared and opens the stage select once the overlay is gone.</summary>
    public static StageSelectScene BootStageSelect(this Fixture fx, int cleared = 0)
    {
        fx.BootTitle();
        var flags = GameManager.instance.stageClearFlgs;
        for (var i = 0; i < flags.Count; i++) flags[i] = i < cleared ? 1 : 0;
        fx.World.Scenes.LoadImmediately(SceneNames.STAGE_SELECT);
        fx.WaitForOverlay();
        return (StageSelectScene)SceneController.instance.currentScene!;
    }

    /// <summary>Runs frames until no scene change runs and the loading overlay has gone.</summary>
    public static void WaitForOverlay(this Fixture fx) =>
        fx.FramesUntil(() => !SceneController.instance.sceneChangingFlg && SceneController.instance.loading?.GameObject.ActiveSelf != true,
            because: "the scene change did not finish");

    public static string? ActiveScene(this Fixture fx) => fx.World.Scenes.ActiveSceneName;

    /// <summary>Ends the fixture's run the way the program does before the folder is removed.</summary>
    public static void EndRun(this Fixture fx)
    {
        fx.World.Shutdown();
        SQLManager.closeAll();
    }
}

/// <summary>A room played through the walkthrough runner: the same pointer path the walkthroughs use.</summary>
public sealed class Room
{
    private readonly Homeward.Core.Walkthroughs.WalkthroughRunner runner;

    private Room(Homeward.Core.Walkthroughs.WalkthroughRunner runner) => this.runner = runner;

    /// <summary>Boots the game and opens a room, ready for the player's first action.</summary>
    public static Room Open(Fixture fx, int stage)
    {
        fx.BootTitle();
        var script = new Homeward.Core.Walkthroughs.WalkthroughScript($"test stage {stage}", stage, false, new());
        var room = new Room(new Homeward.Core.Walkthroughs.WalkthroughRunner(fx.World, fx.Device, script));
        room.runner.enterStage();
        return room;
    }

    public GameScene Scene => (GameScene)SceneController.instance.currentScene!;
    public Homeward.Stages.StageBase Stage => Scene.map.stageBase!;
    public GameSceneMessageFrame Frame => Scene.gameSceneFooter.gameSceneMessageFrame;

    /// <summary>Plays actions written as in a walkthrough file ("tap object 4", "advance", "select slot 0" …).</summary>
    public Room Do(params string[] lines)
    {
        foreach (var line in lines) runner.play(line);
        return this;
    }
}

/// <summary>What the silent players were asked to play.</summary>
public static class Sounds
{
    /// <summary>Names of the clips started so far, in order.</summary>
    public static List<string> Played(this Fixture fx) =>
        fx.Device.Audio.History.Where(e => e.Action == "play" && e.Clip != null).Select(e => e.Clip!).ToList();

    /// <summary>
    /// Runs frames until the clip has been started. Bundles are synthesised in the background, so this also
    /// waits in real time (up to a few seconds) rather than only in frames.
    /// </summary>
    public static void WaitForSound(this Fixture fx, string clip)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!fx.Played().Contains(clip))
        {
            if (DateTime.UtcNow > deadline) Assert.Fail($"'{clip}' was never played (played: {string.Join(", ", fx.Played())})");
            fx.Frames();
            Thread.Sleep(1);
        }
    }
}

/// <summary>The effects started since the log was made or last cleared, read from the silent players.</summary>
public sealed class SoundLog(Fixture fx) : IReadOnlyList<string>
{
    private int mark = fx.Device.Audio.History.Count;

    private List<string> since() =>
        fx.Device.Audio.History.Skip(mark).Where(e => e.Action == "play" && e.Clip != null).Select(e => e.Clip!).ToList();

    public void Clear() => mark = fx.Device.Audio.History.Count;

    public int Count => since().Count;
    public string this[int index] => since()[index];
    public IEnumerator<string> GetEnumerator() => since().GetEnumerator();
    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>Room steps that read back what a step started: the message group, the item held.</summary>
public static class RoomSteps
{
    /// <summary>Plays the step and returns the message group it started (0 when none), letting the group play out.</summary>
    public static int GroupOf(this Room room, string step)
    {
        room.Do(step);
        if (room.Frame.messageEndFlg) return 0;
        var group = GameManager.instance.messageGroup;
        room.Do("advance");
        return group;
    }

    public static int[] GroupsOf(this Room room, params string[] steps) => steps.Select(room.GroupOf).ToArray();

    /// <summary>Picks a held item in the item bar by its number, whichever slot it is in.</summary>
    public static Room Pick(this Room room, int item)
    {
        var game = GameManager.instance;
        var slot = game.itemNos.IndexOf(item);
        Assert.True(slot >= 0, $"item {item} is not held (held: {string.Join(", ", game.itemNos)})");
        if (game.selectItemIndex != slot) room.Do($"select slot {slot}");
        return room;
    }

    /// <summary>Combines a held item with another through its card (the other must be its first candidate).</summary>
    public static Room Combine(this Room room, int item)
    {
        room.Pick(item);
        return room.Do($"select slot {GameManager.instance.selectItemIndex}", "combine 0");
    }

    /// <summary>Fills every free slot with items the room never asks for, so that the next give finds full hands.</summary>
    public static void FillHands(this Room room, params int[] fillers)
    {
        var game = GameManager.instance;
        foreach (var item in fillers)
            if (game.getItemNum() < GameManager.ITEM_SLOT_NUM) game.addItem(item);
        room.Scene.gameSceneFooter.buttonUpdate();
    }

    /// <summary>The items held, slot by slot without the empty ones.</summary>
    public static int[] Held() => GameManager.instance.itemNos.Where(n => n > 0).ToArray();

    /// <summary>Fills every free slot with a stand-in item, so that the next gift finds full hands.</summary>
    public static void FillHands(int item = 1)
    {
        var slots = GameManager.instance.itemNos;
        for (var i = 0; i < slots.Count; i++)
            if (slots[i] == 0) slots[i] = item;
    }

    /// <summary>Empties the slots the stand-ins took again.</summary>
    public static void FreeHands(int item = 1)
    {
        var slots = GameManager.instance.itemNos;
        for (var i = 0; i < slots.Count; i++)
            if (slots[i] == item) slots[i] = 0;
    }

    /// <summary>Gives back one slot by using up a filler item.</summary>
    public static void FreeSlot(this Room room, int filler)
    {
        var game = GameManager.instance;
        var slot = game.itemNos.IndexOf(filler);
        Assert.True(slot >= 0, $"filler {filler} is not held");
        game.itemNos[slot] = 0;
        if (game.selectItemIndex == slot) game.selectItemIndex = -1;
        room.Scene.gameSceneFooter.buttonUpdate();
    }

    /// <summary>
    /// Plays the step and lets every group it starts play out (a group a watcher starts when another ends
    /// included); returns the groups in the order they started, empty when the step started none.
    /// </summary>
    public static int[] Played(this Room room, string step)
    {
        var recorder = room.Scene.GameObject.GetComponent<GroupRecorder>() ?? room.Scene.GameObject.AddComponent<GroupRecorder>();
        recorder.started.Clear();
        room.Do(step, "wait 0.1");
        for (var i = 0; i < 20 && GameManager.instance.messageNo != 0; i++) room.Do("advance", "wait 0.1");
        return recorder.started.ToArray();
    }

    /// <summary>Notes each message group as it starts, frame by frame.</summary>
    public sealed class GroupRecorder : Component
    {
        public readonly List<int> started = new();
        private int lastGroup, lastRow;

        protected internal override void Update()
        {
            var game = GameManager.instance;
            if (game.messageNo != 0 && (game.messageGroup != lastGroup || lastRow == 0)) started.Add(game.messageGroup);
            lastGroup = game.messageGroup;
            lastRow = game.messageNo;
        }
    }
}

/// <summary>Input shorter than a frame: what a touchpad tap or a quick typist gives.</summary>
public static class QuickInput
{
    /// <summary>Press and release between two frames, then the frames a latched click needs.</summary>
    public static void QuickClick(this Fixture fx, Vector2 screen)
    {
        fx.Device.SetPointer(screen, true);
        fx.Device.SetPointer(screen, false);
        fx.Frames(2);
    }

    public static void QuickClick(this Fixture fx, Component element) => fx.QuickClick(Steps.ScreenOf(element.GameObject));
}
