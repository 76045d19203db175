namespace DungeonDrift;

/// <summary>The level editor's select screen as its level-file buttons see it: a file was chosen.</summary>
public interface ILevelSelect
{
    void SelectLevel(LevelData levelData);
}
