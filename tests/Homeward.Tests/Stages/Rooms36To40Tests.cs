/*
 * Plays rooms 36 to 40 through a Room helper that taps, picks, combines and types, then checks the
 * number of the message group each action starts, the items held, the stage flags and what is
 * visible. GroupOf and GroupsOf perform the action as well as report it, so an array of taps with
 * its array of groups is a script whose order matters: the same tap often answers differently the
 * second time. Small helpers per room turn a pew or bookcase number into a tap and answer its
 * question, and others bring a room to a known midpoint. The shared state is game, whose item
 * list, selection and current message group most checks read.
 */
using Homeward.Pops;
using Homeward.Progress;
using Homeward.Stages;
using Homeward.Tests.Support;

namespace Homeward.Tests.Stages;

/// <summary>
/// Rooms 36 to 40 played as a player would, for what their walkthroughs leave out: other orders, wrong items,
/// repeated visits, full hands at every give and flags past their last row.
/// </summary>
public class Rooms36To40Tests : RoomTests
{
    /// <summary>
    /// Slots with no item hold a number that is not positive, so they are filtered out. The array
    /// is built afresh on each read, which lets a length taken earlier be compared with a later
    /// one.
    /// </summary>
    private static int[] held => game.itemNos.Where(n => n > 0).ToArray();

    // items no room here asks for, to fill the hands with
    private static readonly int[] FILLERS = { 1, 2, 3 };

    /// <summary>With full hands the give plays the hands-full line and changes nothing; with a slot free it gives.</summary>
    private static void fullHandsThenGive(Room room, string tap, int item, int finding)
    {
        // Counted before the fillers go in, so the last check can prove that the whole exchange
        // added exactly one item. The tap must be ready to give on its very next use, and at least
        // one slot must be free on entry.
        var before = held.Length;
        room.FillHands(FILLERS);
        Assert.Equal(StageBase.HANDS_FULL_GROUP, room.GroupOf(tap));
        Assert.DoesNotContain(item, game.itemNos);
        // Finds already held may leave room for only some of the fillers, so the one to drop is
        // looked up among those really in the hands. With no filler there at all, First would
        // throw.
        room.FreeSlot(FILLERS.First(game.itemNos.Contains));
        Assert.Equal(finding, room.GroupOf(tap));
        Assert.Contains(item, game.itemNos);
        // The ToList copy is needed because FreeSlot changes the item list that the lazy Where
        // would still be reading.
        foreach (var f in FILLERS.Where(game.itemNos.Contains).ToList()) room.FreeSlot(f);
        Assert.Equal(before + 1, held.Length);
    }

    // ---- room 36: the chapel below the tower ----

    /// <summary>Taps a pew and answers its question: choice 0 switches its candle, 1 leaves it.</summary>
    private static int pew(Room room, int k, int choice = 0)
    {
        // Pew k is object k + 6, so pews 1 to 6 are objects 7 to 12. Only groups 5 and 6 are
        // questions; any other answer, such as 23 once the window is complete, is returned without
        // a choice being made.
        var asked = room.GroupOf($"tap object {k + 6}");
        return asked is 5 or 6 ? room.GroupOf($"choose {choice}") : asked;
    }

    private static Stage36 chapel(Room room) => (Stage36)room.Stage;

    /// <summary>
    /// The window is complete when candles 1, 4 and 5 burn and no others do. Group 9 is a candle
    /// lit, 10 one put out, 21 a lighting that completes the window and 22 a putting out that does.
    /// In the third row 2, 1, 4, 5 all play 9, since candle 2 is one too many, and switching 2 off
    /// then plays 22.
    /// </summary>
    public static TheoryData<int[], int[]> PewOrders => new()
    {
        // pews switched in turn (a pew twice puts its candle out again) and the groups their switches play
        { new[] { 1, 4, 5 }, new[] { 9, 9, 21 } },
        { new[] { 5, 4, 1 }, new[] { 9, 9, 21 } },
        { new[] { 2, 1, 4, 5, 2 }, new[] { 9, 9, 9, 9, 22 } },
        { new[] { 1, 1, 1, 4, 5 }, new[] { 9, 10, 9, 9, 21 } },
        { new[] { 1, 2, 3, 4, 5, 6, 2, 3, 6 }, new[] { 9, 9, 9, 9, 9, 9, 10, 10, 22 } },
    };

