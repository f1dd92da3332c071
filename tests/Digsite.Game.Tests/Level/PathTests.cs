/*
 * Checks the step count of GFG.BFS and the reachability test MapUtils.PathOK on small grids drawn
 * as text. GFG.ROW and GFG.COL are static and bound the search, so the BFS test sets them from its
 * map before the call, while PathOK is expected to set them itself.
 */
namespace Digsite.Game.Tests.Level;

public class PathTests
{
    /// <summary>
    /// In the last map, (0,0) reaches (2,0) by 3 steps right, 3 down, 3 left and 1 up: 10.
    /// </summary>
    [Theory]
    [InlineData("111/111/111", 0, 0, 0, 0, 0)]
    [InlineData("111/111/111", 0, 0, 2, 2, 4)]
    [InlineData("111/001/111", 2, 0, 0, 0, 6)]   // round the wall through the right column
    [InlineData("111/000/111", 0, 0, 2, 0, -1)]  // the wall spans the map
    [InlineData("011/111/111", 0, 0, 2, 2, -1)]  // the start is blocked
    [InlineData("111/111/110", 0, 0, 2, 2, -1)]  // the goal is blocked
    [InlineData("1", 0, 0, 0, 0, 0)]
    [InlineData("1111/0001/1101/1111", 0, 0, 2, 0, 10)]
    public void BFS_counts_the_steps_of_the_shortest_four_neighbour_path(string map, int r0, int c0, int r1, int c1, int expected)
    {
        // A 1 in the map is open ground and a 0 is a wall.
        int[,] mat = Grids.Map(map);
        GFG.ROW = mat.GetLength(0);
        GFG.COL = mat.GetLength(1);

        Assert.Equal(expected, GFG.BFS(mat, new GFG.Point(r0, c0), new GFG.Point(r1, c1)));
    }

    [Theory]
    [InlineData(0, 0, 0, 0, 0, true)]
    [InlineData(0, 0, 0, 2, 4, false)]  // a stone in between: the way round takes 6 steps
    [InlineData(0, 0, 0, 2, 6, true)]
    [InlineData(0, 0, 0, 2, 5, false)]
    [InlineData(0, 1, 0, 0, 9, false)]  // from a stone
    [InlineData(0, 0, 0, 1, 9, false)]  // to a stone
    [InlineData(0, 0, 7, 5, 12, true)]
    public void PathOK_needs_a_way_around_the_stones_within_the_limit(int r0, int c0, int r1, int c1, int maxDist, bool expected)
    {
        // Stones at rows 0 and 1 of column 1 force the way from (0,0) to (0,2) through row 2: 2
        // down, 2 right, 2 up.
        State[,] states = Grids.WithStones(".#..../.#..../....../....../....../....../....../......", out int[,] stoneMap);

        Assert.Equal(expected, MapUtils.PathOK(stoneMap, states[r0, c0], states[r1, c1], maxDist));
    }

    [Fact]
    public void PathOK_sizes_the_search_by_the_map_it_is_given()
    {
        State[,] states = Grids.WithStones("..../.##./....", out int[,] stoneMap);
        // Leaves sizes that do not fit the 3 × 4 map, so a search that kept them would fail the
        // last assertion.
        GFG.ROW = 8;
        GFG.COL = 6;

        Assert.True(MapUtils.PathOK(stoneMap, states[1, 0], states[1, 3], 5));
        Assert.Equal((3, 4), (GFG.ROW, GFG.COL));
    }
}
