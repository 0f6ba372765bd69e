using SkiaSharp;

namespace Homeward.Platform;

/// <summary>Lays out and draws labels with SkiaSharp: wrapping, shrinking to fit, alignment, bold runs, partial typing.</summary>
public sealed class TextRasterizer : IDisposable
{
    // Japanese line breaking: these never start a line (small kana, closing brackets, punctuation) …
    private const string NoLineStart = "、。，．・：；？！ー」』）〕］｝〉》】ゃゅょっぁぃぅぇぉゎャュョッァィゥェォヮヵヶ…‥々ゝゞヽヾ,.!?:;)]}";
    // … and these never end one (opening brackets)
    private const string NoLineEnd = "「『（〔［｛〈《【([{";
    private const string Ellipsis = "…";
    // each try of a shrinking label is this much smaller than the one before
    private const float ShrinkStep = 0.95f;

    private readonly SKTypeface regular;
    private readonly SKTypeface bold;

    public TextRasterizer(SKTypeface typeface)
    {
        regular = typeface;
        // Falls back to the regular face when the family has no bold match or the match fails the
        // Japanese check; Render then thickens the strokes instead.
        bold = SKFontManager.Default.MatchFamily(typeface.FamilyName, SKFontStyle.Bold) is { } b && FontLocator.DrawsJapanese(b) ? b : typeface;
    }

    private sealed record Piece(string Text, bool Bold, float Width);

    /// <summary>How a label is set: its font size in canvas units, and its lines (an ellipsis where it was cut).</summary>
    public sealed record Setting(float FontSize, List<string> Lines, bool Cut);

    /// <summary>Draws a few characters once, off screen, so that the font's first use is paid before the first frame.</summary>
    public static void Warm(SKTypeface typeface)
    {
        using var bitmap = new SKBitmap(64, 64);
        using var canvas = new SKCanvas(bitmap);
        using var font = new SKFont(typeface, 24);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawText("おうちへかえろう Homeward 0123", 0, 40, SKTextAlign.Left, font, paint);
    }

    /// <summary>Sets a label in a rectangle of the given size in canvas units, as it would be drawn.</summary>
    public Setting Set(UiText label, float width, float height)
    {
        using var regularFont = NewFont(regular, label.FontSize, false);
        using var boldFont = NewFont(bold, label.FontSize, bold == regular);
        var (size, lines, cut) = Fit(label, regularFont, boldFont, width, height);
        return new Setting(size, lines.Select(l => string.Concat(l.Select(p => p.Text))).ToList(), cut);
    }

