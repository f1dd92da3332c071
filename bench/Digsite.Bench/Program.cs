using BenchmarkDotNet.Running;

namespace Digsite.Bench;

/// <summary>
/// "frames [N] [--scene NAME]" runs the frame harness in a real window; anything else goes to BenchmarkDotNet.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "frames") return FrameHarness.Run(args[1..]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
