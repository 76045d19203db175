using DungeonDrift;
using Type = DungeonDrift.Type;

namespace LevelGenerator;

/// <summary>Lays out the first walls of a draft in its style.</summary>
public static class Shapes
{
    public static Draft Lay(Recipe recipe, Random random)
    {
        var draft = recipe.Layout is not null
            ? Template.Read(recipe.Layout, random, blocks: 0)
            : Outline(recipe, random);
        var maze = recipe.Style == Style.Maze && recipe.Layout is null;
        draft.Symmetry = recipe.Symmetry;
        var pinnedStart = draft.Where(c => c == Type.start).Cast<(int Row, int Col)?>().FirstOrDefault();
        var start = pinnedStart ?? (maze ? RandomNode(draft, random) : RandomFree(draft, random));
        if (recipe.WalkSlides > 0)
        {
            var end = Walk.Carve(draft, random, recipe.WalkSlides, recipe.LongestSlide, start);

            if (!draft.Where(c => c == Type.goal).Any() && end != start) draft.Cells[end.Row, end.Col] = Type.goal;
        }
        draft.Cells[start.Row, start.Col] = Type.start;
        draft.Pinned[start.Row, start.Col] = true;
        foreach (var (r, c) in draft.All())
            if (!maze && draft.Free[r, c] && random.NextDouble() < recipe.Blocks)
            {
                var (tr, tc) = draft.Twin(r, c);
                if (draft.Free[tr, tc]) draft.Cells[r, c] = draft.Cells[tr, tc] = Type.wall;
            }
        return draft;
    }

    static (int Row, int Col) RandomNode(Draft d, Random random)
    {
        var nodes = d.All().Where(p => d.IsInside(p.Row, p.Col) && !d.Free[p.Row, p.Col] && d.Cells[p.Row, p.Col] == Type.floor).ToList();
        return nodes[random.Next(nodes.Count)];
    }

    static (int Row, int Col) RandomFree(Draft d, Random random)
    {
        var free = d.All().Where(p => d.Free[p.Row, p.Col]).ToList();
        return free[random.Next(free.Count)];
    }

    static Draft Outline(Recipe recipe, Random random)
    {
        if (recipe.Style == Style.Maze) return Maze(recipe, random);
        var draft = new Draft(recipe.Rows, recipe.Cols) { Symmetry = recipe.Symmetry };
        Field(draft, random);
        if (recipe.Style == Style.Donut) Hole(draft, random);
        if (recipe.Style == Style.Halls) Partitions(draft, random);
        foreach (var (r, c) in draft.All())
        {
            var (tr, tc) = draft.Twin(r, c);
            if (draft.Inside[r, c] || draft.Inside[tr, tc]) draft.Inside[r, c] = draft.Inside[tr, tc] = true;
        }
        foreach (var (r, c) in draft.All())
        {
            draft.Free[r, c] = draft.IsInside(r, c);
            draft.Cells[r, c] = draft.IsInside(r, c) ? Type.floor : Type.wall;
        }
        return draft;
    }

    /// <summary>
    /// A braided maze in the middle of the level: floor on every odd row and column of the maze (its nodes, fixed),
    /// walls on the even crossings (fixed), and the cells between two nodes (free) opened along a random spanning
    /// tree and then at most of its dead ends.
    /// </summary>
    static Draft Maze(Recipe recipe, Random random)
    {
        var draft = new Draft(recipe.Rows, recipe.Cols) { Nodes = new bool[recipe.Rows, recipe.Cols] };
        int h = Odd(recipe.MazeRows > 0 ? recipe.MazeRows : recipe.Rows), w = Odd(recipe.MazeCols > 0 ? recipe.MazeCols : recipe.Cols);
        int top = (recipe.Rows - h) / 2, left = (recipe.Cols - w) / 2;
        foreach (var (r, c) in draft.All())
        {
            draft.Cells[r, c] = Type.wall;
            int mr = r - top, mc = c - left;
            if (mr <= 0 || mc <= 0 || mr >= h - 1 || mc >= w - 1) continue;
            draft.Inside[r, c] = true;
            var node = mr % 2 == 1 && mc % 2 == 1;
            if (node) draft.Cells[r, c] = Type.floor;
            draft.Nodes[r, c] = node;
            draft.Free[r, c] = mr % 2 != mc % 2;
        }
        var nodes = draft.All().Where(p => draft.IsInside(p.Row, p.Col) && (p.Row - top) % 2 == 1 && (p.Col - left) % 2 == 1).ToList();
        var seen = new HashSet<(int, int)> { nodes[random.Next(nodes.Count)] };
        var stack = new Stack<(int Row, int Col)>(seen);
        while (stack.Count > 0)
        {
            var at = stack.Peek();
            var next = Enumerable.Range(0, SlideRules.Directions).Select(d => (Row: at.Row + 2 * SlideRules.StepZ[d], Col: at.Col + 2 * SlideRules.StepX[d]))
                .Where(n => draft.IsInside(n.Row, n.Col) && !seen.Contains(n)).ToList();
            if (next.Count == 0)
            {
                stack.Pop();
                continue;
            }
            var to = next[random.Next(next.Count)];
            draft.Cells[(at.Row + to.Row) / 2, (at.Col + to.Col) / 2] = Type.floor;
            seen.Add(to);
            stack.Push(to);
        }
        foreach (var node in nodes.OrderBy(_ => random.Next()))
        {
            var closed = Enumerable.Range(0, SlideRules.Directions).Select(d => (Row: node.Row + SlideRules.StepZ[d], Col: node.Col + SlideRules.StepX[d]))
                .Where(e => draft.IsInside(e.Row, e.Col) && draft.Free[e.Row, e.Col] && draft.Cells[e.Row, e.Col] == Type.wall).ToList();
            if (closed.Count == 3 && random.NextDouble() < recipe.Braid)
            {
                var (er, ec) = closed[random.Next(closed.Count)];
                draft.Cells[er, ec] = Type.floor;
            }
        }
        return draft;
    }

