using Digsite.Engine;

namespace Digsite.Game;

// Questions asked of a finished level: paths around the stones, broken rows, a tile still standing.
public static partial class MapUtils
{
    /// <summary>Can <paramref name="s1"/> be reached from <paramref name="s0"/> in at most <paramref name="maxDist"/> steps without crossing a stone?</summary>
    public static bool PathOK(int[,] stoneMap, State s0, State s1, int maxDist)
    {
        GFG.ROW = stoneMap.GetLength(0);
        GFG.COL = stoneMap.GetLength(1);
        int d = GFG.BFS(stoneMap, new GFG.Point(s0.r, s0.c), new GFG.Point(s1.r, s1.c));
        return d != -1 && d <= maxDist;
    }

    /// <summary>True when every tile of the row is broken.</summary>
    public static bool RowBroken(State[,] states, int row)
    {
        for (int col = 0; col < GridSize.cols; col++)
        {
            if (!states[row, col].isBroken)
                return false;
        }
        return true;
    }

    /// <summary>A random tile that is not broken yet, or null when every tile is.</summary>
    public static State? FindNotBroken(State[,] states)
    {
        var standing = new List<State>();
        foreach (State s in states)
        {
            if (!s.isBroken)
                standing.Add(s);
        }
        return standing.Count == 0 ? null : standing[GameRandom.Range(0, standing.Count)];
    }
}
