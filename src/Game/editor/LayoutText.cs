using System.Globalization;
using System.Text;

namespace DungeonDrift;

/// <summary>Writes a grid in the editor's two text forms: the layout list of the settings store and the layout text of a file.</summary>
public static class LayoutText
{
    const string Entry = "unorderedLevels[";

    /// <summary>The level number a layout text assigns its grid to, or null when it names none.</summary>
    public static int? NumberOf(string text)
    {
        var at = text.IndexOf(Entry, StringComparison.Ordinal);
        if (at < 0) return null;
        var start = at + Entry.Length;
        var end = text.IndexOf(']', start);
        return end > start && int.TryParse(text.AsSpan(start, end - start), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1
            ? n : null;
    }

    /// <summary>Every cell's code, row 0 first, each followed by a comma.</summary>
    public static string ToList(int[,] grid)
    {
        var list = new StringBuilder();
        foreach (var code in grid) list.Append(code.ToString(CultureInfo.InvariantCulture)).Append(',');
        return list.ToString();
    }

    /// <summary>
    /// The assignment of the grid to entry <paramref name="levelNum"/> of a catalogue's table, one line per row,
    /// codes right-aligned in three characters. <paramref name="topFirst"/> writes the highest row first, the
    /// catalogues' order; otherwise row 0 comes first.
    /// </summary>
    public static string ToText(int[,] grid, int levelNum, bool topFirst)
    {
        var rows = grid.GetLength(0);
        var cols = grid.GetLength(1);
        var text = new StringBuilder();
        text.Append("\t\t").Append(Entry).Append(levelNum.ToString(CultureInfo.InvariantCulture)).Append("] = new int[,] {\n");
        for (var line = 0; line < rows; line++)
        {
            var r = topFirst ? rows - 1 - line : line;
            text.Append("\t\t\t{");
            for (var c = 0; c < cols; c++)
            {
                if (c > 0) text.Append(',');
                text.Append(grid[r, c].ToString(CultureInfo.InvariantCulture).PadLeft(3));
            }
            text.Append(line < rows - 1 ? "},\n" : "}\n");
        }
        text.Append("\t\t};");
        return text.ToString();
    }
}
