using Homeward.Platform;

namespace Homeward.Progress;

/// <summary>Turns a bundle of SVG files into the sprite atlas: one sprite per file, named after it.</summary>
public static class SpriteAtlasLoader
{
    public static SpriteAtlas load(AssetBundle _Bundle) =>
        new(_Bundle.Name, _Bundle.AssetNames.Select(name =>
            new Sprite(name, new VectorArt(_Bundle.Name + "/" + name + ".svg", System.Text.Encoding.UTF8.GetString(_Bundle.LoadAssetBytes(name))))));
}
