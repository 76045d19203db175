using DungeonDrift.Presentation.Drawing;
using Engine;
using static DungeonDrift.Presentation.Drawing.ColorMath;

namespace DungeonDrift.Presentation.Props;

/// <summary>Spikes, blades, the gate and the goal.</summary>
internal static class HazardPainter
{
    static readonly Ramp Steel = Ramp.From(Hex("#c9d1dd"));
    static readonly Ramp Iron = Ramp.From(Hex("#4e5360"));
    static readonly Color32 Ink = Hex("#1a1226");
    static readonly Color32 Hole = Hex("#0c0a12");

    /// <summary>Five steel spikes on a base plate, standing up.</summary>
    public static PixelCanvas SpikesUp()
    {
        var c = new PixelCanvas(32, 32);
        c.Paint(new Mask(32, 32).Rect(3, 26, 26, 4), Iron);
        foreach (var (x, h) in new[] { (7f, 15f), (25f, 15f), (11.5f, 20f), (20.5f, 20f), (16f, 24f) })
        {
            var spike = new Mask(32, 32).Polygon([x - 3, 27, x, 27 - h, x + 3, 27]);
            c.Paint(spike, Steel);
            c.Set((int)x, (int)(27 - h) + 1, Color32.White);
            c.Blend((int)x, (int)(27 - h) + 3, Hex("#b0202a").WithAlpha(160));
        }
        c.Outline(Ink);
        return c;
    }

    /// <summary>The retracted spikes: a riveted plate with holes and the tips just showing, to lie on the floor.</summary>
    public static PixelCanvas SpikesDown()
    {
        var c = new PixelCanvas(32, 32);
        c.Paint(new Mask(32, 32).Rect(2, 2, 28, 28), Iron);
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                var x = 7 + col * 9;
                var y = 7 + row * 9;
                c.Fill(new Mask(32, 32).Ellipse(x + 0.5f, y + 0.5f, 2.6f, 2.6f), Hole);
                c.Set(x, y, Steel.Light);
                c.Set(x + 1, y + 1, Steel.Shadow);
            }
        c.Outline(Ink);
        return c;
    }

    /// <summary>A blade as it thrusts, pointing right along its length, steel with a bright edge.</summary>
    public static PixelCanvas Blade()
    {
        var c = new PixelCanvas(40, 12);
        var blade = new Mask(40, 12).Polygon([4, 3, 30, 2, 38, 6, 30, 10, 4, 9]);
        c.Paint(blade, Steel);
        c.Fill(new Mask(40, 12).Line(6, 6, 35, 6, 1), Color32.White.WithAlpha(220));
        c.Paint(new Mask(40, 12).Rect(0, 1, 5, 10), Ramp.From(Hex("#8a1a22")));
        c.Outline(Ink);
        return c;
    }

    /// <summary>Brushed steel for blade parts made of cubes.</summary>
    public static PixelCanvas SteelPlate(ArtRandom random)
    {
        var c = new PixelCanvas(16, 16);
        var seed = random.Next(1 << 20);
        c.Map((x, y, _) => Scale(Steel.Base, 0.85f + 0.25f * Noise.Value(x / 8f, y * 1.5f, 2, seed)));
        return c;
    }

    /// <summary>
    /// The portcullis: iron bars with pointed feet and clear gaps, for a gate quad or cube (transparent between
    /// the bars).
    /// </summary>
    public static PixelCanvas GateClosed()
    {
        var c = new PixelCanvas(32, 32);
        for (var x = 3; x < 32; x += 7)
        {
            c.Paint(new Mask(32, 32).Rect(x, 0, 3, 28).Polygon([x - 0.5f, 27, x + 3.5f, 27, x + 1.5f, 31.5f]), Iron);
            c.Set(x, 1, Iron.Highlight);
        }
        foreach (var y in new[] { 6, 17 }) c.Paint(new Mask(32, 32).Rect(0, y, 32, 3), Iron);
        for (var x = 4; x < 32; x += 7)
            foreach (var y in new[] { 7, 18 })
                c.Set(x, y, Hex("#c9a45c"));
        c.Outline(Ink);
        return c;
    }

    /// <summary>The open gate sunk into the floor: a grate, to lie flat on the gate's tile.</summary>
    public static PixelCanvas GateOpen()
    {
        var c = new PixelCanvas(32, 32);
        c.Paint(new Mask(32, 32).Rect(1, 12, 30, 8), Iron);
        for (var x = 4; x < 30; x += 7) c.Fill(new Mask(32, 32).Rect(x, 14, 3, 4), Hole);
        c.Outline(Ink);
        return c;
    }

    /// <summary>The goal: a glowing rune circle for the floor, its rings turning by frame.</summary>
    public static PixelCanvas GoalCircle(int frame, int frames)
    {
        var c = new PixelCanvas(32, 32);
        var turn = frame * MathF.PI * 2 / frames / 4;
        var gold = Hex("#ffd45a");
        var light = Hex("#fff4c0");
        c.FillSdf((x, y) => Sdf.Circle(x, y, 16, 16, 14), (x, y) =>
        {
            var r = MathF.Sqrt((x - 16) * (x - 16) + (y - 16) * (y - 16)) / 14;
            return Color32.Lerp(light, gold, r).WithAlpha(ToByte(70 + 90 * r));
        });
        c.FillSdf((x, y) => MathF.Abs(Sdf.Circle(x, y, 16, 16, 13)) - 0.8f, gold);
        c.FillSdf((x, y) => MathF.Abs(Sdf.Circle(x, y, 16, 16, 8)) - 0.6f, light);
        for (var i = 0; i < 6; i++)
        {
            var a = turn + i * MathF.PI / 3;
            var rx = 16 + MathF.Cos(a) * 10.5f;
            var ry = 16 + MathF.Sin(a) * 10.5f;
            c.FillSdf((x, y) => Sdf.Circle(x, y, rx, ry, 1.3f), Color32.White);
        }
        c.FillSdf((x, y) => Sdf.Polygon(x, y, Sdf.Star(16, 16, 5.5f, 2.2f, 4, -turn * 2)), Color32.White);
        return c;
    }

    /// <summary>A shaft of light rising from the goal, visible from across the level.</summary>
    public static PixelCanvas GoalBeam()
    {
        var c = new PixelCanvas(16, 48);
        c.Map((x, y, _) =>
        {
            var across = 1 - MathF.Abs(x + 0.5f - 8) / 8;
            var up = (float)y / 47;
            return Color32.Lerp(Hex("#fff4c0"), Hex("#ffd45a"), 1 - across).WithAlpha(ToByte(200 * across * across * up));
        });
        return c;
    }
}
