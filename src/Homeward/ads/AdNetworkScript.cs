/*
 * Carries one ad adapter from start-up to removal. The constructor picks the unit identifiers and
 * starts the network; sdkInitCompleted then builds the four ad units, schedules the first rewarded
 * and interstitial loads and finally sets sdkInitComplete, which the play methods require. From
 * there events drive it: a closed or unshown video or interstitial reloads at once, a failed load
 * is retried after 30 s. Rewarded and interstitial outcomes go through the two closed methods to
 * the AdManager singleton, which resumes the sound. AdManager calls remove when it replaces the
 * adapter.
 */
using Homeward.Ads.HouseAds;
using Homeward.Core;
using Homeward.Platform;

namespace Homeward.Ads;

/// <summary>
/// The game's only contact with the ad network. It owns the rewarded video, the interstitial, the banner
/// and the medium rectangle, loads them and retries failed loads on timers, and turns the network's events
/// into results for <see cref="AdManager"/>, always 0.01 s later on the frame loop.
/// </summary>
public sealed class AdNetworkScript
{
    public const string ANDROID_REWARDED_AD_UNIT_TEST_ID = "house-sample/rewarded";
    public const string ANDROID_INTERSTITIAL_AD_UNIT_TEST_ID = "house-sample/interstitial";
    public const string ANDROID_BANNER_AD_UNIT_TEST_ID = "house-sample/banner";
    /// <summary>
    /// Shares the banner's test unit: the two views differ only in the size and position given to
    /// HouseBannerView.
    /// </summary>
    public const string ANDROID_MEDIUM_RECTANGLE_AD_UNIT_TEST_ID = ANDROID_BANNER_AD_UNIT_TEST_ID;

    /// <summary>
    /// Seconds from a failed load to the next try. It equals AdManager's time-out, so if a load
    /// fails at 0 s and the player asks at 5 s, the retry starts at 30 s and has 5 s left before
    /// the wait ends at 35 s.
    /// </summary>
    public const float REWARDED_AD_LOAD_RETRY_TIME = 30.0f;
    public const float INTERSTITIAL_AD_LOAD_RETRY_TIME = 30.0f;
    public const float BANNER_VIEW_LOAD_RETRY_TIME = 30.0f;
    public const float MEDIUM_RECTANGLE_VIEW_LOAD_RETRY_TIME = 30.0f;

    /// <summary>Delay between the network's event and the result reaching the game.</summary>
    public const float RESULT_DELAY = 0.01f;

    /// <summary>
    /// Says only that the constructor has run; whether ads can be used is told by sdkInitComplete,
    /// which follows when the network answers.
    /// </summary>
    public bool initComplete { get; private set; }
    public HouseRewardedAd? rewardedAd { get; private set; }
    public HouseInterstitialAd? interstitialAd { get; private set; }
    public HouseBannerView? bannerView { get; private set; }
    public HouseBannerView? mediumRectangleView { get; private set; }
    public string rewardedAdUnitID { get; private set; } = "";
    public string interstitialAdUnitID { get; private set; } = "";
    public string bannerViewUnitID { get; private set; } = "";
    public string mediumRectangleViewUnitID { get; private set; } = "";
    /// <summary>
    /// Cleared before each rewarded show and set by the reward event; closedRewardedAd reads it
    /// when its delay ends to tell FINISH from CANCEL.
    /// </summary>
    public bool rewardGetFlg { get; private set; }
    public bool sdkInitComplete { get; private set; }
    /// <summary>
    /// Set by a successful load and not cleared when the view is hidden or rebuilt, so it means
    /// that this adapter has loaded a banner at least once.
    /// </summary>
    public bool bannerViewLoadFlg { get; private set; }
    public bool mediumRectangleViewLoadFlg { get; private set; }
    public bool isPlayingRewardedAd { get; private set; }
    public bool isPlayingInterstitialAd { get; private set; }
    /// <summary>
    /// Local-time ticks of the last show. It is 0 before the first, which makes AdManager's elapsed
    /// time very long; the setter is internal so that AdManager can carry the stamp over to a new
    /// adapter.
    /// </summary>
    public long rewardedAdPlayTimeTicks { get; internal set; }
    public long interstitialAdPlayTimeTicks { get; internal set; }

