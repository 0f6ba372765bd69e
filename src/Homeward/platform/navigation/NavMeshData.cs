using System.Numerics;
using static Homeward.Platform.Navigation.NavGeometry;

namespace Homeward.Platform.Navigation;

/// <summary>
/// The walkable geometry of one surface: floor rings and obstacle boxes, all in the surface's local space.
/// Every ring is stored with the walkable side on its left (floor outlines counter-clockwise, holes and
/// obstacles clockwise), so that clearance, corners and offsets treat them alike. The clearance of an agent is
/// applied at query time, which keeps a rebuild down to copying the obstacle corners.
/// </summary>
internal sealed class NavMeshData
{
    /// <summary>Slack for float round-off: a point this much inside the clearance still counts as walkable.</summary>
    public const float Tolerance = 1e-3f;

    private readonly List<Vector2[]> outlines = new();
    private readonly List<Vector2[]> holes = new();
    private Vector2[] quads = Array.Empty<Vector2>();
    private int quadCount;

    private int derivedVersion = -1;
    private readonly List<Vector2[]> obstacleRings = new();
    private readonly List<Vector2[]> ringPool = new();
    private readonly List<(Vector2 Min, Vector2 Max)> obstacleBounds = new();
    private int edgeCount;
    private Vector2[] edgeA = Array.Empty<Vector2>();
    private Vector2[] edgeB = Array.Empty<Vector2>();
    private Vector2[] edgeN = Array.Empty<Vector2>();
    private float[] minX = Array.Empty<float>(), minY = Array.Empty<float>(), maxX = Array.Empty<float>(), maxY = Array.Empty<float>();
    private readonly List<Corner> corners = new();
    // per clearance radius, kept across geometry changes and rebuilt in place so a moving obstacle churns no memory
    private readonly Dictionary<float, NavPlanner> planners = new();
    private readonly Dictionary<float, EdgeGrid> grids = new();

    /// <summary>A ring vertex that juts into the walkable area; paths bend around it.</summary>
    internal readonly record struct Corner(Vector2 Point, Vector2 InNormal, Vector2 OutNormal, float Angle);

    /// <summary>Grows whenever the geometry changes; caches of paths compare against it.</summary>
    public int Version { get; private set; }

    internal IReadOnlyList<Corner> Corners
    {
        get
        {
            EnsureDerived();
            return corners;
        }
    }

    public void SetFloor(IEnumerable<IReadOnlyList<Vector2>> newOutlines, IEnumerable<IReadOnlyList<Vector2>> newHoles)
    {
        outlines.Clear();
        holes.Clear();
        foreach (var ring in newOutlines) AddRing(outlines, ring, counterClockwise: true);
        foreach (var ring in newHoles) AddRing(holes, ring, counterClockwise: false);
        Version++;
    }

    private static void AddRing(List<Vector2[]> into, IReadOnlyList<Vector2> ring, bool counterClockwise)
    {
        var pts = ring.ToArray();
        pts = pts[..Dedupe(pts)];
        if (pts.Length < 3) return;
        if (SignedArea2(pts) > 0 != counterClockwise) Array.Reverse(pts);
        into.Add(pts);
    }

    /// <summary>Drops repeated points (the ring's closing point too) in place; returns how many are left.</summary>
    private static int Dedupe(Span<Vector2> ring)
    {
        var count = 0;
        foreach (var p in ring)
            if (count == 0 || Vector2.DistanceSquared(ring[count - 1], p) > 1e-12f) ring[count++] = p;
        while (count > 1 && Vector2.DistanceSquared(ring[0], ring[count - 1]) <= 1e-12f) count--;
        return count;
    }

    /// <summary>Takes the obstacle boxes (four corners each); returns whether anything changed.</summary>
    public bool SetObstacles(ReadOnlySpan<Vector2> boxCorners)
    {
        var count = boxCorners.Length / 4;
        if (count == quadCount && boxCorners.SequenceEqual(quads.AsSpan(0, count * 4))) return false;
        if (quads.Length < boxCorners.Length) quads = new Vector2[Math.Max(boxCorners.Length, quads.Length * 2)];
        boxCorners.CopyTo(quads);
        quadCount = count;
        Version++;
        return true;
    }

    internal NavPlanner Planner(float radius)
    {
        EnsureDerived();
        if (!planners.TryGetValue(radius, out var planner))
        {
            if (planners.Count > 8) planners.Clear();
            planner = new NavPlanner(this, radius);
            planners[radius] = planner;
        }
        if (planner.Version != Version) planner.Rebuild();
        return planner;
    }

