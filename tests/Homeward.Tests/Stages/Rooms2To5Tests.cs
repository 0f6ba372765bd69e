/*
 * Plays rooms 2 to 5 by script commands and checks what a player would notice: the message group
 * an arrival starts, the items in hand and which objects have faded in. The room classes derive
 * from OpeningRoom, whose constructor opens the stage and whose helpers turn a tap into an arrival
 * and read the resulting state. xUnit builds a new instance per test case, so theory rows share no
 * progress. OpeningRoomsReachTests stands apart: it makes its own fixture and drives the stage
 * directly, walking to the stand points instead of playing the puzzles.
 */
using System.Numerics;
using Homeward.Pops;
using Homeward.Progress;
using Homeward.Tests.Support;

namespace Homeward.Tests.Stages;

/// <summary>A room of the opening, opened fresh for each test, with the state a test reads.</summary>
public abstract class OpeningRoom : IDisposable
{
    protected readonly Fixture fx = new();
    protected readonly Room room;

    /// <summary>
    /// Runs before each test case and sends one "advance", so a test's first own command comes
    /// after it.
    /// </summary>
    protected OpeningRoom(int _Stage)
    {
        room = Room.Open(fx, _Stage);
        room.Do("advance");
    }

    /// <summary>
    /// xUnit calls this after a failed test too. The run is ended while the fixture still exists,
    /// so the order of the two calls matters.
    /// </summary>
    public void Dispose()
    {
        fx.EndRun();
        fx.Dispose();
    }

    /// <summary>
    /// Looked up at each use, so a test does not hold on to the manager of an earlier run.
    /// </summary>
    protected static GameManager game => GameManager.instance;

    /// <summary>The group the last arrival started, while it still plays; 0 when the arrival said nothing.</summary>
    protected int Group => room.Frame.messageEndFlg ? 0 : game.messageGroup;

    protected float Alpha(int _Object) => room.Stage.objects[_Object].spriteRenderer.Color.A;

    /// <summary>
    /// A sprite halfway through its fade counts as not shown, which is why tests let 1.2 seconds
    /// pass between an arrival and this check.
    /// </summary>
    protected bool Shown(int _Object) => Alpha(_Object) > 0.99f;

    /// <summary>
    /// Entries of 0 or below are dropped, so a test can compare with just the items it expects, in
    /// the order they are held.
    /// </summary>
    protected int[] Items => game.itemNos.Where(n => n > 0).ToArray();

    /// <summary>
    /// Callers read Group right afterwards without waiting, so the tap command has to cover the
    /// walk and the start of the message.
    /// </summary>
    protected void Arrive(int _Object) => room.Do("tap object " + _Object);
}

/// <summary>The daughter can walk to every object of the opening rooms, one after the other, on the real floor.</summary>
public class OpeningRoomsReachTests
{
    [Theory]
    [InlineData(2, new[] { 0 })]
    [InlineData(3, new int[0])]
    [InlineData(4, new[] { 20 })]
    [InlineData(5, new int[0])]
    public void Every_stand_point_is_walked_to(int _Stage, int[] _Ignored)
    {
        using var fx = new Fixture();
        var room = Room.Open(fx, _Stage);
        var stage = room.Stage;
        // Only used to print points in failure messages: in a room 640 wide, the world point (1,
        // 2) is printed as (420, 360), because a unit is 100 pixels and y is flipped.
        var size = new Vector2(_Stage == 2 ? 1220 : 640, 1120);
        // room pixels, as the templates give them
        string px(Vector2 p) => $"({p.X * 100 + size.X / 2:F0}, {size.Y / 2 - p.Y * 100:F0})";
        Vector2 at() => new(room.Scene.daughter.Transform.LocalPosition.X, room.Scene.daughter.Transform.LocalPosition.Y);
        try
        {
            for (var i = 0; i < stage.objects.Count; i++)
            {
                // The skipped objects, 0 in stage 2 and 20 in stage 4, are the lamps that other
                // tests here show to have a tap area of zero size.
                if (_Ignored.Contains(i)) continue;
                for (var k = 0; k < stage.standPoints(i).Count; k++)
                {
                    // the nearest stand point is taken, so each one is tried from a place close to it
                    var point = stage.standPoints(i)[k].MapPosition;
                    // Index -1 with a position is a click on the floor. It brings the daughter
                    // next to the stand point before the object itself is clicked.
                    stage.clickObject(-1, point);
                    fx.FramesUntil(() => !stage.walkingFlg, 900, $"stage {_Stage}: the floor at object {i}'s stand point {k} {px(point)} was never reached; the daughter stopped at {px(at())}");
                    stage.clickObject(i, Vector2.Zero);
                    fx.FramesUntil(() => !stage.walkingFlg, 900, $"stage {_Stage}: object {i}'s stand point {k} was never reached");
                }
            }
        }
        finally
        {
            // Ends the run even when a wait has failed, and before the using declaration disposes
            // the fixture.
            fx.EndRun();
        }
    }
}

