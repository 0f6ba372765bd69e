using System.Numerics;

namespace Homeward.Platform.Navigation;

/// <summary>
/// The walkable floor of a map. Put it on the map object and describe the floor with <see cref="AddOutline"/>
/// (and <see cref="AddHole"/>) in the map's local space. Every frame (and on <see cref="BuildNavMesh"/>) the
/// mesh is rebuilt from the floor minus the boxes of the active <see cref="NavMeshObstacle"/>s. Walkable means
/// on the floor and at least the agent's radius away from the floor's edges and from every obstacle.
/// All positions taken and returned here are in the surface object's local space (the map's space); for a map
/// at the origin that is also the space of the map's children's <see cref="Transform.LocalPosition"/>.
/// </summary>
public sealed class NavMeshSurface : Component
{
    private readonly NavMeshData data = new();
    private readonly List<Vector2[]> outlines = new();
    private readonly List<Vector2[]> holes = new();
    private bool floorChanged;
    private Vector2[] cornerBuffer = new Vector2[64];
    private long builtFrame = -1;

    /// <summary>Clearance used by the queries that take no radius (world units). Agents use their own radius.</summary>
    public float AgentRadius { get; set; } = 0.2f;

    /// <summary>Only obstacles on this object or its descendants carve the mesh (otherwise all of the world's).</summary>
    public bool CollectChildrenOnly { get; set; } = true;

    /// <summary>Set once the mesh has been built; queries and agents see nothing before that.</summary>
    public bool HasMesh { get; private set; }

    /// <summary>Changes whenever a rebuild finds different geometry.</summary>
    public int Version => data.Version;

    /// <summary>The floor outlines (map local space), as given.</summary>
    public IReadOnlyList<IReadOnlyList<Vector2>> Outlines => outlines;

    /// <summary>The holes in the floor (map local space), as given.</summary>
    public IReadOnlyList<IReadOnlyList<Vector2>> Holes => holes;

    /// <summary>Adds an outer boundary of the floor: a simple polygon, either winding. Outlines must not overlap.</summary>
    public void AddOutline(params Vector2[] points)
    {
        outlines.Add((Vector2[])points.Clone());
        floorChanged = true;
    }

    /// <summary>Adds a hole: a simple polygon inside an outline that is not walkable.</summary>
    public void AddHole(params Vector2[] points)
    {
        holes.Add((Vector2[])points.Clone());
        floorChanged = true;
    }

    /// <summary>Removes every outline and hole.</summary>
    public void ClearFloor()
    {
        outlines.Clear();
        holes.Clear();
        floorChanged = true;
    }

    /// <summary>The first active and enabled surface of a world, if any.</summary>
    public static NavMeshSurface? FindActive(World world)
    {
        foreach (var s in NavRegistry.Of(world).Surfaces)
            if (s.IsActiveAndEnabled) return s;
        return null;
    }

    protected internal override void Awake() => NavRegistry.Of(World).Surfaces.Add(this);

    protected internal override void OnDestroy() => NavRegistry.Of(World).Surfaces.Remove(this);

    protected internal override void Update() => EnsureBuilt();

    /// <summary>Rebuilds unless already done in this frame; agents call it before they move.</summary>
    internal void EnsureBuilt()
    {
        if (builtFrame != World.Time.FrameCount) BuildNavMesh();
    }

    /// <summary>Rebuilds the mesh now from the floor and the obstacles as they are.</summary>
    public void BuildNavMesh()
    {
        builtFrame = World.Time.FrameCount;
        if (floorChanged)
        {
            floorChanged = false;
            data.SetFloor(outlines, holes);
        }

        var obstacles = NavRegistry.Of(World).Obstacles;
        if (cornerBuffer.Length < obstacles.Count * 4) cornerBuffer = new Vector2[obstacles.Count * 8];
        var fromRoot = Affine2.ToRoot(GameObject).Inverse();
        var count = 0;
        foreach (var o in obstacles)
        {
            if (!o.IsActiveAndEnabled || (CollectChildrenOnly && !IsUnder(o.GameObject))) continue;
            o.WriteCorners(fromRoot.Then(Affine2.ToRoot(o.GameObject)), cornerBuffer.AsSpan(count * 4, 4));
            count++;
        }
        data.SetObstacles(cornerBuffer.AsSpan(0, count * 4));
        HasMesh = true;
    }

