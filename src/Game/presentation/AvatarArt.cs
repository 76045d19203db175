using Engine.Rendering;

namespace DungeonDrift.Presentation;

/// <summary>
/// The pictures of one avatar. Frames are 40 × 40 with the pivot at the feet, so a billboard at the avatar's
/// position stands on the floor; about 1.1 world units is a good <see cref="SpriteRenderer.Size"/>.
/// </summary>
public sealed class AvatarArt
{
    internal AvatarArt(int number, string type, string name, bool hasPower, DirectionalClips idle, DirectionalClips slide,
        DirectionalClips? flames)
    {
        Number = number;
        Type = type;
        Name = name;
        HasPower = hasPower;
        Idle = idle;
        Slide = slide;
        Flames = flames;
    }

    /// <summary>The avatar number, 1 to 15 (`GameData.avatarIndex`).</summary>
    public int Number { get; }

    /// <summary>The avatar type id, "AVATAR_ELDRICH" … "AVATAR_SERIOUSELDRICH".</summary>
    public string Type { get; }

    /// <summary>A name to show with the picture.</summary>
    public string Name { get; }

    /// <summary>Whether the avatar has a power of its own (numbers 7 to 15); those carry a visible aura.</summary>
    public bool HasPower { get; }

    /// <summary>Standing still: breathing, cape sway, aura.</summary>
    public DirectionalClips Idle { get; }

    /// <summary>Sliding: crouched, cape streaming, speed lines.</summary>
    public DirectionalClips Slide { get; }

    /// <summary>
    /// "Flames Up", "Flames Down", "Flames Side" for the avatars that have them, else null. Same frame and pivot as
    /// the figure; draw them just behind it (a lower sorting order).
    /// </summary>
    public DirectionalClips? Flames { get; }

    /// <summary>The picture for the armory card: the first frame standing, facing the camera.</summary>
    public Sprite Portrait => Idle.Down.Frames[0];

    /// <summary>The clip for a "direction" value, sliding or standing.</summary>
    public SpriteClip Clip(int direction, bool sliding) => (sliding ? Slide : Idle).For(direction);
}