    [Theory]
    [MemberData(nameof(PewOrders))]
    public void Chapel_opens_on_the_switch_that_completes_the_window_and_then_keeps_its_candles(int[] pews, int[] groups)
    {
        var room = open(36);
        // ToArray makes the lazy Select run here, in pew order and once per pew, before the checks
        // below look at the room.
        Assert.Equal(groups, pews.Select(k => pew(room, k)).ToArray());
        Assert.True(room.Stage.objects[Stage36.NICHE].GameObject.ActiveSelf, "the plinth's door is seen open");
        for (var k = 1; k <= 6; k++)
        {
            Assert.Equal(k is 1 or 4 or 5 ? 1 : 0, chapel(room).setteeFlg(k));
            Assert.Equal(k is 1 or 4 or 5, room.Stage.objects[Stage36.FIRST_FLAME + k - 1].GameObject.ActiveSelf);
        }
        // Object 8 is pew 2 and the other tap is candle 1's flame. Both now answer 23 with no
        // question, and candle 1 stays lit, so a solved window cannot be undone.
        Assert.Equal(new[] { 23, 23 }, room.GroupsOf("tap object 8", $"tap object {Stage36.FIRST_FLAME}"));
        Assert.Equal(1, chapel(room).setteeFlg(1));
    }

    [Fact]
    public void Chapel_leaving_a_candle_as_it_is_switches_nothing()
    {
        var room = open(36);
        // Declining gives 0 and neither switch group. It is tried on an unlit candle here and on a
        // lit one further down, because the flag has to keep its value in both cases.
        Assert.Equal(0, pew(room, 3, choice: 1));
        Assert.Equal(0, chapel(room).setteeFlg(3));
        Assert.Equal(0, chapel(room).selectSetteeNo);
        Assert.False(room.Scene.selectPop.GameObject.ActiveSelf);
        Assert.Equal(9, pew(room, 3));
        Assert.Equal(0, pew(room, 3, choice: 1));
        Assert.Equal(1, chapel(room).setteeFlg(3));
    }

    [Fact]
    public void Chapel_saint_statue_and_door_answer_every_step_of_the_chain()
    {
        var room = open(36);
        // The first taps come before anything is found, to fix the answers of an untouched room;
        // the door's 19 comes back later as the sign that it is still shut.
        Assert.Equal(new[] { 13, 19, 24, 24 }, room.GroupsOf("tap object 17", "tap object 20", "tap object 13", "tap object 14"));
        // Object 16 gives item 69 with group 12 and object 18 gives item 67 with group 17. The
        // taps after each find must play other groups and give nothing more.
        Assert.Equal(new[] { 12, 11, 17, 18, 18 }, room.GroupsOf("tap object 16", "tap object 16", "tap object 18", "tap object 19", "tap object 18"));
        Assert.False(room.Stage.objects[Stage36.STONE].GameObject.ActiveSelf, "the stone is gone from the table");
        foreach (var k in new[] { 1, 4, 5 }) pew(room, k);
        Assert.Equal(new[] { 14, 15 }, room.GroupsOf("tap object 17", $"tap object {Stage36.NICHE}"));
        room.Pick(69);
        // Assert.True is used where a failure needs an explanation, since Assert.Equal on two
        // numbers takes no message.
        Assert.True(15 == room.GroupOf("tap object 17"), "the prayer book is not the crown");
        // Combining uses up both 66 and 67 and leaves 68, which is why all three are checked.
        room.Combine(66);
        Assert.Contains(68, game.itemNos);
        Assert.DoesNotContain(66, game.itemNos);
        Assert.DoesNotContain(67, game.itemNos);
        room.Pick(68);
        Assert.Equal(16, room.GroupOf("tap object 17"));
        Assert.True(room.Stage.objects[Stage36.CROWN].GameObject.ActiveSelf);
        // Setting the crown does not open the door by itself: it still answers 19 until item 70 is
        // the one picked.
        Assert.Equal(new[] { 11, 11, 19 }, room.GroupsOf("tap object 17", $"tap object {Stage36.CROWN}", "tap object 20"));
        room.Pick(70);
        Assert.Equal(20, room.GroupOf("tap object 20"));
        Assert.True(game.clearFlg);
    }

    [Fact]
    public void Chapel_full_hands_leave_each_find_where_it_was()
    {
        var room = open(36);
        fullHandsThenGive(room, "tap object 16", 69, 12);
        fullHandsThenGive(room, "tap object 18", 67, 17);
        // The statue gives item 66 only after the window is complete, so the candles come before
        // the third give. Items 69 and 67 are still held by then, which leaves fewer slots for the
        // fillers.
        foreach (var k in new[] { 1, 4, 5 }) pew(room, k);
        fullHandsThenGive(room, "tap object 17", 66, 14);
    }

    // ---- room 37: the library in the tower ----

