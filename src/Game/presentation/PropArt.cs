using Engine.Rendering;

namespace DungeonDrift.Presentation;

/// <summary>
/// The timed hazards and the goal. Standing pictures (spikes up, the closed gate, the beam) have their pivot at
/// the bottom; pictures meant to lie flat on a tile (spikes down, the open gate, the goal circle) are centred.
/// </summary>
public sealed class HazardArt
{
    internal HazardArt(Sprite spikesUp, Sprite spikesDown, Sprite blade, Material bladeSteel, Sprite gateClosed, Sprite gateOpen,
        Material gate, SpriteClip goal, Sprite goalBeam)
    {
        SpikesUp = spikesUp;
        SpikesDown = spikesDown;
        Blade = blade;
        BladeSteel = bladeSteel;
        GateClosed = gateClosed;
        GateOpen = gateOpen;
        Gate = gate;
        Goal = goal;
        GoalBeam = goalBeam;
    }

    /// <summary>The raised spikes (the `spikesImage` at `posUp`).</summary>
    public Sprite SpikesUp { get; }
    /// <summary>The spikes' floor plate with its holes, seen while they are down.</summary>
    public Sprite SpikesDown { get; }
    /// <summary>One blade, pointing right along its length (+x).</summary>
    public Sprite Blade { get; }
    /// <summary>Brushed steel for blade parts built from cubes.</summary>
    public Material BladeSteel { get; }
    /// <summary>The portcullis, as a standing picture.</summary>
    public Sprite GateClosed { get; }
    /// <summary>The open gate: a grate in the floor.</summary>
    public Sprite GateOpen { get; }
    /// <summary>The portcullis as a transparent material, for a gate quad or cube that rises and sinks.</summary>
    public Material Gate { get; }
    /// <summary>The goal's turning rune circle, to lie on the goal tile.</summary>
    public SpriteClip Goal { get; }
    /// <summary>A shaft of light over the goal.</summary>
    public Sprite GoalBeam { get; }
}

/// <summary>The pickups, each a looping clip centred on its pivot.</summary>
public sealed class PickupArt
{
    internal PickupArt(SpriteClip gold, SpriteClip silver, SpriteClip star)
    {
        Gold = gold;
        Silver = silver;
        Star = star;
    }

    /// <summary>A spinning gold coin.</summary>
    public SpriteClip Gold { get; }
    /// <summary>A spinning silver coin (a crescent where gold has a star).</summary>
    public SpriteClip Silver { get; }
    /// <summary>A turning, glinting star.</summary>
    public SpriteClip Star { get; }
}

/// <summary>Effects: deaths, the avatar's blur trail and the shadow under figures.</summary>
public sealed class EffectArt
{
    internal EffectArt(SpriteClip deathSmoke, SpriteClip deathFire, Sprite blurTrail, Sprite shadow)
    {
        DeathSmoke = deathSmoke;
        DeathFire = deathFire;
        BlurTrail = blurTrail;
        Shadow = shadow;
    }

    /// <summary>The puff of smoke of a death (plays once, half a second); pivot at the feet like the figures.</summary>
    public SpriteClip DeathSmoke { get; }
    /// <summary>The burst of flame of a fire-ball death (plays once).</summary>
    public SpriteClip DeathFire { get; }
    /// <summary>A streak, bright at its head on the left and fading to the right; stretch it along the slide.</summary>
    public Sprite BlurTrail { get; }
    /// <summary>A soft oval to lie on the floor under figures and pickups.</summary>
    public Sprite Shadow { get; }
}
