namespace DungeonDrift;

/// <summary>Measures of a level's state graph: what the player can visit, where a run gets stuck, what kills.</summary>
public static class GraphMeasures
{
    /// <summary>Cells passed or rested on by some swipe that neither kills nor leaks, the start included.</summary>
    public static bool[] VisitedCells(StateGraph graph) => (bool[])graph.SafeCells.Clone();

    /// <summary>Whether the goal can still be reached from each state.</summary>
    public static bool[] CanFinish(StateGraph graph)
    {
        var n = graph.StateCount;
        var finish = new bool[n];
        var incoming = new List<int>[n];
        for (var i = 0; i < n; i++) incoming[i] = new List<int>();
        var queue = new Queue<int>();
        for (var s = 0; s < n; s++)
            for (var d = 0; d < SlideRules.Directions; d++)
            {
                var edge = s * SlideRules.Directions + d;
                if (graph.Kind(edge) == SlideKind.Goal && !finish[s])
                {
                    finish[s] = true;
                    queue.Enqueue(s);
                }
                var target = graph.Target(edge);
                if (target >= 0) incoming[target].Add(s);
            }
        while (queue.TryDequeue(out var s))
            foreach (var from in incoming[s])
                if (!finish[from])
                {
                    finish[from] = true;
                    queue.Enqueue(from);
                }
        return finish;
    }

    /// <summary>States from which the goal can no longer be reached.</summary>
    public static int StuckStates(StateGraph graph) => CanFinish(graph).Count(f => !f);

    /// <summary>
    /// Rests of a route (its start included) that offer at least two safe swipes onward, not back to the rest
    /// before, from which the goal can still be reached: the places where the player has to choose.
    /// </summary>
    public static int Decisions(StateGraph graph, LevelRoute route, bool[] canFinish)
    {
        var count = 0;
        var previous = -1;
        foreach (var edge in route.Edges)
        {
            var state = edge / SlideRules.Directions;
            var choices = 0;
            for (var d = 0; d < SlideRules.Directions; d++)
            {
                var next = state * SlideRules.Directions + d;
                var target = graph.Target(next);
                if (graph.Kind(next) == SlideKind.Goal || (target >= 0 && target != state && target != previous && canFinish[target]))
                    choices++;
            }
            if (choices >= 2) count++;
            previous = state;
        }
        return count;
    }

    /// <summary>Swipes from the states of a route (the goal excluded) that kill or leak.</summary>
    public static int DeadlyChoices(StateGraph graph, LevelRoute route)
    {
        var count = 0;
        foreach (var edge in route.Edges)
        {
            var state = edge / SlideRules.Directions;
            for (var d = 0; d < SlideRules.Directions; d++)
            {
                var kind = graph.Kind(state * SlideRules.Directions + d);
                if (kind is SlideKind.DeathPit or SlideKind.DeathSpikes or SlideKind.DeathBlades or SlideKind.Leak)
                    count++;
            }
        }
        return count;
    }

    /// <summary>Edges that leave the maze onto ether or off the grid.</summary>
    public static int Leaks(StateGraph graph)
    {
        var count = 0;
        for (var edge = 0; edge < graph.StateCount * SlideRules.Directions; edge++)
            if (graph.Kind(edge) == SlideKind.Leak) count++;
        return count;
    }
}
