using System.Numerics;

namespace Homeward.Platform;

/// <summary>A visible UI element: a rectangle of its object's size, a colour, and whether it catches the pointer.</summary>
public abstract class UiGraphic : Component, IColorTarget
{
    public Color4 Color { get; set; } = Color4.White;

    /// <summary>The element can be hit by the pointer.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Whether a canvas point lies inside the element's (rotated, scaled) rectangle.</summary>
    public virtual bool Contains(Vector3 canvasPoint)
    {
        var local = Transform.InverseTransformPoint(canvasPoint);
        var half = Transform.Size * 0.5f;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y;
    }
}

public enum FillMethod { Horizontal, Vertical }

/// <summary>A sprite (or a plain colour when there is none) stretched over the element's rectangle.</summary>
public sealed class UiImage : UiGraphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Share of the picture drawn, 0..1, along <see cref="FillMethod"/>.</summary>
    public float FillAmount { get; set; } = 1f;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Sets the element's size to the sprite's natural size.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null) Transform.Size = new Vector2(Sprite.Width, Sprite.Height);
    }
}
