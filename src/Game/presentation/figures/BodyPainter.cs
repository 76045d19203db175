/*
 * Paints the body in separate layers, each a public method that picks fixed shapes by view, build
 * and sliding state and draws them on the shared canvas. Later paint covers earlier paint, so the
 * order of calls, both between these methods and inside them, decides what appears in front. The
 * pose supplies the movement: Bob shifts the upper body vertically, Sway moves loose ends such as
 * hems and tails, and Stride moves the legs. Paint receives a four-tone Ramp for shaded parts,
 * while Fill lays one flat colour for small details.
 */
using DungeonDrift.Presentation.Drawing;
using Engine;
using static DungeonDrift.Presentation.Drawing.ColorMath;
using static DungeonDrift.Presentation.Figures.Shapes;

namespace DungeonDrift.Presentation.Figures;

/// <summary>Cape, legs, torso and arms of a humanoid figure in each view and pose.</summary>
internal static class BodyPainter
{
    public static void Cape(PixelCanvas canvas, AvatarLook look, Rig rig)
    {
        if (!look.HasCape) return;
        var b = rig.Pose.Bob;
        var s = rig.Pose.Sway;
        // Standing capes move their top edge with the bob and only swing the hem sideways, so the
        // hem stays at y 34. Sliding capes spread out instead, and the last arm, side view
        // sliding, streams back as far as x 37.
        var mask = (rig.View, rig.Pose.Sliding) switch
        {
            (View.Down, false) => Poly(14, 20 + b, 26, 20 + b, 29 + s, 34, 11 + s, 34),
            (View.Down, true) => Poly(14, 20, 26, 20, 35, 27 + s, 31, 35, 9, 35, 5, 27 - s),
            (View.Up, false) => Poly(14, 19 + b, 26, 19 + b, 28 + s, 34, 12 + s, 34),
            (View.Up, true) => Poly(13, 19, 27, 19, 33, 27, 31, 33 + s, 25, 31, 20, 34, 15, 31, 9, 33 - s, 7, 27),
            (View.Side, false) => Poly(20, 19 + b, 24, 19 + b, 28 + s, 34, 20, 34),
            _ => Poly(19, 20, 24, 19, 37, 17 + s, 35, 22, 38, 26 - s, 23, 29),
        };
        canvas.Paint(mask, Ramp.From(look.Cape));
        if (rig.View == View.Up)
        {
            // a fold down the middle and the collar
            canvas.Fill(Stroke(20, 23 + b, 20 + s * 0.5f, 32, 1), Scale(look.Cape, 0.75f));
            canvas.Paint(Box(15, 19 + b, 10, 2), Ramp.From(look.Trim));
        }
    }

    public static void Legs(PixelCanvas canvas, AvatarLook look, Rig rig)
    {
        // These two builds have no legs because their torso shapes already reach down to y 36.
        if (look.Build is Build.Robed or Build.Flame) return;
        var leg = Ramp.From(Scale(look.Armor, 0.8f));
        var boot = Ramp.From(Boot(look));
        // In side view the far leg and boot get darker tones, which separates them from the near
        // pair.
        var behind = Ramp.From(Scale(look.Armor, 0.6f));
        var backBoot = Ramp.From(Scale(Boot(look), 0.7f));
        // Bulky legs grow one pixel outward only: the left one starts a pixel earlier, the right
        // one just gets wider, so the gap between them stays.
        var w = look.Build == Build.Bulky ? 1 : 0;
        var step = rig.Pose.Stride;
        switch (rig.View, rig.Pose.Sliding)
        {
            case (View.Side, false):
                // The far leg goes first so that the near one covers it where they cross. The
                // stride moves them in opposite directions: a step of 1 puts the far leg at x 21
                // and the near one at 16.
                canvas.Paint(Box(20 + step, 28, 3, 5), behind);
                canvas.Paint(Box(20 + step, 33, 4, 3), backBoot);
                canvas.Paint(Box(17 - step, 28, 3, 5), leg);
                canvas.Paint(Box(15 - step, 33, 5, 3), boot);
                break;
            case (View.Side, true):
                canvas.Paint(Box(21, 29, 3, 4), behind);
                canvas.Paint(Box(21, 33, 5, 3), backBoot);
                canvas.Paint(Box(14, 29, 3, 4), leg);
                canvas.Paint(Box(12, 33, 5, 3), boot);
                break;
            case (_, false):
                // a walking leg lifts its foot a pixel
                var (liftLeft, liftRight) = (step < 0 ? 1 : 0, step > 0 ? 1 : 0);
                // The leg shortens by the same pixel its boot rises, so no gap opens: with a
                // negative step the left leg ends at y 32 and its boot starts there.
                canvas.Paint(Box(16 - w, 28, 3 + w, 5 - liftLeft), leg);
                canvas.Paint(Box(21, 28, 3 + w, 5 - liftRight), leg);
                canvas.Paint(Box(15 - w, 33 - liftLeft, 4 + w, 3), boot);
                canvas.Paint(Box(21, 33 - liftRight, 4 + w, 3), boot);
                break;
            // Sliding seen from the front or back: the legs stand a pixel further apart on each
            // side and ignore the stride.
            default:
                canvas.Paint(Box(15 - w, 29, 3 + w, 4), leg);
                canvas.Paint(Box(22, 29, 3 + w, 4), leg);
                canvas.Paint(Box(14 - w, 33, 4 + w, 3), boot);
                canvas.Paint(Box(22, 33, 4 + w, 3), boot);
                break;
        }
    }

