using Engine.Rendering;

namespace DungeonDrift.Presentation;

/// <summary>
/// One clip per facing, chosen by the animator's "direction" parameter: 0 up (seen from behind, moving away),
/// 1 down (facing the camera), 2 side. The side clip faces left; the right-hand side is the same clip with the
/// figure's x scale negated, as the movement code mirrors it.
/// </summary>
public sealed record DirectionalClips(SpriteClip Up, SpriteClip Down, SpriteClip Side)
{
    /// <summary>The clip for a "direction" value; anything but 0 or 1 is the side clip.</summary>
    public SpriteClip For(int direction) => direction switch
    {
        0 => Up,
        1 => Down,
        _ => Side,
    };

    /// <summary>The three clips in direction order.</summary>
    public IEnumerable<SpriteClip> All => [Up, Down, Side];
}
