using Homeward.Core.Walkthroughs;
using Homeward.Progress;
using Homeward.Tests.Support;

namespace Homeward.Tests.Stages;

/// <summary>
/// Every room with a walkthrough, played first by a player who taps at random (fixed seed): nothing throws,
/// no walk hangs, no tap on an object goes unanswered, no item leaves the hands unused. From whatever state
/// that left, the walkthrough's own steps (items picked by what they are, not by slot) still clear the room.
/// </summary>
public class RandomPlayTests : IDisposable
{
    private const int FRAMES = 1500;

    private readonly Fixture fx = new();

    public void Dispose()
    {
        fx.EndRun();
        fx.Dispose();
    }

    private static GameManager game => GameManager.instance;

    public static TheoryData<int> Rooms()
    {
        var rooms = new TheoryData<int>();
        foreach (var stage in Enumerable.Range(1, GameManager.STAGE_NUM))
            if (WalkthroughScript.forStage(stage).Any(w => !w.expectFailure)) rooms.Add(stage);
        return rooms;
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Random_play_breaks_nothing_and_leaves_the_room_winnable(int stage) => soak(stage, stage * 7919, FRAMES);

    private void soak(int stage, int seed, int frames)
    {
        var walkthrough = WalkthroughScript.forStage(stage).First(w => !w.expectFailure);
        var picks = itemsPicked(stage, walkthrough);

        var room = Room.Open(fx, stage);
        var view = fx.World.MainCamera!.Transform.LocalPosition;
        var player = new RandomPlayer(fx, room, seed);
        player.play(frames);
        Assert.True(player.faults.Count == 0, $"room {stage}: " + string.Join("; ", player.faults));
        if (game.clearFlg || game.failureFlg) return;

        // the walkthrough's taps and drags start with nothing open and from the view the room opens with
        for (var i = 0; i < 10 && (anyPopOpen(room) || room.Scene.selectPop.GameObject.ActiveSelf || !room.Frame.messageEndFlg); i++)
        {
            // a panel may open as the line that introduces it ends
            room.Do("advance");
            // an open question is left with its last answer ("leave it")
            var select = room.Scene.selectPop;
            if (select.GameObject.ActiveSelf) room.Do($"choose {select.selectButtonTexts.FindLastIndex(t => t.GameObject.ActiveInHierarchy)}");
            else if (anyPopOpen(room)) room.Do("close");
        }
        room.Scene.map.mapMultiDrag.setCameraPosition(view.X, view.Y);
        if (ONLY_REACHABLE.Contains(stage))
        {
            stillAnswers(room, walkthrough);
            return;
        }
        if (UNDO.TryGetValue(stage, out var undo)) undo(room);
        var skipped = replay(room, walkthrough, picks);
        room.Do("advance");
        fx.FramesUntil(() => room.Scene.resultPop.GameObject.ActiveSelf, 900,
            $"room {stage} (seed {seed}) was not cleared after random play (holding {string.Join(", ", game.itemNos)}); steps passed over: {string.Join(", ", skipped)}");
        Assert.True(game.clearFlg, $"room {stage} ended without a clear; steps skipped: {string.Join(", ", skipped)}");
    }

    /// <summary>
    /// Rooms where random play can leave a state the walkthrough cannot start from and no short way back exists
    /// (the night garden's hands full of flowers it does not ask for): there every piece the walkthrough reaches
    /// must still answer, so the clearing pieces stay reachable and the givers still give.
    /// </summary>
    private static readonly HashSet<int> ONLY_REACHABLE = new() { 34 };

    private static void stillAnswers(Room room, WalkthroughScript walkthrough)
    {
        var pieces = walkthrough.steps.Where(s => s.Verb == "tap" && s.Args[0] == "object").Select(s => s.intArg(1, walkthrough.file)).Distinct();
        foreach (var piece in pieces)
        {
            var before = (game.messageGroup, game.messageNo);
            room.Do($"tap object {piece}");
            Assert.True(!room.Frame.messageEndFlg || anyPopOpen(room) || (game.messageGroup, game.messageNo) != before,
                $"room {room.Stage.GetType().Name}: object {piece} no longer answers after random play");
            room.Do("advance");
            var select = room.Scene.selectPop;
            if (select.GameObject.ActiveSelf) room.Do($"choose {select.selectButtonTexts.FindLastIndex(t => t.GameObject.ActiveInHierarchy)}");
            while (anyPopOpen(room)) room.Do("close");
        }
    }

    /// <summary>
    /// Rooms whose walkthrough needs the room as it opened: the player's own way back there. The dressing room
    /// takes every garment off the mannequins and puts every one back where it came from; in the library every
    /// book left in a bookcase it does not belong to (the right ones stay locked in) is taken out again; in the
    /// chapel every candle is put out; in the mask hall the statues' masks come off; in the workshop every
    /// tool with a place to go back to goes back, to free the hands.
    /// </summary>
    private static readonly Dictionary<int, Action<Room>> UNDO = new()
    {
        [19] = unmaskStatues, [30] = undressAll, [36] = putOutCandles, [37] = unshelveAll, [47] = putBackTools,
    };

    /// <summary>The workshop's places that take their thing back, by the item.</summary>
    private static readonly Dictionary<int, int> WORKSHOP_PLACES = new() { [147] = 4, [148] = 5, [149] = 6, [150] = 7, [151] = 24 };

    private static void putBackTools(Room room)
    {
        var putBack = Homeward.Scenes.GameScene.choiceText("戻す");
        foreach (var item in RoomSteps.Held().Where(WORKSHOP_PLACES.ContainsKey))
        {
            room.Pick(item).Do($"tap object {WORKSHOP_PLACES[item]}", "advance");
            var texts = room.Scene.selectPop.selectButtonTexts;
            if (room.Scene.selectPop.GameObject.ActiveSelf) room.Do($"choose {texts.FindIndex(t => t.Text == putBack)}", "advance");
        }
    }

    /// <summary>Reaches each of the pieces and, where it asks, takes the choice named if offered, otherwise the last one ("leave it").</summary>
    private static void answerEach(Room room, IEnumerable<int> pieces, string choice)
    {
        var wanted = Homeward.Scenes.GameScene.choiceText(choice);
        foreach (var piece in pieces)
        {
            room.Do($"tap object {piece}", "advance");
            var texts = room.Scene.selectPop.selectButtonTexts;
            if (!room.Scene.selectPop.GameObject.ActiveSelf) continue;
            var k = texts.FindIndex(t => t.Text == wanted && t.GameObject.ActiveInHierarchy);
            room.Do($"choose {(k >= 0 ? k : texts.FindLastIndex(t => t.GameObject.ActiveInHierarchy))}");
        }
    }

    /// <summary>Each statue asks "take it off?" (groups 25 to 27) or "put it on?" with the same two answers.</summary>
    private static void unmaskStatues(Room room)
    {
        foreach (var statue in new[] { 1, 2, 3 })
        {
            room.Do($"tap object {statue}", "advance");
            if (room.Scene.selectPop.GameObject.ActiveSelf) room.Do(game.messageGroup is >= 25 and <= 27 ? "choose 0" : "choose 1");
        }
    }

    private static void putOutCandles(Room room) => answerEach(room, Enumerable.Range(7, 6), "火を消す");

    private static void unshelveAll(Room room) => answerEach(room, Enumerable.Range(3, 6), "本をとる");

    private static void undressAll(Room room)
    {
        bool choiceOpen() => room.Scene.selectPop.GameObject.ActiveSelf;
        void putBackHeld()
        {
            foreach (var item in RoomSteps.Held().Where(i => i is >= 47 and <= 58))
            {
                room.Pick(item).Do($"tap object {item switch { <= 49 => 1, <= 51 => 2, <= 54 => 3, _ => 13 }}", "advance");
                if (choiceOpen()) room.Do("choose 0");
            }
        }
        putBackHeld();
        foreach (var mannequin in new[] { 14, 15 })
            for (var i = 0; i < 4; i++)
            {
                room.Do($"tap object {mannequin}", "advance");
                if (!choiceOpen()) break;
                room.Do("choose 0");
                putBackHeld();
            }
    }

    /// <summary>
    /// What the fresh walkthrough met before a step: the item selected (0 for none), for a select the item in the
    /// slot tapped, for a choose the choice's words (the lists follow the room's state).
    /// </summary>
    private sealed record Picks(int Selected, int Tapped, string? Choice);

    /// <summary>Plays the walkthrough on a fresh room, noting before each step what was selected and what a select taps.</summary>
    private Dictionary<int, Picks> itemsPicked(int stage, WalkthroughScript walkthrough)
    {
        var picks = new Dictionary<int, Picks>();
        var room = Room.Open(fx, stage);
        foreach (var step in walkthrough.steps)
        {
            var tapped = step.Verb == "select" ? game.itemNos[step.intArg(1, walkthrough.file)] : 0;
            var choice = step.Verb == "choose" ? room.Scene.selectPop.selectButtonTexts[step.intArg(0, walkthrough.file)].Text : null;
            picks[step.Line] = new Picks(selectedItem(), tapped, choice);
            room.Do(step.ToString());
        }
        return picks;
    }

    private static bool anyPopOpen(Room room) =>
        room.Scene.panels().Any(p => p.pop.GameObject.ActiveSelf) || room.Scene.itemPop.GameObject.ActiveSelf
        || room.Scene.combinePop.GameObject.ActiveSelf || room.Scene.menuPop.GameObject.ActiveSelf;

    private static int selectedItem() => game.selectItemIndex >= 0 ? game.itemNos[game.selectItemIndex] : 0;

    /// <summary>
    /// The walkthrough from the room's present state: each step finds the same item selected as it did in the
    /// fresh play, wherever that item is held; a step the state makes moot (an item already used, a panel
    /// already solved) is passed over. Returns the steps passed over.
    /// </summary>
    private static List<string> replay(Room room, WalkthroughScript walkthrough, Dictionary<int, Picks> picks)
    {
        var skipped = new List<string>();
        // an item whose card was read may have turned into its next form
        int current(int item)
        {
            for (var i = 0; i < 4 && item != 0 && !game.existItem(item); i++)
                item = int.TryParse(game.itemData.cellOr(item, 7, ""), out var next) ? next : item;
            return item;
        }
        void select(int item)
        {
            item = current(item);
            if (item != 0 && selectedItem() != item && game.itemNos.IndexOf(item) is var slot and >= 0) room.Do($"select slot {slot}");
        }
        foreach (var step in walkthrough.steps)
        {
            var pick = picks[step.Line];
            try
            {
                if (step.Verb == "choose")
                {
                    var k = room.Scene.selectPop.selectButtonTexts.FindIndex(t => t.Text == pick.Choice && t.GameObject.ActiveInHierarchy);
                    if (k < 0) { skipped.Add($"{step.Line}: {step} ('{pick.Choice}' not offered)"); continue; }
                    room.Do($"choose {k}");
                    continue;
                }
                // with nothing open (the card a skipped select would have opened) Esc would open the menu instead
                if (step.Verb == "close" && !anyPopOpen(room)) { skipped.Add($"{step.Line}: {step} (nothing open)"); continue; }
                if (step.Verb != "select") { select(pick.Selected); room.Do(step.ToString()); continue; }
                var tapped = current(pick.Tapped);
                if (!game.existItem(tapped)) { skipped.Add($"{step.Line}: {step} (item {pick.Tapped} not held)"); continue; }
                // a second tap on the selected slot opens the item's card
                if (pick.Selected == pick.Tapped) select(tapped);
                else if (selectedItem() == tapped) continue;
                room.Do($"select slot {game.itemNos.IndexOf(tapped)}");
            }
            catch (Exception e) when (e is not Xunit.Sdk.XunitException)
            {
                skipped.Add($"{step.Line}: {step} ({e.Message})");
            }
        }
        return skipped;
    }
}

/// <summary>What the random play found, pinned down where it happened.</summary>
public class RandomPlayFindingsTests : IDisposable
{
    private readonly Fixture fx = new();

