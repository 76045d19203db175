/*
 * Paints 96-pixel icons, each on its own new canvas, by stacking filled shapes from back to front.
 * A shape is a function of x and y that is negative inside, so subtracting from it grows the
 * shape, and the larger of two functions keeps only their overlap; y grows downwards. Shapes that
 * are needed twice are held in a local, so the body and its gloss stay aligned. UiArtBuilder calls
 * these methods from a parallel loop, so they must go on sharing no changeable state.
 */
using DungeonDrift.Presentation.Drawing;
using Engine;
using static DungeonDrift.Presentation.Drawing.ColorMath;
using static DungeonDrift.Presentation.Ui.UiKit;

namespace DungeonDrift.Presentation.Ui;

/// <summary>Icons of the two powerups and of the menu's panels.</summary>
internal static class MenuIcons
{
    const int Size = 96;

    /// <summary>The Holy Shield: a white and gold shield with a cross, haloed in light.</summary>
    public static PixelCanvas HolyShield()
    {
        var c = new PixelCanvas(Size, Size);
        // A circle of radius 0 gives the plain distance from the centre, so the halo fades from
        // 0.7 in the middle to nothing at its rim of 44; 22 pixels out it is 0.35. It goes first,
        // to lie behind the shield.
        c.FillSdf((x, y) => Sdf.Circle(x, y, 48, 46, 44), (x, y) => Hex("#bfe8ff").Faded(Math.Clamp(1 - Sdf.Circle(x, y, 48, 46, 0) / 44, 0, 1) * 0.7f));
        float[] shield = [18, 16, 78, 16, 78, 48, 48, 86, 18, 48];
        Func<float, float, float> shape = (x, y) => Sdf.Polygon(x, y, shield) - 2;
        Solid(c, shape, Hex("#fff6c8"), Hex("#d9a93a"), 4, 4);
        float[] field = [26, 23, 70, 23, 70, 47, 48, 76, 26, 47];
        c.FillSdf((x, y) => Sdf.Polygon(x, y, field), Vertical(Color32.White, Hex("#dfe8f5"), 0, 80));
        // The box sizes are half-extents: the upright is 10 wide and 44 high, and the bar is 34
        // wide and sits 6 above the upright's middle.
        c.FillSdf(Union((x, y) => Sdf.RoundBox(x, y, 48, 46, 5, 22, 1), (x, y) => Sdf.RoundBox(x, y, 48, 40, 17, 5, 1)),
            Vertical(Hex("#ffe27a"), Hex("#e0901a"), 0, 70));
        Gloss(c, shape, 18, 40, 90);
        return c;
    }

    /// <summary>The Vorpal Blade: a sword aslant, its blade burning violet-blue.</summary>
    public static PixelCanvas VorpalBlade()
    {
        var c = new PixelCanvas(Size, Size);
        // The glow holds 0.6 up to 4 pixels from the blade's axis, then falls to 0 at 14, where
        // the shape ends; at 9 pixels it is 0.3.
        c.FillSdf((x, y) => Sdf.Segment(x, y, 36, 60, 80, 16) - 14, (x, y) => Hex("#b48cff").Faded(Math.Clamp(1 - (Sdf.Segment(x, y, 36, 60, 80, 16) - 4) / 10, 0, 1) * 0.6f));
        Solid(c, (x, y) => Sdf.Polygon(x, y, [30, 58, 76, 12, 86, 10, 84, 20, 38, 66]), Hex("#ffffff"), Hex("#9fd8ff"), 4, 4);
        c.FillSdf((x, y) => Sdf.Segment(x, y, 36, 60, 80, 16) - 1.5f, Hex("#7a5cff").WithAlpha(180));
        // The blade's axis, grip and pommel lie on the line x + y = 96, and the guard crosses it
        // at a right angle at (34, 62). Move one part and the others must follow along that line.
        Solid(c, (x, y) => Sdf.Segment(x, y, 22, 50, 46, 74) - 5, Hex("#ffe27a"), Hex("#c0801a"), 4, 0);
        Solid(c, (x, y) => Sdf.Segment(x, y, 30, 66, 16, 80) - 5, Hex("#8a5a32"), Hex("#5a3618"), 4, 0);
        Solid(c, (x, y) => Sdf.Circle(x, y, 14, 82, 6), Hex("#ffe27a"), Hex("#c0801a"), 3, 0);
        return c;
    }

