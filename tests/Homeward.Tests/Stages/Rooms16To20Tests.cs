/*
 * Drives rooms 16 to 20 with scripted steps (tap, advance, choose, combine) and checks the message
 * group that answers, the item numbers held and the state of the pictures. Tests start from a room
 * of their own, opened directly or through ticking and maskHall, and their steps depend on order,
 * since an earlier tap or a picked item changes later answers. The helpers put, drawCard and
 * setCard carry a question through to its answer and return the group that follows. Several
 * helpers assert on the way, so a failure can surface there. Runs that reach a way out finish by
 * waiting for the result.
 */
using Homeward.Progress;
using Homeward.Scenes;
using Homeward.Sound;
using Homeward.Stages;
using Homeward.Tests.Support;

namespace Homeward.Tests.Stages;

/// <summary>
/// Rooms 16 to 20 played as a player would, for what their walkthroughs leave out: other orders, wrong items,
/// repeated visits, full hands at every give, flags past their last row and the arrangements' wrong tries.
/// </summary>
public class Rooms16To20Tests : RoomTests
{
    /// <summary>
    /// Compares clip names on the effect sources; a source without a clip gives null and matches
    /// nothing. Whether the source is playing is not asked, so silence shows here as no source
    /// holding the clip.
    /// </summary>
    private static bool looping(string clip) => SoundManager.instance.seAudioSources.Any(s => s.Clip?.Name == clip);

    // ---- room 16: the clock room ----

    /// <summary>
    /// The clock room entered once the effects have loaded (as after the title), with its opening ended.
    /// Effects asked for while they still load are not all kept, so the room waits for them like a player would.
    /// </summary>
    private Room ticking()
    {
        fx.BootTitle();
        // The limit is real time, not game time: each pass runs a frame so that loading can go on,
        // then rests the thread for a millisecond. Running out of the twenty seconds ends the loop
        // without an error.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!game.isLoadCompleteAssetBundleSE() && DateTime.UtcNow < deadline)
        {
            fx.Frames();
            Thread.Sleep(1);
        }
        var room = Room.Open(fx, 16);
        // Checked before the opening is advanced, because the two extra ticks fade once it ends.
        // Effects still missing after the wait show up here.
        Assert.True(looping("clock") && looping("clock_2") && looping("clock_3"));
        return room.Do("advance");
    }

    /// <summary>
    /// Builds the nine steps from "tap object 1" to "tap object 9".
    /// </summary>
    private static readonly string[] CLOCKS = Enumerable.Range(1, 9).Select(k => $"tap object {k}").ToArray();

    /// <summary>
    /// All three orders tap objects 1 to 9 once and object 11 twice, and the last of these taps is
    /// the final step. The first order shows that one visit to 11 is not enough: its step with
    /// index 9 must not bring group 31, while index 10, the second visit, must. The third mixes in
    /// objects 10 and 12, which must not bring the silence early.
    /// </summary>
    public static TheoryData<string[]> FirstLookOrders => new()
    {
        CLOCKS.Append("tap object 11").Append("tap object 11").ToArray(),
        new[] { "tap object 11", "tap object 11" }.Concat(CLOCKS).ToArray(),
        new[] { "tap object 3", "tap object 11", "tap object 12", "tap object 1", "tap object 11", "tap object 2", "tap object 9",
                "tap object 4", "tap object 10", "tap object 5", "tap object 6", "tap object 7", "tap object 8" },
    };

    [Theory]
    [MemberData(nameof(FirstLookOrders))]
    public void Clock_room_falls_silent_right_after_the_last_of_the_ten_first_looks(string[] order)
    {
        var room = ticking();
        for (var i = 0; i < order.Length; i++)
        {
            room.GroupOf(order[i]);
            var last = i == order.Length - 1;
            // Two frames let group 31 follow the step's own group. Comparing against last fails an
            // early silence as well as a missing one.
            fx.Frames(2);
            Assert.True(last == (game.messageGroup == 31), $"after step {i} ({order[i]}) group {game.messageGroup}");
            Assert.Equal(!last, looping("clock"));
        }
        room.Do("advance");
        // Places already looked at move on to later groups, and group 31 must not start a second
        // time.
        Assert.Equal(new[] { 4, 20, 25 }, room.GroupsOf("tap object 1", "tap object 9", "tap object 11"));
        Assert.NotEqual(31, game.messageGroup);
    }

