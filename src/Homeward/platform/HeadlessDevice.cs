using System.Numerics;

namespace Homeward.Platform;

/// <summary>
/// A device without window or sound: fixed 1/30 s frames, a pointer moved by the test, keys pressed by the
/// test, services that only record what was asked of them, and silent players that keep time and remember
/// what they were asked to play.
/// </summary>
public sealed class HeadlessDevice : IDevice
{
    public const float FrameSeconds = 1f / 30f;

    private readonly List<TouchPoint> touches = new();
    private readonly HashSet<Key> keysThisFrame = new();
    private readonly HashSet<Key> queuedKeys = new();
    private bool pointerDown;
    private bool wasDown;
    private Vector2 lastPosition;

    public HeadlessDevice(int width = 640, int height = 1120)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public int ScreenWidth { get; }
    public int ScreenHeight { get; }
    public float Dpi => 96f;
    public bool CloseRequested { get; set; }
    public IReadOnlyList<TouchPoint> Touches => touches;
    public Vector2 PointerPosition { get; private set; }
    public CursorShape Cursor { get; set; }
    public RecordingServices Recorder { get; } = new();
    public IPlatformServices Services => Recorder;

    /// <summary>Silent players: what each holds and plays, its volume, loop, mute and pause state.</summary>
    public SoftwareMixer Audio { get; } = new(44100, hasOutput: false) { RecordHistory = true };

    IAudioDevice IDevice.Audio => Audio;

    /// <summary>Number of frames presented so far.</summary>
    public long FramesPresented { get; private set; }

    /// <summary>Puts the pointer at a screen position (pixels, origin bottom-left), pressed or not.</summary>
    public void SetPointer(Vector2 screenPosition, bool down)
    {
        PointerPosition = screenPosition;
        pointerDown = down;
    }

    /// <summary>The key reads as pressed during the next frame.</summary>
    public void PressKey(Key key) => queuedKeys.Add(key);

    public void PollInput()
    {
        Audio.Advance(FrameSeconds);
        keysThisFrame.Clear();
        keysThisFrame.UnionWith(queuedKeys);
        queuedKeys.Clear();
        touches.Clear();
        if (pointerDown && !wasDown) touches.Add(new TouchPoint(0, PointerPosition, TouchPhase.Began));
        else if (pointerDown) touches.Add(new TouchPoint(0, PointerPosition, PointerPosition == lastPosition ? TouchPhase.Stationary : TouchPhase.Moved));
        else if (wasDown) touches.Add(new TouchPoint(0, PointerPosition, TouchPhase.Ended));
        wasDown = pointerDown;
        lastPosition = PointerPosition;
    }

    public bool IsKeyPressed(Key key) => keysThisFrame.Contains(key);

    public float WaitForNextFrame(int targetFrameRate) => FrameSeconds;

    public void Present(World world) => FramesPresented++;
}

/// <summary>Platform services that remember what they were asked instead of doing it.</summary>
public sealed class RecordingServices : IPlatformServices
{
    public List<string> OpenedUrls { get; } = new();
    public string? ClipboardText { get; private set; }

    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public void SetClipboardText(string text) => ClipboardText = text;
}
