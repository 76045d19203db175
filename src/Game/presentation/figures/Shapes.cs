using DungeonDrift.Presentation.Drawing;

namespace DungeonDrift.Presentation.Figures;

/// <summary>Short-hands for the masks figures are built from, on the figure frame.</summary>
internal static class Shapes
{
    public static Mask New() => new(Rig.Size, Rig.Size);

    public static Mask Poly(params float[] xy) => New().Polygon(xy);

    /// <summary>A polygon given relative to a point, usually the head's centre.</summary>
    public static Mask PolyAt(float ox, float oy, params float[] xy)
    {
        var p = (float[])xy.Clone();
        for (var i = 0; i < p.Length; i += 2)
        {
            p[i] += ox;
            p[i + 1] += oy;
        }
        return New().Polygon(p);
    }

    public static Mask Oval(float cx, float cy, float rx, float ry) => New().Ellipse(cx, cy, rx, ry);

    public static Mask Box(int x, int y, int w, int h) => New().Rect(x, y, w, h);

    public static Mask Stroke(float x0, float y0, float x1, float y1, float thickness) => New().Line(x0, y0, x1, y1, thickness);
}
