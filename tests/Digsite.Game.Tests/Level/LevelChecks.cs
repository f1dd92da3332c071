/*
 * Asserts the rules of a built level for the level tests. Check first lays the placed prizes out
 * in an owner grid, then compares cells, targets, loose prizes, stones and distances with it or
 * with the player's record. The winnability check overwrites tile levels and broken counts, so it
 * has to follow the assertion that tiles are still at level 1, and the world needs a new build
 * before it is checked again. HasWall works on any grid and is also called directly by a test of
 * its own.
 */
namespace Digsite.Game.Tests.Level;

/// <summary>
/// What every built level must satisfy, worked out afresh from the prizes placed rather than from the generator's
/// own bookkeeping.
/// </summary>
static class LevelChecks
{
    public static void Check(LevelWorld world, LevelBuild build)
    {
        UserData ud = world.Ud;
        State[,] states = world.States;
        var prizes = world.Stage.partsDict.Values.ToList();
        List<PartInfo> targets = build.Targets;

        Part?[,] owner = Owners(prizes);
        CheckCells(states, owner);
        CheckTargets(world, targets, prizes);
        CheckLoose(ud, prizes.Count(p => !p.isFossil));
        CheckStones(world, build, owner);
        Assert.False(HasWall(states), "a chain of stones runs from the left edge to the right edge");
        // Targets are catalogue entries without a position, so the placed Part of each is looked
        // up through its partInfo.
        CheckDistances(states, prizes.Where(p => targets.Contains(p.partInfo)).ToList());

        Assert.InRange(ud.terrainGroup, 0, world.Gm.tileDatas.Count - 1);
        List<int> group = world.Gm.tileDatas[ud.terrainGroup].tiles;
        // A built level is untouched: each tile is at level 1, and its type is "stone" plus a
        // number from the chosen terrain group.
        Assert.All(states.Cast<State>(), s =>
        {
            Assert.Equal(1, s.level);
            Assert.Contains(s.tileType, group.Select(n => "stone" + n));
        });

        // Last, as it digs the level out.
        CheckWinnable(states, prizes.Where(p => targets.Contains(p.partInfo)).ToList());
    }

    /// <summary>With every tile but the stones broken, each target can be picked: stones alone never lock one in.</summary>
    static void CheckWinnable(State[,] states, List<Part> targets)
    {
        foreach (State s in states)
        {
            // One level past its layers makes a tile count as broken. Stones are skipped and stay
            // as built.
            if (!s.stone)
                s.level = s.layers + 1;
        }
        foreach (Part p in targets)
        {
            // The count is taken anew over the prize's whole rectangle, gaps in its mask included.
            // A stone may lie in such a gap, so the count can fall short of the rectangle's area
            // and CanPick must still agree.
            p.broken = 0;
            for (int r = p.y; r < p.y + p.partInfo.tilesY; r++)
            {
                for (int c = p.x; c < p.x + p.partInfo.tilesX; c++)
                {
                    if (states[r, c].isBroken)
                        p.broken++;
                }
            }
            Assert.True(GameUtils.CanPick(p), $"{p} cannot be picked with every tile but the stones broken");
        }
    }

    // Every prize lies inside the grid, and no two share a cell.
    static Part?[,] Owners(List<Part> prizes)
    {
        var owner = new Part?[GridSize.rows, GridSize.cols];
        foreach (Part p in prizes)
        {
            Assert.True(p.x >= 0 && p.y >= 0 && p.x + p.partInfo.tilesX <= GridSize.cols && p.y + p.partInfo.tilesY <= GridSize.rows,
                $"{p} leaves the grid");
            for (int r = p.y; r < p.y + p.partInfo.tilesY; r++)
            {
                for (int c = p.x; c < p.x + p.partInfo.tilesX; c++)
                {
                    // Checked before the cell is claimed, so the message can name the prize that
                    // already holds it.
                    Assert.True(owner[r, c] is null, $"{p} and {owner[r, c]} share ({r}, {c})");
                    owner[r, c] = p;
                }
            }
        }
        return owner;
    }

    /// <summary>
    /// An empty mask means the prize fills its rectangle; otherwise arr holds one flag per cell,
    /// row by row. For a prize at x 2, y 1 that is 3 tiles wide, cell (2, 3) reads index (2 - 1) *
    /// 3 + (3 - 2) = 4. The cell must lie inside the rectangle, which the callers see to.
    /// </summary>
    static bool IsBone(Part? p, int r, int c)
        => p is not null && (p.partInfo.arr.Count == 0 || p.partInfo.arr[(r - p.y) * p.partInfo.tilesX + (c - p.x)]);

    static void CheckCells(State[,] states, Part?[,] owner)
    {
        foreach (State s in states)
        {
            Assert.Same(owner[s.r, s.c], s.part);
            // A tile is irrelevant only in a mask gap: covered by a prize's rectangle but not by
            // its bone. Tiles without a prize count as relevant.
            Assert.Equal(s.part is null || IsBone(s.part, s.r, s.c), s.relevant);
        }
    }

