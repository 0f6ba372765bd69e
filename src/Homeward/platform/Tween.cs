namespace Homeward.Platform;

public enum LoopType
{
    /// <summary>Every loop runs from the start values to the end values.</summary>
    Restart,
    /// <summary>Loops alternate forwards and backwards.</summary>
    Yoyo,
}

/// <summary>
/// A timed change: a property animation or a <see cref="Sequence"/>. Tweens play as soon as they are made and
/// advance once per frame after the routines, on frame time unless set to real time.
/// </summary>
public abstract class Tween
{
    private Action? onComplete;
    private int loopsDone;
    private bool started;

    public float Duration { get; protected set; }
    public Ease Ease { get; private set; } = Ease.Default;

    /// <summary>Number of loops; −1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    public bool UsesRealTime { get; private set; }
    public float Delay { get; private set; }

    /// <summary>Killing the target object kills the tween.</summary>
    public GameObject? Target { get; private set; }

    /// <summary>Playing: neither finished nor killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Seconds into the current loop.</summary>
    public float Elapsed { get; private set; }

    internal TweenScheduler? Scheduler { get; set; }

    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) { Loops = loops; LoopType = type; return this; }
    public Tween SetUpdate(bool realTime) { UsesRealTime = realTime; return this; }
    public Tween SetDelay(float seconds) { Delay = seconds; return this; }
    public Tween SetTarget(GameObject target) { Target = target; return this; }
    public Tween OnComplete(Action callback) { onComplete += callback; return this; }

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end and runs its call-backs.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            EnsureStarted();
            Render(EndProgress());
            onComplete?.Invoke();
        }
        IsActive = false;
        Scheduler?.Remove(this);
    }

    /// <summary>Advances by dt; returns false once finished.</summary>
    internal bool Advance(float dt)
    {
        if (!IsActive) return false;
        if (Target is { IsDestroyed: true })
        {
            IsActive = false;
            return false;
        }
        if (Delay > 0)
        {
            Delay -= dt;
            if (Delay > 0) return true;
            dt = -Delay;
            Delay = 0;
        }
        EnsureStarted();
        Elapsed += dt;
        while (Duration > 0 && Elapsed >= Duration && (Loops < 0 || loopsDone + 1 < Loops))
        {
            // finish this loop exactly, then start the next one with the time left over
            Render(LoopEnd());
            Elapsed -= Duration;
            loopsDone++;
            OnLoopRestart();
        }
        if (Duration <= 0 || Elapsed >= Duration)
        {
            Render(EndProgress());
            IsActive = false;
            onComplete?.Invoke();
            return false;
        }
        Render(Progress(Elapsed / Duration));
        return true;
    }

    private void EnsureStarted()
    {
        if (started) return;
        started = true;
        OnStart();
    }

    private float Progress(float linear)
    {
        var forward = LoopType != LoopType.Yoyo || loopsDone % 2 == 0;
        return forward ? linear : 1f - linear;
    }

    private float LoopEnd() => Progress(1f);
    private float EndProgress() => Progress(1f);

    /// <summary>A sequence's own timeline runs linearly unless told otherwise.</summary>
    protected void UseLinearTimeline() => Ease = Ease.Linear;

    /// <summary>Captures start values; runs once, when the tween first advances.</summary>
    protected virtual void OnStart() { }

    /// <summary>Called between two loops of a sequence so that its call-backs fire again.</summary>
    protected virtual void OnLoopRestart() { }

    /// <summary>Shows the state at linear progress <paramref name="t"/> (0..1) of the current loop.</summary>
    protected abstract void Render(float t);

    internal void ForceStart() => EnsureStarted();
    internal void RenderAt(float t) => Render(t);
    internal void DetachFromScheduler()
    {
        Scheduler?.Remove(this);
        Scheduler = null;
    }
    internal void MarkFinished() => IsActive = false;
    internal void InvokeComplete() => onComplete?.Invoke();
}

/// <summary>Animates one value from the value it has when the tween starts to an end value.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    private readonly T to;
    private T from = default!;
    private readonly bool fixedFrom;

    internal ValueTween(Func<T> getter, Action<T> setter, Func<T, T, float, T> lerp, T to, float duration, T? from = default, bool fixedFrom = false)
    {
        this.getter = getter;
        this.setter = setter;
        this.lerp = lerp;
        this.to = to;
        Duration = duration;
        this.fixedFrom = fixedFrom;
        if (fixedFrom) this.from = from!;
    }

    protected override void OnStart()
    {
        if (!fixedFrom) from = getter();
    }

    protected override void Render(float t) =>
        setter(t >= 1f ? to : t <= 0f ? from : lerp(from, to, EaseCurves.Evaluate(Ease, t)));
}
