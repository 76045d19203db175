namespace DungeonDrift;

/// <summary>What the checker found in one catalogue level.</summary>
public sealed record LevelReport
{
    /// <summary>"MODE_NORMAL" or "MODE_HARD".</summary>
    public required string Mode { get; init; }

    public required int LevelNum { get; init; }
    public required int CatalogueNum { get; init; }
    public required int Rows { get; init; }
    public required int Cols { get; init; }
    public required LevelContents Contents { get; init; }

    /// <summary>Fewest swipes from the start to the goal, or null when the goal cannot be reached.</summary>
    public int? GoalSwipes { get; init; }

    /// <summary>The best run that takes all (three) stars and ends at the goal, or null.</summary>
    public LevelRoute? AllStarsRoute { get; init; }

    /// <summary>Swipes from the states of the all-stars run that kill or leave the maze.</summary>
    public int DeadlyChoices { get; init; }

    /// <summary>Share of the walkable cells that some safe swipe passes or rests on.</summary>
    public double VisitedShare { get; init; }

    /// <summary>Reachable states from which the goal can no longer be reached.</summary>
    public int StuckStates { get; init; }

    /// <summary>Dead-end corridors with nothing in them.</summary>
    public int DeadCorridors { get; init; }

    /// <summary>Share of the open cells with three or more open neighbours.</summary>
    public double JunctionShare { get; init; }

    /// <summary>Share of the open cells the all-stars run passes over, or null without such a run.</summary>
    public double? RouteCover { get; init; }

    /// <summary>What each star costs over the shortest run to the goal.</summary>
    public StarDetours StarDetours { get; init; } = StarDetours.None;

    /// <summary>
    /// For each kind this level shows first that the slide rules model: whether its all-stars run changes when
    /// that rule is switched off.
    /// </summary>
    public IReadOnlyDictionary<string, bool> Lessons { get; init; } = new Dictionary<string, bool>();

    /// <summary>Rests of the all-stars run with at least two safe swipes that can still reach the goal.</summary>
    public int Decisions { get; init; }

    /// <summary>Whether the goal is on screen from the start or from the run's first stop.</summary>
    public bool GoalInView { get; init; }

    /// <summary>Slides of the all-stars run brought to rest by a closed gate, and by a standing knight it turns away from.</summary>
    public int GateStops { get; init; }
    public int KnightStops { get; init; }

    /// <summary>The rules this level breaks; empty when it passes.</summary>
    public required IReadOnlyList<string> Failures { get; init; }

    public int? AllStarsSwipes => AllStarsRoute?.Length;
    public bool Passed => Failures.Count == 0;

    /// <summary>One number for how hard the level plays: swipes for all stars plus the deadly swipes on the way.</summary>
    public int Difficulty => (AllStarsSwipes ?? 0) + DeadlyChoices / 2 + (AllStarsRoute?.TimedCells ?? 0);
}
