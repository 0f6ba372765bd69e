/*
 * Drives rooms 21 to 25 with scripted steps and checks the message groups that answer, the items
 * held, the pictures' alpha and the sounds played. Most tests open a room, reach a state by taps
 * and then compare whole runs of groups, so the order of steps matters. In rooms 22 and 23 visit
 * and followUp pair a place's own group with the one that starts after it, and visitTarget, answer
 * and board build on them. Sound counts grow over a test, which is why repeated showings are
 * checked against running totals. One test opens no room and compares two content sources with
 * each other.
 */
using Homeward.Pops;
using Homeward.Progress;
using Homeward.Scenes;
using Homeward.Tests.Support;
using static Homeward.Tests.Support.RoomSteps;

namespace Homeward.Tests.Stages;

/// <summary>
/// Rooms 21 to 25 played as a player would, for what their walkthroughs leave out: other orders, wrong items,
/// full hands at every gift, repeated visits, flags past their last row, and the loops that end with the room.
/// </summary>
public class Rooms21To25Tests : RoomTests
{
    /// <summary>Types on the open pad and lets the group the right word starts play out.</summary>
    private void solvePad(Room room, string step)
    {
        // The group starts some frames after the last letter, so the helper waits for a running
        // message before advancing; without the wait the advance could come too early.
        room.Do(step);
        fx.FramesUntil(() => !room.Frame.messageEndFlg, because: "the pad's word started nothing");
        room.Do("advance");
    }

    [Theory]
    [InlineData(21, "akinomushi")]
    [InlineData(22, "akinomushi")]
    [InlineData(24, "wind")]
    public void Room_loop_plays_from_the_start_and_stops_when_the_room_is_left(int stage, string loop)
    {
        // Nothing advances the opening here, so the loop has to start by itself. The history must
        // hold no stop for it until the stage list is loaded.
        Room.Open(fx, stage);
        fx.WaitForSound(loop);
        Assert.DoesNotContain(fx.Device.Audio.History, e => e.Action == "stop" && e.Clip == loop);
        fx.World.Scenes.LoadImmediately(SceneNames.STAGE_SELECT);
        fx.Frames(2);
        Assert.Contains(fx.Device.Audio.History, e => e.Action == "stop" && e.Clip == loop);
    }

    // ---- room 21: the night garden ----

    // object, visits before the gift, the gift's group, the item
    [Theory]
    [InlineData(3, 0, 5, 138)]
    [InlineData(5, 1, 8, 137)]
    [InlineData(7, 0, 10, 136)]
    public void Garden_gift_waits_while_the_hands_are_full(int obj, int before, int group, int item)
    {
        var room = open(21);
        // Gifts that come on a later visit need the earlier ones first: object 5 gives 7 once,
        // then 99, 99 with full hands and 8 once they are free. With 0 the loop does nothing.
        for (var i = 0; i < before; i++) room.GroupOf($"tap object {obj}");
        FillHands();
        Assert.Equal(new[] { 99, 99 }, room.GroupsOf($"tap object {obj}", $"tap object {obj}"));
        Assert.DoesNotContain(item, game.itemNos);
        FreeHands();
        Assert.Equal(group, room.GroupOf($"tap object {obj}"));
        // Exactly this item is held, so neither the earlier visits nor the refused ones gave
        // anything.
        Assert.Equal(new[] { item }, Held());
    }

    [Fact]
    public void Garden_pond_answers_each_thing_held_and_the_net_brings_up_the_last_tag()
    {
        var room = open(21);
        // The second tap on object 5 gives item 137, and the first on object 7 below gives 136;
        // later visits settle on 9 and 11.
        Assert.Equal(new[] { 7, 8, 9, 9 }, room.GroupsOf("tap object 5", "tap object 5", "tap object 5", "tap object 6"));
        Assert.Equal(new[] { 10, 11 }, room.GroupsOf("tap object 7", "tap object 7"));
        room.Pick(137);
        Assert.True(12 == room.GroupOf("tap object 7"), "the card is shown the water, not dipped");
        Assert.True(game.existItem(137));
        Assert.Equal(new[] { 5, 4, 4 }, room.GroupsOf("tap object 3", "tap object 3", "tap object 2"));
        room.Pick(136);
        Assert.True(11 == room.GroupOf("tap object 7"), "the wooden tag is no tool");
        room.Pick(138);
        Assert.Equal(13, room.GroupOf("tap object 7"));
        // The list keeps the order of finding: 138 is used up from the end and 139 takes the place
        // after 137 and 136.
        Assert.Equal(new[] { 137, 136, 139 }, game.itemNos.ToArray());
        Assert.True(11 == room.GroupOf("tap object 7"), "the bottom is empty once the tag is up, and the pond says so");
    }

