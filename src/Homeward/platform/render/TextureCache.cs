using System.Collections.Concurrent;
using System.Numerics;
using SkiaSharp;

namespace Homeward.Platform;

/// <summary>
/// Rasterised art and text by pixel size. Sizes are rounded up to steps so that small changes reuse a
/// texture; textures unused for a while are released. Art is rasterised on worker threads so that a room
/// opening or a window resize never stalls a frame: until a size is ready the art is drawn from a texture of
/// another size, scaled, or not at all when it has none yet. Text stays on the frame (labels are small).
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const int SizeStep = 8;
    private const int MaxSide = 4096;
    private const int FramesToKeep = 90;
    // past this many bytes of textures (a room opening while the last one's pictures are still kept) what has
    // not been drawn for a few frames goes at once
    private const long Budget = 32L << 20;
    private const int FramesToKeepWhenFull = 10;

    private readonly IGraphics graphics;
    private readonly TextRasterizer? text;
    private readonly Dictionary<(VectorArt, int, int), Entry> art = new();
    private readonly Dictionary<TextKey, Entry> labels = new();
    private readonly Dictionary<UiText, TextKey> shownBy = new();
    private readonly List<TextKey> superseded = new();
    private readonly List<UiText> gone = new();
    private readonly Dictionary<VectorArt, Entry> latest = new();
    private readonly HashSet<(VectorArt, int, int)> pending = new();
    private readonly ConcurrentQueue<((VectorArt, int, int) Key, SKBitmap? Bitmap)> finished = new();
    private readonly ConcurrentDictionary<(VectorArt, int, int), long> lastAsked = new();
    // a few workers: the frame loop and the sound keep the other cores
    private readonly SemaphoreSlim workers = new(Math.Clamp(Environment.ProcessorCount / 2, 1, 4));
    private long frame;

    /// <summary>Art sizes asked for whose rasterisation has not been uploaded yet.</summary>
    public int Pending => pending.Count;

    /// <summary>The pixels held as textures (four bytes each), art and text.</summary>
    public long TextureBytes
    {
        get
        {
            long bytes = 0;
            foreach (var e in art.Values) bytes += 4L * e.Texture.Width * e.Texture.Height;
            foreach (var e in labels.Values) bytes += 4L * e.Texture.Width * e.Texture.Height;
            return bytes;
        }
    }

    private sealed class Entry(ITexture texture)
    {
        public ITexture Texture { get; } = texture;
        public long LastUsed { get; set; }
    }

    private readonly record struct TextKey(string Text, float FontSize, float MinFontSize, bool SingleLine, bool PreferWholeLines, TextAlignment Alignment, float LineSpacing, bool Bold, int Visible, int Width, int Height, float Scale);

    public TextureCache(IGraphics graphics, TextRasterizer? text)
    {
        this.graphics = graphics;
        this.text = text;
    }

    /// <summary>The art at this pixel size, another size of it while that is being made, or null before any is.</summary>
    public ITexture? Art(VectorArt vector, Vector2 pixelSize)
    {
        var key = (vector, Step(pixelSize.X), Step(pixelSize.Y));
        if (art.TryGetValue(key, out var entry))
        {
            entry.LastUsed = frame;
            return entry.Texture;
        }
        lastAsked[key] = frame;
        if (pending.Add(key)) _ = RasterizeAsync(key);
        if (!latest.TryGetValue(vector, out var stand_in)) return null;
        stand_in.LastUsed = frame;
        return stand_in.Texture;
    }

    private async Task RasterizeAsync((VectorArt Art, int W, int H) key)
    {
        await workers.WaitAsync().ConfigureAwait(false);
        try
        {
            // a size passed over while it waited (the window was being dragged larger) is not made at all
            if (Interlocked.Read(ref frame) - lastAsked.GetValueOrDefault(key) > 2) finished.Enqueue((key, null));
            else finished.Enqueue((key, await Task.Run(() => key.Art.Rasterize(key.W, key.H)).ConfigureAwait(false)));
        }
        catch (Exception e)
        {
            // a drawing the rasteriser cannot read stays blank rather than stopping the game
            Console.Error.WriteLine($"{key.Art.Name}: {e.Message}");
            finished.Enqueue((key, new SKBitmap(1, 1)));
        }
        finally
        {
            workers.Release();
        }
    }

    /// <summary>Uploads what the workers finished; with <paramref name="wait"/>, first waits for all of it (screenshots).</summary>
    public void Collect(bool wait)
    {
        while (wait && finished.Count < pending.Count) Thread.Sleep(2);
        while (finished.TryDequeue(out var done))
        {
            pending.Remove(done.Key);
            lastAsked.TryRemove(done.Key, out _);
            if (done.Bitmap == null) continue;
            using (done.Bitmap)
            {
                var entry = new Entry(graphics.CreateTexture(done.Bitmap)) { LastUsed = frame };
                art[done.Key] = entry;
                latest[done.Key.Item1] = entry;
            }
        }
    }

    public ITexture? Text(UiText label, Vector2 pixelSize, float pixelsPerUnit)
    {
        if (text == null) return null;
        var w = (int)MathF.Ceiling(Math.Clamp(pixelSize.X, 1, MaxSide));
        var h = (int)MathF.Ceiling(Math.Clamp(pixelSize.Y, 1, MaxSide));
        var key = new TextKey(label.Text, label.FontSize, label.MinFontSize, label.SingleLine, label.PreferWholeLines, label.Alignment, label.LineSpacing, label.Bold, label.VisibleCharacters, w, h, pixelsPerUnit);
        // a line being typed makes a picture every frame: the one it replaces goes at the frame's end, not
        // after the usual wait, or a long line would hold a hundred of them
        if (shownBy.TryGetValue(label, out var before) && before != key) superseded.Add(before);
        shownBy[label] = key;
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
        foreach (var key in superseded)
            if (labels.TryGetValue(key, out var entry) && entry.LastUsed < frame)
            {
                graphics.ReleaseTexture(entry.Texture);
                labels.Remove(key);
            }
        superseded.Clear();
        Interlocked.Increment(ref frame);
        if (frame % 10 != 0) return;
        var keep = TextureBytes > Budget ? FramesToKeepWhenFull : FramesToKeep;
        Evict(art, keep);
        Evict(labels, keep);
        // labels no longer shown (destroyed with their scene, or hidden) are not held on to
        foreach (var label in shownBy.Keys)
            if (!label.IsActiveAndEnabled) gone.Add(label);
        foreach (var label in gone) shownBy.Remove(label);
        gone.Clear();
    }

    private void Evict<TKey>(Dictionary<TKey, Entry> entries, int keep) where TKey : notnull
    {
        List<TKey>? stale = null;
        foreach (var (key, entry) in entries)
            if (frame - entry.LastUsed > keep) (stale ??= new List<TKey>()).Add(key);
        if (stale == null) return;
        foreach (var key in stale)
        {
            var entry = entries[key];
            graphics.ReleaseTexture(entry.Texture);
            entries.Remove(key);
            if (key is ValueTuple<VectorArt, int, int> a && latest.TryGetValue(a.Item1, out var l) && l == entry) latest.Remove(a.Item1);
        }
    }

    /// <summary>
    /// For example 101 becomes 13 * 8 = 104, and 0 is raised to 8.
    /// </summary>
    private static int Step(float size) => Math.Clamp((int)MathF.Ceiling(size / SizeStep) * SizeStep, SizeStep, MaxSide);

    public void Dispose()
    {
        Collect(wait: true);
        foreach (var e in art.Values.Concat(labels.Values)) graphics.ReleaseTexture(e.Texture);
        art.Clear();
        labels.Clear();
        latest.Clear();
    }
}
