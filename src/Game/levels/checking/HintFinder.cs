namespace DungeonDrift;

/// <summary>What a run from a resting state can still reach.</summary>
public enum HintKind
{
    /// <summary>The goal with all the stars a full run takes.</summary>
    AllStars,

    /// <summary>The goal, but no longer with all the stars.</summary>
    GoalOnly,

    /// <summary>Not even the goal.</summary>
    GoalLost,
}

/// <summary>The fewest-swipe run from a resting state, and whether it still takes every star; no run when the goal is lost.</summary>
public sealed record Hint(HintKind Kind, LevelRoute? Route)
{
    /// <summary>The slide to make now, or null when the goal is lost.</summary>
    public SwipeDirection? Next => Route?.Swipes[0];
}

/// <summary>
/// The checker's answer for a level in play: from the avatar's present state (cell, stars taken, gates closed,
/// shields struck) the fewest-swipe run that ends at the goal with all stars, else the fewest-swipe run to the goal.
/// </summary>
public static class HintFinder
{
    public static Hint From(CheckedLevel level, ulong state, CancellationToken cancel)
    {
        var graph = StateGraph.Explore(level, state, recordPaths: false, cancel);
        if (RouteFinder.Find(graph, level.StarsNeeded) is { } allStars) return new Hint(HintKind.AllStars, allStars);
        cancel.ThrowIfCancellationRequested();
        return RouteFinder.Find(graph, 0) is { } toGoal ? new Hint(HintKind.GoalOnly, toGoal) : new Hint(HintKind.GoalLost, null);
    }

    /// <summary>The fewest-swipe all-star run from the level's start, or null when there is none.</summary>
    public static LevelRoute? ParRoute(CheckedLevel level, CancellationToken cancel) =>
        level.StartCell < 0 ? null : From(level, StartState(level), cancel) is { Kind: HintKind.AllStars } hint ? hint.Route : null;

    /// <summary>The state at the level's start: nothing taken, nothing closed, nothing struck.</summary>
    public static ulong StartState(CheckedLevel level) => SlideState.Make(level.StartCell, 0, 0, 0);

    /// <summary>The cells one slide from <paramref name="state"/> enters, in order, and the state it leaves behind.</summary>
    public static (List<int> Cells, SlideResult Result) Trace(CheckedLevel level, ulong state, SwipeDirection direction)
    {
        var cells = new List<int>();
        var result = SlideRules.Slide(level, state, (int)direction, cells);
        return (cells, result);
    }
}
