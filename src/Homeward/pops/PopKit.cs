using System.Numerics;
using Homeward.Platform;
using Homeward.Scenes;

namespace Homeward.Pops;

/// <summary>The shared look of the pops: the shade over the scene, the panel, its title and buttons.</summary>
public static class PopKit
{
    public static readonly Color4 SHADE = new(0.02f, 0.03f, 0.08f, 0.62f);
    public static readonly Color4 PANEL = Color4.FromHex("#f6eedf");
    public static readonly Color4 PANEL_EDGE = Color4.FromHex("#c9a978");
    public static readonly Color4 INK = Color4.FromHex("#2e2b3a");
    public static readonly Color4 BUTTON = Color4.FromHex("#33406a");
    public static readonly Color4 BUTTON_QUIET = Color4.FromHex("#8c8a99");
    public static readonly Color4 ACCENT = Color4.FromHex("#e9a23b");

    /// <summary>A pop's root: inactive, faded out, and its component attached.</summary>
    public static T root<T>(string _Name, GameObject _Parent) where T : BasePop, new()
    {
        var obj = new GameObject(_Name, _Parent);
        obj.AddComponent<CanvasGroup>().Alpha = 0f;
        var pop = obj.AddComponent<T>();
        obj.SetActive(false);
        return pop;
    }

    /// <summary>A full-screen shade that takes the taps meant for the scene behind the pop.</summary>
    public static UiImage shade(GameObject _Root) => SceneKit.image("Shade", _Root, Vector2.Zero, new Vector2(2400, 2400), SHADE);

    /// <summary>The panel with its edge; returns the panel object that holds the pop's contents.</summary>
    public static GameObject panel(GameObject _Root, Vector2 _Size, Vector2? _Position, string _SpriteName)
    {
        var position = _Position ?? Vector2.Zero;
        var edge = SceneKit.image("PanelEdge", _Root, position, _Size + new Vector2(12, 12), PANEL_EDGE);
        var panel = SceneKit.image("Panel", _Root, position, _Size, PANEL);
        SceneKit.setFace(panel, _SpriteName, PANEL);
        // the panel pictures draw their own border
        if (panel.Sprite != null) edge.GameObject.SetActive(false);
        return panel.GameObject;
    }

    public static UiText title(GameObject _Panel, float _Y, string _TextKey) =>
        SceneKit.localLabel("Title", _Panel, new Vector2(0, _Y), new Vector2(460, 64), _TextKey, 36, INK);

    public static UiText text(GameObject _Panel, Vector2 _Position, Vector2 _Size, string _TextKey, float _FontSize = 30) =>
        SceneKit.localLabel("Text", _Panel, _Position, _Size, _TextKey, _FontSize, INK);
}
