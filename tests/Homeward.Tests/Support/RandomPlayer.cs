using System.Numerics;
using Homeward.Platform;
using Homeward.Pops;
using Homeward.Progress;
using Homeward.Scenes;
using Homeward.Stages;

namespace Homeward.Tests.Support;

/// <summary>
/// A player who knows nothing of the room: seeded random presses and releases on objects, the floor, the item
/// slots, the message frame and whatever pop is open, with now and then every free slot taken. Every frame it
/// checks what a player would notice: a walk that never ends, an item gone from the hands without a use, a
/// tap on an object that nothing answers. The faults are collected, not thrown, so one run shows them all.
/// </summary>
public sealed class RandomPlayer
{
    /// <summary>A filler no room uses (the last row of the item table still unused), taking up the slots while the hands are "full".</summary>
    private static readonly int FILLER = Enumerable.Range(1, 202).Last(n => game.itemData.cellOr(n, 1, "") == "（未定）");

    /// <summary>Frames a walk may stand still before it counts as stuck.</summary>
    private const int STILL_LIMIT = 60;

    private readonly Fixture fx;
    private readonly Random random;
    private readonly Room room;
    private int[] held;
    private int selected;
    private int stillFrames;
    private bool handsFilled;
    private int lastTapped = -1;

    public RandomPlayer(Fixture fixture, Room room, int seed)
    {
        fx = fixture;
        this.room = room;
        random = new Random(seed);
        held = snapshot();
        selected = selectedItem();
    }

    public List<string> faults { get; } = new();
    public int frames { get; private set; }

    private static GameManager game => GameManager.instance;
    private GameScene scene => room.Scene;
    private StageBase stage => room.Stage;
    private GameSceneMessageFrame frame => room.Frame;
    private bool over => game.clearFlg || game.failureFlg || scene.resultPop.GameObject.ActiveSelf;

    /// <summary>Plays until about so many frames have run or the room has ended; the hands are given back at the end.</summary>
    public void play(int frameBudget)
    {
        while (frames < frameBudget && !over && faults.Count < 10)
        {
            var top = openPop();
            if (top != null) answerPop(top);
            else if (!frame.messageEndFlg) advance();
            else freeAction();
        }
        if (handsFilled) toggleFullHands();
    }

    // ---- what the player does ----

    private void freeAction()
    {
        var roll = random.Next(100);
        if (roll < 45) tapObject();
        else if (roll < 65) tapFloor();
        else if (roll < 85) tapSlot();
        else if (roll < 92) drag();
        else if (roll < 96) toggleFullHands();
        else step(random.Next(5, 30));
    }

    private void tapObject()
    {
        var candidates = Enumerable.Range(0, stage.objects.Count)
            .Where(i => stage.objects[i].GameObject.ActiveInHierarchy && stage.objects[i].boxCollider2D is { Enabled: true, Size: { X: > 0, Y: > 0 } })
            .Select(i => (number: i, screen: screenOf(i)))
            .Where(c => onMap(c.screen))
            .ToList();
        if (candidates.Count == 0) { tapFloor(); return; }
        var (number, screen) = candidates[random.Next(candidates.Count)];
        var groupBefore = (game.messageGroup, game.messageNo);
        lastTapped = number;
        tap(screen);
        // the release frame starts the walk (or, standing there already, the answer)
        step(2);
        if (stage.walkingFlg || !frame.messageEndFlg || openPop() != null || over) return;
        if ((game.messageGroup, game.messageNo) != groupBefore) return;
        faults.Add($"object {number} tapped with the frame free: no walk and no line (frame {frames})");
    }

