/*
 * Covers the comforts around reading: typing speed, the log of past lines, skipping read text with
 * Ctrl, the key card and the question before quitting. Each test runs in room 1 with TABLE in
 * place of the room's messages and an emptied log. ReadGroup plays a group to its end by tapping,
 * which both fills the log and marks its lines as read, so the log and Ctrl tests depend on
 * calling it first. Keys go in through the fixture's pointer device and take effect as frames
 * pass.
 */
using Homeward.Core;
using Homeward.Scenes;
using Homeward.Platform;
using Homeward.Progress;
using Homeward.Save;
using Homeward.Tests.Support;

namespace Homeward.Tests.Scenes;

/// <summary>Text speed, the log, fast-forward, the key card and Quit, in the first room with a table of the test's own.</summary>
public class PlayerComfortTests : IDisposable
{
    /// <summary>
    /// Group 51 is rows 2 to 4, whose commands start and stop a sound, slow the typing and open a
    /// question. Group 52 is rows 5 and 6, and the Japanese text of row 6 is exactly twenty
    /// characters, which the speed test relies on.
    /// </summary>
    private const string TABLE =
        "no\tgroup\tname\ttext\tcommand\tnameEn\ttextEn\n" +
        "1\t1\t母\tはじめ\t\tMother\tStart\n" +
        "2\t51\t娘\tひとつめ\tplaySEboiler\tMe\tOne\n" +
        "3\t0\t母\tふた\\nつめ\tstopSEboiler,printDelay0.1\tMom\tTwo\\nlines\n" +
        "4\t0\t娘\tみっつめ\tpopSelectPopはい_いいえ\tMe\tThree\n" +
        "5\t52\t母\tつぎの組\t\tMom\tNext\n" +
        "6\t0\t母\t二十文字ほどのながい一行をゆっくりと書く\t\tMom\tA long line typed slowly\n";

    private readonly Fixture fx = new();
    private readonly Room room;

    public PlayerComfortTests()
    {
        room = Room.Open(fx, 1);
        room.Do("advance");
        GameManager.instance.useTable(Utility.parseTable("Text/stage1MessageData", TABLE, Utility.TextType.TAB));
        // the room's opening was played from its own table; the log starts with this one
        GameManager.instance.backlogRows.Clear();
    }

    public void Dispose()
    {
        // The language is static, and two of the rows in these tests' table are compared in
        // English, so it is set back for whatever runs next.
        Language.set(Language.Kind.JAPANESE);
        fx.EndRun();
        fx.Dispose();
    }

    private void TapFrame() => fx.Tap(room.Frame.GameObject);

    /// <summary>Taps through the group in play to its end, reading every line.</summary>
    private void ReadGroup(int group)
    {
        room.Scene.setMessageGroup(group);
        fx.Seconds(0.6f);
        while (!room.Frame.messageEndFlg)
        {
            // A tap on a row that is still typing only shows it whole, so a second tap is needed
            // to go on. A row already complete gets just the one.
            if (!room.Frame.textFeedableFlg) TapFrame();
            TapFrame();
            fx.Seconds(0.1f);
        }
        // Row 4 of group 51 ends in a question. It is closed here so that it does not stand in the
        // way of the next group or key press.
        if (room.Scene.selectPop.GameObject.ActiveSelf) room.Scene.selectPop.close();
        fx.Seconds(0.6f);
    }

    [Theory]
    [InlineData(TextSpeed.SLOW, 19 * 0.1f)]
    [InlineData(TextSpeed.NORMAL, 19 * 0.05f)]
    [InlineData(TextSpeed.FAST, 19 * 0.02f)]
    [InlineData(TextSpeed.INSTANT, 0f)]
    public void A_twenty_character_line_types_in_the_time_its_speed_gives(TextSpeed speed, float seconds)
    {
        GameManager.instance.settings.textSpeed = speed;
        room.Scene.setMessageGroup(52);
        // Moves from row 5, where group 52 starts, to the twenty-character row 6.
        room.Scene.nextMessage();
        // Counting starts once there is text, so the frames needed to set up the row are not
        // charged to the typing.
        fx.FramesUntil(() => room.Frame.typewriter.GetComponent<UiText>()!.Text.Length > 0);
        var frames = 0;
        // The limit of 200 frames, over six seconds, turns a typewriter that never finishes into a
        // failed range and not an endless loop.
        while (room.Frame.typewriter.IsTyping && frames < 200)
        {
            fx.Frames();
            frames++;
        }
        // The first character costs no wait, so twenty characters have 19 gaps. At SLOW that is 19
        // × 0.1 = 1.9 seconds, or 57 frames at 30 a second, with one frame allowed either way.
        Assert.InRange(frames / 30f, seconds - 1 / 30f, seconds + 1 / 30f);
        Assert.True(room.Frame.textFeedableFlg);
    }

