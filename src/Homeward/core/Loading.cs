/*
 * Covers the screen while SceneController swaps scenes. The open flag is raised only when the fade
 * in has ended, and SceneController holds the new scene back until then. Closing lowers the flag
 * at once but leaves the object active until the fade out ends, which keeps further scene changes
 * refused for that time. Both directions share one tween handle, so a new fade replaces the
 * running one.
 */
using Homeward.Platform;
using Homeward.Progress;

namespace Homeward.Core;

/// <summary>
/// The full-screen loading overlay: fades in over 0.5 s, cycles its six-frame picture every 0.1 s while
/// shown, fades out over 0.5 s and then switches itself off.
/// </summary>
public sealed class Loading : BaseLoading
{
    public const int LOADING_IMAGE_NUM = 6;
    public const float FADE_TIME = 0.5f;

    private CanvasGroup? canvasGroupTemp;
    private Tween? sequence;

    public UiImage? loadingImage;
    public int loadingImageNo { get; private set; } = 1;
    private float deltaTimeTemp;

    public CanvasGroup canvasGroup => canvasGroupTemp ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    public override void open()
    {
        GameObject.SetActive(true);
        // A close may still be fading; left alive, its completion would switch the object off
        // under the new fade.
        killFade();
        sequence = Tweens.Fade(canvasGroup, 1f, FADE_TIME).SetEase(Ease.Linear).OnComplete(() => openCompleteFlgTemp = true);
        loadingImageNo = 1;
        showFrame();
        deltaTimeTemp = 0;
    }

    public override void close()
    {
        openCompleteFlgTemp = false;
        killFade();
        sequence = Tweens.Fade(canvasGroup, 0f, FADE_TIME).SetEase(Ease.Linear).OnComplete(() => GameObject.SetActive(false));
    }

    protected internal override void Update()
    {
        deltaTimeTemp += World.Time.DeltaTime;
        if (deltaTimeTemp < 0.1f) return;
        loadingImageNo = loadingImageNo >= LOADING_IMAGE_NUM ? 1 : loadingImageNo + 1;
        showFrame();
        // The surplus over 0.1 s is dropped, so one long frame advances one picture, not several.
        deltaTimeTemp = 0;
    }

    public void remove() => killFade();

    protected internal override void OnDestroy() => killFade();

    private void killFade()
    {
        sequence?.Kill();
        sequence = null;
    }

    private void showFrame()
    {
        if (loadingImage == null || !GameManager.exists) return;
        // The fixed 0 and the number give names from 01 to 06; a tenth picture would be looked up
        // as 010.
        var sprite = GameManager.instance.sprite_atlas?.GetSprite("image_loading_anime_0" + loadingImageNo);
        if (sprite != null) loadingImage.Sprite = sprite;
    }
}
