using DungeonDrift.Presentation.Drawing;
using DungeonDrift.Presentation.Figures;
using static DungeonDrift.Presentation.Drawing.ColorMath;

namespace DungeonDrift.Presentation.Foes;

/// <summary>
/// The shield knight: a dark guard standing behind three red shields, left, centre (in front) and right. A struck
/// shield is gone from the picture, leaving a few shards on the floor.
/// </summary>
internal static class KnightPainter
{
    public const int Width = 48;
    public const int Height = 44;
    const int FigureX = 4;
    const int FigureY = 4;

    public static PixelCanvas Paint(int frame, bool left, bool centre, bool right)
    {
        var canvas = new PixelCanvas(Width, Height);
        canvas.Draw(FigurePainter.Paint(FoeLooks.Knight, View.Down, new Pose(frame, Motion.Idle)), FigureX, FigureY);
        var shields = new PixelCanvas(Width, Height);
        var look = FoeLooks.Knight;
        if (left) Shield(shields, look, 8, 30, 0.72f);
        if (right) Shield(shields, look, 40, 30, 0.72f);
        if (centre) Shield(shields, look, 24, 33, 1f);
        shields.Outline(Hex("#1a1226"));
        canvas.Draw(shields, 0, 0);
        if (!left) Shards(canvas, 8);
        if (!right) Shards(canvas, 40);
        if (!centre) Shards(canvas, 24);
        return canvas;
    }

    /// <summary>One shield alone, for a shield object that shows itself.</summary>
    public static PixelCanvas ShieldAlone()
    {
        var canvas = new PixelCanvas(16, 18);
        var shield = new PixelCanvas(Width, Height);
        Shield(shield, FoeLooks.Knight, 8, 9, 1f);
        shield.Outline(Hex("#1a1226"));
        canvas.Draw(shield, 0, 0);
        return canvas;
    }

    // a heater shield centred at (cx, cy); narrower when seen at an angle
    static void Shield(PixelCanvas canvas, AvatarLook look, float cx, float cy, float squeeze)
    {
        var hw = 6.5f * squeeze;
        var outline = new Mask(Width, Height).Polygon([cx - hw, cy - 8, cx + hw, cy - 8, cx + hw, cy + 1, cx, cy + 8, cx - hw, cy + 1]);
        canvas.Paint(outline, Ramp.From(look.Trim));
        var fw = hw - 1.5f;
        var field = new Mask(Width, Height).Polygon([cx - fw, cy - 6.5f, cx + fw, cy - 6.5f, cx + fw, cy + 0.5f, cx, cy + 6.5f, cx - fw, cy + 0.5f]);
        canvas.Paint(field, Ramp.From(look.Cape));
        var cross = new Mask(Width, Height).Rect((int)cx - 1, (int)cy - 6, 2, 11).Rect((int)(cx - fw) + 1, (int)cy - 3, (int)(fw * 2) - 1, 2);
        canvas.Paint(cross.Intersect(field), Ramp.From(look.Trim));
    }

    static void Shards(PixelCanvas canvas, int cx)
    {
        var shard = Ramp.From(FoeLooks.Knight.Cape);
        foreach (var (dx, dy) in new[] { (-4, 0), (-1, 1), (3, 0), (5, 1) })
        {
            canvas.Set(cx + dx, Height - 4 + dy, shard.Base);
            canvas.Set(cx + dx + 1, Height - 4 + dy, shard.Shadow);
        }
        canvas.Set(cx, Height - 5, FoeLooks.Knight.Trim);
    }
}
