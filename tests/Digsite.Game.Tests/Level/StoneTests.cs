using Digsite.Engine;

namespace Digsite.Game.Tests.Level;

public class StoneTests
{
    static readonly PartInfo coin = new() { partType = PartType.Coin };

    public static TheoryData<string, string, int> Walls => new()
    {
        // A straight row loses its last stone.
        { "....../....../######/....../....../....../....../......",
          "....../....../#####./....../....../....../....../......", 1 },
        // Stones touching only at corners still wall the grid off.
        { "....../.#..../#.#..#/...#.#/....#./....../....../......",
          "....../.#..../#.#..#/...#../....#./....../....../......", 1 },
        // A wall that ends on two stones of the last column loses both.
        { "######/.....#/....../....../....../....../....../......",
          "#####./....../....../....../....../....../....../......", 2 },
        // A chain that must step back to the left is not seen.
        { "....../....../....../##..../..#.../.#..../..####/......",
          "....../....../....../##..../..#.../.#..../..####/......", 0 },
        // Nothing starts in column 0.
        { "....../....../.#####/....../....../....../....../......",
          "....../....../.#####/....../....../....../....../......", 0 },
        // Two chains over one end: the stone is taken back and counted once; the second chain then stops short.
        { "....../....../#...../.#####/#...../....../....../......",
          "....../....../#...../.####./#...../....../....../......", 1 },
        // A diamond reaches the same stones twice over.
        { "....../.#.#.#/#.#.#./.#.#.#/....../....../....../......",
          "....../.#.#../#.#.#./.#.#../....../....../....../......", 2 },
    };

    [Theory]
    [MemberData(nameof(Walls))]
    public void The_wall_check_takes_back_the_last_column_stones_of_every_chain_across(string before, string after, int removed)
    {
        State[,] states = Grids.WithStones(before, out int[,] stoneMap);
        int stones = states.Cast<State>().Count(s => s.stone);

        int left = MapUtils.BreakWalls(Grids.List(states), stoneMap, states, stones);

        Assert.Equal(after, Grids.Picture(states));
        Assert.Equal(stones - removed, left);
        Assert.All(states.Cast<State>(), s => Assert.Equal((s.stone ? 0 : 1, !s.stone), (stoneMap[s.r, s.c], s.digable)));
    }

    /// <summary>A grid of coins with the first <paramref name="free"/> cells of columns 0 to 4 left empty: no wall can form.</summary>
    static State[,] CoinsBut(int free)
    {
        State[,] states = Grids.New();
        var open = states.Cast<State>().Where(s => s.c < 5).Take(free).ToHashSet();
        foreach (State s in states)
        {
            if (!open.Contains(s))
                s.part = new Part(coin, s.c, s.r);
        }
        return states;
    }

    [Theory]
    [InlineData(3, 3, 3)]
    [InlineData(5, 5, 5)]
    [InlineData(6, 5, 5)]
    [InlineData(9, 5, 8)]
    [InlineData(40, 5, 8)]
    public void Five_to_eight_stones_are_laid_or_every_candidate_when_there_are_fewer(int free, int least, int most)
    {
        using var world = new LevelWorld();
        world.Ud.level = 7;
        var counts = new HashSet<int>();
        for (int seed = 0; seed < 200; seed++)
        {
            State[,] states = CoinsBut(free);
            var stoneMap = new int[8, 6];
            GameRandom.Seed(seed);

            int stones = MapUtils.PutStones(Grids.List(states), stoneMap, states);

            Assert.Equal(states.Cast<State>().Count(s => s.stone), stones);
            Assert.All(states.Cast<State>(), s => Assert.True(s.part is null || !s.stone));
            counts.Add(stones);
        }
        Assert.Equal(least, counts.Min());
        Assert.Equal(most, counts.Max());
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void Stones_go_on_earth_and_on_fossil_cells_a_pick_does_not_need_only(int seed)
    {
        using var world = new LevelWorld();
        world.Ud.level = 7;
        State[,] states = Grids.New();
        foreach (State s in states)
            s.part = new Part(coin, s.c, s.r);
        Cover(states, new PartInfo { partType = PartType.Egg, tilesX = 2, tilesY = 2 }, 0, 0);
        Cover(states, new PartInfo { partType = PartType.Gem }, 4, 4);
        // Two rows and six tiles: free once its bone is, so its other cells may take stones.
        Cover(states, TestCatalogue.Part(1, 3, 2, "#.#.#."), 2, 5);
        // A strip, and a small part two rows high: picked only with the whole rectangle broken, so no stone on them.
        Cover(states, TestCatalogue.Part(2, 3, 1, "#.#"), 3, 0);
        Cover(states, TestCatalogue.Part(3, 1, 3, ".#."), 5, 1);
        Cover(states, TestCatalogue.Part(4, 1, 2, "#."), 2, 2);
        states[7, 0].part = null;
        states[7, 5].part = null;
        GameRandom.Seed(seed);

        int stones = MapUtils.PutStones(Grids.List(states), new int[8, 6], states);

        Assert.Equal(5, stones);
        Assert.Equal([(5, 3), (6, 2), (6, 4), (7, 0), (7, 5)], states.Cast<State>().Where(s => s.stone).Select(s => (s.r, s.c)));
    }

    static void Cover(State[,] states, PartInfo info, int x, int y)
    {
        var part = new Part(info, x, y);
        for (int r = 0; r < info.tilesY; r++)
        {
            for (int c = 0; c < info.tilesX; c++)
            {
                State s = states[y + r, x + c];
                s.part = part;
                s.relevant = info.arr.Count == 0 || info.arr[r * info.tilesX + c];
            }
        }
    }

    [Theory]
    [InlineData(1, 4, false)]
    [InlineData(2, 5, true)]
    public void The_first_level_keeps_row_2_column_2_free_beside_its_part(int level, int stones, bool stoneAt22)
    {
        using var world = new LevelWorld();
        world.Ud.level = level;
        State[,] states = CoinsBut(0);
        foreach ((int r, int c) in new[] { (2, 2), (0, 0), (4, 1), (6, 3), (7, 4) })
            states[r, c].part = null;
        GameRandom.Seed(2);

        Assert.Equal(stones, MapUtils.PutStones(Grids.List(states), new int[8, 6], states));
        Assert.Equal(stoneAt22, states[2, 2].stone);
    }
}
