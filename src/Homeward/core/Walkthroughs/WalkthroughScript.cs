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
            steps.Add(new Step(number, verb, words.Skip(1).ToArray()));
        }
        return new WalkthroughScript(_File, _Stage, expectFailure, steps);
    }
}
