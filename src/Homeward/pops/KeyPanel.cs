using System.Numerics;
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

    /// <summary>The display faces a wrong entry shakes and flashes red.</summary>
    public readonly List<UiImage> displays = new();

    public static readonly Color4 WRONG = Color4.FromHex("#d9485f");
    public const float WRONG_SECONDS = 0.45f;
    private const float SHAKE_UNITS = 14f;

    /// <summary>
    /// A wrong entry is seen as well as heard: the beep, the display shaking from side to side and flashing red,
    /// so that a player with the sound off is answered too.
    /// </summary>
    public void wrongEntry()
    {
        PanelKit.playSE("beep");
        // the faces' places and colours at rest, so that a new wrong entry during a shake starts from them
        rests ??= displays.Select(face => (face.Transform.LocalPosition, face.Color)).ToList();
        foreach (var tween in wrongTweens) tween.Kill();
        wrongTweens.Clear();
        for (var i = 0; i < displays.Count; i++)
        {
            var face = displays[i];
            var (rest, colour) = rests[i];
            wrongTweens.Add(Tweens.Value(0f, 1f, WRONG_SECONDS, t =>
            {
                face.Transform.LocalPosition = rest + new Vector3(MathF.Sin(t * MathF.PI * 6f) * (1f - t) * SHAKE_UNITS, 0f, 0f);
                face.Color = Color4.Lerp(WRONG, colour, t * t);
            }, face.GameObject));
        }
    }

    private List<(Vector3 position, Color4 colour)>? rests;
    private readonly List<Tween> wrongTweens = new();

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

    private readonly Queue<int> typedKeys = new();

    /// <summary>The pad's key for a keyboard key (Enter, Backspace), or -1.</summary>
    protected virtual int keyOf(Key _Key) => -1;

    /// <summary>The pad's key for one typed character, or -1 where the pad has no such key.</summary>
    protected virtual int keyOf(string _Typed) => -1;

    /// <summary>
    /// The keyboard works the pad as taps on its keys would, one key a frame: an input method may hand over a
    /// whole word at once.
    /// </summary>
    protected internal override void Update()
    {
        base.Update();
        if (state != State.OPENED)
        {
            typedKeys.Clear();
            return;
        }
        var device = World.Device;
        foreach (var key in new[] { Key.Backspace, Key.Enter })
            if (device.IsKeyPressed(key) && keyOf(key) is >= 0 and var no) typedKeys.Enqueue(no);
        var typed = System.Globalization.StringInfo.GetTextElementEnumerator(device.TypedText);
        while (typed.MoveNext())
            if (keyOf((string)typed.Current) is >= 0 and var no) typedKeys.Enqueue(no);
        if (typedKeys.Count == 0 || (onButtonFlg & KEY) != 0) return;
        onButtonFlg |= KEY;
        onButtonNo = typedKeys.Dequeue();
    }

    private void onKey(MouseEvent _Event)
    {
        onButtonFlg |= KEY;
        onButtonNo = MouseInputManager.instance.getKey(_Event);
    }
}
