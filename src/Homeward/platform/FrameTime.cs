namespace Homeward.Platform;

/// <summary>The clock of the frame loop: game time (clamped per frame) and real time.</summary>
public sealed class FrameTime
{
    /// <summary>Longest step a single frame may take, so a stall never makes a tween or a walk jump.</summary>
    public const float MaxDeltaTime = 1f / 10f;

    /// <summary>Duration of the current frame in seconds of game time.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real elapsed time of the current frame, unclamped.</summary>
    public float RealDeltaTime { get; private set; }

    /// <summary>Number of frames started since the engine began.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Game time since the engine began.</summary>
    public double Time { get; private set; }

    /// <summary>Real time since the engine began.</summary>
    public double RealTime { get; private set; }

    internal void Advance(float realDelta)
    {
        RealDeltaTime = Math.Max(0f, realDelta);
        DeltaTime = Math.Min(RealDeltaTime, MaxDeltaTime);
        FrameCount++;
        Time += DeltaTime;
        RealTime += RealDeltaTime;
    }
}
