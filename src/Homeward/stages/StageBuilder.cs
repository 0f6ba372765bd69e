using System.Numerics;
using Homeward.Core;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Platform.Navigation;

namespace Homeward.Stages;

/// <summary>
/// Makes a room's object tree from its template: the stage object (background, tap area over the whole map,
/// walkable floor, room class) and one child per numbered object (sprite, tap area, obstacle, stand points,
/// label).
/// </summary>
public static class StageBuilder
{
    /// <summary>Sorting orders of the map's layers; the HUD draws above 0.</summary>
    public const int WALL_ORDER = -30;
    public const int FLOOR_ORDER = -20;
    public const int FRONT_ORDER = -10;
    /// <summary>
    /// Equal to the background's order, so the tap canvas lies below every object layer.
    /// </summary>
    public const int HIT_CANVAS_ORDER = -40;
    public const int LABEL_ORDER = -5;

    public static StageBase build(string _Name, StageTemplate _Template, StageArt _Art, GameObject _Parent)
    {
        var source = _Name + ".json";
        var root = new GameObject(_Name, _Parent);
        var w = _Template.size[0];
        var h = _Template.size[1];
        var room = new RoomSpace(w, h);

        var canvas = root.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.SortingOrder = HIT_CANVAS_ORDER;
        root.Transform.Size = new Vector2(w, h) / RoomSpace.UNITS;
        root.AddComponent<UiHitArea>();
        root.AddComponent<UiButton>();
        root.AddComponent<MouseInput>();
        if (_Template.background != null)
        {
            var background = new GameObject("background", root);
            var sr = background.AddComponent<SpriteRenderer>();
            sr.Sprite = _Art.sprite(_Template.background, source);
            sr.SortingOrder = WALL_ORDER - 10;
            background.Transform.Size = root.Transform.Size;
        }
        var surface = root.AddComponent<NavMeshSurface>();
        foreach (var outline in _Template.floor) surface.AddOutline(outline.Select(room.point).ToArray());
        foreach (var hole in _Template.holes) surface.AddHole(hole.Select(room.point).ToArray());

        var stage = StageClasses.attach(_Template.stageClass, root, source);
        stage.stageType = _Template.stageType;
        stage.settings = new StageSettings(source, _Template.puzzle);
        stage.art = _Art;
        for (var i = 0; i < _Template.objects.Count; i++)
            stage.objects.Add(buildObject(_Template.objects[i], room, _Art, root, source));
        return stage;
    }

    private static StageObject buildObject(ObjectTemplate t, RoomSpace room, StageArt art, GameObject root, string source)
    {
        var obj = new GameObject(t.name, root);
        obj.Transform.LocalPosition = new Vector3(room.point(t.at), 0);
        obj.Transform.LocalRotation = -t.rotation;
        var sprite = t.sprite == null ? null : art.sprite(KitVariant.name(t.sprite, t.set), source);
        var size = t.size != null ? room.size(t.size) : sprite != null ? new Vector2(sprite.Width, sprite.Height) / RoomSpace.UNITS : new Vector2(0.5f, 0.5f);
        obj.Transform.Size = size;

        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.FlipX = t.flipX;
        renderer.SortingOrder = t.layer switch { "wall" => WALL_ORDER, "front" => FRONT_ORDER, _ => FLOOR_ORDER };

        if (sprite != null && t.silhouette) silhouette(obj, sprite, renderer, size);

        var collider = obj.AddComponent<BoxCollider>();
        collider.Size = t.tap != null ? room.size(t.tap) : size;
        collider.Offset = t.tapOffset != null ? room.offset(t.tapOffset) : Vector2.Zero;
        obj.AddComponent<UiHitArea>();
        obj.AddComponent<UiButton>();
        obj.AddComponent<MouseInput>();
        if (t.obstacle != null)
        {
            var obstacle = obj.AddComponent<NavMeshObstacle>();
            obstacle.Size = room.size(t.obstacle);
            obstacle.Offset = t.obstacleOffset != null ? room.offset(t.obstacleOffset) : Vector2.Zero;
        }
        var stageObject = obj.AddComponent<StageObject>();
        stageObject.colliderSizeChangeFlg = t.colliderSizeChange;
        stageObject.ownSprite = sprite;
        if (t.sprite != null && t.looks != null)
            foreach (var (look, settings) in t.looks) stageObject.looks[look] = art.sprite(KitVariant.name(t.sprite, KitVariant.merge(t.set, settings)), source);

        for (var k = 0; k < t.stand.Count; k++)
        {
            var point = new GameObject("position" + k, obj);
            var p = room.point(t.stand[k]) - room.point(t.at);
            point.Transform.LocalPosition = new Vector3(p, 0);
            if (t.standOff.Contains(k)) point.SetActive(false);
        }
        if (t.label != null) label(obj, size, Language.englishFlg && !string.IsNullOrEmpty(t.labelEn) ? t.labelEn : t.label);
        if (t.inactive) obj.SetActive(false);
        return stageObject;
    }

