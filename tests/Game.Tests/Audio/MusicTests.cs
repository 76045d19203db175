namespace DungeonDrift.Tests;

public class MusicTests
{
    [Fact]
    public void With_music_off_play_music_still_starts_silenced_and_turning_music_on_switches_to_the_menu()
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
    public void The_menu_music_asked_for_again_runs_on_without_a_restart()
    {
        using var world = new AudioWorld().Start();
        var menu = world.Audio.musicMenu!;
        world.Host.StepSeconds(1);

        world.Audio.PlayMusic(AudioController.MUSIC_MENU);
        world.Audio.UpdateMusic();

        Assert.Equal(1, menu.PlayCount);
        Assert.True(menu.IsPlaying);
    }

    [Theory]
    [InlineData(7, "MUSIC_PLAY_2")]
    [InlineData(8, "MUSIC_PLAY_1")]
    [InlineData(1, "MUSIC_PLAY_2")]
    [InlineData(68, "MUSIC_PLAY_1")]
    public void Play_music_asked_for_twice_restarts_with_the_track_of_the_level_parity(int level, string track)
    {
        using var world = new AudioWorld().Start();
        world.GameController.SetLevel(level);

        world.Audio.PlayMusic(AudioController.MUSIC_PLAY);
        // the first request after the menu plays whatever the slot holds: the scene fills it with the first track
        Assert.Equal(["MUSIC_PLAY_1"], world.Playing());
        world.Audio.PlayMusic(AudioController.MUSIC_PLAY);

        Assert.Equal([track], world.Playing());
        Assert.Equal(2, world.Audio.musicPlay!.PlayCount);
        Assert.False(world.Audio.musicMenu!.IsPlaying);
    }

    [Fact]
    public void The_track_chosen_last_stays_in_the_slot_for_the_next_play_after_the_menu()
    {
        using var world = new AudioWorld().Start();
        world.GameController.SetLevel(7);
        world.Audio.PlayMusic(AudioController.MUSIC_PLAY);
        world.Audio.PlayMusic(AudioController.MUSIC_PLAY);

        world.Audio.PlayMusic(AudioController.MUSIC_MENU);
        world.GameController.SetLevel(8);
        world.Audio.PlayMusic(AudioController.MUSIC_PLAY);

        Assert.Equal(["MUSIC_PLAY_2"], world.Playing());
    }

    [Theory]
    [InlineData(AudioController.MUSIC_MENU, new string[0])]
    [InlineData(AudioController.MUSIC_NONE, new string[0])]
    [InlineData(AudioController.MUSIC_PLAY, new[] { "MUSIC_PLAY_1" })]
    public void After_stopping_the_music_the_same_id_plays_again_only_for_play_music(string music, string[] playing)
    {
        using var world = new AudioWorld().Start();
        world.GameController.SetLevel(8);
        world.Audio.PlayMusic(music);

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
    public void Music_ids_that_play_nothing_still_stop_the_music_and_become_current(string? music)
    {
        using var world = new AudioWorld().Start();

        world.Audio.PlayMusic(music);

        Assert.Empty(world.Playing());
        Assert.Equal(music, world.Audio.currentMusicType);
    }
}
