using System.Numerics;
using Homeward.Platform;
using static Homeward.Input.MouseEvent;

namespace Homeward.Input;

/// <summary>
/// A view (this object's rectangle) onto a larger content area that the finger drags along the allowed
/// axes. The content never leaves a gap at the view's edges. The view does not clip what lies outside
/// it; scenes frame it.
/// </summary>
public sealed class ScrollRect : Component
{
    private const int DOWN = 0x01, MOVE = 0x02, UP = 0x04;

    public GameObject? content;
    public bool horizontal;
    public bool vertical = true;

    private MouseInput? dragArea;
    private int onButtonFlg;
    private Vector2 pointer;
    private Vector2 dragStartPointer;
    private Vector3 dragStartContent;
    private bool draggingFlg;

    public Vector2 viewSize => Transform.Size;

    /// <summary>Lets the finger drag the content; rows that should pass the press on need their bubbling flag.</summary>
    public void enableDrag()
    {
        if (dragArea != null) return;
        var hit = GetComponent<UiImage>();
        if (hit == null)
        {
            // an invisible hit area over the whole view
            hit = GameObject.AddComponent<UiImage>();
            hit.Color = Color4.Clear;
        }
        var button = GameObject.GetOrAddComponent<UiButton>();
        button.TargetGraphic = hit;
        dragArea = GameObject.GetOrAddComponent<MouseInput>();
        var mouse = MouseInputManager.instance;
        mouse.addEventListener(MouseEventType.DOWN, dragArea, e => record(e, DOWN));
        mouse.addEventListener(MouseEventType.MOVE, dragArea, e => record(e, MOVE));
        mouse.addEventListener(MouseEventType.UP, dragArea, e => record(e, UP));
    }

    private void record(MouseEvent _Event, int _Bit)
    {
        onButtonFlg |= _Bit;
        pointer = new Vector2(_Event.mousePosition.X, _Event.mousePosition.Y);
    }

    protected internal override void Update()
    {
        if (content == null)
        {
            onButtonFlg = 0;
            return;
        }
        if ((onButtonFlg & DOWN) != 0)
        {
            draggingFlg = true;
            dragStartPointer = pointer;
            dragStartContent = content.Transform.LocalPosition;
        }
        else if ((onButtonFlg & UP) != 0) draggingFlg = false;
        if ((onButtonFlg & MOVE) != 0 && draggingFlg)
        {
            var delta = pointer - dragStartPointer;
            var p = dragStartContent;
            content.Transform.LocalPosition = clamp(new Vector3(horizontal ? p.X + delta.X : p.X, vertical ? p.Y + delta.Y : p.Y, 0));
        }
        onButtonFlg = 0;
    }

    /// <summary>Keeps the content covering the view.</summary>
    public Vector3 clamp(Vector3 _Position)
    {
        if (content == null) return _Position;
        var slack = (content.Transform.Size - viewSize) * 0.5f;
        var x = Math.Clamp(_Position.X, -Math.Max(0, slack.X), Math.Max(0, slack.X));
        var y = Math.Clamp(_Position.Y, -Math.Max(0, slack.Y), Math.Max(0, slack.Y));
        return new Vector3(x, y, _Position.Z);
    }
}
