namespace DungeonDrift;

/// <summary>The checker's findings over both catalogues: one report per level and the catalogue-wide failures.</summary>
public sealed record CatalogueReport(IReadOnlyList<LevelReport> Levels, IReadOnlyList<string> Failures)
{
    public bool Passed => Failures.Count == 0 && Levels.All(l => l.Passed);
}
