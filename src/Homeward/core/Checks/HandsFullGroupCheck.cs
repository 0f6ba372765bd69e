using Homeward.Stages;

namespace Homeward.Core.Checks;

/// <summary>A room whose class gives items has a hands-full line (group 99) for when all slots are taken.</summary>
public sealed class HandsFullGroupCheck : IContentCheck
{
    public IEnumerable<Problem> run(ContentIndex _Index)
    {
        foreach (var (stage, room) in _Index.source.rooms)
        {
            if (room.gives.Count == 0 || _Index.messageGroups(stage).Contains(StageBase.HANDS_FULL_GROUP)) continue;
            var first = room.gives[0];
            yield return new Problem(first.File, first.Line, -1,
                $"the room gives items but stage{stage}MessageData has no group {StageBase.HANDS_FULL_GROUP} for full hands");
        }
    }
}
