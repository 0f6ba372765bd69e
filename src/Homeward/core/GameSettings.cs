using System.Text.Json;
using Homeward.Platform;

namespace Homeward.Core;

/// <summary>
/// Settings shipped beside the content in "settings.json": the addresses of the privacy-policy page and
/// of the game's chat account. A missing file or key keeps the built-in value.
/// </summary>
public static class GameSettings
{
    private static Dictionary<string, string>? values;

    public static string privacyPolicyUrl => Get("privacyPolicyUrl", "https://homeward.example.org/privacy");

    public static string chatAccountUrl => Get("chatAccountUrl", "https://homeward.example.org/chat");

    /// <summary>A setting by key, or the fallback.</summary>
    public static string Get(string key, string fallback)
    {
        values ??= Load();
        return values.TryGetValue(key, out var v) && !string.IsNullOrWhiteSpace(v) ? v : fallback;
    }

    /// <summary>Forgets the loaded values (tests point the content folder elsewhere).</summary>
    public static void Reload() => values = null;

    /// <summary>A file that does not read is reported once and the built-in values serve instead.</summary>
    private static Dictionary<string, string> Load()
    {
        try
        {
            return Read();
        }
        catch (ContentException e)
        {
            DebugLog.report(e.Message + " (the built-in addresses are used)");
            return new Dictionary<string, string>();
        }
    }

    /// <summary>Reads the file; a missing one gives no values, a malformed one is a content error with its line and column.</summary>
    public static Dictionary<string, string> Read()
    {
        var file = Path.Combine(AppPaths.ContentRoot, "settings.json");
        if (!File.Exists(file)) return new Dictionary<string, string>();
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file)) ?? new Dictionary<string, string>();
        }
        catch (JsonException e)
        {
            throw new ContentException("settings.json", e.Message.Split(". ")[0], (int)(e.LineNumber ?? 0) + 1, (int)(e.BytePositionInLine ?? 0) + 1, e);
        }
    }
}
