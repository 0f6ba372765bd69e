/*
 * Checks rooms 6 to 10 by sending text steps to a Room and comparing the number of the message
 * group a step starts with the expected one. The room, the shared game state and the fixture come
 * from the base class RoomTests; groupOf plays a step and its message out, and select picks a held
 * item by number. A tap's answer depends on the item picked and on what was done before, so the
 * order of the steps inside a test is part of what it checks. Puzzle panels answer later than the
 * step that solves them, so those tests run frames until the message appears and then advance it
 * themselves.
 */
using System.Numerics;
using Homeward.Platform;
using Homeward.Pops;
using Homeward.Progress;
using Homeward.Scenes;
using Homeward.Tests.Support;

namespace Homeward.Tests.Stages;

/// <summary>
/// Rooms 6 to 10 played as a player would, for what their walkthroughs leave out: other orders, wrong items,
/// repeated visits, flags past their last row, the panels' wrong answers and the room that can be failed.
/// </summary>
public class Rooms6To10Tests : RoomTests
{
    /// <summary>Plays the step and returns the message group it started (0 when none), letting the group play out.</summary>
    private static int groupOf(Room room, string step)
    {
        // Only a message already running when the step returns is seen. A message that starts some
        // frames later gives 0 here, which is why solved panels are awaited with FramesUntil
        // instead.
        room.Do(step);
        if (room.Frame.messageEndFlg) return 0;
        // Read the number before advancing, since playing the message out may change the state it
        // is read from.
        var group = game.messageGroup;
        room.Do("advance");
        return group;
    }

    /// <summary>
    /// ToArray runs the steps in the order given, each message played out before the next step, so
    /// the result reads as the history of successive taps.
    /// </summary>
    private static int[] groupsOf(Room room, params string[] steps) => steps.Select(s => groupOf(room, s)).ToArray();

    /// <summary>Picks an item in the item bar by its number (the slot it happens to be in).</summary>
    private static void select(Room room, int item)
    {
        // The slot is looked up each time because it depends on which items are held. The step is
        // skipped when the slot is already picked: repeating it on a picked slot is how these
        // tests bring up the item card.
        var slot = game.itemNos.IndexOf(item);
        Assert.True(slot >= 0, $"item {item} is not held (held: {string.Join(", ", game.itemNos)})");
        if (game.selectItemIndex != slot) room.Do($"select slot {slot}");
    }

    /// <summary>
    /// The card has to be gone before the next tap on the room, so the wait gives it time to close.
    /// </summary>
    private static void closeItemCard(Room room) => room.Do("press ItemPop/Background", "wait 0.6");

    // ---- room 6: the dark kitchen ----

    private static void lightCandle(Room room)
    {
        groupOf(room, "tap object 2");
        groupOf(room, "tap object 4");
        select(room, 10);
        room.Do($"select slot {game.selectItemIndex}", "combine 0");
        Assert.Equal(12, game.itemNos[game.selectItemIndex]);
    }

    /// <summary>
    /// Each row is an object, its group in the dark and its group by candlelight. Object 5 answers
    /// 7 with nothing picked, 7 again with the unlit candle (item 10), and 19 once combining has
    /// turned that item into 12.
    /// </summary>
    [Theory]
    [InlineData(5, 7, 19)]
    [InlineData(6, 8, 20)]
    [InlineData(7, 9, 21)]
    [InlineData(10, 12, 24)]
    public void Kitchen_dark_places_show_something_only_by_the_lit_candle(int obj, int dark, int lit)
    {
        var room = open(6);
        Assert.Equal(dark, groupOf(room, $"tap object {obj}"));
        groupOf(room, "tap object 2");
        select(room, 10);
        Assert.True(dark == groupOf(room, $"tap object {obj}"), "an unlit candle lights nothing");
        groupOf(room, "tap object 4");
        select(room, 10);
        // The item is already picked, so this repeated slot step opens its card, where combine
        // works. The lit candle takes over the picked slot, so the next tap needs no new select.
        room.Do($"select slot {game.selectItemIndex}", "combine 0");
        Assert.Equal(lit, groupOf(room, $"tap object {obj}"));
        Assert.True(game.existItem(12), "the lit candle is kept");
    }

