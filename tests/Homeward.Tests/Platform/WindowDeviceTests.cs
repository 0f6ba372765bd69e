/*
 * Opens a real WindowDevice and checks what reaches the screen and where the window lands. The
 * first test boots the game, runs frames by hand, saves two screenshots and counts their colours;
 * the second asks for an impossible placement and reads back the one it got. Both return early,
 * and so pass, when DISPLAY is not set.
 */
using Homeward.Core;
using Homeward.Platform;
using Homeward.Platform.RaylibDevice;
using Homeward.Save;
using Homeward.Scenes;
using SkiaSharp;

namespace Homeward.Tests.Platform;

/// <summary>The real window draws the title and a room (needs a display; the test script runs under one).</summary>
public class WindowDeviceTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "homeward-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Databases are closed and pooled connections dropped before the folder goes, since an
        // open file can block its deletion. A folder that was never made raises
        // DirectoryNotFoundException, which is an IOException and is swallowed too.
        SQLManager.closeAll();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void The_window_draws_the_title_and_the_first_room_in_colour()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        AppPaths.PersistentData = dir;
        var shots = new[] { Path.Combine(dir, "title.png"), Path.Combine(dir, "room.png") };
        using (var window = new WindowDevice("Homeward test", new System.Drawing.Size(320, 560), FontLocator.Find()))
        {
            var world = Boot.start(window);
            for (var i = 0; i < 60; i++) world.RunFrame(HeadlessDevice.FrameSeconds);
            // The path has to be set before the frame that is to be captured, so one more frame
            // follows it.
            window.PendingScreenshot = shots[0];
            world.RunFrame(HeadlessDevice.FrameSeconds);
            Homeward.Progress.GameManager.instance.stageNo = 1;
            world.Scenes.LoadImmediately(SceneNames.GAME);
            for (var i = 0; i < 45; i++) world.RunFrame(HeadlessDevice.FrameSeconds);
            window.PendingScreenshot = shots[1];
            world.RunFrame(HeadlessDevice.FrameSeconds);
            Boot.shutdown(world);
        }
        foreach (var shot in shots)
        {
            using var bitmap = SKBitmap.Decode(shot);
            Assert.NotNull(bitmap);
            var colours = new HashSet<uint>();
            // Samples every seventh pixel both ways: a 320 by 560 picture gives 46 by 80, or 3680
            // samples. A blank picture would give one colour, far below the 40 that must be
            // exceeded.
            for (var y = 0; y < bitmap.Height; y += 7)
                for (var x = 0; x < bitmap.Width; x += 7)
                    colours.Add((uint)bitmap.GetPixel(x, y));
            Assert.True(colours.Count > 40, $"{Path.GetFileName(shot)} looks blank ({colours.Count} colours)");
        }
    }

    [Fact]
    public void A_remembered_place_off_every_screen_opens_on_the_screen_and_comes_back_in_its_text()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        using var window = new WindowDevice("Homeward test", new System.Drawing.Size(320, 560), (SkiaSharp.SKTypeface?)null);
        // Both the position and the size are out of range, so the window must be moved and shrunk
        // to fit the first monitor.
        window.Place(new WindowPlacement(40000, -9000, 5000, 5000, false));
        window.PollInput();
        var placed = window.Placement;
        var screen = new System.Drawing.Rectangle(0, 0, Raylib_cs.Raylib.GetMonitorWidth(0), Raylib_cs.Raylib.GetMonitorHeight(0));
        Assert.True(screen.Contains(placed.Bounds), $"{placed} lies on {screen}");
        Assert.Equal(screen.Height, placed.Height);
        Assert.Equal(placed, WindowPlacement.parse(placed.toText()));
    }
}
