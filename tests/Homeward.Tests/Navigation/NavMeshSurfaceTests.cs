/*
 * Tests how the walkable floor is built and searched for an agent of a given radius. Most tests
 * set up a NavRoom, place boxes, outlines or holes, call BuildNavMesh and only then ask for paths
 * or nearest points, as the mesh reflects the layout at the time it was built. Expected values are
 * worked out from the geometry, with small tolerances for rounding and for arcs followed by
 * polygons. The last test works on NavMeshData directly and compares two searches of the same
 * planner on random layouts.
 */
using System.Numerics;
using Homeward.Platform;
using Homeward.Platform.Navigation;
using Homeward.Tests.Support;

namespace Homeward.Tests.Navigation;

public class NavMeshSurfaceTests : IDisposable
{
    private readonly Fixture fx = new();

    public void Dispose() => fx.Dispose();

    [Theory]
    [InlineData(0.15f, 0f, 1f)]
    [InlineData(0.3f, 0f, 1f)]
    [InlineData(0.2f, 90f, 1f)]
    [InlineData(0.2f, 0f, 2f)]
    public void The_path_around_a_box_is_close_to_the_shortest_and_keeps_the_radius(float r, float rotation, float scale)
    {
        // a 2 × 1 footprint at the origin, made from a rotated or scaled box as asked
        var room = new NavRoom(r);
        // Each variant ends up as the same 2 × 1 footprint: a 1 × 2 box turned by 90 degrees, or a
        // 1 × 0.5 box scaled by 2. One expected length therefore serves them all.
        var size = rotation == 0 ? new Vector2(2, 1) : new Vector2(1, 2);
        var box = room.Box(Vector2.Zero, size / scale);
        box.Transform.LocalRotation = rotation;
        box.Transform.LocalScale = new Vector3(scale, scale, 1);
        room.Surface.BuildNavMesh();

        var from = new Vector2(0, -2);
        var to = new Vector2(0, 2);
        var path = new List<Vector2>();
        Assert.True(room.Surface.TryFindPath(from, to, path));

        // optimum: tangent to the corner circle, arc, the box's side, arc, tangent
        var c = new Vector2(1, -0.5f);
        // From the corner to the start, the side of a right triangle whose other two sides are the
        // radius and the tangent line.
        var v = from - c;
        var d = v.Length();
        // The direction from the corner to the point where the tangent touches the circle. For r =
        // 0.2 it is -2.159 + 1.460 = -0.699 radians; the arc runs from there to angle 0, where the
        // box's side begins, so its length is r times 0.699.
        var tangentAngle = MathF.Atan2(v.Y, v.X) + MathF.Acos(r / d);
        // Both halves mirror each other, and the final 1 is the length of the box's side. For r =
        // 0.2 this is 2 * (1.792 + 0.140) + 1, about 4.86.
        var optimum = 2 * (MathF.Sqrt(d * d - r * r) + r * -tangentAngle) + 1;
        var length = NavRoom.Length(path);
        // the corner circles are followed by a polygon just outside them
        Assert.InRange(length, optimum - 1e-3f, optimum * 1.01f);
        Assert.Equal(from, path[0]);
        Assert.Equal(to, path[^1]);
        Assert.True(NavRoom.Clearance(path, Vector2.Zero, new Vector2(2, 1)) >= r - 2e-3f);
    }

