using Digsite.Engine;

namespace Digsite.Game;

/// <summary>Grid algorithms of the dig level: free spots for prizes, stones, paths and row queries.</summary>
public static partial class MapUtils
{
    /// <summary>
    /// A top-left position where a rectangle of <paramref name="sizeX"/> × <paramref name="sizeY"/> cells holds no
    /// prize yet, or <see cref="GridPos.None"/>. Nine scans start at random cells; the tenth scans the whole grid.
    /// </summary>
    public static GridPos FindLocation(State[,] states, int sizeX, int sizeY)
    {
        int maxY = states.GetLength(0) - sizeY;
        int maxX = states.GetLength(1) - sizeX;
        for (int k = 0; k < 10; k++)
        {
            int startY = GameRandom.Range(0, maxY + 1);
            int startX = GameRandom.Range(0, maxX + 1);
            if (k == 9)
            {
                // The draws above still happen, so the random stream is the same whether or not this scan is needed.
                startX = 0;
                startY = 0;
            }
            for (int x = startX; x <= maxX; x++)
            {
                // Rows restart at startY for every column, so a scan may miss spots above its start.
                for (int y = startY; y <= maxY; y++)
                {
                    if (CheckArea(states, x, y, sizeX, sizeY))
                        return new GridPos(x, y);
                }
            }
        }
        return GridPos.None;
    }

    /// <summary>True when no cell of the rectangle holds a prize; the caller keeps it inside the grid.</summary>
    public static bool CheckArea(State[,] states, int posX, int posY, int sizeX, int sizeY)
    {
        for (int x = posX; x < posX + sizeX; x++)
        {
            for (int y = posY; y < posY + sizeY; y++)
            {
                if (states[y, x].part is not null)
                    return false;
            }
        }
        return true;
    }
}
