using Homeward.Platform;

namespace Homeward.Stages;

/// <summary>The room classes by the name their templates give.</summary>
public static class StageClasses
{
    private static readonly Dictionary<string, Func<GameObject, StageBase>> Classes = new()
    {
        ["Stage1"] = o => o.AddComponent<Stage1>(),
        ["Stage2"] = o => o.AddComponent<Stage2>(),
        ["Stage3"] = o => o.AddComponent<Stage3>(),
        ["Stage4"] = o => o.AddComponent<Stage4>(),
        ["Stage5"] = o => o.AddComponent<Stage5>(),
        ["Stage6"] = o => o.AddComponent<Stage6>(),
        ["Stage7"] = o => o.AddComponent<Stage7>(),
        ["Stage8"] = o => o.AddComponent<Stage8>(),
        ["Stage9"] = o => o.AddComponent<Stage9>(),
        ["Stage10"] = o => o.AddComponent<Stage10>(),
        ["Stage41"] = o => o.AddComponent<Stage41>(),
        ["Stage42"] = o => o.AddComponent<Stage42>(),
        ["Stage43"] = o => o.AddComponent<Stage43>(),
    };

    public static IEnumerable<string> names => Classes.Keys;

    public static StageBase attach(string _ClassName, GameObject _Root, string _Source) =>
        Classes.TryGetValue(_ClassName, out var make) ? make(_Root) : throw new ContentException(_Source, $"no room class named '{_ClassName}'");
}
