using DungeonDrift.Presentation.Drawing;
using Engine;
using static DungeonDrift.Presentation.Drawing.ColorMath;

namespace DungeonDrift.Presentation.Levels;

/// <summary>
/// Paints wall faces. One picture covers every face of a wall cube, so it is designed to read both ways: stone
/// courses for the sides, and a bevelled capstone rim (bright top edge, darker foot) that frames the top face.
/// </summary>
internal static class WallPainter
{
    public const int VariantCount = 4;

    /// <summary>Wall variant 0 to 3: running bond, ashlar, worn bond, and the style's decorated wall.</summary>
    public static PixelCanvas Paint(StylePalette style, int variant, ArtRandom random, int size)
    {
        var layout = variant switch
        {
            1 => BrickLayout.Ashlar(size, random),
            3 when style.Detail is WallDetail.Glyphs or WallDetail.Runes => BrickLayout.Ashlar(size, random),
            _ => BrickLayout.Running(size, size / 4, size / 2),
        };
        var canvas = new PixelCanvas(size, size);
        var seed = random.Next(1 << 20);
        var tones = layout.Bricks.Select(_ => random.Range(0.86f, 1.1f)).ToArray();
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                canvas.Set(x, y, BrickPixel(style, layout, tones, x, y, seed));
        if (variant == 2) Chip(canvas, style, layout, random);
        WallDetails.Weather(canvas, style, layout, random, seed);
        if (variant == 3) WallDetails.Feature(canvas, style, random);
        if (variant == 2 && style.Detail == WallDetail.Lava) WallDetails.Feature(canvas, style, random);
        Rim(canvas, style);
        return canvas;
    }

    static Color32 BrickPixel(StylePalette style, BrickLayout layout, float[] tones, int x, int y, int seed)
    {
        var grain = Noise.Fractal(x / 4f, y / 4f, 8, seed);
        var id = layout[x, y];
        if (id < 0) return Scale(style.Mortar, 0.85f + 0.3f * grain);
        var c = Scale(style.Stone, tones[id] * (0.9f + 0.2f * grain));
        if (layout.IsMortar(x, y - 1)) c = Color32.Lerp(c, style.Cap, 0.45f);
        else if (layout.IsMortar(x, y + 1)) c = Scale(c, 0.78f);
        else if (layout.IsMortar(x - 1, y)) c = Color32.Lerp(c, style.Cap, 0.2f);
        else if (layout.IsMortar(x + 1, y)) c = Scale(c, 0.88f);
        return c;
    }

    // knocked-off corners and a crack or two, so the worn wall differs from the clean one at a glance
    static void Chip(PixelCanvas canvas, StylePalette style, BrickLayout layout, ArtRandom random)
    {
        foreach (var (bx, by, bw, bh) in layout.Bricks)
        {
            if (!random.Chance(0.35f) || bw < 4) continue;
            var right = random.Chance(0.5f);
            var cx = right ? bx + bw - 1 : bx;
            var r = random.Range(2, 4);
            for (var dy = 0; dy < r; dy++)
                for (var dx = 0; dx < r - dy; dx++)
                    canvas.Set(right ? cx - dx : cx + dx, by + dy, Scale(style.Mortar, dy == 0 || dx == 0 ? 1.1f : 0.9f));
        }
        for (var i = 0; i < 2; i++) Crack(canvas, Scale(style.Mortar, 0.7f), random, canvas.Width);
    }

    public static void Crack(PixelCanvas canvas, Color32 color, ArtRandom random, int size)
    {
        var x = random.Range(4, size - 4);
        var y = random.Range(3, size / 2);
        for (var step = 0; step < size / 2; step++)
        {
            canvas.Set(x, y, color);
            y++;
            x += random.Next(3) - 1;
            if (y >= size - 2) break;
        }
    }

    // capstone rim: lit top edge and left edge, shaded right edge and foot; the foot darkens the wall's base
    static void Rim(PixelCanvas canvas, StylePalette style)
    {
        var size = canvas.Width;
        var foot = size * 3 / 4;
        canvas.Map((x, y, c) =>
        {
            if (y > foot) c = Scale(c, 1 - 0.28f * (y - foot) / (size - 1 - foot));
            if (y == 0) return Color32.Lerp(style.Cap, Color32.White, 0.25f);
            if (y == 1) return style.Cap;
            if (y == 2) return Color32.Lerp(c, style.Cap, 0.5f);
            if (x == 0) return Color32.Lerp(c, style.Cap, 0.55f);
            if (x == size - 1) return Scale(c, 0.72f);
            if (y == size - 1) return Scale(style.Mortar, 0.7f);
            return c;
        });
    }
}
