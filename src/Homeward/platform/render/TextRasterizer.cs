using SkiaSharp;

namespace Homeward.Platform;

/// <summary>Lays out and draws labels with SkiaSharp: wrapping, alignment, bold runs, partial typing.</summary>
public sealed class TextRasterizer : IDisposable
{
    // characters that must not start a line
    private const string NoLineStart = "、。，．・：；？！ー」』）〕］｝〉》】ゃゅょっぁぃぅぇぉャュョッァィゥェォ…,.!?:;)]}";

    private readonly SKTypeface regular;
    private readonly SKTypeface bold;

    public TextRasterizer(SKTypeface typeface)
    {
        regular = typeface;
        bold = SKFontManager.Default.MatchFamily(typeface.FamilyName, SKFontStyle.Bold) is { } b && FontLocator.DrawsJapanese(b) ? b : typeface;
    }

    private sealed record Piece(string Text, bool Bold, float Width);

    /// <summary>Draws a few characters once, off screen, so that the font's first use is paid before the first frame.</summary>
    public static void Warm(SKTypeface typeface)
    {
        using var bitmap = new SKBitmap(64, 64);
        using var canvas = new SKCanvas(bitmap);
        using var font = new SKFont(typeface, 24);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawText("おうちへかえろう Homeward 0123", 0, 40, SKTextAlign.Left, font, paint);
    }

    /// <summary>Draws the label into a white-on-transparent premultiplied bitmap of the given pixel size.</summary>
    public SKBitmap Render(UiText label, int pixelWidth, int pixelHeight, float pixelsPerUnit)
    {
        var bitmap = new SKBitmap(new SKImageInfo(Math.Max(1, pixelWidth), Math.Max(1, pixelHeight), SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var size = label.FontSize * pixelsPerUnit;
        using var regularFont = new SKFont(regular, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        using var boldFont = new SKFont(bold, size) { Subpixel = true, Edging = SKFontEdging.Antialias, Embolden = bold == regular };
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };

        var lines = Layout(label, regularFont, boldFont, pixelWidth);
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

    private static int VerticalPlace(TextAlignment a) => (int)a / 3;
    private static int HorizontalPlace(TextAlignment a) => (int)a % 3;

    private static List<List<Piece>> Layout(UiText label, SKFont regularFont, SKFont boldFont, float maxWidth)
    {
        var lines = new List<List<Piece>> { new() };
        var lineWidth = 0f;
        foreach (var (unit, isBold) in Units(TextMarkup.Parse(label.Text)))
        {
            if (unit == "\n")
            {
                lines.Add(new List<Piece>());
                lineWidth = 0;
                continue;
            }
            var font = isBold || label.Bold ? boldFont : regularFont;
            var width = font.MeasureText(unit);
            var current = lines[^1];
            var breakable = current.Count > 0 && !NoLineStart.Contains(unit[0]);
            if (breakable && lineWidth + width > maxWidth + 0.5f)
            {
                if (unit == " ") continue;
                current = new List<Piece>();
                lines.Add(current);
                lineWidth = 0;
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
                var len = char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? 2 : 1;
                yield return (text.Substring(i, len), run.Bold);
                i += len;
            }
        }
    }

    private static bool IsWordChar(char c) => c < 0x3000 && c != ' ' && c != '\n' && !char.IsWhiteSpace(c);

    public void Dispose()
    {
        if (bold != regular) bold.Dispose();
    }
}
