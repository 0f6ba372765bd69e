using System.Numerics;

namespace Homeward.Platform;

/// <summary>
/// A pointer and keyboard moved by a program: tests and walkthroughs put the pointer somewhere, pressed or
/// not, and the next poll turns that into the touch phases a real finger would give.
/// </summary>
public sealed class ScriptedPointer
{
    private readonly List<TouchPoint> touches = new();
    private readonly HashSet<Key> keysThisFrame = new();
    private readonly HashSet<Key> queuedKeys = new();
    private readonly HashSet<Key> heldKeys = new();
    private bool pointerDown;
    private bool wasDown;
    private Vector2 lastPosition;

    public IReadOnlyList<TouchPoint> Touches => touches;
    public Vector2 Position { get; private set; }

    /// <summary>Puts the pointer at a screen position (pixels, origin bottom-left), pressed or not.</summary>
    public void Set(Vector2 screenPosition, bool down)
    {
        Position = screenPosition;
        pointerDown = down;
    }

    /// <summary>The key reads as pressed during the next frame.</summary>
    public void PressKey(Key key) => queuedKeys.Add(key);

    public bool IsKeyPressed(Key key) => keysThisFrame.Contains(key);

    /// <summary>Holds a key down, or lets it go.</summary>
    public void HoldKey(Key key, bool down)
    {
        if (down) heldKeys.Add(key);
        else heldKeys.Remove(key);
    }

    public bool IsKeyDown(Key key) => heldKeys.Contains(key);

    public void Poll()
    {
        keysThisFrame.Clear();
        keysThisFrame.UnionWith(queuedKeys);
        queuedKeys.Clear();
        touches.Clear();
        if (pointerDown && !wasDown) touches.Add(new TouchPoint(0, Position, TouchPhase.Began));
        else if (pointerDown) touches.Add(new TouchPoint(0, Position, Position == lastPosition ? TouchPhase.Stationary : TouchPhase.Moved));
        else if (wasDown) touches.Add(new TouchPoint(0, Position, TouchPhase.Ended));
        wasDown = pointerDown;
        lastPosition = Position;
    }
}
