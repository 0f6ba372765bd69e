using System.Numerics;

namespace Homeward.Platform;

/// <summary>
/// A device without window or sound: fixed 1/30 s frames, a pointer moved by the test, keys pressed by the
/// test, services that only record what was asked of them, and silent players that keep time and remember
/// what they were asked to play.
/// </summary>
public sealed class HeadlessDevice : IDevice, IScriptedDevice
{
    public const float FrameSeconds = 1f / 30f;

    public HeadlessDevice(int width = 640, int height = 1120)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public int ScreenWidth { get; }
    public int ScreenHeight { get; }
    public float Dpi => 96f;
    public bool CloseRequested { get; set; }
    public ScriptedPointer Pointer { get; } = new();
    public IReadOnlyList<TouchPoint> Touches => Pointer.Touches;
    public Vector2 PointerPosition => Pointer.Position;
    public CursorShape Cursor { get; set; }
    public RecordingServices Recorder { get; } = new();
    public IPlatformServices Services => Recorder;

    /// <summary>Silent players: what each holds and plays, its volume, loop, mute and pause state.</summary>
    public SoftwareMixer Audio { get; } = new(44100, hasOutput: false) { RecordHistory = true };

    IAudioDevice IDevice.Audio => Audio;

    /// <summary>Number of frames presented so far.</summary>
    public long FramesPresented { get; private set; }

    /// <summary>Puts the pointer at a screen position (pixels, origin bottom-left), pressed or not.</summary>
    public void SetPointer(Vector2 screenPosition, bool down) => Pointer.Set(screenPosition, down);

    /// <summary>The key reads as pressed during the next frame.</summary>
    public void PressKey(Key key) => Pointer.PressKey(key);

    public void PollInput()
    {
        Audio.Advance(FrameSeconds);
        Pointer.Poll();
    }

    public bool IsKeyPressed(Key key) => Pointer.IsKeyPressed(key);

    public bool IsKeyDown(Key key) => Pointer.IsKeyDown(key);

    public string TypedText => Pointer.TypedText;

    /// <summary>A test sends the window behind (minimised or without focus) and back.</summary>
    public bool InFront { get; set; } = true;

    public float WaitForNextFrame(int targetFrameRate) => FrameSeconds;

    public void Present(World world) => FramesPresented++;
}

/// <summary>A device whose pointer and keys a program drives.</summary>
public interface IScriptedDevice : IDevice
{
    ScriptedPointer Pointer { get; }
}

/// <summary>Platform services that remember what they were asked instead of doing it.</summary>
public sealed class RecordingServices : IPlatformServices
{
    public List<string> OpenedUrls { get; } = new();
    public string? ClipboardText { get; private set; }

    /// <summary>A test takes the browser away to see what the player is told.</summary>
    public bool BrowserOpens { get; set; } = true;

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return BrowserOpens;
    }
    public void SetClipboardText(string text) => ClipboardText = text;
}
