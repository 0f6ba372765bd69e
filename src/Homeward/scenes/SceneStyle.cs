/*
 * Shared colours that scene code passes to SceneKit as fallbacks, shown when the atlas lacks a
 * sprite, and to labels as text colours.
 */
using Homeward.Platform;

namespace Homeward.Scenes;

/// <summary>The scenes' palette, used where a picture is missing and for text.</summary>
public static class SceneStyle
{
    public static readonly Color4 NIGHT = Color4.FromHex("#1b2340");
    public static readonly Color4 DUSK = Color4.FromHex("#4a3a66");
    /// <summary>
    /// SceneKit writes this same value out for the camera background and the loading shade, so a
    /// change here does not reach them.
    /// </summary>
    public static readonly Color4 DEEP = Color4.FromHex("#10131f");
    public static readonly Color4 BAR = Color4.FromHex("#10142acc");
    public static readonly Color4 BUTTON = Color4.FromHex("#33406a");
    public static readonly Color4 TEXT = Color4.FromHex("#fbeed3");
    public static readonly Color4 TEXT_SOFT = Color4.FromHex("#c9d3f0");
    public static readonly Color4 LAMP = Color4.FromHex("#f2b65a");
    public static readonly Color4 LOCKED = Color4.FromHex("#262b40");
    public static readonly Color4 OPEN = Color4.FromHex("#3a4a7c");
    public static readonly Color4 CLEARED = Color4.FromHex("#2f3b63");
    public static readonly Color4 GREY = new(0.5f, 0.5f, 0.5f, 1f);
}
