/*
 * Follows a rewarded video from the request to the result the game receives. A test boots the
 * title, waits for the ad network, asks for a video and compares the whole list of delivered
 * results, so a result too many fails as surely as a missing one. Some tests call the network's
 * handlers directly to control the order and timing of events; others let the house video play or
 * fail by itself. Changes to the house network's settings come before the boot, so that its first
 * load already meets them.
 */
using Homeward.Ads;
using Homeward.Ads.HouseAds;
using Homeward.Tests.Support;
using static Homeward.Ads.AdManager;

namespace Homeward.Tests.Ads;

/// <summary>The rewarded video from request to result: what the network reports and what reaches the game.</summary>
public class RewardedAdTests : IDisposable
{
    private readonly Fixture fx = new();
    private readonly HouseAdSettings settings;

    /// <summary>
    /// xUnit builds a new instance for each test case, so the short times are set again before each
    /// boot.
    /// </summary>
    public RewardedAdTests() => settings = fx.QuickAds();

    public void Dispose()
    {
        fx.EndRun();
        fx.Dispose();
    }

    /// <summary>Boots and starts a video; returns the adapter with the video on screen.</summary>
    private AdNetworkScript VideoShowing()
    {
        // The wait includes the loaded video, so the request that follows can show it without a
        // failed or hanging load in between.
        fx.BootTitle();
        var network = fx.WaitForAds();
        AdManager.instance.playRewardedAd("hint");
        fx.FramesUntil(() => AdSteps.VideoPanel() != null, because: "the video did not start");
        Assert.True(AdManager.instance.isPlayingRewardedAd);
        return network;
    }

    /// <summary>
    /// Soon and Late refer to the 0.01 s delay before delivery: the reward arrives 0.006 s after
    /// the close in one case and 0.011 s after it in the other.
    /// </summary>
    public enum Ending { RewardThenClose, CloseThenRewardSoon, CloseThenRewardLate, CloseOnly, ShowFails }

