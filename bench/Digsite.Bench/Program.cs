using BenchmarkDotNet.Running;

namespace Digsite.Bench;

/// <summary>
/// "frames", "cycle", "startup" and "bare" open real windows (see README); anything else goes to BenchmarkDotNet.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "frames") return FrameHarness.Run(args[1..]);
        if (args.Length > 0 && args[0] == "cycle") return SceneCycle.Run(args[1..]);
        if (args.Length > 0 && args[0] == "startup") return StartupTimer.Run(args[1..]);
        if (args.Length > 0 && args[0] == "bare") return Bare(args[1..]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }

    /// <summary>The bare program the game's start-up and memory are measured against.</summary>
    static int Bare(string[] args)
    {
        long frames = args.Length > 1 && args[0] == "--frames" ? long.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 0;
        return Digsite.Engine.Raylib.BareWindow.Run(Digsite.Engine.Resources.FileFor(FrameHarness.FloorPicture, ".png"), 540, 1120, frames);
    }
}
