/*
 * Paints the frames and controls of the interface, each method returning a new canvas built up
 * from back to front: usually shadow, dark outline, lip or rim, face, then gloss. One rounded box
 * or circle is defined per control, and the layers are that same shape moved down, grown by
 * subtracting or shrunk by adding. UiArtBuilder runs these painters in parallel and later cuts the
 * results with borders written in its own code. Corner radii, margins and canvas sizes here must
 * therefore agree with the borders there, or the corners will stretch.
 */
using DungeonDrift.Presentation.Drawing;
using Engine;
using static DungeonDrift.Presentation.Drawing.ColorMath;
using static DungeonDrift.Presentation.Ui.UiKit;

namespace DungeonDrift.Presentation.Ui;

/// <summary>
/// The interface's frames: panels, popups, buttons, toggles, bars and the level button. One texture pixel is one
/// reference-canvas pixel; the nine-slice borders keep corners crisp at any size.
/// </summary>
internal static class PanelPainter
{
    public static PixelCanvas Panel()
    {
        var c = new PixelCanvas(192, 192);
        Func<float, float, float> shape = (x, y) => Sdf.RoundBox(x, y, 96, 92, 86, 84, 32);
        // Sampling at y - 6 moves the shape 6 down, and the - 2 grows it by 2. The shadow thus
        // ends at 176 + 6 + 2 = 184, within the canvas of 192; a larger offset needs more room
        // below.
        c.FillSdf((x, y) => shape(x, y - 6) - 2, Ink.WithAlpha(110));
        c.FillSdf((x, y) => shape(x, y) - 2, Ink);
        c.FillSdf(shape, UiColors.PanelEdge);
        c.FillSdf((x, y) => shape(x, y) + 5, Vertical(Hex("#3b3160"), UiColors.Panel, 0, 96));
        Gloss(c, (x, y) => shape(x, y) + 5, 12, 40, 40);
        return c;
    }

    public static PixelCanvas Popup()
    {
        var c = new PixelCanvas(240, 240);
        Func<float, float, float> shape = (x, y) => Sdf.RoundBox(x, y, 120, 116, 110, 106, 40);
        c.FillSdf((x, y) => shape(x, y - 8) - 2, Ink.WithAlpha(120));
        c.FillSdf((x, y) => shape(x, y) - 2, Ink);
        c.FillSdf(shape, Vertical(Hex("#fff0b0"), Hex("#b8841e"), 0, 240));
        // From the edge inwards this leaves 6 pixels of gold, 2 of dark brown and then the face.
        c.FillSdf((x, y) => shape(x, y) + 6, Hex("#3a2410"));
        c.FillSdf((x, y) => shape(x, y) + 8, Vertical(Hex("#3d3266"), Hex("#231c3c"), 0, 240));
        Gloss(c, (x, y) => shape(x, y) + 8, 16, 60, 36);
        // The gems reach at most 43 pixels in from the left or right edge, inside the 72-pixel
        // corner slices, so they are not stretched with the popup.
        foreach (var (gx, gy) in new[] { (34f, 30f), (206f, 30f), (34f, 202f), (206f, 202f) })
        {
            var gem = Sdf.Star(gx, gy, 9, 3.5f, 4);
            Solid(c, (x, y) => Sdf.Polygon(x, y, gem), Hex("#fff6c8"), UiColors.Trim, 2, 0);
        }
        return c;
    }

    /// <summary>A ribbon banner for popup titles: stretches across, notched tails at both ends.</summary>
    public static PixelCanvas Ribbon()
    {
        var c = new PixelCanvas(320, 104);
        float[] left = [6, 30, 70, 30, 70, 86, 6, 86, 26, 58];
        float[] right = [314, 30, 250, 30, 250, 86, 314, 86, 294, 58];
        // The tails are painted before the band, which covers their inner ends. They lie within 70
        // pixels of either side, inside the 80-pixel end slices, so the notches keep their shape.
        foreach (var tail in new[] { left, right })
            Solid(c, (x, y) => Sdf.Polygon(x, y, tail), Hex("#c03048"), Hex("#7a1428"), 3, 0);
        Func<float, float, float> band = (x, y) => Sdf.RoundBox(x, y, 160, 48, 128, 36, 12);
        Solid(c, band, Hex("#ff5d6e"), Hex("#b01e36"), 4, 5);
        c.FillSdf((x, y) => MathF.Abs(band(x, y) + 7) - 1.2f, Hex("#ffd45a").WithAlpha(200));
        Gloss(c, band, 14, 40, 70);
        return c;
    }

