namespace DungeonDrift;

// once a calendar day the menu grants gold, silver and powerup charges
public sealed partial class GameController
{
    const int DailyBonusGold = 1000;
    const int DailyBonusSilver = 5000;
    const int DailyBonusCharges = 10;

    /// <summary>
    /// Listens to "SHOW_MENU": grants the bonus when the day of the year differs from the last grant's, either way
    /// (so a clock set back grants it too), or is the same day of a later year.
    /// </summary>
    public void CheckDailyBonus()
    {
        var now = Engine.Platform.Clock.Now;
        var last = gameData.dailyBonusDate;
        if (now.DayOfYear != last.DayOfYear || last.Year < now.Year) GiveDailyBonus();
    }

    /// <summary>1000 gold, 5000 silver and ten charges of each powerup.</summary>
    public void GiveDailyBonus()
    {
        gameData.dailyBonusDate = Engine.Platform.Clock.Now;
        AddGold(DailyBonusGold, "goldReasonDailyBonus");
        AddSilver(DailyBonusSilver);
        gameData.powerupHolyShieldCount = Balance.Add(gameData.powerupHolyShieldCount, DailyBonusCharges);
        gameData.powerupVorpalBladeCount = Balance.Add(gameData.powerupVorpalBladeCount, DailyBonusCharges);
        DataChanged();
        powerupEmitter?.Invoke();
    }
}
