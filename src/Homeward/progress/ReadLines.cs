using System.Globalization;
using System.Text;

namespace Homeward.Progress;

/// <summary>
/// The dialogue rows the player has read to their end, per stage, kept across runs so that fast-forward
/// knows them next time. Saved as "stage:row,row;stage:row"; the text is made again only after a change.
/// </summary>
public sealed class ReadLines
{
    private readonly SortedDictionary<int, SortedSet<int>> rows = new();
    private string? textTemp = "";

    public bool has(int _Stage, int _Row) => rows.TryGetValue(_Stage, out var set) && set.Contains(_Row);

    public void add(int _Stage, int _Row)
    {
        if (!rows.TryGetValue(_Stage, out var set)) rows[_Stage] = set = new SortedSet<int>();
        if (set.Add(_Row)) textTemp = null;
    }

    public void clear()
    {
        rows.Clear();
        textTemp = "";
    }

    public string text => textTemp ??= string.Join(";", rows.Select(p => p.Key.ToString(CultureInfo.InvariantCulture) + ":" + string.Join(",", p.Value)));

    /// <summary>Adds the rows of another saved text (a damaged one adds nothing).</summary>
    public void merge(string _Text)
    {
        var other = new ReadLines();
        if (!other.load(_Text)) return;
        foreach (var (stage, set) in other.rows)
            foreach (var row in set) add(stage, row);
    }

    /// <summary>Reads the saved text; false (and nothing read) when it is damaged.</summary>
    public bool load(string _Text)
    {
        clear();
        if (_Text.Length == 0) return true;
        foreach (var part in _Text.Split(';'))
        {
            var halves = part.Split(':');
            if (halves.Length != 2 || !number(halves[0], out var stage)) return fail();
            foreach (var row in halves[1].Split(','))
            {
                if (!number(row, out var r)) return fail();
                add(stage, r);
            }
        }
        textTemp = _Text;
        return true;
    }

    private bool fail()
    {
        clear();
        return false;
    }

    private static bool number(string _Text, out int _Value) =>
        int.TryParse(_Text, NumberStyles.None, CultureInfo.InvariantCulture, out _Value) && _Value > 0;
}
