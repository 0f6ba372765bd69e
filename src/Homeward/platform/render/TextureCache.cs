/*
 * Keeps one texture for each distinct picture or label at a given pixel size. Art and Text look up
 * a key, rasterise and upload on a miss, and stamp the entry with the current frame number.
 * EndFrame advances that number and periodically releases stale entries, so it must be called once
 * per frame for ageing to work.
 */
using System.Numerics;
using SkiaSharp;

namespace Homeward.Platform;

/// <summary>
/// Rasterised art and text by pixel size. Sizes are rounded up to steps so that small changes reuse a
/// texture; textures unused for a while are released.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const int SizeStep = 8;
    private const int MaxSide = 4096;
    private const int FramesToKeep = 90;

    private readonly IGraphics graphics;
    private readonly TextRasterizer? text;
    private readonly Dictionary<(VectorArt, int, int), Entry> art = new();
    private readonly Dictionary<TextKey, Entry> labels = new();
    private long frame;

    private sealed class Entry(ITexture texture)
    {
        public ITexture Texture { get; } = texture;
        public long LastUsed { get; set; }
    }

    /// <summary>
    /// Holds the label properties that Render reads, plus the size and scale. A new property that
    /// affects drawing must be added here, or an outdated texture would be returned. Each typing
    /// step has its own Visible value and so its own entry.
    /// </summary>
    private readonly record struct TextKey(string Text, float FontSize, TextAlignment Alignment, float LineSpacing, bool Bold, int Visible, int Width, int Height, float Scale);

    public TextureCache(IGraphics graphics, TextRasterizer? text)
    {
        this.graphics = graphics;
        this.text = text;
    }

    public ITexture Art(VectorArt vector, Vector2 pixelSize)
    {
        var w = Step(pixelSize.X);
        var h = Step(pixelSize.Y);
        if (!art.TryGetValue((vector, w, h), out var entry))
        {
            using var bitmap = vector.Rasterize(w, h);
            entry = new Entry(graphics.CreateTexture(bitmap));
            art[(vector, w, h)] = entry;
        }
        entry.LastUsed = frame;
        return entry.Texture;
    }

    public ITexture? Text(UiText label, Vector2 pixelSize, float pixelsPerUnit)
    {
        if (text == null) return null;
        // Text is rounded up to whole pixels only, not to SizeStep: 100.2 becomes 101.
        var w = (int)MathF.Ceiling(Math.Clamp(pixelSize.X, 1, MaxSide));
        var h = (int)MathF.Ceiling(Math.Clamp(pixelSize.Y, 1, MaxSide));
        var key = new TextKey(label.Text, label.FontSize, label.Alignment, label.LineSpacing, label.Bold, label.VisibleCharacters, w, h, pixelsPerUnit);
        if (!labels.TryGetValue(key, out var entry))
        {
            using var bitmap = text.Render(label, w, h, pixelsPerUnit);
            entry = new Entry(graphics.CreateTexture(bitmap));
            labels[key] = entry;
        }
        entry.LastUsed = frame;
        return entry.Texture;
    }

    public void EndFrame()
    {
        frame++;
        if (frame % 30 != 0) return;
        Evict(art);
        Evict(labels);
    }

    private void Evict<TKey>(Dictionary<TKey, Entry> entries) where TKey : notnull
    {
        // Runs on every 30th frame, so release lags the limit: an entry last used at frame 30 has
        // age 90 at frame 120, stays, and goes at 150. ToList finishes the query before entries
        // are removed.
        foreach (var (key, entry) in entries.Where(e => frame - e.Value.LastUsed > FramesToKeep).ToList())
        {
            graphics.ReleaseTexture(entry.Texture);
            entries.Remove(key);
        }
    }

    /// <summary>
    /// For example 101 becomes 13 * 8 = 104, and 0 is raised to 8.
    /// </summary>
    private static int Step(float size) => Math.Clamp((int)MathF.Ceiling(size / SizeStep) * SizeStep, SizeStep, MaxSide);

    public void Dispose()
    {
        foreach (var e in art.Values.Concat(labels.Values)) graphics.ReleaseTexture(e.Texture);
        art.Clear();
        labels.Clear();
    }
}
