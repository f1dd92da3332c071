namespace Digsite.Game;

/// <summary>One terrain group of the dig grid.</summary>
public class TileData
{
    /// <summary>Stone picture numbers; the catalogue gives (first, last) ranges, expanded at load.</summary>
    public List<int> tiles = [];
    /// <summary>Picture number of a dug tile that has not broken yet.</summary>
    public int next;
    /// <summary>Weight of the group when a new one is drawn.</summary>
    public float ratio;
}
