/*
 * Draws the weapon in a figure's hand, and the shield on its other arm, from the positions in a
 * Rig. Paint turns the rig's weapon direction into a unit axis, and its local functions map (t, s)
 * points on that axis to canvas masks, so one set of numbers per weapon serves the different views
 * and poses. Later strokes cover earlier ones, so the order of calls within a weapon matters.
 * Shield is a separate entry point, and Lantern skips the axis and works in canvas pixels.
 */
using DungeonDrift.Presentation.Drawing;
using Engine;
using static DungeonDrift.Presentation.Drawing.ColorMath;
using static DungeonDrift.Presentation.Figures.Shapes;

namespace DungeonDrift.Presentation.Figures;

/// <summary>
/// Weapons, laid along the rig's weapon direction from the hand: t runs along the weapon, s across it.
/// </summary>
internal static class WeaponPainter
{
    static readonly Ramp Steel = Ramp.From(Hex("#d6dde8"));
    static readonly Ramp Wood = Ramp.From(Hex("#8a5a32"));
    static readonly Ramp DarkIron = Ramp.From(Hex("#3c3a48"));

    public static void Paint(PixelCanvas canvas, AvatarLook look, Rig rig)
    {
        // Rig directions are not unit vectors, (-0.28, -1) being about 1.04 long, so they are
        // divided by their length to make t and s count in pixels. The direction must not be zero,
        // and Rig.For gives none that is.
        var length = MathF.Sqrt(rig.WeaponDirX * rig.WeaponDirX + rig.WeaponDirY * rig.WeaponDirY);
        var ux = rig.WeaponDirX / length;
        var uy = rig.WeaponDirY / length;
        (float x, float y) At(float t, float s) => (rig.HandX + ux * t - uy * s, rig.HandY + uy * t + ux * s);
        // Positive s lies along (-uy, ux): for a weapon pointing straight up, (0, -1), that is the
        // right of the canvas.
        Mask Line(float t0, float s0, float t1, float s1, float thick)
        {
            var (x0, y0) = At(t0, s0);
            var (x1, y1) = At(t1, s1);
            return Stroke(x0, y0, x1, y1, thick);
        }
        Mask Ball(float t, float s, float r)
        {
            var (x, y) = At(t, s);
            return Oval(x, y, r, r);
        }
        // Takes t, s pairs, so the count must be even; an odd one would index past the end of the
        // array.
        Mask Shape(params float[] ts)
        {
            var xy = new float[ts.Length];
            for (var i = 0; i < ts.Length; i += 2) (xy[i], xy[i + 1]) = At(ts[i], ts[i + 1]);
            return Poly(xy);
        }
        var trim = Ramp.From(look.Trim);
        // the side away from the body, where axe blades and the like belong
        var o = rig.HandX < 20 ? -1f : 1f;
        var phase = rig.Pose.Frame % 3;
        switch (look.Weapon)
        {
            case Weapon.Sword:
                canvas.Paint(Line(2, 0, 14, 0, 2.2f), Steel);
                canvas.Paint(Line(-2, 0, 1, 0, 1.6f), Wood);
                // The guard goes on after blade and grip to cover the joint between them, as the
                // grip ends at t 1 and the blade starts at t 2.
                canvas.Paint(Line(1.2f, -3, 1.2f, 3, 1.6f), trim);
                canvas.Paint(Ball(-2.5f, 0, 1.1f), trim);
                break;
            case Weapon.GreatSword:
                canvas.Paint(Line(2, 0, 18, 0, 3.2f), Steel);
                canvas.Fill(Line(3, 0, 16, 0, 0.8f), Steel.Shadow);
                canvas.Paint(Line(-3, 0, 1, 0, 1.8f), Ramp.From(look.Cape));
                canvas.Paint(Line(1.3f, -4.5f, 1.3f, 4.5f, 2), Ramp.From(look.Metal));
                canvas.Paint(Ball(-3.5f, 0, 1.4f), Ramp.From(look.Metal));
                break;
            case Weapon.FlameSword:
                var fire = Ramp.From(Hex("#ffb23a"));
                for (var t = 4; t <= 12; t += 4)
                {
                    // Integer division makes t / 4 equal 1, 2 and 3, so the three pairs of tongues
                    // take different lengths that rotate with the phase: 4.5, 5.5, 3.5 at phase 0,
                    // then 5.5, 3.5, 4.5 at phase 1. The blade is painted afterwards and covers
                    // their roots.
                    var reach = 3.5f + (t / 4 + phase) % 3;
                    canvas.Fill(Shape(t, -1, t + 3, -reach, t + 2, -0.5f), look.Trim.WithAlpha(210));
                    canvas.Fill(Shape(t + 1, 1, t + 4, reach - 0.5f, t + 3, 0.5f), look.Trim.WithAlpha(210));
                }
                canvas.Paint(Line(2, 0, 15, 0, 2.4f), fire);
                canvas.Fill(Line(3, 0, 14, 0, 0.8f), Hex("#fff3c0"));
                canvas.Paint(Line(-2, 0, 1, 0, 1.6f), DarkIron);
                canvas.Paint(Line(1.2f, -3, 1.2f, 3, 1.6f), Ramp.From(Hex("#8a1a1a")));
                break;
            case Weapon.Katana:
                canvas.Paint(Line(2, 0, 17, 0.6f, 1.5f), Steel);
                canvas.Paint(Line(-3, 0, 1, 0, 1.5f), DarkIron);
                canvas.Paint(Ball(1.3f, 0, 1.6f), Ramp.From(Hex("#b08a3a")));
                break;
            case Weapon.Rapier or Weapon.Needle:
                var reachOf = look.Weapon == Weapon.Rapier ? 15 : 11;
                canvas.Paint(Line(2, 0, reachOf, 0, 1.2f), Steel);
                canvas.Paint(Line(-2, 0, 1, 0, 1.3f), Wood);
                canvas.Paint(Ball(1.3f, 0, 2), Ramp.From(look.Metal));
                break;
            case Weapon.Staff:
                canvas.Paint(Line(-7, 0, 14, 0, 1.9f), Wood);
                canvas.Paint(Line(14, -2, 16, -2.5f, 1).Add(Line(14, 2, 16, 2.5f, 1)), Wood);
                canvas.Paint(Ball(16, 0, 2.4f), Ramp.From(look.Trim));
                // A glint slightly off the orb's centre. Facing front at rest, with the hand at
                // (13.5, 27.5), this gives about (8.3, 11.8), which the casts cut to pixel (8,
                // 11).
                var (gx, gy) = At(16.5f, -0.8f);
                canvas.Set((int)gx, (int)gy, Color32.White);
                break;
            case Weapon.SkullStaff:
                canvas.Paint(Line(-7, 0, 13, 0, 1.9f), DarkIron);
                canvas.Paint(Ball(14.5f, 0, 2.4f), Ramp.From(look.Skin));
                var (ex, ey) = At(14.5f, 0);
                // The eyes are offset by canvas columns, not along s, so they stay level however
                // the staff tilts.
                canvas.Set((int)ex - 1, (int)ey, look.Eyes);
                canvas.Set((int)ex + 1, (int)ey, look.Eyes);
                canvas.Paint(Ball(18, 0, 1.5f), Ramp.From(look.Trim));
                break;
            case Weapon.Mace:
                canvas.Paint(Line(-2, 0, 7, 0, 1.9f), Wood);
                for (var i = 0; i < 6; i++)
                {
                    // Six spikes, 60 degrees apart, start at the head's centre; for i = 1 the tip
                    // is at t 11.25, s 3.9. The ball of radius 3 painted next hides their inner
                    // ends.
                    var a = i * MathF.PI / 3;
                    canvas.Paint(Line(9, 0, 9 + MathF.Cos(a) * 4.5f, MathF.Sin(a) * 4.5f, 1.2f), Ramp.From(look.Trim));
                }
                canvas.Paint(Ball(9, 0, 3), Ramp.From(look.Metal));
                break;
            case Weapon.Spear:
                canvas.Paint(Line(-7, 0, 15, 0, 1.5f), Ramp.From(Scale(look.Trim, 0.7f)));
                canvas.Paint(Shape(14, -2, 20, 0, 14, 2, 13, 0), Ramp.From(look.Metal));
                break;
            case Weapon.Axe:
                canvas.Paint(Line(-3, 0, 12, 0, 1.9f), Wood);
                // Multiplying s by o mirrors the blade to the outer side of the hand, while the
                // small back spike below uses -o to point the other way.
                canvas.Paint(Shape(7, 0.5f * o, 5, 6 * o, 9.5f, 7.5f * o, 13.5f, 5 * o, 12.5f, 0.5f * o), Steel);
                canvas.Fill(Line(5.5f, 5.8f * o, 13, 4.8f * o, 1), Color32.White);
                canvas.Paint(Shape(8.5f, -0.5f * o, 10, -3.5f * o, 11.5f, -0.5f * o), Steel);
                break;
            case Weapon.Trident:
                var gold = Ramp.From(look.Trim);
                canvas.Paint(Line(-7, 0, 13, 0, 1.6f), gold);
                canvas.Paint(Line(13, -3, 13, 3, 1.4f), gold);
                canvas.Paint(Line(13, -3, 17, -3, 1.3f).Add(Line(13, 0, 18.5f, 0, 1.3f)).Add(Line(13, 3, 17, 3, 1.3f)), Steel);
                break;
            case Weapon.Hammer:
                canvas.Paint(Line(-3, 0, 9, 0, 2), Wood);
                canvas.Paint(Shape(8.5f, -4.5f, 13.5f, -4.5f, 13.5f, 4.5f, 8.5f, 4.5f), Ramp.From(look.Metal));
                canvas.Paint(Line(11, -4.5f, 11, 4.5f, 1), trim);
                break;
            case Weapon.Club:
                canvas.Paint(Line(-2, 0, 9, 0, 2.2f).Add(Ball(10, 0, 2.8f)), Wood);
                canvas.Fill(Ball(11, 1.2f * o, 0.8f), Wood.Shadow);
                break;
            case Weapon.Lantern:
                Lantern(canvas, look, rig.HandX, rig.HandY, phase);
                break;
        }
    }

