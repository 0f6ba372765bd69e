/*
 * Checks that TextureCache lets go of text pictures that are no longer drawn. CountingGraphics
 * stands in for the real graphics and keeps a running count of textures created minus textures
 * released. The test reveals one text letter by letter beside a label that stays the same, ends a
 * frame after each letter, and then reads the count.
 */
using System.Drawing;
using System.Numerics;
using Homeward.Platform;
using Homeward.Tests.Support;
using SkiaSharp;

namespace Homeward.Tests.Platform;

public class TextureCacheTests : IDisposable
{
    private readonly Fixture fx = new();

    public void Dispose() => fx.Dispose();

    private sealed class CountingGraphics : IGraphics
    {
        private sealed record Texture(int Width, int Height) : ITexture;

        /// <summary>
        /// Up one on create and down one on release, so it is the number of textures the cache
        /// still holds.
        /// </summary>
        public int Live { get; private set; }
        public RectangleF Viewport => new(0, 0, 640, 1120);

        public ITexture CreateTexture(SKBitmap bitmap)
        {
            Live++;
            return new Texture(bitmap.Width, bitmap.Height);
        }

        public void ReleaseTexture(ITexture texture) => Live--;
        public void DrawTexture(ITexture texture, RectangleF source, RectangleF destination, float rotation, Color4 tint) { }
        public void FillRect(RectangleF destination, float rotation, Color4 color) { }
    }

    [Fact]
    public void A_line_being_typed_holds_one_picture_and_a_still_label_keeps_its_own()
    {
        // With no font face found the test returns early and passes without checking anything.
        if (FontLocator.Find() is not { } face) return;
        var graphics = new CountingGraphics();
        using var cache = new TextureCache(graphics, new TextRasterizer(face));
        var line = new GameObject("line").AddComponent<UiText>();
        line.Text = "おうちへかえろう、ママ。もうすぐだよ。";
        var name = new GameObject("name").AddComponent<UiText>();
        name.Text = "ママ";
        for (var shown = 1; shown <= line.Text.Length; shown++)
        {
            // A new visible count makes the line's picture differ from the last frame's, while the
            // label asks for the same one again.
            line.VisibleCharacters = shown;
            cache.Text(line, new Vector2(400, 80), 1f);
            cache.Text(name, new Vector2(100, 30), 1f);
            cache.EndFrame();
        }
        // before, every letter typed left a picture behind for a second and a half
        Assert.Equal(2, graphics.Live);
    }
}
