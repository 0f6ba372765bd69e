/*
 * Plays rooms 11 to 15 through text steps and checks the message group each step starts, since
 * that number tells which branch of the room's logic answered. GroupOf returns the group for one
 * step and GroupsOf runs several in order, so the order inside an expected array is part of the
 * test. Small helpers for each room wrap its repeated question or picker. Many tests carry one
 * room through several states, so a step usually relies on the items, flags and positions left by
 * the steps before it. Two tests compare the stage templates with constants in the art script
 * instead.
 */
using Homeward.Pops;
using Homeward.Progress;
using Homeward.Tests.Support;

namespace Homeward.Tests.Stages;

/// <summary>
/// Rooms 11 to 15 played as a player would, for what their walkthroughs leave out: other orders, wrong items,
/// repeated visits, full hands where an item is given, flags past their last row and the questions' other answers.
/// </summary>
public class Rooms11To15Tests : RoomTests
{
    // ---- room 11: the great hall ----

    // the pillar object carved with so many stars (the template's setting, read back so the table speaks in stars)
    private static int pillarOf(Room room, int stars)
    {
        // The position of the star count in the setting is also the position of its pillar in
        // PILLAR_OBJECTS: if the setting read 3, 1, 4, 2, then four stars would be the third
        // pillar object.
        var numbers = room.Stage.settings.numbers(Homeward.Stages.Stage11.PILLARS_SETTING);
        return Homeward.Stages.Stage11.PILLAR_OBJECTS[numbers.IndexOf(stars)];
    }

    /// <summary>
    /// A positive Y drag moves the view down to the hall and a negative one brings it back to the
    /// landing; pillars and door leaves are tapped after this, the urn from above.
    /// </summary>
    private static void lookDown(Room room) => room.Do("drag 0 450", "drag 0 450");

    private static void lookUp(Room room) => room.Do("drag 0 -450", "drag 0 -450");

    /// <summary>Reaches the pillar and answers its question; returns the group the answer started.</summary>
    private static int press(Room room, int stars, int choice = 0)
    {
        // Four groups are accepted because the helper is used at different points of the puzzle.
        // Choice 0 presses the button and choice 1 leaves it alone, which gives group 0.
        Assert.Contains(room.GroupOf($"tap object {pillarOf(room, stars)}"), new[] { 3, 4, 16, 17 });
        Assert.Equal(BasePop.State.OPENED, room.Scene.selectPop.state);
        return room.GroupOf($"choose {choice}");
    }

    /// <summary>
    /// A press that does not follow the last one starts a new run with itself, and 1 follows 4. In
    /// 1, 2, 4, 1, 2, 3 the 4 breaks the run, then 4, 1, 2, 3 completes it on press 6. In 1, 1, 2,
    /// 3, 4 the second 1 starts again, so press 5 solves it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4 }, 4)]
    [InlineData(new[] { 2, 3, 4, 1 }, 4)]
    [InlineData(new[] { 3, 4, 1, 2 }, 4)]
    [InlineData(new[] { 1, 2, 4, 1, 2, 3 }, 6)]
    [InlineData(new[] { 1, 1, 2, 3, 4 }, 5)]
    [InlineData(new[] { 4, 3, 2, 1, 2, 3, 4 }, 7)]
    public void Hall_pillars_open_the_urn_after_four_presses_that_follow_each_other_round_the_stars(int[] stars, int solvedAt)
    {
        var room = open(11);
        lookDown(room);
        for (var i = 0; i < stars.Length; i++)
            Assert.True((i + 1 == solvedAt ? 6 : 5) == press(room, stars[i]), $"press {i + 1} of {string.Join(" ", stars)}");
        // Uses GroupOf rather than press(), which would insist on an open question; here the tap
        // must answer without asking one.
        Assert.True(14 == room.GroupOf($"tap object {pillarOf(room, 1)}"), "once the urn is open the buttons are still");
        Assert.NotEqual(BasePop.State.OPENED, room.Scene.selectPop.state);
    }

