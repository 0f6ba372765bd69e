using System.Text.Json;
using Homeward.Platform;

namespace Homeward.Stages;

/// <summary>
/// A room's puzzle settings (codes, combinations, patterns, melodies), kept in its template so that the
/// numbers live in content, not in code. Reading a setting that is missing or of the wrong kind is a
/// content error naming the template and the key.
/// </summary>
public sealed class StageSettings
{
    public static readonly StageSettings Empty = new("", new Dictionary<string, JsonElement>());

    private readonly string source;
    private readonly Dictionary<string, JsonElement> values;

    public StageSettings(string _Source, Dictionary<string, JsonElement> _Values)
    {
        source = _Source;
        values = _Values;
    }

    public IEnumerable<string> keys => values.Keys;

    public bool has(string _Key) => values.ContainsKey(_Key);

    public string text(string _Key) => read(_Key, JsonValueKind.String).GetString()!;

    public int number(string _Key) => read(_Key, JsonValueKind.Number).GetInt32();

    /// <summary>A setting that may have a fraction (a distance in map units).</summary>
    public float measure(string _Key) => read(_Key, JsonValueKind.Number).GetSingle();

    public List<int> numbers(string _Key) => read(_Key, JsonValueKind.Array).EnumerateArray().Select(e => e.GetInt32()).ToList();

    public List<string> texts(string _Key) => read(_Key, JsonValueKind.Array).EnumerateArray().Select(e => e.GetString() ?? "").ToList();

    private JsonElement read(string key, JsonValueKind kind)
    {
        if (!values.TryGetValue(key, out var value)) throw new ContentException(source, $"puzzle setting '{key}' is missing");
        if (value.ValueKind != kind) throw new ContentException(source, $"puzzle setting '{key}' should be a {kind.ToString().ToLowerInvariant()}");
        return value;
    }
}
