using System.Collections.Concurrent;
using System.Text;
using Homeward.Platform;
using Homeward.Platform.Synthesis;

namespace Homeward.Core.Checks;

/// <summary>
/// Every file of the bundles is read the way the game reads it: the atlas and the rooms' SVGs are parsed,
/// every sound recipe is read and expanded (files of a kind the bundle does not hold are left out, and
/// named, when the bundle is opened).
/// </summary>
public sealed class AssetCheck : IContentCheck
{
    // a drawing parses the same every time; repeated checks in one process (tests) parse each once
    private static readonly ConcurrentDictionary<(string File, string Text), string?> parsed = new();

    public IEnumerable<Problem> run(ContentIndex _Index)
    {
        var problems = new List<Problem>();
        foreach (var bundle in _Index.bundles.Values)
        {
            foreach (var name in bundle.AssetNames.Order(StringComparer.Ordinal))
            {
                var relative = bundle.FileOf(name);
                var file = ContentIndex.bundleFile(bundle, relative);
                var kind = Path.GetExtension(relative);
                if (kind == ".svg" && svgFault(file, bundle.LoadAssetText(name)) is { } fault)
                    problems.Add(new Problem(file, -1, -1, fault));
                else if (kind == ".json" && !StageName(name))
                    problems.Add(new Problem(file, -1, -1, "the only templates are Stage1.json to Stage50.json"));
                else if (kind == Recipe.Extension && recipeFault(file, name, bundle.LoadAssetText(name)) is { } recipe)
                    problems.Add(recipe);
            }
        }
        return problems;
    }

    private static bool StageName(string name) =>
        name.StartsWith("Stage", StringComparison.Ordinal) && int.TryParse(name[5..], out var n) && n >= 1 && n <= Progress.GameManager.STAGE_NUM && name == "Stage" + n;

    private static string? svgFault(string file, string text) =>
        parsed.GetOrAdd((file, text), key =>
        {
            try
            {
                var error = new VectorArt(key.File, key.Text).ParseError();
                return error?[(key.File.Length + 2)..];
            }
            catch (FormatException e)
            {
                return e.Message[(key.File.Length + 2)..];
            }
        });

    private static Problem? recipeFault(string file, string name, string text)
    {
        try
        {
            Expander.Expand(Recipe.Parse(name, text, file));
            return null;
        }
        catch (ContentException e)
        {
            return Problem.of(e, file);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or FormatException or KeyNotFoundException or IndexOutOfRangeException)
        {
            return new Problem(file, -1, -1, "the recipe cannot be read: " + e.Message);
        }
    }
}
