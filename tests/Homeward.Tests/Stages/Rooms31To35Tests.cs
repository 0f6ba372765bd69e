using Homeward.Pops;
using Homeward.Progress;
using Homeward.Tests.Support;

namespace Homeward.Tests.Stages;

/// <summary>
/// Rooms 31 to 35 played as a player would, for what their walkthroughs leave out: other orders, wrong items,
/// repeated visits, full hands at every give and flags past their last row.
/// </summary>
public class Rooms31To35Tests : IDisposable
{
    private readonly Fixture fx = new();

    public void Dispose()
    {
        fx.EndRun();
        fx.Dispose();
    }

    private Room open(int stage) => Room.Open(fx, stage).Do("advance");

    private static GameManager game => GameManager.instance;

    private void waitForResult(Room room) =>
        fx.FramesUntil(() => room.Scene.resultPop.GameObject.ActiveSelf, because: "the result did not open");

    /// <summary>Answers the question the last group asked and returns the group the answer started.</summary>
    private int choose(Room room, int option)
    {
        fx.FramesUntil(() => room.Scene.selectPop.state == BasePop.State.OPENED, because: "no question was asked");
        return room.GroupOf($"choose {option}");
    }

    // ---- room 31: the bathroom ----

    private const int PLUG = Homeward.Stages.Stage31.PLUG, CABINET_KEY = Homeward.Stages.Stage31.CABINET_KEY;

    private static void openCabinet(Room room)
    {
        Assert.Equal(11, room.GroupOf("tap object 6"));
        room.Pick(CABINET_KEY);
        Assert.Equal(26, room.GroupOf("tap object 1"));
    }

    private static void fillBath(Room room)
    {
        room.GroupOf("tap object 14");
        room.Pick(PLUG);
        Assert.Equal(25, room.GroupOf("tap object 11"));
        Assert.Equal(19, room.GroupOf("tap object 12"));
    }

    [Fact]
    public void Bathroom_curtain_holds_until_the_cabinet_is_open_then_each_pull_switches_it()
    {
        var room = open(31);
        room.GroupOf("tap object 7");
        Assert.True(4 == choose(room, 0), "the cord is still tied inside the locked cabinet");
        Assert.False(room.Scene.selectPop.GameObject.ActiveSelf);
        room.GroupOf("tap object 7");
        Assert.True(0 == choose(room, 1), "leaving it says nothing more");
        openCabinet(room);
        Assert.Equal(new[] { 27, 27 }, room.GroupsOf("tap object 1", "tap object 1"));
        foreach (var expected in new[] { 5, 6, 5 })
        {
            room.GroupOf(expected == 6 ? "tap object 8" : "tap object 7");
            Assert.Equal(expected, choose(room, 0));
            fx.Seconds(1.2f);
            Assert.Equal(expected == 5, room.Stage.objects[8].GameObject.ActiveSelf);
            Assert.Equal(expected == 6, room.Stage.objects[7].GameObject.ActiveSelf);
        }
    }

    public static TheoryData<string[], int> MirrorCases => new()
    {
        { new string[0], 9 },
        { new[] { "curtain" }, 9 },
        { new[] { "bath" }, 9 },
        { new[] { "bath", "curtain" }, 10 },
        { new[] { "curtain", "bath" }, 10 },
        { new[] { "curtain", "bath", "curtain" }, 9 },
    };

    [Theory]
    [MemberData(nameof(MirrorCases))]
    public void Bathroom_mirror_shows_its_digits_only_with_a_hot_bath_behind_a_drawn_curtain(string[] steps, int mirror)
    {
        var room = open(31);
        openCabinet(room);
        var drawn = false;
        foreach (var step in steps)
        {
            if (step == "bath") fillBath(room);
            else
            {
                room.GroupOf(drawn ? "tap object 8" : "tap object 7");
                choose(room, 0);
                drawn = !drawn;
            }
        }
        Assert.Equal(mirror, room.GroupOf("tap object 4"));
        Assert.Equal(mirror, room.GroupOf("tap object 5"));
        fx.Seconds(1.2f);
        Assert.Equal(mirror == 10, room.Stage.objects[17].spriteRenderer.Color.A > 0.9f);
    }

    [Fact]
    public void Bathroom_bath_wants_the_plug_before_the_tap_and_keeps_a_wrong_item()
    {
        var room = open(31);
        Assert.Equal(17, room.GroupOf("tap object 12"));
        Assert.Equal(15, room.GroupOf("tap object 11"));
        Assert.True(18 == room.GroupOf("tap object 12"), "once the empty tub is seen, the tap says the plug is missing");
        room.GroupOf("tap object 6");
        room.Pick(CABINET_KEY);
        Assert.Equal(15, room.GroupOf("tap object 11"));
        Assert.True(game.existItem(CABINET_KEY), "the key is not used up on the bath");
        Assert.Equal(new[] { 21, 22, 22 }, room.GroupsOf("tap object 14", "tap object 14", "tap object 15"));
        room.Pick(PLUG);
        Assert.Equal(new[] { 25, 15 }, room.GroupsOf("tap object 11", "tap object 11"));
        Assert.Equal(new[] { 19, 17, 16, 16 }, room.GroupsOf("tap object 12", "tap object 12", "tap object 11", "tap object 11"));
        Assert.False(game.existItem(PLUG));
    }

