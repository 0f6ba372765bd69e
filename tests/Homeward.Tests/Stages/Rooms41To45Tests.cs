/*
 * Sends scripted player steps to one room at a time and checks the numbers of the message groups
 * that answer, the items left in the hands, the sounds played and the clear flag. A test opens its
 * room, often lets a helper such as arrange, openDesk or withScrewdriver bring it to a known
 * state, then goes on with taps, choices and codes written as strings. The helpers and the rooms
 * share the static game state, so a slot or selection written there directly is what the next step
 * meets. Many objects answer differently on a second visit, so an extra tap in a helper shifts the
 * groups expected after it.
 */
using Homeward.Progress;
using Homeward.Stages;
using Homeward.Tests.Support;

namespace Homeward.Tests.Stages;

/// <summary>
/// Rooms 41 to 45 played as a player would, for what their walkthroughs leave out: other orders, wrong items,
/// repeated visits, full hands and flags past their last row.
/// </summary>
public class Rooms41To45Tests : RoomTests
{
    /// <summary>
    /// Zero marks an empty slot and is dropped. Sorting makes comparisons independent of the slot
    /// an item landed in, while duplicates stay visible, so an item given twice fails an equality
    /// check.
    /// </summary>
    private static int[] held => game.itemNos.Where(n => n > 0).OrderBy(n => n).ToArray();

    // ---- room 41: the statue hall ----

    private const int BLUE_MONKEY = 104, GREEN_MONKEY = 105, SERPENT = 106, HOURGLASS = 107, KEY = 108;

    /// <summary>Sets a held statue on a pedestal (object 8 to 13) and returns the group that judged it.</summary>
    private static int setOn(Room room, int statue, int pedestal)
    {
        // The statue has to be picked first, because a tap on an empty pedestal with nothing
        // picked answers 15 and never asks the question 32.
        room.Pick(statue);
        Assert.Equal(32, room.GroupOf($"tap object {pedestal}"));
        room.Do("choose 0");
        // Read before the advance, which plays this group out and may let another one take its
        // place.
        var judged = game.messageGroup;
        room.Do("advance");
        return judged;
    }

    /// <summary>
    /// Expects empty hands and untouched pedestals: objects 10, 12 and 13 yield the blue monkey,
    /// the green monkey and the serpent, and anything else held would break the second check.
    /// </summary>
    private static void liftAll(Room room)
    {
        Assert.Equal(new[] { 9, 10, 29 }, new[] { room.GroupOf("tap object 10"), room.GroupOf("tap object 12"), room.GroupOf("tap object 13") });
        Assert.Equal(new[] { BLUE_MONKEY, GREEN_MONKEY, SERPENT }, held);
    }

    /// <summary>
    /// Ends with green on 8, serpent on 9, the fixed red monkey on 11 and blue on 12, with 10 and
    /// 13 empty. The first two placings are judged 33 and only the one that completes the
    /// arrangement gives 34, so changing the order here changes the expected groups.
    /// </summary>
    private static void arrange(Room room)
    {
        liftAll(room);
        Assert.Equal(33, setOn(room, GREEN_MONKEY, 8));
        Assert.Equal(33, setOn(room, SERPENT, 9));
        Assert.Equal(34, setOn(room, BLUE_MONKEY, 12));
    }

    /// <summary>
    /// The cast gives access to pedestals, whose index is the object number minus 8: object 11 is
    /// pedestals[3] and object 13 is pedestals[5].
    /// </summary>
    private static Stage41 hall(Room room) => (Stage41)room.Stage;

