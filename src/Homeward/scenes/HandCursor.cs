using System.Numerics;
using Homeward.Core;
using Homeward.Input;
using Homeward.Platform;

namespace Homeward.Scenes;

/// <summary>Shows the hand cursor while the pointer is over something that reacts to a click.</summary>
public sealed class HandCursor : Component
{
    // a still pointer is looked at again a few times a second, for a pop that opens or closes under it
    private const int StillRecheckFrames = 10;
    private Vector2 lastPointer = new(float.NaN);
    private int framesSinceCheck;

    protected internal override void LateUpdate()
    {
        var pointer = World.Device.PointerPosition;
        if (pointer == lastPointer && ++framesSinceCheck < StillRecheckFrames) return;
        lastPointer = pointer;
        framesSinceCheck = 0;
        var over = MouseInputManager.exists && MouseInputManager.instance.initComplete && !overlayUp()
            && MouseInputManager.instance.isOverClickable(pointer);
        World.Device.Cursor = over ? CursorShape.Hand : CursorShape.Arrow;
    }

    private static bool overlayUp() =>
        SceneController.exists && SceneController.instance.loading is { } loading && loading.GameObject.ActiveSelf;
}
