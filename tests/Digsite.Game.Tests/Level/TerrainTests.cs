/*
 * Checks how a level build picks the terrain group and dresses the tiles. The tests prepare a
 * LevelWorld, set up the player's record or the cells, build, and then read back the stored group,
 * the cell states and the tile pictures. The set-up has to come before the build, which works from
 * that record. The last test calls UpdateTiles directly, after seeding the random source.
 */
using Digsite.Engine;

namespace Digsite.Game.Tests.Level;

public class TerrainTests
{
    /// <summary>The standard fossils over terrain groups of these weights; group i shows stones 10i + 1 to 10i + 3.</summary>
    static GameData Terrain(params float[] ratios)
    {
        GameData data = TestCatalogue.Standard();
        // Groups are ten numbers apart so their stones never overlap: two ratios give stones 1 to
        // 3 and 11 to 13, and a tile's name alone tells its group.
        data.tileDatas = [.. ratios.Select((r, i) => TestCatalogue.Group(r, 10 * i + 1, 10 * i + 3))];
        return data;
    }

    static string[] GroupStones(int group) => [.. Enumerable.Range(10 * group + 1, 3).Select(n => "stone" + n)];

    [Theory]
    [InlineData(1, false, 0)]
    [InlineData(20, false, 0)]
    [InlineData(21, false, 1)]
    [InlineData(21, true, 1)]   // a replay draws too
    [InlineData(22, false, 0)]
    [InlineData(40, false, 0)]
    [InlineData(41, false, 1)]
    [InlineData(61, true, 1)]
    public void The_terrain_group_is_drawn_at_levels_21_41_61_and_so_on(int level, bool replay, int group)
    {
        // The first group weighs nothing, so a draw always moves to the second.
        using var world = new LevelWorld(Terrain(0f, 1f));
        world.Ud.level = level;
        // An energyLevel equal to the level stands for a replay, one below it for a first visit.
        world.Ud.energyLevel = replay ? level : level - 1;

        world.Build(level);

        Assert.Equal(group, world.Ud.terrainGroup);
        Assert.All(world.States.Cast<State>(), s => Assert.Contains(s.tileType, GroupStones(group)));
    }

    [Fact]
    public void With_one_group_a_draw_keeps_group_0()
    {
        using var world = new LevelWorld(Terrain(1f));
        // Level 21 is a draw level, so the draw does happen here but has no second group to move
        // to.
        world.Ud.level = 21;

        world.Build(3);

        Assert.Equal(0, world.Ud.terrainGroup);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    [InlineData(-1)]
    public void A_group_the_catalogue_no_longer_has_falls_back_to_group_0(int stored)
    {
        using var world = new LevelWorld(Terrain(1f, 1f));
        // Level 5 draws no group, so a stored index outside 0 to 1 has to be corrected by the
        // build itself.
        world.Ud.level = 5;
        world.Ud.terrainGroup = stored;

        LevelBuild build = world.Build(8);

        Assert.Equal(0, world.Ud.terrainGroup);
        Assert.All(world.States.Cast<State>(), s => Assert.Contains(s.tileType, GroupStones(0)));
        // Stones cannot be dug, so they are left out of the count: 5 stones among the 48 tiles
        // would leave 43.
        Assert.Equal(48 - world.States.Cast<State>().Count(s => s.stone), build.TilesRemaining);
    }

    [Fact]
    public void Every_tile_is_made_ready_to_dig_with_a_picture_of_its_group_and_stones_look_alike()
    {
        using var world = new LevelWorld();
        world.Ud.level = 5;
        // Tiles and cells are first put in a used state, so the checks below fail if the build
        // forgets to reset any of these properties.
        foreach (Node tile in world.Stage.tiles)
        {
            tile.GetChild(0).SetActive(true);
            tile.GetRequired<BoxCollider2D>().enabled = false;
            tile.GetRequired<SpriteRenderer>().sortingOrder = Layers.tiles_broken;
        }
        foreach (State s in world.States)
            s.level = 3;

        LevelBuild build = world.Build(21);

        int stones = world.States.Cast<State>().Count(s => s.stone);
        Assert.InRange(stones, 1, 8);
        Assert.Equal(48 - stones, build.TilesRemaining);
        var shown = new HashSet<string>();
        foreach (State s in world.States)
        {
            Node tile = world.Stage.tiles[s.r, s.c];
            SpriteRenderer picture = tile.GetRequired<SpriteRenderer>();
            Assert.Equal(1, s.level);
            Assert.Contains(s.tileType, new[] { "stone1", "stone2", "stone3" });
            // A stone cell still carries a tileType of the group, but its picture is the common
            // one.
            Assert.Equal(s.stone ? "stone_default" : s.tileType, picture.sprite?.name);
            Assert.Equal(Layers.tiles, picture.sortingOrder);
            Assert.False(tile.GetChild(0).activeSelf);
            Assert.True(tile.GetRequired<BoxCollider2D>().enabled);
            shown.Add(s.tileType);
        }
        Assert.Equal(3, shown.Count);
    }

    [Fact]
    public void The_strip_above_shows_the_ground_surface_and_not_a_tile_whatever_the_first_row_is()
    {
        using var world = new LevelWorld();
        world.Ud.level = 5;
        // A coin on each cell but the corner leaves the corner as the one place where a stone can
        // go.
        foreach (State s in world.States)
        {
            // GridPos takes the column first, the reverse of the States index order.
            if (s.r != 0 || s.c != 0)
                world.Utils.InstantiatePartInfo(world.Utils.coinPartInfo, new GridPos(s.c, s.r), world.Stage.partsDict);
        }
        GameRandom.Seed(6);

        int tilesRemaining = world.Utils.UpdateTiles();

        State corner = world.States[0, 0];
        Assert.True(corner.stone);
        Assert.Equal(47, tilesRemaining);
        Assert.Equal("stone_default", world.Stage.tiles[0, 0].GetRequired<SpriteRenderer>().sprite?.name);
        Assert.Equal(GridSize.cols, world.Stage.tilesTopT.childCount);
        // The corner below shows stone_default, so a strip copied from the first row would fail
        // here.
        Assert.All(world.Stage.tilesTopT.Children, top => Assert.Equal("surface", top.GetRequired<SpriteRenderer>().sprite?.name));
    }
}
