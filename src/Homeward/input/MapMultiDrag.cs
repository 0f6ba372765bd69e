/*
 * Moves the main camera over the stage in answer to a single finger. Each frame Update reads the
 * touch, damps the stored speed, glides and follows the daughter only while no swipe is active,
 * then enforces the hard limits last. The steps share positionControl, the per-frame speed, and
 * touchState, which decides whether the finger or the glide is in charge. Update does nothing
 * until init has set the scene and bounds, or while there is no main camera.
 */
using System.Numerics;
using Homeward.Core;
using Homeward.Platform;
using Homeward.Progress;
using Homeward.Scenes;
using Homeward.Stages;

namespace Homeward.Input;

/// <summary>
/// Pans the view over a map larger than the screen: one-finger drag, inertia after release, a soft pull
/// back past the map's edge and a hard limit a little beyond. The camera moves; the map stays.
/// </summary>
public sealed class MapMultiDrag : Component
{
    public const float TOUCH_MOVE_DISTANCE_MIN = 0.5f;

    private GameScene? gameScene;
    public Vector2 multiDragBasePosition;
    /// <summary>
    /// The Over values mark how far past the plain bounds the view may be pulled. init replaces
    /// these defaults with the bounds for the stage type.
    /// </summary>
    public float viewStageMinX = 0, viewStageMinXOver = -100, viewStageMaxX = 640, viewStageMaxXOver = 740;
    public float viewStageMinY = 0, viewStageMinYOver = -100, viewStageMaxY = 1120, viewStageMaxYOver = 1220;
    /// <summary>
    /// Factor applied once per frame, not per second: after 10 frames about 35% of the speed is
    /// left.
    /// </summary>
    public float slideBrake = 0.9f;
    public float overDistanceBrake = 0.1f;
    public List<GameObject> multiDragEnableObjects = new();
    public List<GameObject> multiDragDisableObjects = new();
    public MultiDrag.TouchState touchState = MultiDrag.TouchState.DEFAULT;
    private readonly List<Vector2> touchPositions = new();
    private readonly List<UiGraphic> raycastResults = new();
    /// <summary>
    /// Speed per frame with the sign opposite to the camera's movement, so it must be negated
    /// before it is given to moveCamera.
    /// </summary>
    public Vector2 positionControl;
    public Vector2 mapSize;
    public bool initComplete { get; private set; }

    private Camera? camera => World.MainCamera;

    public void init(GameScene _GameScene, GameObject _StageObject)
    {
        // Later calls are ignored, so the bounds stay those of the first stage given.
        if (initComplete) return;
        gameScene = _GameScene;
        multiDragEnableObjects.Add(_StageObject);
        var adjustY = MainEngine.instance.adjustY;
        // An object without a StageBase is treated as NORMAL.
        var type = _StageObject.GetComponent<StageBase>()?.stageType ?? StageType.NORMAL;
        switch (type)
        {
            case StageType.NORMAL: setBounds(0, 0, 640, 640, adjustY, adjustY, adjustY + 1120, adjustY + 1120, new Vector2(640, 1120)); break;
            case StageType.PORTRAIT: setBounds(0, 0, 640, 640, adjustY, adjustY - 1, adjustY + 1120, adjustY + 1121, new Vector2(640, 1125.8f)); break;
            // The map exceeds the 640 bounds by 5.8, so with a zero base position the camera's X
            // reaches 2.9 either way before the soft pull's bounds, and 3.9 before the hard limit.
            case StageType.LANDSCAPE: setBounds(0, -1, 640, 641, adjustY, adjustY, adjustY + 1120, adjustY + 1120, new Vector2(645.8f, 1120)); break;
        }
        initComplete = true;
    }

    private void setBounds(float minX, float minXOver, float maxX, float maxXOver, float minY, float minYOver, float maxY, float maxYOver, Vector2 size)
    {
        (viewStageMinX, viewStageMinXOver, viewStageMaxX, viewStageMaxXOver) = (minX, minXOver, maxX, maxXOver);
        (viewStageMinY, viewStageMinYOver, viewStageMaxY, viewStageMaxYOver) = (minY, minYOver, maxY, maxYOver);
        mapSize = size;
    }

