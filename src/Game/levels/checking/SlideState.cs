namespace DungeonDrift;

/// <summary>
/// One solver state packed in 64 bits: the resting cell, the stars taken, the gates closed and the shields
/// struck on each knight.
/// </summary>
public static class SlideState
{
    /// <summary>Bits of the resting cell: levels up to 2048 cells.</summary>
    public const int CellBits = 11;

    const int StarShift = CellBits, GateShift = StarShift + CheckedLevel.MaxStars,
        KnightShift = GateShift + CheckedLevel.MaxGates;

    public static ulong Make(int cell, int stars, int gates, int knightMarks) =>
        (uint)cell | (ulong)(uint)stars << StarShift | (ulong)(uint)gates << GateShift
        | (ulong)(uint)knightMarks << KnightShift;

    public static int Cell(ulong state) => (int)(state & ((1UL << CellBits) - 1));
    public static int Stars(ulong state) => (int)(state >> StarShift) & ((1 << CheckedLevel.MaxStars) - 1);
    public static int Gates(ulong state) => (int)(state >> GateShift) & ((1 << CheckedLevel.MaxGates) - 1);
    public static int KnightMarks(ulong state) => (int)(state >> KnightShift);

    /// <summary>The shields of knight <paramref name="knight"/> struck so far, one bit per shield.</summary>
    public static int Shields(int knightMarks, int knight) => (knightMarks >> (3 * knight)) & 7;

    public static bool IsKnightDown(int knightMarks, int knight) => Shields(knightMarks, knight) == 7;
}
