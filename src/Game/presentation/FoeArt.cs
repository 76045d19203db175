using Engine.Rendering;

namespace DungeonDrift.Presentation;

/// <summary>
/// The chasing foes. Ghast and wanderer frames are 40 × 40 like the avatars, pivot at the feet (the ghast floats
/// above it); the knight is 48 × 44 with its shields.
/// </summary>
public sealed class FoeArt
{
    internal FoeArt(KnightArt knight, DirectionalClips ghastSlow, DirectionalClips ghastFast, DirectionalClips wanderer, DirectionalClips armored)
    {
        Knight = knight;
        GhastSlow = ghastSlow;
        GhastFast = ghastFast;
        Wanderer = wanderer;
        Armored = armored;
    }

    /// <summary>The knight behind three shields.</summary>
    public KnightArt Knight { get; }

    /// <summary>The ghast's `animationSlow` set: drifting, pale.</summary>
    public DirectionalClips GhastSlow { get; }

    /// <summary>The ghast's `animationFast` set: flushed red, burning eyes, quicker, with wisps.</summary>
    public DirectionalClips GhastFast { get; }

    /// <summary>The wanderer walking, by "direction".</summary>
    public DirectionalClips Wanderer { get; }

    /// <summary>The armored wanderer walking, by "direction".</summary>
    public DirectionalClips Armored { get; }
}

/// <summary>The knight's pictures: its idle clip with all shields, and one image per set of struck shields.</summary>
public sealed class KnightArt
{
    internal KnightArt(SpriteClip idle, Sprite sprite100, Sprite sprite010, Sprite sprite001, Sprite sprite110, Sprite sprite101,
        Sprite sprite011, Sprite shield)
    {
        Idle = idle;
        Sprite100 = sprite100;
        Sprite010 = sprite010;
        Sprite001 = sprite001;
        Sprite110 = sprite110;
        Sprite101 = sprite101;
        Sprite011 = sprite011;
        Shield = shield;
    }

    /// <summary>Standing guard with all three shields; switched off at the first hit.</summary>
    public SpriteClip Idle { get; }

    /// <summary>Left shield struck (digits: left, centre, right; 1 = struck and gone).</summary>
    public Sprite Sprite100 { get; }
    /// <summary>Centre shield struck.</summary>
    public Sprite Sprite010 { get; }
    /// <summary>Right shield struck.</summary>
    public Sprite Sprite001 { get; }
    /// <summary>Left and centre struck.</summary>
    public Sprite Sprite110 { get; }
    /// <summary>Left and right struck.</summary>
    public Sprite Sprite101 { get; }
    /// <summary>Centre and right struck.</summary>
    public Sprite Sprite011 { get; }

    /// <summary>One shield alone, for shield objects that show their own picture.</summary>
    public Sprite Shield { get; }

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
