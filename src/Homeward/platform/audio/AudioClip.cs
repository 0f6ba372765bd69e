namespace Homeward.Platform;

/// <summary>A named mono sound at a fixed sample rate. Immutable, so any thread may read it.</summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    /// <param name="name">The clip's name (the asset name it was loaded as).</param>
    /// <param name="samples">Samples in −1..1; the clip keeps the array, so the caller must not change it afterwards.</param>
    /// <param name="sampleRate">Samples per second.</param>
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int SampleCount => samples.Length;
    public ReadOnlySpan<float> Samples => samples;

    /// <summary>Length in seconds.</summary>
    public double Length => samples.Length / (double)SampleRate;

    internal float[] Data => samples;

    public override string ToString() => $"{Name} ({Length:F2} s)";
}
