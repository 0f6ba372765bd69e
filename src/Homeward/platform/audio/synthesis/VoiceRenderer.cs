/*
 * Turns a parsed sound line into samples in three stages: a source fills the voice's duration, an
 * envelope shapes it, then filters, drive and an end fade run over the whole buffer. Measure comes
 * first, because it sizes the buffer and stores the ring-out that follows the duration; Render
 * then picks the source by the line's kind. Voices are either notes, which get an envelope and a
 * faded tail, or continuous layers, whose curves and rates are fitted to the loop and whose ends
 * are faded for overlapping. Settings pass through small helpers that turn keys into seconds,
 * pairs or curves. Only the recipe, loop length and crossfade are kept between calls.
 */
using System.Runtime.CompilerServices;

namespace Homeward.Platform.Synthesis;

/// <summary>Renders one voice: its source, envelope, filters and drive.</summary>
internal sealed class VoiceRenderer
{
    private const int Rate = Synthesizer.SampleRate;
    /// <summary>
    /// Natural log of 1000. A level multiplied by exp(-Ln1000 * t / T) has fallen by 60 dB at t =
    /// T, which is what a decay time means throughout this class.
    /// </summary>
    private const double Ln1000 = 6.907755;

    private readonly Recipe recipe;
    private readonly double loopLength;
    private readonly double crossFade;

    public VoiceRenderer(Recipe recipe, double crossFade)
    {
        this.recipe = recipe;
        // A looping recipe must have a length, otherwise .Value throws here. Zero for other
        // recipes is harmless because loopLength is only read for continuous voices.
        loopLength = recipe.Loop ? recipe.Length!.Value : 0;
        this.crossFade = crossFade;
    }

    /// <summary>Fixes the voice's ring-out and returns the samples it needs.</summary>
    public int Measure(Voice v)
    {
        // The extra crossfade past the loop's end is the stretch SeamFade fades out. Tail is left
        // untouched on this path.
        if (v.Continuous) return (int)Math.Ceiling((loopLength + crossFade) * Rate);
        var ring = 0.0;
        var line = v.Line;
        var q = line.Number("q", 2);
        // A resonance at f with quality q dies away as exp(-pi * f * t / q), so it takes Ln1000 *
        // q / (pi * f) seconds to drop 60 dB: q = 2 at 1000 Hz gives about 4.4 ms. The curve's
        // lowest frequency rings longest, so that one counts, floored at 20 Hz. The longest ring
        // wins; they are not summed.
        foreach (var key in new[] { "bp", "bp2", "bp3" })
            if (line.Get(key) != null) ring = Math.Max(ring, Ln1000 * q / (Math.PI * Math.Max(20, FrequencyCurve(v, key, v.Dur).Min)));
        // Low-pass and high-pass add ring time only when res is above 1; the default of 0.707 adds
        // none.
        var res = line.Number("res", 0.707);
        foreach (var key in new[] { "lp", "hp" })
            if (line.Get(key) != null && res > 1) ring = Math.Max(ring, Ln1000 * res / (Math.PI * Math.Max(20, FrequencyCurve(v, key, v.Dur).Min)));
        ring += line.Number("ring", 0);
        // The clamp keeps the tail between 2 ms and 4 s, whatever the filters and the line's own
        // ring ask for.
        v.Tail = (int)(Math.Clamp(ring, 0.002, 4) * Rate);
        return (int)Math.Ceiling(v.Dur * Rate) + v.Tail;
    }