    private void EnsureDerived()
    {
        if (derivedVersion == Version) return;
        derivedVersion = Version;
        obstacleRings.Clear();
        obstacleBounds.Clear();
        Span<Vector2> box = stackalloc Vector2[4];
        for (var q = 0; q < quadCount; q++)
        {
            quads.AsSpan(q * 4, 4).CopyTo(box);
            var count = Dedupe(box);
            if (count < 2) continue;
            // the rings' arrays are kept for the next geometry, which almost always has the same boxes
            var slot = obstacleRings.Count;
            if (slot == ringPool.Count) ringPool.Add(Array.Empty<Vector2>());
            if (ringPool[slot].Length != count) ringPool[slot] = new Vector2[count];
            var ring = ringPool[slot];
            box[..count].CopyTo(ring);
            // obstacles keep their walkable outside on the left: clockwise
            if (ring.Length >= 3 && SignedArea2(ring) > 0) Array.Reverse(ring);
            obstacleRings.Add(ring);
            var min = ring[0];
            var max = ring[0];
            foreach (var p in ring)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            obstacleBounds.Add((min, max));
        }

        edgeCount = 0;
        corners.Clear();
        foreach (var ring in outlines) AddRingEdges(ring);
        foreach (var ring in holes) AddRingEdges(ring);
        foreach (var ring in obstacleRings) AddRingEdges(ring);
    }

    private void AddRingEdges(Vector2[] ring)
    {
        var n = ring.Length;
        if (edgeA.Length < edgeCount + n) GrowEdges(Math.Max(edgeCount + n, edgeA.Length * 2));
        for (var i = 0; i < n; i++)
        {
            var a = ring[i];
            var b = ring[(i + 1) % n];
            var e = edgeCount++;
            edgeA[e] = a;
            edgeB[e] = b;
            edgeN[e] = LeftNormal(b - a);
            minX[e] = MathF.Min(a.X, b.X);
            minY[e] = MathF.Min(a.Y, b.Y);
            maxX[e] = MathF.Max(a.X, b.X);
            maxY[e] = MathF.Max(a.Y, b.Y);

            var prev = ring[(i - 1 + n) % n];
            var inDir = a - prev;
            var outDir = b - a;
            var cross = Cross(inDir, outDir);
            var dot = Vector2.Dot(inDir, outDir);
            var turn = MathF.Atan2(cross, dot);
            // a two-point ring doubles back on itself: a full half turn at each end
            if (MathF.Abs(cross) <= 1e-9f * inDir.Length() * outDir.Length() && dot < 0) turn = -MathF.PI;
            if (turn < -1e-5f) corners.Add(new Corner(a, LeftNormal(inDir), LeftNormal(outDir), -turn));
        }
    }

    private void GrowEdges(int size)
    {
        Array.Resize(ref edgeA, size);
        Array.Resize(ref edgeB, size);
        Array.Resize(ref edgeN, size);
        Array.Resize(ref minX, size);
        Array.Resize(ref minY, size);
        Array.Resize(ref maxX, size);
        Array.Resize(ref maxY, size);
    }

    private bool InFloor(Vector2 p)
    {
        var inOutline = false;
        foreach (var ring in outlines)
            if (RingContains(ring, p))
            {
                inOutline = true;
                break;
            }
        if (!inOutline) return false;
        foreach (var ring in holes)
            if (RingContains(ring, p)) return false;
        return true;
    }

    /// <summary>The clearance actually demanded of points and segments.</summary>
    private static float Limit(float radius) => MathF.Max(0f, radius - Tolerance);

    /// <summary>On the floor, outside every obstacle and at least the radius away from every edge.</summary>
    public bool IsFree(Vector2 p, float radius)
    {
        EnsureDerived();
        return InFloor(p) && Grid(radius).PointClear(p);
    }

    /// <summary>
    /// Whether a segment keeps the clearance everywhere. The start must be free: a segment that keeps away
    /// from every edge never crosses a ring, so it stays in the region it starts in.
    /// </summary>
    public bool SegmentClear(Vector2 a, Vector2 b, float radius)
    {
        EnsureDerived();
        return Grid(radius).SegmentClear(a, b);
    }

