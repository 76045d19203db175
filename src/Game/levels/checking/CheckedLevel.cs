namespace DungeonDrift;

/// <summary>
/// The facts of one grid that the solver needs, indexed by cell (built row × cols + column): where the start and
/// goal are, and which star, gate or knight stands on a cell.
/// </summary>
public sealed class CheckedLevel
{
    /// <summary>Most gates and knights a state can track.</summary>
    public const int MaxGates = 16, MaxKnights = 4, MaxStars = 4;

    /// <summary>Most cells a state can address.</summary>
    public const int MaxCells = 1 << SlideState.CellBits;

    /// <param name="stored">The grid as the catalogue stores it.</param>
    /// <param name="off">Rules of the slide switched off for this level (none in play).</param>
    public CheckedLevel(int[,] stored, SlideRule off = SlideRule.None)
    {
        Off = off;
        Grid = new LevelGrid(LevelGrid.Invert(stored));
        Rows = Grid.Rows;
        Cols = Grid.Cols;
        var cells = Rows * Cols;
        StarAt = Filled(cells);
        GateAt = Filled(cells);
        KnightAt = Filled(cells);
        BesideBlades = new bool[cells];
        StartCell = GoalCell = -1;
        for (var r = 0; r < Rows; r++)
            for (var c = 0; c < Cols; c++)
            {
                var i = r * Cols + c;
                switch (Grid.Cells[r, c])
                {
                    case Type.start: StartCell = i; break;
                    case Type.goal: GoalCell = i; break;
                    case Type.star when StarCount < MaxStars: StarAt[i] = StarCount++; break;
                    case Type.gate when GateCount < MaxGates && !IsOff(SlideRule.Gates): GateAt[i] = GateCount++; break;
                    case Type.knight when KnightCount < MaxKnights && !IsOff(SlideRule.Knights): KnightAt[i] = KnightCount++; break;
                }
                if (!IsOnRing(r, c) && HasBladeNeighbour(r, c) && !IsOff(SlideRule.Blades)) BesideBlades[i] = true;
            }
    }

    public LevelGrid Grid { get; }

    /// <summary>The rules of the slide switched off.</summary>
    public SlideRule Off { get; }

    public bool IsOff(SlideRule rule) => (Off & rule) != 0;
    public int Rows { get; }
    public int Cols { get; }
    public int StartCell { get; }
    public int GoalCell { get; }
    public int StarCount { get; }
    public int GateCount { get; }
    public int KnightCount { get; }

    /// <summary>Star number on each cell, or -1.</summary>
    public int[] StarAt { get; }

    /// <summary>Gate number on each cell, or -1.</summary>
    public int[] GateAt { get; }

    /// <summary>Knight number on each cell, or -1.</summary>
    public int[] KnightAt { get; }

    /// <summary>Cells whose rest is deadly because blades turn next to them (the ring excepted).</summary>
    public bool[] BesideBlades { get; }

    /// <summary>The stars a full run takes: three, or all of them when fewer are laid.</summary>
    public int StarsNeeded => Math.Min(3, StarCount);

    public int Code(int cell) => Grid.Cells[cell / Cols, cell % Cols];

    public bool IsOnRing(int row, int col) => row == 0 || col == 0 || row == Rows - 1 || col == Cols - 1;

    /// <summary>Cells the avatar can stand on or pass: everything but walls, blades, pits and ether.</summary>
    public static bool IsWalkable(int code) =>
        code != Type.wall && code != Type.blades && code != Type.pit && code != Type.ether;

    bool HasBladeNeighbour(int r, int c) =>
        IsBlades(r + 1, c) || IsBlades(r - 1, c) || IsBlades(r, c + 1) || IsBlades(r, c - 1);

    bool IsBlades(int r, int c) => r >= 0 && c >= 0 && r < Rows && c < Cols && Grid.Cells[r, c] == Type.blades;

    static int[] Filled(int n)
    {
        var a = new int[n];
        Array.Fill(a, -1);
        return a;
    }
}
