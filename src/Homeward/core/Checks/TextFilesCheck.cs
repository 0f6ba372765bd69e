/*
 * Checks the settings, the screen texts, the store addresses and the walkthrough scripts, and
 * joins the four results into one sequence. Settings and walkthroughs go through the game's own
 * reader and parser, whose ContentException is turned into a problem instead of ending the run.
 * The two tables come from the index, and a table that is absent there is passed over without a
 * report. The settings are read as soon as run is called, while the other three parts work only as
 * the result is enumerated.
 */
using Homeward.Core.Walkthroughs;
using Homeward.Platform;

namespace Homeward.Core.Checks;

/// <summary>
/// The other files the game reads: the settings (read as the game reads them), the screens' fixed texts
/// (a key and both languages per row, no key twice), the store pages and every walkthrough (parsed as the
/// runner parses it).
/// </summary>
public sealed class TextFilesCheck : IContentCheck
{
    public const string SETTINGS_FILE = "content/settings.json";

    public IEnumerable<Problem> run(ContentIndex _Index) => settings().Concat(uiText(_Index)).Concat(storePages(_Index)).Concat(walkthroughs());

    // web addresses open in the browser, which the game allows for http(s) only
    private static bool isWebAddress(string text) => Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    private static IEnumerable<Problem> settings()
    {
        Dictionary<string, string> values;
        try
        {
            values = GameSettings.Read();
        }
        catch (ContentException e)
        {
            // With no values to look at, the read error is the only settings problem reported.
            return new[] { Problem.of(e, SETTINGS_FILE) };
        }
        var problems = new List<Problem>();
        foreach (var (key, value) in values)
        {
            // The key's ending decides which values must be addresses, and the match is
            // case-sensitive: a new address setting is checked only if its name ends in "Url".
            if (key.EndsWith("Url", StringComparison.Ordinal) && !isWebAddress(value))
                problems.Add(new Problem(SETTINGS_FILE, -1, -1, $"'{key}' must be an http or https address, not '{value}'"));
        }
        return problems;
    }

    private static IEnumerable<Problem> uiText(ContentIndex index)
    {
        var table = index["uiText"];
        if (table == null) yield break;
        var file = ContentIndex.tablePath("uiText");
        var seen = new Dictionary<string, int>();
        // Row 0 is left out of the checks.
        for (var r = 1; r < table.Count; r++)
        {
            var row = table[r];
            // A blank line is read as one empty cell and is allowed between rows.
            if (row.Length == 1 && row[0].Length == 0) continue;
            // The first failing test ends the chain, so a row has at most one structural problem,
            // and the cells are read only once the row is known to be wide enough.
            if (row.Length < 3) yield return Problem.cell(table, file, r, row.Length, $"a row needs a key, the Japanese and the English text; this one has {row.Length} cells");
            else if (row[0].Trim().Length == 0) yield return Problem.cell(table, file, r, 0, "the key is empty");
            else if (seen.TryGetValue(row[0], out var first)) yield return Problem.cell(table, file, r, 0, $"key '{row[0]}' is already on line {first + 1}");
            else
            {
                // The key is recorded before its texts are checked, so a later duplicate is found
                // even when this row's texts are empty. Keys are compared untrimmed; the stored
                // index is zero-based, hence the + 1 in the duplicate message.
                seen[row[0]] = r;
                for (var c = 1; c <= 2; c++)
                    if (row[c].Trim().Length == 0) yield return Problem.cell(table, file, r, c, c == 1 ? "the Japanese text is empty" : "the English text is empty");
            }
        }
    }

    /// <summary>The store pages the review button and the share text name: column 2 of rows 0 and 1.</summary>
    private static IEnumerable<Problem> storePages(ContentIndex index)
    {
        var table = index["systemData"];
        if (table == null) yield break;
        for (var r = 0; r <= 1; r++)
            if (!isWebAddress(table.cellOr(r, 2, "")))
                yield return Problem.cell(table, ContentIndex.tablePath("systemData"), r, 2, "the store page must be an http or https address");
    }

    private static IEnumerable<Problem> walkthroughs()
    {
        var folder = WalkthroughScript.folder;
        if (!Directory.Exists(folder)) yield break;
        // Ordinal order keeps the report the same whatever order the file system lists the files
        // in.
        foreach (var path in Directory.EnumerateFiles(folder).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(path);
            var file = "content/Walkthroughs/" + name;
            var stage = WalkthroughScript.stageOf(name);
            if (stage == null)
            {
                yield return new Problem(file, -1, -1, "walkthroughs are named stageN.txt or stageN-fail.txt, N from 1 to 50; this one is never played");
                continue;
            }
            // C# does not allow yield return inside a try that has a catch, nor in the catch
            // itself, so the error is carried out in this variable. Each file gives at most one
            // parse problem, and the loop then moves on to the next.
            ContentException? error = null;
            try
            {
                WalkthroughScript.parse(file, stage.Value, File.ReadAllLines(path));
            }
            catch (ContentException e)
            {
                error = e;
            }
            if (error != null) yield return Problem.of(error, file);
        }
    }
}
