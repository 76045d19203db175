using DungeonDrift.Presentation.Drawing;
using Engine;
using static DungeonDrift.Presentation.Figures.Shapes;

namespace DungeonDrift.Presentation.Figures;

/// <summary>
/// Flame trails, on the figure frame so they line up with the figure: "up" flames stream down the picture (the
/// trail of a figure moving away), "down" flames stream up, "side" flames stream to the right behind a figure
/// facing left.
/// </summary>
internal static class FlamePainter
{
    public const int FrameCount = 3;

    static readonly (float across, float length)[] Tongues = [(-6, 0.62f), (-3, 0.86f), (0, 1f), (3, 0.8f), (6, 0.6f)];

    public static PixelCanvas Paint(Color32 outer, Color32 middle, Color32 core, View view, int frame)
    {
        var canvas = new PixelCanvas(Rig.Size, Rig.Size);
        foreach (var (layer, color, scale) in new[] { (0, outer, 1f), (1, middle, 0.7f), (2, core, 0.42f) })
        {
            for (var i = 0; i < Tongues.Length; i++)
            {
                var (across, length) = Tongues[i];
                var flicker = 1 + 0.14f * (((i + frame) % FrameCount) - 1);
                var reach = 24 * length * flicker * scale;
                var width = (layer == 0 ? 3.4f : layer == 1 ? 2.4f : 1.4f);
                canvas.Fill(Tongue(view, across * (layer == 0 ? 1 : 0.8f), reach, width, (i + frame) % 2 == 0 ? 1 : -1), color.WithAlpha(layer == 0 ? (byte)220 : (byte)240));
            }
        }
        return canvas;
    }

    static Mask Tongue(View view, float across, float reach, float width, int wobble)
    {
        // the base point and the unit vector the tongue streams along
        var (bx, by, dx, dy) = view switch
        {
            View.Up => (20 + across, 16f, 0f, 1f),
            View.Down => (20 + across, 30f, 0f, -1f),
            _ => (14f, 24 + across, 1f, 0f),
        };
        var tipX = bx + dx * reach + dy * (across * 0.3f + wobble);
        var tipY = by + dy * reach + dx * (across * 0.3f + wobble);
        return Poly(bx - dy * width, by - dx * width, bx + dy * width, by + dx * width, tipX, tipY).Add(Oval(bx, by, width, width));
    }
}
