namespace DungeonDrift;

/// <summary>
/// Checks a level while it is being designed, as the test mode plays it: the grid is taken as built, row 0
/// nearest the camera. It runs the catalogue check of a level beyond the catalogue's fixed ones, so only the rules
/// every level keeps apply, and says in plain words why the level cannot be finished with its stars.
/// </summary>
public static class DesignCheck
{
    // a level number past each catalogue's end: no rule of a given level applies to it
    static int FreeLevelNum(string mode) => mode == CatalogueRules.Hard ? 11 : 69;

    public static DesignVerdict Check(int[,] built, string mode = CatalogueRules.Normal)
    {
        var rows = built.GetLength(0);
        var cols = built.GetLength(1);
        var contents = LevelContents.Count(built);
        var problems = new List<string>();
        // the report's words for what the problems below say
        var covered = new List<string>
        {
            $"{contents.Starts} start cells", $"{contents.Goals} goal cells", $"{contents.Stars} stars instead of 3",
            "the stars cannot all be taken in one run that reaches the goal", "a slide leaves the maze",
        };
        if (contents.Starts == 0) problems.Add("no start");
        else if (contents.Starts > 1) problems.Add($"{contents.Starts} starts; a level has one");
        if (contents.Goals == 0) problems.Add("no goal");
        else if (contents.Goals > 1) problems.Add($"{contents.Goals} goals; a level has one");
        if (rows * cols > CheckedLevel.MaxCells)
        {
            problems.Add($"too large to check: {rows * cols} cells, at most {CheckedLevel.MaxCells}");
            return new DesignVerdict { Problems = problems };
        }

        var report = LevelChecker.Check(mode, FreeLevelNum(mode), 0, LevelGrid.Invert(built));
        // the checker takes grids as the catalogues store them, top row first
        var level = new CheckedLevel(LevelGrid.Invert(built));
        var graph = StateGraph.Explore(level, recordPaths: true);
        var single = contents.Starts == 1 && contents.Goals == 1;
        var toGoal = single ? RouteFinder.Find(graph, 0) : null;
        var allStars = toGoal is null ? null : RouteFinder.Find(graph, level.StarsNeeded);
        if (single && toGoal is null) problems.Add("the goal cannot be reached");
        if (contents.Stars < 3) problems.Add(contents.Stars == 0 ? "no stars; a level has three" : $"only {contents.Stars} of three stars");
        foreach (var (number, cell) in UnreachableStars(level, graph))
        {
            int r = cell / level.Cols, c = cell % level.Cols;
            problems.Add($"star {number} (row {r}, column {c}) cannot be reached");
            covered.Add($"the star at built row {r}, column {c} cannot be reached");
        }
        if (toGoal is not null && allStars is null && problems.Count == 0)
            problems.Add("the stars cannot all be taken in one run that reaches the goal");
        problems.AddRange(LevelExits.Describe(graph));

        return new DesignVerdict
        {
            GoalSwipes = toGoal?.Length,
            AllStarsSwipes = allStars?.Length,
            Problems = problems,
            Report = report,
            Route = allStars is null ? [] : Steps(graph, allStars),
            Covered = covered,
        };
    }

    // stars are numbered as the grid is read from row 0, the row nearest the camera
    static IEnumerable<(int Number, int Cell)> UnreachableStars(CheckedLevel level, StateGraph graph)
    {
        if (level.StartCell < 0) yield break;
        var number = 0;
        for (var cell = 0; cell < level.Rows * level.Cols; cell++)
        {
            if (level.Code(cell) != Type.star) continue;
            number++;
            if (!graph.SafeCells[cell]) yield return (number, cell);
        }
    }

    static List<RouteStep> Steps(StateGraph graph, LevelRoute route)
    {
        var cols = graph.Level.Cols;
        var steps = new List<RouteStep>();
        foreach (var edge in route.Edges)
        {
            var from = SlideState.Cell(graph.State(edge / SlideRules.Directions));
            var to = graph.Kind(edge) == SlideKind.Goal
                ? SlideState.Cell(graph.End(edge))
                : SlideState.Cell(graph.State(graph.Target(edge)));
            steps.Add(new RouteStep((SwipeDirection)(edge % SlideRules.Directions), from / cols, from % cols, to / cols, to % cols));
        }
        return steps;
    }
}
