using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Homeward.Platform;

namespace Homeward.Pops;

/// <summary>The kinds of puzzle panel; each instance of the game scene is one of them.</summary>
public enum PanelKind { PASSWORD, PASSWORD_CELLS, NUMBER_KEY, PICKER, DUMBWAITER, DIAL, CONTROL_PANEL, PIANO, SEED, AMIDA, DVD }

/// <summary>
/// One panel as content/panels.json describes it. Only the fields of the panel's kind may be given; what is
/// left out takes the kind's default.
/// </summary>
public sealed class PanelEntry
{
    /// <summary>
    /// Text pads and pickers: the keys row by row. A row is a string (one key per character, a space leaves a
    /// gap) or a list of labels ("" leaves a gap). Text pads add their clear key after the last key.
    /// </summary>
    public List<JsonElement>? rows { get; set; }

    /// <summary>Character pad with cells: the number of display cells, the length of its word.</summary>
    public int? cells { get; set; }

    /// <summary>Dial lock: the number of wheels.</summary>
    public int? wheels { get; set; }

    /// <summary>Switch panel: the number of switches and how many stand in a row.</summary>
    public int? switches { get; set; }
    public int? columns { get; set; }

    /// <summary>Ladder lottery: the texts of its two block labels.</summary>
    public List<string>? blocks { get; set; }
}

/// <summary>
/// The panels' content: which keys each pad has, how many cells, wheels and switches, read from
/// content/panels.json. A panel whose entry is missing or wrong gets its kind's default, and the fault
/// is kept in <see cref="problems"/> for the content check.
/// </summary>
public sealed class PanelData
{
    public const string FILE = "content/panels.json";
    public const int MAX_DISPLAY_CELLS = 6;
    public const int MAX_WHEELS = 9;
    public const int MAX_SWITCHES = 20;

    /// <summary>Every panel of the game scene by its field name, with its kind.</summary>
    public static readonly IReadOnlyDictionary<string, PanelKind> INSTANCES = new Dictionary<string, PanelKind>
    {
        ["passwordPop"] = PanelKind.PASSWORD, ["passwordPop_2"] = PanelKind.PASSWORD, ["passwordPop_3"] = PanelKind.PASSWORD,
        ["passwordPop_4"] = PanelKind.PASSWORD, ["passwordPop_5"] = PanelKind.PASSWORD,
        ["passwordPop2"] = PanelKind.PASSWORD_CELLS, ["passwordPop2_2"] = PanelKind.PASSWORD_CELLS,
        ["passwordPop2_3"] = PanelKind.PASSWORD_CELLS, ["passwordPop2_4"] = PanelKind.PASSWORD_CELLS,
        ["numberKeyPop"] = PanelKind.NUMBER_KEY, ["passwordPop3"] = PanelKind.PICKER, ["dumbwaiterPop"] = PanelKind.DUMBWAITER,
        ["dialPop"] = PanelKind.DIAL, ["dialPop2"] = PanelKind.DIAL,
        ["controlPanelPop"] = PanelKind.CONTROL_PANEL, ["controlPanelPop_2"] = PanelKind.CONTROL_PANEL,
        ["pianoPop"] = PanelKind.PIANO, ["seedPop"] = PanelKind.SEED, ["amidaPop"] = PanelKind.AMIDA, ["dvdPop"] = PanelKind.DVD,
    };

    private static readonly JsonSerializerOptions OPTIONS = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly Dictionary<string, Panel> panels = new();

    /// <summary>What was wrong with the file: the line (−1 when not known) and the fault.</summary>
    public readonly List<(int line, string message)> problems = new();

    /// <summary>A panel ready to build: its key rows (null for a gap), counts and texts.</summary>
    public sealed record Panel(PanelKind kind, List<List<string?>> rows, int cells, int wheels, int switches, int columns, List<string> blocks)
    {
        /// <summary>The key labels in reading order, gaps left out.</summary>
        public IEnumerable<string> labels => rows.SelectMany(r => r).OfType<string>();
    }

    public Panel this[string _FieldName] => panels.TryGetValue(_FieldName, out var p) ? p : defaults(INSTANCES[_FieldName]);

    /// <summary>Reads content/panels.json from the content folder.</summary>
    public static PanelData load()
    {
        var path = Path.Combine(AppPaths.ContentRoot, "panels.json");
        if (!File.Exists(path))
        {
            var missing = new PanelData();
            missing.problems.Add((-1, "the file is missing; every panel has its default keys"));
            return missing;
        }
        return read(File.ReadAllBytes(path));
    }

