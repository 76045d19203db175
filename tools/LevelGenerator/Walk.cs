using DungeonDrift;
using Type = DungeonDrift.Type;

namespace LevelGenerator;

/// <summary>
/// Carves a run of slides into a draft before the search starts: each slide's cells become fixed floor and the
/// cell where it stops a fixed wall, so that whatever the search does to the other cells, this run still works
/// and the level's whole inside is in play. The run heads for one untouched cell after another, planning its
/// slides (and the stops they need) to get there.
/// </summary>
public static class Walk
{
    enum Mark : byte { Open, Floor, Wall }

    readonly record struct Slide(int Dir, int Length);

    /// <summary>Carves the walk; returns its last cell (stored row and column), where the goal may go.</summary>
    public static (int Row, int Col) Carve(Draft d, Random random, int slides, int longest, (int Row, int Col) start)
    {
        var marks = new Mark[d.Rows, d.Cols];
        foreach (var (r, c) in d.All())
            marks[r, c] = d.IsInside(r, c) && d.Free[r, c] ? Mark.Open
                : d.IsInside(r, c) && d.Cells[r, c] != Type.wall ? Mark.Floor : Mark.Wall;
        var at = start;
        marks[at.Row, at.Col] = Mark.Floor;
        var made = 0;
        for (var tries = 0; made < slides && tries < slides * 3; tries++)
        {
            var target = NewTarget(d, marks, random);
            if (target is null) break;
            foreach (var slide in Plan(d, marks, random, at, target.Value, longest))
            {
                if (made >= slides || !Fits(d, marks, at, slide)) break;
                at = Apply(d, marks, at, slide);
                made++;
            }
        }
        foreach (var (r, c) in d.All())
        {
            if (!d.IsInside(r, c) || !d.Free[r, c] || marks[r, c] == Mark.Open) continue;
            d.Free[r, c] = false;
            d.Cells[r, c] = marks[r, c] == Mark.Floor ? Type.floor : Type.wall;
        }
        return at;
    }

    /// <summary>
    /// The fewest slides from <paramref name="from"/> to the cell nearest the target that slides can reach, each
    /// slide free to stop on any cell whose next cell can still become a wall.
    /// </summary>
    static List<Slide> Plan(Draft d, Mark[,] marks, Random random, (int Row, int Col) from, (int Row, int Col) target, int longest)
    {
        var via = new Dictionary<(int, int), ((int, int) From, Slide Slide)>();
        var queue = new Queue<(int Row, int Col)>();
        queue.Enqueue(from);
        via[from] = (from, new Slide(-1, 0));
        var best = from;
        var bestDistance = Distance(from, target);
        var order = Enumerable.Range(0, SlideRules.Directions).OrderBy(_ => random.Next()).ToArray();
        while (queue.TryDequeue(out var p))
            foreach (var dir in order)
                for (var length = 1; length <= longest; length++)
                {
                    var slide = new Slide(dir, length);
                    var (r, c) = Step(p, dir, length);
                    if (!d.IsInside(r, c) || marks[r, c] == Mark.Wall) break;
                    if (!Fits(d, marks, p, slide) || via.ContainsKey((r, c))) continue;
                    via[(r, c)] = (p, slide);
                    queue.Enqueue((r, c));
                    var distance = Distance((r, c), target) + (length == 1 ? 1 : 0);
                    if (distance < bestDistance) (best, bestDistance) = ((r, c), distance);
                }
        var plan = new List<Slide>();
        for (var at = best; at != from; at = via[at].From) plan.Add(via[at].Slide);
        plan.Reverse();
        return plan;
    }

    static bool Fits(Draft d, Mark[,] marks, (int Row, int Col) from, Slide slide)
    {
        for (var i = 1; i <= slide.Length; i++)
        {
            var (r, c) = Step(from, slide.Dir, i);
            if (!d.IsInside(r, c) || marks[r, c] == Mark.Wall) return false;
        }
        var (sr, sc) = Step(from, slide.Dir, slide.Length + 1);
        return !d.IsInside(sr, sc) || marks[sr, sc] != Mark.Floor;
    }

    static (int Row, int Col) Apply(Draft d, Mark[,] marks, (int Row, int Col) from, Slide slide)
    {
        for (var i = 1; i <= slide.Length; i++)
        {
            var (r, c) = Step(from, slide.Dir, i);
            marks[r, c] = Mark.Floor;
        }
        var (sr, sc) = Step(from, slide.Dir, slide.Length + 1);
        if (d.IsInside(sr, sc)) marks[sr, sc] = Mark.Wall;
        return Step(from, slide.Dir, slide.Length);
    }

    static (int Row, int Col) Step((int Row, int Col) p, int dir, int length) =>
        (p.Row - SlideRules.StepZ[dir] * length, p.Col + SlideRules.StepX[dir] * length);

    static int Distance((int Row, int Col) a, (int Row, int Col) b) => Math.Abs(a.Row - b.Row) + Math.Abs(a.Col - b.Col);

    /// <summary>An untouched cell, the farther from the carved floor the likelier.</summary>
    static (int Row, int Col)? NewTarget(Draft d, Mark[,] marks, Random random)
    {
        var open = d.All().Where(p => marks[p.Row, p.Col] == Mark.Open).ToList();
        if (open.Count == 0) return null;
        var floor = d.All().Where(p => marks[p.Row, p.Col] == Mark.Floor).ToList();
        return Enumerable.Range(0, 6).Select(_ => open[random.Next(open.Count)])
            .MaxBy(p => floor.Min(f => Distance(f, p)));
    }
}