    static int Odd(int n) => n % 2 == 1 ? n : n - 1;

    /// <summary>The whole rectangle inside the ring, with a corner or two cut away for an outline.</summary>
    static void Field(Draft d, Random random)
    {
        foreach (var (r, c) in d.All()) d.Inside[r, c] = true;
        var cuts = random.Next(0, 3);
        for (var i = 0; i < cuts; i++)
        {
            var h = random.Next(2, Math.Max(3, d.Rows / 3));
            var w = random.Next(2, Math.Max(3, d.Cols / 3));
            var top = random.Next(2) == 0;
            var left = random.Next(2) == 0;
            for (var r = 0; r < h; r++)
                for (var c = 0; c < w; c++)
                    d.Inside[top ? r : d.Rows - 1 - r, left ? c : d.Cols - 1 - c] = false;
        }
    }

    /// <summary>A dark block in the middle, a third to a half of each side.</summary>
    static void Hole(Draft d, Random random)
    {
        var h = Math.Max(1, d.Rows * random.Next(30, 50) / 100);
        var w = Math.Max(1, d.Cols * random.Next(30, 50) / 100);
        int top = (d.Rows - h) / 2, left = (d.Cols - w) / 2;
        for (var r = top; r < top + h; r++)
            for (var c = left; c < left + w; c++) d.Inside[r, c] = false;
    }

    /// <summary>
    /// Straight inner walls, three to eight cells long, laid across the hall wherever they leave the inside in one
    /// piece: they part the hall into bays and give slides somewhere to stop.
    /// </summary>
    static void Partitions(Draft d, Random random)
    {
        var count = d.Rows * d.Cols / 45;
        for (var attempt = 0; attempt < count * 6 && count > 0; attempt++)
        {
            var vertical = random.Next(2) == 0;
            var length = random.Next(3, Math.Max(4, Math.Min(9, (vertical ? d.Rows : d.Cols) / 2)));
            var r = random.Next(1, d.Rows - 1);
            var c = random.Next(1, d.Cols - 1);
            var cells = Enumerable.Range(0, length).Select(i => vertical ? (Row: r + i, Col: c) : (Row: r, Col: c + i))
                .Where(p => d.IsInside(p.Row, p.Col)).ToList();
            if (cells.Count < 3) continue;
            foreach (var (pr, pc) in cells) d.Inside[pr, pc] = false;
            if (Connected(d))
            {
                count--;
                continue;
            }
            foreach (var (pr, pc) in cells) d.Inside[pr, pc] = true;
        }
    }

    static bool Connected(Draft d)
    {
        var inside = d.All().Where(p => d.IsInside(p.Row, p.Col)).ToList();
        if (inside.Count == 0) return false;
        var seen = new HashSet<(int, int)> { inside[0] };
        var queue = new Queue<(int Row, int Col)>(seen);
        while (queue.TryDequeue(out var p))
            for (var dir = 0; dir < SlideRules.Directions; dir++)
            {
                var n = (p.Row + SlideRules.StepZ[dir], p.Col + SlideRules.StepX[dir]);
                if (d.IsInside(n.Item1, n.Item2) && seen.Add(n)) queue.Enqueue(n);
            }
        return seen.Count == inside.Count;
    }
}
