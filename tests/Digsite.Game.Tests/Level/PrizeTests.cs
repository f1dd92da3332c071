/*
 * Checks what GameUtils.PutPrizes buries: target parts or an egg, which it returns, and loose
 * coins and gems, which show up only in the stage's partsDict. A test sets the record, runs
 * PutPrizes over a range of seeds and compares exact results, extremes or shares. One world serves
 * all the seeds of a test because each call starts from a cleared grid. The later tests call
 * InstantiatePartInfo and UpdateDistances directly to check the placed object, the grid cells and
 * the distances. Positions are given as column and row, but the states array is indexed by row
 * first.
 */
using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game.Tests.Level;

public class PrizeTests
{
    /// <summary>A catalogue of one fossil with no babies, its parts given as "WxH:index" in list order.</summary>
    static GameData Solo(string parts) => new()
    {
        fossils =
        [
            TestCatalogue.Fossil("dinosaur", "solo", [.. parts.Split(' ').Select(p =>
            {
                // "2x1:4" becomes a part 2 columns wide and 1 row high with index 4.
                string[] size = p.Split(':')[0].Split('x');
                return TestCatalogue.Part(int.Parse(p.Split(':')[1]), int.Parse(size[0]), int.Parse(size[1]));
            })]),
        ],
        tileDatas = [TestCatalogue.Group(1f, 1, 3)],
    };

    /// <summary>
    /// Single also fails when the part was buried twice or is left over from an earlier seed.
    /// </summary>
    static Part Placed(LevelWorld world, PartInfo info) => world.Prizes.Single(p => p.partInfo == info);

    static int Loose(LevelWorld world) => world.Prizes.Count(p => !p.isFossil);

    /// <summary>
    /// The choice follows list order, not the index: 4 is taken before 1. A 1x2 part counts as
    /// small, while a 2x1 part is passed over even when it stands first.
    /// </summary>
    [Theory]
    [InlineData("2x1:2 1x1:4 1x1:1", "", 4)]
    [InlineData("3x1:1 1x2:2 2x1:3", "", 2)]
    [InlineData("2x1:2 1x1:4 1x1:1", "4", 4)]  // found before, and still the first level's part
    [InlineData("2x2:1 3x1:2", "", 0)]          // nothing small enough: no target
    public void The_first_level_buries_the_first_small_part_at_column_3_row_2(string parts, string found, int expectedIndex)
    {
        using var world = new LevelWorld(Solo(parts));
        if (found != "")
            world.Collect("dinosaur_solo", 1, [.. found.Split(',').Select(int.Parse)]);

        // The place must be the same for all seeds, since nothing about the first level's target
        // is random.
        for (int seed = 0; seed < 30; seed++)
        {
            List<PartInfo> targets = world.PutPrizes(seed);

            // An expected index of 0 stands for no target.
            if (expectedIndex == 0)
            {
                Assert.Empty(targets);
                continue;
            }
            PartInfo target = Assert.Single(targets);
            Assert.Equal(expectedIndex, target.index);
            Part placed = Placed(world, target);
            Assert.Equal((3, 2), (placed.x, placed.y));
        }
    }

    /// <summary>
    /// Levels 4 and 11 are the neighbours that must not get the fixed egg. The record holds no
    /// finds here, so the random egg of later levels has no chance either.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(10, true)]
    [InlineData(4, false)]
    [InlineData(11, false)]
    public void Levels_3_and_10_hide_one_egg_and_nothing_else(int level, bool egg)
    {
        using var world = new LevelWorld();
        world.Ud.level = level;

        for (int seed = 0; seed < 40; seed++)
        {
            List<PartInfo> targets = world.PutPrizes(seed);

            if (egg)
            {
                Assert.Same(world.Utils.eggPartInfo, Assert.Single(targets));
                Part placed = Placed(world, world.Utils.eggPartInfo);
                // The egg goes by the same object name as a bone, so its part type is what tells
                // them apart.
                Assert.Equal(("Fossil", PartType.Egg, 4), (placed.fossilObject!.name, placed.partInfo.partType, placed.partInfo.tiles));
            }
            else
            {
                Assert.DoesNotContain(world.Utils.eggPartInfo, targets);
            }
        }
    }

