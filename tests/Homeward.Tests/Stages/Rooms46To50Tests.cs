/*
 * Sends scripted player steps to rooms 46, 47, 48 and 50 and checks the message groups, held
 * items, sounds and, for the last room, the scenes that follow. Most tests open a room, put items
 * straight into the hands with hold, pick one with select and then read the answer. Use groupOf
 * when one group answers a step and chainOf when the room starts further groups by itself. Hands
 * and selection live in the static game state, so filling or emptying them between two taps
 * changes what the second tap meets.
 */
using Homeward.Core;
using Homeward.Platform;
using Homeward.Progress;
using Homeward.Scenes;
using Homeward.Stages;
using Homeward.Tests.Support;

namespace Homeward.Tests.Stages;

/// <summary>
/// Rooms 46 to 50 played as a player would, for what their walkthroughs leave out: other orders, wrong items,
/// repeated visits, full hands at every give and flags past their last row.
/// </summary>
public class Rooms46To50Tests : RoomTests
{
    /// <summary>A filler the rooms never use, to take up the slots.</summary>
    private const int FILLER = 202;

    /// <summary>Plays the step and returns the message group it started (0 when none), letting the group play out.</summary>
    private static int groupOf(Room room, string step)
    {
        // A step may start no message at all. The end flag is then still set, and 0 is returned
        // instead of the number of an older group.
        room.Do(step);
        if (room.Frame.messageEndFlg) return 0;
        var group = game.messageGroup;
        room.Do("advance");
        return group;
    }

    /// <summary>
    /// ToArray runs the steps one by one in the order given, each played out before the next, so
    /// repeated steps count as repeated visits.
    /// </summary>
    private static int[] groupsOf(Room room, params string[] steps) => steps.Select(s => groupOf(room, s)).ToArray();

    /// <summary>Plays the step and every group the room starts after it on its own, returning them in order.</summary>
    private List<int> chainOf(Room room, string step)
    {
        // Polls the frame and notes each new group number, so a bear given to the baby yields 16,
        // 17. A group that follows itself directly is noted once. If 400 rounds pass without an
        // end, the groups found so far are returned and the caller's comparison has to catch it.
        var groups = new List<int>();
        room.Do(step);
        for (var i = 0; i < 400; i++)
        {
            if (game.messageGroup != 0 && (groups.Count == 0 || groups[^1] != game.messageGroup) && !room.Frame.messageEndFlg)
                groups.Add(game.messageGroup);
            if (room.Frame.messageEndFlg)
            {
                // A follow-up group may start a few frames after the last one ends, so the chain
                // counts as finished only if the frame is still idle after three more frames.
                fx.Frames(3);
                if (room.Frame.messageEndFlg) break;
                continue;
            }
            // Taps are held back while the frame is in a delay and go on once it is over.
            if (!room.Frame.delayFlg) fx.Tap(room.Frame.GameObject);
            fx.Frames(2);
        }
        return groups;
    }

    /// <summary>Puts items straight into the hands, as if found earlier.</summary>
    private static void hold(params int[] items)
    {
        // Adding an item this way plays no finding line and leaves the room's objects untouched,
        // so they still answer as on a first visit.
        foreach (var item in items) game.addItem(item);
    }

    /// <summary>Picks an item in the item bar by its number (the slot it happens to be in).</summary>
    private static void select(Room room, int item)
    {
        var slot = game.itemNos.IndexOf(item);
        Assert.True(slot >= 0, $"item {item} is not held (held: {string.Join(", ", game.itemNos)})");
        // A slot already selected is left alone, because pressing it again is the first step of
        // combining, as the garage test does on purpose. With duplicates the first slot is used.
        if (game.selectItemIndex != slot) room.Do($"select slot {slot}");
    }

    /// <summary>
    /// Writes the slots directly and overwrites whatever was held. The selection index is not
    /// changed, here or in emptyHands.
    /// </summary>
    private static void fillHands()
    {
        for (var i = 0; i < GameManager.ITEM_SLOT_NUM; i++) game.itemNos[i] = FILLER;
    }