    /// <summary>
    /// The bolt follows the parity of the pulls: after 1 or 3 the back door answers 26 and the room
    /// is cleared, after 2 it answers 27. With no pull at all it answers 15, a different message
    /// from the one for a door shut again.
    /// </summary>
    [Theory]
    [InlineData(0, 15)]
    [InlineData(1, 26)]
    [InlineData(2, 27)]   // shut again: the bolt went back across
    [InlineData(3, 26)]
    public void Kitchen_each_pull_of_the_lever_throws_the_bolt_the_other_way(int pulls, int backDoor)
    {
        var room = open(6);
        Assert.True(10 == groupOf(room, "tap object 8"), "from the doorway the lever behind the leaf is not reached");
        for (var i = 0; i < pulls; i++)
        {
            // She has to stand on this side for the tap to reach the lever and answer 25; from the
            // doorway the same tap answers 10.
            room.Do("tap map 2.9 0");
            Assert.Equal(25, groupOf(room, "tap object 8"));
        }
        Assert.Equal(backDoor, groupOf(room, "tap object 13"));
        // Only group 26 leads to a result, so the shut cases skip the wait and go on to check that
        // the clear flag is still off.
        if (backDoor == 26) waitForResult(room);
        Assert.Equal(backDoor == 26, game.clearFlg);
    }

    [Fact]
    public void Kitchen_repeated_visits_settle_on_their_last_rows()
    {
        var room = open(6);
        // The last number is repeated on purpose: a tap beyond the final row must stay on that
        // row. Object 2 goes 4, 16 and then stays at 16.
        Assert.Equal(new[] { 4, 16, 16 }, groupsOf(room, "tap object 2", "tap object 2", "tap object 2"));
        Assert.Equal(new[] { 6, 17, 18, 18 }, groupsOf(room, "tap object 4", "tap object 4", "tap object 4", "tap object 4"));
        // Entries of 0 or less are dropped, so only held items are compared, in slot order. Seven
        // taps on the two objects must have given one of each item and no duplicates.
        Assert.Equal(new[] { 10, 11 }, game.itemNos.Where(n => n > 0).ToArray());
        Assert.Equal(11, groupOf(room, "tap object 9"));
        select(room, 10);
        room.Do($"select slot {game.selectItemIndex}", "combine 0");
        Assert.Equal(new[] { 22, 23 }, groupsOf(room, "tap object 9", "tap object 9"));
        // Sets the index directly to unpick the candle without a step. Group 23 must then come
        // from the remembered reading and not from the item in hand.
        game.selectItemIndex = -1;
        Assert.True(23 == groupOf(room, "tap object 9"), "once read, the writing is remembered without the candle");
    }

    // ---- room 7: the boiler room ----

    private static readonly string PATTERN = "switch 2 6 7 8 11 13";

    [Fact]
    public void Boiler_hums_from_the_start_and_falls_silent_when_the_room_is_left()
    {
        Room.Open(fx, 7);
        fx.WaitForSound("boiler");
        // Proves the hum has not stopped yet, so the stop found after the scene change can only
        // come from leaving the room.
        Assert.DoesNotContain(fx.Device.Audio.History, e => e.Action == "stop" && e.Clip == "boiler");
        fx.World.Scenes.LoadImmediately(SceneNames.STAGE_SELECT);
        fx.Frames(2);
        Assert.Contains(fx.Device.Audio.History, e => e.Action == "stop" && e.Clip == "boiler");
    }

    /// <summary>
    /// Keeps two sources of the same answer in step: the tuple in the drawing script and the switch
    /// setting in the room's template. Changing one without the other fails here.
    /// </summary>
    [Fact]
    public void Boiler_plate_drawn_in_the_art_is_the_panel_answer_of_the_template()
    {
        // Climbs from the test output folder to the one holding the solution file, so the test has
        // to run from somewhere inside the source tree.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Homeward.sln"))) root = root.Parent!;
        var kit = File.ReadAllText(Path.Combine(root.FullName, "content", "art", "src", "kit.py"));
        // Captures the text up to the first closing bracket; the next line keeps just the digits 0
        // and 1, so "0, 1, 1" becomes 0, 1, 1. If the name is not found the capture is empty and
        // the comparison fails against any real answer.
        var plate = System.Text.RegularExpressions.Regex.Match(kit, @"BOILER_PLATE = \(([^)]*)\)").Groups[1].Value;
        var drawn = string.Concat(plate.Where(c => c is '0' or '1')).Select(c => c - '0');
        var template = File.ReadAllText(Path.Combine(root.FullName, "content", "StreamingData", "stage_prefabs", "Stage7.json"));
        var answer = Homeward.Stages.StageTemplateReader.read("Stage7.json", System.Text.Encoding.UTF8.GetBytes(template))
            .puzzle[Homeward.Stages.Stage7.SWITCHES_SETTING].EnumerateArray().Select(e => e.GetInt32());
        Assert.Equal(answer, drawn);
    }