    /// <summary>
    /// The rate is 2 × babies ÷ parts, with 0.5 as the ceiling: 12 babies would give 24 ÷ 16 = 1.5.
    /// Two hatched of each species leave it unchanged; three bring it to 0.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 1, 0, 0.375)]    // 2 × 3 babies ÷ 16 parts
    [InlineData(3, 0, 1, 2, 0.1875)]   // two eggs waiting halve it
    [InlineData(3, 2, 1, 0, 0.375)]
    [InlineData(3, 3, 1, 0, 0)]        // three of every species hatched
    [InlineData(3, 0, 0, 0, 0)]        // nothing found yet
    [InlineData(0, 0, 1, 0, 0)]        // no babies at all
    [InlineData(12, 0, 1, 0, 0.5)]     // capped
    public void An_egg_may_take_the_first_target_once_a_part_is_found_and_babies_are_few(
        int babies, int hatchedEach, int found, int eggs, double rate)
    {
        using var world = new LevelWorld();
        world.Ud.level = 20;
        world.Ud.eggs = eggs;
        // The count is the number hatched of that species, the same for all of them here.
        world.Ud.babies = [.. Enumerable.Range(0, babies).Select(i => new BabyInfo("b" + i, BabySkill.None) { count = hatchedEach })];
        if (found > 0)
            world.Collect("shell_ammo", 1, 1);

        int eggLevels = 0;
        const int levels = 500;
        for (int seed = 0; seed < levels; seed++)
        {
            List<PartInfo> targets = world.PutPrizes(seed);
            if (targets.Contains(world.Utils.eggPartInfo))
            {
                // An egg takes the place of the whole target list, so no second target may stand
                // beside it.
                Assert.Same(world.Utils.eggPartInfo, Assert.Single(targets));
                eggLevels++;
            }
        }

        // With 500 levels a rate near 0.4 strays by about 0.02 by chance, so 0.06 leaves room. The
        // seeds are fixed, so a result repeats from run to run.
        Assert.InRange(eggLevels / (double)levels, rate - 0.06, rate + 0.06);
        // The band alone would let up to 30 eggs pass where none may appear.
        if (rate == 0)
            Assert.Equal(0, eggLevels);
    }

    [Fact]
    public void A_second_target_is_another_open_part_of_the_same_fossil()
    {
        using var world = new LevelWorld();
        world.Ud.level = 20;
        // Rex is left with parts 3 to 6 open, enough for two targets, and is the only fossil with
        // a record.
        FossilCollect rex = world.Collect("dinosaur_rex", 12, 1, 2);
        // No eggs, which would take the first target and leave no second.
        world.Ud.babies.ForEach(b => b.count = 3);
        int pairs = 0;

        for (int seed = 0; seed < 300; seed++)
        {
            List<PartInfo> targets = world.PutPrizes(seed);

            Assert.InRange(targets.Count, 1, 2);
            if (targets.Count < 2)
                continue;
            pairs++;
            Assert.Same(targets[0].parent, targets[1].parent);
            Assert.NotEqual(targets[0].index, targets[1].index);
            // Other fossils have no finds, so the check against found parts concerns Rex alone.
            if (targets[0].parent!.key == rex.key)
                Assert.All(targets, t => Assert.DoesNotContain(t.index, rex.partIndexes));
        }
        // Between 30 % and 70 % of the levels must have a second target; the test pins the rough
        // share, not an exact chance.
        Assert.InRange(pairs, 90, 210);
    }

    [Fact]
    public void A_target_found_in_the_top_left_corner_is_searched_for_once_more()
    {
        // Parts of a single cell fit anywhere, so all 48 cells can be the target's place. The
        // catalogue has no babies, so no egg can take the first target.
        using var world = new LevelWorld(Solo(string.Join(' ', Enumerable.Range(1, 12).Select(i => $"1x1:{i}"))));
        world.Ud.level = 20;
        int corner = 0;
        const int levels = 2000;

        for (int seed = 0; seed < levels; seed++)
        {
            // PutPrizes runs before Placed looks at the prizes, because it is evaluated as an
            // argument.
            Part first = Placed(world, world.PutPrizes(seed)[0]);
            if (first.x <= 2 && first.y <= 2)
                corner++;
        }

        // One search lands there 9 times in 48; two in a row about 3.5 % of the time.
        Assert.InRange(corner / (double)levels, 0.015, 0.06);
    }

