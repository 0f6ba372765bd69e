using System.Numerics;
using Homeward.Platform;
using Homeward.Scenes;

namespace Homeward.Ads;

/// <summary>
/// Holds the frame whose size on screen is the size of the banner the game asks for. It stays inactive:
/// it is only switched on for the moment the frame is measured.
/// </summary>
public sealed class BannerViewHolder : Component
{
    public const int SORTING_ORDER = 880;

    private Canvas? canvasTemp;

    public UiImage? bannerViewFrame;

    public Canvas canvas => canvasTemp ??= GetComponent<Canvas>() ?? GameObject.AddComponent<Canvas>();

    /// <summary>
    /// The holder with its frame at the bottom of the screen, where the banner goes. The frame is a slim
    /// 640 × 60 so that the banner leaves the message frame's first two lines and the page buttons in view.
    /// </summary>
    public static BannerViewHolder build()
    {
        var canvas = SceneKit.canvas("BannerViewHolder", null, SORTING_ORDER);
        var holder = canvas.GameObject.AddComponent<BannerViewHolder>();
        holder.bannerViewFrame = SceneKit.decor("BannerViewFrame", canvas.GameObject, new Vector2(0, -530), new Vector2(640, 60), "image_banner_frame", Color4.Clear);
        canvas.GameObject.SetActive(false);
        return holder;
    }
}
