/*
 * Prices a draft by exploring its state graph, finding a shortest way to the goal and one with the
 * stars, and adding a penalty for each aim of the recipe that is missed. Drafts without a route to
 * the goal, or short of stars, return early with a large base price. Evaluate also writes to the
 * draft: Visited and Stops once the graph is explored, and Idle only after both routes are found.
 * Placement reads these three to choose its next spots. Solver cells are numbered from the bottom
 * row, while the draft stores the top row first, so results are flipped on the way back.
 */
using DungeonDrift;
using Type = DungeonDrift.Type;

namespace LevelGenerator;

/// <summary>Plays a draft through the checker's solver and prices how far it is from the recipe's aims.</summary>
public static class Scorer
{
    /// <summary>
    /// Base prices for drafts that cannot be finished or lack stars, set far above the single
    /// penalties further down so that playability weighs first.
    /// </summary>
    const double Unsolved = 1e6, StarsMissing = 1e5;
    const double CoverAimed = 0.55, JunctionsAimed = 0.35, DecisionsAimed = 0.6;
    const int GoalInViewUpTo = 20;

    static bool WantsGoalInView(Recipe recipe) =>
        recipe.Mode == CatalogueRules.Normal && CatalogueFiles.LevelNumOf(recipe.Mode, recipe.Catalogue) <= GoalInViewUpTo;

    public static Evaluation Evaluate(Draft draft, Recipe recipe)
    {
        var level = new CheckedLevel(draft.Cells);
        if (level.StartCell < 0 || level.GoalCell < 0) return new Evaluation { Cost = Unsolved * 2 };
        var teaches = Teaches(recipe);
        var graph = StateGraph.Explore(level, recordPaths: true);
        var visited = GraphMeasures.VisitedCells(graph);
        // A new array each time, because Draft.Copy shares Visited by reference and refilling the
        // old one would change other copies too.
        draft.Visited = new bool[draft.Rows, draft.Cols];
        for (var i = 0; i < visited.Length; i++) draft.Visited[level.Rows - 1 - i / level.Cols, i % level.Cols] = visited[i];
        draft.Stops = Stops(draft, level, graph);
        var toGoal = RouteFinder.Find(graph, 0);
        // Even an unsolvable draft gets a slope to descend: 100 less for each cell the slides come
        // nearer to the goal, and 60 less for each shield struck.
        if (toGoal is null)
            return new Evaluation { Cost = Unsolved + 100 * NearestVisited(level, visited, level.GoalCell) - 60 * ShieldsStruck(level, graph) };
        LevelRoute? all = null;
        var stars = level.StarsNeeded;
        // Tries all stars first, then fewer. The decrement also runs after a success, so stars + 1
        // is the number found: with three needed and a route for two, stars ends at 1 and the
        // price is 100000 * (3 - 1 - 1) + 1000 = 101000.
        for (; stars > 0 && all is null; stars--) all = RouteFinder.Find(graph, stars);
        if (all is null || stars + 1 < level.StarsNeeded)
            return new Evaluation { Cost = StarsMissing * (level.StarsNeeded - stars - 1) + 1000, GoalSwipes = toGoal.Length };

        var share = Share(level, visited);
        var stuck = GraphMeasures.StuckStates(graph);
        var dead = DeadCorridors.Count(level.Grid);
        var deadly = GraphMeasures.DeadlyChoices(graph, all);
        var idleCells = IdleHazards(level, graph, visited, all);
        var idle = idleCells.Count;
        draft.Idle = idleCells.Select(i => (level.Rows - 1 - i / level.Cols, i % level.Cols)).ToList();
        var detours = StarDetours.Measure(graph, toGoal.Length);
        var junctions = FloorMeasures.JunctionShare(level);
        var cover = FloorMeasures.RouteCover(graph, all);
        var cost = 0.0;
        cost += 60 * Outside(all.Length, recipe.SwipesLow, recipe.SwipesHigh);
        // Each star should cost at least two extra swipes: extras of 0, 1 and 3 are priced 400 +
        // 200 + 0.
        cost += 200 * detours.Extra.Sum(e => Math.Max(0, 2 - e)) + 200 * detours.SharedPairs;
        cost += Stoppers(recipe, draft.Cells, graph, all);
        var decisions = GraphMeasures.Decisions(graph, all, GraphMeasures.CanFinish(graph));
        // The aim is rounded up: a route of 11 swipes wants 7 decisions, so one with 4 pays 45.
        cost += 15 * Math.Max(0, Math.Ceiling(DecisionsAimed * all.Length) - decisions);
        if (detours.Extra.Count == 0) cost += 400;
        cost += 50 * Math.Max(0, recipe.SwipesLow / 2 - toGoal.Length);
        // The heavy price stops growing at 50 stuck states, but the single point for each one
        // still rewards removing some: 60 stuck cost 15060.
        cost += 300 * Math.Min(stuck, 50) + stuck;
        cost += 4000 * Math.Max(0, 0.85 - share);
        cost += 1500 * Math.Max(0, CoverAimed - cover);
        cost += 1500 * Math.Max(0, junctions - JunctionsAimed);
        if (WantsGoalInView(recipe) && !CameraView.GoalInView(graph, all)) cost += 150;
        if (teaches.Count > 0)
        {
            var met = RouteEncounters.Kinds(graph, all);
            // A kind to be taught can be charged twice: once if the route does not meet it, and
            // once if it has a lesson rule for which LessonCheck.Changes returns false.
            cost += 400 * teaches.Count(kind => !met.Contains(kind));
            cost += 400 * teaches.Count(kind => LessonCheck.Rules.TryGetValue(kind, out var rule) && !LessonCheck.Changes(draft.Cells, rule, all));
        }
        cost += 40 * dead;
        cost += 300 * idle;
        cost += 2000 * GraphMeasures.Leaks(graph);
        cost += 5 * Math.Max(0, all.TimedCells - 6);
        cost += 500 * PatrolCheck.Problems(level.Grid).Count();
        return new Evaluation
        {
            Cost = cost,
            GoalSwipes = toGoal.Length,
            AllStarsSwipes = all.Length,
            Route = all.Text,
            Deadly = deadly,
            Timed = all.TimedCells,
            Share = share,
            Stuck = stuck,
            DeadCorridors = dead,
            IdleHazards = idle,
            Junctions = junctions,
            Cover = cover,
            Detours = detours.Text,
            Decisions = decisions,
        };
    }