    /// <summary>
    /// Writes the voice into <paramref name="buf"/>, as long as <see cref="Measure"/> said; the caller applies
    /// the voice's level (<see cref="Voice.AmpMul"/>) when it mixes the buffer in.
    /// </summary>
    public void Render(Voice v, Span<float> buf)
    {
        var line = v.Line;
        // The first n samples belong to the source and envelope. Whatever follows in a note's
        // buffer is ring-out, filled only by the filters' memory.
        var n = v.Continuous ? buf.Length : Math.Min(buf.Length, (int)Math.Ceiling(v.Dur * Rate));
        // sources write their stretch; additive ones add into it, and the ring-out must start silent
        if (line.Kind == "partials") buf.Clear();
        else buf[n..].Clear();
        // Seeding from the voice makes its random choices repeatable. The order of draws is
        // therefore part of the sound: adding or moving one changes every later value.
        var rng = new Rng(v.Seed);
        switch (line.Kind)
        {
            case "tone": Tone(v, buf[..n], ref rng); break;
            case "partials": Partials(v, buf[..n], ref rng); break;
            case "noise": Noise(v, buf[..n], ref rng); break;
            case "crackle": Crackle(v, buf[..n], ref rng); break;
            case "pluck": Pluck(v, buf[..n], ref rng); break;
        }
        // Partials and pluck already decay inside the source, so the flag stops the envelope from
        // applying the decay a second time.
        if (!v.Continuous) Envelope(v, buf[..n], line.Kind is "partials" or "pluck");
        else AmplitudeOnly(v, buf);
        // Filtering covers the whole buffer and comes after the envelope, so resonances can ring
        // on into the silent tail instead of being cut off at the note's end.
        Filters(v, buf);
        var drive = line.Number("drive", 0);
        if (drive > 0)
        {
            // Dividing by tanh(drive) keeps full scale at full scale while lifting quieter
            // samples: with drive 2, an input of 1 stays 1 and 0.5 becomes about 0.79.
            var norm = (float)(1 / Math.Tanh(drive));
            var d = (float)drive;
            for (var i = 0; i < buf.Length; i++) buf[i] = MathF.Tanh(d * buf[i]) * norm;
        }
        // Two stretches of noise do not line up in phase as a loop-fitted tone does, so they need
        // a different fade law.
        if (v.Continuous) SeamFade(buf, line.Kind is "noise" or "crackle");
        else
        {
            // whatever still rings when the tail runs out is faded, not cut
            var fade = Math.Min(buf.Length, (int)(0.003 * Rate));
            for (var i = 0; i < fade; i++) buf[buf.Length - 1 - i] *= i / (float)fade;
        }
    }

