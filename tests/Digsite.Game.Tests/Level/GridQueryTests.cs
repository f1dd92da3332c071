/*
 * Covers the MapUtils queries that tell broken tiles from standing ones, on grids where Broken is
 * given the cells left standing.
 */
using Digsite.Engine;

namespace Digsite.Game.Tests.Level;

public class GridQueryTests
{
    static State[,] Broken(params (int r, int c)[] standing)
    {
        State[,] states = Grids.New();
        // For a new tile level 3 counts as broken and level 2 does not.
        foreach (State s in states)
            s.level = standing.Contains((s.r, s.c)) ? 2 : 3;
        return states;
    }

    [Fact]
    public void RowBroken_holds_only_when_every_tile_of_the_row_is_broken()
    {
        State[,] states = Broken((4, 5));

        Assert.True(MapUtils.RowBroken(states, 3));
        Assert.False(MapUtils.RowBroken(states, 4));
    }

    [Fact]
    public void FindNotBroken_gives_nothing_on_a_broken_grid_and_otherwise_only_standing_tiles()
    {
        Assert.Null(MapUtils.FindNotBroken(Broken()));

        State[,] states = Broken((0, 0), (3, 2), (7, 5));
        GameRandom.Seed(3);
        var seen = new HashSet<(int, int)>();
        for (int i = 0; i < 60; i++)
        {
            State found = MapUtils.FindNotBroken(states)!;
            seen.Add((found.r, found.c));
        }

        // Tuples sort by row, then column. Equality demands that the 60 draws hit each standing
        // tile and no broken one.
        Assert.Equal([(0, 0), (3, 2), (7, 5)], seen.Order());
    }
}
