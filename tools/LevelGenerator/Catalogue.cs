namespace LevelGenerator;

/// <summary>
/// The recipe of every catalogue level the generator makes, by mode and catalogue number. The comments name the
/// level number the player sees. Normal catalogue numbers 1, 12 and 14 are given cell by cell elsewhere and 15,
/// 30 and 31 are unused.
/// </summary>
public static class Catalogue
{
    const string Normal = "MODE_NORMAL", Hard = "MODE_HARD";

    public static readonly IReadOnlyList<Recipe> All =
    [
        // Levels 2 to 5 teach: pits, then one spikes, then blades, each in plain sight on an easy run.
        N(2, 31, 17, 202, Style.Field, 10, 14, silver: 40, deadly: 3) with { Layout = Drawn("normal-2") },
        N(3, 11, 13, 301, Style.Field, 8, 11, pits: 4, silver: 14, blocks: 0.18),
        N(4, 15, 45, 401, Style.Halls, 11, 15, pits: 14, spikes: 1, silver: 36, silverQuest: true, deadly: 2),
        N(5, 51, 11, 501, Style.Halls, 11, 15, pits: 10, blades: 4, silver: 36, deadly: 2),
        // 7: a gate and spikes
        N(11, 9, 9, 1101, Style.Field, 7, 10, gates: 1, spikes: 2, silver: 8, blocks: 0.15),
        // 8
        N(7, 13, 14, 701, Style.Field, 9, 12, pits: 6, spikes: 2, gates: 1, silver: 16, deadly: 2),
        // 9
        N(6, 14, 15, 601, Style.Donut, 10, 13, pits: 6, spikes: 2, gold: 3, silver: 22, goldQuest: true, silverQuest: true, deadly: 2),
        // 10
        N(53, 15, 14, 5301, Style.Field, 11, 14, pits: 5, blades: 3, silver: 20, silverQuest: true, deadly: 3),
        // 12: a rest
        N(25, 12, 12, 2501, Style.Field, 9, 11, pits: 4, silver: 14, symmetry: Symmetry.Mirror),
        // 13
        N(32, 16, 16, 3201, Style.Field, 12, 15, pits: 5, spikes: 3, gates: 2, silver: 20, deadly: 3),
        // 14: knights
        N(24, 13, 13, 2402, Style.Field, 10, 14, pits: 2, knightsFall: true, silver: 14, deadly: 1) with { Layout = Drawn("normal-14") },
        // 15
        N(48, 17, 15, 4801, Style.Field, 12, 16, pits: 6, blades: 4, silver: 24, silverQuest: true, deadly: 4),
        // 16
        N(27, 16, 16, 2701, Style.Donut, 12, 16, pits: 5, wanderers: 2, silver: 20, deadly: 3),
        // 17
        N(26, 15, 17, 2601, Style.Field, 13, 16, spikes: 3, gates: 1, knights: 1, silver: 20, deadly: 3),
        // 18: a rest
        N(40, 12, 14, 4001, Style.Field, 10, 13, pits: 6, silver: 16, deadly: 2, symmetry: Symmetry.Turn),
        // 19
        N(20, 18, 16, 2001, Style.Halls, 14, 17, pits: 8, gates: 2, gold: 3, silver: 24, goldQuest: true, silverQuest: true, deadly: 4),
        // 20: ghasts
        N(41, 15, 15, 4101, Style.Field, 12, 15, pits: 4, ghasts: 1, silver: 18, deadly: 3),
        // 21
        N(33, 18, 18, 3301, Style.Field, 14, 18, pits: 6, spikes: 4, blades: 4, silver: 24, deadly: 5),
        // 22
        N(16, 17, 17, 1601, Style.Donut, 14, 18, pits: 6, spikes: 2, wanderers: 2, silver: 24, silverQuest: true, deadly: 4),
        // 23: armored wanderers, and nothing else besides
        N(61, 14, 14, 6101, Style.Field, 12, 15, wanderers: 2, armored: 1, silver: 16),
        // 24
        N(10, 18, 16, 1001, Style.Field, 15, 19, pits: 8, gates: 2, knights: 1, silver: 24, silverQuest: true, deadly: 5),
        // 25
        N(17, 19, 17, 1701, Style.Halls, 15, 19, pits: 6, blades: 4, wanderers: 2, silver: 26, silverQuest: true, deadly: 5),
        // 26: a rest
        N(9, 13, 15, 901, Style.Field, 12, 15, pits: 8, spikes: 2, silver: 18, silverQuest: true, deadly: 4, symmetry: Symmetry.Mirror),
        // 27
        N(51, 20, 18, 5101, Style.Field, 16, 20, pits: 8, spikes: 4, ghasts: 1, silver: 26, silverQuest: true, deadly: 6),
        // 28
        N(13, 20, 20, 1301, Style.Donut, 17, 21, pits: 10, gates: 3, knights: 1, silver: 26, deadly: 6),
        // 29
        N(29, 18, 22, 2901, Style.Field, 17, 21, pits: 6, spikes: 4, blades: 6, silver: 26, deadly: 6),
        // 30: a rest
        N(19, 16, 16, 1901, Style.Field, 14, 17, pits: 10, silver: 22, silverQuest: true, deadly: 5, symmetry: Symmetry.Turn),
        // 31
        N(47, 21, 19, 4701, Style.Halls, 18, 22, pits: 8, ghasts: 1, wanderers: 2, silver: 28, deadly: 6),
        // 32
        N(35, 20, 22, 3501, Style.Field, 18, 22, pits: 10, spikes: 5, gates: 3, silver: 28, deadly: 7),
        // 33
        N(8, 22, 20, 801, Style.Donut, 19, 23, pits: 8, blades: 4, knights: 2, silver: 28, silverQuest: true, deadly: 7),
        // 34: a rest
        N(36, 16, 18, 3601, Style.Field, 15, 18, pits: 10, spikes: 3, silver: 22, silverQuest: true, deadly: 6, symmetry: Symmetry.Mirror),
        // 35
        N(44, 22, 22, 4401, Style.Field, 19, 23, pits: 10, gates: 2, ghasts: 2, silver: 30, deadly: 7),
        // 36
        N(37, 21, 21, 3701, Style.Halls, 20, 24, pits: 10, spikes: 4, wanderers: 3, silver: 30, deadly: 8),
        // 37: a few floor cells on the ring that nothing reaches
        N(22, 22, 20, 2201, Style.Field, 20, 24, pits: 10, blades: 4, gold: 4, silver: 30, goldQuest: true, silverQuest: true, deadly: 8, ringFloor: 3),
        // 38
        N(55, 20, 20, 5501, Style.Donut, 18, 22, pits: 8, wanderers: 1, armored: 2, silver: 28, deadly: 7),
        // 39: a rest
        N(42, 18, 18, 4201, Style.Field, 16, 20, pits: 10, spikes: 4, silver: 24, silverQuest: true, deadly: 7, symmetry: Symmetry.Turn),
        // 40
        N(34, 24, 22, 3401, Style.Field, 21, 25, pits: 12, gates: 3, knights: 2, silver: 32, deadly: 9),
        // 41
        N(18, 22, 24, 1801, Style.Halls, 21, 25, pits: 12, blades: 4, wanderers: 3, gold: 4, silver: 32, goldQuest: true, deadly: 9),
        // 42
        N(58, 24, 24, 5801, Style.Field, 22, 26, pits: 12, spikes: 6, ghasts: 2, silver: 32, deadly: 10),
        // 43
        N(28, 26, 20, 2801, Style.Donut, 22, 26, pits: 14, blades: 4, gates: 4, silver: 32, deadly: 10),
        // 44
        N(57, 24, 24, 5701, Style.Field, 22, 26, pits: 12, spikes: 5, wanderers: 3, silver: 32, deadly: 10),
        // 45: the long one
        N(68, 73, 9, 6801, Style.Halls, 22, 28, pits: 20, spikes: 6, blades: 4, silver: 40, deadly: 10),
        // 46: a rest
        N(21, 20, 20, 2101, Style.Field, 19, 22, pits: 12, silver: 28, silverQuest: true, deadly: 8, symmetry: Symmetry.Mirror),
        // 47
        N(38, 24, 26, 3801, Style.Halls, 23, 27, pits: 12, knights: 1, armored: 2, silver: 34, deadly: 10),
        // 48
        N(45, 26, 24, 4501, Style.Field, 23, 27, pits: 14, spikes: 5, gates: 3, ghasts: 2, silver: 34, deadly: 11),
        // 49: a knight, 5 gates, 7 spikes, 16 blades, 119 pits
        N(39, 51, 31, 3901, Style.Field, 26, 32, pits: 119, spikes: 7, blades: 16, gates: 1, gold: 6, silver: 60, goldQuest: true, silverQuest: true, deadly: 12, knightsFall: true, steps: 12000) with { WalkSlides = 0, Layout = Drawn("normal-49") },
        // 50: a rest
        N(43, 22, 22, 4301, Style.Field, 20, 24, pits: 14, silver: 30, deadly: 9, symmetry: Symmetry.Turn),
        // 51
        N(23, 26, 26, 2301, Style.Donut, 24, 28, pits: 16, blades: 6, gold: 4, silver: 36, goldQuest: true, silverQuest: true, deadly: 12),
        // 52
        N(66, 26, 24, 6601, Style.Field, 24, 28, pits: 14, armored: 2, silver: 34, silverQuest: true, deadly: 11),
        // 53
        N(49, 28, 26, 4901, Style.Halls, 25, 29, pits: 16, spikes: 6, gates: 4, gold: 4, silver: 38, goldQuest: true, silverQuest: true, deadly: 12),
        // 54
        N(54, 24, 24, 5401, Style.Field, 24, 28, pits: 14, ghasts: 2, silver: 34, silverQuest: true, deadly: 11),
        // 55: a rest
        N(46, 20, 20, 4601, Style.Field, 21, 24, pits: 12, spikes: 4, silver: 30, silverQuest: true, deadly: 10, symmetry: Symmetry.Mirror),
        // 56
        N(56, 28, 28, 5601, Style.Donut, 26, 30, pits: 16, blades: 6, knights: 2, silver: 38, silverQuest: true, deadly: 13),
        // 57
        N(59, 30, 26, 5901, Style.Halls, 26, 30, pits: 18, spikes: 6, gates: 4, ghasts: 1, silver: 38, silverQuest: true, deadly: 13),
        // 58
        N(63, 28, 28, 6301, Style.Field, 26, 30, pits: 16, wanderers: 4, silver: 38, deadly: 13),
        // 59
        N(60, 30, 28, 6001, Style.Field, 27, 31, pits: 18, spikes: 6, blades: 8, silver: 40, silverQuest: true, deadly: 14),
        // 60: a rest with four stars
        N(67, 24, 24, 6701, Style.Field, 24, 27, pits: 14, stars: 4, silver: 34, silverQuest: true, deadly: 11, symmetry: Symmetry.Turn),
        // 61
        N(62, 30, 30, 6201, Style.Donut, 28, 32, pits: 18, armored: 3, gold: 5, silver: 40, goldQuest: true, deadly: 14),
        // 62
        N(65, 32, 28, 6501, Style.Halls, 28, 32, pits: 18, gates: 4, knights: 2, ghasts: 2, silver: 40, deadly: 14),
        // 63
        N(64, 30, 30, 6401, Style.Field, 28, 33, pits: 16, wanderers: 3, armored: 2, silver: 40, silverQuest: true, deadly: 14),
        // 64
        N(70, 32, 30, 7001, Style.Field, 29, 34, pits: 18, spikes: 6, wanderers: 3, armored: 2, gold: 5, silver: 42, goldQuest: true, deadly: 15),
        // 65: a rest
        N(69, 26, 26, 6901, Style.Field, 26, 30, pits: 16, blades: 6, silver: 36, deadly: 12, symmetry: Symmetry.Mirror),
        // 66
        N(71, 32, 32, 7101, Style.Donut, 30, 35, pits: 20, gates: 4, armored: 3, silver: 44, deadly: 15),
        // 67
        N(52, 34, 30, 5201, Style.Halls, 30, 36, pits: 20, blades: 8, knights: 1, wanderers: 4, gold: 5, silver: 44, goldQuest: true, deadly: 16),
        // 68: the last
        N(50, 27, 27, 5001, Style.Field, 32, 38, pits: 16, spikes: 6, gates: 3, knights: 1, ghasts: 1, wanderers: 3, armored: 3, silver: 40, deadly: 16),

        // The hard catalogue: gold in every level, silver in 1-8, wanderers and armored wanderers in 1-9.
        H(1, 20, 20, 10001, Style.Field, 30, 34, pits: 14, spikes: 4, wanderers: 1, armored: 1, silver: 30, deadly: 14),
        H(2, 12, 41, 10002, Style.Halls, 30, 35, pits: 16, blades: 4, wanderers: 1, armored: 1, silver: 32, deadly: 14),
        H(3, 24, 22, 10003, Style.Donut, 31, 36, pits: 16, gates: 3, knights: 1, wanderers: 1, armored: 1, silver: 32, deadly: 15),
        H(4, 22, 26, 10004, Style.Field, 32, 37, pits: 18, spikes: 5, ghasts: 1, wanderers: 2, armored: 1, silver: 34, deadly: 15),
        H(5, 40, 10, 10005, Style.Halls, 32, 37, pits: 16, blades: 4, spikes: 4, wanderers: 1, armored: 1, silver: 32, deadly: 15),
        H(6, 26, 26, 10006, Style.Field, 33, 38, pits: 20, gates: 4, knights: 1, wanderers: 2, armored: 1, silver: 36, deadly: 16),
        H(7, 28, 24, 10007, Style.Donut, 34, 39, pits: 20, spikes: 6, blades: 6, wanderers: 2, armored: 2, silver: 36, deadly: 16),
        H(8, 30, 28, 10008, Style.Halls, 34, 40, pits: 22, gates: 4, ghasts: 2, wanderers: 2, armored: 2, silver: 38, deadly: 17),
        H(9, 30, 30, 10009, Style.Field, 35, 41, pits: 22, spikes: 6, knights: 2, wanderers: 2, armored: 2, deadly: 17),
        H(10, 32, 32, 10010, Style.Donut, 36, 42, pits: 24, blades: 8, gates: 4, ghasts: 2, deadly: 18),
    ];

