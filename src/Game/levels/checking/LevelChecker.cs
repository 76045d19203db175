/*
 * Solves one stored grid and gathers the reasons it breaks its catalogue's rules. Check counts the
 * contents, builds a CheckedLevel, explores its state graph and looks for two runs: the shortest
 * to the goal, and the shortest that also takes the stars. The helpers named Check append to one
 * shared failures list, so a bad level yields its list of broken rules instead of stopping at the
 * first. The graph, the visited cells and the two runs then feed the measures of the LevelReport.
 */
namespace DungeonDrift;

/// <summary>
/// Checks one catalogue level: its invariants, the rules of its catalogue, and a full solve of its state graph.
/// </summary>
public static class LevelChecker
{
    /// <summary>
    /// Returns a report even for a broken level: problems become lines in Failures, and measures
    /// that need a missing run fall back to null, 0, false or an empty value.
    /// </summary>
    public static LevelReport Check(string mode, int levelNum, int catalogueNum, int[,] stored)
    {
        var failures = new List<string>();
        var rows = stored.GetLength(0);
        var cols = stored.GetLength(1);
        var contents = LevelContents.Count(stored);
        // This must come before the CheckedLevel is built, since a grid above MaxCells cannot be
        // addressed. The report then carries this single failure and leaves the solve results at
        // their defaults.
        if (rows * cols > CheckedLevel.MaxCells)
            return new LevelReport
            {
                Mode = mode,
                LevelNum = levelNum,
                CatalogueNum = catalogueNum,
                Rows = rows,
                Cols = cols,
                Contents = contents,
                Failures = [$"{rows * cols} cells, more than the checker can address"],
            };
        var level = new CheckedLevel(stored);
        var isNormal = mode == CatalogueRules.Normal;
        // Given levels skip the quality limits further down, but still go through the invariants,
        // catalogue rules and reachability checks.
        var isGiven = isNormal && CatalogueRules.GivenNormalLevels.Contains(levelNum);

        CheckInvariants(mode, levelNum, stored, contents, level, failures);
        CheckCatalogueRules(mode, levelNum, catalogueNum, rows, cols, stored, contents, failures);

        // Paths are recorded because ItemCoverage.AllInOneRun reads the cells passed along each
        // edge.
        var graph = StateGraph.Explore(level, recordPaths: true);
        // A search needs one start and one goal; with other counts toGoal stays null and the level
        // is reported as unreachable too. Zero stars asks for the plain shortest run, and the
        // search for the stars is tried only once that one exists.
        var toGoal = contents.Starts == 1 && contents.Goals == 1 ? RouteFinder.Find(graph, 0) : null;
        var allStars = toGoal is null ? null : RouteFinder.Find(graph, level.StarsNeeded);
        if (toGoal is null) failures.Add("the goal cannot be reached");
        else if (allStars is null) failures.Add("the stars cannot all be taken in one run that reaches the goal");

        // One flag per cell, indexed row * Cols + column in the built grid; the checks for
        // pickups, patrols and ring floor share it.
        var visited = GraphMeasures.VisitedCells(graph);
        var share = VisitedShare(level, visited, isNormal && levelNum == CatalogueRules.RingFloorLevel);
        var stuck = graph.StateCount == 0 ? 0 : GraphMeasures.StuckStates(graph);
        var deadCorridors = DeadCorridors.Count(level.Grid);
        if (GraphMeasures.Leaks(graph) > 0) failures.Add("a slide leaves the maze");
        CheckPickups(level, visited, failures);
        var idle = IdleHazards.Count(graph);
        if (idle.Count > 0) failures.Add($"no slide meets {string.Join(", ", idle.Select(i => $"{i.Value} {i.Key}"))}");
        CheckQuestItems(mode, levelNum, level, graph, visited, failures);
        if (isNormal && levelNum == CatalogueRules.RingFloorLevel) CheckRingFloor(level, visited, failures);
        if (isNormal && allStars is not null) CheckShownOnTheWay(levelNum, graph, allStars, failures);

        // Both runs exist here, so their lengths can be compared without null checks.
        if (!isGiven && allStars is not null && toGoal is not null)
        {
            // The run for the stars also ends at the goal, so equal lengths mean the stars cost
            // nothing extra: 9 and 9 swipes fail, 9 and 10 pass.
            if (allStars.Length <= toGoal.Length)
                failures.Add($"the stars lie on the shortest way ({toGoal.Length} swipes either way)");
            if (share < CatalogueRules.LeastVisitedShare)
                failures.Add($"only {share:P0} of the floor can be visited");
            if (stuck > 0) failures.Add($"{stuck} reachable states can no longer reach the goal");
            if (deadCorridors > CatalogueRules.MostDeadCorridors)
                failures.Add($"{deadCorridors} dead-end corridors hold nothing");
            if (isNormal && levelNum <= CatalogueRules.GentleUpTo && allStars.Length > CatalogueRules.GentleMostSwipes)
                failures.Add($"an early level needs {allStars.Length} swipes for its stars");
        }

        // Counted once, because both the lessons and the report's GateStops and KnightStops use
        // the result.
        var stoppers = allStars is null ? (Gates: 0, Knights: 0) : LessonCheck.Stoppers(graph, allStars);
        return new LevelReport
        {
            Mode = mode,
            LevelNum = levelNum,
            CatalogueNum = catalogueNum,
            Rows = rows,
            Cols = cols,
            Contents = contents,
            JunctionShare = FloorMeasures.JunctionShare(level),
            RouteCover = allStars is null ? null : FloorMeasures.RouteCover(graph, allStars),
            StarDetours = toGoal is null || allStars is null ? StarDetours.None : StarDetours.Measure(graph, toGoal.Length),
            Lessons = isNormal && allStars is not null ? Lessons(levelNum, stored, allStars, stoppers) : new Dictionary<string, bool>(),
            GoalInView = allStars is not null && CameraView.GoalInView(graph, allStars),
            Decisions = allStars is null ? 0 : GraphMeasures.Decisions(graph, allStars, GraphMeasures.CanFinish(graph)),
            GateStops = stoppers.Gates,
            KnightStops = stoppers.Knights,
            GoalSwipes = toGoal?.Length,
            AllStarsRoute = allStars,
            DeadlyChoices = allStars is null ? 0 : GraphMeasures.DeadlyChoices(graph, allStars),
            VisitedShare = share,
            StuckStates = stuck,
            DeadCorridors = deadCorridors,
            Failures = failures,
        };
    }

