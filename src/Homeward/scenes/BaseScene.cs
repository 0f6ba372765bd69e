using Homeward.Ads;
using Homeward.Core;
using Homeward.Platform;

namespace Homeward.Scenes;

/// <summary>
/// Base of the three scenes. On creation it becomes the current scene; <see cref="remove"/> releases the
/// banners it showed and may run twice (on leaving and on destruction).
/// </summary>
public abstract class BaseScene : Component
{
    public Camera? uiCamera;
    public int onButtonFlg;
    public int onButtonNo;

    protected internal override void Awake()
    {
        SceneController.instance.currentScene = this;
        AdManager.instance.pointCanvases(uiCamera ?? World.MainCamera);
    }

    protected internal override void OnDestroy() => remove();

    public virtual void remove()
    {
        var ads = AdManager.instance;
        ads.stopBannerView();
        ads.stopMediumRectangleView();
    }
}
