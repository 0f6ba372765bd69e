/*
 * Turns a parsed recipe into a flat list of voices, each with its own start, length, pitch, level
 * and seed. The static Expand makes one expander per recipe and walks the layers in order: a seq
 * line goes to ExpandSequence, a line named after a definition expands that definition's body, and
 * other lines end in AddVoice. Position, note and multipliers travel down the recursion in a
 * Context, while the voice list and the random generator are shared, so the order of lines and
 * draws affects the result. The recipe must have come through Recipe.Parse, whose checks the
 * definition lookups and the loop length rely on.
 */
namespace Homeward.Platform.Synthesis;

/// <summary>One sounding layer placed in time, after definitions, repetitions and note sequences are unfolded.</summary>
internal sealed class Voice
{
    public required RecipeLine Line { get; init; }
    public double Start { get; init; }
    public double Dur { get; set; }
    /// <summary>
    /// Zero when the voice was not reached through a note; NoteLen likewise.
    /// </summary>
    public double NoteFreq { get; init; }
    public double NoteLen { get; init; }
    public double PitchMul { get; init; } = 1;
    public double AmpMul { get; init; } = 1;
    /// <summary>
    /// Differs from voice to voice, so repeated hits of one noise layer need not sound identical.
    /// </summary>
    public ulong Seed { get; init; }

    /// <summary>Runs for the whole of a loop and is crossfaded with itself at the seam.</summary>
    public bool Continuous { get; set; }

    /// <summary>Samples after the layer's end in which its filters still ring.</summary>
    public int Tail { get; set; }
}

/// <summary>Unfolds a recipe into voices.</summary>
internal sealed class Expander
{
    /// <summary>
    /// Layers start at depth 0, so depth 8 still expands and depth 9 throws; this is what stops a
    /// definition that uses itself.
    /// </summary>
    private const int MaxDepth = 8;
    private readonly Recipe recipe;
    private readonly string source;
    private readonly List<Voice> voices = new();
    private Rng rng;

    private Expander(Recipe recipe, string source)
    {
        this.recipe = recipe;
        this.source = source;
        rng = new Rng(recipe.Seed);
    }

    /// <summary>
    /// Immutable and passed by value, so one line cannot disturb its siblings. Offset is absolute
    /// seconds, and the two multipliers build up through nested definitions.
    /// </summary>
    private readonly record struct Context(double Offset, double NoteFreq, double NoteLen, double PitchMul, double AmpMul);

    public static List<Voice> Expand(Recipe recipe)
    {
        var e = new Expander(recipe, recipe.Name + Recipe.Extension);
        foreach (var line in recipe.Layers) e.Expand(line, new Context(0, 0, 0, 1, 1), 0);
        return e.voices;
    }

    private void Expand(RecipeLine line, Context ctx, int depth)
    {
        if (depth > MaxDepth) throw Error(line, "definitions nest too deep (does one use itself?)");
        if (line.Kind == "seq")
        {
            ExpandSequence(line, ctx, depth);
            return;
        }
        // The cast drops the fraction, so count=2.9 plays twice; zero or less adds nothing.
        var count = (int)Number(line, "count", 1);
        var every = Time(line, "every", 0, ctx);
        var accel = Number(line, "accel", 1);
        var fade = Number(line, "fade", 1);
        var timing = Time(line, "timing", 0, ctx);
        var vary = Number(line, "vary", 0);
        // Semitones become a frequency factor: 12 gives 2, -12 gives 0.5.
        var pitch = Math.Pow(2, Number(line, "pitch", 0) / 12);
        var t = Time(line, "at", 0, ctx);
        var interval = every;
        for (var i = 0; i < count; i++)
        {
            // Jitter is added to this start only and never to t, so errors do not pile up over the
            // repetitions. A draw is made only when timing or vary is set, so adding either to one
            // line shifts the random values of the lines after it.
            var start = ctx.Offset + t + (timing > 0 ? timing * rng.Signed() : 0);
            var pitchMul = ctx.PitchMul * pitch * (vary > 0 ? 1 + vary * rng.Signed() : 1);
            // Level varies twice as far as pitch: with vary=0.1, a draw of 0.5 gives 1.05 for
            // pitch and 1.1 for level. The fade is a power of the index, so fade=0.5 gives 1, 0.5,
            // 0.25.
            var ampMul = ctx.AmpMul * Math.Pow(fade, i) * (vary > 0 ? Math.Clamp(1 + 2 * vary * rng.Signed(), 0.1, 2) : 1);
            if (recipe.Defs.TryGetValue(line.Kind, out var def))
            {
                // A relative note or len is a factor of the enclosing one: note=*1.5 inside a 440
                // Hz note gives 660. Without the key the enclosing value is inherited.
                var note = line.Get("note") is { } n ? Frequency(line, n, "note", ctx) : ctx.NoteFreq;
                var len = line.Get("len") != null ? Time(line, "len", 0, ctx) : ctx.NoteLen;
                var amp = Number(line, "amp", 1);
                var inner = new Context(start, note, len, pitchMul, ampMul * amp);
                foreach (var sub in def) Expand(sub, inner, depth + 1);
            }
            else
            {
                AddVoice(line, start, count, ctx with { PitchMul = pitchMul, AmpMul = ampMul });
            }
            // The gap is used before it is scaled: every=0.1 with accel=0.5 starts at 0, 0.1 and
            // 0.15.
            t += interval;
            interval *= accel;
        }
    }