    [Fact]
    public void Garden_shed_word_beeps_when_wrong_and_the_right_one_trades_everything_for_the_key()
    {
        var room = open(21);
        // Collects 137 with the second visit and 138 with object 3, so there is something for the
        // shed to take.
        room.GroupOf("tap object 5");
        room.GroupOf("tap object 5");
        room.GroupOf("tap object 3");
        Assert.Equal(6, room.GroupOf("tap object 4"));
        Assert.Equal(15, room.GroupOf("tap object 8"));
        // Group 15 starts the pad opening, which takes some frames; typing waits until it is fully
        // open.
        fx.FramesUntil(() => room.Scene.passwordPop_4.state == BasePop.State.OPENED);
        // Counts all beeps since the start of the test, so the expected totals rise from 0 to 1 to
        // 2.
        int beeps() => fx.Played().Count(c => c == "beep");
        // Two letters of three are not judged yet. Adding X makes OWX, which is full length and
        // wrong.
        room.Do("code OW");
        Assert.Equal(0, beeps());
        room.Do("code X");
        Assert.True(1 == beeps(), "a wrong word as long as the code beeps at once");
        // LWO has the right letters in the wrong order. The pad is cleared first, because a wrong
        // word stays in it and new letters are added behind.
        room.Do("press PasswordPop_4/ClearKey", "code LWO");
        Assert.Equal(2, beeps());
        room.Do("press PasswordPop_4/ClearKey");
        solvePad(room, "code OWL");
        // Items 137 and 138 are gone and 140 is the one thing left.
        Assert.Equal(new[] { 140 }, Held());
        Assert.Equal(1f, room.Stage.objects[12].spriteRenderer.Color.A, 2);
        // after the shed every place settles on its last line; nothing more is given
        Assert.Equal(new[] { 17, 4, 9, 14, 14 }, room.GroupsOf("tap object 8", "tap object 3", "tap object 5", "tap object 7", "tap object 7"));
        // The second round of visits must not hand out the earlier gifts again, though they are no
        // longer held.
        Assert.Equal(new[] { 140 }, Held());
        room.Pick(140);
        Assert.Equal(18, room.GroupOf("tap object 4"));
        waitForResult(room);
        Assert.True(game.clearFlg);
    }

    [Fact]
    public void Garden_cutting_row_plays_the_pot_and_three_snips_every_time_it_is_shown()
    {
        var room = open(21);
        var row = Homeward.Stages.Stage21.SCISSORS_ROW;
        for (var time = 1; time <= 2; time++)
        {
            // Starts the group directly, so the row can be shown twice without solving the room
            // twice.
            room.Scene.setMessageGroup(16);
            // The cap of 40 taps ends the search if the row does not come up, and the comparison
            // below then fails instead of the test hanging.
            for (var taps = 0; game.messageNo != row && taps < 40; taps++)
            {
                fx.Tap(room.Frame);
                fx.Frames(2);
            }
            Assert.Equal(row, game.messageNo);
            fx.Seconds(3.5f);
            var played = fx.Played();
            // The totals are cumulative: one pot and three snips after the first showing, two and
            // six after the second. A row that kept its sounds as already played would stay at one
            // and three.
            Assert.Equal(time, played.Count(c => c == "flowerpot"));
            Assert.Equal(3 * time, played.Count(c => c == "scissors"));
            room.Do("advance");
        }
    }

    // ---- room 22: the archery range ----

