using System.Numerics;
using static Homeward.Platform.Navigation.NavGeometry;

namespace Homeward.Platform.Navigation;

/// <summary>
/// Shortest paths for one clearance radius over the current version of the geometry. The corners that jut into the
/// walkable area are wrapped in a few points just outside their clearance circle; a path is a chain of
/// straight hops between such points: A* over their visibility graph, whose hops are tested only when the
/// search takes them and are remembered until the geometry changes. Between two wrap points a shortest path
/// only runs along a line that leans on both wraps, so the search first tries only such hops (a few in a
/// hundred; the ends, which may sit closer to a corner than its wrap, keep every hop) and falls back to
/// every hop when that finds no way.
/// </summary>
internal sealed class NavPlanner
{
    private const float CoarseStep = MathF.PI / 4;
    private const float FineStep = MathF.PI / 16;

    private readonly NavMeshData data;
    private readonly float radius;
    private readonly float limit2;
    private readonly List<Vector2> pos = new();
    private readonly List<Vector2> corner = new();
    // per node: the unit direction away from its corner, and the largest |cos| between that direction and a
    // hop that still leans on the wrap (above 1 when the wrap is broken and any hop may be needed)
    private readonly List<Vector2> outward = new();
    private readonly List<float> lean = new();
    private readonly List<Vector2> crowded = new();
    // what is known of each hop between two nodes: 0 unknown, 1 clear, 2 blocked
    private byte[] hopMatrix = Array.Empty<byte>();
    private readonly Dictionary<long, bool> hopTable = new();
    private const int MatrixNodes = 2048;

    private int[] parent = Array.Empty<int>();
    private int[] closed = Array.Empty<int>();
    private float[] heuristic = Array.Empty<float>();
    private int stamp;
    private readonly PriorityQueue<(int Node, int Via, float Cost), float> open = new();

    public NavPlanner(NavMeshData data, float radius)
    {
        this.data = data;
        this.radius = radius;
        var lim = MathF.Max(0, radius - NavMeshData.Tolerance);
        limit2 = lim * lim;
    }

    /// <summary>The geometry version the nodes were made for.</summary>
    public int Version { get; private set; } = -1;

    /// <summary>Wraps the corners of the current geometry anew, reusing every table so a moving obstacle churns no memory.</summary>
    public void Rebuild()
    {
        Version = data.Version;
        pos.Clear();
        corner.Clear();
        outward.Clear();
        lean.Clear();
        crowded.Clear();
        foreach (var c in data.Corners)
        {
            var first = pos.Count;
            if (AddCornerPoints(c, CoarseStep)) continue;
            // a neighbour blocks part of the coarse wrap: wrap tighter and keep what is free
            pos.RemoveRange(first, pos.Count - first);
            corner.RemoveRange(first, corner.Count - first);
            outward.RemoveRange(first, outward.Count - first);
            lean.RemoveRange(first, lean.Count - first);
            AddCornerPoints(c, FineStep);
            crowded.Add(c.Point);
        }
        // in a gap barely wider than the walker a path bends around corners that lost wrap points, at
        // whatever wrap point is near: there every hop stays in the quick search
        var near = 2 * (radius + (radius + 2 * NavMeshData.Tolerance) / MathF.Cos(CoarseStep / 2));
        foreach (var q in crowded)
            for (var v = 0; v < pos.Count; v++)
                if (Vector2.DistanceSquared(corner[v], q) < near * near) lean[v] = 2f;

        var n = pos.Count;
        hopTable.Clear();
        if (n <= MatrixNodes)
        {
            if (hopMatrix.Length < n * n) hopMatrix = new byte[n * n];
            else Array.Clear(hopMatrix, 0, n * n);
        }
        if (parent.Length < n + 1)
        {
            parent = new int[n + 1];
            closed = new int[n + 1];
            heuristic = new float[n];
            stamp = 0;
        }
    }

    /// <summary>Adds the points that wrap a corner; false when some of them are not free.</summary>
    private bool AddCornerPoints(NavMeshData.Corner c, float maxStep)
    {
        var pieces = Math.Max(1, (int)MathF.Ceiling(c.Angle / maxStep - 1e-4f));
        var step = c.Angle / pieces;
        // the points of a polygon drawn around the clearance circle, so hops between them clear the corner
        var reach = (radius + 2 * NavMeshData.Tolerance) / MathF.Cos(step / 2);
        var start = MathF.Atan2(c.InNormal.Y, c.InNormal.X);
        var allFree = true;
        // a hop leans on the wrap at a point when its line is within half a step of the wrap's own edges
        var leanLimit = MathF.Sin(step / 2) + 1e-3f;
        for (var j = 0; j < pieces; j++)
        {
            // normals turn clockwise around a jutting corner
            var m = start - (j + 0.5f) * step;
            var dir = new Vector2(MathF.Cos(m), MathF.Sin(m));
            var p = c.Point + dir * reach;
            if (data.IsFree(p, radius))
            {
                pos.Add(p);
                corner.Add(c.Point);
                outward.Add(dir);
                lean.Add(leanLimit);
            }
            else allFree = false;
        }
        return allFree;
    }

