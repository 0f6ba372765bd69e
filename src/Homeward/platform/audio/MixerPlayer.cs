/*
 * Plays one clip as a main voice, with any number of one-shot voices layered on top, by adding
 * their samples into a buffer the mixer supplies. Control calls only change state under the
 * mixer's lock. Sound and time move on when SoftwareMixer, already holding that lock, calls Mix to
 * render or Advance to pass time silently. A voice that reports its end is dropped, while one that
 * is cut goes to the mixer's Release, which fades it out when there is output.
 */
namespace Homeward.Platform;

/// <summary>A player of the <see cref="SoftwareMixer"/>. Every member takes the mixer's lock.</summary>
public sealed class MixerPlayer : IAudioPlayer
{
    private readonly SoftwareMixer mixer;
    private readonly List<MixerVoice> oneShots = new();
    private AudioClip? clip;
    /// <summary>
    /// Null when stopped or finished; IsPlaying and Time both read the state from this.
    /// </summary>
    private MixerVoice? main;
    private bool loop;
    private float volume = 1f;
    private bool mute;
    private bool paused;

    internal MixerPlayer(SoftwareMixer mixer, int index)
    {
        this.mixer = mixer;
        // Keeps its value when earlier players are removed, so it can differ from the place in the
        // mixer's list.
        Index = index;
    }

    /// <summary>Position among the mixer's players, in creation order.</summary>
    public int Index { get; }

    public AudioClip? Clip
    {
        get { lock (mixer.Gate) return clip; }
        set
        {
            lock (mixer.Gate)
            {
                // Assigning the same clip again leaves a running voice untouched.
                if (ReferenceEquals(clip, value)) return;
                mixer.Release(main);
                main = null;
                paused = false;
                clip = value;
                mixer.Record(this, "clip", value?.Name);
            }
        }
    }

    public bool Loop
    {
        get { lock (mixer.Gate) return loop; }
        set { lock (mixer.Gate) loop = value; }
    }

    public float Volume
    {
        get { lock (mixer.Gate) return volume; }
        // NaN would pass through Math.Clamp, so any non-finite value becomes silence.
        set { lock (mixer.Gate) volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f; }
    }

    public bool Mute
    {
        get { lock (mixer.Gate) return mute; }
        set { lock (mixer.Gate) mute = value; }
    }

    public bool IsPlaying
    {
        get { lock (mixer.Gate) return !paused && (main != null || oneShots.Count > 0); }
    }

    public bool IsPaused
    {
        get { lock (mixer.Gate) return paused; }
    }

    public double Time
    {
        get { lock (mixer.Gate) return main == null ? 0 : main.Position / main.Clip.SampleRate; }
    }

    /// <summary>
    /// Muting leaves the stored volume alone, and voices keep moving at zero gain.
    /// </summary>
    private float Target => mute ? 0f : volume;

    public void Play()
    {
        lock (mixer.Gate)
        {
            if (clip == null) return;
            mixer.Release(main);
            // The voice starts at the current target gain, so only later volume changes glide.
            main = new MixerVoice(clip, Target);
            paused = false;
            mixer.Record(this, "play", clip.Name);
        }
    }

    public void PlayOneShot(AudioClip oneShot)
    {
        lock (mixer.Gate)
        {
            // This leaves the paused flag alone, so a one-shot added during a pause waits for it
            // to end.
            oneShots.Add(new MixerVoice(oneShot, Target));
            mixer.Record(this, "oneshot", oneShot.Name);
        }
    }

    public void Stop()
    {
        lock (mixer.Gate)
        {
            mixer.Release(main);
            main = null;
            foreach (var v in oneShots) mixer.Release(v);
            oneShots.Clear();
            paused = false;
            mixer.Record(this, "stop", clip?.Name);
        }
    }

    public void Pause()
    {
        lock (mixer.Gate)
        {
            paused = true;
            mixer.Record(this, "pause", clip?.Name);
        }
    }

    public void UnPause()
    {
        lock (mixer.Gate)
        {
            paused = false;
            mixer.Record(this, "unpause", clip?.Name);
        }
    }

