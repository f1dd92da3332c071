using System.Diagnostics;
using System.Globalization;
using Digsite.Engine;
using Digsite.Engine.Raylib;
using Digsite.Game;

namespace Digsite.Bench;

/// <summary>
/// Draws every bench situation for N frames in the real window and prints the median and 99th-percentile frame
/// time and the managed bytes allocated per frame, each against a true floor measured in the same run: a bare window
/// (no multisampling, no render target) that draws one full-window picture, before and after the game's window.
/// </summary>
public static class FrameHarness
{
    const int Width = 540, Height = 1120;

    public static int Run(string[] args)
    {
        int frames = 600;
        string? only = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--scene" && i + 1 < args.Length) only = args[++i];
            else if (args[i] == "--warmup" && i + 1 < args.Length) warmup = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (int.TryParse(args[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) frames = n;
        }
        using var run = new GameRun(seed: 1, scratch: true);
        Digsite.Scenes.RegisterDemo();
        string picture = Resources.FileFor(FloorPicture, ".png");

        Stats floorBefore = Floor(picture, frames);
        var results = new List<(string name, Stats stats)>();
        var options = new WindowOptions { frames = 0, uncapped = true, width = Width, height = Height };
        using (var window = new RaylibWindow(options))
        {
            var host = new GameHost(window);
            foreach (BenchScene s in BenchScenes.All)
            {
                if (only != null && !s.name.StartsWith(only, StringComparison.OrdinalIgnoreCase)) continue;
                results.Add((s.name, Measure(host, window, s, frames)));
            }
        }
        Stats floorAfter = Floor(picture, frames);
        var floor = new Stats((floorBefore.median + floorAfter.median) / 2, (floorBefore.p99 + floorAfter.p99) / 2, 0, 0, 0);

        Console.WriteLine($"{frames} frames per situation after {warmup} warm-up frames, window {Width}x{Height}");
        Print("floor (before)", floorBefore, null);
        Print("floor (after)", floorAfter, null);
        foreach ((string name, Stats st) in results) Print(name, st, floor);
        return 0;
    }

    /// <summary>The full-window picture of the floor: the dig site's background.</summary>
    public const string FloorPicture = "images/bg_dig";

    /// <summary>Frames drawn before measuring: long enough for a level to be built and shown (steady state).</summary>
    static int warmup = 900;

    record struct Stats(double median, double p99, double bytesPerFrame, long maxBytes, double rssMb);

    static Stats Floor(string picture, int frames)
    {
        double[] t = BareWindow.Measure(picture, Width, Height, warmup / 3, frames);
        Array.Sort(t);
        return new Stats(t[t.Length / 2], t[Math.Min(t.Length - 1, (int)(t.Length * 0.99))], 0, 0, 0);
    }

    static Stats Measure(GameHost host, RaylibWindow window, BenchScene s, int frames)
    {
        if (s.record != null && Manager.Instance != null) s.record(Manager.Instance.ud);
        host.Boot(s.scene);
        var times = new double[frames];
        var bytes = new long[frames];
        for (int i = 0; i < warmup; i++)
        {
            if (i == warmup / 2) s.prepare?.Invoke();
            s.everyFrame?.Invoke(i);
            window.DrawOneFrame(host, 1f / 60f);
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var sw = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            s.everyFrame?.Invoke(warmup + i);
            long before = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            window.DrawOneFrame(host, 1f / 60f);
            sw.Stop();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        using var self = Process.GetCurrentProcess();
        return new Stats(times[frames / 2], times[Math.Min(frames - 1, (int)(frames * 0.99))], bytes.Average(), bytes.Max(), self.WorkingSet64 / 1048576.0);
    }

    static void Print(string name, Stats s, Stats? floor)
    {
        string ratio = floor is Stats f ? string.Create(CultureInfo.InvariantCulture, $"  {s.median / f.median,5:0.00}x {s.p99 / f.p99,5:0.00}x") : "";
        string alloc = floor is null ? "" : string.Create(CultureInfo.InvariantCulture, $"  {s.bytesPerFrame,7:0.0} B/frame (max {s.maxBytes} B)  RSS {s.rssMb:0} MB");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-22} median {s.median,7:0.000} ms  p99 {s.p99,7:0.000} ms{ratio}{alloc}"));
    }
}