    [Fact]
    public void The_log_lists_the_rooms_lines_with_speakers_after_a_group_with_commands_in_the_language_in_use()
    {
        ReadGroup(51);
        ReadGroup(52);
        var log = room.Scene.backlogPop;
        log.open();
        fx.Seconds(0.6f);
        // Rows are listed in the order they were read, across both groups. The line break in row 3
        // is dropped in Japanese and becomes a space in English.
        Assert.Equal(new[] { ("娘", "ひとつめ"), ("母", "ふたつめ"), ("娘", "みっつめ"), ("母", "つぎの組"), ("母", "二十文字ほどのながい一行をゆっくりと書く") }, log.entries);
        // The log is open during the switch and must rebuild its entries from the table rows, not
        // keep the text it first showed.
        Language.set(Language.Kind.ENGLISH);
        fx.Frames(2);
        Assert.Equal(new[] { "Me", "Mom", "Me", "Mom", "Mom" }, log.entries.Select(e => e.Speaker));
        Assert.Equal("One", log.entries[0].Text);
        Assert.Equal("Two lines", log.entries[1].Text);
        Assert.Equal(0, log.top);
        // The list is already at its top, so scrolling up by three must leave top at 0 and not
        // make it negative.
        log.scroll(-3);
        Assert.Equal(0, log.top);

        fx.Device.Pointer.PressKey(Key.Escape);
        fx.Seconds(0.6f);
        Assert.False(log.GameObject.ActiveSelf, "Esc closes the log");
        // Setting the stage again empties the log, so lines do not carry over from one visit to
        // the next.
        room.Scene.setStage();
        log.open();
        Assert.Empty(log.entries);
    }

    [Fact]
    public void Ctrl_runs_through_lines_already_read_and_stops_at_a_new_one()
    {
        // Without this first reading group 51 would be new, and Ctrl would stop at its first row.
        ReadGroup(51);
        fx.Device.Pointer.HoldKey(Key.Control, true);
        room.Scene.setMessageGroup(51);
        fx.Seconds(2f);
        Assert.True(room.Frame.messageEndFlg, "a read group runs to its end without a click");
        // The group ended in its question again; it has to be gone before group 52 can play.
        room.Scene.selectPop.close();
        fx.Seconds(0.6f);

        room.Scene.setMessageGroup(52);
        fx.Seconds(2f);
        // Row 5 is the first of group 52. Ctrl is still held, yet after two seconds the row has
        // not been left.
        Assert.Equal(5, GameManager.instance.messageNo);
        Assert.False(room.Frame.messageEndFlg, "an unread line waits for the player");
        fx.Device.Pointer.HoldKey(Key.Control, false);
    }

    [Fact]
    public void F1_and_question_mark_show_the_key_card_and_Quit_in_a_room_asks_first()
    {
        foreach (var key in new[] { Key.F1, Key.Question })
        {
            fx.Device.Pointer.PressKey(key);
            fx.Seconds(0.6f);
            Assert.True(room.Scene.helpPop.GameObject.ActiveSelf, key + " opens the card");
            fx.Device.Pointer.PressKey(Key.Escape);
            fx.Seconds(0.6f);
            Assert.False(room.Scene.helpPop.GameObject.ActiveSelf);
        }

        room.Scene.menuPop.open(SceneNames.GAME);
        fx.Seconds(0.6f);
        // Setting the bit stands for a click on the button; the scene acts on it in a later frame.
        // Or-ing it in keeps any other bits that are set.
        room.Scene.menuPop.onButtonFlg |= Homeward.Pops.MenuPop.QUIT;
        fx.Seconds(0.6f);
        Assert.True(room.Scene.quitPop.GameObject.ActiveSelf);
        Assert.False(fx.World.QuitRequested);
        fx.Device.Pointer.PressKey(Key.Escape);
        fx.Seconds(0.6f);
        Assert.False(room.Scene.quitPop.GameObject.ActiveSelf, "Esc keeps playing");
        Assert.False(fx.World.QuitRequested);

        // Quit is pressed again without reopening the menu, since Esc closed only the question.
        // This time the second answer is given, and one frame is enough for the quit request.
        room.Scene.menuPop.onButtonFlg |= Homeward.Pops.MenuPop.QUIT;
        fx.Seconds(0.6f);
        room.Scene.quitPop.onButtonFlg |= Homeward.Pops.ReviewPop.ANSWER_2;
        fx.Frames();
        Assert.True(fx.World.QuitRequested);
    }
}
