using Homeward.Progress;
using Homeward.Stages;
using Homeward.Tests.Support;

namespace Homeward.Tests.Stages;

/// <summary>
/// Every place in rooms 1 to 10 that gives an item, reached with all three slots taken: the room says its
/// hands are full, nothing is added or marked found, and once the hands are free the same place gives the item.
/// </summary>
public class HandsFullTests : IDisposable
{
    private readonly Fixture fx = new();

    public void Dispose()
    {
        fx.EndRun();
        fx.Dispose();
    }

    /// <summary>A filler the rooms never use, to take up the slots.</summary>
    private const int FILLER = 202;

    private static GameManager game => GameManager.instance;

    // room, steps that lead up to the give (played with free hands), the step that gives, the item, its finding line
    public static TheoryData<int, string[], string, int, int> Gives() => new()
    {
        { 1, new string[0], "tap object 4", 1, 10 },
        { 2, new string[0], "tap object 41", 2, 6 },
        { 2, new string[0], "tap object 46", 3, 11 },
        { 3, new string[0], "tap object 19", 5, 21 },
        { 4, new string[0], "tap object 2", 6, 4 },
        { 5, new string[0], "tap object 6", 9, 9 },
        { 6, new string[0], "tap object 2", 10, 4 },
        { 6, new string[0], "tap object 4", 11, 6 },
        { 7, new[] { "tap object 2", "advance", "tap object 1", "advance" }, "switch 2 6 7 8 11 13", 13, 12 },
        { 8, new string[0], "tap object 9", 15, 9 },
        { 9, new string[0], "tap object 6", 16, 7 },
        { 9, new[] { "tap object 6", "advance", "select slot 0", "tap object 3", "advance", "tap object 10", "advance", "code カエロウ", "advance",
                     "tap object 8", "advance" }, "tap object 8", 17, 22 },
        { 10, new string[0], "tap object 0", 18, 2 },
        { 10, new string[0], "tap object 4", 19, 5 },
        { 10, new[] { "tap object 13", "advance" }, "tap object 13", 20, 18 },
        { 10, new[] { "tap object 0", "advance", "tap object 4", "advance", "tap object 13", "advance", "tap object 13", "advance",
                      "select slot 2", "select slot 2", "press ItemPop/Background", "wait 0.6", "tap object 13", "advance",
                      "select slot 0", "tap object 10", "advance", "select slot 1", "tap object 12", "advance", "tap object 15", "advance" },
            "tap object 10", 22, 28 },
        { 41, new[] { "tap object 10", "advance", "tap object 12", "advance", "tap object 13", "advance",
                      "select slot 1", "tap object 8", "advance", "choose 0", "advance", "select slot 2", "tap object 9", "advance", "choose 0", "advance",
                      "select slot 0", "tap object 12", "advance", "choose 0", "advance" }, "tap object 22", 107, 17 },
        { 42, new string[0], "tap object 8", 95, 15 },
        { 43, new[] { "tap object 2", "advance", "code むすめ", "advance" }, "tap object 8", 109, 14 },
        { 43, new[] { "tap object 2", "advance", "code むすめ", "advance", "tap object 2", "advance", "code 5", "advance" }, "tap object 7", 110, 12 },
        { 44, new string[0], "tap object 13", 111, 24 },
        { 45, new string[0], "tap object 5", 117, 9 },
        { 45, new[] { "tap object 5", "advance", "select slot 0", "tap object 1", "advance", "select slot 0", "tap map 2.8 -1.0", "tap object 12", "advance",
                      "dial 7 9 8 6 4 3 5 1 2", "advance" }, "tap object 11", 119, 19 },
    };

    [Theory]
    [MemberData(nameof(Gives))]
    public void A_give_with_full_hands_says_so_and_keeps_the_item_for_the_next_visit(int stage, string[] before, string give, int item, int group)
    {
        var room = Room.Open(fx, stage).Do("advance").Do(before);
        for (var i = 0; i < GameManager.ITEM_SLOT_NUM; i++) game.itemNos[i] = FILLER;

        room.Do(give);
        Assert.Equal(StageBase.HANDS_FULL_GROUP, game.messageGroup);
        Assert.False(game.existItem(item), "nothing is added to full hands");
        room.Do("advance");

        for (var i = 0; i < GameManager.ITEM_SLOT_NUM; i++) game.itemNos[i] = 0;
        // the switch panel opens with every switch off again
        if (stage == 7) room.Do("tap object 1", "advance");
        room.Do(give);
        Assert.Equal(group, game.messageGroup);
        Assert.True(game.existItem(item), $"item {item} is given once the hands are free");
    }
}
