/*
 * Immutable colour value with named constants, hex parsing and the arithmetic for tinting and
 * blending; no operation here clamps its result to 0..1.
 */
namespace Homeward.Platform;

/// <summary>A colour with straight (not premultiplied) alpha, each channel 0..1.</summary>
public readonly record struct Color4(float R, float G, float B, float A = 1f)
{
    public static readonly Color4 White = new(1, 1, 1, 1);
    public static readonly Color4 Black = new(0, 0, 0, 1);
    public static readonly Color4 Clear = new(0, 0, 0, 0);

    /// <summary>The same colour with another alpha.</summary>
    public Color4 WithAlpha(float alpha) => this with { A = alpha };

    public static Color4 operator *(Color4 a, Color4 b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa".</summary>
    public static Color4 FromHex(string hex)
    {
        // The leading hash sign is optional. Each pair of digits is divided by 255, so 80 gives
        // 128 / 255, about 0.5; without an alpha pair the colour is opaque.
        var h = hex.TrimStart('#');
        if (h.Length != 6 && h.Length != 8) throw new FormatException($"colour '{hex}' is not #rrggbb or #rrggbbaa");
        float Channel(int i) => Convert.ToInt32(h.Substring(i, 2), 16) / 255f;
        return new Color4(Channel(0), Channel(2), Channel(4), h.Length == 8 ? Channel(6) : 1f);
    }

    /// <summary>
    /// A t outside 0..1 extrapolates: channels 0 and 1 at t = 1.5 give 1.5.
    /// </summary>
    public static Color4 Lerp(Color4 a, Color4 b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
