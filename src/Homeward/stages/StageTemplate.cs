using System.Text.Json;
using System.Text.Json.Serialization;

namespace Homeward.Stages;

/// <summary>
/// A room as its template file describes it. Positions and sizes are in room pixels (stage units) with the
/// origin at the top-left of the room's art and y pointing down, as in the SVG art itself; the builder
/// converts them to the map's world units.
/// </summary>
public sealed class StageTemplate
{
    /// <summary>The room's class, "Stage1" … "Stage50".</summary>
    [JsonRequired] public string stageClass { get; set; } = "";

    /// <summary>How the map pans: NORMAL (not at all), PORTRAIT (up and down), LANDSCAPE (sideways).</summary>
    public StageType stageType { get; set; } = StageType.NORMAL;

    /// <summary>Width and height of the room's art; 640 × 1120 for a room that fits the screen.</summary>
    public float[] size { get; set; } = { 640, 1120 };

    /// <summary>Sprite drawn behind everything: walls, floor and the dim shapes of the furniture.</summary>
    public string? background { get; set; }

    /// <summary>Walkable floor: one or more polygons, each a list of [x, y] corners.</summary>
    [JsonRequired] public List<List<float[]>> floor { get; set; } = new();

    /// <summary>Places inside the floor that cannot be walked on (a pit, a pond), as polygons.</summary>
    public List<List<float[]>> holes { get; set; } = new();

    /// <summary>The numbered objects; the index in this list is the object number the room's logic uses.</summary>
    [JsonRequired] public List<ObjectTemplate> objects { get; set; } = new();

    /// <summary>Puzzle settings of the room (codes, patterns, melodies) read by its class.</summary>
    public Dictionary<string, JsonElement> puzzle { get; set; } = new();
}

/// <summary>One numbered object of a room.</summary>
public sealed class ObjectTemplate
{
    /// <summary>Name of the object in the scene tree, for people reading the template.</summary>
    [JsonRequired] public string name { get; set; } = "";

    /// <summary>Sprite of the object (an SVG of the stage bundle); none draws nothing but still takes taps.</summary>
    public string? sprite { get; set; }

    /// <summary>Settings of a settable kit piece, as { "clock": "8:00" } or { "subject": "house" } (see content/README.md).</summary>
    public Dictionary<string, JsonElement>? set { get; set; }

    /// <summary>Other looks of the piece the room's logic can switch to, each a set of settings over <see cref="set"/>.</summary>
    public Dictionary<string, Dictionary<string, JsonElement>>? looks { get; set; }

    /// <summary>Centre of the object's picture.</summary>
    [JsonRequired] public float[] at { get; set; } = Array.Empty<float>();

    /// <summary>Drawn size; the sprite's own size when left out.</summary>
    public float[]? size { get; set; }

    /// <summary>Size of the tap area; the drawn size when left out.</summary>
    public float[]? tap { get; set; }

    /// <summary>Offset of the tap area's centre from the object's centre.</summary>
    public float[]? tapOffset { get; set; }

    /// <summary>Size of the box that blocks the walk; the object does not block when left out.</summary>
    public float[]? obstacle { get; set; }

    /// <summary>Offset of the obstacle's centre from the object's centre.</summary>
    public float[]? obstacleOffset { get; set; }

    /// <summary>Stand points, in room pixels: where the daughter stands to reach the object ("position0" …).</summary>
    [JsonRequired] public List<float[]> stand { get; set; } = new();

    /// <summary>Indexes of stand points that start switched off.</summary>
    public List<int> standOff { get; set; } = new();

    /// <summary>A label shown with the object (Japanese), and its English form.</summary>
    public string? label { get; set; }
    public string? labelEn { get; set; }

    /// <summary>"floor" (drawn by depth with the figures), "wall" (behind them) or "front" (in front of them).</summary>
    public string layer { get; set; } = "floor";

    /// <summary>Hiding the shown object doubles its tap area and showing it halves it again.</summary>
    public bool colliderSizeChange { get; set; }

    /// <summary>The object starts switched off (the room's logic brings it in later).</summary>
    public bool inactive { get; set; }

    /// <summary>Show a dim shape of the object until it is reached; a secret the room hides turns this off.</summary>
    public bool silhouette { get; set; } = true;

    /// <summary>Mirror the sprite.</summary>
    public bool flipX { get; set; }

    /// <summary>Rotation in degrees, clockwise as in SVG.</summary>
    public float rotation { get; set; }
}
