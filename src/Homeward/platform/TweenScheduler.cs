namespace Homeward.Platform;

/// <summary>Advances every playing tween once per frame.</summary>
public sealed class TweenScheduler
{
    private readonly List<Tween> playing = new();
    private readonly List<Tween> pass = new();
    private readonly FrameTime time;

    internal TweenScheduler(FrameTime time) => this.time = time;

    public int Count => playing.Count;

    internal T Add<T>(T tween) where T : Tween
    {
        tween.Scheduler = this;
        playing.Add(tween);
        return tween;
    }

    internal void Remove(Tween tween) => playing.Remove(tween);

    internal void AdvanceAll()
    {
        // a tween made by a call-back during this pass starts next frame
        pass.Clear();
        pass.AddRange(playing);
        foreach (var tween in pass)
        {
            if (tween.Scheduler != this) continue;
            var dt = tween.UsesRealTime ? time.RealDeltaTime : time.DeltaTime;
            if (!tween.Advance(dt)) playing.Remove(tween);
        }
    }

    internal void KillAll() => playing.Clear();
}
