using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>Makes the dig grid once per scene: the cells, the tile objects and the row of look-alikes above it.</summary>
public static class TileGrid
{
    /// <summary>
    /// Creates a cell and a tile object for every [row, column], row by row (a tile's sibling position is
    /// row × cols + column), each tile carrying its cell. Row 0 also gets a copy under
    /// <paramref name="topRowHolder"/> that cannot be tapped.
    /// </summary>
    public static void Create(Node gridHolder, Node topRowHolder, Node tileTemplate, out State[,] states, out Node[,] tiles)
    {
        const int rows = GridSize.rows;
        const int cols = GridSize.cols;
        const float h = GridSize.tileHeight;
        states = new State[rows, cols];
        tiles = new Node[rows, cols];
        topRowHolder.localPosition = new Vector3(0f, h, 0f);
        for (int row = 0; row < rows; row++)
        {
            for (int col = 0; col < cols; col++)
            {
                states[row, col] = new State(row, col);
                var local = new Vector3((col + 0.5f) * h, -(row + 0.5f) * h, -1f);
                Node tile = tileTemplate.Instantiate(gridHolder);
                tile.localPosition = local;
                tile.AddComponent(new TileCell(row, col));
                tiles[row, col] = tile;
                if (row == 0)
                {
                    Node lookAlike = tileTemplate.Instantiate(topRowHolder);
                    lookAlike.localPosition = local;
                    if (lookAlike.GetComponent<BoxCollider2D>() is BoxCollider2D box)
                        box.enabled = false;
                }
            }
        }
    }
}
