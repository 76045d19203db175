/*
 * Each method paints one 96-pixel icon on a fresh canvas, using distance functions that are
 * negative inside a shape. Fills are laid back to front, so a later call covers an earlier one and
 * the order of the lines matters. No state is kept between calls, which lets UiArtBuilder run the
 * painters side by side.
 */
using DungeonDrift.Presentation.Drawing;
using Engine;
using static DungeonDrift.Presentation.Drawing.ColorMath;
using static DungeonDrift.Presentation.Ui.UiKit;

namespace DungeonDrift.Presentation.Ui;

/// <summary>Icons of what the player earns: gold, silver, stars and rubies.</summary>
internal static class CurrencyIcons
{
    /// <summary>
    /// The coordinates below are written for 96 and do not scale with this value. RewardPainter
    /// relies on it too: its rightmost coin starts at 160, and 160 + 96 just fills its 256 square.
    /// </summary>
    public const int Size = 96;

    public static PixelCanvas Coin(bool gold)
    {
        var c = new PixelCanvas(Size, Size);
        var (light, dark, deep) = gold ? (Hex("#fff08a"), Hex("#f0a818"), Hex("#b06a10")) : (Hex("#ffffff"), Hex("#b9c3d2"), Hex("#6e7a8c"));
        Func<float, float, float> coin = (x, y) => Sdf.Circle(x, y, 48, 46, 38);
        Solid(c, coin, light, dark, 4, 4);
        // The absolute value turns the disc into a ring: 2 either side of radius 29 gives a band
        // from 27 to 31.
        c.FillSdf((x, y) => MathF.Abs(Sdf.Circle(x, y, 48, 46, 29)) - 2, deep);
        if (gold)
        {
            var star = Sdf.Star(48, 48, 17, 7.5f);
            Solid(c, (x, y) => Sdf.Polygon(x, y, star), dark, deep, 0, 0);
        }
        else
            c.FillSdf(Cut((x, y) => Sdf.Circle(x, y, 46, 46, 16), (x, y) => Sdf.Circle(x, y, 53, 41, 13)), deep);
        Gloss(c, coin, 10, 40, 110);
        return c;
    }

    public static PixelCanvas Star()
    {
        var c = new PixelCanvas(Size, Size);
        var star = Sdf.Star(48, 51, 42, 18);
        Func<float, float, float> shape = (x, y) => Sdf.Polygon(x, y, star);
        Solid(c, shape, Hex("#fff08a"), Hex("#f09a10"), 4, 4);
        var inner = Sdf.Star(48, 51, 22, 9.5f);
        c.FillSdf((x, y) => Sdf.Polygon(x, y, inner), Hex("#fff6c0").WithAlpha(170));
        Gloss(c, shape, 8, 40, 80);
        return c;
    }

    public static PixelCanvas Ruby()
    {
        var c = new PixelCanvas(Size, Size);
        float[] gem = [28, 20, 68, 20, 86, 40, 48, 84, 10, 40];
        Func<float, float, float> shape = (x, y) => Sdf.Polygon(x, y, gem);
        Solid(c, shape, Hex("#ff8aa8"), Hex("#c0103e"), 4, 4);
        float[] table = [34, 24, 62, 24, 72, 38, 24, 38];
        c.FillSdf((x, y) => Sdf.Polygon(x, y, table), Hex("#ffc2d2"));
        // The facet lines start at the table's lower corners and the midpoint between them, and
        // meet at (48, 80), just above the gem's tip at 84.
        foreach (var (x0, y0, x1, y1) in new[] { (24f, 38f, 48f, 80f), (72f, 38f, 48f, 80f), (48f, 38f, 48f, 80f) })
            c.FillSdf((x, y) => Sdf.Segment(x, y, x0, y0, x1, y1) - 1, Hex("#8a0a2c").WithAlpha(150));
        c.FillSdf((x, y) => Sdf.Circle(x, y, 40, 30, 3), Color32.White);
        return c;
    }
}
