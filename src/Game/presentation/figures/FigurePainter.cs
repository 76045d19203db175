using DungeonDrift.Presentation.Drawing;
using Engine;
using static DungeonDrift.Presentation.Drawing.ColorMath;

namespace DungeonDrift.Presentation.Figures;

/// <summary>Puts an avatar together for one view and pose, back to front, then outlines it and adds its aura.</summary>
internal static class FigurePainter
{
    static readonly Color32 Ink = Hex("#1a1226");

    public static PixelCanvas Paint(AvatarLook look, View view, Pose pose)
    {
        var canvas = new PixelCanvas(Rig.Size, Rig.Size);
        var rig = Rig.For(view, pose, look.Build);
        AuraPainter.Before(canvas, look, rig);
        if (view == View.Up)
        {
            WeaponPainter.Paint(canvas, look, rig);
            BodyPainter.Legs(canvas, look, rig);
            BodyPainter.Torso(canvas, look, rig);
            BodyPainter.Arms(canvas, look, rig);
            BodyPainter.Cape(canvas, look, rig);
            WeaponPainter.Shield(canvas, look, rig);
            HelmPainter.Paint(canvas, look, rig);
        }
        else
        {
            if (view == View.Side) WeaponPainter.Shield(canvas, look, rig);
            BodyPainter.Cape(canvas, look, rig);
            BodyPainter.Legs(canvas, look, rig);
            BodyPainter.Torso(canvas, look, rig);
            BodyPainter.Arms(canvas, look, rig);
            HelmPainter.Paint(canvas, look, rig);
            WeaponPainter.Paint(canvas, look, rig);
            if (view == View.Down) WeaponPainter.Shield(canvas, look, rig);
        }
        canvas.Outline(look.Build == Build.Flame ? Hex("#5a1406") : Ink);
        AuraPainter.After(canvas, look, rig);
        if (pose.Sliding) SpeedLines(canvas, view, pose.Frame);
        return canvas;
    }

    /// <summary>Streaks behind a sliding figure: to the right of a figure sliding left, below one sliding away.</summary>
    public static void SpeedLines(PixelCanvas canvas, View view, int frame)
    {
        var streak = Color32.White.WithAlpha(150);
        var shift = frame % 2 * 2;
        for (var i = 0; i < 3; i++)
        {
            var along = new[] { 0, 3, 1 }[i] + shift;
            var across = new[] { 14, 24, 31 }[i];
            for (var k = 0; k < 5; k++)
            {
                var (x, y) = view switch
                {
                    View.Side => (32 + along + k, across - 2),
                    View.Up => (new[] { 12, 20, 28 }[i], 36 + (along + k) % 4),
                    _ => (new[] { 9, 20, 31 }[i], 4 + (along + k) % 4),
                };
                if (canvas.Get(x, y).A == 0) canvas.Blend(x, y, streak.Faded(1 - k / 6f));
            }
        }
    }
}
