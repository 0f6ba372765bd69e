namespace Homeward.Platform;

/// <summary>
/// A timeline of tweens, intervals and call-backs. Appended parts run one after another; joined parts run
/// together with the part before them. Call-backs fire when the timeline passes their time.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> parts = new();
    private readonly List<(float Time, Action Callback)> callbacks = new();
    private readonly HashSet<Tween> finishedParts = new();
    private float lastStart;
    private float lastTime = -1f;

    internal Sequence() => UseLinearTimeline();

    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Runs the tween at the same time as the part appended last.</summary>
    public Sequence Join(Tween tween)
    {
        var start = lastStart;
        Insert(start, tween);
        lastStart = start;
        return this;
    }

    public Sequence Insert(float at, Tween tween)
    {
        tween.DetachFromScheduler();
        parts.Add((at, tween));
        lastStart = at;
        Duration = Math.Max(Duration, at + tween.Delay + tween.Duration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        callbacks.Add((Duration, callback));
        return this;
    }

    public Sequence InsertCallback(float at, Action callback)
    {
        callbacks.Add((at, callback));
        Duration = Math.Max(Duration, at);
        return this;
    }

    protected override void OnLoopRestart()
    {
        lastTime = -1f;
        finishedParts.Clear();
    }

    protected override void Render(float t)
    {
        var time = t * Duration;
        foreach (var (start, tween) in parts)
        {
            var begin = start + tween.Delay;
            if (time < begin) continue;
            tween.ForceStart();
            var local = tween.Duration <= 0 ? 1f : Math.Min(1f, (time - begin) / tween.Duration);
            tween.RenderAt(local);
            if (local >= 1f && finishedParts.Add(tween)) tween.InvokeComplete();
        }
        foreach (var (at, callback) in callbacks)
            if (at > lastTime && at <= time + 1e-6f) callback();
        lastTime = time;
    }
}
