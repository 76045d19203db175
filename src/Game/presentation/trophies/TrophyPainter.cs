using DungeonDrift.Presentation.Drawing;
using Engine;
using static DungeonDrift.Presentation.Drawing.ColorMath;
using static DungeonDrift.Presentation.Ui.UiKit;

namespace DungeonDrift.Presentation.Trophies;

/// <summary>The three metals of a trophy's rim, lowest tier first, each light, dark and deep.</summary>
internal sealed record Metal(Color32 Light, Color32 Dark, Color32 Deep)
{
    public static readonly Metal Bronze = new(Hex("#ffc890"), Hex("#b4662c"), Hex("#6a3414"));
    public static readonly Metal Silver = new(Hex("#ffffff"), Hex("#a9b4c6"), Hex("#56607a"));
    public static readonly Metal Gold = new(Hex("#fff08a"), Hex("#eea416"), Hex("#9a560a"));

    /// <summary>The metal of tier <paramref name="index"/> of <paramref name="count"/>: the lowest third bronze, the top third gold.</summary>
    public static Metal OfTier(int index, int count) => (index * 3 / count) switch { 0 => Bronze, 1 => Silver, _ => Gold };
}

/// <summary>
/// The parts every trophy picture is made of: a rimmed base in the kind's shape and field colour, and the red
/// ribbon across its foot with the tier's number. Pictures are <see cref="Size"/> pixels square.
/// </summary>
internal static class TrophyPainter
{
    public const int Size = 192;
    public const float Cx = 96, Cy = 82;
    const float Rim = 11;

    // the bases are asked for their distance many times per pixel, so each is measured once
    static readonly float[] ShieldCorners = [26, 14, 166, 14, 166, 74, 158, 104, 138, 130, 96, 160, 54, 130, 34, 104, 26, 74];
    public static Func<float, float, float> Shield { get; } = new SampledShape(Size, (x, y) => Sdf.Polygon(x, y, ShieldCorners) - 2).Distance;

    public static Func<float, float, float> Round { get; } = (x, y) => Sdf.Circle(x, y, Cx, Cy, 74);

    static readonly float[] OctagonCorners = Sdf.Star(Cx, Cy, 78, 78, 4, MathF.PI / 8);
    public static Func<float, float, float> Octagon { get; } = new SampledShape(Size, (x, y) => Sdf.Polygon(x, y, OctagonCorners) - 2).Distance;

    static readonly float[] BurstCorners = Sdf.Star(Cx, Cy, 82, 68, 12);
    public static Func<float, float, float> Burst { get; } = new SampledShape(Size, (x, y) => Sdf.Polygon(x, y, BurstCorners) - 1).Distance;

    /// <summary>The base: a metal rim around a field shaded from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static void Base(PixelCanvas c, Func<float, float, float> shape, Metal metal, Color32 top, Color32 bottom)
    {
        Solid(c, shape, metal.Light, metal.Dark, 4, 6);
        c.FillSdf((x, y) => shape(x, y) + Rim - 2.5f, metal.Deep);
        c.FillSdf((x, y) => shape(x, y) + Rim, Vertical(top, bottom, 20, 160));
        // light falls on the field from above
        c.FillSdf((x, y) => MathF.Max(shape(x, y) + Rim, y - 70), (x, y) => Color32.White.WithAlpha((byte)(36 * Math.Clamp(1 - (y - 20) / 50f, 0, 1))));
    }

    /// <summary>The final shine along the top of the base.</summary>
    public static void Shine(PixelCanvas c, Func<float, float, float> shape) => Gloss(c, (x, y) => shape(x, y) + 3, 10, 40, 70);

    /// <summary>The red ribbon across the picture's foot with a number on it.</summary>
    public static void NumberRibbon(PixelCanvas c, int number)
    {
        float[] left = [8, 146, 40, 146, 40, 184, 8, 184, 20, 165];
        float[] right = [184, 146, 152, 146, 152, 184, 184, 184, 172, 165];
        foreach (var tail in new[] { left, right })
            Solid(c, (x, y) => Sdf.Polygon(x, y, tail), Hex("#c03048"), Hex("#7a1428"), 3, 0);
        Func<float, float, float> band = (x, y) => Sdf.RoundBox(x, y, Cx, 160, 66, 22, 8);
        Solid(c, band, Hex("#ff5d6e"), Hex("#b01e36"), 4, 4);
        c.FillSdf((x, y) => MathF.Abs(band(x, y) + 5) - 1, Hex("#ffd45a").WithAlpha(190));
        var digits = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var height = MathF.Min(28, 112 / Numerals.Width(digits) * 18);
        Solid(c, Numerals.Shape(digits, Cx, 159, height, MathF.Max(4.5f, height / 5.2f)), Color32.White, Hex("#ffe2c8"), 3.5f, 2);
    }
}
