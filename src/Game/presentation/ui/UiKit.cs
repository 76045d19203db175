using System.Runtime.CompilerServices;
using DungeonDrift.Presentation.Drawing;
using Engine;

namespace DungeonDrift.Presentation.Ui;

/// <summary>
/// Smooth, anti-aliased painting for the interface: shapes given as signed distances, filled with a vertical
/// gradient inside a dark outline, with a soft drop shadow, as a polished mobile interface looks.
/// </summary>
internal static class UiKit
{
    public static readonly Color32 Ink = new(26, 18, 38);
    public static Func<float, float, float> Union(params Func<float, float, float>[] shapes) => (x, y) =>
    {
        var d = float.MaxValue;
        foreach (var s in shapes) d = MathF.Min(d, s(x, y));
        return d;
    };

    public static Func<float, float, float> Cut(Func<float, float, float> shape, Func<float, float, float> hole) =>
        (x, y) => MathF.Max(shape(x, y), -hole(x, y));

    public static Func<float, float, float> Clip(Func<float, float, float> shape, Func<float, float, float> window) =>
        (x, y) => MathF.Max(shape(x, y), window(x, y));

    /// <summary>A vertical gradient from one colour at row <paramref name="from"/> to another at row <paramref name="to"/>.</summary>
    public static Func<float, float, Color32> Vertical(Color32 top, Color32 bottom, float from, float to) =>
        (_, y) => Color32.Lerp(top, bottom, (y - from) / (to - from));

    /// <summary>A solid piece: drop shadow, outline, vertical gradient from top to bottom colour, in one pass.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Solid(PixelCanvas c, Func<float, float, float> shape, Color32 top, Color32 bottom, float outline = 4,
        float shadow = 4)
    {
        const int block = 8;
        var reach = block * 0.7072f + 0.6f + outline;
        var shade = Ink.WithAlpha(90);
        for (var by = 0; by < c.Height; by += block)
            for (var bx = 0; bx < c.Width; bx += block)
            {
                var cx = bx + block / 2f;
                var cy = by + block / 2f;
                if (shape(cx, cy) > reach && (shadow <= 0 || shape(cx, cy - shadow) > reach)) continue;
                for (var y = by; y < Math.Min(c.Height, by + block); y++)
                    for (var x = bx; x < Math.Min(c.Width, bx + block); x++)
                    {
                        var px = x + 0.5f;
                        var py = y + 0.5f;
                        var d = shape(px, py);
                        var fill = Color32.Lerp(top, bottom, py / c.Height);
                        // deep inside, the opaque fill hides the shadow and outline under it
                        if (d <= -0.5f && fill.A == 255)
                        {
                            c.Set(x, y, fill);
                            continue;
                        }
                        if (shadow > 0)
                        {
                            var cover = Sdf.Coverage(shape(px, py - shadow) - outline);
                            if (cover > 0) c.Blend(x, y, shade.Faded(cover));
                        }
                        if (outline > 0 && d - outline < 0.5f) c.Blend(x, y, Ink.Faded(Sdf.Coverage(d - outline)));
                        if (d < 0.5f) c.Blend(x, y, fill.Faded(Sdf.Coverage(d)));
                    }
            }
    }

    /// <summary>A glossy highlight along the upper part of a shape.</summary>
    public static void Gloss(PixelCanvas c, Func<float, float, float> shape, float fromY, float toY, byte alpha = 80)
    {
        c.FillSdf((x, y) => MathF.Max(shape(x, y) + 3, MathF.Max(fromY - y, y - toY)), (x, y) =>
            Color32.White.WithAlpha((byte)(alpha * (1 - (y - fromY) / MathF.Max(1, toY - fromY)))));
    }

    /// <summary>A red slash across an icon, for "off".</summary>
    public static void Slash(PixelCanvas c)
    {
        var s = c.Width;
        Func<float, float, float> bar = (x, y) => Sdf.Segment(x, y, s * 0.2f, s * 0.2f, s * 0.8f, s * 0.8f) - s * 0.055f;
        Solid(c, bar, new Color32(255, 90, 90), new Color32(200, 20, 40), 4, 0);
    }
}
