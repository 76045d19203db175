using DungeonDrift.Presentation.Drawing;

namespace DungeonDrift.Presentation.Trophies;

/// <summary>
/// Digits as strokes, for numbers painted into pictures: each digit is a centre line of segments and arcs in a
/// box 10 wide and 18 tall (y down), so a number is a signed distance that paints smooth at any size.
/// </summary>
internal static class Numerals
{
    const float DigitWidth = 10, DigitHeight = 18, Gap = 3.5f;

    /// <summary>The width of a number in digit units, without its stroke.</summary>
    public static float Width(string digits) => digits.Length * DigitWidth + (digits.Length - 1) * Gap;

    /// <summary>
    /// The shape of a number centred on (cx, cy) with digits <paramref name="height"/> pixels tall and strokes
    /// <paramref name="stroke"/> pixels wide.
    /// </summary>
    public static Func<float, float, float> Shape(string digits, float cx, float cy, float height, float stroke)
    {
        var scale = height / DigitHeight;
        var left = cx - Width(digits) * scale / 2;
        var top = cy - height / 2;
        var strokes = digits.Select((d, i) => (Digit(d), left + i * (DigitWidth + Gap) * scale)).ToArray();
        return (x, y) =>
        {
            var v = (y - top) / scale;
            var best = float.MaxValue;
            foreach (var (digit, x0) in strokes) best = MathF.Min(best, digit((x - x0) / scale, v));
            return best * scale - stroke / 2;
        };
    }

    static Func<float, float, float> Digit(char d) => d switch
    {
        '0' => (u, v) => MathF.Abs(Sdf.RoundBox(u, v, 5, 9, 5, 9, 5)),
        '1' => Lines(2, 3.5f, 5.5f, 0, 5.5f, 18),
        '2' => Union(Arc(5, 5, 5, 180, 400), Lines(8.8f, 8.2f, 0, 18, 10, 18)),
        '3' => Union(Arc(5, 4.5f, 4.5f, 200, 450), Arc(5, 13, 5, 270, 520)),
        '4' => Lines(7.5f, 18, 7.5f, 0, 0, 12.5f, 10, 12.5f),
        '5' => Union(Lines(9.5f, 0, 1.2f, 0, 0.8f, 8.3f), Arc(5, 12.5f, 5.5f, 228, 520)),
        '6' => Union(Ring(5, 12.5f, 5.5f), Arc(11, 12.5f, 11, 180, 250)),
        '7' => Lines(0, 0, 10, 0, 3.5f, 18),
        '8' => Union(Ring(5, 4.3f, 4.3f), Ring(5, 13, 5)),
        '9' => Union(Ring(5, 5.5f, 5.5f), Arc(-1, 5.5f, 11, 0, 70)),
        _ => throw new ArgumentException($"\"{d}\" is not a digit", nameof(d)),
    };

    static Func<float, float, float> Union(Func<float, float, float> a, Func<float, float, float> b) => (u, v) => MathF.Min(a(u, v), b(u, v));

    static Func<float, float, float> Ring(float cx, float cy, float r) => (u, v) => MathF.Abs(Sdf.Circle(u, v, cx, cy, r));

    // a polyline through the points x0, y0, x1, y1, …
    static Func<float, float, float> Lines(params float[] p) => (u, v) =>
    {
        var d = float.MaxValue;
        for (var i = 0; i + 3 < p.Length; i += 2) d = MathF.Min(d, Sdf.Segment(u, v, p[i], p[i + 1], p[i + 2], p[i + 3]));
        return d;
    };

    // the arc of a circle from angle a0 to a1 in degrees, clockwise on screen (0 right, 90 down)
    static Func<float, float, float> Arc(float cx, float cy, float r, float a0, float a1)
    {
        var (x0, y0) = (cx + r * MathF.Cos(a0 * MathF.PI / 180), cy + r * MathF.Sin(a0 * MathF.PI / 180));
        var (x1, y1) = (cx + r * MathF.Cos(a1 * MathF.PI / 180), cy + r * MathF.Sin(a1 * MathF.PI / 180));
        return (u, v) =>
        {
            var angle = MathF.Atan2(v - cy, u - cx) * 180 / MathF.PI;
            while (angle < a0) angle += 360;
            return angle <= a1 ? MathF.Abs(Sdf.Circle(u, v, cx, cy, r)) : MathF.Min(Dist(u, v, x0, y0), Dist(u, v, x1, y1));
        };
    }

    static float Dist(float x, float y, float px, float py) => MathF.Sqrt((x - px) * (x - px) + (y - py) * (y - py));
}
