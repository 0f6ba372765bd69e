using System.Numerics;

namespace Homeward.Platform;

/// <summary>
/// Position, scale and rotation of a scene object relative to its parent. World objects use world units;
/// UI objects use stage units inside their canvas. <see cref="Size"/> is the rectangle of a UI element or the
/// tap area of a world element, in the same units, centred on the position.
/// </summary>
public sealed class Transform
{
    private readonly GameObject owner;

    internal Transform(GameObject owner) => this.owner = owner;

    public Vector3 LocalPosition { get; set; }
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Rotation about the z axis in degrees, counter-clockwise.</summary>
    public float LocalRotation { get; set; }

    /// <summary>Width and height of the element's rectangle before scaling.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Position in the space of the root object (the map's space, or the canvas).</summary>
    public Vector3 Position
    {
        get => owner.Parent == null ? LocalPosition : owner.Parent.Transform.TransformPoint(LocalPosition);
        set => LocalPosition = owner.Parent == null ? value : owner.Parent.Transform.InverseTransformPoint(value);
    }

    /// <summary>Accumulated scale of this object and its ancestors (x and y).</summary>
    public Vector2 LossyScale
    {
        get
        {
            var s = new Vector2(LocalScale.X, LocalScale.Y);
            return owner.Parent == null ? s : s * owner.Parent.Transform.LossyScale;
        }
    }

    /// <summary>Accumulated rotation in degrees.</summary>
    public float Rotation => LocalRotation + (owner.Parent?.Transform.Rotation ?? 0f);

    /// <summary>Maps a point in this object's local space to root space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Rotate(new Vector2(local.X * LocalScale.X, local.Y * LocalScale.Y), LocalRotation);
        var here = new Vector3(p.X + LocalPosition.X, p.Y + LocalPosition.Y, local.Z * LocalScale.Z + LocalPosition.Z);
        return owner.Parent == null ? here : owner.Parent.Transform.TransformPoint(here);
    }

    /// <summary>Maps a point in root space to this object's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var parentLocal = owner.Parent == null ? world : owner.Parent.Transform.InverseTransformPoint(world);
        var d = Rotate(new Vector2(parentLocal.X - LocalPosition.X, parentLocal.Y - LocalPosition.Y), -LocalRotation);
        return new Vector3(SafeDiv(d.X, LocalScale.X), SafeDiv(d.Y, LocalScale.Y), SafeDiv(parentLocal.Z - LocalPosition.Z, LocalScale.Z));
    }

    private static float SafeDiv(float a, float b) => b == 0 ? 0 : a / b;

    internal static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0) return v;
        var r = degrees * MathF.PI / 180f;
        var (s, c) = MathF.SinCos(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
