/*
 * Loads the content in the constructor and serves it to the checks as lookups. Each loader catches
 * ContentException and turns it into an entry in loadProblems, so one bad table, bundle or
 * template leaves a gap and loading goes on. A check must therefore expect gaps: the indexer gives
 * null, templates has no key, stageBundle is null.
 */
using Homeward.Platform;
using Homeward.Progress;
using Homeward.Stages;

namespace Homeward.Core.Checks;

/// <summary>
/// Everything the checks look at, loaded once without stopping at the first error: the text tables, the
/// room templates, the sprite and sound names, and what the room classes refer to in their source.
/// </summary>
public sealed class ContentIndex
{
    public readonly List<Problem> loadProblems = new();
    public readonly Dictionary<string, TextTable> tables = new();
    public readonly Dictionary<int, StageTemplate> templates = new();
    public readonly HashSet<string> stageArt = new();
    public readonly HashSet<string> atlasSprites = new();
    public readonly SourceReferences source;
    public AssetBundle? stageBundle { get; private set; }

    public ContentIndex()
    {
        foreach (var name in new[] { "itemData", "stageData", "stageCommentData", "systemData" }) table(name);
        for (var n = 1; n <= GameManager.STAGE_NUM; n++) table("stage" + n + "MessageData");
        // The stage_prefabs folder also holds the StageN.json templates, so names beginning with
        // Stage are left out of stageArt.
        stageBundle = readBundle("stage_prefabs", stageArt, name => !name.StartsWith("Stage", StringComparison.Ordinal));
        readBundle("sprite_atlas", atlasSprites, _ => true);
        for (var n = 1; n <= GameManager.STAGE_NUM; n++) template(n);
        source = SourceReferences.read();
    }

    public TextTable? this[string _Name] => tables.GetValueOrDefault(_Name);

    public static string tablePath(string _Name) => "content/Text/" + _Name + ".tsv";

    /// <summary>
    /// Names the template in reports; its bytes are read from AppPaths.StreamingData instead.
    /// </summary>
    public static string templatePath(int _Stage) => $"content/StreamingData/stage_prefabs/Stage{_Stage}.json";

    private void table(string name)
    {
        try
        {
            tables[name] = Utility.textLoad(name, Utility.TextType.TAB);
        }
        catch (ContentException e)
        {
            loadProblems.Add(new Problem(tablePath(name), -1, -1, e.Message));
        }
    }

    private AssetBundle? readBundle(string name, HashSet<string> into, Func<string, bool> keep)
    {
        try
        {
            var bundle = AssetBundle.LoadFromFile(Path.Combine(AppPaths.StreamingData, name));
            into.UnionWith(bundle.AssetNames.Where(keep));
            return bundle;
        }
        catch (ContentException e)
        {
            loadProblems.Add(new Problem("content/StreamingData/" + name, -1, -1, e.Message));
            return null;
        }
    }

    private void template(int stage)
    {
        var file = Path.Combine(AppPaths.StreamingData, "stage_prefabs", $"Stage{stage}.json");
        // A room without a template is no load problem; CodeReferenceCheck reports it if that
        // room's class names object numbers.
        if (!File.Exists(file)) return;
        try
        {
            templates[stage] = StageTemplateReader.read(templatePath(stage), File.ReadAllBytes(file));
        }
        catch (ContentException e)
        {
            // Problem prints the place itself, so only the text after the last ": " is kept:
            // "Stage3.json:4: bad size" gives "bad size".
            loadProblems.Add(new Problem(templatePath(stage), e.Row, e.Column, e.Message.Split(": ").Last()));
        }
    }
}