    private static void emptyHands()
    {
        for (var i = 0; i < GameManager.ITEM_SLOT_NUM; i++) game.itemNos[i] = 0;
    }

    // room, items held before, the step that gives, the item, its finding line
    public static TheoryData<int, int[], string, int, int> Gives() => new()
    {
        { 46, new int[0], "tap object 6", 120, 5 },
        { 46, new int[0], "tap object 15", 121, 16 },
        { 46, new int[0], "tap object 17", 122, 19 },
        { 46, new[] { 123 }, "tap object 8", 125, 10 },
        { 46, new[] { 124 }, "tap object 8", 125, 21 },
        { 48, new int[0], "tap object 6", 171, 9 },
    };

    [Theory]
    [MemberData(nameof(Gives))]
    public void A_give_with_full_hands_says_so_and_keeps_the_item_for_the_next_visit(int stage, int[] held, string give, int item, int group)
    {
        var room = open(stage);
        fillHands();
        // what the give needs stays in the hands while the rest are full
        for (var i = 0; i < held.Length; i++) game.itemNos[i] = held[i];

        Assert.Equal(StageBase.HANDS_FULL_GROUP, groupOf(room, give));
        Assert.False(game.existItem(item), "nothing is added to full hands");

        emptyHands();
        hold(held);
        // The same tap now answers with the finding line, so the refused visit neither lost the
        // item nor moved the object on to its later lines.
        Assert.Equal(group, groupOf(room, give));
        Assert.True(game.existItem(item), $"item {item} is given once the hands are free");
    }

    // ---- room 46: the garage ----

    [Theory]
    [InlineData(new int[0], 9)]
    [InlineData(new[] { 120 }, 9)]         // the short pole does not reach
    [InlineData(new[] { 123 }, 10)]
    [InlineData(new[] { 124 }, 21)]
    [InlineData(new[] { 124, 123 }, 10)]   // with both, the hook does it
    public void Garage_cone_comes_out_only_with_a_long_enough_pole(int[] held, int group)
    {
        // The poles are put in the hands but not picked, so holding one is what decides the line.
        // Item 120 alone leaves the cone at 9, and with both 123 and 124 the line of 123 wins.
        var room = open(46);
        hold(held);
        Assert.Equal(group, groupOf(room, "tap object 8"));
        // Of the groups listed, 9 is the one that gives nothing; 10 and 21 both bring item 125.
        Assert.Equal(group != 9, game.existItem(125));
        foreach (var item in held) Assert.True(game.existItem(item), "the pole is kept");
    }

    [Fact]
    public void Garage_pole_and_hook_combine_and_the_stairs_wait_for_the_shutter()
    {
        var room = open(46);
        groupOf(room, "tap object 6");
        groupOf(room, "tap object 17");
        select(room, 120);
        // Pressing the selected slot again starts combining, and "combine 0" chooses the partner.
        // The pole 120 and the hook 122 become the single item 123, hence the count of one below.
        room.Do($"select slot {game.selectItemIndex}", "combine 0");
        Assert.True(game.existItem(123), "the pole and the hook make the hook pole");
        Assert.Equal(1, game.getItemNum());

        Assert.True(12 == groupOf(room, "tap object 11"), "the stairs behind the shut shutter send the daughter to the shutter");
        Assert.False(game.clearFlg);
        Assert.Equal(10, groupOf(room, "tap object 8"));
        // Items pass along a chain: 125 is used up at object 7 for 126, and 126 is used up at
        // object 10 to open the shutter.
        select(room, 125);
        Assert.Equal(8, groupOf(room, "tap object 7"));
        Assert.False(game.existItem(125), "the key is used up");
        select(room, 126);
        Assert.Equal(13, groupOf(room, "tap object 10"));
        Assert.False(game.existItem(126));
        Assert.Equal(14, groupOf(room, "tap object 12"));
        Assert.True(game.clearFlg);
    }

