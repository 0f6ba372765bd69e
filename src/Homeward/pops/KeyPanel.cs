using Homeward.Input;
using Homeward.Platform;
using static Homeward.Input.MouseEvent;

namespace Homeward.Pops;

/// <summary>
/// A panel of keys over a shade: bit 0x01 is a tap on the shade (close without a result), bit 0x02 a key
/// with its number in <see cref="BasePop.onButtonNo"/>. The keys take taps only while the panel is fully open.
/// </summary>
public abstract class KeyPanel : BasePop
{
    public const int BG = 0x01, KEY = 0x02;

    public override bool closesOnEscape => true;

    public List<MouseInput> keys = new();

    protected override void create()
    {
        base.create();
        MouseInputManager.instance.addEventListener(MouseEventType.CLICK, buttons[0], onBg);
        PanelKit.listen(keys, onKey);
    }

    public override void open()
    {
        base.open();
        reset();
        PanelKit.setInteractable(keys, false);
    }

    /// <summary>Empties the display (or the choice) for a new try; runs at every opening.</summary>
    protected abstract void reset();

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
}