public class HallTests : OpeningRoom
{
    public HallTests() : base(2) { }

    [Fact]
    public void The_view_starts_at_the_hall_s_left_end_with_the_lamp_and_the_entrance_shown_and_the_lamp_is_art_without_a_tap_area()
    {
        Assert.Equal(-1.9f, fx.World.MainCamera!.Transform.LocalPosition.X, 2);
        Assert.True(Shown(0) && Shown(40), "the hanging lamp and the entrance door are shown from the start");
        Assert.Equal(Vector2.Zero, room.Stage.objects[0].boxCollider2D.Size);
    }

    [Theory]
    [InlineData(9, 2, 1, 16)]      // a handrail part lights the whole handrail
    [InlineData(30, 3, 17, 38)]    // a step lights the stairs and the corner under them
    public void A_part_of_one_piece_reveals_the_rest_of_its_piece_and_nothing_else(int _Part, int _Group, int _First, int _Last)
    {
        // This room is 1220 pixels wide and the view starts at its left end, so the view is
        // dragged before objects further along are tapped.
        room.Do("drag -600 0");
        Arrive(_Part);
        Assert.Equal(_Group, Group);
        fx.Seconds(1.2f);
        for (var i = _First; i <= _Last; i++) Assert.True(Shown(i), $"part {i} of the piece of {_Part}");
        // Covers 17 to 38 and 41 to 46. Objects 39 and 40 are in neither set: 40 is shown from the
        // start, and 39 is the object that leads to the lock.
        var furniture = Enumerable.Range(17, 22).Concat(Enumerable.Range(41, 6));
        var handrail = Enumerable.Range(1, 16);
        // Group 2 is the handrail row, so there the furniture must still be hidden; in the other
        // row the handrail must be.
        foreach (var other in _Group == 2 ? furniture : handrail) Assert.False(Shown(other), $"object {other} belongs to another piece");
        if (_Group == 3) Assert.All(Enumerable.Range(41, 6), i => Assert.True(Shown(i), $"the corner's object {i}"));
    }

    [Fact]
    public void The_chairs_take_no_taps_and_light_up_with_the_corner_they_stand_in()
    {
        Assert.All(new[] { 42, 43, 44 }, i => Assert.Equal(Vector2.Zero, room.Stage.objects[i].boxCollider2D.Size));
        room.Do("drag -600 0");
        // The chairs cannot be tapped themselves, so the table, object 41, is the way to reveal
        // them.
        Arrive(41);
        fx.Seconds(1.2f);
        Assert.True(Shown(42) && Shown(43) && Shown(44));
    }

    [Theory]
    [InlineData(41, 6, 14, 2)]
    [InlineData(46, 11, 15, 3)]
    public void The_table_and_the_box_each_give_their_half_of_the_note_once(int _Object, int _First, int _Again, int _Item)
    {
        room.Do("drag -600 0");
        Arrive(_Object);
        Assert.Equal(_First, Group);
        room.Do("advance");
        Assert.Equal(new[] { _Item }, Items);
        Arrive(_Object);
        Assert.Equal(_Again, Group);
        room.Do("advance");
        // The third visit shows that the repeat line stays and that no second copy of the item is
        // given.
        Arrive(_Object);
        Assert.Equal(_Again, Group);
        Assert.Equal(new[] { _Item }, Items);
    }

    [Fact]
    public void The_lock_ignores_wrong_combinations_and_opens_the_moment_the_wheels_show_the_right_one()
    {
        // 3 5 7 1 differs from the right combination only in the last wheel, so three correct
        // wheels are shown not to be enough.
        room.Do("drag -600 0", "tap object 39", "advance", "dial 3 5 7 1");
        var dial = room.Scene.dialPop;
        Assert.Equal(BasePop.State.OPENED, dial.state);
        Assert.False(game.clearFlg);

        // the last wheel one on: no key to confirm, the lock opens at once
        room.Do("dial 3 5 7 2");
        Assert.True(game.clearFlg);
        Assert.NotEqual(BasePop.State.OPENED, dial.state);
        // Read from the manager and not through Group, so the check holds whether or not the
        // message is still playing.
        Assert.Equal(16, game.messageGroup);
        fx.WaitForSound("correct");
    }

