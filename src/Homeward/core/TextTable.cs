using System.Globalization;
using Homeward.Platform;

namespace Homeward.Core;

/// <summary>
/// The rows of a text resource, each an array of fields; row 0 is the header. Cell readers report a
/// missing or malformed cell with the resource, the row and the column.
/// </summary>
public sealed class TextTable : List<string[]>
{
    public TextTable(string name) => Name = name;

    /// <summary>The resource the rows came from, such as "Text/itemData".</summary>
    public string Name { get; }

    /// <summary>
    /// Where a cell stands in the file as an editor counts: row r is line r + 1 (row 0 is the header line),
    /// and the column is where the cell's text begins (just past the line's end for a cell that is missing).
    /// </summary>
    public (int Line, int Column) positionOf(int _Row, int _Column)
    {
        if (_Row < 0 || _Row >= Count) return (_Row + 1, -1);
        var fields = this[_Row];
        var column = 1;
        for (var c = 0; c < Math.Min(_Column, fields.Length); c++) column += fields[c].Length + 1;
        return (_Row + 1, _Column >= fields.Length ? column - 1 : column);
    }

    /// <summary>The cell's text; a row or column that is not there is a content error.</summary>
    public string cell(int _Row, int _Column)
    {
        if (_Row < 0 || _Row >= Count) throw new ContentException(Name, $"row {_Row} is missing (the table has {Count} rows)", _Row);
        var row = this[_Row];
        if (_Column < 0 || _Column >= row.Length) throw new ContentException(Name, $"column {_Column} is missing (the row has {row.Length} fields)", _Row, _Column);
        return row[_Column];
    }

    /// <summary>The cell's text, or the fallback when the row or column is not there.</summary>
    public string cellOr(int _Row, int _Column, string _Fallback) =>
        _Row >= 0 && _Row < Count && _Column >= 0 && _Column < this[_Row].Length ? this[_Row][_Column] : _Fallback;

    /// <summary>The cell as an integer; text that is not one is a content error.</summary>
    public int intCell(int _Row, int _Column)
    {
        var text = cell(_Row, _Column);
        return int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new ContentException(Name, $"'{text}' is not an integer", _Row, _Column);
    }
}
