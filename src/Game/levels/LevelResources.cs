namespace DungeonDrift;

/// <summary>The catalogue grids embedded in the game: resources/levels/&lt;folder&gt;/Level&lt;number&gt;.txt.</summary>
public static class LevelResources
{
    // every scene builds both catalogues: each file is read once a run, and each caller gets its own copy
    static readonly System.Collections.Concurrent.ConcurrentDictionary<(string folder, int num), (int[,]? grid, string error)> Parsed = new();

    /// <summary>The stored grid of catalogue number <paramref name="num"/> in a folder, or null with the reason.</summary>
    public static int[,]? ReadGrid(string folder, int num, out string error)
    {
        var (grid, reason) = Parsed.GetOrAdd((folder, num), static key => Parse(key.folder, key.num));
        error = reason;
        return (int[,]?)grid?.Clone();
    }

    static (int[,]? grid, string error) Parse(string folder, int num)
    {
        using var stream = typeof(LevelResources).Assembly.GetManifestResourceStream(ResourceName(folder, num));
        if (stream == null) return (null, "the file is missing");
        using var reader = new StreamReader(stream, System.Text.Encoding.UTF8);
        var grid = LevelLayout.FromLayoutText(reader.ReadToEnd(), out var error);
        return (grid, error);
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
