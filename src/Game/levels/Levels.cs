namespace DungeonDrift;

/// <summary>
/// A catalogue of level grids. Level number n (what the player sees) is the grid whose catalogue number stands at
/// position n of <see cref="order"/>; position 0 is a placeholder that does not count as a level.
/// </summary>
public class Levels
{
    public List<ListData> levels = new();
    public Dictionary<int, int[,]> unorderedLevels = new();
    public int[] order = [];

    /// <summary>Fills the catalogue; the builder calls it once, right after creating the catalogue.</summary>
    public virtual void CreateLevels() { }

    /// <summary>The entry of level number <paramref name="levelNum"/>, 0 to <see cref="GetLevelCount"/>.</summary>
    public virtual ListData GetLevel(int levelNum) => levels[levelNum];

    /// <summary>The number of playable levels; the placeholder does not count.</summary>
    public virtual int GetLevelCount() => levels.Count - 1;

    /// <summary>The catalogue number of level number <paramref name="levelNum"/>.</summary>
    public int GetInternalLevelNum(int levelNum) => order[levelNum];
}
