/*
 * Reads a room class line by line with regular expressions, without compiling it, so only code
 * written in the expected shapes is seen. parse() finds where each method starts and ends, works
 * out which helpers start a message group, then reads the arrival cases, the ignored taps and the
 * calls that give items or switch looks. The results sit in public lists that other checks read
 * directly. answers() relies on the cases and the speaking helpers together, so it is of use only
 * after parse() has filled both.
 */
using System.Text.RegularExpressions;

namespace Homeward.Core.Checks;

/// <summary>
/// One room class read as text: the cases of its arrival switch (which objects each covers and whether it
/// starts a message group), the taps its click handler drops, the lines that give items, and the message
/// groups it starts through computed numbers or helper methods.
/// </summary>
public sealed partial class RoomSource
{
    /// <summary>
    /// Line counts from 1 and is that of the first label; Body is the code under the labels, joined
    /// with line breaks.
    /// </summary>
    public sealed record ArrivalCase(IReadOnlyList<int> Objects, int Line, string Body);

    public readonly List<ArrivalCase> cases = new();
    public readonly HashSet<int> ignoredTaps = new();
    /// <summary>
    /// Holds the items of helper calls and of direct adds alike; directAdds repeats the latter on
    /// their own, for the check that forbids them.
    /// </summary>
    public readonly List<SourceReferences.Reference> gives = new();
    public readonly List<SourceReferences.Reference> directAdds = new();
    /// <summary>
    /// Groups that do not appear as a plain number inside messageGroup(): those passed to a gift,
    /// reckoned from the object number, or handed to a helper.
    /// </summary>
    public readonly List<SourceReferences.Reference> computedGroups = new();
    public readonly List<(SourceReferences.Reference Object, string Look)> looks = new();
    /// <summary>
    /// Names of the helpers that lead to a message group, directly or through one another.
    /// </summary>
    private readonly HashSet<string> speakingMethods = new();

    public string file { get; }

    private RoomSource(string _File) => file = _File;

    public static RoomSource parse(string _File, string[] _Lines)
    {
        var room = new RoomSource(_File);
        var methods = methodBodies(_Lines);
        room.findSpeakingMethods(methods, _Lines);
        // A class without this method simply gets no cases, and one without clickObject no ignored
        // taps.
        if (methods.TryGetValue("daughterMoveComplete", out var arrival)) room.readCases(_Lines, arrival.First, arrival.Last);
        if (methods.TryGetValue("clickObject", out var click))
            for (var i = click.First; i <= click.Last; i++)
                foreach (Match m in IgnoredTap().Matches(_Lines[i])) room.ignoredTaps.Add(int.Parse(m.Groups[1].Value));
        room.readGroupForwards(methods, _Lines);
        for (var i = 0; i < _Lines.Length; i++)
        {
            foreach (Match m in GiveCall().Matches(_Lines[i]))
            {
                // giveItems(new[] { 3, 5 }, 12) yields items 3 and 5 here and group 12 below.
                foreach (var item in m.Groups[1].Value.Split(',', StringSplitOptions.TrimEntries)) room.gives.Add(new(_File, i + 1, int.Parse(item)));
                room.computedGroups.Add(new(_File, i + 1, int.Parse(m.Groups[2].Value)));
            }
            foreach (Match m in LookCall().Matches(_Lines[i])) room.looks.Add((new(_File, i + 1, int.Parse(m.Groups[1].Value)), m.Groups[2].Value));
            foreach (Match m in AddCall().Matches(_Lines[i]))
            {
                room.gives.Add(new(_File, i + 1, int.Parse(m.Groups[1].Value)));
                room.directAdds.Add(new(_File, i + 1, int.Parse(m.Groups[1].Value)));
            }
        }
        return room;
    }

    /// <summary>True when reaching the object starts a message group in at least one state.</summary>
    public bool answers(int _ObjectNo) => cases.Any(c => c.Objects.Contains(_ObjectNo) && speaks(c.Body));

    /// <summary>
    /// Code speaks if it calls one of the group-starting methods itself or a helper already known
    /// to do so.
    /// </summary>
    private bool speaks(string body) =>
        Speaking().IsMatch(body) || Call().Matches(body).Any(m => speakingMethods.Contains(m.Groups[1].Value));

