/*
 * Drives the game through scene loads, taps and simulated time and checks which advertisement is
 * on screen at each point. The constructor quickens the house network; a failLoad entry or a
 * back-dated interstitial time then picks the branch under test. State is read through the
 * AdManager singleton, so the game must be booted before a view can appear. LeaveResult is the
 * shared path from a cleared room to the moment an interstitial may come.
 */
using System.Numerics;
using Homeward.Ads;
using Homeward.Ads.HouseAds;
using Homeward.Core;
using Homeward.Platform;
using Homeward.Progress;
using Homeward.Scenes;
using Homeward.Tests.Support;

namespace Homeward.Tests.Ads;

/// <summary>Banners, the medium rectangle, the interstitial and the in-house panel, at their moments.</summary>
public class AdPlacementTests : IDisposable
{
    private readonly Fixture fx = new();
    private readonly HouseAdSettings settings;

    /// <summary>
    /// Field initialisers run before the constructor body, so fx exists here. The returned object
    /// is the network's live settings, which is why a test can still change it before booting.
    /// </summary>
    public AdPlacementTests() => settings = fx.QuickAds();

    public void Dispose()
    {
        fx.EndRun();
        fx.Dispose();
    }

    private static HouseBannerView? Banner => AdManager.instance.adNetworkScript?.bannerView;
    private static HouseBannerView? MediumRectangle => AdManager.instance.adNetworkScript?.mediumRectangleView;

    [Fact]
    public void The_stage_select_shows_a_banner_across_the_bottom_and_the_result_swaps_it_for_a_medium_rectangle()
    {
        fx.BootTitle();
        fx.WaitForAds();
        fx.World.Scenes.LoadImmediately(SceneNames.STAGE_SELECT);
        fx.FramesUntil(() => Banner?.Visible == true, because: "no banner in the stage select");
        var view = Banner!.View!;
        var canvas = Canvas.Of(view)!;
        // The position is taken as the view's centre, so half the height below it is the lower
        // edge, which must land on screen y 0 within half a unit.
        var bottom = canvas.CanvasToScreen(view.Transform.Position - new Vector3(0, view.Transform.Size.Y * 0.5f, 0));
        Assert.Equal(0f, bottom.Y, 0.5f);
        Assert.Equal(640f, view.Transform.Size.X, 1f);
        Assert.True(AdManager.instance.bannerViewPlayFlg);

        GameManager.instance.stageNo = 1;
        fx.World.Scenes.LoadImmediately(SceneNames.GAME);
        fx.FramesUntil(() => Banner?.Visible == true, because: "no banner in the room");
        ((GameScene)SceneController.instance.currentScene!).stageClear();
        fx.FramesUntil(() => MediumRectangle?.Visible == true, because: "no medium rectangle on the result");
        Assert.False(Banner!.Visible);
        Assert.Equal(0f, MediumRectangle!.View!.Transform.Position.Y, 0.5f);
    }

    [Fact]
    public void A_banner_asked_for_before_the_network_is_ready_never_comes()
    {
        // Replaces the 0.1 s of QuickAds before booting, so the stage select asks for its banner
        // while the network is still starting. WaitForAds then passes the moment of readiness, and
        // two more seconds give a queued request time to show itself.
        settings.initSeconds = 2f;
        fx.BootTitle();
        fx.World.Scenes.LoadImmediately(SceneNames.STAGE_SELECT);
        fx.WaitForAds();
        fx.Seconds(2);
        Assert.False(AdManager.instance.bannerViewPlayFlg);
        Assert.False(Banner?.Visible ?? false);
    }

    /// <summary>
    /// In the first case the 640 × 60 frame grows by 5/3 on both sides, 1066.67 being cut to 1066
    /// and 60 becoming 100. On the 800 wide screen the frame only selects a size: 640 gives 320 ×
    /// 50, 600 gives 300 × 250.
    /// </summary>
    [Theory]
    [InlineData(640, 1120, 640f, 1066, 100)]
    [InlineData(800, 1120, 640f, 320, 50)]
    [InlineData(800, 1120, 600f, 300, 250)]
    public void The_banner_size_follows_the_frame_on_tall_screens_and_is_fixed_on_others(int width, int height, float frameWidth, int w, int h)
    {
        using var wide = width == 640 ? null : new Fixture(width, height);
        var world = wide ?? fx;
        world.BootTitle();
        var frame = AdManager.instance.bannerViewHolder!.bannerViewFrame!;
        frame.Transform.Size = new Vector2(frameWidth, 60);
        var rect = AdNetworkScript.getBannerViewRectInt(frame);
        Assert.Equal((w, h), (rect.Width, rect.Height));
        if (wide != null) wide.EndRun();
    }

    [Fact]
    public void The_overlays_handed_over_first_are_kept_for_the_run()
    {
        fx.BootTitle();
        var ads = AdManager.instance;
        var (holder, loading, panel) = (ads.bannerViewHolder, ads.rewardedAdLoading, ads.staticInterstitial);
        // Loading the title a second time gives its overlays a chance to replace the ones held;
        // the references must stay the same and the held panel must outlive the load.
        fx.World.Scenes.LoadImmediately(SceneNames.TITLE);
        fx.Frames(2);
        Assert.Same(holder, ads.bannerViewHolder);
        Assert.Same(loading, ads.rewardedAdLoading);
        Assert.Same(panel, ads.staticInterstitial);
        Assert.False(panel!.GameObject.IsDestroyed);
    }

