/*
 * Draws an avatar's power in two passes over one canvas. Before adds only the halo ring, while
 * After lays a pulsing glow for every aura except None and then the particles or glint that the
 * aura calls for. Particle positions come from the pose's frame number through modulo arithmetic,
 * with no randomness and no stored state, so a given frame repeats exactly. Twinkle and Light draw
 * the single marks that After places.
 */
using DungeonDrift.Presentation.Drawing;
using Engine;
using static DungeonDrift.Presentation.Drawing.ColorMath;
using static DungeonDrift.Presentation.Figures.Shapes;

namespace DungeonDrift.Presentation.Figures;

/// <summary>
/// The visible powers: a halo of light around the figure, and particles (sparkles, bubbles, wisps, embers) that
/// move from frame to frame so the aura lives even while the avatar stands still.
/// </summary>
internal static class AuraPainter
{
    /// <summary>What sits behind the figure and must be painted first.</summary>
    public static void Before(PixelCanvas canvas, AvatarLook look, Rig rig)
    {
        if (look.Aura != Aura.Halo) return;
        var (x, y) = (rig.HeadX, rig.HeadY - 11);
        // Subtracting the smaller oval leaves a flat band, so the head is not hidden behind a
        // solid disc.
        var ring = Oval(x, y, 8, 2.6f).Subtract(Oval(x, y, 6, 1.2f));
        canvas.Paint(ring, Ramp.From(look.AuraColor));
    }

    /// <summary>The glow and the particles, over the outlined figure.</summary>
    public static void After(PixelCanvas canvas, AvatarLook look, Rig rig)
    {
        if (look.Aura == Aura.None) return;
        var f = rig.Pose.Frame;
        // Even frames glow at full strength and odd ones at 0.8, so Fire alternates between 0.65
        // and 0.52.
        var pulse = f % 2 == 0 ? 1f : 0.8f;
        var strength = look.Aura switch
        {
            Aura.Spirit or Aura.Fire or Aura.Inferno => 0.65f,
            Aura.Steel => 0.75f,
            Aura.GoldenLantern => 0.45f,
            _ => 0.45f,
        };
        canvas.GlowBehind(look.AuraColor.Faded(strength * pulse), look.Aura == Aura.Steel ? 1.5f : 3f);
        switch (look.Aura)
        {
            case Aura.SilverSparkle or Aura.PinkSparkle:
                (float, float)[] spots = [(8, 12), (32, 17), (9, 30), (31, 32), (25, 5), (6, 21)];
                // The two sparkles sit three places apart in a list of six and so never share a
                // spot: frame 0 lights spots 0 and 3, frame 1 spots 1 and 4.
                for (var i = 0; i < 2; i++) Twinkle(canvas, spots[(f + i * 3) % spots.Length], look.AuraColor, i == 0 ? 2 : 1);
                break;
            case Aura.GoldenLantern:
                var (lx, ly) = (rig.HandX, rig.HandY + 5);
                Light(canvas, lx, ly, 7, look.AuraColor.Faded(0.55f * pulse));
                // the trail of golden marks the power leaves, at the figure's feet, and motes drifting up
                for (var x = 9 + f % 2 * 3; x < 33; x += 6) canvas.Blend(x, 36, look.AuraColor.WithAlpha(200));
                // Subtracting a growing remainder makes each mote rise and then start again low,
                // within y 7 to 30. For k = 2, frame 1 gives 30 - 23 = 7 and frame 2 gives 30 - 28
                // % 24 = 26.
                for (var k = 0; k < 3; k++)
                    Twinkle(canvas, (new[] { 8f, 31f, 27f }[k], 30 - (f * 5 + k * 9) % 24), look.AuraColor, 1);
                break;
            case Aura.Bubbles:
                for (var k = 0; k < 3; k++)
                {
                    var bx = new[] { 8f, 32f, 11f }[k];
                    // Rises five pixels a frame and wraps, staying within y 7 to 34; k * 11 keeps
                    // the three bubbles at different heights.
                    var by = 34 - (f * 5 + k * 11) % 28;
                    canvas.Fill(Oval(bx, by, 2, 2).Subtract(Oval(bx, by, 1, 1)), look.AuraColor.WithAlpha(220));
                    canvas.Set((int)bx - 1, (int)by - 1, Color32.White);
                }
                break;
            case Aura.Spirit:
                foreach (var (wx, k) in new[] { (10f, 0), (30f, 1), (20f, 2) })
                {
                    var wy = 22 - (f * 3 + k * 7) % 16;
                    canvas.Fill(Poly(wx - 1.5f, wy + 3, wx, wy - 3, wx + 1.5f, wy + 3), look.AuraColor.WithAlpha(170));
                }
                break;
            case Aura.Fire or Aura.Inferno:
                for (var k = 0; k < 4; k++)
                {
                    // The two remainders bound the embers to x 9 to 31 and y 5 to 30.
                    var ex = 9 + (k * 7 + f * 3) % 23;
                    var ey = 30 - (f * 4 + k * 9) % 26;
                    canvas.Set(ex, ey, k % 2 == 0 ? Hex("#ffe27a") : look.AuraColor);
                }
                break;
            case Aura.Steel:
                // a glint sweeping over the armour
                var sweep = 6 + f * 8;
                // Lightens a diagonal about three pixels wide where x + y is near sweep + 14: 20
                // on frame 0, 28 on frame 1. The alpha test keeps the glint off empty and faint
                // pixels.
                canvas.Map((x, y, c) => c.A > 200 && Math.Abs(x + y - sweep - 14) < 1.5f ? Color32.Lerp(c, Color32.White, 0.6f) : c);
                break;
        }
    }

    static void Twinkle(PixelCanvas canvas, (float x, float y) at, Color32 color, int arm)
    {
        var (x, y) = ((int)at.x, (int)at.y);
        for (var i = 1; i <= arm; i++)
        {
            canvas.Blend(x + i, y, color);
            canvas.Blend(x - i, y, color);
            canvas.Blend(x, y + i, color);
            canvas.Blend(x, y - i, color);
        }
        // Set last and at full white, since the loop starts at 1 and leaves the centre untouched.
        canvas.Set(x, y, Color32.White);
    }

    static void Light(PixelCanvas canvas, float cx, float cy, float radius, Color32 color)
    {
        for (var y = (int)(cy - radius); y <= cy + radius; y++)
            for (var x = (int)(cx - radius); x <= cx + radius; x++)
            {
                var d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / radius;
                if (d >= 1 || !canvas.Contains(x, y)) continue;
                var under = canvas.Get(x, y);
                // Squaring makes the light fall off quickly: halfway out it is at a quarter of its
                // strength.
                var glow = color.Faded((1 - d) * (1 - d));
                // An empty pixel has no colour to brighten, so it takes the glow itself,
                // translucency included.
                canvas.Set(x, y, under.A == 0 ? glow : Add(under, glow));
            }
    }
}