    [Theory]
    [InlineData(6, 11, CABINET_KEY)]
    [InlineData(14, 21, PLUG)]
    public void Bathroom_full_hands_leave_the_find_where_it_was(int obj, int found, int item)
    {
        var room = open(31);
        room.FillHands();
        Assert.Equal(new[] { 99, 99 }, room.GroupsOf($"tap object {obj}", $"tap object {obj}"));
        Assert.False(game.existItem(item));
        room.FreeSlot();
        Assert.Equal(found, room.GroupOf($"tap object {obj}"));
        Assert.True(game.existItem(item));
    }

    [Fact]
    public void Bathroom_door_opens_on_the_mirror_digits_and_not_before()
    {
        var room = open(31);
        Assert.Equal(2, room.GroupOf("tap object 0"));
        fx.FramesUntil(() => room.Scene.dialPop.state == BasePop.State.OPENED);
        room.Do("dial 7 4 1 2", "wait 1");
        Assert.Equal(BasePop.State.OPENED, room.Scene.dialPop.state);
        Assert.False(game.clearFlg);
        room.Do("dial 7 4 1 3");
        fx.FramesUntil(() => game.messageGroup == 24 && !room.Frame.messageEndFlg);
        room.Do("advance");
        waitForResult(room);
        Assert.True(game.clearFlg);
    }

    // ---- room 32: the music room ----

    private const int KEY_SHAFT = Homeward.Stages.Stage32.KEY_SHAFT, KEY_BOW = Homeward.Stages.Stage32.KEY_BOW;

    private static void openPianoLid(Room room)
    {
        Assert.Equal(6, room.GroupOf("tap object 10"));
        Assert.Equal(11, room.GroupOf("tap object 9"));
        room.Pick(KEY_SHAFT);
        room.Do($"select slot {game.selectItemIndex}", "combine 0");
        Assert.Equal(8, room.GroupOf("tap object 10"));
    }

    [Theory]
    [InlineData("mi re do fa so", true)]
    [InlineData("mi re la do si fa so", true)]
    [InlineData("mi re do mi re do fa so", true)]
    [InlineData("do mi re do fa so", true)]
    [InlineData("mi re re do fa so", false)]
    [InlineData("mi do re fa so", false)]
    [InlineData("re do fa so", false)]
    [InlineData("mi re do fa", false)]
    public void Music_room_tune_counts_only_its_keys_in_turn(string keys, bool opens)
    {
        var room = open(32);
        openPianoLid(room);
        Assert.Equal(9, room.GroupOf("tap object 10"));
        room.Do($"piano {keys}", "wait 0.5");
        Assert.Equal(opens, game.messageGroup == 16);
        Assert.Equal(opens, room.Scene.pianoPop.state != BasePop.State.OPENED);
        if (!opens)
        {
            room.Do("piano mi re do fa so", "wait 0.5");
            Assert.True(16 == game.messageGroup, "after a wrong try the tune from its first key still opens it");
        }
        room.Do("advance");
        Assert.Equal(new[] { 17, 17 }, room.GroupsOf("tap object 10", "tap object 10"));
        Assert.Equal(13, room.GroupOf("tap object 11"));
        waitForResult(room);
        Assert.True(game.clearFlg);
    }

    [Fact]
    public void Music_room_lid_wants_the_whole_key_and_the_music_turns_over_once_the_piano_is_seen()
    {
        var room = open(32);
        Assert.Equal(new[] { 4, 4, 12, 10 }, room.GroupsOf("tap object 7", "tap object 6", "tap object 11", "tap object 8"));
        Assert.Equal(6, room.GroupOf("tap object 10"));
        Assert.Equal(new[] { 5, 4, 7 }, room.GroupsOf("tap object 7", "tap object 6", "tap object 10"));
        Assert.Equal(new[] { 11, 10, 10 }, room.GroupsOf("tap object 9", "tap object 9", "tap object 8"));
        room.Pick(KEY_BOW);
        Assert.Equal(7, room.GroupOf("tap object 10"));
        Assert.True(game.existItem(KEY_BOW) && game.existItem(KEY_SHAFT), "half a key opens nothing and is kept");
        Assert.Equal(3, room.GroupOf("tap object 3"));
        Assert.False(game.clearFlg);
    }

    [Theory]
    [InlineData(10, 6, KEY_SHAFT)]
    [InlineData(9, 11, KEY_BOW)]
    public void Music_room_full_hands_leave_the_key_parts_where_they_were(int obj, int found, int item)
    {
        var room = open(32);
        room.FillHands();
        Assert.Equal(new[] { 99, 99 }, room.GroupsOf($"tap object {obj}", $"tap object {obj}"));
        Assert.False(game.existItem(item));
        room.FreeSlot();
        Assert.Equal(found, room.GroupOf($"tap object {obj}"));
        Assert.True(game.existItem(item));
    }
}
