namespace DungeonDrift;

/// <summary>
/// What one reward id of the daily rewards grants: an amount of gold, one charge of a powerup, or an avatar, and
/// the reward type analytics reports for it.
/// </summary>
public sealed record DailyReward(string id, string rewardType, int gold = 0, string? powerup = null, string? avatar = null)
{
    static readonly Dictionary<string, DailyReward> Table = new DailyReward[]
    {
        Gold(RewardsController.GOLD_20, 20),
        Gold(RewardsController.GOLD_25, 25),
        Gold(RewardsController.GOLD_30, 30),
        Gold(RewardsController.GOLD_40, 40),
        Gold(RewardsController.GOLD_50, 50),
        Gold(RewardsController.GOLD_60, 60),
        Gold(RewardsController.GOLD_75, 75),
        Gold(RewardsController.GOLD_100, 100),
        Gold(RewardsController.GOLD_125, 125),
        Gold(RewardsController.GOLD_200, 200),
        new(RewardsController.POWERUP_HOLYSHIELD, "powerupHolyShield", powerup: Constants.POWERUP_HOLYSHIELD),
        new(RewardsController.POWERUP_VORPALBLADE, "powerupVorpalBlade", powerup: Constants.POWERUP_VORPALBLADE),
        new(RewardsController.AVATAR_RADAGHAST, "avatarRadaghast", avatar: Constants.AVATAR_RADAGHAST),
        new(RewardsController.AVATAR_SPIKE, "avatarSpike", avatar: Constants.AVATAR_SPIKE),
        new(RewardsController.AVATAR_SLASHER, "avatarSlasher", avatar: Constants.AVATAR_SLASHER),
    }.ToDictionary(r => r.id);

    static DailyReward Gold(string id, int amount) => new(id, "gold" + amount, gold: amount);

    /// <summary>The reward of an id; null for an id that grants nothing.</summary>
    public static DailyReward? Of(string id) => Table.GetValueOrDefault(id);

    /// <summary>Every reward id that grants something.</summary>
    public static IEnumerable<string> Ids => Table.Keys;
}
