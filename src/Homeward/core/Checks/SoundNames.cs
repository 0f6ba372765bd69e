/*
 * Answers whether a sound name exists by collecting file names, without extension, from the sound
 * bundle folders under AppPaths.StreamingData.
 */
using Homeward.Platform;

namespace Homeward.Core.Checks;

/// <summary>The names of the game's sounds: every recipe in the effects bundle and the music bundles.</summary>
public static class SoundNames
{
    /// <summary>
    /// Filled on the first isKnown call and kept, so files added later in the same process aren't
    /// seen.
    /// </summary>
    private static HashSet<string>? names;

    public static bool isKnown(string _Name) => (names ??= read()).Contains(_Name);

    private static HashSet<string> read()
    {
        var found = new HashSet<string>();
        // Without the folder the set is empty and every name counts as unknown.
        if (!Directory.Exists(AppPaths.StreamingData)) return found;
        foreach (var dir in Directory.EnumerateDirectories(AppPaths.StreamingData))
        {
            var bundle = Path.GetFileName(dir);
            if (bundle != "se_resources" && !bundle.StartsWith("bgm_resources_", StringComparison.Ordinal)) continue;
            foreach (var file in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories))
                if (!Path.GetFileName(file).StartsWith('.')) found.Add(Path.GetFileNameWithoutExtension(file));
        }
        return found;
    }
}
