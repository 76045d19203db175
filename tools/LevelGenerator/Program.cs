/*
 * Runs the generator and checker from the command line: the first argument picks a command, and a
 * local function does the work and gives the exit code. Making a level goes from recipe through
 * Generator.Make to LevelChecker.Check, then to the catalogue file, and afterwards each level is
 * read back and drawn. Show and check return 1 when a check fails, whereas make and try print the
 * failures and return 0; a missing or unknown command gives 2.
 */
using DungeonDrift;
using LevelGenerator;

// dotnet run --project tools/LevelGenerator -- <command>
//   make normal|hard <catalogue ...> | make all   [--seed N] [--tries K]   make levels from their recipes
//   show normal|hard <catalogue>                 draw a catalogue file and what the checker says of it
//   try <layout file> <level number>             check a hand-drawn layout (',' cells slides pass, '@' rests)
//   trace normal|hard <catalogue>                follow the search of one recipe
//   check                                        the checker's table over both catalogues
if (args.Length == 0)
{
    Console.Error.WriteLine("usage: make normal|hard|all [catalogue ...] [--seed N] [--tries K] | show normal|hard catalogue | try file level | trace normal|hard catalogue | check");
    return 2;
}
switch (args[0])
{
    case "make": return Make(args[1..]);
    case "show": return Show(args[1] == "hard" ? "MODE_HARD" : "MODE_NORMAL", int.Parse(args[2]));
    case "check": return Check();
    case "try": return Try(args[1], int.Parse(args[2]));
    case "trace":
        var traced = Catalogue.Find(args[1] == "hard" ? "MODE_HARD" : "MODE_NORMAL", int.Parse(args[2]))!;
        // Seeded from the recipe as Generator.Make does, so the search starts from the same random
        // sequence; only the search runs here, so there is no finish and no catalogue file is
        // written.
        Search.Run(traced, new Random(traced.Seed), Console.WriteLine);
        return 0;
    default:
        Console.Error.WriteLine($"unknown command {args[0]}");
        return 2;
}

static int Make(string[] args)
{
    var seed = Array.IndexOf(args, "--seed") is var s and >= 0 ? int.Parse(args[s + 1]) : (int?)null;
    var tries = Array.IndexOf(args, "--tries") is var t and >= 0 ? int.Parse(args[t + 1]) : 1;
    // Drops each option and the argument right after it, so "normal 3 5 --seed 9" leaves normal, 3
    // and 5. A new option without a value would therefore swallow the argument that follows it.
    var rest = args.Where((a, i) => !a.StartsWith("--") && (i == 0 || !args[i - 1].StartsWith("--"))).ToArray();
    var recipes = rest[0] == "all"
        ? Catalogue.All
        : rest[1..].Select(n => Catalogue.Find(rest[0] == "hard" ? "MODE_HARD" : "MODE_NORMAL", int.Parse(n))
            ?? throw new ArgumentException($"no recipe for {rest[0]} {n}")).ToList();
    // Concurrent because the loop below writes from several threads; each attempt replaces the
    // entry of its recipe, which is keyed by the unchanged recipe and not by the reseeded copy.
    var results = new System.Collections.Concurrent.ConcurrentDictionary<Recipe, string>();
    Parallel.ForEach(recipes, new ParallelOptions { MaxDegreeOfParallelism = 8 }, recipe =>
    {
        // With --tries, later seeds are tried too and the passing one of least cost is kept; it goes in the recipe.
        double? bestCost = null;
        for (var attempt = 0; attempt < tries; attempt++)
        {
            // The --seed value replaces the seed of the recipe, and attempts count up from it:
            // seed 40 with three tries uses 40, 41 and 42. Each attempt gets its own Random inside
            // Generator.Make, so threads share no random state.
            var used = recipe with { Seed = (seed ?? recipe.Seed) + attempt };
            var watch = System.Diagnostics.Stopwatch.StartNew();
            var made = Generator.Make(used);
            var report = LevelChecker.Check(used.Mode, CatalogueFiles.LevelNumOf(used.Mode, used.Catalogue), used.Catalogue, made.Grid);
            results[recipe] = $"{used.Mode} catalogue {used.Catalogue} seed {used.Seed}: {made.Evaluation} ({watch.ElapsedMilliseconds} ms){(report.Passed ? "" : " FAILS " + string.Join("; ", report.Failures))}";
            Console.WriteLine(results[recipe]);
            var better = report.Passed && (bestCost is null || made.Evaluation.Cost < bestCost);
            if (better) bestCost = made.Evaluation.Cost;
            if (better && tries > 1) Console.WriteLine($"{used.Mode} catalogue {used.Catalogue}: kept seed {used.Seed}");
            // The first attempt is written whatever the check says: either it failed, or it passed
            // while no best cost was set. Later attempts replace the file only when they pass and
            // cost less than the best so far, so a failing one never overwrites a passing one.
            if ((attempt == 0 && !report.Passed) || better) CatalogueFiles.Write(used.Mode, used.Catalogue, made.Grid);
            // No later seed could be kept after this, since a cost must be strictly lower to count
            // as better.
            if (report.Passed && made.Evaluation.Cost == 0) break;
        }
    });
    // Drawn after the parallel loop has ended, so the multi-line drawings of different levels do
    // not mix.
    foreach (var recipe in recipes) Show(recipe.Mode, recipe.Catalogue);
    return 0;
}

