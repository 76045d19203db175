using System.Globalization;

namespace DungeonDrift;

/// <summary>Turns a reduced level file (a layout list with its size) into a grid, checking what the reader does not.</summary>
public static class LevelLayout
{
    /// <summary>
    /// The grid of a layout list, row 0 first as the list holds it, or null with the reason when the list does
    /// not hold exactly rows x cols whole numbers.
    /// </summary>
    public static int[,]? ToGrid(LevelData reduced, out string error)
    {
        error = "";
        if (reduced.rows < 1 || reduced.cols < 1)
        {
            error = $"a grid of {reduced.rows} x {reduced.cols} cells";
            return null;
        }
        var fields = reduced.data.Split(',');
        // in long, so a huge stored size cannot wrap round to the number of fields
        var cells = (long)reduced.rows * reduced.cols;
        if (fields.Length != cells)
        {
            error = $"{fields.Length} cells where {reduced.rows} x {reduced.cols} rows and columns need {cells}";
            return null;
        }
        var grid = new int[reduced.rows, reduced.cols];
        for (var i = 0; i < fields.Length; i++)
        {
            if (!int.TryParse(fields[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var code))
            {
                error = $"cell {i} is \"{fields[i]}\", not a tile code";
                return null;
            }
            grid[i / reduced.cols, i % reduced.cols] = code;
        }
        return grid;
    }

    /// <summary>The grid of a layout text in the catalogue's stored order: its first line is row 0.</summary>
    public static int[,]? FromLayoutText(string text, out string error)
    {
        var reduced = TextProcessor.Reduce(new LevelData { data = text });
        var grid = ToGrid(reduced, out error);
        return grid == null ? null : LevelGrid.Invert(grid);
    }
}
