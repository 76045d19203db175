namespace DungeonDrift;

/// <summary>One level file of the editor: its size, its name and its cells as a layout list.</summary>
public sealed class LevelData
{
    public int rows;
    public int cols;
    public string name = "";
    public string data = "";
}
