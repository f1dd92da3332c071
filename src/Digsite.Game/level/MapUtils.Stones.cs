using Digsite.Engine;

namespace Digsite.Game;

// Stones: tiles that cannot be dug, never on a prize's bone and never in a wall across the grid.
public static partial class MapUtils
{
    /// <summary>
    /// Lays five to eight stones on tiles no prize needs broken, marks them in <paramref name="stoneMap"/>
    /// (1 free, 0 stone), then takes back the last stone of every wall. Returns the stones left.
    /// </summary>
    public static int PutStones(List<State> stateList, int[,] stoneMap, State[,] states)
    {
        for (int row = 0; row < stoneMap.GetLength(0); row++)
        {
            for (int col = 0; col < stoneMap.GetLength(1); col++)
                stoneMap[row, col] = 1;
        }

        // A stone goes only where no prize needs the cell broken before it can be picked: cells outside the mask of a
        // fossil part that is free once its bone is, and earth.
        var candidates = stateList.Where(s => s.part is null || (!s.relevant && !GameUtils.NeedsWholeRectangle(s.part.partInfo))).ToList();
        // The first level keeps the tile left of its part free.
        if (Manager.Instance?.ud.level == 1)
            candidates.RemoveAll(s => s.r == 2 && s.c == 2);

        int m = candidates.Count;
        int n = GameRandom.Range(Math.Min(5, m), Math.Min(9, m));
        for (int i = 0; i < n; i++)
        {
            int j = GameRandom.Range(0, candidates.Count);
            State s = candidates[j];
            s.digable = false;
            s.stone = true;
            stoneMap[s.r, s.c] = 0;
            candidates.RemoveAt(j);
        }
        return BreakWalls(stateList, stoneMap, states, n);
    }

    /// <summary>
    /// Follows every chain of stones from column 0 one column to the right per step (straight or diagonal); a chain
    /// that reaches the last column would cut the grid in two, so its stones there become tiles again. Returns
    /// <paramref name="stoneCount"/> less the stones taken back.
    /// </summary>
    public static int BreakWalls(List<State> stateList, int[,] stoneMap, State[,] states, int stoneCount)
    {
        int cols = states.GetLength(1);
        var starts = stateList.Where(s => s.c == 0 && s.stone).ToList();
        foreach (State start in starts)
        {
            List<State> frontier = [start];
            int i = 0;
            while (i < cols - 1)
            {
                var next = new List<State>();
                foreach (State s in frontier)
                    next.AddRange(s.Next3(states).Where(t => t.stone));
                if (next.Count == 0)
                    break;
                frontier = next;
                i++;
            }
            if (i != cols - 1)
                continue;
            foreach (State s in frontier)
            {
                // A stone reached along several chains is in the frontier more than once.
                if (!s.stone)
                    continue;
                s.digable = true;
                s.stone = false;
                stoneMap[s.r, s.c] = 1;
                stoneCount--;
            }
        }
        return stoneCount;
    }
}