    [Fact]
    public void Statue_hall_lifts_statues_and_judges_every_placing()
    {
        var room = open(41);
        // Assert.True with a comparison is used where a failure should carry a sentence, since
        // xUnit's Assert.Equal for integers takes no message.
        Assert.True(15 == room.GroupOf("tap object 8"), "an empty pedestal without a statue picked asks for one");
        Assert.True(7 == room.GroupOf("tap object 11"), "the red monkey is fixed");
        Assert.Equal(Stage41.Pedestal.MONKEY_1, hall(room).pedestals[3]);
        liftAll(room);
        // a statue set back where it was is judged too, and a question declined leaves it in the hands
        room.Pick(SERPENT);
        Assert.Equal(32, room.GroupOf("tap object 13"));
        // Option 1 declines. The wait lets the room run on before the hands are read, so a statue
        // taken late would still be noticed.
        room.Do("choose 1", "wait 0.6");
        Assert.Contains(SERPENT, held);
        // The serpent's own pedestal earns 33 like any other wrong placing, and the statue must
        // really be back on it for the next lift to work.
        Assert.Equal(33, setOn(room, SERPENT, 13));
        Assert.Equal(Stage41.Pedestal.BASILISK, hall(room).pedestals[5]);
        Assert.True(30 == room.GroupOf("tap object 13"), "the serpent's second look has its own line");
        Assert.Contains(SERPENT, held);
    }

    [Fact]
    public void Statue_hall_full_hands_leave_the_statue_on_its_pedestal()
    {
        var room = open(41);
        // The slots are written directly with an item number this test does not otherwise use, so
        // no room step is spent on filling the hands.
        for (var i = 0; i < GameManager.ITEM_SLOT_NUM; i++) game.itemNos[i] = 202;
        var sounds = new SoundLog(fx);
        room.Do("tap object 10", "advance");
        Assert.Equal(8, game.messageGroup);
        Assert.Contains("button", sounds);
        room.Do("advance");
        // The refusal must leave both sides untouched: the pedestal still shows its monkey and the
        // item is not in the hands. Otherwise the statue would be lost or doubled.
        Assert.Equal(Stage41.Pedestal.MONKEY_2, hall(room).pedestals[2]);
        Assert.False(game.existItem(BLUE_MONKEY));
        // One free slot is enough, and the answer is then 9, the ordinary first lifting line, so
        // the refused attempt did not use that line up.
        game.itemNos[0] = 0;
        Assert.Equal(9, room.GroupOf("tap object 10"));
        Assert.Contains(BLUE_MONKEY, held);
        Assert.Equal(Stage41.Pedestal.NONE, hall(room).pedestals[2]);
    }

    /// <summary>
    /// The hourglass answers 16 before the arrangement, 17 when it is given and 35 afterwards. The
    /// true case completes the arrangement twice before the first take, and 17 must still come
    /// next.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Statue_hall_hourglass_is_given_once_however_often_the_arrangement_is_made(bool remakeBeforeTaking)
    {
        var room = open(41);
        Assert.True(16 == room.GroupOf("tap object 22"), "before the arrangement the hourglass is fixed");
        arrange(room);
        if (remakeBeforeTaking)
        {
            // lifting and setting a statue again must not turn the hourglass past the row that gives it
            Assert.Equal(9, room.GroupOf("tap object 12"));
            // Completing the arrangement again is judged 34 again, so whatever that line triggers
            // runs a second time here.
            Assert.Equal(34, setOn(room, BLUE_MONKEY, 12));
        }
        Assert.Equal(17, room.GroupOf("tap object 22"));
        Assert.Contains(HOURGLASS, held);
        Assert.Equal(35, room.GroupOf("tap object 22"));
        // Counts copies instead of testing presence, because a second hourglass would pass a
        // Contains check.
        Assert.Equal(1, held.Count(n => n == HOURGLASS));
    }

    [Fact]
    public void Statue_hall_box_takes_everything_and_gives_the_key_once()
    {
        var room = open(41);
        Assert.True(11 == room.GroupOf("tap object 7"), "without the hourglass the box only shows its hollow");
        Assert.True(24 == room.GroupOf("tap object 16"), "the door is locked");
        arrange(room);
        room.Do("tap object 22", "advance");
        // The blue monkey is lifted again on purpose, so that the hands hold a statue besides the
        // hourglass when the box is used.
        Assert.Equal(9, room.GroupOf("tap object 12"));
        room.Pick(HOURGLASS);
        Assert.Equal(12, room.GroupOf("tap object 7"));
        room.Do("choose 1", "wait 0.6");
        Assert.True(12 == room.GroupOf("tap object 7"), "declined, the box asks again");
        room.Do("choose 0", "advance", "advance");
        // The exact list shows that the box took the blue monkey along with the hourglass and left
        // nothing but the key.
        Assert.Equal(new[] { KEY }, held);
        Assert.Equal(14, room.GroupOf("tap object 7"));
        room.Pick(KEY);
        room.Do("tap object 16");
        Assert.Equal(25, game.messageGroup);
        Assert.True(game.clearFlg);
    }

