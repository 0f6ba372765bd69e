using System.Globalization;
using System.Numerics;

namespace Homeward.Pops;

/// <summary>
/// Where the keys of a pad go, shared by the pops and the content check so that what the check accepts is
/// what the player gets. Sizes are stage units; the smallest window shows 0.375 pixels per unit, so no
/// control may be narrower or lower than <see cref="MIN_KEY"/>.
/// </summary>
public static class PanelLayout
{
    public const float MIN_KEY = 64f;
    public const float MAX_PITCH = 120f;
    public const float KEY_GAP = 16f;
    public const float PAD_WIDTH = 560f;
    public const float PAD_NATURAL_HEIGHT = 860f;
    public const float PAD_MAX_HEIGHT = 1100f;
    private const float PAD_INNER_WIDTH = 520f;
    private const float HEAD_WITH_DISPLAY = 226f, HEAD = 110f, FOOT = 60f;

    /// <summary>A grid of keys on the pad panel, centred on the pop's origin.</summary>
    public sealed class KeyGrid
    {
        public int columns { get; init; }
        public float width { get; init; } = PAD_WIDTH;
        public int rows { get; init; }
        public float pitchX { get; init; }
        public float pitchY { get; init; }
        public float height { get; init; }
        public float centreY { get; init; }

        public Vector2 keySize => new(pitchX - KEY_GAP, pitchY - KEY_GAP);

        /// <summary>The display line sits under the keyhole at the panel's top.</summary>
        public float displayY => height * 0.5f - 148f;

        public Vector2 at(int _Row, int _Column) =>
            new((_Column - (columns - 1) * 0.5f) * pitchX, centreY + ((rows - 1) * 0.5f - _Row) * pitchY);
    }

    /// <summary>
    /// Keys as large as fit the pad's natural height, never taller than wide; a pad with many rows grows
    /// until its keys reach the smallest size a finger needs.
    /// </summary>
    public static KeyGrid keyGrid(int _Columns, int _Rows, bool _Display)
    {
        var columns = Math.Max(1, _Columns);
        var rows = Math.Max(1, _Rows);
        var head = _Display ? HEAD_WITH_DISPLAY : HEAD;
        var pitchX = MathF.Min(MAX_PITCH, PAD_INNER_WIDTH / columns);
        var height = PAD_NATURAL_HEIGHT;
        var pitchY = MathF.Min(pitchX, (height - head - FOOT) / rows);
        if (pitchY - KEY_GAP < MIN_KEY)
        {
            height = MathF.Min(PAD_MAX_HEIGHT, head + FOOT + rows * (MIN_KEY + KEY_GAP));
            pitchY = MathF.Min(pitchX, (height - head - FOOT) / rows);
        }
        var top = height * 0.5f - head;
        var bottom = -height * 0.5f + FOOT;
        return new KeyGrid { columns = columns, rows = rows, pitchX = pitchX, pitchY = pitchY, height = height, centreY = (top + bottom) * 0.5f };
    }

    /// <summary>
    /// A picker has no display, so its panel shrinks round its keys; it keeps the picture's shape, so the
    /// keyhole on its top stays round.
    /// </summary>
    public static KeyGrid pickerGrid(List<List<string?>> _Rows)
    {
        var natural = keyGrid(columnsOf(_Rows), _Rows.Count, false);
        var scale = Math.Clamp(MathF.Max((natural.columns * natural.pitchX + 60f) / PAD_WIDTH, (HEAD + FOOT + natural.rows * natural.pitchY) / PAD_NATURAL_HEIGHT), 0.5f, 1f);
        if (scale >= 1f) return natural;
        var height = PAD_NATURAL_HEIGHT * scale;
        var top = height * 0.5f - HEAD * scale;
        var bottom = -height * 0.5f + FOOT * scale;
        return new KeyGrid
        {
            columns = natural.columns, rows = natural.rows, pitchX = natural.pitchX, pitchY = natural.pitchY,
            width = PAD_WIDTH * scale, height = height, centreY = (top + bottom) * 0.5f,
        };
    }

    /// <summary>The keys of rows in reading order with their row and column; gaps are skipped.</summary>
    public static List<(string label, int row, int column)> cells(List<List<string?>> _Rows)
    {
        var list = new List<(string, int, int)>();
        for (var r = 0; r < _Rows.Count; r++)
            for (var c = 0; c < _Rows[r].Count; c++)
                if (_Rows[r][c] is { } label) list.Add((label, r, c));
        return list;
    }

    /// <summary>The place of one more key after the rows: the end of the last row, or a new row when it is full.</summary>
    public static (int row, int column, int rows) after(List<List<string?>> _Rows, int _Columns)
    {
        if (_Rows.Count == 0) return (0, 0, 1);
        var last = _Rows[^1].Count;
        return last < _Columns ? (_Rows.Count - 1, last, _Rows.Count) : (_Rows.Count, 0, _Rows.Count + 1);
    }