    /// <summary>A chunky button with a darker lip under its face, so it looks pressable.</summary>
    public static PixelCanvas Button(Color32 face, Color32 faceDark)
    {
        var c = new PixelCanvas(192, 128);
        Func<float, float, float> top = (x, y) => Sdf.RoundBox(x, y, 96, 56, 86, 46, 36);
        // The face ends at y = 102; the lip is the same shape 9 lower, and the shadow 14 lower and
        // 3 wider, so it ends at 119 of 128. The lip must come before the face's own outline, or
        // it would cover the face.
        c.FillSdf((x, y) => top(x, y - 14) - 3, Ink.WithAlpha(100));
        c.FillSdf((x, y) => top(x, y - 9) - 3, Ink);
        c.FillSdf((x, y) => top(x, y - 9), Scale(faceDark, 0.75f));
        c.FillSdf((x, y) => top(x, y) - 3, Ink);
        c.FillSdf(top, Vertical(Color32.Lerp(face, Color32.White, 0.35f), face, 10, 90));
        Gloss(c, top, 14, 46, 110);
        return c;
    }

    /// <summary>A round icon button, pale so a tint (white, grey or the active red) shows true.</summary>
    public static PixelCanvas RoundButton()
    {
        var c = new PixelCanvas(144, 144);
        Func<float, float, float> face = (x, y) => Sdf.Circle(x, y, 72, 66, 58);
        c.FillSdf((x, y) => face(x, y - 12) - 3, Ink.WithAlpha(100));
        c.FillSdf((x, y) => face(x, y - 7) - 3, Ink);
        c.FillSdf((x, y) => face(x, y - 7), Hex("#8d84a8"));
        c.FillSdf((x, y) => face(x, y) - 3, Ink);
        c.FillSdf(face, Vertical(Color32.White, Hex("#d4cde4"), 8, 124));
        Gloss(c, face, 10, 50, 120);
        return c;
    }

    /// <summary>
    /// The ring around the control the keyboard or gamepad is on: a bright gold band between two dark lines, so it
    /// reads on the pale buttons and on the night-violet panels alike.
    /// </summary>
    public static PixelCanvas FocusRing()
    {
        var c = new PixelCanvas(128, 128);
        // The band is 12 wide, 6 either side of the box's edge, and the wider ink shows as 3 on
        // both sides of it. The middle is left unpainted, so the control shows through.
        Func<float, float, float> band = (x, y) => MathF.Abs(Sdf.RoundBox(x, y, 64, 64, 56, 56, 36)) - 6;
        c.FillSdf((x, y) => band(x, y) - 3, Ink);
        c.FillSdf(band, Vertical(Hex("#fff6c8"), UiColors.Trim, 0, 128));
        return c;
    }

    /// <summary>A white card to be tinted (the armory cards are tinted yellow or grey).</summary>
    public static PixelCanvas Card()
    {
        var c = new PixelCanvas(192, 192);
        Func<float, float, float> shape = (x, y) => Sdf.RoundBox(x, y, 96, 94, 88, 86, 28);
        c.FillSdf((x, y) => shape(x, y) - 2, Hex("#bcb6cc"));
        c.FillSdf(shape, Vertical(Color32.White, Hex("#ebe7f3"), 0, 192));
        return c;
    }

    public static PixelCanvas Toggle(bool on)
    {
        var c = new PixelCanvas(176, 96);
        Func<float, float, float> track = (x, y) => Sdf.RoundBox(x, y, 88, 46, 78, 36, 36);
        var (top, bottom) = on ? (Hex("#7cf08e"), Hex("#2a9a48")) : (Hex("#4a4260"), Hex("#2c263c"));
        Solid(c, track, top, bottom, 4, 4);
        // Shades only the part of the track above y = 30, 4 in from the edge, which makes the
        // track look sunken. The knob comes later and so stays unshaded.
        c.FillSdf((x, y) => MathF.Max(track(x, y) + 4, y - 30), Ink.WithAlpha(60));
        var knobX = on ? 128f : 48f;
        Func<float, float, float> knob = (x, y) => Sdf.Circle(x, y, knobX, 46, 28);
        Solid(c, knob, Color32.White, on ? Hex("#dff7e4") : Hex("#b7b0c8"), 3, 4);
        Gloss(c, knob, 20, 40, 120);
        return c;
    }

