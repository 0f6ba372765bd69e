namespace Homeward.Platform;

/// <summary>
/// A picture drawn from vector art. Its natural size is the art's own pixel size; world sprites measure
/// <see cref="PixelsPerUnit"/> art pixels per world unit (100, so art pixels are stage units).
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, VectorArt art, float pixelsPerUnit = 100f)
    {
        Name = name;
        Art = art;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }
    public VectorArt Art { get; }
    public float PixelsPerUnit { get; }
    public float Width => Art.Width;
    public float Height => Art.Height;

    public override string ToString() => Name;
}

/// <summary>Sprites by name, as a bundle provides them.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> sprites;

    public SpriteAtlas(string name, IEnumerable<Sprite> sprites)
    {
        Name = name;
        this.sprites = sprites.ToDictionary(s => s.Name);
    }

    public string Name { get; }
    public int Count => sprites.Count;
    public IEnumerable<string> Names => sprites.Keys;

    /// <summary>The sprite of that name, or null.</summary>
    public Sprite? GetSprite(string name) => sprites.GetValueOrDefault(name);
}
