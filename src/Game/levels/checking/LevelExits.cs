namespace DungeonDrift;

/// <summary>
/// Where slides run out of a level: onto ether, or against the grid's edge where no wall closes it. The movement
/// query never enters row 0 or column 0 and never steps past the last row or column, so such a slide stops at
/// the edge in play, but the maze is open there.
/// </summary>
public static class LevelExits
{
    /// <summary>One line per opening some reachable slide runs into, in the order the slides are met.</summary>
    public static IReadOnlyList<string> Describe(StateGraph graph)
    {
        var level = graph.Level;
        var found = new List<string>();
        for (var edge = 0; edge < graph.StateCount * SlideRules.Directions; edge++)
        {
            var kind = graph.Kind(edge);
            string? text = null;
            if (kind == SlideKind.Leak && graph.HasPaths && graph.Path(edge) is { Length: > 0 } path)
                text = $"a slide runs onto ether at row {path[^1] / level.Cols}, column {path[^1] % level.Cols}";
            else if (kind is SlideKind.Rest or SlideKind.None)
                text = EdgeCrossed(level, SlideState.Cell(graph.End(edge)), edge % SlideRules.Directions);
            if (text != null && !found.Contains(text)) found.Add(text);
        }
        return found;
    }

    // the side of the grid a slide that stopped on this cell would have crossed, when only the edge stopped it
    static string? EdgeCrossed(CheckedLevel level, int cell, int direction)
    {
        int x = cell % level.Cols, z = cell / level.Cols;
        int nx = x + SlideRules.StepX[direction], nz = z + SlideRules.StepZ[direction];
        if (level.Grid.CanMove(x, z, SlideRules.StepX[direction], SlideRules.StepZ[direction])) return null;
        var inside = nx >= 0 && nz >= 0 && nx < level.Cols && nz < level.Rows;
        if (inside && nx >= 1 && nz >= 1) return null;
        if (inside && level.Grid.Cells[nz, nx] is Type.wall or Type.blades) return null;
        if (nz <= 0 || nz >= level.Rows) return $"a slide leaves the level through row {Math.Clamp(nz, 0, level.Rows - 1)}";
        return $"a slide leaves the level through column {Math.Clamp(nx, 0, level.Cols - 1)}";
    }
}
