using System.Globalization;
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
    /// <summary>The kit pieces each room's shell is drawn from, as the art build lists them.</summary>
    public readonly Dictionary<int, List<string>> shellPieces = new();
    private readonly Dictionary<int, string[]> templateLines = new();
    public AssetBundle? stageBundle { get; private set; }

    public ContentIndex()
    {
        foreach (var name in new[] { "itemData", "stageData", "stageCommentData", "systemData" }) table(name);
        for (var n = 1; n <= GameManager.STAGE_NUM; n++) table("stage" + n + "MessageData");
        stageBundle = readBundle("stage_prefabs", stageArt, name => !name.StartsWith("Stage", StringComparison.Ordinal));
        readBundle("sprite_atlas", atlasSprites, _ => true);
        for (var n = 1; n <= GameManager.STAGE_NUM; n++) template(n);
        source = SourceReferences.read();
        readShellPieces();
    }

    public const string SHELL_PIECES = "art/room-pieces.tsv";

    /// <summary>Line and column of an object's entry in its room's template (its i-th "name").</summary>
    public (int Line, int Column) objectPlace(int _Stage, int _ObjectNo)
    {
        if (!templateLines.TryGetValue(_Stage, out var lines)) return (-1, -1);
        var seen = -1;
        for (var i = 0; i < lines.Length; i++)
            for (var at = lines[i].IndexOf("\"name\"", StringComparison.Ordinal); at >= 0; at = lines[i].IndexOf("\"name\"", at + 1, StringComparison.Ordinal))
                if (++seen == _ObjectNo) return (i + 1, at + 1);
        return (-1, -1);
    }

    private void readShellPieces()
    {
        // the art's sources stay in the repository; the game's copy of the content has no art folder
        var root = SourceReferences.repositoryRoot();
        if (root == null) return;
        var file = Path.Combine(root, "content", SHELL_PIECES);
        if (!File.Exists(file)) return;
        var byBackground = File.ReadAllLines(file).Select(l => l.Split('\t')).Where(p => p.Length == 2)
            .ToDictionary(p => p[0], p => p[1].Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList());
        foreach (var (stage, template) in templates)
            if (template.background != null && byBackground.TryGetValue(template.background, out var pieces)) shellPieces[stage] = pieces;
    }

    public TextTable? this[string _Name] => tables.GetValueOrDefault(_Name);

    /// <summary>The message groups a room's table starts (the group column of its first rows).</summary>
    public HashSet<int> messageGroups(int _Stage)
    {
        var table = this["stage" + _Stage + "MessageData"];
        return table == null ? new HashSet<int>() : table.Skip(1).Where(r => r.Length > 1)
            .Select(r => int.TryParse(r[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var g) ? g : 0).ToHashSet();
    }

    public static string tablePath(string _Name) => "content/Text/" + _Name + ".tsv";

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
        if (!File.Exists(file)) return;
        try
        {
            templates[stage] = StageTemplateReader.read(templatePath(stage), File.ReadAllBytes(file));
            templateLines[stage] = File.ReadAllLines(file);
        }
        catch (ContentException e)
        {
            loadProblems.Add(new Problem(templatePath(stage), e.Row, e.Column, e.Message.Split(": ").Last()));
        }
    }
}
