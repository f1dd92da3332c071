/*
 * Checks a single grid cell: its neighbours, what Reset clears and keeps, and the text forms of
 * State and Part. The tests use bare grids from Grids.New or single cells and need no booted
 * level. Cells are addressed by row and then column, while a Part is built from column and then
 * row.
 */
using Digsite.Engine;

namespace Digsite.Game.Tests.Level;

public class StateTests
{
    /// <summary>
    /// An expected -1 stands for null. (Direction)4 is outside the four directions and must give
    /// null too, not an exception.
    /// </summary>
    [Theory]
    [InlineData(0, 0, Direction.Right, 0, 1)]
    [InlineData(0, 0, Direction.Down, 1, 0)]
    [InlineData(0, 0, Direction.Left, -1, -1)]
    [InlineData(0, 0, Direction.Up, -1, -1)]
    [InlineData(7, 5, Direction.Right, -1, -1)]
    [InlineData(7, 5, Direction.Down, -1, -1)]
    [InlineData(7, 5, Direction.Left, 7, 4)]
    [InlineData(7, 5, Direction.Up, 6, 5)]
    [InlineData(3, 2, (Direction)4, -1, -1)]
    public void Next_steps_to_the_neighbour_or_to_nothing_at_the_edge(int r, int c, Direction direction, int er, int ec)
    {
        State[,] states = Grids.New();

        State? next = states[r, c].Next(states, direction);

        Assert.Equal(er < 0 ? null : states[er, ec], next);
    }

    /// <summary>
    /// Rows 0 and 7 lose the diagonal that would leave the grid, and the last column has nothing to
    /// its right, so the list is empty.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "0,3 1,3")]
    [InlineData(7, 2, "7,3 6,3")]
    [InlineData(3, 0, "3,1 2,1 4,1")]
    [InlineData(4, 5, "")]
    public void Next3_is_right_then_right_up_then_right_down(int r, int c, string expected)
    {
        State[,] states = Grids.New();

        List<State> next = states[r, c].Next3(states);

        // Joined into one string, so the order counts as well as the cells.
        Assert.Equal(expected, string.Join(' ', next.Select(s => $"{s.r},{s.c}")));
    }

    [Fact]
    public void Reset_removes_prize_and_crack_but_keeps_the_look_and_the_dig_count()
    {
        State[,] states = Grids.New();
        var fossils = new Node("Fossils");
        var crackLayer = new Node("Cracks");
        // One part covers both cells, so the second Reset meets a bone object that the first has
        // already removed.
        var part = new Part(TestCatalogue.Part(3, 2, 1), 1, 2) { fossilObject = fossils.AddChild("Bone") };
        State a = states[2, 1], b = states[2, 2];
        foreach (State s in new[] { a, b })
        {
            // The fields are moved away from their reset values first, so one that Reset forgets
            // shows up.
            s.part = part;
            s.relevant = false;
            s.distance = 0;
            s.stone = true;
            s.digable = false;
            s.obstacle = Obstacle.Lava;
            s.cracking = true;
            s.clickByPlayer = true;
            s.level = 3;
            s.tileType = "stone12";
        }
        // The crack is linked in both directions, and each cell must drop its own end.
        a.crackBegin = true;
        a.nextCrackState = b;
        b.preCrackState = a;
        a.crackPic = crackLayer.AddChild("Crack");

        a.Reset();
        b.Reset();

        Assert.Equal(0, fossils.childCount);
        Assert.Equal(0, crackLayer.childCount);
        foreach (State s in new[] { a, b })
        {
            Assert.Null(s.part);
            Assert.Null(s.crackPic);
            Assert.Null(s.nextCrackState);
            Assert.Null(s.preCrackState);
            Assert.False(s.cracking || s.crackBegin || s.stone || s.clickByPlayer);
            Assert.True(s.digable && s.relevant);
            Assert.Equal(Obstacle.None, s.obstacle);
            // 99 is farther than any real distance on the grid, so the first target placed can
            // lower it.
            Assert.Equal(99, s.distance);
            Assert.Equal(3, s.level);
            Assert.Equal(2, s.layers);
            Assert.Equal("stone12", s.tileType);
        }
    }

    [Fact]
    public void Text_forms_name_the_part_flag_and_the_obstacle_row_before_column()
    {
        FossilInfo rex = TestCatalogue.Fossil("c", "n", TestCatalogue.Part(3, 1, 2));
        // The bone's text takes "c-n" from its parent, so the link must be there.
        rex.parts[0].parent = rex;
        var cell = new State(4, 1) { obstacle = Obstacle.Ice };
        // Built with column 5, row 2, and printed as "2,5".
        var coin = new Part(new PartInfo { partType = PartType.Coin }, 5, 2);
        var bone = new Part(rex.parts[0], 1, 4) { broken = 1 };

        // The leading figure is 0 for a cell without a part and 1 once it has one.
        Assert.Equal("0-Ice", cell.ToString());
        cell.part = bone;
        Assert.Equal("1-Ice", cell.ToString());
        Assert.Equal("2,5 Coin broken=0/1", coin.ToString());
        // The last pair is broken tiles over all tiles: 1 of the 2 in a 2x1 part.
        Assert.Equal("4,1 c-n-3, 2x1 broken=1/2", bone.ToString());
    }
}
