/*
 * Carries a prize's top-left cell into placement and compares by value; grid arrays take the row
 * first, so its cell is states[y, x].
 */
namespace Digsite.Game;

/// <summary>A grid position: x is the column, y the row; (−1, −1) means none.</summary>
public readonly struct GridPos : IEquatable<GridPos>
{
    public readonly int x;
    public readonly int y;

    public GridPos(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    /// <summary>
    /// Level building tests only x &lt; 0 for this; default(GridPos) is (0, 0), a real cell.
    /// </summary>
    public static GridPos None => new(-1, -1);

    public bool Equals(GridPos other) => x == other.x && y == other.y;
    public override bool Equals(object? obj) => obj is GridPos other && Equals(other);
    /// <summary>
    /// Must use the same fields as Equals, so equal positions hash alike.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(x, y);
    public static bool operator ==(GridPos a, GridPos b) => a.Equals(b);
    public static bool operator !=(GridPos a, GridPos b) => !a.Equals(b);
    public override string ToString() => $"({x}, {y})";
}
