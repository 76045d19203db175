namespace DungeonDrift;

/// <summary>
/// The shape of a level's open floor (every cell the avatar can stand on or pass; walls, blades, pits and ether
/// are not open): how much of it is junction rather than corridor, and how much of it the best run uses.
/// </summary>
public static class FloorMeasures
{
    const int JunctionNeighbours = 3;

    /// <summary>Share of the open cells with three or four open neighbours.</summary>
    public static double JunctionShare(CheckedLevel level)
    {
        int open = 0, junctions = 0;
        for (var cell = 0; cell < level.Rows * level.Cols; cell++)
        {
            if (!CheckedLevel.IsWalkable(level.Code(cell))) continue;
            open++;
            if (IdleHazards.Beside(level, cell).Count(n => CheckedLevel.IsWalkable(level.Code(n))) >= JunctionNeighbours)
                junctions++;
        }
        return open == 0 ? 0 : (double)junctions / open;
    }

    /// <summary>Share of the open cells the run passes over or rests on, its start included; needs recorded paths.</summary>
    public static double RouteCover(StateGraph graph, LevelRoute route)
    {
        var level = graph.Level;
        var passed = new HashSet<int> { level.StartCell };
        foreach (var edge in route.Edges)
            foreach (var cell in graph.Path(edge)) passed.Add(cell);
        var open = Enumerable.Range(0, level.Rows * level.Cols).Count(c => CheckedLevel.IsWalkable(level.Code(c)));
        return open == 0 ? 0 : (double)passed.Count(c => CheckedLevel.IsWalkable(level.Code(c))) / open;
    }
}
