using System.Numerics;

namespace Homeward.Platform;

/// <summary>An axis-aligned box on the map (world units), centred on its object plus an offset.</summary>
public sealed class BoxCollider : Component
{
    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }

    public bool Contains(Vector2 worldPoint)
    {
        var centre = Transform.Position;
        var scale = Transform.LossyScale;
        var half = new Vector2(MathF.Abs(Size.X * scale.X), MathF.Abs(Size.Y * scale.Y)) * 0.5f;
        // a tap area of no size (a picture laid over another) is never hit, not even at its very centre
        if (half.X <= 0f || half.Y <= 0f) return false;
        var c = new Vector2(centre.X + Offset.X * scale.X, centre.Y + Offset.Y * scale.Y);
        // a box of no size is no tap area at all, not a single point that a tap on its exact centre still hits
        if (half.X <= 0f || half.Y <= 0f) return false;
        return MathF.Abs(worldPoint.X - c.X) <= half.X && MathF.Abs(worldPoint.Y - c.Y) <= half.Y;
    }
}

/// <summary>Point queries against the box colliders of the map.</summary>
public static class Physics2D
{
    /// <summary>The active colliders under a world point, most recently created first.</summary>
    public static IEnumerable<BoxCollider> OverlapPoint(World world, Vector2 worldPoint) =>
        world.Roots.SelectMany(r => r.GetComponentsInChildren<BoxCollider>())
            .Where(c => c.IsActiveAndEnabled && c.Contains(worldPoint))
            .OrderByDescending(c => c.GameObject.CreationOrder);
}
