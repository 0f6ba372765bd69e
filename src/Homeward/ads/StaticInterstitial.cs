using System.Numerics;
using Homeward.Core;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Pops;
using Homeward.Scenes;
using static Homeward.Input.MouseEvent;

namespace Homeward.Ads;

/// <summary>
/// The in-house full-screen panel shown when no interstitial is ready: a medium rectangle in its centre,
/// the banner hidden while it is up and brought back on close if one was showing.
/// </summary>
public class BaseStaticInterstitial : Component
{
    private Canvas? canvasTemp;
    private bool createdFlg;

    public MouseInput? closeButton;
    public bool bannerViewPlayFlg;

    public Canvas canvas => canvasTemp ??= GetComponent<Canvas>() ?? GameObject.AddComponent<Canvas>();

    /// <summary>Registers the close button; runs once, on the first open.</summary>
    protected virtual void create()
    {
        if (closeButton != null) MouseInputManager.instance.addEventListener(MouseEventType.CLICK, closeButton, _ => close());
    }

    public virtual void open(bool _BannerViewPlayFlg)
    {
        if (!createdFlg)
        {
            createdFlg = true;
            create();
        }
        bannerViewPlayFlg = _BannerViewPlayFlg;
        GameObject.SetActive(true);
        var ads = AdManager.instance;
        if (ads.adNetworkScript != null)
        {
            ads.adNetworkScript.stopBannerView();
            ads.bannerViewPlayFlg = false;
        }
        ads.playMediumRectangleView(AdManager.BannerViewPosition.CENTER);
    }

    /// <summary>Esc closes the stand-in as its button does; late, so the scene behind does not take the same key.</summary>
    protected internal override void LateUpdate()
    {
        if (closeButton != null && World.Device.IsKeyPressed(Key.Escape)) close();
    }

    public virtual void close()
    {
        GameObject.SetActive(false);
        var ads = AdManager.instance;
        if (ads.adNetworkScript != null)
        {
            ads.adNetworkScript.stopMediumRectangleView();
            ads.mediumRectangleViewPlayFlg = false;
        }
        if (bannerViewPlayFlg) ads.playBannerView();
    }
}

public sealed class StaticInterstitial : BaseStaticInterstitial
{
    public const int SORTING_ORDER = 900;

    public static StaticInterstitial build()
    {
        var canvas = SceneKit.canvas("StaticInterstitial", null, SORTING_ORDER);
        var root = canvas.GameObject;
        var panel = root.AddComponent<StaticInterstitial>();
        // the shade takes the taps meant for the scene behind
        SceneKit.image("Shade", root, Vector2.Zero, new Vector2(2400, 2400), new Color4(0.02f, 0.03f, 0.08f, 0.86f));
        SceneKit.localLabel("Heading", root, new Vector2(0, 330), new Vector2(560, 60), "houseAd.break", 32, SceneStyle.TEXT);
        panel.closeButton = SceneKit.button("CloseButton", root, new Vector2(0, -330), new Vector2(360, 92), "image_button_teal_wide", PopKit.BUTTON, "houseAd.close", 30);
        root.SetActive(false);
        return panel;
    }

    public override void open(bool _BannerViewPlayFlg)
    {
        if (closeButton != null && SceneKit.faceOf(closeButton) is { Sprite: null } face) SceneKit.setFace(face, "image_button_teal_wide", PopKit.BUTTON);
        base.open(_BannerViewPlayFlg);
    }
}
