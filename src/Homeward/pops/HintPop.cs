/*
 * Shows a room's hint in one of three layouts, chosen by the number that hintFlg reads from
 * GameManager. build() creates the objects and fills the button list in a fixed order; create()
 * then ties each position to a bit of onButtonFlg, so it needs that list complete. open() ends in
 * uiUpdate(), which arranges the pop for the current number. A tap here only sets a bit: the owner
 * acts on it, and calls uiUpdate() again if the flag changes while the pop is open.
 */
using System.Numerics;
using Homeward.Core;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Progress;
using Homeward.Scenes;
using static Homeward.Input.MouseEvent;

namespace Homeward.Pops;

/// <summary>
/// The room's hint and answer, as far as the player has unlocked them by watching videos, with a button
/// that offers the next step: the hint first, then the answer.
/// </summary>
public sealed class HintPop : BasePop
{
    /// <summary>
    /// Bits are ORed into onButtonFlg. BG reports the shade and the close icon alike, so a reader
    /// of the flag needs only one case for closing.
    /// </summary>
    public const int BG = 0x01, REWARDED_AD = 0x02;
    public override bool closesOnEscape => true;

    public const string FRAME_SPRITE = "image_pop_hint_bg", FRAME_SPRITE_SMALL = "image_pop_hint_bg_small";
    public static readonly Vector2 FRAME_SIZE = new(560, 600);
    public const float FRAME_SMALL_HEIGHT = 360f;

    // the panel pictures carry a medallion on their top edge, so the headings sit a little lower than 72 and 220
    public const float QUESTION_Y = 52f, HEADING_Y = 192f;

    public UiImage frame = null!;
    public UiText hintText = null!, hintText2 = null!, answerText = null!, answerText2 = null!, rewardedAdButtonText = null!;
    private MouseInput closeButton = null!;

    public static HintPop build(GameObject _Parent)
    {
        var pop = PopKit.root<HintPop>("HintPop", _Parent);
        var root = pop.GameObject;
        // The order of adding counts: create() and uiUpdate() find the buttons by position, 0 the
        // shade, 1 the video button, 2 the close icon.
        pop.buttons.Add(SceneKit.button("Background", root, Vector2.Zero, new Vector2(2400, 2400), null, PopKit.SHADE));
        pop.frame = SceneKit.decor("Frame", root, Vector2.Zero, FRAME_SIZE, FRAME_SPRITE, PopKit.PANEL);
        // the frame swallows taps, so only a tap beside it closes the pop
        pop.frame.RaycastTarget = true;
        pop.hintText = SceneKit.localLabel("HintText", root, new Vector2(0, 72), new Vector2(480, 110), "hint.question", 30, PopKit.INK);
        pop.hintText2 = SceneKit.label("HintText2", root, new Vector2(0, 105), new Vector2(500, 120), "", 25, PopKit.INK);
        pop.answerText = SceneKit.localLabel("AnswerText", root, new Vector2(0, 15), new Vector2(480, 50), "hint.answerHeading", 30, PopKit.INK);
        pop.answerText2 = SceneKit.label("AnswerText2", root, new Vector2(0, -80), new Vector2(500, 140), "", 25, PopKit.INK);
        var button = SceneKit.button("RewardedAdButton", root, new Vector2(0, -70), new Vector2(360, 92), "image_button_rose", PopKit.ACCENT);
        SceneKit.decor("VideoIcon", button.GameObject, new Vector2(-128, 0), new Vector2(48, 40), "image_icon_video", Color4.Clear);
        pop.rewardedAdButtonText = SceneKit.localLabel("Label", button.GameObject, new Vector2(24, 0), new Vector2(250, 80), "hint.watchHint", 28, Color4.White);
        pop.buttons.Add(button);
        pop.closeButton = SceneKit.button("CloseButton", root, new Vector2(248, 268), new Vector2(72, 72), "image_button_close", PopKit.BUTTON_QUIET);
        pop.buttons.Add(pop.closeButton);
        return pop;
    }

