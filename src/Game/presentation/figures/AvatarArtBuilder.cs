/*
 * Turns one AvatarLook into an AvatarArt by handing DirectionalSheet a painting callback that it
 * can call with a view and a frame number. Idle and slide share FigurePainter and differ in the
 * Motion put into the pose. Flames come from FlamePainter on a sheet of their own and stay null
 * unless the look has a Fire or Inferno aura.
 */
using static DungeonDrift.Presentation.Drawing.ColorMath;

namespace DungeonDrift.Presentation.Figures;

/// <summary>Paints an avatar's clips: standing, sliding and, for the fiery ones, flames.</summary>
internal static class AvatarArtBuilder
{
    public const int IdleFrames = 4;
    public const int SlideFrames = 2;

    public static AvatarArt Build(AvatarLook look)
    {
        var size = Rig.Size;
        var pivot = DirectionalSheet.FeetPivot;
        var idle = DirectionalSheet.Paint($"{look.Name} idle", size, pivot, IdleFrames, 5,
            (v, f) => FigurePainter.Paint(look, v, new Pose(f, Motion.Idle)));
        var slide = DirectionalSheet.Paint($"{look.Name} slide", size, pivot, SlideFrames, 10,
            (v, f) => FigurePainter.Paint(look, v, new Pose(f, Motion.Slide)));
        return new AvatarArt
        {
            Number = look.Number,
            Type = look.Type,
            Name = look.Name,
            HasPower = look.HasPower,
            Idle = idle,
            Slide = slide,
            Flames = look.HasFlames ? Flames(look) : null,
        };
    }

    static DirectionalClips Flames(AvatarLook look)
    {
        // Build calls this only for Fire and Inferno, so the second palette is Fire's.
        var (outer, middle, core) = look.Aura == Aura.Inferno
            ? (Hex("#c41a12"), Hex("#ff5a1f"), Hex("#ffc46a"))
            : (Hex("#ff7a1a"), Hex("#ffc23d"), Hex("#fff3b0"));
        // The three names follow the numbering of View: up, down, side.
        return DirectionalSheet.Paint($"{look.Name} flames", Rig.Size, DirectionalSheet.FeetPivot, FlamePainter.FrameCount, 12,
            (v, f) => FlamePainter.Paint(outer, middle, core, v, f), ["Flames Up", "Flames Down", "Flames Side"]);
    }
}
