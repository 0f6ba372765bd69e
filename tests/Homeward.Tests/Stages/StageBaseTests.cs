/*
 * Tests what the rooms share, using room 1: how presses become walks, which stand point is chosen,
 * how objects show, hide and fade, and when a walk ends. The constructor opens the room and plays
 * its first message out, and xUnit builds a new instance for each test, so changes to objects do
 * not carry over. Tests act either through screen presses on the fixture or by calling the stage
 * directly, then read the walking flag or the position of daughterTarget.
 */
using System.Numerics;
using Homeward.Platform;
using Homeward.Save;
using Homeward.Stages;
using Homeward.Tests.Support;

namespace Homeward.Tests.Stages;

/// <summary>Taps, stand points, showing and hiding, and walking, in the first room.</summary>
public class StageBaseTests : IDisposable
{
    private readonly Fixture fx = new();
    private readonly Room room;

    public StageBaseTests()
    {
        room = Room.Open(fx, 1);
        room.Do("advance");
    }

    public void Dispose()
    {
        // The run is ended while the fixture still exists, then the fixture is disposed.
        fx.EndRun();
        fx.Dispose();
    }

    /// <summary>
    /// Aims at the middle of the tap area, the collider's offset added to its position, because
    /// that can differ from the object's own position.
    /// </summary>
    private Vector2 ScreenOfObject(int n)
    {
        var collider = room.Stage.objects[n].boxCollider2D;
        var p = fx.World.MainCamera!.WorldToScreenPoint(collider.Transform.Position + new Vector3(collider.Offset, 0));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// The limit holds for each axis separately: 14.9 on both axes is about 21 apart in a straight
    /// line and still a tap, while exactly 15 on one axis is not.
    /// </summary>
    [Theory]
    [InlineData(14.9f, 14.9f, true)]
    [InlineData(15f, 0f, false)]
    [InlineData(0f, 15f, false)]
    public void A_tap_is_a_press_and_release_less_than_fifteen_units_apart(float dx, float dy, bool tap)
    {
        var at = ScreenOfObject(4);
        fx.PressAt(at);
        // A long hold shows that only the distance decides, not the time between press and
        // release.
        fx.Seconds(2);
        fx.ReleaseAt(at + new Vector2(dx, dy));
        Assert.Equal(tap, room.Stage.walkingFlg);
    }

    [Theory]
    [InlineData(-305, -212)] // the bottom left corner, at the floor's edge
    [InlineData(312, -20)] // against the right-hand wall
    [InlineData(-120, 140)] // up on the wall, above the floor
    public void A_floor_tap_beyond_where_she_can_stand_walks_to_the_nearest_reachable_point_and_arrives(float x, float y)
    {
        fx.TapAt(fx.ScreenOfStagePoint(new Vector2(x, y)));
        Assert.True(room.Stage.walkingFlg, "the tap started a walk");
        fx.Seconds(8);
        Assert.False(room.Stage.walkingFlg, "she arrived");
        var here = room.Scene.daughter.GameObject.Transform.LocalPosition;
        // The comparison is with the target the stage chose, not with the tapped point, which she
        // cannot reach.
        var target = room.Scene.daughterTarget.Transform.LocalPosition;
        Assert.True(Vector3.Distance(here, target) <= StageBase.ARRIVAL_DISTANCE, $"she stands at {here}, her target is {target}");
    }

    [Fact]
    public void A_map_tap_walks_to_where_the_press_began_and_a_second_tap_replaces_the_first()
    {
        var press = fx.ScreenOfStagePoint(new Vector2(60, -150));
        fx.PressAt(press);
        // Moves 10 on both axes, little enough to stay a tap, but enough to show whether the press
        // or the release sets the target. Stage point 60, -150 becomes 0.6, -1.5, a hundred to
        // one.
        fx.ReleaseAt(press + new Vector2(10, 10));
        var target = room.Scene.daughterTarget.Transform.LocalPosition;
        Assert.Equal(0.6f, target.X, 2);
        Assert.Equal(-1.5f, target.Y, 2);

        // Tapped without waiting for the first walk to end, so the target must change on the way.
        fx.TapAt(ScreenOfObject(4));
        var stand = room.Stage.standPoints(4)[0].MapPosition;
        Assert.Equal(stand, new Vector2(room.Scene.daughterTarget.Transform.LocalPosition.X, room.Scene.daughterTarget.Transform.LocalPosition.Y));
    }

    [Fact]
    public void The_nearest_active_stand_point_wins_ties_go_to_the_lower_index_and_none_active_means_the_first()
    {
        var chest = room.Stage.objects[4].GameObject;
        var daughter = room.Scene.daughter.Transform.LocalPosition;
        var p0 = chest.Find("position0")!;
        var p1 = new GameObject("position1", chest);
        // mirror stand point 0 across the daughter's x so both are equally far
        var chestPos = chest.Transform.LocalPosition;
        var world0 = new Vector2(chestPos.X + p0.Transform.LocalPosition.X, chestPos.Y + p0.Transform.LocalPosition.Y);
        // With her at x 1 and the first point at 3, the mirrored one lies at -1: both are 2 away
        // at the same height. The next line takes off the chest's position, since stand points are
        // stored relative to it.
        var mirrored = new Vector2(2 * daughter.X - world0.X, world0.Y);
        p1.Transform.LocalPosition = new Vector3(mirrored.X - chestPos.X, mirrored.Y - chestPos.Y, 0);

        float chosenX()
        {
            room.Stage.clickObject(4, Vector2.Zero);
            return room.Scene.daughterTarget.Transform.LocalPosition.X;
        }
        // Three choices in turn: the tie goes to position0, switching that off leaves position1,
        // and with both off position0 is used although it is inactive.
        Assert.Equal(world0.X, chosenX(), 4);
        p0.SetActive(false);
        Assert.Equal(mirrored.X, chosenX(), 4);
        p1.SetActive(false);
        Assert.Equal(world0.X, chosenX(), 4);
    }

    [Fact]
    public void Hiding_a_shown_object_with_the_size_flag_doubles_its_tap_area_once()
    {
        var chest = room.Stage.objects[4];
        chest.colliderSizeChangeFlg = true;
        // the chest starts hidden: showing halves its area, hiding doubles it back, once each
        var hidden = chest.boxCollider2D.Size;
        room.Stage.objectVisible(4, true);
        Assert.Equal(hidden * 0.5f, chest.boxCollider2D.Size);
        room.Stage.objectVisible(4, false);
        Assert.Equal(hidden, chest.boxCollider2D.Size);
        // Hiding what is already hidden must not double again: a width of 2 goes to 1 when shown,
        // back to 2 when hidden, and stays 2 here instead of growing to 4.
        room.Stage.objectVisible(4, false);
        Assert.Equal(hidden, chest.boxCollider2D.Size);
    }

    [Fact]
    public void A_fade_out_switches_the_object_off_but_hiding_keeps_it_tappable()
    {
        room.Stage.objectVisible(6, false);
        Assert.True(room.Stage.objects[6].GameObject.ActiveSelf);
        fx.TapAt(ScreenOfObject(6));
        Assert.True(room.Stage.walkingFlg, "a hidden object still takes taps");

        room.Stage.objectFade(5, true, 1f);
        // The fade out starts right after the fade in and must win. At 0.5 seconds the object is
        // still active, and at 1.1 the one-second fade has ended and switched it off.
        room.Stage.objectFade(5, false, 1f);
        fx.Seconds(0.5f);
        Assert.True(room.Stage.objects[5].GameObject.ActiveSelf);
        fx.Seconds(0.6f);
        Assert.False(room.Stage.objects[5].GameObject.ActiveSelf);
    }

    /// <summary>
    /// Five frames of 0.001 add up to 0.005, below the limit of 0.01, so she stops; five of 0.004
    /// make 0.02 and she keeps walking.
    /// </summary>
    [Theory]
    [InlineData(0.001f, false)]
    [InlineData(0.004f, true)]
    public void A_walker_that_moved_at_most_a_hundredth_in_five_frames_stops(float perFrame, bool stillWalking)
    {
        var daughter = room.Scene.daughter;
        daughter.setDestination(new Vector2(3, 3));
        // With the agent off, only the loop below moves her, so the distance per frame is exactly
        // the one given.
        daughter.setNavMeshAgentEnabled(false);
        for (var i = 0; i < 5; i++)
        {
            daughter.Transform.LocalPosition += new Vector3(perFrame, 0, 0);
            fx.Frames();
        }
        Assert.Equal(stillWalking, daughter.moveFlg);
    }
}
