namespace DungeonDrift.Tests;

public class PatrolCheckTests
{
    static List<string> Problems(int[,] stored) => PatrolCheck.Problems(new LevelGrid(LevelGrid.Invert(stored))).ToList();

    [Fact]
    public void A_wanderer_with_a_waypoint_on_its_row_walks_clean()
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
    public void Patrols_a_wanderer_cannot_walk_are_named(string fault, int[,] stored)
    {
        Assert.Contains(Problems(stored), p => p.Contains(fault));
    }

    [Fact]
    public void With_three_waypoints_every_leg_the_wanderer_takes_is_checked()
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
