using Engine;
using Engine.Audio;

namespace DungeonDrift;

/// <summary>
/// Plays the music and the shared sound effects by id and holds the player's two audio settings. Muting never
/// stops a sound: the settings pick one of four mixer states, which silence the music group, the effects group
/// or both, so a sound asked for while muted is simply not heard.
/// </summary>
public sealed class AudioController : Component
{
    public const string MUSIC_NONE = "MUSIC_NONE";
    public const string MUSIC_MENU = "MUSIC_MENU";
    public const string MUSIC_PLAY = "MUSIC_PLAY";

    public const string PLAYER_MOVE_1 = "PLAYER_MOVE_1";
    public const string PLAYER_MOVE_2 = "PLAYER_MOVE_2";
    public const string PLAYER_MOVE_3 = "PLAYER_MOVE_3";
    public const string PLAYER_MOVE_4 = "PLAYER_MOVE_4";
    public const string PLAYER_HIT_WALL = "PLAYER_HIT_WALL";
    public const string PLAYER_DEATH = "PLAYER_DEATH";
    public const string BUTTON = "BUTTON";
    public const string MENU_SCREEN_OPEN = "MENU_SCREEN_OPEN";
    public const string PLAY_SCREEN_OPEN = "PLAY_SCREEN_OPEN";
    public const string POPUP_OPEN = "POPUP_OPEN";
    public const string POPUP_CLOSE = "POPUP_CLOSE";
    public const string LEVEL_COMPLETE = "LEVEL_COMPLETE";
    public const string PURCHASE_COMPLETE = "PURCHASE_COMPLETE";
    public const string POWERUP_POWERINGUP = "POWERUP_POWERINGUP";
    public const string POWERUP_POWERINGDOWN = "POWERUP_POWERINGDOWN";
    public const string POWERUP_HOLYSHIELD_ACTIVE = "POWERUP_HOLYSHIELD_ACTIVE";
    public const string POWERUP_HOLYSHIELD_USE = "POWERUP_HOLYSHIELD_USE";
    public const string POWERUP_VORPALBLADE_ACTIVE = "POWERUP_VORPALBLADE_ACTIVE";
    public const string POWERUP_VORPALBLADE_USE = "POWERUP_VORPALBLADE_USE";

    public const string AUDIO_MUSIC = "AUDIO_MUSIC";
    public const string AUDIO_SF = "AUDIO_SF";

    public const string UnknownSoundLine = "You forgot again";
    public const string BadSettingsLine = "AudioController UpdateAudio - we messed something up";

    public GameController? gameController;

    /// <summary>The music id last requested.</summary>
    public string? currentMusicType = "";

    public MixerState snapAllOn = MixerState.AllOn;
    public MixerState snapMusicOnly = MixerState.MusicOnly;
    public MixerState snapSFOnly = MixerState.EffectsOnly;
    public MixerState snapAllOff = MixerState.AllOff;

    /// <summary>1 music on, 0 off.</summary>
    public int isMusicOn = 1;
    public GameObject? imageMusicOn, imageMusicOff;

    public AudioSource? musicMenu;
    /// <summary>The music slot used in play; <see cref="musicPlay1"/> and <see cref="musicPlay2"/> take turns in it.</summary>
    public AudioSource? musicPlay;
    public AudioClip? musicPlay1, musicPlay2;

    /// <summary>1 effects on, 0 off.</summary>
    public int isSFOn = 1;
    public GameObject? imageSFOn, imageSFOff;

    public AudioSource? sfPlayerMove1, sfPlayerMove2, sfPlayerMove3, sfPlayerMove4;
    public AudioSource? sfPlayerHitWall, sfPlayerDeath;
    public AudioSource? sfButton, sfMenuScreenOpen, sfPlayScreenOpen, sfPopupOpen, sfPopupClose;
    public AudioSource? sfLevelComplete, sfPurchaseComplete;
    public AudioSource? sfPowerupPoweringup, sfPowerupPoweringdown;
    public AudioSource? sfPowerupHolyShieldActive, sfPowerupHolyShieldUse;
    public AudioSource? sfPowerupVorpalBladeActive, sfPowerupVorpalBladeUse;

    protected override void Start()
    {
        isMusicOn = StoredSetting(AUDIO_MUSIC);
        isSFOn = StoredSetting(AUDIO_SF);
        UpdateMusic();
        UpdateSF();
        UpdateAudio();
    }

    int StoredSetting(string key)
    {
        var settings = Engine.Platform.Settings;
        if (settings.HasKey(key)) return settings.GetInt(key);
        settings.SetInt(key, 1);
        return 1;
    }

    /// <summary>Plays the sound of an effect id from its start.</summary>
    public void PlaySF(string? type)
    {
        var source = EffectSource(type);
        if (source == null) Engine.Platform.Log.Error(UnknownSoundLine);
        else source.Play();
    }

