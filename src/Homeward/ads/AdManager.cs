using Homeward.Core;

namespace Homeward.Ads;

/// <summary>
/// The advertising policy. This first version answers the questions the rest of the game asks (is an ad
/// playing, how long since the last interstitial) and records interstitial requests; the house-ad network
/// comes with the advertising work.
/// </summary>
public sealed class AdManager : SingletonManager<AdManager>
{
    /// <summary>When the last interstitial ended (local time in ticks).</summary>
    internal long lastInterstitialTicks;

    /// <summary>Raised right before a rewarded video starts (progress is saved then).</summary>
    public event Action? onPreRewardedAd;

    /// <summary>Raised right before an interstitial starts.</summary>
    public event Action? onPreInterstitialAd;

    public bool isPlayingRewardedAd { get; private set; }
    public bool isPlayingInterstitialAd { get; private set; }
    public bool bannerViewPlayFlg { get; set; }
    public bool mediumRectangleViewPlayFlg { get; set; }

    /// <summary>Interstitial requests made so far, by event name.</summary>
    public List<string> interstitialRequests { get; } = new();

    /// <summary>Ticks (100 ns) since the last interstitial, or since start-up when there was none.</summary>
    public long interstitialAdPlayElapsedTimeTicks => Utility.getElapsedTimeTicks(lastInterstitialTicks);

    public override void init()
    {
        if (initCompleteFlg) return;
        lastInterstitialTicks = DateTime.Now.Ticks;
        initCompleteFlg = true;
    }

    public void playInterstitialAd(string _InterstitialAdEventName)
    {
        onPreInterstitialAd?.Invoke();
        interstitialRequests.Add(_InterstitialAdEventName);
        lastInterstitialTicks = DateTime.Now.Ticks;
    }

    public enum BannerViewPosition { CENTER = 0, TOP = 1, BOTTOM = 2 }

    public void playBannerView() => bannerViewPlayFlg = true;

    public void playMediumRectangleView(BannerViewPosition _Position) => mediumRectangleViewPlayFlg = true;

    /// <summary>Points the banner frame's and static interstitial's canvases at a scene's camera.</summary>
    public void pointCanvases(Homeward.Platform.Camera? _Camera) { }

    public void stopBannerView() => bannerViewPlayFlg = false;

    public void stopMediumRectangleView() => mediumRectangleViewPlayFlg = false;

    /// <summary>Runs the pre-video notification (the rewarded flow calls it before showing a video).</summary>
    public void notifyPreRewardedAd() => onPreRewardedAd?.Invoke();
}
