namespace DungeonDrift;

/// <summary>
/// Every state the avatar can reach from the start of a level without dying, with the four swipes from each:
/// edge <c>state × 4 + direction</c> holds how the swipe ends, the state it leads to (or -1 when it ends the
/// run) and the timed cells it crosses. With paths recorded, each edge also knows the cells it passes.
/// </summary>
public sealed class StateGraph
{
    readonly Dictionary<ulong, int> _index = new();
    readonly List<ulong> _states = new();
    readonly List<SlideKind> _kinds = new();
    readonly List<int> _targets = new();
    readonly List<int> _timed = new();
    readonly List<ulong> _ends = new();
    readonly List<int> _pathStart = new();
    readonly List<int> _pathLength = new();
    readonly List<int> _paths = new();

    StateGraph(CheckedLevel level)
    {
        Level = level;
        SafeCells = new bool[level.Rows * level.Cols];
        EnteredCells = new bool[level.Rows * level.Cols];
    }

    public CheckedLevel Level { get; }
    public int StateCount => _states.Count;
    public ulong State(int id) => _states[id];
    public SlideKind Kind(int edge) => _kinds[edge];
    public int Target(int edge) => _targets[edge];
    public int TimedCells(int edge) => _timed[edge];

    /// <summary>The state where the swipe stops, also for a goal or a death (the cell reached).</summary>
    public ulong End(int edge) => _ends[edge];

    public bool HasPaths => _pathStart.Count > 0;

    /// <summary>Cells passed or rested on by some swipe that neither kills nor leaks, the start included.</summary>
    public bool[] SafeCells { get; }

    /// <summary>Cells some swipe enters, the deadly ones included.</summary>
    public bool[] EnteredCells { get; }

    /// <summary>The cells an edge passes, in order (only when paths were recorded).</summary>
    public ReadOnlySpan<int> Path(int edge) =>
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_paths).Slice(_pathStart[edge], _pathLength[edge]);

    /// <summary>Explores the level from its start. State 0 is the start.</summary>
    public static StateGraph Explore(CheckedLevel level, bool recordPaths) =>
        level.StartCell < 0
            ? new StateGraph(level)
            : Explore(level, SlideState.Make(level.StartCell, 0, 0, 0), recordPaths, CancellationToken.None);

    /// <summary>
    /// Explores the level from any resting state, which becomes state 0; <paramref name="cancel"/> is looked at
    /// as the search goes, so a search nobody waits for any more ends early.
    /// </summary>
    public static StateGraph Explore(CheckedLevel level, ulong from, bool recordPaths, CancellationToken cancel)
    {
        var graph = new StateGraph(level);
        graph.Add(from);
        graph.SafeCells[SlideState.Cell(from)] = graph.EnteredCells[SlideState.Cell(from)] = true;
        var passed = new List<int>();
        for (var id = 0; id < graph._states.Count; id++)
        {
            if ((id & 255) == 0) cancel.ThrowIfCancellationRequested();
            var state = graph._states[id];
            for (var d = 0; d < SlideRules.Directions; d++)
            {
                passed.Clear();
                var result = SlideRules.Slide(level, state, d, passed);
                var safe = result.Kind is SlideKind.Rest or SlideKind.Goal;
                foreach (var cell in passed)
                {
                    graph.EnteredCells[cell] = true;
                    if (safe) graph.SafeCells[cell] = true;
                }
                var target = result.Kind == SlideKind.Rest ? graph.IndexOf(result.State) : -1;
                graph._kinds.Add(result.Kind);
                graph._targets.Add(target);
                graph._timed.Add(result.TimedCells);
                graph._ends.Add(result.State);
                if (!recordPaths) continue;
                graph._pathStart.Add(graph._paths.Count);
                graph._pathLength.Add(passed.Count);
                graph._paths.AddRange(passed);
            }
        }
        return graph;
    }

    int IndexOf(ulong state) => _index.TryGetValue(state, out var id) ? id : Add(state);

    int Add(ulong state)
    {
        var id = _states.Count;
        _index.Add(state, id);
        _states.Add(state);
        return id;
    }
}
