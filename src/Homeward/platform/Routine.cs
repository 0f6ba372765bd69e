using System.Collections;

namespace Homeward.Platform;

/// <summary>
/// A resumable routine: a C# iterator advanced once per frame. It may yield <c>null</c> (next frame),
/// a <see cref="Wait"/>, another <see cref="Routine"/> (wait for it to finish) or a nested iterator.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private Wait? wait;
    private Routine? awaited;

    internal Routine(IEnumerator body, GameObject? owner)
    {
        stack.Push(body);
        Owner = owner;
    }

    /// <summary>The object whose deactivation or destruction stops the routine; null for free routines.</summary>
    public GameObject? Owner { get; }

    public bool IsDone { get; private set; }

    /// <summary>Stops the routine; it never resumes.</summary>
    public void Stop()
    {
        IsDone = true;
        stack.Clear();
    }

    /// <summary>Runs the routine until its next wait. Returns false once finished.</summary>
    internal bool Step(FrameTime time, bool firstStep)
    {
        if (IsDone) return false;
        if (!firstStep)
        {
            if (awaited != null)
            {
                if (!awaited.IsDone) return true;
                awaited = null;
            }
            if (wait != null)
            {
                if (!wait.KeepWaiting(time)) wait = null;
                else return true;
            }
        }
        while (stack.Count > 0 && !IsDone)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return true;
                case Wait w:
                    w.Begin(time);
                    // a condition that already holds still costs one frame, as a once-per-frame test would
                    wait = w;
                    return true;
                case Routine r:
                    if (r.IsDone) continue;
                    awaited = r;
                    return true;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    return true;
            }
        }
        IsDone = true;
        return false;
    }
}

/// <summary>Something a routine can wait for; tested once per frame.</summary>
public abstract class Wait
{
    internal virtual void Begin(FrameTime time) { }
    internal abstract bool KeepWaiting(FrameTime time);
}

/// <summary>Waits a number of seconds of game time (or of real time).</summary>
public sealed class WaitSeconds(float seconds, bool realTime = false) : Wait
{
    private double end;

    internal override void Begin(FrameTime time) => end = (realTime ? time.RealTime : time.Time) + seconds;

    internal override bool KeepWaiting(FrameTime time) => (realTime ? time.RealTime : time.Time) < end - 1e-6;
}

/// <summary>Waits until a condition holds; the condition is tested once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    internal override bool KeepWaiting(FrameTime time) => !condition();
}

/// <summary>Runs every routine once per frame, in the order they were started.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> running = new();
    private readonly FrameTime time;

    internal RoutineScheduler(FrameTime time) => this.time = time;

    public int Count => running.Count;

    /// <summary>Starts a routine and runs it to its first wait.</summary>
    public Routine Start(IEnumerator body, GameObject? owner = null)
    {
        var routine = new Routine(body, owner);
        if (routine.Step(time, firstStep: true)) running.Add(routine);
        return routine;
    }

    internal void ResumeAll()
    {
        // routines started during this pass wait for the next frame
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsDone) continue;
            r.Step(time, firstStep: false);
        }
        running.RemoveAll(r => r.IsDone);
    }

    internal void StopOwnedBy(GameObject obj, bool includeChildren)
    {
        foreach (var r in running)
        {
            if (r.Owner == null) continue;
            if (r.Owner == obj || (includeChildren && IsDescendant(r.Owner, obj))) r.Stop();
        }
    }

    internal void StopAll()
    {
        foreach (var r in running) r.Stop();
        running.Clear();
    }

    private static bool IsDescendant(GameObject node, GameObject ancestor)
    {
        for (var p = node.Parent; p != null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }
}
