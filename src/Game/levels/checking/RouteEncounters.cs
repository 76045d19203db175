namespace DungeonDrift;

/// <summary>
/// What a run meets on its way: the hazards and foes it crosses, strikes or passes beside, and the pits that one
/// of its stops looks straight into. The level that first shows a kind must show it on the way to the stars.
/// </summary>
public static class RouteEncounters
{
    public const string Pits = "pits", Spikes = "spikes", Blades = "blades", Gates = "gates", Knights = "knights",
        Wanderers = "wanderers", Armored = "armored wanderers";

    /// <summary>The kinds the run meets; needs a graph with recorded paths.</summary>
    public static IReadOnlySet<string> Kinds(StateGraph graph, LevelRoute route)
    {
        var level = graph.Level;
        var met = new HashSet<string>();
        var passed = new HashSet<int>();
        foreach (var edge in route.Edges)
        {
            foreach (var cell in graph.Path(edge)) passed.Add(cell);
            var from = edge / SlideRules.Directions;
            for (var d = 0; d < SlideRules.Directions; d++)
                if (graph.Kind(from * SlideRules.Directions + d) == SlideKind.DeathPit) met.Add(Pits);
        }
        var end = graph.End(route.Edges[^1]);
        for (var k = 0; k < level.KnightCount; k++)
            if (SlideState.Shields(SlideState.KnightMarks(end), k) != 0) met.Add(Knights);
        foreach (var cell in passed)
        {
            var code = level.Code(cell);
            if (code == Type.spikes) met.Add(Spikes);
            if (code == Type.gate) met.Add(Gates);
            if (level.BesideBlades[cell]) met.Add(Blades);
            var patrol = PatrolCheck.PatrolOf(code);
            if (patrol >= 0) met.Add(WalkerKind(level, patrol));
        }
        return met;
    }

    static string WalkerKind(CheckedLevel level, int patrol)
    {
        for (var cell = 0; cell < level.Rows * level.Cols; cell++)
        {
            var code = level.Code(cell);
            if (Type.IsArmored(code) && Type.PatrolNumber(code) == patrol) return Armored;
        }
        return Wanderers;
    }
}
