namespace Digsite.Game;

/// <summary>
/// A dig level in progress, kept by the manager for the rest of the run while the player is in another scene: the
/// cells as dug, the prizes as buried or picked and where the compass stands. It holds no scene objects; the dig scene builds them again.
/// </summary>
public sealed class KeptLevel
{
    /// <summary>The level number it belongs to; a record at another number is stale.</summary>
    public int level;
    public int targets;
    public int obstacleCount;
    public bool fossilRevealed;
    /// <summary>Copies of the cells, without prizes, cracks or obstacles.</summary>
    public State[,] cells = new State[0, 0];
    /// <summary>Copies of the prizes, targets first in the order they were buried.</summary>
    public List<Part> parts = [];
    /// <summary>The cell the compass stands on, if it stood on one.</summary>
    public (int row, int col)? compass;

    /// <summary>Copies the level as it stands; the copies share nothing that the scene changes.</summary>
    public static KeptLevel Take(int level, int targets, int obstacleCount, bool fossilRevealed, State[,] states,
        IEnumerable<Part> parts, State? compassAt)
    {
        int rows = states.GetLength(0);
        int cols = states.GetLength(1);
        var cells = new State[rows, cols];
        for (int row = 0; row < rows; row++)
        {
            for (int col = 0; col < cols; col++)
            {
                var copy = new State(row, col);
                copy.CopyDigFrom(states[row, col]);
                cells[row, col] = copy;
            }
        }
        return new KeptLevel
        {
            level = level,
            targets = targets,
            obstacleCount = obstacleCount,
            fossilRevealed = fossilRevealed,
            cells = cells,
            parts = [.. parts.Select(p => new Part(p.partInfo, p.x, p.y) { value = p.value, picked = p.picked })],
            compass = compassAt is null ? null : (compassAt.r, compassAt.c),
        };
    }
}
