using Engine.Rendering;

namespace DungeonDrift.Presentation;

/// <summary>
/// The chasing foes. Ghast and wanderer frames are 40 × 40 like the avatars, pivot at the feet (the ghast floats
/// above it); the knight is 48 × 44 with its shields.
/// </summary>
public sealed class FoeArt
{
    internal FoeArt() { }

    /// <summary>The knight behind three shields.</summary>
    public required KnightArt Knight { get; init; }

    /// <summary>The ghast's `animationSlow` set: drifting, pale.</summary>
    public required DirectionalClips GhastSlow { get; init; }

    /// <summary>The ghast's `animationFast` set: flushed red, burning eyes, quicker, with wisps.</summary>
    public required DirectionalClips GhastFast { get; init; }

    /// <summary>The wanderer walking, by "direction".</summary>
    public required DirectionalClips Wanderer { get; init; }

    /// <summary>The armored wanderer walking, by "direction".</summary>
    public required DirectionalClips Armored { get; init; }
}

/// <summary>The knight's pictures: its idle clip with all shields, and one image per set of struck shields.</summary>
public sealed class KnightArt
{
    internal KnightArt() { }

    /// <summary>Standing guard with all three shields; switched off at the first hit.</summary>
    public required SpriteClip Idle { get; init; }

    /// <summary>Left shield struck (digits: left, centre, right; 1 = struck and gone).</summary>
    public required Sprite Sprite100 { get; init; }
    /// <summary>Centre shield struck.</summary>
    public required Sprite Sprite010 { get; init; }
    /// <summary>Right shield struck.</summary>
    public required Sprite Sprite001 { get; init; }
    /// <summary>Left and centre struck.</summary>
    public required Sprite Sprite110 { get; init; }
    /// <summary>Left and right struck.</summary>
    public required Sprite Sprite101 { get; init; }
    /// <summary>Centre and right struck.</summary>
    public required Sprite Sprite011 { get; init; }

    /// <summary>One shield alone, for shield objects that show their own picture.</summary>
    public required Sprite Shield { get; init; }

    /// <summary>The image for a set of struck shields, or null when none or all are struck.</summary>
    public Sprite? Struck(bool left, bool centre, bool right) => (left, centre, right) switch
    {
        (true, false, false) => Sprite100,
        (false, true, false) => Sprite010,
        (false, false, true) => Sprite001,
        (true, true, false) => Sprite110,
        (true, false, true) => Sprite101,
        (false, true, true) => Sprite011,
        _ => null,
    };
}
