/*
 * Checks that the stored music and effects settings, the mixer state, the four icons and the
 * analytics events agree with each other. AudioWorld fills the settings store before anything
 * runs, and Start steps one frame, in which the controller reads it. The toggles and the advert
 * pause are then called directly, and their outcome is read from the store, the mixer and the
 * playing sources.
 */
using Engine.Audio;

namespace DungeonDrift.Tests;

public class AudioSettingsTests
{
    [Fact]
    public void FirstStartWithAnEmptyStoreWritesBothKeysShowsOnAndStartsTheMenuMusic()
    {
        using var world = new AudioWorld().Start();

        // The default of -1 is neither 0 nor 1, so a key that was never written fails here.
        Assert.Equal((1, 1), (world.Platform.Settings.GetInt(AudioController.AUDIO_MUSIC, -1),
            world.Platform.Settings.GetInt(AudioController.AUDIO_SF, -1)));
        Assert.Equal((true, false, true, false),
            (world.MusicOn.ActiveSelf, world.MusicOff.ActiveSelf, world.SFOn.ActiveSelf, world.SFOff.ActiveSelf));
        Assert.Equal(MixerState.AllOn, world.Mixer.State);
        Assert.Equal(["MUSIC_MENU"], world.Playing());
        Assert.True(world.Audio.musicMenu!.IsAudible);
    }

    [Theory]
    [InlineData(1, 1, MixerState.AllOn, true)]
    [InlineData(1, 0, MixerState.MusicOnly, true)]
    [InlineData(0, 1, MixerState.EffectsOnly, false)]
    [InlineData(0, 0, MixerState.AllOff, false)]
    public void StoredSettingsChooseTheMixerStateAndWhetherTheMenuMusicStarts(
        int music, int sf, MixerState state, bool menuMusic)
    {
        using var world = new AudioWorld(music, sf).Start();

        Assert.Equal(state, world.Mixer.State);
        // With music stored as off the menu track is not started at all, which differs from a
        // track that runs unheard.
        Assert.Equal(menuMusic ? ["MUSIC_MENU"] : [], world.Playing());
        Assert.Equal((music == 1, music == 0, sf == 1, sf == 0),
            (world.MusicOn.ActiveSelf, world.MusicOff.ActiveSelf, world.SFOn.ActiveSelf, world.SFOff.ActiveSelf));
        Assert.DoesNotContain(AudioController.BadSettingsLine, world.Log.InfoLines);
    }

    [Theory]
    [InlineData(2, 1, false, true)]
    [InlineData(1, -1, true, false)]
    public void AStoredValueOtherThan0Or1LeavesMixerAndItsIconsAloneAndLogs(
        int music, int sf, bool musicIconsChange, bool sfIconsChange)
    {
        using var world = new AudioWorld(music, sf);
        // A known mixer state and hidden icons are set before the first frame, so what startup
        // touches shows up: with (2, 1) only the effects icon comes on, with (1, -1) only the
        // music icon.
        world.Mixer.State = MixerState.EffectsOnly;
        foreach (var icon in new[] { world.MusicOn, world.MusicOff, world.SFOn, world.SFOff }) icon.SetActive(false);

        world.Start();

        Assert.Equal(MixerState.EffectsOnly, world.Mixer.State);
        Assert.Contains(AudioController.BadSettingsLine, world.Log.InfoLines);
        Assert.Equal((musicIconsChange, sfIconsChange), (world.MusicOn.ActiveSelf, world.SFOn.ActiveSelf));
        // The music value alone decides this: the row (1, -1) starts the menu track although the
        // mixer is left as it was.
        Assert.Equal(musicIconsChange ? ["MUSIC_MENU"] : [], world.Playing());
    }

    [Fact]
    public void AToggleAfterABadStoredValueStoresItsDistanceFromOne()
    {
        using var world = new AudioWorld(3, 1).Start();

        world.Audio.ToggleMusic();

        // 3 lies two away from 1, so 2 is stored; by the same rule 0 and 1 swap.
        Assert.Equal(2, world.Platform.Settings.GetInt(AudioController.AUDIO_MUSIC));
    }

    [Fact]
    public void TogglingMusicOffAndOnStoresEachStateAndRecordsTwoOptionsEvents()
    {
        using var world = new AudioWorld().Start();

        world.Audio.ToggleMusic();
        Assert.Equal((0, MixerState.EffectsOnly), (world.Platform.Settings.GetInt(AudioController.AUDIO_MUSIC), world.Mixer.State));
        // Switching music off silences it at the mixer, and the source still counts as playing.
        Assert.Equal(["MUSIC_MENU"], world.Playing());
        world.Audio.ToggleMusic();

        Assert.Equal((1, MixerState.AllOn), (world.Platform.Settings.GetInt(AudioController.AUDIO_MUSIC), world.Mixer.State));
        Assert.Equal(["options option=music action=disabled", "options option=music action=enabled"], world.RecordedAnalytics.Events);
    }

    [Fact]
    public void TogglingEffectsSilencesThemWithoutStoppingAndRecordsTheNewState()
    {
        using var world = new AudioWorld().Start();
        world.Audio.PlaySF(AudioController.POWERUP_HOLYSHIELD_ACTIVE);

        world.Audio.ToggleSF();

        Assert.Equal((0, MixerState.MusicOnly), (world.Platform.Settings.GetInt(AudioController.AUDIO_SF), world.Mixer.State));
        Assert.True(world.Audio.sfPowerupHolyShieldActive!.IsPlaying);
        Assert.False(world.Audio.sfPowerupHolyShieldActive.IsAudible);
        Assert.Equal((false, true), (world.SFOn.ActiveSelf, world.SFOff.ActiveSelf));
        Assert.Equal(["options option=soundEffects action=disabled"], world.RecordedAnalytics.Events);
    }

    [Fact]
    public void TogglesRecordNothingWhileAnalyticsIsOff()
    {
        using var world = new AudioWorld().Start();
        // Clearing the flag after startup is enough, as the toggles are what would record.
        world.GameController.isTracking = false;

        world.Audio.ToggleMusic();
        world.Audio.ToggleSF();

        Assert.Empty(world.RecordedAnalytics.Events);
    }

    [Theory]
    [InlineData(1, 1, MixerState.AllOn)]
    [InlineData(1, 0, MixerState.MusicOnly)]
    [InlineData(0, 1, MixerState.EffectsOnly)]
    [InlineData(0, 0, MixerState.AllOff)]
    public void AnAdvertSilencesEverythingAtOnceAndResumingRestoresTheStoredSettings(
        int music, int sf, MixerState stored)
    {
        using var world = new AudioWorld(music, sf).Start();
        // This starts a track even in the rows with music off, so each row has a running source to
        // silence.
        world.Audio.PlayMusic(AudioController.MUSIC_PLAY);

        world.Audio.PauseForAds();
        Assert.Equal(MixerState.AllOff, world.Mixer.State);
        Assert.False(world.Audio.musicPlay!.IsAudible);
        Assert.True(world.Audio.musicPlay.IsPlaying);
        // Ten frames pass to show that nothing done per frame brings the sound back before
        // ResumeForAds.
        world.Host.Step(10);
        Assert.Equal(MixerState.AllOff, world.Mixer.State);

        world.Audio.ResumeForAds();
        Assert.Equal(stored, world.Mixer.State);
    }
}
