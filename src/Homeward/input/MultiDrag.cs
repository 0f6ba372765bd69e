/*
 * Turns up to two touches into movement of one object and scaling of another, both falling back to
 * this component's own object. Each Update reads the gesture, brakes the speed, lets the element
 * glide if no gesture is active, enforces the hard limits and applies the scale last. These steps
 * share positionControl, a speed per frame pointing against the finger's direction, as well as
 * scaleControl and lastScale. Screen distances are divided by lastScale before they reach
 * moveElement, because the element's own position is kept unscaled.
 */
using System.Numerics;
using Homeward.Core;
using Homeward.Platform;

namespace Homeward.Input;

/// <summary>
/// Drag and pinch for an interface element: one finger moves one element, two fingers scale another, with
/// inertia, soft bounds and hard limits like the map's pan.
/// </summary>
public sealed class MultiDrag : Component
{
    public enum TouchState { DEFAULT = 0, SWIPE = 1, DOUBLE = 2, PINCH = 3 }

    public const float TOUCH_MOVE_DISTANCE_MIN = 0.5f;

    public GameObject? _multiDragScaleObject;
    public GameObject? _multiDragMoveObject;
    public Vector2 multiDragBasePosition;
    /// <summary>
    /// Design units measured from the lower left of the screen, as edges returns them. The plain
    /// values go to the softening in applyInertia; applyHardLimits combines them with the Over
    /// values.
    /// </summary>
    public float viewStageMinX = 0, viewStageMinXOver = -100, viewStageMaxX = 640, viewStageMaxXOver = 740;
    public float viewStageMinY = 0, viewStageMinYOver = -100, viewStageMaxY = 1120, viewStageMaxYOver = 1220;
    public float viewScaleMin = 0.25f, viewScaleMinOver = 0.2f, viewScaleMax = 3f, viewScaleMaxOver = 3.25f;
    /// <summary>
    /// The brakes act once per frame, whatever its length: a slideBrake of 0.9 takes a speed of 10
    /// to 9, then 8.1.
    /// </summary>
    public float pinchSpeed = 0.002f, slideBrake = 0.9f, pinchBrake = 0.9f, overDistanceBrake = 0.1f;
    public List<GameObject> multiDragEnableObjects = new();
    public List<GameObject> multiDragDisableObjects = new();
    public TouchState touchState = TouchState.DEFAULT;
    /// <summary>
    /// One list per finger, in design units. Between frames of a gesture each holds just the last
    /// point, the start of the next step.
    /// </summary>
    private readonly List<Vector2>[] touchPositions = { new(), new() };
    private readonly List<UiGraphic>[] raycastResults = { new(), new() };
    public Vector2 positionControl;
    public float scaleControl;
    /// <summary>
    /// Refreshed and clamped by applyScale at the end of each Update, so a positive
    /// viewScaleMinOver keeps the divisions by it off zero.
    /// </summary>
    public float lastScale = 1f;

    public GameObject multiDragMoveObject => _multiDragMoveObject ?? GameObject;
    public GameObject multiDragScaleObject => _multiDragScaleObject ?? GameObject;

    /// <summary>Screen pixels to design units centred on the screen.</summary>
    public static Vector2 toStage(Vector2 _Screen)
    {
        var engine = MainEngine.instance;
        return new Vector2(_Screen.X / engine.stageScale - engine.displayWidth * 0.5f, _Screen.Y / engine.stageScale - engine.displayHeight * 0.5f);
    }

    /// <summary>
    /// Takes the point to bring to the origin, hence the minus signs: (50, 20) puts the object at
    /// (-50, -20).
    /// </summary>
    public void setPosition(float _X, float _Y) => multiDragMoveObject.Transform.LocalPosition = new Vector3(-_X, -_Y, 0);

    /// <summary>
    /// lastScale follows only at the next applyScale, so limits worked out before that still use
    /// the old scale.
    /// </summary>
    public void setScale(float _Scale) => multiDragScaleObject.Transform.LocalScale = new Vector3(_Scale, _Scale, 0);

    protected internal override void Update()
    {
        readGesture();
        // Braking during a swipe as well lets the speed die away while the finger rests, so a
        // pause before lifting leaves little glide.
        positionControl *= slideBrake;
        if (touchState == TouchState.DEFAULT) applyInertia();
        applyHardLimits();
        applyScale();
    }

    /// <summary>
    /// One enabled object anywhere among the finger's hits is enough, but one disabled object among
    /// them forbids the start. With an empty enable list this is false for any touch.
    /// </summary>
    private bool hitsStart(int finger) =>
        raycastResults[finger].Any(h => multiDragEnableObjects.Contains(h.GameObject)) && !hitsDisabled(finger);

    private bool hitsDisabled(int finger) => raycastResults[finger].Any(h => multiDragDisableObjects.Contains(h.GameObject));