    public void setCameraPosition(float _X, float _Y)
    {
        if (camera == null) return;
        // Z is kept because the camera's distance from the map plane decides how much of it is
        // visible.
        camera.Transform.LocalPosition = new Vector3(_X, _Y, camera.Transform.LocalPosition.Z);
    }

    protected internal override void Update()
    {
        if (!initComplete || camera == null || gameScene == null) return;
        readGesture();
        // Runs during a swipe too, so a finger held still before lifting leaves little glide.
        positionControl *= slideBrake;
        if (touchState == MultiDrag.TouchState.DEFAULT)
        {
            applyInertia();
            followDaughter();
        }
        // Comes after every other movement, so neither a drag, the glide nor the follow can end
        // the frame beyond the limits.
        applyHardLimits();
    }

    /// <summary>How near the view's edge (a share of the screen) a walking daughter makes the view follow her.</summary>
    public const float FOLLOW_EDGE = 0.2f;
    /// <summary>The share of the way back to that line the view goes each frame: gently, not in a jump.</summary>
    public const float FOLLOW_RATE = 0.12f;

    /// <summary>
    /// A room wider than the view follows the daughter while she walks near its side, so that she never
    /// walks off what is seen; a drag of the player's own stops it (this runs only while no finger is down).
    /// A tall room is looked up and down on purpose (its upper part is a place of its own) and keeps its view.
    /// </summary>
    private void followDaughter()
    {
        var daughter = gameScene!.daughter;
        if (daughter == null || !daughter.moveFlg || !wide) return;
        var x = camera!.WorldToScreenPoint(daughter.Transform.Position).X;
        var w = World.Device.ScreenWidth;
        // Zero while she is inside the middle band. On a 1000-pixel screen the band is 200 to 800,
        // so at x = 900 and 100 pixels per unit this gives 1 unit, and the view moves 0.12 this
        // frame.
        var off = (x - Math.Clamp(x, w * FOLLOW_EDGE, w * (1 - FOLLOW_EDGE))) / camera.PixelsPerUnit;
        moveCamera(new Vector2(off * FOLLOW_RATE, 0));
    }