    public static PixelCanvas FadeEdge()
    {
        var c = new PixelCanvas(4, 64);
        for (var y = 0; y < c.Height; y++)
        {
            var t = y / (c.Height - 1f);
            // A smoothstep turned upside down: the first row is fully opaque, the last fully
            // clear, and the slope is flat at both ends. At row 21, t is 1/3, the curve gives 7/27
            // and alpha is 189. The value stays between 0 and 255, so the cast cannot overflow.
            var alpha = (byte)MathF.Round(255 * (1 - t * t * (3 - 2 * t)));
            for (var x = 0; x < c.Width; x++) c.Set(x, y, Color32.White.WithAlpha(alpha));
        }
        return c;
    }

    public static PixelCanvas ProgressBack()
    {
        var c = new PixelCanvas(128, 56);
        // The corner radius equals half the height, so the ends are half circles. The left one
        // ends at 6 + 21 = 27, just inside the 28-pixel border.
        Func<float, float, float> bar = (x, y) => Sdf.RoundBox(x, y, 64, 27, 58, 21, 21);
        c.FillSdf((x, y) => bar(x, y) - 3, Ink);
        c.FillSdf(bar, UiColors.PanelInset);
        c.FillSdf((x, y) => MathF.Max(bar(x, y), y - 14), Ink.WithAlpha(90));
        return c;
    }

    public static PixelCanvas ProgressFill(Color32 color)
    {
        var c = new PixelCanvas(128, 56);
        // Same canvas and border as ProgressBack but 4 smaller on every side, so that the fill
        // laid over the track at equal size leaves an even rim.
        Func<float, float, float> bar = (x, y) => Sdf.RoundBox(x, y, 64, 27, 54, 17, 17);
        c.FillSdf(bar, Vertical(Color32.Lerp(color, Color32.White, 0.4f), Scale(color, 0.7f), 10, 44));
        Gloss(c, bar, 11, 24, 130);
        return c;
    }

    public enum LevelState { Open, Current, Locked }

    /// <summary>A level's tile on the map; the number is written over it.</summary>
    public static PixelCanvas LevelButton(LevelState state)
    {
        var c = new PixelCanvas(176, 176);
        // Open falls to the default arm, as would any value added to the enum later.
        var (top, bottom, rim) = state switch
        {
            LevelState.Current => (Hex("#ffe27a"), Hex("#e0891a"), Hex("#fff6c8")),
            LevelState.Locked => (Hex("#5d586b"), Hex("#3a3647"), Hex("#7a748a")),
            _ => (Hex("#7b68ee"), Hex("#3f2f96"), Hex("#b8a8ff")),
        };
        Func<float, float, float> tile = (x, y) => Sdf.RoundBox(x, y, 88, 84, 70, 70, 30);
        // The glow is 0.6 at the tile's edge, 0.3 at 7 pixels out and 0 at 14. It touches the top
        // of the canvas (84 - 70 - 14 = 0), so a wider one would be cut off. The layers after it
        // cover its middle.
        if (state == LevelState.Current)
            c.FillSdf((x, y) => tile(x, y) - 14, (x, y) => Hex("#ffd45a").Faded(0.6f * (1 - Math.Clamp(tile(x, y) / 14f, 0, 1))));
        c.FillSdf((x, y) => tile(x, y - 9) - 3, Ink);
        c.FillSdf((x, y) => tile(x, y - 9), Scale(bottom, 0.7f));
        c.FillSdf((x, y) => tile(x, y) - 3, Ink);
        c.FillSdf(tile, rim);
        c.FillSdf((x, y) => tile(x, y) + 5, Vertical(top, bottom, 14, 154));
        Gloss(c, (x, y) => tile(x, y) + 5, 20, 70, 90);
        return c;
    }

    /// <summary>A star slot under a level button: gold when won, a dark hollow when not.</summary>
    public static PixelCanvas StarSlot(bool filled)
    {
        var c = new PixelCanvas(64, 64);
        var star = Sdf.Star(32, 34, 27, 12);
        Func<float, float, float> shape = (x, y) => Sdf.Polygon(x, y, star);
        if (filled)
        {
            Solid(c, shape, Hex("#fff08a"), Hex("#f0a010"), 4, 3);
            Gloss(c, shape, 8, 30, 90);
        }
        else
        {
            // The empty slot uses the same star as the filled one, so swapping the two sprites
            // does not shift the outline.
            c.FillSdf((x, y) => shape(x, y) - 4, Ink);
            c.FillSdf(shape, Hex("#3a3152"));
            c.FillSdf((x, y) => MathF.Abs(shape(x, y) + 3) - 1, Hex("#6a5e8e"));
        }
        return c;
    }
}
