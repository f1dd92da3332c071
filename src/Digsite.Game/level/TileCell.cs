using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// The cell a tile object stands for, stored on it when the grid is made, so that anything else parented under the
/// tiles (an overlay, an effect) never shifts which cell a tap reaches.
/// </summary>
public sealed class TileCell : Component
{
    public readonly int row;
    public readonly int col;

    public TileCell(int row, int col)
    {
        this.row = row;
        this.col = col;
    }
}
