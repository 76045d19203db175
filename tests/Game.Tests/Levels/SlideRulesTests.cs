/*
 * Checks single slides on drawn levels: where they end, what they collect and which tiles they
 * change. SlideRules.Slide takes a level, a state and a direction, and its result carries the kind
 * of ending, the timed cells and the next state. Tests of gates and knights chain slides by
 * passing one result's State to the next, since closed gates and struck shields live in the state
 * and not in the level.
 */
namespace DungeonDrift.Tests;

public class SlideRulesTests
{
    static SlideResult Swipe(SwipeDirection direction, params string[] lines)
    {
        var level = new CheckedLevel(DrawnGrid.Parse(lines));
        return SlideRules.Slide(level, DrawnGrid.StartState(level), (int)direction);
    }

    /// <summary>
    /// Each row gives the reason shown on failure, the ending, the timed cells and the drawing.
    /// Timed cells count what is passed, not where the slide dies: spikes crossed give 1, a rest on
    /// spikes gives 0.
    /// </summary>
    public static TheoryData<string, SlideKind, int, string[]> Endings => new()
    {
        { "a wall stops the slide", SlideKind.Rest, 0, ["#####", "#S..#", "#####"] },
        { "crossing a pit kills, whatever lies beyond", SlideKind.DeathPit, 0, ["######", "#S.o.#", "######"] },
        { "spikes crossed are only timed", SlideKind.Rest, 1, ["######", "#S^..#", "######"] },
        { "a rest on spikes kills", SlideKind.DeathSpikes, 0, ["#####", "#S.^#", "#####"] },
        { "a rest beside blades kills", SlideKind.DeathBlades, 0, ["#####", "#S.X#", "#####"] },
        { "passing beside blades is timed", SlideKind.Rest, 1, ["######", "##X###", "#S...#", "######"] },
        { "the goal ends the slide at once", SlideKind.Goal, 0, ["######", "#SG.o#", "######"] },
        { "a slide onto ether leaves the maze", SlideKind.Leak, 0, ["#### ", "#S.. ", "#### "] },
        { "a blocked first step changes nothing", SlideKind.None, 0, ["###", "#S#", "###"] },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void ASwipeRightEndsByTheCellsItMeets(string why, SlideKind kind, int timed, string[] lines)
    {
        var result = Swipe(SwipeDirection.Right, lines);

        // Assert.True is used because it takes a message, so a failure names the rule that broke.
        Assert.True(kind == result.Kind, why);
        Assert.Equal(timed, result.TimedCells);
    }

    /// <summary>
    /// The number is the column where the slide rests once the rule is off. Blades still block
    /// then, so that slide stops at column 2 beside them; a knight no longer blocks, so that one
    /// runs on to column 4.
    /// </summary>
    public static TheoryData<SlideRule, string[], int> RulesOff => new()
    {
        { SlideRule.Pits, ["######", "#S.o.#", "######"], 4 },
        { SlideRule.Spikes, ["#####", "#S.^#", "#####"], 3 },
        { SlideRule.Blades, ["#####", "#S.X#", "#####"], 2 },
        { SlideRule.Knights, ["######", "#S.K.#", "######"], 4 },
    };

    [Theory]
    [MemberData(nameof(RulesOff))]
    public void WithARuleSwitchedOffItsTileLetsTheSlideComeSafelyToRest(SlideRule rule, string[] lines, int column)
    {
        var on = new CheckedLevel(DrawnGrid.Parse(lines));
        var off = new CheckedLevel(DrawnGrid.Parse(lines), rule);

        var withRule = SlideRules.Slide(on, DrawnGrid.StartState(on), (int)SwipeDirection.Right);
        var without = SlideRules.Slide(off, DrawnGrid.StartState(off), (int)SwipeDirection.Right);

        // A rule may show itself by another ending or by a rest on another cell, so only a rest on
        // the same cell is ruled out.
        Assert.False(withRule.Kind == SlideKind.Rest && SlideState.Cell(withRule.State) == DrawnGrid.Cell(on, 1, column));
        Assert.Equal((SlideKind.Rest, 0), (without.Kind, without.TimedCells));
        Assert.Equal(DrawnGrid.Cell(off, 1, column), SlideState.Cell(without.State));
    }

    [Fact]
    public void WithoutTheGateRuleAGateNeverCloses()
    {
        var level = new CheckedLevel(DrawnGrid.Parse("#######", "#S.|..#", "#######"), SlideRule.Gates);

        var through = SlideRules.Slide(level, DrawnGrid.StartState(level), (int)SwipeDirection.Right);
        var back = SlideRules.Slide(level, through.State, (int)SwipeDirection.Left);

        // The way back runs through the gate at column 3 to the start; with the rule on it would
        // stop at column 4.
        Assert.Equal(DrawnGrid.Cell(level, 1, 1), SlideState.Cell(back.State));
    }

    [Fact]
    public void StarsAreTakenOnTheWayButNotPastTheGoal()
    {
        var level = new CheckedLevel(DrawnGrid.Parse("#######", "#S*G*.#", "#######"));

        var result = SlideRules.Slide(level, DrawnGrid.StartState(level), (int)SwipeDirection.Right);

        Assert.Equal(SlideKind.Goal, result.Kind);
        // Bit 0 is the star at column 2; the one at column 4 lies past the goal and its bit stays
        // clear.
        Assert.Equal(0b01, SlideState.Stars(result.State));
    }

    [Fact]
    public void AGateClosesBehindTheAvatarAndThenStopsItLikeAWall()
    {
        var level = new CheckedLevel(DrawnGrid.Parse("#######", "#S.|..#", "#######"));

        var through = SlideRules.Slide(level, DrawnGrid.StartState(level), (int)SwipeDirection.Right);
        var back = SlideRules.Slide(level, through.State, (int)SwipeDirection.Left);

        Assert.Equal(DrawnGrid.Cell(level, 1, 5), SlideState.Cell(through.State));
        // One bit per gate: 1 means that gate 0 is closed.
        Assert.Equal(1, SlideState.Gates(through.State));
        Assert.Equal(DrawnGrid.Cell(level, 1, 4), SlideState.Cell(back.State));
    }

    [Fact]
    public void AGateTheSlideEndsOnStaysOpenUntilTheAvatarLeavesIt()
    {
        var level = new CheckedLevel(DrawnGrid.Parse("######", "#S.|#", "######"));

        var onto = SlideRules.Slide(level, DrawnGrid.StartState(level), (int)SwipeDirection.Right);
        var off = SlideRules.Slide(level, onto.State, (int)SwipeDirection.Left);

        // The slide rests on the gate at column 3, so its bit is set only by the next slide, which
        // leaves it.
        Assert.Equal(0, SlideState.Gates(onto.State));
        Assert.Equal(1, SlideState.Gates(off.State));
    }

    [Fact]
    public void AKnightFallsOnlyWhenStruckFromTheLeftTheFrontAndTheRight()
    {
        var level = new CheckedLevel(DrawnGrid.Parse(
            "#######",
            "#.....#",
            "#..K..#",
            "#..S..#",
            "#######"));
        // Puts the avatar on the knight's row at the given column and carries over only the knight
        // marks, so each blow can start from its own side.
        ulong At(int col, int marks) => SlideState.Make(DrawnGrid.Cell(level, 2, col), 0, 0, marks);
        var start = DrawnGrid.StartState(level);

        var front = SlideRules.Slide(level, start, (int)SwipeDirection.Up);
        // The front shield is already marked and the knight blocks the first step, so a second
        // blow changes nothing.
        var frontAgain = SlideRules.Slide(level, front.State, (int)SwipeDirection.Up);
        var left = SlideRules.Slide(level, At(1, SlideState.KnightMarks(front.State)), (int)SwipeDirection.Right);
        var right = SlideRules.Slide(level, At(5, SlideState.KnightMarks(left.State)), (int)SwipeDirection.Left);
        var past = SlideRules.Slide(level, right.State, (int)SwipeDirection.Left);

        Assert.Equal(SlideState.Cell(start), SlideState.Cell(front.State));
        // The middle of the knight's three shield bits is the front.
        Assert.Equal(0b010, SlideState.Shields(SlideState.KnightMarks(front.State), 0));
        Assert.Equal(SlideKind.None, frontAgain.Kind);
        // The avatar stops on the cell before the knight at column 3: column 2 from the left,
        // column 4 from the right.
        Assert.Equal(DrawnGrid.Cell(level, 2, 2), SlideState.Cell(left.State));
        Assert.Equal(DrawnGrid.Cell(level, 2, 4), SlideState.Cell(right.State));
        Assert.True(SlideState.IsKnightDown(SlideState.KnightMarks(right.State), 0));
        // With all three shields struck the knight no longer blocks, so the slide from column 4
        // crosses column 3 and ends at column 1.
        Assert.Equal(DrawnGrid.Cell(level, 2, 1), SlideState.Cell(past.State));
    }

    [Fact]
    public void StrikingAKnightFromBehindMarksNoShield()
    {
        var level = new CheckedLevel(DrawnGrid.Parse("#####", "#.S.#", "#.K.#", "#...#", "#####"));

        var result = SlideRules.Slide(level, DrawnGrid.StartState(level), (int)SwipeDirection.Down);

        // The knight blocks the first step and no mark is added, so the ending is the same as
        // against a wall.
        Assert.Equal(SlideKind.None, result.Kind);
    }
}
