/*
 * Checks which track a music request starts, and when a repeated request restarts it, lets it run
 * on or does nothing. Play music uses one source slot whose clip can change with the level's
 * parity, so the order of requests matters: a later request may play what an earlier one left
 * there. Results are read from the playing clips, the play counts and currentMusicType.
 */
namespace DungeonDrift.Tests;

public class MusicTests
{
    [Fact]
    public void WithMusicOffPlayMusicStillStartsSilencedAndTurningMusicOnSwitchesToTheMenu()
    {
        using var world = new AudioWorld(storedMusic: 0).Start();

        world.Audio.PlayMusic(AudioController.MUSIC_PLAY);
        Assert.Equal(["MUSIC_PLAY_1"], world.Playing());
        Assert.False(world.Audio.musicPlay!.IsAudible);

        world.Audio.ToggleMusic();

        Assert.Equal(["MUSIC_MENU"], world.Playing());
        Assert.True(world.Audio.musicMenu!.IsAudible);
        Assert.Equal(AudioController.MUSIC_MENU, world.Audio.currentMusicType);
    }

    [Fact]
    public void TheMenuMusicAskedForAgainRunsOnWithoutARestart()
    {
        using var world = new AudioWorld().Start();
        var menu = world.Audio.musicMenu!;
        world.Host.StepSeconds(1);

        world.Audio.PlayMusic(AudioController.MUSIC_MENU);
        world.Audio.UpdateMusic();

        // The single start is the one made at startup; neither call above adds another.
        Assert.Equal(1, menu.PlayCount);
        Assert.True(menu.IsPlaying);
    }

    /// <summary>
    /// Odd levels take the second track and even levels the first, so 7 and 1 lead to MUSIC_PLAY_2,
    /// 8 and 68 to MUSIC_PLAY_1.
    /// </summary>
    [Theory]
    [InlineData(7, "MUSIC_PLAY_2")]
    [InlineData(8, "MUSIC_PLAY_1")]
    [InlineData(1, "MUSIC_PLAY_2")]
    [InlineData(68, "MUSIC_PLAY_1")]
    public void PlayMusicAskedForTwiceRestartsWithTheTrackOfTheLevelParity(int level, string track)
    {
        using var world = new AudioWorld().Start();
        world.GameController.SetLevel(level);

        world.Audio.PlayMusic(AudioController.MUSIC_PLAY);
        // the first request after the menu plays whatever the slot holds: the scene fills it with the first track
        Assert.Equal(["MUSIC_PLAY_1"], world.Playing());
        world.Audio.PlayMusic(AudioController.MUSIC_PLAY);

        Assert.Equal([track], world.Playing());
        // For even levels the clip is the same before and after, so only the count proves the
        // restart.
        Assert.Equal(2, world.Audio.musicPlay!.PlayCount);
        Assert.False(world.Audio.musicMenu!.IsPlaying);
    }

    [Fact]
    public void TheTrackChosenLastStaysInTheSlotForTheNextPlayAfterTheMenu()
    {
        using var world = new AudioWorld().Start();
        world.GameController.SetLevel(7);
        world.Audio.PlayMusic(AudioController.MUSIC_PLAY);
        // The second request is the one that puts level 7's track into the slot.
        world.Audio.PlayMusic(AudioController.MUSIC_PLAY);

        world.Audio.PlayMusic(AudioController.MUSIC_MENU);
        world.GameController.SetLevel(8);
        world.Audio.PlayMusic(AudioController.MUSIC_PLAY);

        // Level 8 by itself would choose the first track, but the first request after the menu
        // plays what the slot holds.
        Assert.Equal(["MUSIC_PLAY_2"], world.Playing());
    }

    [Theory]
    [InlineData(AudioController.MUSIC_MENU, new string[0])]
    [InlineData(AudioController.MUSIC_NONE, new string[0])]
    [InlineData(AudioController.MUSIC_PLAY, new[] { "MUSIC_PLAY_1" })]
    public void AfterStoppingTheMusicTheSameIdPlaysAgainOnlyForPlayMusic(string music, string[] playing)
    {
        using var world = new AudioWorld().Start();
        world.GameController.SetLevel(8);
        world.Audio.PlayMusic(music);

        // Stopping does not make the menu id new again, so asking for it a second time starts
        // nothing, while a repeated MUSIC_PLAY starts the track for level 8.
        world.Audio.StopMusic();
        Assert.Empty(world.Playing());
        world.Audio.PlayMusic(music);

        Assert.Equal(playing, world.Playing());
        Assert.Equal(music, world.Audio.currentMusicType);
    }

    [Theory]
    [InlineData(AudioController.MUSIC_NONE)]
    [InlineData("MUSIC_BOSS")]
    [InlineData(null)]
    public void MusicIdsThatPlayNothingStillStopTheMusicAndBecomeCurrent(string? music)
    {
        using var world = new AudioWorld().Start();

        world.Audio.PlayMusic(music);

        Assert.Empty(world.Playing());
        Assert.Equal(music, world.Audio.currentMusicType);
    }
}
