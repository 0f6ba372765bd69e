/*
 * Reads the recipe text into settings, layers, definitions and whole-sound effects, and rejects
 * anything the later stages could not handle. Parse first scans for the tempo, then takes each
 * line through Tokenize and either applies it as a setting or splits it into key=value pairs for
 * Param.Parse, which turns beats into seconds on the spot. Check runs only after the last line, so
 * a definition may be used above the place where it is written. Format errors raised on the way
 * are rethrown as content errors carrying the line number.
 */
using System.Globalization;

namespace Homeward.Platform.Synthesis;

/// <summary>One line of a recipe: a layer, a use of a definition, a note sequence or a whole-sound effect.</summary>
internal sealed class RecipeLine(string kind, Dictionary<string, Param> values, int line)
{
    public string Kind { get; } = kind;
    public Dictionary<string, Param> Values { get; } = values;
    /// <summary>
    /// Counted from 1. Besides error messages it feeds each voice's seed in Expander, so moving a
    /// layer to another line changes its random detail.
    /// </summary>
    public int Line { get; } = line;

    public Param? Get(string key) => Values.GetValueOrDefault(key);

    /// <summary>
    /// The fallback covers only an absent key; a value that is a curve, list, factor or word throws
    /// FormatException.
    /// </summary>
    public double Number(string key, double fallback) => Values.TryGetValue(key, out var p) ? p.Number(key) : fallback;

    /// <summary>
    /// Gives the text as written, even when it also parsed as a number.
    /// </summary>
    public string Word(string key, string fallback) => Values.TryGetValue(key, out var p) ? p.Text : fallback;
}

/// <summary>A parsed sound recipe. The text format is described in content/README.md ("Sound recipes").</summary>
internal sealed class Recipe
{
    public const string Extension = ".snd";

    /// <summary>
    /// Each kind below copies this set before adding its own keys, so the kinds share no set.
    /// </summary>
    private static readonly HashSet<string> Envelope = new() { "at", "dur", "amp", "attack", "hold", "decay", "release", "lp", "hp", "bp", "bp2", "bp3", "q", "res", "poles", "drive", "am", "count", "every", "accel", "fade", "timing", "vary", "pitch", "ring" };
    private static readonly HashSet<string> Repeat = new() { "at", "amp", "count", "every", "accel", "fade", "timing", "vary", "pitch" };

    /// <summary>
    /// Also serves as the list of reserved kind names, since Parse refuses a def with one of them.
    /// A new kind needs an entry here or Check calls it unknown; a whole-sound kind also needs one
    /// in PostKinds and a case in PostEffect.Create.
    /// </summary>
    internal static readonly Dictionary<string, HashSet<string>> Keys = new()
    {
        ["tone"] = new(Envelope) { "wave", "freq", "width", "vibrato", "jitter", "jitterrate", "phase" },
        ["partials"] = new(Envelope) { "freq", "ratios", "gains", "decays", "harmonics", "rolloff", "decaytilt", "stretch", "detune" },
        ["noise"] = new(Envelope) { "color" },
        ["crackle"] = new(Envelope) { "rate", "regular", "width", "spread" },
        ["pluck"] = new(Envelope) { "freq", "bright" },
        ["seq"] = new() { "inst", "notes", "at", "repeat", "transpose", "amp", "gate", "timing", "vary" },
        ["filter"] = new() { "lp", "hp", "bp", "q", "res", "poles" },
        ["drive"] = new() { "amount" },
        ["reverb"] = new() { "mix", "size", "damp", "predelay" },
        ["echo"] = new() { "time", "feedback", "mix", "lp" },
        ["wobble"] = new() { "rate", "depth" },
    };

    /// <summary>
    /// The keys Expander reads when a line uses a definition. Envelope keys such as decay belong on
    /// the layers inside the definition and are rejected on its use.
    /// </summary>
    internal static readonly HashSet<string> InstanceKeys = new(Repeat) { "note", "len" };
    internal static readonly HashSet<string> PostKinds = new() { "filter", "drive", "reverb", "echo", "wobble" };

    public required string Name { get; init; }
    /// <summary>
    /// Null when not given; a layer then needs its own dur or decay. In a loop it is sure to be
    /// above zero once Check has passed.
    /// </summary>
    public double? Length { get; set; }
    public bool Loop { get; set; }
    public double Tempo { get; set; } = 120;
    public uint Seed { get; set; }
    public double? CrossFade { get; set; }
    public Dictionary<string, List<RecipeLine>> Defs { get; } = new();
    public List<RecipeLine> Layers { get; } = new();
    public List<RecipeLine> Post { get; } = new();

    /// <summary>
    /// 0.5 at the default tempo of 120.
    /// </summary>
    public double SecondsPerBeat => 60.0 / Tempo;

