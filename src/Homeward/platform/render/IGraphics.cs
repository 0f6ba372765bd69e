using System.Drawing;
using SkiaSharp;

namespace Homeward.Platform;

/// <summary>A picture uploaded to the device.</summary>
public interface ITexture
{
    int Width { get; }
    int Height { get; }
}

/// <summary>
/// The drawing surface of a window device. Coordinates are physical pixels of the window, origin top-left;
/// colours are applied as premultiplied tints.
/// </summary>
public interface IGraphics
{
    /// <summary>The letterboxed area the logical screen is drawn into, in physical pixels.</summary>
    RectangleF Viewport { get; }

    /// <summary>Uploads a premultiplied RGBA bitmap.</summary>
    ITexture CreateTexture(SKBitmap bitmap);

    void ReleaseTexture(ITexture texture);

    /// <summary>Draws part of a texture into a rectangle, rotated (degrees, clockwise on screen) about its centre.</summary>
    void DrawTexture(ITexture texture, RectangleF source, RectangleF destination, float rotation, Color4 tint);

    void FillRect(RectangleF destination, float rotation, Color4 color);
}