    /// <summary>
    /// The points lie around x = -0.3: 0.95 to the left, 0.95 to the right, then one at a lower and
    /// one at a higher y. Each has its own group, 20 to 23, so moving a point may bring up another
    /// side.
    /// </summary>
    [Theory]
    [InlineData(-1.25f, -1.7f, 20)]
    [InlineData(0.65f, -1.7f, 21)]
    [InlineData(-0.3f, -2.15f, 22)]
    [InlineData(-0.3f, -0.8f, 23)]
    public void Statue_hall_dog_says_what_its_side_shows(float x, float y, int side)
    {
        var room = open(41);
        // Invariant formatting keeps the decimal point. Under a culture that uses a comma, -1.25
        // would otherwise be written as -1,25 in the step.
        room.Do(FormattableString.Invariant($"tap map {x} {y}"));
        Assert.Equal(18, room.GroupOf("tap object 15"));
        // The tap answers with 18 first and the room then starts the side's group by itself, so
        // that one is read from the game state afterwards.
        Assert.Equal(side, game.messageGroup);
    }

    // ---- room 42: the painter's archive ----

    private const int EMPTY_PALETTE = 95, SKETCHBOOK_KEY = 94;

    /// <summary>Takes paint from pots 6 (1 purple, 2 orange) or 7 (1 red, 2 blue, 3 yellow) and returns the group that followed.</summary>
    private static int takePaint(Room room, int pots, int option)
    {
        // The palette's item number changes with its paint, so it is looked up by range, 95 for
        // clean up to 102 for mud. First throws when no palette is held, so withPalette has to run
        // before this.
        room.Pick(game.itemNos.First(n => n >= EMPTY_PALETTE && n <= 102));
        Assert.Equal(pots == 6 ? 11 : 12, room.GroupOf($"tap object {pots}"));
        // Options are counted from 1 here and from 0 in the step, so yellow, option 3 of pots 7,
        // becomes "choose 2".
        room.Do($"choose {option - 1}");
        var group = game.messageGroup;
        room.Do("advance");
        return group;
    }

    /// <summary>
    /// Takes the clean palette from object 8, whose giving line is 15, and returns the room so that
    /// the call can wrap open.
    /// </summary>
    private static Room withPalette(Room room)
    {
        Assert.Equal(15, room.GroupOf("tap object 8"));
        return room;
    }

    /// <summary>
    /// A row with pots2 = 0 dips once. Otherwise the second dip decides the group: 13 when the
    /// paint goes on as it is, 14 when it mixes. For example 7,2 then 7,1 puts red on blue, gives
    /// palette 96 and answers 14.
    /// </summary>
    [Theory]
    [InlineData(7, 1, 0, 0, 98, 13)]     // red onto the clean palette
    [InlineData(6, 2, 0, 0, 97, 13)]     // orange straight from its pot
    [InlineData(7, 2, 7, 1, 96, 14)]     // blue, then red: purple
    [InlineData(7, 1, 7, 3, 97, 14)]     // red, then yellow: orange
    [InlineData(7, 3, 7, 2, 101, 14)]    // yellow, then blue: green
    [InlineData(7, 1, 7, 1, 98, 13)]     // more of the same stays red
    [InlineData(6, 1, 6, 1, 96, 13)]     // and purple stays purple
    [InlineData(6, 1, 6, 2, 102, 14)]    // purple and orange: mud
    [InlineData(7, 2, 6, 1, 102, 14)]    // blue and the purple pot: mud
    public void Archive_palette_mixes_by_the_charts_rules(int pots1, int option1, int pots2, int option2, int palette, int group)
    {
        var room = withPalette(open(42));
        var first = takePaint(room, pots1, option1);
        // The first dip meets a clean palette and so answers 13 in each row; the row's own group
        // is compared only for a second dip.
        Assert.Equal(13, first);
        if (pots2 > 0) Assert.Equal(group, takePaint(room, pots2, option2));
        Assert.Equal(new[] { palette }, held);
        // Mixing swaps the item number, and the slot holding the new palette must still be the
        // selected one, or the player would have to pick it again after a dip.
        Assert.Equal(palette, game.itemNos[game.selectItemIndex]);
    }

