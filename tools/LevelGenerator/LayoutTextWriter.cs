/*
 * Renders a stored grid as a C# array assignment, one brace-enclosed line per row in stored order,
 * and returns the text without touching any file.
 */
using System.Text;

namespace LevelGenerator;

/// <summary>Writes a grid in the layout-text notation of the catalogue files (the plain save, rows top-first).</summary>
public static class LayoutTextWriter
{
    public static string Write(int catalogueNum, int[,] stored)
    {
        var text = new StringBuilder();
        text.Append("\t\tunorderedLevels[").Append(catalogueNum).Append("] = new int[,] {\n");
        var rows = stored.GetLength(0);
        for (var r = 0; r < rows; r++)
        {
            text.Append("\t\t\t{");
            for (var c = 0; c < stored.GetLength(1); c++)
            {
                if (c > 0) text.Append(',');
                // PadLeft only widens: 7 becomes two spaces and 7, while a four-digit code stays
                // whole and merely breaks the alignment.
                text.Append(stored[r, c].ToString(System.Globalization.CultureInfo.InvariantCulture).PadLeft(3));
            }
            text.Append('}').Append(r < rows - 1 ? ",\n" : "\n");
        }
        text.Append("\t\t};");
        return text.ToString();
    }
}
