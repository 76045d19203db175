/*
 * Paints one frame of the ghast for a view, in a slow or a fast variant. Paint builds the whole
 * silhouette as one mask, colours it, adds the face through Face, and only then applies outline
 * and glow, so both follow the finished shape. The rear view gets no face.
 */
using DungeonDrift.Presentation.Drawing;
using DungeonDrift.Presentation.Figures;
using Engine;
using static DungeonDrift.Presentation.Drawing.ColorMath;
using static DungeonDrift.Presentation.Figures.Shapes;

namespace DungeonDrift.Presentation.Foes;

/// <summary>
/// The ghast: a floating sheet with a ragged tail. Slow, it drifts pale and calm; fast, it flushes red, its eyes
/// burn and its mouth gapes, and it leaves wisps behind.
/// </summary>
internal static class GhastPainter
{
    public const int FrameCount = 4;
    static readonly Color32 Hollow = Hex("#1a1430");

    public static PixelCanvas Paint(View view, int frame, bool fast)
    {
        var canvas = new PixelCanvas(Rig.Size, Rig.Size);
        // Rows count downwards, so -1 lifts the ghast by a pixel in the middle two frames.
        var bob = new[] { 0, -1, -1, 0 }[frame % FrameCount];
        // Neighbouring tail tips add and subtract the wave, so they move against each other: in
        // the front view, a wave of 1 puts them at y + 18, y + 17 and y + 18.
        var wave = new[] { 0, 1, 0, -1 }[frame % FrameCount];
        var body = Ramp.From(fast ? Hex("#d9506e") : Hex("#dce8ff")).WithAlpha(232);
        var y = 15 + bob;
        var mask = view == View.Side
            ? Oval(18, y, 7.5f, 8).Add(Poly(11, y, 25, y - 2, 34, y + 7 + wave, 30, y + 12, 36, y + 16 - wave, 24, y + 14, 17, y + 16 + wave, 11, y + 10))
            : Oval(20, y, 8, 8).Add(Poly(12, y, 28, y, 29, y + 11, 27, y + 17 + wave, 24, y + 14, 21, y + 18 - wave, 18, y + 14,
                15, y + 17 + wave, 11, y + 12));
        if (view != View.Side) mask.Add(Oval(10.5f, y + 7 + wave, 2.2f, 2)).Add(Oval(29.5f, y + 7 - wave, 2.2f, 2));
        canvas.Paint(mask, body);
        switch (view)
        {
            case View.Down:
                Face(canvas, 16.5f, 23.5f, y, fast);
                break;
            case View.Side:
                Face(canvas, 14.5f, null, y, fast);
                break;
        }
        canvas.Outline(fast ? Hex("#2a0614") : Hex("#28305a"));
        canvas.GlowBehind((fast ? Hex("#ff4a6a") : Hex("#9fc4ff")).Faded(fast ? 0.6f : 0.4f), 2.5f);
        // Drawn last, so the speed lines get neither outline nor glow.
        if (fast) FigurePainter.SpeedLines(canvas, view, frame);
        return canvas;
    }

    /// <summary>
    /// A null rightEye means a profile: one eye, with the mouth 1.5 pixels ahead of it instead of
    /// at column 20, midway between the two eyes.
    /// </summary>
    static void Face(PixelCanvas canvas, float leftEye, float? rightEye, float y, bool fast)
    {
        foreach (var ex in rightEye is { } r ? new[] { leftEye, r } : [leftEye])
        {
            canvas.Fill(Oval(ex, y - 0.5f, 1.8f, fast ? 2 : 2.6f), Hollow);
            if (fast)
            {
                canvas.Set((int)ex, (int)(y - 0.5f), Hex("#ffe27a"));
                canvas.Set((int)ex, (int)(y + 0.5f), Hex("#ff3a3a"));
            }
        }
        var mouthX = rightEye.HasValue ? 20 : leftEye - 1.5f;
        var mouth = fast ? Oval(mouthX, y + 5, 2.6f, 2.4f) : Oval(mouthX, y + 4.5f, 1.4f, 1.6f);
        canvas.Fill(mouth, Hollow);
        // Brows and teeth use positions mirrored about column 20, so they only fit the front view.
        if (fast && rightEye.HasValue)
        {
            canvas.Fill(Stroke(14.5f, y - 4, 18, y - 2.5f, 1).Add(Stroke(25.5f, y - 4, 22, y - 2.5f, 1)), Hollow);
            canvas.Set((int)mouthX - 1, (int)y + 3, Color32.White);
            canvas.Set((int)mouthX + 1, (int)y + 3, Color32.White);
        }
    }
}
