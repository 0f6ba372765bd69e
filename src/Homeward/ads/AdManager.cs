using System.Collections;
using Homeward.Ads.HouseAds;
using Homeward.Core;
using Homeward.Platform;
using Homeward.Sound;

namespace Homeward.Ads;

/// <summary>
/// The one place through which the game asks for advertising: the start-up of the ad services, the rewarded
/// video with its loading overlay and 30-second time-out, the interstitial with the in-house panel as its
/// fallback, the banner and medium-rectangle switches, sound paused around full-screen ads, and the
/// analytics events of watched ads. The network work itself is <see cref="AdNetworkScript"/>'s.
/// </summary>
public sealed class AdManager : SingletonManager<AdManager>
{
    public const float REWARDED_AD_LOADING_TIME_OUT_TIME = 30.0f;

    public enum RewardedAdResult { FINISH = 0, CANCEL = 1, ERROR = 2 }
    public enum InterstitialAdResult { FINISH = 0, ERROR = 1 }
    public enum BannerViewPosition { CENTER = 0, TOP = 1, BOTTOM = 2 }

    private TextTable? adDataTemp;
    private BannerViewHolder? bannerViewHolderTemp;
    private RewardedAdLoading? rewardedAdLoadingTemp;
    private StaticInterstitial? staticInterstitialTemp;
    private Routine? playRewardedAdRoutineVar;
    private Tween? noAdapterResultSequence;
    private string rewardedAdEventNameTemp = "";
    private string interstitialAdEventNameTemp = "";

    /// <summary>The stamp of the last interstitial while no adapter exists yet (0: none shown).</summary>
    private long interstitialTicksTemp;

    public AttributionScript? attributionScript { get; private set; }
    public AdNetworkScript? adNetworkScript { get; private set; }
    public bool rewardedAdLoadingFlg { get; private set; }
    public float rewardedAdLoadingDeltaTimeTemp { get; private set; }
    public bool bannerViewPlayFlg { get; set; }
    public bool mediumRectangleViewPlayFlg { get; set; }
    public string idfa { get; private set; } = "";

    /// <summary>False while the application is paused (the window minimised or without focus).</summary>
    public bool isActive { get; private set; } = true;

    public SynchronizationContext? mainThreadSynchronizationContext { get; private set; }

    public event Action? onPreRewardedAd;
    public event Action? onPreInterstitialAd;
    public event Action<RewardedAdResult>? onClosedRewardedAd;
    public event Action<InterstitialAdResult>? onClosedInterstitialAd;

    /// <summary>The "adData" table: unit identifiers, keys and the test-mode marker, loaded on first read.</summary>
    public TextTable adData => adDataTemp ??= Utility.textLoad("adData", Utility.TextType.TAB);

    public BannerViewHolder? bannerViewHolder
    {
        get => bannerViewHolderTemp;
        set => bannerViewHolderTemp ??= adopt(value);
    }

    public RewardedAdLoading? rewardedAdLoading
    {
        get => rewardedAdLoadingTemp;
        set => rewardedAdLoadingTemp ??= adopt(value);
    }

    public StaticInterstitial? staticInterstitial
    {
        get => staticInterstitialTemp;
        set => staticInterstitialTemp ??= adopt(value);
    }

    /// <summary>The first object handed over outlives every scene; later ones are left to their scene.</summary>
    private static T? adopt<T>(T? _Overlay) where T : Component
    {
        if (_Overlay == null) return null;
        var root = _Overlay.GameObject;
        if (root.Parent != null) root.SetParent(null);
        root.DontDestroyOnLoad();
        return _Overlay;
    }

    public bool isPlayingRewardedAd => adNetworkScript?.isPlayingRewardedAd ?? false;
    /// <summary>
    /// An interstitial is on screen: the network's, or the in-house panel. The panel counts too, so that a
    /// scene change waits for it instead of carrying it, emptied, into the next scene.
    /// </summary>
    public bool isPlayingInterstitialAd => (adNetworkScript?.isPlayingInterstitialAd ?? false) || staticInterstitialOpenFlg;

