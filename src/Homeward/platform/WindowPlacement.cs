using System.Drawing;
using System.Globalization;

namespace Homeward.Platform;

/// <summary>
/// Where the window stood: its windowed rectangle in desktop pixels and whether it was full screen.
/// Saved as "x,y,width,height,full".
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen)
{
    public const int MIN_WIDTH = 240, MIN_HEIGHT = 420;

    public Rectangle Bounds => new(X, Y, Width, Height);

    public string toText() => string.Join(",", new[] { X, Y, Width, Height }.Select(v => v.ToString(CultureInfo.InvariantCulture))) + (FullScreen ? ",1" : ",0");

    /// <summary>The saved text, or null when it is empty or damaged (the window then opens as on a first start).</summary>
    public static WindowPlacement? parse(string? _Text)
    {
        var parts = (_Text ?? "").Split(',');
        if (parts.Length != 5) return null;
        var numbers = new int[5];
        for (var i = 0; i < 5; i++)
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out numbers[i])) return null;
        if (numbers[2] <= 0 || numbers[3] <= 0) return null;
        return new WindowPlacement(numbers[0], numbers[1], numbers[2], numbers[3], numbers[4] != 0);
    }

    /// <summary>
    /// The placement moved onto a screen that exists now: the one it overlaps most (or the first, when a
    /// screen it stood on is gone), no larger than that screen and wholly on it.
    /// </summary>
    public WindowPlacement clampTo(IReadOnlyList<Rectangle> _Screens)
    {
        if (_Screens.Count == 0) return this;
        var bounds = Bounds;
        var screen = _Screens.OrderByDescending(s => overlap(s, bounds)).First();
        if (overlap(screen, bounds) == 0) screen = _Screens[0];
        var w = Math.Clamp(Width, Math.Min(MIN_WIDTH, screen.Width), screen.Width);
        var h = Math.Clamp(Height, Math.Min(MIN_HEIGHT, screen.Height), screen.Height);
        var x = Math.Clamp(X, screen.Left, screen.Right - w);
        var y = Math.Clamp(Y, screen.Top, screen.Bottom - h);
        return new WindowPlacement(x, y, w, h, FullScreen);
    }

    private static long overlap(Rectangle _A, Rectangle _B)
    {
        var r = Rectangle.Intersect(_A, _B);
        return r.IsEmpty ? 0 : (long)r.Width * r.Height;
    }
}

/// <summary>What a real window offers beyond the device: its place on the desktop, focus, and the master volume.</summary>
public interface IWindowHost
{
    /// <summary>The windowed rectangle (kept while full screen) and the full-screen state.</summary>
    WindowPlacement Placement { get; }

    /// <summary>Moves and sizes the window, clamped to the screens there are now.</summary>
    void Place(WindowPlacement _Placement);

    bool Focused { get; }

    bool Minimized { get; }

    /// <summary>Gain over every sound, 0..1.</summary>
    float MasterVolume { set; }
}
