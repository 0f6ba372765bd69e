/*
 * Checks that input arriving between two frames is queued and not lost. The first two tests drive
 * an InputLatch by hand: events go in, NextFrame hands over what one frame may see, and the state
 * is read back. The last one sends quick clicks and key presses through the fixture to real
 * scenes, where a press and its release fall between the same two frames.
 */
using System.Numerics;
using Homeward.Core;
using Homeward.Platform;
using Homeward.Save;
using Homeward.Scenes;
using Homeward.Tests.Support;

namespace Homeward.Tests.Input;

/// <summary>Presses, releases and keys that come between two frames are all seen.</summary>
public class InputLatchTests : IDisposable
{
    private readonly Fixture fx = new();

    public void Dispose()
    {
        SQLManager.closeAll();
        fx.Dispose();
    }

    /// <summary>Phases over frames for a script: per frame, the button states seen between frames (d down, u up).</summary>
    [Theory]
    [InlineData(new[] { "du", "", "" }, "B E -")]
    [InlineData(new[] { "dudu", "", "", "" }, "B E B E")]
    [InlineData(new[] { "d", "d", "u" }, "B S E")]
    [InlineData(new[] { "d", "ud", "u" }, "B E B E")]
    public void Every_change_of_the_button_reaches_a_frame_in_order(string[] script, string expected)
    {
        var latch = new InputLatch();
        var phases = new List<string>();
        // Empty frames are added so that held-back changes can still come out, and the run is cut
        // to as many frames as phases are expected. For "d", "ud", "u" the second frame shows only
        // the release; the new press waits for frame 3 and its release for frame 4, giving B E B
        // E.
        foreach (var frame in script.Concat(Enumerable.Repeat("", 4)).Take(expected.Split(' ').Length))
        {
            foreach (var c in frame) latch.Pointer(new Vector2(10, 10), c == 'd');
            latch.NextFrame();
            phases.Add(latch.Touches.Count == 0 ? "-" : latch.Touches[0].Phase.ToString()[..1]);
        }
        Assert.Equal(expected, string.Join(' ', phases));
    }

    [Fact]
    public void A_key_tapped_twice_in_one_frame_counts_in_two_frames_and_typed_text_arrives_whole()
    {
        var latch = new InputLatch();
        latch.KeyDown(Key.Right);
        latch.KeyDown(Key.Enter);
        // This second press of Right cannot share a frame with the first, so it shows up after the
        // next NextFrame, when Enter is already gone.
        latch.KeyDown(Key.Right);
        latch.Type("4");
        latch.Type("あ");
        latch.NextFrame();
        Assert.True(latch.IsKeyPressed(Key.Right) && latch.IsKeyPressed(Key.Enter));
        Assert.Equal("4あ", latch.TypedText);
        latch.NextFrame();
        Assert.True(latch.IsKeyPressed(Key.Right));
        Assert.False(latch.IsKeyPressed(Key.Enter));
        Assert.Equal("", latch.TypedText);
    }

    [Fact]
    public void A_click_inside_one_frame_works_on_the_page_button_the_keys_the_title_and_a_room()
    {
        var room = Room.Open(fx, 1);
        fx.Frames(30);
        Assert.False(room.Scene.menuPop.GameObject.ActiveSelf);
        fx.QuickClick(room.Scene.gameSceneHeader.menuButton);
        fx.FramesUntil(() => room.Scene.menuPop.GameObject.ActiveSelf, limit: 30, because: "a quick click on the room's menu button opens the menu");

        var select = fx.BootStageSelect(50);
        fx.QuickClick(select.stageSelectSceneFooter!.nextPageButton!);
        Assert.Equal(2, select.pageNo);
        // All five presses are made before any frame runs. At one press a frame, six frames are
        // enough to go from page 2 to page 7.
        for (var i = 0; i < 5; i++) fx.Device.PressKey(Key.Right);
        fx.Frames(6);
        Assert.Equal(7, select.pageNo);

        var title = fx.BootTitle();
        fx.Seconds(4.5f);
        fx.QuickClick(title.startButton!);
        fx.FramesUntil(() => SceneController.instance.sceneChangingFlg, limit: 30, because: "a quick click on the title starts the game");
    }
}
