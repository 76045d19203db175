/*
 * Each powerup type has a stored count and an armed flag in gameData, and a charge moves from the
 * first to the second before it is spent. Rewards and purchases raise the count through AddCharge;
 * ActivatePowerup takes one off the count and sets the flag; UsePowerup clears the flag. The
 * public methods save with DataChanged before they raise powerupEmitter, so listeners run when the
 * record is already up to date. gameData is loaded in Awake, which has to run before any of this.
 */
namespace DungeonDrift;

// the Holy Shield and Vorpal Blade charges: bought, rewarded, armed and spent; other types are ignored
public sealed partial class GameController
{
    /// <summary>A reward of one charge; another type grants nothing. Saved in every case.</summary>
    public void GivePowerupAsReward(string type)
    {
        if (AddCharge(type))
        {
            powerupEmitter?.Invoke();
            audioController?.PlaySF(AudioController.PURCHASE_COMPLETE);
        }
        DataChanged();
    }

    /// <summary>Buys one charge with gold. Without enough gold nothing changes: the vault opens, where gold is to be had.</summary>
    public void PurchasePowerup(string type)
    {
        // The item name goes into the analytics record and also marks a known type: an empty one
        // stops the method below, before a cost of 0 could pass the gold check.
        var (cost, item) = type switch
        {
            Constants.POWERUP_HOLYSHIELD => (Constants.costPowerupHolyShieldGold, "holyshield"),
            Constants.POWERUP_VORPALBLADE => (Constants.costPowerupVorpalBladeGold, "vorpalblade"),
            _ => (0, ""),
        };
        if (item == "") return;
        // Gold equal to the cost is enough and leaves a balance of 0.
        if (gameData.gold < cost)
        {
            ui?.OpenPanel("vault");
            return;
        }
        // Subtracted directly, not through ReduceGold, which would save and notify before the
        // charge is added. The check above keeps the balance from going below 0.
        gameData.gold -= cost;
        AddCharge(type);
        DataChanged();
        goldEmitter?.Invoke();
        powerupEmitter?.Invoke();
        audioController?.PlaySF(AudioController.PURCHASE_COMPLETE);
        // InitializeAnalytics sets isTracking only after it has created the service, hence the
        // null-forgiving access. goldCurrent is the balance after the payment.
        if (isTracking)
            analytics!.RecordTransaction(new AnalyticsTransaction($"powerup {item} gold", AnalyticsTransaction.Purchase,
                [AnalyticsProduct.Item(item, "powerup", 1)],
                [AnalyticsProduct.VirtualCurrency("gold", "gold", cost)],
                [AnalyticsParameter.Integer("goldCurrent", gameData.gold)]));
    }

    /// <summary>
    /// Returns whether the type is known. It neither saves nor notifies; the callers do both once
    /// their other changes are made.
    /// </summary>
    bool AddCharge(string type)
    {
        switch (type)
        {
            case Constants.POWERUP_HOLYSHIELD:
                gameData.powerupHolyShieldCount = Balance.Add(gameData.powerupHolyShieldCount, 1);
                return true;
            case Constants.POWERUP_VORPALBLADE:
                gameData.powerupVorpalBladeCount = Balance.Add(gameData.powerupVorpalBladeCount, 1);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Arms one charge of a powerup when there is one and it is not armed yet.</summary>
    public void ActivatePowerup(string type)
    {
        switch (type)
        {
            // The flag check keeps a second charge from being taken while one is armed. With 3
            // charges, arming leaves 2 and sets the flag; another call then leaves the 2
            // untouched.
            case Constants.POWERUP_HOLYSHIELD when gameData.powerupHolyShieldCount > 0 && !gameData.isPowerupHolyShieldActive:
                gameData.powerupHolyShieldCount--;
                gameData.isPowerupHolyShieldActive = true;
                audioController?.PlaySF(AudioController.POWERUP_HOLYSHIELD_ACTIVE);
                break;
            case Constants.POWERUP_VORPALBLADE when gameData.powerupVorpalBladeCount > 0 && !gameData.isPowerupVorpalBladeActive:
                gameData.powerupVorpalBladeCount--;
                gameData.isPowerupVorpalBladeActive = true;
                audioController?.PlaySF(AudioController.POWERUP_VORPALBLADE_ACTIVE);
                break;
        }
        audioController?.PlaySF(AudioController.POWERUP_POWERINGUP);
        DataChanged();
        powerupEmitter?.Invoke();
    }

    /// <summary>The armed charge of a powerup has been spent.</summary>
    public void UsePowerup(string type)
    {
        var reported = "";
        switch (type)
        {
            case Constants.POWERUP_HOLYSHIELD:
                // The count stays as it is, because the charge was already taken off when it was
                // armed.
                gameData.isPowerupHolyShieldActive = false;
                // Ends the sound that ActivatePowerup started.
                audioController?.StopSF(AudioController.POWERUP_HOLYSHIELD_ACTIVE);
                audioController?.PlaySF(AudioController.POWERUP_HOLYSHIELD_USE);
                reported = "holyShield";
                break;
            case Constants.POWERUP_VORPALBLADE:
                gameData.isPowerupVorpalBladeActive = false;
                audioController?.StopSF(AudioController.POWERUP_VORPALBLADE_ACTIVE);
                audioController?.PlaySF(AudioController.POWERUP_VORPALBLADE_USE);
                reported = "vorpalBlade";
                break;
        }
        audioController?.PlaySF(AudioController.POWERUP_POWERINGDOWN);
        DataChanged();
        powerupEmitter?.Invoke();
        if (isTracking)
            analytics!.RecordEvent("powerupUsed",
            [
                AnalyticsParameter.Text("powerupType", reported),
                AnalyticsParameter.Text("levelNum", gameData.levelNum.ToString()),
                AnalyticsParameter.Text("internalNum", InternalLevelNum().ToString()),
                AnalyticsParameter.Text("gameMode", GetModeStringForTracking()),
                AnalyticsParameter.Integer("goldCurrent", gameData.gold),
            ]);
    }
}
