/*
 * Builds the quests as data: an id, the kind of event counted, and parallel arrays holding one
 * entry per step. Create makes the playable list through small local factories, while Completed
 * makes the filler card, whose version registers no listeners. The base constructor subscribes a
 * quest to its events on the owner's scene, so the owner's scene and its localised texts must be
 * usable before either method is called. QuestRecord finds saved fields by quest id, so ids have
 * to stay unique and unchanged.
 */
namespace DungeonDrift;

/// <summary>Every quest of the game, in catalogue order, and the card shown when none is left to offer.</summary>
public static class QuestCatalogue
{
    /// <summary>The id of the card that stands in a slot when no quest can be drawn.</summary>
    public const int CompletedId = 99;

    /// <summary>The language-file key of a quest's description.</summary>
    public static string DescriptionKey(int id) => "quest" + id + "description";

    /// <summary>
    /// Each call constructs new quests and so registers their event listeners again. A goal array
    /// whose length differs from its rewards throws in the Quest constructor, and no list is
    /// returned.
    /// </summary>
    public static List<Quest> Create(QuestsController owner)
    {
        string Text(int id) => owner.Localised(DescriptionKey(id));
        // Goals are counted per step, not in total, because FinalizeQuest sets the count back to
        // zero: goals 2 then 5 take seven events altogether.
        QuestIncremental Incremental(int id, QuestVersion version, int[] goals, int[] rewards) =>
            new(owner, id, version, Text(id), goals, rewards);
        QuestPredeterminedNoDying NoDying(int id, string mode, int[] rewards, int[] levels) =>
            new(owner, id, Text(id), Ones(levels.Length), rewards, levels, mode);
        // The version has to be one of the All kinds; for others LevelCount gives -1, which no
        // item count equals.
        QuestPredeterminedCollecting Collecting(int id, QuestVersion version, string mode, int[] rewards, int[] levels) =>
            new(owner, id, version, Text(id), Ones(levels.Length), rewards, levels, mode);
        const string normal = Constants.MODE_NORMAL, hard = Constants.MODE_HARD;

        // Saved progress is a position in these arrays, so inserting or reordering steps moves
        // players to a different level or reward. Levels need not ascend: quest 11 asks for 61
        // before 52, and stays unavailable at that step until the highest open level is at least
        // 62.
        return
        [
            Incremental(0, QuestVersion.LevelsNoDying, [2, 5, 10, 15, 20], [15, 20, 50, 100, 150]),
            Incremental(1, QuestVersion.Stars, [6, 12, 18, 24, 30, 36, 42, 48], [15, 25, 50, 50, 100, 150, 150, 250]),
            Incremental(2, QuestVersion.Gold, [5, 10, 25, 50, 75, 100, 150, 200, 250], [15, 25, 50, 75, 75, 85, 100, 125, 150]),
            Incremental(3, QuestVersion.Silver, [5, 10, 25, 50, 100, 200, 300, 500, 750, 1000, 1500, 2000],
                [10, 10, 10, 10, 25, 50, 50, 100, 150, 250, 250, 250]),
            Incremental(4, QuestVersion.Wanderers, [2, 5, 10, 20, 30, 40, 50, 75, 100, 200], [10, 25, 25, 50, 75, 100, 150, 150, 150, 150]),
            Incremental(5, QuestVersion.Armored, [2, 5, 10, 20, 30, 40, 50, 75, 100, 200], [10, 15, 25, 50, 50, 75, 150, 150, 250, 250]),
            NoDying(10, normal, [.. Repeat(25, 11), .. Repeat(50, 10), .. Repeat(75, 11)],
                [8, 9, 11, 13, 16, 19, 22, 24, 25, 27, 28, 30, 33, 35, 37, 38, 41, 43, 46, 48, 49, 51, 53, 57, 58, 61, 62, 63, 64, 65, 67, 68]),
            Collecting(11, QuestVersion.AllStars, normal, [15, 15, .. Repeat(25, 8), .. Repeat(50, 8), 75],
                [13, 19, 21, 22, 24, 25, 30, 37, 46, 48, 51, 56, 61, 52, 53, 54, 55, 57, 49]),
            Collecting(12, QuestVersion.AllGold, normal, Repeat(25, 11), [9, 19, 37, 37, 41, 49, 51, 53, 61, 64, 67]),
            Collecting(13, QuestVersion.AllSilver, normal, [.. Repeat(25, 10), .. Repeat(50, 8), .. Repeat(75, 3), .. Repeat(100, 6)],
                [4, 9, 10, 15, 19, 22, 24, 26, 27, 30, 33, 34, 37, 39, 46, 49, 60, 63, 51, 52, 53, 25, 54, 55, 56, 57, 59]),
            Collecting(14, QuestVersion.AllWanderers, normal, [.. Repeat(25, 5), .. Repeat(50, 3), .. Repeat(100, 4)],
                [11, 16, 22, 25, 36, 41, 44, 58, 63, 64, 67, 68]),
            Collecting(15, QuestVersion.AllArmored, normal, [25, 25, 25, 50, 50, 100, 100, 100, 100], [23, 38, 47, 52, 61, 63, 64, 66, 68]),
            NoDying(20, hard, Repeat(150, 10), Levels(10)),
            Collecting(21, QuestVersion.AllStars, hard, [.. Repeat(150, 6), .. Repeat(200, 4)], Levels(10)),
            Collecting(22, QuestVersion.AllGold, hard, [.. Repeat(150, 4), .. Repeat(200, 6)], Levels(10)),
            Collecting(23, QuestVersion.AllSilver, hard, [.. Repeat(150, 3), .. Repeat(200, 5)], Levels(8)),
            Collecting(24, QuestVersion.AllWanderers, hard, Repeat(100, 9), Levels(9)),
            Collecting(25, QuestVersion.AllArmored, hard, Repeat(100, 9), Levels(9)),
            new QuestOneshot(owner, 30, QuestVersion.Revive, Text(30), [1], [50]),
            new QuestOneshot(owner, 32, QuestVersion.Reward, Text(32), [1], [50]),
        ];
    }

    /// <summary>The card for a slot that nothing can fill: no bar, no reward, and it hears no events.</summary>
    public static QuestOneshot Completed(QuestsController owner) =>
        new(owner, CompletedId, QuestVersion.Completed, owner.Localised(DescriptionKey(CompletedId)), [1], [0]);

    /// <summary>
    /// The value comes first: Repeat(25, 11) is eleven entries of 25.
    /// </summary>
    static int[] Repeat(int value, int count) => Enumerable.Repeat(value, count).ToArray();

    /// <summary>
    /// One successful attempt finishes a level-bound step, hence a goal of 1 for each level.
    /// </summary>
    static int[] Ones(int count) => Repeat(1, count);

    // levels 1 to count, one per step
    static int[] Levels(int count) => Enumerable.Range(1, count).ToArray();
}
