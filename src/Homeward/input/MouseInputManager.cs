using System.Numerics;
using Homeward.Core;
using Homeward.Platform;
using static Homeward.Input.MouseEvent;

namespace Homeward.Input;

/// <summary>
/// Delivers press, release, click, move, over and out events of the first touch to registered elements,
/// front to back through the UI raycast, stopping at the first element that does not let events pass.
/// Runs in the input step of the frame, before any scene reads its button flags.
/// </summary>
public sealed class MouseInputManager : SingletonManager<MouseInputManager>
{
    public enum TouchState { NONE = 0, DOWN = 1, UP = 2, MOVE = 3 }

    private readonly Dictionary<MouseEventType, Dictionary<MouseInput, Action<MouseEvent>>> handlers = new();
    private readonly Dictionary<MouseInput, int> keys = new();
    private readonly Dictionary<MouseInput, int> subKeys = new();
    private readonly Dictionary<GameObject, MouseInput> targetGraphics = new();
    private readonly Dictionary<MouseInput, GameObject> areas = new();
    private readonly List<UiGraphic> raycastResults = new();
    private readonly List<GameObject> touchDownObjects = new();
    private readonly List<GameObject> notHit = new();

    public TouchState touchState { get; private set; }
    public Vector2 touchPosition { get; private set; }

    public override void init()
    {
        // A second run would replace the tables, losing the listeners, and add dispatch again, so
        // each touch would be handled twice.
        if (initCompleteFlg) return;
        foreach (var kind in Enum.GetValues<MouseEventType>()) handlers[kind] = new Dictionary<MouseInput, Action<MouseEvent>>();
        World.AddInputPhase(dispatch);
        initCompleteFlg = true;
    }

    public void addEventListener(MouseEventType _MouseEventType, MouseInput _MouseInput, Action<MouseEvent> _Callback)
    {
        handlers[_MouseEventType][_MouseInput] = _Callback;
        var area = _MouseInput.button.TargetGraphic?.GameObject ?? _MouseInput.GameObject;
        targetGraphics[area] = _MouseInput;
        areas[_MouseInput] = area;
    }

    /// <summary>The elements that have handlers (tests).</summary>
    internal IEnumerable<MouseInput> registered => areas.Keys;

    /// <summary>Drops an element that is being destroyed: its handlers, keys and hit area.</summary>
    public void forget(MouseInput _MouseInput)
    {
        foreach (var byElement in handlers.Values) byElement.Remove(_MouseInput);
        keys.Remove(_MouseInput);
        subKeys.Remove(_MouseInput);
        if (areas.Remove(_MouseInput, out var area) && targetGraphics.TryGetValue(area, out var owner) && owner == _MouseInput)
            targetGraphics.Remove(area);
    }

    public void setKey(MouseInput _MouseInput, int _Key) => keys[_MouseInput] = _Key;
    /// <summary>
    /// An element without a key gives 0, which cannot be told from a key set to 0.
    /// </summary>
    public int getKey(MouseEvent _MouseEvent) => keys.GetValueOrDefault(_MouseEvent.target);
    public void setSubKey(MouseInput _MouseInput, int _Key) => subKeys[_MouseInput] = _Key;
    public int getSubKey(MouseEvent _MouseEvent) => subKeys.GetValueOrDefault(_MouseEvent.target);

    public void onMouseClick(MouseInput _MouseInput) => deliver(MouseEventType.CLICK, _MouseInput);
    public void onMouseDown(MouseInput _MouseInput) => deliver(MouseEventType.DOWN, _MouseInput);
    public void onMouseUp(MouseInput _MouseInput) => deliver(MouseEventType.UP, _MouseInput);
    public void onMouseMove(MouseInput _MouseInput) => deliver(MouseEventType.MOVE, _MouseInput);
    public void onMouseOver(MouseInput _MouseInput) => deliver(MouseEventType.OVER, _MouseInput);
    public void onMouseOut(MouseInput _MouseInput) => deliver(MouseEventType.OUT, _MouseInput);

    /// <summary>Whether a registered, interactable element with a click handler is under the pointer (for the hand cursor).</summary>
    public bool isOverClickable(Vector2 _ScreenPosition)
    {
        UiRaycaster.RaycastAll(World, _ScreenPosition, raycastResults);
        foreach (var hit in raycastResults)
        {
            if (!targetGraphics.TryGetValue(hit.GameObject, out var element)) return false;
            if (element.GameObject.IsDestroyed) continue;
            if (element.button.IsInteractable && handlers[MouseEventType.CLICK].ContainsKey(element)) return true;
            if (!element.mouseEventBubbleFlg) return false;
        }
        return false;
    }

