namespace Homeward.Platform;

/// <summary>Draws a sprite on the map at its object's position, tinted by a colour.</summary>
public sealed class SpriteRenderer : Component, IColorTarget
{
    public Sprite? Sprite { get; set; }
    public Color4 Color { get; set; } = Color4.White;

    /// <summary>Higher orders draw in front; equal orders draw by foot height (lower y in front).</summary>
    public int SortingOrder { get; set; }

    public bool FlipX { get; set; }

    /// <summary>Added to the foot height when ordering by depth: a little more draws a little further back.</summary>
    public float DepthBias { get; set; }

    /// <summary>Which point of the picture sits on the object's position: (0.5, 0.5) the centre, (0.5, 0) the feet.</summary>
    public System.Numerics.Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Centre of the drawn picture on the map.</summary>
    public System.Numerics.Vector3 DrawCentre
    {
        get
        {
            var size = WorldSize * Transform.LossyScale;
            var p = Transform.Position;
            return new System.Numerics.Vector3(p.X + (0.5f - Pivot.X) * size.X, p.Y + (0.5f - Pivot.Y) * size.Y, p.Z);
        }
    }

    /// <summary>Height of the foot of the picture, which orders figures and furniture on the floor.</summary>
    public float FootY => DrawCentre.Y - WorldSize.Y * Transform.LossyScale.Y * 0.5f;

    /// <summary>Size in world units: the transform's size when set, else the sprite's natural size.</summary>
    public System.Numerics.Vector2 WorldSize =>
        Transform.Size != default ? Transform.Size
        : Sprite == null ? default : new(Sprite.Width / Sprite.PixelsPerUnit, Sprite.Height / Sprite.PixelsPerUnit);
}
