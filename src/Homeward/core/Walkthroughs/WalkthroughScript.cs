using System.Globalization;
using Homeward.Platform;

namespace Homeward.Core.Walkthroughs;

/// <summary>
/// A room's solution as the player's actions, one per line ("#" starts a comment):
/// <c>expect clear|failure</c>, <c>tap object N</c>, <c>tap map X Y</c> (map units), <c>drag DX DY</c> (move a
/// finger over the map by so many stage units), <c>advance</c>
/// (tap the message frame until the group ends), <c>select slot S</c> (tap an item slot; tapping the selected
/// slot again opens its card), <c>combine K</c>, <c>close</c>, <c>choose K</c>, <c>press NAME</c> (a puzzle
/// panel's control by name), <c>key NAME</c> (a key such as F1 or Escape), <c>wait SECONDS</c>, and the puzzle
/// panels' own steps (see <see cref="PANEL_VERBS"/> and content/README.md).
/// </summary>
public sealed class WalkthroughScript
{
    public sealed record Step(int Line, string Verb, string[] Args)
    {
        public override string ToString() => Args.Length == 0 ? Verb : Verb + " " + string.Join(" ", Args);

        public int intArg(int _Index, string _File) =>
            _Index < Args.Length && int.TryParse(Args[_Index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
                ? v : throw new ContentException(_File, $"'{this}' needs a whole number as argument {_Index + 1}", Line);

        public float floatArg(int _Index, string _File) =>
            _Index < Args.Length && float.TryParse(Args[_Index], NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
                ? v : throw new ContentException(_File, $"'{this}' needs a number as argument {_Index + 1}", Line);
    }

    public static readonly string[] PANEL_VERBS = { "code", "pick", "dial", "switch", "piano", "card", "case", "disc" };

    public static readonly string[] VERBS = new[] { "tap", "drag", "advance", "select", "combine", "close", "choose", "press", "key", "wait" }.Concat(PANEL_VERBS).ToArray();

    public WalkthroughScript(string _File, int _Stage, bool _ExpectFailure, List<Step> _Steps)
    {
        file = _File;
        stage = _Stage;
        expectFailure = _ExpectFailure;
        steps = _Steps;
    }

    public string file { get; }
    public int stage { get; }
    public bool expectFailure { get; }
    public List<Step> steps { get; }

    public static string folder => Path.Combine(AppPaths.ContentRoot, "Walkthroughs");

    /// <summary>The walkthrough files of a stage: "stageN.txt" clears it, "stageN-fail.txt" fails it.</summary>
    public static IEnumerable<WalkthroughScript> forStage(int _Stage)
    {
        foreach (var name in new[] { $"stage{_Stage}.txt", $"stage{_Stage}-fail.txt" })
        {
            var path = Path.Combine(folder, name);
            if (File.Exists(path)) yield return parse("content/Walkthroughs/" + name, _Stage, File.ReadAllLines(path));
        }
    }

    /// <summary>What is wrong with a step's arguments, or null; the panel steps' own words are checked when they are played.</summary>
    private static string? shapeFault(Step step)
    {
        var a = step.Args;
        bool integer(int i) => i < a.Length && int.TryParse(a[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v >= 0;
        bool number(int i) => i < a.Length && float.TryParse(a[i], NumberStyles.Float, CultureInfo.InvariantCulture, out _);
        return step.Verb switch
        {
            "tap" when a.FirstOrDefault() == "object" => a.Length == 2 && integer(1) ? null : "needs 'tap object N'",
            "tap" when a.FirstOrDefault() == "map" => a.Length == 3 && number(1) && number(2) ? null : "needs 'tap map X Y'",
            "tap" => "needs 'tap object N' or 'tap map X Y'",
            "drag" => a.Length == 2 && number(0) && number(1) ? null : "needs 'drag DX DY'",
            "select" => a.Length == 2 && a[0] == "slot" && integer(1) ? null : "needs 'select slot S'",
            "combine" or "choose" => a.Length == 1 && integer(0) ? null : $"needs '{step.Verb} K' with a whole number K",
            "wait" => a.Length == 1 && number(0) ? null : "needs 'wait SECONDS'",
            "press" or "key" => a.Length == 1 ? null : $"needs '{step.Verb} NAME'",
            "advance" or "close" => a.Length == 0 ? null : "takes no arguments",
            _ => a.Length > 0 ? null : "needs arguments",
        };
    }

    /// <summary>The stage a walkthrough file plays, from its name ("stage7.txt", "stage8-fail.txt"); null for any other name.</summary>
    public static int? stageOf(string _FileName)
    {
        var m = System.Text.RegularExpressions.Regex.Match(_FileName, @"^stage([1-9][0-9]?)(-fail)?\.txt$");
        return m.Success && int.Parse(m.Groups[1].Value) <= Progress.GameManager.STAGE_NUM ? int.Parse(m.Groups[1].Value) : null;
    }

    public static WalkthroughScript parse(string _File, int _Stage, IEnumerable<string> _Lines)
    {
        var steps = new List<Step>();
        var expectFailure = false;
        var number = 0;
        foreach (var raw in _Lines)
        {
            number++;
            var line = raw.Split('#')[0].Trim();
            if (line.Length == 0) continue;
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var verb = words[0].ToLowerInvariant();
            if (verb == "expect")
            {
                expectFailure = words.Length > 1 && words[1] == "failure";
                if (words.Length < 2 || words[1] is not ("clear" or "failure")) throw new ContentException(_File, "expect clear or expect failure", number);
                continue;
            }
            if (!VERBS.Contains(verb)) throw new ContentException(_File, $"unknown step '{verb}' (known: expect, {string.Join(", ", VERBS)})", number, 1);
            var step = new Step(number, verb, words.Skip(1).ToArray());
            if (shapeFault(step) is { } fault) throw new ContentException(_File, $"'{step}': {fault}", number, raw.IndexOf(words[0], StringComparison.Ordinal) + 1);
            steps.Add(step);
        }
        return new WalkthroughScript(_File, _Stage, expectFailure, steps);
    }
}
