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

    // synthesis depends on nothing but the recipe, so a second world in the same process (a test, a restart
    // of the game loop) takes the clips already made
    private static readonly ConcurrentDictionary<(string Name, string Text), Lazy<AudioClip?>> made = new();

    /// <summary>The decoder handed to the bundle: recipe bytes to a clip, or null when the recipe is broken.</summary>
    public static AudioClip? decode(string _Name, byte[] _Bytes)
    {
        var text = System.Text.Encoding.UTF8.GetString(_Bytes);
        return made.GetOrAdd((_Name, text), key => new Lazy<AudioClip?>(() => synthesise(key.Name, key.Text))).Value;
    }

    /// <summary>Renders a recipe; throws a content error naming the file and line when it is wrong.</summary>
    public static AudioClip render(string _Name, string _Text) => new(_Name, Synthesizer.Render(_Name, _Text), Synthesizer.SampleRate);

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

    private static AudioClip? synthesise(string name, string text)
    {
        try
        {
            return render(name, text);
        }
        catch (ContentException e)
        {
            report("sound recipe: " + e.Message);
            return null;
        }
    }
}
