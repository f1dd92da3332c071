using BenchmarkDotNet.Attributes;
using Digsite.Engine;
using Digsite.Game;

namespace Digsite.Bench;

/// <summary>
/// Building one dig level as a level start does (prizes, then stones and terrain) on the headless engine, over the
/// game's own catalogue and a new player record.
/// </summary>
[MemoryDiagnoser]
public class LevelBuildBench
{
    LevelStage stage = null!;
    GameRun? run;

    /// <summary>An ordinary level, and one that also draws a new terrain group.</summary>
    [Params(15, 21)]
    public int level;

    /// <summary>A first play buries 16 to 23 loose prizes; a replay only 2.</summary>
    [Params(false, true)]
    public bool replay;

    [GlobalSetup]
    public void Setup()
    {
        run = new GameRun(seed: 1, scratch: true);
        stage = LevelStage.Boot(new HeadlessHost(draw: false));
        stage.gm.ud.level = level;
        stage.gm.ud.energyLevel = replay ? level : level - 1;
    }

    [Benchmark]
    public int BuildLevel()
    {
        LevelBuild build = stage.BuildLevel();
        return build.TilesRemaining + build.Targets.Count;
    }

    [GlobalCleanup]
    public void Cleanup() => run?.Dispose();
}
