namespace DungeonDrift;

/// <summary>
/// A level drawn as text, one character a cell, top line first as the catalogue stores its rows. A line shorter
/// than the longest is outside (a space) past its end. The characters' meaning is the drawing's own.
/// </summary>
public static class TextGrid
{
    /// <summary>The grid of the lines, each character turned into a tile code by <paramref name="code"/>.</summary>
    public static int[,] Read(IReadOnlyList<string> lines, Func<char, int> code)
    {
        var cols = lines.Max(l => l.Length);
        var grid = new int[lines.Count, cols];
        for (var r = 0; r < lines.Count; r++)
            for (var c = 0; c < cols; c++)
                grid[r, c] = code(c < lines[r].Length ? lines[r][c] : ' ');
        return grid;
    }

    /// <summary>The grid of a text of several lines; empty lines are left out.</summary>
    public static int[,] Read(string text, Func<char, int> code) =>
        Read(text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToArray(), code);
}
