/*
 * Fades a cover by tweening its CanvasGroup. At most one tween is held in sequence, and each fade
 * kills the one before it, so two never pull at the same alpha. When a fade ends, the object is
 * switched off.
 */
using Homeward.Platform;

namespace Homeward.Scenes;

/// <summary>The full-screen cover of the game scene, used for fades (the screen starts covered).</summary>
public sealed class GameSceneFg : Component
{
    private CanvasGroup? canvasGroupTemp;
    private Tween? sequence;

    /// <summary>
    /// Looked up on first use and then kept, and added if the object has none.
    /// </summary>
    public CanvasGroup canvasGroup => canvasGroupTemp ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
    public UiImage image => GetComponent<UiImage>()!;

    /// <summary>Fades in, holds, fades out, then switches the cover off.</summary>
    public void fadeInOut(float _FadeInDuration, float _Duration, float _FadeOutDuration)
    {
        GameObject.SetActive(true);
        canvasGroup.Alpha = 0f;
        sequence?.Kill();
        var obj = GameObject;
        sequence = Tweens.Sequence(obj)
            .Append(Tweens.Fade(canvasGroup, 1f, _FadeInDuration))
            .AppendInterval(_Duration)
            .Append(Tweens.Fade(canvasGroup, 0f, _FadeOutDuration))
            .AppendCallback(() => obj.SetActive(false));
    }

    /// <summary>
    /// Starts from the current alpha and does not switch the object on, so the cover must already
    /// be active to be seen.
    /// </summary>
    public void fadeOut(float _FadeOutDuration)
    {
        sequence?.Kill();
        var obj = GameObject;
        sequence = Tweens.Fade(canvasGroup, 0f, _FadeOutDuration).OnComplete(() => obj.SetActive(false));
    }

    /// <summary>
    /// Stops a running fade from touching a destroyed cover.
    /// </summary>
    protected internal override void OnDestroy() => sequence?.Kill();
}
