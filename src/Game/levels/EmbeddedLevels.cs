using Engine.Platform;

namespace DungeonDrift;

/// <summary>
/// A fixed catalogue whose grids are layout-text files embedded in the game, one per catalogue number, in the
/// folder of the catalogue (number 0 is the 1 x 1 placeholder). A file that is missing or unreadable costs an
/// error line and its level becomes a small stand-in, so level numbers and the catalogue's size never change.
/// </summary>
public abstract class EmbeddedLevels(string folder, int[] orderTable, ILog log) : Levels
{
    /// <summary>The resource folder under resources/levels: "normal" or "hard".</summary>
    public string Folder { get; } = folder;

    public override void CreateLevels()
    {
        order = orderTable;
        foreach (var num in order)
            if (!unorderedLevels.ContainsKey(num)) unorderedLevels[num] = Load(num);
        foreach (var num in order) levels.Add(new ListData(num, unorderedLevels[num]));
    }

    int[,] Load(int num)
    {
        var grid = LevelResources.ReadGrid(Folder, num, out var error);
        if (grid != null) return grid;
        log.Error($"Level {Folder}/Level{num}.txt: {error}; a stand-in level takes its place");
        return LevelResources.StandIn();
    }
}
