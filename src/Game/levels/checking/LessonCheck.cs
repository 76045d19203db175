namespace DungeonDrift;

/// <summary>
/// Whether a level teaches a rule: its fewest-swipe run for all stars changes when that rule of the slide is
/// switched off, either because the run gets shorter or because the same swipes no longer win. Also counts the
/// slides of a run that a closed gate or a standing knight brings to rest, the two foes used as stoppers.
/// </summary>
public static class LessonCheck
{
    public const string GateStopper = "gate stopper", KnightStopper = "knight stopper";

    /// <summary>The rule of the slide behind each kind of hazard or foe the slide rules model.</summary>
    public static readonly IReadOnlyDictionary<string, SlideRule> Rules = new Dictionary<string, SlideRule>
    {
        [RouteEncounters.Pits] = SlideRule.Pits,
        [RouteEncounters.Spikes] = SlideRule.Spikes,
        [RouteEncounters.Blades] = SlideRule.Blades,
        [RouteEncounters.Gates] = SlideRule.Gates,
        [RouteEncounters.Knights] = SlideRule.Knights,
    };

    public static bool Changes(int[,] stored, SlideRule rule, LevelRoute route)
    {
        var off = new CheckedLevel(stored, rule);
        var best = RouteFinder.Find(StateGraph.Explore(off, recordPaths: false), off.StarsNeeded);
        return best is null || best.Length != route.Length || !Wins(off, route.Swipes);
    }

    /// <summary>Whether the swipes, played from the start, each come to rest and the last takes the stars to the goal.</summary>
    public static bool Wins(CheckedLevel level, IReadOnlyList<SwipeDirection> swipes)
    {
        var state = SlideState.Make(level.StartCell, 0, 0, 0);
        for (var i = 0; i < swipes.Count; i++)
        {
            var result = SlideRules.Slide(level, state, (int)swipes[i]);
            if (result.Kind == SlideKind.Goal)
                return i == swipes.Count - 1
                    && System.Numerics.BitOperations.PopCount((uint)SlideState.Stars(result.State)) >= level.StarsNeeded;
            if (result.Kind != SlideKind.Rest) return false;
            state = result.State;
        }
        return false;
    }

    /// <summary>
    /// Slides of the run that end against a closed gate, and slides that end against a knight the run leaves
    /// standing: a knight it brings down is a foe to beat, one it leaves is a stopper.
    /// </summary>
    public static (int Gates, int Knights) Stoppers(StateGraph graph, LevelRoute route)
    {
        var level = graph.Level;
        var left = SlideState.KnightMarks(graph.End(route.Edges[^1]));
        int gates = 0, knights = 0;
        for (var i = 0; i < route.Edges.Count - 1; i++)
        {
            var edge = route.Edges[i];
            var d = edge % SlideRules.Directions;
            var end = graph.End(edge);
            var cell = SlideState.Cell(end);
            int x = cell % level.Cols + SlideRules.StepX[d], z = cell / level.Cols + SlideRules.StepZ[d];
            if (x < 0 || z < 0 || x >= level.Cols || z >= level.Rows) continue;
            var next = z * level.Cols + x;
            var gate = level.GateAt[next];
            if (gate >= 0 && (SlideState.Gates(end) >> gate & 1) != 0) gates++;
            var knight = level.KnightAt[next];
            if (knight >= 0 && !SlideState.IsKnightDown(left, knight)) knights++;
        }
        return (gates, knights);
    }
}
