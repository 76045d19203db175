using Engine.Platform;

namespace DungeonDrift;

/// <summary>The 10 levels of "MODE_HARD"; level n is catalogue number n.</summary>
public sealed class LevelsHard(ILog log) : EmbeddedLevels("hard", Order, log)
{
    /// <summary>Position n holds the catalogue number of level n.</summary>
    public static readonly int[] Order = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10];
}
