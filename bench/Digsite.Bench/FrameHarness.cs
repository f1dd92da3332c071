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
        bool calls = false;
        string? shots = null;
        bool slow = false;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--scene" && i + 1 < args.Length) only = args[++i];
            else if (args[i] == "--calls") calls = true;
            else if (args[i] == "--slow") slow = true;
            else if (args[i] == "--shots" && i + 1 < args.Length) shots = args[++i];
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
            CountingBackend? counting = calls ? new CountingBackend(window) : null;
            var host = new GameHost(counting ?? (IBackend)window);
            foreach (BenchScene s in BenchScenes.All)
            {
                if (only != null && !s.name.StartsWith(only, StringComparison.OrdinalIgnoreCase)) continue;
                Stats st = Measure(host, window, s, frames, counting?.Counter, slow);
                results.Add((s.name, st));
                if (shots != null) Shoot(window, host, Path.Combine(shots, s.name.Replace(",", "").Replace(' ', '-') + ".png"));
            }
        }
        Stats floorAfter = Floor(picture, frames);
        var floor = new Stats((floorBefore.median + floorAfter.median) / 2, (floorBefore.p99 + floorAfter.p99) / 2, 0, 0, 0, cpu: (floorBefore.cpu + floorAfter.cpu) / 2);

        Console.WriteLine($"{frames} frames per situation after {warmup} warm-up frames, window {Width}x{Height}");
        Print("floor (before)", floorBefore, null);
        Print("floor (after)", floorAfter, null);
        foreach ((string name, Stats st) in results) Print(name, st, floor);
        return 0;
    }

    /// <summary>Saves the situation's next frame, as it stands after the measured frames (to compare two builds).</summary>
    static void Shoot(RaylibWindow window, GameHost host, string file)
    {
        if (window.Graphics is not RaylibGraphics g) return;
        g.CaptureNextFrame(file);
        window.DrawOneFrame(host, 1f / 60f);
        if (!g.Captured) Console.Error.WriteLine($"could not write {file}");
    }

    /// <summary>The full-window picture of the floor: the dig site's background.</summary>
    public const string FloorPicture = "images/bg_dig";

    /// <summary>Frames drawn before measuring: long enough for a level to be built and shown (steady state).</summary>
    static int warmup = 900;

    /// <summary>Frame times, allocation, and the medians of the frame's parts: updates, submitting the drawing, presenting it.</summary>
    record struct Stats(double median, double p99, double bytesPerFrame, long maxBytes, double rssMb, double update = 0, double draw = 0, double present = 0,
        double engineDraw = 0, string? calls = null, double mainThreadCpu = 0, double cpu = 0);

    static double Median(double[] values)
    {
        Array.Sort(values);
        return values[values.Length / 2];
    }

    static Stats Floor(string picture, int frames)
    {
        TimeSpan cpuBefore = ProcessCpu();
        double[] t = BareWindow.Measure(picture, Width, Height, warmup / 3, frames);
        // Over the window's opening and warm-up too, so a little above the floor's steady frames.
        double cpu = (ProcessCpu() - cpuBefore).TotalMilliseconds / (warmup / 3 + frames);
        Array.Sort(t);
        return new Stats(t[t.Length / 2], t[Math.Min(t.Length - 1, (int)(t.Length * 0.99))], 0, 0, 0, cpu: cpu);
    }

    static Stats Measure(GameHost host, RaylibWindow window, BenchScene s, int frames, CountingGraphics? counter, bool slow)
    {
        // The game's record exists once a scene has been built: a situation measured first builds one to set it.
        if (s.record != null && Manager.Instance == null) host.Boot(s.scene);
        if (s.record != null && Manager.Instance != null) s.record(Manager.Instance.ud);
        host.Boot(s.scene);
        var times = new double[frames];
        var bytes = new long[frames];
        var update = new double[frames];
        var draw = new double[frames];
        var busy = new double[frames];
        var collections = new int[frames];
        var plans = new string?[frames];
        for (int i = 0; i < warmup; i++)
        {
            if (i == warmup / 2) s.prepare?.Invoke();
            s.everyFrame?.Invoke(i);
            window.DrawOneFrame(host, 1f / 60f);
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        counter?.Reset();
        var sw = new Stopwatch();
        TimeSpan cpuBefore = ProcessCpu();
        for (int i = 0; i < frames; i++)
        {
            s.everyFrame?.Invoke(warmup + i);
            long before = GC.GetAllocatedBytesForCurrentThread();
            int gcBefore = GC.CollectionCount(0);
            double cpu = counter != null ? ThreadClock.Milliseconds() : 0;
            sw.Restart();
            window.DrawOneFrame(host, 1f / 60f);
            sw.Stop();
            if (counter != null) busy[i] = ThreadClock.Milliseconds() - cpu;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            times[i] = sw.Elapsed.TotalMilliseconds;
            update[i] = host.LastUpdateTicks * 1000.0 / Stopwatch.Frequency;
            draw[i] = host.LastDrawTicks * 1000.0 / Stopwatch.Frequency;
            collections[i] = GC.CollectionCount(0) - gcBefore;
            if (slow && window.Graphics is RaylibGraphics rg) plans[i] = rg.LastFrameSummary();
        }
        if (slow) PrintSlowest(s.name, times, update, draw, bytes, collections, plans);
        double cpuPerFrame = (ProcessCpu() - cpuBefore).TotalMilliseconds / frames;
        string? callSummary = counter == null ? null : counter.Summary() + "\n" + new string(' ', 23) + counter.Changes();
        if (counter != null && Environment.GetEnvironmentVariable("DIGSITE_DUMP") == "1")
        {
            counter.dumpNext = true;
            window.DrawOneFrame(host, 1f / 60f);
            window.DrawOneFrame(host, 1f / 60f);
        }
        double engine = 0;
        if (counter != null)
        {
            // The same frames again with the drawing counted but not passed on: the engine's own share of submitting.
            counter.forward = false;
            var own = new double[frames];
            for (int i = 0; i < frames; i++)
            {
                s.everyFrame?.Invoke(warmup + frames + i);
                window.DrawOneFrame(host, 1f / 60f);
                own[i] = host.LastDrawTicks * 1000.0 / Stopwatch.Frequency;
            }
            counter.forward = true;
            engine = Median(own);
        }
        var present = new double[frames];
        for (int i = 0; i < frames; i++) present[i] = times[i] - update[i] - draw[i];
        Array.Sort(times);
        using var self = Process.GetCurrentProcess();
        return new Stats(times[frames / 2], times[Math.Min(frames - 1, (int)(frames * 0.99))], bytes.Average(), bytes.Max(), self.WorkingSet64 / 1048576.0,
            Median(update), Median(draw), Median(present), engine, callSummary, Median(busy), cpuPerFrame);
    }

    /// <summary>The slowest hundredth of the frames, each split into its parts, with what it allocated and whether the collector ran.</summary>
    static void PrintSlowest(string name, double[] times, double[] update, double[] draw, long[] bytes, int[] collections, string?[] plans)
    {
        int[] order = [.. Enumerable.Range(0, times.Length).OrderByDescending(i => times[i]).Take(Math.Max(3, times.Length / 100))];
        Console.WriteLine($"{name}: slowest frames");
        foreach (int i in order)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  frame {i,5}  {times[i],7:0.000} ms  update {update[i],6:0.000}  submit {draw[i],6:0.000}  present {times[i] - update[i] - draw[i],6:0.000}  {bytes[i],6} B  collections {collections[i]}  {plans[i]}"));
        // One mark a frame: B a base made, T a top made, b or t one shown, . drawn in full.
        Console.WriteLine("  " + string.Concat(plans.Select(p => p == null ? "?" : p.StartsWith("base", StringComparison.Ordinal) ? "B"
            : p.Contains("top copy", StringComparison.Ordinal) ? "T" : p.Contains("shown Top", StringComparison.Ordinal) ? "t" : p.Contains("shown Base", StringComparison.Ordinal) ? "b" : ".")));
        int median = Enumerable.Range(0, times.Length).OrderBy(i => times[i]).ElementAt(times.Length / 2);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  a median frame ({median}): {times[median]:0.000} ms  {plans[median]}"));
    }

    /// <summary>CPU time of every thread of the process: the work of a frame, the renderer's threads included, whatever the machine's load makes it wait.</summary>
    static TimeSpan ProcessCpu()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    static void Print(string name, Stats s, Stats? floor)
    {
        string ratio = floor is Stats f ? string.Create(CultureInfo.InvariantCulture, $"  {s.median / f.median,5:0.00}x {s.p99 / f.p99,5:0.00}x") : "";
        string alloc = floor is null ? "" : string.Create(CultureInfo.InvariantCulture, $"  {s.bytesPerFrame,7:0.0} B/frame (max {s.maxBytes} B)  RSS {s.rssMb:0} MB");
        string cpu = floor is Stats fl && fl.cpu > 0 ? string.Create(CultureInfo.InvariantCulture, $"  CPU {s.cpu / fl.cpu,5:0.00}x") : string.Create(CultureInfo.InvariantCulture, $"  CPU {s.cpu,6:0.000} ms");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-22} median {s.median,7:0.000} ms  p99 {s.p99,7:0.000} ms{ratio}{cpu}{alloc}"));
        if (floor is not null)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{"",-22} update {s.update,6:0.000} ms  submit {s.draw,6:0.000} ms  present {s.present,6:0.000} ms  CPU of all threads {s.cpu,6:0.000} ms a frame"));
        if (s.calls != null)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{"",-22} engine's share of submit {s.engineDraw,6:0.000} ms, main thread on the CPU {s.mainThreadCpu,6:0.000} ms a frame"));
            Console.WriteLine($"{"",-22} {s.calls}");
        }
    }
}
