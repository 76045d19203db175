using DungeonDrift;
using Type = DungeonDrift.Type;

namespace LevelGenerator;

/// <summary>
/// Turns a searched draft into a catalogue grid: floor no slide reaches becomes wall (which changes no slide),
/// coins go along slides, and walls that touch nothing become the dark outside.
/// </summary>
public static class Finisher
{
    public static int[,] Finish(Draft draft, Recipe recipe, Random random)
    {
        var d = draft.Copy();
        var level = new CheckedLevel(d.Cells);
        var graph = StateGraph.Explore(level, recordPaths: true);
        var visited = graph.EnteredCells;
        var patrolled = PatrolLines(d);
        foreach (var (r, c) in d.All())
            if (d.Cells[r, c] == Type.floor && !visited[Cell(level, r, c)] && !patrolled.Contains((r, c)) && !OpenGround(d, visited, level, r, c))
                d.Cells[r, c] = Type.wall;
        LayCoins(d, recipe, random);
        Darken(d);
        if (recipe.RingFloor > 0) LayRingFloor(d, recipe.RingFloor, random);
        return d.Cells;
    }

    /// <summary>
    /// A floor cell no slide reaches that still belongs to open ground (beside floor that slides cross): it stays
    /// floor, so halls keep their shape; closed pockets and stubs become wall.
    /// </summary>
    static bool OpenGround(Draft d, bool[] met, CheckedLevel level, int r, int c) =>
        Enumerable.Range(0, SlideRules.Directions).Count(i =>
        {
            int nr = r - SlideRules.StepZ[i], nc = c + SlideRules.StepX[i];
            return nr >= 0 && nc >= 0 && nr < d.Rows && nc < d.Cols && met[Cell(level, nr, nc)];
        }) >= 2;

    /// <summary>Cells between a wanderer and its waypoints, which it walks whether or not the avatar does.</summary>
    public static HashSet<(int, int)> PatrolLines(Draft d)
    {
        var lines = new HashSet<(int, int)>();
        var points = d.Where(c => PatrolCheck.PatrolOf(c) >= 0).ToList();
        foreach (var a in points)
            foreach (var b in points)
            {
                if (PatrolCheck.PatrolOf(d.Cells[a.Row, a.Col]) != PatrolCheck.PatrolOf(d.Cells[b.Row, b.Col])) continue;
                if (a.Row != b.Row && a.Col != b.Col) continue;
                for (var r = Math.Min(a.Row, b.Row); r <= Math.Max(a.Row, b.Row); r++)
                    for (var c = Math.Min(a.Col, b.Col); c <= Math.Max(a.Col, b.Col); c++) lines.Add((r, c));
            }
        return lines;
    }

    static void LayCoins(Draft d, Recipe recipe, Random random)
    {
        var plain = (int[,])d.Cells.Clone();
        for (var attempt = 0; attempt < 40; attempt++)
        {
            var cells = (int[,])plain.Clone();
            var level = new CheckedLevel(cells);
            var graph = StateGraph.Explore(level, recordPaths: true);
            var finish = GraphMeasures.CanFinish(graph);
            var edges = Enumerable.Range(0, graph.StateCount * SlideRules.Directions)
                .Where(e => graph.Kind(e) == SlideKind.Rest && finish[e / SlideRules.Directions] && finish[graph.Target(e)])
                .OrderBy(_ => random.Next()).ToList();
            var silver = 0;
            foreach (var edge in edges)
            {
                if (silver >= recipe.Silver) break;
                foreach (var cell in graph.Path(edge))
                    if (silver < recipe.Silver && level.Code(cell) == Type.floor && Set(cells, level, cell, Type.silver)) silver++;
            }
            var ends = edges.Select(e => SlideState.Cell(graph.End(e))).Distinct().OrderBy(_ => random.Next()).ToList();
            var gold = 0;
            foreach (var cell in ends)
            {
                if (gold >= recipe.Gold) break;
                if (Stored(cells, level, cell) == Type.floor && Set(cells, level, cell, Type.gold)) gold++;
            }
            var check = StateGraph.Explore(new CheckedLevel(cells), recordPaths: true);
            var checkedLevel = check.Level;
            if (recipe.GoldQuest && !ItemCoverage.AllInOneRun(check, Cells(checkedLevel, Type.gold))) continue;
            if (recipe.SilverQuest && !ItemCoverage.AllInOneRun(check, Cells(checkedLevel, Type.silver))) continue;
            Array.Copy(cells, d.Cells, cells.Length);
            return;
        }
        throw new InvalidOperationException($"no coin layout lets one run take them all in catalogue {recipe.Catalogue}");
    }

    static List<int> Cells(CheckedLevel level, int code) =>
        Enumerable.Range(0, level.Rows * level.Cols).Where(i => level.Code(i) == code).ToList();

    /// <summary>Walls with nothing but walls and the outside around them (diagonals too) become ether.</summary>
    static void Darken(Draft d)
    {
        var dark = d.All().Where(p => d.Cells[p.Row, p.Col] == Type.wall && !TouchesContent(d, p.Row, p.Col)).ToList();
        foreach (var (r, c) in dark) d.Cells[r, c] = Type.ether;
    }

    static bool TouchesContent(Draft d, int r, int c)
    {
        for (var dr = -1; dr <= 1; dr++)
            for (var dc = -1; dc <= 1; dc++)
            {
                var code = d.Code(r + dr, c + dc);
                if (code != Type.wall && code != Type.ether) return true;
            }
        return false;
    }

    /// <summary>A few floor cells in the first column, which no slide ever enters, each walled in on the ring.</summary>
    static void LayRingFloor(Draft d, int count, Random random)
    {
        var spots = Enumerable.Range(2, d.Rows - 4).Where(r => d.Cells[r, 1] == Type.wall || d.Cells[r, 1] == Type.ether)
            .OrderBy(_ => random.Next()).Take(count).ToList();
        foreach (var r in spots)
        {
            d.Cells[r, 0] = Type.floor;
            foreach (var (nr, nc) in new[] { (r - 1, 0), (r + 1, 0), (r, 1) })
                if (d.Cells[nr, nc] == Type.ether) d.Cells[nr, nc] = Type.wall;
        }
    }

    static int Cell(CheckedLevel level, int storedRow, int col) => (level.Rows - 1 - storedRow) * level.Cols + col;

    static int Stored(int[,] cells, CheckedLevel level, int cell) => cells[level.Rows - 1 - cell / level.Cols, cell % level.Cols];

    static bool Set(int[,] cells, CheckedLevel level, int cell, int code)
    {
        cells[level.Rows - 1 - cell / level.Cols, cell % level.Cols] = code;
        return true;
    }
}
