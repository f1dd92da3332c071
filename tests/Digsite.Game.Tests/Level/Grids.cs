namespace Digsite.Game.Tests.Level;

/// <summary>Hand-made grids for the grid algorithms, without a scene.</summary>
static class Grids
{
    public static State[,] New(int rows = GridSize.rows, int cols = GridSize.cols)
    {
        var states = new State[rows, cols];
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < cols; c++)
                states[r, c] = new State(r, c);
        }
        return states;
    }

    public static List<State> List(State[,] states) => [.. states.Cast<State>()];

    /// <summary>A grid drawn row by row, rows split by '/': '#' marks a stone.</summary>
    public static State[,] WithStones(string picture, out int[,] stoneMap)
    {
        string[] lines = picture.Split('/');
        State[,] states = New(lines.Length, lines[0].Length);
        stoneMap = new int[lines.Length, lines[0].Length];
        foreach (State s in states)
        {
            bool stone = lines[s.r][s.c] == '#';
            s.stone = stone;
            s.digable = !stone;
            stoneMap[s.r, s.c] = stone ? 0 : 1;
        }
        return states;
    }

    /// <summary>The stones of a grid drawn as by <see cref="WithStones"/>.</summary>
    public static string Picture(State[,] states)
    {
        var rows = new List<string>();
        for (int r = 0; r < states.GetLength(0); r++)
        {
            var line = new char[states.GetLength(1)];
            for (int c = 0; c < line.Length; c++)
                line[c] = states[r, c].stone ? '#' : '.';
            rows.Add(new string(line));
        }
        return string.Join('/', rows);
    }

    /// <summary>An int map drawn row by row, rows split by '/': '1' passable, anything else blocked.</summary>
    public static int[,] Map(string picture)
    {
        string[] lines = picture.Split('/');
        var map = new int[lines.Length, lines[0].Length];
        for (int r = 0; r < lines.Length; r++)
        {
            for (int c = 0; c < lines[r].Length; c++)
                map[r, c] = lines[r][c] == '1' ? 1 : 0;
        }
        return map;
    }
}