    [Fact]
    public void Clock_room_fades_the_extra_ticking_after_the_opening_and_stops_the_rest_on_leaving()
    {
        var room = ticking();
        // 3.5 seconds of game time outlast the fade of the extra ticks; the main tick has to
        // survive it.
        fx.Seconds(3.5f);
        Assert.False(looping("clock_2") || looping("clock_3"), "the two extra tick sounds fade once the opening has ended");
        Assert.True(looping("clock"));
        // Leaves by loading the stage list directly, without solving the room, so the sound must
        // stop on the scene change itself.
        fx.World.Scenes.LoadImmediately(SceneNames.STAGE_SELECT);
        fx.Frames(2);
        Assert.False(looping("clock"), "the ticking stops with the room");
    }

    [Fact]
    public void Clock_room_keeps_its_key_on_the_shelf_while_the_hands_are_full_and_winds_only_with_it()
    {
        var room = open(16);
        RoomSteps.FillHands();
        // The refusal must leave the find untouched: after FreeHands the same tap still gives item
        // 93 with group 26, then settles on 27.
        Assert.Equal(StageBase.HANDS_FULL_GROUP, room.GroupOf("tap object 12"));
        Assert.DoesNotContain(93, game.itemNos);
        RoomSteps.FreeHands();
        Assert.Equal(new[] { 26, 27, 27 }, room.GroupsOf("tap object 12", "tap object 12", "tap object 12"));
        Assert.Contains(93, game.itemNos);
        // The comparison goes through Assert.True because that takes a message to print on
        // failure, which Assert.Equal does not for two numbers.
        Assert.True(21 == room.GroupOf("tap object 10"), "the key must be chosen to wind the clock");
        Assert.True(28 == room.GroupOf("tap object 13"), "the door stays shut while the tall clock stands");
        room.Pick(93);
        // Winding works once: 22 is followed by 30 on repeated taps, the sprite becomes the wound
        // picture, the key is used up and the door's answer moves from 28 to 29.
        Assert.Equal(new[] { 22, 30, 30 }, room.GroupsOf("tap object 10", "tap object 10", "tap object 10"));
        Assert.Equal("clock_tall_winding@clock-5-00.wound-true", room.Stage.objects[10].spriteRenderer.Sprite!.Name);
        Assert.DoesNotContain(93, game.itemNos);
        Assert.Equal(29, room.GroupOf("tap object 13"));
        waitForResult(room);
        Assert.True(game.clearFlg);
    }

    // ---- room 17: the larder ----

    /// <summary>Puts an item in the hands as if it had been found or made (what these tests do not look at).</summary>
    private static void hold(Room room, int item)
    {
        // The item goes straight into the game's list without a step in the scene, so the footer's
        // buttons have to be refreshed by hand.
        game.addItem(item);
        room.Scene.gameSceneFooter.buttonUpdate();
    }

    /// <summary>
    /// The columns are the shelf's object, the group of the find, the group of later visits and the
    /// item. Shelf 1 answers 99, 99 with full hands, then 3, 4, 4, and item 141 must be in the list
    /// exactly once.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 4, 141)]
    [InlineData(4, 7, 8, 142)]
    public void Larder_shelves_keep_their_finds_while_the_hands_are_full(int shelf, int found, int after, int item)
    {
        var room = open(17);
        RoomSteps.FillHands();
        Assert.Equal(new[] { 99, 99 }, room.GroupsOf($"tap object {shelf}", $"tap object {shelf}"));
        RoomSteps.FreeHands();
        Assert.Equal(new[] { found, after, after }, room.GroupsOf($"tap object {shelf}", $"tap object {shelf}", $"tap object {shelf}"));
        Assert.Single(game.itemNos, item);
    }

    [Fact]
    public void Larder_gap_gives_its_tin_opener_only_to_the_ruler()
    {
        var room = open(17);
        room.GroupsOf("tap object 1", "tap object 4");
        // The gap answers by the item in hand: 13 with none picked, 14 with 141, 15 with 142.
        Assert.Equal(13, room.GroupOf("tap object 8"));
        room.Pick(141);
        Assert.True(14 == room.GroupOf("tap object 8"), "the sardines rake nothing out");
        room.Pick(142);
        Assert.Equal(new[] { 15, 16, 16 }, room.GroupsOf("tap object 8", "tap object 8", "tap object 8"));
        // Item 142 is used up and 143 gained, while 141 stays. Entries of zero or less do not
        // count as items and are filtered out before sorting.
        Assert.Equal(new[] { 141, 143 }, game.itemNos.Where(n => n > 0).Order().ToArray());
    }

