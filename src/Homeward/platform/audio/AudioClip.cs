namespace Homeward.Platform;

/// <summary>
/// A named mono sound at a fixed sample rate, kept as 16-bit samples (half the memory of floats, and what the
/// sound card plays anyway). Immutable, so any thread may read it.
/// </summary>
public sealed class AudioClip
{
    /// <summary>From a stored sample to −1..1.</summary>
    internal const float Scale = 1f / 32767f;

    private readonly short[] samples;

    /// <param name="name">The clip's name (the asset name it was loaded as).</param>
    /// <param name="samples">Samples in −1..1 (louder ones are clipped).</param>
    /// <param name="sampleRate">Samples per second.</param>
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        this.samples = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            this.samples[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * 32767f);
        SampleRate = sampleRate;
    }

    private AudioClip(string name, short[] samples, int sampleRate)
    {
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>A clip of samples already stored as 16-bit (the sound cache); the clip keeps the array.</summary>
    internal static AudioClip FromStored(string name, short[] samples, int sampleRate) => new(name, samples, sampleRate);

    public string Name { get; }
    public int SampleRate { get; }
    public int SampleCount => samples.Length;

    /// <summary>A copy of the samples in −1..1, for export and measurement.</summary>
    public float[] Samples => Array.ConvertAll(samples, s => s * Scale);

    /// <summary>Length in seconds.</summary>
    public double Length => samples.Length / (double)SampleRate;

    internal short[] Data => samples;

    public override string ToString() => $"{Name} ({Length:F2} s)";
}
