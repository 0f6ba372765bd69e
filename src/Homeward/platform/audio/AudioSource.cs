namespace Homeward.Platform;

/// <summary>
/// A sound player attached to a scene object: one clip at a time, played once or looping at a volume.
/// It takes a player from the world's audio device when added and gives it back when its object is destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    private IAudioPlayer? player;

    private IAudioPlayer Player => player ?? throw new InvalidOperationException("audio source is not attached");

    protected internal override void Awake() => player = World.Device.Audio.CreatePlayer();

    protected internal override void OnDestroy()
    {
        player?.Dispose();
        player = null;
    }

    /// <summary>The clip to play; giving a different clip stops the source.</summary>
    public AudioClip? Clip
    {
        get => Player.Clip;
        set => Player.Clip = value;
    }

    public bool Loop
    {
        get => Player.Loop;
        set => Player.Loop = value;
    }

    /// <summary>Linear gain 0..1.</summary>
    public float Volume
    {
        get => Player.Volume;
        set => Player.Volume = value;
    }

    public bool Mute
    {
        get => Player.Mute;
        set => Player.Mute = value;
    }

    /// <summary>Sounding now: not paused, stopped or finished.</summary>
    public bool IsPlaying => Player.IsPlaying;

    public bool IsPaused => Player.IsPaused;

    /// <summary>Seconds into the clip.</summary>
    public double Time => Player.Time;

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play() => Player.Play();

    /// <summary>Plays a clip once over whatever the source is doing.</summary>
    public void PlayOneShot(AudioClip clip) => Player.PlayOneShot(clip);

    /// <summary>Silences the source; its clip stays assigned.</summary>
    public void Stop() => Player.Stop();

    public void Pause() => Player.Pause();

    public void UnPause() => Player.UnPause();
}
