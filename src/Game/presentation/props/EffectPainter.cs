/*
 * Paints small effect sprites on fresh transparent canvases. Smoke and Fire each return one frame
 * of a burst, with a progress value t driving size, movement and fading; BlurTrail and Shadow are
 * single pictures computed per pixel. Smoke and Fire make the same random draws whatever the
 * frame, so shapes carry over between frames only if the caller starts each one from the same
 * random state.
 */
using DungeonDrift.Presentation.Drawing;
using Engine;
using static DungeonDrift.Presentation.Drawing.ColorMath;

namespace DungeonDrift.Presentation.Props;

/// <summary>Death smoke, the fire-ball death, the blur trail and the shadow under figures.</summary>
internal static class EffectPainter
{
    /// <summary>
    /// Frames run from 0 to BurstFrames - 1; a higher number pushes t past 1 and the fades below
    /// their intended end.
    /// </summary>
    public const int BurstFrames = 6;
    const int Size = 40;

    /// <summary>Puffs that swell, rise and thin out.</summary>
    public static PixelCanvas Smoke(int frame, ArtRandom random)
    {
        var c = new PixelCanvas(Size, Size);
        // Frame 0 starts at 0.3, so the puffs already have some size, and frame 5 reaches 1. Alpha
        // falls from about 0.93 to 0.25.
        var t = 0.3f + 0.7f * frame / (BurstFrames - 1);
        var alpha = 1 - 0.75f * t * t;
        var light = Hex("#f4f0fa");
        var shade = Hex("#7d7690");
        for (var i = 0; i < 9; i++)
        {
            var angle = random.Range(0f, MathF.PI * 2);
            var reach = random.Range(4f, 12f) * t;
            var px = 20 + MathF.Cos(angle) * reach;
            // The spread is flattened to 55% vertically, and the cloud climbs 10 pixels by the
            // last frame.
            var py = 27 + MathF.Sin(angle) * reach * 0.55f - 10 * t;
            var r = random.Range(3.5f, 6f) * (0.6f + t * 0.6f);
            c.FillSdf((x, y) => Sdf.Circle(x, y, px, py, r), (x, y) =>
                Color32.Lerp(light, shade, Math.Clamp((y - py + r * 0.6f) / (1.6f * r), 0, 1)).Faded(alpha));
        }
        // Outlining after all nine puffs traces the merged cloud, not each circle.
        c.Outline(shade.Faded(alpha * 0.7f));
        return c;
    }

    /// <summary>A burst of flame: a bright core, tongues flung outwards, embers, all burning out.</summary>
    public static PixelCanvas Fire(int frame, ArtRandom random)
    {
        var c = new PixelCanvas(Size, Size);
        // Runs from 1/6 to 1, so fade goes from about 0.98 to 0.2.
        var t = (frame + 1f) / BurstFrames;
        var fade = 1 - t * t * 0.8f;
        (Color32 color, float scale)[] layers = [(Hex("#c41a12"), 1f), (Hex("#ff7a1a"), 0.72f), (Hex("#ffd24a"), 0.45f), (Hex("#fff6c8"), 0.2f)];
        // Negative angles point up, since y grows downwards. The tongues are drawn once so that
        // all four layers share them, each smaller and brighter layer lying inside the one before.
        var tongues = Enumerable.Range(0, 7).Select(_ => (angle: random.Range(-2.6f, -0.5f), length: random.Range(9f, 16f))).ToArray();
        foreach (var (color, scale) in layers)
        {
            var core = 10 * scale * (0.6f + t * 0.6f);
            c.FillSdf((x, y) => Sdf.Circle(x, y, 20, 27 - 4 * t, core), color.Faded(fade));
            foreach (var (angle, length) in tongues)
            {
                // Tongues stretch to 1.5 times their drawn length by the last frame, while the
                // width below shrinks to half.
                var tipX = 20 + MathF.Cos(angle) * length * scale * (0.5f + t);
                var tipY = 27 - 4 * t + MathF.Sin(angle) * length * scale * (0.5f + t);
                var w = 3.5f * scale + 1;
                c.FillSdf((x, y) => Sdf.Segment(x, y, 20, 27 - 4 * t, tipX, tipY) - w * (1 - t * 0.5f), color.Faded(fade));
            }
        }
        for (var i = 0; i < 6; i++)
        {
            var ex = 20 + random.Range(-14f, 14f) * t;
            var ey = 24 - random.Range(4f, 18f) * t;
            c.Set((int)ex, (int)ey, Hex("#ffe27a").Faded(fade));
        }
        return c;
    }

    /// <summary>A soft streak, opaque at its head (left) and fading to nothing at its tail.</summary>
    public static PixelCanvas BlurTrail()
    {
        var c = new PixelCanvas(48, 16);
        c.Map((x, y, _) =>
        {
            var along = 1 - x / 47f;
            // Measured from pixel centres: rows 7 and 8 get 0.94, rows 0 and 15 only 0.06.
            // Squaring it in the alpha softens the edges.
            var across = 1 - MathF.Abs(y + 0.5f - 8) / 8;
            return Color32.Lerp(Hex("#bfe4ff"), Color32.White, across).WithAlpha(ToByte(190 * along * across * across));
        });
        return c;
    }

    /// <summary>A soft dark oval that sits under a figure so it stands on the floor.</summary>
    public static PixelCanvas Shadow()
    {
        var c = new PixelCanvas(24, 12);
        c.Map((x, y, _) =>
        {
            var dx = (x + 0.5f - 12) / 12;
            var dy = (y + 0.5f - 6) / 6;
            // Squared distance in units of the oval's radii, so 1 is the rim. Alpha falls from
            // nearly 120 at the centre to 0 there, leaving no hard edge.
            var d = dx * dx + dy * dy;
            return d >= 1 ? Color32.Clear : new Color32(10, 6, 20, ToByte(120 * (1 - d)));
        });
        return c;
    }
}
