/*
 * Builds a two-choice dialog and turns each click into a bit of onButtonFlg, which the owner reads
 * and clears; nothing here starts a video. build must fill buttons before the pop first opens,
 * because create runs once at that point and attaches its handlers by index.
 */
using System.Numerics;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Scenes;
using static Homeward.Input.MouseEvent;

namespace Homeward.Pops;

/// <summary>Asks whether to watch a video for the room's answer.</summary>
public sealed class AnswerPop : BasePop
{
    public const int BG = 0x01, REWARDED_AD = 0x02;
    public override bool closesOnEscape => true;

    public static AnswerPop build(GameObject _Parent)
    {
        var pop = PopKit.root<AnswerPop>("AnswerPop", _Parent);
        var root = pop.GameObject;
        pop.buttons.Add(SceneKit.button("Background", root, Vector2.Zero, new Vector2(2400, 2400), null, PopKit.SHADE));
        var panel = SceneKit.decor("Panel", root, Vector2.Zero, new Vector2(520, 360), "image_pop_answer_bg", PopKit.PANEL);
        // Lets the card itself catch the pointer, so a click beside the button hits the card ahead
        // of the shade behind it, whose click sets BG.
        panel.RaycastTarget = true;
        SceneKit.localLabel("Question", root, new Vector2(0, 52), new Vector2(460, 110), "answer.question", 30, PopKit.INK);
        var button = SceneKit.button("RewardedAdButton", root, new Vector2(0, -70), new Vector2(360, 92), "image_button_rose", PopKit.ACCENT);
        SceneKit.decor("VideoIcon", button.GameObject, new Vector2(-128, 0), new Vector2(48, 40), "image_icon_video", Color4.Clear);
        SceneKit.localLabel("Label", button.GameObject, new Vector2(24, 0), new Vector2(250, 80), "hint.watchAnswer", 28, Color4.White);
        // Added second, so it is the buttons[1] that create ties to REWARDED_AD.
        pop.buttons.Add(button);
        return pop;
    }

    protected override void create()
    {
        base.create();
        var mouse = MouseInputManager.instance;
        mouse.addEventListener(MouseEventType.CLICK, buttons[0], _ => onButtonFlg |= BG);
        mouse.addEventListener(MouseEventType.CLICK, buttons[1], _ => onButtonFlg |= REWARDED_AD);
    }
}