    private EdgeGrid Grid(float radius)
    {
        if (!grids.TryGetValue(radius, out var grid))
        {
            if (grids.Count > 8) grids.Clear();
            grid = new EdgeGrid(this, Limit(radius));
            grids[radius] = grid;
        }
        if (grid.Version != Version) grid.Rebuild();
        return grid;
    }

    /// <summary>
    /// The edges bucketed by the cells that their box, grown by the clearance, covers; a point or a segment
    /// then only meets the edges of the cells it passes through.
    /// </summary>
    private sealed class EdgeGrid
    {
        private const int MaxCells = 4096;
        private readonly NavMeshData d;
        private readonly float lim;
        private readonly float lim2;
        private float x0, y0, cell;
        private int cols, rows;
        // per cell, where its edges (and the obstacles its area meets) start in the flat lists; grown, never shrunk
        private int[] cellStart = Array.Empty<int>();
        private int[] cellEdges = Array.Empty<int>();
        private int[] obstacleStart = Array.Empty<int>();
        private int[] cellObstacles = Array.Empty<int>();
        private int[] fill = Array.Empty<int>();
        private int[] edgeMark = Array.Empty<int>();
        private int mark;

        public EdgeGrid(NavMeshData data, float lim)
        {
            d = data;
            this.lim = lim;
            lim2 = lim * lim;
        }

        /// <summary>The geometry version the buckets were made for.</summary>
        public int Version { get; private set; } = -1;

        public void Rebuild()
        {
            var data = d;
            Version = data.Version;
            var n = data.edgeCount;
            if (edgeMark.Length < n)
            {
                edgeMark = new int[Math.Max(n, edgeMark.Length * 2)];
                mark = 0;
            }
            float minx = float.MaxValue, miny = float.MaxValue, maxx = float.MinValue, maxy = float.MinValue;
            for (var e = 0; e < n; e++)
            {
                minx = MathF.Min(minx, data.minX[e]);
                miny = MathF.Min(miny, data.minY[e]);
                maxx = MathF.Max(maxx, data.maxX[e]);
                maxy = MathF.Max(maxy, data.maxY[e]);
            }
            if (n == 0) minx = miny = maxx = maxy = 0;
            var pad = lim + 0.01f;
            x0 = minx - pad;
            y0 = miny - pad;
            var w = maxx - minx + 2 * pad;
            var h = maxy - miny + 2 * pad;
            cell = MathF.Max(MathF.Max(0.25f, lim), MathF.Sqrt(w * h / MaxCells));
            cols = Math.Max(1, (int)MathF.Ceiling(w / cell));
            rows = Math.Max(1, (int)MathF.Ceiling(h / cell));
            var cells = cols * rows;
            Grow(ref cellStart, cells + 1);
            Grow(ref obstacleStart, cells + 1);
            Grow(ref fill, cells + 1);

            // counted first, then filled: each cell's edges sit together in one flat list
            Array.Clear(cellStart, 0, cells + 1);
            for (var pass = 0; pass < 2; pass++)
            {
                if (pass == 1)
                {
                    Array.Copy(cellStart, fill, cells + 1);
                    Grow(ref cellEdges, cellStart[cells]);
                }
                for (var e = 0; e < n; e++)
                {
                    // a little more than the clearance, so a line through a cell's corner still meets them
                    var g = lim + 1e-3f;
                    int cx0 = Col(data.minX[e] - g), cx1 = Col(data.maxX[e] + g);
                    int cy0 = Row(data.minY[e] - g), cy1 = Row(data.maxY[e] + g);
                    for (var cy = cy0; cy <= cy1; cy++)
                        for (var cx = cx0; cx <= cx1; cx++)
                        {
                            var c = cy * cols + cx;
                            if (pass == 0) cellStart[c + 1]++;
                            else cellEdges[fill[c]++] = e;
                        }
                }
                if (pass == 0)
                    for (var c = 0; c < cells; c++) cellStart[c + 1] += cellStart[c];
            }

            Array.Clear(obstacleStart, 0, cells + 1);
            var bounds = data.obstacleBounds;
            foreach (var (min, max) in bounds)
                for (var cy = Row(min.Y); cy <= Row(max.Y); cy++)
                    for (var cx = Col(min.X); cx <= Col(max.X); cx++) obstacleStart[cy * cols + cx + 1]++;
            for (var c = 0; c < cells; c++) obstacleStart[c + 1] += obstacleStart[c];
            Grow(ref cellObstacles, obstacleStart[cells]);
            Array.Copy(obstacleStart, fill, cells + 1);
            for (var k = 0; k < bounds.Count; k++)
            {
                var (min, max) = bounds[k];
                for (var cy = Row(min.Y); cy <= Row(max.Y); cy++)
                    for (var cx = Col(min.X); cx <= Col(max.X); cx++) cellObstacles[fill[cy * cols + cx]++] = k;
            }
        }