    private void findSpeakingMethods(Dictionary<string, (int First, int Last)> methods, string[] lines)
    {
        // a helper may start its group through another helper: repeat until nothing new is found
        for (var changed = true; changed;)
        {
            // Say a() calls b() and b() starts a group: if a() is looked at first, round one finds
            // only b(), round two finds a(), and round three finds nothing and ends the loop.
            changed = false;
            foreach (var (name, span) in methods)
            {
                // These two are never counted as helpers, so a call to them does not make a case
                // speak.
                if (name is "daughterMoveComplete" or "setStage" || speakingMethods.Contains(name)) continue;
                if (!speaks(string.Join('\n', lines[span.First..(span.Last + 1)]))) continue;
                speakingMethods.Add(name);
                changed = true;
            }
        }
    }

    private void readCases(string[] lines, int first, int last)
    {
        // The case being collected: its object numbers, its code and the line of its first label.
        // close() stores it and empties the lists for the next one.
        var objects = new List<int>();
        var body = new List<string>();
        var line = 0;
        void close()
        {
            // Without objects the collected lines belong to no case, such as the head of the
            // method, the default branch or a label that label() cannot read, and are dropped.
            if (objects.Count > 0)
            {
                var text = string.Join('\n', body);
                // ToArray takes a copy, which is needed because the list is cleared below. For
                // objects 4 and 5, messageGroup(_ObjectNo + 2) then adds groups 6 and 7.
                cases.Add(new ArrivalCase(objects.ToArray(), line, text));
                // a number computed from the object, as in messageGroup(_ObjectNo + 2), names one group per object
                foreach (Match g in ComputedGroup().Matches(text))
                    foreach (var o in objects)
                        computedGroups.Add(new(file, line, o + (g.Groups[1].Value == "-" ? -1 : 1) * int.Parse(g.Groups[2].Value)));
            }
            objects.Clear();
            body.Clear();
        }
        for (var i = first; i <= last; i++)
        {
            var m = CaseLine().Match(lines[i]);
            if (!m.Success)
            {
                // A default label ends the case before it. Any other line counts as code, even a
                // blank one, so stacked labels share a body only when they stand on adjacent
                // lines.
                if (DefaultLine().IsMatch(lines[i])) close();
                else body.Add(lines[i]);
                continue;
            }
            // labels stacked with no code between them share the code that follows
            if (body.Count > 0) close();
            // Only the first label of a stack sets the line.
            if (objects.Count == 0) line = i + 1;
            objects.AddRange(label(m.Groups[1].Value));
            // Keeps code that follows the label on the same line.
            if (m.Groups[2].Value.Trim().Length > 0) body.Add(m.Groups[2].Value);
        }
        // No further label follows the last case, so it has to be stored here.
        close();
    }

    /// <summary>Helpers that start the group passed to them, as openWall(22): each call names that group.</summary>
    private void readGroupForwards(Dictionary<string, (int First, int Last)> methods, string[] lines)
    {
        foreach (var (name, span) in methods)
        {
            var declaration = Declaration().Match(lines[span.First]);
            // Leaves just the parameter names: "int _Group, bool _Open" gives _Group and _Open.
            var parameters = declaration.Groups[2].Value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
                .Select(p => p.Split(' ').Last()).ToList();
            var text = string.Join('\n', lines[span.First..(span.Last + 1)]);
            // The position of the parameter that is handed to messageGroup tells which argument of
            // each call is the group.
            var index = parameters.FindIndex(p => text.Contains($"messageGroup({p})", StringComparison.Ordinal));
            if (index < 0) continue;
            var call = new Regex($@"\b{name}\(([^()]*)\)");
            for (var i = 0; i < lines.Length; i++)
            {
                // The declaration looks like a call to the pattern, so it is skipped.
                if (i == span.First) continue;
                foreach (Match m in call.Matches(lines[i]))
                {
                    var args = m.Groups[1].Value.Split(',', StringSplitOptions.TrimEntries);
                    // Only a literal number can be read; a call that passes a variable is left
                    // out.
                    if (index < args.Length && int.TryParse(args[index], out var group)) computedGroups.Add(new(file, i + 1, group));
                }
            }
        }
    }

