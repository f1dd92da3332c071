/*
 * Checks the grid that TileGrid.Create lays out from a template node: the cell states, the tile
 * nodes and the strip of look-alikes above. The test builds bare nodes, calls Create once, then
 * walks the two arrays and the children of both parents.
 */
using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game.Tests.Level;

public class TileGridTests
{
    [Fact]
    public void Create_makes_the_cells_and_tiles_row_by_row_and_a_row_that_cannot_be_tapped_above()
    {
        var grid = new Node("Tiles");
        var top = new Node("TilesTop");
        var template = new Node("Tile");
        template.AddComponent<BoxCollider2D>();
        template.AddChild("Smash");

        TileGrid.Create(grid, top, template, out State[,] states, out Node[,] tiles);

        Assert.Equal(GridSize.rows * GridSize.cols, grid.childCount);
        // The strip's parent sits one cell height up, so look-alikes with the same local positions
        // as row 0 appear directly above it.
        Assert.Equal(new Vector3(0f, 1.8f, 0f), top.localPosition);
        for (int r = 0; r < GridSize.rows; r++)
        {
            for (int c = 0; c < GridSize.cols; c++)
            {
                State s = states[r, c];
                Assert.Equal((r, c), (s.r, s.c));
                Assert.Equal(("RockA", 2, 1, 99, true), (s.tileType, s.layers, s.level, s.distance, s.digable));
                Node tile = tiles[r, c];
                Assert.Same(grid, tile.Parent);
                Assert.Equal(r * GridSize.cols + c, tile.GetSiblingIndex());
                TileCell cell = tile.GetRequired<TileCell>();
                Assert.Equal((r, c), (cell.row, cell.col));
                // Centres lie half a cell in and rows run downwards: row 1, column 2 is at (4.5,
                // -2.7, -1).
                AssertNear(new Vector3((c + 0.5f) * 1.8f, -(r + 0.5f) * 1.8f, -1f), tile.localPosition);
                Assert.True(tile.GetRequired<BoxCollider2D>().enabled);
                Assert.Equal("Smash", tile.GetChild(0).name);
            }
        }

        Assert.Equal(GridSize.cols, top.childCount);
        for (int c = 0; c < GridSize.cols; c++)
        {
            Node lookAlike = top.GetChild(c);
            AssertNear(tiles[0, c].localPosition, lookAlike.localPosition);
            Assert.False(lookAlike.GetRequired<BoxCollider2D>().enabled);
            Assert.Null(lookAlike.GetComponent<TileCell>());
        }
    }

    /// <summary>
    /// Positions come from float arithmetic, so they are compared by distance and not for exact
    /// equality.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{expected} != {actual}");
}