    // ---- sources ----

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Tone(Voice v, Span<float> buf, ref Rng rngRef)
    {
        // A local function cannot capture a ref parameter, so Modulation draws from this local
        // variable. Render takes no further draws after the source returns.
        var rng = rngRef;
        var line = v.Line;
        var wave = line.Word("wave", "sine") switch
        {
            "sine" => 0,
            "tri" => 1,
            "saw" => 2,
            "square" => 3,
            "pulse" => 4,
            var w => throw new ContentException(recipe.Name + Recipe.Extension, $"unknown wave '{w}'", line.Line),
        };
        // Order matters: Quantised adjusts only a constant pitch, then Periodic fits the curve to
        // the loop. For notes both return the curve unchanged.
        var freq = new CurveReader(Periodic(v, Quantised(v, FrequencyCurve(v, "freq", CurveSpan(v), 440))), Rate);
        var width = new CurveReader(Periodic(v, AmountCurve(v, "width", CurveSpan(v), 0.5)), Rate);
        var (vibRate, vibDepth) = Pair(line, "vibrato");
        vibRate = QuantisedRate(v, vibRate);
        var jitter = line.Number("jitter", 0);
        var jitterRate = line.Number("jitterrate", 8);
        var phase = line.Number("phase", 0);
        var pitch = v.PitchMul;
        // ln(2) / 12, so exp(Semitone * m) is a shift of m semitones; m = 12 gives a factor of 2.
        const double Semitone = 0.057762265;
        const int Block = 32;
        // vibrato and jitter move slowly, so they are worked out per block and glided between
        double jitterNow = 0, jitterStep = 0;
        var jitterLeft = 0;
        var jitterSpan = Math.Max(1, (int)(Rate / jitterRate));
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        double Modulation(int i)
        {
            // Each call moves the jitter on by one block, so it must be called once per block and
            // in order. The vibrato part depends only on i.
            var m = 0.0;
            if (vibDepth != 0) m += vibDepth * Math.Sin(2 * Math.PI * vibRate * i / Rate);
            if (jitter != 0)
            {
                if (jitterLeft <= 0)
                {
                    // When the span runs out, a new random target is drawn and the step is set to
                    // reach it over about jitterSpan samples, giving a wandering line rather than
                    // jumps.
                    jitterStep = (jitter * rng.Signed() - jitterNow) / jitterSpan;
                    jitterLeft = jitterSpan;
                }
                jitterNow += jitterStep * Block;
                jitterLeft -= Block;
                m += jitterNow;
            }
            return m == 0 ? 1 : Math.Exp(Semitone * m);
        }
        var modulated = vibDepth != 0 || jitter != 0;
        var modNow = modulated ? Modulation(0) : 1;
        for (var i0 = 0; i0 < buf.Length; i0 += Block)
        {
            var end = Math.Min(buf.Length, i0 + Block);
            var modNext = modulated ? Modulation(end) : 1;
            var modStep = (modNext - modNow) / Block;
            var mod = modNow;
            for (var i = i0; i < end; i++)
            {
                // dt is the phase advance in cycles per sample. The cap just under half a cycle
                // keeps the pitch below the Nyquist limit and lets a single subtraction below wrap
                // the phase.
                var dt = Math.Min(freq.Next() * pitch * mod / Rate, 0.49);
                mod += modStep;
                float s;
                switch (wave)
                {
                    case 0:
                        s = MathF.Sin((float)(2 * Math.PI * phase));
                        break;
                    case 1:
                        s = (float)(4 * Math.Abs(phase - 0.5) - 1);
                        break;
                    case 2:
                        // The ramp jumps from 1 to -1 when the phase wraps; the PolyBLEP term
                        // rounds that step to reduce aliasing.
                        s = (float)(2 * phase - 1 - PolyBlep.At(phase, dt));
                        break;
                    default:
                        var w = wave == 3 ? 0.5 : Math.Clamp(width.Next(), 0.02, 0.98);
                        var shifted = phase - w;
                        if (shifted < 0) shifted += 1;
                        // There are two edges per cycle, at phase 0 and at w, each with its own
                        // correction. Subtracting 2w - 1 removes the average level: with w = 0.25
                        // the levels are 1.5 and -0.5, which average to zero over the cycle.
                        s = (float)((phase < w ? 1 : -1) + PolyBlep.At(phase, dt) - PolyBlep.At(shifted, dt) - (2 * w - 1));
                        break;
                }
                buf[i] = s;
                phase += dt;
                if (phase >= 1) phase -= 1;
            }
            modNow = modNext;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Partials(Voice v, Span<float> buf, ref Rng rng)
    {
        var line = v.Line;
        var baseFreq = Periodic(v, Quantised(v, FrequencyCurve(v, "freq", CurveSpan(v), 440)));
        var stretch = line.Number("stretch", 0);
        double[] ratios;
        if (line.Get("ratios")?.List is { } r) ratios = r;
        else
        {
            var count = (int)line.Number("harmonics", 8);
            // Stretch pushes higher partials sharp, more so the higher they are: with stretch
            // 0.001 the tenth lands at 10 * sqrt(1.1), about 10.49 times the base instead of 10.
            ratios = Enumerable.Range(1, Math.Max(1, count)).Select(k => k * Math.Sqrt(1 + stretch * k * k)).ToArray();
        }
        var rolloff = line.Number("rolloff", 1);
        var gains = line.Get("gains")?.List ?? ratios.Select((_, k) => 1 / Math.Pow(k + 1, rolloff)).ToArray();
        var decay = line.Get("decay") != null ? Time(v, "decay", 0) : double.PositiveInfinity;
        var tilt = line.Number("decaytilt", 0.5);
        // Higher ratios die sooner: with a tilt of 0.5, ratio 4 gets half the base decay time.
        // Without a decay key the times are infinite, which turns into a factor of 1 below.
        var decays = line.Get("decays")?.List ?? ratios.Select(k => decay / Math.Pow(k, tilt)).ToArray();
        var detune = line.Number("detune", 0);
        // Decay waits for attack and hold to pass, matching decayStart in Envelope, which leaves
        // the decay to this method.
        var start = (int)((Time(v, "attack", 0.002) + Time(v, "hold", 0)) * Rate);
        var pitch = v.PitchMul;
        var constant = baseFreq.IsConstant;
        const int Block = 32;
        for (var p = 0; p < ratios.Length; p++)
        {
            var ratio = ratios[p] * (detune != 0 ? Math.Pow(2, detune * rng.Signed() / 1200) : 1) * pitch;
            var gain = (float)(p < gains.Length ? gains[p] : 0);
            // Skips silent partials and those that would reach 45% of the sample rate at the
            // curve's highest pitch, close to the aliasing limit. A skipped partial has used its
            // detune draw but not its phase draw.
            if (gain == 0 || baseFreq.Max * ratio >= Rate * 0.45) continue;
            // A short decays list repeats its last entry, whereas a short gains list silences the
            // partials beyond it.
            var d = p < decays.Length ? decays[p] : decays[^1];
            var decayPerSample = double.IsFinite(d) && d > 0 ? Math.Exp(-Ln1000 / (d * Rate)) : 1.0;
            var phase0 = 2 * Math.PI * rng.Next();
            double x = Math.Cos(phase0), y = Math.Sin(phase0);
            double c = 0, s = 0;
            var env = 1.0;
            for (var i0 = 0; i0 < buf.Length; i0 += Block)
            {
                // The sine comes from turning the point (x, y) by a fixed angle per sample, so
                // sine and cosine are needed only when the angle changes: once for a steady pitch,
                // every 32 samples for a moving one.
                if (i0 == 0 || !constant)
                {
                    var w = 2 * Math.PI * baseFreq.At((double)i0 / Rate) * ratio / Rate;
                    c = Math.Cos(w);
                    s = Math.Sin(w);
                    // renormalise the rotation so long notes do not drift in level
                    var m = 1 / Math.Sqrt(x * x + y * y);
                    x *= m;
                    y *= m;
                }
                var end = Math.Min(buf.Length, i0 + Block);
                for (var i = i0; i < end; i++)
                {
                    var nx = c * x - s * y;
                    y = s * x + c * y;
                    x = nx;
                    buf[i] += (float)(y * env) * gain;
                    if (i >= start) env *= decayPerSample;
                }
                // Below 1e-5 (-100 dB) the partial is dropped. The rest of its stretch can be left
                // alone because this source only adds to a cleared buffer.
                if (env < 1e-5) break;
                // A steady pitch skips the renormalising above after its first block, so it is
                // done here every 1024 samples.
                if (constant && (i0 & 1023) == 0)
                {
                    var m = 1 / Math.Sqrt(x * x + y * y);
                    x *= m;
                    y *= m;
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Noise(Voice v, Span<float> buf, ref Rng rng)
    {
        // The color is resolved before the loop, so an unknown one throws before any sample is
        // written.
        var color = v.Line.Word("color", "white") switch
        {
            "white" => 0,
            "pink" => 1,
            "brown" => 2,
            var c => throw new ContentException(recipe.Name + Recipe.Extension, $"unknown color '{c}'", v.Line.Line),
        };
        var source = new NoiseSource();
        for (var i = 0; i < buf.Length; i++) buf[i] = source.Next(ref rng, color);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Crackle(Voice v, Span<float> buf, ref Rng rng)
    {
        var line = v.Line;
        var rate = new CurveReader(Periodic(v, AmountCurve(v, "rate", CurveSpan(v), 50)), Rate);
        var regular = Math.Clamp(line.Number("regular", 0), 0, 1);
        var width = Math.Max(1.0 / Rate, Time(v, "width", 0.0004));
        var spread = Math.Clamp(line.Number("spread", 0.7), 0, 1);
        // Each click falls to about 37% after width seconds. Width is at least one sample, which
        // keeps the exponent finite.
        var decay = (float)Math.Exp(-1 / (width * Rate));
        var y = 0f;
        // Counts samples to the next click. Irregular crackle starts a random part of the way into
        // a gap; fully regular crackle clicks on the first sample.
        var countdown = regular < 1 ? Rate / Math.Max(0.01, rate.Next()) * rng.Next() : 0.0;
        for (var i = 0; i < buf.Length; i++)
        {
            var r = Math.Max(0.01, rate.Next());
            countdown -= 1;
            if (countdown <= 0)
            {
                var level = 1 - spread * rng.Next();
                // Added rather than assigned, so a click that lands on the remains of another
                // builds on it.
                y += (float)(rng.Signed() < 0 ? -level : level);
                // Blends an even gap with an exponentially distributed one of the same mean, Rate
                // / r samples. A draw of 0.5 with regular = 0 gives 0.69 of the mean gap; regular
                // = 1 gives exactly the mean. Adding to countdown carries the fraction of a sample
                // over, so the rate does not drift. The draw must stay below 1, since the log of 0
                // is infinite.
                countdown += Rate / r * (regular + (1 - regular) * -Math.Log(1 - rng.Next()));
            }
            buf[i] = y;
            y *= decay;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Pluck(Voice v, Span<float> buf, ref Rng rng)
    {
        var line = v.Line;
        // Only the first point of the pitch curve is used, so a plucked note does not glide.
        var f = Math.Clamp(FrequencyCurve(v, "freq", v.Dur, 220).First * v.PitchMul, 20, Rate * 0.2);
        var decay = Time(v, "decay", 1.5);
        var bright = Math.Clamp(line.Number("bright", 0.5), 0, 1);
        var period = Rate / f;
        // The ring is longer than one period, so both samples read for interpolation are still
        // there when the write position comes round.
        var size = (int)period + 3;
        var delay = new float[size];
        // the string starts as a burst of noise, darker for a softer pluck
        var lp = 0f;
        var smooth = (float)(0.15 + 0.85 * bright);
        for (var i = 0; i < size; i++)
        {
            lp += smooth * (rng.Signed() - lp);
            delay[i] = lp;
        }
        // The string passes through the loop f times a second, so this loss per pass adds up to
        // -60 dB after decay seconds: 1.5 s at 220 Hz is 330 passes at about 0.979 each.
        var loss = Math.Pow(10, -3 / (decay * f));
        // Share of the next older sample mixed in on each pass, from 0.5 (dull) down to 0.1
        // (bright). The averaging wears down high harmonics faster than low ones.
        var blend = 0.5 * (1 - bright * 0.8);
        var write = 0;
        var readOffset = period;
        for (var i = 0; i < buf.Length; i++)
        {
            // The period is rarely a whole number of samples, so the read position is fractional
            // and the value is interpolated between two neighbours; rounding it would put the
            // string out of tune.
            var readPos = write - readOffset;
            if (readPos < 0) readPos += size;
            var i0 = (int)readPos;
            var frac = readPos - i0;
            var a = delay[i0];
            var b = delay[i0 + 1 == size ? 0 : i0 + 1];
            var sample = a + (b - a) * frac;
            var prev = delay[i0 == 0 ? size - 1 : i0 - 1];
            var next = (float)(loss * ((1 - blend) * sample + blend * prev));
            buf[i] = (float)sample;
            delay[write] = next;
            if (++write == size) write = 0;
        }
    }

    // ---- shaping ----

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Envelope(Voice v, Span<float> buf, bool sourceDecays)
    {
        var attack = Time(v, "attack", 0.002);
        var hold = Time(v, "hold", 0);
        var decay = sourceDecays ? 0 : Time(v, "decay", 0);
        // Release takes at most half the note, so a short note still has a part before its
        // fade-out.
        var release = Math.Min(Time(v, "release", 0.004), v.Dur / 2);
        var amp = new CurveReader(AmountCurve(v, "amp", v.Dur, 1), Rate);
        var (amRate, amDepth) = Pair(v.Line, "am");
        var attackN = attack * Rate;
        var decayStart = (attack + hold) * Rate;
        var decayK = decay > 0 ? Math.Exp(-Ln1000 / (decay * Rate)) : 1;
        var releaseStart = (v.Dur - release) * Rate;
        var releaseN = release * Rate;
        var d = 1.0;
        var amStep = 2 * Math.PI * amRate / Rate;
        for (var i = 0; i < buf.Length; i++)
        {
            var e = amp.Next();
            // With no attack, attackN is 0 and the test never passes, so there is no division by
            // zero.
            if (i < attackN) e *= i / attackN;
            if (i >= decayStart)
            {
                e *= d;
                d *= decayK;
            }
            // Falls linearly to reach zero at the note's end, counted back from Dur rather than
            // from the end of the buffer.
            if (i > releaseStart) e *= Math.Max(0, (v.Dur * Rate - i) / releaseN);
            // Gain starts at 1 and dips to 1 - amDepth once per cycle, so depth 0.5 swings between
            // full and half level.
            if (amDepth != 0) e *= 1 - amDepth * (0.5 - 0.5 * MathF.Cos((float)(amStep * i)));
            buf[i] = (float)(buf[i] * e);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AmplitudeOnly(Voice v, Span<float> buf)
    {
        var amp = new CurveReader(Periodic(v, AmountCurve(v, "amp", loopLength, 1)), Rate);
        var (amRate, amDepth) = Pair(v.Line, "am");
        // A whole number of tremolo cycles per loop gives the same gain at both sides of the seam.
        amRate = QuantisedRate(v, amRate);
        for (var i = 0; i < buf.Length; i++)
        {
            var e = amp.Next();
            if (amDepth != 0) e *= 1 - amDepth * (0.5 - 0.5 * Math.Cos(2 * Math.PI * amRate * i / Rate));
            buf[i] = (float)(buf[i] * e);
        }
    }

    private void Filters(Voice v, Span<float> buf)
    {
        var line = v.Line;
        var res = line.Number("res", 0.707);
        var q = line.Number("q", 2);
        // One pass is a two-pole filter, so four poles or more means running it twice. This
        // applies to hp and lp, not to the bands.
        var poles = (int)line.Number("poles", 2) >= 4 ? 2 : 1;
        var span = CurveSpan(v);
        if (line.Get("hp") != null)
            for (var k = 0; k < poles; k++) Filter(buf, Periodic(v, FrequencyCurve(v, "hp", span)), res, 2);
        var bands = new[] { "bp", "bp2", "bp3" }.Where(b => line.Get(b) != null).ToArray();
        if (bands.Length == 1) Filter(buf, Periodic(v, FrequencyCurve(v, bands[0], span)), q, 1);
        else if (bands.Length > 1)
        {
            // Several bands work in parallel: each filters its own copy of the dry signal and the
            // results are summed. Running them one after another would leave only what all of them
            // let through.
            var dry = Scratch.Rent(buf.Length);
            var band = Scratch.Rent(buf.Length);
            try
            {
                buf.CopyTo(dry);
                buf.Clear();
                foreach (var b in bands)
                {
                    var work = band.AsSpan(0, buf.Length);
                    dry.AsSpan(0, buf.Length).CopyTo(work);
                    Filter(work, Periodic(v, FrequencyCurve(v, b, span)), q, 1);
                    for (var i = 0; i < buf.Length; i++) buf[i] += work[i];
                }
            }
            finally
            {
                Scratch.Return(dry);
                Scratch.Return(band);
            }
        }
        if (line.Get("lp") != null)
            for (var k = 0; k < poles; k++) Filter(buf, Periodic(v, FrequencyCurve(v, "lp", span)), res, 0);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Filter(Span<float> buf, Curve cutoff, double q, int mode)
    {
        // Each call starts with fresh filter state, so a second pass or another band inherits
        // nothing from the one before.
        var svf = new Svf();
        svf.Set(cutoff.At(0), q, Rate);
        const int Block = 32;
        for (var i0 = 0; i0 < buf.Length; i0 += Block)
        {
            // A moving cutoff is updated every 32 samples; a constant one keeps the setting made
            // before the loop.
            if (!cutoff.IsConstant) svf.Set(cutoff.At((double)i0 / Rate), q, Rate);
            var end = Math.Min(buf.Length, i0 + Block);
            for (var i = i0; i < end; i++) buf[i] = svf.Process(buf[i], mode);
        }
    }

    /// <summary>Fades a continuous layer in over the crossfade and out over the same stretch past the loop's end.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SeamFade(Span<float> buf, bool uncorrelated)
    {
        var x = (int)(crossFade * Rate);
        var l = (int)Math.Round(loopLength * Rate);
        for (var i = 0; i < x && l + i < buf.Length; i++)
        {
            var u = (i + 0.5) / x;
            // Laid over each other, the two ends keep a steady loudness. In-phase material uses
            // gains that sum to 1 (0.25 and 0.75 at u = 0.25); noise uses gains whose squares sum
            // to 1 (0.38 and 0.92).
            var fadeIn = uncorrelated ? Math.Sin(Math.PI / 2 * u) : u;
            var fadeOut = uncorrelated ? Math.Cos(Math.PI / 2 * u) : 1 - u;
            buf[i] *= (float)fadeIn;
            buf[l + i] *= (float)fadeOut;
        }
        // Measure rounds up while x is truncated and l rounded, so a stray sample may lie past the
        // fade; it is silenced.
        for (var i = l + x; i < buf.Length; i++) buf[i] = 0;
    }

    // ---- values ----

    private double CurveSpan(Voice v) => v.Continuous ? loopLength : v.Dur;

    private Curve Periodic(Voice v, Curve c) => v.Continuous ? c.Periodic(loopLength) : c;

    /// <summary>A steady pitch in a loop is nudged to a whole number of cycles, so the seam is in phase.</summary>
    private Curve Quantised(Voice v, Curve c)
    {
        if (!v.Continuous || !c.IsConstant) return c;
        // A pitch of 110.3 Hz in a 4 s loop makes 441.2 cycles, rounded to 441, or 110.25 Hz.
        // PitchMul is included for the rounding and divided out again because the source
        // multiplies it in later.
        var cycles = Math.Max(1, Math.Round(c.First * v.PitchMul * loopLength));
        return Curve.Constant(cycles / loopLength / v.PitchMul);
    }

    /// <summary>
    /// Like Quantised, but for modulation rates: 0.3 Hz in a 4 s loop becomes one cycle, 0.25 Hz.
    /// Zero or less passes through, so a switched-off effect stays off.
    /// </summary>
    private double QuantisedRate(Voice v, double rate) =>
        !v.Continuous || rate <= 0 ? rate : Math.Max(1, Math.Round(rate * loopLength)) / loopLength;

    private static (double, double) Pair(RecipeLine line, string key)
    {
        // A missing key gives a depth of 0, which callers take as the effect being off.
        if (line.Get(key) is not { } p) return (0, 0);
        if (p.List is not { Length: 2 } l) throw new FormatException($"{key} needs RATE,DEPTH");
        return (l[0], l[1]);
    }

    private double Time(Voice v, string key, double fallback)
    {
        var p = v.Line.Get(key);
        if (p == null) return fallback;
        var point = p.Points.Length == 1 ? p.Points[0] : throw new ContentException(recipe.Name + Recipe.Extension, $"{key} must be one value", v.Line.Line);
        // A relative time is a fraction of the note's length: 0.5 on a 0.4 s note is 0.2 s. Other
        // values are already in seconds.
        return point.Relative ? point.Value * v.NoteLen : point.Value;
    }

    /// <summary>
    /// Relative points multiply the note's frequency, so 2 on a 440 Hz note means 880 Hz.
    /// </summary>
    private Curve FrequencyCurve(Voice v, string key, double span, double fallback = 1000) => BuildCurve(v, key, span, fallback, geometric: true, relativeTo: v.NoteFreq);

    private Curve AmountCurve(Voice v, string key, double span, double fallback) => BuildCurve(v, key, span, fallback, geometric: false, relativeTo: 1);

    private Curve BuildCurve(Voice v, string key, double span, double fallback, bool geometric, double relativeTo)
    {
        var p = v.Line.Get(key);
        if (p == null) return Curve.Constant(fallback);
        if (p.Points.Length == 0) throw new ContentException(recipe.Name + Recipe.Extension, $"{key} needs a number or a curve, not '{p.Text}'", v.Line.Line);
        var n = p.Points.Length;
        var times = new double[n];
        var values = new double[n];
        for (var i = 0; i < n; i++)
        {
            var pt = p.Points[i];
            // A point's time is a fraction of the span if relative, or seconds as given. Points
            // without a time are spread evenly by index: three over 2 s fall at 0, 1 and 2. A lone
            // point sits at 0, which also avoids dividing by n - 1 = 0.
            times[i] = pt.Time is { } t ? (pt.TimeRelative ? t * span : t) : n == 1 ? 0 : span * i / (n - 1);
            // Without a note frequency a relative pitch has nothing to scale, so it is rejected.
            // Amount curves pass 1 and cannot fail here.
            if (pt.Relative && relativeTo <= 0)
                throw new ContentException(recipe.Name + Recipe.Extension, $"{key}={p.Text} is relative but no note is given", v.Line.Line);
            values[i] = pt.Relative ? pt.Value * relativeTo : pt.Value;
        }
        return new Curve(times, values, geometric);
    }
}
