/*
 * Calls the game controller directly in a PlayWorld, without sliding the avatar. Each test builds
 * its own world, most of them seeding the player record through the constructor's callback, then
 * runs an operation and reads the outcome. The outcome is looked for in the live gameData and
 * getters, in the saved record, and in the side effects: emitters, sound play counts and analytics
 * events. Checks on SavedRecord hold only if the operation saved by itself, since the tests never
 * ask for a save.
 */
namespace DungeonDrift.Tests;

/// <summary>The game controller's operations the avatar calls: balances, totals, powerups and the next level.</summary>
public class EconomyTests
{
    [Fact]
    public void AGoldPickupIsWorthTwoGoldAndCountsOnceInTheTotalSavedAndAnnounced()
    {
        using var world = new PlayWorld(d => (d.gold, d.goldTotalCollected) = (3, 10));
        var gc = world.GameController;
        var told = 0;
        gc.goldEmitter += () => told++;

        gc.CollectGold(1);

        // The balance grows by twice the pickup, 3 + 2 = 5, but the lifetime total by the pickup
        // itself, 10 + 1 = 11.
        Assert.Equal((5, 11), (world.SavedRecord().gold, world.SavedRecord().goldTotalCollected));
        Assert.Equal(1, told);
    }

    /// <summary>
    /// A negative change is passed as a positive amount to the Reduce methods, the others to the
    /// Add methods. The last row uses -int.MaxValue because negating int.MinValue would give
    /// int.MinValue again.
    /// </summary>
    [Theory]
    [InlineData(30, -50, 0)]
    [InlineData(30, 20, 50)]
    [InlineData(int.MaxValue - 1, 5, int.MaxValue)]
    [InlineData(10, -int.MaxValue, 0)]
    public void BalancesStopAtZeroAndAtTheLargestInt(int gold, int change, int expected)
    {
        using var world = new PlayWorld(d => (d.gold, d.silver) = (gold, gold));
        var gc = world.GameController;

        if (change < 0)
        {
            gc.ReduceGold(-change);
            gc.ReduceSilver(-change);
        }
        else
        {
            gc.AddGold(change);
            gc.AddSilver(change);
        }

        Assert.Equal((expected, expected), (gc.GetGold(), gc.GetSilver()));
    }

    [Fact]
    public void LifetimeTotalsAndTheDoubledGoldSaturateInsteadOfWrapping()
    {
        using var world = new PlayWorld(d => (d.gold, d.goldTotalCollected, d.stars, d.starsTotalCollected) = (int.MaxValue - 1, int.MaxValue, 5, int.MaxValue));
        var gc = world.GameController;

        // Doubled in plain int arithmetic this amount would wrap to -2 and lower the balance, so
        // the doubling has to saturate as well as the sum.
        gc.CollectGold(int.MaxValue);
        // The balance still has room and goes from 5 to 6, while the lifetime total is already
        // full and stays put.
        gc.AddStar(1);
        gc.CollectSilver(int.MaxValue);
        // The call before filled the silver balance and total, so this one tries to go one past
        // the limit.
        gc.CollectSilver(1);

        var d = gc.gameData;
        Assert.Equal((int.MaxValue, int.MaxValue), (d.gold, d.goldTotalCollected));
        Assert.Equal((6, int.MaxValue), (d.stars, d.starsTotalCollected));
        Assert.Equal((int.MaxValue, int.MaxValue), (d.silver, d.silverTotalCollected));
    }

