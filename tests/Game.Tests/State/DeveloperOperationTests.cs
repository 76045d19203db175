/*
 * Runs the game controller's developer operations against a seeded PlayWorld and checks the
 * outcome in the saved record, so an operation that changes only memory fails. The clear test also
 * looks at the platform settings and at the order in which listeners are told.
 */
namespace DungeonDrift.Tests;

/// <summary>The developer operations testers reach through the developer overlay.</summary>
public class DeveloperOperationTests
{
    [Fact]
    public void RefillAdds10000GoldAndEarnDoublePaysTheLastLevelsGoldOnceMore()
    {
        // Worked through: 5 gold, plus 10000 from Refill, plus 7 from the first EarnDouble gives
        // 10012. That call also leaves goldCurrentLevel at 0, so the second one has nothing to
        // add.
        using var world = new PlayWorld(d => (d.gold, d.goldCurrentLevel) = (5, 7));
        var gc = world.GameController;

        gc.Refill();
        gc.EarnDouble();
        gc.EarnDouble();

        Assert.Equal((10012, 0), (world.SavedRecord().gold, world.SavedRecord().goldCurrentLevel));
    }

    [Fact]
    public void UnlockOpensEveryNormalAndHardLevel()
    {
        using var world = new PlayWorld();

        world.GameController.Unlock();

        var saved = world.SavedRecord();
        Assert.Equal((69, 11), (saved.levelNumHighest, saved.levelNumHighestHard));
    }

    [Fact]
    public void ClearWipesTheRecordAndTheSettingsAndTellsTheDisplays()
    {
        using var world = new PlayWorld(d => (d.gold, d.levelNumHighest, d.avatarIndex, d.powerupHolyShieldCount) = (500, 9, 4, 3));
        world.Platform.Settings.SetInt("Level3Stars", 2);
        var gc = world.GameController;
        // The handlers share one list, so the final comparison checks both the order of the events
        // and that each came once.
        var told = new List<string>();
        gc.goldEmitter += () => told.Add("gold");
        gc.powerupEmitter += () => told.Add("powerup");
        gc.starEmitter += () => told.Add("star");
        gc.avatarEmitter += () => told.Add("avatar");

        gc.Clear();

        var saved = world.SavedRecord();
        Assert.Equal((0, 1, 1, 0, true), (saved.gold, saved.levelNumHighest, saved.avatarIndex, saved.powerupHolyShieldCount, saved.isFirstRun));
        Assert.False(world.Platform.Settings.HasKey("Level3Stars"));
        Assert.Equal(["gold", "powerup", "star", "avatar"], told);
    }
}
