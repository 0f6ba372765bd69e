/*
 * Builds a row of digit wheels and keeps the number each one shows. The build method creates
 * buttons and digit labels together, create adds a zero for every wheel, and open sets numbers and
 * labels back to 0. A tap only records the DIAL bit and the wheel's number; clickDial then does
 * the turning. The three lists share one index, and the wheels take taps from openComplete until
 * close.
 */
using System.Globalization;
using System.Numerics;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Scenes;
using static Homeward.Input.MouseEvent;

namespace Homeward.Pops;

/// <summary>
/// A combination lock: a row of wheels 0 to 9; a tap turns a wheel one on, 9 turns to 0. The room compares
/// <see cref="dialNumbers"/> with its combination every frame while the lock is open.
/// </summary>
public sealed class DialPop : BasePop
{
    public const int BG = 0x01, DIAL = 0x02;

    public override bool closesOnEscape => true;

    public List<MouseInput> dials = new();
    public List<UiText> dialTexts = new();
    public List<int> dialNumbers = new();

    public static DialPop build(GameObject _Parent, string _Name, PanelData.Panel _Panel)
    {
        var pop = PopKit.root<DialPop>(_Name, _Parent);
        var root = pop.GameObject;
        pop.buttons.Add(PanelKit.background(root));
        var (pitch, small, width) = PanelLayout.wheelRow(_Panel.wheels);
        PanelKit.board(root, "image_pop_dial_bg", new Vector2(width, 440), PanelKit.BRASS);
        // the hit area is the whole column of the plate, so a tap just above or below a wheel still turns it
        var face = small ? new Vector2(pitch - 6, 128) : new Vector2(96, 160);
        // The button itself is clear and wider or taller than the wheel picture, which is a child
        // drawn on top of it.
        var hit = new Vector2(small ? pitch : pitch - 4, 200);
        for (var i = 0; i < _Panel.wheels; i++)
        {
            // Centres the row on 0: 3 wheels stand at -1, 0 and 1 pitch, 4 wheels at -1.5, -0.5,
            // 0.5 and 1.5.
            var x = (i - (_Panel.wheels - 1) * 0.5f) * pitch;
            var dial = SceneKit.button("Dial" + i, root, new Vector2(x, -10), hit, null, Color4.Clear);
            SceneKit.decor("Wheel", dial.GameObject, Vector2.Zero, face, small ? "image_dial_wheel_small" : "image_dial_wheel", PanelKit.KEY);
            pop.dials.Add(dial);
            pop.dialTexts.Add(SceneKit.label("Digit", dial.GameObject, Vector2.Zero, face - new Vector2(8, 40), "0", small ? 44 : 64, PanelKit.KEY_INK));
        }
        return pop;
    }

    protected override void create()
    {
        base.create();
        MouseInputManager.instance.addEventListener(MouseEventType.CLICK, buttons[0], onBg);
        PanelKit.listen(dials, onDial);
        dialNumbers = dials.Select(_ => 0).ToList();
    }

    public override void open()
    {
        base.open();
        for (var i = 0; i < dialNumbers.Count; i++)
        {
            // Number and label change together here and in clickDial, so the digit seen is the one
            // compared.
            dialNumbers[i] = 0;
            dialTexts[i].Text = "0";
        }
        PanelKit.setInteractable(dials, false);
    }

    protected override void openComplete()
    {
        base.openComplete();
        PanelKit.setInteractable(dials, true);
    }

    public override void close()
    {
        base.close();
        PanelKit.setInteractable(dials, false);
    }

    private void onBg(MouseEvent _Event) => onButtonFlg |= BG;

    private void onDial(MouseEvent _Event)
    {
        onButtonFlg |= DIAL;
        onButtonNo = MouseInputManager.instance.getKey(_Event);
    }

    public void clickDial(int _DialNo)
    {
        if (_DialNo < 0 || _DialNo >= dialNumbers.Count) return;
        // The remainder wraps the wheel: 8 gives 9, and 9 gives 10 % 10 = 0.
        dialNumbers[_DialNo] = (dialNumbers[_DialNo] + 1) % 10;
        dialTexts[_DialNo].Text = dialNumbers[_DialNo].ToString(CultureInfo.InvariantCulture);
    }
}
