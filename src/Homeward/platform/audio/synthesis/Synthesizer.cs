using System.Runtime.CompilerServices;

namespace Homeward.Platform.Synthesis;

/// <summary>
/// Turns a sound recipe into mono samples: lays out its voices, renders and mixes them (in parallel for long
/// pieces), runs the whole-sound effects, removes DC and brings the result to the common loudness.
/// </summary>
public static class Synthesizer
{
    public const int SampleRate = 44100;

    /// <summary>Highest sample value: −1.5 dBFS, which stays under −1 dBFS after 16-bit rounding.</summary>
    public const float Ceiling = 0.8414f;

    /// <summary>Loudness every sound is brought to: gated RMS of −20 dBFS.</summary>
    public const double TargetRms = 0.1;

    // above this much voice work a sound is rendered in parallel stretches
    private const long ParallelWork = 1_500_000;
    private const int Stretches = 8;

    /// <summary>
    /// Reads and renders a recipe; errors are content errors naming the file and line. Work that someone waits
    /// for is <paramref name="urgent"/>; other renders (music) give way to it (<see cref="SynthesisGate"/>).
    /// </summary>
    public static float[] Render(string name, string text, bool urgent = true) => Render(Recipe.Parse(name, text), urgent);

    internal static float[] Render(Recipe recipe, bool urgent = true)
    {
        var source = recipe.Name + Recipe.Extension;
        try
        {
            return RenderChecked(recipe, urgent);
        }
        catch (FormatException e)
        {
            throw new ContentException(source, e.Message);
        }
    }