    private Vector2 screenOf(int number)
    {
        var collider = stage.objects[number].boxCollider2D;
        var centre = collider.Transform.Position + new Vector3(collider.Offset, 0);
        var s = fx.World.MainCamera!.WorldToScreenPoint(centre);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Inside the band of the map that no bar covers.</summary>
    private bool onMap(Vector2 screen) =>
        screen.X > 8 && screen.X < fx.Device.ScreenWidth - 8 && screen.Y > fx.Device.ScreenHeight * 0.3f && screen.Y < fx.Device.ScreenHeight * 0.88f;

    private void tapFloor() =>
        tap(new Vector2(random.Next(8, fx.Device.ScreenWidth - 8), random.Next((int)(fx.Device.ScreenHeight * 0.3f), (int)(fx.Device.ScreenHeight * 0.88f))));

    private void tapSlot()
    {
        var buttons = scene.gameSceneFooter.itemButtons;
        tap(Steps.ScreenOf(buttons[random.Next(buttons.Count)].GameObject));
        step(random.Next(1, 20));
    }

    private void advance()
    {
        if (frame.delayFlg || frame.canvasGroup.Alpha < 1f) { step(); return; }
        tap(Steps.ScreenOf(frame.GameObject));
        step(random.Next(0, 6));
    }

    private void drag()
    {
        var start = new Vector2(fx.Device.ScreenWidth * 0.5f, fx.Device.ScreenHeight * 0.6f);
        var by = new Vector2(random.Next(-400, 401), random.Next(-100, 101));
        for (var i = 0; i <= 8; i++)
        {
            fx.Device.SetPointer(start + by * (i / 8f), true);
            step();
        }
        fx.Device.SetPointer(start + by, false);
        step(10);
    }

    /// <summary>Takes every free slot with fillers, or gives the slots they took back.</summary>
    private void toggleFullHands()
    {
        if (handsFilled) RoomSteps.FreeHands(FILLER);
        else RoomSteps.FillHands(FILLER);
        if (game.selectItemIndex >= 0 && game.itemNos[game.selectItemIndex] == 0) game.selectItemIndex = -1;
        handsFilled = !handsFilled;
        scene.gameSceneFooter.buttonUpdate();
        held = snapshot();
        selected = selectedItem();
    }

    /// <summary>A press on one of the open pop's controls, or now and then Esc.</summary>
    private void answerPop(BasePop pop)
    {
        if (pop.state != BasePop.State.OPENED) { step(); return; }
        var controls = pop.GameObject.GetComponentsInChildren<Homeward.Input.MouseInput>()
            .Where(m => m.GameObject.ActiveInHierarchy && m.button.IsInteractable).ToList();
        if (controls.Count == 0 || random.Next(10) == 0)
        {
            fx.Device.PressKey(Key.Escape);
            step(random.Next(1, 20));
            return;
        }
        tap(Steps.ScreenOf(controls[random.Next(controls.Count)].GameObject));
        step(random.Next(0, 10));
    }

    private BasePop? openPop()
    {
        var pops = scene.panels().Select(p => p.pop).Append(scene.selectPop).Append(scene.itemPop).Append(scene.combinePop)
            .Append(scene.menuPop).Append(scene.hintPop);
        return PopOwner.topmost(pops);
    }

    private void tap(Vector2 screen)
    {
        fx.Device.SetPointer(screen, true);
        step();
        fx.Device.SetPointer(screen, false);
        step();
    }

    // ---- what the player would notice ----

    private void step(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            var combining = scene.combinePop.GameObject.ActiveSelf;
            fx.Frames();
            frames++;
            watch(combining || scene.combinePop.GameObject.ActiveSelf);
        }
    }

    private void watch(bool combining)
    {
        stillFrames = stage.walkingFlg && !scene.daughter.moveFlg ? stillFrames + 1 : 0;
        if (stillFrames == STILL_LIMIT)
        {
            var p = scene.daughter.Transform.LocalPosition;
            var t = scene.daughterTarget.Transform.LocalPosition;
            faults.Add($"the daughter stays walking without moving at {p.X:F2}, {p.Y:F2} towards {t.X:F2}, {t.Y:F2}, last object tapped {lastTapped} (frame {frames})");
        }

        var now = snapshot();
        var gone = held.ToList();
        foreach (var item in now) gone.Remove(item);
        var arrived = now.Except(held).Any();
        // an item leaves by its use (it was the one selected), by a combination, or in an exchange for another
        foreach (var item in gone)
            if (item != selected && !combining && !arrived && !over)
                faults.Add($"item {item} left the hands unused (frame {frames}, group {game.messageGroup})");
        held = now;
        selected = selectedItem();
    }

    private static int[] snapshot() => game.itemNos.Where(n => n > 0 && n != FILLER).ToArray();

    private static int selectedItem() => game.selectItemIndex >= 0 && game.selectItemIndex < game.itemNos.Count ? game.itemNos[game.selectItemIndex] : 0;
}
