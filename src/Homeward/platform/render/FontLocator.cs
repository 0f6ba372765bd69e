/*
 * Picks a typeface by trying sources in turn and testing each result for one kana glyph, so a
 * font's name alone is never enough. Find asks for the given file, then the system's font manager,
 * then the files from CandidateFiles, and returns the first that passes. The folder search is the
 * slowest step and runs only when the others fail. Null tells the caller that nothing suitable was
 * found.
 */
using SkiaSharp;

namespace Homeward.Platform;

/// <summary>
/// Finds a font that can draw Japanese: a file given on the command line, else what fontconfig matches,
/// else the usual font folders of Linux, Windows and macOS.
/// </summary>
public static class FontLocator
{
    private const char Probe = 'あ';

    private static readonly string[] PreferredNames =
        { "NotoSansCJK", "NotoSansJP", "SourceHanSans", "IPAexGothic", "ipag", "Takao", "YuGoth", "meiryo", "msgothic", "Hiragino", "VL-Gothic", "Droid" };

    /// <summary>A typeface that draws Japanese, or null when the machine has none.</summary>
    public static SKTypeface? Find(string? overrideFile = null)
    {
        if (!string.IsNullOrEmpty(overrideFile))
        {
            var given = SKTypeface.FromFile(overrideFile);
            // A file that fails the test is reported on stderr and the search goes on, so a wrong
            // path does not stop the game.
            if (given != null && DrawsJapanese(given)) return given;
            Console.Error.WriteLine($"The font '{overrideFile}' cannot be read or has no Japanese characters; looking for another.");
        }
        var matched = SKFontManager.Default.MatchCharacter(Probe);
        if (matched != null && DrawsJapanese(matched)) return matched;
        // Files are opened one by one in order of preference, and the loop ends at the first that
        // draws the probe.
        foreach (var file in CandidateFiles())
        {
            var face = SKTypeface.FromFile(file);
            if (face != null && DrawsJapanese(face)) return face;
        }
        return null;
    }

    /// <summary>Whether the typeface has a glyph for a common kana.</summary>
    public static bool DrawsJapanese(SKTypeface typeface)
    {
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(Probe);
    }

    private static IEnumerable<string> CandidateFiles()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string[] folders =
        {
            "/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(home, ".fonts"), Path.Combine(home, ".local/share/fonts"),
            Environment.GetFolderPath(Environment.SpecialFolder.Fonts), "/System/Library/Fonts", "/Library/Fonts", Path.Combine(home, "Library/Fonts"),
        };
        // Folder lookups can give an empty string, and many of these paths exist on one system
        // only, so both cases are dropped before the search.
        var files = folders.Where(f => !string.IsNullOrEmpty(f) && Directory.Exists(f))
            .SelectMany(f => SafeEnumerate(f))
            .Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)
                        || f.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase))
            .ToList();
        // OrderBy is stable, so files of equal rank keep the order of the folders above.
        return files.OrderBy(f => PreferredRank(Path.GetFileName(f)));
    }

    private static int PreferredRank(string fileName)
    {
        // The position in the list is the rank, lower being better: "ipag.ttf" gets 4, and a name
        // that matches nothing gets 12 and is tried last.
        for (var i = 0; i < PreferredNames.Length; i++)
            if (fileName.Contains(PreferredNames[i], StringComparison.OrdinalIgnoreCase)) return i;
        return PreferredNames.Length;
    }

    private static IEnumerable<string> SafeEnumerate(string folder)
    {
        // ToList runs the whole enumeration inside the try; a lazy result would throw later, in
        // the caller. An unreadable folder counts as empty.
        try { return Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).ToList(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return Array.Empty<string>(); }
    }
}
