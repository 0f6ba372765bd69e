using System.Numerics;
using Homeward.Progress;
using Homeward.Stages;
using Homeward.Tests.Support;

namespace Homeward.Tests.Stages;

/// <summary>
/// The concert hall beyond its walkthrough: full hands at the seat, the podium with the stage set wrong, and the
/// concert's rows that move Mom and bring the conductor on and off.
/// </summary>
public class Room49Tests : IDisposable
{
    private readonly Fixture fx = new();

    public void Dispose()
    {
        fx.EndRun();
        fx.Dispose();
    }

    private const int BATON = 168, HOUSE_KEY = 169;

    private static GameManager game => GameManager.instance;

    private Room open() => Room.Open(fx, 49).Do("advance");

    /// <summary>Answers the question the object asks with the given choice (0 for the first button); the reply's group.</summary>
    private static int set(Room room, int _Object, int choice)
    {
        room.Do($"tap object {_Object}", "advance", $"choose {choice}");
        var reply = game.messageGroup;
        room.Do("advance");
        return reply;
    }

    [Fact]
    public void Seat_12_with_full_hands_keeps_the_baton_for_the_next_visit()
    {
        var room = open();
        RoomSteps.FillHands(202);
        Assert.Equal(StageBase.HANDS_FULL_GROUP, room.GroupOf("tap object 14"));
        Assert.False(game.existItem(BATON));

        RoomSteps.FreeHands(202);
        Assert.Equal(6, room.GroupOf("tap object 14"));
        Assert.True(game.existItem(BATON));
        Assert.Equal(5, room.GroupOf("tap object 14"));
    }

    // the desk's choice, the left and right spotlights' (0-based buttons; -1 leaves it unset), the program read, the baton selected
    public static TheoryData<int, int, int, bool, bool, int> Podiums() => new()
    {
        { 2, 0, 1, true, true, 32 },     // as the program says
        { 1, 0, 1, true, true, 22 },     // the violin instead of the song
        { 2, 1, 0, true, true, 22 },     // the lights swapped
        { 2, 0, -1, true, true, 22 },    // the right light never set
        { 2, 0, 1, false, true, 22 },    // set right by luck, the program unread
        { 2, 0, 1, true, false, 22 },    // everything ready, the baton not in hand
    };

    [Theory]
    [MemberData(nameof(Podiums))]
    public void Podium_starts_the_concert_only_on_a_stage_set_as_the_program_says(int mixer, int left, int right, bool program, bool baton, int group)
    {
        var room = open();
        if (program) room.GroupOf("tap object 16");
        room.GroupOf("tap object 14");
        Assert.Equal(new[] { 4, 25, 26 }[mixer], set(room, 2, mixer));
        set(room, 37, left);
        if (right >= 0) set(room, 38, right);
        if (baton) room.Pick(BATON);

        room.Do("tap object 39");
        Assert.Equal(group, game.messageGroup);
        Assert.Equal(group == 32, game.existItem(HOUSE_KEY));
        Assert.Equal(group != 32, game.existItem(BATON));
    }

    [Fact]
    public void Concert_puts_Mom_on_the_stage_and_the_conductor_comes_and_goes()
    {
        var room = open();
        room.GroupOf("tap object 16");
        room.GroupOf("tap object 14");
        set(room, 2, 2);
        set(room, 37, 0);
        set(room, 38, 1);
        Assert.True(13 == room.GroupOf("tap object 31"), "the door's dials are stuck before the concert");
        room.Pick(BATON);
        room.Do("tap object 39");
        room.PlayToRow(Stage49.MOTHER_ROW + 1);
        fx.Frames(2);
        var mother = room.Scene.mother.Transform.LocalPosition;
        Assert.True(Vector2.Distance(new Vector2(mother.X, mother.Y), Stage49.MOTHER_ON_STAGE) < 0.01f, "Mom is on the stage");
        Assert.False(room.Scene.boss.GameObject.ActiveSelf);
        room.PlayToRow(Stage49.BOSS_IN_ROW);
        fx.Frames(2);
        Assert.True(room.Scene.boss.GameObject.ActiveSelf, "the conductor comes out");
        room.PlayToRow(Stage49.BOSS_OUT_ROW);
        fx.Seconds(1.5f);
        Assert.False(room.Scene.boss.GameObject.ActiveSelf, "the conductor is gone");

        room.Do("advance");
        Assert.Equal(14, room.GroupOf("tap object 31"));
        room.Do("dial 1 2 1 4");
        Assert.True(game.clearFlg);
    }
}