    protected override void create()
    {
        base.create();
        var mouse = MouseInputManager.instance;
        mouse.addEventListener(MouseEventType.CLICK, buttons[0], _ => onButtonFlg |= BG);
        mouse.addEventListener(MouseEventType.CLICK, buttons[1], _ => onButtonFlg |= REWARDED_AD);
        // the close icon is a second way to the background's bit
        mouse.addEventListener(MouseEventType.CLICK, buttons[2], _ => onButtonFlg |= BG);
    }

    public override void open()
    {
        base.open();
        uiUpdate();
    }

    /// <summary>The current room's hint flag: 0 nothing, 1 the hint, 2 hint and answer unlocked.</summary>
    public static int hintFlg
    {
        // Stages count from 1 and the list from 0, so stageNo 3 reads hintFlgs[2]. Stage 0, or a
        // stage past the end of the list, gives -1, on which uiUpdate() leaves the pop as it
        // stands.
        get
        {
            var game = GameManager.instance;
            var index = game.stageNo - 1;
            return index >= 0 && index < game.hintFlgs.Count ? game.hintFlgs[index] : -1;
        }
    }

    /// <summary>
    /// Each branch sets anew the visibility, places and captions that the other one changes, so
    /// this can run repeatedly on an open pop, whichever state came before.
    /// </summary>
    public void uiUpdate()
    {
        var h = hintFlg;
        if (h < 0 || h > 2) return;
        var game = GameManager.instance;
        var button = buttons[1].GameObject;
        if (h == 0)
        {
            SceneKit.setFace(frame, FRAME_SPRITE_SMALL, PopKit.PANEL, FRAME_SPRITE);
            // Only the height shrinks; the width stays. The close icon follows at the end: 360 / 2
            // - 32 = 148 here, against 600 / 2 - 32 = 268 for the full frame, the place build()
            // gives it.
            frame.Transform.Size = new Vector2(frame.Transform.Size.X, FRAME_SMALL_HEIGHT);
            button.SetActive(true);
            moveY(button, -70);
            moveTo(hintText, QUESTION_Y, "hint.question");
            hintText2.GameObject.SetActive(false);
            answerText.GameObject.SetActive(false);
            answerText2.GameObject.SetActive(false);
            setKey(rewardedAdButtonText, "hint.watchHint");
        }
        else
        {
            SceneKit.setFace(frame, FRAME_SPRITE, PopKit.PANEL);
            frame.Transform.Size = frame.Sprite != null ? new Vector2(frame.Sprite.Width, frame.Sprite.Height) : FRAME_SIZE;
            // At 1 the button sits below the answer heading, where the answer will appear; at 2
            // nothing is left to unlock and it goes, so its caption no longer matters.
            button.SetActive(h == 1);
            if (h == 1) moveY(button, -165);
            moveTo(hintText, HEADING_Y, "hint.heading");
            hintText2.GameObject.SetActive(true);
            // The text lookup takes stageNo itself, not the index less one that hintFlg uses.
            hintText2.Text = Language.pick(game.stageData, game.stageNo, 4, StageTexts.HINT_EN);
            answerText.GameObject.SetActive(true);
            answerText2.GameObject.SetActive(h == 2);
            if (h == 2) answerText2.Text = Language.pick(game.stageData, game.stageNo, 5, StageTexts.ANSWER_EN);
            setKey(rewardedAdButtonText, "hint.watchAnswer");
        }
        // the close icon sits on the frame's top right corner, whatever its height
        closeButton.GameObject.Transform.LocalPosition = new Vector3(248, frame.Transform.Size.Y * 0.5f - 32, 0);
    }

    private static void moveY(GameObject _Obj, float _Y)
    {
        var p = _Obj.Transform.LocalPosition;
        _Obj.Transform.LocalPosition = new Vector3(p.X, _Y, 0);
    }

    private static void moveTo(UiText _Text, float _Y, string _Key)
    {
        _Text.GameObject.Transform.LocalPosition = new Vector3(0, _Y, 0);
        setKey(_Text, _Key);
    }

    /// <summary>
    /// Works only on texts that carry a LocalizedText, hence the labels built from a key; the hint
    /// and answer bodies get their Text set directly instead.
    /// </summary>
    private static void setKey(UiText _Text, string _Key) => _Text.GetComponent<LocalizedText>()!.textKey = _Key;
}
