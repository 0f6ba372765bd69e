using System.Text.Json;
using Homeward.Ads;
using Homeward.Ads.HouseAds;
using Homeward.Tests.Support;

namespace Homeward.Tests.Ads;

/// <summary>Steps for tests of the advertising: a quick house network, readiness, and what reached the game.</summary>
public static class AdSteps
{
    /// <summary>Makes the house network quick, so that tests do not wait a real video's length.</summary>
    public static HouseAdSettings QuickAds(this Fixture fx, float rewardedSeconds = 2f)
    {
        var settings = HouseAdNetwork.instance.settings;
        settings.initSeconds = 0.1f;
        settings.loadSeconds = 0.3f;
        settings.rewardedSeconds = rewardedSeconds;
        return settings;
    }

    /// <summary>Runs frames until the ad network has started and, unless told otherwise, the rewarded video has loaded.</summary>
    public static AdNetworkScript WaitForAds(this Fixture fx, bool rewarded = true)
    {
        fx.FramesUntil(() => AdManager.instance.adNetworkScript is { sdkInitComplete: true } n && (!rewarded || n.rewardedAdAvailable),
            because: "the ad network did not get ready");
        return AdManager.instance.adNetworkScript!;
    }

    /// <summary>Collects every rewarded result the game receives.</summary>
    public static List<AdManager.RewardedAdResult> RewardedResults(this Fixture fx)
    {
        var results = new List<AdManager.RewardedAdResult>();
        AdManager.instance.onClosedRewardedAd += results.Add;
        return results;
    }

    /// <summary>The analytics event names written so far, in order.</summary>
    public static List<string> LoggedEvents(this Fixture fx)
    {
        var file = Path.Combine(fx.DataDir, EventLogger.FILE_NAME);
        if (!File.Exists(file)) return new List<string>();
        return File.ReadAllLines(file).Select(line => JsonDocument.Parse(line).RootElement.GetProperty("name").GetString()!).ToList();
    }

    /// <summary>The rewarded video's panel while it plays.</summary>
    public static HousePromotionPanel? VideoPanel() => AdManager.instance.adNetworkScript?.rewardedAd?.Panel;
}