    [Fact]
    public void Hall_opens_on_the_landing_and_a_finger_moving_up_shows_the_hall_below()
    {
        var room = open(11);
        float cameraY() => fx.World.MainCamera!.Transform.LocalPosition.Y;
        Assert.True(cameraY() > 2.8f, "the view starts at the top, on the landing");
        lookDown(room);
        Assert.True(cameraY() < -2.8f, $"the view should have gone down to the hall, it is at {cameraY():F2}");
        lookUp(room);
        Assert.True(cameraY() > 2.8f);
    }

    [Fact]
    public void Hall_leaving_a_button_alone_only_closes_the_question()
    {
        var room = open(11);
        lookDown(room);
        press(room, 1);
        press(room, 2);
        // Four stars would break the run 1, 2 if this counted as a press. The 3 and 4 that follow
        // still solve the urn, so the count was left untouched.
        Assert.Equal(0, press(room, 4, choice: 1));
        // The window needs time to close before its object turns inactive.
        fx.Seconds(1);
        Assert.False(room.Scene.selectPop.GameObject.ActiveSelf);
        Assert.Equal("", room.Frame.characterNameText.Text);
        Assert.Equal(5, press(room, 3));
        Assert.True(6 == press(room, 4), "a button left alone does not break the count");
    }

    [Fact]
    public void Hall_urn_keeps_its_key_for_full_hands_and_the_door_opens_only_with_it_in_the_right_leaf()
    {
        var room = open(11);
        Assert.Equal(7, room.GroupOf("tap object 13"));
        lookDown(room);
        Assert.Equal(new[] { 10, 10 }, room.GroupsOf("tap object 14", "tap object 16"));
        // Starting at one star is just one of the accepted runs; the presses serve here to open
        // the urn.
        foreach (var stars in new[] { 1, 2, 3, 4 }) press(room, stars);
        lookUp(room);
        RoomSteps.FillHands(200);
        Assert.True(99 == room.GroupOf("tap object 13"), "full hands leave the key in the urn");
        // Writing 0 empties one slot, so the next tap can hand over the key: group 8 gives it, and
        // group 9 answers from then on without a second copy.
        game.itemNos[0] = 0;
        Assert.Equal(new[] { 8, 9, 9 }, room.GroupsOf("tap object 13", "tap object 13", "tap object 13"));
        Assert.Equal(1, game.itemNos.Count(n => n == 23));
        lookDown(room);
        room.Pick(23);
        Assert.True(10 == room.GroupOf("tap object 14"), "the left leaf has no keyhole");
        Assert.True(game.existItem(23));
        // Picked again so that the right leaf is tried with the key in hand, whatever the failed
        // try did to the selection.
        room.Pick(23);
        Assert.Equal(12, room.GroupOf("tap object 16"));
        waitForResult(room);
        Assert.True(game.clearFlg);
        Assert.False(game.existItem(23));
    }

    // ---- room 12: the nursery ----

    private static void curtain(Room room, int choice = 0)
    {
        // Accepts the question for either state, because choice 0 switches between moonlight and
        // dark each time it is called. Callers must keep track of which state the room is in.
        Assert.Contains(room.GroupOf("tap object 18"), new[] { 16, 17 });
        room.GroupOf($"choose {choice}");
    }

    private static float alpha(Room room, int obj) => room.Stage.objects[obj].spriteRenderer.Color.A;

    [Theory]
    [InlineData(2, 5, 24, 3)]
    [InlineData(13, 13, 25, 12)]
    public void Nursery_buttons_glow_only_in_the_dark_once_the_book_is_read_and_wait_for_free_hands(int obj, int found, int item, int lit)
    {
        // The room starts in the light, so the four curtain calls below run dark, light, dark,
        // light. The book has to be read in the light, and the button is found in the second
        // darkness.
        var room = open(12);
        curtain(room);
        Assert.True(4 == room.GroupOf($"tap object {obj}"), "before the book the dark hides everything");
        curtain(room);
        Assert.Equal(14, room.GroupOf("tap object 17"));
        curtain(room);
        RoomSteps.FillHands(200);
        Assert.Equal(99, room.GroupOf($"tap object {obj}"));
        // Frees one slot after the refusal. The first tap then gives the item and the second gets
        // the plain dark answer, so the button cannot be taken twice.
        game.itemNos[2] = 0;
        Assert.Equal(new[] { found, 4 }, room.GroupsOf($"tap object {obj}", $"tap object {obj}"));
        Assert.Equal(1, game.itemNos.Count(n => n == item));
        // Waits a second so that a slow fade-in would show up; the picture must still be
        // transparent until the curtain lets the light in.
        fx.Seconds(1);
        Assert.True(alpha(room, obj) < 0.01f, "nothing is revealed in the dark");
        curtain(room);
        Assert.Equal(lit, room.GroupOf($"tap object {obj}"));
        fx.Seconds(1.2f);
        Assert.Equal(1f, alpha(room, obj), 2);
    }