    [Theory]
    [InlineData("walls", 0.02f)]
    [InlineData("walls", -0.02f)]
    [InlineData("corridor", 0.02f)]
    [InlineData("corridor", -0.02f)]
    [InlineData("corners", 0.01f)]
    [InlineData("corners", -0.02f)]
    public void A_gap_lets_the_agent_through_only_when_wider_than_its_diameter(string kind, float margin)
    {
        const float r = 0.2f;
        var room = new NavRoom(r);
        // The gap is the agent's diameter plus the margin: 0.42 or 0.38 for a margin of 0.02
        // either way.
        var w = 2 * r + margin;
        var from = new Vector2(-2, -3);
        var to = new Vector2(2, 3);
        var boxes = new List<(Vector2 Centre, Vector2 Size)>();
        // Remembers each wall, so that the path's clearance can be measured against it below. The
        // corridor adds none and has its own check at the end.
        void Wall(float x0, float y0, float x1, float y1)
        {
            var b = room.Wall(x0, y0, x1, y1);
            boxes.Add((NavRoom.Flat(b.Transform.LocalPosition), b.Size));
        }
        switch (kind)
        {
            case "walls":
                // Both walls reach to 3.5, past the floor's edge at 3.2, so the gap between them
                // is the only way through.
                Wall(-3.5f, -0.2f, -w / 2, 0.2f);
                Wall(w / 2, -0.2f, 3.5f, 0.2f);
                break;
            case "corridor":
                // two halves of the room joined by a corridor of width w
                room.Surface.ClearFloor();
                room.Surface.AddOutline(
                    new(-3.2f, -5.6f), new(3.2f, -5.6f), new(3.2f, -0.5f), new(w / 2, -0.5f), new(w / 2, 0.5f), new(3.2f, 0.5f),
                    new(3.2f, 5.6f), new(-3.2f, 5.6f), new(-3.2f, 0.5f), new(-w / 2, 0.5f), new(-w / 2, -0.5f), new(-3.2f, -0.5f));
                break;
            case "corners":
                // two corners facing each other at a slant, where the wrap of each corner crowds the other
                var b = new Vector2(MathF.Cos(1.178f), MathF.Sin(1.178f)) * w;
                // The first box has its upper right corner at the origin and the second its lower
                // left corner at b, exactly w away. With w = 0.41, b is about (0.157, 0.379): both
                // the sideways and the upward gap are below the diameter of 0.4, and only the
                // slanted distance lets the agent pass.
                Wall(-3.5f, -1, 0, 0);
                Wall(b.X, b.Y, b.X + 4, b.Y + 1);
                from = new Vector2(2, -2);
                to = new Vector2(-2, 2);
                break;
        }
        room.Surface.BuildNavMesh();

        var path = new List<Vector2>();
        var found = room.Surface.TryFindPath(from, to, path);
        Assert.Equal(margin > 0, found);
        if (!found) return;
        foreach (var (centre, size) in boxes) Assert.True(NavRoom.Clearance(path, centre, size) >= r - 2e-3f);
        if (kind == "corridor")
        {
            // where the path crosses the corridor's middle it keeps the radius from both sides
            var i = path.FindIndex(p => p.Y >= 0);
            // Interpolates x at y = 0 between the points before and after the crossing. The path
            // starts at y = -3, so i is at least 1.
            var crossX = path[i - 1].X + (path[i].X - path[i - 1].X) * (0 - path[i - 1].Y) / (path[i].Y - path[i - 1].Y);
            // With w = 0.42 the middle of the agent has only 0.01 to either side, plus the
            // tolerance.
            Assert.InRange(crossX, -w / 2 + r - 2e-3f, w / 2 - r + 2e-3f);
        }
    }

    /// <summary>
    /// The floor reaches 3.2 and 5.6 from the origin, so with radius 0.2 the walkable part ends at
    /// 3 and 5.4. The box spans 0.5 to 1.5 on both axes and blocks up to 1.7; off its corner the
    /// limit is the circle of radius 0.2, at 1.5 + 0.2 / √2 = 1.6414 on each axis.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true, 0f, 0f)] // open floor
    [InlineData(1.1f, 1.3f, false, 1.1f, 1.7f)] // inside the box: out through its nearest side
    [InlineData(1.6f, 1.6f, false, 1.6414f, 1.6414f)] // off the box's corner: onto the circle round it
    [InlineData(3.1f, -2f, false, 3f, -2f)] // too near the floor's edge
    [InlineData(4f, 0f, false, 3f, 0f)] // beyond the floor
    [InlineData(4f, 7f, false, 3f, 5.4f)] // beyond a corner of the floor: into the corner
    public void Points_off_the_mesh_move_to_the_nearest_walkable_point(float x, float y, bool onMesh, float ex, float ey)
    {
        var room = new NavRoom(0.2f);
        room.Box(new Vector2(1, 1), new Vector2(1, 1));
        room.Surface.BuildNavMesh();

        var p = new Vector2(x, y);
        Assert.Equal(onMesh, room.Surface.IsOnMesh(p));
        var closest = room.Surface.ClosestPoint(p);
        Assert.Equal(ex, closest.X, 2e-3f);
        Assert.Equal(ey, closest.Y, 2e-3f);
        // The moved point must itself count as walkable, so rounding may not leave it just outside
        // the mesh.
        Assert.True(room.Surface.IsOnMesh(closest));
    }

