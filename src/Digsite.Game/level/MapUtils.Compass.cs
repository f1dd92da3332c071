namespace Digsite.Game;

// What the compass can sense around its tile.
public static partial class MapUtils
{
    /// <summary>
    /// True when a tile of the 3 × 3 block around column <paramref name="posX"/>, row <paramref name="posY"/> (the
    /// centre included, clipped to the grid) is bone of a fossil part or egg that has not been picked yet.
    /// </summary>
    public static bool CheckFossil(State[,] states, int posX, int posY)
    {
        int rows = states.GetLength(0);
        int cols = states.GetLength(1);
        int x1 = Math.Min(posX + 1, cols - 1);
        int y1 = Math.Min(posY + 1, rows - 1);
        for (int x = Math.Clamp(posX - 1, 0, cols - 1); x <= x1; x++)
        {
            for (int y = Math.Clamp(posY - 1, 0, rows - 1); y <= y1; y++)
            {
                State s = states[y, x];
                // Coins and gems are loose prizes, and a picked part is gone from the ground.
                if (s.part is { isFossil: true, picked: false } && s.relevant)
                    return true;
            }
        }
        return false;
    }
}
