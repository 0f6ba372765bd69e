/*
 * Sends a NavMeshAgent on whole walks through a NavRoom and checks the track it leaves. A typical
 * test makes a room, adds boxes, places a walker and calls SetDestination; Walk then runs the
 * fixture's frames and returns the flat position after each one. Some tests build the mesh
 * themselves, others leave the rebuild to the frames they run. Positions are local to the room's
 * map, and comparisons with a tolerance of 2e-3 allow for rounding in the mesh.
 */
using System.Numerics;
using Homeward.Platform;
using Homeward.Platform.Navigation;
using Homeward.Tests.Support;

namespace Homeward.Tests.Navigation;

public class NavMeshAgentTests : IDisposable
{
    private readonly Fixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>Runs frames until the walk ends, recording the position after every frame.</summary>
    private List<Vector2> Walk(NavMeshAgent agent, int limit = 300)
    {
        // The starting position comes first, so track[i] is where the agent stands after i frames.
        var track = new List<Vector2> { NavRoom.Flat(agent.Transform.LocalPosition) };
        // PathPending keeps the loop going while a destination still waits for a mesh; HasPath
        // alone could end it before the first step. The limit stops a walk that never arrives, and
        // the assertion after the loop then reports it.
        for (var i = 0; i < limit && (agent.HasPath || agent.PathPending); i++)
        {
            fx.Frames(1);
            track.Add(NavRoom.Flat(agent.Transform.LocalPosition));
        }
        Assert.False(agent.HasPath, "the walk did not end");
        return track;
    }

    /// <summary>
    /// The extremes matter: an acceleration of 0 must still bring the agent to the target, and a
    /// slow or sluggish agent must not look stalled.
    /// </summary>
    [Theory]
    [InlineData(8f, 3.5f)]
    [InlineData(1f, 3.5f)]
    [InlineData(100f, 3.5f)]
    [InlineData(0f, 3.5f)]
    [InlineData(8f, 0.3f)]
    [InlineData(0.3f, 3.5f)]
    public void The_agent_walks_round_a_box_to_the_destination_and_stops_on_it(float acceleration, float speed)
    {
        var room = new NavRoom();
        room.Box(new Vector2(0, 0), new Vector2(2, 1));
        room.Surface.BuildNavMesh();
        var agent = room.Walker(new Vector2(-0.5f, -2.5f));
        agent.Acceleration = acceleration;
        agent.Speed = speed;
        var target = new Vector3(0.7f, 2.6f, 0);
        Assert.True(agent.SetDestination(target));

        // At speed 0.3 the agent covers 0.01 a frame at 30 frames a second. The straight line
        // alone is about 5.2 long, some 520 frames, so the default limit of 300 would be too
        // short.
        var track = Walk(agent, 800);

        // Exact equality: the agent ends on the target itself, not merely close to it.
        Assert.Equal(new Vector2(target.X, target.Y), track[^1]);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.True(NavRoom.Clearance(track, Vector2.Zero, new Vector2(2, 1)) >= agent.Radius - 2e-3f);
        // the game stops a walk that moved no more than 0.01 in five frames
        for (var i = 5; i < track.Count; i++)
            Assert.True(Vector2.Distance(track[i - 5], track[i]) > 0.01f, $"stalled at frame {i}");
        // No step may exceed one frame's travel at full speed, which rules out a jump onto the
        // target or round a corner.
        foreach (var step in track.Zip(track.Skip(1), (a, b) => Vector2.Distance(a, b)))
            Assert.InRange(step, 0, speed / 30f + 1e-4f);

        // Further frames must not make an arrived agent drift.
        fx.Frames(10);
        Assert.Equal(new Vector2(target.X, target.Y), NavRoom.Flat(agent.Transform.LocalPosition));
    }

