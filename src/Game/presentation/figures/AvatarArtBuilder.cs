using System.Numerics;
using Engine;
using Engine.Rendering;
using DungeonDrift.Presentation.Drawing;
using static DungeonDrift.Presentation.Drawing.ColorMath;

namespace DungeonDrift.Presentation.Figures;

/// <summary>Paints every frame of an avatar into one sheet and cuts the clips from it.</summary>
internal static class AvatarArtBuilder
{
    public const int IdleFrames = 4;
    public const int SlideFrames = 2;

    /// <summary>Pivot at the sole of the feet.</summary>
    public static readonly Vector2 FeetPivot = new(0.5f, (Rig.Size - Rig.FeetRow - 1f) / Rig.Size);

    static readonly View[] Views = [View.Up, View.Down, View.Side];

    public static AvatarArt Build(AvatarLook look)
    {
        var sheet = new SheetBuilder($"Avatar {look.Name}", Rig.Size, Rig.Size, FeetPivot);
        var idle = Views.Select(v => Enumerable.Range(0, IdleFrames).Select(f => sheet.Add(FigurePainter.Paint(look, v, new Pose(f, false)))).ToArray()).ToArray();
        var slide = Views.Select(v => Enumerable.Range(0, SlideFrames).Select(f => sheet.Add(FigurePainter.Paint(look, v, new Pose(f, true)))).ToArray()).ToArray();
        var sprites = sheet.Build();
        DirectionalClips Clips(string state, int[][] frames, float fps) => new(
            Clip($"{look.Name} {state} up", sprites, frames[0], fps),
            Clip($"{look.Name} {state} down", sprites, frames[1], fps),
            Clip($"{look.Name} {state} side", sprites, frames[2], fps));
        return new AvatarArt(look.Number, look.Type, look.Name, look.HasPower, Clips("idle", idle, 5), Clips("slide", slide, 10),
            look.HasFlames ? Flames(look) : null);
    }

    static DirectionalClips Flames(AvatarLook look)
    {
        var (outer, middle, core) = look.Aura == Aura.Inferno
            ? (Hex("#c41a12"), Hex("#ff5a1f"), Hex("#ffc46a"))
            : (Hex("#ff7a1a"), Hex("#ffc23d"), Hex("#fff3b0"));
        var sheet = new SheetBuilder($"Flames {look.Name}", Rig.Size, Rig.Size, FeetPivot);
        var frames = Views.Select(v => Enumerable.Range(0, FlamePainter.FrameCount).Select(f => sheet.Add(FlamePainter.Paint(outer, middle, core, v, f))).ToArray()).ToArray();
        var sprites = sheet.Build();
        return new DirectionalClips(
            Clip("Flames Up", sprites, frames[0], 12),
            Clip("Flames Down", sprites, frames[1], 12),
            Clip("Flames Side", sprites, frames[2], 12));
    }

    public static SpriteClip Clip(string name, IReadOnlyList<Sprite> sprites, int[] frames, float fps, bool loop = true) =>
        new(name, frames.Select(i => sprites[i]).ToArray(), fps, loop);
}
