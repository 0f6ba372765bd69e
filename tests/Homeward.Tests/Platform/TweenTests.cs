/*
 * Checks the tween engine by stepping frames of 1/30 s and reading the tweened values and callback
 * counts. A tween changes its target only as the world runs frames, except where Kill is asked to
 * complete it. Most expected values follow from frame counts, so a change of the fixture's frame
 * length would break them.
 */
using Homeward.Platform;
using Homeward.Tests.Support;

namespace Homeward.Tests.Platform;

public class TweenTests : IDisposable
{
    private readonly Fixture fx = new();

    public void Dispose() => fx.Dispose();

    [Fact]
    public void A_fade_reaches_its_end_exactly_and_calls_back_once()
    {
        var group = new GameObject("panel").AddComponent<CanvasGroup>();
        var done = 0;
        Tweens.Fade(group, 0f, 0.5f).SetEase(Ease.Linear).OnComplete(() => done++);
        fx.Frames(7);
        // The fade of 0.5 s takes 15 frames, so after 7 of them a linear alpha is 1 - 7/15, about
        // 0.533.
        Assert.Equal(1f - 7f / 15f, group.Alpha, 3);
        fx.Frames(10);
        // Compared without a tolerance: 17 frames have run, two more than needed, and the end
        // value must be set exactly, with no overshoot.
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Killing_stops_where_it_is_unless_asked_to_complete()
    {
        var group = new GameObject("panel").AddComponent<CanvasGroup>();
        var done = false;
        var tween = Tweens.Fade(group, 0f, 1f).SetEase(Ease.Linear).OnComplete(() => done = true);
        fx.Frames(15);
        tween.Kill();
        // Enough frames to finish the fade if it were still alive; alpha must stay at the 0.5
        // reached after 15 of 30 frames.
        fx.Frames(30);
        Assert.Equal(0.5f, group.Alpha, 3);
        Assert.False(done);

        var second = Tweens.Fade(group, 1f, 1f).OnComplete(() => done = true);
        // No frame runs in between, so both the end value and the callback must come from within
        // Kill. The flag was still false just above.
        second.Kill(complete: true);
        Assert.Equal(1f, group.Alpha);
        Assert.True(done);
    }

    [Fact]
    public void Sequences_run_parts_and_call_backs_in_timeline_order()
    {
        var log = new List<string>();
        var obj = new GameObject("mover");
        var image = obj.AddComponent<UiImage>();
        // Join starts the fade together with the move, so both end at 0.2 s (frame 6), and the
        // interval ends at 0.3 s (frame 9). The checks after 1, 7 and 11 frames fall between these
        // points, clear of rounding at the edges.
        Tweens.Sequence()
            .AppendCallback(() => log.Add("begin"))
            .Append(Tweens.MoveLocal(obj, new System.Numerics.Vector3(10, 0, 0), 0.2f).SetEase(Ease.Linear).OnComplete(() => log.Add("moved")))
            .Join(Tweens.FadeColor(image, 0f, 0.2f).OnComplete(() => log.Add("faded")))
            .AppendInterval(0.1f)
            .AppendCallback(() => log.Add("end"))
            .OnComplete(() => log.Add("complete"));
        fx.Frames(1);
        Assert.Equal(new[] { "begin" }, log);
        fx.Frames(6);
        Assert.Equal(new[] { "begin", "moved", "faded" }, log);
        Assert.Equal(10f, obj.Transform.LocalPosition.X);
        fx.Frames(4);
        Assert.Equal(new[] { "begin", "moved", "faded", "end", "complete" }, log);
    }

    [Fact]
    public void Endless_loops_repeat_their_call_backs_and_real_time_ignores_the_clamp()
    {
        var beats = 0;
        var loop = Tweens.Sequence().AppendInterval(0.1f).AppendCallback(() => beats++);
        loop.SetLoops(-1);
        // A loop takes 3 frames, so 31 frames hold ten full loops, and the eleventh is not due
        // before frame 33.
        fx.Frames(31);
        Assert.Equal(10, beats);
        loop.Kill();
        fx.Frames(10);
        Assert.Equal(10, beats);

        var value = 0f;
        Tweens.Value(0, 1, 1f, v => value = v).SetEase(Ease.Linear).SetUpdate(realTime: true);
        // One long frame of 0.5 s must move the real-time tween by its whole length, to half of
        // its one second.
        fx.World.RunFrame(0.5f);
        Assert.Equal(0.5f, value, 3);
    }

    [Fact]
    public void Destroying_the_target_kills_its_tween()
    {
        var obj = new GameObject("gone");
        var group = obj.AddComponent<CanvasGroup>();
        var done = false;
        Tweens.Fade(group, 0f, 0.2f).OnComplete(() => done = true);
        obj.Destroy();
        fx.Frames(10);
        Assert.False(done);
        // The tween must also leave the world's list, not merely stop calling back.
        Assert.Equal(0, fx.World.Tweens.Count);
    }
}
