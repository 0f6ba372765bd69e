/*
 * Parses a small room class held as plain text and checks what RoomSource.parse reports about it:
 * which objects answer a tap, which taps are ignored, and which gives and message groups it finds.
 * Both tests read the same parsed room, so changing one case of the sample can shift the expected
 * numbers in both.
 */
using Homeward.Core.Checks;

namespace Homeward.Tests.Content;

/// <summary>What the room checks read from a room class: which taps answer, what is given and how, which groups start.</summary>
public class RoomSourceTests
{
    private static readonly string[] ROOM = """
        public sealed class Stage77 : StageBase
        {
            public override void clickObject(int _ObjectNo, Vector2 _Position)
            {
                if (_ObjectNo == 5) return;
                base.clickObject(_ObjectNo, _Position);
            }

            public override void daughterMoveComplete(int _ObjectNo, int _PositionNo)
            {
                switch (_ObjectNo)
                {
                    case 0: messageGroup(2); break;
                    case 1:
                    case 2: openGate(7); break;
                    case >= 3 and <= 4: messageGroup(_ObjectNo + 10); break;
                    case 6: game.addItem(4); break;
                    case 7 or 8: break;
                    case 9:
                        if (giveItem(3, 12)) flgs[BOX] = 1;
                        break;
                }
            }

            private void openGate(int _Group)
            {
                messageGroup(_Group);
            }
        }
        """.Split('\n');

    private readonly RoomSource room = RoomSource.parse("Stage77.cs", ROOM);

    [Fact]
    public void Taps_that_start_a_group_directly_through_a_helper_or_a_give_answer_and_the_rest_are_silent()
    {
        // Object 1 falls through to 2 and reaches messageGroup through openGate; 9 counts because
        // of its giveItem.
        Assert.All(new[] { 0, 1, 2, 3, 4, 9 }, o => Assert.True(room.answers(o), $"object {o}"));
        // Object 6 only adds an item, 7 and 8 only break, and 10 has no case.
        Assert.All(new[] { 6, 7, 8, 10 }, o => Assert.False(room.answers(o), $"object {o}"));
        Assert.Equal(new[] { 5 }, room.ignoredTaps);
    }

    [Fact]
    public void Gives_are_found_with_the_one_past_the_hands_and_computed_groups_are_named()
    {
        // Item 3 comes from giveItem(3, 12), item 4 from game.addItem(4).
        Assert.Equal(new[] { 3, 4 }, room.gives.Select(g => g.Value).Order());
        Assert.Equal(new[] { 4 }, room.directAdds.Select(g => g.Value));
        // 7 comes through openGate, 12 from giveItem's second argument, 13 and 14 from _ObjectNo +
        // 10 for 3 and 4; the literal messageGroup(2) is not listed.
        Assert.Equal(new[] { 7, 12, 13, 14 }, room.computedGroups.Select(g => g.Value).Order());
    }
}
