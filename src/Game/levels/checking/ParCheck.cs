namespace DungeonDrift;

/// <summary>The par the checker finds for each catalogue level: its fewest swipes for all the stars.</summary>
public static class ParCheck
{
    /// <summary>The par of every level that can be finished with all its stars.</summary>
    public static LevelPar Compute(IEnumerable<CatalogueLevel> levels) =>
        new(levels.AsParallel()
            .Select(l => (l.Mode, l.LevelNum, Route: HintFinder.ParRoute(new CheckedLevel(l.Stored), CancellationToken.None)))
            .Where(l => l.Route is not null)
            .ToDictionary(l => (l.Mode, l.LevelNum), l => l.Route!.Length));
}
