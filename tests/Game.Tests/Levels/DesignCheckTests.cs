namespace DungeonDrift.Tests;

/// <summary>The checker on a level being designed: grids taken as the editor shows them, row 0 at the bottom.</summary>
public class DesignCheckTests
{
    // drawn top line first, as one looks at the editor grid
    static DesignVerdict Check(params string[] lines) => DesignCheck.Check(LevelGrid.Invert(DrawnGrid.Parse(lines)));

    [Fact]
    public void ASolvableLevelGivesItsSwipesAndTheBestRunStepByStepOnTheGrid()
    {
        var verdict = Check(
            "#######",
            "#*...G#",
            "#.#####",
            "#S...*#",
            "#.#####",
            "#*#####",
            "#######");

        Assert.True(verdict.IsSolvable);
        Assert.Equal("solvable: goal in 2, all stars in 5 (par 5)", verdict.Headline);
        Assert.Equal(verdict.AllStarsSwipes, verdict.Route.Count);
        // the run starts on the start cell (row 3, column 1), each swipe where the last one ended, and ends on the goal
        Assert.Equal((3, 1), (verdict.Route[0].FromRow, verdict.Route[0].FromCol));
        for (var i = 1; i < verdict.Route.Count; i++)
            Assert.Equal((verdict.Route[i - 1].ToRow, verdict.Route[i - 1].ToCol), (verdict.Route[i].FromRow, verdict.Route[i].FromCol));
        Assert.Equal((5, 5), (verdict.Route[^1].ToRow, verdict.Route[^1].ToCol));
        // the report's measures are listed by name, shares in per cent
        var measures = ReportMeasures.Of(verdict.Report!);
        Assert.Contains("visited share 100%", measures);
        Assert.Contains("stuck states 0", measures);
        Assert.DoesNotContain(measures, m => m.StartsWith("rows") || m.StartsWith("passed"));
    }

    public static TheoryData<string[], string> Unsolvable => new()
    {
        { ["#####", "#*.G#", "#*.*#", "#####"], "no start" },
        { ["#####", "#S**#", "#.*.#", "#####"], "no goal" },
        { ["#######", "#S#.G.#", "#*#***#", "#######"], "the goal cannot be reached" },
        // the third star sits in a pocket no slide stops in or passes
        { ["#######", "#S...G#", "#*####.", "#*#*###", "#######"], "star 2 (row 1, column 3) cannot be reached" },
        // an opening in the bottom row: the slide down stops at the edge
        { ["######", "#S*.G#", "#**..#", "#.####", "#.####"], "a slide leaves the level through row 0" },
        { ["######", "#G**##", "#S..  ", "#*####", "######"], "a slide runs onto ether at row 2, column 4" },
    };

    [Theory]
    [MemberData(nameof(Unsolvable))]
    public void AnUnsolvableLevelSaysWhy(string[] lines, string why)
    {
        var verdict = Check(lines);

        Assert.False(verdict.IsSolvable);
        Assert.Contains(why, verdict.Problems);
    }

    [Fact]
    public void AGridBeyondWhatTheCheckerAddressesIsRefusedWithoutASolve()
    {
        var grid = new int[50, 50];
        grid[1, 1] = Type.start;
        grid[1, 2] = Type.goal;

        var verdict = DesignCheck.Check(grid);

        Assert.Null(verdict.Report);
        Assert.StartsWith("too large to check", verdict.Headline);
    }
}