    /// <summary>
    /// The wrong patterns are one switch short (13 is missing), one too many (14), and the exact
    /// opposite of the answer. The extra 14 is switched first, so the six right switches are never
    /// on by themselves.
    /// </summary>
    [Theory]
    [InlineData("switch 2 6 7 8 11")]
    [InlineData("switch 14 2 6 7 8 11 13")]
    [InlineData("switch 0 1 3 4 5 9 10 12 14")]
    public void Boiler_room_panel_stays_open_until_the_pattern_is_exactly_the_plate(string wrong)
    {
        var room = open(7);
        Assert.Equal(3, groupOf(room, "tap object 1"));
        // The second of waiting gives a wrongly accepted pattern time to close the panel or hand
        // over items before the checks.
        room.Do(wrong, "wait 1");
        Assert.Equal(BasePop.State.OPENED, room.Scene.controlPanelPop.state);
        Assert.Equal(0, game.getItemNum());
        room.Do("close");
        Assert.True(3 == groupOf(room, "tap object 1"), "the cabinet opens its panel again, all switches off");
        // The right pattern below counts on this: a switch left on from the wrong attempt would
        // spoil it.
        Assert.All(room.Scene.controlPanelPop.keyOnFlgs, on => Assert.False(on));
        room.Do(PATTERN);
        // The solved panel starts group 12 by itself some frames later, so both the number and a
        // running message are awaited before advancing.
        fx.FramesUntil(() => game.messageGroup == 12 && !room.Frame.messageEndFlg);
        room.Do("advance");
        Assert.Equal(new[] { 13, 14 }, game.itemNos.Where(n => n > 0).ToArray());
        Assert.Equal(new[] { 13, 13 }, groupsOf(room, "tap object 1", "tap object 1"));
    }

    [Fact]
    public void Boiler_room_door_wants_the_key_and_pipes_reveal_their_machine()
    {
        // With no key picked the door answers 2, and it gives the same answer further down for the
        // wrong item, 14. Only item 13 turns it into 14, the message group that ends the room.
        var room = open(7);
        Assert.Equal(2, groupOf(room, "tap object 0"));
        Assert.Equal(5, groupOf(room, "tap object 3"));
        // Lets the reveal finish, so the opacities can be compared with exactly 1 to two decimals.
        // Object 2 must still be at 0 although it can be tapped straight afterwards.
        fx.Seconds(1.2f);
        foreach (var n in new[] { 1, 3, 4 }) Assert.Equal(1f, room.Stage.objects[n].spriteRenderer.Color.A, 2);
        Assert.Equal(0f, room.Stage.objects[2].spriteRenderer.Color.A, 2);
        Assert.Equal(new[] { 4, 11, 11 }, groupsOf(room, "tap object 2", "tap object 2", "tap object 2"));
        groupOf(room, "tap object 1");
        room.Do(PATTERN);
        fx.FramesUntil(() => !room.Frame.messageEndFlg);
        room.Do("advance");
        select(room, 14);
        Assert.True(2 == groupOf(room, "tap object 0"), "the tin of sweets opens nothing");
        select(room, 13);
        Assert.Equal(14, groupOf(room, "tap object 0"));
        waitForResult(room);
        Assert.True(game.clearFlg);
    }

    // ---- room 8: the lift hall, the room that can be failed ----

    public static TheoryData<string[], int, bool, bool> LiftKeyCases => new()
    {
        { new string[0], 2, false, false },
        { new[] { "key" }, 16, false, true },
        { new[] { "tap object 4", "key" }, 17, false, false },
        { new[] { "tap object 6", "key" }, 17, false, false },
        { new[] { "tap object 4", "tap object 5", "code OUT", "key" }, 18, true, false },
    };