    private void readGesture()
    {
        var touches = World.Device.Touches;
        if (touches.Count == 0)
        {
            touchState = TouchState.DEFAULT;
            return;
        }
        // The raycasts come before the gesture methods because hitsStart and hitsDisabled read
        // these lists.
        for (var i = 0; i < Math.Min(2, touches.Count); i++) UiRaycaster.RaycastAll(World, touches[i].Position, raycastResults[i]);
        if (touches.Count == 1) oneFinger(touches[0]);
        else twoFingers(touches[0], touches[1]);
    }

    private void oneFinger(TouchPoint touch)
    {
        var p = toStage(touch.Position);
        if (touch.Phase == TouchPhase.Began && hitsStart(0))
        {
            touchPositions[0].Clear();
            touchPositions[0].Add(p);
            touchState = TouchState.SWIPE;
        }
        else if (touch.Phase == TouchPhase.Moved && touchState == TouchState.SWIPE)
        {
            var list = touchPositions[0];
            list.Add(p);
            if (list.Count >= 2)
            {
                // Old point minus new, so the sign is against the finger: going from X 100 to 110
                // gives -10, and at scale 2 the element moves by 10 / 2 = 5.
                var d = list[0] - list[1];
                if (MathF.Abs(d.X) >= TOUCH_MOVE_DISTANCE_MIN || MathF.Abs(d.Y) >= TOUCH_MOVE_DISTANCE_MIN)
                {
                    positionControl = d;
                    moveElement(-positionControl / lastScale);
                }
                // The newer point stays as the start of the next step, even when this step was
                // below the minimum.
                list.RemoveAt(0);
            }
        }
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) touchState = TouchState.DEFAULT;
    }

    private void twoFingers(TouchPoint first, TouchPoint second)
    {
        var p0 = toStage(first.Position);
        var p1 = toStage(second.Position);
        if (second.Phase == TouchPhase.Began)
        {
            // Either finger may qualify. A disabled object under the second finger forbids the
            // gesture, while one under the first only stops the first from qualifying.
            var may = (hitsStart(0) || raycastResults[1].Any(h => multiDragEnableObjects.Contains(h.GameObject))) && !hitsDisabled(1);
            if (may)
            {
                touchPositions[0].Clear();
                touchPositions[1].Clear();
                touchPositions[0].Add(p0);
                touchPositions[1].Add(p1);
                touchState = TouchState.DOUBLE;
            }
        }
        else if (second.Phase == TouchPhase.Moved && touchState is TouchState.DOUBLE or TouchState.PINCH)
        {
            touchPositions[0].Add(p0);
            touchPositions[1].Add(p1);
            if (touchPositions[0].Count >= 2 && touchPositions[1].Count >= 2)
            {
                var m0 = touchPositions[0][1] - touchPositions[0][0];
                var m1 = touchPositions[1][1] - touchPositions[1][0];
                // fingers moving together are a drag, not a pinch
                var together = m0.Length() != 0 && m1.Length() != 0 && (m1 - m0).Length() < m0.Length() && (m1 - m0).Length() < m1.Length();
                // Steps of (4, 0) and (5, 0) differ by 1, less than either, so the state stays
                // DOUBLE; (4, 0) and (-4, 0) differ by 8 and become a pinch, as does one finger
                // resting. There is no way back to DOUBLE until a second finger begins again.
                if (touchState == TouchState.DOUBLE && !together) touchState = TouchState.PINCH;
                if (touchState == TouchState.PINCH)
                {
                    var now = Vector2.Distance(touchPositions[0][1], touchPositions[1][1]);
                    var before = Vector2.Distance(touchPositions[0][0], touchPositions[1][0]);
                    // A spread growing from 200 to 250 gives 50 * 0.002 = 0.1, of which applyScale
                    // adds 0.09 in this frame after its brake.
                    scaleControl = (now - before) * pinchSpeed;
                    // Clears any speed left from a swipe, so the element does not glide once the
                    // pinch is over.
                    positionControl = Vector2.Zero;
                }
                touchPositions[0].RemoveAt(0);
                touchPositions[1].RemoveAt(0);
            }
        }
        if (first.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            restartSwipe(p1);
        }
        if (second.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            restartSwipe(p0);
        }
    }

    private void restartSwipe(Vector2 remaining)
    {
        // Starting afresh from the finger still down keeps the next step from being measured
        // between two different fingers, which would make the element jump.
        touchPositions[0].Clear();
        touchPositions[0].Add(remaining);
        touchState = TouchState.SWIPE;
    }

    private (float Top, float Bottom, float Left, float Right) edges()
    {
        var p = multiDragMoveObject.Transform.LocalPosition;
        var size = multiDragMoveObject.Transform.Size;
        var b = multiDragBasePosition;
        var engine = MainEngine.instance;
        // Edges as seen on screen, with the scale applied and the origin moved to the lower left.
        // At scale 1, displayWidth 640 and a 1280 wide element at its base position, left is -320
        // and right 960.
        return (lastScale * (p.Y - b.Y + size.Y * 0.5f) + engine.displayHeight * 0.5f,
                lastScale * (p.Y - b.Y - size.Y * 0.5f) + engine.displayHeight * 0.5f,
                lastScale * (p.X - b.X - size.X * 0.5f) + engine.displayWidth * 0.5f,
                lastScale * (p.X - b.X + size.X * 0.5f) + engine.displayWidth * 0.5f);
    }

    /// <summary>
    /// Compares the scaled width with the view: 1280 at scale 1 exceeds 640, but at 0.4 it is 512
    /// and the other set of limits applies.
    /// </summary>
    private bool wide => viewStageMaxX - viewStageMinX < multiDragMoveObject.Transform.Size.X * lastScale;
    private bool tall => viewStageMaxY - viewStageMinY < multiDragMoveObject.Transform.Size.Y * lastScale;

    private void applyInertia()
    {
        var (top, bottom, left, right) = edges();
        // soften gets the movement in the element's direction, the opposite of positionControl, so
        // the sign turns on the way in and back. Storing the result carries the softened speed
        // into the next frame.
        var m = DragBounds.soften(new DragBounds.Edges(top, bottom, left, right), -positionControl,
            viewStageMinX, viewStageMaxX, viewStageMinY, viewStageMaxY, wide, tall, overDistanceBrake);
        positionControl = -m;
        moveElement(m / lastScale);
    }

    private void applyHardLimits()
    {
        var (top, bottom, left, right) = edges();
        var shift = Vector2.Zero;
        var s = lastScale;
        if (wide)
        {
            // A wide element may uncover a strip of the view that grows with the scale: by default
            // its right edge is held at 540 or more at scale 1, and at 640 - 200 = 440 or more at
            // scale 2.
            if (right < viewStageMaxX + s * (viewStageMaxX - viewStageMaxXOver)) shift.X += viewStageMaxX + s * (viewStageMaxX - viewStageMaxXOver) - right;
            if (left > viewStageMinX + s * (viewStageMinX - viewStageMinXOver)) shift.X += viewStageMinX + s * (viewStageMinX - viewStageMinXOver) - left;
        }
        else
        {
            // An element that fits must instead stay inside the view plus the Over margin, by
            // default from -100 to 740.
            if (left < viewStageMinXOver) shift.X += viewStageMinXOver - left;
            if (right > viewStageMaxXOver) shift.X += viewStageMaxXOver - right;
        }
        // Y runs upwards, so for a tall element the minimum limits the bottom edge and the maximum
        // the top.
        if (tall)
        {
            if (bottom > viewStageMinY + s * (viewStageMinY - viewStageMinYOver)) shift.Y += viewStageMinY + s * (viewStageMinY - viewStageMinYOver) - bottom;
            if (top < viewStageMaxY + s * (viewStageMaxY - viewStageMaxYOver)) shift.Y += viewStageMaxY + s * (viewStageMaxY - viewStageMaxYOver) - top;
        }
        else
        {
            if (top > viewStageMaxYOver) shift.Y += viewStageMaxYOver - top;
            if (bottom < viewStageMinYOver) shift.Y += viewStageMinYOver - bottom;
        }
        if (shift == Vector2.Zero) return;
        // Without this the remaining speed would push the element against the limit again in the
        // next frame.
        positionControl = Vector2.Zero;
        moveElement(shift / s);
    }

    private void applyScale()
    {
        scaleControl *= pinchBrake;
        if (touchState is not (TouchState.DOUBLE or TouchState.PINCH))
        {
            // Outside the soft range and with no pinch, the speed is replaced by a share of the
            // overshoot: at 3.2 with a maximum of 3 it is -0.02, giving 3.18, so the scale eases
            // back in shrinking steps.
            if (lastScale < viewScaleMin) scaleControl = (viewScaleMin - lastScale) * overDistanceBrake;
            else if (lastScale > viewScaleMax) scaleControl = (viewScaleMax - lastScale) * overDistanceBrake;
        }
        var t = multiDragScaleObject.Transform;
        t.LocalScale = new Vector3(t.LocalScale.X + scaleControl, t.LocalScale.Y + scaleControl, 0);
        // Read back from the transform, so a scale set through setScale is picked up here too.
        lastScale = t.LocalScale.X;
        if (lastScale < viewScaleMinOver || lastScale > viewScaleMaxOver)
        {
            lastScale = Math.Clamp(lastScale, viewScaleMinOver, viewScaleMaxOver);
            t.LocalScale = new Vector3(lastScale, lastScale, 0);
        }
    }

    private void moveElement(Vector2 by)
    {
        // Returning early also leaves Z as it is; a real move sets it to 0.
        if (by == Vector2.Zero) return;
        var p = multiDragMoveObject.Transform.LocalPosition;
        multiDragMoveObject.Transform.LocalPosition = new Vector3(p.X + by.X, p.Y + by.Y, 0);
    }
}