    /// <summary>
    /// One field per purpose, so at most one timer of each kind is pending. A timer added here must
    /// also join both lists in remove, or it would outlive the adapter.
    /// </summary>
    private Tween? rewardedAdLoadSequence, closedRewardedAdSequence, interstitialAdLoadSequence, closedInterstitialAdSequence,
        bannerViewLoadSequence, mediumRectangleViewLoadSequence;

    private bool removedFlg;

    public bool rewardedAdAvailable => sdkInitComplete && rewardedAd != null && rewardedAd.IsLoaded();
    /// <summary>
    /// AdManager reads this first and turns to the in-house panel only when it is false and
    /// mediumRectangleViewAvailable is true.
    /// </summary>
    public bool interstitialAdAvailable => sdkInitComplete && interstitialAd != null && interstitialAd.IsLoaded();
    public bool bannerViewAvailable => sdkInitComplete && bannerViewLoadFlg;
    public bool mediumRectangleViewAvailable => sdkInitComplete && mediumRectangleViewLoadFlg;

    private static AdManager adManager => AdManager.instance;

    public AdNetworkScript()
    {
        if (initComplete) return;
        var adData = adManager.adData;
        // Any text in cell (0, 1) selects the test units, even "0" or "false"; only an empty or
        // absent cell selects the units of the table. AdManager passes the same marker to the
        // partner network.
        if (adData.cellOr(0, 1, "").Length == 0)
        {
            rewardedAdUnitID = adData.cellOr(3, 3, "");
            interstitialAdUnitID = adData.cellOr(4, 3, "");
            bannerViewUnitID = adData.cellOr(5, 3, "");
            mediumRectangleViewUnitID = adData.cellOr(6, 3, "");
        }
        else
        {
            rewardedAdUnitID = ANDROID_REWARDED_AD_UNIT_TEST_ID;
            interstitialAdUnitID = ANDROID_INTERSTITIAL_AD_UNIT_TEST_ID;
            bannerViewUnitID = ANDROID_BANNER_AD_UNIT_TEST_ID;
            mediumRectangleViewUnitID = ANDROID_MEDIUM_RECTANGLE_AD_UNIT_TEST_ID;
        }
        DebugLog.write("rewardedAdUnitID = " + rewardedAdUnitID);
        DebugLog.write("interstitialAdUnitID = " + interstitialAdUnitID);
        DebugLog.write("bannerViewUnitID = " + bannerViewUnitID);
        DebugLog.write("mediumRectangleViewUnitID = " + mediumRectangleViewUnitID);
        // Comes after the identifiers are set, because sdkInitCompleted builds the ad units from
        // them.
        HouseAdNetwork.Initialize(sdkInitCompleted);
        initComplete = true;
    }

    private void sdkInitCompleted(Dictionary<string, int> _AdapterStates)
    {
        // a replaced adapter must not come back to life when the network answers late
        if (removedFlg) return;
        // The states are only logged: an adapter that is not ready does not hold up the steps
        // below.
        foreach (var (name, state) in _AdapterStates)
        {
            if (state == 0) DebugLog.write("Adapter: " + name + " not ready.");
            else if (state == 1) DebugLog.write("Adapter: " + name + " is initialized.");
        }
        rewardedAdInit();
        rewardedAdLoad(0);
        interstitialAdInit();
        interstitialAdLoad(0);
        // The banner and the rectangle are built here but not loaded; their first load comes from
        // the play methods, which rebuild them anyway. The CENTER given here therefore lasts only
        // until playMediumRectangleView passes its own position.
        bannerViewInit();
        mediumRectangleViewInit(AdManager.BannerViewPosition.CENTER);
        // Set last, so that no play method or availability check passes before the four units
        // exist.
        sdkInitComplete = true;
    }

    // ---- set-up ----

    private void rewardedAdInit()
    {
        // Built once per adapter and loaded again after each show, so these handlers stay attached
        // until remove.
        rewardedAd = new HouseRewardedAd(rewardedAdUnitID);
        rewardedAd.OnAdLoaded += handleRewardedAdLoaded;
        rewardedAd.OnAdFailedToLoad += handleRewardedAdFailedToLoad;
        rewardedAd.OnAdOpening += handleRewardedAdOpening;
        rewardedAd.OnAdFailedToShow += handleRewardedAdFailedToShow;
        rewardedAd.OnUserEarnedReward += handleUserEarnedReward;
        rewardedAd.OnAdClosed += handleRewardedAdClosed;
    }

