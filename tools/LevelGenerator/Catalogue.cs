using DungeonDrift;

namespace LevelGenerator;

/// <summary>
/// The recipe of every catalogue level the generator makes, by mode and catalogue number. The comments name the
/// level number the player sees. Normal catalogue numbers 1, 12 and 14 are given cell by cell elsewhere and 15,
/// 30 and 31 are unused.
/// </summary>
public static class Catalogue
{
    const string Normal = "MODE_NORMAL", Hard = "MODE_HARD";

    // Level 14, the first knight. It is brought down, not leant on (leaning on one is level 16's lesson): struck on
    // its left, front and right shields on the way to the stars, it falls and opens the short way back to the
    // goal. The maze lattice puts no floor where three ways meet around a knight, so the search cannot draw it.
    static readonly string[] FirstKnight =
    [
        "########",
        "#G#...##",
        "#.#.#.##",
        "#.#.#.##",
        "#.#*#.##",
        "#.S.K.*#",
        "##.....#",
        "###*.###",
        "########",
    ];

    public static readonly IReadOnlyList<Recipe> All =
    [
        // Levels 2 to 10 are small mazes, each new thing alone on a short run where it changes the way.
        N(2, 31, 17, 213, 7, 7, pits: 32, silver: 4) with { MazeRows = 9, MazeCols = 9 },
        N(3, 11, 11, 301, 9, 10, pits: 3, silver: 6),
        N(4, 15, 45, 426, 7, 8, pits: 3, spikes: 1, silver: 6) with { MazeRows = 9, MazeCols = 9 },
        N(5, 51, 11, 532, 5, 6, pits: 2, blades: 4, silver: 6) with { MazeRows = 9, MazeCols = 9 },
        // 7: a gate and spikes; four swipes would make it a dip after level 6, six is the least found
        N(11, 9, 9, 1101, 4, 4, gates: 1, spikes: 1, silver: 3) with { MazeRows = 7, MazeCols = 7 },
        // 8
        N(7, 9, 9, 702, 6, 6, pits: 2, spikes: 1, silver: 5),
        // 9
        N(6, 9, 11, 607, 8, 9, pits: 3, spikes: 2, gold: 3, silver: 8),
        // 10: the closed gate as a stopper
        N(53, 9, 9, 5307, 6, 7, pits: 2, gates: 1, silver: 8),
        // 12: a rest
        N(25, 0, 0, 2507, 7, 8, pits: 3, silver: 8),
        // 13
        N(32, 0, 0, 3206, 10, 11, pits: 4, spikes: 2, gates: 2, silver: 10),
        // 14: knights, drawn by hand (see FirstKnight); the drawing holds its knight and stars
        N(24, 9, 8, 2405, 8, 10, stars: 0, silver: 8) with { Layout = FirstKnight },
        // 15
        N(48, 0, 0, 4816, 11, 12, pits: 4, blades: 3, silver: 10),
        // 16: the standing knight as a stopper
        N(27, 0, 0, 2731, 9, 11, pits: 4, knights: 1, wanderers: 2, silver: 10),
        // 17
        N(26, 0, 0, 2601, 11, 12, spikes: 2, gates: 1, knights: 1, silver: 10),
        // 18: a rest
        N(40, 0, 0, 4011, 8, 9, pits: 5, silver: 10),
        // 19
        N(20, 0, 0, 2005, 11, 12, pits: 5, gates: 2, gold: 3, silver: 12),
        // 20: ghasts
        N(41, 0, 0, 4107, 9, 10, pits: 3, ghasts: 1, silver: 10),
        // 21
        N(33, 0, 0, 3301, 13, 14, pits: 5, spikes: 3, blades: 3, silver: 12),
        // 22
        N(16, 0, 0, 1605, 17, 18, pits: 5, spikes: 2, wanderers: 2, silver: 12),
        // 23: armored wanderers, and nothing else besides
        N(61, 14, 14, 6106, 14, 15, wanderers: 2, armored: 1, silver: 10) with { MazeRows = 13, MazeCols = 13 },
        // 24
        N(10, 0, 0, 1001, 18, 19, pits: 5, gates: 2, knights: 1, silver: 12),
        // 25
        N(17, 0, 0, 1709, 20, 21, pits: 5, blades: 3, wanderers: 2, silver: 14),
        // 26: a rest
        N(9, 0, 0, 902, 15, 16, pits: 6, spikes: 2, silver: 12),
        // 27
        N(51, 0, 0, 5101, 20, 21, pits: 6, spikes: 3, ghasts: 1, silver: 14),
        // 28
        N(13, 0, 0, 1305, 22, 23, pits: 6, gates: 3, knights: 1, silver: 14),
        // 29
        N(29, 0, 0, 2903, 24, 25, pits: 5, spikes: 3, blades: 4, silver: 14),
        // 30: a rest
        N(19, 0, 0, 1901, 18, 19, pits: 7, silver: 12),
        // 31
        N(47, 0, 0, 4702, 22, 23, pits: 6, ghasts: 1, wanderers: 2, silver: 14),
        // 32
        N(35, 0, 0, 3501, 24, 25, pits: 7, spikes: 4, gates: 3, silver: 16),
        // 33
        N(8, 0, 0, 805, 26, 27, pits: 6, blades: 3, knights: 2, silver: 16),
        // 34: a rest
        N(36, 0, 0, 3602, 19, 20, pits: 7, spikes: 3, silver: 14),
        // 35
        N(44, 0, 0, 4402, 24, 25, pits: 7, gates: 2, ghasts: 2, silver: 16),
        // 36
        N(37, 0, 0, 3701, 26, 27, pits: 7, spikes: 3, wanderers: 3, silver: 16),
        // 37: a few floor cells on the ring that nothing reaches
        N(22, 0, 0, 2202, 28, 29, pits: 7, blades: 3, gold: 4, silver: 16, ringFloor: 3),
        // 38
        N(55, 0, 0, 5501, 28, 29, pits: 6, wanderers: 1, armored: 2, silver: 16),
        // 39: a rest
        N(42, 0, 0, 4201, 21, 22, pits: 7, spikes: 3, silver: 14),
        // 40
        N(34, 0, 0, 3403, 25, 26, pits: 8, gates: 3, knights: 2, silver: 16),
        // 41
        N(18, 0, 0, 1802, 27, 28, pits: 8, blades: 3, wanderers: 3, gold: 4, silver: 18),
        // 42
        N(58, 0, 0, 5803, 29, 30, pits: 8, spikes: 4, ghasts: 2, silver: 18),
        // 43
        N(28, 0, 0, 2804, 30, 31, pits: 9, blades: 3, gates: 4, silver: 18),
        // 44
        N(57, 0, 0, 5701, 31, 32, pits: 8, spikes: 4, wanderers: 3, silver: 18),
        // 45: the long one
        N(68, 73, 9, 6802, 32, 33, pits: 10, spikes: 4, blades: 3, silver: 18) with { MazeRows = 35 },
        // 46: a rest
        N(21, 0, 0, 2102, 24, 25, pits: 8, silver: 16),
        // 47
        N(38, 0, 0, 3801, 29, 30, pits: 8, knights: 1, armored: 2, silver: 18),
        // 48
        N(45, 0, 0, 4501, 31, 32, pits: 9, spikes: 4, gates: 3, ghasts: 2, silver: 18),
        // 49: a knight, 5 gates, 7 spikes, 16 blades, 119 pits
        N(39, 51, 31, 3916, 33, 34, pits: 119, spikes: 7, blades: 16, gates: 5, knights: 1, gold: 6, silver: 20, steps: 8000) with { MazeRows = 19, MazeCols = 19 },
        // 50: a rest
        N(43, 0, 0, 4304, 25, 26, pits: 9, silver: 16),
        // 51
        N(23, 0, 0, 2311, 30, 31, pits: 10, blades: 4, gold: 4, silver: 18),
        // 52
        N(66, 0, 0, 6603, 32, 33, pits: 9, armored: 2, silver: 18),
        // 53
        N(49, 0, 0, 4902, 33, 34, pits: 10, spikes: 4, gates: 4, gold: 4, silver: 20),
        // 54
        N(54, 0, 0, 5401, 34, 35, pits: 9, ghasts: 2, silver: 20),
        // 55: a rest
        N(46, 0, 0, 4602, 26, 27, pits: 8, spikes: 3, silver: 16),
        // 56
        N(56, 0, 0, 5616, 32, 33, pits: 10, blades: 4, knights: 2, silver: 20),
        // 57
        N(59, 0, 0, 5908, 34, 35, pits: 11, spikes: 4, gates: 4, ghasts: 1, silver: 20),
        // 58
        N(63, 0, 0, 6301, 35, 36, pits: 10, wanderers: 4, silver: 20),
        // 59
        N(60, 0, 0, 6002, 36, 37, pits: 11, spikes: 4, blades: 5, silver: 20),
        // 60: a rest with four stars
        N(67, 0, 0, 6703, 27, 28, pits: 9, stars: 4, silver: 18),
        // 61
        N(62, 0, 0, 6206, 33, 34, pits: 11, armored: 3, gold: 5, silver: 20),
        // 62
        N(65, 0, 0, 6502, 35, 36, pits: 11, gates: 4, knights: 2, ghasts: 2, silver: 20),
        // 63
        N(64, 0, 0, 6407, 36, 37, pits: 10, wanderers: 3, armored: 2, silver: 20),
        // 64
        N(70, 0, 0, 7002, 37, 38, pits: 11, spikes: 4, wanderers: 3, armored: 2, gold: 5, silver: 22),
        // 65: a rest
        N(69, 0, 0, 6901, 28, 29, pits: 10, blades: 4, silver: 18),
        // 66
        N(71, 0, 0, 7106, 35, 36, pits: 12, gates: 4, armored: 3, silver: 22),
        // 67
        N(52, 0, 0, 5205, 37, 38, pits: 12, blades: 5, knights: 1, wanderers: 4, gold: 5, silver: 22),
        // 68: the last
        N(50, 27, 27, 5002, 39, 40, pits: 10, spikes: 4, gates: 3, knights: 1, ghasts: 1, wanderers: 3, armored: 3, silver: 22) with { MazeRows = 19, MazeCols = 19 },

        // The hard catalogue: gold in every level, silver in 1-8, wanderers and armored wanderers in 1-9.
        H(1, 0, 0, 10002, 34, 36, pits: 10, spikes: 4, wanderers: 1, armored: 1, silver: 20),
        H(2, 12, 41, 10004, 34, 37, pits: 10, blades: 4, wanderers: 1, armored: 1, silver: 20) with { MazeRows = 11, MazeCols = 27 },
        H(3, 0, 0, 10004, 35, 38, pits: 10, gates: 3, knights: 1, wanderers: 1, armored: 1, silver: 20),
        H(4, 0, 0, 10007, 36, 39, pits: 11, spikes: 4, ghasts: 1, wanderers: 2, armored: 1, silver: 20),
        H(5, 40, 10, 10011, 36, 39, pits: 10, blades: 4, spikes: 3, wanderers: 1, armored: 1, silver: 20) with { MazeRows = 27, MazeCols = 9 },
        H(6, 0, 0, 10014, 37, 40, pits: 12, gates: 4, knights: 1, wanderers: 2, armored: 1, silver: 22),
        H(7, 0, 0, 10014, 38, 41, pits: 12, spikes: 4, blades: 4, wanderers: 2, armored: 2, silver: 22),
        H(8, 0, 0, 10008, 38, 42, pits: 12, gates: 4, ghasts: 2, wanderers: 2, armored: 2, silver: 22),
        H(9, 0, 0, 10014, 39, 43, pits: 12, spikes: 4, knights: 2, wanderers: 2, armored: 2),
        H(10, 0, 0, 10010, 40, 44, pits: 14, blades: 5, gates: 4, ghasts: 2),
    ];

