using Digsite.Engine;

namespace Digsite.Game;

/// <summary>One cell of the dig grid: what the tile is, how far it is dug, and the prize under it.</summary>
public class State
{
    /// <summary>Name of the tile's stone picture under "tiles/stones/", chosen per level.</summary>
    public string tileType = "RockA";
    public bool digable = true;
    public bool stone;
    public Obstacle obstacle = Obstacle.None;
    public bool cracking;
    public bool crackBegin;
    public State? nextCrackState;
    public State? preCrackState;
    /// <summary>Only the first tile of a crack run holds the picture.</summary>
    public Node? crackPic;
    /// <summary>Digs a tile withstands; it breaks once <see cref="level"/> exceeds this.</summary>
    public int layers = 2;
    public int level = 1;
    public bool clickByPlayer;
    public int r;
    public int c;
    public Part? part;
    /// <summary>The cell holds bone of its part; cells without a part stay true.</summary>
    public bool relevant = true;
    /// <summary>Fewest row plus column steps to a bone cell of a target; 99 when none was measured.</summary>
    public int distance = 99;

    public State(int r, int c)
    {
        this.r = r;
        this.c = c;
    }

#pragma warning disable IDE1006 // read like the record's other fields
    public bool isBroken => level > layers;
#pragma warning restore IDE1006

    /// <summary>Clears what the last level left on the cell; its look and dig count are set again by the terrain.</summary>
    public void Reset()
    {
        // A prize over several cells is destroyed by the first of them; destroying again does nothing.
        part?.fossilObject?.Destroy();
        crackPic?.Destroy();
        cracking = false;
        crackBegin = false;
        digable = true;
        stone = false;
        nextCrackState = null;
        preCrackState = null;
        crackPic = null;
        part = null;
        relevant = true;
        obstacle = Obstacle.None;
        distance = 99;
        clickByPlayer = false;
    }

    /// <summary>
    /// Takes another cell's ground: its look, its stone and how far it is dug. Prizes, cracks and obstacles belong
    /// to the scene that made them and are not taken.
    /// </summary>
    public void CopyDigFrom(State other)
    {
        tileType = other.tileType;
        digable = other.digable;
        stone = other.stone;
        layers = other.layers;
        level = other.level;
        relevant = other.relevant;
        distance = other.distance;
    }

    /// <summary>The neighbouring cell in a direction, or null at the grid's edge.</summary>
    public State? Next(State[,] states, Direction direction)
    {
        int rows = states.GetLength(0);
        int cols = states.GetLength(1);
        return direction switch
        {
            Direction.Right when c + 1 < cols => states[r, c + 1],
            Direction.Down when r + 1 < rows => states[r + 1, c],
            Direction.Left when c - 1 >= 0 => states[r, c - 1],
            Direction.Up when r - 1 >= 0 => states[r - 1, c],
            _ => null,
        };
    }

    /// <summary>The cell to the right, then the ones diagonally right-up and right-down: one column further on.</summary>
    public List<State> Next3(State[,] states)
    {
        var next = new List<State>(3);
        State? right = Next(states, Direction.Right);
        if (right is null)
            return next;
        next.Add(right);
        if (right.Next(states, Direction.Up) is State up)
            next.Add(up);
        if (right.Next(states, Direction.Down) is State down)
            next.Add(down);
        return next;
    }

    public override string ToString() => $"{(part is null ? "0" : "1")}-{obstacle}";
}