    /// <summary>
    /// The ranges match 16 to 23 scaled by 0.7 and 0.4 and rounded down: 16 × 0.7 = 11.2 and 23 ×
    /// 0.4 = 9.2. A replay gives two whatever the hammer.
    /// </summary>
    [Theory]
    [InlineData(0, false, 16, 23)]
    [InlineData(1, false, 16, 23)]
    [InlineData(2, false, 11, 16)]
    [InlineData(3, false, 6, 9)]
    [InlineData(0, true, 2, 2)]
    [InlineData(3, true, 2, 2)]
    public void Loose_prizes_are_fewer_for_strong_hammers_and_two_on_a_replay(int hammerLevel, bool replay, int least, int most)
    {
        using var world = new LevelWorld();
        world.Ud.level = 30;
        world.Ud.hammerLevel = hammerLevel;
        // An energy level equal to the current level marks a replay; one below it marks a level
        // played for the first time.
        world.Ud.energyLevel = replay ? 30 : 29;
        var counts = new HashSet<int>();

        for (int seed = 0; seed < 300; seed++)
        {
            world.PutPrizes(seed);
            counts.Add(Loose(world));
        }

        // Both ends of the range must really occur within the 300 seeds, so a range that is too
        // narrow fails as well as one too wide.
        Assert.Equal(least, counts.Min());
        Assert.Equal(most, counts.Max());
    }

    /// <summary>
    /// Levels 99 and 100 stand on either side of the change.
    /// </summary>
    [Theory]
    [InlineData(50, 0.3)]
    [InlineData(99, 0.3)]
    [InlineData(100, 0.15)]
    [InlineData(180, 0.15)]
    public void Gems_are_rarer_from_level_100_and_coins_pay_15_to_39(int level, double gemShare)
    {
        using var world = new LevelWorld();
        world.Ud.level = level;
        int gems = 0, loose = 0;
        var gemPictures = new HashSet<string>();
        var values = new List<int>();

        for (int seed = 0; seed < 300; seed++)
        {
            world.PutPrizes(seed);
            foreach (Part p in world.Prizes.Where(p => !p.isFossil))
            {
                loose++;
                if (p.partInfo.partType == PartType.Gem)
                {
                    gems++;
                    gemPictures.Add(p.partInfo.path);
                    // A gem carries no coin value; its picture is what varies.
                    Assert.Equal(0, p.value);
                }
                else
                {
                    Assert.Equal(PartType.Coin, p.partInfo.partType);
                    values.Add(p.value);
                }
            }
        }

        // The share is taken over all levels together, since a single level has too few prizes to
        // measure it.
        Assert.InRange(gems / (double)loose, gemShare - 0.03, gemShare + 0.03);
        Assert.Equal(5, gemPictures.Count);
        Assert.Equal((15, 39), (values.Min(), values.Max()));
    }

    [Fact]
    public void With_every_part_found_there_is_no_target_and_only_loose_prizes()
    {
        using var world = new LevelWorld();
        world.Ud.level = 40;
        // Only the counter is raised and no record is added, so this shows that the total alone is
        // enough to stop the targets.
        world.Ud.fossilCollected = world.Gm.totalParts;

        List<PartInfo> targets = world.PutPrizes(4);

        Assert.Empty(targets);
        Assert.DoesNotContain(world.Prizes, p => p.isFossil);
        Assert.InRange(Loose(world), 16, 23);
    }

    [Fact]
    public void A_fossil_part_object_covers_its_rectangle_and_its_picture_fills_at_most_90_percent()
    {
        using var world = new LevelWorld();
        PartInfo info = world.Fossil("dinosaur_rex").parts[0];  // 2 × 1
        // The picture has to exist before the part is instantiated, because its size decides the
        // scale checked below.
        TestCatalogue.WritePicture(world.Assets, info.path, 300, 100);

        Part part = world.Utils.InstantiatePartInfo(info, new GridPos(1, 2), world.Stage.partsDict);

        Node obj = part.fossilObject!;
        Assert.Same(world.Stage.fossilsT, obj.Parent);
        Assert.Equal("Fossil", obj.name);
        Assert.Same(part, world.Stage.partsDict[obj]);
        // A tile is 1.8 units. The centre lies at 1 × 1.8 + 3.6 ÷ 2 = 3.6 across and 2 × 1.8 + 0.9
        // = 4.5 down, negative because y points up.
        Assert.True(Vector2.Distance(new Vector2(3.6f, -4.5f), new Vector2(obj.localPosition.X, obj.localPosition.Y)) < 1e-4f);
        BoxCollider2D box = obj.GetRequired<BoxCollider2D>();
        Assert.Equal(new Vector2(3.6f, 1.8f), box.size);
        // The collider covers the full rectangle but starts switched off.
        Assert.False(box.enabled);
        SpriteRenderer picture = obj.GetRequired<SpriteRenderer>();
        Assert.Equal(Layers.fossil, picture.sortingOrder);
        Assert.NotNull(picture.sprite);
        // 3 × 1 units in a 3.6 × 1.8 rectangle: the width sets the scale.
        Assert.True(Vector2.Distance(new Vector2(3.24f, 1.08f), picture.size) < 1e-4f);
        // Column 1, row 2 is states[2, 1]; statesMap is also row first, counted from the part's
        // own corner.
        Assert.Same(world.States[2, 1], part.statesMap![0, 0]);
        Assert.Same(world.States[2, 2], part.statesMap[0, 1]);
        Assert.Same(part, world.States[2, 1].part);
        Assert.Same(part, world.States[2, 2].part);
        // The cell just right of the part stays free, so the rectangle does not spill over.
        Assert.Null(world.States[2, 3].part);
    }

