using System.Runtime.CompilerServices;

namespace Homeward.Platform.Synthesis;

/// <summary>An effect on the whole mixed sound.</summary>
internal abstract class PostEffect
{
    /// <summary>Seconds the effect rings on after its input ends (added to one-shots).</summary>
    public virtual double Tail => 0;

    /// <summary>Whether a loop must be run through twice, so that the state at the seam is the looping one.</summary>
    public virtual bool HasState => true;

    public abstract void Process(Span<float> buf, bool loop);

    /// <summary>
    /// The cases must match Recipe.PostKinds: a kind listed there but not here would parse and then
    /// throw at this point.
    /// </summary>
    public static PostEffect Create(RecipeLine line, int rate) => line.Kind switch
    {
        "filter" => new FilterEffect(line, rate),
        "drive" => new DriveEffect(line.Number("amount", 2)),
        "reverb" => new ReverbEffect(line, rate),
        "echo" => new EchoEffect(line, rate),
        "wobble" => new WobbleEffect(line, rate),
        _ => throw new InvalidOperationException(line.Kind),
    };
}

internal sealed class FilterEffect : PostEffect
{
    /// <summary>
    /// Run in list order: high-pass, band-pass, low-pass. Each entry holds its filter by value,
    /// memory included.
    /// </summary>
    private readonly List<(Svf Filter, int Mode)> stages = new();

    public FilterEffect(RecipeLine line, int rate)
    {
        var res = line.Number("res", 0.707);
        var twice = line.Number("poles", 2) >= 4;
        // Adds nothing when the key is absent. With poles=4 the high-pass and low-pass are run
        // twice in series while the band-pass stays single, so hp=80 lp=4000 poles=4 makes four
        // stages.
        void Add(string key, int mode, double q)
        {
            if (line.Get(key) == null) return;
            for (var k = 0; k < (twice && mode != 1 ? 2 : 1); k++)
            {
                var f = new Svf();
                f.Set(line.Number(key, 1000), q, rate);
                stages.Add((f, mode));
            }
        }
        Add("hp", 2, res);
        Add("bp", 1, line.Number("q", 0.7));
        Add("lp", 0, res);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Process(Span<float> buf, bool loop)
    {
        for (var s = 0; s < stages.Count; s++)
        {
            var (filter, mode) = stages[s];
            for (var i = 0; i < buf.Length; i++) buf[i] = filter.Process(buf[i], mode);
            // Taking the entry apart copied the filter, so the advanced copy must be stored back;
            // otherwise the next call would start from stale memory.
            stages[s] = (filter, mode);
        }
    }
}

internal sealed class DriveEffect(double amount) : PostEffect
{
    public override bool HasState => false;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Process(Span<float> buf, bool loop)
    {
        // The floor keeps tanh(d) above zero, so norm stays finite. Dividing by tanh(d) maps an
        // input of 1 to 1 whatever the amount, while quieter samples are lifted: with amount 2,
        // 0.5 becomes about 0.79.
        var d = (float)Math.Max(0.01, amount);
        var norm = 1 / MathF.Tanh(d);
        for (var i = 0; i < buf.Length; i++) buf[i] = MathF.Tanh(d * buf[i]) * norm;
    }
}

/// <summary>A room: eight damped combs into four all-passes, mixed with the dry sound.</summary>
internal sealed class ReverbEffect : PostEffect
{
    /// <summary>
    /// Delays in samples at 44100 Hz, scaled to the actual rate: 1116 becomes 1214 at 48000. Their
    /// unequal lengths keep the echoes from falling together.
    /// </summary>
    private static readonly int[] CombLengths = { 1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617 };
    private static readonly int[] AllPassLengths = { 556, 441, 341, 225 };

    private readonly float[][] combs;
    private readonly float[] combStore;
    private readonly int[] combPos;
    private readonly float[][] allPasses;
    private readonly int[] allPassPos;
    private readonly float[] pre;
    private int prePos;
    private readonly float feedback, damp, mix;

    public ReverbEffect(RecipeLine line, int rate)
    {
        var scale = rate / 44100.0;
        var size = Math.Clamp(line.Number("size", 0.5), 0, 1);
        // Runs from 0.7 to 0.98. It must stay below 1, or the combs would never die away and the
        // logarithm in Tail would reach zero.
        feedback = (float)(0.7 + 0.28 * size);
        damp = (float)(Math.Clamp(line.Number("damp", 0.5), 0, 1) * 0.4);
        mix = (float)Math.Clamp(line.Number("mix", 0.25), 0, 1);
        combs = CombLengths.Select(l => new float[(int)(l * scale)]).ToArray();
        combStore = new float[combs.Length];
        combPos = new int[combs.Length];
        allPasses = AllPassLengths.Select(l => new float[(int)(l * scale)]).ToArray();
        allPassPos = new int[allPasses.Length];
        // At least one sample, since Process reads and writes this ring even with predelay=0.
        pre = new float[Math.Max(1, (int)(line.Number("predelay", 0.01) * rate))];
        // time for the combs to fall by 60 dB: three decades of their feedback over the mean comb delay
        Tail = Math.Min(4, 3 * (1400 / 44100.0) / -Math.Log10(feedback));
    }

    public override double Tail { get; }

    // the reverb's state lives in its delay lines, so a sound is processed in short pieces: the scratch stays
    // small instead of the length of a whole music track (which the shared pool would then keep for good)
    private const int Chunk = 8192;

