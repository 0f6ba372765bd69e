using System.Numerics;

namespace Homeward.Platform;

/// <summary>
/// A pointer and keyboard moved by a program: tests and walkthroughs put the pointer somewhere, pressed or
/// not, and the next poll turns that into the touch phases a real finger would give. Presses and releases
/// between two polls are latched as the window latches them.
/// </summary>
public sealed class ScriptedPointer
{
    private readonly InputLatch latch = new();
    private readonly HashSet<Key> heldKeys = new();

    public IReadOnlyList<TouchPoint> Touches => latch.Touches;
    public Vector2 Position => latch.Position;
    public string TypedText => latch.TypedText;

    /// <summary>Puts the pointer at a screen position (pixels, origin bottom-left), pressed or not.</summary>
    public void Set(Vector2 screenPosition, bool down) => latch.Pointer(screenPosition, down);

    /// <summary>The key reads as pressed during the next frame (or a later one if it is already queued).</summary>
    public void PressKey(Key key) => latch.KeyDown(key);

    /// <summary>Text as the input method would hand it over before the next frame.</summary>
    public void Type(string text) => latch.Type(text);

    /// <summary>Holds a key down, or lets it go.</summary>
    public void HoldKey(Key key, bool down)
    {
        if (down) heldKeys.Add(key);
        else heldKeys.Remove(key);
    }

    public bool IsKeyDown(Key key) => heldKeys.Contains(key);

    public bool IsKeyPressed(Key key) => latch.IsKeyPressed(key);

    public void Poll() => latch.NextFrame();
}
