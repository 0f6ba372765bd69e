using Homeward.Platform;

namespace Homeward.Core;

/// <summary>
/// Widens a perspective camera's vertical view on screens taller than the stage, so the horizontal extent
/// stays what it is at the stage's aspect.
/// </summary>
public sealed class FOVFitter : Component
{
    private Camera? thisCamera;
    private float baseVFOV;

    protected internal override void Awake()
    {
        thisCamera = GetComponent<Camera>();
        baseVFOV = thisCamera?.FieldOfView ?? 60f;
    }

    /// <summary>Sets the base view (used when the camera is configured after the fitter is added).</summary>
    public void setBaseVFOV(float _Degrees) => baseVFOV = _Degrees;

    protected internal override void Update()
    {
        if (thisCamera == null) return;
        thisCamera.FieldOfView = fittedFOV(baseVFOV, World.Device.ScreenWidth, World.Device.ScreenHeight);
    }

    public static float fittedFOV(float _BaseVFOV, int _Width, int _Height)
    {
        var h = MathF.Atan(MathF.Tan(_BaseVFOV * 0.5f * 0.017453292f) / 1.75f);
        var v = 2f * MathF.Atan((float)_Height / _Width * MathF.Tan(h)) * 57.29578f;
        return v > _BaseVFOV ? v : _BaseVFOV;
    }
}
