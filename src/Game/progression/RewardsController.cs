using Engine;

namespace DungeonDrift;

/// <summary>
/// The daily rewards panel: a week of eight day cards. On each calendar day of an unbroken run of days the card
/// of that day may be claimed; a missed day starts the run again at day 1. The menu's rewards button glows while
/// a claim is waiting.
/// </summary>
public sealed class RewardsController : PanelController
{
    public const string GOLD_20 = "rewardGold20";
    public const string GOLD_25 = "rewardGold25";
    public const string GOLD_30 = "rewardGold30";
    public const string GOLD_40 = "rewardGold40";
    public const string GOLD_50 = "rewardGold50";
    public const string GOLD_60 = "rewardGold60";
    public const string GOLD_75 = "rewardGold75";
    public const string GOLD_100 = "rewardGold100";
    public const string GOLD_125 = "rewardGold125";
    public const string GOLD_200 = "rewardGold200";
    public const string POWERUP_HOLYSHIELD = "rewardPowerupHolyShield";
    public const string POWERUP_VORPALBLADE = "rewardPowerupVorpalBlade";
    public const string AVATAR_RADAGHAST = "rewardAvatarRadaghast";
    public const string AVATAR_SPIKE = "rewardAvatarSpike";
    public const string AVATAR_SLASHER = "rewardAvatarSlasher";

    public Prefab RewardTemplate = null!;
    /// <summary>The object whose children are the cards.</summary>
    public GameObject holder = null!;
    public List<Reward> rewards = new();
    /// <summary>Whole calendar days from the run's start day to today.</summary>
    public int daysSinceStart = -1;
    /// <summary>The week: the reward id of each day, day 1 first.</summary>
    public string[] rewardList = [];
    public bool isCreated;
    public GlowController? glowController;

    bool _hadFocus = true;

    GameData Data => gameController.gameData;

    protected override void Awake()
    {
        rewardList = [GOLD_50, POWERUP_HOLYSHIELD, GOLD_75, POWERUP_VORPALBLADE, GOLD_100, POWERUP_HOLYSHIELD, AVATAR_SLASHER, GOLD_200];
        DisableGlow();
        base.Awake();
    }

    protected override void Start() => named = "rewards";

    // back from another app the day may have changed; an open panel is left as the player sees it
    protected override void Update()
    {
        var focused = Engine.HasFocus;
        if (focused && !_hadFocus && isCreated && mainPanel?.ActiveSelf != true) CheckForReward();
        _hadFocus = focused;
    }

    /// <summary>Works out today's place in the run, switches the glow and redraws the cards, making them the first time.</summary>
    public void CheckForReward()
    {
        var today = Engine.Platform.Clock.Now;
        daysSinceStart = DaysBetween(Data.rewardStartDate, today);
        var last = Data.rewardNumIndex;
        if (last < -1 || last >= rewardList.Length)
        {
            Engine.Platform.Log.Error($"The daily rewards' last claimed day {last} is not a day of the week; a new run starts");
            StartNewRun(today);
        }
        else if (daysSinceStart == last + 1 && daysSinceStart < rewardList.Length) EnableGlow();
        else if (daysSinceStart == last) DisableGlow();
        // the clock stands before a day already claimed: wait for it rather than pay those days again
        else if (daysSinceStart >= 0 && daysSinceStart < last) DisableGlow();
        // the run's start lies ahead of the clock, which once ran fast: waiting for that day would freeze the
        // rewards until then
        else if (daysSinceStart < 0)
        {
            Engine.Platform.Log.Info($"The daily rewards' run began {-daysSinceStart} days after today; a new run starts today");
            StartNewRun(today);
        }
        // a day was missed, or the whole week has been claimed
        else StartNewRun(today);

        if (isCreated)
        {
            foreach (var reward in rewards) reward.UpdateReward();
            return;
        }
        isCreated = true;
        for (var i = 0; i < rewardList.Length; i++) CreateRewards(i);
    }

    void StartNewRun(DateTime now)
    {
        Data.rewardStartDate = now;
        Data.rewardNumIndex = -1;
        daysSinceStart = DaysBetween(now, now);
        gameController.DataChanged();
        EnableGlow();
    }

    // calendar days in local time; the time of day does not count
    static int DaysBetween(DateTime from, DateTime to) => (int)(to.Date - from.Date).TotalDays;

    /// <summary>Days from today to the card of <paramref name="itemIndex"/>: 0 today, 1 tomorrow, negative for earlier days.</summary>
    public int DaysUntilReward(int itemIndex) => itemIndex - daysSinceStart;

    /// <summary>Whether the card of <paramref name="itemIndex"/> is the next one to claim in this run.</summary>
    public bool CanCollect(int itemIndex) => itemIndex == Data.rewardNumIndex + 1;

    /// <summary>Grants a claimed card's reward, moves the run on and tells the quests.</summary>
    public void CollectReward(Reward reward)
    {
        var rewardType = Grant(rewardList[reward.index]);
        gameController.audioController?.PlaySF(AudioController.PURCHASE_COMPLETE);
        Data.rewardNumIndex++;
        gameController.DataChanged();
        if (gameController.isTracking)
            gameController.analytics!.RecordEvent("rewardCollected",
                [AnalyticsParameter.Text("rewardType", rewardType), AnalyticsParameter.Integer("goldCurrent", Data.gold)]);
        DisableGlow();
        EventManager.TriggerEvent(Scene, EventManager.DAILY_REWARD_COLLECTED);
    }

    // applies a reward id's effect and gives its analytics reward type; an unknown id grants nothing
    string Grant(string rewardId)
    {
        var reward = DailyReward.Of(rewardId);
        if (reward == null) return "";
        if (reward.gold > 0) gameController.AddGold(reward.gold);
        else if (reward.powerup != null) gameController.GivePowerupAsReward(reward.powerup);
        else gameController.GrantAvatar();
        return reward.rewardType;
    }

    /// <summary>Makes the card of day <paramref name="index"/> + 1 and adds it to <see cref="rewards"/>.</summary>
    public void CreateRewards(int index) => rewards.Add(new Reward(index, RewardTemplate, this, holder));

    /// <summary>Makes every card claimable, for testers.</summary>
    public void TestRewards()
    {
        foreach (var reward in rewards) reward.TestReward();
    }

    public void EnableGlow() => glowController?.EnableGlow();

    public void DisableGlow() => glowController?.DisableGlow();
}