    /// <summary>
    /// The kinds first shown in this normal level, and the stopper it teaches, each with whether the level
    /// teaches its rule: the best run needs it (and, for a stopper, rests against it).
    /// </summary>
    static Dictionary<string, bool> Lessons(int levelNum, int[,] stored, LevelRoute allStars, (int Gates, int Knights) stoppers)
    {
        // FirstMet kinds without an entry in LessonCheck.Rules are left out, so they get no
        // verdict rather than false. Each remaining kind costs a fresh solve of the stored grid
        // with its rule switched off.
        var lessons = CatalogueRules.FirstMet.Where(f => f.Level == levelNum && LessonCheck.Rules.ContainsKey(f.Kind))
            .ToDictionary(f => f.Kind, f => LessonCheck.Changes(stored, LessonCheck.Rules[f.Kind], allStars));
        // The cheap stopper count comes first: when no slide rests against a closed gate the
        // answer is false and the second solve is skipped.
        if (levelNum == CatalogueRules.GateStopperLesson)
            lessons[LessonCheck.GateStopper] = stoppers.Gates > 0 && LessonCheck.Changes(stored, SlideRule.Gates, allStars);
        if (levelNum == CatalogueRules.KnightStopperLesson)
            lessons[LessonCheck.KnightStopper] = stoppers.Knights > 0 && LessonCheck.Changes(stored, SlideRule.Knights, allStars);
        // A false entry is a finding in the report and adds nothing to Failures.
        return lessons;
    }

    /// <summary>
    /// Rules that hold whatever the catalogue's level plan says. Ring and ether cells are read from
    /// the stored grid and named by stored row, while the blades and patrol checks use the built
    /// level.
    /// </summary>
    static void CheckInvariants(string mode, int levelNum, int[,] stored, LevelContents contents, CheckedLevel level,
        List<string> failures)
    {
        if (contents.Starts != 1) failures.Add($"{contents.Starts} start cells");
        if (contents.Goals != 1) failures.Add($"{contents.Goals} goal cells");
        // the blades run from the moment the level opens: a knight waiting there for its first swipe is struck
        if (level.StartCell >= 0 && level.BesideBlades[level.StartCell]) failures.Add("the start lies beside blades");
        var stars = mode == CatalogueRules.Normal && levelNum == CatalogueRules.FourStarLevel ? 4 : 3;
        if (contents.Stars != stars) failures.Add($"{contents.Stars} stars instead of {stars}");
        if (contents.UnknownCodes.Count > 0) failures.Add($"unknown codes {string.Join(", ", contents.UnknownCodes)}");
        if (contents.Gates > CheckedLevel.MaxGates) failures.Add($"more than {CheckedLevel.MaxGates} gates");
        if (contents.Knights > CheckedLevel.MaxKnights) failures.Add($"more than {CheckedLevel.MaxKnights} knights");
        // One normal level may have floor on its ring; CheckRingFloor later demands that this
        // floor exists and stays out of reach.
        var ringFloorAllowed = mode == CatalogueRules.Normal && levelNum == CatalogueRules.RingFloorLevel;
        for (var r = 0; r < level.Rows; r++)
            for (var c = 0; c < level.Cols; c++)
            {
                var code = stored[r, c];
                var onRing = level.IsOnRing(r, c);
                if (onRing && code != Type.wall && code != Type.ether && !(ringFloorAllowed && code == Type.floor))
                    failures.Add($"stored row {r}, column {c} on the ring holds {code}");
                // Ether on the ring is accepted as it is; inside the ring it must have no walkable
                // neighbour in a swipe direction.
                if (code == Type.ether && !onRing && TouchesWalkable(stored, r, c))
                    failures.Add($"ether at stored row {r}, column {c} touches the floor");
            }
        failures.AddRange(PatrolCheck.Problems(level.Grid));
    }

