namespace DungeonDrift;

/// <summary>The catalogue grids embedded in the game: resources/levels/&lt;folder&gt;/Level&lt;number&gt;.txt.</summary>
public static class LevelResources
{
    /// <summary>The stored grid of catalogue number <paramref name="num"/> in a folder, or null with the reason.</summary>
    public static int[,]? ReadGrid(string folder, int num, out string error)
    {
        using var stream = typeof(LevelResources).Assembly.GetManifestResourceStream(ResourceName(folder, num));
        if (stream == null)
        {
            error = "the file is missing";
            return null;
        }
        using var reader = new StreamReader(stream, System.Text.Encoding.UTF8);
        return LevelLayout.FromLayoutText(reader.ReadToEnd(), out error);
    }

    /// <summary>The embedded resource name of a catalogue file.</summary>
    public static string ResourceName(string folder, int num) => $"DungeonDrift.resources.levels.{folder}.Level{num}.txt";

    /// <summary>
    /// The level that stands in for an unreadable catalogue file: a corridor from the start over three stars to
    /// the goal, closed by walls, so the game plays on.
    /// </summary>
    public static int[,] StandIn() => new[,]
    {
        { Type.wall, Type.wall, Type.wall, Type.wall, Type.wall, Type.wall, Type.wall },
        { Type.wall, Type.start, Type.star, Type.star, Type.star, Type.goal, Type.wall },
        { Type.wall, Type.wall, Type.wall, Type.wall, Type.wall, Type.wall, Type.wall },
    };
}