    [Fact]
    public void Archive_answer_spends_nothing_when_the_palette_is_no_longer_in_the_hand()
    {
        var room = withPalette(open(42));
        // Puts another item beside the palette, so there is a second slot for the selection to
        // move to while the question is open.
        game.itemNos[1] = 202;
        room.Pick(EMPTY_PALETTE);
        room.Do("tap object 7", "advance");
        // Moves the selection while the question waits. The answer then arrives with item 202
        // selected, and the palette must stay clean instead of turning red.
        game.selectItemIndex = 1;
        room.Do("choose 0", "wait 0.6");
        Assert.Equal(new[] { EMPTY_PALETTE, 202 }, held);
    }

    /// <summary>
    /// Reads what the message frame shows at that moment. The callers wait two seconds first so
    /// that the line has time to be typed out.
    /// </summary>
    private static string frameText(Room room) => room.Frame.typewriter.GetComponent<Homeward.Platform.UiText>()!.Text;

    [Fact]
    public void Archive_canvas_lines_name_the_colours_of_its_parts_and_a_wrong_canvas_gives_nothing()
    {
        var room = withPalette(open(42));
        room.Do("tap object 12", "wait 2");
        fx.Tap(room.Frame);
        room.Do("wait 2");
        Assert.Equal(23, game.messageGroup);
        // The phrase means "not painted" and must stand once for each of the canvas's three parts.
        Assert.Equal(3, System.Text.RegularExpressions.Regex.Matches(frameText(room), "塗ってない").Count);
        room.Do("advance");
        // Group 25 is the question which part to paint. It follows the canvas line only when there
        // is paint on the palette, so here either no message runs or it is a different one.
        Assert.True(game.messageNo == 0 || game.messageGroup != 25, "with a clean palette nothing is offered to paint");
        takePaint(room, 7, 1);
        Assert.Equal(24, room.GroupOf("tap object 12"));
        // With red on the palette the canvas answers 24 and goes on to the question 25 by itself,
        // without another tap.
        Assert.Equal(25, game.messageGroup);
        room.Do("choose 0");
        Assert.Equal(26, game.messageGroup);
        room.Do("advance");
        // Painting uses the paint up: the red palette 98 is back to the clean 95.
        Assert.Equal(new[] { EMPTY_PALETTE }, held);
        room.Do("tap object 12");
        room.Do("wait 2");
        // Choice 0 painted the hill, so the line now calls the hill red and the sun still
        // unpainted.
        Assert.StartsWith("丘は赤色、お日さまは塗ってない", frameText(room));
        // An @ left in the line would be shown to the player in place of a colour.
        Assert.DoesNotContain("@", frameText(room));
    }

