using System.Globalization;
using Homeward.Input;
using Homeward.Platform;
using static Homeward.Input.MouseEvent;

namespace Homeward.Pops;

/// <summary>
/// A picker of numbers: one tap gives the number on the key as <see cref="inputNo"/>; the room acts on it
/// and closes the picker.
/// </summary>
public sealed class PasswordPop3 : BasePop
{
    public const int BG = 0x01, KEY = 0x02;

    public List<MouseInput> keys = new();
    public List<UiText> keyTexts = new();

    /// <summary>The number of the key taken; −1 while none.</summary>
    public int inputNo { get; private set; } = -1;

    public static PasswordPop3 build(GameObject _Parent, string _Name, PanelData.Panel _Panel)
    {
        var pop = PopKit.root<PasswordPop3>(_Name, _Parent);
        pop.buttons.Add(PanelKit.background(pop.GameObject));
        PanelKit.pickerKeys(pop.GameObject, _Panel.rows, pop.keys, pop.keyTexts);
        return pop;
    }

    protected override void create()
    {
        base.create();
        MouseInputManager.instance.addEventListener(MouseEventType.CLICK, buttons[0], onBg);
        PanelKit.listen(keys, onKey);
    }

    public override void open()
    {
        base.open();
        inputNo = -1;
        PanelKit.setInteractable(keys, false);
    }

    protected override void openComplete()
    {
        base.openComplete();
        PanelKit.setInteractable(keys, true);
    }

    public override void close()
    {
        base.close();
        PanelKit.setInteractable(keys, false);
    }

    private void onBg(MouseEvent _Event) => onButtonFlg |= BG;

    private void onKey(MouseEvent _Event)
    {
        onButtonFlg |= KEY;
        onButtonNo = MouseInputManager.instance.getKey(_Event);
    }

    public void clickKey(int _KeyNo)
    {
        if (_KeyNo < 0 || _KeyNo >= keyTexts.Count) return;
        // the content check makes every label a whole number
        if (int.TryParse(keyTexts[_KeyNo].Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)) inputNo = number;
    }
}
