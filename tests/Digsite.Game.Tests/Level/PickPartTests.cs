/*
 * Checks which fossils GameUtils.FossilCandidates offers, with what weight, and which part
 * PickPartInfo then takes from them. The tests fill the record with finds through
 * LevelWorld.Collect, set the level and read the candidates back. Fossils in progress come first
 * in that list and a new fossil, if offered, comes last. The order given to OrderFossils decides
 * which new fossil that is.
 */
using Digsite.Engine;

namespace Digsite.Game.Tests.Level;

public class PickPartTests
{
    const string Rex = "dinosaur_rex", Tri = "dinosaur_tri", Ammo = "shell_ammo", Fern = "plant_fern", Held = GameUtils.HeldBackFossilKey;

    static LevelWorld World(int level)
    {
        // The held-back fossil is put first, so a result of Rex proves that it was skipped and not
        // merely listed later.
        var world = new LevelWorld();
        world.OrderFossils(Held, Rex, Tri, Ammo, Fern);
        world.Ud.level = level;
        return world;
    }

    [Theory]
    [InlineData(11, 1, 1.0)]     // 10 levels over 1.2 × 5 parts: clamped to 1
    [InlineData(4, 1, 0.5)]      // 3 ÷ 6 = 0.5
    [InlineData(6, 1, 0.8333)]   // 5 ÷ 6, old enough to count as it is
    [InlineData(5, 1, 0.5)]      // 4 ÷ 6 is under 0.75
    [InlineData(2, 9, 0.5)]      // started "later" than now: age 0
    public void A_fossil_in_progress_weighs_its_age_once_that_reaches_three_quarters(int level, int startPos, double weight)
    {
        using LevelWorld world = World(level);
        // One found part leaves the five-part fossil open; the weight is (level - startPos) ÷ (1.2
        // × 5), replaced by 0.5 while under 0.75.
        world.Collect(Tri, startPos, 2);

        (FossilInfo fossil, float w) = world.Utils.FossilCandidates()[0];

        Assert.Equal(Tri, fossil.key);
        Assert.Equal(weight, w, 3);
    }

    /// <summary>
    /// A new fossil weighs 0.3 beside none or one in progress and 0.15 beside two. It is the first
    /// in the order without a record, hence Ammo once Rex and Tri are started.
    /// </summary>
    [Theory]
    [InlineData(0, false, 2, Rex, 0.3)]    // nothing in progress: always a new fossil
    [InlineData(0, true, 2, Rex, 0.3)]     // every record complete
    [InlineData(1, false, 7, null, 0)]     // early levels finish what was started
    [InlineData(1, false, 8, Tri, 0.3)]
    [InlineData(2, false, 8, Ammo, 0.15)]
    [InlineData(3, false, 50, null, 0)]    // three in progress are enough
    public void A_new_fossil_is_offered_when_nothing_is_in_progress_or_from_level_8_beside_at_most_two(
        int inProgress, bool ammoComplete, int level, string? newKey, double weight)
    {
        using LevelWorld world = World(level);
        foreach (string key in new[] { Rex, Tri, Fern }.Take(inProgress))
            world.Collect(key, 1, 1);
        // This single find completes the fossil, so its record neither counts as in progress nor
        // lets the fossil be offered as new.
        if (ammoComplete)
            world.Collect(Ammo, 1, 1);

        List<(FossilInfo fossil, float weight)> candidates = world.Utils.FossilCandidates();

        Assert.Equal(inProgress + (newKey is null ? 0 : 1), candidates.Count);
        if (newKey is null)
            return;
        // The new fossil is looked for at the end, behind those in progress.
        Assert.Equal(newKey, candidates[^1].fossil.key);
        Assert.Equal(weight, candidates[^1].weight, 4);
    }

    [Theory]
    [InlineData(11, Rex)]
    [InlineData(12, Held)]
    public void The_held_back_fossil_waits_for_twelve_fossils_in_the_collection(int records, string newKey)
    {
        using LevelWorld world = World(30);
        // These keys are not in the catalogue and the records are complete, so they raise the size
        // of the collection without adding a candidate.
        for (int i = 0; i < records; i++)
            world.Ud.fossilCollects.Add(new FossilCollect("gone_" + i, 2, 1, true, [1, 2]));

        Assert.Equal(newKey, Assert.Single(world.Utils.FossilCandidates()).fossil.key);
    }

    [Fact]
    public void Only_parts_not_yet_found_are_buried_and_a_second_never_repeats_the_first()
    {
        using LevelWorld world = World(20);
        FossilInfo rex = world.Fossil(Rex);
        FossilCollect record = world.Collect(Rex, 1, 2, 3);
        var seen = new HashSet<int>();

        for (int seed = 0; seed < 100; seed++)
        {
            // Parts 2 and 3 are found and part 1 is passed as the first target, which leaves 4, 5
            // and 6. A hundred seeds give each of them a chance to turn up.
            GameRandom.Seed(seed);
            PartInfo second = world.Utils.PickPartInfo(rex.parts[0])!;
            Assert.Same(rex, second.parent);
            seen.Add(second.index);
        }

        Assert.Equal([4, 5, 6], seen.Order());
        // Now part 1 is the only one open, and it is the first target itself, so there is no
        // second.
        record.partIndexes.AddRange([4, 5, 6]);
        Assert.Null(world.Utils.PickPartInfo(rex.parts[0]));
    }

    [Fact]
    public void Nothing_is_picked_when_every_fossil_is_complete()
    {
        using LevelWorld world = World(30);
        foreach (FossilInfo fossil in world.Gm.fossilInfos)
            world.Collect(fossil.key, 1, [.. fossil.parts.Select(p => p.index)]);

        Assert.Empty(world.Utils.FossilCandidates());
        // Null as the argument asks for a first target, with no fossil fixed yet.
        Assert.Null(world.Utils.PickPartInfo(null));
    }
}
