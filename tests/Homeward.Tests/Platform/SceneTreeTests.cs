/*
 * Checks the object tree of the platform layer: transforms and activity passed from parent to
 * child, scene loading, the order of update hooks and the camera's projection. Each test builds
 * its objects in the world that the fixture sets up, and the tests about scenes and hooks then
 * step that world by frames. Logger, a component that writes its hook calls to a list, makes the
 * running order visible.
 */
using System.Numerics;
using Homeward.Platform;
using Homeward.Tests.Support;

namespace Homeward.Tests.Platform;

public class SceneTreeTests : IDisposable
{
    private readonly Fixture fx = new();

    public void Dispose() => fx.Dispose();

    [Fact]
    public void Children_follow_their_parent_in_activity_and_space()
    {
        var root = new GameObject("root");
        var arm = new GameObject("arm", root);
        var hand = new GameObject("hand", arm);
        root.Transform.LocalPosition = new Vector3(1, 2, 0);
        arm.Transform.LocalRotation = 90;
        arm.Transform.LocalScale = new Vector3(2, 2, 1);
        hand.Transform.LocalPosition = new Vector3(1, 0, 0);

        // The hand's local (1, 0) is doubled to (2, 0), turned by 90 degrees to (0, 2) and moved
        // by the root's (1, 2), which gives (1, 4).
        Assert.Equal(1f, hand.Transform.Position.X, 4);
        Assert.Equal(4f, hand.Transform.Position.Y, 4);
        // This is the arm's own world position, so the setter has to undo parent rotation and
        // scale and arrive at local zero.
        hand.Transform.Position = new Vector3(1, 2, 0);
        Assert.Equal(Vector3.Zero, hand.Transform.LocalPosition);

        Assert.Same(hand, root.Find("arm/hand"));
        Assert.Null(root.Find("arm/foot"));
        root.SetActive(false);
        // The hand's own flag stays set; only the state combined with its ancestors turns false.
        Assert.True(hand.ActiveSelf);
        Assert.False(hand.ActiveInHierarchy);
    }

    [Fact]
    public void Scene_changes_keep_persistent_objects_only()
    {
        fx.World.Scenes.Register("A", () => new GameObject("scene-a"));
        fx.World.Scenes.Register("B", () => new GameObject("scene-b"));
        fx.World.Scenes.LoadImmediately("A");
        var keeper = new GameObject("keeper");
        keeper.DontDestroyOnLoad();

        var op = fx.World.Scenes.LoadAsync("B");
        // The load stops at 0.9 and the old scene stays alive until AllowSceneActivation is set,
        // after which one frame completes the change.
        fx.Frames(3);
        Assert.Equal(0.9f, op.Progress);
        Assert.Contains(fx.World.Roots, r => r.Name == "scene-a");
        op.AllowSceneActivation = true;
        fx.Frames(1);
        Assert.True(op.IsDone);
        // Sorted by name, so the check covers which roots survive and not their order.
        Assert.Equal(new[] { "keeper", "scene-b" }, fx.World.Roots.Select(r => r.Name).OrderBy(n => n));
    }

    [Fact]
    public void Hooks_run_managers_first_then_in_creation_order()
    {
        var log = new List<string>();
        var late = new GameObject("late");
        late.AddComponent<Logger>().Setup(log, "scene");
        // Created second yet expected first, which shows that IsManager outranks creation order.
        // Both Update calls also come before either LateUpdate.
        var manager = new GameObject("[Manager]") { IsManager = true };
        manager.AddComponent<Logger>().Setup(log, "manager");
        fx.Frames(1);
        Assert.Equal(new[] { "manager update", "scene update", "manager late", "scene late" }, log);
    }

    [Fact]
    public void The_camera_maps_the_map_plane_to_the_screen_and_back()
    {
        var cam = new GameObject("cam");
        cam.Transform.LocalPosition = new Vector3(1, 0, -10);
        var camera = cam.AddComponent<Camera>();
        // The point shares the camera's x and y, so it must land at the view centre, (320, 560).
        var screen = camera.WorldToScreenPoint(new Vector3(1, 0, 0));
        Assert.Equal(new Vector2(320, 560), new Vector2(screen.X, screen.Y));
        var back = camera.ScreenToWorldPoint(new Vector2(100, 900));
        var again = camera.WorldToScreenPoint(back);
        Assert.Equal(100f, again.X, 3);
        Assert.Equal(900f, again.Y, 3);
    }

    private sealed class Logger : Component
    {
        /// <summary>
        /// Null until Setup runs, so Setup must be called before the first frame or the hooks would
        /// throw.
        /// </summary>
        private List<string> log = null!;
        private string name = "";

        public void Setup(List<string> target, string label)
        {
            log = target;
            name = label;
        }

        protected internal override void Update() => log.Add(name + " update");
        protected internal override void LateUpdate() => log.Add(name + " late");
    }
}