    [Fact]
    public void Speed_builds_up_and_brakes_with_the_acceleration_and_remaining_distance_counts_down()
    {
        var room = new NavRoom();
        var agent = room.Walker(new Vector2(0, -4));
        agent.SetDestination(new Vector3(0, 4, 0));
        Assert.Equal(8f, agent.RemainingDistance, 3);

        fx.Frames(1);
        var first = agent.Velocity.Length();
        // After 21 frames the agent has reached its full 3.5, while the first frame gave it only a
        // small part of that.
        fx.Frames(20);
        Assert.Equal(3.5f, agent.Velocity.Length(), 3);
        Assert.InRange(first, 0.2f, 0.6f);
        // The way is straight up to y = 4, so the remaining distance is simply the difference in
        // y.
        Assert.Equal(4 - agent.Transform.LocalPosition.Y, agent.RemainingDistance, 3);

        var speeds = new List<float>();
        while (agent.HasPath)
        {
            fx.Frames(1);
            speeds.Add(agent.Velocity.Length());
        }
        // braking: never faster again once it slows, and well below full speed before the stop
        var peak = speeds.IndexOf(speeds.Max());
        Assert.True(speeds.Skip(peak).Zip(speeds.Skip(peak + 1)).All(p => p.Second <= p.First + 1e-3f || p.Second == 0));
        // The last reading belongs to the frame that ended the path, so the one before it shows
        // how fast the agent still was just short of the stop.
        Assert.InRange(speeds[^2], 0.4f, 1.5f);
    }

    /// <summary>
    /// The box covers 0.5 to 1.5 on both axes. Its corner is about 0.14 from (1.6, 1.6), less than
    /// the radius of 0.2; the floor ends at x = 3.2, so 3.1 is too near as well.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(1.2f, 1.2f, false)] // inside a box
    [InlineData(1.6f, 1.6f, false)] // within the radius of the box's corner
    [InlineData(3.1f, 0f, false)] // within the radius of the floor's edge
    [InlineData(5f, 0f, false)] // off the floor
    public void Warp_places_the_agent_only_on_the_mesh(float x, float y, bool ok)
    {
        var room = new NavRoom();
        room.Box(new Vector2(1, 1), new Vector2(1, 1));
        room.Surface.BuildNavMesh();
        var agent = room.Walker(new Vector2(-1, -1));
        // The depth of 0.5 differs from the 0 passed to Warp, which shows that a warp sets x and y
        // and keeps z, and that a refused one changes nothing.
        agent.Transform.LocalPosition = new Vector3(-1, -1, 0.5f);

        Assert.Equal(ok, agent.Warp(new Vector3(x, y, 0)));
        var expected = ok ? new Vector3(x, y, 0.5f) : new Vector3(-1, -1, 0.5f);
        Assert.Equal(expected, agent.Transform.LocalPosition);
        Assert.True(agent.IsOnMesh);
    }

    [Fact]
    public void Before_the_first_build_warp_fails_and_a_destination_waits_for_the_mesh()
    {
        var room = new NavRoom(build: false);
        var agent = room.Walker(new Vector2(0, 0));
        Assert.False(agent.Warp(new Vector3(1, 1, 0)));
        Assert.Equal(Vector3.Zero, agent.Transform.LocalPosition);
        Assert.False(agent.IsOnMesh);

        // The call is accepted without a mesh and the request stays pending. No build is asked for
        // here: the frames run by Walk make the mesh, and then the agent sets off.
        Assert.True(agent.SetDestination(new Vector3(0, 2, 0)));
        Assert.True(agent.PathPending);
        Walk(agent);
        Assert.Equal(new Vector3(0, 2, 0), agent.Transform.LocalPosition);
    }

    /// <summary>
    /// With a radius of 0.2, the box's lower side at 1.5 gives 1.3 and the wall's near side at 4
    /// gives 3.8. The floor behind the wall lies closer to the third target but cannot be reached,
    /// so it does not count.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1.8f, 0.2f, 1.3f)] // inside the box: its nearest side
    [InlineData(5f, -1f, 3f, -1f)] // beyond the floor's edge
    [InlineData(1f, 4.5f, 1f, 3.8f)] // behind a wall across the room: the wall's near side
    public void A_destination_out_of_reach_walks_to_the_nearest_reachable_point(float x, float y, float ex, float ey)
    {
        var room = new NavRoom();
        room.Box(new Vector2(0, 2), new Vector2(2, 1));
        room.Wall(-3.5f, 4, 3.5f, 4.2f);
        room.Surface.BuildNavMesh();
        var agent = room.Walker(new Vector2(-1, -3));

        Assert.True(agent.SetDestination(new Vector3(x, y, 0)));
        // SetDestination returns true even so; the shortfall shows in IsPathComplete, and
        // Destination holds the point actually aimed for, not the one asked for.
        Assert.False(agent.IsPathComplete);
        Assert.Equal(ex, agent.Destination.X, 2e-3f);
        Assert.Equal(ey, agent.Destination.Y, 2e-3f);
        var track = Walk(agent);
        Assert.Equal(ex, track[^1].X, 2e-3f);
        Assert.Equal(ey, track[^1].Y, 2e-3f);
    }