    [Fact]
    public void The_lock_reopens_at_zero_each_visit()
    {
        // Two wheels are turned before closing, so zeros on the second visit prove a reset and not
        // merely an untouched lock.
        room.Do("drag -600 0", "tap object 39", "advance", "dial 3 5 0 0", "close", "tap object 39", "advance");
        Assert.Equal(new[] { 0, 0, 0, 0 }, room.Scene.dialPop.dialNumbers);
        Assert.False(game.clearFlg);
    }
}

public class StoreroomTests : OpeningRoom
{
    public StoreroomTests() : base(3) { }

    [Fact]
    public void The_low_door_cannot_be_reached_before_the_crate_is_opened()
    {
        Assert.True(Shown(1), "the lantern is lit from the start");
        Arrive(3);
        Assert.Equal(9, Group);
        Assert.False(game.clearFlg);
    }

    [Theory]
    [InlineData(7, 9, 22, 24)]
    [InlineData(8, 10, 23, 25)]
    public void A_crate_needs_the_nail_puller_selected_and_keeps_it_in_the_bar(int _Crate, int _Shut, int _Opened, int _Empty)
    {
        Arrive(_Crate);
        Assert.Equal(_Shut, Group);
        room.Do("tap object 19", "advance");
        Arrive(_Crate);
        // The first refusal is without the tool, this one with it in hand but unselected. Both
        // give the same group.
        Assert.Equal(_Shut, Group);       // held but not selected
        room.Do("advance", "select slot 0");
        Arrive(_Crate);
        Assert.Equal(_Opened, Group);
        room.Do("advance");
        Assert.Equal(new[] { 5 }, Items);
        Arrive(_Crate);
        Assert.Equal(_Empty, Group);
    }

    [Fact]
    public void Opening_the_big_crate_grows_the_hidden_door_s_tap_area_and_leaves_it_hidden_until_reached()
    {
        // The collider is a reference and shows later changes, while Size is copied into before as
        // a value to compare with.
        var collider = room.Stage.objects[3].boxCollider2D;
        var before = collider.Size;
        room.Do("tap object 19", "advance", "select slot 0", "tap object 7");
        // Both sides double while the door's alpha stays 0: it becomes easier to hit without being
        // revealed.
        Assert.Equal(before * 2, collider.Size);
        Assert.Equal(0f, Alpha(3));
        room.Do("advance", "tap object 3");
        Assert.Equal(5, Group);
        Assert.True(game.clearFlg);
        Assert.Equal(before, collider.Size);    // shown again: back to its own size
    }

    [Fact]
    public void The_cart_gives_the_nail_puller_once_and_says_it_is_empty_afterwards()
    {
        room.Do("tap object 19");
        Assert.Equal(21, Group);
        room.Do("advance", "tap object 19");
        Assert.Equal(26, Group);
        Assert.Equal(new[] { 5 }, Items);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(12)]
    [InlineData(15)]
    [InlineData(18)]
    public void Each_piece_of_clutter_has_its_own_line(int _Object)
    {
        Arrive(_Object);
        // The groups run parallel to the object numbers: object 9 answers with 11 and object 18
        // with 20.
        Assert.Equal(_Object + 2, Group);
    }

    [Theory]
    [InlineData(5, 6, 7)]
    [InlineData(6, 5, 8)]
    public void The_window_and_its_curtains_show_each_other(int _Reached, int _Other, int _Group)
    {
        Arrive(_Reached);
        Assert.Equal(_Group, Group);
        fx.Seconds(1.2f);
        Assert.True(Shown(_Other));
    }
}

public class StairHallTests : OpeningRoom
{
    public StairHallTests() : base(4) { }

    [Fact]
    public void The_hanging_lamp_is_art_without_a_tap_area_and_the_gate_stays_shut_without_the_key()
    {
        Assert.True(Shown(0) && Shown(20));
        Assert.Equal(Vector2.Zero, room.Stage.objects[20].boxCollider2D.Size);
        Arrive(6);
        Assert.Equal(6, Group);
        fx.Seconds(1.2f);
        // The range is 4 to 9, so tapping part 6 reveals the whole gate although it stays shut.
        Assert.All(Enumerable.Range(4, 6), i => Assert.True(Shown(i), $"gate part {i}"));
        Assert.False(game.clearFlg);
    }