    /// <summary>
    /// The group that followed the given one by itself (0 when none). Advancing plays on through a group that
    /// follows at once, so it may have been played already, or be a question waiting for its answer.
    /// </summary>
    private int followUp(Room room, int first)
    {
        fx.Frames(2);
        // Read before advancing, because advance plays on and may leave another number here.
        var group = game.messageGroup;
        if (!room.Frame.messageEndFlg)
        {
            room.Do("advance");
            return group;
        }
        // The message has already ended: a number other than first is a follower that was played
        // through, the same number means nothing came after.
        return group != first ? group : 0;
    }

    /// <summary>
    /// Needs an open question, whose group serves as the first one for followUp. Choice 0 is yes
    /// and 1 is no; an answer that starts nothing gives 0.
    /// </summary>
    private int answer(Room room, int choice)
    {
        var question = game.messageGroup;
        room.Do($"choose {choice}");
        return followUp(room, question);
    }

    /// <summary>Taps a place and returns its group and the one that follows from it by itself.</summary>
    private int[] visit(Room room, int obj)
    {
        // The result has two elements, the place's own group and its follower, such as 13 and 26
        // for a line with a question, or 18 and 0 for a bare look.
        var first = room.GroupOf($"tap object {obj}");
        return new[] { first, followUp(room, first) };
    }

    /// <summary>Reaches a target (1 to 5): its look, the question about its arrow that may follow, and the answer.</summary>
    private int[] visitTarget(Room room, int target, int choice)
    {
        // Targets 1 to 5 are objects 10 to 14. Group 20 is the question about the arrow and is
        // answered with choice; without it the third element is 0. Target 2 gives 16, 20, 35 when
        // its arrow is taken.
        var groups = visit(room, 9 + target);
        return groups.Append(groups[1] == 20 ? answer(room, choice) : 0).ToArray();
    }

    /// <summary>The bow from the shed: target 1's key, picked, opens it.</summary>
    private static void takeBow(Room room)
    {
        // Needs target 1 not yet visited and a free hand, since 14 is the group that gives the
        // key, 153. Holding the key is not enough at the shed; it has to be picked.
        Assert.Equal(14, room.GroupOf("tap object 10"));
        Assert.True(4 == room.GroupOf("tap object 2"), "the shed wants its key picked");
        room.Pick(153);
        Assert.Equal(5, room.GroupOf("tap object 2"));
        Assert.Contains(154, Held());
    }

    /// <summary>
    /// Opens the bow's card by selecting its slot again and combines it there. The candidate's
    /// number is the arrow's place among the arrows held: with 155 and 156 both in hand, 156 is
    /// number 1, and alone it is 0. The arrow must be held, or IndexOf gives -1. The loaded bow,
    /// 157 or 158, is left picked.
    /// </summary>
    private static void loadBow(Room room, int arrow)
    {
        room.Pick(154);
        room.Do($"select slot {game.selectItemIndex}");
        var candidate = game.itemNos.Where(n => n is 155 or 156).ToList().IndexOf(arrow);
        room.Do($"combine {candidate}");
        room.Pick(arrow == 155 ? 157 : 158);
    }

    [Fact]
    public void Range_arrows_come_out_of_targets_2_and_5_and_stay_when_left_alone()
    {
        var room = open(22);
        // A no leaves the arrow's picture showing and the hands empty, and the next visit asks
        // again.
        Assert.Equal(new[] { 16, 20, 0 }, visitTarget(room, 2, 1));
        Assert.Equal(1f, room.Stage.objects[16].spriteRenderer.Color.A, 2);
        Assert.Empty(Held());
        Assert.Equal(new[] { 16, 20, 35 }, visitTarget(room, 2, 0));
        Assert.Equal(0f, room.Stage.objects[16].spriteRenderer.Color.A, 2);
        // Once the arrow is out the target answers 21 after its look and asks nothing, so the
        // choice passed here goes unused.
        Assert.Equal(new[] { 16, 21, 0 }, visitTarget(room, 2, 0));
        Assert.Equal(new[] { 19, 20, 35 }, visitTarget(room, 5, 0));
        // Target 2 gave 155 and target 5 gave 156.
        Assert.Equal(new[] { 155, 156 }, Held());
        Assert.Equal(new[] { 17, 0, 0 }, visitTarget(room, 3, 0));
        Assert.Equal(new[] { 14, 0, 0 }, visitTarget(room, 1, 0));
        Assert.Equal(new[] { 15, 0, 0 }, visitTarget(room, 1, 0));
    }

