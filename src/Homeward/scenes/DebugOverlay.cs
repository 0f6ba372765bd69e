/*
 * Toggles a layer of coloured marks over the room on F2 and keeps it current by rebuilding it. The
 * layer field is the only on/off state: null means hidden. Update calls show or hide, and show
 * discards the old layer, then reads the stage's objects and navigation surface afresh, drawing
 * each mark through box.
 */
using System.Numerics;
using Homeward.Platform;
using Homeward.Platform.Navigation;
using Homeward.Stages;

namespace Homeward.Scenes;

/// <summary>
/// F2 in a room shows what the player cannot see: every object's tap area and number, its stand points,
/// the obstacles and the corners of the walkable floor. For people building rooms.
/// </summary>
public sealed class DebugOverlay : Component
{
    private static readonly Color4 TAP = new(1f, 0.3f, 0.3f, 0.28f);
    private static readonly Color4 STAND = new(0.3f, 1f, 0.4f, 0.95f);
    private static readonly Color4 STAND_OFF = new(0.5f, 0.5f, 0.5f, 0.8f);
    private static readonly Color4 OBSTACLE = new(0.3f, 0.5f, 1f, 0.35f);
    private static readonly Color4 FLOOR = new(1f, 0.9f, 0.3f, 0.9f);

    /// <summary>
    /// Assigned by GameScene.build right after the component is added; show reaches the map through
    /// it.
    /// </summary>
    public GameScene scene = null!;
    private GameObject? layer;
    /// <summary>
    /// Counts only while the layer is up and is not reset on hiding, so the first redraw comes one
    /// to ten frames after opening.
    /// </summary>
    private int frames;

    protected internal override void Update()
    {
        if (SceneKit.keyPressed(Key.F2))
        {
            if (layer == null) show();
            else hide();
        }
        // objects move and appear; redraw a few times a second while shown
        if (layer != null && ++frames % 10 == 0) show();
    }

    private void hide()
    {
        layer?.Destroy();
        layer = null;
    }

    private void show()
    {
        // Clearing first keeps redraws from stacking layers; if the stage is gone, the overlay
        // stays off until F2 is pressed again.
        hide();
        var stage = scene.map.stageBase;
        if (stage == null) return;
        layer = new GameObject("DebugOverlay", scene.map.GameObject);
        var canvas = layer.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.SortingOrder = GameSceneLayout.HUD_ORDER - 1;
        for (var i = 0; i < stage.objects.Count; i++)
        {
            var obj = stage.objects[i];
            // Skipped objects still use up their index: with object 1 inactive, the labels read 0,
            // 2, matching what standPoints takes.
            if (!obj.GameObject.ActiveInHierarchy) continue;
            var collider = obj.boxCollider2D;
            var centre = collider.Transform.Position;
            box(new Vector2(centre.X, centre.Y) + collider.Offset, collider.Size, TAP);
            SceneKit.label("No" + i, layer, new Vector2(centre.X, centre.Y) + collider.Offset, new Vector2(0.6f, 0.3f), i.ToString(), 0.24f, Color4.White);
            if (obj.navMeshObstacle is { } obstacle) box(new Vector2(centre.X, centre.Y) + obstacle.Offset, obstacle.Size, OBSTACLE);
            foreach (var (point, active) in stage.standPoints(i)) box(point, new Vector2(0.1f, 0.1f), active ? STAND : STAND_OFF);
        }
        var surface = stage.GetComponent<NavMeshSurface>();
        // Without a surface the object marks already drawn stay up; only the floor corners are
        // missing.
        if (surface == null) return;
        foreach (var polygon in surface.Outlines.Concat(surface.Holes))
            foreach (var corner in polygon) box(corner, new Vector2(0.08f, 0.08f), FLOOR);
    }

    /// <summary>
    /// Needs layer to be set, so call it only from show after the layer is made. Marks ignore
    /// raycasts, leaving taps to what lies beneath.
    /// </summary>
    private void box(Vector2 centre, Vector2 size, Color4 colour)
    {
        var image = SceneKit.image("Mark", layer!, centre, size, colour);
        image.RaycastTarget = false;
    }
}