    [Fact]
    public void Garage_wrong_items_keep_and_repeated_visits_settle_on_their_last_rows()
    {
        var room = open(46);
        // The first visit gives the item, the second moves to the repeat line and a third must
        // stay there instead of running past the last row.
        Assert.Equal(new[] { 5, 6, 6 }, groupsOf(room, "tap object 6", "tap object 6", "tap object 6"));
        Assert.Equal(new[] { 16, 17 }, groupsOf(room, "tap object 15", "tap object 15"));
        Assert.Equal(new[] { 19, 20 }, groupsOf(room, "tap object 17", "tap object 17"));
        select(room, 121);
        Assert.True(7 == groupOf(room, "tap object 7"), "the skateboard does not open the car");
        select(room, 122);
        Assert.True(12 == groupOf(room, "tap object 10"), "the hook does not move the shutter");
        Assert.Equal(new[] { 120, 121, 122 }, game.itemNos.Where(n => n > 0).OrderBy(n => n).ToArray());

        // Starts again with the finished hook pole, which skips the combining. The room itself
        // keeps its state, so only objects not yet used up are visited from here.
        emptyHands();
        hold(123);
        Assert.Equal(new[] { 10, 23 }, groupsOf(room, "tap object 8", "tap object 8"));
        select(room, 125);
        Assert.Equal(new[] { 8, 22 }, groupsOf(room, "tap object 7", "tap object 7"));
        select(room, 126);
        Assert.Equal(13, groupOf(room, "tap object 10"));
        Assert.True(14 == groupOf(room, "tap object 13"), "the rolled-up shutter no longer bars the stairs");
    }

    // ---- room 47: the workshop ----

    /// <summary>Opens the workshop with the store-room door propped open and the given items in hand.</summary>
    private Room workshop(params int[] held)
    {
        // Item 145 is used up at the door before the given items are added, so its slot is free
        // again for them.
        var room = open(47);
        hold(145);
        select(room, 145);
        groupOf(room, "tap object 17");
        hold(held);
        return room;
    }

    /// <summary>
    /// The item must be selected before the tap, since the machine takes what is in hand at that
    /// moment.
    /// </summary>
    private List<int> feed(Room room, int item)
    {
        select(room, item);
        return chainOf(room, "tap object 19");
    }

