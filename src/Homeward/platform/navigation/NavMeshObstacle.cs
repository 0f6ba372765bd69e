using System.Numerics;

namespace Homeward.Platform.Navigation;

/// <summary>
/// A box that carves the navigation mesh of the surface it stands on. The box is centred on the object plus
/// <see cref="Offset"/>, in the object's local space, so it follows the object's position, scale and rotation.
/// It counts while the component is enabled and its object is active in the hierarchy (visibility does not
/// matter). Agents keep their radius away from it.
/// </summary>
public sealed class NavMeshObstacle : Component
{
    /// <summary>Width and height of the box in the object's local units, before scaling.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Centre of the box relative to the object, in the object's local units.</summary>
    public Vector2 Offset { get; set; }

    protected internal override void Awake() => NavRegistry.Of(World).Obstacles.Add(this);

    protected internal override void OnDestroy() => NavRegistry.Of(World).Obstacles.Remove(this);

    /// <summary>Writes the four corners of the box, mapped by <paramref name="toSurface"/>.</summary>
    internal void WriteCorners(in Affine2 toSurface, Span<Vector2> into)
    {
        var h = Size * 0.5f;
        into[0] = toSurface.Apply(new Vector2(Offset.X - h.X, Offset.Y - h.Y));
        into[1] = toSurface.Apply(new Vector2(Offset.X - h.X, Offset.Y + h.Y));
        into[2] = toSurface.Apply(new Vector2(Offset.X + h.X, Offset.Y + h.Y));
        into[3] = toSurface.Apply(new Vector2(Offset.X + h.X, Offset.Y - h.Y));
    }
}
