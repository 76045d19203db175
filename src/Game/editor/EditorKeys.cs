namespace DungeonDrift;

/// <summary>The level editor's keys in the settings store.</summary>
public static class EditorKeys
{
    // the file chosen on the select screen, for the editor grid
    public const string LevelName = "LevelName";
    public const string LevelRows = "LevelRows";
    public const string LevelCols = "LevelCols";
    public const string LevelData = "LevelData";

    /// <summary>The number the editor's layouts are saved and tested under.</summary>
    public const string Level = "level";
    public const string Mode = "Mode";
    public const string IsTesting = "IsTesting";

    /// <summary>The layout the "Import" mode opens, with its size.</summary>
    public const string Import = "Import";
    public const string ImportRows = "ImportRows";
    public const string ImportCols = "ImportCols";

    /// <summary>The layout list saved under a level number.</summary>
    public static string Layout(int levelNum) => "Level" + levelNum;

    public static string LayoutRows(int levelNum) => "Level" + levelNum + "rows";

    public static string LayoutCols(int levelNum) => "Level" + levelNum + "cols";
}