    [Fact]
    public void Range_full_hands_leave_the_key_and_the_arrow_where_they_are()
    {
        var room = open(22);
        FillHands();
        Assert.Equal(99, room.GroupOf("tap object 10"));
        // The question is still asked with full hands; it is the yes that is refused with 99, and
        // the arrow's picture stays.
        Assert.Equal(new[] { 16, 20, 99 }, visitTarget(room, 2, 0));
        Assert.Equal(1f, room.Stage.objects[16].spriteRenderer.Color.A, 2);
        FreeHands();
        Assert.Equal(new[] { 16, 20, 35 }, visitTarget(room, 2, 0));
        Assert.Equal(14, room.GroupOf("tap object 10"));
        // The list is in the order of taking, the arrow before the key.
        Assert.Equal(new[] { 155, 153 }, Held());
    }

    [Fact]
    public void Range_lines_need_the_rules_a_loaded_bow_and_a_target_already_seen()
    {
        var room = open(22);
        // The line's answer climbs with what has been done: 11 before the rules on object 4 are
        // read, 12 after them without a loaded bow, 13 with one.
        Assert.Equal(11, room.GroupOf("tap object 9"));
        Assert.Equal(new[] { 9, 10 }, room.GroupsOf("tap object 4", "tap object 4"));
        Assert.Equal(12, room.GroupOf("tap object 9"));
        takeBow(room);
        visitTarget(room, 2, 0);
        loadBow(room, 155);
        Assert.True(new[] { 13, 37 }.SequenceEqual(visit(room, 9)), "target 5 is offered only once it has been reached");
        // The no leaves target 5 its own arrow, which is what brings 32 at the line just below.
        Assert.Equal(new[] { 19, 20, 0 }, visitTarget(room, 5, 1));
        room.Pick(157);
        Assert.True(new[] { 13, 32 }.SequenceEqual(visit(room, 9)), "a target holding an arrow takes no second one");
        Assert.Equal(new[] { 19, 20, 35 }, visitTarget(room, 5, 0));
        room.Pick(157);
        // With target 5 seen and emptied the line asks whether to shoot (27); a no starts nothing
        // and leaves 157 loaded.
        Assert.Equal(new[] { 13, 27 }, visit(room, 9));
        Assert.Equal(0, answer(room, 1));
        Assert.True(game.existItem(157), "not now keeps the arrow on the bow");
    }

    [Fact]
    public void Range_gate_opens_once_targets_1_and_4_hold_an_arrow_and_no_target_takes_two()
    {
        var room = open(22);
        // Object 3 is the gate, closed with 7 here and open with 8 at the end; object 4 gives the
        // rules that shooting needs.
        Assert.Equal(new[] { 2, 3, 9, 7 }, room.GroupsOf("tap object 0", "tap object 1", "tap object 4", "tap object 3"));
        Assert.Equal(new[] { 18, 0, 0 }, visitTarget(room, 4, 0));
        takeBow(room);
        visitTarget(room, 2, 0);
        // Both arrows are taken and targets 1, 4 and 5 have been reached, which the lines below
        // require.
        visitTarget(room, 5, 0);
        loadBow(room, 156);
        Assert.Equal(new[] { 13, 26 }, visit(room, 8));
        room.Do("choose 0");
        // Checked right after the yes, before the following group is played, so the footer must be
        // up to date as soon as the arrow leaves.
        Assert.True(room.Scene.gameSceneFooter.itemButtonTexts.All(t => t.Text != "青い矢をつがえた弓"), "the bar shows the bow back, not the shot arrow");
        Assert.Equal(33, followUp(room, 26));
        Assert.Equal(1f, room.Stage.objects[23].spriteRenderer.Color.A, 2);
        // One shot into target 4 is not enough for the gate.
        Assert.Equal(7, room.GroupOf("tap object 3"));
        loadBow(room, 155);
        // Target 4 already has the arrow shot into it, so its line refuses the second with 31; the
        // bow stays loaded for target 1.
        Assert.Equal(new[] { 13, 31 }, visit(room, 8));
        room.Pick(157);
        Assert.Equal(new[] { 13, 23 }, visit(room, 5));
        Assert.Equal(34, answer(room, 0));
        // Both arrows have been shot and the key was used at the shed, so the plain bow, 154, is
        // what remains.
        Assert.Equal(new[] { 154 }, Held());
        Assert.Equal(new[] { 18, 0 }, visit(room, 13));
        Assert.Equal(36, room.GroupOf("tap object 7"));
        Assert.Equal(8, room.GroupOf("tap object 3"));
        waitForResult(room);
        Assert.True(game.clearFlg);
    }

