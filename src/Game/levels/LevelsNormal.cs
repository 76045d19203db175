using Engine.Platform;

namespace DungeonDrift;

/// <summary>The 68 levels of "MODE_NORMAL".</summary>
public sealed class LevelsNormal(ILog log) : EmbeddedLevels("normal", Order, log)
{
    /// <summary>Position n holds the catalogue number of level n.</summary>
    public static readonly int[] Order =
    [
        0, 1, 2, 3, 4, 5, 14, 11, 7, 6, 53, 12, 25, 32, 24, 48, 27, 26, 40, 20, 41, 33, 16, 61, 10, 17, 9, 51, 13,
        29, 19, 47, 35, 8, 36, 44, 37, 22, 55, 42, 34, 18, 58, 28, 57, 68, 21, 38, 45, 39, 43, 23, 66, 49, 54, 46,
        56, 59, 63, 60, 67, 62, 65, 64, 70, 69, 71, 52, 50,
    ];
}