    public static int columnsOf(List<List<string?>> _Rows) => Math.Max(1, _Rows.Count == 0 ? 1 : _Rows.Max(r => r.Count));

    /// <summary>The grid of a text pad: its characters and the clear key after them.</summary>
    public static KeyGrid textPadGrid(List<List<string?>> _Rows)
    {
        var columns = columnsOf(_Rows);
        return keyGrid(columns, after(_Rows, columns).rows, true);
    }

    /// <summary>Switches: one row of up to four big ones, or rows of <c>columns</c> on the plate.</summary>
    public static (float pitch, float size, int rows) switchGrid(int _Switches, int _Columns)
    {
        var columns = Math.Max(1, _Columns);
        var rows = (_Switches + columns - 1) / columns;
        var pitch = MathF.Min(128f, MathF.Min(520f / columns, 300f / Math.Max(1, rows)));
        return (pitch, MathF.Min(120f, pitch - 8f), rows);
    }

    /// <summary>Wheels: big ones while four or five fit the plate, else narrow ones no narrower than a finger.</summary>
    public static (float pitch, bool small, float panelWidth) wheelRow(int _Wheels)
    {
        var n = Math.Max(1, _Wheels);
        var pitch = MathF.Min(110f, 540f / n);
        if (pitch >= 104f) return (pitch, false, 600f);
        pitch = MathF.Max(MIN_KEY, pitch);
        // the plate is nine tenths of the panel's width
        return (pitch, true, MathF.Max(600f, n * pitch / 0.9f));
    }

    /// <summary>What is wrong with a panel's entry, or null.</summary>
    public static string? fault(PanelData.Panel _Panel)
    {
        var labels = _Panel.labels.ToList();
        var duplicate = labels.GroupBy(l => l).FirstOrDefault(g => g.Count() > 1)?.Key;
        switch (_Panel.kind)
        {
            case PanelKind.PASSWORD or PanelKind.PASSWORD_CELLS:
                if (labels.Count < 12) return $"a text pad needs at least 12 character keys (its clear key is key 12), not {labels.Count}";
                if (labels.FirstOrDefault(l => PanelData.characters(l).Count != 1) is { } wide) return $"key '{wide}' must be a single character";
                if (duplicate != null) return $"key '{duplicate}' is there twice";
                if (_Panel.kind == PanelKind.PASSWORD_CELLS && _Panel.cells is < 1 or > PanelData.MAX_DISPLAY_CELLS)
                    return $"cells must be 1 to {PanelData.MAX_DISPLAY_CELLS}, not {_Panel.cells}";
                return tooSmall(textPadGrid(_Panel.rows).keySize);
            case PanelKind.PICKER or PanelKind.DUMBWAITER:
                if (labels.Count == 0) return "a picker needs at least one key";
                if (labels.FirstOrDefault(l => !int.TryParse(l, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)) is { } text)
                    return $"key '{text}' must be a whole number";
                if (_Panel.kind == PanelKind.DUMBWAITER && labels.FirstOrDefault(l => int.Parse(l, CultureInfo.InvariantCulture) < 1) is { } low)
                    return $"floor key '{low}' must be 1 or more";
                if (duplicate != null) return $"key '{duplicate}' is there twice";
                return tooSmall(pickerGrid(_Panel.rows).keySize);
            case PanelKind.DIAL:
                return _Panel.wheels is < 1 or > PanelData.MAX_WHEELS ? $"wheels must be 1 to {PanelData.MAX_WHEELS}, not {_Panel.wheels}" : null;
            case PanelKind.CONTROL_PANEL:
                if (_Panel.switches is < 1 or > PanelData.MAX_SWITCHES) return $"switches must be 1 to {PanelData.MAX_SWITCHES}, not {_Panel.switches}";
                if (_Panel.columns < 1 || _Panel.columns > _Panel.switches) return $"columns must be 1 to {_Panel.switches}, not {_Panel.columns}";
                var size = switchGrid(_Panel.switches, _Panel.columns).size;
                return size < MIN_KEY ? $"the switches would be {size:0} units wide, smaller than the {MIN_KEY:0} a finger needs" : null;
            case PanelKind.AMIDA:
                return _Panel.blocks.Count != 2 ? $"blocks must be two texts, not {_Panel.blocks.Count}" : null;
            default:
                return null;
        }
    }

    private static string? tooSmall(Vector2 _Size) =>
        _Size.X < MIN_KEY - 0.01f || _Size.Y < MIN_KEY - 0.01f
            ? $"the keys would be {_Size.X:0} × {_Size.Y:0} units, smaller than the {MIN_KEY:0} a finger needs; use fewer keys per row or fewer rows"
            : null;
}
