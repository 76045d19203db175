/*
 * Explores small drawn levels into a state graph, then checks the routes and measures taken from
 * it. Explore parses the drawing and walks the reachable states with paths recorded; RouteFinder,
 * GraphMeasures and ItemCoverage then work on that one graph.
 */
namespace DungeonDrift.Tests;

public class LevelSolverTests
{
    static StateGraph Explore(params string[] lines) =>
        StateGraph.Explore(new CheckedLevel(DrawnGrid.Parse(lines)), recordPaths: true);

    [Fact]
    public void TheFewestSwipesToTheGoalAndToAllStarsDifferWhenTheStarsLieAside()
    {
        var graph = Explore(
            "#######",
            "#*...G#",
            "#.#####",
            "#S...*#",
            "#.#####",
            "#*#    ",
            "###    ");

        // The second argument is the stars required: 0 allows the direct way, 3 forces the
        // detours, for example RLDUR.
        var toGoal = RouteFinder.Find(graph, 0)!;
        var allStars = RouteFinder.Find(graph, 3)!;

        Assert.Equal("UR", toGoal.Text);
        Assert.Equal(5, allStars.Length);
    }

    [Fact]
    public void AmongRoutesOfEqualLengthTheOneWithFewerTimedCellsWins()
    {
        var graph = Explore(
            "#######",
            "#.^..G#",
            "#.###.#",
            "#S....#",
            "#######");

        // UR also takes two swipes but crosses the spikes on the top row, one timed cell, so the
        // tie goes to RU.
        var route = RouteFinder.Find(graph, 0)!;

        Assert.Equal("RU", route.Text);
        Assert.Equal(0, route.TimedCells);
    }

    [Fact]
    public void AGateThatShutsTheWayBackLeavesStatesThatCannotFinish()
    {
        var graph = Explore(
            "#########",
            "#..|S..G#",
            "#########");

        // Swiping left shuts the gate behind the avatar, which can then only move between columns
        // 1 and 2; swiping right reaches the goal at once.
        Assert.True(GraphMeasures.StuckStates(graph) > 0);
        Assert.NotNull(RouteFinder.Find(graph, 0));
    }

    [Fact]
    public void DeadlyChoicesCountTheSwipesIntoHazardsAlongTheRoute()
    {
        var graph = Explore(
            "######",
            "#o..G#",
            "##.###",
            "#oS.o#",
            "######");

        var route = RouteFinder.Find(graph, 0)!;

        Assert.Equal("UR", route.Text);
        // The start has pits to its left and right, and the corner above has one to its left: 2 +
        // 1 = 3.
        Assert.Equal(3, GraphMeasures.DeadlyChoices(graph, route));
    }

    [Theory]
    [InlineData(true, new[] { "#######", "#$...$#", "#.###.#", "#S...G#", "#######" })]
    [InlineData(false, new[] { "###########", "#$..|S|..$#", "#.#######.#", "#....G....#", "###########" })]
    public void OneRunTakesEveryCoinOnlyWhereNoGateForcesAChoice(bool both, string[] lines)
    {
        var graph = Explore(lines);
        var level = graph.Level;
        var gold = Enumerable.Range(0, level.Rows * level.Cols).Where(i => level.Code(i) == Type.gold).ToList();

        Assert.Equal(2, gold.Count);
        Assert.Equal(both, ItemCoverage.AllInOneRun(graph, gold));
        // Each coin alone can be reached, so a false answer for the pair comes from the gates, not
        // from a coin out of reach.
        Assert.All(gold, coin => Assert.True(ItemCoverage.AllInOneRun(graph, [coin])));
    }
}