    public static PanelData read(byte[] _Json)
    {
        var data = new PanelData();
        Dictionary<string, JsonElement>? raw;
        try
        {
            raw = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(_Json, OPTIONS);
        }
        catch (JsonException e)
        {
            data.problems.Add(((int)(e.LineNumber ?? 0) + 1, e.Message.Split(". ")[0]));
            return data;
        }
        foreach (var (name, element) in raw ?? new())
        {
            if (!INSTANCES.TryGetValue(name, out var kind))
            {
                data.problems.Add((-1, $"'{name}' is not a panel of the game scene (known: {string.Join(", ", INSTANCES.Keys)})"));
                continue;
            }
            try
            {
                var entry = element.Deserialize<PanelEntry>(OPTIONS) ?? new PanelEntry();
                data.panels[name] = build(name, kind, entry);
            }
            catch (ContentException e)
            {
                data.problems.Add((-1, $"{name}: {e.Message[(FILE.Length + 2)..]}"));
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException)
            {
                data.problems.Add((-1, $"{name}: {e.Message.Split(". ")[0]}"));
            }
        }
        return data;
    }

    private static Panel build(string name, PanelKind kind, PanelEntry e)
    {
        var d = defaults(kind);
        void only(bool allowed, object? value, string field)
        {
            if (value != null && !allowed) throw new ContentException(FILE, $"a {kind} panel has no '{field}'");
        }
        var keyed = kind is PanelKind.PASSWORD or PanelKind.PASSWORD_CELLS or PanelKind.PICKER or PanelKind.DUMBWAITER;
        only(keyed, e.rows, "rows");
        only(kind == PanelKind.PASSWORD_CELLS, e.cells, "cells");
        only(kind == PanelKind.DIAL, e.wheels, "wheels");
        only(kind == PanelKind.CONTROL_PANEL, e.switches, "switches");
        only(kind == PanelKind.CONTROL_PANEL, e.columns, "columns");
        only(kind == PanelKind.AMIDA, e.blocks, "blocks");

        var panel = d with
        {
            rows = e.rows != null ? e.rows.Select(readRow).ToList() : d.rows,
            cells = e.cells ?? d.cells,
            wheels = e.wheels ?? d.wheels,
            switches = e.switches ?? d.switches,
            columns = e.columns ?? (e.switches is { } s ? Math.Min(s, 5) : d.columns),
            blocks = e.blocks ?? d.blocks,
        };
        var fault = PanelLayout.fault(panel);
        if (fault != null) throw new ContentException(FILE, fault);
        return panel;
    }

    private static List<string?> readRow(JsonElement _Row)
    {
        switch (_Row.ValueKind)
        {
            case JsonValueKind.String:
                return characters(_Row.GetString()!).Select(c => c == " " ? null : c).ToList();
            case JsonValueKind.Array:
                return _Row.EnumerateArray().Select(label => label.ValueKind switch
                {
                    JsonValueKind.String => label.GetString() is { Length: > 0 } s ? s : null,
                    JsonValueKind.Number => label.GetRawText(),
                    _ => throw new ContentException(FILE, "a key label must be a text or a number"),
                }).ToList();
            default:
                throw new ContentException(FILE, "a row of keys must be a text or a list of labels");
        }
    }

    /// <summary>The characters of a text as the player sees them (a base letter with its marks is one).</summary>
    public static List<string> characters(string _Text)
    {
        var list = new List<string>();
        var e = StringInfo.GetTextElementEnumerator(_Text);
        while (e.MoveNext()) list.Add(e.GetTextElement());
        return list;
    }

    /// <summary>What a panel has when its entry is left out.</summary>
    public static Panel defaults(PanelKind _Kind)
    {
        var rows = _Kind switch
        {
            PanelKind.PASSWORD or PanelKind.PASSWORD_CELLS => rowsOf("ABCDE", "FGHIJ", "KLMNO", "PQRST", "UVWXY", "Z"),
            PanelKind.PICKER => rowsOf("123", "456", "789"),
            PanelKind.DUMBWAITER => rowsOf("4", "3", "2", "1"),
            PanelKind.NUMBER_KEY => rowsOf("123", "456", "789", "0"),
            _ => new List<List<string?>>(),
        };
        return new Panel(_Kind, rows, 4, 4, 4, 4, new List<string> { "", "" });
    }

    private static List<List<string?>> rowsOf(params string[] _Rows) =>
        _Rows.Select(r => characters(r).Select(c => c == " " ? null : (string?)c).ToList()).ToList();
}