static int Show(string mode, int catalogue)
{
    var grid = CatalogueFiles.Read(mode, catalogue) ?? GivenLevels.Normal[catalogue];
    var level = CatalogueFiles.LevelNumOf(mode, catalogue);
    var report = LevelChecker.Check(mode, level, catalogue, grid);
    Console.WriteLine($"== {mode} level {level} (catalogue {catalogue}) {report.Rows} x {report.Cols}");
    Console.Write(Ascii.Draw(grid));
    Console.WriteLine($"goal {report.GoalSwipes} stars {report.AllStarsSwipes} {report.AllStarsRoute?.Text} timed {report.AllStarsRoute?.TimedCells} deadly {report.DeadlyChoices} share {report.VisitedShare:F2} dead {report.DeadCorridors} difficulty {report.Difficulty}");
    Console.WriteLine($"hazards {report.Contents.HazardsText}; foes {report.Contents.FoesText}; gold {report.Contents.Gold} silver {report.Contents.Silver}");
    Console.WriteLine($"junctions {report.JunctionShare:P0} cover {report.RouteCover:P0} detours {report.StarDetours.Text} shared {report.StarDetours.SharedPairs} view {report.GoalInView} lessons {string.Join(",", report.Lessons.Select(l => $"{l.Key}={l.Value}"))} gate stops {report.GateStops} knight stops {report.KnightStops}");
    foreach (var failure in report.Failures) Console.WriteLine("  FAIL " + failure);
    return report.Passed ? 0 : 1;
}

static int Try(string file, int level)
{
    var drawn = Template.Read(File.ReadAllLines(file));
    // The level number selects the catalogue number through the normal order, so a hand-drawn
    // layout is checked against normal mode whatever it is meant for.
    var report = LevelChecker.Check("MODE_NORMAL", level, CatalogueFiles.NormalOrder[level], drawn.Cells);
    var checkedLevel = new CheckedLevel(drawn.Cells);
    var graph = StateGraph.Explore(checkedLevel, recordPaths: true);
    var seen = GraphMeasures.VisitedCells(graph);
    // Cells the avatar stands on in some reachable state, as opposed to those a slide merely
    // crosses.
    var rests = Enumerable.Range(0, graph.StateCount).Select(s => SlideState.Cell(graph.State(s))).ToHashSet();
    var lines = Ascii.Draw(drawn.Cells).Split('\n');
    for (var r = 0; r < drawn.Rows; r++)
    {
        var line = lines[r].ToCharArray();
        for (var c = 0; c < drawn.Cols; c++)
        {
            // The solver counts rows from the bottom and the drawing from the top: with 10 rows
            // and 8 columns, drawn row 7, column 1 is cell 2 * 8 + 1 = 17.
            var cell = (drawn.Rows - 1 - r) * drawn.Cols + c;
            // Each cell takes two characters in the drawing, hence 2 * c. Only plain floor dots
            // are replaced, so that things standing on visited cells stay readable.
            if (line[2 * c] == '.' && seen[cell]) line[2 * c] = rests.Contains(cell) ? '@' : ',';
        }
        Console.WriteLine(new string(line));
    }
    Console.WriteLine($"goal {report.GoalSwipes} stars {report.AllStarsSwipes} {report.AllStarsRoute?.Text} timed {report.AllStarsRoute?.TimedCells} deadly {report.DeadlyChoices} share {report.VisitedShare:F2} stuck {report.StuckStates} dead {report.DeadCorridors} difficulty {report.Difficulty}");
    Console.WriteLine($"hazards {report.Contents.HazardsText}; foes {report.Contents.FoesText}");
    foreach (var failure in report.Failures) Console.WriteLine("  FAIL " + failure);
    return 0;
}

static int Check()
{
    var report = CatalogueCheck.Run(CatalogueFiles.Load());
    LevelReportTable.Write(Console.Out, report);
    return report.Passed ? 0 : 1;
}