    /// <summary>
    /// Compares the level with what its catalogue promises for this number. Normal levels have the
    /// detailed plan; other modes get a size range, and the quest needs below apply to both.
    /// </summary>
    static void CheckCatalogueRules(string mode, int levelNum, int catalogueNum, int rows, int cols, int[,] stored,
        LevelContents contents, List<string> failures)
    {
        if (mode == CatalogueRules.Normal)
        {
            // A listed size must match exactly, and the general range is used only for levels
            // without one.
            if (CatalogueRules.NormalSizes.TryGetValue(levelNum, out var size))
            {
                if (size != (rows, cols)) failures.Add($"size {rows} x {cols} instead of {size.Rows} x {size.Cols}");
            }
            else if (!CatalogueRules.SizeInRange(mode, rows, cols)) failures.Add($"size {rows} x {cols} out of range");
            if (CatalogueRules.TellingRows.TryGetValue(levelNum, out var telling) && !telling.Holds(contents))
                failures.Add($"does not hold {telling.Text}");
            // A kind is banned before its first level, required on it and optional afterwards.
            // With first = 5, level 4 fails if it holds one, level 5 fails if it holds none, and
            // level 6 passes either way.
            foreach (var (kind, first, count) in CatalogueRules.FirstMet)
            {
                if (levelNum < first && count(contents) > 0) failures.Add($"{kind} before level {first}");
                if (levelNum == first && count(contents) == 0) failures.Add($"{kind} are not shown here");
            }
            // Looked up by catalogueNum, unlike the rules above, which go by levelNum.
            if (GivenLevels.Normal.TryGetValue(catalogueNum, out var given) && !SameGrid(given, stored))
                failures.Add("differs from the grid given for it");
        }
        else if (!CatalogueRules.SizeInRange(mode, rows, cols)) failures.Add($"size {rows} x {cols} out of range");

        // These test presence alone; whether one run can collect the items is left to
        // CheckQuestItems, which needs the graph.
        if (CatalogueRules.NeedsGold(mode, levelNum) && contents.Gold == 0) failures.Add("no gold for its quest");
        if (CatalogueRules.NeedsSilver(mode, levelNum) && contents.Silver == 0) failures.Add("no silver for its quest");
        if (CatalogueRules.NeedsWanderers(mode, levelNum) && contents.Wanderers == 0)
            failures.Add("no wanderers for its quest");
        if (CatalogueRules.NeedsArmored(mode, levelNum) && contents.Armored == 0)
            failures.Add("no armored wanderers for its quest");
    }

    static void CheckPickups(CheckedLevel level, bool[] visited, List<string> failures)
    {
        for (var i = 0; i < visited.Length; i++)
        {
            var code = level.Code(i);
            // The whole "or" pattern belongs to "is", so the visited test applies to gold, silver
            // and stars alike.
            if (code is Type.gold or Type.silver or Type.star && !visited[i])
                failures.Add($"the {Name(code)} at built row {i / level.Cols}, column {i % level.Cols} cannot be reached");
        }
    }

    static void CheckQuestItems(string mode, int levelNum, CheckedLevel level, StateGraph graph, bool[] visited,
        List<string> failures)
    {
        // AllInOneRun returns true for an empty list, so a level without gold is reported once, by
        // CheckCatalogueRules, and not again here.
        if (CatalogueRules.NeedsGold(mode, levelNum) && !ItemCoverage.AllInOneRun(graph, CellsOf(level, Type.gold)))
            failures.Add("all gold cannot be taken in one run");
        if (CatalogueRules.NeedsSilver(mode, levelNum) && !ItemCoverage.AllInOneRun(graph, CellsOf(level, Type.silver)))
            failures.Add("all silver cannot be taken in one run");
        // Runs in every mode, whether or not a quest asks for wanderers, and reports per wanderer
        // cell.
        foreach (var cell in CellsWhere(level, c => Type.IsWanderer(c) || Type.IsArmored(c)))
            if (!PatrolTouched(level, visited, PatrolCheck.PatrolOf(level.Code(cell))))
                failures.Add($"the avatar never crosses the patrol of the wanderer at built row {cell / level.Cols}, column {cell % level.Cols}");
    }

