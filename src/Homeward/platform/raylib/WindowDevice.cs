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

    private readonly List<TouchPoint> touches = new();
    private readonly RaylibGraphics graphics = new();
    private readonly RaylibAudio audio;
    private readonly Renderer renderer;
    private readonly string? fontProblem;
    private bool wasDown;
    private Vector2 lastPosition;
    private bool firstFrame = true;
    private CursorShape cursor;
    private WindowPlacement windowed;
    private float masterVolume = 1f;

    public WindowDevice(string title, Size? windowSize, SKTypeface? typeface)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        audio = new RaylibAudio();
        // no multisampling: every picture is rasterised (antialiased) before it is drawn, and with software GL
        // the multisampled back buffer doubled the start-up of the window and the idle cost of a frame
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        // the first drawing and the first text cost as much as opening the window: both are made aside while it
        // opens (the icon is set once ready, the text only warms the font's glyphs)
        icon = Task.Run(() => AppIcon.Png(64));
        if (typeface != null) Task.Run(() => TextRasterizer.Warm(typeface));
        // open small first: the monitor size is known only once a window exists
        Raylib.InitWindow(windowSize?.Width ?? 640, windowSize?.Height ?? 1120, title);
        Raylib.SetExitKey(KeyboardKey.Null);
        if (windowSize == null) FitToMonitor();
        Raylib.SetWindowMinSize(WindowPlacement.MIN_WIDTH, WindowPlacement.MIN_HEIGHT);
        windowed = CurrentWindow(false);
        var vp = ComputeViewport(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        ScreenWidth = Math.Max(1, (int)vp.Width);
        ScreenHeight = Math.Max(1, (int)vp.Height);
        if (typeface == null)
            fontProblem = "No Japanese font was found on this machine.\nInstall one (for example fonts-noto-cjk)\nor start the game with --font FILE.";
        renderer = new Renderer(graphics, typeface == null ? null : new TextRasterizer(typeface));
        Services = new DesktopServices(Raylib.SetClipboardText);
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

    public int ScreenWidth { get; }
    public int ScreenHeight { get; }
    public float Dpi => 96f * Raylib.GetWindowScaleDPI().Y;
    public bool CloseRequested => Raylib.WindowShouldClose();
    public IReadOnlyList<TouchPoint> Touches => touches;
    public Vector2 PointerPosition { get; private set; }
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
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
        WheelMove = Raylib.GetMouseWheelMove();
        if (!FullScreen && !Minimized) windowed = CurrentWindow(false);
        var vp = CurrentViewport();
        var k = vp.Height / ScreenHeight;
        var raw = Raylib.GetTouchPointCount() > 0 ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        PointerPosition = new Vector2((raw.X - vp.X) / k, ScreenHeight - (raw.Y - vp.Y) / k);
        var down = Raylib.GetTouchPointCount() > 0 || Raylib.IsMouseButtonDown(MouseButton.Left);
        touches.Clear();
        if (down && !wasDown) touches.Add(new TouchPoint(0, PointerPosition, TouchPhase.Began));
        else if (down) touches.Add(new TouchPoint(0, PointerPosition, PointerPosition == lastPosition ? TouchPhase.Stationary : TouchPhase.Moved));
        else if (wasDown) touches.Add(new TouchPoint(0, PointerPosition, TouchPhase.Ended));
        wasDown = down;
        lastPosition = PointerPosition;
    }

    public float WheelMove { get; private set; }

    public bool IsKeyDown(Key key) => key == Key.Control
        ? Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)
        : Raylib.IsKeyDown(KeyOf(key));

    // '?' is Shift and the slash key on the usual layouts
    public bool IsKeyPressed(Key key) => key == Key.Question
        ? Raylib.IsKeyPressed(KeyboardKey.Slash) && (Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift))
        : Raylib.IsKeyPressed(KeyOf(key));

    private static KeyboardKey KeyOf(Key key) => key switch
    {
        Key.Escape => KeyboardKey.Escape,
        Key.Enter => KeyboardKey.Enter,
        Key.Space => KeyboardKey.Space,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.F11 => KeyboardKey.F11,
        Key.F1 => KeyboardKey.F1,
        Key.Grave => KeyboardKey.Grave,
        Key.F2 => KeyboardKey.F2,
        Key.PageUp => KeyboardKey.PageUp,
        Key.PageDown => KeyboardKey.PageDown,
        _ => KeyboardKey.Null,
    };

    private static bool FullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public bool Focused => Raylib.IsWindowFocused();

    public bool Minimized => Raylib.IsWindowMinimized();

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

    public float WaitForNextFrame(int targetFrameRate)
    {
        if (firstFrame)
        {
            Raylib.SetTargetFPS(targetFrameRate);
            firstFrame = false;
            audio.Update(1f / targetFrameRate);
            return 1f / targetFrameRate;
        }
        // raylib paced the previous frame inside EndDrawing
        var dt = Raylib.GetFrameTime();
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
        var size = Math.Max(12, (int)(vp.Width / 26));
        Raylib.DrawRectangle((int)vp.X, (int)(vp.Y + vp.Height * 0.4f), (int)vp.Width, size * 5, new Raylib_cs.Color(20, 20, 30, 230));
        Raylib.DrawText(fontProblem!, (int)vp.X + size, (int)(vp.Y + vp.Height * 0.4f) + size, size, Raylib_cs.Color.White);
    }

    private void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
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
        if (h / w > Aspect) h = w * Aspect;
        else w = h / Aspect;
        return new RectangleF((windowWidth - w) / 2f, (windowHeight - h) / 2f, w, h);
    }

    public void Dispose()
    {
        renderer.Dispose();
        audio.Dispose();
        Raylib.CloseWindow();
    }
}
