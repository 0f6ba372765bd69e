using System.Numerics;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Scenes;
using static Homeward.Input.MouseEvent;

namespace Homeward.Pops;

/// <summary>
/// One to four choices during a stage's dialogue. Any choice sets bit 0x01 and its index in
/// <see cref="onButtonNo"/>; the owner turns that into <see cref="selectFlg"/> and the stage closes the pop.
/// </summary>
public sealed class SelectPop : BasePop
{
    public const int SELECT = 0x01;
    public const int SELECT_BUTTON_NUM = 4;

    /// <summary>Local y of each button for one to four choices; every layout is centred on y = 140.</summary>
    private static readonly float[][] LAYOUTS =
    {
        new[] { 140f },
        new[] { 280f, 0f },
        new[] { 315f, 140f, -35f },
        new[] { 350f, 210f, 70f, -70f },
    };

    public List<UiText> selectButtonTexts = new();

    /// <summary>0 while no choice is taken, else the 1-based number of the choice.</summary>
    public int selectFlg;

    public static SelectPop build(GameObject _Parent)
    {
        var pop = PopKit.root<SelectPop>("SelectPop", _Parent);
        var root = pop.GameObject;
        for (var i = 0; i < SELECT_BUTTON_NUM; i++)
        {
            var button = SceneKit.button("SelectButton" + (i + 1), root, new Vector2(0, LAYOUTS[3][i]), new Vector2(500, 108), "image_button_select", PopKit.BUTTON);
            pop.buttons.Add(button);
            pop.selectButtonTexts.Add(SceneKit.label("Text", button.GameObject, Vector2.Zero, new Vector2(460, 96), "", 30, Color4.White));
        }
        return pop;
    }

    protected override void create()
    {
        base.create();
        var mouse = MouseInputManager.instance;
        for (var i = 0; i < buttons.Count; i++)
        {
            mouse.addEventListener(MouseEventType.CLICK, buttons[i], onSelectButton);
            mouse.setKey(buttons[i], i);
        }
    }

    public void open(string[] _Strings)
    {
        base.open();
        selectFlg = 0;
        uiUpdate(_Strings);
    }

    /// <summary>Fills the labels and lays the buttons out for the number of texts; other counts leave the buttons as they are.</summary>
    public void uiUpdate(string[] _Strings)
    {
        var n = _Strings.Length;
        // more texts than labels would run past the list
        for (var i = 0; i < Math.Min(n, selectButtonTexts.Count); i++) selectButtonTexts[i].Text = _Strings[i];
        if (n < 1 || n > LAYOUTS.Length || n > buttons.Count) return;
        var layout = LAYOUTS[n - 1];
        for (var i = 0; i < buttons.Count; i++)
        {
            var obj = buttons[i].GameObject;
            if (i >= n)
            {
                obj.SetActive(false);
                continue;
            }
            obj.SetActive(true);
            var p = obj.Transform.LocalPosition;
            obj.Transform.LocalPosition = new Vector3(p.X, layout[i], 0);
        }
    }

    private void onSelectButton(MouseEvent _Event)
    {
        onButtonFlg |= SELECT;
        onButtonNo = MouseInputManager.instance.getKey(_Event);
    }
}