    public void Dispose()
    {
        fx.EndRun();
        fx.Dispose();
    }

    private static GameManager game => GameManager.instance;

    private System.Numerics.Vector2 screenOf(Room room, int number)
    {
        var collider = room.Stage.objects[number].boxCollider2D;
        var s = fx.World.MainCamera!.WorldToScreenPoint(collider.Transform.Position + new System.Numerics.Vector3(collider.Offset, 0));
        return new System.Numerics.Vector2(s.X, s.Y);
    }

    [Fact]
    public void An_item_card_open_while_the_walk_ends_in_the_items_use_closes_and_its_combine_does_nothing()
    {
        // the garden: the hammer, picked, is used up on the planks at the end of the walk
        var room = Room.Open(fx, 39).Do("advance", "tap object 12", "advance").Pick(82);
        fx.TapAt(screenOf(room, 14));
        room.Do("select slot " + game.selectItemIndex);
        Assert.True(room.Scene.itemPop.GameObject.ActiveSelf, "the card opens during the walk");
        fx.FramesUntil(() => !game.existItem(82), because: "the planks take the hammer on arrival");
        fx.Tap(room.Scene.itemPop.buttons[1]);
        fx.Seconds(1);
        Assert.False(room.Scene.itemPop.GameObject.ActiveSelf, "the card of a used item closes");
        Assert.False(room.Scene.combinePop.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_walk_from_the_strip_above_the_boiler_reaches_the_pipe_behind_it()
    {
        // the boiler room: the floor between the wall and the boiler is just her width
        var room = Room.Open(fx, 7).Do("advance");
        room.Scene.daughter.warp(new System.Numerics.Vector2(2.0f, 0.6795f));
        room.Do("tap object 6");
        Assert.False(room.Stage.walkingFlg);
        Assert.Equal(new System.Numerics.Vector2(2.8f, -0.25f), new System.Numerics.Vector2(room.Scene.daughter.Transform.LocalPosition.X, room.Scene.daughter.Transform.LocalPosition.Y));
        Assert.False(room.Frame.messageEndFlg, "the pipe and its valve answer");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Garden_corner_behind_the_planks_says_so_and_a_terrace_tap_ends_the_walk_under_way(bool walking)
    {
        var room = Room.Open(fx, 39).Do("advance");
        if (walking) fx.TapAt(screenOf(room, 16));
        // the crate behind the boarded gap, then (while walking) the terrace's window
        fx.TapAt(screenOf(room, walking ? 5 : 18));
        fx.Frames(2);
        Assert.Equal(walking ? 32 : 33, game.messageGroup);
        Assert.False(room.Stage.walkingFlg, "no walk is left waiting for an arrival");
    }
}
