using Engine.Rendering;

namespace DungeonDrift.Presentation;

/// <summary>
/// The timed hazards and the goal. Standing pictures (spikes up, the closed gate, the beam) have their pivot at
/// the bottom; pictures meant to lie flat on a tile (spikes down, the open gate, the goal circle) are centred.
/// </summary>
public sealed class HazardArt
{
    internal HazardArt() { }

    /// <summary>The raised spikes (the `spikesImage` at `posUp`).</summary>
    public required Sprite SpikesUp { get; init; }
    /// <summary>The spikes' floor plate with its holes, seen while they are down.</summary>
    public required Sprite SpikesDown { get; init; }
    /// <summary>One blade, pointing right along its length (+x).</summary>
    public required Sprite Blade { get; init; }
    /// <summary>Brushed steel for blade parts built from cubes.</summary>
    public required Material BladeSteel { get; init; }
    /// <summary>The portcullis, as a standing picture.</summary>
    public required Sprite GateClosed { get; init; }
    /// <summary>The open gate: a grate in the floor.</summary>
    public required Sprite GateOpen { get; init; }
    /// <summary>The portcullis as a transparent material, for a gate quad or cube that rises and sinks.</summary>
    public required Material Gate { get; init; }
    /// <summary>The goal's turning rune circle, to lie on the goal tile.</summary>
    public required SpriteClip Goal { get; init; }
    /// <summary>A shaft of light over the goal.</summary>
    public required Sprite GoalBeam { get; init; }
}

/// <summary>The pickups, each a looping clip centred on its pivot.</summary>
public sealed class PickupArt
{
    internal PickupArt() { }

    /// <summary>A spinning gold coin.</summary>
    public required SpriteClip Gold { get; init; }
    /// <summary>A spinning silver coin (a crescent where gold has a star).</summary>
    public required SpriteClip Silver { get; init; }
    /// <summary>A turning, glinting star.</summary>
    public required SpriteClip Star { get; init; }
}

/// <summary>Effects: deaths, the avatar's blur trail and the shadow under figures.</summary>
public sealed class EffectArt
{
    internal EffectArt() { }

    /// <summary>The puff of smoke of a death (plays once, half a second); pivot at the feet like the figures.</summary>
    public required SpriteClip DeathSmoke { get; init; }
    /// <summary>The burst of flame of a fire-ball death (plays once).</summary>
    public required SpriteClip DeathFire { get; init; }
    /// <summary>A streak, bright at its head on the left and fading to the right; stretch it along the slide.</summary>
    public required Sprite BlurTrail { get; init; }
    /// <summary>A soft oval to lie on the floor under figures and pickups.</summary>
    public required Sprite Shadow { get; init; }
}
