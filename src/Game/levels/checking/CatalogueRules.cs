namespace DungeonDrift;

/// <summary>
/// What the catalogues promise beyond the grid rules: fixed sizes and contents of some levels, where each
/// hazard and foe is first met, what the quests count in the levels they name, and the size ranges.
/// </summary>
public static class CatalogueRules
{
    public const string Normal = "MODE_NORMAL", Hard = "MODE_HARD";

    /// <summary>Normal level number → rows × cols, where the size is fixed.</summary>
    public static readonly IReadOnlyDictionary<int, (int Rows, int Cols)> NormalSizes =
        new Dictionary<int, (int, int)>
        {
            [1] = (25, 15),
            [2] = (31, 17),
            [4] = (15, 45),
            [5] = (51, 11),
            [6] = (6, 6),
            [7] = (9, 9),
            [11] = (10, 10),
            [23] = (14, 14),
            [49] = (51, 31),
            [68] = (27, 27),
        };

    /// <summary>Normal levels whose contents besides walls, floors and coins are fixed, with the test of them.</summary>
    public static readonly IReadOnlyDictionary<int, (string Text, Func<LevelContents, bool> Holds)> TellingRows =
        new Dictionary<int, (string, Func<LevelContents, bool>)>
        {
            [2] = ("32 pits and nothing else", c => Only(c, pits: 32)),
            [4] = ("pits and one spikes", c => c.Pits > 0 && Only(c, pits: c.Pits, spikes: 1)),
            [5] = ("pits and 4 blades", c => c.Pits > 0 && Only(c, pits: c.Pits, blades: 4)),
            [6] = ("3 spikes", c => Only(c, spikes: 3)),
            [7] = ("a gate and spikes", c => c.Spikes > 0 && Only(c, gates: 1, spikes: c.Spikes)),
            [11] = ("three wanderers, each with one further waypoint",
                c => Only(c, wanderers: 3, waypoints: 3)),
            [23] = ("wanderers and armored wanderers", c => c.Wanderers > 0 && c.Armored > 0
                && Only(c, wanderers: c.Wanderers, armored: c.Armored, waypoints: c.Waypoints)),
            [49] = ("a knight, 5 gates, 7 spikes, 16 blades, 119 pits",
                c => Only(c, knights: 1, gates: 5, spikes: 7, blades: 16, pits: 119)),
        };

    /// <summary>
    /// The normal level where each kind of hazard or foe is first met; none stands in an earlier one, and the
    /// best run of that level meets it on its way (ghasts come to the avatar on their own).
    /// </summary>
    public static readonly IReadOnlyList<(string Kind, int Level, Func<LevelContents, int> Count)> FirstMet =
    [
        (RouteEncounters.Pits, 2, c => c.Pits),
        (RouteEncounters.Spikes, 4, c => c.Spikes),
        (RouteEncounters.Blades, 5, c => c.Blades),
        (RouteEncounters.Gates, 7, c => c.Gates),
        (RouteEncounters.Wanderers, 11, c => c.Wanderers),
        (RouteEncounters.Knights, 14, c => c.Knights),
        ("ghasts", 20, c => c.Ghasts),
        (RouteEncounters.Armored, 23, c => c.Armored),
    ];

    /// <summary>
    /// The normal levels that teach a closed gate and a standing knight as stoppers: no level before them needs
    /// the one they teach.
    /// </summary>
    public const int GateStopperLesson = 10, KnightStopperLesson = 16;

    /// <summary>Normal levels that give the player a rest: shorter than the level before them.</summary>
    public static readonly IReadOnlySet<int> RestLevels = new HashSet<int> { 12, 18, 26, 30, 34, 39, 46, 50, 55, 60, 65 };

    public static readonly IReadOnlySet<int> NormalGoldLevels = new HashSet<int> { 9, 19, 37, 41, 49, 51, 53, 61, 64, 67 };

    public static readonly IReadOnlySet<int> NormalSilverLevels = new HashSet<int>
        { 4, 9, 10, 15, 19, 22, 24, 26, 27, 30, 33, 34, 37, 39, 46, 49, 60, 63, 51, 52, 53, 25, 54, 55, 56, 57, 59 };

    public static readonly IReadOnlySet<int> NormalWandererLevels = new HashSet<int> { 11, 16, 22, 25, 36, 41, 44, 58, 63, 64, 67, 68 };

    public static readonly IReadOnlySet<int> NormalArmoredLevels = new HashSet<int> { 23, 38, 47, 52, 61, 63, 64, 66, 68 };

    /// <summary>Normal levels given cell by cell, exempt from the rules of level design.</summary>
    public static readonly IReadOnlySet<int> GivenNormalLevels = new HashSet<int> { 1, 6, 11 };

    /// <summary>The one normal level with floor cells on its ring, none of them reachable.</summary>
    public const int RingFloorLevel = 37;

    /// <summary>The one normal level with four stars.</summary>
    public const int FourStarLevel = 60;

    /// <summary>Normal levels 1 to this one play gently.</summary>
    public const int GentleUpTo = 5, GentleMostSwipes = 16;

    public const int MostCells = 1581;
    public const double LeastVisitedShare = 0.75;
    public const int MostDeadCorridors = 2;

    public static bool NeedsGold(string mode, int level) =>
        mode == Hard ? level is >= 1 and <= 10 : NormalGoldLevels.Contains(level);

    public static bool NeedsSilver(string mode, int level) =>
        mode == Hard ? level is >= 1 and <= 8 : NormalSilverLevels.Contains(level);

    public static bool NeedsWanderers(string mode, int level) =>
        mode == Hard ? level is >= 1 and <= 9 : NormalWandererLevels.Contains(level);

    public static bool NeedsArmored(string mode, int level) =>
        mode == Hard ? level is >= 1 and <= 9 : NormalArmoredLevels.Contains(level);

    /// <summary>Whether a free-sized level of the mode keeps to its catalogue's range.</summary>
    public static bool SizeInRange(string mode, int rows, int cols) =>
        rows * cols <= MostCells && (mode == Hard
            ? rows is >= 12 and <= 40 && cols is >= 10 and <= 41
            : rows is >= 6 and <= 73 && cols is >= 6 and <= 73);

    static bool Only(LevelContents c, int pits = 0, int spikes = 0, int blades = 0, int gates = 0, int knights = 0,
        int ghasts = 0, int wanderers = 0, int armored = 0, int waypoints = 0) =>
        c.Pits == pits && c.Spikes == spikes && c.Blades == blades && c.Gates == gates && c.Knights == knights
        && c.Ghasts == ghasts && c.Wanderers == wanderers && c.Armored == armored && c.Waypoints == waypoints;
}
