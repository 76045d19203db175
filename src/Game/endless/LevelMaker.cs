using Engine;

namespace DungeonDrift.Endless;

/// <summary>The stand-alone endless scene's level settings; it does nothing itself.</summary>
public sealed class LevelMaker : Component
{
    /// <summary>The level style whose walls and floors the endless level wears.</summary>
    public int levelStyle = 1;
}
