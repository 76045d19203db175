using Engine.Platform;

namespace DungeonDrift;

/// <summary>
/// The catalogue of the test mode: the layout the editor saved last under the stored level number, offered as
/// levels 1 to that number, all the same grid. The grid is used as stored, row 0 nearest the camera, so a level
/// plays as it looked in the editor.
/// </summary>
public sealed class LevelTester(ISettingsStore settings, ILog log) : Levels
{
    /// <summary>The most test levels the map's test strip offers, whatever number is stored.</summary>
    public const int MostLevels = 100;

    public int levelNum;
    public string levelData = "";
    public string[] levelNames = [];
    public int totalRows;
    public int totalCols;

    /// <summary>Reads the saved layout; a damaged one is logged and leaves the catalogue empty.</summary>
    public override void CreateLevels()
    {
        levelNum = settings.GetInt(EditorKeys.Level);
        totalRows = settings.GetInt(EditorKeys.LayoutRows(levelNum));
        totalCols = settings.GetInt(EditorKeys.LayoutCols(levelNum));
        levelData = settings.GetString(EditorKeys.Layout(levelNum));
        levelNames = levelData.Split(',');
        var count = Math.Clamp(levelNum, 0, MostLevels);
        if (count != levelNum)
            log.Error($"LevelTester - the stored level number {levelNum} is not one of 0 to {MostLevels}; the test strip offers {count} levels");
        // every test level is the same layout, so each reports internal number 1
        order = Enumerable.Range(0, Math.Max(2, count + 1)).Select(i => Math.Min(i, 1)).ToArray();
        levels.Clear();
        var grid = Grid();
        if (grid == null) return;
        for (var i = 0; i <= count; i++) levels.Add(new ListData(i, grid));
    }

    int[,]? Grid()
    {
        if (totalRows < 1 || totalCols < 1) return new int[0, 0];
        // the reader takes the first rows x cols fields, so the saved list's trailing comma makes no difference
        var cells = (long)totalRows * totalCols;
        var fields = levelNames.Length > cells ? levelNames[..(int)cells] : levelNames;
        var grid = LevelLayout.ToGrid(new LevelData { rows = totalRows, cols = totalCols, data = string.Join(",", fields) }, out var error);
        if (grid == null) log.Error($"LevelTester - the layout saved under {EditorKeys.Layout(levelNum)} is damaged: {error}");
        return grid;
    }
}
