using DungeonDrift.Presentation.Audio;
using Engine.Audio;

namespace DungeonDrift;

/// <summary>
/// Every sound of the game, synthesised in code. Creating the catalogue starts every sound building side by side
/// on the thread pool and returns at once; reading a sound waits for that one if it is not ready yet. The scene
/// hands these clips to the sound sources of the audio controller, the foes, the hazards and the pickups.
/// </summary>
public sealed class GameSounds
{
    static readonly Lazy<GameSounds> shared = new(Create);

    GameSounds() { }

    /// <summary>One catalogue for the whole process: the clips never change, so every scene can share them.</summary>
    public static GameSounds Shared => shared.Value;

    public static GameSounds Create() => new();

    // the knight
    public AudioClip PlayerMove1 => _playerMove1.Result;
    public AudioClip PlayerMove2 => _playerMove2.Result;
    public AudioClip PlayerMove3 => _playerMove3.Result;
    public AudioClip PlayerMove4 => _playerMove4.Result;
    public AudioClip PlayerHitWall => _playerHitWall.Result;
    public AudioClip PlayerDeath => _playerDeath.Result;

    // the interface
    public AudioClip Button => _button.Result;
    public AudioClip MenuScreenOpen => _menuScreenOpen.Result;
    public AudioClip PlayScreenOpen => _playScreenOpen.Result;
    public AudioClip PopupOpen => _popupOpen.Result;
    public AudioClip PopupClose => _popupClose.Result;
    public AudioClip LevelComplete => _levelComplete.Result;
    public AudioClip PurchaseComplete => _purchaseComplete.Result;

    // powerups; the two active hums loop
    public AudioClip PowerupPoweringUp => _powerupPoweringUp.Result;
    public AudioClip PowerupPoweringDown => _powerupPoweringDown.Result;
    public AudioClip HolyShieldActive => _holyShieldActive.Result;
    public AudioClip HolyShieldUse => _holyShieldUse.Result;
    public AudioClip VorpalBladeActive => _vorpalBladeActive.Result;
    public AudioClip VorpalBladeUse => _vorpalBladeUse.Result;

    // foes; the moving sounds loop
    public AudioClip KnightHit1 => _knightHit1.Result;
    public AudioClip KnightHit2 => _knightHit2.Result;
    public AudioClip KnightHit3 => _knightHit3.Result;
    public AudioClip KnightDeath => _knightDeath.Result;
    public AudioClip GhastMovingSlow => _ghastMovingSlow.Result;
    public AudioClip GhastMovingFast => _ghastMovingFast.Result;
    public AudioClip GhastWarning => _ghastWarning.Result;
    public AudioClip GhastDeath => _ghastDeath.Result;
    public AudioClip WandererMoving => _wandererMoving.Result;
    public AudioClip WandererDeath => _wandererDeath.Result;

    // hazards
    public AudioClip SpikesUp => _spikesUp.Result;
    public AudioClip SpikesDown => _spikesDown.Result;
    public AudioClip BladesMoving => _bladesMoving.Result;
    public AudioClip GateClosing => _gateClosing.Result;

    // pickups and the goal
    public AudioClip Coin => _coin.Result;
    public AudioClip Star1 => _star1.Result;
    public AudioClip Star2 => _star2.Result;
    public AudioClip Star3 => _star3.Result;
    public AudioClip Goal => _goal.Result;

    // music, all three loop
    public AudioClip MusicMenu => _musicMenu.Result;
    public AudioClip MusicPlay1 => _musicPlay1.Result;
    public AudioClip MusicPlay2 => _musicPlay2.Result;

