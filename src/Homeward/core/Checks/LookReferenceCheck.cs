namespace Homeward.Core.Checks;

/// <summary>Every look a room class switches an object to is one its template gives that object.</summary>
public sealed class LookReferenceCheck : IContentCheck
{
    public IEnumerable<Problem> run(ContentIndex _Index)
    {
        foreach (var (stage, room) in _Index.source.rooms)
        {
            if (!_Index.templates.TryGetValue(stage, out var template)) continue;
            foreach (var (o, look) in room.looks)
            {
                var looks = o.Value < template.objects.Count ? template.objects[o.Value].looks : null;
                if (looks == null || !looks.ContainsKey(look))
                    yield return new Problem(o.File, o.Line, -1, $"object {o.Value} has no look '{look}' in Stage{stage}.json");
            }
        }
    }
}
