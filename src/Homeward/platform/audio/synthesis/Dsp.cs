/*
 * Provides per-sample building blocks for sound synthesis: random numbers, noise, a filter, time
 * curves and edge correction. Rng, Svf, CurveReader and NoiseSource are mutable structs whose
 * calls advance their own state, so a copy continues separately from its source. NoiseSource draws
 * from an Rng passed by reference, and CurveReader samples a Curve, which does not change after
 * construction.
 */
using System.Runtime.CompilerServices;

namespace Homeward.Platform.Synthesis;

/// <summary>Small fast random numbers (xorshift*), reproducible from a seed.</summary>
internal struct Rng
{
    private ulong state;

    /// <summary>
    /// The final OR applies to the whole sum and makes the state odd, hence nonzero; from zero the
    /// shifts would yield zero forever.
    /// </summary>
    public Rng(ulong seed) => state = seed * 0x9E3779B97F4A7C15UL + 0x2545F4914F6CDD1DUL | 1;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ulong NextBits()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return state * 0x2545F4914F6CDD1DUL;
    }

    /// <summary>Uniform in [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double Next() => (NextBits() >> 11) * (1.0 / (1UL << 53));

    /// <summary>Uniform in [−1, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Signed() => (float)((NextBits() >> 40) * (2.0 / (1UL << 24)) - 1.0);
}

/// <summary>A state-variable filter (trapezoidal), stable while its cutoff moves.</summary>
internal struct Svf
{
    /// <summary>
    /// ic1 and ic2 carry the signal history between samples; the others are coefficients that Set
    /// replaces without touching that history. Call Set before Process, as the coefficients start
    /// at zero.
    /// </summary>
    private float ic1, ic2, a1, a2, a3, k;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Set(double cutoff, double q, int rate)
    {
        // The tangent below grows without bound at half the sample rate, so the cutoff stops at
        // 0.45 of it: 19845 for a rate of 44100.
        cutoff = Math.Clamp(cutoff, 10, rate * 0.45);
        var g = Math.Tan(Math.PI * cutoff / rate);
        k = (float)(1 / Math.Max(0.05, q));
        a1 = (float)(1 / (1 + g * (g + k)));
        a2 = (float)(g * a1);
        a3 = (float)(g * a2);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float v0, int mode)
    {
        var v3 = v0 - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        // 0 low, 1 band (unity at the centre), 2 high
        return mode == 0 ? v2 : mode == 1 ? k * v1 : v0 - k * v1 - v2;
    }
}

/// <summary>Reads a curve at every sample, evaluating it only every few samples and gliding in between.</summary>
internal struct CurveReader
{
    private const int Block = 32;
    private readonly Curve curve;
    private readonly double dt;
    private int left;
    private double value, target, step, time;

    public CurveReader(Curve curve, int rate, double startTime = 0)
    {
        this.curve = curve;
        dt = 1.0 / rate;
        time = startTime;
        target = curve.At(time);
        value = target;
        step = 0;
        left = 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double Next()
    {
        if (left == 0)
        {
            // A constant curve never starts a block, so left stays 0 and each call returns here.
            if (curve.IsConstant) return target;
            // Restarts from the exact curve value, dropping rounding gathered by the 32 additions.
            // At a rate of 48000 a block spans about 0.67 ms, and bends inside it are flattened to
            // a line.
            value = target;
            time += Block * dt;
            target = curve.At(time);
            step = (target - value) / Block;
            left = Block;
        }
        left--;
        var v = value;
        value += step;
        return v;
    }
}

/// <summary>A value over time: points joined linearly, or geometrically for frequencies; held outside them.</summary>
internal sealed class Curve
{
    /// <summary>
    /// Pairs with values by index and must ascend, since At takes the first point not before t.
    /// Neither array may be empty.
    /// </summary>
    private readonly double[] times;
    private readonly double[] values;
    private readonly bool geometric;
    private readonly double period;

    public Curve(double[] times, double[] values, bool geometric, double period = 0)
    {
        this.times = times;
        this.values = values;
        // Geometric joins need a ratio and a power of the values, so a zero or negative value
        // switches the whole curve to linear.
        this.geometric = geometric && values.All(v => v > 0);
        this.period = period;
        IsConstant = values.Length == 1 || values.All(v => v == values[0]);
    }

    public static Curve Constant(double v) => new(new[] { 0.0 }, new[] { v }, false);

    public bool IsConstant { get; }
    public double First => values[0];
    public double Max => values.Max();
    public double Min => values.Min();

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double At(double t)
    {
        if (IsConstant) return values[0];
        // Floor also wraps negative times: with a period of 2, −0.5 reads at 1.5.
        if (period > 0) t -= period * Math.Floor(t / period);
        if (t <= times[0]) return values[0];
        for (var i = 1; i < times.Length; i++)
        {
            // Where two points share a time, that exact time gives the earlier value and anything
            // later moves on from the second, which makes a jump.
            if (t > times[i]) continue;
            var span = times[i] - times[i - 1];
            var u = span <= 0 ? 1 : (t - times[i - 1]) / span;
            // Halfway from 100 to 400 the geometric join gives 200, equal steps in pitch, and the
            // linear one 250.
            return geometric ? values[i - 1] * Math.Pow(values[i] / values[i - 1], u) : values[i - 1] + (values[i] - values[i - 1]) * u;
        }
        return values[^1];
    }

    /// <summary>The same curve multiplied by a factor.</summary>
    public Curve Scale(double k) => k == 1 ? this : new Curve(times, values.Select(v => v * k).ToArray(), geometric, period);

    /// <summary>The same curve, read modulo a period (continuous layers of a loop).</summary>
    public Curve Periodic(double p) => new(times, values, geometric, p);
}

/// <summary>Coloured noise sources.</summary>
internal struct NoiseSource
{
    private float b0, b1, b2, brown;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(ref Rng rng, int color)
    {
        // One draw is taken whatever the colour, so the choice of colour does not shift the random
        // sequence.
        var w = rng.Signed();
        switch (color)
        {
            case 1:
                // pink, after Kellet's three-pole approximation
                b0 = 0.99765f * b0 + w * 0.0990460f;
                b1 = 0.96300f * b1 + w * 0.2965164f;
                b2 = 0.57000f * b2 + w * 1.0526913f;
                return (b0 + b1 + b2 + w * 0.1848f) * 0.22f;
            case 2:
                // Dividing by 1.02 leaks the running sum: with input within ±1 it stays within ±1,
                // as (1 + 0.02) / 1.02 = 1.
                brown = (brown + 0.02f * w) / 1.02f;
                return brown * 3.5f;
            default:
                return w;
        }
    }
}

/// <summary>Band-limited corrections for saw and pulse edges.</summary>
internal static class PolyBlep
{
    /// <summary>
    /// Takes the phase t in 0..1 and its step per sample dt. The result rises from 0 to 1 in the
    /// last step before the wrap, restarts at −1 and returns to 0 one step after it; with dt 0.01,
    /// t = 0.005 gives −0.25.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double At(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