    [Fact]
    public void Archive_muddy_palette_washes_clean_and_the_finished_canvas_opens_the_way()
    {
        var room = withPalette(open(42));
        Assert.True(20 == room.GroupOf("tap object 11"), "the bucket says what it is for");
        // Purple followed by orange makes mud, item 102, which the bucket then washes back to 95.
        takePaint(room, 6, 1);
        takePaint(room, 6, 2);
        Assert.Equal(new[] { 102 }, held);
        room.Pick(102);
        Assert.Equal(21, room.GroupOf("tap object 11"));
        room.Do("choose 0");
        Assert.Equal(22, game.messageGroup);
        room.Do("advance");
        Assert.Equal(new[] { EMPTY_PALETTE }, held);
        Assert.True(16 == room.GroupOf("tap object 9"), "the sketchbook is locked");
        Assert.True(3 == room.GroupOf("tap object 2"), "the bookcase does not move yet");
        // A part of -1 means dip only. Blue then yellow gives green for part 0, after which orange
        // goes on part 1 and purple on part 2. Each painting leaves the palette clean, so the next
        // colour does not mix with the last.
        foreach (var (pots, option, part) in new[] { (7, 2, -1), (7, 3, 0), (6, 2, 1), (6, 1, 2) })
        {
            takePaint(room, pots, option);
            if (part < 0) continue;
            room.Do("tap object 12", "advance");
            room.Do($"choose {part}");
            room.Do("advance");
        }
        // Completing the canvas takes the palette away and leaves the key alone in the hands.
        Assert.Equal(new[] { SKETCHBOOK_KEY }, held);
        // The elements are evaluated from left to right, so the taps happen in the order written.
        // The palette's place, both pots and the canvas now have their lines for a finished
        // picture.
        Assert.Equal(new[] { 28, 30, 30, 29 }, new[] { room.GroupOf("tap object 8"), room.GroupOf("tap object 6"), room.GroupOf("tap object 7"), room.GroupOf("tap object 12") });
        room.Pick(SKETCHBOOK_KEY);
        Assert.Equal(17, room.GroupOf("tap object 9"));
        Assert.Equal(new[] { 18, 4 }, new[] { room.GroupOf("tap object 9"), room.GroupOf("tap object 1") });
        room.Do("tap object 2");
        Assert.Equal(5, game.messageGroup);
        Assert.True(game.clearFlg);
    }

    // ---- room 43: the king's room ----

    private const int CABINET_BLOCK = 109, POT_BLOCK = 110;

    /// <summary>
    /// Both drawers belong to object 2 and open in turn, first with a word and then with the number
    /// 5. Passing 1 stops after the first, and the desk must be untouched when this is called.
    /// </summary>
    private static void openDesk(Room room, int drawers)
    {
        room.Do("tap object 2", "advance", "code むすめ", "advance");
        if (drawers > 1) room.Do("tap object 2", "advance", "code 5", "advance");
    }

    [Fact]
    public void Kings_room_blocks_wait_for_the_desk_and_the_cabinet_says_when_it_is_empty()
    {
        var room = open(43);
        Assert.True(13 == room.GroupOf("tap object 8"), "the cabinet is shut before the lever");
        Assert.True(11 == room.GroupOf("tap object 7"), "the pot gives nothing before the note");
        openDesk(room, 1);
        Assert.True(11 == room.GroupOf("tap object 7"), "the pot still gives nothing before the lower drawer's note");
        // The first drawer is enough for the cabinet, which gives its block with 14 and then
        // reports itself empty with 22.
        Assert.Equal(new[] { 14, 22 }, new[] { room.GroupOf("tap object 8"), room.GroupOf("tap object 8") });
        Assert.Equal(1, game.itemNos.Count(n => n == CABINET_BLOCK));
        room.Do("tap object 2", "advance", "code 5", "advance");
        // The pot gives its block only after the second drawer, with 12, and falls back to 11, the
        // same line it had before. The desk ends on 7.
        Assert.Equal(new[] { 12, 11, 7 }, new[] { room.GroupOf("tap object 7"), room.GroupOf("tap object 7"), room.GroupOf("tap object 2") });
        Assert.Equal(new[] { CABINET_BLOCK, POT_BLOCK }, held);
    }

