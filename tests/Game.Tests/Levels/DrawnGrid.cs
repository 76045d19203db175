namespace DungeonDrift.Tests;

/// <summary>Small grids for the checker's tests, drawn top line first: one letter per cell.</summary>
static class DrawnGrid
{
    public static int[,] Parse(params string[] lines)
    {
        var grid = new int[lines.Length, lines.Max(l => l.Length)];
        for (var r = 0; r < lines.Length; r++)
            for (var c = 0; c < grid.GetLength(1); c++)
                grid[r, c] = (c < lines[r].Length ? lines[r][c] : ' ') switch
                {
                    ' ' => Type.ether,
                    '#' => Type.wall,
                    '.' => Type.floor,
                    'S' => Type.start,
                    'G' => Type.goal,
                    '*' => Type.star,
                    'o' => Type.pit,
                    '^' => Type.spikes,
                    'X' => Type.blades,
                    '|' => Type.gate,
                    'K' => Type.knight,
                    'H' => Type.ghast,
                    '$' => Type.gold,
                    '-' => Type.silver,
                    var other => throw new ArgumentException($"no tile for '{other}'"),
                };
        return grid;
    }

    /// <summary>The solver's state with the avatar resting on the start cell.</summary>
    public static ulong StartState(CheckedLevel level) => SlideState.Make(level.StartCell, 0, 0, 0);

    /// <summary>The built cell index of a stored row and column.</summary>
    public static int Cell(CheckedLevel level, int storedRow, int col) => (level.Rows - 1 - storedRow) * level.Cols + col;
}
