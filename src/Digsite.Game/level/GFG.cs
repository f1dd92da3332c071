namespace Digsite.Game;

/// <summary>Shortest four-neighbour path length on an int grid, through cells whose value is 1.</summary>
public static class GFG
{
#pragma warning disable IDE1006 // the map's size, set from the map before every search
    public static int ROW = GridSize.rows;
    public static int COL = GridSize.cols;
#pragma warning restore IDE1006

    // Neighbours in search order: up, left, right, down.
    public static readonly int[] rowNum = [-1, 0, 0, 1];
    public static readonly int[] colNum = [0, -1, 1, 0];

#pragma warning disable IDE1006
    public static bool isValid(int row, int col) => row >= 0 && row < ROW && col >= 0 && col < COL;
#pragma warning restore IDE1006

    /// <summary>Steps from <paramref name="src"/> to <paramref name="dest"/>; 0 for the same cell, −1 when there is no way.</summary>
    public static int BFS(int[,] mat, Point src, Point dest)
    {
        if (mat[src.x, src.y] != 1 || mat[dest.x, dest.y] != 1)
            return -1;
        var visited = new bool[ROW, COL];
        visited[src.x, src.y] = true;
        var queue = new Queue<queueNode>();
        queue.Enqueue(new queueNode(src, 0));
        while (queue.Count > 0)
        {
            queueNode curr = queue.Peek();
            if (curr.pt.x == dest.x && curr.pt.y == dest.y)
                return curr.dist;
            queue.Dequeue();
            for (int i = 0; i < 4; i++)
            {
                int row = curr.pt.x + rowNum[i];
                int col = curr.pt.y + colNum[i];
                if (isValid(row, col) && mat[row, col] == 1 && !visited[row, col])
                {
                    visited[row, col] = true;
                    queue.Enqueue(new queueNode(new Point(row, col), curr.dist + 1));
                }
            }
        }
        return -1;
    }

    /// <summary>A search position: x is the row, y the column.</summary>
    public readonly struct Point
    {
        public readonly int x;
        public readonly int y;

        public Point(int x, int y)
        {
            this.x = x;
            this.y = y;
        }
    }

#pragma warning disable IDE1006
    /// <summary>A queued position and its steps from the start.</summary>
    public readonly struct queueNode
#pragma warning restore IDE1006
    {
        public readonly Point pt;
        public readonly int dist;

        public queueNode(Point pt, int dist)
        {
            this.pt = pt;
            this.dist = dist;
        }
    }
}
