/*
 * Draws the animation frames of coins and the star, building a new canvas for the one frame number
 * asked for. Coin takes its width from a table and Star works it out from a cosine; both squeeze
 * their shapes sideways about a fixed centre to suggest turning. Each then paints a body, a
 * lighter inside, an ink outline and, on some frames, a glint from Sparkle, which follows the
 * outline so that it is not inked itself.
 */
using DungeonDrift.Presentation.Drawing;
using Engine;
using static DungeonDrift.Presentation.Drawing.ColorMath;

namespace DungeonDrift.Presentation.Props;

/// <summary>Coins that spin and a star that turns and glints: warm, bright and outlined, so they pop off any floor.</summary>
internal static class PickupPainter
{
    public const int CoinFrames = 6;
    public const int StarFrames = 6;
    static readonly Color32 Ink = Hex("#1a1226");
    /// <summary>
    /// The coin's width per frame as a share of full width. It needs CoinFrames entries, and it
    /// narrows and widens symmetrically so that frame 5 (0.72) leads back to frame 0 (1).
    /// </summary>
    static readonly float[] Turn = [1f, 0.72f, 0.3f, 0.12f, 0.3f, 0.72f];

    public static readonly (Color32 face, Color32 rim, Color32 mark) Gold = (Hex("#ffcf3a"), Hex("#c07a12"), Hex("#fff2a8"));
    public static readonly (Color32 face, Color32 rim, Color32 mark) Silver = (Hex("#dfe6f0"), Hex("#7d8797"), Hex("#ffffff"));

    public static PixelCanvas Coin((Color32 face, Color32 rim, Color32 mark) metal, int frame, bool crescent)
    {
        const int size = 20;
        var c = new PixelCanvas(size, size);
        var turn = Turn[frame % CoinFrames];
        // At the thinnest frame 8 * 0.12 is only 0.96, so the floor of 1.2 keeps a sliver of rim;
        // the face radius, 1.2 - 1.6, is then held at 0.
        var rx = MathF.Max(1.2f, 8 * turn);
        var body = new Mask(size, size).Ellipse(10, 10, rx, 8);
        c.Paint(body, Ramp.From(metal.rim));
        var face = new Mask(size, size).Ellipse(10 - (turn < 0.5f ? 0.5f : 0), 10, MathF.Max(0, rx - 1.6f), 6.4f);
        c.Paint(face, Ramp.From(metal.face));
        if (turn > 0.5f)
        {
            var emblem = crescent
                ? new Mask(size, size).Ellipse(10, 10, 3.2f * turn, 3.6f).Subtract(new Mask(size, size).Ellipse(11.4f, 9.2f, 2.6f * turn, 3))
                : new Mask(size, size).Polygon(Sdf.Star(10, 10.4f, 3.8f, 1.6f)).Intersect(new Mask(size, size).Ellipse(10, 10, 3.8f * turn, 4));
            c.Fill(emblem, metal.rim);
            c.Set(6, 6, metal.mark);
            c.Set(7, 5, metal.mark);
        }
        c.Outline(Ink);
        if (frame % CoinFrames == 0) Sparkle(c, 15, 4, metal.mark);
        return c;
    }

    public static PixelCanvas Star(int frame)
    {
        const int size = 24;
        var c = new PixelCanvas(size, size);
        // Runs from 1 at frame 0 down to 0.55 at frame 3 and up again; the absolute cosine repeats
        // after StarFrames, so the loop closes.
        var turn = 0.55f + 0.45f * MathF.Abs(MathF.Cos(frame * MathF.PI / StarFrames));
        var points = Sdf.Star(12, 12.5f, 10.5f, 4.6f);
        for (var i = 0; i < points.Length; i += 2) points[i] = 12 + (points[i] - 12) * turn;
        var star = new Mask(size, size).Polygon(points);
        c.Paint(star, Ramp.From(Hex("#ffd21f")));
        var inner = (float[])points.Clone();
        for (var i = 0; i < inner.Length; i += 2)
        {
            inner[i] = 12 + (inner[i] - 12) * 0.5f;
            inner[i + 1] = 12.5f + (inner[i + 1] - 12.5f) * 0.5f;
        }
        c.Fill(new Mask(size, size).Polygon(inner), Hex("#fff0a0"));
        c.Outline(Ink);
        if (frame % 3 == 0) Sparkle(c, frame == 0 ? 19 : 4, frame == 0 ? 4 : 6, Color32.White);
        return c;
    }

    static void Sparkle(PixelCanvas c, int x, int y, Color32 color)
    {
        c.Set(x, y, Color32.White);
        foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) }) c.Blend(x + dx, y + dy, color.WithAlpha(200));
    }
}
