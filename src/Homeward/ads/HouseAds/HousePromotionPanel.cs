/*
 * Builds and runs one full-screen promotion, either a rewarded video or an interstitial. The
 * caller opens it, then sets the call-backs. Update drives everything from the elapsed real time:
 * the walking girl, the texts, the end of the video and the closing. The close button and Esc only
 * set a flag, which the next Update turns into a close. A rewarded panel played to its end reports
 * onFinished, holds its end card and then closes with onClosed, while dismiss removes the panel
 * silently.
 */
using System.Numerics;
using Homeward.Core;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Scenes;
using static Homeward.Input.MouseEvent;

namespace Homeward.Ads.HouseAds;

/// <summary>
/// The full-screen promotion the house network plays: the game's night sky with the girl walking home, a
/// caption, and a close button. As a rewarded video it counts down and reports the end before it closes;
/// as an interstitial its close button appears after a moment.
/// </summary>
public sealed class HousePromotionPanel : Component
{
    /// <summary>How long the "reward earned" card stays before the video closes by itself.</summary>
    public const float END_CARD_SECONDS = 1.2f;

    private const float WALK_FRAME_SECONDS = 0.2f;
    private static readonly string[] CAPTIONS = { "houseAd.caption1", "houseAd.caption2", "houseAd.caption3" };

    public bool rewardedFlg { get; private set; }
    /// <summary>
    /// The length of the video when rewarded; for an interstitial, the wait before the close button
    /// appears.
    /// </summary>
    public float seconds { get; private set; }
    public float elapsed { get; private set; }
    public bool finishedFlg { get; private set; }

    public MouseInput closeButton = null!;
    public UiText countdownText = null!;
    public UiImage progressBar = null!;
    private UiImage? girl;
    private UiText caption = null!;
    private bool closeFlg;
    private float endCardTemp;
    private float walkTemp;
    private int walkFrame;

    /// <summary>
    /// Raised at most once, only by a rewarded panel that reached its full length, and ahead of
    /// onClosed. Closing early raises onClosed alone, so the caller can tell the two apart.
    /// </summary>
    internal Action? onFinished;
    internal Action? onClosed;

    public static HousePromotionPanel open(GameObject _Canvas, float _Seconds, bool rewarded)
    {
        var root = new GameObject(rewarded ? "HouseRewardedVideo" : "HouseInterstitial", _Canvas);
        var panel = root.AddComponent<HousePromotionPanel>();
        panel.rewardedFlg = rewarded;
        panel.seconds = _Seconds;
        // Must follow the two assignments above, because build reads rewardedFlg to choose the
        // layout.
        panel.build();
        return panel;
    }

    private void build()
    {
        var root = GameObject;
        // the backdrop takes every tap meant for the game behind
        SceneKit.image("Backdrop", root, Vector2.Zero, new Vector2(2400, 2400), SceneStyle.DEEP);
        var sky = SceneKit.decor("Sky", root, Vector2.Zero, new Vector2(640, 1120), "image_title_bg", SceneStyle.NIGHT);
        sky.RaycastTarget = false;
        var glow = SceneKit.decor("Glow", root, Vector2.Zero, new Vector2(640, 1120), "image_title_bg_b", SceneStyle.DUSK);
        var glowGroup = glow.GameObject.AddComponent<CanvasGroup>();
        glowGroup.Alpha = 0f;
        Tweens.Sequence(glow.GameObject).Append(Tweens.Fade(glowGroup, 1f, 1.5f)).Append(Tweens.Fade(glowGroup, 0f, 1.5f)).SetLoops(-1).SetUpdate(true);

        if (!rewardedFlg)
            SceneKit.decor("Picture", root, new Vector2(0, 150), new Vector2(480, 360), "image_result_ending_1", SceneStyle.DUSK);

        girl = SceneKit.decor("Girl", root, new Vector2(-380, -170), new Vector2(60, 120), "girl_side_right_walk1", SceneStyle.LAMP);
        // The path starts and ends 380 units from the centre, outside the 640-wide sky (320 each
        // side), so the jump back at each loop happens beyond its edge.
        Tweens.MoveLocal(girl.GameObject, new Vector3(380, -170, 0), 8f).SetEase(Ease.Linear).SetLoops(-1).SetUpdate(true);

        var plate = SceneKit.decor("CaptionPlate", root, new Vector2(0, -420), new Vector2(600, 170), null, new Color4(0.06f, 0.07f, 0.12f, 0.78f));
        SceneKit.label("Title", plate.GameObject, new Vector2(0, 40), new Vector2(560, 60), Language.englishFlg ? "Homeward" : "おうちへかえろう", 38, SceneStyle.TEXT).Bold = true;
        caption = SceneKit.label("Caption", plate.GameObject, new Vector2(0, -30), new Vector2(560, 70), Language.text(CAPTIONS[0]), 24, SceneStyle.TEXT_SOFT);

        SceneKit.localLabel("AdMark", root, new Vector2(-150, 515), new Vector2(320, 40), "houseAd.mark", 20, SceneStyle.TEXT_SOFT).Alignment = TextAlignment.MiddleLeft;
        countdownText = SceneKit.label("Countdown", root, new Vector2(0, 460), new Vector2(440, 50), "", 26, SceneStyle.TEXT);
        var track = SceneKit.decor("ProgressTrack", root, new Vector2(0, 420), new Vector2(440, 10), null, new Color4(1f, 1f, 1f, 0.18f));
        progressBar = SceneKit.decor("Progress", track.GameObject, Vector2.Zero, new Vector2(440, 10), null, SceneStyle.LAMP);
        progressBar.FillAmount = 0f;
        // An interstitial shows no countdown, and refreshTexts returns before it touches these
        // parts.
        if (!rewardedFlg)
        {
            countdownText.GameObject.SetActive(false);
            track.GameObject.SetActive(false);
        }

        closeButton = SceneKit.button("CloseButton", root, new Vector2(262, 505), new Vector2(80, 80), "image_button_close", SceneStyle.BUTTON);
        // The drawn "×" stands in only when the button's picture did not load.
        if (SceneKit.faceOf(closeButton)!.Sprite == null)
            SceneKit.label("X", closeButton.GameObject, Vector2.Zero, new Vector2(70, 70), "×", 40, SceneStyle.TEXT);
        MouseInputManager.instance.addEventListener(MouseEventType.CLICK, closeButton, _ => closeFlg = true);
        closeButton.GameObject.SetActive(rewardedFlg);
        refreshTexts();
    }

