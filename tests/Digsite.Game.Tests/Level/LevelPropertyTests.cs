using CsCheck;

namespace Digsite.Game.Tests.Level;

public class LevelPropertyTests
{
    /// <summary>One level to build: the random seed, and what the player's record looks like.</summary>
    public readonly record struct Case(int Seed, int Level, int HammerLevel, bool Replay, int Progress, int TerrainGroup);

    // Now and then one of the levels with rules of their own.
    static readonly int[] specialLevels = [1, 2, 3, 7, 8, 10, 20, 21, 41, 99, 100, 101];

    static readonly Gen<Case> cases = Gen.Select(Gen.Int, Gen.Int[1, 300], Gen.Int[0, specialLevels.Length * 4], Gen.Int[0, 3],
        Gen.Bool, Gen.Int, Gen.Int[-1, 3],
        (seed, level, special, hammer, replay, progress, group) =>
            new Case(seed, special < specialLevels.Length ? specialLevels[special] : level, hammer, replay, progress, group));

    /// <summary>A record at the case's level with some fossils under way, some babies and eggs, maybe everything found.</summary>
    static void Prepare(LevelWorld world, Case c)
    {
        var random = new Random(c.Progress);
        UserData ud = world.Ud;
        ud.level = c.Level;
        ud.hammerLevel = c.HammerLevel;
        ud.energyLevel = c.Replay ? c.Level + random.Next(3) : c.Level - 1 - random.Next(3);
        ud.terrainGroup = c.TerrainGroup;
        ud.eggs = random.Next(3);
        foreach (BabyInfo baby in ud.babies)
            baby.count = random.Next(4);
        ud.fossilCollects.Clear();
        ud.fossilCollected = 0;
        bool everything = random.Next(20) == 0;
        foreach (FossilInfo fossil in world.Gm.fossilInfos)
        {
            if (!everything && random.NextDouble() > 0.4)
                continue;
            int[] found = [.. fossil.parts.Select(p => p.index).Where(_ => everything || random.NextDouble() < 0.5)];
            ud.fossilCollects.Add(new FossilCollect(fossil.key, fossil.parts.Count, random.Next(1, c.Level + 1), false, found));
            ud.fossilCollected += found.Length;
        }
    }

    static void BuildAndCheck(LevelWorld world, Case c)
    {
        Prepare(world, c);
        LevelBuild build = world.Build(c.Seed);
        LevelChecks.Check(world, build);
    }

    [Fact]
    public void Ten_thousand_levels_keep_every_rule_over_a_catalogue_with_masks()
    {
        using var world = new LevelWorld();
        cases.Sample(c => BuildAndCheck(world, c), iter: 10_000, threads: 1);
    }

    [Fact]
    public void Levels_over_the_game_s_own_catalogue_keep_every_rule()
    {
        using var world = new LevelWorld(realAssets: true);
        cases.Sample(c => BuildAndCheck(world, c), iter: 2_000, threads: 1);
    }

    /// <summary>
    /// A record where every fossil is complete but for one part, so that part is the level's target, buried wherever
    /// the seed puts it.
    /// </summary>
    static void LeaveOnlyPartOpen(LevelWorld world, PartInfo open, int level)
    {
        UserData ud = world.Ud;
        ud.level = level;
        ud.energyLevel = level - 1;
        ud.eggs = 0;
        // Every species is full, so no egg is buried.
        foreach (BabyInfo baby in ud.babies)
            baby.count = 3;
        ud.fossilCollects.Clear();
        ud.fossilCollected = 0;
        foreach (FossilInfo fossil in world.Gm.fossilInfos)
        {
            int[] found = [.. fossil.parts.Where(p => p != open).Select(p => p.index)];
            ud.fossilCollects.Add(new FossilCollect(fossil.key, fossil.parts.Count, 1, false, found));
            ud.fossilCollected += found.Length;
        }
    }

    [Fact]
    public void Every_part_of_the_game_s_own_catalogue_can_be_won_wherever_it_is_buried()
    {
        using var world = new LevelWorld(realAssets: true);
        List<PartInfo> parts = [.. world.Gm.fossilInfos.SelectMany(f => f.parts)];
        Gen<(int seed, int level, int part)> gen = Gen.Select(Gen.Int, Gen.Int[4, 300], Gen.Int[0, parts.Count - 1]);
        gen.Where(g => g.level != 10).Sample(g =>
        {
            LeaveOnlyPartOpen(world, parts[g.part], g.level);
            LevelBuild build = world.Build(g.seed);
            Assert.Same(parts[g.part], Assert.Single(build.Targets));
            LevelChecks.Check(world, build);
        }, iter: 5_000, threads: 1);
    }

    [Fact]
    public void The_wall_check_itself_sees_a_wall_that_it_is_shown()
    {
        // Keeps the property above honest: the independent wall test must spot the walls the generator removes.
        Assert.True(LevelChecks.HasWall(Grids.WithStones("....../....../#...../.#.###/..#.../....../....../......", out _)));
        Assert.False(LevelChecks.HasWall(Grids.WithStones("....../....../#####./....../.....#/....../....../......", out _)));
    }
}
