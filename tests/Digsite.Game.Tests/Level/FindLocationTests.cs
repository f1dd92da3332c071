/*
 * Checks the placement functions of MapUtils: CheckArea, which tells whether a rectangle holds no
 * prize, and FindLocation, which picks a spot for one. Grids are indexed [row, column] while Part,
 * CheckArea and GridPos take x before y, so the order swaps wherever a test crosses over.
 * CheckArea is pinned by fixed cases and also serves as the yardstick for FindLocation in the
 * random rounds.
 */
using Digsite.Engine;

namespace Digsite.Game.Tests.Level;

public class FindLocationTests
{
    static readonly PartInfo coin = new() { partType = PartType.Coin };

    /// <summary>A grid with a prize on every cell except the free ones.</summary>
    static State[,] FullBut(params (int r, int c)[] free)
    {
        State[,] states = Grids.New();
        foreach (State s in states)
        {
            if (!free.Contains((s.r, s.c)))
                s.part = new Part(coin, s.c, s.r);
        }
        return states;
    }

    [Theory]
    [InlineData(0, 0, 2, 2, true)]
    [InlineData(3, 3, 1, 1, false)]
    [InlineData(2, 2, 2, 2, false)]  // only the bottom-right cell is taken
    [InlineData(5, 0, 1, 8, true)]   // the whole last column, beside the prize
    [InlineData(4, 1, 1, 4, false)]  // a tall one through the prize's second cell
    public void CheckArea_refuses_a_rectangle_with_any_prize_in_it(int x, int y, int sizeX, int sizeY, bool expected)
    {
        State[,] states = Grids.New();
        states[3, 3].part = new Part(coin, 3, 3);
        // Both cells hold the same Part, as under a prize two columns wide. The rectangle at x 4,
        // y 1, one wide and four tall, spans rows 1 to 4 and so meets it at row 3.
        states[3, 4].part = states[3, 3].part;

        Assert.Equal(expected, MapUtils.CheckArea(states, x, y, sizeX, sizeY));
    }

    [Fact]
    public void A_full_grid_or_a_rectangle_larger_than_the_grid_gives_none()
    {
        GameRandom.Seed(1);

        Assert.Equal(GridPos.None, MapUtils.FindLocation(FullBut(), 1, 1));
        // Seven columns cannot fit into six, so even an empty grid has no spot to offer.
        Assert.Equal(GridPos.None, MapUtils.FindLocation(Grids.New(), 7, 1));
        // The free cells lie side by side in row 0, which leaves no room for one column by two
        // rows.
        Assert.Equal(GridPos.None, MapUtils.FindLocation(FullBut((0, 0), (0, 1)), 1, 2));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(7, 5)]
    [InlineData(3, 0)]
    public void The_last_scan_finds_the_only_free_spot_wherever_it_is(int r, int c)
    {
        State[,] states = FullBut((r, c));
        // With one free cell in 48 a random pick mostly misses, so the answer must hold whatever
        // the seed.
        for (int seed = 0; seed < 50; seed++)
        {
            GameRandom.Seed(seed);
            Assert.Equal(new GridPos(c, r), MapUtils.FindLocation(states, 1, 1));
        }
    }

    [Fact]
    public void Every_spot_found_is_inside_the_grid_and_free()
    {
        var random = new Random(5);
        for (int round = 0; round < 300; round++)
        {
            State[,] states = Grids.New();
            foreach (State s in states)
            {
                if (random.NextDouble() < 0.6)
                    s.part = new Part(coin, s.c, s.r);
            }
            int sizeX = random.Next(1, 4), sizeY = random.Next(1, 4);
            // Tries each start that keeps the rectangle inside: width 3 gives 6 - 3 + 1 = 4
            // starts, x 0 to 3. The outcome decides whether None is the right answer for this
            // round.
            bool anyFree = Enumerable.Range(0, 6 - sizeX + 1).Any(x =>
                Enumerable.Range(0, 8 - sizeY + 1).Any(y => MapUtils.CheckArea(states, x, y, sizeX, sizeY)));
            GameRandom.Seed(round);

            GridPos pos = MapUtils.FindLocation(states, sizeX, sizeY);

            if (!anyFree)
            {
                Assert.Equal(GridPos.None, pos);
                continue;
            }
            Assert.InRange(pos.x, 0, 6 - sizeX);
            Assert.InRange(pos.y, 0, 8 - sizeY);
            Assert.True(MapUtils.CheckArea(states, pos.x, pos.y, sizeX, sizeY));
        }
    }
}
