/*
 * Reports the faults found while loading the panel data, then compares the puzzle settings of each
 * room with the panels they belong to. The link between the two is the name: a setting counts as a
 * panel's answer when PanelData.INSTANCES has that name. answerFault does the comparison and needs
 * no index, so it can be called on a single panel and answer. It tests the JSON type first, then
 * the length, then the single values, and returns the first fault it meets.
 */
using System.Globalization;
using System.Text.Json;
using Homeward.Pops;

namespace Homeward.Core.Checks;

/// <summary>
/// The panels' content is sound (content/panels.json), and every answer a room keeps for a panel in its
/// puzzle settings, under the panel's name, can be entered on that panel: a word typed with its keys, a code
/// on the number pad, a number on a picker, a combination on the wheels, a pattern on the switches, a melody.
/// </summary>
public sealed class PanelCheck : IContentCheck
{
    public IEnumerable<Problem> run(ContentIndex _Index)
    {
        var data = PanelData.load();
        foreach (var (line, message) in data.problems) yield return new Problem(PanelData.FILE, line, -1, message);
        // Rooms are taken in order of their number, so reports do not depend on the order of the
        // dictionary.
        foreach (var (stage, template) in _Index.templates.OrderBy(t => t.Key))
            foreach (var (name, answer) in template.puzzle)
            {
                // Settings that belong to no panel are left alone; this test also comes before the
                // lookup in data by that name.
                if (!PanelData.INSTANCES.ContainsKey(name)) continue;
                var fault = answerFault(data[name], answer);
                if (fault != null) yield return new Problem(ContentIndex.templatePath(stage), Homeward.Platform.JsonPositions.find(_Index.templateJson[stage], "puzzle." + name), $"puzzle setting '{name}': {fault}");
            }
    }

    /// <summary>Why the answer cannot be entered on the panel, or null when it can.</summary>
    public static string? answerFault(PanelData.Panel _Panel, JsonElement _Answer)
    {
        var labels = _Panel.labels.ToHashSet();
        // The kind of panel decides which JSON type the answer must have.
        switch (_Panel.kind)
        {
            case PanelKind.PASSWORD or PanelKind.PASSWORD_CELLS:
            {
                if (_Answer.ValueKind != JsonValueKind.String) return "should be the word as a text";
                var word = PanelData.characters(_Answer.GetString()!);
                // The two pads differ in length rule: a display takes any length from 1 up to its
                // maximum, while cells must be filled exactly.
                if (_Panel.kind == PanelKind.PASSWORD && word.Count is < 1 or > PasswordPop.DISPLAY_TEXT_LENGTH_MAX)
                    return $"the pad's display holds 1 to {PasswordPop.DISPLAY_TEXT_LENGTH_MAX} characters, the word has {word.Count}";
                if (_Panel.kind == PanelKind.PASSWORD_CELLS && word.Count != _Panel.cells)
                    return $"the pad has {_Panel.cells} cells, the word has {word.Count} characters";
                // Distinct names a missing key once, even if the word uses it several times.
                var missing = word.Where(c => !labels.Contains(c)).Distinct().ToList();
                return missing.Count > 0 ? $"the pad has no key for {string.Join(", ", missing.Select(c => $"'{c}'"))}" : null;
            }
            case PanelKind.NUMBER_KEY:
            {
                // The code is kept as text because leading zeros count: 0042 has four digits, the
                // number 42 only two.
                if (_Answer.ValueKind != JsonValueKind.String) return "should be the code as a text of digits";
                var code = _Answer.GetString()!;
                if (code.Length is < 1 or > NumberKeyPop.DISPLAY_TEXT_LENGTH_MAX) return $"the code must have 1 to {NumberKeyPop.DISPLAY_TEXT_LENGTH_MAX} digits";
                // The explicit range admits only 0 to 9, whereas char.IsDigit would also accept
                // the digits of other scripts.
                return code.All(c => c is >= '0' and <= '9') ? null : $"'{code}' is not all digits";
            }
            case PanelKind.PICKER or PanelKind.DUMBWAITER:
            {
                // A bare number is allowed here; the list kinds below test for an array before
                // they call numbersOf.
                var numbers = numbersOf(_Answer);
                if (numbers == null) return "should be a number or a list of numbers";
                // The labels of these panels must be whole numbers, since int.Parse throws on
                // anything else.
                var keys = labels.Select(l => int.Parse(l, CultureInfo.InvariantCulture)).ToHashSet();
                var missing = numbers.Where(n => !keys.Contains(n)).ToList();
                return missing.Count > 0 ? $"the picker has no key {string.Join(", ", missing)}" : null;
            }
            case PanelKind.DIAL:
            {
                var digits = _Answer.ValueKind == JsonValueKind.Array ? numbersOf(_Answer) : null;
                if (digits == null) return "should be a list of one digit per wheel";
                // The count is tested before the values: with 3 wheels, [1, 2] fails on its length
                // and [1, 2, 10] on its last digit.
                if (digits.Count != _Panel.wheels) return $"the lock has {_Panel.wheels} wheels, the combination {digits.Count} digits";
                return digits.Any(d => d is < 0 or > 9) ? "each wheel shows 0 to 9" : null;
            }
            case PanelKind.CONTROL_PANEL:
            {
                var states = _Answer.ValueKind == JsonValueKind.Array ? numbersOf(_Answer) : null;
                if (states == null) return "should be a list of 0 (off) and 1 (on), one per switch";
                // The pattern needs one entry per switch, those that stay off included.
                if (states.Count != _Panel.switches) return $"the panel has {_Panel.switches} switches, the pattern {states.Count}";
                return states.Any(v => v is not (0 or 1)) ? "each switch is 0 (off) or 1 (on)" : null;
            }
            case PanelKind.PIANO:
            {
                var melody = _Answer.ValueKind == JsonValueKind.Array ? numbersOf(_Answer) : null;
                if (melody == null) return "should be a list of key numbers (0 do, 2 re, 4 mi, 5 fa, 7 so, 9 la, 11 si)";
                return melody.Any(k => k is < 0 or >= PianoPop.KEY_NUM) ? $"the keys are 0 to {PianoPop.KEY_NUM - 1}" : null;
            }
            default:
                // A panel of any other kind gets a fault for whatever setting stands under its
                // name.
                return "this panel's solution is part of the panel; it takes no setting";
        }
    }

    /// <summary>
    /// Turns a number into a list of one and an array into a list, all or nothing: [1, 2.5] gives
    /// null, because 2.5 does not fit an int. An empty array gives an empty list, not null.
    /// </summary>
    private static List<int>? numbersOf(JsonElement _Value)
    {
        if (_Value.ValueKind == JsonValueKind.Number) return _Value.TryGetInt32(out var one) ? new List<int> { one } : null;
        if (_Value.ValueKind != JsonValueKind.Array) return null;
        var list = new List<int>();
        foreach (var e in _Value.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out var n)) return null;
            list.Add(n);
        }
        return list;
    }
}