    [Fact]
    public void Range_shot_without_an_arrow_on_the_bow_in_hand_is_refused_not_lost()
    {
        var room = open(22);
        room.GroupOf("tap object 4");
        takeBow(room);
        visitTarget(room, 2, 0);
        loadBow(room, 155);
        visitTarget(room, 1, 0);
        room.Pick(157);
        Assert.Equal(new[] { 13, 23 }, visit(room, 5));
        // the question is open and the hand is emptied
        game.selectItemIndex = -1;
        // The answer checks the hand again after the question was opened: 12, the line for no
        // loaded bow, comes instead of a shot.
        Assert.Equal(12, answer(room, 0));
        Assert.Equal(new[] { 157 }, Held());
    }

    // ---- room 23: the clock tower ----

    // board object, its wrapped hands' place, the bundle, the unwrapped hands, the board's failure group
    public static TheoryData<int, int, int, int, int> TowerBoards => new()
    {
        { 26, 35, 159, 160, 9 }, { 27, 36, 161, 162, 10 }, { 28, 37, 163, 164, 11 },
    };

    /// <summary>Reaches a board and returns its look and what followed it.</summary>
    private int[] board(Room room, int obj) => visit(room, obj);

    /// <summary>
    /// Must start with empty hands: the first item in the list is then the bundle just taken, and
    /// each board uses it up before the next one is fetched. The bundles are given wrapped.
    /// </summary>
    private static void giveAllHands(Room room)
    {
        foreach (var (obj, place) in new[] { (26, 35), (27, 36), (28, 37) })
        {
            room.GroupOf($"tap object {place}");
            room.Pick(game.itemNos.First(n => n > 0));
            room.GroupOf($"tap object {obj}");
        }
    }

    [Theory]
    [MemberData(nameof(TowerBoards))]
    public void Tower_board_takes_its_own_hands_wrapped_or_not_and_only_once(int obj, int place, int bundle, int hands, int failure)
    {
        var room = open(23);
        // the green board hangs higher than the first view shows
        if (obj == 28) room.Do("drag 0 -300");
        Assert.Equal(new[] { 8, failure }, board(room, obj));
        // The picture three numbers on from the board appears with the failure, so 26 brings up
        // 29.
        Assert.Equal(1f, room.Stage.objects[obj + 3].spriteRenderer.Color.A, 2);
        FillHands();
        Assert.Equal(99, room.GroupOf($"tap object {place}"));
        FreeHands();
        // Places 35, 36 and 37 give groups 20, 21 and 22.
        Assert.Equal(20 + place - 35, room.GroupOf($"tap object {place}"));
        Assert.True(23 == room.GroupOf($"tap object {place}"), "a second pair is not handed out while the first is held");
        Assert.Equal(new[] { bundle }, Held());
        // Picks a board of another colour: 26 for the board 27, and 27 for the other two.
        var other = obj == 27 ? 26 : 27;
        room.Pick(bundle);
        Assert.True(board(room, other)[1] != 12, "a board takes only the hands of its own colour");
        Assert.True(game.existItem(bundle));
        // Boards 26 and 28 get their hands unwrapped and 27 keeps its bundle wrapped, so both
        // forms are tried over the three rows.
        if (obj != 27)
        {
            // unwrapped on its card first: the hands themselves fit just as well
            room.Pick(bundle);
            room.Do($"select slot {game.selectItemIndex}", "press ItemPop/Background", "wait 0.6");
            Assert.Equal(new[] { hands }, Held());
        }
        room.Pick(Held()[0]);
        Assert.Equal(new[] { 8, 12 }, board(room, obj));
        Assert.Empty(Held());
        // The set hands are the picture twelve numbers on from the board, 38 for board 26.
        Assert.Equal(1f, room.Stage.objects[obj + 12].spriteRenderer.Color.A, 2);
        Assert.True(new[] { 8, 0 }.SequenceEqual(board(room, obj)), "a board already set only shows its look (its set picture takes no tap)");
        // With nothing held any more the place still answers 23, so the hands cannot be fetched
        // again.
        Assert.Equal(23, room.GroupOf($"tap object {place}"));
    }

