namespace Homeward.Platform;

/// <summary>
/// Mixes every player into one mono stream. A device with a sound card pulls <see cref="Render"/> from its
/// audio thread; a silent device calls <see cref="Advance"/> with the frame time instead, so that clips
/// still end when they would have been heard ending.
/// </summary>
public sealed class SoftwareMixer : IAudioDevice
{
    // a voice that is cut is faded over this long, so stops and restarts never click
    private const double DeclickSeconds = 0.004;

    private readonly object gate = new();
    private readonly List<MixerPlayer> players = new();
    private readonly List<MixerVoice> releasing = new();
    private readonly List<AudioEvent> history = new();

    public SoftwareMixer(int outputRate, bool hasOutput)
    {
        if (outputRate <= 0) throw new ArgumentOutOfRangeException(nameof(outputRate));
        OutputRate = outputRate;
        HasOutput = hasOutput;
    }

    public int OutputRate { get; }
    public bool HasOutput { get; }

    /// <summary>Keep a list of every play, stop, pause and clip change (for tests and diagnostics).</summary>
    public bool RecordHistory { get; init; }

    /// <summary>The players in creation order.</summary>
    public IReadOnlyList<MixerPlayer> Players
    {
        get { lock (gate) return players.ToArray(); }
    }

    /// <summary>What was asked of the players, oldest first (empty unless <see cref="RecordHistory"/>).</summary>
    public IReadOnlyList<AudioEvent> History
    {
        get { lock (gate) return history.ToArray(); }
    }

    public IAudioPlayer CreatePlayer()
    {
        lock (gate)
        {
            var player = new MixerPlayer(this, players.Count == 0 ? 0 : players[^1].Index + 1);
            players.Add(player);
            return player;
        }
    }

    /// <summary>Fills the buffer with the mix of every unpaused player (audio thread).</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var p in players) p.Mix(output);
            var rampLength = Math.Max(1, (int)(DeclickSeconds * OutputRate));
            for (var i = releasing.Count - 1; i >= 0; i--)
                if (!releasing[i].MixRelease(output, OutputRate, rampLength)) releasing.RemoveAt(i);
        }
    }

    /// <summary>Moves every unpaused player on by a stretch of time without producing sound.</summary>
    public void Advance(double seconds)
    {
        if (seconds <= 0) return;
        lock (gate)
        {
            foreach (var p in players) p.Advance(seconds);
            releasing.Clear();
        }
    }

    internal object Gate => gate;

    internal void Release(MixerVoice? voice)
    {
        if (voice != null && HasOutput) releasing.Add(voice);
    }

    internal void Remove(MixerPlayer player) => players.Remove(player);

    internal void Record(MixerPlayer player, string action, string? clip)
    {
        if (RecordHistory) history.Add(new AudioEvent(player.Index, action, clip));
    }
}

/// <summary>One recorded request: player index, action ("clip", "play", "oneshot", "stop", "pause", "unpause") and clip name.</summary>
public readonly record struct AudioEvent(int Player, string Action, string? Clip);
