namespace DungeonDrift;

/// <summary>
/// Hazards and foes that take no part in play because no slide from a reachable state ever meets them: pits
/// (a pool of touching pits counts as met when one of them is), spikes and gates never entered, blades with no
/// entered cell beside them, knights never struck.
/// </summary>
public static class IdleHazards
{
    public static IReadOnlyDictionary<string, int> Count(StateGraph graph)
    {
        var level = graph.Level;
        var idle = new SortedDictionary<string, int>();
        void Add(string kind) => idle[kind] = idle.GetValueOrDefault(kind) + 1;
        var struck = new bool[level.KnightCount];
        for (var s = 0; s < graph.StateCount; s++)
            for (var k = 0; k < level.KnightCount; k++)
                struck[k] |= SlideState.Shields(SlideState.KnightMarks(graph.State(s)), k) != 0;
        var entered = graph.EnteredCells;
        for (var cell = 0; cell < entered.Length; cell++)
        {
            switch (level.Code(cell))
            {
                case Type.pit when !PoolMet(level, entered, cell): Add("pits"); break;
                case Type.spikes when !entered[cell]: Add("spikes"); break;
                case Type.gate when !entered[cell]: Add("gates"); break;
                case Type.blades when !Beside(level, cell).Any(n => entered[n]): Add("blades"); break;
                case Type.knight when !struck[level.KnightAt[cell]]: Add("knights"); break;
            }
        }
        return idle;
    }

    /// <summary>Whether some entered cell belongs to the pool of touching pits this pit is part of.</summary>
    public static bool PoolMet(CheckedLevel level, bool[] entered, int pit)
    {
        var seen = new HashSet<int> { pit };
        var queue = new Queue<int>(seen);
        while (queue.TryDequeue(out var cell))
        {
            if (entered[cell]) return true;
            foreach (var next in Beside(level, cell))
                if (level.Code(next) == Type.pit && seen.Add(next)) queue.Enqueue(next);
        }
        return false;
    }

    /// <summary>The cells beside a cell, inside the grid.</summary>
    public static IEnumerable<int> Beside(CheckedLevel level, int cell)
    {
        int r = cell / level.Cols, c = cell % level.Cols;
        for (var d = 0; d < SlideRules.Directions; d++)
        {
            int nr = r + SlideRules.StepZ[d], nc = c + SlideRules.StepX[d];
            if (nr >= 0 && nc >= 0 && nr < level.Rows && nc < level.Cols) yield return nr * level.Cols + nc;
        }
    }
}
