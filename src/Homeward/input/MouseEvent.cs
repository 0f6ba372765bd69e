using System.Numerics;

namespace Homeward.Input;

/// <summary>One delivered pointer event: the position in stage units from the screen centre (y up) and its target.</summary>
public sealed class MouseEvent
{
    public enum MouseEventType { CLICK = 0, DOWN = 1, UP = 2, MOVE = 3, OVER = 4, OUT = 5 }

    public MouseEvent(Vector3 _MousePosition, MouseInput _MouseInput)
    {
        mousePosition = _MousePosition;
        target = _MouseInput;
    }

    public Vector3 mousePosition { get; }
    public MouseInput target { get; }
}
