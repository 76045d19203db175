namespace DungeonDrift;

/// <summary>
/// Whether one run can pick up every item of a kind (all gold coins, say) and still reach the goal, as a quest
/// that asks for all of them needs. Works on the strongly connected parts of the state graph: inside one part
/// every swipe can be taken, so a run is a chain of parts; each part keeps the largest item sets a run can still
/// gather from it.
/// </summary>
public static class ItemCoverage
{
    const int MaxSetsPerPart = 48;

    /// <summary>
    /// True when one run from the start picks up every cell of <paramref name="itemCells"/> and ends at the goal.
    /// Needs a graph with recorded paths.
    /// </summary>
    public static bool AllInOneRun(StateGraph graph, IReadOnlyList<int> itemCells)
    {
        if (itemCells.Count == 0) return true;
        if (graph.StateCount == 0) return false;
        var itemAt = new Dictionary<int, int>();
        for (var i = 0; i < itemCells.Count; i++) itemAt[itemCells[i]] = i;
        var words = (itemCells.Count + 63) / 64;
        var part = StronglyConnectedParts(graph, out var partCount);
        var inside = new ulong[partCount][];
        for (var p = 0; p < partCount; p++) inside[p] = new ulong[words];
        var edgeCount = graph.StateCount * SlideRules.Directions;
        for (var edge = 0; edge < edgeCount; edge++)
        {
            var target = graph.Target(edge);
            if (target >= 0 && part[target] == part[edge / SlideRules.Directions])
                Mark(inside[part[target]], graph.Path(edge), itemAt);
        }
        // Tarjan numbers parts in reverse topological order: a part's successors come first.
        var gather = new List<ulong[]>[partCount];
        var outgoing = new List<int>[partCount];
        for (var p = 0; p < partCount; p++) outgoing[p] = new List<int>();
        for (var edge = 0; edge < edgeCount; edge++)
        {
            var from = part[edge / SlideRules.Directions];
            var target = graph.Target(edge);
            if (graph.Kind(edge) == SlideKind.Goal || (target >= 0 && part[target] != from)) outgoing[from].Add(edge);
        }
        for (var p = 0; p < partCount; p++)
        {
            var sets = new List<ulong[]>();
            foreach (var edge in outgoing[p])
            {
                var here = (ulong[])inside[p].Clone();
                Mark(here, graph.Path(edge), itemAt);
                if (graph.Kind(edge) == SlideKind.Goal) AddMaximal(sets, here);
                else
                    foreach (var later in gather[part[graph.Target(edge)]])
                        AddMaximal(sets, Union(here, later));
            }
            gather[p] = sets;
        }
        return gather[part[0]].Any(set => Count(set) == itemCells.Count);
    }

    static void Mark(ulong[] set, ReadOnlySpan<int> path, Dictionary<int, int> itemAt)
    {
        foreach (var cell in path)
            if (itemAt.TryGetValue(cell, out var item)) set[item >> 6] |= 1UL << (item & 63);
    }

    static ulong[] Union(ulong[] a, ulong[] b)
    {
        var u = new ulong[a.Length];
        for (var i = 0; i < a.Length; i++) u[i] = a[i] | b[i];
        return u;
    }

    static bool Covers(ulong[] big, ulong[] small)
    {
        for (var i = 0; i < big.Length; i++)
            if ((small[i] & ~big[i]) != 0) return false;
        return true;
    }

    static int Count(ulong[] set) => set.Sum(w => System.Numerics.BitOperations.PopCount(w));

    static void AddMaximal(List<ulong[]> sets, ulong[] candidate)
    {
        if (sets.Any(s => Covers(s, candidate))) return;
        sets.RemoveAll(s => Covers(candidate, s));
        sets.Add(candidate);
        if (sets.Count > MaxSetsPerPart)
        {
            sets.Sort((a, b) => Count(b).CompareTo(Count(a)));
            sets.RemoveRange(MaxSetsPerPart, sets.Count - MaxSetsPerPart);
        }
    }

    /// <summary>Tarjan's algorithm without recursion; part numbers come out in reverse topological order.</summary>
    static int[] StronglyConnectedParts(StateGraph graph, out int partCount)
    {
        var n = graph.StateCount;
        var index = new int[n];
        var low = new int[n];
        var part = new int[n];
        var onStack = new bool[n];
        Array.Fill(index, -1);
        var stack = new Stack<int>();
        var work = new Stack<(int State, int Next)>();
        var counter = 0;
        partCount = 0;
        for (var root = 0; root < n; root++)
        {
            if (index[root] >= 0) continue;
            work.Push((root, 0));
            index[root] = low[root] = counter++;
            stack.Push(root);
            onStack[root] = true;
            while (work.Count > 0)
            {
                var (s, next) = work.Pop();
                if (next < SlideRules.Directions)
                {
                    work.Push((s, next + 1));
                    var t = graph.Target(s * SlideRules.Directions + next);
                    if (t < 0) continue;
                    if (index[t] < 0)
                    {
                        index[t] = low[t] = counter++;
                        stack.Push(t);
                        onStack[t] = true;
                        work.Push((t, 0));
                    }
                    else if (onStack[t]) low[s] = Math.Min(low[s], index[t]);
                    continue;
                }
                if (low[s] == index[s])
                {
                    int member;
                    do
                    {
                        member = stack.Pop();
                        onStack[member] = false;
                        part[member] = partCount;
                    } while (member != s);
                    partCount++;
                }
                if (work.Count > 0)
                {
                    var parent = work.Peek().State;
                    low[parent] = Math.Min(low[parent], low[s]);
                }
            }
        }
        return part;
    }
}