    private void interstitialAdInit()
    {
        releaseInterstitialAd();
        interstitialAd = new HouseInterstitialAd(interstitialAdUnitID);
        interstitialAd.OnAdLoaded += handleInterstitialAdLoaded;
        interstitialAd.OnAdFailedToLoad += handleInterstitialAdFailedToLoad;
        interstitialAd.OnAdOpening += handleInterstitialAdOpening;
        interstitialAd.OnAdFailedToShow += handleInterstitialAdFailedToShow;
        interstitialAd.OnAdClosed += handleInterstitialAdClosed;
    }

    private void bannerViewInit()
    {
        // Size and position are fixed when a view is constructed, so each play replaces the view.
        // The old one is released first, or its events would still reach these handlers.
        releaseBannerView();
        var holder = adManager.bannerViewHolder;
        // The network's standard banner size is the fallback when no holder or frame has been
        // handed to AdManager.
        var rect = new System.Drawing.Rectangle(0, 0, HouseAdSize.Banner.Width, HouseAdSize.Banner.Height);
        if (holder?.bannerViewFrame != null)
        {
            // The holder is switched on just for the measurement and off straight after, so it
            // ends up inactive whatever its state was before.
            holder.GameObject.SetActive(true);
            rect = getBannerViewRectInt(holder.bannerViewFrame);
            holder.GameObject.SetActive(false);
        }
        bannerView = new HouseBannerView(bannerViewUnitID, new HouseAdSize(rect.Width, rect.Height), HouseAdPosition.Bottom);
        bannerView.OnAdLoaded += handleBannerViewLoaded;
        bannerView.OnAdFailedToLoad += handleBannerViewFailedToLoad;
        bannerView.OnAdOpening += handleBannerViewOpening;
        bannerView.OnAdClosed += handleBannerViewClosed;
    }

    private void mediumRectangleViewInit(AdManager.BannerViewPosition _Position)
    {
        releaseMediumRectangleView();
        // CENTER has no arm of its own: it and any undefined value take the default.
        var position = _Position switch
        {
            AdManager.BannerViewPosition.BOTTOM => HouseAdPosition.Bottom,
            AdManager.BannerViewPosition.TOP => HouseAdPosition.Top,
            _ => HouseAdPosition.Center,
        };
        mediumRectangleView = new HouseBannerView(mediumRectangleViewUnitID, HouseAdSize.MediumRectangle, position);
        mediumRectangleView.OnAdLoaded += handleMediumRectangleViewLoaded;
        mediumRectangleView.OnAdFailedToLoad += handleMediumRectangleViewFailedToLoad;
        mediumRectangleView.OnAdOpening += handleMediumRectangleViewOpening;
        mediumRectangleView.OnAdClosed += handleMediumRectangleViewClosed;
    }

    // ---- load timers ----

    private static Tween oneShot(ref Tween? _Field, float _Interval, Action _Call)
    {
        // Killing the pending timer first keeps loads from piling up. If a banner load fails at 0
        // s and the game asks for the banner again at 10 s, the retry due at 30 s is dropped and
        // the new load runs instead.
        _Field?.Kill();
        _Field = Tweens.DelayedCall(_Interval, _Call).SetUpdate(true);
        return _Field;
    }

    /// <summary>
    /// The callback reads the field when it fires, not when it is set, so it loads whichever unit
    /// is current then and does nothing once remove has nulled it. The three methods below work
    /// alike.
    /// </summary>
    private void rewardedAdLoad(float _Interval) => oneShot(ref rewardedAdLoadSequence, _Interval, () => rewardedAd?.Load());
    private void interstitialAdLoad(float _Interval) => oneShot(ref interstitialAdLoadSequence, _Interval, () => interstitialAd?.Load());
    private void bannerViewLoad(float _Interval) => oneShot(ref bannerViewLoadSequence, _Interval, () => bannerView?.Load());
    private void mediumRectangleViewLoad(float _Interval) => oneShot(ref mediumRectangleViewLoadSequence, _Interval, () => mediumRectangleView?.Load());

