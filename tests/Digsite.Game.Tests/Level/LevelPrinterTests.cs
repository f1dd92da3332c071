/*
 * Reads the text that LevelPrinter produces and checks it against itself and against the saved
 * record. The tests rely on its fixed layout: a heading, a line of column numbers, the grid rows,
 * then the list of targets. Each test sets up a LevelWorld for its data folder and assets, and
 * Print hands both to the printer.
 */
namespace Digsite.Game.Tests.Level;

public class LevelPrinterTests
{
    /// <summary>Prints from the world's data folder, in a run of the printer's own that ends the world's.</summary>
    static string[] Print(LevelWorld world, int seed, int level)
    {
        return LevelPrinter.Print(seed, level, world.DataDir, assets: world.Assets).TrimEnd('\n').Split('\n');
    }

    /// <summary>
    /// Skips the heading and the column numbers, then cuts the three-character row label from each
    /// grid line. What remains is one entry per cell: a kind character followed by the distance.
    /// </summary>
    static string[] GridCells(string[] lines) => [.. lines.Skip(2).Take(GridSize.rows).SelectMany(l => l[3..].Split(' ', StringSplitOptions.RemoveEmptyEntries))];

    [Fact]
    public void The_same_seed_prints_the_same_level_and_the_grid_agrees_with_its_heading()
    {
        using var world = new LevelWorld();

        string[] first = Print(world, 42, 17);
        string[] again = Print(world, 42, 17);

        Assert.Equal(first, again);
        Assert.StartsWith("Level 17, seed 42: ", first[0]);
        Assert.Equal("    0   1   2   3   4   5", first[1]);
        string[] cells = GridCells(first);
        Assert.Equal(48, cells.Length);
        Assert.Contains($" {cells.Count(c => c[0] == '#')} stone(s)", first[0]);
        Assert.Contains($" {cells.Count(c => c[0] is 'C' or 'G')} coin(s) and gem(s)", first[0]);
        // Distance 0 marks exactly the bone cells of the targets.
        Assert.All(cells, c => Assert.Equal(c[0] is 'A' or 'B' or 'E', c[1..] == "0"));
        // Takes the first word after "seed 42: ", which is the number of targets.
        int targets = int.Parse(first[0].Split(": ")[1].Split(' ')[0]);
        // Index 10 follows the heading, the column numbers and 8 grid rows.
        Assert.Equal("Targets:", first[10]);
        Assert.Equal(targets, first.Count(l => l.StartsWith("  ", StringComparison.Ordinal) && l.Contains(" at column ")));
    }

    [Fact]
    public void The_level_is_built_against_the_player_s_saved_record()
    {
        using var world = new LevelWorld();
        world.Ud.hammerLevel = 3;
        world.Ud.energyLevel = 40;
        // The printer works in its own run and sees only what is on disk, so the changes must be
        // saved first.
        world.Gm.SaveData();

        string[] lines = Print(world, 5, 12);

        // Energy level 40 is past level 12, which makes this a replay with 2 loose prizes despite
        // hammer level 3.
        Assert.Contains("hammer 3, replay", lines[0]);
        Assert.Contains(" 2 coin(s) and gem(s)", lines[0]);
    }

    [Fact]
    public void Level_3_prints_its_egg()
    {
        using var world = new LevelWorld();

        string[] lines = Print(world, 9, 3);

        Assert.Contains("1 target(s)", lines[0]);
        Assert.Matches(@"^  E  Egg at column \d, row \d$", lines[11]);
        // The egg covers four cells of the grid.
        Assert.Equal(4, GridCells(lines).Count(c => c[0] == 'E'));
    }
}
