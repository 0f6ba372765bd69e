using Homeward.Core;
using Homeward.Platform;

namespace Homeward.Progress;

/// <summary>
/// Turns a bundle of SVG files into the sprite atlas: one sprite per file, named after it. A file that is no
/// SVG is reported and left out, so the screens that use it draw without it instead of the game not starting.
/// </summary>
public static class SpriteAtlasLoader
{
    private static (string Folder, Task<SpriteAtlas> Atlas)? early;

    /// <summary>Starts reading the atlas in a folder aside (while the window opens); <see cref="loadFolder"/> takes it then.</summary>
    public static void prefetch(string _Folder) => early = (_Folder, Task.Run(() => read(_Folder)));

    /// <summary>The atlas in a folder: the one read aside if it was that folder, else read now.</summary>
    public static SpriteAtlas loadFolder(string _Folder)
    {
        var started = early;
        early = null;
        return started is { } e && e.Folder == _Folder ? e.Atlas.GetAwaiter().GetResult() : read(_Folder);
    }

    private static SpriteAtlas read(string _Folder) => load(AssetBundle.LoadFromFile(_Folder, GameManager.SPRITE_ATLAS_KINDS));

    public static SpriteAtlas load(AssetBundle _Bundle)
    {
        foreach (var (file, message) in _Bundle.Problems) DebugLog.report($"{_Bundle.Name}/{file}: {message}");
        var sprites = new List<Sprite>();
        foreach (var name in _Bundle.AssetNames)
        {
            var file = _Bundle.Name + "/" + _Bundle.FileOf(name);
            try
            {
                sprites.Add(new Sprite(name, new VectorArt(file, System.Text.Encoding.UTF8.GetString(_Bundle.LoadAssetBytes(name)))));
            }
            catch (FormatException e)
            {
                DebugLog.report(e.Message + "; left out of the atlas");
            }
        }
        return new SpriteAtlas(_Bundle.Name, sprites);
    }
}
