namespace DungeonDrift.Tests;

public class PatrolCheckTests
{
    static List<string> Problems(int[,] stored) => PatrolCheck.Problems(new LevelGrid(LevelGrid.Invert(stored))).ToList();

    [Fact]
    public void AWandererWithAWaypointOnItsRowWalksClean()
    {
        Assert.Empty(Problems(new[,]
        {
            { 0, 0, 0, 0, 0 },
            { 0, 700, 1, 800, 0 },
            { 0, 0, 0, 0, 0 },
        }));
    }

    public static TheoryData<string, int[,]> Faults => new()
    {
        { "has no other waypoint", new[,] { { 0, 0, 0 }, { 0, 701, 0 }, { 0, 0, 0 } } },
        { "off its line", new[,] { { 0, 0, 0, 0 }, { 0, 700, 1, 0 }, { 0, 1, 800, 0 }, { 0, 0, 0, 0 } } },
        { "would cross a wall", new[,] { { 0, 0, 0, 0, 0 }, { 0, 750, 0, 800, 0 }, { 0, 0, 0, 0, 0 } } },
        { "shared by 2 wanderers", new[,] { { 0, 0, 0, 0, 0 }, { 0, 700, 800, 700, 0 }, { 0, 0, 0, 0, 0 } } },
        { "has waypoints but no wanderer", new[,] { { 0, 0, 0, 0, 0 }, { 0, 700, 800, 803, 0 }, { 0, 0, 0, 0, 0 } } },
        { "above 21", new[,] { { 0, 0, 0, 0, 0 }, { 0, 722, 1, 822, 0 }, { 0, 0, 0, 0, 0 } } },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void PatrolsAWandererCannotWalkAreNamed(string fault, int[,] stored)
    {
        Assert.Contains(Problems(stored), p => p.Contains(fault));
    }

    [Fact]
    public void WithThreeWaypointsEveryLegTheWandererTakesIsChecked()
    {
        // in build order (bottom row first): the wanderer's cell, the middle waypoint, the top one; it heads for the
        // last, up its column, and from there for the middle one, which is off that column
        var stored = new[,]
        {
            { 0, 0, 0, 0 },
            { 0, 800, 1, 0 },
            { 0, 1, 800, 0 },
            { 0, 700, 1, 0 },
            { 0, 0, 0, 0 },
        };

        Assert.Contains(Problems(stored), p => p.Contains("off its line"));
    }
}