    /// <summary>
    /// With 144 picked the first visit feeds (18) and later ones give 19. With 144 merely held the
    /// first visit gives 10 and later ones 21, until it is picked.
    /// </summary>
    public static TheoryData<bool, int[]> CatCases => new()
    {
        { true, new[] { 18, 19, 19 } },
        { false, new[] { 10, 21, 21 } },
    };

    [Theory]
    [MemberData(nameof(CatCases))]
    public void Larder_cat_eats_at_its_first_visit_or_waits_for_the_open_tin(bool fedAtOnce, int[] groups)
    {
        var room = open(17);
        Assert.Equal(9, room.GroupOf("tap object 6"));
        hold(room, 144);
        if (fedAtOnce) room.Pick(144);
        Assert.Equal(groups, room.GroupsOf("tap object 7", "tap object 7", "tap object 7"));
        // Item 144 must be gone exactly when it was given, so the unfed case still has it to pick
        // for the late feeding below.
        Assert.Equal(fedAtOnce, !game.existItem(144));
        if (fedAtOnce) return;
        room.Pick(144);
        Assert.Equal(18, room.GroupOf("tap object 7"));
    }

    [Fact]
    public void Larder_stand_points_stay_reachable_once_the_cat_and_the_ladder_block_the_walk()
    {
        var room = open(17);
        room.GroupOf("tap object 6");
        hold(room, 144);
        room.Pick(144);
        Assert.Equal(18, room.GroupOf("tap object 7"));
        fx.Seconds(2);
        // Both obstacles must be on before the walk is tried, or the taps below would prove
        // nothing about reaching places around them.
        Assert.True(room.Stage.objects[7].navMeshObstacle!.Enabled && room.Stage.objects[9].navMeshObstacle!.Enabled);
        // Position n holds the group object n must answer with, so object 7 gives 19 here, its
        // line after the feeding.
        var expected = new[] { 2, 3, 5, 6, 7, 12, 11, 19, 13 };
        var objects = new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 };
        Assert.Equal(expected, objects.Select(n => room.GroupOf($"tap object {n}")).ToArray());
        // Object 9 comes last because its group 20 leads to the result and ends the room.
        Assert.Equal(20, room.GroupOf("tap object 9"));
        waitForResult(room);
    }

    // ---- room 18: the barn ----

    public static TheoryData<int, int[], int, int> BarnFinds => new()
    {
        { 10, new int[0], 5, 6 },
        { 14, new[] { 11 }, 12, 13 },
        { 15, new int[0], 14, 15 },
    };

    /// <summary>
    /// The columns are the object, the groups of the visits before the find, the find's group and
    /// the group after it. Object 14 answers 11 first, then 99, 99 with full hands, then 12, 13,
    /// 13.
    /// </summary>
    [Theory]
    [MemberData(nameof(BarnFinds))]
    public void Barn_finds_wait_for_free_hands_and_then_settle_on_their_last_row(int obj, int[] before, int found, int after)
    {
        var room = open(18);
        // One tap is made for each expected group and the value itself is ignored, so an empty
        // array taps nothing.
        Assert.Equal(before, before.Select(_ => room.GroupOf($"tap object {obj}")).ToArray());
        RoomSteps.FillHands();
        Assert.Equal(new[] { 99, 99 }, room.GroupsOf($"tap object {obj}", $"tap object {obj}"));
        RoomSteps.FreeHands();
        Assert.Equal(new[] { found, after, after }, room.GroupsOf($"tap object {obj}", $"tap object {obj}", $"tap object {obj}"));
        // Three visits with free hands must leave one item, which rules out a second gift.
        Assert.Equal(1, game.getItemNum());
    }

    [Fact]
    public void Barn_basket_gives_one_carrot_at_a_time_and_the_goat_eats_each()
    {
        var room = open(18);
        // Group 7 hands out item 135, and 19 answers while that carrot is still held, so the list
        // must contain it once.
        Assert.Equal(new[] { 7, 19, 19 }, room.GroupsOf("tap object 11", "tap object 11", "tap object 11"));
        Assert.Single(game.itemNos, 135);
        Assert.True(4 == room.GroupOf("tap object 9"), "a carrot not chosen is not eaten");
        for (var round = 0; round < 2; round++)
        {
            // Each round eats the held carrot and then takes a new one from the basket, which
            // leaves the next round something to pick.
            room.Pick(135);
            Assert.Equal(18, room.GroupOf("tap object 9"));
            Assert.DoesNotContain(135, game.itemNos);
            Assert.Equal(7, room.GroupOf("tap object 11"));
        }
        fx.Seconds(1.2f);
        // By now the fades have had 1.2 seconds; alpha is compared to two decimals, so a picture
        // still fading in would fail.
        Assert.Equal(1f, room.Stage.objects[5].spriteRenderer.Color.A, 2);
        Assert.Equal(1f, room.Stage.objects[6].spriteRenderer.Color.A, 2);
    }

    /// <summary>
    /// Tapping one half must bring up the other as well. For 1 and 7 the partner is the next
    /// object, for 4 and 6 the one before, so the pairing is tried from both sides.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(4, 3)]
    [InlineData(6, 5)]
    [InlineData(7, 8)]
    public void Barn_fence_halves_show_as_one_fence(int tapped, int partner)
    {
        var room = open(18);
        Assert.Equal(3, room.GroupOf($"tap object {tapped}"));
        fx.Seconds(1.2f);
        Assert.Equal(1f, room.Stage.objects[partner].spriteRenderer.Color.A, 2);
    }

    [Fact]
    public void Barn_hay_wants_the_sickle_and_the_cellar_a_lit_lantern()
    {
        var room = open(18);
        room.GroupOf("tap object 11");
        room.Pick(135);
        // The carrot is picked to have a wrong item in hand; group 8 leaves the hay uncut.
        Assert.True(8 == room.GroupOf("tap object 13"), "a carrot cuts no twine");
        room.GroupOf("tap object 10");
        room.Pick(127);
        Assert.Equal(new[] { 9, 10 }, room.GroupsOf("tap object 13", "tap object 13"));
        // Cutting uses up 127 and gives 128, while the carrot from the first tap is still there.
        Assert.Equal(new[] { 128, 135 }, game.itemNos.Where(n => n > 0).Order().ToArray());
        // The first visit to object 14 only answers; its find comes with the second, so both taps
        // are needed before combining.
        room.GroupsOf("tap object 14", "tap object 14");
        room.Pick(128);
        // Pick has already chosen the slot, so selecting it again opens the item's card, where
        // combine 0 joins it with the first candidate.
        room.Do($"select slot {game.selectItemIndex}", "combine 0");
        Assert.True(game.existItem(131), "the oil fills the lantern");
        room.Pick(131);
        Assert.True(16 == room.GroupOf("tap object 12"), "an unlit lantern does not light the steps");
        Assert.True(game.existItem(131));
        room.GroupOf("tap object 15");
        // Item 130 joined with the filled lantern 131 gives 134, the one that gets group 17 at the
        // cellar.
        room.Pick(130);
        room.Do($"select slot {game.selectItemIndex}", "combine 0");
        room.Pick(134);
        Assert.Equal(17, room.GroupOf("tap object 12"));
        waitForResult(room);
        Assert.True(game.clearFlg);
    }

    // ---- room 19: the mask hall ----

    private const int SMILE = 166, MOON = 165, ANGEL = 167;

    /// <summary>
    /// Taps the three pegs in order, so object 5 gives MOON, 6 gives SMILE and 7 gives ANGEL. The
    /// comparison includes the order of the list and needs hands that start empty.
    /// </summary>
    private Room maskHall()
    {
        var room = open(19);
        room.GroupsOf("tap object 5", "tap object 6", "tap object 7");
        Assert.Equal(new[] { MOON, SMILE, ANGEL }, game.itemNos.ToArray());
        return room;
    }

    /// <summary>Chooses a mask, takes it to a statue and answers yes; returns the group the answer started (0 for none).</summary>
    private int put(Room room, int mask, int statue)
    {
        room.Pick(mask);
        room.Do($"tap object {statue}");
        // The question's group depends on the mask, not on the statue: 29 for SMILE, 30 for MOON,
        // 31 for ANGEL.
        Assert.Equal(mask == SMILE ? 29 : mask == MOON ? 30 : 31, game.messageGroup);
        room.Do("advance", "choose 0");
        fx.Frames(2);
        // The end flag decides: once the message has ended nothing follows, whatever number
        // messageGroup holds.
        return room.Frame.messageEndFlg ? 0 : game.messageGroup;
    }

    /// <summary>
    /// The columns are the masks in the order they are put up, the statue for each, and the group
    /// after the third. SMILE on 1, ANGEL on 2 and MOON on 3 gives 20 in whatever order they go up;
    /// the last two rows have one mask right and two swapped, and give 28.
    /// </summary>
    public static TheoryData<int[], int[], int> MaskArrangements => new()
    {
        { new[] { SMILE, ANGEL, MOON }, new[] { 1, 2, 3 }, 20 },
        { new[] { MOON, SMILE, ANGEL }, new[] { 3, 1, 2 }, 20 },
        { new[] { ANGEL, MOON, SMILE }, new[] { 2, 3, 1 }, 20 },
        { new[] { MOON, ANGEL, SMILE }, new[] { 1, 2, 3 }, 28 },
        { new[] { SMILE, MOON, ANGEL }, new[] { 1, 2, 3 }, 28 },
    };

    [Theory]
    [MemberData(nameof(MaskArrangements))]
    public void Mask_hall_opens_for_the_painting_arrangement_in_any_order_and_says_so_when_wrong(int[] masks, int[] statues, int third)
    {
        var room = maskHall();
        // ToArray runs the puts one after another; the first two must stay silent, as the
        // arrangement is judged when the third mask is up.
        Assert.Equal(new[] { 0, 0, third }, masks.Select((m, k) => put(room, m, statues[k])).ToArray());
        Assert.Equal(0, game.getItemNum());
        // Object 13, the way out tapped below, may become active for the right arrangement alone.
        Assert.Equal(third == 20, room.Stage.objects[13].GameObject.ActiveSelf);
        room.Do("advance");
        if (third == 20)
        {
            Assert.Equal(new[] { 6, 23, 24 }, room.GroupsOf("tap object 1", "tap object 2", "tap object 3"));
            Assert.Equal(22, room.GroupOf("tap object 13"));
            waitForResult(room);
            return;
        }
        // wrong: every mask comes off again and goes where the painting shows
        foreach (var statue in new[] { 1, 2, 3 }) room.Do($"tap object {statue}", "advance", "choose 0", "wait 0.1", "advance");
        fx.Frames(2);
        Assert.Equal(3, game.getItemNum());
        // The array's elements are evaluated from left to right, so the masks go up in this order
        // and the last one opens the hall.
        Assert.Equal(new[] { 0, 0, 20 }, new[] { put(room, SMILE, 1), put(room, ANGEL, 2), put(room, MOON, 3) });
    }

    [Theory]
    [InlineData(Homeward.Core.Language.Kind.JAPANESE, "はい", "いいえ")]
    [InlineData(Homeward.Core.Language.Kind.ENGLISH, "Yes", "No")]
    public void Mask_hall_questions_answer_in_the_players_language(Homeward.Core.Language.Kind language, string yes, string no)
    {
        var room = open(19);
        room.GroupOf("tap object 6");
        // The mask is taken before the switch, so that the question is the first thing built in
        // the new language.
        Homeward.Core.Language.set(language);
        try
        {
            room.Pick(SMILE);
            room.Do("tap object 1", "advance");
            var texts = room.Scene.selectPop.selectButtonTexts;
            Assert.Equal(new[] { yes, no }, new[] { texts[0].Text, texts[1].Text });
        }
        finally
        {
            // The language is set on the class, not on this room, so it would carry over into
            // later tests if a failed assertion skipped this.
            Homeward.Core.Language.set(Homeward.Core.Language.Kind.JAPANESE);
        }
    }

    [Fact]
    public void Mask_hall_pegs_give_each_mask_once_and_keep_it_while_the_hands_are_full()
    {
        var room = open(19);
        RoomSteps.FillHands();
        Assert.Equal(99, room.GroupOf("tap object 6"));
        RoomSteps.FreeHands();
        Assert.Equal(new[] { 9, 33 }, room.GroupsOf("tap object 6", "tap object 6"));
        Assert.Equal(0, put(room, SMILE, 2));
        // The peg must remember that it was emptied: the mask has left the hands for a statue, and
        // still the answer is 33.
        Assert.True(33 == room.GroupOf("tap object 6"), "a mask on a statue is not on its peg again");
        Assert.Equal(0, game.getItemNum());
    }

    [Fact]
    public void Mask_hall_statues_answer_without_a_mask_with_full_hands_and_to_a_no()
    {
        var room = open(19);
        Assert.Equal(32, room.GroupOf("tap object 1"));
        Assert.False(room.Scene.selectPop.GameObject.ActiveSelf, "a bare face with no mask chosen asks nothing");
        room.GroupOf("tap object 6");
        room.Pick(SMILE);
        // choose 1 is the no; the mask must still be in the list, where choose 0 in put takes it
        // away.
        room.Do("tap object 1", "advance", "choose 1");
        fx.Frames(2);
        Assert.Contains(SMILE, game.itemNos);
        Assert.Equal(0, put(room, SMILE, 1));
        RoomSteps.FillHands();
        // The statue now wears the mask, so a tap would ask to take it off (25); with full hands
        // 99 comes instead.
        Assert.True(99 == room.GroupOf("tap object 1"), "full hands cannot take the mask off, and the room says so");
        RoomSteps.FreeHands();
        room.Do("tap object 1");
        Assert.Equal(25, game.messageGroup);
        room.Do("advance", "choose 1");
        fx.Frames(2);
        Assert.True(room.Frame.messageEndFlg, "a no leaves the mask on without a word");
        Assert.DoesNotContain(SMILE, game.itemNos);
        Assert.Equal(new[] { 11, 12, 16, 17, 14 }, room.GroupsOf("tap object 8", "tap object 8", "tap object 11", "tap object 12", "tap object 10"));
        // Object 10 was the last tap above because its collider is off afterwards and it can no
        // longer be hit.
        Assert.False(room.Stage.objects[10].boxCollider2D.Enabled, "the crow has flown");
    }

    // ---- room 20: the fortune-teller's room ----

    /// <summary>Each card's item and the stand carved with its emblem, in the deck's order.</summary>
    private static readonly (int Card, int Stand)[] DECK = { (184, 9), (180, 11), (182, 10), (183, 6), (181, 8), (185, 7) };

    /// <summary>Draws a card; returns the group that followed the answer.</summary>
    private int drawCard(Room room)
    {
        room.Do("tap object 13", "advance", "choose 0", "wait 0.1");
        // Read before the next advance, which plays this group out. 41 means a card was drawn, 31
        // that the hands were full.
        var group = game.messageGroup;
        room.Do("advance");
        return group;
    }

    /// <summary>Draws the next card and looks at it closely, which turns it over.</summary>
    private void drawAndTurn(Room room)
    {
        Assert.Equal(41, drawCard(room));
        // Cards lying face down have item numbers from 197 up. The first select chooses the slot
        // and the second opens its card; the closing check needs this to be the sole face-down
        // card held.
        var slot = game.itemNos.FindIndex(n => n >= 197);
        room.Do($"select slot {slot}", $"select slot {slot}", "press ItemPop/Background", "wait 0.6");
        Assert.DoesNotContain(game.itemNos, n => n >= 197);
    }

    /// <summary>Takes a card to a stand and answers the question; returns the group that followed (0 for none).</summary>
    private int setCard(Room room, int card, int stand)
    {
        room.Pick(card);
        room.Do($"tap object {stand}", "advance");
        // The card must be face up and the stand empty, otherwise another group answers and the
        // question below would not be the expected one.
        Assert.True(game.messageGroup is >= 12 and <= 17, $"no put question at stand {stand} (group {game.messageGroup})");
        room.Do("advance", "choose 0", "wait 0.1");
        if (room.Frame.messageEndFlg) return 0;
        // Read before advancing, since a further group can start by itself after this one. 38
        // means the card fits the stand, 39 that it does not.
        var group = game.messageGroup;
        room.Do("advance");
        return group;
    }

    [Fact]
    public void Fortune_deck_gives_six_cards_at_most_and_none_into_full_hands()
    {
        var room = open(20);
        RoomSteps.FillHands();
        Assert.Equal(31, drawCard(room));
        RoomSteps.FreeHands();
        Assert.Equal(0, game.getItemNum());
        for (var k = 0; k < 6; k++)
        {
            // After three draws the hands hold 184, 180 and 182, the first three of DECK, and
            // setting them on their stands empties the hands for the rest.
            if (k == 3) foreach (var (card, stand) in DECK.Take(3)) Assert.Equal(38, setCard(room, card, stand));
            drawAndTurn(room);
        }
        Assert.Equal(new[] { 181, 183, 185 }, game.itemNos.Order().ToArray());
        Assert.Equal(30, room.GroupOf("tap object 13"));
        Assert.False(room.Scene.selectPop.GameObject.ActiveSelf, "an empty deck asks nothing");
    }

    [Fact]
    public void Fortune_stands_keep_their_right_card_and_give_a_wrong_one_back_unless_the_hands_are_full()
    {
        var room = open(20);
        drawAndTurn(room);
        // Stand 6 belongs to 183, so 184 is accepted there but answered with 39 and can be taken
        // back through question 22.
        Assert.Equal(39, setCard(room, 184, 6));
        room.Do("tap object 6", "advance");
        Assert.Equal(22, game.messageGroup);
        room.Do("advance", "choose 0", "wait 0.1");
        Assert.Equal(42, game.messageGroup);
        room.Do("advance");
        Assert.Contains(184, game.itemNos);
        Assert.Equal(38, setCard(room, 184, 9));
        // On its right stand the card is fixed: the tap gives 28 twice and asks nothing.
        Assert.Equal(new[] { 28, 28 }, room.GroupsOf("tap object 9", "tap object 9"));
        Assert.DoesNotContain(184, game.itemNos);
        drawAndTurn(room);
        Assert.Equal(39, setCard(room, 180, 6));
        RoomSteps.FillHands();
        room.Do("tap object 6", "advance");
        // With full hands the stand answers 32 in place of question 22, and no choice may open.
        Assert.Equal(32, game.messageGroup);
        room.Do("advance");
        Assert.False(room.Scene.selectPop.GameObject.ActiveSelf);
        RoomSteps.FreeHands();
        // An index of -1 means that no slot is chosen.
        game.selectItemIndex = -1;
        Assert.True(10 == room.GroupOf("tap object 7"), "an empty stand with no card chosen only describes itself");
        Assert.Equal(0, game.messageGroup);
        Assert.False(room.Scene.selectPop.GameObject.ActiveSelf);
        // This card is drawn without being turned, which is the state group 40 is about.
        drawCard(room);
        room.Pick(game.itemNos.First(n => n >= 197));
        room.Do("tap object 7", "advance");
        Assert.True(40 == game.messageGroup, "a card still face down is turned over first");
    }

    [Fact]
    public void Fortune_room_opens_only_when_every_card_lies_by_its_emblem()
    {
        var room = open(20);
        Assert.Equal(new[] { 3, 24, 25, 4 }, room.GroupsOf("tap object 1", "tap object 12", "tap object 12", "tap object 3"));
        for (var k = 0; k < 3; k++) drawAndTurn(room);
        // the moon and the magician swapped
        Assert.Equal(new[] { 39, 39, 38 }, new[] { setCard(room, 184, 11), setCard(room, 180, 9), setCard(room, 182, 10) });
        for (var k = 0; k < 3; k++) drawAndTurn(room);
        Assert.Equal(new[] { 38, 38 }, new[] { setCard(room, 183, 6), setCard(room, 181, 8) });
        Assert.Equal(38, setCard(room, 185, 7));
        // The sixth card fits, but with 184 and 180 swapped the whole is wrong. setCard has played
        // 38 out, so messageGroup holds the group that followed it, 26.
        Assert.Equal(26, game.messageGroup);
        room.Do("advance");
        Assert.Equal(3, room.GroupOf("tap object 1"));
        // A stand with a wrong card first plays its look and then its question, hence two advances
        // before the choice. Both stands must be emptied before the cards can trade places.
        room.Do("tap object 11", "advance", "advance", "choose 0", "wait 0.1", "advance");
        room.Do("tap object 9", "advance", "advance", "choose 0", "wait 0.1", "advance");
        Assert.Equal(38, setCard(room, 184, 9));
        Assert.Equal(38, setCard(room, 180, 11));
        // The same sixth placement with the swap undone gives 27, and object 1 then answers 29
        // where it gave 3 before.
        Assert.Equal(27, game.messageGroup);
        room.Do("advance");
        Assert.Equal(new[] { 28, 28 }, room.GroupsOf("tap object 6", "tap object 11"));
        Assert.Equal(29, room.GroupOf("tap object 1"));
        waitForResult(room);
        Assert.True(game.clearFlg);
    }
}