    /// <summary>Draws the label into a white-on-transparent premultiplied bitmap of the given pixel size.</summary>
    public SKBitmap Render(UiText label, int pixelWidth, int pixelHeight, float pixelsPerUnit)
    {
        var bitmap = new SKBitmap(new SKImageInfo(Math.Max(1, pixelWidth), Math.Max(1, pixelHeight), SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        using var regularFont = NewFont(regular, label.FontSize * pixelsPerUnit, false);
        using var boldFont = NewFont(bold, label.FontSize * pixelsPerUnit, bold == regular);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };

        var (size, lines, _) = Fit(label, regularFont, boldFont, pixelWidth, pixelHeight);
        var lineHeight = size * label.LineSpacing;
        var metrics = regularFont.Metrics;
        var glyphHeight = metrics.Descent - metrics.Ascent;
        var blockHeight = lines.Count * lineHeight;
        var top = VerticalPlace(label.Alignment) switch
        {
            0 => 0f,
            1 => (pixelHeight - blockHeight) / 2f,
            _ => pixelHeight - blockHeight,
        };
        var remaining = label.VisibleCharacters < 0 ? int.MaxValue : label.VisibleCharacters;
        for (var i = 0; i < lines.Count && remaining > 0; i++)
        {
            var line = lines[i];
            var width = line.Sum(p => p.Width);
            var x = HorizontalPlace(label.Alignment) switch
            {
                0 => 0f,
                1 => (pixelWidth - width) / 2f,
                _ => pixelWidth - width,
            };
            var baseline = top + i * lineHeight + (lineHeight - glyphHeight) / 2f - metrics.Ascent;
            foreach (var piece in line)
            {
                if (remaining <= 0) break;
                var font = piece.Bold || label.Bold ? boldFont : regularFont;
                var text = piece.Text.Length > remaining ? piece.Text[..remaining] : piece.Text;
                canvas.DrawText(text, x, baseline, SKTextAlign.Left, font, paint);
                remaining -= piece.Text.Length;
                x += piece.Width;
            }
        }
        canvas.Flush();
        return bitmap;
    }

    private static SKFont NewFont(SKTypeface typeface, float size, bool embolden) =>
        new(typeface, size) { Subpixel = true, Edging = SKFontEdging.Antialias, Embolden = embolden };

    /// <summary>
    /// Both helpers rely on TextAlignment listing three rows of left, center, right: MiddleRight is
    /// 5, so row 5 / 3 = 1 and column 5 % 3 = 2. Reordering the enum breaks them.
    /// </summary>
    private static int VerticalPlace(TextAlignment a) => (int)a / 3;
    private static int HorizontalPlace(TextAlignment a) => (int)a % 3;

    /// <summary>
    /// The lines at the label's size; a shrinking label tries smaller sizes, measured, until every line fits
    /// the width and the lines the height, and at its floor ends what does not fit in an ellipsis.
    /// The fonts are left at the size chosen.
    /// </summary>
    private static (float Size, List<List<Piece>> Lines, bool Cut) Fit(UiText label, SKFont regularFont, SKFont boldFont, float maxWidth, float maxHeight)
    {
        var full = regularFont.Size;
        var floor = label.MinFontSize > 0 ? Math.Min(full, full * label.MinFontSize / label.FontSize) : full;
        var written = label.Text.Count(c => c == '\n') + 1;
        (float Size, List<List<Piece>> Lines)? firstFit = null;
        for (var size = full; ; size = Math.Max(floor, size * ShrinkStep))
        {
            regularFont.Size = boldFont.Size = size;
            var lines = Layout(label, regularFont, boldFont, label.SingleLine ? float.MaxValue : maxWidth);
            if (floor >= full) return (size, lines, false);
            var fits = lines.Count * size * label.LineSpacing <= maxHeight + 0.5f && lines.All(l => l.Sum(p => p.Width) <= maxWidth + 0.5f);
            if (fits && (!label.PreferWholeLines || lines.Count <= written)) return (size, lines, false);
            if (fits) firstFit ??= (size, lines);
            if (size > floor) continue;
            if (firstFit is { } fit)
            {
                regularFont.Size = boldFont.Size = fit.Size;
                return (fit.Size, fit.Lines, false);
            }
            return (size, Cut(lines, label, regularFont, boldFont, maxWidth, maxHeight), true);
        }
    }

    /// <summary>Keeps the lines that fit the height and ends the last one kept in an ellipsis that fits the width.</summary>
    private static List<List<Piece>> Cut(List<List<Piece>> lines, UiText label, SKFont regularFont, SKFont boldFont, float maxWidth, float maxHeight)
    {
        var keep = Math.Clamp((int)((maxHeight + 0.5f) / (regularFont.Size * label.LineSpacing)), 1, lines.Count);
        var kept = lines.Take(keep).Select(l => l.ToList()).ToList();
        var last = kept[^1];
        var dots = regularFont.MeasureText(Ellipsis);
        // the pieces are cut a character at a time: a long Latin word is one piece
        var chars = last.SelectMany(p => System.Globalization.StringInfo.GetTextElementEnumerator(p.Text) is var e ? Elements(e).Select(c => (c, p.Bold)) : []).ToList();
        float Width() => chars.Sum(c => (c.Bold || label.Bold ? boldFont : regularFont).MeasureText(c.c));
        while (chars.Count > 0 && Width() + dots > maxWidth + 0.5f) chars.RemoveAt(chars.Count - 1);
        while (chars.Count > 0 && chars[^1].c == " ") chars.RemoveAt(chars.Count - 1);
        kept[^1] = chars.Select(c => new Piece(c.c, c.Bold, (c.Bold || label.Bold ? boldFont : regularFont).MeasureText(c.c))).Append(new Piece(Ellipsis, false, dots)).ToList();
        return kept;
    }

    private static IEnumerable<string> Elements(System.Globalization.TextElementEnumerator e)
    {
        while (e.MoveNext()) yield return (string)e.Current;
    }

    /// <summary>
    /// Wraps greedily at the width. Japanese keeps its rules (a character that may not start a line takes
    /// the one before it along; an opening bracket goes on with what it opens), and a written line break
    /// right after an automatic wrap is not made as well: two breaks in a row leave a word alone on a line.
    /// </summary>
    private static List<List<Piece>> Layout(UiText label, SKFont regularFont, SKFont boldFont, float maxWidth)
    {
        var lines = new List<List<Piece>> { new() };
        var lineWidth = 0f;
        var wrapped = false;
        foreach (var (unit, isBold) in Units(TextMarkup.Parse(label.Text)))
        {
            var font = isBold || label.Bold ? boldFont : regularFont;
            var current = lines[^1];
            if (unit == "\n")
            {
                if (wrapped && current.Count > 0)
                {
                    // flow on instead; Latin words keep a space between them
                    var last = current[^1].Text;
                    if (last.Length > 0 && last[^1] < 0x3000 && last != " ") current.Add(new Piece(" ", isBold, font.MeasureText(" ")));
                    lineWidth = current.Sum(p => p.Width);
                    wrapped = false;
                    continue;
                }
                lines.Add(new List<Piece>());
                lineWidth = 0;
                wrapped = false;
                continue;
            }
            var width = font.MeasureText(unit);
            if (current.Count > 0 && lineWidth + width > maxWidth + 0.5f)
            {
                if (unit == " ") continue;
                var next = new List<Piece>();
                // the pieces that may not stay at the end, or the one a line-start-forbidden unit holds on to, go along
                var take = NoLineStart.Contains(unit[0]) ? 1 : 0;
                while (take < current.Count && ((take > 0 && NoLineStart.Contains(current[^take].Text[0])) || NoLineEnd.Contains(current[^(take + 1)].Text[^1]))) take++;
                if (take < current.Count)
                {
                    next.AddRange(current.GetRange(current.Count - take, take));
                    current.RemoveRange(current.Count - take, take);
                    while (current.Count > 0 && current[^1].Text == " ") current.RemoveAt(current.Count - 1);
                    lines.Add(next);
                    lineWidth = next.Sum(p => p.Width);
                    current = next;
                    wrapped = true;
                }
                // else: nothing can move, and the unit hangs past the edge
            }
            current.Add(new Piece(unit, isBold, width));
            lineWidth += width;
        }
        return lines;
    }

    /// <summary>Splits runs into units that may not be broken: Latin words, spaces, single other characters.</summary>
    private static IEnumerable<(string, bool)> Units(List<TextRun> runs)
    {
        foreach (var run in runs)
        {
            var text = run.Text.Replace("\r\n", "\n");
            var i = 0;
            while (i < text.Length)
            {
                if (IsWordChar(text[i]))
                {
                    var start = i;
                    while (i < text.Length && IsWordChar(text[i])) i++;
                    yield return (text[start..i], run.Bold);
                    continue;
                }
                // Keeps a surrogate pair in one unit, so it is measured and drawn as one
                // character.
                var len = char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? 2 : 1;
                yield return (text.Substring(i, len), run.Bold);
                i += len;
            }
        }
    }

    /// <summary>
    /// Latin punctuation and digits count as word characters, so "word," wraps as a whole;
    /// characters from U+3000 up become units of their own.
    /// </summary>
    private static bool IsWordChar(char c) => c < 0x3000 && c != ' ' && c != '\n' && !char.IsWhiteSpace(c);

    public void Dispose()
    {
        // The regular typeface came from the caller and is left alone; when bold is that same
        // object, it is too.
        if (bold != regular) bold.Dispose();
    }
}
