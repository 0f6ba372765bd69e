using System.Numerics;

namespace Homeward.Platform;

public enum CanvasMode
{
    /// <summary>Elements in stage units from the screen centre, y up, scaled to fit the screen.</summary>
    Screen,
    /// <summary>Elements in world units on the map plane, seen through the main camera.</summary>
    World,
}

/// <summary>
/// The root of a tree of UI elements. Canvases draw after the map's sprites of the same sorting order;
/// higher orders draw in front and receive the pointer first.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Design size of the screen in stage units.</summary>
    public static readonly Vector2 DesignSize = new(640, 1120);

    public CanvasMode Mode { get; set; } = CanvasMode.Screen;
    public int SortingOrder { get; set; }

    /// <summary>The camera whose view this canvas is drawn with; the main camera when empty.</summary>
    public Camera? WorldCamera { get; set; }

    private Camera? ViewCamera => WorldCamera ?? World.MainCamera;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale =>
        Mode == CanvasMode.World && ViewCamera != null ? ViewCamera.PixelsPerUnit
        : MathF.Min(World.Device.ScreenWidth / DesignSize.X, World.Device.ScreenHeight / DesignSize.Y);

    /// <summary>Canvas point to screen pixels (origin bottom-left).</summary>
    public Vector2 CanvasToScreen(Vector3 point)
    {
        if (Mode == CanvasMode.World && ViewCamera != null)
        {
            var s = ViewCamera.WorldToScreenPoint(point);
            return new Vector2(s.X, s.Y);
        }
        var scale = Scale;
        return new Vector2(World.Device.ScreenWidth * 0.5f + point.X * scale, World.Device.ScreenHeight * 0.5f + point.Y * scale);
    }

    /// <summary>Screen pixels (origin bottom-left) to a canvas point.</summary>
    public Vector3 ScreenToCanvas(Vector2 screen)
    {
        if (Mode == CanvasMode.World && ViewCamera != null) return ViewCamera.ScreenToWorldPoint(screen);
        var scale = Scale;
        return new Vector3((screen.X - World.Device.ScreenWidth * 0.5f) / scale, (screen.Y - World.Device.ScreenHeight * 0.5f) / scale, 0);
    }

    /// <summary>The canvas an object is drawn on: the nearest ancestor with one.</summary>
    public static Canvas? Of(GameObject obj)
    {
        for (var node = obj; node != null; node = node.Parent)
        {
            var canvas = node.GetComponent<Canvas>();
            if (canvas != null) return canvas;
        }
        return null;
    }
}
