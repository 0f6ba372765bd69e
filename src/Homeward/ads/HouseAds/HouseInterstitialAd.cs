/*
 * Shows a loaded promotion once on the full-screen canvas: Show opens a HousePromotionPanel and
 * turns its closing into the closed event, while Destroy removes the panel without that event.
 */
namespace Homeward.Ads.HouseAds;

/// <summary>A full-screen promotion card with a close button.</summary>
public sealed class HouseInterstitialAd : HouseAdUnit
{
    /// <summary>Seconds before the close button appears.</summary>
    public const float CLOSE_DELAY = 1.5f;

    private HousePromotionPanel? panel;

    public HouseInterstitialAd(string unitId) : base(unitId, HouseAdFormat.Interstitial) { }

    public HousePromotionPanel? Panel => panel;

    public event Action<string>? OnAdFailedToShow;

    public void Show()
    {
        if (!IsLoaded()) return;
        // Spent even if the show fails below, so a further Show returns silently until another
        // load succeeds.
        loadedFlg = false;
        if (network.settings.failShow.Contains(Format))
        {
            Raise(() => OnAdFailedToShow?.Invoke("Show failed: the house network was told to fail shows (" + Format + ")"));
            return;
        }
        panel = HousePromotionPanel.open(network.fullScreenCanvas.GameObject, CLOSE_DELAY, rewarded: false);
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