    static void CheckTargets(LevelWorld world, List<PartInfo> targets, List<Part> prizes)
    {
        UserData ud = world.Ud;
        Assert.InRange(targets.Count, 0, 2);
        // The egg counts as a fossil here, so targets and loose prizes together make up all that
        // is buried.
        Assert.Equal(targets.Count, prizes.Count(p => p.isFossil));
        Assert.All(targets, t => Assert.Single(prizes, p => p.partInfo == t));
        // Having nothing left to find comes first: then even levels 3 and 10, which otherwise bury
        // just the egg, have no target.
        if (world.Gm.totalParts - ud.fossilCollected <= 0)
            Assert.Empty(targets);
        else if (ud.level is 3 or 10)
            Assert.Same(world.Utils.eggPartInfo, Assert.Single(targets));
        if (targets.Contains(world.Utils.eggPartInfo))
            Assert.Single(targets);
        // Two targets must be different parts of the same fossil.
        if (targets.Count == 2)
        {
            Assert.Same(targets[0].parent, targets[1].parent);
            Assert.NotEqual(targets[0].index, targets[1].index);
        }

        // Level 1 has a fixed layout: its target, if there is one, sits at column 3, row 2. The
        // return skips the found-before check below for this level.
        if (ud.level == 1)
        {
            Assert.InRange(targets.Count, 0, 1);
            foreach (Part p in prizes.Where(p => p.isFossil))
            {
                Assert.Equal((3, 2), (p.x, p.y));
                if (p.partInfo.partType == PartType.Fossil)
                    Assert.InRange(p.partInfo.tiles, 1, 2);
            }
            return;
        }
        foreach (PartInfo t in targets.Where(t => t.partType == PartType.Fossil))
        {
            // No record means that no part of this fossil has been collected, so any of its parts
            // may be buried.
            FossilCollect? record = ud.fossilCollects.Find(fc => fc.key == t.parent!.key);
            Assert.True(record is null || !record.partIndexes.Contains(t.index), $"{t} was found before");
        }
    }

    /// <summary>
    /// The allowed number of coins and gems, both bounds included. A level that energyLevel has
    /// already reached gets exactly 2; otherwise a lower hammer level allows more, for example 6 to
    /// 9 at hammer 3 but 11 to 16 at hammer 2.
    /// </summary>
    static void CheckLoose(UserData ud, int loose)
    {
        (int least, int most) = ud.energyLevel >= ud.level ? (2, 2) : ud.hammerLevel switch
        {
            3 => (6, 9),
            2 => (11, 16),
            _ => (16, 23),
        };
        Assert.InRange(loose, least, most);
    }

    static void CheckStones(LevelWorld world, LevelBuild build, Part?[,] owner)
    {
        State[,] states = world.States;
        int stones = 0;
        foreach (State s in states)
        {
            Assert.Equal(!s.stone, s.digable);
            // The map is kept beside the tiles and must agree with them: 0 for a stone, 1 for a
            // tile that can be dug.
            Assert.Equal(s.stone ? 0 : 1, world.Utils.stoneMap[s.r, s.c]);
            if (!s.stone)
                continue;
            stones++;
            Assert.False(IsBone(owner[s.r, s.c], s.r, s.c), $"a stone on the prize cell ({s.r}, {s.c})");
        }
        // Stones are not counted as tiles to dig: 5 stones on the 48 cells leave 43.
        Assert.Equal(GridSize.rows * GridSize.cols - stones, build.TilesRemaining);
        Assert.InRange(stones, 0, 8);
        // This cell is directly left of the level 1 target's spot at column 3, row 2.
        if (world.Ud.level == 1)
            Assert.False(states[2, 2].stone);
    }

    /// <summary>Stones reaching from column 0 to the last one, a column per step, straight or diagonally.</summary>
    public static bool HasWall(State[,] states)
    {
        int rows = states.GetLength(0), cols = states.GetLength(1);
        var reached = new bool[rows];
        for (int r = 0; r < rows; r++)
            reached[r] = states[r, 0].stone;
        for (int c = 1; c < cols; c++)
        {
            var next = new bool[rows];
            // Reads only the previous column's result, hence the separate array. A stone at row 3
            // carries the chain on if row 2, 3 or 4 was reached one column earlier. Stones stacked
            // within one column do not extend it, and a column without a reached stone ends it for
            // good.
            for (int r = 0; r < rows; r++)
                next[r] = states[r, c].stone && (reached[r] || (r > 0 && reached[r - 1]) || (r + 1 < rows && reached[r + 1]));
            reached = next;
        }
        return reached.Any(x => x);
    }

    // The distance of every tile is the fewest steps to a bone cell of a target; 0 exactly on those cells.
    static void CheckDistances(State[,] states, List<Part> targets)
    {
        var bones = new List<(int r, int c)>();
        foreach (Part p in targets)
        {
            for (int r = p.y; r < p.y + p.partInfo.tilesY; r++)
            {
                for (int c = p.x; c < p.x + p.partInfo.tilesX; c++)
                {
                    if (IsBone(p, r, c))
                        bones.Add((r, c));
                }
            }
        }
        foreach (State s in states)
        {
            // Steps are counted as rows plus columns, with stones ignored: from (5, 1) to a bone
            // at (2, 3) it is 3 + 2 = 5. Without targets each tile holds 99.
            int expected = bones.Count == 0 ? 99 : bones.Min(b => Math.Abs(b.r - s.r) + Math.Abs(b.c - s.c));
            Assert.True(expected == s.distance, $"({s.r}, {s.c}) is {s.distance} from a target bone, not {expected}");
        }
    }
}
