/*
 * Draws one banner or medium rectangle on the network's shared banner canvas. The base class runs
 * the timed load and calls Loaded on success, which builds a fresh view, a strip or a card
 * according to the format, and applies the remembered visibility. Show and Hide may therefore come
 * before, during or after a load. A small component on the view turns the strip's caption, and
 * Destroy ends both the view and the pending load.
 */
using System.Numerics;
using Homeward.Core;
using Homeward.Platform;
using Homeward.Scenes;

namespace Homeward.Ads.HouseAds;

/// <summary>
/// A banner or a medium rectangle: a strip (or a card) of the game's own promotion at a screen position, in a
/// size given in density-independent units. It appears when it has loaded, unless it was hidden.
/// </summary>
public sealed class HouseBannerView : HouseAdUnit
{
    private const float CAPTION_SECONDS = 6f;
    private static readonly string[] CAPTIONS = { "houseAd.banner1", "houseAd.banner2", "houseAd.banner3" };

    private GameObject? view;
    /// <summary>
    /// Keeps the last Show or Hide while no view exists yet, so a load that finishes later obeys
    /// it.
    /// </summary>
    private bool hiddenFlg;

    /// <summary>
    /// Only a size equal to 300 × 250 makes a medium rectangle; any other counts as a banner. The
    /// format picks the fault settings in Load and the layout in build.
    /// </summary>
    public HouseBannerView(string unitId, HouseAdSize size, HouseAdPosition position)
        : base(unitId, size == HouseAdSize.MediumRectangle ? HouseAdFormat.MediumRectangle : HouseAdFormat.Banner)
    {
        Size = size;
        Position = position;
    }

    public HouseAdSize Size { get; }
    public HouseAdPosition Position { get; }

    /// <summary>The drawn banner, once loaded.</summary>
    public GameObject? View => view;

    /// <summary>On screen: loaded and not hidden.</summary>
    public bool Visible => view is { IsDestroyed: false, ActiveSelf: true };

    public void Show()
    {
        hiddenFlg = false;
        view?.SetActive(true);
    }

    public void Hide()
    {
        hiddenFlg = true;
        view?.SetActive(false);
    }

    protected override void Loaded()
    {
        // A repeated load replaces the earlier view; without this the old one would stay on the
        // canvas beneath it.
        view?.Destroy();
        view = build();
        view.SetActive(!hiddenFlg);
    }

    public override void Destroy()
    {
        view?.Destroy();
        view = null;
        base.Destroy();
    }

    private GameObject build()
    {
        var canvas = network.bannerCanvas;
        var width = HouseAdNetwork.DpToCanvas(canvas, Size.Width);
        var height = HouseAdNetwork.DpToCanvas(canvas, Size.Height);
        // Positions count from the screen's centre, in canvas units. With a half height of 568 and
        // a banner 50 high, Bottom gives -568 + 25 = -543, so the banner's lower edge meets the
        // screen's.
        var halfScreen = canvas.World.Device.ScreenHeight * 0.5f / canvas.Scale;
        var y = Position switch
        {
            HouseAdPosition.Top => halfScreen - height * 0.5f,
            HouseAdPosition.Bottom => -halfScreen + height * 0.5f,
            _ => 0f,
        };
        var mediumFlg = Format == HouseAdFormat.MediumRectangle;
        var root = new GameObject(mediumFlg ? "HouseMediumRectangle" : "HouseBanner", canvas.GameObject);
        root.Transform.LocalPosition = new Vector3(0, y, 0);
        root.Transform.Size = new Vector2(width, height);
        // banners never take the pointer: what they cover stays usable
        // the frame picture is the plate the promotion is drawn on
        passive(SceneKit.decor("Frame", root, Vector2.Zero, new Vector2(width, height), "image_banner_frame", Color4.FromHex("#1b2039")));
        if (mediumFlg) buildCard(root, width, height);
        else buildStrip(root, width, height);
        // Only the strip has a "Caption" child; on a card the cycler gets no label and its refresh
        // does nothing.
        root.AddComponent<CaptionCycler>().setUp(root.Find("Caption")?.GetComponent<UiText>(), CAPTIONS, CAPTION_SECONDS);
        return root;
    }

    private static void buildStrip(GameObject root, float width, float height)
    {
        // Everything scales with the strip. At 320 × 50 the face is 40 wide and spans -150 to
        // -110, the caption runs from -100 to 105, and the mark starts at 107.5, so the three
        // never overlap.
        var face = height * 0.8f;
        passive(SceneKit.decor("Face", root, new Vector2(-width * 0.5f + face * 0.75f, 0), new Vector2(face, face), "girl_face_happy", SceneStyle.LAMP));
        var left = -width * 0.5f + face * 1.5f;
        var textWidth = width * 0.5f - left - height * 1.1f;
        var caption = SceneKit.label("Caption", root, new Vector2(left + textWidth * 0.5f, 0), new Vector2(textWidth, height * 0.8f), "", height * 0.34f, SceneStyle.TEXT);
        passive(caption);
        caption.SingleLine = true;
        caption.MinFontSize = height * 0.22f;
        passive(SceneKit.localLabel("AdMark", root, new Vector2(width * 0.5f - height * 0.6f, 0), new Vector2(height * 0.9f, height * 0.4f), "houseAd.markShort", height * 0.26f, SceneStyle.TEXT_SOFT));
    }

    private static void buildCard(GameObject root, float width, float height)
    {
        passive(SceneKit.decor("Picture", root, new Vector2(0, height * 0.1f), new Vector2(width * 0.9f, height * 0.68f), "image_result_ending_2", SceneStyle.DUSK));
        passive(SceneKit.label("Title", root, new Vector2(0, -height * 0.36f), new Vector2(width * 0.9f, height * 0.18f),
            Language.englishFlg ? "Homeward" : "おうちへかえろう", height * 0.12f, SceneStyle.TEXT)).Bold = true;
        passive(SceneKit.localLabel("AdMark", root, new Vector2(width * 0.4f, height * 0.47f), new Vector2(width * 0.18f, height * 0.06f), "houseAd.markShort", height * 0.05f, SceneStyle.TEXT_SOFT));
    }

    private static T passive<T>(T graphic) where T : UiGraphic
    {
        graphic.RaycastTarget = false;
        return graphic;
    }
}

/// <summary>Turns a banner's caption through its texts, and follows the language setting.</summary>
internal sealed class CaptionCycler : Component
{
    private UiText? label;
    private string[] keys = Array.Empty<string>();
    private float seconds = 1f;
    private float elapsed;

    public void setUp(UiText? _Label, string[] _Keys, float _Seconds)
    {
        label = _Label;
        keys = _Keys;
        seconds = _Seconds;
        refresh();
    }

    protected internal override void Update()
    {
        elapsed += World.Time.RealDeltaTime;
        refresh();
    }

    private void refresh()
    {
        if (label == null || keys.Length == 0) return;
        // The text is looked up again on each refresh, which is how a language change shows. With
        // 6 seconds a caption, 13 seconds gives index 2 and 18 seconds wraps to 0.
        label.Text = Language.text(keys[(int)(elapsed / seconds) % keys.Length]);
    }
}