    /// <summary>The kinds this level shows first, which its best run must meet.</summary>
    static List<string> Teaches(Recipe recipe) => recipe.Mode != CatalogueRules.Normal
        ? []
        : CatalogueRules.FirstMet.Where(f => f.Level == CatalogueFiles.LevelNumOf(recipe.Mode, recipe.Catalogue) && f.Kind != "ghasts")
            .Select(f => f.Kind).ToList();

    /// <summary>Prices the use of gates and knights as stoppers: none before their lessons, and the lessons need them.</summary>
    static double Stoppers(Recipe recipe, int[,] cells, StateGraph graph, LevelRoute all)
    {
        // Before the lesson level each stop costs 300; at that level 300 is charged for having no
        // stop and another 300 if LessonCheck.Changes is false; afterwards stops are free. Gates
        // and knights are priced separately and summed.
        if (recipe.Mode != CatalogueRules.Normal) return 0;
        var level = CatalogueFiles.LevelNumOf(recipe.Mode, recipe.Catalogue);
        var (gates, knights) = LessonCheck.Stoppers(graph, all);
        double Lesson(int stops, int at, SlideRule rule) =>
            level < at ? 300 * stops
            : level == at ? (stops == 0 ? 300 : 0) + (LessonCheck.Changes(cells, rule, all) ? 0 : 300)
            : 0;
        return Lesson(gates, CatalogueRules.GateStopperLesson, SlideRule.Gates)
            + Lesson(knights, CatalogueRules.KnightStopperLesson, SlideRule.Knights);
    }

    static int Outside(int value, int low, int high) => value < low ? low - value : value > high ? value - high : 0;