    /// <summary>
    /// The size, in density-independent units, of the banner the frame asks for: on a tall screen the frame's
    /// size on screen; otherwise a fixed size chosen by the frame's width.
    /// </summary>
    public static System.Drawing.Rectangle getBannerViewRectInt(UiImage _Frame)
    {
        var canvas = Canvas.Of(_Frame.GameObject);
        var t = _Frame.Transform;
        // Half the frame's size in canvas space; the corners below are the centre plus or minus
        // this, which takes the frame's position to be its middle.
        var half = t.Size * t.LossyScale * 0.5f;
        var centre = t.Position;
        // Without a canvas or in landscape the unscaled width decides: the holder's 640-wide frame
        // just reaches the limit and gives 320 × 50, while 639 would give 300 × 250.
        if (canvas == null || !Homeward.Core.MainEngine.instance.portraitFlg)
            return t.Size.X >= 640 ? new System.Drawing.Rectangle(0, 0, 320, 50) : new System.Drawing.Rectangle(0, 0, 300, 250);
        // Three corners are enough: the top two give the width, the left two the height. The
        // height comes out positive only if screen Y grows upwards.
        var bottomLeft = canvas.CanvasToScreen(centre + new System.Numerics.Vector3(-half.X, -half.Y, 0));
        var topLeft = canvas.CanvasToScreen(centre + new System.Numerics.Vector3(-half.X, half.Y, 0));
        var topRight = canvas.CanvasToScreen(centre + new System.Numerics.Vector3(half.X, half.Y, 0));
        // One density-independent unit is one pixel at 160 dpi. A frame covering 640 × 60 pixels
        // at 320 dpi has a factor of 2 and gives 320 × 30.
        var factor = World.Current.Device.Dpi / 160.0;
        // truncated, with a hair of slack so that 60 / 0.6 stays 100 in binary arithmetic
        var width = (int)((topRight.X - topLeft.X) / factor + 1e-4);
        var height = (int)((topLeft.Y - bottomLeft.Y) / factor + 1e-4);
        return new System.Drawing.Rectangle(0, 0, width, height);
    }

    // ---- operations ----

    public void playRewardedAd()
    {
        // Returns without reporting a result, so callers check first; AdManager's routine waits
        // for rewardedAdAvailable before it pauses the sound and calls this.
        if (!rewardedAdAvailable) return;
        // Must precede Show: a reward left over from the previous video would turn an early close
        // of this one into FINISH.
        rewardGetFlg = false;
        rewardedAd!.Show();
        isPlayingRewardedAd = true;
        rewardedAdPlayTimeTicks = DateTime.Now.Ticks;
    }

    public void playInterstitialAd()
    {
        if (!interstitialAdAvailable) return;
        interstitialAd!.Show();
        isPlayingInterstitialAd = true;
        // AdManager reads this stamp through lastInterstitialTicks to tell how long ago an
        // interstitial was shown.
        interstitialAdPlayTimeTicks = DateTime.Now.Ticks;
    }

    public void playBannerView()
    {
        if (!sdkInitComplete) return;
        // Rebuilding measures the frame again, so a changed screen size or density is taken up at
        // each play.
        bannerViewInit();
        bannerViewLoad(0);
    }

    /// <summary>
    /// Hides the view without destroying it; the next play or remove releases it. Before the
    /// network has answered there is no view and nothing happens.
    /// </summary>
    public void stopBannerView() => bannerView?.Hide();

    public void playMediumRectangleView(AdManager.BannerViewPosition _Position)
    {
        if (!sdkInitComplete) return;
        // A new view is the only way the requested position takes effect, since it is passed to
        // the constructor.
        mediumRectangleViewInit(_Position);
        mediumRectangleViewLoad(0);
    }

    public void stopMediumRectangleView() => mediumRectangleView?.Hide();

    /// <summary>Hands a rewarded result to the game 0.01 s later; a second result within that time replaces the first.</summary>
    public void closedRewardedAd(AdManager.RewardedAdResult _Result)
    {
        // Drops results nobody waits for, such as a failed background load. While the player waits
        // for a video, rewardedAdLoadingFlg stays set until AdManager is told, so a repeated
        // result restarts the delay; after a show the first result clears isPlayingRewardedAd, and
        // a second one stops here.
        if (!adManager.rewardedAdLoadingFlg && !isPlayingRewardedAd) return;
        isPlayingRewardedAd = false;
        oneShot(ref closedRewardedAdSequence, RESULT_DELAY, () =>
        {
            closedRewardedAdSequence = null;
            // the reward may be reported just after the close and still counts
            var result = _Result == AdManager.RewardedAdResult.FINISH && !rewardGetFlg ? AdManager.RewardedAdResult.CANCEL : _Result;
            // A close without a reward arrives as CANCEL, a close with one as FINISH, even if the
            // reward came 0.005 s after the close; ERROR passes unchanged.
            adManager.closedRewardedAd(result);
        });
    }

