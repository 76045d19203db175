/*
 * Carries the outcome of scoring one draft from Scorer.Evaluate, through Generator.Make, to the
 * report lines of the make command. Evaluate returns early when no way to the goal or too few
 * stars are found, and then the unset measures keep their defaults, so a zero count there means
 * not measured.
 */
namespace LevelGenerator;

/// <summary>How a draft plays, and the cost the search lowers (0 is a draft that meets every aim).</summary>
public sealed record Evaluation
{
    public double Cost { get; init; }
    public int? GoalSwipes { get; init; }
    public int? AllStarsSwipes { get; init; }
    public string Route { get; init; } = "";
    public int Deadly { get; init; }
    public int Timed { get; init; }
    public double Share { get; init; }
    public int Stuck { get; init; }
    public int DeadCorridors { get; init; }
    public int IdleHazards { get; init; }
    public double Junctions { get; init; }
    public double Cover { get; init; }
    public string Detours { get; init; } = "";
    public int Decisions { get; init; }

    /// <summary>
    /// Cost is rounded here, so 0.4 prints as 0 although a test for exactly zero would fail;
    /// missing swipe counts print as nothing.
    /// </summary>
    public override string ToString() =>
        $"cost {Cost:F0} goal {GoalSwipes} stars {AllStarsSwipes} deadly {Deadly} timed {Timed} share {Share:F2} stuck {Stuck} dead {DeadCorridors} idle {IdleHazards} junct {Junctions:F2} cover {Cover:F2} detours {Detours} choices {Decisions} route {Route}";
}
