using System.Numerics;

namespace DungeonDrift;

/// <summary>
/// The movement queries over a built level grid (rows already in build order: row r lies at z = r, column c at
/// x = c). Pure grid logic, so the level checker can ask the same questions the player does without a scene.
/// </summary>
public readonly struct LevelGrid
{
    /// <summary>A query object over a built grid; the grid is read, never written.</summary>
    public LevelGrid(int[,] cells) => Cells = cells;

    /// <summary>The built grid, indexed [row, column].</summary>
    public int[,] Cells { get; }

    /// <summary>Number of rows (z).</summary>
    public int Rows => Cells.GetLength(0);

    /// <summary>Number of columns (x).</summary>
    public int Cols => Cells.GetLength(1);

    /// <summary>A new grid with the row order reversed; the catalogue stores rows farthest first.</summary>
    public static int[,] Invert(int[,] grid)
    {
        var rows = grid.GetLength(0);
        var cols = grid.GetLength(1);
        var inverted = new int[rows, cols];
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < cols; c++)
                inverted[r, c] = grid[rows - 1 - r, c];
        return inverted;
    }

    /// <summary>The step of one cell in a direction as (x, z); (0, 0) for <see cref="SwipeDirection.Start"/>.</summary>
    public static (int x, int z) Step(SwipeDirection direction) => direction switch
    {
        SwipeDirection.Up => (0, 1),
        SwipeDirection.Down => (0, -1),
        SwipeDirection.Left => (-1, 0),
        SwipeDirection.Right => (1, 0),
        _ => (0, 0),
    };

    /// <summary>
    /// The cell where a slide from <paramref name="startLocation"/> ends: it moves while the next cell may be
    /// entered. Start x and z are rounded half to even; the height is ignored and the result lies at y = 0.
    /// </summary>
    public Vector3 GetVector(Vector3 startLocation, SwipeDirection direction)
    {
        var x = (int)MathF.Round(startLocation.X, MidpointRounding.ToEven);
        var z = (int)MathF.Round(startLocation.Z, MidpointRounding.ToEven);
        var (dx, dz) = Step(direction);
        if (dx != 0 || dz != 0)
            while (CanMove(x, z, dx, dz))
            {
                x += dx;
                z += dz;
            }
        return new Vector3(x, 0, z);
    }

    /// <summary>
    /// Whether the cell one step from (x, z) may be entered: never row 0 or column 0 nor beyond the grid, never a
    /// wall or blades; foes, gates, spikes and pits stop a slide by contact, not here.
    /// </summary>
    public bool CanMove(int x, int z, int dirX, int dirZ)
    {
        var nx = x + dirX;
        var nz = z + dirZ;
        if (nx < 1 || nx >= Cols || nz < 1 || nz >= Rows) return false;
        var code = Cells[nz, nx];
        return code != Type.wall && code != Type.blades;
    }

    /// <summary>True when the cell under a position (truncated towards zero) is plain floor.</summary>
    public bool CheckDestination(Vector3 position) => Cells[(int)position.Z, (int)position.X] == Type.floor;

    /// <summary>True when cell (x, z) is a wall.</summary>
    public bool OnWall(int x, int z) => Cells[z, x] == Type.wall;

    /// <summary>
    /// Whether cell (x, z) is safe to be put back on: not a wall, gate, spikes or pit, and, off the outer ring,
    /// not beside blades.
    /// </summary>
    public bool CheckSafeSpace(int x, int z)
    {
        var code = Cells[z, x];
        if (code is Type.wall or Type.gate or Type.spikes or Type.pit) return false;
        var onRing = x < 1 || z < 1 || z >= Rows - 1 || x >= Cols - 1;
        if (onRing) return true;
        return Cells[z + 1, x] != Type.blades && Cells[z - 1, x] != Type.blades &&
               Cells[z, x + 1] != Type.blades && Cells[z, x - 1] != Type.blades;
    }
}