    public void closedInterstitialAd(AdManager.InterstitialAdResult _Result)
    {
        // Cleared at once, so isPlayingInterstitialAd is already false when the listeners of
        // onClosedInterstitialAd run 0.01 s later. There is no check for a running show: a failed
        // background load is passed on as ERROR too.
        isPlayingInterstitialAd = false;
        oneShot(ref closedInterstitialAdSequence, RESULT_DELAY, () =>
        {
            closedInterstitialAdSequence = null;
            adManager.closedInterstitialAd(_Result);
        });
    }

    /// <summary>The network's inspection tools do not exist on the desktop; the request is only logged.</summary>
    public void openAdInspector() => DebugLog.write("openAdInspector: the house network has no ad inspector");

    public void mediationTest() => DebugLog.write("mediationTest: the house network mediates nothing");

    public void remove()
    {
        // Never cleared again; it covers a removal that comes before the network's start-up
        // answer, when there are no units to release yet.
        removedFlg = true;
        if (rewardedAd != null)
        {
            // Handlers come off before Destroy, so an event raised while the unit is torn down
            // cannot schedule another load or report a result.
            rewardedAd.OnAdLoaded -= handleRewardedAdLoaded;
            rewardedAd.OnAdFailedToLoad -= handleRewardedAdFailedToLoad;
            rewardedAd.OnAdOpening -= handleRewardedAdOpening;
            rewardedAd.OnAdFailedToShow -= handleRewardedAdFailedToShow;
            rewardedAd.OnUserEarnedReward -= handleUserEarnedReward;
            rewardedAd.OnAdClosed -= handleRewardedAdClosed;
            rewardedAd.Destroy();
            rewardedAd = null;
        }
        releaseInterstitialAd();
        releaseBannerView();
        releaseMediumRectangleView();
        // The result timers are killed as well, so a result still in its 0.01 s delay is dropped.
        // With the fields nulled below, a second call finds nothing left to do.
        foreach (var timer in new[] { rewardedAdLoadSequence, interstitialAdLoadSequence, bannerViewLoadSequence, mediumRectangleViewLoadSequence, closedRewardedAdSequence, closedInterstitialAdSequence })
            timer?.Kill();
        rewardedAdLoadSequence = interstitialAdLoadSequence = bannerViewLoadSequence = mediumRectangleViewLoadSequence = closedRewardedAdSequence = closedInterstitialAdSequence = null;
    }

    private void releaseInterstitialAd()
    {
        // Nothing exists on the first set-up, so the set-up methods can call this unconditionally.
        if (interstitialAd == null) return;
        interstitialAd.OnAdLoaded -= handleInterstitialAdLoaded;
        interstitialAd.OnAdFailedToLoad -= handleInterstitialAdFailedToLoad;
        interstitialAd.OnAdOpening -= handleInterstitialAdOpening;
        interstitialAd.OnAdFailedToShow -= handleInterstitialAdFailedToShow;
        interstitialAd.OnAdClosed -= handleInterstitialAdClosed;
        interstitialAd.Destroy();
        interstitialAd = null;
    }

    private void releaseBannerView()
    {
        if (bannerView == null) return;
        bannerView.OnAdLoaded -= handleBannerViewLoaded;
        bannerView.OnAdFailedToLoad -= handleBannerViewFailedToLoad;
        bannerView.OnAdOpening -= handleBannerViewOpening;
        bannerView.OnAdClosed -= handleBannerViewClosed;
        bannerView.Destroy();
        bannerView = null;
    }

    private void releaseMediumRectangleView()
    {
        if (mediumRectangleView == null) return;
        mediumRectangleView.OnAdLoaded -= handleMediumRectangleViewLoaded;
        mediumRectangleView.OnAdFailedToLoad -= handleMediumRectangleViewFailedToLoad;
        mediumRectangleView.OnAdOpening -= handleMediumRectangleViewOpening;
        mediumRectangleView.OnAdClosed -= handleMediumRectangleViewClosed;
        mediumRectangleView.Destroy();
        mediumRectangleView = null;
    }

    // ---- event handlers ----

    private static string response(HouseAdUnit? _Ad) =>
        "MediationAdapterClassName = " + _Ad?.ResponseInfo?.MediationAdapterClassName + ", ResponseId = " + _Ad?.ResponseInfo?.ResponseId;

    internal void handleRewardedAdLoaded() => DebugLog.write("handleRewardedAdLoaded event received: " + response(rewardedAd));