    /// <summary>Stops one of the two powerup loops; no other sound can be stopped.</summary>
    public void StopSF(string? type)
    {
        var source = type switch
        {
            POWERUP_HOLYSHIELD_ACTIVE => sfPowerupHolyShieldActive,
            POWERUP_VORPALBLADE_ACTIVE => sfPowerupVorpalBladeActive,
            _ => null,
        };
        if (source == null) Engine.Platform.Log.Error(UnknownSoundLine);
        else source.Stop();
    }

    /// <summary>
    /// Switches the music. The same id again leaves the music running, except play music, which starts over with
    /// the track that the level number's parity picks.
    /// </summary>
    public void PlayMusic(string? type)
    {
        if (type == currentMusicType)
        {
            if (type != MUSIC_PLAY) return;
            musicPlay?.Stop();
            if (musicPlay != null) musicPlay.Clip = LevelNum() % 2 != 0 ? musicPlay2 : musicPlay1;
        }
        else
        {
            currentMusicType = type;
            StopMusic();
            if (type == null) return;
        }
        switch (type)
        {
            case MUSIC_MENU: musicMenu?.Play(); break;
            case MUSIC_PLAY: musicPlay?.Play(); break;
        }
    }

    /// <summary>Stops both music sources; the current music id stays.</summary>
    public void StopMusic()
    {
        musicMenu?.Stop();
        musicPlay?.Stop();
    }

    public void ToggleMusic()
    {
        isMusicOn = Math.Abs(isMusicOn - 1);
        Engine.Platform.Settings.SetInt(AUDIO_MUSIC, isMusicOn);
        UpdateMusic();
        UpdateAudio();
        RecordOption("music", isMusicOn);
    }

    public void ToggleSF()
    {
        isSFOn = Math.Abs(isSFOn - 1);
        Engine.Platform.Settings.SetInt(AUDIO_SF, isSFOn);
        UpdateSF();
        UpdateAudio();
        RecordOption("soundEffects", isSFOn);
    }

    /// <summary>Shows the music setting's icon, and starts the menu music when music is on.</summary>
    public void UpdateMusic()
    {
        if (!ShowSetting(isMusicOn, imageMusicOn, imageMusicOff)) return;
        if (isMusicOn == 1) PlayMusic(MUSIC_MENU);
    }

    public void UpdateSF() => ShowSetting(isSFOn, imageSFOn, imageSFOff);

    /// <summary>Puts the mixer in the state of the two settings, at once.</summary>
    public void UpdateAudio()
    {
        MixerState? state = (isMusicOn, isSFOn) switch
        {
            (1, 1) => snapAllOn,
            (1, 0) => snapMusicOnly,
            (0, 1) => snapSFOnly,
            (0, 0) => snapAllOff,
            _ => null,
        };
        if (state == null) Engine.Platform.Log.Info(BadSettingsLine);
        else Engine.Audio.State = state.Value;
    }

    /// <summary>Silences everything while an advert runs.</summary>
    public void PauseForAds() => Engine.Audio.State = snapAllOff;

    public void ResumeForAds() => UpdateAudio();

    // the icons of a 0/1 setting; any other value leaves them as they are
    static bool ShowSetting(int value, GameObject? on, GameObject? off)
    {
        if (value is not (0 or 1)) return false;
        on?.SetActive(value == 1);
        off?.SetActive(value == 0);
        return true;
    }

    int LevelNum() => gameController?.gameData.levelNum ?? 0;

    void RecordOption(string option, int value)
    {
        if (gameController is not { isTracking: true, analytics: { } analytics }) return;
        analytics.RecordEvent("options",
        [
            AnalyticsParameter.Text("option", option),
            AnalyticsParameter.Text("action", value == 1 ? "enabled" : "disabled"),
        ]);
    }

    AudioSource? EffectSource(string? type) => type switch
    {
        PLAYER_MOVE_1 => sfPlayerMove1,
        PLAYER_MOVE_2 => sfPlayerMove2,
        PLAYER_MOVE_3 => sfPlayerMove3,
        PLAYER_MOVE_4 => sfPlayerMove4,
        PLAYER_HIT_WALL => sfPlayerHitWall,
        PLAYER_DEATH => sfPlayerDeath,
        BUTTON => sfButton,
        MENU_SCREEN_OPEN => sfMenuScreenOpen,
        PLAY_SCREEN_OPEN => sfPlayScreenOpen,
        POPUP_OPEN => sfPopupOpen,
        POPUP_CLOSE => sfPopupClose,
        LEVEL_COMPLETE => sfLevelComplete,
        PURCHASE_COMPLETE => sfPurchaseComplete,
        POWERUP_POWERINGUP => sfPowerupPoweringup,
        POWERUP_POWERINGDOWN => sfPowerupPoweringdown,
        POWERUP_HOLYSHIELD_ACTIVE => sfPowerupHolyShieldActive,
        POWERUP_HOLYSHIELD_USE => sfPowerupHolyShieldUse,
        POWERUP_VORPALBLADE_ACTIVE => sfPowerupVorpalBladeActive,
        POWERUP_VORPALBLADE_USE => sfPowerupVorpalBladeUse,
        _ => null,
    };
}
