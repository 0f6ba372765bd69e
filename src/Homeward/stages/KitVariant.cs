using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Homeward.Stages;

/// <summary>
/// The name of a kit piece drawn with settings: "clock_wall" with { "clock": "8:00" } is the sprite
/// "clock_wall@clock-8-00". The art build writes each variant a template asks for under this name, by the
/// same rule (content/art/src/kit.py, variant_name).
/// </summary>
public static class KitVariant
{
    public static string name(string _Piece, IReadOnlyDictionary<string, JsonElement>? _Settings)
    {
        if (_Settings == null || _Settings.Count == 0) return _Piece;
        var parts = _Settings.OrderBy(s => s.Key, StringComparer.Ordinal).Select(s => s.Key + "-" + slug(text(s.Value)));
        return _Piece + "@" + string.Join('.', parts);
    }

    /// <summary>The settings of a look: the object's own settings with the look's over them.</summary>
    public static Dictionary<string, JsonElement> merge(IReadOnlyDictionary<string, JsonElement>? _Base, IReadOnlyDictionary<string, JsonElement> _Look)
    {
        var merged = _Base == null ? new Dictionary<string, JsonElement>() : new Dictionary<string, JsonElement>(_Base);
        foreach (var (k, v) in _Look) merged[k] = v;
        return merged;
    }

    private static string text(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.String => v.GetString()!,
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        JsonValueKind.Number => v.GetDouble().ToString(CultureInfo.InvariantCulture),
        _ => v.GetRawText(),
    };

    private static string slug(string value)
    {
        var sb = new StringBuilder();
        foreach (var ch in value.ToLowerInvariant())
        {
            if (ch is >= 'a' and <= 'z' or >= '0' and <= '9') sb.Append(ch);
            else if (sb.Length > 0 && sb[^1] != '-') sb.Append('-');
        }
        return sb.ToString().TrimEnd('-');
    }
}
