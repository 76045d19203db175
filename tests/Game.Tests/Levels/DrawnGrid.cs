namespace DungeonDrift.Tests;

/// <summary>Small grids for the checker's tests, drawn top line first: one letter per cell.</summary>
static class DrawnGrid
{
    public static int[,] Parse(params string[] lines) =>
        TextGrid.Read(lines, letter => TileLetters.Code(letter) ?? throw new ArgumentException($"no tile for '{letter}'"));

    /// <summary>The solver's state with the avatar resting on the start cell.</summary>
    public static ulong StartState(CheckedLevel level) => SlideState.Make(level.StartCell, 0, 0, 0);

    /// <summary>The built cell index of a stored row and column.</summary>
    public static int Cell(CheckedLevel level, int storedRow, int col) => (level.Rows - 1 - storedRow) * level.Cols + col;
}
