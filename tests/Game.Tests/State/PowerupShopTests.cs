/*
 * Drives the two ways to gain a powerup charge, buying it for 30 gold and getting it as a reward,
 * through the game controller of a seeded PlayWorld. Each test checks the saved record together
 * with the side effects: the emitters, the purchase sound and, for purchases, the analytics
 * transactions. Refused purchases must leave all of these untouched.
 */
namespace DungeonDrift.Tests;

/// <summary>Powerup charges bought with gold and given as rewards.</summary>
public class PowerupShopTests
{
    [Theory]
    [InlineData(Constants.POWERUP_VORPALBLADE, "vorpalblade")]
    [InlineData(Constants.POWERUP_HOLYSHIELD, "holyshield")]
    public void ThirtyGoldBuyOneChargeSavedAnnouncedHeardAndRecorded(string type, string item)
    {
        // The balance equals the price, so the purchase must go through at exactly 30 and leave 0.
        // The transaction reports the balance after paying, hence goldCurrent 0.
        using var world = new PlayWorld(d => d.gold = 30);
        var gc = world.GameController;
        var told = new List<string>();
        gc.goldEmitter += () => told.Add("gold");
        gc.powerupEmitter += () => told.Add("powerup");

        gc.PurchasePowerup(type);

        var saved = world.SavedRecord();
        Assert.Equal(0, saved.gold);
        Assert.Equal(1, type == Constants.POWERUP_HOLYSHIELD ? saved.powerupHolyShieldCount : saved.powerupVorpalBladeCount);
        Assert.Equal(["gold", "powerup"], told);
        Assert.Equal(1, gc.audioController!.sfPurchaseComplete!.PlayCount);
        Assert.Equal(
            [$$"""{"transaction":"powerup {{item}} gold","transactionType":"purchase","received":[{"kind":"item","name":"{{item}}","type":"powerup","amount":1}],"spent":[{"kind":"virtualCurrency","name":"gold","type":"gold","amount":30}],"parameters":[{"name":"goldCurrent","type":"integer","value":0}]}"""],
            AnalyticsFile.Transactions(world.Platform));
    }

    /// <summary>
    /// 29 is one below the price and 0 is an empty purse. The unknown type comes with 500 gold, so
    /// only its name can stop the purchase.
    /// </summary>
    [Theory]
    [InlineData(Constants.POWERUP_VORPALBLADE, 29)]
    [InlineData(Constants.POWERUP_HOLYSHIELD, 0)]
    [InlineData("POWERUP_SOMETHING", 500)]
    public void TooLittleGoldOrAnUnknownPowerupChangesNothing(string type, int gold)
    {
        using var world = new PlayWorld(d => d.gold = gold);
        var gc = world.GameController;
        var told = 0;
        gc.goldEmitter += () => told++;
        gc.powerupEmitter += () => told++;

        gc.PurchasePowerup(type);

        var saved = world.SavedRecord();
        Assert.Equal((gold, 0, 0), (saved.gold, saved.powerupHolyShieldCount, saved.powerupVorpalBladeCount));
        Assert.Equal(0, told);
        Assert.Equal(0, gc.audioController!.sfPurchaseComplete!.PlayCount);
        Assert.Empty(AnalyticsFile.Transactions(world.Platform));
    }

    [Theory]
    [InlineData(Constants.POWERUP_HOLYSHIELD, 1, 0)]
    [InlineData(Constants.POWERUP_VORPALBLADE, 0, 1)]
    [InlineData("POWERUP_SOMETHING", 0, 0)]
    public void ARewardGrantsOneChargeOfAKnownPowerupAndSavesInEveryCase(string type, int shields, int blades)
    {
        using var world = new PlayWorld(d => d.levelNum = 3);
        var gc = world.GameController;
        var told = 0;
        gc.powerupEmitter += () => told++;
        // an unsaved change shows whether the reward saved
        gc.gameData.levelNum = 4;

        gc.GivePowerupAsReward(type);

        var saved = world.SavedRecord();
        // The 4 was set in memory only, over a seeded 3, so finding it here proves a save even in
        // the row that grants nothing.
        Assert.Equal((shields, blades, 4), (saved.powerupHolyShieldCount, saved.powerupVorpalBladeCount, saved.levelNum));
        // The sum is 1 for a known powerup and 0 for the unknown one, so the event and the sound
        // are expected only when a charge was added.
        Assert.Equal(shields + blades, told);
        Assert.Equal(shields + blades, gc.audioController!.sfPurchaseComplete!.PlayCount);
    }
}
