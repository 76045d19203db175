using DungeonDrift.Presentation.Audio;
using Engine.Audio;

namespace DungeonDrift;

/// <summary>
/// Every sound of the game, synthesised in code. Creating the catalogue starts every sound building side by side
/// on the thread pool and returns at once with clips still being made (the shared one waits while the window
/// holds it back); reading a clip's samples waits for that one. The scene hands these clips to the sound sources
/// of the audio controller, the foes, the hazards and the pickups.
/// </summary>
public sealed class GameSounds
{
    static readonly Lazy<GameSounds> shared = new(() => new GameSounds());
    static volatile bool heldBack;

    readonly List<AudioClip> _all = new();

    /// <summary>One catalogue for the whole process: the clips never change, so every scene can share them.</summary>
    public static GameSounds Shared => heldBack ? shared.Value : shared.Value.MakeAll();

    /// <summary>A catalogue making every clip on the thread pool.</summary>
    public static GameSounds Create() => new GameSounds().MakeAll();

    /// <summary>
    /// Keeps the shared catalogue from making its clips until <see cref="MakeAll"/>: a clip needed before then is
    /// made on the spot. The window holds the making back until its first frame shows, which it would slow.
    /// </summary>
    public static void HoldBackMaking() => heldBack = true;

    /// <summary>Starts making every clip not yet made on the thread pool, longest first.</summary>
    public GameSounds MakeAll()
    {
        foreach (var clip in _all) clip.StartMaking();
        return this;
    }

    GameSounds()
    {
        AudioClip Later(Func<AudioClip> synthesise)
        {
            var clip = AudioClip.Later(synthesise);
            _all.Add(clip);
            return clip;
        }
        // the longest builds first, so that they are not the last to finish
        MusicMenu = Later(MusicTracks.Menu);
        MusicPlay1 = Later(() => MusicTracks.Play1());
        MusicPlay2 = Later(() => MusicTracks.Play2());
        PlayerMove1 = Later(() => PlayerSounds.Move(1));
        PlayerMove2 = Later(() => PlayerSounds.Move(2));
        PlayerMove3 = Later(() => PlayerSounds.Move(3));
        PlayerMove4 = Later(() => PlayerSounds.Move(4));
        PlayerHitWall = Later(PlayerSounds.HitWall);
        PlayerDeath = Later(PlayerSounds.Death);
        Button = Later(InterfaceSounds.Button);
        MenuScreenOpen = Later(InterfaceSounds.MenuScreenOpen);
        PlayScreenOpen = Later(InterfaceSounds.PlayScreenOpen);
        PopupOpen = Later(InterfaceSounds.PopupOpen);
        PopupClose = Later(InterfaceSounds.PopupClose);
        LevelComplete = Later(InterfaceSounds.LevelComplete);
        PurchaseComplete = Later(InterfaceSounds.PurchaseComplete);
        PowerupPoweringUp = Later(PowerupSounds.PoweringUp);
        PowerupPoweringDown = Later(PowerupSounds.PoweringDown);
        HolyShieldActive = Later(PowerupSounds.HolyShieldActive);
        HolyShieldUse = Later(PowerupSounds.HolyShieldUse);
        VorpalBladeActive = Later(PowerupSounds.VorpalBladeActive);
        VorpalBladeUse = Later(PowerupSounds.VorpalBladeUse);
        KnightHit1 = Later(() => FoeSounds.KnightHit(1));
        KnightHit2 = Later(() => FoeSounds.KnightHit(2));
        KnightHit3 = Later(() => FoeSounds.KnightHit(3));
        KnightDeath = Later(FoeSounds.KnightDeath);
        GhastMovingSlow = Later(FoeSounds.GhastMovingSlow);
        GhastMovingFast = Later(FoeSounds.GhastMovingFast);
        GhastWarning = Later(FoeSounds.GhastWarning);
        GhastDeath = Later(FoeSounds.GhastDeath);
        WandererMoving = Later(FoeSounds.WandererMoving);
        WandererDeath = Later(FoeSounds.WandererDeath);
        SpikesUp = Later(HazardSounds.SpikesUp);
        SpikesDown = Later(HazardSounds.SpikesDown);
        BladesMoving = Later(HazardSounds.BladesMoving);
        GateClosing = Later(HazardSounds.GateClosing);
        Coin = Later(PickupSounds.Coin);
        Star1 = Later(() => PickupSounds.Star(1));
        Star2 = Later(() => PickupSounds.Star(2));
        Star3 = Later(() => PickupSounds.Star(3));
        Goal = Later(PickupSounds.Goal);
    }

    // the knight
    public AudioClip PlayerMove1 { get; }
    public AudioClip PlayerMove2 { get; }
    public AudioClip PlayerMove3 { get; }
    public AudioClip PlayerMove4 { get; }
    public AudioClip PlayerHitWall { get; }
    public AudioClip PlayerDeath { get; }

    // the interface
    public AudioClip Button { get; }
    public AudioClip MenuScreenOpen { get; }
    public AudioClip PlayScreenOpen { get; }
    public AudioClip PopupOpen { get; }
    public AudioClip PopupClose { get; }
    public AudioClip LevelComplete { get; }
    public AudioClip PurchaseComplete { get; }

    // powerups; the two active hums loop
    public AudioClip PowerupPoweringUp { get; }
    public AudioClip PowerupPoweringDown { get; }
    public AudioClip HolyShieldActive { get; }
    public AudioClip HolyShieldUse { get; }
    public AudioClip VorpalBladeActive { get; }
    public AudioClip VorpalBladeUse { get; }

    // foes; the moving sounds loop
    public AudioClip KnightHit1 { get; }
    public AudioClip KnightHit2 { get; }
    public AudioClip KnightHit3 { get; }
    public AudioClip KnightDeath { get; }
    public AudioClip GhastMovingSlow { get; }
    public AudioClip GhastMovingFast { get; }
    public AudioClip GhastWarning { get; }
    public AudioClip GhastDeath { get; }
    public AudioClip WandererMoving { get; }
    public AudioClip WandererDeath { get; }

    // hazards
    public AudioClip SpikesUp { get; }
    public AudioClip SpikesDown { get; }
    public AudioClip BladesMoving { get; }
    public AudioClip GateClosing { get; }

    // pickups and the goal
    public AudioClip Coin { get; }
    public AudioClip Star1 { get; }
    public AudioClip Star2 { get; }
    public AudioClip Star3 { get; }
    public AudioClip Goal { get; }

    // music, all three loop
    public AudioClip MusicMenu { get; }
    public AudioClip MusicPlay1 { get; }
    public AudioClip MusicPlay2 { get; }
}