    /// <summary>
    /// A row gives the steps before the last tap on the lift, then the expected group, clear flag
    /// and failure flag. The word "key" is not a Room step: the loop turns it into picking item 15,
    /// which the tap on object 9 has just given. With the key alone the lift answers 16 and fails;
    /// after object 4 or 6 it answers 17 and nothing ends; after the code it answers 18 and clears.
    /// </summary>
    [Theory]
    [MemberData(nameof(LiftKeyCases))]
    public void Lift_fails_only_when_the_key_is_turned_before_any_monitor_was_read(string[] before, int group, bool clear, bool failure)
    {
        var room = open(8);
        Assert.Equal(9, groupOf(room, "tap object 9"));
        foreach (var step in before)
        {
            if (step == "key") select(room, 15);
            else if (step.StartsWith("code", StringComparison.Ordinal))
            {
                room.Do(step);
                fx.FramesUntil(() => !room.Frame.messageEndFlg);
                room.Do("advance");
            }
            else groupOf(room, step);
        }
        Assert.Equal(group, groupOf(room, "tap object 0"));
        // Without an ending there is no result to wait for, so a second is let pass in which a
        // wrong one could still show up.
        if (clear || failure) waitForResult(room);
        else fx.Seconds(1);
        Assert.Equal(clear, game.clearFlg);
        Assert.Equal(failure, game.failureFlg);
        Assert.Equal(clear || failure, room.Scene.resultPop.GameObject.ActiveSelf);
    }

    [Fact]
    public void Lift_desk_asks_for_the_monitors_first_and_its_keypad_beeps_once_per_wrong_word()
    {
        var room = open(8);
        Assert.True(7 == groupOf(room, "tap object 7"), "before the monitors the desk has nothing to type");
        // The refusal has to leave the keypad closed; after object 4 is tapped, the desk answers
        // 12 and opens it.
        Assert.NotEqual(BasePop.State.OPENED, room.Scene.passwordPop.state);
        Assert.Equal(6, groupOf(room, "tap object 4"));
        Assert.Equal(12, groupOf(room, "tap object 8"));
        fx.FramesUntil(() => room.Scene.passwordPop.state == BasePop.State.OPENED);
        fx.WaitForSound("button");
        // Counts over all sounds played so far, so the expected numbers add up: 0 after OU, 1
        // after OUX, still 1 after more letters, and 2 after clearing and typing OUX again.
        int beeps() => fx.Played().Count(c => c == "beep");
        room.Do("code OU");
        Assert.Equal(0, beeps());
        room.Do("code X");
        Assert.True(1 == beeps(), "a wrong word as long as the code beeps");
        room.Do("code YZ");
        Assert.True(1 == beeps(), "typing on after the beep stays quiet");
        room.Do($"press PasswordPop/ClearKey", "code OUX");
        Assert.True(2 == beeps(), "clearing arms the beep again");
        room.Do($"press PasswordPop/ClearKey", "code OUT");
        fx.FramesUntil(() => game.messageGroup == 13 && !room.Frame.messageEndFlg);
        room.Do("advance");
        // With the code accepted, objects 4 and 6 move on to 19, and object 9 answers 9 when it
        // gives the key and 15 from then on.
        Assert.Equal(new[] { 14, 19, 19 }, groupsOf(room, "tap object 5", "tap object 4", "tap object 6"));
        Assert.Equal(new[] { 9, 15, 15 }, groupsOf(room, "tap object 9", "tap object 9", "tap object 9"));
    }

    // ---- room 9: the bedroom ----

    [Theory]
    [InlineData(3, 4, 12)]
    [InlineData(8, 9, 16)]
    [InlineData(10, 11, 18)]
    public void Bedroom_dark_places_need_the_torch(int obj, int dark, int lit)
    {
        // Three taps on one object separate having the torch from using it: object 3 answers 4
        // without it, 4 with item 16 merely held, and 12 once it is picked.
        var room = open(9);
        Assert.Equal(dark, groupOf(room, $"tap object {obj}"));
        Assert.Equal(7, groupOf(room, "tap object 6"));
        Assert.True(dark == groupOf(room, $"tap object {obj}"), "held but not picked, the torch lights nothing");
        select(room, 16);
        Assert.Equal(lit, groupOf(room, $"tap object {obj}"));
    }

