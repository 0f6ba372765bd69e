using System.Numerics;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Scenes;
using static Homeward.Input.MouseEvent;

namespace Homeward.Pops;

/// <summary>A question with one or two answers (bits 0x01, 0x02): the steps of the review prompt, the quit question.</summary>
public sealed class ReviewPop : BasePop
{
    public const int ANSWER_1 = 0x01, ANSWER_2 = 0x02;

    /// <summary>A review step with the texts of its keys; the second answer is left out when its key is null.</summary>
    private bool escapeFlg;

    /// <summary>Esc gives the first answer where the question allows it (the quit question's "keep playing").</summary>
    public override bool closesOnEscape => escapeFlg;

    public static ReviewPop build(GameObject _Parent, string _Name, string _QuestionKey, string _Answer1Key, string? _Answer2Key,
        bool _EscapeFlg = false, string _PanelSprite = "image_pop_review_bg")
    {
        var pop = PopKit.root<ReviewPop>(_Name, _Parent);
        pop.escapeFlg = _EscapeFlg;
        var root = pop.GameObject;
        PopKit.shade(root);
        var panel = PopKit.panel(root, new Vector2(520, 440), null, _PanelSprite);
        PopKit.text(panel, new Vector2(0, 40), new Vector2(460, 170), _QuestionKey, 30);
        if (_Answer2Key == null)
        {
            pop.buttons.Add(SceneKit.button("Button1", panel, new Vector2(0, -120), new Vector2(300, 84), "image_button_teal_wide", PopKit.BUTTON, _Answer1Key, 30));
        }
        else
        {
            pop.buttons.Add(SceneKit.button("Button1", panel, new Vector2(-115, -120), new Vector2(210, 80), "image_button_teal", PopKit.BUTTON, _Answer1Key, 28));
            pop.buttons.Add(SceneKit.button("Button2", panel, new Vector2(115, -120), new Vector2(210, 80), "image_button_rose", PopKit.BUTTON_QUIET, _Answer2Key, 28));
        }
        return pop;
    }

    protected override void create()
    {
        base.create();
        var mouse = MouseInputManager.instance;
        if (buttons.Count > 0) mouse.addEventListener(MouseEventType.CLICK, buttons[0], onButton1);
        if (buttons.Count > 1) mouse.addEventListener(MouseEventType.CLICK, buttons[1], onButton2);
    }

    private void onButton1(MouseEvent _Event) => onButtonFlg |= ANSWER_1;
    private void onButton2(MouseEvent _Event) => onButtonFlg |= ANSWER_2;
}