    private bool staticInterstitialOpenFlg => staticInterstitial != null && staticInterstitial.GameObject.ActiveSelf;

    public long rewardedAdPlayElapsedTimeTicks => DateTime.Now.Ticks - (adNetworkScript?.rewardedAdPlayTimeTicks ?? 0L);
    public long interstitialAdPlayElapsedTimeTicks => DateTime.Now.Ticks - lastInterstitialTicks;

    /// <summary>When the last interstitial was shown (local ticks; 0 before the first).</summary>
    internal long lastInterstitialTicks
    {
        get => adNetworkScript?.interstitialAdPlayTimeTicks ?? interstitialTicksTemp;
        set
        {
            interstitialTicksTemp = value;
            if (adNetworkScript != null) adNetworkScript.interstitialAdPlayTimeTicks = value;
        }
    }

    public override void init()
    {
        if (initCompleteFlg) return;
        mainThreadSynchronizationContext = SynchronizationContext.Current;
        attributionScript = new AttributionScript();
        initCompleteFlg = true;
    }

    public override void remove()
    {
        base.remove();
        adNetworkScript?.remove();
        noAdapterResultSequence?.Kill();
    }

    /// <summary>The host's pause and resume notice: the rewarded wait only counts while the game is in front.</summary>
    public void onApplicationPause(bool _PauseStatus) => isActive = !_PauseStatus;

    // ---- start-up ----

    /// <summary>Asks for the advertising identifier; its answer starts the ad services.</summary>
    public void requestIDFA()
    {
        if (HouseAdvertisingId.Request(onIdfa)) return;
        HouseAdNetwork.SetConsentMetaData("gdpr.consent", false);
        adsInit();
    }

    public void getIDFA() => requestIDFA();

    private void onIdfa(string _AdvertisingId, bool _TrackingEnabled, string _ErrorMessage)
    {
        idfa = _AdvertisingId;
        DebugLog.write("idfa = " + _AdvertisingId);
        adsInit();
    }

    private void adsInit()
    {
        DebugLog.write("adsInit()");
        attributionScript ??= new AttributionScript();
        attributionScript.connect();
        secondAdNetworkInit();
        var previous = adNetworkScript;
        adNetworkScript = new AdNetworkScript();
        if (previous == null) return;
        // the old adapter's timers would otherwise keep loading ads and report into this manager
        adNetworkScript.interstitialAdPlayTimeTicks = previous.interstitialAdPlayTimeTicks;
        adNetworkScript.rewardedAdPlayTimeTicks = previous.rewardedAdPlayTimeTicks;
        previous.remove();
    }

    private void secondAdNetworkInit()
    {
        var configuration = new HousePartnerNetwork.Configuration(adData.cellOr(11, 3, ""), adData.cellOr(0, 1, "").Length > 0);
        HousePartnerNetwork.Initialize(configuration, World.MainCamera?.GameObject);
    }

    // ---- rewarded video ----

    public void playRewardedAd(string _RewardedAdEventName)
    {
        onPreRewardedAd?.Invoke();
        if (playRewardedAdRoutineVar != null) return;
        playRewardedAdRoutineVar = StartRoutine(playRewardedAdRoutine(_RewardedAdEventName));
    }

    private IEnumerator playRewardedAdRoutine(string _RewardedAdEventName)
    {
        rewardedAdLoadingFlg = true;
        rewardedAdLoadingDeltaTimeTemp = 0f;
        rewardedAdLoading?.open();
        yield return new WaitUntil(() => adNetworkScript != null && adNetworkScript.rewardedAdAvailable);
        rewardedAdLoadingFlg = false;
        rewardedAdEventNameTemp = _RewardedAdEventName;
        SoundManager.instance.pauseBGM();
        SoundManager.instance.pauseSEAll();
        adNetworkScript!.playRewardedAd();
    }

