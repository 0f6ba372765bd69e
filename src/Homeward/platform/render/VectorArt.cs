using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Homeward.Platform;

/// <summary>
/// SVG art. The natural size comes from the root element (width/height, else the viewBox); the drawing is
/// parsed on first use and rasterised at whatever pixel size the screen needs.
/// </summary>
public sealed partial class VectorArt
{
    private readonly string svgText;

    public VectorArt(string name, string svgText)
    {
        Name = name;
        this.svgText = svgText;
        (Width, Height) = ReadSize(name, svgText);
    }

    public string Name { get; }
    public float Width { get; }
    public float Height { get; }

    /// <summary>
    /// Draws the art into a new premultiplied RGBA bitmap of the given pixel size. The drawing is parsed for each
    /// call and let go afterwards: a parsed document weighs far more than its text, and a size is rasterised
    /// once (on a worker thread) and then kept as a texture.
    /// </summary>
    public SKBitmap Rasterize(int pixelWidth, int pixelHeight)
    {
        pixelWidth = Math.Max(1, pixelWidth);
        pixelHeight = Math.Max(1, pixelHeight);
        using var svg = new SKSvg();
        if (load(svg) is { } error) Console.Error.WriteLine(error + "; drawn empty");
        var picture = svg.Picture;
        var bitmap = new SKBitmap(new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        if (picture != null)
        {
            var bounds = picture.CullRect;
            var w = bounds.Width > 0 ? bounds.Width : Width;
            var h = bounds.Height > 0 ? bounds.Height : Height;
            canvas.Scale(pixelWidth / w, pixelHeight / h);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        canvas.Flush();
        return bitmap;
    }

    /// <summary>Parses the drawing; null when it reads, else what is wrong, naming the file.</summary>
    public string? ParseError()
    {
        using var svg = new SKSvg();
        return load(svg);
    }

    private string? load(SKSvg svg)
    {
        try
        {
            svg.FromSvg(svgText);
            return svg.Picture == null ? $"{Name}: the SVG draws nothing that can be read" : null;
        }
        catch (Exception e) when (e is System.Xml.XmlException or FormatException or ArgumentException or InvalidOperationException)
        {
            return $"{Name}: {e.Message}";
        }
    }

    private static (float, float) ReadSize(string name, string text)
    {
        var root = RootTag().Match(text);
        if (!root.Success) throw new FormatException($"{name}: not an SVG document (no <svg> element)");
        var tag = root.Value;
        var w = Attribute(tag, "width");
        var h = Attribute(tag, "height");
        // Both must be positive; if one is missing or unreadable, the other is ignored and the
        // viewBox decides.
        if (w > 0 && h > 0) return (w, h);
        var viewBox = ViewBox().Match(tag);
        if (viewBox.Success)
        {
            var parts = viewBox.Groups[1].Value.Split(new[] { ' ', ',' }, StringSplitOptions.RemoveEmptyEntries);
            // The last two of the four numbers are the size: "0 0 48 32" gives 48 x 32.
            if (parts.Length == 4
                && float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var vw)
                && float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var vh))
                return (vw, vh);
        }
        throw new FormatException($"{name}: the <svg> element gives neither width/height nor a viewBox");
    }

    private static float Attribute(string tag, string attribute)
    {
        // The leading whitespace keeps "width" from matching inside "stroke-width". Only plain or
        // px numbers match: "24px" gives 24, while "100%" gives 0, which sends ReadSize to the
        // viewBox.
        var m = Regex.Match(tag, "\\s" + attribute + "\\s*=\\s*\"([0-9.]+)(px)?\"");
        return m.Success && float.TryParse(m.Groups[1].Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;
    }

    [GeneratedRegex("<svg\\b[^>]*>", RegexOptions.Singleline)]
    private static partial Regex RootTag();

    [GeneratedRegex("viewBox\\s*=\\s*\"([^\"]+)\"")]
    private static partial Regex ViewBox();
}