    protected internal override void Update()
    {
        var dt = World.Time.RealDeltaTime;
        elapsed += dt;
        walk(dt);
        // Checked before the finish test: a close request seen in the frame where the time runs
        // out ends the panel without onFinished.
        if (closeFlg)
        {
            close();
            return;
        }
        // With 15 seconds, onFinished comes in the first frame at or past 15; the end card starts
        // counting down in the following frame and closes the panel about 1.2 seconds later.
        if (rewardedFlg && !finishedFlg && elapsed >= seconds)
        {
            finishedFlg = true;
            endCardTemp = END_CARD_SECONDS;
            onFinished?.Invoke();
        }
        else if (finishedFlg)
        {
            endCardTemp -= dt;
            if (endCardTemp <= 0f)
            {
                close();
                return;
            }
        }
        if (!rewardedFlg && elapsed >= seconds) closeButton.GameObject.SetActive(true);
        refreshTexts();
    }

    /// <summary>Esc is the close button while it shows; late, so the scene behind does not take the same key.</summary>
    protected internal override void LateUpdate()
    {
        // While an interstitial's button is still hidden, Esc is ignored.
        if (closeButton.GameObject.ActiveSelf && World.Device.IsKeyPressed(Key.Escape)) closeFlg = true;
    }

    private void walk(float dt)
    {
        walkTemp += dt;
        if (walkTemp < WALK_FRAME_SECONDS || girl == null) return;
        // Subtracting keeps the remainder, so the pace holds at uneven frame rates: 0.25 leaves
        // 0.05 for the next step.
        walkTemp -= WALK_FRAME_SECONDS;
        walkFrame = 1 - walkFrame;
        SceneKit.setFace(girl, walkFrame == 0 ? "girl_side_right_walk1" : "girl_side_right_walk2", SceneStyle.LAMP);
    }

    private void refreshTexts()
    {
        caption.Text = Language.text(CAPTIONS[(int)(elapsed / 4f) % CAPTIONS.Length]);
        if (!rewardedFlg) return;
        // A length of zero shows a full bar instead of dividing by zero.
        progressBar.FillAmount = seconds <= 0f ? 1f : Math.Clamp(elapsed / seconds, 0f, 1f);
        // Rounding up shows 15 while 14.3 seconds remain, and 1 until the very end.
        countdownText.Text = finishedFlg
            ? Language.text("houseAd.rewarded")
            : string.Format(Language.text("houseAd.countdown"), (int)MathF.Ceiling(Math.Max(0f, seconds - elapsed)));
    }

    /// <summary>Closes the panel as its close button does.</summary>
    public void close()
    {
        if (GameObject.IsDestroyed) return;
        GameObject.Destroy();
        // The handler is cleared before it runs, so it cannot be called twice, even if it closes
        // the panel again itself.
        var closed = onClosed;
        onClosed = null;
        closed?.Invoke();
    }

    /// <summary>Takes the panel away without telling anyone (the ad was destroyed).</summary>
    internal void dismiss()
    {
        onClosed = null;
        if (!GameObject.IsDestroyed) GameObject.Destroy();
    }
}
