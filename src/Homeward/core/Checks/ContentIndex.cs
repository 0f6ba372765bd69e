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

    public ContentIndex()
    {
        foreach (var name in new[] { "itemData", "stageData", "stageCommentData", "systemData", "uiText", "adData" }) table(name);
        for (var n = 1; n <= GameManager.STAGE_NUM; n++) table("stage" + n + "MessageData");
        foreach (var name in bundleNames()) readBundle(name);
        if (stageBundle != null) stageArt.UnionWith(stageBundle.AssetNames.Where(a => !a.StartsWith("Stage", StringComparison.Ordinal)));
        if (bundles.TryGetValue(SPRITE_ATLAS, out var atlas)) atlasSprites.UnionWith(atlas.AssetNames);
        for (var n = 1; n <= GameManager.STAGE_NUM; n++) template(n);
        source = SourceReferences.read();
    }

    public TextTable? this[string _Name] => tables.GetValueOrDefault(_Name);

    public static string tablePath(string _Name) => "content/Text/" + _Name + ".tsv";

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
            templates[stage] = StageTemplateReader.read(templatePath(stage), json);
        }
        catch (ContentException e)
        {
            unreadableTemplates.Add(stage);
            loadProblems.Add(Problem.of(e, templatePath(stage)));
        }
    }
}