    /// <summary>Clears stage 1 with three stages cleared and leaves the result by its stage select button.</summary>
    private Room LeaveResult(long lastInterstitialSecondsAgo)
    {
        var room = Room.Open(fx, 1);
        fx.WaitForAds();
        var flags = GameManager.instance.stageClearFlgs;
        flags[1] = flags[2] = flags[3] = 1;
        // Back-dates the last interstitial, so its age is set without running the clock: 121 lies
        // just past the two-minute limit of 120 s, 100 inside it.
        AdManager.instance.lastInterstitialTicks = DateTime.Now.AddSeconds(-lastInterstitialSecondsAgo).Ticks;
        room.Scene.stageClear();
        fx.Seconds(4);
        fx.Tap(room.Scene.resultPop.buttons[2]);
        return room;
    }

    [Fact]
    public void Leaving_a_result_after_three_clears_and_two_minutes_shows_an_interstitial_before_the_scene_changes()
    {
        LeaveResult(121);
        var network = AdManager.instance.adNetworkScript!;
        fx.FramesUntil(() => network.interstitialAd?.Panel != null, because: "no interstitial");
        Assert.True(AdManager.instance.isPlayingInterstitialAd);
        // The scene change waits for the panel to close: three seconds on, the room is still
        // active, and the tap below releases it.
        fx.Seconds(3);
        Assert.Equal(SceneNames.GAME, fx.ActiveScene());

        fx.Tap(network.interstitialAd!.Panel!.closeButton);
        fx.WaitForOverlay();
        Assert.Equal(SceneNames.STAGE_SELECT, fx.ActiveScene());
        Assert.Contains("interstitial_ad_result_android", fx.LoggedEvents());
    }

    [Fact]
    public void Leaving_a_result_within_two_minutes_of_the_last_interstitial_shows_none()
    {
        LeaveResult(100);
        fx.WaitForOverlay();
        Assert.Equal(SceneNames.STAGE_SELECT, fx.ActiveScene());
        // The advertisement object exists but has no panel, so it was held back and not merely
        // missing.
        Assert.Null(AdManager.instance.adNetworkScript!.interstitialAd!.Panel);
        Assert.DoesNotContain(fx.LoggedEvents(), e => e.StartsWith("interstitial_ad_"));
    }

    [Fact]
    public void Without_an_interstitial_a_result_is_left_through_the_in_house_panel_and_its_medium_rectangle()
    {
        // Set before LeaveResult boots the game, so that the interstitial load fails and the
        // in-house panel has to take its place.
        settings.failLoad.Add(HouseAdFormat.Interstitial);
        LeaveResult(121);
        var panel = AdManager.instance.staticInterstitial!;
        Assert.True(panel.GameObject.ActiveSelf);
        fx.Seconds(3);
        Assert.True(MediumRectangle?.Visible, "the scene change hid the panel's medium rectangle");
        Assert.Equal(SceneNames.GAME, fx.ActiveScene());

        fx.Tap(panel.closeButton!);
        Assert.False(MediumRectangle!.Visible);
        fx.WaitForOverlay();
        Assert.Equal(SceneNames.STAGE_SELECT, fx.ActiveScene());
        fx.FramesUntil(() => Banner?.Visible == true, because: "the stage select has no banner");
        Assert.DoesNotContain(fx.LoggedEvents(), e => e.StartsWith("interstitial_ad_"));
    }

    [Fact]
    public void Without_an_interstitial_the_in_house_panel_shows_the_medium_rectangle_and_gives_the_banner_back()
    {
        settings.failLoad.Add(HouseAdFormat.Interstitial);
        fx.BootTitle();
        fx.WaitForAds();
        var ads = AdManager.instance;
        // Shows the medium rectangle once and stops it when available, so it is already loaded
        // when the panel asks for it.
        ads.playMediumRectangleView(AdManager.BannerViewPosition.CENTER);
        fx.FramesUntil(() => ads.adNetworkScript!.mediumRectangleViewAvailable);
        ads.stopMediumRectangleView();
        fx.World.Scenes.LoadImmediately(SceneNames.STAGE_SELECT);
        fx.FramesUntil(() => Banner?.Visible == true);

        // Called directly in the stage select, so no scene change follows and the hidden banner
        // has to return on its own once the panel closes.
        ads.playInterstitialAd("result");
        var panel = ads.staticInterstitial!;
        Assert.True(panel.GameObject.ActiveSelf);
        fx.FramesUntil(() => MediumRectangle?.Visible == true);
        Assert.False(Banner!.Visible);

        fx.Tap(panel.closeButton!);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.False(MediumRectangle!.Visible);
        fx.FramesUntil(() => Banner?.Visible == true, because: "the banner did not come back");
        Assert.Empty(fx.LoggedEvents());
    }
}
