using Homeward.Platform;

namespace Homeward.Ads.HouseAds;

/// <summary>
/// What every house advertisement shares: a unit identifier, a load that takes a while and may fail or
/// never end (as the settings say), and the response of the last load.
/// </summary>
public abstract class HouseAdUnit
{
    private Tween? loadTimer;
    private int loadNo;

    protected HouseAdUnit(string unitId, HouseAdFormat format)
    {
        UnitId = unitId;
        Format = format;
    }

    public string UnitId { get; }
    public HouseAdFormat Format { get; }
    public HouseResponseInfo? ResponseInfo { get; private set; }
    public bool Destroyed { get; private set; }

    protected bool loadedFlg;
    protected static HouseAdNetwork network => HouseAdNetwork.instance;

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdClosed;

    public bool IsLoaded() => loadedFlg && !Destroyed;

    /// <summary>Asks for a new advertisement; a load already under way is replaced.</summary>
    public void Load()
    {
        if (Destroyed) return;
        loadTimer?.Kill();
        var settings = network.settings;
        // a hung load simply never answers, so the caller's own time-out has to end the wait
        if (settings.hangLoad.Contains(Format)) return;
        var no = ++loadNo;
        loadTimer = network.Later(settings.loadSeconds, () =>
        {
            if (Destroyed || no != loadNo) return;
            if (network.settings.failLoad.Contains(Format))
            {
                OnAdFailedToLoad?.Invoke("No fill: the house network was told to fail loads (" + Format + ")");
                return;
            }
            ResponseInfo = network.NewResponse();
            loadedFlg = true;
            Loaded();
            OnAdLoaded?.Invoke();
        });
    }

    public virtual void Destroy()
    {
        Destroyed = true;
        loadTimer?.Kill();
        loadedFlg = false;
    }

    /// <summary>Runs when a load has succeeded, before the loaded event.</summary>
    protected virtual void Loaded() { }

    /// <summary>Raises an event from the frame loop, after the caller has returned.</summary>
    protected void Raise(Action action) => network.Later(0f, () =>
    {
        if (!Destroyed) action();
    });

    protected void RaiseOpening() => Raise(() => OnAdOpening?.Invoke());
    protected void RaiseClosed() => Raise(() => OnAdClosed?.Invoke());
}
