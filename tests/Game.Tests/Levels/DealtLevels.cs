using Engine.Platform;

namespace DungeonDrift.Tests;

/// <summary>The levels of both catalogues dealt out like cards to classes that run side by side.</summary>
static class DealtLevels
{
    /// <summary>Every <paramref name="hands"/>th level of the normal and then the hard catalogue, from <paramref name="hand"/> on.</summary>
    public static TheoryData<string, int> Hand(int hands, int hand)
    {
        var levels = new TheoryData<string, int>();
        var log = new MemoryLog();
        var dealt = 0;
        foreach (var (mode, catalogue) in new (string, Levels)[] { (Constants.MODE_NORMAL, new LevelsNormal(log)), (Constants.MODE_HARD, new LevelsHard(log)) })
        {
            catalogue.CreateLevels();
            for (var n = 1; n <= catalogue.GetLevelCount(); n++)
                if (dealt++ % hands == hand) levels.Add(mode, n);
        }
        return levels;
    }
}