    /// <summary>
    /// The dim shape of an object not yet reached, drawn just behind it: the room reads as a place before
    /// anything is revealed, and the revealed picture covers its shape exactly.
    /// </summary>
    private static void silhouette(GameObject obj, Sprite sprite, SpriteRenderer renderer, Vector2 size)
    {
        // A separate child with its own renderer, so it stays visible while StageBase holds the
        // object's own alpha at zero.
        var shape = new GameObject("silhouette", obj);
        shape.Transform.Size = size;
        var sr = shape.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.FlipX = renderer.FlipX;
        sr.Color = SILHOUETTE;
        sr.SortingOrder = renderer.SortingOrder;
        // just behind its own object, in front of whatever stands further back
        sr.DepthBias = 0.001f;
    }

    // opaque, so that what stands behind an unreached object never shows through it
    public static readonly Color4 SILHOUETTE = new(0.2f, 0.22f, 0.34f, 1f);

    /// <summary>A small plate with the object's name, under the object.</summary>
    private static void label(GameObject obj, Vector2 size, string text)
    {
        // StageBase looks this child up as "text" to show or hide the label with its object, so
        // the name must not change.
        var holder = new GameObject("text", obj);
        // Half the object's height plus 0.12 below its centre: a height of 1.2 puts the plate at
        // -0.72.
        holder.Transform.LocalPosition = new Vector3(0, -size.Y * 0.5f - 0.12f, 0);
        var canvas = holder.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.SortingOrder = LABEL_ORDER;
        var plate = new GameObject("plate", holder);
        // Grows by 0.2 per character, with 0.9 as the least width: three characters or fewer give
        // 0.9 and five give 1.3.
        plate.Transform.Size = new Vector2(Math.Max(0.9f, text.Length * 0.2f + 0.3f), 0.3f);
        var image = plate.AddComponent<UiImage>();
        image.Color = new Color4(0.12f, 0.1f, 0.09f, 0.72f);
        // Keeps the plate from catching taps meant for what lies beneath it.
        image.RaycastTarget = false;
        var caption = new GameObject("caption", holder);
        caption.Transform.Size = plate.Transform.Size;
        var ui = caption.AddComponent<UiText>();
        ui.Text = text;
        ui.FontSize = 0.18f;
        ui.Color = Color4.FromHex("#fbeed3");
    }
}

/// <summary>Converts room pixels (origin top-left, y down) to map world units (origin at the centre, y up).</summary>
public readonly record struct RoomSpace(float Width, float Height)
{
    /// <summary>
    /// Room pixels per map unit.
    /// </summary>
    public const float UNITS = 100f;

    /// <summary>
    /// In a 1600 by 900 room the corner (0, 0) becomes (-8, 4.5) and (1600, 900) becomes (8, -4.5).
    /// </summary>
    public Vector2 point(float[] p) => new((p[0] - Width * 0.5f) / UNITS, (Height * 0.5f - p[1]) / UNITS);
    public Vector2 size(float[] s) => new(s[0] / UNITS, s[1] / UNITS);
    /// <summary>
    /// A difference between two points, so the centre shift drops out and only the y direction
    /// flips; size keeps both signs, as it is a pure extent.
    /// </summary>
    public Vector2 offset(float[] o) => new(o[0] / UNITS, -o[1] / UNITS);
}
