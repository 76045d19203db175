/*
 * Assembles the sprites for the foes by running painters frame by frame and packing the results
 * into sheets. The ghast and the two walkers go through DirectionalSheet.Paint with a callback per
 * view and frame, while the knight fills its own sheet because it needs extra stills for struck
 * shields.
 */
using System.Numerics;
using DungeonDrift.Presentation.Drawing;
using DungeonDrift.Presentation.Figures;

namespace DungeonDrift.Presentation.Foes;

/// <summary>Paints the foes' sheets and cuts their clips.</summary>
internal static class FoeArtBuilder
{
    /// <summary>
    /// Matches the four-step cycle of Pose.Stride: left, passing, right, passing.
    /// </summary>
    public const int WalkFrames = 4;

    public static FoeArt Build() => new()
    {
        Knight = Knight(),
        GhastSlow = Ghast(false),
        GhastFast = Ghast(true),
        Wanderer = Walker(FoeLooks.Wanderer, 8),
        Armored = Walker(FoeLooks.Armored, 14),
    };

    static KnightArt Knight()
    {
        // The figure is drawn 4 rows down, so its feet end on row 35 + 4 = 39 of 44, leaving 4
        // rows below the pivot.
        var pivot = new Vector2(0.5f, 4f / KnightPainter.Height);
        var sheet = new SheetBuilder("Knight", KnightPainter.Width, KnightPainter.Height, pivot);
        // ToArray forces the lazy Select to run now, so the frames are in the sheet before Build.
        var idle = Enumerable.Range(0, 4).Select(f => sheet.Add(KnightPainter.Paint(f, true, true, true))).ToArray();
        // True means struck, so the flags are negated for the painter. The order must match the
        // images indices below.
        bool[][] struck = [[true, false, false], [false, true, false], [false, false, true], [true, true, false], [true, false, true], [false, true, true]];
        var images = struck.Select(s => sheet.Add(KnightPainter.Paint(0, !s[0], !s[1], !s[2]))).ToArray();
        var sprites = sheet.Build();
        var shieldSheet = new SheetBuilder("Knight shield", 16, 18, new Vector2(0.5f, 0.5f));
        shieldSheet.Add(KnightPainter.ShieldAlone());
        return new KnightArt
        {
            Idle = DirectionalSheet.Clip("Knight idle", sprites, idle, 4),
            Sprite100 = sprites[images[0]],
            Sprite010 = sprites[images[1]],
            Sprite001 = sprites[images[2]],
            Sprite110 = sprites[images[3]],
            Sprite101 = sprites[images[4]],
            Sprite011 = sprites[images[5]],
            Shield = shieldSheet.Build()[0],
        };
    }

    static DirectionalClips Ghast(bool fast) =>
        DirectionalSheet.Paint(fast ? "Ghast fast" : "Ghast slow", Rig.Size, DirectionalSheet.FeetPivot, GhastPainter.FrameCount,
            fast ? 12 : 5, (v, f) => GhastPainter.Paint(v, f, fast));

    static DirectionalClips Walker(AvatarLook look, float fps) =>
        DirectionalSheet.Paint($"{look.Name} walk", Rig.Size, DirectionalSheet.FeetPivot, WalkFrames, fps,
            (v, f) => FigurePainter.Paint(look, v, new Pose(f, Motion.Walk)));
}
