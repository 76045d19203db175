namespace DungeonDrift;

/// <summary>
/// Counts dead-end corridors that hold nothing: runs of at least two cells one wide that end in a dead end and
/// carry no pickup, start, goal or foe, so that walking them only costs swipes.
/// </summary>
public static class DeadCorridors
{
    const int ShortestCounted = 2;

    public static int Count(LevelGrid grid)
    {
        var count = 0;
        for (var r = 1; r < grid.Rows - 1; r++)
            for (var c = 1; c < grid.Cols - 1; c++)
                if (IsOpen(grid, r, c) && OpenNeighbours(grid, r, c) == 1 && IsBare(grid, r, c)) count++;
        return count;
    }

    static bool IsBare(LevelGrid grid, int row, int col)
    {
        var (pr, pc) = (-1, -1);
        var (r, c) = (row, col);
        var length = 0;
        while (true)
        {
            if (grid.Cells[r, c] != Type.floor) return false;
            length++;
            var next = Neighbours(grid, r, c).Where(n => n != (pr, pc)).ToList();
            if (next.Count != 1) break;
            (pr, pc, r, c) = (r, c, next[0].Row, next[0].Col);
            if (OpenNeighbours(grid, r, c) != 2) break;
        }
        return length >= ShortestCounted;
    }

    static IEnumerable<(int Row, int Col)> Neighbours(LevelGrid grid, int r, int c)
    {
        for (var d = 0; d < SlideRules.Directions; d++)
        {
            int nr = r + SlideRules.StepZ[d], nc = c + SlideRules.StepX[d];
            if (IsOpen(grid, nr, nc)) yield return (nr, nc);
        }
    }

    static int OpenNeighbours(LevelGrid grid, int r, int c) => Neighbours(grid, r, c).Count();

    static bool IsOpen(LevelGrid grid, int r, int c) =>
        r >= 0 && c >= 0 && r < grid.Rows && c < grid.Cols && CheckedLevel.IsWalkable(grid.Cells[r, c]);
}