    [Fact]
    public void Kings_room_wrong_entries_are_answered_and_the_pads_stay_open()
    {
        var room = open(43);
        var sounds = new SoundLog(fx);
        // The wrong word differs from the right one only in its last character.
        room.Do("tap object 2", "advance", "code むすこ");
        Assert.Equal(1, sounds.Count(s => s == "beep"));
        Assert.Equal(Homeward.Pops.BasePop.State.OPENED, room.Scene.passwordPop2_4.state);
        room.Do("close", "tap object 2", "advance", "code むすめ", "advance");
        // Clears the log so that the beep checked below can come only from the number pad.
        sounds.Clear();
        room.Do("tap object 2", "advance", "code 7");
        Assert.Contains("beep", sounds);
        Assert.Equal(Homeward.Pops.BasePop.State.OPENED, room.Scene.numberKeyPop.state);
    }

    /// <summary>
    /// With 0 the ladder is opened with no block picked and answers 18; with 1 the pot's block is
    /// picked and it answers 20. In both cases closing it with a gap left gives 19 and does not
    /// clear the room.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Kings_room_ladder_closed_with_a_gap_left_sends_back_for_the_blocks(int blocks)
    {
        var room = open(43);
        openDesk(room, 2);
        room.Do("tap object 8", "advance", "tap object 7", "advance");
        if (blocks > 0) room.Pick(POT_BLOCK);
        Assert.Equal(blocks > 0 ? 20 : 18, room.GroupOf("tap object 1"));
        room.Do("close");
        // The group that answers the closing starts by itself, so a few frames have to run before
        // it can be read.
        fx.Frames(5);
        Assert.Equal(19, game.messageGroup);
        room.Do("advance");
        Assert.False(game.clearFlg);
        room.Pick(CABINET_BLOCK);
        // With no block laid so far, this extra visit lays the cabinet's block and picks the
        // pot's. In the other case the pot's block is already in, so the cabinet's fills the last
        // gap at the next tap.
        if (blocks == 0) room.Do("tap object 1", "advance", "close", "advance").Pick(POT_BLOCK);
        Assert.Equal(20, room.GroupOf("tap object 1"));
        room.Do("close");
        fx.Frames(5);
        Assert.Equal(21, game.messageGroup);
        Assert.True(game.clearFlg);
    }

    // ---- room 44: the darkroom ----

    private const int FILM = 111, PRINT = 112, PHOTO = 116;

    /// <summary>
    /// Takes the film, turns the switch on and spends the enlarger's first look, which answers 12.
    /// Without that look the next tap with the film would not yet give a print.
    /// </summary>
    private static Room readyToPrint(Room room)
    {
        room.Do("tap object 13", "advance", "tap object 5", "advance", "choose 0", "advance");
        Assert.Equal(12, room.GroupOf("tap object 9"));
        return room;
    }

    /// <summary>
    /// The sheet's number rises with each right bath, from 112 to 115, so it is found by range.
    /// Returns 18 when the bath was right and 19 when it spoilt the sheet; First throws if no sheet
    /// is held.
    /// </summary>
    private static int bath(Room room, int tray)
    {
        room.Pick(game.itemNos.First(n => n is >= PRINT and <= 115));
        room.Do($"tap object {tray}", "advance");
        Assert.Equal(17, game.messageGroup);
        room.Do("choose 0");
        var group = game.messageGroup;
        room.Do("advance");
        return group;
    }

    [Fact]
    public void Darkroom_a_sheet_in_the_wrong_bath_is_spoilt_and_the_film_prints_another()
    {
        var room = open(44);
        room.Do("tap object 13", "advance");
        Assert.True(12 == room.GroupOf("tap object 9"), "the enlarger's first look");
        room.Pick(FILM);
        Assert.True(33 == room.GroupOf("tap object 9"), "without its lamp the enlarger prints nothing");
        room.Do("tap object 5", "advance", "choose 0", "advance");
        room.Pick(FILM);
        Assert.Equal(14, room.GroupOf("tap object 9"));
        room.Pick(FILM);
        Assert.True(15 == room.GroupOf("tap object 9"), "one sheet at a time");
        // Tray 10 is the second bath, so a fresh sheet put there is spoilt and disappears while
        // the film stays.
        Assert.Equal(19, bath(room, 10));
        Assert.Equal(new[] { FILM }, held);
        room.Pick(FILM);
        Assert.Equal(14, room.GroupOf("tap object 9"));
        Assert.Equal(18, bath(room, 12));
    }