    [Fact]
    public void A_mask_marks_the_bone_cells_and_small_prizes_come_from_the_coin_template()
    {
        using var world = new LevelWorld();
        PartInfo masked = world.Fossil("dinosaur_rex").parts[2];  // 2 × 2, "#.##"

        // The corner is column 4, row 6. The mask is read row by row, so its second sign, the gap,
        // falls on states[6, 5].
        world.Utils.InstantiatePartInfo(masked, new GridPos(4, 6), world.Stage.partsDict);
        Part coin = world.Utils.InstantiatePartInfo(world.Utils.coinPartInfo, new GridPos(0, 0), world.Stage.partsDict);

        Assert.Equal([true, false, true, true], new[] { world.States[6, 4], world.States[6, 5], world.States[7, 4], world.States[7, 5] }.Select(s => s.relevant));
        Assert.Equal("Coin", coin.fossilObject!.name);
        // A prize of one cell keeps no map of cells.
        Assert.Null(coin.statesMap);
        Assert.InRange(coin.value, 15, 39);
        // An 80-pixel coin grows to 90 % of the tile.
        Assert.True(Vector2.Distance(new Vector2(1.62f, 1.62f), coin.fossilObject.GetRequired<SpriteRenderer>().size) < 1e-4f);
    }

    [Fact]
    public void Each_level_starts_from_a_clear_grid()
    {
        using var world = new LevelWorld();
        world.Ud.level = 15;

        // Several builds on one stage let anything left from the level before show up.
        for (int seed = 0; seed < 5; seed++)
        {
            world.Build(seed);

            // An object left under the fossils node without an entry in the dictionary would make
            // these counts differ.
            Assert.Equal(world.Stage.partsDict.Count, world.Stage.fossilsT.childCount);
            Assert.All(world.Stage.partsDict.Keys, obj => Assert.False(obj.destroyed));
            // A cell may not point to a part of an earlier level.
            Assert.All(world.States.Cast<State>(), s => Assert.True(s.part is null || world.Stage.partsDict.ContainsValue(s.part)));
        }
    }

    [Fact]
    public void Distances_fall_to_the_nearest_bone_of_any_target_and_never_rise()
    {
        using var world = new LevelWorld();
        State[,] states = world.States;
        GameUtils utils = world.Utils;
        PartInfo masked = world.Fossil("dinosaur_rex").parts[2];  // "#.##": no bone at its top right
        PartInfo small = world.Fossil("dinosaur_tri").parts[3];
        // A part with no bone at all, which must leave the distances as they are.
        PartInfo hollow = TestCatalogue.Part(9, 2, 2, "....");

        utils.InstantiatePartInfo(masked, new GridPos(0, 0), world.Stage.partsDict);
        utils.UpdateDistances(new GridPos(0, 0), masked);
        utils.InstantiatePartInfo(small, new GridPos(5, 7), world.Stage.partsDict);
        utils.UpdateDistances(new GridPos(5, 7), small);
        // Taken after two targets, to compare with the grid once the hollow part is added.
        int[] before = [.. states.Cast<State>().Select(s => s.distance)];
        utils.InstantiatePartInfo(hollow, new GridPos(3, 3), world.Stage.partsDict);
        utils.UpdateDistances(new GridPos(3, 3), hollow);

        // Distances count steps across and down. The gap at (0,1) gets 1, not 0, although it
        // belongs to the part's rectangle.
        Assert.Equal([0, 1, 2, 3, 4, 5], Enumerable.Range(0, 6).Select(c => states[0, c].distance));
        Assert.Equal([5, 4, 3, 2, 1, 0], Enumerable.Range(0, 6).Select(c => states[7, c].distance));
        // The bone at (1,1) is 2 + 2 = 4 steps away and the small part at (7,5) is 4 + 2 = 6; the
        // lower one stays.
        Assert.Equal(4, states[3, 3].distance);
        Assert.Equal(before, states.Cast<State>().Select(s => s.distance));
    }
}
