using Homeward.Progress;
using Homeward.Stages;
using Homeward.Tests.Support;

namespace Homeward.Tests.Stages;

/// <summary>
/// Rooms 41 to 45 played as a player would, for what their walkthroughs leave out: other orders, wrong items,
/// repeated visits, full hands and flags past their last row.
/// </summary>
public class Rooms41To45Tests : IDisposable
{
    private readonly Fixture fx = new();

    public void Dispose()
    {
        fx.EndRun();
        fx.Dispose();
    }

    private Room open(int stage) => Room.Open(fx, stage).Do("advance");

    private static GameManager game => GameManager.instance;

    private static int[] held => game.itemNos.Where(n => n > 0).OrderBy(n => n).ToArray();

    // ---- room 41: the statue hall ----

    private const int BLUE_MONKEY = 104, GREEN_MONKEY = 105, SERPENT = 106, HOURGLASS = 107, KEY = 108;

    /// <summary>Sets a held statue on a pedestal (object 8 to 13) and returns the group that judged it.</summary>
    private static int setOn(Room room, int statue, int pedestal)
    {
        room.Pick(statue);
        Assert.Equal(32, room.GroupOf($"tap object {pedestal}"));
        room.Do("choose 0");
        var judged = game.messageGroup;
        room.Do("advance");
        return judged;
    }

    private static void liftAll(Room room)
    {
        Assert.Equal(new[] { 9, 10, 29 }, new[] { room.GroupOf("tap object 10"), room.GroupOf("tap object 12"), room.GroupOf("tap object 13") });
        Assert.Equal(new[] { BLUE_MONKEY, GREEN_MONKEY, SERPENT }, held);
    }

    private static void arrange(Room room)
    {
        liftAll(room);
        Assert.Equal(33, setOn(room, GREEN_MONKEY, 8));
        Assert.Equal(33, setOn(room, SERPENT, 9));
        Assert.Equal(34, setOn(room, BLUE_MONKEY, 12));
    }

    private static Stage41 hall(Room room) => (Stage41)room.Stage;

    [Fact]
    public void Statue_hall_lifts_statues_and_judges_every_placing()
    {
        var room = open(41);
        Assert.True(15 == room.GroupOf("tap object 8"), "an empty pedestal without a statue picked asks for one");
        Assert.True(7 == room.GroupOf("tap object 11"), "the red monkey is fixed");
        Assert.Equal(Stage41.Pedestal.MONKEY_1, hall(room).pedestals[3]);
        liftAll(room);
        // a statue set back where it was is judged too, and a question declined leaves it in the hands
        room.Pick(SERPENT);
        Assert.Equal(32, room.GroupOf("tap object 13"));
        room.Do("choose 1", "wait 0.6");
        Assert.Contains(SERPENT, held);
        Assert.Equal(33, setOn(room, SERPENT, 13));
        Assert.Equal(Stage41.Pedestal.BASILISK, hall(room).pedestals[5]);
        Assert.True(30 == room.GroupOf("tap object 13"), "the serpent's second look has its own line");
        Assert.Contains(SERPENT, held);
    }

    [Fact]
    public void Statue_hall_full_hands_leave_the_statue_on_its_pedestal()
    {
        var room = open(41);
        for (var i = 0; i < GameManager.ITEM_SLOT_NUM; i++) game.itemNos[i] = 202;
        var sounds = new SoundLog(fx);
        room.Do("tap object 10", "advance");
        Assert.Equal(8, game.messageGroup);
        Assert.Contains("button", sounds);
        room.Do("advance");
        Assert.Equal(Stage41.Pedestal.MONKEY_2, hall(room).pedestals[2]);
        Assert.False(game.existItem(BLUE_MONKEY));
        game.itemNos[0] = 0;
        Assert.Equal(9, room.GroupOf("tap object 10"));
        Assert.Contains(BLUE_MONKEY, held);
        Assert.Equal(Stage41.Pedestal.NONE, hall(room).pedestals[2]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Statue_hall_hourglass_is_given_once_however_often_the_arrangement_is_made(bool remakeBeforeTaking)
    {
        var room = open(41);
        Assert.True(16 == room.GroupOf("tap object 22"), "before the arrangement the hourglass is fixed");
        arrange(room);
        if (remakeBeforeTaking)
        {
            // lifting and setting a statue again must not turn the hourglass past the row that gives it
            Assert.Equal(9, room.GroupOf("tap object 12"));
            Assert.Equal(34, setOn(room, BLUE_MONKEY, 12));
        }
        Assert.Equal(17, room.GroupOf("tap object 22"));
        Assert.Contains(HOURGLASS, held);
        Assert.Equal(35, room.GroupOf("tap object 22"));
        Assert.Equal(1, held.Count(n => n == HOURGLASS));
    }

    [Fact]
    public void Statue_hall_box_takes_everything_and_gives_the_key_once()
    {
        var room = open(41);
        Assert.True(11 == room.GroupOf("tap object 7"), "without the hourglass the box only shows its hollow");
        Assert.True(24 == room.GroupOf("tap object 16"), "the door is locked");
        arrange(room);
        room.Do("tap object 22", "advance");
        Assert.Equal(9, room.GroupOf("tap object 12"));
        room.Pick(HOURGLASS);
        Assert.Equal(12, room.GroupOf("tap object 7"));
        room.Do("choose 1", "wait 0.6");
        Assert.True(12 == room.GroupOf("tap object 7"), "declined, the box asks again");
        room.Do("choose 0", "advance", "advance");
        Assert.Equal(new[] { KEY }, held);
        Assert.Equal(14, room.GroupOf("tap object 7"));
        room.Pick(KEY);
        room.Do("tap object 16");
        Assert.Equal(25, game.messageGroup);
        Assert.True(game.clearFlg);
    }

    [Theory]
    [InlineData(-1.25f, -1.7f, 20)]
    [InlineData(0.65f, -1.7f, 21)]
    [InlineData(-0.3f, -2.15f, 22)]
    [InlineData(-0.3f, -0.8f, 23)]
    public void Statue_hall_dog_says_what_its_side_shows(float x, float y, int side)
    {
        var room = open(41);
        room.Do(FormattableString.Invariant($"tap map {x} {y}"));
        Assert.Equal(18, room.GroupOf("tap object 15"));
        Assert.Equal(side, game.messageGroup);
    }
}
