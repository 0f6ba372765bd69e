namespace Homeward.Platform;

/// <summary>Draws a sprite on the map at its object's position, tinted by a colour.</summary>
public sealed class SpriteRenderer : Component, IColorTarget
{
    public Sprite? Sprite { get; set; }
    public Color4 Color { get; set; } = Color4.White;

    /// <summary>Higher orders draw in front; equal orders draw by foot height (lower y in front).</summary>
    public int SortingOrder { get; set; }

    public bool FlipX { get; set; }

    /// <summary>Size in world units: the transform's size when set, else the sprite's natural size.</summary>
    public System.Numerics.Vector2 WorldSize =>
        Transform.Size != default ? Transform.Size
        : Sprite == null ? default : new(Sprite.Width / Sprite.PixelsPerUnit, Sprite.Height / Sprite.PixelsPerUnit);
}