    /// <summary>
    /// Robed and Flame draw a complete body and return early; the other builds go on to the shared
    /// torso, belt and, for Cat, tail.
    /// </summary>
    public static void Torso(PixelCanvas canvas, AvatarLook look, Rig rig)
    {
        var b = rig.Pose.Bob;
        var side = rig.View == View.Side;
        var sliding = rig.Pose.Sliding;
        switch (look.Build)
        {
            case Build.Robed:
                var robe = (side, sliding) switch
                {
                    (false, false) => Poly(15, 20 + b, 25, 20 + b, 28, 36, 12, 36),
                    (false, true) => Poly(15, 21, 25, 21, 31, 36, 9, 36),
                    (true, false) => Poly(16, 20 + b, 23, 20 + b, 26, 36, 14, 36),
                    _ => Poly(14, 21, 21, 20, 29, 34, 13, 36),
                };
                canvas.Paint(robe, Ramp.From(look.Armor));
                // Cutting a full-width strip with the robe's own mask makes the trim follow the
                // slanted sides in every pose. The belt further down uses the same method.
                var hem = Box(0, 34, Rig.Size, 2).Intersect(robe);
                canvas.Paint(hem, Ramp.From(look.Trim));
                if (rig.View == View.Down) canvas.Fill(Stroke(20, 22 + b, 20, 33, 1), look.Trim);
                return;
            case Build.Flame:
                var flame = side
                    ? Poly(15, 21 + b, 23, 21 + b, 24, 26, 22, 32, 24 - rig.Pose.Sway, 36, 18, 32, 15, 26)
                    : Poly(15, 21 + b, 25, 21 + b, 26, 26, 22, 32, 20 + rig.Pose.Sway, 36, 18, 32, 14, 26);
                canvas.Paint(flame, Ramp.From(look.Armor));
                // From behind, a dark streak replaces the glowing core, which belongs on the
                // chest, hence the early return.
                if (rig.View == View.Up)
                {
                    canvas.Fill(Stroke(20, 22 + b, 20 + rig.Pose.Sway, 33, 2), Hex("#d8401a"));
                    return;
                }
                canvas.Fill(Oval(side ? 19 : 20, 25 + b, 3, 3.2f), look.Trim);
                canvas.Fill(Oval(side ? 19 : 20, 25.5f + b, 1.6f, 1.8f), Hex("#fff6c8"));
                return;
        }
        var bulky = look.Build == Build.Bulky;
        var slim = look.Build == Build.Slim;
        Mask torso;
        // Side view is tested first, so bulky and slim differ from the default torso only from the
        // front and back.
        if (side)
            torso = sliding ? Poly(14, 21, 21, 20, 23, 28, 17, 28) : Poly(16, 20 + b, 23, 20 + b, 23, 28, 17, 28);
        else if (bulky)
            torso = Poly(13, 20 + b, 27, 20 + b, 26, 29, 14, 29);
        else if (slim)
            torso = Poly(16, 20 + b, 24, 20 + b, 23, 28, 17, 28);
        else
            torso = Poly(15, 20 + b, 25, 20 + b, 24, 28, 16, 28);
        canvas.Paint(torso, Ramp.From(look.Armor));
        canvas.Paint(Box(0, 26, Rig.Size, 2).Intersect(torso), Ramp.From(Scale(look.Trim, 0.8f)));
        if (rig.View == View.Down && !sliding)
            canvas.Paint(PolyAt(20, 22 + b, -1.5f, 0, 1.5f, 0, 1.5f, 2, 0, 3.2f, -1.5f, 2), Ramp.From(look.Trim));
        if (look.Build == Build.Cat) Tail(canvas, look, rig);
    }