    [Fact]
    public void Bedroom_drawer_opens_only_after_the_password_and_the_password_sets_the_bed_from_any_value()
    {
        var room = open(9);
        groupOf(room, "tap object 6");
        select(room, 16);
        // Brings object 8 to its last row for now, 17, so that the password has to move it from
        // there to 22 rather than on from a fresh start.
        Assert.Equal(new[] { 16, 17, 17 }, groupsOf(room, "tap object 8", "tap object 8", "tap object 8"));
        // the box's lock opened before the bed was ever lit: its word still counts in full
        room.Scene.passwordPop2.open();
        // The panel was opened by a direct call and not by a tap, so typing waits until it is
        // fully open.
        fx.FramesUntil(() => room.Scene.passwordPop2.state == BasePop.State.OPENED);
        room.Do("code カエロウ");
        fx.FramesUntil(() => game.messageGroup == 20 && !room.Frame.messageEndFlg);
        room.Do("advance");
        Assert.Equal(new[] { 21, 22, 23 }, groupsOf(room, "tap object 10", "tap object 8", "tap object 8"));
        Assert.True(game.existItem(17));
        // Holding item 17 is not enough here either: object 7 answers 8 until the item is picked,
        // then 15.
        Assert.Equal(new[] { 8 }, groupsOf(room, "tap object 7"));
        select(room, 17);
        Assert.Equal(15, groupOf(room, "tap object 7"));
    }

    [Fact]
    public void Bedroom_box_beeps_once_for_each_full_wrong_word()
    {
        var room = open(9);
        groupOf(room, "tap object 6");
        select(room, 16);
        Assert.Equal(18, groupOf(room, "tap object 10"));
        fx.FramesUntil(() => room.Scene.passwordPop2.state == BasePop.State.OPENED);
        int beeps() => fx.Played().Count(c => c == "beep");
        room.Do("code カエロ");
        Assert.Equal(0, beeps());
        room.Do("code ン", "wait 0.2");
        Assert.Equal(1, beeps());
        // Uses the four letters of the right word in another order, so this beep also shows that
        // order counts. Clearing first lets the box beep a second time.
        room.Do($"press PasswordPop2/ClearKey", "code ウエロカ", "wait 0.2");
        Assert.Equal(2, beeps());
        Assert.Equal(BasePop.State.OPENED, room.Scene.passwordPop2.state);
    }

    // ---- room 10: the gallery ----

    private static void takePieces(Room room)
    {
        // Collects all three pieces: items 18 and 19 ready to use, and item 20, which becomes 21
        // when its card is opened by the repeated slot step. The card is closed again so that
        // later taps reach the room.
        groupOf(room, "tap object 0");
        groupOf(room, "tap object 4");
        groupOf(room, "tap object 13");
        groupOf(room, "tap object 13");
        select(room, 20);
        room.Do($"select slot {game.selectItemIndex}");
        closeItemCard(room);
        Assert.True(game.existItem(21), "the folded paper unfolds into the window piece");
    }

    // picture: the piece it takes, the group when another picture is still missing its piece, the group when it is the last
    private static readonly Dictionary<int, (int item, int notLast, int last)> PICTURES = new()
    {
        [10] = (18, 11, 22), [12] = (19, 15, 23), [13] = (21, 20, 24),
    };

    /// <summary>
    /// The place the gate's stand point takes once the gate is open; the tests compare with it to
    /// tell a shut gate from an open one.
    /// </summary>
    private static readonly Vector3 Stage10Open = Homeward.Stages.Stage10.OPEN_WALL_STAND_POINT;

