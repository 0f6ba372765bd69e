using System.Numerics;
using System.Runtime.CompilerServices;

namespace Homeward.Platform.Navigation;

/// <summary>The surfaces and obstacles of each world, so that a rebuild never walks the scene tree.</summary>
internal static class NavRegistry
{
    internal sealed class Entries
    {
        public readonly List<NavMeshSurface> Surfaces = new();
        public readonly List<NavMeshObstacle> Obstacles = new();
    }

    private static readonly ConditionalWeakTable<World, Entries> table = new();

    public static Entries Of(World world) => table.GetValue(world, _ => new Entries());
}

/// <summary>A 2D affine map (rotation, scale, translation) from one object's space to another's.</summary>
internal readonly struct Affine2
{
    public readonly float M00, M01, M10, M11, Tx, Ty;

    public Affine2(float m00, float m01, float m10, float m11, float tx, float ty)
    {
        M00 = m00;
        M01 = m01;
        M10 = m10;
        M11 = m11;
        Tx = tx;
        Ty = ty;
    }

    public static readonly Affine2 Identity = new(1, 0, 0, 1, 0, 0);

    public float Determinant => M00 * M11 - M01 * M10;

    public Vector2 Apply(Vector2 p) => new(M00 * p.X + M01 * p.Y + Tx, M10 * p.X + M11 * p.Y + Ty);

    /// <summary>This map after <paramref name="inner"/>.</summary>
    public Affine2 Then(Affine2 inner) => new(
        M00 * inner.M00 + M01 * inner.M10, M00 * inner.M01 + M01 * inner.M11,
        M10 * inner.M00 + M11 * inner.M10, M10 * inner.M01 + M11 * inner.M11,
        M00 * inner.Tx + M01 * inner.Ty + Tx, M10 * inner.Tx + M11 * inner.Ty + Ty);

    public Affine2 Inverse()
    {
        var det = Determinant;
        if (det == 0) return Identity;
        float i00 = M11 / det, i01 = -M01 / det, i10 = -M10 / det, i11 = M00 / det;
        return new Affine2(i00, i01, i10, i11, -(i00 * Tx + i01 * Ty), -(i10 * Tx + i11 * Ty));
    }

    /// <summary>From an object's local space to its parent's, as <see cref="Transform.TransformPoint"/> does.</summary>
    public static Affine2 Local(Transform t)
    {
        var s = new Vector2(t.LocalScale.X, t.LocalScale.Y);
        float c = 1, sin = 0;
        if (t.LocalRotation != 0) (sin, c) = MathF.SinCos(t.LocalRotation * MathF.PI / 180f);
        return new Affine2(c * s.X, -sin * s.Y, sin * s.X, c * s.Y, t.LocalPosition.X, t.LocalPosition.Y);
    }

    /// <summary>From an object's local space to root space.</summary>
    public static Affine2 ToRoot(GameObject obj)
    {
        var m = Local(obj.Transform);
        for (var p = obj.Parent; p != null; p = p.Parent) m = Local(p.Transform).Then(m);
        return m;
    }
}