    [Fact]
    public void Nursery_bears_take_either_button_and_the_door_opens_only_in_the_moonlight()
    {
        var room = open(12);
        Assert.Equal(6, room.GroupOf("tap object 3"));
        // Reading the book comes first, because the buttons taken in the dark below are not found
        // without it.
        room.GroupOf("tap object 17");
        curtain(room);
        Assert.True(4 == room.GroupOf("tap object 3"), "in the dark the bears cannot be mended");
        room.GroupsOf("tap object 2", "tap object 13");
        curtain(room);
        room.Pick(25);
        Assert.Equal(7, room.GroupOf("tap object 3"));
        Assert.False(game.existItem(25));
        Assert.True(game.existItem(24));
        Assert.Equal(9, room.GroupOf("tap object 3"));
        // Offers the second button to the bear that already has one. Group 9 and the item still
        // being held show that it was refused without being used up.
        room.Pick(24);
        Assert.True(9 == room.GroupOf("tap object 3"), "a mended bear keeps the other button out of its paws");
        Assert.True(game.existItem(24));
        room.Pick(24);
        Assert.Equal(8, room.GroupOf("tap object 4"));
        Assert.True(room.Stage.objects[5].GameObject.ActiveSelf, "the little door has appeared");
        // The door is tried in the dark first, with a second's wait, so a clear that came late
        // would be noticed before the light is let back in.
        curtain(room);
        Assert.Equal(4, room.GroupOf("tap object 5"));
        fx.Seconds(1);
        Assert.False(game.clearFlg);
        curtain(room);
        Assert.Equal(10, room.GroupOf("tap object 5"));
        waitForResult(room);
        Assert.True(game.clearFlg);
    }

    [Fact]
    public void Nursery_curtain_left_alone_stays_as_it_was()
    {
        var room = open(12);
        curtain(room, choice: 1);
        Assert.Equal(2, room.GroupOf("tap object 0"));
        curtain(room);
        Assert.Equal(new[] { 4, 4, 4 }, room.GroupsOf("tap object 0", "tap object 17", "tap object 22"));
        // Leaves the curtain alone a second time, now in the dark; the question is then asked by
        // hand because its exact group, 17, shows that the room is still dark.
        curtain(room, choice: 1);
        Assert.Equal(17, room.GroupOf("tap object 18"));
        room.GroupOf("choose 0");
        Assert.Equal(new[] { 2, 18 }, room.GroupsOf("tap object 0", "tap object 19"));
        Assert.False(room.Stage.objects[22].GameObject.ActiveSelf);
    }

    // ---- room 13: the parlor ----

    private void pick(Room room, string step, int number)
    {
        room.Do(step, "advance");
        // The picker takes time to open, so the number is chosen only after its state reads
        // OPENED.
        fx.FramesUntil(() => room.Scene.passwordPop3.state == BasePop.State.OPENED);
        room.Do($"pick {number}");
    }

    /// <summary>Tells a picture a number; returns the group the safe answered with.</summary>
    private int tell(Room room, int picture, int number)
    {
        pick(room, $"tap object {picture}", number);
        // Waits until the safe's message is running; read any earlier, the group could still be
        // the one from tapping the picture.
        fx.FramesUntil(() => !room.Frame.messageEndFlg);
        var group = game.messageGroup;
        room.Do("advance");
        return group;
    }

