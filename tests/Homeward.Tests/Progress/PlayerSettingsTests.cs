using System.Drawing;
using Homeward.Core;
using Homeward.Platform;
using Homeward.Progress;
using Homeward.Scenes;

namespace Homeward.Tests.Progress;

/// <summary>The comforts' own rules: text speed, the window's place, sound in the background.</summary>
public class PlayerSettingsTests
{
    [Theory]
    [InlineData(TextSpeed.SLOW, 0.05f, 0.1f)]
    [InlineData(TextSpeed.NORMAL, 0.05f, 0.05f)]
    [InlineData(TextSpeed.FAST, 0.05f, 0.02f)]
    [InlineData(TextSpeed.INSTANT, 0.05f, 0f)]
    [InlineData(TextSpeed.SLOW, 0.1f, 0.2f)] // a row's own slow delay stays slower than the usual one
    [InlineData(TextSpeed.INSTANT, 0.1f, 0f)]
    public void Text_speed_scales_a_rows_delay(TextSpeed speed, float rowDelay, float expected) =>
        Assert.Equal(expected, PlayerSettings.printDelay(speed, rowDelay), 4);

    private static readonly Rectangle Left = new(0, 0, 1920, 1080), Right = new(1920, 0, 1280, 1024);

    public static TheoryData<string, Rectangle[], WindowPlacement> Placements => new()
    {
        { "inside stays", new[] { Left }, new(100, 50, 480, 840, false) },
        { "past the right edge comes back", new[] { Left }, new(1800, 100, 480, 840, false) },
        { "taller than the screen shrinks", new[] { Left }, new(100, -40, 640, 1400, true) },
        { "on a screen that is gone moves to the first", new[] { Left }, new(2500, 100, 480, 840, false) },
        { "across two screens goes to the one it covers most", new[] { Left, Right }, new(1700, 100, 480, 840, false) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_remembered_window_is_clamped_to_a_screen_that_exists(string because, Rectangle[] screens, WindowPlacement saved)
    {
        var placed = saved.clampTo(screens);
        var expected = because switch
        {
            "inside stays" => saved,
            "past the right edge comes back" => saved with { X = 1920 - 480 },
            "taller than the screen shrinks" => saved with { Y = 0, Height = 1080 },
            "on a screen that is gone moves to the first" => saved with { X = 1920 - 480 },
            _ => saved with { X = 1920 },
        };
        Assert.Equal(expected, placed);
        Assert.True(screens.Any(s => s.Contains(placed.Bounds)), because);
    }

    [Theory]
    [InlineData("10,20,480,840,0", true)]
    [InlineData("-1200,5,480,840,1", true)]
    [InlineData("", false)]
    [InlineData("10,20,480", false)]
    [InlineData("10,20,0,840,0", false)]
    [InlineData("a,b,c,d,e", false)]
    public void Window_text_reads_back_or_is_ignored(string text, bool readable)
    {
        var placement = WindowPlacement.parse(text);
        Assert.Equal(readable, placement != null);
        if (placement is { } p) Assert.Equal(text, p.toText());
    }

    [Theory]
    [InlineData(true, true, false, 1f)]
    [InlineData(true, false, false, WindowComfort.UNFOCUSED_VOLUME)]
    [InlineData(true, false, true, 0f)]
    [InlineData(false, false, true, 1f)]
    public void Sound_is_lowered_in_the_background_only_when_asked(bool quiet, bool focused, bool minimized, float volume) =>
        Assert.Equal(volume, WindowComfort.volumeFor(quiet, focused, minimized));

    /// <summary>Runs frames of a held press (or Ctrl) and lists what fast-forward did in each.</summary>
    private static List<FastForward.Action> Hold(FastForward ff, int frames, bool ctrl, bool pressed, bool may, Func<int, bool> shown) =>
        Enumerable.Range(0, frames).Select(i => ff.step(1 / 30f, ctrl, pressed, may, shown(i))).ToList();

    [Fact]
    public void Fast_forward_acts_on_read_lines_only_and_eats_the_release_only_of_a_press_that_acted()
    {
        var ff = new FastForward();
        // a slow click on a new line: nothing happens while held, and its release is a click like any other
        Assert.All(Hold(ff, 25, false, true, false, _ => false), a => Assert.Equal(FastForward.Action.NONE, a));
        Assert.False(ff.swallowReleaseFlg);
        ff.step(1 / 30f, false, false, false, false);

        // held on a read line: after half a second the line is shown whole, then the next one follows
        var actions = Hold(ff, 25, false, true, true, i => i > 15);
        Assert.Equal(FastForward.Action.NONE, actions[13]);
        Assert.Equal(FastForward.Action.SKIP, actions[14]);
        Assert.Contains(FastForward.Action.NEXT, actions);
        Assert.True(ff.swallowReleaseFlg, "the release after fast-forwarding is not a click");
        ff.step(1 / 30f, false, false, true, true);
        Assert.False(ff.swallowReleaseFlg);

        // Ctrl acts at once, and a shown line waits a short beat before the next
        var ctrl = Hold(ff, 5, true, false, true, i => i > 0);
        Assert.Equal(new[] { FastForward.Action.SKIP, FastForward.Action.NONE, FastForward.Action.NONE, FastForward.Action.NONE, FastForward.Action.NEXT }, ctrl);
    }
}
