using Homeward.Progress;

namespace Homeward.Core.Checks;

/// <summary>
/// What the room classes refer to exists: the message groups they start, the items they give or use,
/// the object numbers they touch, the sounds, sprites and screen texts the code names.
/// </summary>
public sealed class CodeReferenceCheck : IContentCheck
{
    public IEnumerable<Problem> run(ContentIndex _Index)
    {
        var refs = _Index.source;
        if (!refs.available) yield break;
        foreach (var (stage, list) in refs.groups)
        {
            var groups = _Index.messageGroups(stage);
            foreach (var r in list.Where(r => !groups.Contains(r.Value)))
                yield return new Problem(r.File, r.Line, -1, $"message group {r.Value} is not in stage{stage}MessageData");
        }
        var items = _Index["itemData"];
        foreach (var r in refs.items.Values.SelectMany(l => l))
            if (items == null || r.Value < 1 || r.Value >= items.Count) yield return new Problem(r.File, r.Line, -1, $"item {r.Value} has no row in itemData");
        foreach (var (stage, list) in refs.objectNumbers)
        {
            if (_Index.unreadableTemplates.Contains(stage)) continue;
            if (!_Index.templates.TryGetValue(stage, out var template))
            {
                yield return new Problem(list[0].File, list[0].Line, -1, $"room {stage} has a class but no template Stage{stage}.json");
                continue;
            }
            foreach (var r in list.Where(r => r.Value >= template.objects.Count))
                yield return new Problem(r.File, r.Line, -1, $"object {r.Value} is not in Stage{stage}.json, which has {template.objects.Count} objects");
        }
        foreach (var s in refs.sounds.Where(s => !SoundNames.isKnown(s.Name)))
            yield return new Problem(s.File, s.Line, -1, $"sound '{s.Name}' is not a sound of the game");
        if (_Index["uiText"] is { } ui)
        {
            // a dotted text whose first part names a group of the table's keys is a key; others are file names.
            // As with sprites, a text that begins keys numbered in the code ("menu.speed" + i) stands for them.
            var keys = ui.Skip(1).Select(r => r[0]).ToHashSet();
            var groups = keys.Select(k => k.Split('.')[0]).ToHashSet();
            bool known(string _Name) => keys.Contains(_Name) || keys.Any(k => k.StartsWith(_Name, StringComparison.Ordinal) && k.Length > _Name.Length && char.IsAsciiDigit(k[_Name.Length]));
            foreach (var k in refs.textKeys.Where(k => groups.Contains(k.Name.Split('.')[0]) && !known(k.Name)))
                yield return new Problem(k.File, k.Line, -1, $"text key '{k.Name}' is not in uiText");
        }
        foreach (var s in refs.sprites.Where(s => !_Index.atlasSprites.Contains(s.Name) && !_Index.atlasSprites.Any(a => a.StartsWith(s.Name, StringComparison.Ordinal))))
            yield return new Problem(s.File, s.Line, -1, $"sprite '{s.Name}' is not in the sprite atlas");
    }
}