    private void AddVoice(RecipeLine line, double start, int count, Context ctx)
    {
        var voice = new Voice
        {
            Line = line,
            Start = start,
            NoteFreq = ctx.NoteFreq,
            NoteLen = ctx.NoteLen,
            PitchMul = ctx.PitchMul,
            AmpMul = ctx.AmpMul,
            Seed = recipe.Seed * 7919UL + (ulong)voices.Count * 104729UL + (ulong)line.Line,
        };
        // The length is settled in order of precedence: dur, then the whole loop for a single
        // undecayed layer starting at exactly 0, then attack+hold+decay, then whatever remains of
        // the recipe's length.
        var hasDecay = line.Get("decay") != null;
        if (line.Get("dur") != null) voice.Dur = Time(line, "dur", 0, ctx);
        else if (recipe.Loop && !hasDecay && count == 1 && start == 0)
        {
            voice.Continuous = true;
            voice.Dur = recipe.Length!.Value;
        }
        else if (hasDecay) voice.Dur = Time(line, "attack", 0, ctx) + Time(line, "hold", 0, ctx) + Time(line, "decay", 0, ctx);
        else if (recipe.Length is { } length && length > start) voice.Dur = length - start;
        else throw Error(line, "needs dur= or decay=");
        if (voice.Dur <= 0) throw Error(line, "has no duration");
        voices.Add(voice);
    }

    /// <summary>Notes are "C4:1" (a beat), "C4+E4+G4:2:0.8" (a chord, two beats, velocity 0.8) and "r:1" (a rest).</summary>
    private void ExpandSequence(RecipeLine line, Context ctx, int depth)
    {
        // The indexer cannot miss, because Recipe.Check rejects a seq whose inst names no
        // definition.
        var inst = recipe.Defs[line.Word("inst", "")];
        var spb = recipe.SecondsPerBeat;
        var repeat = (int)Number(line, "repeat", 1);
        var transpose = Math.Pow(2, Number(line, "transpose", 0) / 12);
        var amp = Number(line, "amp", 1);
        var gate = Number(line, "gate", 1);
        var timing = Time(line, "timing", 0, ctx);
        var vary = Number(line, "vary", 0);
        var tokens = line.Word("notes", "").Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(s => s != "|").ToArray();
        if (tokens.Length == 0) throw Error(line, "seq needs notes=\"…\"");
        var t = ctx.Offset + Time(line, "at", 0, ctx);
        for (var r = 0; r < repeat; r++)
        {
            foreach (var token in tokens)
            {
                var parts = token.Split(':');
                if (parts.Length is < 2 or > 3) throw Error(line, $"note '{token}' needs NOTE:BEATS");
                var beats = Param.Scalar(parts[1], spb) ?? throw Error(line, $"bad beats in '{token}'");
                var velocity = parts.Length == 3 ? Param.Scalar(parts[2], spb) ?? throw Error(line, $"bad velocity in '{token}'") : 1;
                if (parts[0] != "r")
                {
                    foreach (var name in parts[0].Split('+'))
                    {
                        var f = Param.Scalar(name, spb) ?? throw Error(line, $"bad note '{name}'");
                        // Each note of a chord draws its own jitter, so chords spread slightly
                        // when timing is set.
                        var start = t + (timing > 0 ? timing * rng.Signed() : 0);
                        var level = amp * velocity * (vary > 0 ? Math.Clamp(1 + vary * rng.Signed(), 0.1, 2) : 1);
                        // Transpose goes into the note frequency rather than PitchMul. Gate
                        // shortens the note but not the step: at 120 bpm, C4:1 with gate=0.8 lasts
                        // 0.4 s and the next note starts 0.5 s later.
                        var inner = new Context(start, f * transpose, beats * spb * gate, ctx.PitchMul, ctx.AmpMul * level);
                        foreach (var sub in inst) Expand(sub, inner, depth + 1);
                    }
                }
                t += beats * spb;
            }
        }
    }

    /// <summary>
    /// Adds the recipe name and line number to the plain format error thrown for a curve, list,
    /// factor or word.
    /// </summary>
    private double Number(RecipeLine line, string key, double fallback)
    {
        try
        {
            return line.Number(key, fallback);
        }
        catch (FormatException e)
        {
            throw Error(line, e.Message);
        }
    }

    /// <summary>A time in seconds; <c>*x</c> is x times the note's length.</summary>
    private double Time(RecipeLine line, string key, double fallback, Context ctx)
    {
        var p = line.Get(key);
        if (p == null) return fallback;
        if (!p.IsNumber) throw Error(line, $"{key} must be one value, not '{p.Text}'");
        var point = p.Points[0];
        if (!point.Relative) return point.Value;
        if (ctx.NoteLen <= 0) throw Error(line, $"{key}={p.Text} is relative but no note length is given (len=)");
        return point.Value * ctx.NoteLen;
    }

    private double Frequency(RecipeLine line, Param p, string key, Context ctx)
    {
        if (!p.IsNumber) throw Error(line, $"{key} must be one value, not '{p.Text}'");
        var point = p.Points[0];
        if (!point.Relative) return point.Value;
        if (ctx.NoteFreq <= 0) throw Error(line, $"{key}={p.Text} is relative but no note is given (note=)");
        return point.Value * ctx.NoteFreq;
    }

    private ContentException Error(RecipeLine line, string message) => new(source, message, line.Line);
}
