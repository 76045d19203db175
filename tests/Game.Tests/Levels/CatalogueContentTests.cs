using Engine.Platform;

namespace DungeonDrift.Tests;

public class CatalogueContentTests
{
    static CatalogueReport CheckBoth(MemoryLog log) => CatalogueCheck.Run(
        CatalogueCheck.Levels(new LevelsNormal(log), CatalogueRules.Normal)
            .Concat(CatalogueCheck.Levels(new LevelsHard(log), CatalogueRules.Hard)));

    [Fact]
    public void EveryLevelOfBothCataloguesKeepsItsRulesAndCanBeWonWithAllStars()
    {
        var log = new MemoryLog();

        var report = CheckBoth(log);

        var table = new StringWriter();
        LevelReportTable.Write(table, report);
        Assert.Empty(log.ErrorLines);
        Assert.Equal(78, report.Levels.Count);
        Assert.True(report.Passed, table.ToString());
    }

    [Fact]
    public void TheReportPrintsOneLinePerLevelAndAVerdict()
    {
        var output = new StringWriter();

        var code = CatalogueCheck.PrintReport(output, new MemoryLog());

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(0, code);
        Assert.StartsWith("mode", lines[0]);
        Assert.Equal(78, lines.Count(l => l.StartsWith("normal") || l.StartsWith("hard")));
        Assert.Contains(lines, l => l.StartsWith("normal     6   14 6x6        5     5     3"));
        Assert.Equal("78 levels checked, all pass", lines[^1].TrimEnd());
    }
}
