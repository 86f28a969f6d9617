using System.Numerics;
using Bluelight.Engine;
using Raylib_cs;

namespace Bluelight.Desktop;

// The window: opening it to fit the monitor, the letterbox, and the drawn frame.
public sealed partial class DesktopHost
{
    static readonly Raylib_cs.Color s_letterbox = new(12, 16, 28, 255);
    string? _pendingScreenshot;

    // The window library does not survive a failed start; say why before trying.
    static X11Display? ReachDisplay()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            throw new InvalidOperationException("there is no display to open the window on (DISPLAY is not set)");
        return X11Display.TryOpen(name)
            ?? throw new InvalidOperationException($"the display {name} cannot be opened (DISPLAY names no running display)");
    }

    void OpenWindow()
    {
        NativeHeap.Apply();
        using var display = ReachDisplay();
        if (display is not null) X11Display.SayWhenLost(NoteEnd);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.Msaa4xHint |
                    ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow; // always run: we pause ourselves on minimise
        if (_options.VSync && _options.FixedFrameTime is null) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(640, 1136, Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened (no display?)");
        Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game (back), not to closing
        Raylib.SetWindowMinSize(180, 320);
        var (w, h) = _options.WindowSize ?? FitMonitor();
        Raylib.SetWindowSize(w, h);
        var m = Raylib.GetCurrentMonitor();
        Raylib.SetWindowPosition(Math.Max(0, (Raylib.GetMonitorWidth(m) - w) / 2), Math.Max(0, (Raylib.GetMonitorHeight(m) - h) / 2));
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetTargetFPS(_options.FixedFrameTime is null ? 60 : 0);
        // The window starts as its options say; the game may change the pacing later (the developer panel does).
        Display.SetVSyncCount(_options.VSync && _options.FixedFrameTime is null ? 1 : 0);
        Display.FrameSettingsChanged += ApplyFrameSettings;
        if (_options.WindowInput) ConnectWindowInput();
    }

    // A stepped clock runs its frames as fast as they come, whatever the game asks for.
    void ApplyFrameSettings()
    {
        if (_options.FixedFrameTime is not null) return;
        Raylib.SetTargetFPS(Display.TargetFrameRate);
        if (Display.VSyncCount > 0) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    /// <summary>The canvas's shape at the largest size that leaves a margin on the current monitor.</summary>
    static (int, int) FitMonitor()
    {
        var m = Raylib.GetCurrentMonitor();
        var area = new Vector2(Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m)) * 0.9f;
        if (area.X <= 0 || area.Y <= 0) area = HostDisplay.CanvasSize;
        var s = HostDisplay.FitScale(area);
        return ((int)(HostDisplay.CanvasSize.X * s), (int)(HostDisplay.CanvasSize.Y * s));
    }

    /// <summary>Letterboxes the canvas in the framebuffer and tells the game its pixel scale.</summary>
    void UpdateCanvas()
    {
        var fb = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var scale = HostDisplay.FitScale(fb);
        var size = HostDisplay.CanvasSize * scale;
        CanvasRect = new RectI((int)((fb.X - size.X) / 2), (int)((fb.Y - size.Y) / 2), (int)MathF.Round(size.X), (int)MathF.Round(size.Y));
        Display.SetPixelScale(scale);
        _backend.SetFrame(CanvasRect, (int)fb.Y);
    }

    void DrawFrame()
    {
        UpdateCanvas();
        if (_options.WindowInput) ReadInput();
        SteppedClock?.Advance(_options.FixedFrameTime!.Value);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(s_letterbox);
        Session.Frame();
        if (_pendingScreenshot is { } path) { _pendingScreenshot = null; SaveCanvas(path); }
        Raylib.EndDrawing();
    }

    // The same frame with nothing sent to the GPU: the draw list is still built, since building it lays out and culls
    // the UI that the game reads back, so a frame undrawn plays exactly as a drawn one.
    void UndrawnFrame()
    {
        UpdateCanvas();
        if (_options.WindowInput) ReadInput();
        SteppedClock?.Advance(_options.FixedFrameTime!.Value);
        var render = RenderSystem.Of(World);
        render.SendToBackend = false;
        try { Session.Frame(); }
        finally { render.SendToBackend = true; }
        Raylib.PollInputEvents();
    }

    /// <summary>Asks the window system for a new window size in screen units; the letterbox follows on the next frame.</summary>
    public void Resize(int width, int height) => Raylib.SetWindowSize(width, height);

    /// <summary>Saves the canvas area of the next drawn frame as a PNG (the playtest tool calls it, then runs a frame).</summary>
    public void RequestScreenshot(string path) => _pendingScreenshot = path;

    void SaveCanvas(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var image = Raylib.LoadImageFromScreen();
        // The screen image is in window units; on a HiDPI screen the framebuffer has more pixels than that.
        var k = image.Width / (float)Math.Max(1, Raylib.GetRenderWidth());
        var r = CanvasRect;
        Raylib.ImageCrop(ref image, new Rectangle(r.X * k, r.Y * k, r.W * k, r.H * k));
        if (!Raylib.ExportImage(image, path)) Log.Error($"Could not write the screenshot {path}");
        Raylib.UnloadImage(image);
    }
}