        private static void Grow(ref int[] array, int size)
        {
            if (array.Length < size) array = new int[Math.Max(size, array.Length * 2)];
        }

        private int Col(float x) => Math.Clamp((int)MathF.Floor((x - x0) / cell), 0, cols - 1);
        private int Row(float y) => Math.Clamp((int)MathF.Floor((y - y0) / cell), 0, rows - 1);

        /// <summary>Outside every obstacle and the clearance away from every edge.</summary>
        public bool PointClear(Vector2 p)
        {
            if (p.X < x0 || p.Y < y0 || p.X > x0 + cols * cell || p.Y > y0 + rows * cell) return true;
            var c = Row(p.Y) * cols + Col(p.X);
            for (var i = obstacleStart[c]; i < obstacleStart[c + 1]; i++)
                if (InRing(d.obstacleRings[cellObstacles[i]], p)) return false;
            for (var i = cellStart[c]; i < cellStart[c + 1]; i++)
            {
                var e = cellEdges[i];
                if (PointSegmentDistSq(p, d.edgeA[e], d.edgeB[e]) < lim2) return false;
            }
            return true;
        }

        public bool SegmentClear(Vector2 a, Vector2 b)
        {
            mark++;
            var dir = b - a;
            var len = dir.Length();
            // walk the cells along the segment, nearest first, so a blocked hop usually stops early
            var t0 = 0f;
            var t1 = 1f;
            if (!Clip(a.X, dir.X, x0, x0 + cols * cell, ref t0, ref t1) || !Clip(a.Y, dir.Y, y0, y0 + rows * cell, ref t0, ref t1))
                return true;
            var start = a + dir * t0;
            int cx = Col(start.X), cy = Row(start.Y);
            var end = a + dir * t1;
            int ex = Col(end.X), ey = Row(end.Y);
            int sx = Math.Sign(dir.X), sy = Math.Sign(dir.Y);
            var tdx = dir.X != 0 ? cell / MathF.Abs(dir.X) : float.PositiveInfinity;
            var tdy = dir.Y != 0 ? cell / MathF.Abs(dir.Y) : float.PositiveInfinity;
            var tx = dir.X > 0 ? (x0 + (cx + 1) * cell - a.X) / dir.X : dir.X < 0 ? (x0 + cx * cell - a.X) / dir.X : float.PositiveInfinity;
            var ty = dir.Y > 0 ? (y0 + (cy + 1) * cell - a.Y) / dir.Y : dir.Y < 0 ? (y0 + cy * cell - a.Y) / dir.Y : float.PositiveInfinity;
            for (var guard = cols + rows + 2; guard > 0; guard--)
            {
                if (CellBlocks(cy * cols + cx, a, b, dir, len)) return false;
                if (cx == ex && cy == ey) break;
                if (tx < ty)
                {
                    if (tx > t1) break;
                    cx += sx;
                    tx += tdx;
                }
                else
                {
                    if (ty > t1) break;
                    cy += sy;
                    ty += tdy;
                }
                if (cx < 0 || cy < 0 || cx >= cols || cy >= rows) break;
            }
            return true;
        }

        private static bool InRing(Vector2[] ring, Vector2 p)
        {
            if (ring.Length < 3) return false;
            for (var i = 0; i < ring.Length; i++)
                if (Cross(ring[(i + 1) % ring.Length] - ring[i], p - ring[i]) >= 0) return false;
            return true;
        }

        private static bool Clip(float p, float dp, float lo, float hi, ref float t0, ref float t1)
        {
            if (dp == 0) return p >= lo && p <= hi;
            var ta = (lo - p) / dp;
            var tb = (hi - p) / dp;
            if (ta > tb) (ta, tb) = (tb, ta);
            t0 = MathF.Max(t0, ta);
            t1 = MathF.Min(t1, tb);
            return t0 <= t1;
        }

