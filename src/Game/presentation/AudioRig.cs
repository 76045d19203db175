/*
 * Create makes the root object first, then hangs one child per sound under it through Source, and
 * adds the controller to the root last, when there are sources to hand over. The local helpers
 * Effect and Music fix the mixer group, which decides which of the controller's mixer states
 * silence a source. Nothing is played here; the controller's Start asks for the menu music.
 */
using Engine;
using Engine.Audio;

namespace DungeonDrift;

/// <summary>
/// Assembles the audio object of a scene: the <see cref="AudioController"/> with one child sound source per
/// effect id and the two music sources, each source holding its clip from the catalogue. The play-music slot
/// starts out holding the first play track.
/// </summary>
public static class AudioRig
{
    /// <summary>
    /// A null gameController is accepted: the controller then takes the level number as 0 and
    /// records no option events.
    /// </summary>
    public static AudioController Create(Scene scene, GameSounds sounds, GameController? gameController)
    {
        var root = scene.CreateObject("AudioController");
        AudioSource Effect(string name, AudioClip clip, bool loop = false) => Source(root, name, clip, AudioGroup.Effects, loop);
        // Music loops without exception, while an effect plays once unless its call asks for a
        // loop.
        AudioSource Music(string name, AudioClip clip) => Source(root, name, clip, AudioGroup.Music, true);

        var musicMenu = Music("musicMenu", sounds.MusicMenu);
        // Both play tracks share this one source; the controller swaps its clip when play music is
        // requested again, so level 3 gets MusicPlay2 and level 4 MusicPlay1.
        var musicPlay = Music("musicPlay", sounds.MusicPlay1);
        // The index starts at 0, so the names run from sfPlayerMove1 to sfPlayerMove4. ToArray
        // creates the four children here, once; a lazy sequence would create them anew each time
        // it was read.
        var moves = new[] { sounds.PlayerMove1, sounds.PlayerMove2, sounds.PlayerMove3, sounds.PlayerMove4 }
            .Select((clip, i) => Effect("sfPlayerMove" + (i + 1), clip)).ToArray();
        var hitWall = Effect("sfPlayerHitWall", sounds.PlayerHitWall);
        var death = Effect("sfPlayerDeath", sounds.PlayerDeath);
        var button = Effect("sfButton", sounds.Button);
        var menuOpen = Effect("sfMenuScreenOpen", sounds.MenuScreenOpen);
        var playOpen = Effect("sfPlayScreenOpen", sounds.PlayScreenOpen);
        var popupOpen = Effect("sfPopupOpen", sounds.PopupOpen);
        var popupClose = Effect("sfPopupClose", sounds.PopupClose);
        var levelComplete = Effect("sfLevelComplete", sounds.LevelComplete);
        var purchase = Effect("sfPurchaseComplete", sounds.PurchaseComplete);
        var poweringUp = Effect("sfPowerupPoweringup", sounds.PowerupPoweringUp);
        var poweringDown = Effect("sfPowerupPoweringdown", sounds.PowerupPoweringDown);
        // The two looping effects are the ones StopSF can stop; a loop added elsewhere would need
        // a case there too, or it could not be ended by id.
        var shieldActive = Effect("sfPowerupHolyShieldActive", sounds.HolyShieldActive, loop: true);
        var shieldUse = Effect("sfPowerupHolyShieldUse", sounds.HolyShieldUse);
        var bladeActive = Effect("sfPowerupVorpalBladeActive", sounds.VorpalBladeActive, loop: true);
        var bladeUse = Effect("sfPowerupVorpalBladeUse", sounds.VorpalBladeUse);

        return root.AddComponent<AudioController>(a =>
        {
            a.gameController = gameController;
            (a.musicMenu, a.musicPlay, a.musicPlay1, a.musicPlay2) = (musicMenu, musicPlay, sounds.MusicPlay1, sounds.MusicPlay2);
            (a.sfPlayerMove1, a.sfPlayerMove2, a.sfPlayerMove3, a.sfPlayerMove4) = (moves[0], moves[1], moves[2], moves[3]);
            (a.sfPlayerHitWall, a.sfPlayerDeath) = (hitWall, death);
            (a.sfButton, a.sfMenuScreenOpen, a.sfPlayScreenOpen, a.sfPopupOpen, a.sfPopupClose) =
                (button, menuOpen, playOpen, popupOpen, popupClose);
            (a.sfLevelComplete, a.sfPurchaseComplete) = (levelComplete, purchase);
            (a.sfPowerupPoweringup, a.sfPowerupPoweringdown) = (poweringUp, poweringDown);
            (a.sfPowerupHolyShieldActive, a.sfPowerupHolyShieldUse) = (shieldActive, shieldUse);
            (a.sfPowerupVorpalBladeActive, a.sfPowerupVorpalBladeUse) = (bladeActive, bladeUse);
        });
    }

    static AudioSource Source(GameObject root, string name, AudioClip clip, AudioGroup group, bool loop) =>
        root.CreateChild(name).AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            s.Group = group;
            s.Loop = loop;
        });
}