    [Fact]
    public void Tower_top_wakes_only_when_all_three_clocks_run_and_the_panel_wants_the_plate_pattern()
    {
        var room = open(23);
        // The top objects 32 to 34 lie above the first view, so the view is dragged there and
        // later back down to reach the boards.
        room.Do("drag 0 -700");
        Assert.Equal(new[] { 14, 16, 18 }, room.GroupsOf("tap object 32", "tap object 33", "tap object 34"));
        Assert.NotEqual(BasePop.State.OPENED, room.Scene.controlPanelPop_2.state);
        room.Do("drag 0 700");
        giveAllHands(room);
        // Group 13 starts by itself after the third board and marks all three clocks running.
        Assert.Equal(13, game.messageGroup);
        room.Do("drag 0 -700");
        Assert.Equal(new[] { 17, 19 }, room.GroupsOf("tap object 33", "tap object 34"));
        // Object 32 is tapped last because it now opens the panel over the room.
        Assert.Equal(15, room.GroupOf("tap object 32"));
        fx.FramesUntil(() => room.Scene.controlPanelPop_2.state == BasePop.State.OPENED);
        // These are seven of the eight switches of the pattern, so the panel must still be open a
        // second later. Switch 12 completes it: in rows of five that is 0 to 3, then 5, then 10 to
        // 12, or four, one and three.
        room.Do("switch 0 1 2 3 5 10 11", "wait 1");
        Assert.Equal(BasePop.State.OPENED, room.Scene.controlPanelPop_2.state);
        room.Do("switch 12");
        fx.FramesUntil(() => game.messageGroup == 7 && !room.Frame.messageEndFlg);
        room.Do("advance");
        waitForResult(room);
        Assert.True(game.clearFlg);
    }

    [Fact]
    public void Tower_panel_pattern_is_the_hours_the_clocks_are_drawn_with()
    {
        // Climbs from the test's output folder to the one holding Homeward.sln, so the test has to
        // run from inside the source tree.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Homeward.sln"))) root = root.Parent!;
        var kit = File.ReadAllText(Path.Combine(root.FullName, "content", "art", "src", "kit_stage21_25.py"));
        // Takes the digit after the first quoted colour and colon in the script. An entry written
        // differently gives no match, and int.Parse then throws.
        int hour(string colour) => int.Parse(System.Text.RegularExpressions.Regex.Match(kit, $"\"{colour}\": (\\d)").Groups[1].Value);
        // rows from the top: the highest clock (green), the middle one (blue), the lowest (red)
        var drawn = new[] { "green", "blue", "red" }.SelectMany(c => Enumerable.Range(0, 5).Select(k => k < hour(c) ? 1 : 0));
        var template = File.ReadAllText(Path.Combine(root.FullName, "content", "StreamingData", "stage_prefabs", "Stage23.json"));
        // The template goes through the same reader type as the stages, and its switch settings
        // are compared as 15 numbers of 0 or 1. An hour of 4 becomes 1, 1, 1, 1, 0.
        var answer = Homeward.Stages.StageTemplateReader.read("Stage23.json", System.Text.Encoding.UTF8.GetBytes(template))
            .puzzle[Homeward.Stages.Stage23.SWITCHES_SETTING].EnumerateArray().Select(e => e.GetInt32());
        Assert.Equal(answer, drawn);
    }