    [Theory]
    [InlineData(Ending.RewardThenClose, RewardedAdResult.FINISH)]
    [InlineData(Ending.CloseThenRewardSoon, RewardedAdResult.FINISH)]
    [InlineData(Ending.CloseThenRewardLate, RewardedAdResult.CANCEL)]
    [InlineData(Ending.CloseOnly, RewardedAdResult.CANCEL)]
    [InlineData(Ending.ShowFails, RewardedAdResult.ERROR)]
    public void The_network_events_map_to_one_result_delivered_a_hundredth_of_a_second_later(Ending ending, RewardedAdResult expected)
    {
        var network = VideoShowing();
        // Collecting starts only once the video is showing, so the list holds just what the ending
        // below causes.
        var results = fx.RewardedResults();
        switch (ending)
        {
            case Ending.RewardThenClose:
                network.handleUserEarnedReward(1, "hint");
                network.handleRewardedAdClosed();
                break;
            case Ending.CloseThenRewardSoon:
                network.handleRewardedAdClosed();
                // 0.006 s is inside the delay, so the cancel is still pending and the reward can
                // turn it into FINISH.
                fx.World.RunFrame(0.006f);
                Assert.Empty(results);
                network.handleUserEarnedReward(1, "hint");
                break;
            case Ending.CloseThenRewardLate:
                network.handleRewardedAdClosed();
                // 0.011 s is past the delay, so CANCEL has gone out; the late reward must neither
                // change it nor add a second result.
                fx.World.RunFrame(0.011f);
                network.handleUserEarnedReward(1, "hint");
                break;
            case Ending.CloseOnly:
                network.handleRewardedAdClosed();
                break;
            case Ending.ShowFails:
                network.handleRewardedAdFailedToShow("broken");
                break;
        }
        // The playing state ends with the event itself, before the result is delivered.
        Assert.False(AdManager.instance.isPlayingRewardedAd);
        fx.World.RunFrame(0.005f);
        // the delivery waits 0.01 s from the last close (the two timed cases have used up part of it)
        if (ending is not (Ending.CloseThenRewardLate or Ending.CloseThenRewardSoon)) Assert.Empty(results);
        // For the untimed endings the two frames add up to 0.005 + 0.006 = 0.011 s, just past the
        // delay.
        fx.World.RunFrame(0.006f);
        Assert.Equal(new[] { expected }, results);
        Assert.False(AdManager.instance.rewardedAdLoading!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Watching_the_video_to_its_end_finishes_and_closing_it_early_cancels()
    {
        fx.BootTitle();
        fx.WaitForAds();
        var results = fx.RewardedResults();
        var ads = AdManager.instance;

        ads.playRewardedAd("hint");
        Assert.True(ads.rewardedAdLoading!.GameObject.ActiveSelf);
        fx.FramesUntil(() => AdSteps.VideoPanel() != null);
        // Covers the two seconds of video and the end card, with 0.2 s to spare for the closing
        // and the delivery.
        fx.Seconds(settings.rewardedSeconds + HousePromotionPanel.END_CARD_SECONDS + 0.2f);
        Assert.Equal(new[] { RewardedAdResult.FINISH }, results);

        // The first video is used up, so the second request waits until another has loaded.
        fx.WaitForAds();
        ads.playRewardedAd("answer");
        fx.FramesUntil(() => AdSteps.VideoPanel() != null);
        // Half of the two seconds: the close button is tapped before the reward is earned.
        fx.Seconds(settings.rewardedSeconds * 0.5f);
        fx.Tap(AdSteps.VideoPanel()!.closeButton);
        fx.Frames(2);
        // The list still holds the first video's result, so both are expected in order.
        Assert.Equal(new[] { RewardedAdResult.FINISH, RewardedAdResult.CANCEL }, results);
        Assert.Null(AdSteps.VideoPanel());
        Assert.False(ads.rewardedAdLoading.GameObject.ActiveSelf);
    }

    [Fact]
    public void Two_results_within_a_hundredth_of_a_second_deliver_only_the_second()
    {
        // A load that hangs keeps the request waiting, so no video or load error of its own can
        // add a result to the two sent by hand.
        settings.hangLoad.Add(HouseAdFormat.Rewarded);
        fx.BootTitle();
        var network = fx.WaitForAds(rewarded: false);
        var results = fx.RewardedResults();
        AdManager.instance.playRewardedAd("hint");
        network.closedRewardedAd(RewardedAdResult.ERROR);
        // 0.004 s is less than the 0.01 s delay, so the error is still pending when the cancel
        // replaces it.
        fx.World.RunFrame(0.004f);
        network.closedRewardedAd(RewardedAdResult.CANCEL);
        fx.Frames(3);
        Assert.Equal(new[] { RewardedAdResult.CANCEL }, results);
    }

    [Fact]
    public void A_load_failure_reports_nothing_while_no_request_waits_and_ends_a_waiting_request_with_an_error()
    {
        settings.failLoad.Add(HouseAdFormat.Rewarded);
        fx.BootTitle();
        var network = fx.WaitForAds(rewarded: false);
        var results = fx.RewardedResults();
        // The load takes 0.3 s here, so 0.8 s leaves time for it to fail with no request waiting.
        fx.Seconds(settings.loadSeconds + 0.5f);
        Assert.Empty(results);

        AdManager.instance.playRewardedAd("hint");
        // The failure is sent by hand, so it arrives while the request is surely waiting.
        network.handleRewardedAdFailedToLoad("no fill");
        fx.Frames(1);
        Assert.Equal(new[] { RewardedAdResult.ERROR }, results);
        Assert.False(AdManager.instance.rewardedAdLoadingFlg);
    }

    [Fact]
    public void A_video_that_never_loads_times_out_after_thirty_seconds_while_the_window_is_in_front()
    {
        settings.hangLoad.Add(HouseAdFormat.Rewarded);
        fx.BootTitle();
        fx.WaitForAds(rewarded: false);
        var results = fx.RewardedResults();
        var ads = AdManager.instance;

        ads.playRewardedAd("hint");
        fx.Seconds(20);
        // minimised or left: the window's state reaches the pause notice
        fx.Device.InFront = false;
        // Twice the time limit passes out of front; if it counted, the request would have ended
        // already.
        fx.Seconds(60);
        Assert.False(ads.isActive);
        fx.Device.InFront = true;
        // 20 + 9.5 = 29.5 s in front, just under the limit; the 0.6 s further down brings it to
        // 30.1 s.
        fx.Seconds(9.5f);
        Assert.Empty(results);
        Assert.True(ads.rewardedAdLoading!.GameObject.ActiveSelf);

        fx.Seconds(0.6f);
        Assert.Equal(new[] { RewardedAdResult.ERROR }, results);
        Assert.False(ads.rewardedAdLoading.GameObject.ActiveSelf);

        // the request is over: a new one may start
        ads.playRewardedAd("hint");
        Assert.True(ads.rewardedAdLoadingFlg);
    }

    [Fact]
    public void A_second_request_while_one_runs_only_saves_the_game()
    {
        fx.BootTitle();
        fx.WaitForAds();
        var ads = AdManager.instance;
        var notices = 0;
        ads.onPreRewardedAd += () => notices++;
        ads.playRewardedAd("hint");
        fx.FramesUntil(() => AdSteps.VideoPanel() != null);
        var panel = AdSteps.VideoPanel();
        ads.playRewardedAd("answer");
        fx.Frames(2);
        // The notice is raised for both requests, even though the second starts no video.
        Assert.Equal(2, notices);
        // Same instance, so the running video was neither replaced nor restarted.
        Assert.Same(panel, AdSteps.VideoPanel());
    }
}
