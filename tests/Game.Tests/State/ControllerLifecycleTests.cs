/*
 * Starts the play scene on a prepared or a fresh record, lets the controller act, and compares the
 * saved record afterwards. Going through the saved record rather than the controller's fields
 * shows that each change was also written out. The tests cover the start-up gift, the vibration
 * switch and the tenfold payout of the last level's gold.
 */
namespace DungeonDrift.Tests;

/// <summary>What the game controller does on its own as the scene runs: the first-run gift and the vibration switch.</summary>
public class ControllerLifecycleTests
{
    [Theory]
    [InlineData(true, 130)]
    [InlineData(false, 30)]
    public void EveryStartUntilALevelIsCompletedGives100Gold(bool isFirstRun, int gold)
    {
        using var world = new PlayWorld(d => (d.isFirstRun, d.gold) = (isFirstRun, 30));

        Assert.Equal(gold, world.SavedRecord().gold);
    }

    [Fact]
    public void AFreshRecordStartsWithTheGiftAndItsFirstLevelAtOnce()
    {
        using var world = new PlayWorld();

        // the first menu's daily bonus comes with it
        Assert.Equal(100 + 1000, world.SavedRecord().gold);
        Assert.NotNull(world.LevelMaker.playerController);
    }

    [Theory]
    [InlineData(true, "disabled")]
    [InlineData(false, "enabled")]
    public void VibrationTogglesSavedAnnouncedAndRecordedWithItsNewState(bool wasOn, string action)
    {
        using var world = new PlayWorld(d => d.isVibrateOn = wasOn);
        var gc = world.GameController;
        var told = 0;
        gc.vibrateEmitter += () => told++;

        gc.ToggleVibrate();

        Assert.Equal(!wasOn, world.SavedRecord().isVibrateOn);
        Assert.Equal(1, told);
        // The newest event carries the state after the switch, so starting with vibration on gives
        // disabled.
        Assert.Equal($"options option=vibrate action={action}", AnalyticsFile.Events(world.Platform)[^1]);
    }

    /// <summary>
    /// 7 x 10 + 100 = 170. In the last case the tenfold amount is 4,294,967,290, which would wrap
    /// to -6 in int arithmetic, so the result must be held at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(7, 100, 170)]
    [InlineData(0, 100, 100)]
    [InlineData(int.MaxValue / 5, int.MaxValue - 10, int.MaxValue)]
    public void TheDoubleGoldVideoPaysTenTimesTheLastLevelsGoldOnce(int goldCurrentLevel, int gold, int goldAfter)
    {
        using var world = new PlayWorld(d => (d.goldCurrentLevel, d.gold) = (goldCurrentLevel, gold));
        var gc = world.GameController;

        gc.EarnTenX();
        // The first call sets the level's gold to zero, so the repeat must add nothing.
        gc.EarnTenX();

        Assert.Equal((goldAfter, 0), (world.SavedRecord().gold, world.SavedRecord().goldCurrentLevel));
    }
}