    public static PixelCanvas Trophy()
    {
        var c = new PixelCanvas(Size, Size);
        var (light, dark) = (Hex("#fff08a"), Hex("#e0901a"));
        Func<float, float, float> handles = Union((x, y) => MathF.Abs(Sdf.Circle(x, y, 24, 32, 10)) - 3.5f, (x, y) => MathF.Abs(Sdf.Circle(x, y, 72, 32, 10)) - 3.5f);
        // 14 - y is negative below y = 14, so the clip cuts the top off the circle and leaves a
        // bowl; the flat box then forms its lip.
        Func<float, float, float> cup = Union(Clip((x, y) => Sdf.Circle(x, y, 48, 22, 26), (x, y) => 14 - y), (x, y) => Sdf.RoundBox(x, y, 48, 18, 26, 6, 2));
        // Handles, bowl, stem and foot are joined before painting, so they are shaded as one
        // silhouette with no edges where they meet.
        var shape = Union(handles, cup, (x, y) => Sdf.RoundBox(x, y, 48, 56, 5, 10, 1), (x, y) => Sdf.RoundBox(x, y, 48, 74, 20, 8, 4));
        Solid(c, shape, light, dark, 4, 4);
        c.FillSdf((x, y) => Sdf.Polygon(x, y, Sdf.Star(48, 32, 10, 4.5f)), Hex("#fff6c8"));
        Gloss(c, cup, 14, 34, 90);
        return c;
    }

    public static PixelCanvas Quests()
    {
        var c = new PixelCanvas(Size, Size);
        Func<float, float, float> sheet = (x, y) => Sdf.RoundBox(x, y, 48, 48, 26, 32, 3);
        Solid(c, sheet, Hex("#fff0c8"), Hex("#e2c68a"), 4, 4);
        // The sheet runs from y = 16 to 80, so the rolls are centred on its two ends and hide
        // them.
        foreach (var ry in new[] { 16f, 80f })
            Solid(c, (x, y) => Sdf.RoundBox(x, y, 48, ry, 34, 7, 7), Hex("#e8c078"), Hex("#a87a3a"), 4, 0);
        // The last line is shorter but keeps the left margin: 42 - 12 and 48 - 18 are both 30.
        foreach (var ly in new[] { 34f, 46f, 58f })
            c.FillSdf((x, y) => Sdf.RoundBox(x, y, ly == 58 ? 42 : 48, ly, ly == 58 ? 12 : 18, 2.5f, 2), Hex("#8a6a3a"));
        return c;
    }

    public static PixelCanvas Rewards()
    {
        var c = new PixelCanvas(Size, Size);
        Func<float, float, float> box = (x, y) => Sdf.RoundBox(x, y, 48, 60, 30, 24, 4);
        Func<float, float, float> lid = (x, y) => Sdf.RoundBox(x, y, 48, 34, 36, 9, 4);
        // The bow's loops go first, so that the lid covers their lower edge.
        Solid(c, Union((x, y) => Sdf.Circle(x, y, 36, 18, 10), (x, y) => Sdf.Circle(x, y, 60, 18, 10)), Hex("#ffe27a"), Hex("#e0901a"), 4, 0);
        Solid(c, box, Hex("#ff6e8a"), Hex("#b0203e"), 4, 4);
        Solid(c, lid, Hex("#ff8aa0"), Hex("#c8304e"), 4, 0);
        c.FillSdf(Union((x, y) => Sdf.RoundBox(x, y, 48, 58, 6, 34, 1)), Vertical(Hex("#ffe27a"), Hex("#e0901a"), 0, 90));
        Gloss(c, lid, 26, 36, 100);
        return c;
    }

