namespace DungeonDrift;

/// <summary>
/// Reads a layout text (the editor's file form of a grid) into a layout list with its size. The game's catalogues
/// and the editor's select screen both read level files through it.
/// </summary>
public static class TextProcessor
{
    // "new int[,] {", the line feed and the first tab of the first row line
    const int HeaderTailLength = 14;

    /// <summary>
    /// Turns <see cref="LevelData.data"/> from layout text into a layout list, row 0 first: a file written top
    /// line first (the plain save) comes back with its last line as row 0. It does not validate.
    /// </summary>
    public static LevelData Reduce(LevelData levelData)
    {
        var text = levelData.data;
        var rows = CountOf(text, "},") + 1;
        if (text.Contains("unorderedLevels"))
        {
            var at = text.IndexOf("new int", StringComparison.Ordinal);
            if (at >= 0) text = text[Math.Min(text.Length, at + HeaderTailLength)..];
        }
        var cols = (CountOf(text, ",") + 1) / rows;
        text = text.Replace("\t", "").Replace("\n", "").Replace("\r", "").Replace(" ", "")
            .Replace("};", "").Replace("},{", "}{");
        var pieces = text.Split('}');
        Array.Reverse(pieces);
        var joined = string.Concat(pieces.Select(p => p + ",")).Replace("{", "");
        levelData.rows = rows;
        levelData.cols = cols;
        levelData.data = joined.Length >= 2 ? joined[1..^1] : "";
        return levelData;
    }

    static int CountOf(string text, string part)
    {
        var count = 0;
        for (var at = text.IndexOf(part, StringComparison.Ordinal); at >= 0;
             at = text.IndexOf(part, at + part.Length, StringComparison.Ordinal))
            count++;
        return count;
    }
}