    /// <summary>
    /// Each pair is a picture and its number; the right ones are 9 with 3, 10 with 5 and 11 with 2.
    /// A later number replaces an earlier one: in the second row picture 9 first gets 4, which
    /// answers 15, and then 3, which opens the safe with 16.
    /// </summary>
    [Theory]
    [InlineData(new[] { 9, 3, 10, 5, 11, 2 }, new[] { 15, 15, 16 })]
    [InlineData(new[] { 11, 2, 10, 5, 9, 4, 9, 3 }, new[] { 15, 15, 15, 16 })]
    [InlineData(new[] { 9, 5, 10, 3, 11, 2, 9, 3, 10, 5 }, new[] { 15, 15, 15, 15, 16 })]
    public void Parlor_safe_opens_when_every_picture_holds_its_count_in_any_order(int[] tells, int[] groups)
    {
        var room = open(13);
        var answered = new List<int>();
        for (var i = 0; i < tells.Length; i += 2) answered.Add(tell(room, tells[i], tells[i + 1]));
        Assert.Equal(groups, answered);
        Assert.Equal(new[] { 17, 18, 19, 20 }, room.GroupsOf("tap object 9", "tap object 10", "tap object 11", "tap object 12"));
        // After the safe is open, tapping the pictures must give their new messages without
        // bringing the picker back.
        Assert.NotEqual(BasePop.State.OPENING, room.Scene.passwordPop3.state);
    }

    [Fact]
    public void Parlor_number_chosen_before_any_picture_still_answers_and_closes_the_picker()
    {
        var room = open(13);
        // Opens the picker directly, so no picture has been tapped for the number to belong to.
        room.Scene.passwordPop3.open();
        fx.FramesUntil(() => room.Scene.passwordPop3.state == BasePop.State.OPENED);
        room.Do("pick 2");
        fx.FramesUntil(() => !room.Frame.messageEndFlg);
        Assert.Equal(15, game.messageGroup);
        room.Do("advance");
        fx.Seconds(1);
        Assert.False(room.Scene.passwordPop3.GameObject.ActiveSelf);
        // The stray number must leave the puzzle solvable in the usual three tells.
        Assert.Equal(new[] { 15, 15, 16 }, new[] { tell(room, 9, 3), tell(room, 10, 5), tell(room, 11, 2) });
    }

    [Fact]
    public void Parlor_film_waits_for_free_hands_and_for_the_screen()
    {
        var room = open(13);
        // Baseline before anything is solved: object 8 is still shut, and object 14 has no film to
        // take.
        Assert.Equal(new[] { 7, 12 }, room.GroupsOf("tap object 8", "tap object 14"));
        tell(room, 9, 3);
        tell(room, 10, 5);
        tell(room, 11, 2);
        RoomSteps.FillHands(200);
        Assert.Equal(99, room.GroupOf("tap object 8"));
        game.itemNos[1] = 0;
        Assert.Equal(new[] { 21, 22 }, room.GroupsOf("tap object 8", "tap object 8"));
        room.Pick(26);
        Assert.True(23 == room.GroupOf("tap object 14"), "no screen yet: the film is kept");
        Assert.True(game.existItem(26));
        // The first tap gives 6 and the later ones 27 and 28, while object 5, the screen, becomes
        // active and stays so.
        Assert.Equal(new[] { 6, 27, 28 }, room.GroupsOf("tap object 7", "tap object 7", "tap object 7"));
        Assert.True(room.Stage.objects[5].GameObject.ActiveSelf, "the screen has come down");
        // Clears the selection, so object 14 is tried with the film held but not in hand and gives
        // 12 rather than taking it.
        game.selectItemIndex = -1;
        Assert.Equal(new[] { 12, 4 }, room.GroupsOf("tap object 14", "tap object 5"));
        room.Pick(26);
        Assert.Equal(24, room.GroupOf("tap object 14"));
        Assert.False(game.existItem(26));
        Assert.Equal(new[] { 25, 26 }, room.GroupsOf("tap object 14", "tap object 5"));
    }