    private void readGesture()
    {
        var frame = gameScene!.gameSceneFooter.gameSceneMessageFrame;
        if (GameManager.instance.clearFlg || !frame.messageEndFlg)
        {
            // Ends a running swipe; a finger still down afterwards cannot resume it, since only a
            // new press sets SWIPE.
            touchState = MultiDrag.TouchState.DEFAULT;
            return;
        }
        var touches = World.Device.Touches;
        if (touches.Count == 0)
        {
            touchState = MultiDrag.TouchState.DEFAULT;
            return;
        }
        // With several fingers down the state is left alone: a running swipe pauses and the glide
        // stays off.
        if (touches.Count > 1) return;
        var touch = touches[0];
        UiRaycaster.RaycastAll(World, touch.Position, raycastResults);
        var position = MultiDrag.toStage(touch.Position);
        if (touch.Phase == TouchPhase.Began)
        {
            // The press must hit an enabled object at any depth, and a disabled object anywhere
            // under the finger vetoes it.
            if (raycastResults.Any(h => multiDragEnableObjects.Contains(h.GameObject)) && !raycastResults.Any(h => multiDragDisableObjects.Contains(h.GameObject)))
            {
                touchPositions.Clear();
                touchPositions.Add(position);
                touchState = MultiDrag.TouchState.SWIPE;
            }
        }
        else if (touch.Phase == TouchPhase.Moved && touchState == MultiDrag.TouchState.SWIPE)
        {
            touchPositions.Add(position);
            if (touchPositions.Count >= 2)
            {
                // Previous point minus new one: a finger moving 50 to the right gives -50,
                // positionControl becomes 0.5 and the camera moves -0.5, so the map goes with the
                // finger.
                var d = touchPositions[0] - touchPositions[1];
                if (MathF.Abs(d.X) >= TOUCH_MOVE_DISTANCE_MIN || MathF.Abs(d.Y) >= TOUCH_MOVE_DISTANCE_MIN)
                {
                    positionControl = d / -100f;
                    moveCamera(-positionControl);
                }
                // Leaves only the newest point as the base for the next move, even when the step
                // was too small to count.
                touchPositions.RemoveAt(0);
            }
        }
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) touchState = MultiDrag.TouchState.DEFAULT;
    }

    /// <summary>
    /// All four values grow with the camera's position. They are a snapshot and must be read again
    /// after the camera moves.
    /// </summary>
    private (float Top, float Bottom, float Left, float Right) edges()
    {
        var c = camera!.Transform.LocalPosition;
        var b = multiDragBasePosition;
        var half = MainEngine.instance.displayHeight * 0.5f;
        return (c.Y - b.Y + mapSize.Y * 0.5f + half, c.Y - b.Y - mapSize.Y * 0.5f + half,
                c.X - b.X - mapSize.X * 0.5f + 320, c.X - b.X + mapSize.X * 0.5f + 320);
    }

    private bool wide => viewStageMaxX - viewStageMinX < mapSize.X;
    private bool tall => viewStageMaxY - viewStageMinY < mapSize.Y;

    private void applyInertia()
    {
        var (top, bottom, left, right) = edges();
        var m = DragBounds.soften(new DragBounds.Edges(top, bottom, left, right), -positionControl,
            viewStageMinX, viewStageMaxX, viewStageMinY, viewStageMaxY, wide, tall, overDistanceBrake);
        // Stores the softened movement back with its sign flipped, so the next frame's glide
        // continues from the slowed speed.
        positionControl = -m;
        moveCamera(m);
    }

    private void applyHardLimits()
    {
        var (top, bottom, left, right) = edges();
        var shift = Vector2.Zero;
        if (wide)
        {
            // On an axis where the map is larger, its edge may come inside the bound only by the
            // Over margin: with 640 and 641, right may not fall below 639. Clearing the speed
            // stops the glide from pushing on against the limit.
            if (right < 2 * viewStageMaxX - viewStageMaxXOver) { shift.X += 2 * viewStageMaxX - viewStageMaxXOver - right; positionControl.X = 0; }
            if (left > 2 * viewStageMinX - viewStageMinXOver) { shift.X += 2 * viewStageMinX - viewStageMinXOver - left; positionControl.X = 0; }
        }
        else
        {
            // A map no wider than the bounds must stay within the Over values instead. For NORMAL
            // these equal the bounds and the map's width, which pins the camera's X to the base
            // position.
            if (left < viewStageMinXOver) { shift.X += viewStageMinXOver - left; positionControl.X = 0; }
            if (right > viewStageMaxXOver) { shift.X += viewStageMaxXOver - right; positionControl.X = 0; }
        }
        if (tall)
        {
            if (bottom > 2 * viewStageMinY - viewStageMinYOver) { shift.Y += 2 * viewStageMinY - viewStageMinYOver - bottom; positionControl.Y = 0; }
            if (top < 2 * viewStageMaxY - viewStageMaxYOver) { shift.Y += 2 * viewStageMaxY - viewStageMaxYOver - top; positionControl.Y = 0; }
        }
        else
        {
            if (top > viewStageMaxYOver) { shift.Y += viewStageMaxYOver - top; positionControl.Y = 0; }
            if (bottom < viewStageMinYOver) { shift.Y += viewStageMinYOver - bottom; positionControl.Y = 0; }
        }
        moveCamera(shift);
    }

    private void moveCamera(Vector2 by)
    {
        if (by == Vector2.Zero) return;
        var c = camera!.Transform.LocalPosition;
        camera.Transform.LocalPosition = new Vector3(c.X + by.X, c.Y + by.Y, c.Z);
    }
}
