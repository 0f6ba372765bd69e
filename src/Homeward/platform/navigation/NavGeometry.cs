/*
 * Stateless plane maths that turns rings, segments and circles into the distances and crossing
 * points the navigation mesh needs. NavMeshData uses the signed area and left normals to orient
 * rings and offset their edges, and the segment distances to test clearance. The line and circle
 * intersections give it extra candidates when it looks for the nearest walkable point. Degenerate
 * input mostly yields a fallback value or a zero count instead of a division by zero.
 */
using System.Numerics;

namespace Homeward.Platform.Navigation;

/// <summary>Plane geometry used by the navigation mesh (map plane, y up).</summary>
internal static class NavGeometry
{
    /// <summary>
    /// Positive when b lies counter-clockwise of a, zero when they are parallel: (1,0) with (0,1)
    /// gives 1.
    /// </summary>
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Unit normal on the left of a direction.</summary>
    public static Vector2 LeftNormal(Vector2 d)
    {
        var len = d.Length();
        return len > 0 ? new Vector2(-d.Y / len, d.X / len) : Vector2.Zero;
    }

    /// <summary>Twice the signed area; positive for counter-clockwise rings.</summary>
    public static float SignedArea2(IReadOnlyList<Vector2> ring)
    {
        var sum = 0f;
        // The modulo closes the ring, so the first point need not be repeated; a counter-clockwise
        // unit square sums to 2.
        for (int i = 0, n = ring.Count; i < n; i++) sum += Cross(ring[i], ring[(i + 1) % n]);
        return sum;
    }

    public static Vector2 ClosestOnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        if (len2 <= 0) return a;
        // Clamping the projection keeps the result between a and b.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    public static float PointSegmentDistSq(Vector2 p, Vector2 a, Vector2 b) => Vector2.DistanceSquared(p, ClosestOnSegment(p, a, b));

    /// <summary>Squared distance between two segments (zero when they cross or touch).</summary>
    public static float SegmentSegmentDistSq(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var ab = b - a;
        var cd = d - c;
        var o1 = Cross(ab, c - a);
        var o2 = Cross(ab, d - a);
        var o3 = Cross(cd, a - c);
        var o4 = Cross(cd, b - c);
        // Strict signs catch only proper crossings; touching or collinear segments fall through to
        // the endpoint distances.
        if (((o1 > 0 && o2 < 0) || (o1 < 0 && o2 > 0)) && ((o3 > 0 && o4 < 0) || (o3 < 0 && o4 > 0))) return 0f;
        return MathF.Min(
            MathF.Min(PointSegmentDistSq(a, c, d), PointSegmentDistSq(b, c, d)),
            MathF.Min(PointSegmentDistSq(c, a, b), PointSegmentDistSq(d, a, b)));
    }

    /// <summary>Even-odd point-in-polygon test.</summary>
    public static bool RingContains(Vector2[] ring, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = ring.Length - 1; i < ring.Length; j = i++)
        {
            var a = ring[i];
            var b = ring[j];
            // The uneven comparison counts a vertex level with p for one side only, and also rules
            // out horizontal edges, so the division is never by zero.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    /// <summary>Intersection of two infinite lines through a+s·u and c+t·v.</summary>
    public static bool LineLine(Vector2 a, Vector2 u, Vector2 c, Vector2 v, out Vector2 hit)
    {
        var den = Cross(u, v);
        if (MathF.Abs(den) < 1e-9f)
        {
            hit = default;
            return false;
        }
        hit = a + u * (Cross(c - a, v) / den);
        return true;
    }

    /// <summary>Intersections of the infinite line a+s·u with a circle.</summary>
    public static int LineCircle(Vector2 a, Vector2 u, Vector2 centre, float radius, out Vector2 h1, out Vector2 h2)
    {
        h1 = h2 = default;
        var uu = u.LengthSquared();
        if (uu <= 0) return 0;
        var f = a - centre;
        var b = Vector2.Dot(f, u);
        // Discriminant of |f + s·u|² = radius² with the halved middle term; a tangent line gives
        // zero and two equal hits.
        var disc = b * b - uu * (f.LengthSquared() - radius * radius);
        if (disc < 0) return 0;
        var sq = MathF.Sqrt(disc);
        h1 = a + u * ((-b - sq) / uu);
        h2 = a + u * ((-b + sq) / uu);
        return 2;
    }

    public static int CircleCircle(Vector2 c0, float r0, Vector2 c1, float r1, out Vector2 h1, out Vector2 h2)
    {
        h1 = h2 = default;
        var d = c1 - c0;
        var dist = d.Length();
        if (dist <= 1e-9f || dist > r0 + r1 || dist < MathF.Abs(r0 - r1)) return 0;
        // Distance from c0 along the centre line to the shared chord: radii 5 and 5 at distance 6
        // give a = 3 and h = 4.
        var a = (r0 * r0 - r1 * r1 + dist * dist) / (2 * dist);
        var h = MathF.Sqrt(MathF.Max(0, r0 * r0 - a * a));
        var mid = c0 + d * (a / dist);
        var perp = new Vector2(-d.Y, d.X) / dist;
        h1 = mid + perp * h;
        h2 = mid - perp * h;
        return 2;
    }
}
