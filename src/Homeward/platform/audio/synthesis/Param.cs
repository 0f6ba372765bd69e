using System.Globalization;

namespace Homeward.Platform.Synthesis;

/// <summary>One point of a written value: a number, or a factor of the note's frequency or length (<c>*x</c>), optionally at a time.</summary>
internal readonly record struct ParamPoint(double Value, bool Relative, double? Time, bool TimeRelative);

/// <summary>
/// A value as written in a recipe: a number (<c>0.3</c>, <c>-6dB</c>, <c>A4</c>, <c>2b</c>), a factor of the
/// note (<c>*1.5</c>), a curve (<c>800&gt;200</c>, <c>0@0&gt;1@0.01&gt;0</c>), a list (<c>1,2.76,5.4</c>) or a word.
/// </summary>
internal sealed class Param
{
    private Param(string text) => Text = text;

    public string Text { get; }
    public ParamPoint[] Points { get; private init; } = Array.Empty<ParamPoint>();
    public double[]? List { get; private init; }

    public bool IsCurve => Points.Length > 1;
    public bool IsNumber => Points.Length == 1;

    /// <summary>The single constant number; throws when the value is a curve, a factor or a word.</summary>
    public double Number(string key)
    {
        if (Points.Length != 1 || Points[0].Relative) throw new FormatException($"{key} must be a plain number, not '{Text}'");
        return Points[0].Value;
    }

    public static Param Parse(string text, double secondsPerBeat)
    {
        if (text.Contains('>'))
        {
            var parts = text.Split('>');
            var points = new ParamPoint[parts.Length];
            for (var i = 0; i < parts.Length; i++)
            {
                var part = parts[i];
                double? time = null;
                var timeRelative = false;
                var at = part.IndexOf('@');
                if (at >= 0)
                {
                    var t = part[(at + 1)..];
                    if (t.StartsWith('*'))
                    {
                        timeRelative = true;
                        t = t[1..];
                    }
                    time = Scalar(t, secondsPerBeat) ?? throw new FormatException($"bad time '{t}' in '{text}'");
                    part = part[..at];
                }
                var (value, relative) = Point(part, secondsPerBeat) ?? throw new FormatException($"bad value '{part}' in '{text}'");
                points[i] = new ParamPoint(value, relative, time, timeRelative);
            }
            return new Param(text) { Points = points };
        }
        if (text.Contains(','))
        {
            var items = text.Split(',');
            var list = new double[items.Length];
            for (var i = 0; i < items.Length; i++)
                list[i] = Scalar(items[i], secondsPerBeat) ?? throw new FormatException($"bad list item '{items[i]}' in '{text}'");
            return new Param(text) { List = list };
        }
        if (Point(text, secondsPerBeat) is { } single)
            return new Param(text) { Points = new[] { new ParamPoint(single.Value, single.Relative, null, false) }, List = single.Relative ? null : new[] { single.Value } };
        return new Param(text);
    }

    private static (double Value, bool Relative)? Point(string s, double secondsPerBeat)
    {
        if (s.StartsWith('*')) return Scalar(s[1..], secondsPerBeat) is { } f ? (f, true) : null;
        return Scalar(s, secondsPerBeat) is { } v ? (v, false) : null;
    }

    /// <summary>A number, decibels (<c>-6dB</c>), beats (<c>2b</c>) or a note name (<c>C#4</c>, <c>Bb3</c>).</summary>
    public static double? Scalar(string s, double secondsPerBeat)
    {
        if (s.Length == 0) return null;
        if (s.EndsWith("dB", StringComparison.Ordinal))
            return double.TryParse(s[..^2], NumberStyles.Float, CultureInfo.InvariantCulture, out var db) ? Math.Pow(10, db / 20) : null;
        if (s.EndsWith('b') && s.Length > 1 && (char.IsDigit(s[^2]) || s[^2] == '.'))
            return double.TryParse(s[..^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var beats) ? beats * secondsPerBeat : null;
        if (NoteFrequency(s) is { } f) return f;
        return double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : null;
    }

    /// <summary>Equal-tempered frequency of a note name, A4 = 440 Hz.</summary>
    public static double? NoteFrequency(string s)
    {
        if (s.Length < 2 || s[0] < 'A' || s[0] > 'G') return null;
        int[] steps = { 9, 11, 0, 2, 4, 5, 7 };
        var semitone = steps[s[0] - 'A'];
        var i = 1;
        if (s[i] == '#') { semitone++; i++; }
        else if (s[i] == 'b' && s.Length > 2) { semitone--; i++; }
        if (!int.TryParse(s[i..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave)) return null;
        var midi = (octave + 1) * 12 + semitone;
        return 440.0 * Math.Pow(2, (midi - 69) / 12.0);
    }
}