    /// <summary>
    /// Unchanged, the box blocks 0.1 + 0.2 = 0.3 upwards, so 0.35 is free and 0.25 is not. Turned
    /// by 90 degrees it blocks 0.5 + 0.2 = 0.7 upwards, scaled by 3 in height 0.5, and under a
    /// holder scaled by 2 it blocks 0.4. The agent's radius does not grow with the scale. An offset
    /// of 1 moves the blocked band to 0.7 to 1.3.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 0f, 0.35f, true)]
    [InlineData(0f, 1f, 0f, 0f, 0f, 0.25f, false)]
    [InlineData(90f, 1f, 0f, 0f, 0f, 0.35f, false)]
    [InlineData(90f, 1f, 0f, 0f, 0.35f, 0f, true)]
    [InlineData(0f, 3f, 0f, 0f, 0f, 0.35f, false)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 0.35f, true)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 0.85f, false)]
    [InlineData(0f, 1f, 2f, 0f, 0f, 0.35f, false)]
    public void An_obstacle_follows_its_offset_and_its_objects_scale_and_rotation(
        float rotation, float scaleY, float parentScale, float offsetY, float px, float py, bool free)
    {
        // a 1 × 0.2 box at the origin, under a holder that may be scaled
        var room = new NavRoom(0.2f);
        var holder = new GameObject("holder", room.Map);
        // A parentScale of 0 in the data means that the holder keeps its own scale.
        if (parentScale != 0) holder.Transform.LocalScale = new Vector3(parentScale, parentScale, 1);
        var box = room.Box(Vector2.Zero, new Vector2(1, 0.2f), holder);
        box.Offset = new Vector2(0, offsetY);
        box.Transform.LocalRotation = rotation;
        box.Transform.LocalScale = new Vector3(1, scaleY, 1);
        room.Surface.BuildNavMesh();

        Assert.Equal(free, room.Surface.IsOnMesh(new Vector2(px, py)));
    }

    [Theory]
    [InlineData("active", true)]
    [InlineData("hidden", true)]
    [InlineData("inactive", false)]
    [InlineData("parent inactive", false)]
    [InlineData("component disabled", false)]
    [InlineData("destroyed", false)]
    public void Only_obstacles_active_in_the_hierarchy_carve_the_mesh(string state, bool blocks)
    {
        var room = new NavRoom(0.2f);
        var holder = new GameObject("holder", room.Map);
        var box = room.Box(Vector2.Zero, new Vector2(2, 1), holder);
        switch (state)
        {
            case "hidden":
                // A disabled renderer and a fully transparent colour change only what is drawn, so
                // the box must still block.
                var sprite = box.GameObject.AddComponent<SpriteRenderer>();
                sprite.Enabled = false;
                sprite.Color = new Color4(1, 1, 1, 0);
                break;
            case "inactive": box.GameObject.SetActive(false); break;
            case "parent inactive": holder.SetActive(false); break;
            case "component disabled": box.Enabled = false; break;
            case "destroyed": box.GameObject.Destroy(); break;
        }
        // a destruction takes effect at the end of the frame, the next rebuild sees it
        fx.Frames(2);

        var path = new List<Vector2>();
        Assert.True(room.Surface.TryFindPath(new Vector2(0, -3), new Vector2(0, 3), path));
        // A free straight line gives just the start and the end, so more than two points mean a
        // detour around the box.
        Assert.Equal(blocks, path.Count > 2);
        Assert.Equal(!blocks, room.Surface.IsOnMesh(Vector2.Zero));
    }

    [Fact]
    public void Holes_and_separate_outlines_bound_the_floor()
    {
        var room = new NavRoom(0.2f);
        room.Surface.AddHole(new(-1, -1), new(1, -1), new(1, 1), new(-1, 1));
        room.Surface.AddOutline(new(10, 0), new(12, 0), new(12, 2), new(10, 2));
        room.Surface.BuildNavMesh();

        Assert.False(room.Surface.IsOnMesh(Vector2.Zero));
        // This point is outside the hole, whose edge is at 1, but closer to it than the radius of
        // 0.2.
        Assert.False(room.Surface.IsOnMesh(new Vector2(0, 1.1f)));
        Assert.True(room.Surface.IsOnMesh(new Vector2(11, 1)));
        var path = new List<Vector2>();
        Assert.True(room.Surface.TryFindPath(new Vector2(0, -2), new Vector2(0, 2), path));
        Assert.True(NavRoom.Clearance(path, Vector2.Zero, new Vector2(2, 2)) >= 0.2f - 2e-3f);
        // The second outline does not touch the first, so no path joins them although both ends
        // are walkable.
        Assert.False(room.Surface.TryFindPath(new Vector2(0, -2), new Vector2(11, 1), path));
        // The list still held the route found just before; a failed search has to empty it.
        Assert.Empty(path);
    }

    [Theory]
    [InlineData(1, 12, 0.2f)]
    [InlineData(2, 30, 0.2f)]
    [InlineData(3, 50, 0.15f)]
    [InlineData(4, 30, 0.3f)]
    [InlineData(5, 70, 0.2f)]
    [InlineData(6, 50, 0.25f)]
    public void The_quick_search_over_leaning_hops_finds_what_the_search_over_every_hop_finds(int seed, int boxes, float r)
    {
        // scattered, turned boxes that often leave gaps barely wider than the walker
        var random = new Random(seed);
        var data = new NavMeshData();
        data.SetFloor(new[] { new[] { new Vector2(-3.2f, -5.6f), new(3.2f, -5.6f), new(3.2f, 5.6f), new(-3.2f, 5.6f) } }, Array.Empty<Vector2[]>());
        var corners = new List<Vector2>();
        for (var i = 0; i < boxes; i++)
        {
            var centre = new Vector2(random.NextSingle() * 6 - 3, random.NextSingle() * 11 - 5.5f);
            var half = new Vector2(0.1f + random.NextSingle() * 0.4f, 0.1f + random.NextSingle() * 0.3f);
            var turn = Matrix3x2.CreateRotation(random.NextSingle() * MathF.PI);
            // Four corners per box go around it in order into one flat list, so neither their
            // order nor their number may change.
            foreach (var k in new[] { new Vector2(-1, -1), new(1, -1), new(1, 1), new(-1, 1) })
                corners.Add(centre + Vector2.Transform(k * half, turn));
        }
        data.SetObstacles(corners.ToArray());
        var planner = data.Planner(r);

        var quick = new List<Vector2>();
        var full = new List<Vector2>();
        var found = 0;
        for (var pair = 0; pair < 40; pair++)
        {
            // Draws points over the whole floor until one is clear of everything by the radius, so
            // that a failed search means a closed route and not a bad end point.
            Vector2 Free()
            {
                while (true)
                {
                    var p = new Vector2(random.NextSingle() * 6.4f - 3.2f, random.NextSingle() * 11.2f - 5.6f);
                    if (data.IsFree(p, r)) return p;
                }
            }
            var (from, to) = (Free(), Free());
            // The search with leaningFirst off is the reference; the call below leaves that
            // argument at its default.
            var reachable = planner.FindPath(from, to, full, leaningFirst: false);
            Assert.Equal(reachable, planner.FindPath(from, to, quick));
            if (!reachable) continue;
            found++;
            // The quick path may be up to 1% longer than the full one, but not shorter beyond
            // rounding.
            Assert.InRange(NavRoom.Length(quick), NavRoom.Length(full) - 1e-3f, NavRoom.Length(full) * 1.01f + 1e-3f);
            for (var i = 1; i < quick.Count; i++) Assert.True(data.SegmentClear(quick[i - 1], quick[i], r));
        }
        // Unreachable pairs skip the checks on the path, so without this a layout that closes
        // nearly every route would pass having compared almost nothing.
        Assert.True(found > 10, $"only {found} pairs connected");
    }
}
