namespace DungeonDrift.Levels.Checking;

/// <summary>
/// A catalogue grid as the builder plays it: rows reversed so that row 0 is nearest the camera, with the
/// movement query of the builder.
/// </summary>
public sealed class SlideGrid
{
    readonly int[,] _cells;

    /// <summary>Builds the played form of a grid stored top line first.</summary>
    public SlideGrid(int[,] stored)
    {
        Rows = stored.GetLength(0);
        Cols = stored.GetLength(1);
        _cells = new int[Rows, Cols];
        for (var r = 0; r < Rows; r++)
            for (var c = 0; c < Cols; c++)
                _cells[r, c] = stored[Rows - 1 - r, c];
    }

    /// <summary>Row count.</summary>
    public int Rows { get; }

    /// <summary>Column count.</summary>
    public int Cols { get; }

    /// <summary>The tile code at built row <paramref name="row"/>, column <paramref name="col"/>.</summary>
    public int Code(int row, int col) => _cells[row, col];

    /// <summary>Whether a slide may step from column x, row z by (dirX, dirZ).</summary>
    public bool CanMove(int x, int z, int dirX, int dirZ)
    {
        var nx = x + dirX;
        var nz = z + dirZ;
        if (nx < 1 || nx >= Cols || nz < 1 || nz >= Rows) return false;
        var code = _cells[nz, nx];
        return code != TileCode.Wall && code != TileCode.Blades;
    }
}
