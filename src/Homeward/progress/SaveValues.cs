using System.Globalization;

namespace Homeward.Progress;

/// <summary>
/// Reads the saved texts back. A text that does not parse gives the default and is reported, so one
/// damaged value never costs the rest of the progress.
/// </summary>
internal sealed class SaveValues(Dictionary<string, string?> data)
{
    private static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    /// <summary>Keys whose text did not parse and were given their default.</summary>
    public List<string> damagedKeys { get; } = new();

    public bool has(string key) => data.ContainsKey(key);

    public float getFloat(string key, float fallback) =>
        read(key, fallback, (string s, out float v) => float.TryParse(s, NumberStyles.Float, Numbers, out v) && float.IsFinite(v));

    public string getText(string key) => data.GetValueOrDefault(key) ?? "";

    public bool getBool(string key, bool fallback) => read(key, fallback, bool.TryParse);

    public long getLong(string key, long fallback) =>
        read(key, fallback, (string s, out long v) => long.TryParse(s, NumberStyles.Integer, Numbers, out v) && v >= 0);

    public int getInt(string key, int fallback) =>
        read(key, fallback, (string s, out int v) => int.TryParse(s, NumberStyles.Integer, Numbers, out v));

    /// <summary>A list of exactly <paramref name="count"/> integers, each within 0..max; damaged entries become 0.</summary>
    public List<int> getIntList(string key, int count, int max)
    {
        var list = new List<int>(Enumerable.Repeat(0, count));
        if (!data.TryGetValue(key, out var text) || text == null)
        {
            damagedKeys.Add(key);
            return list;
        }
        var parts = text.Split(',');
        var damaged = parts.Length != count;
        for (var i = 0; i < Math.Min(count, parts.Length); i++)
        {
            if (int.TryParse(parts[i], NumberStyles.Integer, Numbers, out var v) && v >= 0 && v <= max) list[i] = v;
            else damaged = true;
        }
        if (damaged) damagedKeys.Add(key);
        return list;
    }

    private delegate bool Parser<T>(string text, out T value);

    private T read<T>(string key, T fallback, Parser<T> parse)
    {
        if (data.TryGetValue(key, out var text) && text != null && parse(text.Trim(), out var value)) return value;
        damagedKeys.Add(key);
        return fallback;
    }
}
