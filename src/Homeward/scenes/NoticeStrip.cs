using System.Numerics;
using Homeward.Core;
using Homeward.Platform;

namespace Homeward.Scenes;

/// <summary>
/// Shows the player's notices (a save that cannot be written, one that was repaired) over a scene, each for
/// a while, without taking taps: they can come at any moment of play, not only on the title.
/// </summary>
public sealed class NoticeStrip : Component
{
    public const float SHOW_TIME = 10f;
    public const int SORTING_ORDER = 90;

    private UiImage backdrop = null!;
    private UiText label = null!;
    private float shownTime;

    public string text => label.Text;

    public static NoticeStrip build(GameObject _Root, float _Y)
    {
        var canvas = SceneKit.canvas("NoticeCanvas", _Root, SORTING_ORDER).GameObject;
        var strip = canvas.AddComponent<NoticeStrip>();
        strip.backdrop = SceneKit.image("NoticeBackdrop", canvas, new Vector2(0, _Y), new Vector2(600, 130), new Color4(0.08f, 0.06f, 0.1f, 0.88f));
        strip.backdrop.RaycastTarget = false;
        strip.label = SceneKit.label("Notice", strip.backdrop.GameObject, Vector2.Zero, new Vector2(570, 120), "", 20, Color4.FromHex("#ffd7c2"));
        strip.backdrop.GameObject.SetActive(false);
        return strip;
    }

    protected internal override void Update()
    {
        if (backdrop.GameObject.ActiveSelf)
        {
            shownTime += World.Time.DeltaTime;
            if (shownTime < SHOW_TIME) return;
            backdrop.GameObject.SetActive(false);
            label.Text = "";
        }
        if (PlayerNotice.take() is not { } notice) return;
        label.Text = PlayerNotice.inCurrentLanguage(notice);
        shownTime = 0;
        backdrop.GameObject.SetActive(true);
    }
}