    // the longest builds start first, so that they are not the last to finish
    readonly Task<AudioClip> _musicMenu = Build(MusicTracks.Menu);
    readonly Task<AudioClip> _musicPlay1 = Build(() => MusicTracks.Play1());
    readonly Task<AudioClip> _musicPlay2 = Build(() => MusicTracks.Play2());
    readonly Task<AudioClip> _playerMove1 = Build(() => PlayerSounds.Move(1));
    readonly Task<AudioClip> _playerMove2 = Build(() => PlayerSounds.Move(2));
    readonly Task<AudioClip> _playerMove3 = Build(() => PlayerSounds.Move(3));
    readonly Task<AudioClip> _playerMove4 = Build(() => PlayerSounds.Move(4));
    readonly Task<AudioClip> _playerHitWall = Build(PlayerSounds.HitWall);
    readonly Task<AudioClip> _playerDeath = Build(PlayerSounds.Death);
    readonly Task<AudioClip> _button = Build(InterfaceSounds.Button);
    readonly Task<AudioClip> _menuScreenOpen = Build(InterfaceSounds.MenuScreenOpen);
    readonly Task<AudioClip> _playScreenOpen = Build(InterfaceSounds.PlayScreenOpen);
    readonly Task<AudioClip> _popupOpen = Build(InterfaceSounds.PopupOpen);
    readonly Task<AudioClip> _popupClose = Build(InterfaceSounds.PopupClose);
    readonly Task<AudioClip> _levelComplete = Build(InterfaceSounds.LevelComplete);
    readonly Task<AudioClip> _purchaseComplete = Build(InterfaceSounds.PurchaseComplete);
    readonly Task<AudioClip> _powerupPoweringUp = Build(PowerupSounds.PoweringUp);
    readonly Task<AudioClip> _powerupPoweringDown = Build(PowerupSounds.PoweringDown);
    readonly Task<AudioClip> _holyShieldActive = Build(PowerupSounds.HolyShieldActive);
    readonly Task<AudioClip> _holyShieldUse = Build(PowerupSounds.HolyShieldUse);
    readonly Task<AudioClip> _vorpalBladeActive = Build(PowerupSounds.VorpalBladeActive);
    readonly Task<AudioClip> _vorpalBladeUse = Build(PowerupSounds.VorpalBladeUse);
    readonly Task<AudioClip> _knightHit1 = Build(() => FoeSounds.KnightHit(1));
    readonly Task<AudioClip> _knightHit2 = Build(() => FoeSounds.KnightHit(2));
    readonly Task<AudioClip> _knightHit3 = Build(() => FoeSounds.KnightHit(3));
    readonly Task<AudioClip> _knightDeath = Build(FoeSounds.KnightDeath);
    readonly Task<AudioClip> _ghastMovingSlow = Build(FoeSounds.GhastMovingSlow);
    readonly Task<AudioClip> _ghastMovingFast = Build(FoeSounds.GhastMovingFast);
    readonly Task<AudioClip> _ghastWarning = Build(FoeSounds.GhastWarning);
    readonly Task<AudioClip> _ghastDeath = Build(FoeSounds.GhastDeath);
    readonly Task<AudioClip> _wandererMoving = Build(FoeSounds.WandererMoving);
    readonly Task<AudioClip> _wandererDeath = Build(FoeSounds.WandererDeath);
    readonly Task<AudioClip> _spikesUp = Build(HazardSounds.SpikesUp);
    readonly Task<AudioClip> _spikesDown = Build(HazardSounds.SpikesDown);
    readonly Task<AudioClip> _bladesMoving = Build(HazardSounds.BladesMoving);
    readonly Task<AudioClip> _gateClosing = Build(HazardSounds.GateClosing);
    readonly Task<AudioClip> _coin = Build(PickupSounds.Coin);
    readonly Task<AudioClip> _star1 = Build(() => PickupSounds.Star(1));
    readonly Task<AudioClip> _star2 = Build(() => PickupSounds.Star(2));
    readonly Task<AudioClip> _star3 = Build(() => PickupSounds.Star(3));
    readonly Task<AudioClip> _goal = Build(PickupSounds.Goal);

    static Task<AudioClip> Build(Func<AudioClip> synthesise) => Task.Run(synthesise);
}
