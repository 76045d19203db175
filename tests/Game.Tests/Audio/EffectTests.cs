/*
 * Checks playing and stopping sound effects by id. The ids are gathered by reflection from the
 * controller's string constants, and music is stored as off so that the menu track does not mix
 * into the list of playing sources. An id that is not accepted must leave the playing sources
 * alone and log one error line.
 */
namespace DungeonDrift.Tests;

public class EffectTests
{
    /// <summary>
    /// Only public constants that match one of these patterns become rows, so an effect named
    /// differently needs the filter widened.
    /// </summary>
    public static TheoryData<string> EffectIds => new(typeof(AudioController).GetFields()
        .Where(f => f.IsLiteral && f.FieldType == typeof(string))
        .Select(f => (string)f.GetRawConstantValue()!)
        .Where(id => id.StartsWith("PLAYER_") || id.StartsWith("POWERUP_") || id.StartsWith("POPUP_") ||
                     id.EndsWith("_SCREEN_OPEN") || id is "BUTTON" or "LEVEL_COMPLETE" or "PURCHASE_COMPLETE"));

    [Fact]
    public void EveryOneOfTheNineteenEffectIdsIsListed()
    {
        // The count guards the filter: a constant added to or renamed out of its patterns fails
        // here instead of quietly changing the rows.
        Assert.Equal(19, EffectIds.Count);
    }

    [Theory]
    [MemberData(nameof(EffectIds))]
    public void AnEffectIdPlaysItsOwnSourceAndNothingElse(string id)
    {
        using var world = new AudioWorld(storedMusic: 0).Start();

        world.Audio.PlaySF(id);

        Assert.Equal([id], world.Playing());
        Assert.Empty(world.Log.ErrorLines);
    }

    [Fact]
    public void PlayingAnEffectAgainStartsItOver()
    {
        using var world = new AudioWorld(storedMusic: 0).Start();
        world.Audio.PlaySF(AudioController.PLAYER_DEATH);
        world.Host.StepSeconds(0.5);

        world.Audio.PlaySF(AudioController.PLAYER_DEATH);

        // The play count tells a restart from the first run still sounding, which IsPlaying
        // cannot.
        Assert.Equal(2, world.Audio.sfPlayerDeath!.PlayCount);
        Assert.True(world.Audio.sfPlayerDeath.IsPlaying);
    }

    [Fact]
    public void EffectsPlayWhetherOrNotTheyAreSwitchedOff()
    {
        using var world = new AudioWorld(storedMusic: 0, storedSF: 0).Start();

        world.Audio.PlaySF(AudioController.PLAYER_HIT_WALL);

        Assert.Equal(["PLAYER_HIT_WALL"], world.Playing());
        Assert.False(world.Audio.sfPlayerHitWall!.IsAudible);
    }

    [Theory]
    [InlineData(AudioController.POWERUP_HOLYSHIELD_ACTIVE)]
    [InlineData(AudioController.POWERUP_VORPALBLADE_ACTIVE)]
    public void APowerupHumLoopsUntilItIsStopped(string id)
    {
        using var world = new AudioWorld(storedMusic: 0).Start();
        world.Audio.PlaySF(id);
        world.Host.StepSeconds(5);
        Assert.Equal([id], world.Playing());

        world.Audio.StopSF(id);

        Assert.Empty(world.Playing());
        Assert.Empty(world.Log.ErrorLines);
    }

    [Theory]
    [InlineData("play", "PLAYER_JUMP")]
    [InlineData("play", "player_move_1")]
    [InlineData("play", "")]
    [InlineData("play", null)]
    [InlineData("play", AudioController.MUSIC_MENU)]
    [InlineData("stop", AudioController.PLAYER_DEATH)]
    [InlineData("stop", AudioController.POWERUP_HOLYSHIELD_USE)]
    [InlineData("stop", "POWERUP_SPEED_ACTIVE")]
    [InlineData("stop", null)]
    public void AnIdOutsideTheTableDoesNothingButLogTheLine(string operation, string? id)
    {
        using var world = new AudioWorld(storedMusic: 0).Start();
        // An accepted effect is already running, so a refused call that stopped or replaced it
        // would show. The stop row with this same id shows that fewer ids can be stopped than
        // played.
        world.Audio.PlaySF(AudioController.PLAYER_DEATH);

        if (operation == "play") world.Audio.PlaySF(id);
        else world.Audio.StopSF(id);

        Assert.Equal(["PLAYER_DEATH"], world.Playing());
        Assert.Equal([AudioController.UnknownSoundLine], world.Log.ErrorLines);
    }
}
