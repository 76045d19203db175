using DungeonDrift.Presentation.Drawing;
using Engine.Rendering;
using static DungeonDrift.Presentation.Drawing.ColorMath;
using static DungeonDrift.Presentation.Ui.UiKit;

namespace DungeonDrift.Presentation.Trophies;

/// <summary>The middle of each kind of trophy picture, painted over its base.</summary>
internal static class TrophyEmblems
{
    /// <summary>A dungeon doorway of stone blocks, torchlight glowing inside.</summary>
    public static void Door(PixelCanvas c)
    {
        Func<float, float, float> arch = Clip(Union((x, y) => Sdf.RoundBox(x, y, 96, 100, 34, 30, 3), (x, y) => Sdf.Circle(x, y, 96, 70, 34)),
            (x, y) => y - 128);
        Func<float, float, float> opening = Clip(Union((x, y) => Sdf.RoundBox(x, y, 96, 106, 20, 24, 1), (x, y) => Sdf.Circle(x, y, 96, 78, 20)),
            (x, y) => y - 128);
        Solid(c, arch, Hex("#d8d2e4"), Hex("#7d7592"), 4, 4);
        foreach (var (x0, y0, x1, y1) in new[] { (62f, 96f, 76f, 96f), (116f, 96f, 130f, 96f), (62f, 114f, 76f, 114f), (116f, 114f, 130f, 114f),
                     (70f, 52f, 78f, 60f), (122f, 52f, 114f, 60f), (96f, 36f, 96f, 44f) })
            c.FillSdf((x, y) => Sdf.Segment(x, y, x0, y0, x1, y1) - 1.2f, Hex("#5a5270"));
        c.FillSdf((x, y) => opening(x, y) - 3, Ink);
        c.FillSdf(opening, Vertical(Hex("#1a1226"), Hex("#ff9a3a"), 70, 132));
        // the steps into the dark
        c.FillSdf((x, y) => Sdf.RoundBox(x, y, 96, 124, 24, 3, 1), Hex("#3a3050"));
    }

    /// <summary>A skull with burning eyes over two crossed swords.</summary>
    public static void Skull(PixelCanvas c)
    {
        foreach (var (x0, y0, x1, y1) in new[] { (52f, 40f, 140f, 128f), (140f, 40f, 52f, 128f) })
        {
            Solid(c, (x, y) => Sdf.Segment(x, y, x0, y0, x0 + (x1 - x0) * 0.72f, y0 + (y1 - y0) * 0.72f) - 4.5f, Hex("#ffffff"), Hex("#9fb0c8"), 3, 0);
            var (gx, gy) = (x0 + (x1 - x0) * 0.75f, y0 + (y1 - y0) * 0.75f);
            Solid(c, (x, y) => Sdf.Segment(x, y, gx - (y1 - y0) * 0.1f, gy + (x1 - x0) * 0.1f, gx + (y1 - y0) * 0.1f, gy - (x1 - x0) * 0.1f) - 4,
                Hex("#ffe27a"), Hex("#c0801a"), 3, 0);
            Solid(c, (x, y) => Sdf.Segment(x, y, gx, gy, x1, y1) - 4, Hex("#8a5a32"), Hex("#5a3618"), 3, 0);
        }
        Func<float, float, float> skull = Union((x, y) => Sdf.Circle(x, y, 96, 74, 32), (x, y) => Sdf.RoundBox(x, y, 96, 102, 19, 14, 6));
        Solid(c, skull, Hex("#fffbea"), Hex("#c9bea0"), 4, 4);
        foreach (var ex in new[] { 82f, 110f })
        {
            c.FillSdf((x, y) => Sdf.Circle(x, y, ex, 80, 10), Hex("#2a0c10"));
            c.FillSdf((x, y) => Sdf.Circle(x, y, ex, 81, 4.5f), Hex("#ff5a2a"));
            c.FillSdf((x, y) => Sdf.Circle(x, y, ex - 1, 79, 1.8f), Hex("#ffe27a"));
        }
        float[] nose = [96, 90, 102, 100, 90, 100];
        c.FillSdf((x, y) => Sdf.Polygon(x, y, nose), Hex("#2a0c10"));
        foreach (var tx in new[] { 86f, 96f, 106f })
            c.FillSdf((x, y) => Sdf.Segment(x, y, tx, 106, tx, 114) - 1.2f, Hex("#7a6e58"));
        Gloss(c, skull, 42, 66, 90);
    }

    /// <summary>A big gold star.</summary>
    public static void Star(PixelCanvas c)
    {
        var star = Sdf.Star(96, 82, 50, 21);
        Func<float, float, float> shape = (x, y) => Sdf.Polygon(x, y, star);
        Solid(c, shape, Hex("#fff08a"), Hex("#f09a10"), 4, 5);
        var inner = Sdf.Star(96, 82, 26, 11);
        c.FillSdf((x, y) => Sdf.Polygon(x, y, inner), Hex("#fff6c0").WithAlpha(170));
        Gloss(c, shape, 30, 70, 90);
    }