    [Fact]
    public void ArmingAPowerupTwiceTakesOneChargeAndUsingItDisarmsRecordsAndAnnounces()
    {
        using var world = new PlayWorld(d => d.powerupHolyShieldCount = 2);
        var gc = world.GameController;
        var told = 0;
        gc.powerupEmitter += () => told++;
        var audio = gc.audioController!;

        gc.ActivatePowerup(Constants.POWERUP_HOLYSHIELD);
        gc.ActivatePowerup(Constants.POWERUP_HOLYSHIELD);
        Assert.Equal((1, true), (gc.gameData.powerupHolyShieldCount, gc.gameData.isPowerupHolyShieldActive));
        // The second request repeats the power-up sound but neither starts the shield's own sound
        // again nor takes another charge.
        Assert.Equal((2, 1), (audio.sfPowerupPoweringup!.PlayCount, audio.sfPowerupHolyShieldActive!.PlayCount));
        Assert.True(audio.sfPowerupHolyShieldActive.IsPlaying);

        gc.UsePowerup(Constants.POWERUP_HOLYSHIELD);

        // Both copies are checked: a flag cleared only in memory would arm the shield again from
        // the saved record.
        Assert.False(world.SavedRecord().isPowerupHolyShieldActive || gc.gameData.isPowerupHolyShieldActive);
        Assert.False(audio.sfPowerupHolyShieldActive.IsPlaying);
        Assert.Equal((1, 1), (audio.sfPowerupHolyShieldUse!.PlayCount, audio.sfPowerupPoweringdown!.PlayCount));
        // Three notices in all over the two activations and the one use.
        Assert.Equal(3, told);
        // The last event is taken, so earlier ones do not matter. Its parameters are compared in
        // order and with their types: the level numbers go out as text, the gold as an integer.
        var (name, parameters) = world.Analytics()[^1];
        Assert.Equal("powerupUsed", name);
        Assert.Equal(["powerupType=text:holyShield", "levelNum=text:1", "internalNum=text:1", "gameMode=text:normal", "goldCurrent=integer:0"], parameters);
    }

    [Fact]
    public void WithoutAChargeNothingIsArmed()
    {
        using var world = new PlayWorld(d => d.powerupVorpalBladeCount = 0);
        var gc = world.GameController;

        gc.ActivatePowerup(Constants.POWERUP_VORPALBLADE);
        // An unknown powerup name must be tolerated too, without an exception.
        gc.ActivatePowerup("POWERUP_SOMETHING");

        Assert.False(gc.gameData.isPowerupVorpalBladeActive);
        Assert.Equal(0, gc.gameData.powerupVorpalBladeCount);
        // The power-up sound has started twice although neither request armed anything, so it is
        // no sign of success.
        Assert.Equal(2, gc.audioController!.sfPowerupPoweringup!.PlayCount);
    }

    /// <summary>
    /// Finishing level 3 with 3 as the highest opens level 4, while replaying level 1 with 4 as the
    /// highest just moves on to level 2. Endless mode advances the level number but leaves the
    /// highest alone.
    /// </summary>
    [Theory]
    [InlineData(Constants.MODE_NORMAL, 3, 3, 4, 4, true)]
    [InlineData(Constants.MODE_NORMAL, 1, 4, 2, 4, false)]
    [InlineData(Constants.MODE_HARD, 2, 2, 3, 3, true)]
    [InlineData(Constants.MODE_ENDLESS, 2, 2, 3, 2, false)]
    public void TheNextLevelOpensANewOneOnlyAfterTheHighest(string mode, int level, int highest, int next, int highestAfter, bool opened)
    {
        using var world = new PlayWorld(d => (d.levelNumHighest, d.levelNumHighestHard) = (highest, highest));
        var gc = world.GameController;
        gc.SetMode(mode);
        gc.SetLevel(level);

        Assert.Equal(opened, gc.NextLevel());

        var saved = world.SavedRecord();
        Assert.Equal(next, saved.levelNum);
        // Hard mode keeps its own highest level. Endless is compared with the normal one, to show
        // that playing it opens nothing there.
        Assert.Equal(highestAfter, mode == Constants.MODE_HARD ? saved.levelNumHighestHard : saved.levelNumHighest);
    }

    [Fact]
    public void SwipesAreAllowedOnceALevelIsPlayedAndCanBeWithdrawn()
    {
        using var world = new PlayWorld();
        var gc = world.GameController;
        Assert.True(gc.IsSwipeAllowed());

        gc.DisableSwipe();
        Assert.False(gc.IsSwipeAllowed());
        gc.EnableSwipe();
        // Read through the member this time instead of the method, so the two have to agree.
        Assert.True(gc.isSwipeAllowed);
    }
}