    protected internal override void Update()
    {
        // the desktop window has no pause notice of its own: minimising it or leaving it is the pause
        if (World.Device.InFront != isActive) onApplicationPause(!World.Device.InFront);
        if (!isActive || !rewardedAdLoadingFlg) return;
        rewardedAdLoadingDeltaTimeTemp += World.Time.DeltaTime;
        if (rewardedAdLoadingDeltaTimeTemp < REWARDED_AD_LOADING_TIME_OUT_TIME) return;
        if (adNetworkScript != null)
        {
            adNetworkScript.closedRewardedAd(RewardedAdResult.ERROR);
        }
        else if (noAdapterResultSequence == null)
        {
            // without an adapter nobody would ever end the wait
            noAdapterResultSequence = Tweens.DelayedCall(AdNetworkScript.RESULT_DELAY, () =>
            {
                noAdapterResultSequence = null;
                closedRewardedAd(RewardedAdResult.ERROR);
            }).SetUpdate(true);
        }
    }

    public void closedRewardedAd(RewardedAdResult _Result)
    {
        rewardedAdLoadingFlg = false;
        if (playRewardedAdRoutineVar != null)
        {
            StopRoutine(playRewardedAdRoutineVar);
            playRewardedAdRoutineVar = null;
        }
        SoundManager.instance.unPauseBGM();
        SoundManager.instance.unPauseSEAll();
        rewardedAdLoading?.close();
        if (_Result == RewardedAdResult.FINISH) Utility.sendEvent("rewarded_ad_" + rewardedAdEventNameTemp);
        onClosedRewardedAd?.Invoke(_Result);
    }

    // ---- interstitial ----

    public void playInterstitialAd(string _InterstitialAdEventName)
    {
        onPreInterstitialAd?.Invoke();
        var network = adNetworkScript;
        if (network == null || network.isPlayingInterstitialAd) return;
        if (network.interstitialAdAvailable)
        {
            interstitialAdEventNameTemp = _InterstitialAdEventName;
            SoundManager.instance.pauseBGM();
            SoundManager.instance.pauseSEAll();
            network.playInterstitialAd();
        }
        else if (network.mediumRectangleViewAvailable)
        {
            staticInterstitial?.open(bannerViewPlayFlg);
        }
    }

    public void closedInterstitialAd(InterstitialAdResult _Result)
    {
        SoundManager.instance.unPauseBGM();
        SoundManager.instance.unPauseSEAll();
        if (_Result == InterstitialAdResult.FINISH) Utility.sendEvent("interstitial_ad_" + interstitialAdEventNameTemp);
        onClosedInterstitialAd?.Invoke(_Result);
    }

    // ---- banner and medium rectangle ----

    public void playBannerView()
    {
        if (adNetworkScript is not { sdkInitComplete: true }) return;
        adNetworkScript.playBannerView();
        bannerViewPlayFlg = true;
    }

    public void stopBannerView()
    {
        if (adNetworkScript == null) return;
        adNetworkScript.stopBannerView();
        bannerViewPlayFlg = false;
    }

    public void playMediumRectangleView(BannerViewPosition _Position)
    {
        if (adNetworkScript is not { sdkInitComplete: true }) return;
        adNetworkScript.playMediumRectangleView(_Position);
        mediumRectangleViewPlayFlg = true;
    }

    public void stopMediumRectangleView()
    {
        // the in-house panel's rectangle goes when the panel closes, not with the scene that asked for it
        if (adNetworkScript == null || staticInterstitialOpenFlg) return;
        adNetworkScript.stopMediumRectangleView();
        mediumRectangleViewPlayFlg = false;
    }

    /// <summary>Points the banner frame's and the in-house panel's canvases at a scene's camera.</summary>
    public void pointCanvases(Camera? _Camera)
    {
        if (bannerViewHolder != null) bannerViewHolder.canvas.WorldCamera = _Camera;
        if (staticInterstitial != null) staticInterstitial.canvas.WorldCamera = _Camera;
    }

    public void openAdInspector() => adNetworkScript?.openAdInspector();

    public void mediationTest() => adNetworkScript?.mediationTest();
}
