using Homeward.Core;
using Homeward.Input;
using Homeward.Platform;

namespace Homeward.Scenes;

/// <summary>Shows the hand cursor while the pointer is over something that reacts to a click.</summary>
public sealed class HandCursor : Component
{
    protected internal override void LateUpdate()
    {
        var over = MouseInputManager.exists && MouseInputManager.instance.initComplete && !overlayUp()
            && MouseInputManager.instance.isOverClickable(World.Device.PointerPosition);
        World.Device.Cursor = over ? CursorShape.Hand : CursorShape.Arrow;
    }

    private static bool overlayUp() =>
        SceneController.exists && SceneController.instance.loading is { } loading && loading.GameObject.ActiveSelf;
}
