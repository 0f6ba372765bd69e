using System.Numerics;
using Homeward.Platform;

namespace Homeward.Scenes;

/// <summary>
/// Keeps the name plates under the mother and the daughter from running into one another: when the two
/// stand close side by side, each plate moves aside by half the overlap, and goes back under its figure
/// once they part.
/// </summary>
public sealed class NamePlateSpacing : Component
{
    /// <summary>Where a plate sits under its figure's feet (map units).</summary>
    public static readonly Vector3 UNDER_FEET = new(0f, -0.16f, 0f);

    /// <summary>How far apart the plates' centres must be across, and within what height they can meet.</summary>
    public const float PLATE_SPACING = 0.8f;
    public const float PLATE_HEIGHT = 0.3f;

    public GameObject first = null!;
    public GameObject second = null!;

    protected internal override void LateUpdate() => space();

    public void space()
    {
        var a = first.Parent!.Transform.Position;
        var b = second.Parent!.Transform.Position;
        var dx = b.X - a.X;
        var shift = MathF.Abs(b.Y - a.Y) < PLATE_HEIGHT && MathF.Abs(dx) < PLATE_SPACING ? (PLATE_SPACING - MathF.Abs(dx)) * 0.5f : 0f;
        var side = dx < 0f ? -1f : 1f;
        first.Transform.LocalPosition = UNDER_FEET - new Vector3(side * shift, 0f, 0f);
        second.Transform.LocalPosition = UNDER_FEET + new Vector3(side * shift, 0f, 0f);
    }
}
