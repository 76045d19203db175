namespace DungeonDrift;

/// <summary>What the editor's select screen leads to; the names double as screen names and stored mode names.</summary>
public enum BuilderModeType
{
    Build = 0,
    Import = 1,
    Test = 2,
    Select = 3,
    Play = 4,
}