    [Fact]
    public void Tower_machine_runs_ten_seconds_at_its_row_then_fades_and_runs_again_when_the_row_comes_back()
    {
        var room = open(23);
        // The effects must have loaded, or the machine's sound could be missing from the count;
        // the wait has a real-time limit of twenty seconds.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!game.isLoadCompleteAssetBundleSE() && DateTime.UtcNow < deadline)
        {
            fx.Frames();
            Thread.Sleep(1);
        }
        // A clip without an entry counts as not fading, since GetValueOrDefault gives false for
        // it.
        bool fading() => Homeward.Sound.SoundManager.instance.seFadeStoppingFlgs.GetValueOrDefault("machine_rotation1");
        for (var time = 1; time <= 2; time++)
        {
            room.Scene.setMessageGroup(13);
            for (var taps = 0; game.messageNo != Homeward.Stages.Stage23.MACHINE_ROW && taps < 20; taps++)
            {
                fx.Tap(room.Frame);
                fx.Frames(2);
            }
            Assert.Equal(Homeward.Stages.Stage23.MACHINE_ROW, game.messageNo);
            // Nine seconds lie within the ten, and the 1.5 below bring the total to 10.5, just
            // past it, so the fade is caught soon after its start.
            fx.Seconds(9);
            Assert.Equal(time, fx.Played().Count(c => c == "machine_rotation1"));
            Assert.False(fading(), "the machine runs its ten seconds");
            fx.Seconds(1.5f);
            Assert.True(fading(), "after ten seconds the machine fades out");
            room.Do("advance");
            // Gives the fade time to finish, so that the second round starts with its flag down.
            fx.Seconds(2.5f);
        }
    }

    // ---- room 24: the tower top ----

    // a length of each railing section, the section's lengths, its group by the lantern, its group once read
    [Theory]
    [InlineData(3, 2, 4, 5)]
    [InlineData(5, 5, 6, 7)]
    [InlineData(10, 8, 8, 9)]
    public void Tower_top_railing_is_read_by_the_picked_lantern_once_and_then_remembered(int obj, int first, int read, int known)
    {
        var room = open(24);
        Assert.Equal(3, room.GroupOf($"tap object {obj}"));
        fx.Seconds(1.2f);
        // A tap on one length lights the whole section of three: object 3 in the section from 2
        // brings up 2, 3 and 4.
        for (var i = first; i < first + 3; i++) Assert.Equal(1f, room.Stage.objects[i].spriteRenderer.Color.A, 2);
        FillHands();
        Assert.Equal(99, room.GroupOf("tap object 22"));
        FreeHands();
        Assert.Equal(new[] { 20, 21 }, room.GroupsOf("tap object 22", "tap object 22"));
        // Object 23, the lantern's picture, disappears with the taking.
        Assert.Equal(0f, room.Stage.objects[23].spriteRenderer.Color.A, 2);
        Assert.True(3 == room.GroupOf($"tap object {obj}"), "held but not picked, the lantern lights nothing");
        room.Pick(170);
        // The second tap goes to the next length of the same section, wrapping at its end: object
        // 3 leads to 4, 5 to 6, and 10 back to 8. The reading is thus remembered for the section,
        // not for one length.
        Assert.Equal(new[] { read, known }, room.GroupsOf($"tap object {obj}", $"tap object {first + (obj - first + 1) % 3}"));
        game.selectItemIndex = -1;
        Assert.True(known == room.GroupOf($"tap object {obj}"), "a carving once read is remembered without the lantern");
        Assert.True(game.existItem(170));
    }

    [Fact]
    public void Tower_top_places_say_their_piece_once_and_then_a_shorter_one()
    {
        var room = open(24);
        // Objects 12, 14 and 11 are tapped twice and move on from 10 to 11, 13 to 14 and 15 to 16.
        // Objects 13 and 15 share group 12, and 16 and 20 share 17.
        Assert.Equal(new[] { 2, 3, 10, 11, 12, 13, 14, 12, 15, 16, 17, 17 },
            room.GroupsOf("tap object 0", "tap object 1", "tap object 12", "tap object 12", "tap object 13", "tap object 14",
                "tap object 14", "tap object 15", "tap object 11", "tap object 11", "tap object 16", "tap object 20"));
    }