    /// <summary>Whether the hop between two nodes keeps the clearance (cached).</summary>
    private bool HopClear(int u, int v)
    {
        var n = pos.Count;
        var key = u < v ? (long)u * n + v : (long)v * n + u;
        if (n <= MatrixNodes)
        {
            var known = hopMatrix[key];
            if (known != 0) return known == 1;
            var clear = data.SegmentClear(pos[u], pos[v], radius);
            hopMatrix[key] = (byte)(clear ? 1 : 2);
            return clear;
        }
        if (!hopTable.TryGetValue(key, out var result))
        {
            result = data.SegmentClear(pos[u], pos[v], radius);
            hopTable[key] = result;
        }
        return result;
    }

    private bool KnownBlocked(int u, int v)
    {
        var n = pos.Count;
        if (n > MatrixNodes) return false;
        return hopMatrix[u < v ? u * n + v : v * n + u] == 2;
    }

    /// <summary>
    /// The shortest path between two free points (both included), or false when none exists; then
    /// <paramref name="reached"/> (if given) receives every node reachable from the start.
    /// Hops are checked only when the search takes them, since most never are.
    /// </summary>
    public bool FindPath(Vector2 from, Vector2 to, List<Vector2> path, List<Vector2>? reached = null, bool leaningFirst = true)
    {
        path.Clear();
        reached?.Clear();
        reached?.Add(from);
        if (data.SegmentClear(from, to, radius))
        {
            path.Add(from);
            path.Add(to);
            return true;
        }
        if (leaningFirst && Search(from, to, path, null, leaning: true)) return true;
        reached?.RemoveRange(1, reached.Count - 1);
        return Search(from, to, path, reached, leaning: false);
    }

    private bool Search(Vector2 from, Vector2 to, List<Vector2> path, List<Vector2>? reached, bool leaning)
    {
        var n = pos.Count;
        var goal = n;
        stamp++;
        open.Clear();
        for (var v = 0; v < n; v++) heuristic[v] = Vector2.Distance(pos[v], to);
        for (var v = 0; v < n; v++)
        {
            // a hop that passes its node's corner too closely is blocked for sure
            var d = pos[v] - from;
            var dd = d.LengthSquared();
            if (Grazes(corner[v], from, d, dd)) continue;
            var g = MathF.Sqrt(dd);
            open.Enqueue((v, -1, g), g + heuristic[v]);
        }

        while (open.TryDequeue(out var entry, out _))
        {
            var (v, via, g) = entry;
            if (closed[v] == stamp) continue;
            var clear = v == goal ? data.SegmentClear(via < 0 ? from : pos[via], to, radius)
                : via < 0 ? data.SegmentClear(from, pos[v], radius)
                : HopClear(via, v);
            if (!clear) continue;
            closed[v] = stamp;
            parent[v] = via;
            if (v == goal)
            {
                path.Add(to);
                for (var k = parent[goal]; k >= 0; k = parent[k]) path.Add(pos[k]);
                path.Add(from);
                path.Reverse();
                return true;
            }
            reached?.Add(pos[v]);
            Expand(v, g, to, leaning);
        }
        return false;
    }

    /// <summary>Whether a hop of direction <paramref name="d"/> (squared length <paramref name="dd"/>) leans on node v's wrap (no square root).</summary>
    private bool Leans(int v, Vector2 d, float dd)
    {
        var dot = Vector2.Dot(outward[v], d);
        var limit = lean[v];
        return dot * dot <= limit * limit * dd;
    }

    /// <summary>Whether the segment p→q passes closer than the clearance to a point (no square roots).</summary>
    private bool Grazes(Vector2 c, Vector2 p, Vector2 d, float dd)
    {
        var pc = c - p;
        var t = Vector2.Dot(pc, d);
        if (t <= 0) return pc.LengthSquared() < limit2;
        if (t >= dd) return (pc - d).LengthSquared() < limit2;
        var cr = Cross(d, pc);
        return cr * cr < limit2 * dd;
    }

    /// <summary>Queues the hops onward from a node, leaving out those that pass either end's corner too closely.</summary>
    private void Expand(int v, float g, Vector2 to, bool leaning)
    {
        var p = pos[v];
        var c = corner[v];
        for (var w = 0; w < pos.Count; w++)
        {
            if (closed[w] == stamp || w == v || KnownBlocked(v, w)) continue;
            var d = pos[w] - p;
            var dd = d.LengthSquared();
            if (leaning && (!Leans(v, d, dd) || !Leans(w, d, dd))) continue;
            if (Grazes(c, p, d, dd) || Grazes(corner[w], p, d, dd)) continue;
            var gw = g + MathF.Sqrt(dd);
            open.Enqueue((w, v, gw), gw + heuristic[w]);
        }
        var gg = g + Vector2.Distance(p, to);
        open.Enqueue((pos.Count, v, gg), gg);
    }
}
