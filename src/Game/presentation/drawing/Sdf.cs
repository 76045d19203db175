using System.Runtime.CompilerServices;

namespace DungeonDrift.Presentation.Drawing;

/// <summary>
/// Signed distances to shapes (negative inside), for the smooth anti-aliased interface art and for strokes.
/// </summary>
internal static class Sdf
{
    public static float Circle(float x, float y, float cx, float cy, float r) =>
        MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    /// <summary>A box of half sizes hw, hh with corners rounded by r.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float RoundBox(float x, float y, float cx, float cy, float hw, float hh, float r)
    {
        var qx = MathF.Abs(x - cx) - hw + r;
        var qy = MathF.Abs(y - cy) - hh + r;
        var outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }

    /// <summary>Distance to the segment from (x0, y0) to (x1, y1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Segment(float x, float y, float x0, float y0, float x1, float y1)
    {
        var dx = x1 - x0;
        var dy = y1 - y0;
        var len = dx * dx + dy * dy;
        var t = len <= 0 ? 0 : Math.Clamp(((x - x0) * dx + (y - y0) * dy) / len, 0, 1);
        var px = x0 + dx * t - x;
        var py = y0 + dy * t - y;
        return MathF.Sqrt(px * px + py * py);
    }

    /// <summary>Signed distance to a closed polygon given as x, y pairs.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Polygon(float x, float y, float[] p)
    {
        var d = float.MaxValue;
        var inside = false;
        for (int i = 0, j = p.Length - 2; i < p.Length; j = i, i += 2)
        {
            d = MathF.Min(d, Segment(x, y, p[j], p[j + 1], p[i], p[i + 1]));
            var (xi, yi, xj, yj) = (p[i], p[i + 1], p[j], p[j + 1]);
            if ((yi > y) != (yj > y) && x < (xj - xi) * (y - yi) / (yj - yi) + xi) inside = !inside;
        }
        return inside ? -d : d;
    }

    /// <summary>The corners of an n-pointed star, starting at the top.</summary>
    public static float[] Star(float cx, float cy, float outer, float inner, int points = 5, float turn = 0)
    {
        var p = new float[points * 4];
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = -MathF.PI / 2 + turn + i * MathF.PI / points;
            p[i * 2] = cx + MathF.Cos(a) * r;
            p[i * 2 + 1] = cy + MathF.Sin(a) * r;
        }
        return p;
    }

    /// <summary>Pixel coverage of a shape from its distance at the pixel centre.</summary>
    public static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0, 1);
}
