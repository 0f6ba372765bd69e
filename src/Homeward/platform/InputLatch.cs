using System.Numerics;
using System.Text;

namespace Homeward.Platform;

/// <summary>
/// Keeps every press and release of the button and every key that came between two frames, so a click or a
/// key tap shorter than a frame still counts. A frame hands out at most one change of the button (a press
/// and its release inside one frame become a press now and the release in the next frame) and each key once
/// (a key tapped twice inside one frame counts in two frames).
/// </summary>
public sealed class InputLatch
{
    // more would only replay a burst of clicks long after the player stopped
    private const int MaxPendingChanges = 8;

    private readonly Queue<(bool Down, Vector2 At)> changes = new();
    private readonly List<Key> pendingKeys = new();
    private readonly HashSet<Key> keysThisFrame = new();
    private readonly StringBuilder pendingText = new();
    private readonly List<TouchPoint> touches = new();
    private bool latestDown;
    private bool frameDown;
    private Vector2 latestPosition;
    private Vector2 framePosition;

    public IReadOnlyList<TouchPoint> Touches => touches;

    /// <summary>Where the pointer was for this frame's touch (the press or release point of a latched click).</summary>
    public Vector2 Position => framePosition;

    /// <summary>Text typed since the previous frame (letters, digits, kana from the input method).</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>Records the button as seen now; call as often as the device can look.</summary>
    public void Pointer(Vector2 position, bool down)
    {
        latestPosition = position;
        if (down == latestDown) return;
        latestDown = down;
        if (changes.Count < MaxPendingChanges) changes.Enqueue((down, position));
        else if (!down) changes.Enqueue((down, position)); // a release is never dropped: the button must come up
    }

    public void KeyDown(Key key) => pendingKeys.Add(key);

    public void Type(string text) => pendingText.Append(text);

    public bool IsKeyPressed(Key key) => keysThisFrame.Contains(key);

    /// <summary>Turns what was recorded since the last call into this frame's touch, keys and text.</summary>
    public void NextFrame()
    {
        touches.Clear();
        var previous = framePosition;
        if (changes.Count > 0)
        {
            var (down, at) = changes.Dequeue();
            frameDown = down;
            framePosition = at;
            touches.Add(new TouchPoint(0, framePosition, down ? TouchPhase.Began : TouchPhase.Ended));
        }
        else
        {
            framePosition = latestPosition;
            if (frameDown) touches.Add(new TouchPoint(0, framePosition, framePosition == previous ? TouchPhase.Stationary : TouchPhase.Moved));
        }

        keysThisFrame.Clear();
        var taken = 0;
        while (taken < pendingKeys.Count && keysThisFrame.Add(pendingKeys[taken])) taken++;
        pendingKeys.RemoveRange(0, taken);
        TypedText = pendingText.ToString();
        pendingText.Clear();
    }
}