    public override void Process(Span<float> buf, bool loop)
    {
        for (var start = 0; start < buf.Length; start += Chunk)
            ProcessChunk(buf.Slice(start, Math.Min(Chunk, buf.Length - start)));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ProcessChunk(Span<float> buf)
    {
        var n = buf.Length;
        var inputArray = Scratch.Rent(n);
        var wetArray = Scratch.Rent(n);
        var input = inputArray.AsSpan(0, n);
        var wet = wetArray.AsSpan(0, n);
        wet.Clear();
        for (var i = 0; i < n; i++)
        {
            input[i] = pre[prePos];
            pre[prePos] = buf[i] * 0.03f;
            if (++prePos == pre.Length) prePos = 0;
        }
        // the combs run side by side on the same input, so each can take the whole buffer in one tight pass
        for (var c = 0; c < combs.Length; c++)
        {
            var line = combs[c];
            var pos = combPos[c];
            var store = combStore[c];
            float keep = 1 - damp, d = damp, fb = feedback;
            for (var i = 0; i < n; i++)
            {
                var output = line[pos];
                store = output * keep + store * d;
                line[pos] = input[i] + store * fb;
                if (++pos == line.Length) pos = 0;
                wet[i] += output;
            }
            combPos[c] = pos;
            combStore[c] = store;
        }
        for (var a = 0; a < allPasses.Length; a++)
        {
            var line = allPasses[a];
            var pos = allPassPos[a];
            for (var i = 0; i < n; i++)
            {
                var delayed = line[pos];
                line[pos] = wet[i] + delayed * 0.5f;
                wet[i] = delayed - wet[i];
                if (++pos == line.Length) pos = 0;
            }
            allPassPos[a] = pos;
        }
        for (var i = 0; i < n; i++) buf[i] = buf[i] * (1 - mix) + wet[i] * mix;
        Scratch.Return(inputArray);
        Scratch.Return(wetArray);
    }
}

/// <summary>Repeats fading by the feedback, each darker than the last.</summary>
internal sealed class EchoEffect : PostEffect
{
    private readonly float[] line;
    private readonly float feedback, mix;
    private Svf tone;
    private int pos;

    public EchoEffect(RecipeLine recipeLine, int rate)
    {
        // The minimum time keeps the ring from being empty at ordinary sample rates.
        var time = Math.Max(0.01, recipeLine.Number("time", 0.3));
        line = new float[(int)(time * rate)];
        feedback = (float)Math.Clamp(recipeLine.Number("feedback", 0.35), 0, 0.95);
        mix = (float)Math.Clamp(recipeLine.Number("mix", 0.3), 0, 1);
        tone.Set(recipeLine.Number("lp", 4000), 0.707, rate);
        // Counts the repeats needed to fall 60 dB: the defaults give 0.3 * 3 / 0.456, about 1.97
        // s. The inner floor avoids the logarithm of zero, and feedback 0 then yields exactly one
        // delay time. The outer one keeps the divisor away from zero at high feedback.
        Tail = Math.Min(4, time * 3 / Math.Max(0.05, -Math.Log10(Math.Max(1e-3, feedback))));
    }

    public override double Tail { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Process(Span<float> buf, bool loop)
    {
        for (var i = 0; i < buf.Length; i++)
        {
            var delayed = line[pos];
            // Only the recirculated signal is filtered, so the first repeat is heard untouched and
            // each later one has been through the low-pass once more.
            line[pos] = buf[i] + tone.Process(delayed, 0) * feedback;
            pos = pos + 1 == line.Length ? 0 : pos + 1;
            buf[i] += delayed * mix;
        }
    }
}

/// <summary>Slow pitch wander from a moving delay, like a worn tape or a small speaker's motor.</summary>
internal sealed class WobbleEffect : PostEffect
{
    private readonly double rate, depth, sampleRate;

    public WobbleEffect(RecipeLine line, int sampleRate)
    {
        rate = line.Number("rate", 0.7);
        depth = line.Number("depth", 0.002);
        this.sampleRate = sampleRate;
    }

    /// <summary>
    /// Nothing is carried between calls, because a loop reads its own end directly through wrapped
    /// positions.
    /// </summary>
    public override bool HasState => false;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Process(Span<float> buf, bool loop)
    {
        // Output overwrites earlier positions that later samples still read, so the source must be
        // a copy.
        var input = buf.ToArray();
        var n = input.Length;
        // For a loop the rate is moved to a whole number of cycles, at least one: 0.7 Hz over 3 s
        // is 2.1 cycles, becomes 2, and so runs at about 0.667 Hz.
        var r = rate;
        // in a loop the wander must come round to where it began
        if (loop && r > 0) r = Math.Max(1, Math.Round(r * n / sampleRate)) * sampleRate / n;
        for (var i = 0; i < n; i++)
        {
            // The delay swings between 0.5 ms and 0.5 ms plus depth, so 0.5 to 2.5 ms by default.
            var delay = (0.0005 + depth * (0.5 + 0.5 * Math.Sin(2 * Math.PI * r * i / sampleRate))) * sampleRate;
            var pos = i - delay;
            // The remainder of a negative number is negative in C#, hence the added n: position
            // -50 in 1000 samples becomes 950. A one-shot has nothing before its start and gives
            // silence there.
            if (loop) pos = (pos % n + n) % n;
            else if (pos < 0)
            {
                buf[i] = 0;
                continue;
            }
            var i0 = (int)pos;
            var frac = (float)(pos - i0);
            var a = input[i0];
            var b = input[(i0 + 1) % n];
            buf[i] = a + (b - a) * frac;
        }
    }
}
