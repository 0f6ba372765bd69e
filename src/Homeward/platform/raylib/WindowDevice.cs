using System.Drawing;
using System.Numerics;
using Raylib_cs;
using SkiaSharp;

namespace Homeward.Platform.RaylibDevice;

/// <summary>
/// The real window: resizable, letterboxed to the 640 × 1120 aspect, F11 for full screen, the left mouse
/// button (or the first touch) as the first finger. The logical screen keeps the viewport size of the start.
/// </summary>
public sealed class WindowDevice : IDevice, IWindowHost, IDisposable
{
    private const float Aspect = 1120f / 640f;

    private readonly InputLatch latch = new();
    private readonly X11RawButtons? rawButtons;
    private bool rawDown;
    private readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    private double frameStart;
    private readonly RaylibGraphics graphics = new();
    private readonly RaylibAudio audio;
    private readonly Renderer renderer;
    private readonly string? fontProblem;
    private bool firstFrame = true;
    private WindowPlacement windowed;
    private float masterVolume = 1f;
    private float wheelTemp;
    private CursorShape cursor;

    public WindowDevice(string title, Size? windowSize, SKTypeface? typeface) : this(title, windowSize, Task.FromResult(typeface))
    {
    }

    /// <summary>Opens the window while the font is still being looked for (the search takes as long as a tenth of the opening).</summary>
    public WindowDevice(string title, Size? windowSize, Task<SKTypeface?> typefaceSearch)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // the sound device and the second connection for raw button events are looked for while the window
        // opens: a machine without sound takes a while to say so
        var sound = Task.Run(() => new RaylibAudio());
        var raw = Task.Run(X11RawButtons.Open);
        // no multisampling: every picture is rasterised (antialiased) before it is drawn, and with software GL
        // the multisampled back buffer doubled the start-up of the window and the idle cost of a frame
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        // the first drawing and the first text cost as much as opening the window: both are made aside while it
        // opens (the icon is set once ready, the text only warms the font's glyphs)
        icon = Task.Run(() => AppIcon.Png(64));
        typefaceSearch.ContinueWith(found =>
        {
            if (found.IsCompletedSuccessfully && found.Result is { } face) TextRasterizer.Warm(face);
        }, TaskScheduler.Default);
        // open small first: the monitor size is known only once a window exists
        Raylib.InitWindow(windowSize?.Width ?? 640, windowSize?.Height ?? 1120, title);
        Raylib.SetExitKey(KeyboardKey.Null);
        if (windowSize == null) FitToMonitor();
        Raylib.SetWindowMinSize(WindowPlacement.MIN_WIDTH, WindowPlacement.MIN_HEIGHT);
        windowed = CurrentWindow(false);
        var vp = ComputeViewport(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        ScreenWidth = Math.Max(1, (int)vp.Width);
        ScreenHeight = Math.Max(1, (int)vp.Height);
        var typeface = typefaceSearch.GetAwaiter().GetResult();
        if (typeface == null)
            fontProblem = "No Japanese font was found on this machine.\nInstall one (for example fonts-noto-cjk)\nor start the game with --font FILE.";
        renderer = new Renderer(graphics, typeface == null ? null : new TextRasterizer(typeface));
        Services = new DesktopServices(Raylib.SetClipboardText);
        audio = sound.GetAwaiter().GetResult();
        rawButtons = raw.GetAwaiter().GetResult();
    }

    private Task<byte[]?>? icon;