    public static Recipe? Find(string mode, int catalogue) =>
        All.FirstOrDefault(r => r.Mode == mode && r.Catalogue == catalogue);

    // a free-sized maze grows with the run it has to hold, so that the best run passes over most of it
    static int MazeSide(int swipes, int extra) => 2 * (int)Math.Round(Math.Sqrt(swipes * 1.6) + extra) + 1;

    static Recipe N(int cat, int rows, int cols, int seed, int low, int high, int pits = 0, int spikes = 0,
        int blades = 0, int gates = 0, int knights = 0, int ghasts = 0, int wanderers = 0, int armored = 0, int gold = 0,
        int silver = 0, int stars = 3, int ringFloor = 0, int steps = 3000, string mode = Normal)
    {
        var level = CatalogueFiles.LevelNumOf(mode, cat);
        return new()
        {
            Mode = mode,
            Catalogue = cat,
            Rows = rows > 0 ? rows : MazeSide(high, 1),
            Cols = cols > 0 ? cols : MazeSide(high, 0),
            Seed = seed,
            SwipesLow = low,
            SwipesHigh = high,
            Pits = pits,
            Spikes = spikes,
            Blades = blades,
            Gates = gates,
            Knights = knights,
            Ghasts = ghasts,
            Wanderers = wanderers,
            Armored = armored,
            Gold = gold,
            Silver = silver,
            GoldQuest = CatalogueRules.NeedsGold(mode, level),
            SilverQuest = CatalogueRules.NeedsSilver(mode, level),
            Stars = stars,
            RingFloor = ringFloor,
            Steps = steps,
        };
    }

    static Recipe H(int cat, int rows, int cols, int seed, int low, int high, int pits = 0, int spikes = 0,
        int blades = 0, int gates = 0, int knights = 0, int ghasts = 0, int wanderers = 0, int armored = 0,
        int silver = 0) =>
        N(cat, rows, cols, seed, low, high, pits, spikes, blades, gates, knights, ghasts, wanderers, armored,
            gold: 4, silver: silver, mode: Hard);
}
