namespace DungeonDrift;

/// <summary>
/// The 35 trophies in panel order: four avatar trophies that every player holds (every avatar is owned), then the
/// progress trophies of levels reached and stars, gold and silver gathered, each earned once its measure passes
/// its threshold.
/// </summary>
public static class TrophyTable
{
    /// <summary>One kind of progress trophy: its measure of the record and its thresholds, lowest first.</summary>
    /// <param name="Name">The middle of the trophy names: "trophy" + name + threshold.</param>
    /// <param name="FlagPrefix">The start of the flag names: prefix + threshold, as <see cref="GameData.GetTrophy"/> knows them.</param>
    /// <param name="Measure">What the thresholds are compared with.</param>
    /// <param name="Thresholds">Lowest first, as the panel shows them.</param>
    public sealed record Kind(string Name, string FlagPrefix, Func<GameData, int> Measure, int[] Thresholds);

    /// <summary>A progress trophy: earned when its kind's measure is above <see cref="Threshold"/>.</summary>
    public sealed record Progress(string Name, string Flag, Kind Kind, int Threshold)
    {
        /// <summary>The flag's field name, as analytics reports it ("isReachedLevel5").</summary>
        public string FieldName => char.ToLowerInvariant(Flag[0]) + Flag[1..];

        public bool IsEarnedBy(GameData data) => Kind.Measure(data) > Threshold;
    }

    /// <summary>The avatar trophies; they read no flag.</summary>
    public static readonly IReadOnlyList<string> Avatars =
        ["trophyAvatarRadaghast", "trophyAvatarSpike", "trophyAvatarChitin", "trophyAvatarZeta"];

    // the level flags compare against the highest open level, so level 5 counts once it is completed
    public static readonly IReadOnlyList<Kind> Kinds =
    [
        new("Level", "IsReachedLevel", d => d.levelNumHighest, [5, 10, 20, 30, 40, 50, 60]),
        new("LevelHard", "IsReachedLevelHard", d => d.levelNumHighestHard, [1, 5, 10]),
        new("Stars", "IsCollectedStars", d => d.stars, [10, 25, 50, 100, 150, 200]),
        new("Gold", "IsCollectedGold", d => d.goldTotalCollected, [50, 100, 500, 1000, 2500, 5000, 15000, 50000]),
        new("Silver", "IsCollectedSilver", d => d.silverTotalCollected, [1000, 2000, 3000, 5000, 8000, 13000, 21000]),
    ];

    /// <summary>The progress trophies in panel order.</summary>
    public static readonly IReadOnlyList<Progress> ProgressTrophies = Kinds
        .SelectMany(k => k.Thresholds.Select(t => new Progress("trophy" + k.Name + t, k.FlagPrefix + t, k, t))).ToArray();

    /// <summary>The order in which newly earned flags are set and reported: kind by kind, the highest threshold first.</summary>
    public static readonly IReadOnlyList<Progress> AwardOrder =
        Kinds.SelectMany(k => ProgressTrophies.Where(p => p.Kind == k).Reverse()).ToArray();

    /// <summary>Every trophy in panel order, with the flag it reads (null for the avatar trophies).</summary>
    public static readonly IReadOnlyList<(string Name, string? Flag)> All =
        Avatars.Select(a => (a, (string?)null)).Concat(ProgressTrophies.Select(p => (p.Name, (string?)p.Flag))).ToArray();
}
