/*
 * Checks how the message frame plays groups of table rows: typing, taps, commands, delays, sound
 * effects and language switches. The constructor opens room 1, advances past its opening and then
 * swaps in TABLE under the room's own table name, so group numbers in the tests refer to TABLE.
 * Tests start a group with setMessageGroup, let frames pass, tap the frame, and read
 * textFeedableFlg (the row is fully shown) and messageEndFlg (the group is over).
 */
using Homeward.Core;
using Homeward.Progress;
using Homeward.Save;
using Homeward.Scenes;
using Homeward.Sound;
using Homeward.Tests.Support;

namespace Homeward.Tests.Scenes;

/// <summary>Playing message groups and their commands in the first room, with a table of the test's own.</summary>
public class MessageFrameTests : IDisposable
{
    /// <summary>
    /// Columns are split by tabs. A row with group 0 continues the group above it, so group 5 is
    /// rows 2, 3 and 4, and the 6 on row 5 ends it. Commands are separated by commas and their
    /// arguments by underscores. The doubled backslash puts a literal \n in the cell, which is
    /// shown as a line break.
    /// </summary>
    private const string TABLE =
        "no\tgroup\tname\ttext\tcommand\tnameEn\ttextEn\n" +
        "1\t1\t母\tはじめ\t\tMother\tStart\n" +
        "2\t5\t娘\tひとつめ\t\tDaughter\tOne\n" +
        "3\t0\t母\tふたつめ\t\tMother\tTwo\n" +
        "4\t0\t娘\tみっつめ\tpopSelectPopはい_いいえ\tDaughter\tThree\n" +
        "5\t6\t母\tつぎの組\t\tMother\tNext\n" +
        "6\t7\t娘\t待ってから\tdelay1.5,printDelay0.1,objectMove3_x_-1.2_2\tDaughter\tAfter a wait\n" +
        "7\t8\t娘\t一\\n二\t\tDaughter\tOne\\nTwo\n" +
        "8\t9\t母\tとめる\tstopSEboiler\tMother\tStop one\n" +
        "9\t10\t母\tぜんぶ\tstopSEAll\tMother\tStop all\n";

    private readonly Fixture fx = new();
    private readonly Room room;

    public MessageFrameTests()
    {
        room = Room.Open(fx, 1);
        room.Do("advance");
        GameManager.instance.useTable(Utility.parseTable("Text/stage1MessageData", TABLE, Utility.TextType.TAB));
    }

    public void Dispose()
    {
        // The language is static and would carry over into later tests, so it goes back to
        // Japanese before the run ends.
        Language.set(Language.Kind.JAPANESE);
        fx.EndRun();
        fx.Dispose();
    }

    private void TapFrame() => fx.Tap(room.Frame.GameObject);

    [Fact]
    public void A_group_runs_through_its_continuing_rows_with_a_click_each_and_stops_before_the_next_group()
    {
        fx.WaitForSound("button");
        room.Scene.setMessageGroup(5);
        fx.Seconds(1);
        // messageNo is the number in the "no" column, not the group: group 5 starts at row 2.
        Assert.Equal(2, GameManager.instance.messageNo);
        var rows = new List<int> { GameManager.instance.messageNo };
        // The first tap leaves a finished row and starts the next; the second is sent only while
        // that row is typing and shows it whole. Each pass therefore moves on by one row: to 3, to
        // 4, and on the third pass to the end of the group.
        while (!room.Frame.messageEndFlg)
        {
            TapFrame();
            if (!room.Frame.textFeedableFlg) TapFrame();
            fx.Seconds(0.6f);
            if (!room.Frame.messageEndFlg)
            {
                rows.Add(GameManager.instance.messageNo);
                Assert.Equal("button", fx.Played().Last());
            }
        }
        Assert.Equal(new[] { 2, 3, 4 }, rows);
        Assert.Equal(0, GameManager.instance.messageNo);
        Assert.True(room.Scene.selectPop.GameObject.ActiveSelf, "the last row's pop opens when the group ends");
        // The text of the last row stays on the frame after the group has ended.
        Assert.Equal("みっつめ", room.Frame.typewriter.GetComponent<Homeward.Platform.UiText>()!.Text);
    }

    [Fact]
    public void StopSE_stops_only_its_effect_and_stopSEAll_stops_every_one()
    {
        var sound = SoundManager.instance;
        sound.playSE("boiler", true, 0f);
        sound.playSE("wind", true, 0f);
        // Evaluated again at each call. It counts only looping sources that hold a clip, and sorts
        // the names so that the order of the sources does not matter.
        string[] Playing() => sound.seAudioSources.Where(s => s.Clip != null && s.Loop).Select(s => s.Clip!.Name).OrderBy(n => n).ToArray();
        Assert.Equal(new[] { "boiler", "wind" }, Playing());
        // Group 9 is one row whose command is stopSEboiler. Commands act as the row starts, so two
        // frames are enough and no tap is needed.
        room.Scene.setMessageGroup(9);
        fx.Frames(2);
        Assert.Equal(new[] { "wind" }, Playing());
        room.Scene.setMessageGroup(10);
        fx.Frames(2);
        Assert.Empty(Playing());
    }

