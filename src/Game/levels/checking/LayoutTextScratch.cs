/*
 * Turns the text of a C# array initializer into a grid, keeping lines that open with a brace.
 */
namespace DungeonDrift.Levels.Checking;

/// <summary>Stand-in reader until the catalogue's own arrives.</summary>
public static class LayoutTextScratch
{
    public static int[,] Read(string text)
    {
        var rows = text.Split('\n').Where(l => l.TrimStart().StartsWith('{') && !l.Contains("new int"))
            .Select(l => l.Trim().TrimEnd(',').Trim('{', '}').Split(',').Select(s => int.Parse(s.Trim())).ToArray())
            .ToList();
        // The first row sets the width, so the text must hold at least one row.
        var grid = new int[rows.Count, rows[0].Length];
        for (var r = 0; r < rows.Count; r++)
            for (var c = 0; c < rows[0].Length; c++) grid[r, c] = rows[r][c];
        return grid;
    }
}
