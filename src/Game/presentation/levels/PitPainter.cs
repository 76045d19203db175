using DungeonDrift.Presentation.Drawing;
using Engine;
using static DungeonDrift.Presentation.Drawing.ColorMath;

namespace DungeonDrift.Presentation.Levels;

/// <summary>
/// Paints a pit on the style's floor: a rim of floor around a hole whose far inner wall (the top of the picture,
/// which faces the camera) fades down into the style's abyss. The lava style's abyss glows.
/// </summary>
internal static class PitPainter
{
    public static PixelCanvas Paint(StylePalette style, PixelCanvas floor, ArtRandom random)
    {
        var size = floor.Width;
        var pit = floor.Clone();
        const int inset = 3;
        var hole = new Mask(size, size);
        var lo = inset;
        var hi = size - inset;
        var bricks = BrickLayout.Running(size, 4, 8);
        var seed = random.Next(1 << 20);
        for (var y = lo; y < hi; y++)
            for (var x = lo; x < hi; x++)
            {
                var corner = Math.Max(0, Math.Max(lo + 2 - x, x - (hi - 3))) + Math.Max(0, Math.Max(lo + 2 - y, y - (hi - 3)));
                if (corner > 2) continue;
                hole[x, y] = true;
            }
        var wallDepth = size / 3;
        for (var y = lo; y < hi; y++)
            for (var x = lo; x < hi; x++)
            {
                if (!hole[x, y]) continue;
                var depth = y - lo;
                var deep = (float)depth / (hi - lo);
                var abyss = Abyss(style, x, deep, seed);
                Color32 c;
                if (depth < wallDepth)
                {
                    var wall = bricks.IsMortar(x, depth) ? style.Mortar : Scale(style.Stone, 0.8f + 0.15f * Noise.Hash(x, y, seed));
                    c = Color32.Lerp(Scale(wall, 0.75f), abyss, MathF.Pow((float)depth / wallDepth, 0.8f));
                }
                else c = abyss;
                // the side walls close in: darker towards the left and right edges
                var side = Math.Min(x - lo, hi - 1 - x);
                if (side < 2) c = Color32.Lerp(c, Scale(style.Abyss, 0.5f), 0.5f);
                pit.Set(x, y, c);
            }
        // lip: a dark shadow line under the far edge, a lit edge on the near side
        for (var x = lo; x < hi; x++)
        {
            if (hole[x, lo]) pit.Set(x, lo, Scale(style.Mortar, 0.5f));
            if (hole[x, hi - 1]) pit.Set(x, hi, Color32.Lerp(style.Floor, Color32.White, 0.35f));
            pit.Set(x, lo - 1, Scale(pit.Get(x, lo - 1), 0.8f));
        }
        return pit;
    }

    static Color32 Abyss(StylePalette style, int x, float deep, int seed)
    {
        if (style.Detail != WallDetail.Lava) return Color32.Lerp(Scale(style.Abyss, 2.2f), style.Abyss, deep);
        var bubble = Noise.Value(x / 3f, deep * 8, 12, seed);
        return Color32.Lerp(Scale(style.Abyss, 0.35f), Color32.Lerp(style.Abyss, style.Glow, bubble * bubble), deep);
    }
}