    /// <summary>The lantern hangs from the hand whatever the pose, its flame flickering by frame.</summary>
    static void Lantern(PixelCanvas canvas, AvatarLook look, float x, float y, int phase)
    {
        canvas.Fill(Stroke(x, y, x, y + 2, 1), DarkIron.Base);
        var body = Box((int)x - 2, (int)y + 2, 5, 6);
        canvas.Paint(body, DarkIron);
        canvas.Fill(Box((int)x - 1, (int)y + 3, 3, 4), look.AuraColor);
        // Phases 0, 1 and 2 put the flame at y + 4, y + 5 and y + 4, which stays inside the glass
        // filled above, rows y + 3 to y + 6.
        canvas.Set((int)x, (int)y + 4 + phase % 2, Color32.White);
        canvas.Fill(Box((int)x - 2, (int)y + 2, 5, 1), look.Trim);
    }

    /// <summary>The tower shield of the heavy avatar: faced in the front view, its back in the rear view.</summary>
    public static void Shield(PixelCanvas canvas, AvatarLook look, Rig rig)
    {
        if (!look.HasShield) return;
        var (x, y) = (rig.OffHandX, rig.OffHandY - 3);
        switch (rig.View)
        {
            case View.Down:
                var face = Poly(x - 3.5f, y - 6, x + 4.5f, y - 6, x + 4.5f, y + 3, x + 0.5f, y + 7, x - 3.5f, y + 3);
                canvas.Paint(face, Ramp.From(look.Metal));
                var field = Poly(x - 2.5f, y - 5, x + 3.5f, y - 5, x + 3.5f, y + 2.5f, x + 0.5f, y + 5.5f, x - 2.5f, y + 2.5f);
                canvas.Paint(field, Ramp.From(look.Cape));
                // Intersecting with the field trims the cross where the shield narrows to its
                // point, so it cannot spill onto the metal rim.
                canvas.Fill(Box((int)x, (int)y - 5, 1, 10).Add(Box((int)x - 2, (int)y - 2, 6, 1)).Intersect(field), look.Trim);
                break;
            case View.Up:
                canvas.Paint(Box((int)x - 4, (int)y - 6, 8, 11), Ramp.From(Scale(look.Metal, 0.6f)));
                break;
            default:
                // Uses fixed canvas coordinates, columns 24 to 26, so in the side view the shield
                // ignores the off hand and the bob.
                canvas.Paint(Box(24, 17, 3, 12), Ramp.From(look.Metal));
                break;
        }
    }
}
