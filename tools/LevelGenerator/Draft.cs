using Type = DungeonDrift.Type;

namespace LevelGenerator;

/// <summary>
/// A level being made: the stored grid (top line first), the inside (cells that may ever hold floor), the cells
/// whose wall or floor the search may change, and the things pinned where a template put them.
/// </summary>
public sealed class Draft
{
    public Draft(int rows, int cols)
    {
        Cells = new int[rows, cols];
        Inside = new bool[rows, cols];
        Free = new bool[rows, cols];
        Pinned = new bool[rows, cols];
    }

    public int[,] Cells { get; private init; }
    public bool[,] Inside { get; private init; }
    public bool[,] Free { get; private init; }
    public bool[,] Pinned { get; private init; }

    /// <summary>In a maze, the fixed floor cells of its lattice; elsewhere null.</summary>
    public bool[,]? Nodes { get; set; }

    public int Rows => Cells.GetLength(0);
    public int Cols => Cells.GetLength(1);

    /// <summary>From the last evaluation: cells some slide passes, and hazards no slide meets (stored rows).</summary>
    public bool[,]? Visited { get; set; }
    public List<(int Row, int Col)> Idle { get; set; } = [];

    /// <summary>From the last evaluation: free walls that end some slide; a pit there catches that slide.</summary>
    public List<(int Row, int Col)> Stops { get; set; } = [];

    public Draft Copy() => new(Rows, Cols)
    {
        Cells = (int[,])Cells.Clone(),
        Inside = Inside,
        Free = Free,
        Pinned = Pinned,
        Nodes = Nodes,
        Visited = Visited,
        Idle = Idle,
        Stops = Stops,
    };

    public IEnumerable<(int Row, int Col)> All()
    {
        for (var r = 0; r < Rows; r++)
            for (var c = 0; c < Cols; c++) yield return (r, c);
    }

    public IEnumerable<(int Row, int Col)> Where(Func<int, bool> test) => All().Where(p => test(Cells[p.Row, p.Col]));

    public bool IsInside(int r, int c) => r > 0 && c > 0 && r < Rows - 1 && c < Cols - 1 && Inside[r, c];

    /// <summary>What a cell goes back to when the thing on it moves away: a maze keeps its walls closed.</summary>
    public int Ground(int r, int c, int code) =>
        code == Type.blades || (Nodes is { } nodes && !nodes[r, c] && code == Type.pit) ? Type.wall : Type.floor;

    public int Code(int r, int c) => r < 0 || c < 0 || r >= Rows || c >= Cols ? Type.wall : Cells[r, c];
}