    [Fact]
    public void Parlor_door_beeps_once_for_a_wrong_word_and_opens_on_the_fox()
    {
        var room = open(13);
        room.Do("tap object 0", "advance");
        var pop = room.Scene.passwordPop_2;
        fx.FramesUntil(() => pop.state == BasePop.State.OPENED);
        // Counts the beeps played so far, so the checks below compare running totals, not beeps
        // per step.
        int beeps() => fx.Played().Count(c => c == "beep");
        room.Do("code たぬ");
        Assert.Equal(0, beeps());
        // The third letter makes the word as long as the answer, which sets off the check and one
        // beep. The fourth letter must not add another.
        room.Do("code き", "wait 0.2");
        Assert.True(1 == beeps(), "a wrong word as long as the answer beeps");
        room.Do("code き", "wait 0.2");
        Assert.Equal(1, beeps());
        room.Do("press PasswordPop_2/ClearKey", "code きつね");
        // Waits for group 29 with its message running, so the advance that follows acts on that
        // message.
        fx.FramesUntil(() => game.messageGroup == 29 && !room.Frame.messageEndFlg);
        room.Do("advance");
        waitForResult(room);
        Assert.True(game.clearFlg);
    }

    [Fact]
    public void Parlor_pictures_show_the_counts_the_safe_wants()
    {
        // Climbs from the test's output folder to the one holding Homeward.sln. Run from outside
        // that tree, Parent ends up null and the test throws.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Homeward.sln"))) root = root.Parent!;
        var kit = File.ReadAllText(Path.Combine(root.FullName, "content", "art", "src", "kit_stage11_15.py"));
        // Reads the rest of the one line after the marker, so the counts must stay on a single
        // line with one digit each.
        var drawn = System.Text.RegularExpressions.Regex.Matches(kit.Split("PICTURE_COUNTS = ")[1].Split('\n')[0], @"""(\w+)"": (\d)")
            .ToDictionary(m => m.Groups[1].Value, m => int.Parse(m.Groups[2].Value));
        var template = Homeward.Stages.StageTemplateReader.read("Stage13.json",
            File.ReadAllBytes(Path.Combine(root.FullName, "content", "StreamingData", "stage_prefabs", "Stage13.json")));
        var wanted = template.puzzle[Homeward.Stages.Stage13.PICTURES_SETTING].EnumerateArray().Select(e => e.GetInt32()).ToList();
        for (var i = 0; i < 3; i++)
        {
            // What is left of the sprite name after its prefix is the key in the art script's
            // counts, which ties objects 9, 10 and 11 to the setting's first three numbers.
            var kind = template.objects[9 + i].sprite!.Replace("picture_count_", "");
            Assert.Equal(wanted[i], drawn[kind]);
        }
    }

    // ---- room 14: the library ----

    private static void push(Room room, string handle, int choice = 0)
    {
        // Either question is accepted, since a bookcase may stand in the row or be slid back.
        // Choice 0 pushes and choice 1 leaves it.
        Assert.Contains(room.GroupOf($"tap object {handle}"), new[] { 9, 12 });
        room.GroupOf($"choose {choice}");
    }

    [Theory]
    [InlineData("21", 13)]
    [InlineData("20", 10)]
    [InlineData("22", 10)]
    public void Library_door_is_out_of_reach_until_a_wheeled_bookcase_slides_back(string handle, int slid)
    {
        var room = open(14);
        Assert.Equal(new[] { 16, 16 }, room.GroupsOf("tap object 23", "tap object 5"));
        Assert.Contains(room.GroupOf($"tap object {handle}"), new[] { 9, 12 });
        Assert.Equal(slid, room.GroupOf("choose 0"));
        // The slide takes time, and the door counts as reachable only after it, so both door
        // objects are tapped after this wait.
        fx.Seconds(1.2f);
        Assert.Equal(3, room.GroupOf("tap object 5"));
        Assert.Equal(15, room.GroupOf("tap object 23"));
        waitForResult(room);
        Assert.True(game.clearFlg);
    }

    [Fact]
    public void Library_bookcases_slide_back_and_out_again_and_a_push_left_alone_moves_nothing()
    {
        var room = open(14);
        push(room, "21", choice: 1);
        fx.Seconds(1.2f);
        Assert.True(16 == room.GroupOf("tap object 23"), "a push left alone moves nothing");
        push(room, "21");
        fx.Seconds(1.2f);
        // Asked by hand instead of through push(), because the exact groups matter: 12 for a
        // bookcase already slid back, then 14 for rolling it out.
        Assert.Equal(12, room.GroupOf("tap object 21"));
        Assert.True(14 == room.GroupOf("choose 0"), "pushed again, the bookcase rolls out into the row");
        fx.Seconds(1.2f);
        Assert.True(room.Scene.daughter.Transform.LocalPosition.Y < -0.6f, "the daughter pushed it from in front of the row");
        Assert.True(16 == room.GroupOf("tap object 23"), "rolled back into the row, the bookcase bars the way again");
        // Moves bookcase 20 and then 21 back, to show that a second gap does not close the way the
        // first one opened.
        push(room, "20");
        push(room, "21");
        fx.Seconds(1.2f);
        Assert.True(15 == room.GroupOf("tap object 23"), "both moved, the door is still reached");
        waitForResult(room);
    }

    [Fact]
    public void Library_desk_keeps_its_note_for_the_side_of_its_drawer()
    {
        var room = open(14);
        Assert.Equal(new[] { 7, 7 }, room.GroupsOf("tap object 19", "tap object 19"));
        // Walks the daughter to another spot; the same desk then answers 8 instead of 7, so her
        // position decides and not the number of taps.
        room.Do("tap map 1.5 -1.0");
        Assert.Equal(8, room.GroupOf("tap object 19"));
        Assert.Equal(new[] { 3, 4, 4, 5, 6, 2 }, room.GroupsOf("tap object 9", "tap object 8", "tap object 10", "tap object 13", "tap object 16", "tap object 0"));
    }

    // ---- room 15: the pantry ----

    /// <summary>Opens the dumbwaiter's buttons at the hatch and presses a floor; returns the group it started.</summary>
    private int send(Room room, int floor)
    {
        // Works only while the hatch is waiting for a floor. With a dish due it answers 6 or 9,
        // and after the last trip 12, so this check would fail.
        Assert.Equal(4, room.GroupOf("tap object 2"));
        fx.FramesUntil(() => room.Scene.dumbwaiterPop.state == BasePop.State.OPENED);
        room.Do($"pick {floor}");
        fx.Frames(2);
        // No message running means that the floor started none. That is reported as 0, so a stale
        // group number is not returned.
        if (room.Frame.messageEndFlg) return 0;
        var group = game.messageGroup;
        room.Do("advance");
        return group;
    }

    private static void cook(Room room, int item, string at)
    {
        room.Pick(item);
        room.GroupOf(at);
    }

    [Fact]
    public void Pantry_dumbwaiter_goes_only_to_each_trip_s_floor_and_the_own_floor_answers()
    {
        var room = open(15);
        // Floor 1 is the pantry's own and answers 27, and other wrong floors answer 26. The trips
        // go to 3, then 2, then 4, so floor 3 is right here but wrong on the second trip.
        Assert.Equal(new[] { 26, 26, 27 }, new[] { send(room, 2), send(room, 4), send(room, 1) });
        Assert.Equal(5, send(room, 3));
        Assert.Equal(6, room.GroupOf("tap object 2"));
        // Two taps empty the fridge of items 27 and 29, one for each of the dishes cooked below.
        room.GroupsOf("tap object 3", "tap object 3");
        cook(room, 27, "tap object 6");
        // Item 28, made from 27 at the stove, must be in hand for the hatch to accept it and start
        // the second trip.
        room.Pick(28);
        Assert.Equal(7, room.GroupOf("tap object 2"));
        Assert.Equal(new[] { 26, 26, 27 }, new[] { send(room, 3), send(room, 4), send(room, 1) });
        Assert.Equal(8, send(room, 2));
        Assert.Equal(9, room.GroupOf("tap object 2"));
        cook(room, 29, "tap object 8");
        room.Pick(30);
        Assert.Equal(10, room.GroupOf("tap object 2"));
        Assert.Equal(new[] { 26, 26 }, new[] { send(room, 2), send(room, 3) });
        Assert.Equal(11, send(room, 4));
        // Tapped twice to show that the finished dumbwaiter keeps its last answer and no longer
        // opens the buttons.
        Assert.Equal(new[] { 12, 12 }, room.GroupsOf("tap object 2", "tap object 2"));
    }

    [Fact]
    public void Pantry_fridge_keeps_its_things_for_free_hands_and_the_stove_and_urn_want_theirs()
    {
        var room = open(15);
        Assert.Equal(new[] { 18, 20, 20 }, room.GroupsOf("tap object 6", "tap object 7", "tap object 8"));
        RoomSteps.FillHands(200);
        Assert.Equal(99, room.GroupOf("tap object 3"));
        game.itemNos[0] = 0;
        // The first item fills the slot just freed, so the next tap is refused again with 99 until
        // a second slot is emptied.
        Assert.Equal(13, room.GroupOf("tap object 3"));
        Assert.Equal(99, room.GroupOf("tap object 3"));
        game.itemNos[1] = 0;
        Assert.Equal(new[] { 14, 15 }, room.GroupsOf("tap object 3", "tap object 3"));
        room.Pick(29);
        Assert.True(18 == room.GroupOf("tap object 6"), "tea leaves are not warmed on the stove");
        room.Pick(27);
        Assert.True(20 == room.GroupOf("tap object 7"), "nor is soup made at the urn");
        // No new pick comes before this tap, so the refusal at object 7 must have left item 27
        // selected.
        Assert.Equal(19, room.GroupOf("tap object 6"));
        Assert.True(game.existItem(28) && !game.existItem(27));
        room.Pick(29);
        Assert.Equal(21, room.GroupOf("tap object 8"));
        Assert.True(game.existItem(30) && !game.existItem(29));
    }

    [Fact]
    public void Pantry_machinery_sounds_in_full_on_every_trip()
    {
        var room = open(15);
        int clanks() => fx.Played().Count(c => c == "dumbwaiter1");
        int bells() => fx.Played().Count(c => c == "dumbwaiter2");
        Assert.Equal(5, send(room, 3));
        // Sending to floor 3 plays three clanks and one bell. The totals run on, so 9 and 3 after
        // the next trip mean six more clanks and two more bells, twice the first trip's sounds.
        Assert.Equal((3, 1), (clanks(), bells()));
        room.GroupsOf("tap object 3", "tap object 3");
        cook(room, 27, "tap object 6");
        room.Pick(28);
        room.GroupOf("tap object 2");
        Assert.Equal(8, send(room, 2));
        Assert.True((9, 3) == (clanks(), bells()), "up and back down again, each in full");
        Assert.True(Homeward.Stages.Stage15.MACHINE_ROWS.All(r => Homeward.Core.Language.pick(game.stageMessageDatas[14], r, 3, 6).Contains("ゴウン")));
    }

    [Fact]
    public void Pantry_dial_shows_the_floor_of_the_first_trip()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Homeward.sln"))) root = root.Parent!;
        var kit = File.ReadAllText(Path.Combine(root.FullName, "content", "art", "src", "kit_stage11_15.py"));
        // If the constant is not found, the captured text is empty and the parse throws, so
        // renaming it in the art script fails the test rather than passing it.
        var drawn = int.Parse(System.Text.RegularExpressions.Regex.Match(kit, @"DUMBWAITER_START_FLOOR = (\d)").Groups[1].Value);
        var template = Homeward.Stages.StageTemplateReader.read("Stage15.json",
            File.ReadAllBytes(Path.Combine(root.FullName, "content", "StreamingData", "stage_prefabs", "Stage15.json")));
        // The first entry of the floors setting is the first trip's floor, and the number drawn on
        // the dial has to match it.
        Assert.Equal(drawn, template.puzzle[Homeward.Stages.Stage15.FLOORS_SETTING][0].GetInt32());
    }
}