    internal void handleRewardedAdFailedToLoad(string _Message)
    {
        DebugLog.write("handleRewardedAdFailedToLoad event received with message: " + _Message);
        // Waits before trying again, unlike a failed show or a close, which reload at once. The
        // ERROR below ends a player's wait immediately instead of letting it run to the time-out.
        rewardedAdLoad(REWARDED_AD_LOAD_RETRY_TIME);
        closedRewardedAd(AdManager.RewardedAdResult.ERROR);
    }

    internal void handleRewardedAdOpening() => DebugLog.write("handleRewardedAdOpening event received: " + response(rewardedAd));

    internal void handleRewardedAdFailedToShow(string _Message)
    {
        DebugLog.write("handleRewardedAdFailedToShow event received with message: " + _Message);
        rewardedAdLoad(0);
        closedRewardedAd(AdManager.RewardedAdResult.ERROR);
    }

    internal void handleUserEarnedReward(double _Amount, string _Type)
    {
        DebugLog.write("handleUserEarnedReward event received for " + _Amount.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + _Type);
        // The reward alone reports nothing to the game; the result follows from the close. Amount
        // and type are only logged.
        rewardGetFlg = true;
    }

    internal void handleRewardedAdClosed()
    {
        DebugLog.write("handleRewardedAdClosed event received");
        rewardedAdLoad(0);
        // FINISH is provisional: closedRewardedAd lowers it to CANCEL if no reward has arrived by
        // the end of the delay.
        closedRewardedAd(AdManager.RewardedAdResult.FINISH);
    }

    internal void handleInterstitialAdLoaded() => DebugLog.write("handleInterstitialAdLoaded event received: " + response(interstitialAd));

    internal void handleInterstitialAdFailedToLoad(string _Message)
    {
        DebugLog.write("handleInterstitialAdFailedToLoad event received with message: " + _Message);
        interstitialAdLoad(INTERSTITIAL_AD_LOAD_RETRY_TIME);
        closedInterstitialAd(AdManager.InterstitialAdResult.ERROR);
    }

    internal void handleInterstitialAdOpening() => DebugLog.write("handleInterstitialAdOpening event received: " + response(interstitialAd));

    // without this a failed show would leave the interstitial "playing" and hold every scene change
    internal void handleInterstitialAdFailedToShow(string _Message)
    {
        DebugLog.write("handleInterstitialAdFailedToShow event received with message: " + _Message);
        interstitialAdLoad(0);
        closedInterstitialAd(AdManager.InterstitialAdResult.ERROR);
    }

    internal void handleInterstitialAdClosed()
    {
        DebugLog.write("handleInterstitialAdClosed event received");
        interstitialAdLoad(0);
        // Here FINISH is final, as an interstitial has no reward to check, and AdManager sends its
        // analytics event on it.
        closedInterstitialAd(AdManager.InterstitialAdResult.FINISH);
    }

    internal void handleBannerViewLoaded()
    {
        DebugLog.write("handleBannerViewLoaded event received: " + response(bannerView));
        bannerViewLoadFlg = true;
    }

    internal void handleBannerViewFailedToLoad(string _Message)
    {
        DebugLog.write("handleBannerViewFailedToLoad event received with message: " + _Message);
        // Only a retry is set: banners have no result that the game waits for.
        bannerViewLoad(BANNER_VIEW_LOAD_RETRY_TIME);
    }

    internal void handleBannerViewOpening() => DebugLog.write("handleBannerViewOpening event received");

    internal void handleBannerViewClosed() => DebugLog.write("handleBannerViewClosed event received");

    internal void handleMediumRectangleViewLoaded()
    {
        DebugLog.write("handleMediumRectangleViewLoaded event received: " + response(mediumRectangleView));
        // From now on AdManager may open the in-house panel when no interstitial is loaded.
        mediumRectangleViewLoadFlg = true;
    }

    internal void handleMediumRectangleViewFailedToLoad(string _Message)
    {
        DebugLog.write("handleMediumRectangleViewFailedToLoad event received with message: " + _Message);
        mediumRectangleViewLoad(MEDIUM_RECTANGLE_VIEW_LOAD_RETRY_TIME);
    }

    internal void handleMediumRectangleViewOpening() => DebugLog.write("handleMediumRectangleViewOpening event received");

    internal void handleMediumRectangleViewClosed() => DebugLog.write("handleMediumRectangleViewClosed event received");
}
