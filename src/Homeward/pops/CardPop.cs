using System.Numerics;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Scenes;
using static Homeward.Input.MouseEvent;

namespace Homeward.Pops;

/// <summary>A plain card to read (the key card, the log): a titled panel whose one button, or Esc, closes it (bit 0x01).</summary>
public abstract class CardPop : BasePop
{
    public const int CLOSE = 0x01;

    public override bool closesOnEscape => true;

    /// <summary>The shade, a panel of the given height with its title, and the close button at its foot; returns the panel.</summary>
    protected static GameObject card(CardPop _Pop, float _Height, string _TitleKey)
    {
        var root = _Pop.GameObject;
        PopKit.shade(root);
        var panel = PopKit.panel(root, new Vector2(600, _Height), null, "image_pop_notice_bg");
        PopKit.title(panel, _Height * 0.5f - 70, _TitleKey);
        _Pop.buttons.Add(SceneKit.button("CloseButton", panel, new Vector2(0, -_Height * 0.5f + 85), new Vector2(300, 80), "image_button_rose", PopKit.BUTTON_QUIET, "menu.close", 30));
        return panel;
    }

    protected override void create()
    {
        base.create();
        MouseInputManager.instance.addEventListener(MouseEventType.CLICK, buttons[0], _ => onButtonFlg |= CLOSE);
    }
}
