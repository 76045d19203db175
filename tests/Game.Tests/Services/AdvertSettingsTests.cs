/*
 * Sets the local adverts to fail or to raise an error through platform settings, then plays a
 * revive or free-gold video and checks that nothing is paid and the error popup shows. The
 * settings are written in the building callback, while the world is being set up. A share of 0
 * percent serves as the counter-case in which the video pays.
 */
using Engine.Input;

namespace DungeonDrift.Tests;

/// <summary>The desktop's videos set to fail or to err from the settings: nothing is paid, the error popup says so.</summary>
public class AdvertSettingsTests
{
    [Theory]
    [InlineData(LocalAdverts.FailurePercentKey, 100, "adFailed adType=reviveLife")]
    [InlineData(LocalAdverts.ForceErrorKey, 1, "adErrored adType=reviveLife")]
    public void AReviveVideoThatFailsOrErrsRevivesNothingAndLeavesOnlyTryAgain(string setting, int value, string recorded)
    {
        // The revive cooldown ended a minute ago, so the watch button can be pressed once the hero
        // has died.
        using var world = new ScreensWorld(d => (d.gold, d.earnReviveCooldownTimer) = (40, ScreensWorld.Now.AddMinutes(-1)),
            before: w => w.Fixture(1, Arena.Row("#@..O.G#")),
            building: scene => scene.Engine.Platform.Settings.SetInt(setting, value));
        var ui = world.UI;
        world.Play(1);
        world.Slide(Key.Right);
        world.Wait(1.1);
        Assert.True(ui.levelReplayWatchButton!.Interactable);

        world.Click(ui.levelReplayWatchButton.GameObject);
        world.Wait(1.1);

        Assert.True(ui.popupError.ActiveInHierarchy);
        Assert.False(world.Scene.FindObjectOfType<LocalAdverts>()!.screen.ActiveInHierarchy);
        Assert.False(world.LevelMaker.playerController!.isAlive);
        // The last advert event tells the two settings apart: one records a failure, the other an
        // error.
        Assert.Equal(recorded, AnalyticsFile.Events(world.Platform).Last(e => e.StartsWith("ad")));
        Assert.DoesNotContain("levelRevive", world.Records());
        world.Click(ui.popupError, "Background/Button OK");
        Assert.True(ui.popupLevelReplay.ActiveInHierarchy);
        Assert.True(ui.levelReplayReplayButton!.ActiveSelf);
        Assert.False(ui.levelReplayReviveBox!.ActiveSelf);
    }

    /// <summary>
    /// At 0 percent the video pays, 20 + 100 = 120 gold. At 100 percent the gold stays at 20 and
    /// the error popup opens.
    /// </summary>
    [Theory]
    [InlineData(0, 120)]
    [InlineData(100, 20)]
    public void TheFailureShareDecidesWhetherTheFreeGoldVideoPays(int failurePercent, int gold)
    {
        using var world = new ScreensWorld(d => (d.gold, d.earnGoldCooldownTimer) = (20, ScreensWorld.Now.AddMinutes(-1)),
            building: scene => scene.Engine.Platform.Settings.SetInt(LocalAdverts.FailurePercentKey, failurePercent));
        var vault = Shops.Open<VaultController>(world, "Vault");
        world.Wait(0.6);

        world.Click(vault.buttonWatchGold!);
        world.Wait(5.5);

        Assert.Equal(gold, world.SavedRecord().gold);
        Assert.Equal(failurePercent > 0, world.UI.popupError.ActiveInHierarchy);
    }
}
