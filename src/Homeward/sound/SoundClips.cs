using System.Collections.Concurrent;
using Homeward.Core;
using Homeward.Platform;
using Homeward.Platform.Synthesis;

namespace Homeward.Sound;

/// <summary>
/// Turns the recipes of a sound bundle into clips. Runs on the bundle's background threads; a recipe that
/// cannot be read is reported and left out, and the rest of the bundle still loads.
/// </summary>
public static class SoundClips
{
    public const string SE_BUNDLE_NAME = "se_resources";
    public const string BGM_BUNDLE_PREFIX = "bgm_resources_";

    /// <summary>The files a sound bundle holds: recipes.</summary>
    public static readonly string[] KINDS = { Recipe.Extension };

    // synthesis depends on nothing but the recipe, so a second world in the same process (a test, a restart
    // of the game loop) takes the clips already made
    private static readonly ConcurrentDictionary<(string Name, string Text), Lazy<AudioClip?>> made = new();

    /// <summary>The decoder handed to the effects bundle: recipe bytes to a clip, or null when the recipe is broken.</summary>
    public static AudioClip? decode(string _Name, byte[] _Bytes) => decode(_Name, _Bytes, true);

    /// <summary>The same for music, which gives way to effects: a click must sound at once, a track can start a moment later.</summary>
    public static AudioClip? decodeMusic(string _Name, byte[] _Bytes) => decode(_Name, _Bytes, false);

    /// <summary>Renders a recipe; throws a content error naming the file and line when it is wrong.</summary>
    public static AudioClip render(string _Name, string _Text, bool _Urgent = true) =>
        ClipCache.Get(_Name, _Text, Synthesizer.SampleRate, () => Synthesizer.Render(_Name, _Text, _Urgent));

    private static AudioClip? decode(string name, byte[] bytes, bool urgent)
    {
        var text = System.Text.Encoding.UTF8.GetString(bytes);
        return made.GetOrAdd((name, text), key => new Lazy<AudioClip?>(() => synthesise(key.Name, key.Text, urgent))).Value;
    }

    /// <summary>The folders under the streaming data that hold sounds: the effects, then each music track.</summary>
    public static IEnumerable<string> bundleFolders()
    {
        var root = AppPaths.StreamingData;
        if (!Directory.Exists(root)) yield break;
        var effects = Path.Combine(root, SE_BUNDLE_NAME);
        if (Directory.Exists(effects)) yield return effects;
        foreach (var dir in Directory.GetDirectories(root, BGM_BUNDLE_PREFIX + "*").Order(StringComparer.Ordinal)) yield return dir;
    }

    internal static void report(string _Message)
    {
        Console.Error.WriteLine(_Message);
        DebugLog.write(_Message);
    }

    private static AudioClip? synthesise(string name, string text, bool urgent)
    {
        try
        {
            return render(name, text, urgent);
        }
        catch (ContentException e)
        {
            report("sound recipe: " + e.Message);
            return null;
        }
    }
}
