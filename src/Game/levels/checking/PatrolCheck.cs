namespace DungeonDrift;

/// <summary>
/// Walks every patrol as a wanderer walks it: from where it stands it heads for the last waypoint of its number
/// (in build order) that it is not standing on, straight along one axis, so each leg must lie on one row or one
/// column, over cells a wanderer can walk.
/// </summary>
public static class PatrolCheck
{
    public const int HighestPatrol = 21;

    /// <summary>The patrol number of a wanderer, armored wanderer or waypoint code, else -1.</summary>
    public static int PatrolOf(int code) =>
        Type.IsWanderer(code) || Type.IsArmored(code) || Type.IsWaypoint(code) ? Type.PatrolNumber(code) : -1;

    public static IEnumerable<string> Problems(LevelGrid grid)
    {
        var waypoints = new List<(int Row, int Col, int Patrol)>();
        var walkers = new List<(int Row, int Col, int Patrol)>();
        for (var r = 0; r < grid.Rows; r++)
            for (var c = 0; c < grid.Cols; c++)
            {
                var code = grid.Cells[r, c];
                var patrol = PatrolOf(code);
                if (patrol < 0) continue;
                waypoints.Add((r, c, patrol));
                if (!Type.IsWaypoint(code)) walkers.Add((r, c, patrol));
            }
        foreach (var patrol in waypoints.Select(w => w.Patrol).Distinct())
        {
            if (patrol > HighestPatrol) yield return $"patrol {patrol} is above {HighestPatrol}";
            var count = walkers.Count(w => w.Patrol == patrol);
            if (count == 0) yield return $"patrol {patrol} has waypoints but no wanderer";
            if (count > 1) yield return $"patrol {patrol} is shared by {count} wanderers";
        }
        foreach (var walker in walkers)
            foreach (var problem in WalkProblems(grid, waypoints, walker))
                yield return problem;
    }

    static IEnumerable<string> WalkProblems(LevelGrid grid, List<(int Row, int Col, int Patrol)> waypoints,
        (int Row, int Col, int Patrol) walker)
    {
        var name = $"wanderer of patrol {walker.Patrol} at built row {walker.Row}, column {walker.Col}";
        var seen = new HashSet<(int, int)>();
        var at = (walker.Row, walker.Col);
        while (seen.Add(at))
        {
            var here = at;
            var next = waypoints.LastOrDefault(w => w.Patrol == walker.Patrol && (w.Row, w.Col) != here, (Row: -1, Col: -1, Patrol: -1));
            if (next.Row < 0)
            {
                yield return $"{name} has no other waypoint";
                yield break;
            }
            if (next.Row != here.Item1 && next.Col != here.Item2)
            {
                yield return $"{name} would leave ({here.Item1}, {here.Item2}) for ({next.Row}, {next.Col}), off its line";
                yield break;
            }
            if (!LegIsWalkable(grid, here, (next.Row, next.Col)))
                yield return $"{name} would cross a wall, pit or blades between ({here.Item1}, {here.Item2}) and ({next.Row}, {next.Col})";
            at = (next.Row, next.Col);
        }
    }

    static bool LegIsWalkable(LevelGrid grid, (int Row, int Col) from, (int Row, int Col) to)
    {
        int dr = Math.Sign(to.Row - from.Row), dc = Math.Sign(to.Col - from.Col);
        for (var (r, c) = from; (r, c) != to; r += dr, c += dc)
            if (!CheckedLevel.IsWalkable(grid.Cells[r, c])) return false;
        return CheckedLevel.IsWalkable(grid.Cells[to.Row, to.Col]);
    }
}
