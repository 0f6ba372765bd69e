/*
 * Checks when routines advance, wait and end, using a shared log as the record of order. The test
 * routines add entries as they run, and each test starts them, steps the fixture's world by whole
 * frames and compares the log or IsDone. Since a routine runs to its first yield inside Start,
 * entries can appear before any frame has passed.
 */
using System.Collections;
using Homeward.Platform;
using Homeward.Tests.Support;

namespace Homeward.Tests.Platform;

public class RoutineTests : IDisposable
{
    private readonly Fixture fx = new();
    private readonly List<string> log = new();

    public void Dispose() => fx.Dispose();

    private IEnumerator Waits()
    {
        log.Add("start");
        yield return new WaitSeconds(0.1f);
        log.Add("after 0.1 s");
        var ready = false;
        fx.World.Routines.Start(Flip(() => ready = true));
        // The condition logs each time it is polled, so the number of "test" entries is the number
        // of polls.
        yield return new WaitUntil(() => { log.Add("test"); return ready; });
        log.Add("ready");
    }

    private static IEnumerator Flip(Action set)
    {
        yield return null;
        set();
    }

    [Fact]
    public void Routines_run_to_their_first_wait_at_once_and_test_conditions_once_a_frame()
    {
        fx.World.Routines.Start(Waits());
        Assert.Equal(new[] { "start" }, log);
        // A frame lasts 1/30 s: two frames make 0.067 s, short of the wait of 0.1 s, and the third
        // reaches it.
        fx.Frames(2);
        Assert.Equal(new[] { "start" }, log);
        fx.Frames(1);
        Assert.Equal(new[] { "start", "after 0.1 s" }, log);
        fx.Frames(3);
        // Two "test" entries mean the condition failed once, then held once after Flip had set the
        // flag. Polling more than once a frame would add more.
        Assert.Equal(new[] { "start", "after 0.1 s", "test", "test", "ready" }, log);
    }

    [Fact]
    public void A_routine_can_wait_for_another_and_stopping_ends_it_for_good()
    {
        var inner = fx.World.Routines.Start(Counter("inner", 3));
        var outer = fx.World.Routines.Start(WaitFor(inner));
        fx.Frames(5);
        Assert.Equal(new[] { "inner 1", "inner 2", "inner 3", "outer done" }, log);

        var stopped = fx.World.Routines.Start(Counter("stopped", 10));
        fx.Frames(1);
        stopped.Stop();
        fx.Frames(3);
        Assert.True(stopped.IsDone);
        // One entry comes from Start itself and one from the single frame before Stop. The three
        // frames after it add none.
        Assert.Equal(2, log.Count(l => l.StartsWith("stopped")));
        Assert.True(outer.IsDone);
    }

    [Fact]
    public void Deactivating_or_destroying_the_owner_stops_its_routines()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent);
        var owned = child.AddComponent<Probe>().StartRoutine(Counter("owned", 100));
        // Only the parent is switched off, so the routine must end through the child's inactivity
        // in the hierarchy.
        parent.SetActive(false);
        fx.Frames(2);
        Assert.True(owned.IsDone);

        var other = new GameObject("other");
        var second = other.AddComponent<Probe>().StartRoutine(Counter("second", 100));
        other.Destroy();
        fx.Frames(1);
        Assert.True(second.IsDone);
        Assert.True(other.IsDestroyed);
    }

    /// <summary>
    /// Logs before it yields, so the first entry lands during Start and each later one needs a
    /// frame.
    /// </summary>
    private IEnumerator Counter(string name, int count)
    {
        for (var i = 1; i <= count; i++)
        {
            log.Add($"{name} {i}");
            yield return null;
        }
    }

    private IEnumerator WaitFor(Routine other)
    {
        yield return other;
        log.Add("outer done");
    }

    private sealed class Probe : Component { }
}
