/*
 * Pins the arithmetic that turns a screen size into stage units, and the camera angle that goes
 * with it, at sample phone and tablet sizes.
 */
using Homeward.Core;

namespace Homeward.Tests.Core;

public class DisplayMetricsTests
{
    /// <summary>
    /// For 1080 × 2340 the scale is 1080 / 640 = 1.6875, the height 2340 / 1.6875 cut to 1386, and
    /// the adjustment (1386 - 1120) / 2 = 133, limited to 80.
    /// </summary>
    [Theory]
    [InlineData(1080, 1890, true, 640, 1120, 1.6875f, 0f, 0f)]
    [InlineData(720, 1280, true, 640, 1137, 1.125f, 8.5f, 8.5f)]
    [InlineData(1080, 2160, true, 640, 1280, 1.6875f, 80f, 80f)]
    [InlineData(1080, 2340, true, 640, 1386, 1.6875f, 133f, 80f)]
    [InlineData(1536, 2048, false, 840, 1120, 1.8286f, 0f, 0f)]
    public void Metrics_follow_the_screen_shape(int w, int h, bool portrait, int displayWidth, int displayHeight, float scale, float adjustY, float limited)
    {
        var m = DisplayMetrics.Compute(w, h);
        Assert.Equal(portrait, m.PortraitFlg);
        Assert.Equal(displayWidth, m.DisplayWidth);
        Assert.Equal(displayHeight, m.DisplayHeight);
        Assert.Equal(scale, m.StageScale, 3);
        Assert.Equal(adjustY, m.AdjustY, 3);
        Assert.Equal(limited, m.AdjustLimitedY, 3);
    }

    /// <summary>
    /// At 1080 × 2340, 2·atan(tan 30° × 1386 / 1120) gives about 71.1°.
    /// </summary>
    [Theory]
    [InlineData(640, 1120, 60f)]
    [InlineData(1080, 2340, 71.1f)]
    [InlineData(1536, 2048, 60f)]
    public void Field_of_view_grows_only_on_taller_screens(int w, int h, float expected) =>
        Assert.Equal(expected, FOVFitter.fittedFOV(60f, w, h), 1);
}
