namespace Homeward.Ads.HouseAds;

/// <summary>
/// A rewarded "video": the game's own animated promotion with a countdown. Watched to the end it raises
/// the earned-reward event and then closes; closed early it only closes.
/// </summary>
public sealed class HouseRewardedAd : HouseAdUnit
{
    public const double REWARD_AMOUNT = 1;
    public const string REWARD_TYPE = "hint";

    private HousePromotionPanel? panel;

    public HouseRewardedAd(string unitId) : base(unitId, HouseAdFormat.Rewarded) { }

    public event Action<string>? OnAdFailedToShow;
    public event Action<double, string>? OnUserEarnedReward;

    /// <summary>The panel on screen, while the video plays.</summary>
    public HousePromotionPanel? Panel => panel;

    public void Show()
    {
        if (!IsLoaded())
        {
            Raise(() => OnAdFailedToShow?.Invoke("The ad is not loaded yet"));
            return;
        }
        // an ad is shown once; the next show needs a new load
        loadedFlg = false;
        if (network.settings.failShow.Contains(Format))
        {
            Raise(() => OnAdFailedToShow?.Invoke("Show failed: the house network was told to fail shows (" + Format + ")"));
            return;
        }
        panel = HousePromotionPanel.open(network.fullScreenCanvas.GameObject, network.settings.rewardedSeconds, rewarded: true);
        panel.onFinished = () => Raise(() => OnUserEarnedReward?.Invoke(REWARD_AMOUNT, REWARD_TYPE));
        panel.onClosed = () =>
        {
            panel = null;
            RaiseClosed();
        };
        RaiseOpening();
    }

    public override void Destroy()
    {
        panel?.dismiss();
        panel = null;
        base.Destroy();
    }
}