    [Theory]
    [InlineData(15, 8, new[] { 13, 14, 16, 17, 18 })]
    [InlineData(18, 9, new[] { 13, 14, 15, 16, 17 })]
    [InlineData(21, 11, new[] { 13, 14, 15, 16, 17, 18 })]
    [InlineData(11, 7, new[] { 10, 12 })]
    public void The_stairs_landing_and_railing_reveal_their_parts(int _Reached, int _Group, int[] _Revealed)
    {
        Arrive(_Reached);
        Assert.Equal(_Group, Group);
        fx.Seconds(1.2f);
        Assert.All(_Revealed, i => Assert.True(Shown(i), $"object {i}"));
    }

    [Fact]
    public void The_shelf_first_only_shows_the_box_then_wants_the_long_rod_then_is_empty()
    {
        // The first tap puts item 6 in hand. The test then follows it as it becomes 7, and as the
        // shelf trades 7 for 8.
        room.Do("tap object 2", "advance", "select slot 0");
        Arrive(19);
        Assert.Equal(10, Group);                 // first look, even with the short rod in hand
        room.Do("advance");
        Arrive(19);
        Assert.Equal(13, Group);                 // the short rod does not reach
        // Slot 0 is already selected, so selecting it again opens the close look that turns item 6
        // into 7. After closing, the rod still counts as selected for the next arrival.
        room.Do("advance", "select slot 0", "close");
        Assert.Equal(new[] { 7 }, Items);        // looking at the rod closely pulled it out
        Arrive(19);
        Assert.Equal(14, Group);
        room.Do("advance");
        Assert.Equal(new[] { 8 }, Items);        // the rod stayed on the shelf, the key came down
        Arrive(19);
        Assert.Equal(15, Group);
    }

    [Fact]
    public void The_toy_box_gives_the_rod_once()
    {
        room.Do("tap object 2", "advance", "tap object 2");
        Assert.Equal(12, Group);
        Assert.Equal(new[] { 6 }, Items);
    }
}

public class AtticTests : OpeningRoom
{
    public AtticTests() : base(5) { }

    [Theory]
    [InlineData(15, 5)]   // from under the wall clock, the chimney's right side is nearer
    [InlineData(1, 4)]    // from under the round window, its left side
    public void The_chimney_says_what_is_chalked_on_the_side_the_daughter_stands_on(int _From, int _Group)
    {
        // The earlier tap only sets where the daughter comes from, and so which side of the
        // chimney is nearer. Its message is advanced before the next tap.
        room.Do("tap object " + _From, "advance");
        Arrive(2);
        Assert.Equal(_Group, Group);
    }

    [Fact]
    public void The_third_post_gives_its_paper_once()
    {
        Arrive(6);
        Assert.Equal(9, Group);
        room.Do("advance", "tap object 6");
        Assert.Equal(17, Group);
        Assert.Equal(new[] { 9 }, Items);
    }

    [Fact]
    public void A_wrong_code_beeps_and_leaves_the_pad_open_and_the_right_one_opens_the_door()
    {
        // 1647 has the same digits as the right code, 4716, so the order is tested and not just
        // the choice of keys.
        room.Do("tap object 0", "advance", "code 1647");
        var pad = room.Scene.numberKeyPop;
        fx.WaitForSound("beep");
        Assert.Equal(BasePop.State.OPENED, pad.state);
        Assert.False(pad.keyEnterFlg);
        Assert.False(game.clearFlg);

        // The wrong digits are cleared first, so that the four new ones are entered on their own.
        room.Do("press NumberKeyPop/ClearKey", "code 4716");
        Assert.True(game.clearFlg);
        Assert.NotEqual(BasePop.State.OPENED, pad.state);
        Assert.Equal(16, game.messageGroup);
        fx.WaitForSound("correct");
    }

    [Fact]
    public void The_stairs_light_up_together()
    {
        Arrive(10);
        Assert.Equal(12, Group);
        fx.Seconds(1.2f);
        // Tapping step 10 has to bring in its neighbours on both sides, 9 as well as 11 and 12.
        Assert.All(new[] { 9, 11, 12 }, i => Assert.True(Shown(i)));
    }
}
