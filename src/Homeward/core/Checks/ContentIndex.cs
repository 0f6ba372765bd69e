using System.Globalization;
using Homeward.Platform;
using Homeward.Progress;
using Homeward.Stages;

namespace Homeward.Core.Checks;

/// <summary>
/// Everything the checks look at, loaded once without stopping at the first error: the text tables, the
/// bundles and their files, the room templates, the sprite and sound names, and what the room classes refer
/// to in their source.
/// </summary>
public sealed class ContentIndex
{
    public const string SPRITE_ATLAS = "sprite_atlas";
    public const string STAGE_PREFABS = "stage_prefabs";

    public readonly List<Problem> loadProblems = new();
    public readonly Dictionary<string, TextTable> tables = new();
    public readonly Dictionary<int, StageTemplate> templates = new();
    public readonly Dictionary<int, byte[]> templateJson = new();

    /// <summary>Rooms whose template exists but does not read (its problem is already reported).</summary>
    public readonly HashSet<int> unreadableTemplates = new();
    public readonly Dictionary<string, AssetBundle> bundles = new();
    public readonly HashSet<string> stageArt = new();
    public readonly HashSet<string> atlasSprites = new();
    public readonly SourceReferences source;
    public AssetBundle? stageBundle => bundles.GetValueOrDefault(STAGE_PREFABS);

    /// <summary>The kit pieces each room's shell is drawn from, as the art build lists them.</summary>
    public readonly Dictionary<int, List<string>> shellPieces = new();
    private readonly Dictionary<int, string[]> templateLines = new();

    public ContentIndex()
    {
        foreach (var name in new[] { "itemData", "stageData", "stageCommentData", "systemData", "uiText", "adData" }) table(name);
        for (var n = 1; n <= GameManager.STAGE_NUM; n++) table("stage" + n + "MessageData");
        foreach (var name in bundleNames()) readBundle(name);
        if (stageBundle != null) stageArt.UnionWith(stageBundle.AssetNames.Where(a => !a.StartsWith("Stage", StringComparison.Ordinal)));
        if (bundles.TryGetValue(SPRITE_ATLAS, out var atlas)) atlasSprites.UnionWith(atlas.AssetNames);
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

    /// <summary>
    /// Names the template in reports; its bytes are read from AppPaths.StreamingData instead.
    /// </summary>
    public static string templatePath(int _Stage) => $"content/StreamingData/stage_prefabs/Stage{_Stage}.json";

    public static string bundleFile(AssetBundle _Bundle, string _Relative) => $"content/StreamingData/{_Bundle.Name}/{_Relative}";

    /// <summary>The bundles the game opens: the atlas, the rooms, the effects and every music track.</summary>
    private static IEnumerable<string> bundleNames()
    {
        yield return SPRITE_ATLAS;
        yield return STAGE_PREFABS;
        yield return Sound.SoundClips.SE_BUNDLE_NAME;
        if (!Directory.Exists(AppPaths.StreamingData)) yield break;
        foreach (var dir in Directory.GetDirectories(AppPaths.StreamingData, Sound.SoundClips.BGM_BUNDLE_PREFIX + "*").Order(StringComparer.Ordinal))
            yield return Path.GetFileName(dir);
    }

    private void table(string name)
    {
        try
        {
            tables[name] = Utility.textLoad(name, Utility.TextType.TAB);
        }
        catch (ContentException e)
        {
            loadProblems.Add(new Problem(tablePath(name), -1, -1, e.Detail));
        }
    }

    private void readBundle(string name)
    {
        try
        {
            var kinds = name switch
            {
                SPRITE_ATLAS => GameManager.SPRITE_ATLAS_KINDS,
                STAGE_PREFABS => GameManager.STAGE_PREFABS_KINDS,
                _ => Sound.SoundClips.KINDS,
            };
            var bundle = AssetBundle.LoadFromFile(Path.Combine(AppPaths.StreamingData, name), kinds);
            bundles[name] = bundle;
            foreach (var (file, message) in bundle.Problems) loadProblems.Add(new Problem(bundleFile(bundle, file), -1, -1, message));
        }
        catch (ContentException e)
        {
            loadProblems.Add(new Problem("content/StreamingData/" + name, -1, -1, e.Detail));
        }
    }

    private void template(int stage)
    {
        var file = Path.Combine(AppPaths.StreamingData, "stage_prefabs", $"Stage{stage}.json");
        if (!File.Exists(file)) return;
        try
        {
            var json = File.ReadAllBytes(file);
            templateJson[stage] = json;
            templateLines[stage] = File.ReadAllLines(file);
            templates[stage] = StageTemplateReader.read(templatePath(stage), json);
        }
        catch (ContentException e)
        {
            unreadableTemplates.Add(stage);
            loadProblems.Add(Problem.of(e, templatePath(stage)));
        }
    }
}
