using Homeward.Core;
using Homeward.Platform;

namespace Homeward.Ads.HouseAds;

/// <summary>The four kinds of advertisement the house network serves.</summary>
public enum HouseAdFormat { Rewarded, Interstitial, Banner, MediumRectangle }

/// <summary>Where a banner view sits on the screen.</summary>
public enum HouseAdPosition { Top, Bottom, Center }

/// <summary>A banner size in density-independent units (1 unit = 1/160 inch).</summary>
public readonly record struct HouseAdSize(int Width, int Height)
{
    public static readonly HouseAdSize Banner = new(320, 50);
    public static readonly HouseAdSize MediumRectangle = new(300, 250);
}

/// <summary>What the network says about the advertisement it served.</summary>
public sealed record HouseResponseInfo(string MediationAdapterClassName, string ResponseId);

/// <summary>
/// The game's own advertising network for the desktop: it serves the game's promotion panels in place of a
/// phone's ad network, with the same life cycle (load, show, hide, destroy and their events) and with
/// simulated latency. Settings can make it fail (see <see cref="HouseAdSettings"/>). Every event is raised
/// from the frame loop, never from inside the call that caused it, as a real network would.
/// </summary>
public sealed class HouseAdNetwork : Component
{
    public const string ADAPTER_NAME = "HouseAdsAdapter";

    /// <summary>Sorting order of the full-screen panels: above the scenes, their pops and the ad overlays.</summary>
    public const int FULL_SCREEN_ORDER = 950;

    /// <summary>Sorting order of banners and medium rectangles: above the game's in-house panel (900).</summary>
    public const int BANNER_ORDER = 920;

    private static HouseAdNetwork? current;

    private readonly Dictionary<string, bool> consent = new();
    private Canvas? fullScreenCanvasTemp;
    private Canvas? bannerCanvasTemp;

    public HouseAdSettings settings { get; private set; } = new();

    public bool initializedFlg { get; private set; }

    /// <summary>The network of the running world, made on first use from the game's settings.</summary>
    public static HouseAdNetwork instance
    {
        get
        {
            if (current != null && !current.GameObject.IsDestroyed && HasSameWorld(current)) return current;
            var obj = new GameObject("[HouseAdNetwork]");
            obj.DontDestroyOnLoad();
            current = obj.AddComponent<HouseAdNetwork>();
            current.settings = HouseAdSettings.fromGameSettings();
            return current;
        }
    }

    private static bool HasSameWorld(HouseAdNetwork network) => World.HasCurrent && network.GameObject.World == World.Current;

    /// <summary>Starts the network; the call-back receives each adapter's state (1 = ready) once it is up.</summary>
    public static void Initialize(Action<Dictionary<string, int>> onComplete)
    {
        var network = instance;
        network.Later(network.settings.initSeconds, () =>
        {
            network.initializedFlg = true;
            onComplete(new Dictionary<string, int> { [ADAPTER_NAME] = 1 });
        });
    }

    /// <summary>Consent metadata for a mediated network ("gdpr.consent" …); kept, nothing is sent anywhere.</summary>
    public static void SetConsentMetaData(string key, bool value) => instance.consent[key] = value;

    public static bool? ConsentMetaData(string key) => instance.consent.TryGetValue(key, out var v) ? v : null;

    /// <summary>Runs an action after some seconds of real time, on the frame loop.</summary>
    internal Tween Later(float seconds, Action action) =>
        Tweens.DelayedCall(Math.Max(0f, seconds), action, GameObject).SetUpdate(true);

    internal HouseResponseInfo NewResponse() => new(ADAPTER_NAME, Guid.NewGuid().ToString("N")[..16]);

    /// <summary>The persistent canvas the full-screen panels are drawn on.</summary>
    internal Canvas fullScreenCanvas => fullScreenCanvasTemp ??= MakeCanvas("HouseAdFullScreen", FULL_SCREEN_ORDER);

    internal Canvas bannerCanvas => bannerCanvasTemp ??= MakeCanvas("HouseAdBanners", BANNER_ORDER);

    private Canvas MakeCanvas(string name, int order)
    {
        var obj = new GameObject(name, GameObject);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        return canvas;
    }

    /// <summary>Stage units of the canvas for a length in density-independent units.</summary>
    internal static float DpToCanvas(Canvas canvas, float dp) => dp * canvas.World.Device.Dpi / 160f / canvas.Scale;
}

/// <summary>
/// How the house network behaves: latencies, the length of the rewarded video, and faults to inject.
/// Read from settings.json ("houseAds…" keys); tests and the screenshot command change them directly.
/// </summary>
public sealed class HouseAdSettings
{
    public float initSeconds = 0.3f;
    public float loadSeconds = 1.0f;
    public float rewardedSeconds = 15f;

    /// <summary>Formats whose loads fail with "no fill".</summary>
    public HashSet<HouseAdFormat> failLoad = new();

    /// <summary>Formats whose loads never finish.</summary>
    public HashSet<HouseAdFormat> hangLoad = new();

    /// <summary>Formats that load but fail when shown.</summary>
    public HashSet<HouseAdFormat> failShow = new();

    public static HouseAdSettings fromGameSettings() => new()
    {
        initSeconds = number("houseAdsInitSeconds", 0.3f),
        loadSeconds = number("houseAdsLoadSeconds", 1.0f),
        rewardedSeconds = number("houseAdsRewardedSeconds", 15f),
        failLoad = formats(GameSettings.Get("houseAdsFailLoad", "")),
        hangLoad = formats(GameSettings.Get("houseAdsHangLoad", "")),
        failShow = formats(GameSettings.Get("houseAdsFailShow", "")),
    };

    private static float number(string key, float fallback) =>
        float.TryParse(GameSettings.Get(key, ""), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var v) && v >= 0 ? v : fallback;

    /// <summary>"rewarded, banner" or "all"; unknown names are ignored.</summary>
    public static HashSet<HouseAdFormat> formats(string _Text)
    {
        var set = new HashSet<HouseAdFormat>();
        foreach (var part in _Text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (part.Equals("all", StringComparison.OrdinalIgnoreCase)) set.UnionWith(Enum.GetValues<HouseAdFormat>());
            else if (Enum.TryParse<HouseAdFormat>(part, true, out var format)) set.Add(format);
        }
        return set;
    }
}
