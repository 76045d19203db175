namespace DungeonDrift.Tests;

public class LevelCheckerTests
{
    // a small sound level: the stars lie off the way to the goal
    static readonly string[] Sound =
    [
        "########",
        "#*....G#",
        "#.######",
        "#S....*#",
        "#.######",
        "#*#     ",
        "###     ",
    ];

    static LevelReport Check(int levelNum, int[,] stored, string mode = CatalogueRules.Normal) =>
        LevelChecker.Check(mode, levelNum, catalogueNum: 98, stored);

    static int[,] SoundWith(Action<int[,]> change)
    {
        var grid = DrawnGrid.Parse(Sound);
        change(grid);
        return grid;
    }

    [Fact]
    public void ASoundLevelPassesAndReportsItsNumbers()
    {
        var report = Check(12, DrawnGrid.Parse(Sound));

        Assert.Empty(report.Failures);
        Assert.Equal(2, report.GoalSwipes);
        Assert.Equal(5, report.AllStarsSwipes);
        Assert.Equal(1.0, report.VisitedShare);
    }

    [Fact]
    public void ASoundLevelReportsItsShapeItsRouteAndWhatEachStarCosts()
    {
        var report = Check(12, DrawnGrid.Parse(Sound));

        // one junction (the start) among 15 open cells; the five swipes pass every one of them
        Assert.Equal(1.0 / 15, report.JunctionShare, 6);
        Assert.Equal(1.0, report.RouteCover);
        // stars by built row: the bottom one costs a swipe, the right one two, the top one lies on the way
        Assert.Equal([1, 2, 0], report.StarDetours.Extra);
        // the top star comes free with either of the others
        Assert.Equal(2, report.StarDetours.SharedPairs);
        // RLDUR: the start, the start again (the way back to the right star no longer counts) and the top left
        // corner offer two ways on; the right star and the bottom one offer one
        Assert.Equal(("RLDUR", 3), (report.AllStarsRoute!.Text, report.Decisions));
        Assert.True(report.GoalInView);
    }

    [Fact]
    public void AGoalFarUpALongCorridorIsOutOfViewFromTheStartAndTheFirstStop()
    {
        var lines = new[] { "###", "#G#" }.Concat(Enumerable.Repeat("#.#", 30)).Concat(["#S#", "#*#", "#*#", "#*#", "###"]).ToArray();

        var report = Check(12, DrawnGrid.Parse(lines));

        Assert.NotNull(report.AllStarsRoute);
        Assert.False(report.GoalInView);
    }

    public static TheoryData<SlideRule, bool> Lessons => new() { { SlideRule.Pits, true }, { SlideRule.Spikes, false } };

    [Theory]
    [MemberData(nameof(Lessons))]
    public void ARuleIsTaughtWhenSwitchingItOffChangesTheBestRun(SlideRule rule, bool changes)
    {
        // the pit bars the short way along the top, so the best run goes round below
        var stored = DrawnGrid.Parse("#######", "#S.o.G#", "#.###.#", "#.....#", "#######");
        var route = RouteFinder.Find(StateGraph.Explore(new CheckedLevel(stored), recordPaths: false), 0)!;

        Assert.Equal("DRU", route.Text);
        Assert.Equal(changes, LessonCheck.Changes(stored, rule, route));
    }

    public static TheoryData<string, int[,]> Broken => new()
    {
        { "2 start cells", SoundWith(g => g[1, 3] = Type.start) },
        { "2 stars instead of 3", SoundWith(g => g[5, 1] = Type.floor) },
        { "on the ring holds 1", SoundWith(g => g[0, 3] = Type.floor) },
        { "ether at stored row 1, column 4 touches the floor", SoundWith(g => g[1, 4] = Type.ether) },
        { "unknown codes 12", SoundWith(g => g[1, 3] = 12) },
        { "the goal cannot be reached", SoundWith(g => g[1, 4] = Type.wall) },
        { "the stars cannot all be taken", SoundWith(g => g[4, 1] = Type.pit) },
        { "the stars lie on the shortest way", DrawnGrid.Parse("#######", "#S***G#", "#######") },
        { "a slide leaves the maze", SoundWith(g => { g[3, 7] = Type.ether; g[3, 6] = Type.floor; }) },
        { "knights before level 14", SoundWith(g => g[3, 3] = Type.knight) },
        { "the start lies beside blades", SoundWith(g => g[4, 1] = Type.blades) },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void ALevelThatBreaksARuleFailsWithTheRuleNamed(string rule, int[,] stored)
    {
        var report = Check(12, stored);

        Assert.False(report.Passed);
        Assert.Contains(report.Failures, f => f.Contains(rule));
    }

    [Fact]
    public void FixedSizesTellingRowsAndQuestContentsAreHeldToTheLevelNumber()
    {
        var level2 = Check(2, DrawnGrid.Parse(Sound));
        var level9 = Check(9, DrawnGrid.Parse(Sound));
        var hard1 = Check(1, DrawnGrid.Parse(Sound), CatalogueRules.Hard);

        Assert.Contains(level2.Failures, f => f.Contains("size 7 x 8 instead of 31 x 17"));
        Assert.Contains(level2.Failures, f => f.Contains("does not hold 32 pits"));
        Assert.Contains(level9.Failures, f => f.Contains("no gold for its quest"));
        Assert.Contains(level9.Failures, f => f.Contains("no silver for its quest"));
        Assert.Contains(hard1.Failures, f => f.Contains("out of range"));
        Assert.Contains(hard1.Failures, f => f.Contains("no armored wanderers for its quest"));
    }

    [Fact]
    public void QuestGoldThatOneRunCannotGatherFails()
    {
        var stored = DrawnGrid.Parse(
            "###########",
            "#$..|S|..$#",
            "#.#######.#",
            "#...*G*...#",
            "#*#########",
            "###        ");

        var report = Check(9, stored);

        Assert.Contains(report.Failures, f => f == "all gold cannot be taken in one run");
    }

    [Fact]
    public void OnlyLevel37MayKeepFloorOnItsRingAndOnlyWhereNothingReachesIt()
    {
        var ringFloor = SoundWith(g => g[5, 0] = Type.floor);

        Assert.Contains(Check(12, ringFloor).Failures, f => f.Contains("on the ring"));
        Assert.DoesNotContain(Check(37, ringFloor).Failures, f => f.Contains("ring"));
        Assert.Contains(Check(37, DrawnGrid.Parse(Sound)).Failures, f => f == "no floor cells on its ring");
    }
}
