using Engine.Rendering;

namespace DungeonDrift.Presentation;

/// <summary>
/// The pictures of one avatar. Frames are 40 × 40 with the pivot at the feet, so a billboard at the avatar's
/// position stands on the floor; about 1.1 world units is a good <see cref="SpriteRenderer.Size"/>.
/// </summary>
public sealed class AvatarArt
{
    internal AvatarArt() { }

    /// <summary>The avatar number, 1 to 15 (`GameData.avatarIndex`).</summary>
    public required int Number { get; init; }

    /// <summary>The avatar type id, "AVATAR_ELDRICH" … "AVATAR_SERIOUSELDRICH".</summary>
    public required string Type { get; init; }

    /// <summary>A name to show with the picture.</summary>
    public required string Name { get; init; }

    /// <summary>Whether the avatar has a power of its own (numbers 7 to 15); those carry a visible aura.</summary>
    public required bool HasPower { get; init; }

    /// <summary>Standing still: breathing, cape sway, aura.</summary>
    public required DirectionalClips Idle { get; init; }

    /// <summary>Sliding: crouched, cape streaming, speed lines.</summary>
    public required DirectionalClips Slide { get; init; }

    /// <summary>
    /// "Flames Up", "Flames Down", "Flames Side" for the avatars that have them, else null. Same frame and pivot as
    /// the figure; draw them just behind it (a lower sorting order).
    /// </summary>
    public required DirectionalClips? Flames { get; init; }

    /// <summary>The picture for the armory card: the first frame standing, facing the camera.</summary>
    public Sprite Portrait => Idle.Down.Frames[0];

    /// <summary>The clip for a "direction" value, sliding or standing.</summary>
    public SpriteClip Clip(int direction, bool sliding) => (sliding ? Slide : Idle).For(direction);
}