    public void Dispose()
    {
        lock (mixer.Gate)
        {
            main = null;
            oneShots.Clear();
            mixer.Remove(this);
        }
    }

    // called with the lock held
    internal void Mix(Span<float> output)
    {
        if (paused) return;
        var target = Target;
        if (main != null && !main.Mix(output, mixer.OutputRate, target, loop)) main = null;
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = oneShots.Count - 1; i >= 0; i--)
            if (!oneShots[i].Mix(output, mixer.OutputRate, target, false)) oneShots.RemoveAt(i);
    }

    internal void Advance(double seconds)
    {
        if (paused) return;
        if (main != null && !main.Skip(seconds, loop)) main = null;
        // backwards, without a closure: this runs for every player every frame
        for (var i = oneShots.Count - 1; i >= 0; i--)
            if (!oneShots[i].Skip(seconds, false)) oneShots.RemoveAt(i);
    }
}

/// <summary>A clip being read: position in clip samples and the gain it is heard at.</summary>
internal sealed class MixerVoice(AudioClip clip, float gain)
{
    public AudioClip Clip { get; } = clip;
    public double Position { get; private set; }
    /// <summary>
    /// Gain reached at the end of the last buffer, where the next glide or fade-out begins.
    /// </summary>
    private float gain = gain;

    /// <summary>Adds the voice into the buffer, gliding its gain to the target. False once a non-looping clip has ended.</summary>
    public bool Mix(Span<float> output, int outputRate, float target, bool loop)
    {
        var data = Clip.Data;
        var length = data.Length;
        if (length == 0) return false;
        // Clip samples per output sample: a 22050 Hz clip at 44100 Hz output steps by 0.5.
        var step = Clip.SampleRate / (double)outputRate;
        var g = gain;
        // The glide spans exactly one buffer: from 1 to 0 over 512 samples, each step is -1/512.
        var dg = (target - g) / output.Length;
        var pos = Position;
        for (var i = 0; i < output.Length; i++)
        {
            if (pos >= length)
            {
                if (!loop)
                {
                    Position = pos;
                    gain = target;
                    return false;
                }
                // Removes whole clip lengths and keeps the fraction, so pitch holds across the
                // seam: 250.5 in a 100-sample clip becomes 50.5.
                pos -= length * Math.Floor(pos / length);
            }
            var i0 = (int)pos;
            var frac = (float)(pos - i0);
            float s0 = data[i0];
            // The last sample blends towards the first in a loop, otherwise towards silence.
            float s1 = i0 + 1 < length ? data[i0 + 1] : loop ? data[0] : 0;
            output[i] += (s0 + (s1 - s0) * frac) * g * AudioClip.Scale;
            g += dg;
            pos += step;
        }
        Position = pos;
        gain = target;
        return true;
    }

    /// <summary>Mixes the fade-out of a voice that was cut. False when the fade is over.</summary>
    public bool MixRelease(Span<float> output, int outputRate, int rampLength)
    {
        var data = Clip.Data;
        var step = Clip.SampleRate / (double)outputRate;
        // The floor stops the step shrinking along with the gain, so a fade spread over several
        // short buffers still ends.
        var dg = Math.Max(gain, 1e-6f) / rampLength;
        var pos = Position;
        var g = gain;
        for (var i = 0; i < output.Length; i++)
        {
            if (g <= 0f || pos >= data.Length) return false;
            output[i] += data[(int)pos] * g * AudioClip.Scale;
            g -= dg;
            pos += step;
        }
        Position = pos;
        gain = g;
        return g > 0f;
    }

    /// <summary>Moves on without sound. False once a non-looping clip has ended.</summary>
    public bool Skip(double seconds, bool loop)
    {
        var length = Clip.Data.Length;
        // An empty clip counts as ended even when looping, which also avoids dividing by zero
        // below.
        if (length == 0) return false;
        Position += seconds * Clip.SampleRate;
        if (Position < length) return true;
        if (!loop) return false;
        Position -= length * Math.Floor(Position / length);
        return true;
    }
}