    private static Stage37 library(Room room) => (Stage37)room.Stage;

    /// <summary>Taps a bookcase with a held book picked (0: none) and answers its question with the given choice.</summary>
    private static int shelf(Room room, int k, int book = 0, int choice = 0)
    {
        // With no book asked for, the selection is cleared; otherwise the item picked last would
        // still be in use and the tap would try to place it instead of looking or taking back.
        if (book > 0) room.Pick(book);
        else game.selectItemIndex = -1;
        // Bookcase k is object k + 2, so bookcases 1 to 6 are objects 3 to 8. A choice is made if
        // the question box is showing or the group is one of the listed questions; any other group
        // is the bookcase's plain answer and is returned as it is.
        var asked = room.GroupOf($"tap object {k + 2}");
        return room.Scene.selectPop.GameObject.ActiveSelf || asked is (>= 19 and <= 24) or 37 or (>= 47 and <= 58)
            ? room.GroupOf($"choose {choice}") : asked;
    }

    private static int unlock(Room room, string code)
    {
        // Groups 16, 27 and 30 are the desk's three requests for a word or number. With any other
        // group, such as 18 or 46, there is nothing to type into, so the answer is returned
        // unchanged.
        var asked = room.GroupOf("tap object 16");
        return asked is 16 or 27 or 30 ? room.GroupOf($"code {code}") : asked;
    }

    /// <summary>The desk's locks opened in turn and every colored book on its bookcase: the count stands at six.</summary>
    private static void sixSteps(Room room)
    {
        // Each lock gives the book placed on the next line: 73 for bookcase 2, 74 for 6 and 75 for
        // 1. Locks and placings must alternate, because a desk tapped while its last book is not
        // yet in place answers 18 and not with the next lock. One free slot is needed throughout.
        Assert.Equal(17, unlock(room, "つき"));
        Assert.Equal(26, shelf(room, 2, 73));
        Assert.Equal(28, unlock(room, "からす"));
        Assert.Equal(26, shelf(room, 6, 74));
        Assert.Equal(31, unlock(room, "7"));
        Assert.Equal(26, shelf(room, 1, 75));
    }