    /// <summary>
    /// Each pair is the item's own line followed by the verdict: 30 accepted, 29 spat back, 51
    /// accepted as the last part. In the second row the gear is refused because no card is in yet;
    /// the card is then taken, but the battery is refused because the gear is still missing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 152, 146, 148 }, new[] { 28, 30 }, new[] { 48, 30 }, new[] { 32, 51 })]
    [InlineData(new[] { 146, 152, 148 }, new[] { 48, 29 }, new[] { 28, 30 }, new[] { 32, 29 })]   // the gear first is spat back
    [InlineData(new[] { 148, 147, 151 }, new[] { 32, 29 }, new[] { 31, 29 }, new[] { 45, 29 })]
    public void Workshop_machine_takes_the_card_the_gear_and_the_battery_only_in_that_order(int[] order, int[] first, int[] second, int[] third)
    {
        var room = workshop(order);
        var expected = new[] { first, second, third };
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(new[] { 26 }.Concat(expected[i]), feed(room, order[i]));
            // Only a part that is spat back with 29 is still held; 30 and 51 both use it up.
            Assert.Equal(expected[i][1] == 29, game.existItem(order[i]));
        }
        var opens = third[1] == 51;
        // Compares two truths, so the door must answer 25 after a complete feeding and must not
        // answer it after a failed one.
        Assert.True(opens == (groupOf(room, "tap object 18") == 25), "the automatic door works only after the three parts in order");
        Assert.Equal(opens, game.clearFlg);
    }

    [Fact]
    public void Workshop_machine_is_fed_only_by_a_tap_with_the_item_in_hand()
    {
        var room = workshop(152);
        game.selectItemIndex = -1;
        Assert.Equal(new List<int> { 26 }, chainOf(room, "tap object 19"));
        select(room, 152);
        // Gives the room time to react to the selection. The card must stay and no group may
        // start, as the earlier tap must not be remembered.
        room.Do("wait 0.3");
        Assert.True(game.existItem(152), "choosing the card afterwards, away from the machine, feeds nothing");
        Assert.Equal(0, game.messageGroup);
    }

    [Fact]
    public void Workshop_things_go_back_to_their_places_and_can_be_taken_again()
    {
        var room = open(47);
        Assert.Equal(new List<int> { 7 }, chainOf(room, "tap object 4"));
        Assert.True(game.existItem(147));
        // Clears the selection, because a tap with the drawer's own item in hand asks whether to
        // put it back instead.
        game.selectItemIndex = -1;
        chainOf(room, "tap object 4");
        Assert.True(1 == game.itemNos.Count(n => n == 147), "a thing already in hand is not given twice");
        select(room, 147);
        Assert.Equal(new List<int> { 8 }, chainOf(room, "tap object 4"));
        // The wait gives the question time to open before it is answered. Option 0 puts the item
        // back and option 1, used further down, keeps it.
        room.Do("wait 0.6", "choose 0", "advance");   // put it back
        Assert.False(game.existItem(147), "put back in the drawer");
        Assert.Equal(new List<int> { 7 }, chainOf(room, "tap object 4"));
        Assert.True(game.existItem(147), "and taken again");

        select(room, 147);
        chainOf(room, "tap object 4");
        room.Do("wait 0.6", "choose 1", "wait 0.3");   // keep it
        Assert.True(game.existItem(147), "keeping it keeps it");
        // The question must not stay open after the answer; the check fails only if it is both
        // active and in the opened state.
        Assert.False(room.Scene.selectPop.GameObject.ActiveSelf && room.Scene.selectPop.state == Homeward.Pops.BasePop.State.OPENED);
    }

    [Theory]
    [InlineData("tap object 1", 145)]
    [InlineData("tap object 2", 146)]
    [InlineData("tap object 4", 147)]
    [InlineData("tap object 5", 148)]
    [InlineData("tap object 6", 149)]
    [InlineData("tap object 7", 150)]
    [InlineData("tap object 11", 152)]
    [InlineData("tap object 24", 151)]
    public void Workshop_full_hands_leave_each_thing_in_its_place(string tap, int item)
    {
        var room = open(47);
        fillHands();
        var groups = chainOf(room, tap);
        // Some objects may speak before they give, so only the last group is compared with 9, the
        // line for full hands.
        Assert.Equal(9, groups.Last());
        Assert.False(game.existItem(item));
        emptyHands();
        chainOf(room, tap);
        Assert.True(game.existItem(item), $"item {item} is there on the next visit");
    }

    [Fact]
    public void Workshop_store_room_waits_for_the_propped_door()
    {
        var room = open(47);
        Assert.True(21 == groupOf(room, "tap object 20"), "the display case behind the shut door sends the daughter to the door");
        hold(145);
        select(room, 145);
        Assert.Equal(22, groupOf(room, "tap object 17"));
        Assert.False(game.existItem(145));
        Assert.Equal(new[] { 46, 46, 36, 37 }, groupsOf(room, "tap object 17", "tap object 1", "tap object 20", "tap object 20"));
    }

    // ---- room 48: the baby's room ----

    [Theory]
    [InlineData(5, 171, 7, 8, 172)]
    [InlineData(10, 172, 13, 14, 173)]
    [InlineData(3, 173, 3, 4, 174)]
    [InlineData(4, 174, 5, 6, 175)]
    public void Nursery_each_place_trades_only_the_item_it_wants(int place, int wants, int look, int traded, int gives)
    {
        var room = open(48);
        // Holds a wrong item beside the wanted one, so the place has to judge the item selected
        // and not just what is held.
        hold(FILLER, wants);
        select(room, FILLER);
        Assert.Equal(new List<int> { look }, chainOf(room, $"tap object {place}"));
        Assert.True(game.existItem(wants), "a wrong item is kept");
        game.selectItemIndex = -1;
        Assert.Equal(new List<int> { look }, chainOf(room, $"tap object {place}"));
        select(room, wants);
        // Runs the room on after the selection, to show that the look a moment ago does not turn
        // into a trade.
        room.Do("wait 0.3");
        Assert.True(game.existItem(wants), "choosing the item afterwards, away from the place, trades nothing");
        // The place first gives its usual look and then the trade by itself: place 5 answers 7,
        // then 8, and exchanges 171 for 172.
        Assert.Equal(new List<int> { look, traded }, chainOf(room, $"tap object {place}"));
        Assert.False(game.existItem(wants));
        Assert.True(game.existItem(gives));
    }

    [Fact]
    public void Nursery_baby_sleeps_with_her_bear_and_the_window_gives_its_key_once()
    {
        var room = open(48);
        Assert.Equal(new[] { 9, 10, 10 }, groupsOf(room, "tap object 6", "tap object 6", "tap object 7"));
        Assert.Equal(new List<int> { 16 }, chainOf(room, "tap object 12"));
        hold(175);
        select(room, 175);
        // The bear alone is not enough until it is picked and brought to the baby: 16 is her usual
        // line, and 17 follows once item 175 is taken.
        Assert.Equal(new List<int> { 16, 17 }, chainOf(room, "tap object 12"));
        Assert.False(game.existItem(175));
        Assert.Equal(new[] { 18, 18 }, groupsOf(room, "tap object 12", "tap object 12"));
    }

    [Fact]
    public void Nursery_wrong_code_beeps_and_leaves_the_pad_open_and_the_book_turns_three_pages_once()
    {
        var room = open(48);
        for (var visit = 0; visit < 2; visit++)
        {
            room.Do("tap object 8");
            // Taps line by line until the page-turning row is reached, with a limit so that a
            // visit that does not reach it cannot loop forever.
            for (var i = 0; i < 200 && game.messageNo != Homeward.Stages.Stage48.BOOK_ROW; i++)
            {
                fx.Tap(room.Frame.GameObject);
                fx.Frames(2);
            }
            // Leaves the row standing long enough for its page sounds to play before the rest of
            // the line is advanced.
            fx.Seconds(2.5f);
            room.Do("advance");
        }
        Assert.True(3 == fx.Played().Count(c => c == "turn_the_page"), "three page turns while the book is read, and only the first time");
        room.Do("tap object 1", "advance", "code 4");
        Assert.Contains("beep", fx.Played());
        Assert.Equal(Homeward.Pops.BasePop.State.OPENED, room.Scene.numberKeyPop.state);
        Assert.False(game.clearFlg);
        // The pad is still open after the wrong code, so it is cleared first to keep the 4 from
        // staying in front of the 5.
        room.Do("press NumberKeyPop/ClearKey", "code 5");
        Assert.True(game.clearFlg);
    }

    // ---- room 50: the way home and the ending ----

    /// <summary>Taps the message frame until the given row of the current line plays.</summary>
    private void playToRow(Room room, int row)
    {
        // Stops without tapping on when the row is already showing. Taps are skipped during a
        // delay or after the end, and a row that never comes fails at the check below, not here.
        for (var i = 0; i < 600 && game.messageNo != row; i++)
        {
            if (!room.Frame.delayFlg && !room.Frame.messageEndFlg) fx.Tap(room.Frame.GameObject);
            fx.Frames(3);
        }
        Assert.Equal(row, game.messageNo);
    }

    [Fact]
    public void Way_home_mother_follows_and_the_door_wants_the_key()
    {
        var room = open(50);
        Assert.True(game.existItem(169), "the house key from the concert hall is in the hands");
        Assert.False(room.Stage.objects[Stage50.HOME].GameObject.ActiveSelf, "home is not seen before the ending");
        // The key is held but not picked, so the door at object 30 answers 6 and the ending does
        // not start.
        Assert.Equal(new[] { 2, 8, 6 }, groupsOf(room, "tap object 10", "tap object 31", "tap object 30"));
        fx.Seconds(2f);
        var gap = room.Scene.mother.Transform.Position - room.Scene.daughter.Transform.Position;
        // Only x and y are measured, which leaves a difference in depth out of the distance.
        Assert.True(new System.Numerics.Vector2(gap.X, gap.Y).Length() < 0.8f, "the mother keeps close to her daughter");
        Assert.True(game.existItem(169));
    }

    [Fact]
    public void Way_home_ending_plays_through_to_the_result_and_back_to_a_title_that_starts()
    {
        var room = open(50);
        // Picking the key is what turns the door's answer from 6 into the ending group.
        select(room, 169);
        room.Do("tap object 30");
        Assert.Equal(Stage50.ENDING_GROUP, game.messageGroup);
        var stage = (Stage50)room.Stage;

        // The ending is followed row by row, since its picture, sounds and places change at set
        // rows. Each wait leaves time for the change to finish before it is checked.
        playToRow(room, Stage50.STILL_ROW);
        fx.Seconds(1.5f);
        Assert.Contains("akinomushi", fx.Played());
        Assert.Equal("", room.Scene.gameSceneHeader.stageNameText.Text);
        Assert.All(stage.objects, o => Assert.False(o.GameObject.ActiveSelf));
        Assert.False(room.Scene.mother.GameObject.ActiveSelf);
        var background = stage.GameObject.Find("background")!.GetComponent<SpriteRenderer>()!;
        // The background is made fully transparent and not switched off, so its colour is checked
        // instead of its active flag.
        Assert.Equal(0f, background.Color.A);

        playToRow(room, Stage50.INSECTS_FADE_ROW);
        fx.Seconds(2.5f);   // the insects fade out over two seconds
        Assert.Contains(fx.Device.Audio.History, e => e.Action == "stop" && e.Clip == "akinomushi");

        playToRow(room, Stage50.HOME_ROW);
        fx.Seconds(1.5f);
        Assert.Contains("door_open", fx.Played());
        Assert.Equal("自宅", room.Scene.gameSceneHeader.stageNameText.Text);
        Assert.True(stage.objects[Stage50.HOME].GameObject.ActiveSelf);
        // Mother and daughter are shown again here; the mother at least was hidden during the
        // still.
        Assert.True(room.Scene.mother.GameObject.ActiveSelf && room.Scene.daughter.GameObject.ActiveSelf);
        fx.WaitForSound("radio_ending");

        playToRow(room, Stage50.WALK_ROW);
        // Taken before the two seconds run, so that the walk can be measured against it as a rise
        // of more than 0.5 in y.
        var start = room.Scene.daughter.Transform.Position;
        fx.Seconds(2f);
        Assert.True(room.Scene.daughter.Transform.Position.Y > start.Y + 0.5f, "the daughter walks in to her mother");
        Assert.Equal(6, stage.endingStep);

        room.Do("advance");
        // The result opens some time after the last line has ended, so the test runs frames until
        // it appears and fails with the given reason if it does not.
        fx.FramesUntil(() => room.Scene.resultPop.GameObject.ActiveSelf, because: "the result did not open");
        Assert.True(room.Scene.resultPop.endingBg.GameObject.ActiveSelf, "the result shows the ending");
        // The title button appears only after the rest of the result has been shown, so it cannot
        // be tapped straight away.
        fx.Seconds(12f);
        var title = room.Scene.resultPop.buttons[6];
        Assert.True(title.GameObject.ActiveSelf, "the title button comes last");
        fx.Tap(title);
        fx.FramesUntil(() => fx.ActiveScene() == SceneNames.TITLE, because: "the title did not open");
        // The active scene already changes while the overlay is still up, so the overlay must be
        // gone before the title is used.
        fx.WaitForOverlay();
        var titleScene = (TitleScene)SceneController.instance.currentScene!;
        fx.Seconds(5f);
        fx.Tap(titleScene.startButton!);
        fx.FramesUntil(() => fx.ActiveScene() == SceneNames.STAGE_SELECT, because: "a tap on the title did not start the game");
    }

    [Fact]
    public void Way_home_ending_catches_up_when_the_lines_are_read_quickly()
    {
        var room = open(50);
        select(room, 169);
        // Plays the ending's lines out in one go, without the pauses that the row-by-row test
        // leaves for the effects.
        room.Do("tap object 30", "advance");
        fx.Seconds(2.5f);
        // The door sound and the stop of the insects must both still happen, even though the lines
        // that trigger them have already gone by.
        Assert.Contains("door_open", fx.Played());
        Assert.Contains(fx.Device.Audio.History, e => e.Action == "stop" && e.Clip == "akinomushi");
        Assert.True(room.Scene.resultPop.GameObject.ActiveSelf || game.clearFlg);
    }
}