    private static float[] RenderChecked(Recipe recipe, bool urgent)
    {
        var voices = Expander.Expand(recipe);
        var loopSamples = recipe.Loop ? (int)Math.Round(recipe.Length!.Value * SampleRate) : 0;
        var crossFade = recipe.Loop ? Math.Min(recipe.CrossFade ?? 0.5, recipe.Length!.Value / 4) : 0;
        var renderer = new VoiceRenderer(recipe, crossFade);
        var sizes = new int[voices.Count];
        var starts = new int[voices.Count];
        long work = 0;
        var end = 0;
        for (var i = 0; i < voices.Count; i++)
        {
            try
            {
                sizes[i] = renderer.Measure(voices[i]);
            }
            catch (FormatException e)
            {
                throw new ContentException(recipe.Name + Recipe.Extension, e.Message, voices[i].Line.Line);
            }
            starts[i] = Math.Max(0, (int)Math.Round(voices[i].Start * SampleRate));
            work += sizes[i];
            end = Math.Max(end, starts[i] + sizes[i]);
        }

        var post = recipe.Post.Select(p => PostEffect.Create(p, SampleRate)).ToList();
        var postTail = post.Sum(p => p.Tail);
        var length = recipe.Loop ? loopSamples : end + (int)(postTail * SampleRate);
        if (!recipe.Loop && recipe.Length is { } fixedLength) length = Math.Max(length, (int)(fixedLength * SampleRate));
        var mix = new float[Math.Max(1, length)];

        var order = Enumerable.Range(0, voices.Count).OrderBy(i => starts[i]).ToArray();
        if (work < ParallelWork || order.Length < Stretches)
            return SynthesisGate.Run(urgent, () =>
            {
                RenderGroup(renderer, voices, order, starts, sizes, mix, loopSamples, recipe);
                return PostAndFinish(mix, post, recipe);
            });

        var groups = Split(order, sizes, work);
        var parts = new (int Offset, float[] Buffer)[groups.Count];
        Parallel.For(0, groups.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) }, g =>
        {
            var group = groups[g];
            var offset = group.Min(i => starts[i]);
            var span = group.Max(i => starts[i] + sizes[i]) - offset;
            var localStarts = starts.Select(s => s - offset).ToArray();
            parts[g] = SynthesisGate.Run(urgent, () =>
            {
                var local = new float[span];
                RenderGroup(renderer, voices, group, localStarts, sizes, local, 0, recipe);
                return (offset, local);
            });
        });
        foreach (var (offset, buffer) in parts) AddInto(mix, buffer, offset, loopSamples, 1f);
        return SynthesisGate.Run(urgent, () => PostAndFinish(mix, post, recipe));
    }

    private static float[] PostAndFinish(float[] mix, List<PostEffect> post, Recipe recipe)
    {
        foreach (var effect in post)
        {
            // a loop's end feeds its start: run the effect over the end first, so its state at the seam is the looping one
            if (recipe.Loop && effect.HasState)
            {
                var warm = Math.Min(mix.Length, (int)((effect.Tail + 0.5) * SampleRate));
                var scratch = Scratch.Rent(warm);
                mix.AsSpan(mix.Length - warm).CopyTo(scratch);
                effect.Process(scratch.AsSpan(0, warm), true);
                Scratch.Return(scratch);
            }
            effect.Process(mix, recipe.Loop);
        }
        return Finish(mix, recipe);
    }

    private static void RenderGroup(VoiceRenderer renderer, List<Voice> voices, IEnumerable<int> group, int[] starts, int[] sizes, float[] target, int loopSamples, Recipe recipe)
    {
        foreach (var i in group)
        {
            var buffer = Scratch.Rent(sizes[i]);
            try
            {
                var span = buffer.AsSpan(0, sizes[i]);
                renderer.Render(voices[i], span);
                AddInto(target, span, starts[i], loopSamples, (float)voices[i].AmpMul);
            }
            catch (FormatException e)
            {
                throw new ContentException(recipe.Name + Recipe.Extension, e.Message, voices[i].Line.Line);
            }
            finally
            {
                Scratch.Return(buffer);
            }
        }
    }

    /// <summary>Adds a buffer at an offset and level; in a loop whatever passes the end comes round to the start.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddInto(float[] target, ReadOnlySpan<float> source, int offset, int loopSamples, float gain)
    {
        if (loopSamples <= 0)
        {
            var n = Math.Min(source.Length, target.Length - offset);
            var dest = target.AsSpan(offset, Math.Max(0, n));
            for (var i = 0; i < dest.Length; i++) dest[i] += source[i] * gain;
            return;
        }
        var pos = offset % loopSamples;
        var k = 0;
        while (k < source.Length)
        {
            var run = Math.Min(source.Length - k, loopSamples - pos);
            var dest = target.AsSpan(pos, run);
            var from = source.Slice(k, run);
            for (var i = 0; i < run; i++) dest[i] += from[i] * gain;
            k += run;
            pos = 0;
        }
    }

    /// <summary>Contiguous runs of voices (in start order) of about equal work.</summary>
    private static List<int[]> Split(int[] order, int[] sizes, long work)
    {
        var groups = new List<int[]>();
        var current = new List<int>();
        long acc = 0;
        var share = work / Stretches + 1;
        foreach (var i in order)
        {
            current.Add(i);
            acc += sizes[i];
            if (acc >= share)
            {
                groups.Add(current.ToArray());
                current.Clear();
                acc = 0;
            }
        }
        if (current.Count > 0) groups.Add(current.ToArray());
        return groups;
    }

    // ---- clean-up and loudness ----

    private static float[] Finish(float[] x, Recipe recipe)
    {
        if (recipe.Loop) RemoveMean(x);
        else
        {
            BlockDc(x);
            x = Trim(x, recipe.Length);
        }
        Normalise(x);
        return x;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RemoveMean(float[] x)
    {
        double sum = 0;
        foreach (var v in x) sum += v;
        var mean = (float)(sum / x.Length);
        for (var i = 0; i < x.Length; i++) x[i] -= mean;
    }

    /// <summary>A gentle 10 Hz high-pass: nothing audible changes, the offset goes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BlockDc(float[] x)
    {
        var r = 1 - 2 * Math.PI * 10 / SampleRate;
        double prevIn = 0, prevOut = 0;
        for (var i = 0; i < x.Length; i++)
        {
            var y = x[i] - prevIn + r * prevOut;
            prevIn = x[i];
            prevOut = y;
            x[i] = (float)y;
        }
    }

    /// <summary>Cuts a one-shot after its last audible sample (or at its written length) and fades the cut.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Trim(float[] x, double? fixedLength)
    {
        var peak = Peak(x);
        if (peak <= 0) return x;
        int length;
        if (fixedLength is { } l) length = Math.Min(x.Length, (int)(l * SampleRate));
        else
        {
            var threshold = peak * 3e-4f;
            length = x.Length;
            while (length > 1 && Math.Abs(x[length - 1]) < threshold) length--;
            length = Math.Min(x.Length, length + (int)(0.005 * SampleRate));
        }
        var result = x.AsSpan(0, length).ToArray();
        var fade = Math.Min(length, (int)(0.008 * SampleRate));
        for (var i = 0; i < fade; i++) result[length - 1 - i] *= (float)Math.Sin(Math.PI / 2 * i / fade);
        return result;
    }

    /// <summary>Brings the gated loudness to the target; peaks beyond the ceiling are rounded off softly.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Normalise(float[] x)
    {
        var loudness = GatedRms(x);
        var peak = Peak(x);
        if (loudness <= 0 || peak <= 0) return;
        // allow up to 4 dB of soft limiting on sharp transients, never more
        var gain = (float)Math.Min(TargetRms / loudness, Ceiling * 1.6 / peak);
        const float Knee = Ceiling * 0.6f;
        const float Room = Ceiling - Knee;
        for (var i = 0; i < x.Length; i++)
        {
            var v = x[i] * gain;
            var a = Math.Abs(v);
            if (a > Knee) v = Math.Sign(v) * (Knee + Room * MathF.Tanh((a - Knee) / Room));
            x[i] = v;
        }
    }

    /// <summary>RMS over the 50 ms blocks within 20 dB of the loudest block.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static double GatedRms(ReadOnlySpan<float> x)
    {
        var block = SampleRate / 20;
        var count = Math.Max(1, (x.Length + block - 1) / block);
        var energies = new double[count];
        for (var b = 0; b < count; b++)
        {
            var from = b * block;
            var to = Math.Min(x.Length, from + block);
            double sum = 0;
            for (var i = from; i < to; i++) sum += x[i] * (double)x[i];
            energies[b] = to > from ? sum / (to - from) : 0;
        }
        var max = energies.Max();
        if (max <= 0) return 0;
        var gate = max * 0.01;
        var kept = energies.Where(e => e >= gate).ToArray();
        return Math.Sqrt(kept.Average());
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Peak(ReadOnlySpan<float> x)
    {
        var peak = 0f;
        foreach (var v in x) peak = Math.Max(peak, Math.Abs(v));
        return peak;
    }
}
