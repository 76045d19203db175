/*
 * Checks the avatar and mode handling of GameController against a running PlayWorld. Calls go
 * straight to the controller, and their effects are read from the live record, the saved one, the
 * analytics written so far and the modeEmitter event.
 */
namespace DungeonDrift.Tests;

public class GameControllerTests
{
    [Theory]
    [InlineData(1, "eldrich", null)]
    [InlineData(6, "slasher", null)]
    [InlineData(7, "remy", nameof(GameData.isPowerupSilverDoubleActive))]
    [InlineData(8, "thecartographer", nameof(GameData.isPowerupPathMarkActive))]
    [InlineData(9, "manowar", nameof(GameData.isPowerupImmunityWanderersActive))]
    [InlineData(10, "lichking", nameof(GameData.isPowerupImmunityGhastsActive))]
    [InlineData(11, "theelemental", nameof(GameData.isPowerupSpeedBoostActive))]
    [InlineData(12, "tank", nameof(GameData.isPowerupImmunityBladesActive))]
    [InlineData(13, "mittens", nameof(GameData.isPowerupImmunitySpikesActive))]
    [InlineData(14, "charlemagne", nameof(GameData.isPowerupImmunityEnemiesActive))]
    [InlineData(15, "seriouseldrich", nameof(GameData.isPowerupSpecialFireballActive))]
    public void SelectingAnAvatarSetsOnlyItsPowerAndNamesIt(int num, string name, string? power)
    {
        // start from another avatar's power, which the selection must clear
        using var world = new PlayWorld(d => d.isPowerupSpecialFireballActive = d.isPowerupSilverDoubleActive = true);
        // Rows 7 and 15 select an avatar whose own flag is already on, so there the selection must
        // keep that flag and clear only the other.
        var gc = world.GameController;

        Assert.Equal(name, gc.SelectAvatar(num));

        // Collects every power flag that is on, so a stray one fails the test. Holy shield and
        // vorpal blade are left out, and their state is not checked here.
        var powers = typeof(GameData).GetFields()
            .Where(f => f.Name.StartsWith("isPowerup") && f.Name != nameof(GameData.isPowerupHolyShieldActive) &&
                        f.Name != nameof(GameData.isPowerupVorpalBladeActive))
            .Where(f => (bool)f.GetValue(gc.gameData)!).Select(f => f.Name);
        Assert.Equal(power == null ? [] : [power], powers);
        Assert.Equal(num, world.SavedRecord().avatarIndex);
        Assert.Equal(("avatarSelected", $"avatarType=text:{name}"), (world.Analytics()[^1].name, world.Analytics()[^1].parameters.Single()));
    }

    /// <summary>
    /// Only the hard mode reports as hard and the others fall back to normal, while gameData.mode
    /// keeps the exact mode that was set.
    /// </summary>
    [Theory]
    [InlineData(Constants.MODE_HARD, "hard")]
    [InlineData(Constants.MODE_NORMAL, "normal")]
    [InlineData(Constants.MODE_ENDLESS, "normal")]
    [InlineData(Constants.MODE_TEST, "normal")]
    public void ModesAreReportedAsHardOrNormal(string mode, string reported)
    {
        using var world = new PlayWorld();

        world.GameController.SetMode(mode);

        Assert.Equal(reported, world.GameController.GetModeStringForTracking());
        Assert.Equal(mode, world.GameController.gameData.mode);
    }

    [Fact]
    public void EveryModeChangeTellsEachListenerOnce()
    {
        using var world = new PlayWorld();
        var heard = 0;
        // Subscribed after the world has started, so mode changes made during start-up are not
        // heard and two calls give exactly 2.
        world.GameController.modeEmitter += () => heard++;

        world.GameController.SetMode(Constants.MODE_HARD);
        world.GameController.SetMode(Constants.MODE_NORMAL);

        Assert.Equal(2, heard);
    }
}
