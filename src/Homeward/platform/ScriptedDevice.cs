using System.Numerics;

namespace Homeward.Platform;

/// <summary>
/// Another device (the window) with its input replaced by a script, so a walkthrough can be played in a
/// real window for screenshots. Drawing, screen size and services are the inner device's.
/// </summary>
public sealed class ScriptedDevice(IDevice inner) : IScriptedDevice
{
    public ScriptedPointer Pointer { get; } = new();
    public int ScreenWidth => inner.ScreenWidth;
    public int ScreenHeight => inner.ScreenHeight;
    public float Dpi => inner.Dpi;
    public bool CloseRequested => inner.CloseRequested;
    public IReadOnlyList<TouchPoint> Touches => Pointer.Touches;
    public Vector2 PointerPosition => Pointer.Position;
    public CursorShape Cursor { set => inner.Cursor = value; }
    public IPlatformServices Services => inner.Services;
    public IAudioDevice Audio => inner.Audio;

    public void PollInput()
    {
        inner.PollInput();
        Pointer.Poll();
    }

    public bool IsKeyPressed(Key key) => Pointer.IsKeyPressed(key);

    public bool IsKeyDown(Key key) => Pointer.IsKeyDown(key);

    public string TypedText => Pointer.TypedText;

    public bool InFront => inner.InFront;

    public float WaitForNextFrame(int targetFrameRate) => HeadlessDevice.FrameSeconds;

    public void Present(World world) => inner.Present(world);
}
