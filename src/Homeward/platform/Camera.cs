using System.Numerics;

namespace Homeward.Platform;

/// <summary>
/// A perspective camera looking along +z at the map plane z = 0. Only the maths the game reads is modelled:
/// the vertical field of view decides how much of the plane fills the screen height.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public Color4 Background { get; set; } = Color4.Black;

    private IDevice Device => World.Device;

    /// <summary>Height of the plane z = 0 that the view covers, in world units.</summary>
    public float VisibleHeight
    {
        get
        {
            var distance = MathF.Abs(Transform.Position.Z);
            if (distance < 1e-4f) distance = 10f;
            return 2f * distance * MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);
        }
    }

    /// <summary>Screen pixels per world unit at z = 0.</summary>
    public float PixelsPerUnit => Device.ScreenHeight / VisibleHeight;

    /// <summary>World point (on z = 0) to screen pixels, origin bottom-left, y up.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var cam = Transform.Position;
        var ppu = PixelsPerUnit;
        return new Vector3(Device.ScreenWidth * 0.5f + (world.X - cam.X) * ppu, Device.ScreenHeight * 0.5f + (world.Y - cam.Y) * ppu, world.Z - cam.Z);
    }

    /// <summary>Screen pixels (origin bottom-left) to the point on z = 0 under them.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var cam = Transform.Position;
        var ppu = PixelsPerUnit;
        return new Vector3(cam.X + (screen.X - Device.ScreenWidth * 0.5f) / ppu, cam.Y + (screen.Y - Device.ScreenHeight * 0.5f) / ppu, 0f);
    }
}
