using System.Numerics;

namespace Homeward.Platform;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger (or the left mouse button) on the screen; position in screen pixels, origin bottom-left.</summary>
public readonly record struct TouchPoint(int FingerId, Vector2 Position, TouchPhase Phase);

/// <summary>Keys the game listens to.</summary>
public enum Key { Escape, Enter, Space, Left, Right, Up, Down, F11, F1, Grave, Backspace, F2, Question, Control, PageUp, PageDown }

public enum CursorShape { Arrow, Hand }

/// <summary>
/// What the game needs from the machine: a screen of logical pixels, touches, keys, a frame clock, drawing and sound.
/// The window device and the headless device both implement it.
/// </summary>
public interface IDevice
{
    /// <summary>Width of the logical screen in pixels; constant for the run.</summary>
    int ScreenWidth { get; }

    /// <summary>Height of the logical screen in pixels; constant for the run.</summary>
    int ScreenHeight { get; }

    float Dpi { get; }

    /// <summary>The player asked to close the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Reads the touches and keys of this frame.</summary>
    void PollInput();

    /// <summary>Touches of this frame, the first one first.</summary>
    IReadOnlyList<TouchPoint> Touches { get; }

    /// <summary>Pointer position in screen pixels, origin bottom-left.</summary>
    Vector2 PointerPosition { get; }

    /// <summary>The key went down this frame.</summary>
    bool IsKeyPressed(Key key);

    /// <summary>Text typed since the previous frame, as the input method hands it over.</summary>
    string TypedText { get; }

    /// <summary>The window is in front: not minimised and holding the focus.</summary>
    bool InFront { get; }

    /// <summary>The key is held down now (a device without held keys says no).</summary>
    bool IsKeyDown(Key key) => false;

    /// <summary>Turns of the mouse wheel this frame, positive away from the player.</summary>
    float WheelMove => 0f;

    CursorShape Cursor { set; }

    /// <summary>Waits for the next frame and returns the real seconds since the previous one.</summary>
    float WaitForNextFrame(int targetFrameRate);

    /// <summary>Draws the world (the headless device draws nothing).</summary>
    void Present(World world);

    /// <summary>Browser, clipboard and other desktop services.</summary>
    IPlatformServices Services { get; }

    /// <summary>Sound output; silent when there is none.</summary>
    IAudioDevice Audio { get; }
}

/// <summary>Desktop stand-ins for the phone's services.</summary>
public interface IPlatformServices
{
    /// <summary>Opens a web page in the system browser; false when none could be opened.</summary>
    bool OpenUrl(string url);

    void SetClipboardText(string text);
}
