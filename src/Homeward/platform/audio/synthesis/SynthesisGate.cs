namespace Homeward.Platform.Synthesis;

/// <summary>
/// How many renders may run at once: one core fewer than the machine has, so the frame loop is never starved,
/// and work that is waited for (effects) goes before work that can wait (music).
/// </summary>
public static class SynthesisGate
{
    private static readonly object gate = new();
    private static int free = Math.Max(1, Environment.ProcessorCount - 1);
    private static int urgentWaiting;

    /// <summary>Runs the work once a slot is free; background work also lets every urgent request go first.</summary>
    public static T Run<T>(bool urgent, Func<T> work)
    {
        Enter(urgent);
        try
        {
            return work();
        }
        finally
        {
            Leave();
        }
    }

    private static void Enter(bool urgent)
    {
        lock (gate)
        {
            if (urgent) urgentWaiting++;
            while (free == 0 || (!urgent && urgentWaiting > 0)) Monitor.Wait(gate);
            if (urgent) urgentWaiting--;
            free--;
        }
    }

    private static void Leave()
    {
        lock (gate)
        {
            free++;
            Monitor.PulseAll(gate);
        }
    }
}
