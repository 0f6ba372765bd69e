/*
 * Builds a small navigation scene for tests: a map object carrying a NavMeshSurface with a
 * rectangular outline, to which boxes and a walking agent can be added. Box, Wall and Walker hang
 * new objects under the map and return the component, so that a test can go on changing it. The
 * static helpers then measure the resulting paths in the XY plane.
 */
using System.Numerics;
using Homeward.Platform;
using Homeward.Platform.Navigation;

namespace Homeward.Tests.Navigation;

/// <summary>A screen-sized room: a map at the origin with a rectangular floor, boxes and a walker.</summary>
internal sealed class NavRoom
{
    public const float HalfWidth = 3.2f;
    public const float HalfHeight = 5.6f;

    /// <summary>
    /// With build false the caller has to call Surface.BuildNavMesh itself, which lets a test place
    /// its boxes before the first build.
    /// </summary>
    public NavRoom(float radius = 0.2f, bool build = true)
    {
        Map = new GameObject("map");
        Surface = Map.AddComponent<NavMeshSurface>();
        Surface.AgentRadius = radius;
        // The corners run counter-clockwise from the lower left and span 6.4 by 11.2 units.
        Surface.AddOutline(new(-HalfWidth, -HalfHeight), new(HalfWidth, -HalfHeight), new(HalfWidth, HalfHeight), new(-HalfWidth, HalfHeight));
        if (build) Surface.BuildNavMesh();
    }

    public GameObject Map { get; }
    public NavMeshSurface Surface { get; }

    /// <summary>
    /// The centre is local to the parent, so a box under a moved or turned parent goes along with
    /// it.
    /// </summary>
    public NavMeshObstacle Box(Vector2 centre, Vector2 size, GameObject? parent = null)
    {
        var obj = new GameObject("box", parent ?? Map);
        obj.Transform.LocalPosition = new Vector3(centre, 0);
        var box = obj.AddComponent<NavMeshObstacle>();
        box.Size = size;
        return box;
    }

    /// <summary>A box given by its corners (easier to read for walls).</summary>
    public NavMeshObstacle Wall(float x0, float y0, float x1, float y1) =>
        Box(new Vector2((x0 + x1) / 2, (y0 + y1) / 2), new Vector2(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0)));

    public NavMeshAgent Walker(Vector2 at, float radius = 0.2f)
    {
        var obj = new GameObject("daughter", Map);
        obj.Transform.LocalPosition = new Vector3(at, 0);
        var agent = obj.AddComponent<NavMeshAgent>();
        agent.Radius = radius;
        return agent;
    }

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    public static float Length(IReadOnlyList<Vector2> path)
    {
        var total = 0f;
        for (var i = 1; i < path.Count; i++) total += Vector2.Distance(path[i - 1], path[i]);
        return total;
    }

    /// <summary>Distance from a point to an axis-aligned box (zero inside).</summary>
    public static float DistanceToBox(Vector2 p, Vector2 centre, Vector2 size)
    {
        // Each axis gives the overshoot past the box edge, negative within it. For a 2 by 2 box at
        // the origin, the point (3, 0) gives (2, -1), which is clamped to (2, 0), a distance of 2.
        var d = Vector2.Abs(p - centre) - size / 2;
        return Vector2.Max(d, Vector2.Zero).Length();
    }

    /// <summary>The least distance to a box over a polyline, sampled finely.</summary>
    public static float Clearance(IReadOnlyList<Vector2> path, Vector2 centre, Vector2 size)
    {
        // A path of fewer than two points has no segment to sample and returns this value, so
        // check that a path exists before trusting a large clearance.
        var least = float.MaxValue;
        for (var i = 1; i < path.Count; i++)
        {
            // Samples lie about 0.002 units apart, some 500 for a segment of length 1. The minimum
            // of one step keeps a zero-length segment from dividing by zero.
            var steps = Math.Max(1, (int)(Vector2.Distance(path[i - 1], path[i]) / 0.002f));
            for (var k = 0; k <= steps; k++)
                least = MathF.Min(least, DistanceToBox(Vector2.Lerp(path[i - 1], path[i], k / (float)steps), centre, size));
        }
        return least;
    }
}