    static List<(int Row, int Col)> Stops(Draft d, CheckedLevel level, StateGraph graph)
    {
        var stops = new HashSet<(int, int)>();
        for (var edge = 0; edge < graph.StateCount * SlideRules.Directions; edge++)
        {
            if (graph.Kind(edge) != SlideKind.Rest) continue;
            var end = SlideState.Cell(graph.End(edge));
            var dir = edge % SlideRules.Directions;
            // The cell one step beyond the resting place, in the direction of the slide. StepZ
            // counts upward in solver rows, so it is added before the flip to a stored row.
            int r = level.Rows - 1 - (end / level.Cols + SlideRules.StepZ[dir]), c = end % level.Cols + SlideRules.StepX[dir];
            if (d.IsInside(r, c) && d.Free[r, c] && d.Cells[r, c] == Type.wall) stops.Add((r, c));
        }
        // Placement picks from this list by random index, so a fixed order keeps the same seed
        // giving the same level.
        return stops.OrderBy(p => p.Item1).ThenBy(p => p.Item2).ToList();
    }

    /// <summary>The most shields struck on each knight in any reachable state, summed: progress towards a gate keeper.</summary>
    static int ShieldsStruck(CheckedLevel level, StateGraph graph) =>
        Enumerable.Range(0, level.KnightCount).Sum(k => Enumerable.Range(0, graph.StateCount)
            .Max(s => System.Numerics.BitOperations.PopCount((uint)SlideState.Shields(SlideState.KnightMarks(graph.State(s)), k))));

    static double Share(CheckedLevel level, bool[] visited)
    {
        int walkable = 0, seen = 0;
        for (var i = 0; i < visited.Length; i++)
        {
            if (!CheckedLevel.IsWalkable(level.Code(i))) continue;
            walkable++;
            if (visited[i]) seen++;
        }
        return walkable == 0 ? 0 : (double)seen / walkable;
    }

    static int NearestVisited(CheckedLevel level, bool[] visited, int cell)
    {
        // Larger than any distance on the grid, which is at most Rows + Cols - 2, so the first
        // visited cell always replaces it.
        var best = level.Rows + level.Cols;
        for (var i = 0; i < visited.Length; i++)
            if (visited[i])
                best = Math.Min(best, Math.Abs(i / level.Cols - cell / level.Cols) + Math.Abs(i % level.Cols - cell % level.Cols));
        return best;
    }

    /// <summary>
    /// Hazards and foes that take no part in play: pits no slide dies in, spikes and blades no slide meets,
    /// gates and knights the best run never uses, wanderers whose line nobody crosses, ghasts too near the start.
    /// </summary>
    static List<int> IdleHazards(CheckedLevel level, StateGraph graph, bool[] visited, LevelRoute route)
    {
        var met = graph.EnteredCells;
        var idle = new List<int>();
        // The state after the last slide of the route holds the gates used and shields struck by
        // then, which the gate and knight cases read.
        var final = graph.End(route.Edges[^1]);
        for (var i = 0; i < met.Length; i++)
        {
            var code = level.Code(i);
            switch (code)
            {
                // Pits are judged as a pool, so one that no slide enters is not idle merely for
                // that.
                case Type.pit when !DungeonDrift.IdleHazards.PoolMet(level, met, i): idle.Add(i); break;
                case Type.spikes when !met[i]: idle.Add(i); break;
                // Blades sit in walls, so what counts is whether a slide enters a cell beside
                // them.
                case Type.blades when !DungeonDrift.IdleHazards.Beside(level, i).Any(n => met[n]): idle.Add(i); break;
                case Type.gate when (SlideState.Gates(final) >> level.GateAt[i] & 1) == 0: idle.Add(i); break;
                case Type.knight when SlideState.Shields(SlideState.KnightMarks(final), level.KnightAt[i]) == 0: idle.Add(i); break;
                case Type.ghast when Distance(level, i, level.StartCell) < 6: idle.Add(i); break;
                case var w when (Type.IsWanderer(w) || Type.IsArmored(w)) && !visited[i]: idle.Add(i); break;
            }
        }
        return idle;
    }

    /// <summary>
    /// Steps along rows plus steps along columns, ignoring walls: a ghast two rows and three
    /// columns from the start is at 5, and so counts as idle.
    /// </summary>
    static int Distance(CheckedLevel level, int a, int b) =>
        Math.Abs(a / level.Cols - b / level.Cols) + Math.Abs(a % level.Cols - b % level.Cols);
}
