/*
 * Plays the title screen from its intro to the moment the game starts, with clicks, with keys or
 * with no input at all. The intro's state decides what a click means: while it runs, a click
 * reveals everything, and afterwards the same spot reacts as a button. The tests therefore pass a
 * chosen time before tapping, then read alphas, recorded addresses and the scene change flag. One
 * test enters the title a second time from a room, to check that it still takes a click.
 */
using Homeward.Core;
using Homeward.Platform;
using Homeward.Save;
using Homeward.Scenes;
using Homeward.Sound;
using Homeward.Tests.Support;

namespace Homeward.Tests.Scenes;

public class TitleSceneTests : IDisposable
{
    private readonly Fixture fx = new();

    public void Dispose()
    {
        SQLManager.closeAll();
        fx.Dispose();
    }

    /// <summary>
    /// Throws if the element has no CanvasGroup, so a missing one fails the test instead of reading
    /// as transparent.
    /// </summary>
    private static float AlphaOf(Component element) => element.GetComponent<CanvasGroup>()!.Alpha;

    [Fact]
    public void F1_shows_the_key_card_over_the_title_which_then_takes_no_start_and_Quit_ends_the_run()
    {
        var title = fx.BootTitle();
        // The intro is over by now, so it is the card, and not the intro, that keeps Enter from
        // starting the game.
        fx.Seconds(4f);
        fx.PressKey(Key.F1);
        fx.Seconds(0.6f);
        Assert.True(title.helpPop!.GameObject.ActiveSelf);
        fx.PressKey(Key.Enter);
        fx.Seconds(0.3f);
        Assert.False(SceneController.instance.sceneChangingFlg, "Enter under the card does not start the game");
        fx.PressKey(Key.Escape);
        fx.Seconds(0.6f);
        Assert.False(title.helpPop.GameObject.ActiveSelf);

        fx.Tap(title.quitButton!);
        Assert.True(fx.World.QuitRequested, "the title quits without asking: no room is in play");
    }

    [Fact]
    public void A_click_during_the_intro_shows_everything_and_the_next_one_starts_the_game()
    {
        var title = fx.BootTitle();
        fx.Seconds(0.5f);
        Assert.Equal(0f, AlphaOf(title.titleImage!));

        // the side buttons do not take taps yet: the click falls through to the start area
        fx.Tap(title.privacyPolicyButton!);
        Assert.Empty(fx.Device.Recorder.OpenedUrls);
        Assert.All(new Component[] { title.titleImage!, title.startButtonDummy!, title.privacyPolicyButton!, title.lineButton! },
            e => Assert.Equal(1f, AlphaOf(e)));
        Assert.False(SceneController.instance.sceneChangingFlg, "the skipping click must not start the game");

        // The same button, tapped again after the intro was skipped, now opens its address.
        fx.Tap(title.privacyPolicyButton!);
        Assert.Equal(new[] { GameSettings.privacyPolicyUrl }, fx.Device.Recorder.OpenedUrls);
        fx.WaitForSound("mysterious_palace");

        // A double tap must still end at stage select. The flag is awaited because the change need
        // not begin in the frame of the tap.
        fx.Tap(title.startButton!);
        fx.Tap(title.startButton!);
        fx.FramesUntil(() => SceneController.instance.sceneChangingFlg);
        fx.WaitForOverlay();
        Assert.Equal(SceneNames.STAGE_SELECT, fx.ActiveScene());
    }

    [Fact]
    public void Without_a_click_the_intro_ends_after_four_seconds_and_the_noise_cycles()
    {
        var title = fx.BootTitle();
        var flashes = new List<(int Start, int Frames, int Next)>();
        var wasShown = false;
        // Four seconds at 30 frames per second, plus three frames of slack for the intro to
        // complete.
        for (var frame = 1; frame <= 30 * 4 + 3; frame++)
        {
            fx.Frames();
            var shown = title.lineImage!.GameObject.ActiveSelf;
            // A flash starts where the image turns from hidden to shown. Its count starts at 0
            // because the next line adds this first frame as well.
            if (shown && !wasShown) flashes.Add((frame, 0, title.noiseImageNo));
            if (shown) flashes[^1] = flashes[^1] with { Frames = flashes[^1].Frames + 1 };
            wasShown = shown;
        }
        Assert.True(title.introCompleteFlg);
        Assert.True(title.privacyPolicyButton!.button.TargetGraphic!.RaycastTarget);
        // a flash of 0.2 s every 1.2 s, the pictures stepping a, b, c
        Assert.Equal(new[] { 30, 66, 102 }, flashes.Select(f => f.Start).Select(s => (int)Math.Round(s / 6.0) * 6));
        Assert.All(flashes.Take(2), f => Assert.InRange(f.Frames, 6, 7));
        // The number is read while a flash is showing and has already moved on to the following
        // picture, so a, b, c are seen as 1, 2, 0.
        Assert.Equal(new[] { 1, 2, 0 }, flashes.Select(f => f.Next));
    }

    [Fact]
    public void The_title_entered_again_after_the_ending_starts_with_a_click()
    {
        Room.Open(fx, 1);
        fx.Frames(30);
        // what the result pop's title button does after the last room
        Homeward.Progress.GameManager.instance.endingTitleFlg = true;
        SceneController.instance.sceneChange(SceneNames.TITLE);
        fx.WaitForOverlay();
        var title = (TitleScene)SceneController.instance.currentScene!;
        // Entering the title again must not leave a second loading overlay among the root objects.
        Assert.Single(fx.World.Roots, r => r.Name == "Loading");
        // Longer than the four-second intro, so the single tap below is a start and not a skip.
        fx.Seconds(4.5f);
        fx.Tap(title.startButton!);
        fx.FramesUntil(() => SceneController.instance.sceneChangingFlg, limit: 30, because: "the start area takes the click");
        fx.WaitForOverlay();
        Assert.Equal(SceneNames.STAGE_SELECT, fx.ActiveScene());
    }
}
