namespace Homeward.Core.Checks;

/// <summary>
/// Notes the objects a player can tap that start no message group in any state: a silent tap reads as a
/// fault. Such an object belongs in the art (a zero tap area) or gets a line.
/// </summary>
public sealed class SilentTapNote : IContentCheck
{
    public IEnumerable<Problem> run(ContentIndex _Index)
    {
        foreach (var (stage, template) in _Index.templates)
        {
            if (!_Index.source.rooms.TryGetValue(stage, out var room)) continue;
            for (var i = 0; i < template.objects.Count; i++)
            {
                var o = template.objects[i];
                if (o.tap is { Length: 2 } tap && (tap[0] <= 0 || tap[1] <= 0)) continue;
                var ignored = room.ignoredTaps.Contains(i);
                if (!ignored && room.answers(i)) continue;
                var (line, column) = _Index.objectPlace(stage, i);
                var what = ignored ? "takes taps that do nothing" : "says nothing when reached";
                yield return new Problem(ContentIndex.templatePath(stage), line, column,
                    $"object {i} '{o.name}' {what} (a silent tap): give it a line or no tap area");
            }
        }
    }
}
