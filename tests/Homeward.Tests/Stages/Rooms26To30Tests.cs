/*
 * Drives rooms 26 to 30 through scripted taps, choices and panel entries, and compares the
 * numbered message groups that come back with the expected ones. A test opens a room with open,
 * sends steps through Room.Played or Room.Do, and checks the items in hand through held and the
 * run's end through clearFlg. Played returns the groups a step brought up, so the order of steps
 * is part of what is tested: the same tap answers differently once a find is taken or an item is
 * used. Group 99 is the refusal for full hands in rooms 26 to 29, while room 30 answers with lines
 * of its own.
 */
using Homeward.Pops;
using Homeward.Progress;
using Homeward.Tests.Support;

namespace Homeward.Tests.Stages;

/// <summary>
/// Rooms 26 to 30 played as a player would, for what their walkthroughs leave out: other orders, wrong items,
/// repeated visits, full hands at every find, flags past their last row and the panels' wrong answers.
/// </summary>
public class Rooms26To30Tests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so no inventory
    /// or flag carries over through this field.
    /// </summary>
    private readonly Fixture fx = new();

    public void Dispose()
    {
        // The run is ended while the fixture still exists; after Dispose there would be nothing
        // left to end it on.
        fx.EndRun();
        fx.Dispose();
    }

    /// <summary>
    /// Plays "advance" once and drops what it returned, so the first result a test compares comes
    /// from its own first step.
    /// </summary>
    private Room open(int stage)
    {
        var room = Room.Open(fx, stage);
        room.Played("advance");
        return room;
    }

    /// <summary>
    /// Looked up again on every use, so a test never holds on to a manager from before a scene
    /// change.
    /// </summary>
    private static GameManager game => GameManager.instance;

    /// <summary>
    /// Empty slots are dropped and the rest sorted by number, so expected arrays must be written in
    /// ascending order, whatever order the things were found in or whichever slots they sit in.
    /// </summary>
    private static int[] held => game.itemNos.Where(n => n > 0).OrderBy(n => n).ToArray();

    /// <summary>Plays each step and returns what each played.</summary>
    private static int[][] plays(Room room, params string[] steps) => steps.Select(room.Played).ToArray();

    /// <summary>
    /// The item has to be selected before the tap, because the table reacts to what is in hand when
    /// it is reached. Only the groups of the tap are returned.
    /// </summary>
    private static int[] lay(Room room, int item, int table)
    {
        room.Pick(item);
        return room.Played($"tap object {table}");
    }

    // ---- room 26: the dining hall ----

    private const int CANDLESTICK = 186, PLATE = 187, TEAPOT = 188, LONG_TABLE = 2, ROUND_TABLE = 3;

    /// <summary>
    /// Needs empty hands, since the last check wants exactly these three items. Object 5 is tapped
    /// twice because its first tap only plays 26; the find comes with 14 on the second.
    /// </summary>
    private static void fetchAll(Room room)
    {
        Assert.Equal(new[] { new[] { 3 }, new[] { 5, 10 }, new[] { 26 }, new[] { 14 } },
            plays(room, "tap object 1", "tap object 3", "tap object 5", "tap object 5"));
        Assert.Equal(new[] { CANDLESTICK, PLATE, TEAPOT }, held);
    }

    /// <summary>
    /// Pairs an order of laying with the groups each visit plays. The long table opens with 5 and
    /// then 6 when bare, 7 when the plate is there, or 8 when the candlestick is; the round table
    /// says 5, 11. Laying adds 20 for the plate, 21 for the candlestick or 22 for the teapot, and
    /// the third thing adds 23. So plate, candlestick, teapot gives 5 6 20, then 5 7 21, then 5 11
    /// 22 23.
    /// </summary>
    public static TheoryData<int[], int[][]> LayingOrders => new()
    {
        { new[] { PLATE, CANDLESTICK, TEAPOT }, new[] { new[] { 5, 6, 20 }, new[] { 5, 7, 21 }, new[] { 5, 11, 22, 23 } } },
        { new[] { TEAPOT, CANDLESTICK, PLATE }, new[] { new[] { 5, 11, 22 }, new[] { 5, 6, 21 }, new[] { 5, 8, 20, 23 } } },
        { new[] { CANDLESTICK, TEAPOT, PLATE }, new[] { new[] { 5, 6, 21 }, new[] { 5, 11, 22 }, new[] { 5, 8, 20, 23 } } },
    };

    /// <summary>
    /// Object 4 is tapped before and after the laying, because its answer must change from 13 to
    /// 24. The tables' own lines also move on, to 9 and 12, once nothing is left to lay.
    /// </summary>
    [Theory]
    [MemberData(nameof(LayingOrders))]
    public void Dining_hall_fireplace_opens_when_the_last_thing_is_laid_in_any_order(int[] order, int[][] expected)
    {
        var room = open(26);
        fetchAll(room);
        Assert.Equal(new[] { 13 }, room.Played("tap object 4"));
        var played = order.Select(item => lay(room, item, item == TEAPOT ? ROUND_TABLE : LONG_TABLE)).ToArray();
        Assert.Equal(expected, played);
        Assert.Empty(held);
        Assert.Equal(new[] { new[] { 24 }, new[] { 5, 9 }, new[] { 5, 12 } },
            plays(room, "tap object 4", $"tap object {LONG_TABLE}", $"tap object {ROUND_TABLE}"));
        // The overlays fade in, so their alpha is read only after 1.2 seconds; checked at once, it
        // could still be below 1.
        fx.Seconds(1.2f);
        foreach (var overlay in new[] { 14, 15, 16, 17 }) Assert.Equal(1f, room.Stage.objects[overlay].spriteRenderer.Color.A, 2);
    }

    /// <summary>
    /// A refused item leaves the table's ordinary line with no laying group after it, and stays in
    /// hand. The long table still says 6 at the end, which shows that neither the teapot nor the
    /// late pick changed its state.
    /// </summary>
    [Fact]
    public void Dining_hall_tables_take_only_their_own_things_and_wait_for_the_next_visit()
    {
        var room = open(26);
        fetchAll(room);
        // Assert.True around SequenceEqual is used where a failure needs a sentence of
        // explanation, since xUnit's Assert.Equal for sequences takes no message.
        Assert.True(new[] { 5, 6 }.SequenceEqual(lay(room, TEAPOT, LONG_TABLE)), "the long table has no stitching for a teapot");
        Assert.True(new[] { 5, 11 }.SequenceEqual(lay(room, PLATE, ROUND_TABLE)), "nor the round table for a plate");
        Assert.Equal(new[] { CANDLESTICK, PLATE, TEAPOT }, held);
        room.Pick(CANDLESTICK);
        fx.Seconds(1f);
        Assert.True(held.Contains(CANDLESTICK), "picked after the table's line, nothing is laid until the table is reached again");
        Assert.Equal(new[] { 5, 6, 21 }, room.Played($"tap object {LONG_TABLE}"));
        Assert.Equal(new[] { 17 }, room.Played("tap object 8"));
        Assert.Equal(new[] { 17 }, room.Played("tap object 10"));
    }

    /// <summary>
    /// A refusal must not use up the find: after 99, the same tap with free hands still gives the
    /// first-time group, 3 for object 1, and only then the repeat line, 4. Object 5 plays 26 even
    /// to full hands, as that tap hands nothing over.
    /// </summary>
    [Fact]
    public void Dining_hall_finds_repeat_their_last_line_and_wait_out_full_hands()
    {
        var room = open(26);
        room.FillHands(1, 2, 3);
        Assert.Equal(new[] { new[] { 99 }, new[] { 5, 99 }, new[] { 26 }, new[] { 99 } },
            plays(room, "tap object 1", "tap object 3", "tap object 5", "tap object 5"));
        game.clearItem();
        Assert.Equal(new[] { new[] { 3 }, new[] { 4 }, new[] { 5, 10 }, new[] { 5, 11 }, new[] { 14 }, new[] { 15 }, new[] { 15 } },
            plays(room, "tap object 1", "tap object 1", "tap object 3", "tap object 3", "tap object 5", "tap object 5", "tap object 5"));
        Assert.Equal(new[] { CANDLESTICK, PLATE, TEAPOT }, held);
    }

    [Fact]
    public void Dining_hall_door_opens_on_the_fireplace_numbers_only()
    {
        // The wrong code differs from the right one only in its last digit, 4 against 5, so a dial
        // that checked just the first three would fail here.
        var room = open(26);
        Assert.Equal(new[] { 2 }, room.Played("tap object 0"));
        room.Do("dial 3 8 1 4", "wait 1");
        Assert.Equal(BasePop.State.OPENED, room.Scene.dialPop.state);
        Assert.False(game.clearFlg);
        room.Do("close");
        room.Played("tap object 0");
        room.Do("dial 3 8 1 5");
        // The right code is entered through Do, which gives no groups to compare, so the test runs
        // frames until the closing message is up before reading clearFlg.
        fx.FramesUntil(() => game.messageGroup == 25);
        Assert.True(game.clearFlg);
    }

    // ---- room 27: the dressing room ----

    private const int KEY_190 = 190, BULB = 191, SMALL_BULB = 192;

    /// <summary>
    /// Follows the chain from one bulb to the next: object 17 gives the first, lighting lamp 2
    /// brings up object 12, and that gives the small bulb for lamp 3. Objects 10 and 17 share one
    /// find, so both answer 14 afterwards.
    /// </summary>
    [Fact]
    public void Dressing_room_lamps_take_only_their_own_bulb_and_each_light_shows_the_next_box()
    {
        var room = open(27);
        Assert.Equal(new[] { new[] { 5 }, new[] { 7 } }, plays(room, "tap object 2", "tap object 3"));
        Assert.Equal(new[] { 13 }, room.Played("tap object 17"));
        room.Pick(BULB);
        Assert.True(new[] { 7 }.SequenceEqual(room.Played("tap object 3")), "the wall lamp takes only a small bulb");
        Assert.Equal(new[] { BULB }, held);
        Assert.Equal(new[] { 6 }, room.Played("tap object 2"));
        fx.Seconds(1.2f);
        // Lighting the lamp swaps two pictures, so both ends of the fade are checked: object 12
        // fully shown and object 11 fully gone.
        Assert.Equal(1f, room.Stage.objects[12].spriteRenderer.Color.A, 2);
        Assert.Equal(0f, room.Stage.objects[11].spriteRenderer.Color.A, 2);
        Assert.Equal(new[] { 17 }, room.Played("tap object 12"));
        room.Pick(SMALL_BULB);
        Assert.True(new[] { 23 }.SequenceEqual(room.Played("tap object 2")), "a lit lamp takes no second bulb");
        Assert.Equal(new[] { 8 }, room.Played("tap object 3"));
        Assert.Equal(new[] { new[] { 23 }, new[] { 24 }, new[] { 14 }, new[] { 14 }, new[] { 18 } },
            plays(room, "tap object 2", "tap object 3", "tap object 10", "tap object 17", "tap object 12"));
    }

    /// <summary>
    /// Object 1 plays 3 without the key and 4 with it selected, and in neither case takes it. The
    /// key must survive that visit, or the door at object 16 could not be opened.
    /// </summary>
    [Fact]
    public void Dressing_room_key_is_kept_at_the_jewel_case_and_opens_only_the_door()
    {
        var room = open(27);
        Assert.Equal(new[] { new[] { 3 }, new[] { 21 }, new[] { 15 }, new[] { 16 } },
            plays(room, "tap object 1", "tap object 16", "tap object 11", "tap object 11"));
        room.Pick(KEY_190);
        Assert.Equal(new[] { 4 }, room.Played("tap object 1"));
        Assert.Equal(new[] { KEY_190 }, held);
        Assert.Equal(new[] { 22 }, room.Played("tap object 16"));
        Assert.True(game.clearFlg);
    }

    /// <summary>
    /// Each row gives an object, the group its find plays and the item it yields. Two refusals in a
    /// row show that waiting changes nothing, however often the object is tapped.
    /// </summary>
    [Theory]
    [InlineData(10, 13, BULB)]
    [InlineData(17, 13, BULB)]
    [InlineData(11, 15, KEY_190)]
    [InlineData(12, 17, SMALL_BULB)]
    public void Dressing_room_finds_wait_out_full_hands(int obj, int found, int item)
    {
        var room = open(27);
        room.FillHands(1, 2, 3);
        Assert.Equal(new[] { new[] { 99 }, new[] { 99 } }, plays(room, $"tap object {obj}", $"tap object {obj}"));
        // Zero marks a slot as empty. Freeing the middle one shows that a gap between two held
        // things is enough for a find.
        game.itemNos[1] = 0;
        Assert.Equal(new[] { found }, room.Played($"tap object {obj}"));
        Assert.Contains(item, held);
    }

    // ---- room 28: the little cinema ----

    private const int SMALL_KEY = 193, REEL = 194, CORD = 195, LAMP = 196;

    /// <summary>
    /// The room has four things to find but three fill the hands. The first three taps fill them,
    /// and the small key must be spent at object 7 to free its slot for the last part, so that tap
    /// has to come last.
    /// </summary>
    private static void fetchProjectorParts(Room room)
    {
        Assert.Equal(new[] { new[] { 11 }, new[] { 5 }, new[] { 4 } }, plays(room, "tap object 10", "tap object 6", "tap object 4"));
        room.Pick(SMALL_KEY);
        Assert.Equal(new[] { 8 }, room.Played("tap object 7"));
        Assert.Equal(new[] { REEL, CORD, LAMP }, held);
    }

    /// <summary>
    /// The group belongs to the part and not to its turn: 17 for the reel, 18 for the cord, 19 for
    /// the lamp. Group 20 follows only the third one. Parts are offered at both object 15 and
    /// object 16, which act as one projector.
    /// </summary>
    [Theory]
    [InlineData(REEL, CORD, LAMP, 17, 18, 19)]
    [InlineData(LAMP, REEL, CORD, 19, 17, 18)]
    [InlineData(CORD, LAMP, REEL, 18, 19, 17)]
    public void Cinema_projector_runs_the_film_after_its_third_part_in_any_order(int a, int b, int c, int ga, int gb, int gc)
    {
        var room = open(28);
        Assert.Equal(new[] { 10 }, room.Played("tap object 9"));
        fetchProjectorParts(room);
        room.Pick(a);
        Assert.Equal(new[] { ga }, room.Played("tap object 15"));
        // Object 9 said 10 before any part was fitted, so a single part is enough to change its
        // line.
        Assert.Equal(new[] { 25 }, room.Played("tap object 9"));
        room.Pick(b);
        Assert.Equal(new[] { gb }, room.Played("tap object 16"));
        room.Pick(c);
        Assert.Equal(new[] { gc, 20 }, room.Played("tap object 15"));
        Assert.True(room.Stage.objects[17].GameObject.ActiveInHierarchy, "the film brings out the disc shelf");
        Assert.Equal(new[] { new[] { 24 }, new[] { 24 }, new[] { 13 } }, plays(room, "tap object 15", "tap object 16", "tap object 11"));
    }

    [Fact]
    public void Cinema_door_opens_once_every_disc_is_home_and_the_discs_are_not_dealt_again()
    {
        var room = open(28);
        fetchProjectorParts(room);
        // The parts' groups are not compared here, as the theory above covers them; the loop only
        // brings the room to the point where the shelf at object 17 can be used.
        foreach (var part in new[] { REEL, CORD, LAMP })
        {
            room.Pick(part);
            room.Played("tap object 15");
        }
        Assert.Equal(new[] { 21 }, room.Played("tap object 17"));
        // One disc placed must leave the panel open even after a wait. Disc 2 goes into case 0
        // first and into case 3 later, so the test also covers moving a disc that was already
        // placed.
        room.Do("case 0", "disc 2", "wait 1.5");
        Assert.Equal(BasePop.State.OPENED, room.Scene.dvdPop.state);
        room.Do("case 0", "disc 1", "case 1", "disc 3", "case 2", "disc 0", "case 3", "disc 2");
        fx.FramesUntil(() => game.messageGroup == 22);
        room.Played("advance");
        // Group 26 in place of 21 shows that the finished shelf answers with a line and does not
        // start the puzzle again.
        Assert.Equal(new[] { 26 }, room.Played("tap object 17"));
        Assert.Equal(new[] { 14 }, room.Played("tap object 11"));
        Assert.True(game.clearFlg);
    }

    /// <summary>
    /// Objects 7 and 15 answer full hands with their own lines, 7 and 16, and not with 99, because
    /// without the right thing in hand they have nothing to give.
    /// </summary>
    [Fact]
    public void Cinema_finds_wait_out_full_hands_and_wrong_things_stay_in_hand()
    {
        var room = open(28);
        room.FillHands(1, 2, 3);
        Assert.Equal(new[] { new[] { 99 }, new[] { 99 }, new[] { 99 }, new[] { 7 }, new[] { 16 } },
            plays(room, "tap object 4", "tap object 6", "tap object 10", "tap object 7", "tap object 15"));
        game.clearItem();
        Assert.Equal(new[] { new[] { 4 }, new[] { 3 }, new[] { 5 }, new[] { 6 }, new[] { 11 }, new[] { 12 } },
            plays(room, "tap object 4", "tap object 4", "tap object 6", "tap object 6", "tap object 10", "tap object 10"));
        room.Pick(SMALL_KEY);
        Assert.True(new[] { 16 }.SequenceEqual(room.Played("tap object 15")), "the projector does not take the key");
        Assert.Equal(new[] { new[] { 8 }, new[] { 23 } }, plays(room, "tap object 7", "tap object 7"));
        Assert.Equal(new[] { REEL, CORD, LAMP }, held);
    }

    [Fact]
    public void Cinema_birds_sing_while_the_room_runs_and_stop_when_it_is_left()
    {
        // Calls Room.Open directly, so the opening message is not advanced: the birds must be
        // heard without any step by the player.
        Room.Open(fx, 28);
        fx.WaitForSound("bird");
        fx.World.Scenes.LoadImmediately(Homeward.Scenes.SceneNames.STAGE_SELECT);
        // The scene change needs a few frames to run before the stop shows up in the audio
        // history.
        fx.Frames(2);
        Assert.Contains(fx.Device.Audio.History, e => e.Action == "stop" && e.Clip == "bird");
    }

    // ---- room 29: the boathouse ----

    private const int FISH = 31, BRASS_KEY = 32, RED_FLOAT = 33, YELLOW_FLOAT = 35, BLUE_FLOAT = 36;

    /// <summary>
    /// Follows two trades: the fish buys the brass key at object 4, and the key opens object 5 for
    /// the red float. Both are used up, which is why only the three floats remain at the end.
    /// </summary>
    [Fact]
    public void Boathouse_trades_want_their_own_thing_and_finds_repeat_their_last_line()
    {
        var room = open(29);
        Assert.Equal(new[] { new[] { 5 }, new[] { 7 }, new[] { 3 }, new[] { 4 } },
            plays(room, "tap object 3", "tap object 5", "tap object 1", "tap object 1"));
        room.Pick(FISH);
        Assert.True(new[] { 7 }.SequenceEqual(room.Played("tap object 7")), "the boat's locker takes no fish");
        Assert.Equal(new[] { 6 }, room.Played("tap object 4"));
        Assert.Equal(new[] { BRASS_KEY }, held);
        fx.Seconds(1.2f);
        Assert.False(room.Stage.objects[2].GameObject.ActiveSelf, "the sleeping cat's picture is gone");
        Assert.True(new[] { 17 }.SequenceEqual(room.Played("tap object 3")), "the crates no longer speak of a sleeping cat");
        room.Pick(BRASS_KEY);
        Assert.Equal(new[] { 8 }, room.Played("tap object 5"));
        // Object 8 takes two taps to give its float, 9 and then 10, and falls back to 9 when
        // empty. Object 12 plays 13 with its find and 12 afterwards, a line it shares with object
        // 13.
        Assert.Equal(new[] { new[] { 17 }, new[] { 7 }, new[] { 9 }, new[] { 10 }, new[] { 9 }, new[] { 13 }, new[] { 12 }, new[] { 12 } },
            plays(room, "tap object 15", "tap object 6", "tap object 8", "tap object 8", "tap object 8", "tap object 12", "tap object 12", "tap object 13"));
        Assert.Equal(new[] { RED_FLOAT, YELLOW_FLOAT, BLUE_FLOAT }, held);
    }

    /// <summary>
    /// The array lists groups that must be played before the find is due. Object 8 first plays 9,
    /// so the hands are filled only after that; filled earlier, the 99 would be expected one tap
    /// too soon.
    /// </summary>
    [Theory]
    [InlineData(1, new int[0], 3, FISH)]
    [InlineData(8, new[] { 9 }, 10, YELLOW_FLOAT)]
    [InlineData(12, new int[0], 13, BLUE_FLOAT)]
    public void Boathouse_finds_wait_out_full_hands(int obj, int[] first, int found, int item)
    {
        var room = open(29);
        foreach (var group in first) Assert.Equal(new[] { group }, room.Played($"tap object {obj}"));
        room.FillHands(1, 2, 3);
        Assert.Equal(new[] { 99 }, room.Played($"tap object {obj}"));
        game.itemNos[2] = 0;
        Assert.Equal(new[] { found }, room.Played($"tap object {obj}"));
        Assert.Contains(item, held);
    }

    [Fact]
    public void Boathouse_door_beeps_at_a_wrong_code_and_stays_open_for_another()
    {
        var room = open(29);
        var sounds = new SoundLog(fx);
        Assert.Equal(new[] { 2 }, room.Played("tap object 0"));
        // Drops the sounds made while opening the panel, so that a beep found below can only come
        // from the wrong code.
        sounds.Clear();
        room.Do("code 527", "wait 0.5");
        Assert.Contains("beep", sounds);
        Assert.Equal(BasePop.State.OPENED, room.Scene.numberKeyPop.state);
        // The flag must be down again after the beep, or the panel could not take the second code.
        Assert.False(room.Scene.numberKeyPop.keyEnterFlg);
        fx.Tap(room.Scene.numberKeyPop.keys[NumberKeyPop.CLEAR_KEY_NO]);
        room.Do("code 725");
        fx.FramesUntil(() => game.messageGroup == 15);
        Assert.True(game.clearFlg);
    }

    // ---- room 30: the mirror dressing room ----

    private const int MORNING_COAT = 47, TUXEDO = 48, DAY_DRESS = 54, HIGH_HEELS = 55, LEATHER_SHOES = 56, BOOTS = 57,
        SHOEHORN = 58, SILK_ROSE = 59, SAFETY_PIN = 60, CORSAGE = 61, CLOSET_KEY = 62;

    /// <summary>
    /// Reads each shown button's label through its index in the full button list, so hidden buttons
    /// do not shift the texts. The result is closed up: with the first button hidden, the second
    /// one's label is at 0.
    /// </summary>
    private static string[] options(Room room) =>
        room.Scene.selectPop.buttons.Where(b => b.GameObject.ActiveSelf)
            .Select(b => room.Scene.selectPop.selectButtonTexts[room.Scene.selectPop.buttons.IndexOf(b)].Text).ToArray();

    /// <summary>Opens a choice at an object, checks what it offers and takes the option with that label.</summary>
    private static void choose(Room room, int obj, int group, string label, params string[] offered)
    {
        Assert.Equal(new[] { group }, room.Played($"tap object {obj}"));
        room.Do("wait 0.6");
        // With no labels given, the list is not checked, which suits steps where the choice is
        // only a way forward.
        if (offered.Length > 0) Assert.Equal(offered, options(room));
        // The number sent is the label's place among the shown options, so it changes as garments
        // are taken. A label that is not offered gives -1.
        room.Do($"choose {Array.IndexOf(options(room), label)}", "wait 0.6");
    }

    /// <summary>
    /// Only for mannequins 14 and 15, as anything but 14 is expected to play 35. The label is
    /// Japanese, so the English test calls choose itself.
    /// </summary>
    private static void dress(Room room, int item, int mannequin)
    {
        room.Pick(item);
        choose(room, mannequin, mannequin == 14 ? 32 : 35, "着せる");
    }

    /// <summary>
    /// Needs two free slots, for the rose and the pin. Object 5 gives the rose on its second tap
    /// only. The corsage then takes the rose's place in the selected slot, so it is ready to use
    /// without another pick.
    /// </summary>
    private static void corsage(Room room)
    {
        Assert.Equal(new[] { new[] { 12 }, new[] { 13 }, new[] { 16 } }, plays(room, "tap object 5", "tap object 5", "tap object 9"));
        room.Pick(SILK_ROSE);
        room.Do($"select slot {game.selectItemIndex}", "combine 0");
        Assert.Equal(CORSAGE, game.itemNos[game.selectItemIndex]);
    }

    /// <summary>
    /// The same object asks two questions: with nothing of its own selected it lists what is left
    /// to take, and with one of its garments selected it plays 25 and offers to take it back. A
    /// returned garment is listed again in its old place.
    /// </summary>
    [Fact]
    public void Mirror_room_choices_list_only_what_is_still_there_and_take_back_what_is_returned()
    {
        var room = open(30);
        choose(room, 1, 3, "タキシード", "モーニング", "タキシード", "スーツ", "取らない");
        Assert.Equal(new[] { TUXEDO }, held);
        room.Pick(TUXEDO);
        choose(room, 1, 25, "戻す", "戻す", "やめておく");
        Assert.Empty(held);
        choose(room, 1, 3, "スーツ", "モーニング", "タキシード", "スーツ", "取らない");
        choose(room, 1, 3, "取らない", "モーニング", "タキシード", "取らない");
        Assert.Equal(new[] { 49 }, held);
        choose(room, 13, 20, "ブーツ", "ハイヒール", "革靴", "ブーツ", "取らない");
        room.Pick(BOOTS);
        room.Do($"select slot {game.selectItemIndex}", "close");
        Assert.True(game.existItem(SHOEHORN), "looked at closely, the boots give up their shoehorn");
        room.Pick(SHOEHORN);
        choose(room, 13, 25, "戻す");
        Assert.False(game.existItem(SHOEHORN));
        // The boots are on offer again although it was the shoehorn that was handed back, so
        // returning the one restores the other.
        choose(room, 13, 20, "取らない", "ハイヒール", "革靴", "ブーツ", "取らない");
    }

    /// <summary>
    /// Dresses both mannequins with one wrong garment, the tuxedo, and checks that the closet at
    /// object 4 still plays 10. Swapping the coat alone then completes the set, so what was put on
    /// earlier, the corsage included, must still count.
    /// </summary>
    [Fact]
    public void Mirror_room_wrong_coat_never_opens_the_closet_until_it_is_taken_off_and_replaced()
    {
        var room = open(30);
        choose(room, 1, 3, "タキシード");
        dress(room, TUXEDO, 14);
        choose(room, 13, 20, "革靴");
        dress(room, LEATHER_SHOES, 14);
        choose(room, 3, 8, "ワンピース");
        dress(room, DAY_DRESS, 15);
        choose(room, 13, 20, "ハイヒール", "ハイヒール", "ブーツ", "取らない");
        dress(room, HIGH_HEELS, 15);
        corsage(room);
        Assert.Equal(new[] { 39 }, room.Played("tap object 15"));
        Assert.Equal(new[] { 10 }, room.Played("tap object 4"));
        choose(room, 14, 33, "タキシード", "タキシード", "革靴", "取らない");
        Assert.Equal(new[] { TUXEDO }, held);
        choose(room, 1, 3, "モーニング");
        room.Pick(MORNING_COAT);
        Assert.Equal(new[] { 32 }, room.Played("tap object 14"));
        room.Do("wait 0.6", "choose 0", "wait 0.6");
        // Group 38 comes from the choice and not from the tap, so it is read from the manager; it
        // must be advanced before the next taps.
        Assert.Equal(38, game.messageGroup);
        room.Played("advance");
        // With the set complete, the racks and mannequins give plain lines where they used to
        // offer choices, so the finished outfit can't be taken apart. Object 4 gives the closet
        // key with 11 and plays 28 after that.
        Assert.Equal(new[] { new[] { 40 }, new[] { 41 }, new[] { 23 }, new[] { 24 }, new[] { 11 }, new[] { 28 } },
            plays(room, "tap object 1", "tap object 13", "tap object 14", "tap object 15", "tap object 4", "tap object 4"));
        room.Pick(CLOSET_KEY);
        Assert.Equal(new[] { 27 }, room.Played("tap object 16"));
        Assert.True(game.clearFlg);
    }

    /// <summary>
    /// The coat is put on and object 5 tapped once beforehand, so that mannequin 14 has something
    /// to take off and object 5 has its rose ready; otherwise their full-hands lines, 34 and 14,
    /// would not be reached.
    /// </summary>
    [Fact]
    public void Mirror_room_offers_nothing_to_full_hands()
    {
        var room = open(30);
        choose(room, 1, 3, "モーニング");
        dress(room, MORNING_COAT, 14);
        Assert.Equal(new[] { 12 }, room.Played("tap object 5"));
        room.FillHands(1, 2, 3);
        // Nothing may be selected here, as a selected item changes what a tap means and could
        // bring another answer than the one for full hands.
        game.selectItemIndex = -1;
        Assert.Equal(new[] { new[] { 4 }, new[] { 7 }, new[] { 9 }, new[] { 21 }, new[] { 14 }, new[] { 30 }, new[] { 34 }, new[] { 24 }, new[] { 26 } },
            plays(room, "tap object 1", "tap object 2", "tap object 3", "tap object 13", "tap object 5", "tap object 9", "tap object 14", "tap object 15", "tap object 16"));
        game.clearItem();
        Assert.Equal(new[] { new[] { 13 }, new[] { 16 } }, plays(room, "tap object 5", "tap object 9"));
        Assert.Equal(new[] { SILK_ROSE, SAFETY_PIN }, held);
    }

    /// <summary>
    /// The language is switched after the room is open, so the labels must be looked up when a
    /// choice is shown. Taking the tuxedo by its English name and still holding item 48 shows that
    /// the choice does not depend on the wording.
    /// </summary>
    [Fact]
    public void Mirror_room_choices_read_in_english_and_still_take_the_garment_they_name()
    {
        var room = open(30);
        Homeward.Core.Language.set(Homeward.Core.Language.Kind.ENGLISH);
        try
        {
            choose(room, 1, 3, "Tuxedo", "Morning coat", "Tuxedo", "Suit", "Leave them");
            room.Pick(TUXEDO);
            choose(room, 14, 32, "Dress it", "Dress it", "Leave it");
            choose(room, 14, 33, "Tuxedo", "Tuxedo", "Leave them");
            Assert.Equal(new[] { TUXEDO }, held);
        }
        finally
        {
            // The language is static and outlives the fixture, so it is put back even when an
            // assertion fails; left in English, later tests that look for Japanese labels would
            // break.
            Homeward.Core.Language.set(Homeward.Core.Language.Kind.JAPANESE);
        }
    }
}
