namespace DungeonDrift;

/// <summary>
/// Finds the run with the fewest swipes, and among those the fewest timed cells, from the start to the goal.
/// </summary>
public static class RouteFinder
{
    const long SwipeCost = 1 << 12;

    /// <summary>The best run to the goal taking at least <paramref name="starsNeeded"/> stars, or null.</summary>
    public static LevelRoute? Find(StateGraph graph, int starsNeeded) =>
        Find(graph, stars => System.Numerics.BitOperations.PopCount((uint)stars) >= starsNeeded);

    /// <summary>The best run to the goal that takes every star of <paramref name="starMask"/> (star numbers as bits), or null.</summary>
    public static LevelRoute? FindTaking(StateGraph graph, int starMask) =>
        Find(graph, stars => (stars & starMask) == starMask);

    static LevelRoute? Find(StateGraph graph, Func<int, bool> takesEnough)
    {
        if (graph.StateCount == 0) return null;
        var cost = new long[graph.StateCount];
        var via = new int[graph.StateCount];
        Array.Fill(cost, long.MaxValue);
        Array.Fill(via, -1);
        cost[0] = 0;
        var queue = new PriorityQueue<int, long>();
        queue.Enqueue(0, 0);
        long bestCost = long.MaxValue;
        var bestEdge = -1;
        while (queue.TryDequeue(out var state, out var c))
        {
            if (c != cost[state] || c >= bestCost) continue;
            for (var d = 0; d < SlideRules.Directions; d++)
            {
                var edge = state * SlideRules.Directions + d;
                var step = c + SwipeCost + graph.TimedCells(edge);
                var kind = graph.Kind(edge);
                if (kind == SlideKind.Goal)
                {
                    if (takesEnough(SlideState.Stars(graph.End(edge))) && step < bestCost)
                    {
                        bestCost = step;
                        bestEdge = edge;
                    }
                    continue;
                }
                var target = graph.Target(edge);
                if (target < 0 || step >= cost[target]) continue;
                cost[target] = step;
                via[target] = edge;
                queue.Enqueue(target, step);
            }
        }
        if (bestEdge < 0) return null;
        var edges = new List<int>();
        for (var edge = bestEdge; edge >= 0; edge = via[edge / SlideRules.Directions]) edges.Add(edge);
        edges.Reverse();
        return new LevelRoute(edges.Select(e => (SwipeDirection)(e % SlideRules.Directions)).ToList(), edges,
            (int)(bestCost % SwipeCost));
    }
}
