using System.Diagnostics;
using System.Globalization;
using Digsite.Engine;
using Digsite.Engine.Raylib;

namespace Digsite.Bench;

/// <summary>
/// Draws a scene for N frames in the real window and prints the median and 99th-percentile frame time and the managed
/// bytes allocated per frame, beside the same figures for a bare full-screen picture drawn in the same run.
/// </summary>
public static class FrameHarness
{
    const string BareScene = "BenchBare";

    public static int Run(string[] args)
    {
        int frames = 600;
        string? scene = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--scene" && i + 1 < args.Length) scene = args[++i];
            else if (args[i] == "--warmup" && i + 1 < args.Length) warmup = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (int.TryParse(args[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) frames = n;
        }
        string dataDir = Path.Combine(Path.GetTempPath(), "digsite-bench-" + Environment.ProcessId);
        Platform.SetPersistentDataPath(dataDir);
        GameRandom.Seed(1);
        Digsite.Scenes.RegisterAll();
        SceneManager.Register(BareScene, BuildBare);
        scene ??= Digsite.Scenes.DefaultScene;

        var options = new WindowOptions { frames = 0, uncapped = true };
        using var window = new RaylibWindow(options);
        var host = new GameHost(window);

        Stats bare = Measure(host, window, BareScene, frames);
        Stats busy = Measure(host, window, scene, frames);
        Console.WriteLine($"frames per run: {frames} (after {warmup} warm-up frames), window {window.Graphics.GetType().Name}");
        Print(BareScene + " (bare picture)", bare);
        Print(scene, busy);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ratio {scene}/bare: median {busy.median / bare.median:0.00}x, p99 {busy.p99 / bare.p99:0.00}x"));
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
        return 0;
    }

    /// <summary>Frames drawn before measuring: long enough for a level to be built and shown (steady state).</summary>
    static int warmup = 900;

    record struct Stats(double median, double p99, double bytesPerFrame, long maxBytes);

    static Stats Measure(GameHost host, RaylibWindow window, string scene, int frames)
    {
        host.Boot(scene);
        var times = new double[frames];
        var bytes = new long[frames];
        for (int i = 0; i < warmup; i++) window.DrawOneFrame(host, 1f / 60f);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var sw = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            window.DrawOneFrame(host, 1f / 60f);
            sw.Stop();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return new Stats(times[frames / 2], times[Math.Min(frames - 1, (int)(frames * 0.99))], bytes.Average(), bytes.Max());
    }

    static void Print(string name, Stats s) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name,-28} median {s.median,7:0.000} ms  p99 {s.p99,7:0.000} ms  allocated {s.bytesPerFrame,8:0.0} B/frame (max {s.maxBytes} B)"));

    static void BuildBare(Scene scene)
    {
        Node canvas = Canvas.Create(scene);
        Node bg = canvas.AddChild("Picture");
        bg.AddComponent(new RectTransform().Stretch());
        bg.AddComponent(new Image { sprite = Resources.LoadSprite("images/bg_dig") ?? Resources.LoadSprite("images/loading") });
    }
}