    /// <summary>Reads a recipe; errors name the file and the line.</summary>
    public static Recipe Parse(string name, string text, string? source = null)
    {
        source ??= name + Extension;
        var recipe = new Recipe { Name = name, Seed = StableHash(name) };
        List<RecipeLine>? def = null;
        var lines = text.Split('\n');
        // beats anywhere in the file count at the file's tempo, wherever the tempo line stands
        foreach (var line in lines)
        {
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 2 && words[0] == "tempo" && Param.Scalar(words[1], 1) is { } bpm && bpm > 0) recipe.Tempo = bpm;
        }
        for (var n = 0; n < lines.Length; n++)
        {
            var lineNo = n + 1;
            try
            {
                var tokens = Tokenize(lines[n]);
                if (tokens.Count == 0) continue;
                var head = tokens[0];
                // Each setting ends in continue, which moves on to the next line of the file and
                // so skips the key=value handling below.
                switch (head)
                {
                    case "length":
                        recipe.Length = Param.Scalar(Single(tokens), recipe.SecondsPerBeat) ?? throw new FormatException("length needs seconds or beats");
                        continue;
                    case "loop":
                        recipe.Loop = true;
                        continue;
                    case "tempo":
                        recipe.Tempo = Param.Scalar(Single(tokens), 1) ?? throw new FormatException("tempo needs a number");
                        continue;
                    case "seed":
                        recipe.Seed = uint.Parse(Single(tokens), CultureInfo.InvariantCulture);
                        continue;
                    case "xfade":
                        recipe.CrossFade = Param.Scalar(Single(tokens), recipe.SecondsPerBeat) ?? throw new FormatException("xfade needs seconds");
                        continue;
                    case "def":
                        if (def != null) throw new FormatException("definitions do not nest");
                        if (tokens.Count != 2) throw new FormatException("def needs one name");
                        // Expander looks a line's kind up among the definitions before treating it
                        // as a layer, so a def called tone would otherwise hijack every tone line.
                        if (Keys.ContainsKey(tokens[1])) throw new FormatException($"'{tokens[1]}' is a built-in kind");
                        def = new List<RecipeLine>();
                        // The list is registered while still empty and filled by the lines that
                        // follow, up to end. A repeated name replaces the earlier definition.
                        recipe.Defs[tokens[1]] = def;
                        continue;
                    case "end":
                        if (def == null) throw new FormatException("end without def");
                        def = null;
                        continue;
                }
                var values = new Dictionary<string, Param>();
                for (var i = 1; i < tokens.Count; i++)
                {
                    // Splits at the first equals sign, so later ones stay in the value. Zero is
                    // refused too, as it means an empty key.
                    var eq = tokens[i].IndexOf('=');
                    if (eq <= 0) throw new FormatException($"expected key=value, found '{tokens[i]}'");
                    var key = tokens[i][..eq];
                    if (!values.TryAdd(key, Param.Parse(tokens[i][(eq + 1)..], recipe.SecondsPerBeat)))
                        throw new FormatException($"'{key}' given twice");
                }
                var entry = new RecipeLine(head, values, lineNo);
                if (PostKinds.Contains(head))
                {
                    // Effects go to their own list, so where they stand among the layers does not
                    // matter, only their order relative to each other.
                    if (def != null) throw new FormatException($"'{head}' works on the whole sound and cannot be inside a def");
                    recipe.Post.Add(entry);
                }
                else (def ?? recipe.Layers).Add(entry);
            }
            catch (FormatException e)
            {
                throw new ContentException(source, e.Message, lineNo);
            }
        }
        // Can only be known after the last line, so no line number is given.
        if (def != null) throw new ContentException(source, "def without end");
        recipe.Check(source);
        return recipe;
    }

    private void Check(string source)
    {
        // The pattern also matches a null length, which is what lets Expander read Length.Value
        // for continuous voices without a test.
        if (Loop && Length is not > 0) throw new ContentException(source, "a loop needs a length");
        if (Layers.Count == 0) throw new ContentException(source, "no layers");
        // Takes in definition bodies as well, so a mistake in a definition that nothing uses is
        // still reported.
        foreach (var line in Layers.Concat(Defs.Values.SelectMany(d => d)).Concat(Post))
        {
            HashSet<string> allowed;
            if (Keys.TryGetValue(line.Kind, out var keys)) allowed = keys;
            else if (Defs.ContainsKey(line.Kind)) allowed = InstanceKeys;
            else throw new ContentException(source, $"unknown kind '{line.Kind}'", line.Line);
            foreach (var key in line.Values.Keys)
                if (!allowed.Contains(key)) throw new ContentException(source, $"'{line.Kind}' has no key '{key}'", line.Line);
            if (line.Kind == "seq")
            {
                // ExpandSequence indexes Defs with this name without checking again.
                var inst = line.Word("inst", "");
                if (!Defs.ContainsKey(inst)) throw new ContentException(source, $"seq needs inst= naming a def, found '{inst}'", line.Line);
            }
        }
    }

    private static string Single(List<string> tokens) =>
        tokens.Count == 2 ? tokens[1] : throw new FormatException($"'{tokens[0]}' takes one value");

    /// <summary>Splits a line on spaces, keeping double-quoted values whole and dropping comments.</summary>
    private static List<string> Tokenize(string line)
    {
        var tokens = new List<string>();
        var current = new System.Text.StringBuilder();
        var quoted = false;
        foreach (var c in line)
        {
            // Quote marks switch the mode and are dropped, so notes="C4:1 D4:1" comes out as the
            // single token notes=C4:1 D4:1.
            if (c == '"') { quoted = !quoted; continue; }
            // a comment starts a word, so that sharps (F#4) stay notes
            if (!quoted && c == '#' && current.Length == 0) break;
            // A carriage return counts as white space, so Windows line endings leave nothing
            // behind on the last word.
            if (!quoted && char.IsWhiteSpace(c))
            {
                if (current.Length > 0) tokens.Add(current.ToString());
                current.Clear();
                continue;
            }
            current.Append(c);
        }
        // The quote state lives within one line, so a quoted value cannot run on to the next.
        if (quoted) throw new FormatException("unclosed quote");
        // The last word has no space after it to push it out.
        if (current.Length > 0) tokens.Add(current.ToString());
        return tokens;
    }

    /// <summary>FNV-1a of the name, so that every sound has its own noise without writing a seed.</summary>
    internal static uint StableHash(string s)
    {
        // string.GetHashCode varies between runs in .NET and would give a sound different noise at
        // each start. The product relies on uint arithmetic wrapping round, and whole UTF-16 units
        // are mixed in rather than bytes.
        var h = 2166136261u;
        foreach (var c in s) h = (h ^ c) * 16777619u;
        return h;
    }
}