    /// <summary>The game's icon in the title bar and task bar, once made (macOS takes it from the app bundle instead).</summary>
    private void SetIconWhenReady()
    {
        if (icon is not { IsCompleted: true }) return;
        var png = icon.IsCompletedSuccessfully ? icon.Result : null;
        icon = null;
        if (png == null) return;
        var image = Raylib.LoadImageFromMemory(".png", png);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>Pictures asked for but not rasterised yet.</summary>
    public int PendingArt => renderer.PendingArt;

    /// <summary>The pixels the window holds as textures.</summary>
    public long TextureBytes => renderer.TextureBytes;

    public int ScreenWidth { get; }
    public int ScreenHeight { get; }
    public float Dpi => 96f * Raylib.GetWindowScaleDPI().Y;
    public bool CloseRequested => Raylib.WindowShouldClose();
    public IReadOnlyList<TouchPoint> Touches => latch.Touches;
    public Vector2 PointerPosition => latch.Position;
    public string TypedText => latch.TypedText;
    public bool InFront => Focused && !Minimized;

    public bool Focused => Raylib.IsWindowFocused();

    public bool Minimized => Raylib.IsWindowMinimized();
    public IPlatformServices Services { get; }
    public IAudioDevice Audio => audio;

    public CursorShape Cursor
    {
        set
        {
            if (cursor == value) return;
            cursor = value;
            Raylib.SetMouseCursor(value == CursorShape.Hand ? MouseCursor.PointingHand : MouseCursor.Default);
        }
    }

    /// <summary>Where the next screenshot goes; it is written after the frame is drawn.</summary>
    public string? PendingScreenshot { get; set; }

    public void PollInput()
    {
        Sample();
        latch.NextFrame();
        WheelMove = wheelTemp;
        wheelTemp = 0f;
        if (latch.IsKeyPressed(Key.F11)) Raylib.ToggleBorderlessWindowed();
        if (!FullScreen && !Minimized) windowed = CurrentWindow(false);
    }

    /// <summary>Hands what raylib saw in its last event poll to the latch; raylib itself keeps only states and one poll's keys.</summary>
    private void Sample()
    {
        var vp = CurrentViewport();
        var k = vp.Height / ScreenHeight;
        var raw = Raylib.GetTouchPointCount() > 0 ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        var position = new Vector2((raw.X - vp.X) / k, ScreenHeight - (raw.Y - vp.Y) / k);
        // polled about every millisecond: one change at a time, without a closure
        while (rawButtons != null && rawButtons.NextChange(out var pressed)) RawChange(position, pressed);
        bool button = rawButtons != null ? rawDown : Raylib.IsMouseButtonDown(MouseButton.Left);
        latch.Pointer(position, button || Raylib.GetTouchPointCount() > 0);
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            if (KeyOf((KeyboardKey)code) is { } key) latch.KeyDown(key);
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            // '?' is whichever keys the layout types it with
            if (c is '?' or '？') latch.KeyDown(Key.Question);
            latch.Type(char.ConvertFromUtf32(c));
        }
        // only which way the wheel turned counts, so a poll read twice does no harm
        wheelTemp += Raylib.GetMouseWheelMove();
    }

    /// <summary>The server's events are for the whole screen: a press counts only over the window, its release always.</summary>
    private void RawChange(Vector2 position, bool pressed)
    {
        if (pressed && !Raylib.IsCursorOnScreen()) return;
        rawDown = pressed;
        latch.Pointer(position, pressed);
    }

    private static Key? KeyOf(KeyboardKey code) => code switch
    {
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.F11 => Key.F11,
        KeyboardKey.F1 => Key.F1,
        KeyboardKey.Grave => Key.Grave,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.F2 => Key.F2,
        KeyboardKey.PageUp => Key.PageUp,
        KeyboardKey.PageDown => Key.PageDown,
        _ => null,
    };

    public bool IsKeyPressed(Key key) => latch.IsKeyPressed(key);