    public void debugRaycast()
    {
        if (touchState != TouchState.DOWN || World.MainCamera == null) return;
        var point = World.MainCamera.ScreenToWorldPoint(touchPosition);
        var hit = Physics2D.OverlapPoint(World, new Vector2(point.X, point.Y)).FirstOrDefault();
        if (hit != null) DebugLog.write(hit.GameObject.Name);
    }

    private void dispatch()
    {
        var touches = World.Device.Touches;
        if (touches.Count == 0)
        {
            // touchPosition keeps the last touched point here, so it is current only while
            // touchState is not NONE.
            touchState = TouchState.NONE;
            return;
        }
        var first = touches[0];
        touchPosition = first.Position;
        // A resting finger counts as MOVE, so the move pass repeats while it is held still; a
        // cancelled touch counts as UP.
        touchState = first.Phase switch
        {
            TouchPhase.Began => TouchState.DOWN,
            TouchPhase.Moved or TouchPhase.Stationary => TouchState.MOVE,
            _ => TouchState.UP,
        };
        switch (touchState)
        {
            case TouchState.DOWN: pressPass(); break;
            case TouchState.UP: releasePass(); break;
            case TouchState.MOVE: movePass(); break;
        }
    }

    private void pressPass()
    {
        // Objects can be left from a touch that vanished without an ending phase, since dispatch
        // leaves the list alone when there are no touches.
        touchDownObjects.Clear();
        walkHits((obj, element) =>
        {
            element.onMouseDown();
            touchDownObjects.Add(obj);
            return true;
        });
    }

    private void releasePass()
    {
        walkHits((obj, element) =>
        {
            // an element not pressed in this touch gets nothing, and the walk goes past it
            if (!touchDownObjects.Contains(obj)) return false;
            element.onMouseClick();
            element.onMouseUp();
            touchDownObjects.Remove(obj);
            return true;
        });
        // What remains was pressed but not reached by the release. With A and B pressed and the
        // finger lifted over B alone, B gets click and up, and A gets out.
        foreach (var obj in touchDownObjects.ToArray())
            if (targetGraphics.TryGetValue(obj, out var element) && !element.GameObject.IsDestroyed) element.onMouseOut();
        touchDownObjects.Clear();
    }

    private void movePass()
    {
        // Starts from everything pressed and strikes off what the walk reaches; the rest get an
        // out call on each move frame spent away from them, not just the first.
        notHit.Clear();
        notHit.AddRange(touchDownObjects);
        walkHits((obj, element) =>
        {
            notHit.Remove(obj);
            if (touchDownObjects.Contains(obj)) element.onMouseMove();
            element.onMouseOver();
            return true;
        });
        foreach (var obj in notHit)
            if (targetGraphics.TryGetValue(obj, out var element) && !element.GameObject.IsDestroyed) element.onMouseOut();
    }

    /// <summary>
    /// Walks the hits front to back. An unregistered hit ends the walk; a destroyed element is skipped. After
    /// a handled hit the walk ends unless the element bubbles; the handler returns false for a hit it passed over.
    /// </summary>
    private void walkHits(Func<GameObject, MouseInput, bool> handle)
    {
        UiRaycaster.RaycastAll(World, touchPosition, raycastResults);
        foreach (var hit in raycastResults)
        {
            var obj = hit.GameObject;
            if (!targetGraphics.TryGetValue(obj, out var element)) return;
            if (element.GameObject.IsDestroyed) continue;
            if (!handle(obj, element)) continue;
            if (!element.mouseEventBubbleFlg) return;
        }
    }

    private void deliver(MouseEventType kind, MouseInput element)
    {
        if (!handlers[kind].TryGetValue(element, out var handler)) return;
        var engine = MainEngine.instance;
        var pointer = World.Device.PointerPosition;
        // Pixels become design units with the origin mid-screen: at stageScale 2 and displayWidth
        // 640, pointer X 1280 gives 640 - 320 = 320.
        var position = new Vector3(pointer.X / engine.stageScale - engine.displayWidth * 0.5f, pointer.Y / engine.stageScale - engine.displayHeight * 0.5f, 0f);
        handler(new MouseEvent(position, element));
    }
}
