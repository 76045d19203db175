namespace DungeonDrift;

// gold, silver, stars and the ruby mirror; balances stay between 0 and the largest int
public sealed partial class GameController
{
    const int TenX = 10;

    public void AddGold(int gold) => ChangeGold(gold);

    /// <summary>
    /// The language-file key of why gold is being added, while <see cref="goldEmitter"/> announces it; null when the
    /// gain speaks for itself.
    /// </summary>
    public string? goldReason { get; private set; }

    /// <summary>Adds gold with a reason the player is shown (the key of a language-file text).</summary>
    public void AddGold(int gold, string reasonKey)
    {
        goldReason = reasonKey;
        try
        {
            ChangeGold(gold);
        }
        finally
        {
            goldReason = null;
        }
    }

    /// <summary>Takes gold away; the balance stops at 0.</summary>
    public void ReduceGold(int gold) => ChangeGold(-(long)gold);

    /// <summary>A gold piece picked up in a level is worth 2 gold; the lifetime total counts it once.</summary>
    public void CollectGold(int gold)
    {
        gameData.goldTotalCollected = Balance.Add(gameData.goldTotalCollected, gold);
        ChangeGold(2L * gold);
    }

    void ChangeGold(long amount)
    {
        gameData.gold = Balance.Add(gameData.gold, amount);
        DataChanged();
        goldEmitter?.Invoke();
    }

    public int GetGold() => gameData.gold;

    /// <summary>Keeps the number of gold pieces picked up in the level just completed.</summary>
    public void SaveGoldCurrentLevel(int gold)
    {
        gameData.goldCurrentLevel = gold;
        DataChanged();
    }

    /// <summary>The double-gold video was watched: ten times the last level's gold pieces, paid once.</summary>
    public void EarnTenX()
    {
        ChangeGold((long)TenX * gameData.goldCurrentLevel);
        SaveGoldCurrentLevel(0);
    }

    public void AddSilver(int silver) => ChangeSilver(silver);

    /// <summary>Takes silver away; the balance stops at 0.</summary>
    public void ReduceSilver(int silver) => ChangeSilver(-(long)silver);

    public void CollectSilver(int silver)
    {
        gameData.silverTotalCollected = Balance.Add(gameData.silverTotalCollected, silver);
        AddSilver(silver);
    }

    public int GetSilver() => gameData.silver;

    void ChangeSilver(long amount)
    {
        gameData.silver = Balance.Add(gameData.silver, amount);
        DataChanged();
        silverEmitter?.Invoke();
    }

    /// <summary>A star picked up in a level.</summary>
    public void AddStar(int stars)
    {
        gameData.stars = Balance.Add(gameData.stars, stars);
        gameData.starsTotalCollected = Balance.Add(gameData.starsTotalCollected, stars);
        DataChanged();
        starEmitter?.Invoke();
    }

    /// <summary>The balance the offerwall service reported; the service holds it, so it is not saved.</summary>
    public void UpdateRubies(int rubies)
    {
        gameData.rubies = rubies;
        rubyEmitter?.Invoke();
    }

    public int GetRubies() => gameData.rubies;

    /// <summary>
    /// Turns rubies into gold at the conversion rate: the gold is paid once the service confirms the spend. More
    /// rubies than the mirrored balance, or none at all, change nothing.
    /// </summary>
    public void ConvertRubies(int rubies)
    {
        if (rubies <= 0 || gameData.rubies < rubies) return;
        offerwallController.ConvertRubies(rubies, Balance.Add(0, (long)rubies * Constants.conversionRateRubiesToGold));
    }

    public void ShowOfferwall() => offerwallController.ShowOfferwall();
}
