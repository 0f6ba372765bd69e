using Homeward.Ads.HouseAds;
using Homeward.Core;

namespace Homeward.Ads;

/// <summary>Connects the install-attribution service each time the ad services start.</summary>
public sealed class AttributionScript
{
    private HouseAttribution? baseAttributionTemp;

    /// <summary>
    /// The service's instance for the game's key. The key is a setting ("attributionKey"); the adData cell
    /// is only read when the setting is missing.
    /// </summary>
    public HouseAttribution baseAttribution
    {
        get
        {
            if (baseAttributionTemp != null) return baseAttributionTemp;
            var key = GameSettings.Get("attributionKey", AdManager.instance.adData.cellOr(1, 3, ""));
            baseAttributionTemp = HouseAttribution.GetInstance(key);
            baseAttributionTemp.AppStoreType = HouseAttribution.StoreType.AndroidStore;
            return baseAttributionTemp;
        }
    }

    public void connect() => baseAttribution.Connect();
}