    private bool IsUnder(GameObject obj)
    {
        for (var g = obj; g != null; g = g.Parent)
            if (g == GameObject) return true;
        return false;
    }

    /// <summary>Whether a point (map local space) is walkable for <see cref="AgentRadius"/>.</summary>
    public bool IsOnMesh(Vector2 point) => IsOnMesh(point, AgentRadius);

    /// <summary>Whether a point (map local space) is walkable for an agent of the given radius.</summary>
    public bool IsOnMesh(Vector2 point, float radius) => HasMesh && data.IsFree(point, radius);

    /// <summary>The walkable point nearest to <paramref name="point"/> (map local space); the point itself when none.</summary>
    public Vector2 ClosestPoint(Vector2 point) => TryGetClosestPoint(point, AgentRadius, out var closest) ? closest : point;

    /// <summary>The walkable point nearest to <paramref name="point"/>; false when nothing is walkable.</summary>
    public bool TryGetClosestPoint(Vector2 point, float radius, out Vector2 closest)
    {
        closest = point;
        return HasMesh && data.TryClosest(point, radius, p => data.IsFree(p, radius), out closest);
    }

    /// <summary>
    /// The shortest path between two walkable points (map local space), both ends included, for
    /// <see cref="AgentRadius"/>. False (and an empty list) when either end is not walkable or they are not connected.
    /// </summary>
    public bool TryFindPath(Vector2 from, Vector2 to, List<Vector2> path) => TryFindPath(from, to, AgentRadius, path);

    /// <inheritdoc cref="TryFindPath(Vector2, Vector2, List{Vector2})"/>
    public bool TryFindPath(Vector2 from, Vector2 to, float radius, List<Vector2> path)
    {
        path.Clear();
        if (!HasMesh || !data.IsFree(from, radius) || !data.IsFree(to, radius)) return false;
        return data.Planner(radius).FindPath(from, to, path);
    }


    /// <summary>Whether every hop of a path keeps the clearance.</summary>
    internal bool IsPathClear(Vector2 from, IReadOnlyList<Vector2> corners, int next, float radius)
    {
        if (!data.IsFree(from, radius)) return false;
        var p = from;
        for (var i = next; i < corners.Count; i++)
        {
            if (!data.SegmentClear(p, corners[i], radius)) return false;
            p = corners[i];
        }
        return true;
    }

    /// <summary>
    /// Plans a walk: from off the mesh it first steps onto the nearest walkable point, and a destination that
    /// is off the mesh or not reachable is replaced by the nearest reachable point (<paramref name="complete"/>
    /// false). False only when nothing is walkable.
    /// </summary>
    internal bool PlanPath(Vector2 from, Vector2 to, float radius, List<Vector2> path, out bool complete)
    {
        path.Clear();
        complete = true;
        if (!HasMesh) return false;
        bool Free(Vector2 p) => data.IsFree(p, radius);

        var start = from;
        if (!Free(from) && !data.TryClosest(from, radius, Free, out start)) return false;
        var goal = to;
        if (!Free(to))
        {
            complete = false;
            if (!data.TryClosest(to, radius, Free, out goal)) return false;
        }

        var planner = data.Planner(radius);
        var reached = new List<Vector2>();
        if (!planner.FindPath(start, goal, path, reached))
        {
            complete = false;
            // the nodes near the destination are the likeliest to see the points near it
            reached.Sort((a, b) => Vector2.DistanceSquared(a, to).CompareTo(Vector2.DistanceSquared(b, to)));
            bool Reachable(Vector2 p)
            {
                if (!Free(p)) return false;
                foreach (var n in reached)
                    if (data.SegmentClear(n, p, radius)) return true;
                return false;
            }
            if (!data.TryClosest(to, radius, Reachable, out goal)) goal = start;
            if (!planner.FindPath(start, goal, path))
            {
                path.Clear();
                path.Add(start);
                path.Add(start);
            }
        }
        if (start != from) path.Insert(0, from);
        return true;
    }
}
