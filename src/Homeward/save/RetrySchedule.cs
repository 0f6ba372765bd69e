namespace Homeward.Save;

/// <summary>
/// When to try the disk again after a failure: after one second, then twice as long each time up to half a
/// minute, so a lasting fault costs one quick attempt now and then and never a frame's worth of waiting.
/// </summary>
internal sealed class RetrySchedule
{
    public const long FIRST_DELAY_MS = 1000;
    public const long LONGEST_DELAY_MS = 32000;

    private long nextTryMs;
    private long delayMs;

    /// <summary>Milliseconds of real time (tests set their own clock).</summary>
    public Func<long> clock = () => Environment.TickCount64;

    /// <summary>Failures since the last success.</summary>
    public int failures { get; private set; }

    public bool due => failures == 0 || clock() >= nextTryMs;

    public void failed()
    {
        delayMs = failures == 0 ? FIRST_DELAY_MS : Math.Min(delayMs * 2, LONGEST_DELAY_MS);
        failures++;
        nextTryMs = clock() + delayMs;
    }

    public void succeeded() => failures = 0;

    /// <summary>The next try need not wait (the game is about to end).</summary>
    public void dueNow() => nextTryMs = long.MinValue;
}
