/*
 * Maps a mode and catalogue number to a level file under the repository root, and reads or writes
 * the grid stored there. Load walks both catalogues in playing order, combining the order table
 * with Read. Every path depends on Root, which is searched for afresh on each use.
 */
using DungeonDrift;

namespace LevelGenerator;

/// <summary>Where the catalogue files live in the repository, and the order tables that name their levels.</summary>
public static class CatalogueFiles
{
    /// <summary>
    /// The index is the level number and the value its catalogue number: level 7 is catalogue
    /// number 11. The 0 in front only fills the slot so that levels count from 1.
    /// </summary>
    public static readonly int[] NormalOrder =
    [
        0, 1, 2, 3, 4, 5, 14, 11, 7, 6, 53, 12, 25, 32, 24, 48, 27, 26, 40, 20, 41, 33, 16, 61, 10, 17, 9, 51, 13,
        29, 19, 47, 35, 8, 36, 44, 37, 22, 55, 42, 34, 18, 58, 28, 57, 68, 21, 38, 45, 39, 43, 23, 66, 49, 54, 46,
        56, 59, 63, 60, 67, 62, 65, 64, 70, 69, 71, 52, 50,
    ];

    public static string Root
    {
        get
        {
            // Climbs from the running program's folder until a parent holds the solution file;
            // past the drive's root Parent is null and the search fails.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "DungeonDrift.slnx"))) return dir.FullName;
            throw new DirectoryNotFoundException("run the generator inside the repository");
        }
    }

    public static string PathOf(string mode, int catalogue) =>
        Path.Combine(Root, "src", "Game", "resources", "levels", mode == "MODE_HARD" ? "hard" : "normal", $"Level{catalogue}.txt");

    /// <summary>The par table the game embeds beside the catalogue files.</summary>
    public static string ParPath => Path.Combine(Root, "src", "Game", "resources", "levels", "par.txt");

    /// <summary>
    /// Gives -1 for a normal number absent from the table, such as 15.
    /// </summary>
    public static int LevelNumOf(string mode, int catalogue) =>
        mode == "MODE_HARD" ? catalogue : Array.IndexOf(NormalOrder, catalogue);

    /// <summary>Every level of both catalogues whose file exists, given levels filled in from their fixed grids.</summary>
    public static IEnumerable<CatalogueLevel> Load()
    {
        for (var n = 1; n < NormalOrder.Length; n++)
        {
            // A file on disk wins over the fixed grid; a level with neither is skipped, yet later
            // levels keep their numbers.
            var grid = Read("MODE_NORMAL", NormalOrder[n]) ?? GivenLevels.Normal.GetValueOrDefault(NormalOrder[n]);
            if (grid is not null) yield return new CatalogueLevel("MODE_NORMAL", n, NormalOrder[n], grid);
        }
        for (var n = 1; n <= 10; n++)
            if (Read("MODE_HARD", n) is { } grid) yield return new CatalogueLevel("MODE_HARD", n, n, grid);
    }

    public static int[,]? Read(string mode, int catalogue)
    {
        var path = PathOf(mode, catalogue);
        // Null means there is no file, which Load relies on to fall back or skip.
        return File.Exists(path) ? LevelLayout.FromLayoutText(File.ReadAllText(path), out _) : null;
    }

    public static void Write(string mode, int catalogue, int[,] grid)
    {
        var path = PathOf(mode, catalogue);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, LayoutTextWriter.Write(catalogue, grid));
    }
}