    [Fact]
    public void Darkroom_washing_too_soon_spoils_the_sheet_and_the_photo_ends_the_printing()
    {
        var room = readyToPrint(open(44));
        room.Pick(FILM);
        room.Do("tap object 9", "advance");
        Assert.Equal(18, bath(room, 12));
        // After one bath the sheet is item 113. Washing it at object 2 asks with 22 and then
        // spoils it with 28.
        room.Pick(113);
        Assert.Equal(22, room.GroupOf("tap object 2"));
        room.Do("choose 0");
        Assert.Equal(28, game.messageGroup);
        room.Do("advance");
        Assert.Equal(new[] { FILM }, held);
        room.Pick(FILM);
        room.Do("tap object 9", "advance");
        // The baths run in the order written, 12, 10 and 11, and turn the sheet from 112 into 115,
        // the state in which washing makes the photo.
        Assert.Equal(new[] { 18, 18, 18 }, new[] { bath(room, 12), bath(room, 10), bath(room, 11) });
        room.Pick(115);
        room.Do("tap object 2", "advance", "choose 0", "advance");
        Assert.Equal(new[] { FILM, PHOTO }, held);
        room.Pick(FILM);
        Assert.True(31 == room.GroupOf("tap object 9"), "no new print once the photo is made");
        Assert.Equal(new[] { FILM, PHOTO }, held);
    }

    [Fact]
    public void Darkroom_enlarger_with_full_hands_keeps_its_print_for_later()
    {
        var room = readyToPrint(open(44));
        // Together with the film these two fill the hands, so there is no slot for a print.
        game.itemNos[1] = 202;
        game.itemNos[2] = 202;
        room.Pick(FILM);
        Assert.Equal(StageBase.HANDS_FULL_GROUP, room.GroupOf("tap object 9"));
        Assert.DoesNotContain(PRINT, held);
        game.itemNos[2] = 0;
        room.Pick(FILM);
        // The refused print neither used the film up nor moved the enlarger on, so one free slot
        // brings the ordinary 14.
        Assert.Equal(14, room.GroupOf("tap object 9"));
        Assert.Contains(PRINT, held);
    }

    [Fact]
    public void Darkroom_curtain_and_switch_turn_back_and_forth()
    {
        var room = open(44);
        // Reads the group right after the answer, before the advance plays it out. The steps must
        // lead to a question, since option 0 is chosen each time.
        int answer(string step)
        {
            room.Do(step, "advance", "choose 0");
            var group = game.messageGroup;
            room.Do("advance");
            return group;
        }
        // The curtain's third turn has a line of its own, 32 instead of 7, while the switch below
        // simply alternates between 9 and 10.
        Assert.Equal(new[] { 7, 8, 32 }, new[] { answer("tap object 4"), answer("tap object 4"), answer("tap object 4") });
        Assert.Equal(new[] { 9, 10, 9 }, new[] { answer("tap object 5"), answer("tap object 5"), answer("tap object 5") });
        Assert.Equal(new[] { 11, 30, 30 }, new[] { room.GroupOf("tap object 6"), room.GroupOf("tap object 7"), room.GroupOf("tap object 8") });
        Assert.Equal(new[] { 24, 25 }, new[] { room.GroupOf("tap object 13"), room.GroupOf("tap object 13") });
    }

    // ---- room 45: the bell tower ----

    private const int SCREWDRIVER = 118, FUSE = 119;
    /// <summary>
    /// A spot on the map from which object 12 is reached at its side, where the screws are. Tapped
    /// from the front it answers 21 even with the screwdriver picked.
    /// </summary>
    private static readonly string RIGHT_OF_BENCH = "tap map 2.8 -1.0";

    /// <summary>
    /// Object 5 gives item 117, which is picked and used up at object 1 for the screwdriver. Both
    /// objects are then past their first lines, which later expectations rely on.
    /// </summary>
    private static Room withScrewdriver(Room room)
    {
        room.Do("tap object 5", "advance").Pick(117);
        Assert.Equal(4, room.GroupOf("tap object 1"));
        Assert.Equal(new[] { SCREWDRIVER }, held);
        return room;
    }

