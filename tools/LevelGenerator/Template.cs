using DungeonDrift;
using Type = DungeonDrift.Type;

namespace LevelGenerator;

/// <summary>
/// A hand-drawn layout, one letter per cell, top line first: the fixed tiles in <see cref="TileLetters"/>, and '?'
/// left to the search, '%' a block the search may clear, 'w' wanderer, 'a' armored wanderer, '+' a waypoint of the
/// wanderer on its line. Drawn things stay where they are; the recipe's counts come on top.
/// </summary>
public static class Template
{
    public static Draft Read(IReadOnlyList<string> lines)
    {
        var rows = lines.Count;
        var cols = lines.Max(l => l.Length);
        var d = new Draft(rows, cols);
        var walkers = new List<(int Row, int Col)>();
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < cols; c++)
            {
                var ch = c < lines[r].Length ? lines[r][c] : ' ';
                var ring = r == 0 || c == 0 || r == rows - 1 || c == cols - 1;
                d.Inside[r, c] = ch != '#' && ch != ' ' && !ring;
                d.Free[r, c] = (ch == '?' || ch == '%') && !ring;
                if (ch == '%') d.Inside[r, c] = true;
                d.Cells[r, c] = ch switch
                {
                    '?' => Type.floor,
                    '%' => Type.wall,
                    'w' or 'a' or '+' => Type.floor,
                    _ => TileLetters.Code(ch) ?? throw new FormatException($"unknown letter '{ch}' in template row {r}"),
                };
                d.Pinned[r, c] = ch is not ('?' or '%' or '.' or '#' or ' ');
                if (ch is 'w' or 'a') walkers.Add((r, c));
            }
        for (var k = 0; k < walkers.Count; k++)
        {
            var (r, c) = walkers[k];
            d.Cells[r, c] = (lines[r][c] == 'w' ? Type.wanderer : Type.armored) + k;
        }
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < cols; c++)
            {
                if (c >= lines[r].Length || lines[r][c] != '+') continue;
                var owner = walkers.Select((w, k) => (w, k)).Where(x => x.w.Row == r || x.w.Col == c)
                    .OrderBy(x => Math.Abs(x.w.Row - r) + Math.Abs(x.w.Col - c)).First().k;
                d.Cells[r, c] = Type.waypoint + owner;
            }
        return d;
    }
}
