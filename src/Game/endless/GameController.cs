using Engine;

namespace DungeonDrift.Endless;

/// <summary>Where the stand-alone endless scene keeps its record and its level settings; it does nothing itself.</summary>
public sealed class GameController : Component
{
    public GameData gameData = new();
    public LevelMaker levelMaker = null!;
}
