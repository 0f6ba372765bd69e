using System.Numerics;
using Homeward.Input;
using Homeward.Platform;
using Homeward.Tests.Support;

namespace Homeward.Tests.Input;

/// <summary>Dragging the view over a room.</summary>
public class MapPanTests : IDisposable
{
    private readonly Fixture fx = new();

    public void Dispose()
    {
        // The run is ended while the fixture's world still exists.
        fx.EndRun();
        fx.Dispose();
    }

    private void Drag(Vector2 from, Vector2 by, int frames)
    {
        fx.PressAt(from);
        // The last step lands exactly on the release point, so letting go adds no movement.
        for (var i = 1; i <= frames; i++) fx.DragTo(from + by * i / frames);
        fx.ReleaseAt(from + by);
    }

    [Fact]
    public void A_room_the_size_of_the_screen_never_pans()
    {
        var room = Room.Open(fx, 1);
        room.Do("advance");
        var camera = fx.World.MainCamera!.Transform;
        var before = camera.LocalPosition;
        Drag(fx.ScreenOfStagePoint(new Vector2(0, -150)), new Vector2(200, 120), 10);
        // The extra second gives any movement that follows the release time to show.
        fx.Seconds(1);
        Assert.True(Vector3.Distance(before, camera.LocalPosition) < 1e-3f, $"the camera moved to {camera.LocalPosition}");
    }

    [Theory]
    [InlineData(2, 120, 0)] // a wide room: the finger goes right, the view to the left
    [InlineData(11, 0, 120)] // a tall room: the finger goes up, the view down
    [InlineData(11, 0, -120)]
    public void The_map_follows_the_finger_on_both_axes(int stage, float dx, float dy)
    {
        var room = Room.Open(fx, stage);
        room.Do("advance");
        var camera = fx.World.MainCamera!.Transform;
        // from the middle of the travel, so that a bound stops neither way
        room.Scene.map.mapMultiDrag.setCameraPosition(0, 0);
        var before = camera.LocalPosition;
        Drag(fx.ScreenOfStagePoint(new Vector2(0, -50)), new Vector2(dx, dy), 6);
        var moved = camera.LocalPosition - before;
        // screen y grows upwards like the map's: the camera moves against the finger, so the map moves with it
        Assert.True(moved.X * dx <= 0 && moved.Y * dy <= 0 && moved.Length() > 0.05f, $"the camera moved by {moved} for a drag of ({dx}, {dy})");
    }

    [Fact]
    public void Bounds_follow_the_stage_type_and_a_drag_while_a_message_plays_does_nothing()
    {
        var room = Room.Open(fx, 1);
        var pan = room.Scene.map.mapMultiDrag;
        Assert.Equal((0f, 640f, 640f, 1120f), (pan.viewStageMinXOver, pan.viewStageMaxXOver, pan.mapSize.X, pan.mapSize.Y));
        // Guards the precondition: without a playing message the drag below would prove nothing.
        Assert.False(room.Frame.messageEndFlg);
        fx.PressAt(fx.ScreenOfStagePoint(new Vector2(0, -150)));
        fx.DragTo(fx.ScreenOfStagePoint(new Vector2(50, -150)));
        Assert.Equal(MultiDrag.TouchState.DEFAULT, pan.touchState);
    }

    [Fact]
    public void A_wide_room_follows_the_walking_daughter_near_its_edge_and_a_drag_still_wins()
    {
        var room = Room.Open(fx, 2);
        room.Do("advance");
        var camera = fx.World.MainCamera!.Transform;
        var start = camera.LocalPosition.X;
        var daughter = room.Scene.daughter;
        float ScreenX() => fx.World.MainCamera!.WorldToScreenPoint(daughter.Transform.Position).X / fx.Device.ScreenWidth;

        room.Scene.setDaughterTargetPosition(new Vector2(3.2f, daughter.Transform.LocalPosition.Y), true);
        fx.FramesUntil(() => daughter.moveFlg, limit: 30);
        fx.FramesUntil(() => !daughter.moveFlg, limit: 600);
        Assert.True(camera.LocalPosition.X > start + 0.5f, $"the view stayed at {camera.LocalPosition.X:F2}");
        Assert.InRange(ScreenX(), 0.1f, 0.9f);

        // she walks back left while the player holds the view dragged to the left part
        var followed = camera.LocalPosition.X;
        room.Scene.setDaughterTargetPosition(new Vector2(-3.2f, daughter.Transform.LocalPosition.Y), true);
        var from = fx.ScreenOfStagePoint(new Vector2(-100, 0));
        fx.PressAt(from);
        for (var i = 1; i <= 20; i++) fx.DragTo(from + new Vector2(-10 * i, 0));
        Assert.True(camera.LocalPosition.X > followed, "the drag moves the view its own way");
        fx.ReleaseAt(from + new Vector2(-200, 0));
    }
}