    /// <summary>
    /// "&gt;= 4 and &lt;= 7" gives 4, 5, 6 and 7, and "3 or 5" gives 3 and 5. Any other label, such
    /// as a named constant, gives nothing.
    /// </summary>
    private static IEnumerable<int> label(string text)
    {
        var range = RangeLabel().Match(text);
        if (range.Success) return Enumerable.Range(int.Parse(range.Groups[1].Value), int.Parse(range.Groups[2].Value) - int.Parse(range.Groups[1].Value) + 1);
        var parts = text.Split(" or ", StringSplitOptions.TrimEntries);
        return parts.All(p => int.TryParse(p, out _)) ? parts.Select(int.Parse) : Array.Empty<int>();
    }

    /// <summary>Each method's first and last line, found by counting braces from its declaration.</summary>
    private static Dictionary<string, (int First, int Last)> methodBodies(string[] lines)
    {
        var methods = new Dictionary<string, (int, int)>();
        for (var i = 0; i < lines.Length; i++)
        {
            var m = Declaration().Match(lines[i]);
            // Of several overloads only the first is kept.
            if (!m.Success || methods.ContainsKey(m.Groups[1].Value)) continue;
            var depth = 0;
            var opened = false;
            var end = i;
            for (var j = i; j < lines.Length; j++)
            {
                // Braces are counted as plain characters, even in strings and comments, so those
                // must balance for the end to be found.
                foreach (var ch in lines[j])
                {
                    if (ch == '{') { depth++; opened = true; }
                    else if (ch == '}') depth--;
                }
                end = j;
                if (opened && depth <= 0) break;
                // A method with an expression body may have no braces; it ends at the first line
                // that closes with a semicolon.
                if (!opened && lines[j].TrimEnd().EndsWith(';')) break;
            }
            methods[m.Groups[1].Value] = (i, end);
        }
        return methods;
    }

    /// <summary>
    /// At least one modifier is required, which keeps local functions and ordinary calls out, and
    /// the parameter list must close on the same line.
    /// </summary>
    [GeneratedRegex(@"^\s*(?:(?:public|private|protected|internal|override|static|virtual|sealed)\s+)+[\w<>\[\]?]+\s+(\w+)\(([^)]*)\)")] private static partial Regex Declaration();
    [GeneratedRegex(@"^\s*case\s+([^:]+):(.*)$")] private static partial Regex CaseLine();
    [GeneratedRegex(@"^\s*default\s*:")] private static partial Regex DefaultLine();
    [GeneratedRegex(@"^>=\s*(\d+)\s+and\s+<=\s*(\d+)$")] private static partial Regex RangeLabel();
    /// <summary>
    /// Gifts and handsFree count as speaking, just like messageGroup itself.
    /// </summary>
    [GeneratedRegex(@"\b(?:messageGroup|giveItem|giveItems|handsFree)\(")] private static partial Regex Speaking();
    [GeneratedRegex(@"\b(\w+)\(")] private static partial Regex Call();
    [GeneratedRegex(@"messageGroup\(_ObjectNo\s*([+-])\s*(\d+)\)")] private static partial Regex ComputedGroup();
    /// <summary>
    /// The bracket must close right after the number, so "_ObjectNo == 7 &amp;&amp; ..." is not
    /// taken as an ignored tap.
    /// </summary>
    [GeneratedRegex(@"_ObjectNo\s*==\s*(\d+)\)\s*return")] private static partial Regex IgnoredTap();
    [GeneratedRegex(@"\bgiveItems?\((?:new\[\]\s*\{)?\s*([\d,\s]+?)\s*\}?,\s*(\d+)\)")] private static partial Regex GiveCall();
    [GeneratedRegex(@"\baddItem\((\d+)")] private static partial Regex AddCall();
    [GeneratedRegex(@"\bobjectLook\((\d+),\s*""(\w+)""\)")] private static partial Regex LookCall();
}
