using Homeward.Platform;

namespace Homeward.Stages;

/// <summary>
/// The rooms' SVG art from the stage bundle, parsed once per run and shared by every room that uses a
/// piece, so rasterised textures are reused too.
/// </summary>
public sealed class StageArt
{
    private readonly AssetBundle bundle;
    private readonly Dictionary<string, Sprite> sprites = new();

    public StageArt(AssetBundle _Bundle) => bundle = _Bundle;

    public bool has(string _Name) => bundle.Contains(_Name) && !_Name.StartsWith("Stage", StringComparison.Ordinal);

    /// <summary>The sprite of that name; a name the bundle lacks is a content error naming the template.</summary>
    public Sprite sprite(string _Name, string _Template)
    {
        if (sprites.TryGetValue(_Name, out var sprite)) return sprite;
        if (!has(_Name)) throw new ContentException(_Template, $"sprite '{_Name}' is not in the stage bundle");
        try
        {
            sprite = new Sprite(_Name, new VectorArt(bundle.Name + "/" + bundle.FileOf(_Name), bundle.LoadAssetText(_Name)));
        }
        catch (FormatException e)
        {
            throw new ContentException(_Template, $"sprite '{_Name}' cannot be read: {e.Message}");
        }
        sprites[_Name] = sprite;
        return sprite;
    }
}
