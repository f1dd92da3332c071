using BenchmarkDotNet.Attributes;
using Digsite.Engine;
using Digsite.Game;

namespace Digsite.Bench;

/// <summary>
/// One drawn frame of the park with many waiting eggs, on the headless engine: the cost must grow in step with the
/// number of eggs (the world's sprites are sorted every frame, and they come in tree order, not drawing order).
/// </summary>
[MemoryDiagnoser]
public class ParkEggsBench
{
    HeadlessHost host = null!;
    GameRun? run;

    [Params(250, 500, 1000)]
    public int eggs;

    [GlobalSetup]
    public void Setup()
    {
        run = new GameRun(seed: 1, scratch: true);
        host = new HeadlessHost(draw: true);
        host.Boot("Park");
        run.Manager.ud.eggs = eggs;
        SceneManager.LoadScene("Park");
        host.Frames(3);
    }

    [Benchmark]
    public void DrawFrame() => host.Frame();

    [GlobalCleanup]
    public void Cleanup() => run?.Dispose();
}
