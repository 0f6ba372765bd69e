/*
 * Turns the class name written in a room template into a live room component on the stage's root
 * object. A fixed table maps each name to a delegate that adds the matching component;
 * StageBuilder calls the lookup while building a room and works with the result only as a
 * StageBase. A name without an entry stops the build with a content error.
 */
using Homeward.Platform;

namespace Homeward.Stages;

/// <summary>The room classes by the name their templates give.</summary>
public static class StageClasses
{
    /// <summary>
    /// Keys match exactly, case included, so "stage7" does not find "Stage7". The delegates run
    /// only on lookup, so filling the table creates no component. Entries are set through the
    /// indexer: a repeated key would silently replace the earlier entry instead of throwing. A new
    /// room class can't be used by a template until it has an entry here.
    /// </summary>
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
        ["Stage11"] = o => o.AddComponent<Stage11>(),
        ["Stage12"] = o => o.AddComponent<Stage12>(),
        ["Stage13"] = o => o.AddComponent<Stage13>(),
        ["Stage14"] = o => o.AddComponent<Stage14>(),
        ["Stage15"] = o => o.AddComponent<Stage15>(),
        ["Stage16"] = o => o.AddComponent<Stage16>(),
        ["Stage17"] = o => o.AddComponent<Stage17>(),
        ["Stage18"] = o => o.AddComponent<Stage18>(),
        ["Stage19"] = o => o.AddComponent<Stage19>(),
        ["Stage20"] = o => o.AddComponent<Stage20>(),
        ["Stage21"] = o => o.AddComponent<Stage21>(),
        ["Stage22"] = o => o.AddComponent<Stage22>(),
        ["Stage23"] = o => o.AddComponent<Stage23>(),
        ["Stage24"] = o => o.AddComponent<Stage24>(),
        ["Stage25"] = o => o.AddComponent<Stage25>(),
        ["Stage26"] = o => o.AddComponent<Stage26>(),
        ["Stage27"] = o => o.AddComponent<Stage27>(),
        ["Stage28"] = o => o.AddComponent<Stage28>(),
        ["Stage29"] = o => o.AddComponent<Stage29>(),
        ["Stage30"] = o => o.AddComponent<Stage30>(),
        ["Stage31"] = o => o.AddComponent<Stage31>(),
        ["Stage32"] = o => o.AddComponent<Stage32>(),
        ["Stage33"] = o => o.AddComponent<Stage33>(),
        ["Stage34"] = o => o.AddComponent<Stage34>(),
        ["Stage35"] = o => o.AddComponent<Stage35>(),
        ["Stage36"] = o => o.AddComponent<Stage36>(),
        ["Stage37"] = o => o.AddComponent<Stage37>(),
        ["Stage38"] = o => o.AddComponent<Stage38>(),
        ["Stage39"] = o => o.AddComponent<Stage39>(),
        ["Stage40"] = o => o.AddComponent<Stage40>(),
        ["Stage41"] = o => o.AddComponent<Stage41>(),
        ["Stage42"] = o => o.AddComponent<Stage42>(),
        ["Stage43"] = o => o.AddComponent<Stage43>(),
        ["Stage44"] = o => o.AddComponent<Stage44>(),
        ["Stage45"] = o => o.AddComponent<Stage45>(),
        ["Stage46"] = o => o.AddComponent<Stage46>(),
        ["Stage47"] = o => o.AddComponent<Stage47>(),
        ["Stage48"] = o => o.AddComponent<Stage48>(),
        ["Stage50"] = o => o.AddComponent<Stage50>(),
    };

    /// <summary>
    /// A live view of the table's keys, with no promised order; reading it attaches nothing.
    /// </summary>
    public static IEnumerable<string> names => Classes.Keys;

    /// <summary>
    /// Each successful call adds another component to _Root. The room comes back without its type,
    /// settings, art and objects, which StageBuilder.build assigns afterwards. _Source, such as
    /// "Stage7.json", only names the template in the error.
    /// </summary>
    public static StageBase attach(string _ClassName, GameObject _Root, string _Source) =>
        Classes.TryGetValue(_ClassName, out var make) ? make(_Root) : throw new ContentException(_Source, $"no room class named '{_ClassName}'");
}