    public static PixelCanvas Armory()
    {
        var c = new PixelCanvas(Size, Size);
        Func<float, float, float> helm = Union((x, y) => Sdf.Circle(x, y, 48, 46, 30), (x, y) => Sdf.RoundBox(x, y, 48, 62, 30, 18, 6));
        // The plume's two lower points lie inside the helmet's dome, which is painted next and
        // hides the root.
        Solid(c, (x, y) => Sdf.Polygon(x, y, [44, 18, 54, 4, 70, 8, 56, 22]), Hex("#5a8cff"), Hex("#2456b0"), 4, 0);
        Solid(c, helm, Hex("#f0f4fa"), Hex("#8d97aa"), 4, 4);
        c.FillSdf((x, y) => Sdf.RoundBox(x, y, 48, 52, 22, 4, 2), Hex("#1a1226"));
        c.FillSdf((x, y) => Sdf.RoundBox(x, y, 48, 66, 2, 8, 1), Hex("#5a6478"));
        Gloss(c, helm, 18, 40, 110);
        return c;
    }

    public static PixelCanvas Vault()
    {
        var c = new PixelCanvas(Size, Size);
        Func<float, float, float> body = (x, y) => Sdf.RoundBox(x, y, 48, 62, 36, 20, 5);
        // The lid is cut flat at y = 44 while the body starts at 42, so the two overlap by 2 and
        // leave no gap.
        Func<float, float, float> lid = Clip((x, y) => Sdf.RoundBox(x, y, 48, 42, 36, 22, 18), (x, y) => y - 44);
        Solid(c, body, Hex("#b87a42"), Hex("#6e421e"), 4, 4);
        Solid(c, lid, Hex("#d0925a"), Hex("#8a5a2c"), 4, 0);
        foreach (var bx in new[] { 24f, 72f })
            c.FillSdf((x, y) => Sdf.RoundBox(x, y, bx, 56, 4, 28, 1), Vertical(Hex("#ffe27a"), Hex("#c0801a"), 0, 90));
        Solid(c, (x, y) => Sdf.RoundBox(x, y, 48, 48, 9, 11, 3), Hex("#ffe27a"), Hex("#c0801a"), 3, 0);
        c.FillSdf((x, y) => Sdf.Circle(x, y, 48, 47, 3), Hex("#4a2a08"));
        return c;
    }

    public static PixelCanvas Enchantments()
    {
        var c = new PixelCanvas(Size, Size);
        Func<float, float, float> flask = Union((x, y) => Sdf.Circle(x, y, 48, 60, 26), (x, y) => Sdf.RoundBox(x, y, 48, 28, 9, 14, 2));
        c.FillSdf((x, y) => flask(x, y) - 4, Ink);
        c.FillSdf(flask, Hex("#dfe8ff").WithAlpha(230));
        // The larger of the two distances keeps the part of the circle below y = 54. With radius
        // 22 against the flask's 26, 4 pixels of glass stay visible around the liquid.
        c.FillSdf((x, y) => MathF.Max(Sdf.Circle(x, y, 48, 60, 22), 54 - y), Vertical(Hex("#d28cff"), Hex("#7a2ad0"), 50, 86));
        c.FillSdf((x, y) => MathF.Max(MathF.Abs(y - 54) - 1.5f, Sdf.Circle(x, y, 48, 60, 22)), Hex("#f0c8ff"));
        foreach (var (bx, by, r) in new[] { (40f, 66f, 3f), (54f, 72f, 2f), (50f, 62f, 1.5f) })
            c.FillSdf((x, y) => Sdf.Circle(x, y, bx, by, r), Color32.White.WithAlpha(200));
        Solid(c, (x, y) => Sdf.RoundBox(x, y, 48, 14, 11, 6, 2), Hex("#b87a42"), Hex("#6e421e"), 4, 0);
        Gloss(c, flask, 40, 60, 110);
        return c;
    }
}
