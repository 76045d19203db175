using DungeonDrift;
using Type = DungeonDrift.Type;

namespace LevelGenerator;

/// <summary>Lays out the first walls of a draft: a hand-drawn layout, or a braided maze.</summary>
public static class Shapes
{
    public static Draft Lay(Recipe recipe, Random random)
    {
        var draft = recipe.Layout is not null ? Template.Read(recipe.Layout) : Maze(recipe, random);
        var pinnedStart = draft.Where(c => c == Type.start).Cast<(int Row, int Col)?>().FirstOrDefault();
        var start = pinnedStart ?? RandomFloor(draft, random);
        draft.Cells[start.Row, start.Col] = Type.start;
        draft.Pinned[start.Row, start.Col] = true;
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

    /// <summary>A floor cell the search cannot close: a node of the maze, or fixed floor of a layout.</summary>
    static (int Row, int Col) RandomFloor(Draft d, Random random)
    {
        var fixedFloor = d.All().Where(p => d.IsInside(p.Row, p.Col) && !d.Free[p.Row, p.Col] && d.Cells[p.Row, p.Col] == Type.floor).ToList();
        var floor = fixedFloor.Count > 0 ? fixedFloor : d.All().Where(p => d.Free[p.Row, p.Col]).ToList();
        return floor[random.Next(floor.Count)];
    }
}