    /// <summary>A hand-drawn layout from the generator's Layouts folder.</summary>
    static string[] Drawn(string name) =>
        File.ReadAllLines(Path.Combine(CatalogueFiles.Root, "tools", "LevelGenerator", "Layouts", name + ".txt"));

    public static Recipe? Find(string mode, int catalogue) =>
        All.FirstOrDefault(r => r.Mode == mode && r.Catalogue == catalogue);

    static Recipe N(int cat, int rows, int cols, int seed, Style style, int low, int high, int pits = 0, int spikes = 0,
        int blades = 0, int gates = 0, int knights = 0, int ghasts = 0, int wanderers = 0, int armored = 0, int gold = 0,
        int silver = 0, bool goldQuest = false, bool silverQuest = false, int deadly = 0, int stars = 3,
        Symmetry symmetry = Symmetry.None, double blocks = 0.15, bool knightsFall = false, int ringFloor = 0,
        int steps = 6000) => new()
        {
            Mode = Normal,
            Catalogue = cat,
            Rows = rows,
            Cols = cols,
            Seed = seed,
            Style = style,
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
            GoldQuest = goldQuest,
            SilverQuest = silverQuest,
            DeadlyLow = deadly,
            Stars = stars,
            Symmetry = symmetry,
            Blocks = blocks,
            KnightsFall = knightsFall,
            RingFloor = ringFloor,
            Steps = steps,
            WalkSlides = high + 8,
        };

    static Recipe H(int cat, int rows, int cols, int seed, Style style, int low, int high, int pits = 0, int spikes = 0,
        int blades = 0, int gates = 0, int knights = 0, int ghasts = 0, int wanderers = 0, int armored = 0,
        int silver = 0, int deadly = 0) =>
        N(cat, rows, cols, seed, style, low, high, pits, spikes, blades, gates, knights, ghasts, wanderers, armored,
            gold: 4, silver: silver, goldQuest: true, silverQuest: silver > 0, deadly: deadly) with
        { Mode = Hard };
}
