/*
 * Shows a notice whose full-screen background is its only button: build lays the panel and texts
 * over it, and create turns a click on it into the BG bit in onButtonFlg.
 */
using System.Numerics;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Scenes;
using static Homeward.Input.MouseEvent;

namespace Homeward.Pops;

/// <summary>Tells the player that no video could be shown; any tap closes it.</summary>
public sealed class RewardedAdFailedPop : BasePop
{
    public const int BG = 0x01;
    public override bool closesOnEscape => true;

    public static RewardedAdFailedPop build(GameObject _Parent)
    {
        var pop = PopKit.root<RewardedAdFailedPop>("RewardedAdFailedPop", _Parent);
        var root = pop.GameObject;
        // The button is drawn in the shade colour, so it replaces PopKit.shade. It is added first
        // to lie behind the panel and texts, and create relies on it being buttons[0].
        pop.buttons.Add(SceneKit.button("Background", root, Vector2.Zero, new Vector2(2400, 2400), null, PopKit.SHADE));
        SceneKit.decor("Panel", root, Vector2.Zero, new Vector2(520, 320), "image_pop_notice_bg", PopKit.PANEL);
        SceneKit.localLabel("Message", root, new Vector2(0, 40), new Vector2(460, 130), "rewardedAdFailed.message", 27, PopKit.INK);
        SceneKit.localLabel("Hint", root, new Vector2(0, -95), new Vector2(460, 40), "rewardedAdFailed.close", 20, PopKit.BUTTON_QUIET);
        return pop;
    }

    protected override void create()
    {
        base.create();
        MouseInputManager.instance.addEventListener(MouseEventType.CLICK, buttons[0], _ => onButtonFlg |= BG);
    }
}