    /// <summary>
    /// In these three orders each picture comes first, second and last exactly once. For 10, 12, 13
    /// the answers are 11 and 15, the gate still says 8, and the last picture answers 24.
    /// </summary>
    [Theory]
    [InlineData(10, 12, 13)]
    [InlineData(13, 10, 12)]
    [InlineData(12, 13, 10)]
    public void Gallery_pictures_mend_in_any_order_and_the_last_opens_the_gate(int first, int second, int last)
    {
        var room = open(10);
        takePieces(room);
        var gateStand = room.Stage.objects[6].GameObject.Find("position0")!;
        foreach (var p in new[] { first, second })
        {
            select(room, PICTURES[p].item);
            Assert.Equal(PICTURES[p].notLast, groupOf(room, $"tap object {p}"));
            Assert.NotEqual(Stage10Open, gateStand.Transform.LocalPosition);
        }
        Assert.True(8 == groupOf(room, "tap object 6"), "the gate is shut while a picture is missing its piece");
        select(room, PICTURES[last].item);
        Assert.Equal(PICTURES[last].last, groupOf(room, $"tap object {last}"));
        Assert.Equal(Stage10Open, gateStand.Transform.LocalPosition);
        Assert.Equal(9, groupOf(room, "tap object 6"));
        // Read after the tap on the open gate, when the stand point has already moved, so she must
        // have walked to the new place and not to the old one.
        var stand = room.Stage.standPoints(6)[0].MapPosition;
        var girl = room.Scene.daughter.Transform.LocalPosition;
        Assert.True(Vector2.Distance(stand, new Vector2(girl.X, girl.Y)) < 0.02f, "the daughter walks into the gap the gate left");
        foreach (var n in new[] { 19, 20, 21 }) Assert.Equal(1f, room.Stage.objects[n].spriteRenderer.Color.A, 2);
    }

    [Fact]
    public void Gallery_pictures_refuse_the_wrong_piece_and_the_bridge_gives_a_board_only_while_one_can_be_laid()
    {
        var room = open(10);
        takePieces(room);
        select(room, 19);
        Assert.True(10 == groupOf(room, "tap object 10"), "the moon does not go into the bridge");
        // A refused piece must stay in the bar, or the picture it belongs to could not be mended
        // later.
        Assert.True(game.existItem(19));
        select(room, 18);
        Assert.True(14 == groupOf(room, "tap object 12"), "the boards do not go into the sky");
        Assert.Equal(11, groupOf(room, "tap object 10"));
        // Once mended, object 10 keeps answering 12. The board, group 28, comes only after the
        // other pictures are mended and object 15 has answered 25.
        Assert.Equal(new[] { 12, 12 }, groupsOf(room, "tap object 10", "tap object 10"));
        select(room, 19);
        groupOf(room, "tap object 12");
        select(room, 21);
        Assert.Equal(24, groupOf(room, "tap object 13"));
        Assert.Equal(new[] { 21, 16 }, groupsOf(room, "tap object 13", "tap object 12"));
        Assert.Equal(25, groupOf(room, "tap object 15"));
        Assert.Equal(new[] { 28, 12 }, groupsOf(room, "tap object 10", "tap object 10"));
        // The second tap above answered 12, so there must be one board and not two.
        Assert.Equal(1, game.itemNos.Count(n => n == 22));
        select(room, 22);
        Assert.Equal(26, groupOf(room, "tap object 15"));
        // With the board laid, object 15 must neither take taps nor block her path, or object 17
        // beyond it could not be reached.
        Assert.False(room.Stage.objects[15].boxCollider2D.Enabled);
        Assert.False(room.Stage.objects[15].navMeshObstacle!.Enabled);
        Assert.True(12 == groupOf(room, "tap object 10"), "no board once the hole is bridged");
        Assert.False(game.existItem(22));
        Assert.Equal(27, groupOf(room, "tap object 17"));
        waitForResult(room);
        Assert.True(game.clearFlg);
    }

    [Theory]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(18)]
    public void Gallery_what_lies_behind_the_railing_sends_the_daughter_to_the_shut_gate_which_says_why(int behind)
    {
        // The gate is still shut, so a tap on 15, 16 or 18 gives the gate's own message, 8, and
        // she ends at the gate's stand point rather than at the tapped object.
        var room = open(10);
        Assert.Equal(8, groupOf(room, $"tap object {behind}"));
        var gate = room.Stage.standPoints(6)[0].MapPosition;
        var girl = room.Scene.daughter.Transform.LocalPosition;
        Assert.True(Vector2.Distance(gate, new Vector2(girl.X, girl.Y)) < 0.02f, "she stands at the gate");
        Assert.False(game.clearFlg);
    }
}
