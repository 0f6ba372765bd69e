using System.Numerics;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Scenes;
using static Homeward.Input.MouseEvent;

namespace Homeward.Pops;

/// <summary>The card of keys (F1 or ? in every scene); its one button closes it.</summary>
public sealed class HelpPop : BasePop
{
    public const int CLOSE = 0x01;

    /// <summary>Rows of the card: "help.key" + n names the keys, "help.does" + n what they do.</summary>
    public const int ROWS = 7;

    private const float ROW = 74f;

    public override bool closesOnEscape => true;

    public static HelpPop build(GameObject _Parent)
    {
        var pop = PopKit.root<HelpPop>("HelpPop", _Parent);
        var root = pop.GameObject;
        PopKit.shade(root);
        var height = ROWS * ROW + 280;
        var panel = PopKit.panel(root, new Vector2(600, height), null, "image_pop_notice_bg");
        var top = height * 0.5f;
        PopKit.title(panel, top - 70, "help.title");
        for (var i = 1; i <= ROWS; i++)
        {
            var y = top - 130 - ROW * (i - 0.5f);
            SceneKit.localLabel("Key" + i, panel, new Vector2(-150, y), new Vector2(230, ROW), "help.key" + i, 22, PopKit.BUTTON, TextAlignment.MiddleLeft).Bold = true;
            SceneKit.localLabel("Does" + i, panel, new Vector2(110, y), new Vector2(310, ROW), "help.does" + i, 22, PopKit.INK, TextAlignment.MiddleLeft);
        }
        pop.buttons.Add(SceneKit.button("CloseButton", panel, new Vector2(0, -top + 85), new Vector2(300, 80), "image_button_rose", PopKit.BUTTON_QUIET, "menu.close", 30));
        return pop;
    }

    protected override void create()
    {
        base.create();
        MouseInputManager.instance.addEventListener(MouseEventType.CLICK, buttons[0], _ => onButtonFlg |= CLOSE);
    }

    /// <summary>F1 or ? asks for the card; the owner opens it and closes it on its bit.</summary>
    public static bool asked() => SceneKit.keyPressed(Key.Question) || SceneKit.keyPressed(Key.F1);
}
