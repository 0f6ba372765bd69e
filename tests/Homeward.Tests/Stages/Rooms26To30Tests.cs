using Homeward.Pops;
using Homeward.Progress;
using Homeward.Tests.Support;

namespace Homeward.Tests.Stages;

/// <summary>
/// Rooms 26 to 30 played as a player would, for what their walkthroughs leave out: other orders, wrong items,
/// repeated visits, full hands at every find, flags past their last row and the panels' wrong answers.
/// </summary>
public class Rooms26To30Tests : IDisposable
{
    private readonly Fixture fx = new();

    public void Dispose()
    {
        fx.EndRun();
        fx.Dispose();
    }

    private Room open(int stage)
    {
        var room = Room.Open(fx, stage);
        room.Played("advance");
        return room;
    }

    private static GameManager game => GameManager.instance;

    private static int[] held => game.itemNos.Where(n => n > 0).OrderBy(n => n).ToArray();

    /// <summary>Plays each step and returns what each played.</summary>
    private static int[][] plays(Room room, params string[] steps) => steps.Select(room.Played).ToArray();

    private static int[] lay(Room room, int item, int table)
    {
        room.Pick(item);
        return room.Played($"tap object {table}");
    }

    // ---- room 26: the dining hall ----

    private const int CANDLESTICK = 186, PLATE = 187, TEAPOT = 188, LONG_TABLE = 2, ROUND_TABLE = 3;

    private static void fetchAll(Room room)
    {
        Assert.Equal(new[] { new[] { 3 }, new[] { 5, 10 }, new[] { 26 }, new[] { 14 } },
            plays(room, "tap object 1", "tap object 3", "tap object 5", "tap object 5"));
        Assert.Equal(new[] { CANDLESTICK, PLATE, TEAPOT }, held);
    }

    public static TheoryData<int[], int[][]> LayingOrders => new()
    {
        { new[] { PLATE, CANDLESTICK, TEAPOT }, new[] { new[] { 5, 6, 20 }, new[] { 5, 7, 21 }, new[] { 5, 11, 22, 23 } } },
        { new[] { TEAPOT, CANDLESTICK, PLATE }, new[] { new[] { 5, 11, 22 }, new[] { 5, 6, 21 }, new[] { 5, 8, 20, 23 } } },
        { new[] { CANDLESTICK, TEAPOT, PLATE }, new[] { new[] { 5, 6, 21 }, new[] { 5, 11, 22 }, new[] { 5, 8, 20, 23 } } },
    };

    [Theory]
    [MemberData(nameof(LayingOrders))]
    public void Dining_hall_fireplace_opens_when_the_last_thing_is_laid_in_any_order(int[] order, int[][] expected)
    {
        var room = open(26);
        fetchAll(room);
        Assert.Equal(new[] { 13 }, room.Played("tap object 4"));
        var played = order.Select(item => lay(room, item, item == TEAPOT ? ROUND_TABLE : LONG_TABLE)).ToArray();
        Assert.Equal(expected, played);
        Assert.Empty(held);
        Assert.Equal(new[] { new[] { 24 }, new[] { 5, 9 }, new[] { 5, 12 } },
            plays(room, "tap object 4", $"tap object {LONG_TABLE}", $"tap object {ROUND_TABLE}"));
        fx.Seconds(1.2f);
        foreach (var overlay in new[] { 14, 15, 16, 17 }) Assert.Equal(1f, room.Stage.objects[overlay].spriteRenderer.Color.A, 2);
    }

    [Fact]
    public void Dining_hall_tables_take_only_their_own_things_and_wait_for_the_next_visit()
    {
        var room = open(26);
        fetchAll(room);
        Assert.True(new[] { 5, 6 }.SequenceEqual(lay(room, TEAPOT, LONG_TABLE)), "the long table has no stitching for a teapot");
        Assert.True(new[] { 5, 11 }.SequenceEqual(lay(room, PLATE, ROUND_TABLE)), "nor the round table for a plate");
        Assert.Equal(new[] { CANDLESTICK, PLATE, TEAPOT }, held);
        room.Pick(CANDLESTICK);
        fx.Seconds(1f);
        Assert.True(held.Contains(CANDLESTICK), "picked after the table's line, nothing is laid until the table is reached again");
        Assert.Equal(new[] { 5, 6, 21 }, room.Played($"tap object {LONG_TABLE}"));
        Assert.Equal(new[] { 17 }, room.Played("tap object 8"));
        Assert.Equal(new[] { 17 }, room.Played("tap object 10"));
    }

    [Fact]
    public void Dining_hall_finds_repeat_their_last_line_and_wait_out_full_hands()
    {
        var room = open(26);
        room.FillHands(1, 2, 3);
        Assert.Equal(new[] { new[] { 99 }, new[] { 5, 99 }, new[] { 26 }, new[] { 99 } },
            plays(room, "tap object 1", "tap object 3", "tap object 5", "tap object 5"));
        game.clearItem();
        Assert.Equal(new[] { new[] { 3 }, new[] { 4 }, new[] { 5, 10 }, new[] { 5, 11 }, new[] { 14 }, new[] { 15 }, new[] { 15 } },
            plays(room, "tap object 1", "tap object 1", "tap object 3", "tap object 3", "tap object 5", "tap object 5", "tap object 5"));
        Assert.Equal(new[] { CANDLESTICK, PLATE, TEAPOT }, held);
    }

    [Fact]
    public void Dining_hall_door_opens_on_the_fireplace_numbers_only()
    {
        var room = open(26);
        Assert.Equal(new[] { 2 }, room.Played("tap object 0"));
        room.Do("dial 3 8 1 4", "wait 1");
        Assert.Equal(BasePop.State.OPENED, room.Scene.dialPop.state);
        Assert.False(game.clearFlg);
        room.Do("close");
        room.Played("tap object 0");
        room.Do("dial 3 8 1 5");
        fx.FramesUntil(() => game.messageGroup == 25);
        Assert.True(game.clearFlg);
    }
}
