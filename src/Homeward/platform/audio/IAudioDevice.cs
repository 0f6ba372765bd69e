namespace Homeward.Platform;

/// <summary>The sound output of a device: a set of players that the game drives by name-less handles.</summary>
public interface IAudioDevice
{
    /// <summary>False when sound cannot be heard (no sound card, or a headless run); players still keep time.</summary>
    bool HasOutput { get; }

    /// <summary>Makes a new player; it lives until it is disposed.</summary>
    IAudioPlayer CreatePlayer();
}

/// <summary>
/// One voice of the device: holds a clip and plays it from the start, once or looping, at a volume.
/// A player that finished keeps its clip. Calls come from the main thread.
/// </summary>
public interface IAudioPlayer : IDisposable
{
    /// <summary>The clip to play; giving a different clip stops the player.</summary>
    AudioClip? Clip { get; set; }

    bool Loop { get; set; }

    /// <summary>Linear gain 0..1; a change is smoothed over a few milliseconds.</summary>
    float Volume { get; set; }

    bool Mute { get; set; }

    /// <summary>Sounding now: started, neither paused, stopped nor finished (one-shots count).</summary>
    bool IsPlaying { get; }

    bool IsPaused { get; }

    /// <summary>Seconds into the clip of the main voice (0 when stopped).</summary>
    double Time { get; }

    /// <summary>Starts the clip from its beginning (a running clip restarts).</summary>
    void Play();

    /// <summary>Plays a clip once on top of whatever the player does, at the player's volume.</summary>
    void PlayOneShot(AudioClip clip);

    /// <summary>Silences the player; the clip stays assigned.</summary>
    void Stop();

    void Pause();

    void UnPause();
}
