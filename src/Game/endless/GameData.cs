namespace DungeonDrift.Endless;

/// <summary>The stand-alone endless scene's record: only the path-mark switch that its floors read.</summary>
public sealed class GameData
{
    public bool isPowerupPathMarkActive;
}
