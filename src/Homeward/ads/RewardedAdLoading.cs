using System.Numerics;
using Homeward.Platform;
using Homeward.Scenes;

namespace Homeward.Ads;

/// <summary>The overlay shown while a rewarded video is being fetched; it stays behind the video while it plays.</summary>
public class BaseRewardedAdLoading : Component
{
    public virtual void open() => GameObject.SetActive(true);

    public virtual void close() => GameObject.SetActive(false);
}

/// <summary>The loading overlay with its spinner, which turns by −45° every quarter second.</summary>
public sealed class RewardedAdLoading : BaseRewardedAdLoading
{
    public const int SORTING_ORDER = 900;
    public const float STEP_TIME = 0.25f;

    public UiImage? loadingImages;
    public float deltaTimeTemp;

    public static RewardedAdLoading build()
    {
        var canvas = SceneKit.canvas("RewardedAdLoading", null, SORTING_ORDER);
        var root = canvas.GameObject;
        var overlay = root.AddComponent<RewardedAdLoading>();
        // the shade keeps the scene from being played while the video is fetched
        SceneKit.image("Shade", root, Vector2.Zero, new Vector2(2400, 2400), new Color4(0.02f, 0.03f, 0.08f, 0.6f));
        SceneKit.decor("Plate", root, new Vector2(0, 0), new Vector2(420, 240), null, new Color4(0.06f, 0.07f, 0.12f, 1f));
        overlay.loadingImages = SceneKit.decor("LoadingImages", root, new Vector2(0, 40), new Vector2(96, 96), "image_ad_spinner", SceneStyle.LAMP);
        SceneKit.localLabel("Label", root, new Vector2(0, -60), new Vector2(520, 50), "houseAd.loading", 26, SceneStyle.TEXT);
        root.SetActive(false);
        return overlay;
    }

    public override void open()
    {
        if (loadingImages is { Sprite: null }) SceneKit.setFace(loadingImages, "image_ad_spinner", SceneStyle.LAMP);
        base.open();
    }

    protected internal override void Update()
    {
        deltaTimeTemp += World.Time.DeltaTime;
        if (deltaTimeTemp < STEP_TIME || loadingImages == null) return;
        loadingImages.Transform.LocalRotation -= 45f;
        deltaTimeTemp -= STEP_TIME;
    }
}
