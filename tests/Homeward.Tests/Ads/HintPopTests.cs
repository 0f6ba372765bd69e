/*
 * Plays through the hint and answer pops of stage 1 by tapping their buttons, with the house
 * network supplying the videos. The constructor leaves each test in the open room with a rewarded
 * video loaded. OpenHint, StartVideo and WatchToTheEnd then make up the route, and the outcome is
 * read from the stage's hint flag, the pops' visible parts and the event log. A test that needs a
 * later state writes the flag itself and calls uiUpdate if the pop is already open.
 */
using Homeward.Ads;
using Homeward.Ads.HouseAds;
using Homeward.Core;
using Homeward.Platform;
using Homeward.Pops;
using Homeward.Progress;
using Homeward.Tests.Support;

namespace Homeward.Tests.Ads;

/// <summary>Unlocking the first room's hint and answer with videos, as a player does it.</summary>
public class HintPopTests : IDisposable
{
    private readonly Fixture fx = new();
    private readonly HouseAdSettings settings;
    private readonly Room room;

    public HintPopTests()
    {
        settings = fx.QuickAds();
        room = Room.Open(fx, 1);
        fx.WaitForAds();
    }

    public void Dispose()
    {
        fx.EndRun();
        fx.Dispose();
    }

    private HintPop Hint => room.Scene.hintPop;
    private AnswerPop Answer => room.Scene.answerPop;
    /// <summary>
    /// Entry 0 belongs to stage 1: 0 means nothing unlocked, 1 the hint, 2 the hint and the answer.
    /// </summary>
    private static int HintFlg => GameManager.instance.hintFlgs[0];

    private void OpenHint()
    {
        fx.Tap(room.Scene.gameSceneHeader.hintButton);
        fx.FramesUntil(() => Hint.state == BasePop.State.OPENED);
    }

    /// <summary>Taps a pop's video button and waits until the video plays.</summary>
    private HousePromotionPanel StartVideo(BasePop _Pop)
    {
        // A pop is tapped only once it has fully opened; for the answer pop this also waits for it
        // to appear after the hint's button was tapped.
        fx.FramesUntil(() => _Pop.state == BasePop.State.OPENED);
        fx.Tap(_Pop.buttons[1]);
        fx.FramesUntil(() => AdSteps.VideoPanel() != null, because: "the video did not start");
        return AdSteps.VideoPanel()!;
    }

    private void WatchToTheEnd()
    {
        // With QuickAds the video lasts 2 s; the end card's time and 0.2 s of margin follow, so
        // the panel has closed itself before the overlay is awaited.
        fx.Seconds(settings.rewardedSeconds + HousePromotionPanel.END_CARD_SECONDS + 0.2f);
        fx.WaitForOverlay();
    }

    private static string LabelKey(UiText _Text) => _Text.GetComponent<LocalizedText>()!.textKey;

    [Fact]
    public void A_watched_video_unlocks_the_hint_and_the_next_one_the_answer()
    {
        OpenHint();
        Assert.Equal("hint.question", LabelKey(Hint.hintText));
        Assert.False(Hint.hintText2.GameObject.ActiveSelf);
        Assert.Equal(360f, Hint.frame.Transform.Size.Y);

        StartVideo(Hint);
        WatchToTheEnd();
        Assert.Equal(1, HintFlg);
        Assert.Equal("hint.heading", LabelKey(Hint.hintText));
        Assert.True(Hint.hintText2.GameObject.ActiveSelf);
        Assert.Contains("\n", Hint.hintText2.Text);
        Assert.Equal("hint.watchAnswer", LabelKey(Hint.rewardedAdButtonText));
        Assert.Equal(-165f, Hint.buttons[1].Transform.LocalPosition.Y);
        Assert.False(Hint.answerText2.GameObject.ActiveSelf);

        // Once the hint is unlocked the same button opens the answer pop instead of a video, so
        // StartVideo is given Answer and taps the button there.
        fx.Tap(Hint.buttons[1]);
        StartVideo(Answer);
        WatchToTheEnd();
        fx.Seconds(0.6f);
        Assert.Equal(2, HintFlg);
        Assert.False(Answer.GameObject.ActiveSelf);
        Assert.True(Hint.answerText2.GameObject.ActiveSelf);
        Assert.False(Hint.buttons[1].GameObject.ActiveSelf);
        Assert.Equal(new[] { "rewarded_ad_hint_android", "rewarded_ad_answer_android" }, fx.LoggedEvents());
    }

    [Fact]
    public void Closing_the_video_early_unlocks_nothing_and_closes_the_answer_question()
    {
        OpenHint();
        fx.Tap(StartVideo(Hint).closeButton);
        fx.Frames(2);
        Assert.Equal(0, HintFlg);
        Assert.Equal("hint.question", LabelKey(Hint.hintText));

        // Puts the stage in the hint-unlocked state without a video; the pop is already open, so
        // uiUpdate has to redraw it.
        GameManager.instance.hintFlgs[0] = 1;
        Hint.uiUpdate();
        fx.Tap(Hint.buttons[1]);
        fx.Tap(StartVideo(Answer).closeButton);
        fx.Seconds(0.6f);
        Assert.Equal(1, HintFlg);
        Assert.False(Answer.GameObject.ActiveSelf);
        Assert.True(Hint.GameObject.ActiveSelf);
        Assert.Empty(fx.LoggedEvents());
    }

    [Fact]
    public void A_video_that_cannot_be_shown_opens_the_failure_notice_over_the_hint()
    {
        // Loading still succeeds and only showing fails, so no panel appears and StartVideo, which
        // waits for one, cannot be used.
        settings.failShow.Add(HouseAdFormat.Rewarded);
        OpenHint();
        fx.Tap(Hint.buttons[1]);
        fx.FramesUntil(() => room.Scene.rewardedAdFailedPop.GameObject.ActiveSelf, because: "no failure notice");
        Assert.Equal(0, HintFlg);
        Assert.True(Hint.GameObject.ActiveSelf);
        Assert.False(AdManager.instance.rewardedAdLoading!.GameObject.ActiveSelf);

        fx.Seconds(0.6f);
        fx.Tap(room.Scene.rewardedAdFailedPop.buttons[0]);
        fx.Seconds(0.6f);
        Assert.False(room.Scene.rewardedAdFailedPop.GameObject.ActiveSelf);
        Assert.True(Hint.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_both_unlocked_the_pop_shows_hint_and_answer_and_offers_no_video()
    {
        GameManager.instance.hintFlgs[0] = 2;
        OpenHint();
        Assert.True(Hint.hintText2.GameObject.ActiveSelf);
        Assert.True(Hint.answerText2.GameObject.ActiveSelf);
        Assert.StartsWith("チェストの引き出しから鍵を手に入れる。\n", Hint.answerText2.Text);
        Assert.False(Hint.buttons[1].GameObject.ActiveSelf);
    }

    [Fact]
    public void The_events_log_holds_a_first_clear_and_finished_videos_only()
    {
        OpenHint();
        StartVideo(Hint);
        WatchToTheEnd();
        // Locks the hint again so that the pop offers a second video, which is closed early and
        // must add no event. The two clears that follow must log one event between them.
        GameManager.instance.hintFlgs[0] = 0;
        Hint.uiUpdate();
        fx.Tap(StartVideo(Hint).closeButton);
        fx.Frames(2);
        room.Scene.stageClear();
        room.Scene.stageClear();
        Assert.Equal(new[] { "rewarded_ad_hint_android", "stage1_clear_android" }, fx.LoggedEvents());
    }
}
