namespace DungeonDrift;

/// <summary>One swipe of a run as it is drawn on a grid: where it starts and ends, [row, column] of the grid given.</summary>
public readonly record struct RouteStep(SwipeDirection Direction, int FromRow, int FromCol, int ToRow, int ToCol);

/// <summary>
/// What the checker says of a level being designed: whether it can be solved and in how many swipes, why not
/// when it cannot, the catalogue's report on it (its measures and the rules it breaks) and the best run.
/// </summary>
public sealed record DesignVerdict
{
    /// <summary>Fewest swipes to the goal, or null.</summary>
    public int? GoalSwipes { get; init; }

    /// <summary>Fewest swipes to the goal with every star (three at most) taken, or null.</summary>
    public int? AllStarsSwipes { get; init; }

    /// <summary>Why the level cannot be played to the end with its stars; empty when it can.</summary>
    public required IReadOnlyList<string> Problems { get; init; }

    /// <summary>The catalogue check of the level, or null when the grid is too large to check.</summary>
    public LevelReport? Report { get; init; }

    /// <summary>The fewest-swipe run that takes every star and ends at the goal; empty when there is none.</summary>
    public IReadOnlyList<RouteStep> Route { get; init; } = [];

    public bool IsSolvable => Problems.Count == 0 && AllStarsSwipes is not null;

    /// <summary>"solvable: goal in 5, all stars in 9 (par 9)", or the first reason why not.</summary>
    public string Headline => IsSolvable
        ? $"solvable: goal in {GoalSwipes}, all stars in {AllStarsSwipes} (par {AllStarsSwipes})"
        : Problems.Count > 0 ? Problems[0] : "cannot be solved";

    /// <summary>The report's failures that the problems say already, in other words.</summary>
    public IReadOnlyList<string> Covered { get; init; } = [];

    /// <summary>The catalogue rules broken that the problems do not say already.</summary>
    public IReadOnlyList<string> RulesBroken =>
        Report?.Failures.Where(f => !Problems.Contains(f) && !Covered.Contains(f)).ToList() ?? [];
}
