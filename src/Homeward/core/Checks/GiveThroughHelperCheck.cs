namespace Homeward.Core.Checks;

/// <summary>
/// Rooms give items through giveItem or giveItems, never addItem: an item added to full hands is lost while
/// its flag says it was found, and the room can no longer be finished.
/// </summary>
public sealed class GiveThroughHelperCheck : IContentCheck
{
    public IEnumerable<Problem> run(ContentIndex _Index) =>
        _Index.source.rooms.Values.SelectMany(r => r.directAdds).Select(r => new Problem(r.File, r.Line, -1,
            $"addItem({r.Value}) does not look at the hands: give it with giveItem (or giveItems) so full hands get their line"));
}