    [Fact]
    public void Bell_tower_fan_is_heard_while_its_line_plays_and_fades_when_it_ends()
    {
        var room = open(45);
        room.Do("tap object 11");
        Assert.Equal(18, game.messageGroup);
        fx.Frames(3);
        Assert.Contains(fx.Device.Audio.History, e => e.Action == "play" && e.Clip == "fan");
        // Checked while the line is still open; the matching stop may appear only after the
        // advance and the fade that follows it.
        Assert.DoesNotContain(fx.Device.Audio.History, e => e.Action == "stop" && e.Clip == "fan");
        room.Do("advance", "wait 1.5");
        Assert.Contains(fx.Device.Audio.History, e => e.Action == "stop" && e.Clip == "fan");
        Assert.Equal(0, ((Stage45)room.Stage).fanSEFlg);
        Assert.True(18 == room.GroupOf("tap object 11"), "the fan gives nothing while it runs");
        Assert.Empty(held);
    }

    [Fact]
    public void Bell_tower_screwdriver_turns_three_times_on_its_row_from_the_benchs_side_only()
    {
        var room = withScrewdriver(open(45));
        room.Pick(SCREWDRIVER);
        Assert.True(21 == room.GroupOf("tap object 12"), "from the front there is no way into the box");
        // An index of -1 means that nothing is selected, though the screwdriver is still held.
        game.selectItemIndex = -1;
        room.Do(RIGHT_OF_BENCH);
        Assert.True(22 == room.GroupOf("tap object 12"), "the side's screws need the screwdriver picked");
        room.Pick(SCREWDRIVER);
        room.Do("tap object 12", "wait 2");
        Assert.Equal(23, game.messageGroup);
        var sounds = new SoundLog(fx);
        fx.Tap(room.Frame);
        fx.Frames(2);
        // The tap brings up the row that turns the screwdriver, and the three sounds belong to
        // this row, so it has to be reached before they are counted.
        Assert.Equal(Stage45.SCREWDRIVER_ROW, game.messageNo);
        room.Do("wait 3");
        Assert.Equal(3, sounds.Count(s => s == "screwdriver"));
        // Closes what opened after the line without entering anything, so the next tap shows what
        // the box answers once its cover is off.
        room.Do("advance", "close", "wait 0.6");
        Assert.True(25 == room.GroupOf("tap object 12"), "the dials wait behind the cover taken off");
    }

    [Fact]
    public void Bell_tower_lift_needs_the_fuse_and_the_fuse_waits_for_the_stopped_fan()
    {
        var room = withScrewdriver(open(45));
        // The lift and object 10 refuse first with 13 and 15, while objects 1 and 5 give their
        // repeat lines because withScrewdriver has already used them.
        Assert.Equal(new[] { 13, 15, 5, 10 }, room.GroupsOf("tap object 9", "tap object 10", "tap object 1", "tap object 5"));
        room.Do(RIGHT_OF_BENCH).Pick(SCREWDRIVER);
        room.Do("tap object 12", "advance", "dial 7 9 8 6 4 3 5 1 2");
        Assert.Equal(26, game.messageGroup);
        room.Do("advance");
        // The right dial order stops the fan: object 11, which answers 18 while running, now gives
        // the fuse with 19 and has 20 for later visits.
        Assert.Equal(new[] { 24, 19, 20 }, room.GroupsOf("tap object 12", "tap object 11", "tap object 11"));
        room.Pick(FUSE);
        // The first tap puts the fuse in with 16, the second finds it there with 17, and only then
        // does the lift answer 14 and clear the room.
        Assert.Equal(new[] { 16, 17 }, room.GroupsOf("tap object 10", "tap object 10"));
        room.Do("tap object 9");
        Assert.Equal(14, game.messageGroup);
        Assert.True(game.clearFlg);
    }
}
