namespace Homeward.Core.Checks;

/// <summary>
/// Notes, per room, the object sprites (as drawn, with their settings) and shell pieces it shares with other
/// rooms, so that rooms keep a look of their own.
/// </summary>
public sealed class SharedArtNote : IContentCheck
{
    public IEnumerable<Problem> run(ContentIndex _Index)
    {
        var users = new Dictionary<string, SortedSet<int>>();
        void use(string name, int stage)
        {
            if (!users.TryGetValue(name, out var set)) users[name] = set = new SortedSet<int>();
            set.Add(stage);
        }
        foreach (var (stage, template) in _Index.templates)
            foreach (var o in template.objects.Where(o => o.sprite != null)) use(Homeward.Stages.KitVariant.name(o.sprite!, o.set), stage);
        foreach (var (stage, pieces) in _Index.shellPieces)
            foreach (var p in pieces) use("shell:" + p, stage);
        foreach (var stage in _Index.templates.Keys.Order())
        {
            var shared = users.Where(u => u.Value.Contains(stage) && u.Value.Count > 1).OrderBy(u => u.Key, StringComparer.Ordinal)
                .Select(u => $"{u.Key} (also {string.Join(", ", u.Value.Where(s => s != stage))})").ToList();
            if (shared.Count == 0) continue;
            yield return new Problem(ContentIndex.templatePath(stage), -1, -1, $"shares {string.Join("; ", shared)}");
        }
    }
}
