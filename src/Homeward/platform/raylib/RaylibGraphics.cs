/*
 * Uploads bitmaps as raylib textures and draws them, or plain colours, as rotated quads. The
 * caller sets Viewport and opens a raylib frame in AlphaPremultiply mode before drawing, since
 * both draw methods pass their colour through Premultiplied. A texture lives from CreateTexture
 * until ReleaseTexture, and both need the window to be open.
 */
using System.Drawing;
using System.Numerics;
using Raylib_cs;
using Rectangle = Raylib_cs.Rectangle;
using SkiaSharp;

namespace Homeward.Platform.RaylibDevice;

/// <summary>Textured quads on raylib with premultiplied-alpha blending.</summary>
internal sealed class RaylibGraphics : IGraphics
{
    private sealed record RaylibTexture(Texture2D Texture) : ITexture
    {
        public int Width => Texture.Width;
        public int Height => Texture.Height;
    }

    public RectangleF Viewport { get; set; }

    public unsafe ITexture CreateTexture(SKBitmap bitmap)
    {
        // The image only borrows the bitmap's pixels, so it is not unloaded here; the bitmap must
        // stay alive until the upload returns.
        var image = new Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = bitmap.Width,
            Height = bitmap.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new RaylibTexture(texture);
    }

    public void ReleaseTexture(ITexture texture)
    {
        if (texture is RaylibTexture t) Raylib.UnloadTexture(t.Texture);
    }

    public void DrawTexture(ITexture texture, RectangleF source, RectangleF destination, float rotation, Color4 tint)
    {
        var t = ((RaylibTexture)texture).Texture;
        // raylib places the origin at dest's X and Y and turns the quad about it. For X 100 and
        // width 40 it gets 120 with origin 20, so the left edge stays at 100.
        var dest = new Rectangle(destination.X + destination.Width / 2, destination.Y + destination.Height / 2, destination.Width, destination.Height);
        Raylib.DrawTexturePro(t, new Rectangle(source.X, source.Y, source.Width, source.Height), dest,
            new Vector2(destination.Width / 2, destination.Height / 2), rotation, Premultiplied(tint));
    }

    public void FillRect(RectangleF destination, float rotation, Color4 color)
    {
        var dest = new Rectangle(destination.X + destination.Width / 2, destination.Y + destination.Height / 2, destination.Width, destination.Height);
        Raylib.DrawRectanglePro(dest, new Vector2(destination.Width / 2, destination.Height / 2), rotation, Premultiplied(color));
    }

    private static Raylib_cs.Color Premultiplied(Color4 c)
    {
        // Each colour channel is scaled by the clamped alpha: white at alpha 0.5 becomes 127 in
        // all four channels.
        var a = Math.Clamp(c.A, 0f, 1f);
        return new Raylib_cs.Color((byte)(Math.Clamp(c.R, 0f, 1f) * a * 255), (byte)(Math.Clamp(c.G, 0f, 1f) * a * 255), (byte)(Math.Clamp(c.B, 0f, 1f) * a * 255), (byte)(a * 255));
    }
}