    /// <summary>
    /// Sleeves run from fixed shoulders to the hand positions in the rig, and shoulder plates and
    /// hands are painted after them to cover the stroke ends. Side view draws a single arm, the one
    /// that ends at HandX and HandY.
    /// </summary>
    public static void Arms(PixelCanvas canvas, AvatarLook look, Rig rig)
    {
        var b = rig.Pose.Bob;
        var thick = look.Build == Build.Bulky ? 3.8f : 3f;
        var sleeve = Ramp.From(look.Build == Build.Robed ? look.Armor : Scale(look.Armor, 0.9f));
        var fire = look.Build == Build.Flame;
        if (rig.View == View.Side)
        {
            var shoulderY = rig.Pose.Sliding ? 22f : 21.5f + b;
            canvas.Paint(Stroke(19.5f, shoulderY, rig.HandX, rig.HandY, thick), sleeve);
            Pauldron(canvas, look, 19.5f, shoulderY - 0.5f);
            Hand(canvas, look, rig.HandX, rig.HandY, fire);
            return;
        }
        var y = (rig.Pose.Sliding ? 22f : 21.5f + b);
        // Moves the shoulders out to x 13.5 and 26.5 on a bulky figure, to meet its wider torso.
        var w = look.Build == Build.Bulky ? 1.5f : 0;
        var (left, right) = (15f - w, 25f + w);
        // Left and right mean sides of the canvas. Turning the figure around swaps them, so the
        // main hand is on the left from the front and on the right from behind.
        var (leftHand, rightHand) = rig.View == View.Down
            ? ((rig.HandX, rig.HandY), (rig.OffHandX, rig.OffHandY))
            : ((rig.OffHandX, rig.OffHandY), (rig.HandX, rig.HandY));
        canvas.Paint(Stroke(left, y, leftHand.Item1, leftHand.Item2, thick), sleeve);
        canvas.Paint(Stroke(right, y, rightHand.Item1, rightHand.Item2, thick), sleeve);
        Pauldron(canvas, look, left, y - 0.5f);
        Pauldron(canvas, look, right, y - 0.5f);
        Hand(canvas, look, leftHand.Item1, leftHand.Item2, fire);
        Hand(canvas, look, rightHand.Item1, rightHand.Item2, fire);
    }

    static void Pauldron(PixelCanvas canvas, AvatarLook look, float x, float y)
    {
        // Leaves shoulder plates to Knight, Bulky and Cat.
        if (look.Build is Build.Robed or Build.Flame or Build.Slim) return;
        var r = look.Build == Build.Bulky ? 3.3f : 2.4f;
        canvas.Paint(Oval(x, y, r, r * 0.8f), Ramp.From(look.Metal));
    }

    static void Hand(PixelCanvas canvas, AvatarLook look, float x, float y, bool fire)
    {
        // The flame build takes its trim colour, robed and cat figures show skin, and the rest
        // wear metal gauntlets.
        var color = fire ? look.Trim : look.Build is Build.Robed or Build.Cat ? look.Skin : look.Metal;
        canvas.Paint(Oval(x, y, 1.8f, 1.8f), Ramp.From(color));
    }

    static void Tail(PixelCanvas canvas, AvatarLook look, Rig rig)
    {
        var s = rig.Pose.Sway;
        // From behind and from the side the tail is two strokes joined at a bend, and only the
        // free end sways. From the front a single short stroke shows beside the hip.
        var tail = rig.View switch
        {
            View.Up => Stroke(21, 30, 27, 33, 2.2f).Add(Stroke(27, 33, 29 + s, 26, 2.2f)),
            View.Side => Stroke(23, 29, 28, 30, 2.2f).Add(Stroke(28, 30, 30 + s, 24, 2.2f)),
            _ => Stroke(26, 31, 29 + s, 27, 2),
        };
        canvas.Paint(tail, Ramp.From(look.Armor));
        // The tip takes the same sway as the stroke's end, so the two stay together.
        canvas.Fill(Oval(rig.View == View.Down ? 29 + s : 29.5f + s, rig.View == View.Down ? 26.5f : 25, 1.2f, 1.2f), look.Skin);
    }

    /// <summary>
    /// Cat feet use the skin colour, matching the hands and tail tip; other builds get a darkened
    /// metal. Legs darkens the result again for the far boot.
    /// </summary>
    static Color32 Boot(AvatarLook look) => look.Build == Build.Cat ? look.Skin : Scale(look.Metal, 0.6f);
}