    /// <summary>
    /// A big coin of the metal standing behind a pile that grows with the tier: <paramref name="coins"/> in up to
    /// three stacks. Gold coins bear a star, silver ones a crescent, as the pickups do.
    /// </summary>
    public static void Pile(PixelCanvas c, int coins, Metal metal, bool gold)
    {
        Func<float, float, float> coin = (x, y) => Sdf.Circle(x, y, 96, 66, 36);
        Solid(c, coin, metal.Light, metal.Dark, 4, 4);
        c.FillSdf((x, y) => MathF.Abs(Sdf.Circle(x, y, 96, 66, 27)) - 2, metal.Deep);
        if (gold)
        {
            var star = Sdf.Star(96, 68, 16, 7);
            c.FillSdf((x, y) => Sdf.Polygon(x, y, star), metal.Deep);
        }
        else c.FillSdf(Cut((x, y) => Sdf.Circle(x, y, 94, 66, 15), (x, y) => Sdf.Circle(x, y, 101, 61, 12)), metal.Deep);
        Gloss(c, coin, 30, 56, 110);
        var middle = Math.Min(coins, 2 + coins / 3);
        var left = (coins - middle + 1) / 2;
        var right = coins - middle - left;
        Stack(c, 96, 128, middle, metal);
        Stack(c, 58, 132, left, metal);
        Stack(c, 134, 132, right, metal);
    }

    // coins from the bottom up, each a little band with the top face of the highest one showing its mark
    static void Stack(PixelCanvas c, float cx, float bottom, int coins, Metal metal)
    {
        const float step = 10;
        for (var i = 0; i < coins; i++)
        {
            var cy = bottom - i * step;
            Solid(c, (x, y) => Sdf.RoundBox(x, y, cx, cy, 27, 8, 8), metal.Dark, metal.Deep, 3, i == 0 ? 3 : 0);
            if (i < coins - 1) continue;
            Func<float, float, float> face = (x, y) => Sdf.RoundBox(x, y, cx, cy - 5, 27, 8, 8);
            Solid(c, face, metal.Light, metal.Dark, 3, 0);
            c.FillSdf((x, y) => MathF.Abs(Sdf.RoundBox(x, y, cx, cy - 5, 18, 4, 4)) - 1.2f, metal.Deep.WithAlpha(170));
        }
    }

    /// <summary>An avatar's portrait, enlarged by whole pixels so its pixel art stays crisp.</summary>
    public static void Portrait(PixelCanvas c, Sprite portrait, int zoom, float cx, float feet)
    {
        var texture = portrait.Texture;
        var left = (int)(cx - portrait.Width * zoom / 2f);
        var top = (int)(feet - portrait.Height * zoom);
        var figure = new PixelCanvas(portrait.Width * zoom, portrait.Height * zoom);
        for (var y = 0; y < figure.Height; y++)
            for (var x = 0; x < figure.Width; x++)
                figure.Set(x, y, texture[portrait.X + x / zoom, portrait.Y + y / zoom]);
        figure.Outline(Ink, diagonals: true);
        c.Draw(figure, left, top);
    }

    /// <summary>A laurel wreath of gold leaves around a medallion, open at the top.</summary>
    public static void Wreath(PixelCanvas c, float cx, float cy, float radius)
    {
        for (var side = -1; side <= 1; side += 2)
            for (var i = 0; i < 9; i++)
            {
                // from the foot up each side, the leaves leaning outward along the ring
                var a = MathF.PI / 2 + side * (0.25f + i * 0.29f);
                var (px, py) = (cx + MathF.Cos(a) * radius, cy + MathF.Sin(a) * radius);
                var (tx, ty) = (-MathF.Sin(a) * side, MathF.Cos(a) * side);
                var (ox, oy) = (MathF.Cos(a) * 7, MathF.Sin(a) * 7);
                Solid(c, (x, y) => Sdf.Segment(x, y, px - tx * 6 + ox, py - ty * 6 + oy, px + tx * 6 + ox * 1.6f, py + ty * 6 + oy * 1.6f) - 5,
                    Hex("#fff08a"), Hex("#c8861a"), 3, 2);
                Solid(c, (x, y) => Sdf.Segment(x, y, px - tx * 6 - ox * 0.2f, py - ty * 6 - oy * 0.2f, px + tx * 6 - ox * 0.9f, py + ty * 6 - oy * 0.9f) - 4.5f,
                    Hex("#ffe27a"), Hex("#b0700e"), 3, 0);
            }
    }
}
