using System.Globalization;
using System.Runtime.InteropServices;
using Homeward.Core;

namespace Homeward.Progress;

/// <summary>
/// The texts of the saved values, made again only when a value changed: the progress is saved every frame,
/// and a frame in which nothing changed should allocate nothing.
/// </summary>
internal sealed class SaveTexts
{
    private readonly Dictionary<string, (float Value, string Text)> floats = new();
    private readonly Dictionary<string, (long Value, string Text)> longs = new();
    private readonly Dictionary<string, (int[] Values, string Text)> lists = new();

    public string of(string _Key, float _Value)
    {
        if (floats.TryGetValue(_Key, out var last) && last.Value.Equals(_Value)) return last.Text;
        var text = _Value.ToString(CultureInfo.InvariantCulture);
        floats[_Key] = (_Value, text);
        return text;
    }

    public string of(string _Key, long _Value)
    {
        if (longs.TryGetValue(_Key, out var last) && last.Value == _Value) return last.Text;
        var text = _Value.ToString(CultureInfo.InvariantCulture);
        longs[_Key] = (_Value, text);
        return text;
    }

    public string of(string _Key, List<int> _Values)
    {
        var span = CollectionsMarshal.AsSpan(_Values);
        if (lists.TryGetValue(_Key, out var last) && span.SequenceEqual(last.Values)) return last.Text;
        var text = Utility.listToString(_Values);
        lists[_Key] = (span.ToArray(), text);
        return text;
    }
}
