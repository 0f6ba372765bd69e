using System.Numerics;

namespace Homeward.Platform;

/// <summary>
/// An invisible element that catches the pointer over its object's box collider (or its own rectangle when
/// the object has none), so tap areas on the map follow the colliders.
/// </summary>
public sealed class UiHitArea : UiGraphic
{
    private BoxCollider? collider;
    private bool looked;

    public override bool Contains(Vector3 canvasPoint)
    {
        if (!looked)
        {
            collider = GetComponent<BoxCollider>();
            looked = true;
        }
        return collider != null ? collider.Enabled && collider.Contains(new Vector2(canvasPoint.X, canvasPoint.Y)) : base.Contains(canvasPoint);
    }
}