    /// <summary>Only Ctrl is held for something (fast-forward); raylib keeps the held state of either one.</summary>
    public bool IsKeyDown(Key key) => key == Key.Control && (Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl));

    public float WheelMove { get; private set; }

    private static bool FullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public float MasterVolume
    {
        set
        {
            if (masterVolume.Equals(value) || !audio.HasOutput) return;
            masterVolume = value;
            Raylib.SetMasterVolume(value);
        }
    }

    public WindowPlacement Placement => windowed with { FullScreen = FullScreen };

    private static WindowPlacement CurrentWindow(bool fullScreen)
    {
        var p = Raylib.GetWindowPosition();
        return new WindowPlacement((int)p.X, (int)p.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), fullScreen);
    }

    public void Place(WindowPlacement _Placement)
    {
        var screens = Enumerable.Range(0, Raylib.GetMonitorCount()).Select(i =>
        {
            var at = Raylib.GetMonitorPosition(i);
            return new System.Drawing.Rectangle((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }).ToList();
        var place = _Placement.clampTo(screens);
        if (FullScreen) Raylib.ToggleBorderlessWindowed();
        Raylib.SetWindowSize(place.Width, place.Height);
        Raylib.SetWindowPosition(place.X, place.Y);
        windowed = place with { FullScreen = false };
        if (place.FullScreen) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>
    /// Paces the frames itself and looks at the input about every millisecond while it waits: raylib reads
    /// events once a frame and keeps only the button's state, so a click shorter than a frame was lost.
    /// </summary>
    public float WaitForNextFrame(int targetFrameRate)
    {
        var frame = 1.0 / targetFrameRate;
        if (firstFrame)
        {
            firstFrame = false;
            frameStart = clock.Elapsed.TotalSeconds;
            audio.Update((float)frame);
            return (float)frame;
        }
        Sample();
        while (clock.Elapsed.TotalSeconds - frameStart < frame - 0.001)
        {
            Thread.Sleep(1);
            Raylib.PollInputEvents();
            Sample();
        }
        var now = clock.Elapsed.TotalSeconds;
        var dt = (float)(now - frameStart);
        frameStart = now;
        audio.Update(dt);
        return dt;
    }

    public void Present(World world)
    {
        if (Minimized)
        {
            // nothing can be seen: sleep instead of drawing, still hearing the window's events
            Thread.Sleep(100);
            Raylib.PollInputEvents();
            return;
        }
        graphics.Viewport = CurrentViewport();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var vp = graphics.Viewport;
        Raylib.BeginScissorMode((int)vp.X, (int)vp.Y, (int)MathF.Ceiling(vp.Width), (int)MathF.Ceiling(vp.Height));
        renderer.Draw(world, complete: PendingScreenshot != null);
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        if (fontProblem != null) DrawFontProblem(vp);
        if (PendingScreenshot != null)
        {
            // the back buffer is complete here; read it before the swap
            var image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, PendingScreenshot);
            Raylib.UnloadImage(image);
            PendingScreenshot = null;
        }
        Raylib.EndDrawing();
        SetIconWhenReady();
    }

    private void DrawFontProblem(RectangleF vp)
    {
        // The text size follows the viewport: a width of 640 gives 24 and a panel 120 high, with
        // room for the three lines and a margin.
        var size = Math.Max(12, (int)(vp.Width / 26));
        Raylib.DrawRectangle((int)vp.X, (int)(vp.Y + vp.Height * 0.4f), (int)vp.Width, size * 5, new Raylib_cs.Color(20, 20, 30, 230));
        Raylib.DrawText(fontProblem!, (int)vp.X + size, (int)(vp.Y + vp.Height * 0.4f) + size, size, Raylib_cs.Color.White);
    }

    private void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        // On a 1920 × 1080 monitor this gives a height of 918 and a width of 524, placed at (698,
        // 81). A reported height of zero leaves the window as it was opened.
        var h = (int)(Raylib.GetMonitorHeight(monitor) * 0.85f);
        if (h <= 0) return;
        var w = (int)(h / Aspect);
        Raylib.SetWindowSize(w, h);
        Raylib.SetWindowPosition(Math.Max(0, (Raylib.GetMonitorWidth(monitor) - w) / 2), Math.Max(0, (Raylib.GetMonitorHeight(monitor) - h) / 2));
    }

    private static RectangleF CurrentViewport() => ComputeViewport(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>The largest 640 × 1120-shaped rectangle centred in the window.</summary>
    internal static RectangleF ComputeViewport(int windowWidth, int windowHeight)
    {
        float w = windowWidth, h = windowHeight;
        // A window that is too tall keeps its width and gets bars above and below; otherwise it
        // keeps its height and gets bars at the sides. 1280 × 1120 gives a ratio of 0.875, so the
        // width becomes 1120 / 1.75 = 640 and X is 320.
        if (h / w > Aspect) h = w * Aspect;
        else w = h / Aspect;
        return new RectangleF((windowWidth - w) / 2f, (windowHeight - h) / 2f, w, h);
    }

    public void Dispose()
    {
        renderer.Dispose();
        audio.Dispose();
        rawButtons?.Dispose();
        Raylib.CloseWindow();
    }
}