    [Fact]
    public void Library_books_go_back_and_forth_and_count_only_on_their_own_bookcase()
    {
        var room = open(37);
        Assert.Equal(new[] { 4, 5, 6, 7, 8, 9 }, Enumerable.Range(1, 6).Select(k => shelf(room, k)).ToArray());
        Assert.Equal(17, unlock(room, "つき"));
        Assert.Equal(18, room.GroupOf("tap object 16"));
        // Bookcase 2 is left out because it is the book's own: there the book stays for good,
        // while on these five it plays 25 and can be taken back.
        foreach (var k in new[] { 1, 3, 4, 5, 6 })
        {
            Assert.Equal(25, shelf(room, k, 73));
            Assert.True(room.Stage.objects[Stage37.FIRST_SHELF_BOOK + k - 1].GameObject.ActiveSelf, "the book is seen in the gap");
            Assert.Equal(0, shelf(room, k));
            Assert.Contains(73, game.itemNos);
            Assert.False(room.Stage.objects[Stage37.FIRST_SHELF_BOOK + k - 1].GameObject.ActiveSelf, "the gap is empty again");
        }
        // Declining to place the book leaves it in hand, so bookcase 2 still gives its empty
        // answer, 5, and all six flags are 0.
        Assert.Equal(0, shelf(room, 2, 73, choice: 1));
        Assert.Equal(5, shelf(room, 2));
        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0 }, library(room).bookFlgs);
        Assert.Equal(26, shelf(room, 2, 73));
        // Array elements are evaluated left to right, so these are two taps in turn. Both answer
        // 41: a book on its own bookcase is no longer offered back.
        Assert.Equal(new[] { 41, 41 }, new[] { shelf(room, 2), shelf(room, 2) });
        // bookFlgs counts from 0, so bookcase 2 is index 1, and it stores the number of the item
        // placed there.
        Assert.Equal(73, library(room).bookFlgs[1]);
    }

    [Fact]
    public void Library_a_wrong_word_beeps_once_until_a_letter_is_cleared()
    {
        var room = open(37);
        Assert.Equal(16, room.GroupOf("tap object 16"));
        // Letters are typed only after the box has finished opening.
        fx.FramesUntil(() => room.Scene.passwordPop2_2.state == BasePop.State.OPENED);
        // Counts over all sounds played so far, so the expected numbers run on: 0, 1, 1, 2.
        int beeps() => fx.Played().Count(c => c == "beep");
        // One letter is not yet a whole word and must not be judged. The second letter completes a
        // wrong one and brings the beep, and the longer wait after it shows that the beep does not
        // repeat while the word stands.
        room.Do("code お");
        Assert.Equal(0, beeps());
        room.Do("code か", "wait 0.2");
        Assert.Equal(1, beeps());
        room.Do("wait 0.5");
        Assert.Equal(1, beeps());
        room.Do("press PasswordPop2_2/ClearKey", "code ほし", "wait 0.2");
        Assert.Equal(2, beeps());
        Assert.Empty(held);
        room.Do("press PasswordPop2_2/ClearKey", "code つき");
        fx.FramesUntil(() => game.messageGroup == 17);
        Assert.Equal(new[] { 73 }, held);
    }

    [Fact]
    public void Library_cloth_is_given_one_at_a_time_while_the_label_is_dusty()
    {
        var room = open(37);
        Assert.Equal(new[] { 10, 59 }, room.GroupsOf("tap object 9", "tap object 9"));
        Assert.Equal(new[] { 71 }, held);
        // Only the group is checked: 34 is the dusty label's answer and must not appear before the
        // six steps are done. The cloth is still in hand afterwards, as the later wiping needs it.
        Assert.True(34 != shelf(room, 5, 71), "before the six steps the dusty bookcase is an ordinary one");
        sixSteps(room);
        Assert.Equal(new[] { 46, 33 }, room.GroupsOf("tap object 16", "tap object 17"));
        // With nothing picked the dusty label answers 34; with the cloth, item 71, it is wiped
        // with 35 and the cloth is used up. Tapping object 9 after that plays 59 and gives no
        // second cloth.
        Assert.Equal(34, shelf(room, 5));
        Assert.Equal(35, shelf(room, 5, 71));
        Assert.True(room.Stage.objects[Stage37.WIPED_LABEL].GameObject.ActiveSelf);
        Assert.Equal(new[] { 59, 36 }, new[] { room.GroupOf("tap object 9"), shelf(room, 5) });
        Assert.DoesNotContain(71, game.itemNos);
    }

    [Fact]
    public void Library_a_book_left_on_the_dusty_bookcase_can_still_be_taken_back()
    {
        var room = open(37);
        Assert.Equal(11, room.GroupOf("tap object 10"));
        Assert.False(room.Stage.objects[Stage37.GOLD_BOOK].GameObject.ActiveSelf, "the case is seen empty");
        Assert.Equal(new[] { 12 }, room.GroupsOf("tap object 10"));
        // Item 72 is put on bookcase 5 before that bookcase turns dusty, to set up the clash
        // tested below.
        Assert.Equal(25, shelf(room, 5, 72));
        sixSteps(room);
        // Taking the book back has to come before the dusty label's 34. If the label answered
        // first, item 72 would be stuck there and the room could not be finished.
        Assert.Equal(0, shelf(room, 5));
        Assert.Contains(72, game.itemNos);
        room.GroupOf("tap object 9");
        Assert.Equal(35, shelf(room, 5, 71));
        // The same book on the same bookcase played 25 earlier; after the six steps and the wiping
        // it plays 38 and opens the doorway.
        Assert.Equal(38, shelf(room, 5, 72));
        Assert.True(room.Stage.objects[19].GameObject.ActiveSelf, "the doorway is seen open");
        Assert.Equal(new[] { 44, 40, 45 }, new[] { shelf(room, 5), shelf(room, 1), shelf(room, 6) });
        Assert.Equal(39, room.GroupOf("tap object 18"));
        Assert.True(game.clearFlg);
    }

    [Fact]
    public void Library_full_hands_leave_each_find_where_it_was()
    {
        var room = open(37);
        fullHandsThenGive(room, "tap object 9", 71, 10);
        fullHandsThenGive(room, "tap object 10", 72, 11);
        Assert.Equal(25, shelf(room, 3, 72));
        // Taking a book back also needs a free slot: with full hands the bookcase keeps it, and
        // its flag still reads 72.
        room.FillHands(FILLERS);
        Assert.Equal(StageBase.HANDS_FULL_GROUP, shelf(room, 3));
        Assert.Equal(72, library(room).bookFlgs[2]);
        Assert.Equal(16, room.GroupOf("tap object 16"));
        // The word is right, but its reward does not fit, so the lock must not count as spent.
        // Once the message is moved on and a slot freed, the same word has to give item 73.
        room.Do("code つき");
        fx.FramesUntil(() => game.messageGroup == StageBase.HANDS_FULL_GROUP);
        Assert.DoesNotContain(73, game.itemNos);
        room.Do("advance");
        room.FreeSlot(1);
        Assert.Equal(17, unlock(room, "つき"));
        Assert.Contains(73, game.itemNos);
    }

    // ---- room 38: the lookout ----

    /// <summary>Power on, the parrot fed and the call made: the telephone waits for its three coins.</summary>
    private static void callMade(Room room)
    {
        // Object 7 turns the power on, object 2 is the telephone, and objects 8 and 3 give items
        // 86 and 87. The two are then combined to feed the parrot at object 13, after which the
        // telephone plays 5. Two free slots are needed.
        Assert.Equal(new[] { 13, 4, 14, 9 }, room.GroupsOf("tap object 7", "tap object 2", "tap object 8", "tap object 3"));
        room.Combine(86);
        Assert.Equal(new[] { 25, 39 }, room.GroupsOf("tap object 13", "tap object 13"));
        Assert.True(room.Stage.objects[Stage38.SEEDS].GameObject.ActiveSelf, "the seeds are seen in the cage");
        Assert.Equal(5, room.GroupOf("tap object 2"));
    }

    /// <summary>Taps a coin's place and returns the finding group and the word after it.</summary>
    private static int[] coin(Room room, string tap)
    {
        // the word after the find plays within the same advance; the group last started is that word
        var found = room.GroupOf(tap);
        // Must be read after GroupOf has returned. For the first coin GroupOf gives 12, the find,
        // while messageGroup has already moved on to 37.
        var after = game.messageGroup;
        return new[] { found, after };
    }

    [Fact]
    public void Lookout_telephone_needs_the_power_then_the_number_then_three_coins()
    {
        var room = open(38);
        // Objects 2 and 12 both belong to the telephone. They answer 3 and 34 without power, and
        // both come to 35 once the request for a number, 4, has been heard.
        Assert.Equal(new[] { 40, 2, 3, 34, 13, 4, 35, 35 }, room.GroupsOf("tap object 0", "tap object 1", "tap object 2", "tap object 12", "tap object 7", "tap object 2", "tap object 2", "tap object 12"));
        Assert.True(room.Stage.objects[Stage38.POWER_ON].GameObject.ActiveSelf, "the power lamp is seen lit");
        // These places are tapped before the call is made and must give nothing yet, which the
        // empty hands confirm.
        Assert.Equal(new[] { 11, 18, 28, 29, 26 }, room.GroupsOf("tap object 4", "tap object 10", "tap object 15", "tap object 15", "tap object 14"));
        Assert.Empty(held);
        Assert.Equal(new[] { 23, 14 }, room.GroupsOf("tap object 13", "tap object 8"));
        // Item 86 alone is refused with 24; only after it is combined with 87 does the cage answer
        // 25.
        room.Pick(86);
        Assert.Equal(24, room.GroupOf("tap object 13"));
        Assert.Equal(9, room.GroupOf("tap object 3"));
        room.Combine(86);
        Assert.Equal(new[] { 25, 5, 36 }, room.GroupsOf("tap object 13", "tap object 2", "tap object 12"));
    }

    [Fact]
    public void Lookout_each_coin_has_a_word_after_it_and_the_last_tells_of_the_box()
    {
        var room = open(38);
        Assert.Equal(new[] { 16, 17 }, room.GroupsOf("tap object 9", "tap object 9"));
        callMade(room);
        Assert.Equal(new[] { 12, 37 }, coin(room, "tap object 4"));
        Assert.Equal(new[] { 19, 38 }, coin(room, "tap object 10"));
        Assert.Equal(new[] { 10, 20 }, room.GroupsOf("tap object 4", "tap object 10"));
        // The coins go in in another order than they were found, 84 before 83, and through both of
        // the telephone's tap places. Each of the first two plays 6, and 33 is the answer while
        // one is still missing.
        room.Pick(84);
        Assert.Equal(6, room.GroupOf("tap object 2"));
        room.Pick(83);
        Assert.Equal(new[] { 6, 33, 28 }, room.GroupsOf("tap object 12", "tap object 2", "tap object 15"));
        Assert.Equal(new[] { 30, 37 }, coin(room, "tap object 15"));
        room.Pick(85);
        Assert.Equal(new[] { 7, 8, 31 }, room.GroupsOf("tap object 2", "tap object 2", "tap object 15"));
        Assert.Equal(21, room.GroupOf("tap object 11"));
        Assert.Equal(new[] { 27, 41 }, room.GroupsOf("tap object 14", "tap object 14"));
        Assert.True(room.Stage.objects[Stage38.BOX_OPEN].GameObject.ActiveSelf, "the box is seen open");
        // Exact equality also shows that the coins and the feed have been used up. Of the two new
        // items only 89 opens the way out; 90 leaves it at 21.
        Assert.Equal(new[] { 89, 90 }, held);
        room.Pick(90);
        Assert.Equal(21, room.GroupOf("tap object 11"));
        room.Pick(89);
        Assert.Equal(22, room.GroupOf("tap object 11"));
        Assert.True(game.clearFlg);
    }

    [Fact]
    public void Lookout_full_hands_leave_each_find_where_it_was()
    {
        var room = open(38);
        fullHandsThenGive(room, "tap object 8", 86, 14);
        fullHandsThenGive(room, "tap object 3", 87, 9);
        room.Combine(86);
        Assert.Equal(new[] { 13, 4, 25, 5 }, room.GroupsOf("tap object 7", "tap object 2", "tap object 13", "tap object 2"));
        fullHandsThenGive(room, "tap object 4", 83, 12);
        room.Pick(83);
        Assert.Equal(6, room.GroupOf("tap object 2"));
        fullHandsThenGive(room, "tap object 10", 84, 19);
        room.Pick(84);
        Assert.Equal(6, room.GroupOf("tap object 2"));
        // Object 15 gives its coin on the second tap. Without this first one, the full-hands check
        // would meet 28 instead of the hands-full line.
        Assert.Equal(28, room.GroupOf("tap object 15"));
        fullHandsThenGive(room, "tap object 15", 85, 30);
        room.Pick(85);
        Assert.Equal(7, room.GroupOf("tap object 12"));
        // The box gives two items at once, so fullHandsThenGive, which frees a single slot, does
        // not suit it. Two fillers leave too little room for the pair, and dropping one makes
        // enough.
        room.FillHands(1, 2);
        Assert.True(StageBase.HANDS_FULL_GROUP == room.GroupOf("tap object 14"), "the key and the photograph need two hands");
        room.FreeSlot(1);
        Assert.Equal(27, room.GroupOf("tap object 14"));
    }

    // ---- room 39: the cricket garden ----

    private static System.Numerics.Vector3 daughterAt(Room room) => room.Scene.daughter.GameObject.Transform.LocalPosition;

    /// <summary>The planks knocked out and Mom found: she follows from here on.</summary>
    private static void mumFound(Room room)
    {
        // Object 12 gives the hammer, item 82, which must be picked before the planks at object 14
        // will break. Object 44, where Mom is found, comes after them. One free slot is needed.
        Assert.Equal(11, room.GroupOf("tap object 12"));
        room.Pick(82);
        Assert.Equal(14, room.GroupOf("tap object 14"));
        Assert.Equal(28, room.GroupOf("tap object 44"));
    }

    [Fact]
    public void Garden_grass_and_the_chained_terrace_answer_without_a_walk()
    {
        var room = open(39);
        // This room starts with item 76 already in hand, so its hands are never empty at the
        // outset.
        Assert.Equal(new[] { 76 }, held);
        var before = daughterAt(room);
        // The clicks go straight to the stage, and a second is allowed to pass so that a walk or
        // message started by mistake would show.
        foreach (var n in new[] { 39, 40, 41 }) room.Stage.clickObject(n, System.Numerics.Vector2.Zero);
        room.Do("wait 1");
        Assert.Equal(before, daughterAt(room));
        Assert.True(room.Frame.messageEndFlg, "scenery says nothing");
        Assert.Equal(new[] { 32, 32, 32 }, room.GroupsOf("tap object 5", "tap object 10", $"tap object {Stage39.HOOK}"));
        Assert.Equal(before, daughterAt(room));
        Assert.Equal(new[] { 31, 21, 21, 22 }, room.GroupsOf("tap object 36", "tap object 25", "tap object 20", "tap object 42"));
        // Object 25 answered 21 a moment ago and answers 23 after object 42 has been tapped, while
        // object 19 stays at 21.
        Assert.Equal(new[] { 23, 21 }, room.GroupsOf("tap object 25", "tap object 19"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Garden_planks_fall_with_the_third_blow_even_when_the_row_is_hurried(bool hurried)
    {
        var room = open(39);
        Assert.Equal(new[] { 13, 11, 12 }, room.GroupsOf("tap object 14", "tap object 12", $"tap object {Stage39.HAMMER}"));
        room.Pick(82);
        var sounds = new SoundLog(fx);
        room.Do("tap object 14");
        // The limit of 300 turns a row that is never reached into a failed check on the next line
        // instead of an endless loop.
        for (var i = 0; i < 300 && game.messageNo != Stage39.BOARD_ROW; i++) tapFrame(room);
        Assert.Equal(Stage39.BOARD_ROW, game.messageNo);
        // Hurried, the row is tapped away after only one blow has sounded; unhurried, 2.6 seconds
        // let all three sound. Both ways must end in exactly one break_board and no planks, so the
        // fall may not depend on the row staying open.
        if (hurried)
        {
            while (game.messageNo == Stage39.BOARD_ROW) tapFrame(room);
            Assert.Single(sounds, c => c == "breaking_board");
        }
        else
        {
            fx.Seconds(2.6f);
            Assert.Equal(3, sounds.Count(c => c == "breaking_board"));
        }
        fx.Seconds(1.2f);
        Assert.Single(sounds, c => c == "break_board");
        Assert.False(room.Stage.objects[14].GameObject.ActiveSelf, "the planks are gone");
        room.Do("advance");
        Assert.Equal(28, room.GroupOf("tap object 44"));
    }

    /// <summary>One tap on the message frame once it takes taps: a typing row shows whole, a shown one moves on.</summary>
    private void tapFrame(Room room)
    {
        // While the frame is delayed or still fading in, a tap would be too early, so only time
        // passes. Both branches move on by one frame, which keeps the calling loops going.
        if (room.Frame.delayFlg || room.Frame.canvasGroup.Alpha < 1f) fx.Frames(1);
        else
        {
            fx.Tap(room.Frame);
            fx.Frames(1);
        }
    }

    [Fact]
    public void Garden_two_hands_are_needed_until_mom_is_found_and_then_she_follows()
    {
        var room = open(39);
        Assert.Equal(new[] { 2, 32, 18 }, room.GroupsOf("tap object 0", "tap object 5", "tap object 17"));
        mumFound(room);
        var mother = room.Scene.mother.GameObject.Transform;
        room.Do("tap object 16");
        // Gives both of them time to finish walking before their places are compared. Only X and Y
        // count, so a difference in depth does not matter.
        fx.Seconds(4f);
        var d = daughterAt(room);
        Assert.True(System.Numerics.Vector2.Distance(new(d.X, d.Y), new(mother.LocalPosition.X, mother.LocalPosition.Y)) < 0.7f, "Mom walked after her");
        room.Do("advance");
        Assert.Equal(new[] { 17, 30, 19 }, room.GroupsOf("tap object 16", "tap object 17", "tap object 17"));
        Assert.Equal(new[] { 20, 19 }, room.GroupsOf("tap object 18", "tap object 18"));
        room.Pick(80);
        // Item 80 alone is refused with 26. Combining 78 makes item 81, and that one opens object
        // 42 with 27.
        Assert.Equal(26, room.GroupOf("tap object 42"));
        room.Combine(78);
        Assert.Contains(81, game.itemNos);
        Assert.Equal(23, room.GroupOf("tap object 34"));
        room.Pick(81);
        Assert.Equal(27, room.GroupOf("tap object 42"));
        // Objects 5 and 10 answered 32 while the terrace was chained and now have their own lines.
        // Object 10 gives item 77 with 29 and then has nothing more.
        Assert.Equal(new[] { 21, 4, 5, 7, 29, 10 }, room.GroupsOf("tap object 25", "tap object 5", "tap object 5", "tap object 5", "tap object 10", "tap object 10"));
        Assert.False(room.Stage.objects[Stage39.HOOK].GameObject.ActiveSelf, "the hook is gone from the wall");
        room.Pick(77);
        // Item 77 alone plays 8; the item the room started with, 76, has to be combined first, and
        // the resulting 79 finishes the room.
        Assert.Equal(8, room.GroupOf("tap object 5"));
        room.Combine(76);
        room.Pick(79);
        Assert.Equal(9, room.GroupOf("tap object 5"));
        Assert.True(game.clearFlg);
    }

    [Fact]
    public void Garden_full_hands_leave_each_find_where_it_was()
    {
        var room = open(39);
        fullHandsThenGive(room, "tap object 12", 82, 11);
        room.Pick(82);
        room.GroupOf("tap object 14");
        room.GroupOf("tap object 44");
        // Taken in the opposite order to the test above, object 18 before 17. Both finds are
        // needed for the item that opens the terrace, where the last give waits.
        fullHandsThenGive(room, "tap object 18", 80, 20);
        fullHandsThenGive(room, "tap object 17", 78, 30);
        room.Combine(78);
        room.Pick(81);
        Assert.Equal(27, room.GroupOf("tap object 42"));
        fullHandsThenGive(room, "tap object 10", 77, 29);
    }

    [Fact]
    public void Garden_crickets_sing_until_the_room_is_left()
    {
        Room.Open(fx, 39);
        // The song must have started before the room is left, or there would be nothing for the
        // scene change to stop.
        fx.WaitForSound("akinomushi");
        fx.World.Scenes.LoadImmediately(Homeward.Scenes.SceneNames.STAGE_SELECT);
        fx.Frames(2);
        Assert.Contains(fx.Device.Audio.History, e => e.Action == "stop" && e.Clip == "akinomushi");
    }

    // ---- room 40: the old cafe ----

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cafe_jukebox_plays_for_the_coin_whether_or_not_it_was_looked_at_first(bool lookedAt)
    {
        var room = open(40);
        Assert.Equal(new[] { 6, 7, 8 }, room.GroupsOf("tap object 3", "tap object 3", "tap object 3"));
        if (lookedAt) Assert.Equal(new[] { 11, 12 }, room.GroupsOf("tap object 7", "tap object 7"));
        room.Pick(92);
        // The coin, item 92, works either way, and only the line differs: 14 after a look, 13
        // without one. The empty hands at the end show that the coin was used up.
        Assert.Equal(lookedAt ? 14 : 13, room.GroupOf("tap object 7"));
        Assert.True(room.Stage.objects[Stage40.JUKEBOX_PLAYING].GameObject.ActiveSelf, "the jukebox is seen playing");
        Assert.Equal(new[] { 15, 15 }, room.GroupsOf("tap object 7", $"tap object {Stage40.JUKEBOX_PLAYING}"));
        Assert.Empty(held);
    }

    [Fact]
    public void Cafe_register_wants_the_key_and_the_door_only_its_number()
    {
        var room = open(40);
        Assert.Equal(new[] { 16, 4, 5 }, room.GroupsOf("tap object 8", "tap object 2", "tap object 2"));
        room.Pick(91);
        // Objects 8 and 9 are both places on the register: the key used at 9 changes the answer at
        // 8 too.
        Assert.Equal(new[] { 17, 18, 18 }, room.GroupsOf("tap object 9", "tap object 8", "tap object 9"));
        Assert.Equal(2, room.GroupOf("tap object 0"));
        fx.FramesUntil(() => room.Scene.numberKeyPop.state == BasePop.State.OPENED);
        var sounds = new SoundLog(fx);
        // The right digits with the last two swapped: 27541 for 27514. It must beep once and leave
        // the box open with the room unfinished. The jukebox is never touched in this test, so the
        // number alone is enough for the door.
        room.Do("code 27541", "wait 0.3");
        Assert.Equal(new[] { "beep" }, sounds.Where(c => c is "beep" or "correct").ToArray());
        Assert.Equal(BasePop.State.OPENED, room.Scene.numberKeyPop.state);
        Assert.False(game.clearFlg);
        room.Do("press NumberKeyPop/ClearKey", "code 27514");
        fx.FramesUntil(() => game.messageGroup == 22);
        Assert.True(game.clearFlg);
    }

    [Fact]
    public void Cafe_full_hands_leave_each_find_where_it_was()
    {
        var room = open(40);
        fullHandsThenGive(room, "tap object 2", 91, 4);
        // The first tap on object 3 only plays 6; the coin comes with the second, so this tap has
        // to be spent before the check.
        room.GroupOf("tap object 3");
        fullHandsThenGive(room, "tap object 3", 92, 7);
    }

    [Fact]
    public void Cafe_jukebox_display_drawn_in_the_art_is_the_door_code_of_the_template()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Homeward.sln"))) root = root.Parent!;
        var kit = File.ReadAllText(Path.Combine(root.FullName, "content", "art", "src", "kit_stage36_40.py"));
        // Takes the digits from the art script's text. If the constant is renamed or quoted
        // differently, nothing matches, the result is empty and the comparison below fails.
        var drawn = System.Text.RegularExpressions.Regex.Match(kit, @"JUKEBOX_SONG = ""(\d+)""").Groups[1].Value;
        var template = File.ReadAllText(Path.Combine(root.FullName, "content", "StreamingData", "stage_prefabs", "Stage40.json"));
        var code = StageTemplateReader.read("Stage40.json", System.Text.Encoding.UTF8.GetBytes(template)).puzzle[Stage40.CODE_SETTING].GetString();
        Assert.Equal(code, drawn);
        var table = File.ReadAllText(Path.Combine(root.FullName, "content", "Text", "stage40MessageData.tsv"));
        // The message table writes the digits apart, so 27514 is looked for as 2、7、5、1、4. A new
        // code therefore has to be changed in the art, the template and the table together, and in
        // the register test that types it.
        Assert.Contains(string.Join("、", code!.ToCharArray()), table);
    }
}