    [Fact]
    public void Tower_top_hut_beeps_at_a_wrong_word_of_its_length_and_opens_to_the_railings_word()
    {
        var room = open(24);
        Assert.Equal(18, room.GroupOf("tap object 21"));
        fx.FramesUntil(() => room.Scene.passwordPop_5.state == BasePop.State.OPENED);
        int beeps() => fx.Played().Count(c => c == "beep");
        // Five characters of six bring no beep. The sixth completes かりのひつき, which is つきのひかり with
        // its three pairs in reverse order.
        room.Do("code かりのひつ");
        Assert.Equal(0, beeps());
        room.Do("code き");
        Assert.True(1 == beeps(), "the railings read in the wrong order");
        // The wrong word has to be cleared before the right one is typed.
        room.Do("press PasswordPop_5/ClearKey");
        solvePad(room, "code つきのひかり");
        Assert.Equal(19, game.messageGroup);
        waitForResult(room);
        Assert.True(game.clearFlg);
    }

    // ---- room 25: the music room ----

    [Fact]
    public void Music_room_mirror_answers_every_visit_lights_a_note_each_time_and_opens_on_the_tenth()
    {
        var room = open(25);
        var said = new List<int>();
        for (var visit = 1; visit <= 9; visit++)
        {
            said.Add(room.GroupOf("tap object 7"));
            // Gives the new note time to fade in before its alpha is compared.
            fx.Seconds(0.6f);
            // After visit v exactly the first v of the ten notes are lit, so a note that comes
            // early fails as well as one that is missing.
            for (var n = 0; n < 10; n++)
                Assert.Equal(n < visit ? 1f : 0f, room.Stage.objects[Homeward.Stages.Stage25.FIRST_NOTE + n].spriteRenderer.Color.A, 2);
        }
        Assert.Equal(new[] { 10, 20, 21, 22, 23, 24, 25, 26, 27 }, said);
        // Nine visits make eight of these sounds, one fewer than the notes lit.
        Assert.Equal(8, fx.Played().Count(c => c == "putting_a_cup"));
        Assert.False(game.clearFlg);
        // The tenth visit gives 11 and leads to the result, so the room must not be cleared before
        // it.
        Assert.Equal(11, room.GroupOf("tap object 7"));
        waitForResult(room);
        Assert.True(game.clearFlg);
    }

    [Fact]
    public void Music_room_gifts_wait_for_free_hands_and_each_tool_works_once()
    {
        var room = open(25);
        // First answers with nothing in hand; the tap on object 3 gives no item yet, and its gift,
        // 179, comes with group 7 below.
        Assert.Equal(new[] { 4, 12, 6 }, room.GroupsOf("tap object 2", "tap object 12", "tap object 3"));
        fx.Seconds(1.2f);
        for (var i = 8; i <= 11; i++) Assert.Equal(1f, room.Stage.objects[i].spriteRenderer.Color.A, 2);
        FillHands();
        Assert.Equal(new[] { 99, 99 }, room.GroupsOf("tap object 15", "tap object 3"));
        FreeHands();
        // Both gifts survive the refusal: 17 gives 176 and 7 gives 179, and the next taps give
        // nothing more.
        Assert.Equal(new[] { 17, 18, 7, 6 }, room.GroupsOf("tap object 15", "tap object 15", "tap object 3", "tap object 3"));
        Assert.Equal(new[] { 176, 179 }, Held());
        room.Pick(179);
        // A wrong item gets the same group 4 as an empty hand, and 179 is still there for object
        // 12.
        Assert.True(4 == room.GroupOf("tap object 2"), "the sticks are no song card");
        Assert.Equal(13, room.GroupOf("tap object 12"));
        room.Pick(176);
        Assert.Equal(5, room.GroupOf("tap object 2"));
        // Items 179 and 176 are used up by objects 12 and 2, and 177 and 178 have come in; sorting
        // makes the order of arrival irrelevant.
        Assert.Equal(new[] { 177, 178 }, Held().OrderBy(n => n).ToArray());
        // A last round with both tools spent: object 2 now gives 3 and object 12 gives 14, neither
        // repeating the group of its tool.
        Assert.Equal(new[] { 3, 14, 3, 15, 16, 19, 8, 9, 2 },
            room.GroupsOf("tap object 2", "tap object 12", "tap object 1", "tap object 13", "tap object 14", "tap object 4", "tap object 5", "tap object 6", "tap object 0"));
    }
}
