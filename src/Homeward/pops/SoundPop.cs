using System.Numerics;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Progress;
using Homeward.Scenes;
using Homeward.Sound;
using static Homeward.Input.MouseEvent;

namespace Homeward.Pops;

/// <summary>
/// Music and effect volumes on two slider bars, and whether sound is kept low while the window is in the background (bit 0x80). A press on a bar also reaches the drag surface behind it
/// (the bars let events pass), which then reports every move of the finger, so the knob follows it.
/// </summary>
public sealed class SoundPop : BasePop
{
    public const int CLOSE = 0x01, BGM_DOWN = 0x02, SE_DOWN = 0x04, MOVE_DOWN = 0x08, MOVE_UP = 0x10, MOVE = 0x20, MOVE_OUT = 0x40, QUIET = 0x80;

    public override bool closesOnEscape => true;

    private const float BAR_WIDTH = 290f;

    public UiImage? bgmVolumeMeter;
    public UiImage? bgmVolumeControl;
    public UiImage? seVolumeMeter;
    public UiImage? seVolumeControl;
    public bool bgmVolumeSelectFlg;
    public bool seVolumeSelectFlg;

    /// <summary>Pointer position of the last move on the drag surface, in stage units from the screen centre.</summary>
    public Vector2 onButtonPosition;

    public static SoundPop build(GameObject _Parent)
    {
        var pop = PopKit.root<SoundPop>("SoundPop", _Parent);
        var root = pop.GameObject;
        PopKit.shade(root);
        var panel = PopKit.panel(root, new Vector2(560, 540), null, "image_pop_sound_bg");
        PopKit.title(panel, 158, "sound.title");

        var close = SceneKit.button("CloseButton", panel, new Vector2(244, 222), new Vector2(72, 72), "image_button_close", PopKit.BUTTON_QUIET);
        if (SceneKit.faceOf(close)!.Sprite == null) SceneKit.label("Label", close.GameObject, Vector2.Zero, new Vector2(72, 72), "×", 40, Color4.White);
        // the drag surface covers the whole screen, so a drag past either end keeps following the finger
        var dragSurface = SceneKit.image("VolumeMoveImage", panel, Vector2.Zero, new Vector2(2400, 2400), Color4.Clear);
        var dragButton = dragSurface.GameObject.AddComponent<UiButton>();
        dragButton.TargetGraphic = dragSurface;
        var drag = dragSurface.GameObject.AddComponent<MouseInput>();

        var bgmBar = bar(panel, "BGM", 74, "sound.bgm", out pop.bgmVolumeMeter, out pop.bgmVolumeControl);
        var seBar = bar(panel, "SE", -66, "sound.se", out pop.seVolumeMeter, out pop.seVolumeControl);
        var quiet = SceneKit.button("QuietButton", panel, new Vector2(0, -170), new Vector2(440, 72), "image_button_teal", PopKit.BUTTON_QUIET, "sound.quiet", 24, Color4.White);
        // the buttons stay in front of the drag surface
        close.GameObject.SetAsLastSibling();
        quiet.GameObject.SetAsLastSibling();

        pop.buttons.AddRange(new[] { close, bgmBar, seBar, drag, quiet });
        return pop;
    }

    /// <summary>
    /// Builds one row at height _Y and hands back the pressable bar, with the meter and knob
    /// through the out parameters. Track, meter, bar and knob share one centre, which lets
    /// placeKnob and followPointer work out the knob's x from the bar alone.
    /// </summary>
    private static MouseInput bar(GameObject _Panel, string _Name, float _Y, string _TextKey, out UiImage _Meter, out UiImage _Knob)
    {
        SceneKit.localLabel(_Name + "Label", _Panel, new Vector2(-160, _Y), new Vector2(140, 50), _TextKey, 28, PopKit.INK, TextAlignment.MiddleLeft);
        var centre = new Vector2(75, _Y);
        SceneKit.decor(_Name + "Track", _Panel, centre, new Vector2(BAR_WIDTH, 26), "image_sound_bar", Color4.FromHex("#d4c8b4"));
        _Meter = SceneKit.decor(_Name + "VolumeMeter", _Panel, centre, new Vector2(BAR_WIDTH, 26), "image_sound_bar_meter", PopKit.ACCENT);
        // The press area is 80 high against the 26 of the visible track, so a finger slightly
        // above or below the track still hits it.
        var button = SceneKit.button(_Name + "VolumeBar", _Panel, centre, new Vector2(BAR_WIDTH, 80), null, Color4.Clear);
        // the press goes on to the drag surface behind
        button.mouseEventBubbleFlg = true;
        _Knob = SceneKit.decor(_Name + "VolumeControl", _Panel, centre, new Vector2(54, 54), "image_sound_knob", PopKit.BUTTON);
        return button;
    }

    protected override void create()
    {
        base.create();
        var mouse = MouseInputManager.instance;
        mouse.addEventListener(MouseEventType.CLICK, buttons[0], onCloseButton);
        mouse.addEventListener(MouseEventType.DOWN, buttons[1], onBGMVolumeDown);
        mouse.addEventListener(MouseEventType.DOWN, buttons[2], onSEVolumeDown);
        mouse.addEventListener(MouseEventType.DOWN, buttons[3], onVolumeMoveImageDown);
        mouse.addEventListener(MouseEventType.UP, buttons[3], onVolumeMoveImageUp);
        mouse.addEventListener(MouseEventType.MOVE, buttons[3], onVolumeMoveImageMove);
        mouse.addEventListener(MouseEventType.OUT, buttons[3], onVolumeMoveImageOut);
        mouse.addEventListener(MouseEventType.CLICK, buttons[4], _ => onButtonFlg |= QUIET);
    }

    protected internal override void Update() => showQuiet();

