using Engine.Platform;

namespace DungeonDrift.Tests;

/// <summary>Both catalogues, checked once for every test of the puzzle targets.</summary>
public sealed class CheckedCatalogues
{
    public CheckedCatalogues()
    {
        var log = new MemoryLog();
        var stored = CatalogueCheck.Levels(new LevelsNormal(log), CatalogueRules.Normal)
            .Concat(CatalogueCheck.Levels(new LevelsHard(log), CatalogueRules.Hard)).ToList();
        Grids = stored.ToDictionary(l => (l.Mode, l.LevelNum), l => l.Stored);
        Report = CatalogueCheck.Run(stored);
    }

    public CatalogueReport Report { get; }
    public IReadOnlyDictionary<(string Mode, int LevelNum), int[,]> Grids { get; }

    public IEnumerable<LevelReport> Designed => Report.Levels.Where(l => !IsGiven(l));

    public static bool IsGiven(LevelReport l) =>
        l.Mode == CatalogueRules.Normal && CatalogueRules.GivenNormalLevels.Contains(l.LevelNum);

    public IReadOnlyList<LevelReport> Normal => Report.Levels.Where(l => l.Mode == CatalogueRules.Normal).OrderBy(l => l.LevelNum).ToList();
}

/// <summary>
/// What makes the catalogues puzzles rather than halls: corridors, routes that use the maze, stars that cost a
/// detour each, short early levels, difficulty that climbs with rests, each new rule taught where it is met.
/// </summary>
public class CatalogueTargetTests(CheckedCatalogues catalogues) : IClassFixture<CheckedCatalogues>
{
    // the level before the gate's first level is given at five swipes. Four swipes with three stars worth two
    // each, no two for the price of one, need the goal one swipe from the start; a shorter run with the gate
    // left open would cross it twice, and with the goal that near such a run only takes stars on one line,
    // which the run for one of them takes as well: so no dip can need its gate
    static readonly IReadOnlySet<int> LessonsNotADip = new HashSet<int> { 7 };

    static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    static string Names(IEnumerable<LevelReport> levels) =>
        string.Join(", ", levels.Select(l => $"{(l.Mode == CatalogueRules.Hard ? "hard" : "normal")} {l.LevelNum}"));

    [Fact]
    public void LevelsAreCorridorMazesNotOpenHalls()
    {
        var halls = catalogues.Report.Levels.Where(l => l.JunctionShare >= 0.5).ToList();

        Assert.True(halls.Count <= 8, $"mostly junctions: {Names(halls)}");
        Assert.InRange(Median(catalogues.Designed.Select(l => l.JunctionShare)), 0, 0.45);
    }

    [Fact]
    public void TheBestRunPassesOverMostOfTheFloor()
    {
        Assert.InRange(Median(catalogues.Designed.Select(l => l.RouteCover ?? 0)), 0.5, 1);
    }

    [Fact]
    public void EveryDesignedStarCostsADetourOfItsOwn()
    {
        var cheap = catalogues.Designed.Where(l => l.StarDetours.Least is not >= 2).ToList();
        var shared = catalogues.Designed.Where(l => l.StarDetours.SharedPairs > 0).ToList();

        Assert.True(cheap.Count == 0, $"a star costs fewer than 2 swipes: {Names(cheap)}");
        Assert.True(shared.Count == 0, $"two stars come for the price of one: {Names(shared)}");
    }

    [Fact]
    public void Levels2To10AreShortAndSmall()
    {
        foreach (var level in catalogues.Normal.Where(l => l.LevelNum is >= 2 and <= 10))
        {
            Assert.InRange(level.AllStarsSwipes ?? 0, 3, 10);
            var (rows, cols) = PlayableArea(catalogues.Grids[(level.Mode, level.LevelNum)]);
            Assert.True(rows <= 12 && cols <= 12, $"level {level.LevelNum} plays on {rows} x {cols} cells");
        }
    }

    [Fact]
    public void DifficultyClimbsInStretchesWithRealRests()
    {
        var normal = catalogues.Normal;
        for (var i = 1; i < normal.Count; i++)
        {
            double before = normal[i - 1].AllStarsSwipes!.Value, now = normal[i].AllStarsSwipes!.Value;
            var n = normal[i].LevelNum;
            Assert.True(now <= 1.5 * before, $"level {n} needs {now} swipes after {before}");
            if (CatalogueRules.RestLevels.Contains(n))
                Assert.True(now <= 0.8 * before, $"rest level {n} needs {now} swipes after {before}");
        }
    }

    [Fact]
    public void EachNewThingIsTaughtByAShorterLevelThatNeedsIt()
    {
        var normal = catalogues.Normal;
        var firsts = CatalogueRules.FirstMet.Select(f => f.Level)
            .Concat([CatalogueRules.GateStopperLesson, CatalogueRules.KnightStopperLesson])
            .Where(n => !CatalogueRules.GivenNormalLevels.Contains(n)).Distinct();
        foreach (var n in firsts)
        {
            var level = normal[n - 1];
            Assert.All(level.Lessons, l => Assert.True(l.Value, $"level {n} does not need its {l.Key}"));
            if (!LessonsNotADip.Contains(n))
                Assert.True(level.AllStarsSwipes < normal[n - 2].AllStarsSwipes,
                    $"level {n} needs {level.AllStarsSwipes} swipes after {normal[n - 2].AllStarsSwipes}");
        }
    }

    [Fact]
    public void NoLevelNeedsAStopperBeforeTheLevelThatTeachesIt()
    {
        var normal = catalogues.Normal;

        Assert.Empty(Names(normal.Where(l => l.LevelNum < CatalogueRules.GateStopperLesson && l.GateStops > 0)));
        Assert.Empty(Names(normal.Where(l => l.LevelNum < CatalogueRules.KnightStopperLesson && l.KnightStops > 0)));
    }

    [Fact]
    public void TheGoalIsInViewAtTheStartOfLevels2To20()
    {
        var hidden = catalogues.Normal.Where(l => l.LevelNum is >= 2 and <= 20 && !CheckedCatalogues.IsGiven(l) && !l.GoalInView);

        Assert.Empty(Names(hidden));
    }

    /// <summary>Rows and columns of the smallest rectangle holding every open cell.</summary>
    static (int Rows, int Cols) PlayableArea(int[,] stored)
    {
        var open = Enumerable.Range(0, stored.GetLength(0))
            .SelectMany(r => Enumerable.Range(0, stored.GetLength(1)).Select(c => (r, c)))
            .Where(p => CheckedLevel.IsWalkable(stored[p.r, p.c])).ToList();
        return (open.Max(p => p.r) - open.Min(p => p.r) + 1, open.Max(p => p.c) - open.Min(p => p.c) + 1);
    }
}