    [Fact]
    public void An_obstacle_dropped_on_the_path_makes_the_agent_go_round_it()
    {
        var room = new NavRoom();
        var agent = room.Walker(new Vector2(0, -4));
        agent.SetDestination(new Vector3(0, 4, 0));
        fx.Frames(15);
        // Two corners, start and end, mean a straight path.
        Assert.Equal(2, agent.PathCorners.Count);

        // No build is called after adding the box: the agent has to notice the change during its
        // walk.
        var box = room.Box(new Vector2(0, 1.5f), new Vector2(3, 0.4f));
        var track = Walk(agent);

        Assert.Equal(new Vector2(0, 4), track[^1]);
        Assert.True(NavRoom.Clearance(track, new Vector2(0, 1.5f), new Vector2(3, 0.4f)) >= agent.Radius - 2e-3f);
        // The box reaches from -1.5 to 1.5 in x, so a track that went round it must pass beyond
        // one of these ends.
        Assert.Contains(track, p => MathF.Abs(p.X) > 1.5f);

        // and when it goes away, the straight way is taken again
        agent.SetDestination(new Vector3(0, -4, 0));
        fx.Frames(2);
        Assert.True(agent.PathCorners.Count > 2);
        // Deactivating the box is enough to reopen the way, and the agent replans in mid-walk
        // without a new destination.
        box.GameObject.SetActive(false);
        fx.Frames(10);
        Assert.Equal(2, agent.PathCorners.Count);
        Assert.Equal(-4f, Walk(agent)[^1].Y);
    }

    [Fact]
    public void An_agent_caught_inside_an_obstacle_steps_out_and_walks_on()
    {
        var room = new NavRoom();
        var agent = room.Walker(new Vector2(0, 0.1f));
        // The box is put over the agent, covering -0.5 to 0.5, so the walk begins off the mesh;
        // SetDestination must accept that.
        room.Box(Vector2.Zero, new Vector2(1, 1));
        room.Surface.BuildNavMesh();
        Assert.False(agent.IsOnMesh);

        Assert.True(agent.SetDestination(new Vector3(0, 3, 0)));
        var track = Walk(agent);
        Assert.Equal(new Vector2(0, 3), track[^1]);
        Assert.True(agent.IsOnMesh);
    }

    [Fact]
    public void A_disabled_agent_neither_moves_nor_pulls_its_object_back()
    {
        var room = new NavRoom();
        var agent = room.Walker(new Vector2(0, -4));
        agent.SetDestination(new Vector3(0, 4, 0));
        fx.Frames(5);
        agent.Enabled = false;
        var held = agent.Transform.LocalPosition;
        fx.Frames(10);
        Assert.Equal(held, agent.Transform.LocalPosition);

        // While disabled, the agent must not write its own remembered position over one set from
        // outside.
        agent.Transform.LocalPosition = new Vector3(2, -1, 0);
        fx.Frames(5);
        Assert.Equal(new Vector3(2, -1, 0), agent.Transform.LocalPosition);

        // The old destination survives being disabled, so the walk resumes without another
        // SetDestination.
        agent.Enabled = true;
        var track = Walk(agent);
        Assert.Equal(new Vector2(0, 4), track[^1]);
        // it set off from where it was put, not from where it had been
        Assert.True(track.Take(5).All(p => p.X > 1.5f));
    }

    [Fact]
    public void Positions_are_in_the_maps_space_wherever_the_map_is()
    {
        var room = new NavRoom();
        // The map is moved and turned a quarter, so mixing world and local coordinates anywhere
        // would miss the expected points.
        room.Map.Transform.LocalPosition = new Vector3(10, 20, 0);
        room.Map.Transform.LocalRotation = 90;
        room.Box(new Vector2(0, 0), new Vector2(2, 1));
        var agent = room.Walker(new Vector2(0, -2));
        fx.Frames(1);

        agent.SetDestination(new Vector3(0, 2, 0));
        Walk(agent);
        Assert.Equal(0f, agent.Transform.LocalPosition.X, 4);
        Assert.Equal(2f, agent.Transform.LocalPosition.Y, 4);
        Assert.True(agent.PathCorners.Count == 0);
        // The box covers -1 to 1 in x and -0.5 to 0.5 in y, so (0.5, 0) is blocked and (0, 1) is
        // free. If the map's rotation leaked into its footprint, it would reach y = 1 and the
        // second warp would fail.
        Assert.False(agent.Warp(new Vector3(0.5f, 0, 0)));
        Assert.True(agent.Warp(new Vector3(0, 1, 0)));
    }
}
