/*
 * Opens the desktop window, owns the graphics, audio and input behind it, and drives the host's
 * frames until something ends the loop. The constructor opens the window before it creates those
 * backends, then UpdateBox fits the letterboxed area and hands it to the graphics. ScreenToCanvas
 * reads that same box, so pointer positions and drawing agree on where a canvas point lies. Each
 * pass of Run refreshes the box if needed, lets the host make a frame and presents it.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Digsite.Engine.Raylib;

/// <summary>What the window run is asked to do.</summary>
public sealed class WindowOptions
{
    public int? width, height;
    /// <summary>
    /// Zero sets no limit; a positive count ends the run and also switches it to fixed time steps.
    /// </summary>
    public long frames;
    public string? screenshot;
    public float screenshotAfter = 1f;
    public string title = "Digsite";
    /// <summary>No frame cap and no vertical sync (the frame harness measures work, not waiting).</summary>
    public bool uncapped;
}

/// <summary>
/// The desktop window: resizable, high-DPI aware, 60 frames a second, letterboxed at the reference aspect; F11
/// switches full screen.
/// </summary>
public sealed partial class RaylibWindow : IBackend, IDisposable
{
    readonly RaylibGraphics graphics;
    readonly RaylibAudio audio;
    readonly RaylibPlatform platform = new();
    readonly RaylibInput input;
    float boxX, boxY, boxW = 1, boxH = 1;

    public IGraphics Graphics => graphics;
    public IAudioBackend Audio => audio;
    public ITextureLoader Textures => graphics;
    public IPlatformServices Platform => platform;
    public IInputSource Input => input;
    public bool AudioReady => audio.DeviceReady;

    public RaylibWindow(WindowOptions options)
    {
        string? noDisplay = DisplayProbe.WhyNoDisplay();
        if (noDisplay != null) throw new NoDisplayException(noDisplay);
        NativeHeap.KeepLargeBlocksApart();
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | (options.uncapped ? 0 : ConfigFlags.VSyncHint));
        int h = options.height ?? 1120, w = options.width ?? (int)MathF.Round(h * Camera.ReferenceWidth / Camera.ReferenceHeight);
        InitWindow(w, h, options.title);
        DisplayProbe.Release();
        if (!IsWindowReady()) throw new NoDisplayException("the window system could not open a window");
        if (options.height == null)
        {
            int monitorH = GetMonitorHeight(GetCurrentMonitor());
            // The default height must fit within 90% of the monitor: 1080 pixels gives 972, while
            // 1440 keeps 1120.
            if (monitorH > 0 && monitorH < 1120 / 0.9f)
            {
                h = (int)(monitorH * 0.9f);
                w = (int)MathF.Round(h * Camera.ReferenceWidth / Camera.ReferenceHeight);
                SetWindowSize(w, h);
            }
        }
        SetWindowMinSize(270, 560);
        SetIcon();
        // By default raylib closes the window on Escape, which the input reads as a back key.
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(options.uncapped ? 0 : 60);
        graphics = new RaylibGraphics();
        audio = new RaylibAudio();
        input = new RaylibInput(this);
        MouseButtonEvents.Install();
        UpdateBox();
    }

    /// <summary>The letterboxed area of the reference aspect inside the window, in screen coordinates.</summary>
    void UpdateBox()
    {
        float sw = GetScreenWidth(), sh = GetScreenHeight();
        float aspect = Camera.ReferenceWidth / Camera.ReferenceHeight;
        float w = sw, h = sw / aspect;
        // In a window too wide for the aspect, height is the limit, so the bars fall at the sides.
        if (h > sh) { h = sh; w = sh * aspect; }
        boxX = (sw - w) / 2;
        boxY = (sh - h) / 2;
        boxW = w;
        boxH = h;
        graphics.SetViewBox(boxX, boxY, boxW, boxH, sw, sh);
    }

    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        // Screen y grows downwards and canvas y upwards, so the box's top edge maps to
        // CanvasHeight and its bottom to 0. Points over the bars land outside the canvas range.
        float x = (screen.X - boxX) / boxW * Camera.CanvasWidth;
        float y = Camera.CanvasHeight - (screen.Y - boxY) / boxH * Camera.CanvasHeight;
        return new Vector2(x, y);
    }

    /// <summary>Runs the frame loop until the window closes, the game quits, or the options end it.</summary>
    public int Run(GameHost host, WindowOptions options)
    {
        long frame = 0;
        bool fixedStep = options.screenshot != null || options.frames > 0;
        while (!WindowShouldClose() && !host.QuitRequested && !platform.QuitRequested)
        {
            if (IsKeyPressed(KeyboardKey.F11)) ToggleBorderlessWindowed();
            if (IsWindowResized() || frame == 0) UpdateBox();
            // The clamp keeps a stall from becoming one huge step: half a second advances the game
            // by 0.1.
            float dt = fixedStep ? 1f / 60f : Math.Clamp(GetFrameTime(), 0f, 0.1f);
            // Tests the time this frame will reach, with a small margin for float rounding. The
            // request must come before Present, which does the saving.
            bool shoot = options.screenshot != null && (float)(Engine.Time.timeAsDouble + dt) + 1e-4f >= options.screenshotAfter;
            if (shoot) graphics.CaptureNextFrame(options.screenshot!);
            host.Frame(dt);
            graphics.Present();
            frame++;
            if (shoot)
            {
                if (!graphics.Captured) { Console.Error.WriteLine($"digsite: could not write the screenshot {options.screenshot}"); return 1; }
                return 0;
            }
            if (options.frames > 0 && frame >= options.frames) return 0;
        }
        return 0;
    }

    /// <summary>One whole frame without the loop's checks: update, draw, present (the frame harness uses it).</summary>
    public void DrawOneFrame(GameHost host, float dt)
    {
        if (IsWindowResized()) UpdateBox();
        host.Frame(dt);
        graphics.Present();
    }

    public void Dispose()
    {
        // Textures are released while the graphics context still exists; CloseWindow destroys it,
        // so it comes last.
        graphics.Dispose();
        audio.Dispose();
        CloseWindow();
    }
}
