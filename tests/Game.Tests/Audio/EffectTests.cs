namespace DungeonDrift.Tests;

public class EffectTests
{
    public static TheoryData<string> EffectIds => new(typeof(AudioController).GetFields()
        .Where(f => f.IsLiteral && f.FieldType == typeof(string))
        .Select(f => (string)f.GetRawConstantValue()!)
        .Where(id => id.StartsWith("PLAYER_") || id.StartsWith("POWERUP_") || id.StartsWith("POPUP_") ||
                     id.EndsWith("_SCREEN_OPEN") || id is "BUTTON" or "LEVEL_COMPLETE" or "PURCHASE_COMPLETE"));

    [Fact]
    public void Every_one_of_the_nineteen_effect_ids_is_listed()
    {
        Assert.Equal(19, EffectIds.Count);
    }

    [Theory]
    [MemberData(nameof(EffectIds))]
    public void An_effect_id_plays_its_own_source_and_nothing_else(string id)
    {
        using var world = new AudioWorld(storedMusic: 0).Start();

        world.Audio.PlaySF(id);

        Assert.Equal([id], world.Playing());
        Assert.Empty(world.Log.ErrorLines);
    }

    [Fact]
    public void Playing_an_effect_again_starts_it_over()
    {
        using var world = new AudioWorld(storedMusic: 0).Start();
        world.Audio.PlaySF(AudioController.PLAYER_DEATH);
        world.Host.StepSeconds(0.5);

        world.Audio.PlaySF(AudioController.PLAYER_DEATH);

        Assert.Equal(2, world.Audio.sfPlayerDeath!.PlayCount);
        Assert.True(world.Audio.sfPlayerDeath.IsPlaying);
    }

    [Fact]
    public void Effects_play_whether_or_not_they_are_switched_off()
    {
        using var world = new AudioWorld(storedMusic: 0, storedSF: 0).Start();

        world.Audio.PlaySF(AudioController.PLAYER_HIT_WALL);

        Assert.Equal(["PLAYER_HIT_WALL"], world.Playing());
        Assert.False(world.Audio.sfPlayerHitWall!.IsAudible);
    }

    [Theory]
    [InlineData(AudioController.POWERUP_HOLYSHIELD_ACTIVE)]
    [InlineData(AudioController.POWERUP_VORPALBLADE_ACTIVE)]
    public void A_powerup_hum_loops_until_it_is_stopped(string id)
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
    public void An_id_outside_the_table_does_nothing_but_log_the_line(string operation, string? id)
    {
        using var world = new AudioWorld(storedMusic: 0).Start();
        world.Audio.PlaySF(AudioController.PLAYER_DEATH);

        if (operation == "play") world.Audio.PlaySF(id);
        else world.Audio.StopSF(id);

        Assert.Equal(["PLAYER_DEATH"], world.Playing());
        Assert.Equal([AudioController.UnknownSoundLine], world.Log.ErrorLines);
    }
}
