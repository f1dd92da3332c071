using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Digsite.Engine.Raylib;

/// <summary>
/// The cheapest window a game like ours can have: no multisampling, no render target, one full-window picture
/// drawn each frame. The benchmarks measure the game against it.
/// </summary>
public static class BareWindow
{
    /// <summary>Opens the window, draws <paramref name="frames"/> frames after a warm-up and returns each frame's milliseconds.</summary>
    public static double[] Measure(string picture, int width, int height, int warmup, int frames, bool vsync = false)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(vsync ? ConfigFlags.VSyncHint : 0);
        InitWindow(width, height, "floor");
        if (!IsWindowReady()) throw new InvalidOperationException("no window could be opened (is there a display?)");
        SetTargetFPS(vsync ? 60 : 0);
        Texture2D t = LoadTexture(picture);
        SetTextureFilter(t, TextureFilter.Bilinear);
        var times = new double[frames];
        var sw = new Stopwatch();
        for (int i = -warmup; i < frames; i++)
        {
            sw.Restart();
            DrawFrame(t);
            sw.Stop();
            if (i >= 0) times[i] = sw.Elapsed.TotalMilliseconds;
        }
        UnloadTexture(t);
        CloseWindow();
        return times;
    }

    /// <summary>The bare program: draws until <paramref name="frames"/> frames have been shown (0: until closed).</summary>
    public static int Run(string picture, int width, int height, long frames)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.VSyncHint);
        InitWindow(width, height, "floor");
        if (!IsWindowReady()) { Console.Error.WriteLine("no window could be opened (is there a display?)"); return 69; }
        SetTargetFPS(60);
        Texture2D t = LoadTexture(picture);
        SetTextureFilter(t, TextureFilter.Bilinear);
        for (long n = 0; !WindowShouldClose() && (frames <= 0 || n < frames); n++) DrawFrame(t);
        UnloadTexture(t);
        CloseWindow();
        return 0;
    }

    static void DrawFrame(Texture2D t)
    {
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.Black);
        DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), new Rectangle(0, 0, GetScreenWidth(), GetScreenHeight()), Vector2.Zero, 0, Raylib_cs.Color.White);
        EndDrawing();
    }
}
