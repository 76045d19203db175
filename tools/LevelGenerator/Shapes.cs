using DungeonDrift.Levels.Checking;

namespace LevelGenerator;

/// <summary>Lays out the first walls of a draft in its style.</summary>
public static class Shapes
{
    public static Draft Lay(Recipe recipe, Random random)
    {
        var draft = recipe.Layout is not null
            ? Template.Read(recipe.Layout, random, blocks: 0)
            : Outline(recipe, random);
        draft.Symmetry = recipe.Symmetry;
        var pinnedStart = draft.Where(c => c == TileCode.Start).Cast<(int Row, int Col)?>().FirstOrDefault();
        var start = pinnedStart ?? RandomFree(draft, random);
        if (recipe.WalkSlides > 0)
        {
            var end = Walk.Carve(draft, random, recipe.WalkSlides, recipe.LongestSlide, start);

            if (!draft.Where(c => c == TileCode.Goal).Any() && end != start) draft.Cells[end.Row, end.Col] = TileCode.Goal;
        }
        draft.Cells[start.Row, start.Col] = TileCode.Start;
        draft.Pinned[start.Row, start.Col] = true;
        foreach (var (r, c) in draft.All())
            if (draft.Free[r, c] && random.NextDouble() < recipe.Blocks)
            {
                var (tr, tc) = draft.Twin(r, c);
                if (draft.Free[tr, tc]) draft.Cells[r, c] = draft.Cells[tr, tc] = TileCode.Wall;
            }
        return draft;
    }

    static (int Row, int Col) RandomFree(Draft d, Random random)
    {
        var free = d.All().Where(p => d.Free[p.Row, p.Col]).ToList();
        return free[random.Next(free.Count)];
    }

    static Draft Outline(Recipe recipe, Random random)
    {
        var draft = new Draft(recipe.Rows, recipe.Cols) { Symmetry = recipe.Symmetry };
        if (recipe.Style == Style.Rooms) Rooms(draft, random);
        else Field(draft, random);
        if (recipe.Style == Style.Donut) Hole(draft, random);
        foreach (var (r, c) in draft.All())
        {
            var (tr, tc) = draft.Twin(r, c);
            if (draft.Inside[r, c] || draft.Inside[tr, tc]) draft.Inside[r, c] = draft.Inside[tr, tc] = true;
        }
        foreach (var (r, c) in draft.All())
        {
            draft.Free[r, c] = draft.IsInside(r, c);
            draft.Cells[r, c] = draft.IsInside(r, c) ? TileCode.Floor : TileCode.Wall;
        }
        return draft;
    }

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
    /// The inside split again and again into halls a few cells across, each a little shrunk from its share, with a
    /// door or a wider opening through every split.
    /// </summary>
    static void Rooms(Draft d, Random random)
    {
        var doors = new List<(int Row, int Col, bool Vertical)>();
        Split(d, random, 1, 1, d.Rows - 2, d.Cols - 2, doors);
        foreach (var (row, col, vertical) in doors) Door(d, random, row, col, vertical);
    }

    const int LargestHall = 9;

    static void Split(Draft d, Random random, int top, int left, int bottom, int right, List<(int, int, bool)> doors)
    {
        int height = bottom - top + 1, width = right - left + 1;
        var splitRows = height > LargestHall && (height >= width || width <= LargestHall);
        var splitCols = !splitRows && width > LargestHall;
        if (!splitRows && !splitCols)
        {
            var shrink = () => random.Next(4) == 0 ? 1 : 0;
            int t = top + shrink(), l = left + shrink(), b = bottom - shrink(), r = right - shrink();
            for (var row = t; row <= b; row++)
                for (var col = l; col <= r; col++) d.Inside[row, col] = true;
            return;
        }
        if (splitRows)
        {
            var at = random.Next(top + 3, bottom - 2);
            Split(d, random, top, left, at - 1, right, doors);
            Split(d, random, at + 1, left, bottom, right, doors);
            var span = random.Next(1, 4);
            var start = random.Next(left, right - span + 2);
            for (var i = 0; i < span; i++) doors.Add((at, Math.Min(right, start + i), true));
        }
        else
        {
            var at = random.Next(left + 3, right - 2);
            Split(d, random, top, left, bottom, at - 1, doors);
            Split(d, random, top, at + 1, bottom, right, doors);
            var span = random.Next(1, 4);
            var start = random.Next(top, bottom - span + 2);
            for (var i = 0; i < span; i++) doors.Add((Math.Min(bottom, start + i), at, false));
        }
    }

    /// <summary>Opens a split line at one cell and carries the opening on both sides until it meets a hall.</summary>
    static void Door(Draft d, Random random, int row, int col, bool vertical)
    {
        d.Inside[row, col] = true;
        foreach (var sign in new[] { -1, 1 })
        {
            int r = row, c = col;
            while (true)
            {
                if (vertical) r += sign;
                else c += sign;
                if (r < 1 || c < 1 || r > d.Rows - 2 || c > d.Cols - 2 || d.Inside[r, c]) break;
                d.Inside[r, c] = true;
            }
        }
    }
}
