using Engine.Platform;

namespace DungeonDrift.Tests;

public class CatalogueTests
{
    /// <summary>
    /// Both catalogues write to the one log, so a single check of its error lines covers the
    /// loading of both.
    /// </summary>
    static (LevelsNormal normal, LevelsHard hard, MemoryLog log) Catalogues()
    {
        var log = new MemoryLog();
        var normal = new LevelsNormal(log);
        normal.CreateLevels();
        var hard = new LevelsHard(log);
        hard.CreateLevels();
        return (normal, hard, log);
    }

    [Fact]
    public void EveryCatalogueFileOfBothOrderTablesIsPresentAndReadable()
    {
        var (normal, hard, log) = Catalogues();

        Assert.Empty(log.ErrorLines);
        // The count leaves out the placeholder at position 0, so it is also the highest level
        // number that can be asked for.
        Assert.Equal(68, normal.GetLevelCount());
        Assert.Equal(10, hard.GetLevelCount());
    }

    [Fact]
    public void LevelNumbersMapToCatalogueNumbersThroughTheOrderTable()
    {
        var (normal, hard, _) = Catalogues();

        Assert.Equal(14, normal.GetInternalLevelNum(6));
        Assert.Equal(50, normal.GetLevel(68).num);
        Assert.Equal((27, 27), (normal.GetLevel(68).data!.GetLength(0), normal.GetLevel(68).data!.GetLength(1)));
        for (var n = 0; n <= 10; n++)
        {
            Assert.Equal(n, hard.GetInternalLevelNum(n));
            Assert.Equal(n, hard.GetLevel(n).num);
        }
    }

    [Fact]
    public void Position0IsThePlaceholderAndEntriesShareTheStoredGrid()
    {
        var (normal, _, _) = Catalogues();

        var placeholder = normal.GetLevel(0);
        Assert.Equal(0, placeholder.num);
        Assert.Equal(new[,] { { -1 } }, placeholder.data);
        // Same compares references: a write to an entry's grid would also change the stored one.
        Assert.Same(normal.unorderedLevels[14], normal.GetLevel(6).data);
    }

    [Theory]
    [InlineData(1, 25, 15)]
    [InlineData(6, 6, 6)]
    [InlineData(11, 10, 10)]
    [InlineData(49, 51, 31)]
    public void LevelsHaveTheSizesOfTheirCatalogueNumbers(int levelNum, int rows, int cols)
    {
        var (normal, _, _) = Catalogues();

        var grid = normal.GetLevel(levelNum).data!;
        Assert.Equal((rows, cols), (grid.GetLength(0), grid.GetLength(1)));
    }

    [Fact]
    public void Level6IsStoredFarthestRowFirst()
    {
        var (normal, _, _) = Catalogues();

        // The level has 6 rows, so a grid loaded upside down would hold the start in row 5 - 4 = 1
        // and fail here.
        var grid = normal.GetLevel(6).data!;
        Assert.Equal(Type.start, grid[4, 1]);
        Assert.Equal(Type.goal, grid[3, 3]);
        Assert.Equal(new[] { 0, 62, 61, 52, 60, 0 }, Enumerable.Range(0, 6).Select(c => grid[1, c]));
    }

    [Fact]
    public void Level11PairsEachWandererWithTheWaypointOfItsPatrol()
    {
        var (normal, _, _) = Catalogues();

        var codes = normal.GetLevel(11).data!.Cast<int>().ToList();
        // Sorting makes the cells' order irrelevant, while a missing or doubled patrol number
        // still fails.
        var wanderers = codes.Where(Type.IsWanderer).Select(Type.PatrolNumber).Order();
        var waypoints = codes.Where(Type.IsWaypoint).Select(Type.PatrolNumber).Order();
        Assert.Equal([0, 1, 2], wanderers);
        Assert.Equal([0, 1, 2], waypoints);
    }

    /// <summary>
    /// Patrol numbers count from the start of each kind's own range: 749 gives 49, then 750 begins
    /// again at 0. Code 900 belongs to no kind, so its 100 is never compared.
    /// </summary>
    [Theory]
    [InlineData(700, true, false, false, 0)]
    [InlineData(749, true, false, false, 49)]
    [InlineData(750, false, true, false, 0)]
    [InlineData(751, false, true, false, 1)]
    [InlineData(800, false, false, true, 0)]
    [InlineData(899, false, false, true, 99)]
    [InlineData(900, false, false, false, 100)]
    public void PatrolCodesAreToldApartByRange(int code, bool wanderer, bool armored, bool waypoint, int patrol)
    {
        Assert.Equal((wanderer, armored, waypoint), (Type.IsWanderer(code), Type.IsArmored(code), Type.IsWaypoint(code)));
        if (wanderer || armored || waypoint) Assert.Equal(patrol, Type.PatrolNumber(code));
    }

    sealed class MissingLevels(ILog log) : EmbeddedLevels("missing", [0, 1, 2], log);

    [Fact]
    public void AMissingCatalogueFileLogsAnErrorAndPlaysAStandIn()
    {
        var log = new MemoryLog();
        var levels = new MissingLevels(log);

        levels.CreateLevels();

        // One error for each table entry, position 0 included, logged in table order, so index 1
        // is level 1.
        Assert.Equal(3, log.ErrorLines.Count);
        Assert.Contains("missing/Level1.txt", log.ErrorLines[1]);
        Assert.Equal(2, levels.GetLevelCount());
        var standIn = levels.GetLevel(1).data!.Cast<int>().ToList();
        Assert.Equal(1, standIn.Count(c => c == Type.start));
        Assert.Equal(1, standIn.Count(c => c == Type.goal));
        Assert.Equal(3, standIn.Count(c => c == Type.star));
    }
}
