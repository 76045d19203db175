namespace DungeonDrift.Presentation.Figures;

internal enum Motion { Idle, Slide, Walk }

/// <summary>One frame of an animation: the frame number in its clip and what the figure is doing.</summary>
internal readonly record struct Pose(int Frame, Motion Motion)
{
    public bool Sliding => Motion == Motion.Slide;

    /// <summary>The upper body sinks a pixel on breathing frames, between steps and while crouched in a slide.</summary>
    public int Bob => Motion switch
    {
        Motion.Slide => 1,
        Motion.Walk => Frame % 2,
        _ => Frame % 4 >= 2 ? 1 : 0,
    };

    /// <summary>Sideways sway of loose cloth: -1, 0 or 1.</summary>
    public int Sway => Sliding ? (Frame % 2 == 0 ? 1 : -1) : (Frame % 4) switch { 1 => 1, 3 => -1, _ => 0 };

    /// <summary>Which leg is forward while walking: -1 left, 1 right, 0 passing.</summary>
    public int Stride => Motion != Motion.Walk ? 0 : (Frame % 4) switch { 0 => -1, 2 => 1, _ => 0 };
}

/// <summary>Where the parts of a figure sit in one frame, shared by the body, headgear, weapon and aura painters.</summary>
internal sealed record Rig(
    View View,
    Pose Pose,
    float HeadX,
    float HeadY,
    float HeadRadiusX,
    float HeadRadiusY,
    float HandX,
    float HandY,
    float WeaponDirX,
    float WeaponDirY,
    float OffHandX,
    float OffHandY)
{
    /// <summary>Frame size of avatars and the humanoid foes.</summary>
    public const int Size = 40;

    /// <summary>Last pixel row of the feet; the sprite's pivot sits just below it.</summary>
    public const int FeetRow = 35;

    public static Rig For(View view, Pose pose, Build build)
    {
        var b = pose.Bob;
        var wide = build == Build.Bulky ? 1 : 0;
        return (view, pose.Sliding) switch
        {
            (View.Down, false) => new Rig(view, pose, 20, 14 + b, 7, 6.5f, 13.5f - wide, 27.5f + b, -0.28f, -1f, 26.5f + wide, 27.5f + b),
            (View.Down, true) => new Rig(view, pose, 20, 15, 7, 6.5f, 11.5f - wide, 26f, -0.55f, -1f, 28.5f + wide, 26f),
            (View.Up, false) => new Rig(view, pose, 20, 14 + b, 7, 6.5f, 26.5f + wide, 27.5f + b, 0.28f, -1f, 13.5f - wide, 27.5f + b),
            (View.Up, true) => new Rig(view, pose, 20, 15, 7, 6.5f, 28f + wide, 26f, 0.5f, -1f, 12f - wide, 26f),
            (View.Side, false) => new Rig(view, pose, 19, 14 + b, 6.5f, 6.5f, 15.5f, 27.5f + b, -0.45f, -1f, 22f, 27f + b),
            _ => new Rig(view, pose, 16.5f, 15, 6.5f, 6.5f, 12.5f, 24.5f, -1f, -0.35f, 22f, 26f),
        };
    }
}