    /// <summary>A kind met here for the first time must lie on the way of the best run, not in a corner.</summary>
    static void CheckShownOnTheWay(int levelNum, StateGraph graph, LevelRoute route, List<string> failures)
    {
        var met = RouteEncounters.Kinds(graph, route);
        // The kind names must match the strings RouteEncounters.Kinds returns. Ghasts are exempt,
        // so a level that first shows them passes without meeting one.
        foreach (var (kind, first, _) in CatalogueRules.FirstMet)
            if (first == levelNum && kind != "ghasts" && !met.Contains(kind))
                failures.Add($"the best run never meets the {kind} this level first shows");
    }

    /// <summary>
    /// Called just for the level whose ring may hold floor: at least one such cell must exist, and
    /// no slide may visit it.
    /// </summary>
    static void CheckRingFloor(CheckedLevel level, bool[] visited, List<string> failures)
    {
        var ringFloor = 0;
        for (var i = 0; i < visited.Length; i++)
            if (level.IsOnRing(i / level.Cols, i % level.Cols) && level.Code(i) == Type.floor)
            {
                ringFloor++;
                if (visited[i]) failures.Add($"ring floor at built row {i / level.Cols}, column {i % level.Cols} is reached");
            }
        if (ringFloor == 0) failures.Add("no floor cells on its ring");
    }

    /// <summary>Whether some safe swipe passes a cell of the patrol's lines, so its wanderer can be met.</summary>
    static bool PatrolTouched(CheckedLevel level, bool[] visited, int patrol)
    {
        // Collects the cells whose code belongs to this patrol, then tries them in pairs. A cell
        // paired with itself covers the case of a single point.
        var points = CellsWhere(level, c => PatrolCheck.PatrolOf(c) == patrol);
        foreach (var a in points)
            foreach (var b in points)
            {
                int ar = a / level.Cols, ac = a % level.Cols, br = b / level.Cols, bc = b % level.Cols;
                // Points that share neither row nor column have no straight line between them. For
                // (2,3) and (2,7) the loops below scan row 2, columns 3 to 7; Min and Max make the
                // order of the pair irrelevant.
                if (ar != br && ac != bc) continue;
                for (int r = Math.Min(ar, br); r <= Math.Max(ar, br); r++)
                    for (int c = Math.Min(ac, bc); c <= Math.Max(ac, bc); c++)
                        if (visited[r * level.Cols + c]) return true;
            }
        return false;
    }

    /// <summary>
    /// With skipRing the ring cells count neither as walkable nor as seen; otherwise floor that
    /// must stay unreachable would pull the share down. 45 seen of 60 walkable gives 0.75, and no
    /// walkable cells gives 0 instead of a division by zero.
    /// </summary>
    static double VisitedShare(CheckedLevel level, bool[] visited, bool skipRing)
    {
        int walkable = 0, seen = 0;
        for (var i = 0; i < visited.Length; i++)
        {
            if (!CheckedLevel.IsWalkable(level.Code(i))) continue;
            if (skipRing && level.IsOnRing(i / level.Cols, i % level.Cols)) continue;
            walkable++;
            if (visited[i]) seen++;
        }
        return walkable == 0 ? 0 : (double)seen / walkable;
    }

    static bool TouchesWalkable(int[,] grid, int r, int c)
    {
        for (var d = 0; d < SlideRules.Directions; d++)
        {
            int nr = r + SlideRules.StepZ[d], nc = c + SlideRules.StepX[d];
            // The bounds come first because cells on the edge have neighbours outside the grid.
            if (nr >= 0 && nc >= 0 && nr < grid.GetLength(0) && nc < grid.GetLength(1) && CheckedLevel.IsWalkable(grid[nr, nc]))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Cast flattens the grids row by row, so the dimensions must be compared too: a 2 x 6 and a 3
    /// x 4 grid could hold the same sequence.
    /// </summary>
    static bool SameGrid(int[,] a, int[,] b) =>
        a.GetLength(0) == b.GetLength(0) && a.GetLength(1) == b.GetLength(1) && a.Cast<int>().SequenceEqual(b.Cast<int>());

    static List<int> CellsOf(CheckedLevel level, int code) => CellsWhere(level, c => c == code);

    /// <summary>
    /// Gives cell indexes in ascending order, in the same row * Cols + column form as the visited
    /// array and the recorded paths.
    /// </summary>
    static List<int> CellsWhere(CheckedLevel level, Func<int, bool> test) =>
        Enumerable.Range(0, level.Rows * level.Cols).Where(i => test(level.Code(i))).ToList();

    /// <summary>
    /// Callers pass gold, silver or star, so the default arm stands for star.
    /// </summary>
    static string Name(int code) => code switch { Type.gold => "gold", Type.silver => "silver", _ => "star" };
}