        private bool CellBlocks(int c, Vector2 a, Vector2 b, Vector2 dir, float len)
        {
            for (var i = cellStart[c]; i < cellStart[c + 1]; i++)
            {
                var e = cellEdges[i];
                if (edgeMark[e] == mark) continue;
                edgeMark[e] = mark;
                var ea = d.edgeA[e];
                var eb = d.edgeB[e];
                // both ends of the edge well to one side of the segment's line: it cannot come close
                var c0 = Cross(dir, ea - a);
                var c1 = Cross(dir, eb - a);
                var side = lim * len;
                if (len > 0 && ((c0 > side && c1 > side) || (c0 < -side && c1 < -side))) continue;
                var dist2 = SegmentSegmentDistSq(a, b, ea, eb);
                if (dist2 < lim2 || (lim2 == 0 && dist2 == 0)) return true;
            }
            return false;
        }
    }

    /// <summary>
    /// The point nearest to <paramref name="target"/> that passes <paramref name="accept"/> among the points
    /// at the clearance from the walls: the target itself, projections on each offset edge and corner circle,
    /// and crossings of two of those (where the nearest point sits in a notch).
    /// </summary>
    public bool TryClosest(Vector2 target, float radius, Func<Vector2, bool> accept, out Vector2 best)
    {
        EnsureDerived();
        best = target;
        if (accept(target)) return true;
        var found = FindClosest(target, radius, accept, out var point);
        best = found ? point : target;
        return found;
    }

    private bool FindClosest(Vector2 target, float radius, Func<Vector2, bool> accept, out Vector2 result)
    {
        var best = target;

        var r = radius + Tolerance * 0.5f;
        var candidates = new List<(float D2, Vector2 P)>(edgeCount + corners.Count);
        for (var e = 0; e < edgeCount; e++)
        {
            var q = ClosestOnSegment(target, edgeA[e] + edgeN[e] * r, edgeB[e] + edgeN[e] * r);
            candidates.Add((Vector2.DistanceSquared(q, target), q));
        }
        foreach (var c in corners)
        {
            var v = target - c.Point;
            var len = v.Length();
            var dir = len > 1e-6f ? v / len : Vector2.Normalize(c.InNormal + c.OutNormal + new Vector2(1e-6f, 0));
            var q = c.Point + dir * r;
            candidates.Add((Vector2.DistanceSquared(q, target), q));
        }
        candidates.Sort((x, y) => x.D2.CompareTo(y.D2));

        var bestD2 = float.PositiveInfinity;
        var found = false;
        foreach (var (d2, q) in candidates)
            if (accept(q))
            {
                best = q;
                bestD2 = d2;
                found = true;
                break;
            }

        // shapes nearer than the best so far may cross in a nearer point
        var nearEdges = new List<int>();
        for (var e = 0; e < edgeCount; e++)
            if (PointSegmentDistSq(target, edgeA[e] + edgeN[e] * r, edgeB[e] + edgeN[e] * r) < bestD2) nearEdges.Add(e);
        var nearCorners = new List<int>();
        for (var i = 0; i < corners.Count; i++)
        {
            var gap = Vector2.Distance(target, corners[i].Point) - r;
            if (gap * gap < bestD2) nearCorners.Add(i);
        }

        void Try(Vector2 p)
        {
            var d2 = Vector2.DistanceSquared(p, target);
            if (d2 < bestD2 && accept(p))
            {
                best = p;
                bestD2 = d2;
                found = true;
            }
        }

        for (var i = 0; i < nearEdges.Count; i++)
        {
            var e = nearEdges[i];
            var a = edgeA[e] + edgeN[e] * r;
            var u = edgeB[e] - edgeA[e];
            for (var j = i + 1; j < nearEdges.Count; j++)
            {
                var f = nearEdges[j];
                if (LineLine(a, u, edgeA[f] + edgeN[f] * r, edgeB[f] - edgeA[f], out var hit)) Try(hit);
            }
            foreach (var ci in nearCorners)
                if (LineCircle(a, u, corners[ci].Point, r, out var h1, out var h2) == 2)
                {
                    Try(h1);
                    Try(h2);
                }
        }
        for (var i = 0; i < nearCorners.Count; i++)
            for (var j = i + 1; j < nearCorners.Count; j++)
                if (CircleCircle(corners[nearCorners[i]].Point, r, corners[nearCorners[j]].Point, r, out var h1, out var h2) == 2)
                {
                    Try(h1);
                    Try(h2);
                }
        result = best;
        return found;
    }
}
