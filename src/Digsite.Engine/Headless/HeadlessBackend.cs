using System.Numerics;

namespace Digsite.Engine;

/// <summary>Draws nothing; measures text by a fixed advance so that layout behaves plausibly.</summary>
public sealed class HeadlessGraphics : IGraphics
{
    public int DrawCalls { get; private set; }
    public void BeginFrame(Color clear) => DrawCalls = 0;
    public void DrawSprite(Texture texture, Rect source, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, bool flipX, bool flipY, Color tint) => DrawCalls++;
    public void DrawNineSlice(Texture texture, Rect source, Vector4 border, float borderScale, Rect dest, Color tint) => DrawCalls++;
    public void DrawRect(Rect dest, Color color) => DrawCalls++;
    public void DrawText(string text, Vector2 topLeft, float size, Color color, bool bold) => DrawCalls++;

    public float MeasureText(string text, float size)
    {
        float w = 0;
        foreach (char c in text) w += c >= 0x2E80 ? size : size * 0.55f;
        return w;
    }

    public void PushClip(Rect rect) { }
    public void PopClip() { }
    public void EndFrame() { }
    public void RequireGlyphs(string text) { }
    public void UseFontFor(string languageCode, string characters) { }
}

/// <summary>Pointer state set by a test or a simulation instead of a mouse.</summary>
public sealed class InjectedInput : IInputSource
{
    public Vector2 pointer;
    public bool held;
    public float wheel;
    public bool backKey;
    /// <summary>Presses and releases delivered with the next frame, in order (as a window's events would be).</summary>
    public readonly List<PointerChange> queued = new();

    public void Poll(ref InputFrame frame)
    {
        frame.changes?.AddRange(queued);
        queued.Clear();
        frame.pointer = pointer;
        frame.pointerHeld = held;
        frame.wheel = wheel;
        frame.backKeyDown = backKey;
        frame.escapeUp = false;
        wheel = 0;
        backKey = false;
    }
}

/// <summary>The engine with no window and no sound device: a manual clock and injected input.</summary>
public sealed class HeadlessBackend : IBackend
{
    public HeadlessGraphics HeadlessGraphics { get; } = new();
    public SilentAudio SilentAudio { get; } = new();
    public InjectedInput InjectedInput { get; } = new();
    public NullPlatformServices NullPlatform { get; } = new();
    readonly HeaderOnlyTextureLoader textures = new();

    public IGraphics Graphics => HeadlessGraphics;
    public IAudioBackend Audio => SilentAudio;
    public ITextureLoader Textures => textures;
    public IPlatformServices Platform => NullPlatform;
    public IInputSource Input => InjectedInput;
}

/// <summary>
/// Runs the game on the headless backend with a fixed frame step. Presses, taps and drags are given at canvas or
/// world points; time moves only when asked.
/// </summary>
public sealed class HeadlessHost
{
    public const float Step = 1f / 60f;
    public HeadlessBackend Backend { get; } = new();
    public GameHost Host { get; }

    public HeadlessHost(bool draw = true)
    {
        GameHost.ResetEngineState();
        Host = new GameHost(Backend) { DrawFrames = draw };
    }

    public void Boot(string sceneName)
    {
        Host.Boot(sceneName);
        Frame();
    }

    public void Frame() => Host.Frame(Step);

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    /// <summary>Runs frames until this many seconds of game clock have passed (rounded to whole frames).</summary>
    public void Advance(float seconds)
    {
        int n = (int)MathF.Ceiling(seconds / Step - 1e-4f);
        Frames(Math.Max(n, 0));
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 60f)
    {
        int n = (int)(maxSeconds / Step);
        for (int i = 0; i < n; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    public void PressCanvas(Vector2 canvasPoint)
    {
        Backend.InjectedInput.pointer = canvasPoint;
        Backend.InjectedInput.held = true;
        Frame();
    }

    public void ReleaseCanvas(Vector2 canvasPoint)
    {
        Backend.InjectedInput.pointer = canvasPoint;
        Backend.InjectedInput.held = false;
        Frame();
    }

    public void TapCanvas(Vector2 canvasPoint)
    {
        PressCanvas(canvasPoint);
        ReleaseCanvas(canvasPoint);
    }

    /// <summary>A press and its release that both arrive within one frame (a touchpad tap, a very quick click).</summary>
    public void QuickTapCanvas(Vector2 canvasPoint)
    {
        Backend.InjectedInput.queued.Add(new PointerChange(true, canvasPoint));
        Backend.InjectedInput.queued.Add(new PointerChange(false, canvasPoint));
        Backend.InjectedInput.pointer = canvasPoint;
        Backend.InjectedInput.held = false;
        Frame();
    }

    public void TapWorld(Vector2 worldPoint) => TapCanvas(Camera.WorldToCanvas(worldPoint));
    public void PressWorld(Vector2 worldPoint) => PressCanvas(Camera.WorldToCanvas(worldPoint));
    public void ReleaseWorld(Vector2 worldPoint) => ReleaseCanvas(Camera.WorldToCanvas(worldPoint));

    /// <summary>Presses at one canvas point, moves in steps to another, releases there.</summary>
    public void DragCanvas(Vector2 from, Vector2 to, int steps = 10)
    {
        PressCanvas(from);
        for (int i = 1; i <= steps; i++)
        {
            Backend.InjectedInput.pointer = Vector2.Lerp(from, to, i / (float)steps);
            Frame();
        }
        ReleaseCanvas(to);
    }

    public void Wheel(Vector2 canvasPoint, float notches)
    {
        Backend.InjectedInput.pointer = canvasPoint;
        Backend.InjectedInput.wheel = notches;
        Frame();
    }

    /// <summary>The canvas point at the middle of a node: its rectangle on the canvas, its collider or position in the world.</summary>
    public static Vector2 CanvasPointOf(Node n)
    {
        if (n.rectTransform != null && n.IsOnCanvas) return n.rectTransform.WorldRect().center;
        Vector2 world = new(n.position.X, n.position.Y);
        if (n.GetComponent<BoxCollider2D>() is BoxCollider2D box) world = n.TransformPoint(box.offset);
        return Camera.WorldToCanvas(world);
    }

    public void Tap(Node n) => TapCanvas(CanvasPointOf(n));
    public void Press(Node n) => PressCanvas(CanvasPointOf(n));
    public void Release(Node n) => ReleaseCanvas(CanvasPointOf(n));
}