    /// <summary>The background button is lit while the setting is on.</summary>
    private void showQuiet()
    {
        var onFlg = GameManager.exists && GameManager.instance.settings.quietUnfocusedFlg;
        if (SceneKit.faceOf(buttons[4]) is { } face) SceneKit.setFace(face, onFlg ? "image_button_amber" : "image_button_teal", onFlg ? PopKit.ACCENT : PopKit.BUTTON_QUIET);
    }

    /// <summary>
    /// Passing the stored settings through the float overloads places knobs and meters; the same
    /// values are written back, so opening changes no volume.
    /// </summary>
    public override void open()
    {
        base.open();
        bgmVolumeControlUpdate(SoundManager.instance.bgmVolumeSetting);
        seVolumeControlUpdate(SoundManager.instance.seVolumeSetting);
    }

    private void onCloseButton(MouseEvent _Event) => onButtonFlg |= CLOSE;
    private void onBGMVolumeDown(MouseEvent _Event) => onButtonFlg |= BGM_DOWN;
    private void onSEVolumeDown(MouseEvent _Event) => onButtonFlg |= SE_DOWN;
    private void onVolumeMoveImageDown(MouseEvent _Event) => onButtonFlg |= MOVE_DOWN;
    private void onVolumeMoveImageUp(MouseEvent _Event) => onButtonFlg |= MOVE_UP;
    private void onVolumeMoveImageOut(MouseEvent _Event) => onButtonFlg |= MOVE_OUT;

    /// <summary>
    /// Several moves before the flag is read leave just the latest position, which is enough
    /// because followPointer works from an absolute position and not from a distance moved.
    /// </summary>
    private void onVolumeMoveImageMove(MouseEvent _Event)
    {
        onButtonFlg |= MOVE;
        onButtonPosition = new Vector2(_Event.mousePosition.X, _Event.mousePosition.Y);
    }

    /// <summary>
    /// Takes a volume from 0 to 1. It is stored as given, without clamping, so a value outside that
    /// range would put the knob beyond the bar.
    /// </summary>
    public void bgmVolumeControlUpdate(float _Volume) => SoundManager.instance.bgmVolumeSetting = placeKnob(buttons[1], bgmVolumeControl, bgmVolumeMeter, _Volume);

    public void seVolumeControlUpdate(float _Volume) => SoundManager.instance.seVolumeSetting = placeKnob(buttons[2], seVolumeControl, seVolumeMeter, _Volume);

    /// <summary>
    /// This overload takes a pointer position instead of a volume and derives the volume from it,
    /// always within 0 to 1.
    /// </summary>
    public void bgmVolumeControlUpdate(Vector2 _BGMVolumeControlPosition) =>
        SoundManager.instance.bgmVolumeSetting = followPointer(buttons[1], bgmVolumeControl, bgmVolumeMeter, _BGMVolumeControlPosition);

    public void seVolumeControlUpdate(Vector2 _SEVolumeControlPosition) =>
        SoundManager.instance.seVolumeSetting = followPointer(buttons[2], seVolumeControl, seVolumeMeter, _SEVolumeControlPosition);

    /// <summary>Puts the knob where the volume lies on the bar; returns the volume.</summary>
    private static float placeKnob(MouseInput _Bar, UiImage? _Knob, UiImage? _Meter, float _Volume)
    {
        var (width, centre) = measure(_Bar);
        // The bar's left end is volume 0. With width 290 and centre 75 the left end is -70, so
        // volume 0.25 puts the knob at -70 + 72.5 = 2.5.
        setKnobX(_Knob, centre - width * 0.5f + width * _Volume);
        if (_Meter != null) _Meter.FillAmount = _Volume;
        return _Volume;
    }

    /// <summary>Puts the knob under the pointer, pinned to the bar's ends; returns the volume it stands for.</summary>
    private static float followPointer(MouseInput _Bar, UiImage? _Knob, UiImage? _Meter, Vector2 _Position)
    {
        var (width, centre) = measure(_Bar);
        var left = centre - width * 0.5f;
        var right = centre + width * 0.5f;
        // the pointer is in canvas space; the knob lives in the bar's parent
        var parent = _Bar.GameObject.Parent;
        var local = parent != null ? parent.Transform.InverseTransformPoint(new Vector3(_Position, 0)).X : _Position.X;
        // Clamping comes before the knob is moved, so a drag beyond the bar holds it at the end.
        // On a bar from -70 to 220, a pointer at 300 gives x = 220 and volume 1, and one at 2.5
        // gives 72.5 / 290 = 0.25.
        var x = Math.Clamp(local, left, right);
        setKnobX(_Knob, x);
        // A bar of zero width gives volume 0 instead of a division by zero.
        var volume = width > 0 ? Math.Clamp((x - left) / width, 0f, 1f) : 0f;
        if (_Meter != null) _Meter.FillAmount = volume;
        return volume;
    }

    /// <summary>
    /// The width comes from the button's graphic when it has one, else from the bar's own
    /// transform. The centre is local to the bar's parent, the same space the knob is placed in.
    /// </summary>
    private static (float Width, float Centre) measure(MouseInput _Bar)
    {
        var graphic = _Bar.button.TargetGraphic;
        var width = graphic != null ? graphic.Transform.Size.X : _Bar.Transform.Size.X;
        return (width, _Bar.Transform.LocalPosition.X);
    }

    /// <summary>
    /// Changes x and keeps the knob's height; a knob that is not set is skipped.
    /// </summary>
    private static void setKnobX(UiImage? _Knob, float _X)
    {
        if (_Knob == null) return;
        var p = _Knob.Transform.LocalPosition;
        _Knob.Transform.LocalPosition = new Vector3(_X, p.Y, 0);
    }
}
