using System.Numerics;
using Homeward.Ads;
using Homeward.Core;
using Homeward.Platform;
using Homeward.Progress;

namespace Homeward.Scenes;

/// <summary>
/// The first scene. It hands its overlay to the scene controller, starts the managers, loads progress and
/// the bundles, and for now shows the game's name.
/// </summary>
public sealed class TitleScene : BaseScene
{
    private UiText? noticeLabel;

    public static void build()
    {
        var root = new GameObject(SceneNames.TITLE);
        var camera = SceneKit.camera(root);
        SceneController.instance.loading = SceneKit.loadingOverlay();
        var scene = root.AddComponent<TitleScene>();
        scene.uiCamera = camera;
        scene.setUp(root);
    }

    private void setUp(GameObject root)
    {
        MainEngine.instance.init();
        GameManager.instance.init();
        GameManager.instance.loadSpriteAtlas();
        GameManager.instance.loadStagePrefabs();

        var canvas = SceneKit.canvas("TitleCanvas", root, 0).GameObject;
        SceneKit.image("Background", canvas, Vector2.Zero, new Vector2(640, 1600), Color4.FromHex("#1b2340"));
        SceneKit.image("Moon", canvas, new Vector2(170, 330), new Vector2(90, 90), Color4.FromHex("#f6e7b8"));
        SceneKit.image("Ground", canvas, new Vector2(0, -430), new Vector2(640, 460), Color4.FromHex("#141a2e"));
        SceneKit.image("Window", canvas, new Vector2(-120, -250), new Vector2(80, 100), Color4.FromHex("#f2b65a"));
        SceneKit.label("TitleJa", canvas, new Vector2(0, 160), new Vector2(600, 120), "おうちへかえろう", 64, Color4.FromHex("#fbeed3"));
        SceneKit.label("TitleEn", canvas, new Vector2(0, 70), new Vector2(600, 60), "Homeward", 40, Color4.FromHex("#c9d3f0"));
        noticeLabel = SceneKit.label("Notice", canvas, new Vector2(0, -80), new Vector2(560, 160), "", 22, Color4.FromHex("#ffd7c2"));
    }

    protected internal override void Update()
    {
        if (noticeLabel != null && noticeLabel.Text.Length == 0 && PlayerNotice.take() is { } notice) noticeLabel.Text = notice;
    }
}