    [Fact]
    public void A_tap_while_typing_shows_the_whole_row_and_the_next_tap_goes_on()
    {
        room.Scene.setMessageGroup(8);
        fx.Frames(2);
        var label = room.Frame.typewriter.GetComponent<Homeward.Platform.UiText>()!;
        // The label holds the whole text from the start and typing only uncovers it, so the flag,
        // not the text, tells whether the row is finished.
        Assert.Equal("一\n二", label.Text);
        Assert.False(room.Frame.textFeedableFlg);
        TapFrame();
        Assert.True(room.Frame.textFeedableFlg);
        TapFrame();
        Assert.True(room.Frame.messageEndFlg);
    }

    /// <summary>A tap on the room while a line shows goes to the line: an object (3) or the bare floor (-1).</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void A_tap_on_the_room_while_a_line_shows_advances_it_and_starts_no_walk(int objectNo)
    {
        // For an object the tap lands on the centre of its collider, which is offset from the
        // transform. With -1 there is no collider, and the point is 0.8 units to the right of the
        // daughter, on the floor.
        var collider = objectNo >= 0 ? room.Stage.objects[objectNo].boxCollider2D : null;
        var point = collider != null ? collider.Transform.Position + new System.Numerics.Vector3(collider.Offset, 0) : room.Scene.daughter.Transform.Position + new System.Numerics.Vector3(0.8f, 0, 0);
        var screen = fx.World.MainCamera!.WorldToScreenPoint(point);
        // Taken before any tap. The second of waiting at the end gives an unwanted walk time to
        // show as a change of position.
        var start = room.Scene.daughter.Transform.Position;
        room.Scene.setMessageGroup(8);
        fx.Frames(2);
        fx.TapAt(new System.Numerics.Vector2(screen.X, screen.Y));
        Assert.True(room.Frame.textFeedableFlg, "the first tap shows the whole line");
        fx.TapAt(new System.Numerics.Vector2(screen.X, screen.Y));
        Assert.True(room.Frame.messageEndFlg, "the second tap ends it");
        fx.Seconds(1);
        Assert.Equal(start, room.Scene.daughter.Transform.Position);
    }

    [Fact]
    public void A_language_switch_shows_the_line_and_its_speaker_again_and_a_finished_group_leaves_no_name_tab()
    {
        room.Scene.setMessageGroup(8);
        fx.Frames(2);
        var label = room.Frame.typewriter.GetComponent<Homeward.Platform.UiText>()!;
        // The switch comes while the Japanese row is still typing. The row is replaced by its
        // English text, shown whole, and does not start typing again.
        Language.set(Language.Kind.ENGLISH);
        fx.Frames();
        Assert.Equal("One\nTwo", label.Text);
        Assert.Equal("Daughter", room.Frame.characterNameText.Text);
        Assert.True(room.Frame.textFeedableFlg, "the line shows whole");
        Assert.Equal(GameSceneMessageFrame.FRAME_DAUGHTER, room.Frame.messageFrameImage.Sprite?.Name);

        TapFrame();
        Assert.True(room.Frame.messageEndFlg);
        // The speaker's name is part of what the frame sprite shows, so the end of a group has to
        // swap the sprite as well.
        Assert.Equal(GameSceneMessageFrame.FRAME_EMPTY, room.Frame.messageFrameImage.Sprite?.Name);
    }

    [Fact]
    public void Delay_holds_the_frame_empty_and_deaf_then_types_slowly_while_the_object_moves_keeping_x()
    {
        // objectMove3_x_-1.2_2 moves object 3: the letter x in place of a number keeps that
        // coordinate, and y goes to -1.2.
        var clock = room.Stage.objects[3].Transform;
        var x = clock.LocalPosition.X;
        room.Scene.setMessageGroup(7);
        // One second is still inside the 1.5 second delay, and 0.6 more ends it. About 0.1 seconds
        // of typing have then passed, so only some of the five characters may be visible. The
        // later waits bring the total to about 3.6 seconds, by which time the move has finished.
        fx.Seconds(1);
        Assert.True(room.Frame.delayFlg);
        TapFrame();
        Assert.True(room.Frame.delayFlg, "taps are ignored during a delay");
        fx.Seconds(0.6f);
        Assert.False(room.Frame.delayFlg);
        var label = room.Frame.typewriter.GetComponent<Homeward.Platform.UiText>()!;
        Assert.InRange(label.VisibleCharacters, 1, 4);
        fx.Seconds(0.5f);
        Assert.True(room.Frame.textFeedableFlg, "five characters at a tenth of a second each are typed within half a second");
        fx.Seconds(1.5f);
        // Compared exactly, because a kept coordinate must not drift at all, while y is the end of
        // a movement and is compared to three decimals.
        Assert.Equal(x, clock.LocalPosition.X);
        Assert.Equal(-1.2f, clock.LocalPosition.Y, 3);
    }
}
