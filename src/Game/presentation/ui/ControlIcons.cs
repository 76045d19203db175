/*
 * Paints the interface's control icons, each method returning a new 96 pixel square canvas. An
 * icon is a signed distance function, negative inside, put together from simple shapes with Union,
 * Cut and Clip; subtracting a number from a distance fattens the shape, so a segment minus 8 is a
 * round-ended bar 16 wide. Single-coloured icons hand their whole shape to Paint, while those with
 * several colours call Solid and FillSdf themselves, where later calls cover earlier ones. Methods
 * taking a state draw the off version with a slash or with other shapes.
 */
using DungeonDrift.Presentation.Drawing;
using Engine;
using static DungeonDrift.Presentation.Drawing.ColorMath;
using static DungeonDrift.Presentation.Ui.UiKit;

namespace DungeonDrift.Presentation.Ui;

/// <summary>Icons of the controls: switches, navigation and the lock. Light on dark, so they sit on any button.</summary>
internal static class ControlIcons
{
    /// <summary>
    /// The shapes' coordinates are written for this size, with 48 as the middle, so changing it
    /// alone would not scale the icons.
    /// </summary>
    const int Size = 96;
    static readonly Color32 Light = Hex("#ffffff");
    static readonly Color32 Shade = Hex("#cfc6ea");

    static PixelCanvas Paint(Func<float, float, float> shape)
    {
        var c = new PixelCanvas(Size, Size);
        Solid(c, shape, Light, Shade, 5, 4);
        return c;
    }

    public static PixelCanvas Music(bool on)
    {
        // Each stem ends at the middle height of its note head, 42 + 26 = 68 and 36 + 26 = 62, and
        // the beam runs from 36 to 78, the outer edges of the two stems. Moving one part means
        // moving the others.
        Func<float, float, float> note = Union(
            (x, y) => Sdf.RoundBox(x, y, 30, 68, 11, 8, 8),
            (x, y) => Sdf.RoundBox(x, y, 66, 62, 11, 8, 8),
            (x, y) => Sdf.RoundBox(x, y, 39, 42, 3, 26, 1),
            (x, y) => Sdf.RoundBox(x, y, 75, 36, 3, 26, 1),
            (x, y) => Sdf.Polygon(x, y, [36, 16, 78, 8, 78, 22, 36, 30]));
        var c = Paint(note);
        if (!on) Slash(c);
        return c;
    }

    public static PixelCanvas Sound(bool on)
    {
        Func<float, float, float> speaker = Union(
            (x, y) => Sdf.RoundBox(x, y, 24, 48, 10, 13, 3),
            (x, y) => Sdf.Polygon(x, y, [28, 36, 52, 16, 52, 80, 28, 60]));
        // The sound waves are rings 7 wide around the cone's mouth, and Clip keeps only the part
        // to the right of x = 58 or 60, where the second function is negative. The off state puts
        // a cross in their place instead of a slash over them.
        Func<float, float, float> shape = on
            ? Union(speaker,
                Clip((x, y) => MathF.Abs(Sdf.Circle(x, y, 52, 48, 18)) - 3.5f, (x, y) => 58 - x),
                Clip((x, y) => MathF.Abs(Sdf.Circle(x, y, 52, 48, 32)) - 3.5f, (x, y) => 60 - x))
            : Union(speaker,
                (x, y) => Sdf.Segment(x, y, 64, 34, 84, 62) - 4.5f,
                (x, y) => Sdf.Segment(x, y, 84, 34, 64, 62) - 4.5f);
        return Paint(shape);
    }

    public static PixelCanvas Vibration(bool on)
    {
        // Cutting the screen out leaves a frame 6 wide at the sides and top but 14 at the bottom,
        // because the screen's centre sits 4 higher than the body's.
        Func<float, float, float> phone = Cut((x, y) => Sdf.RoundBox(x, y, 48, 48, 17, 32, 7), (x, y) => Sdf.RoundBox(x, y, 48, 44, 11, 22, 2));
        var shape = Union(phone,
            (x, y) => Sdf.Segment(x, y, 19, 30, 12, 40) - 3, (x, y) => Sdf.Segment(x, y, 12, 40, 19, 50) - 3,
            (x, y) => Sdf.Segment(x, y, 19, 50, 12, 60) - 3,
            (x, y) => Sdf.Segment(x, y, 77, 30, 84, 40) - 3, (x, y) => Sdf.Segment(x, y, 84, 40, 77, 50) - 3,
            (x, y) => Sdf.Segment(x, y, 77, 50, 84, 60) - 3);
        // The zigzags on both sides belong to the on state only, so the off state is the bare
        // phone with a slash.
        var c = Paint(on ? shape : phone);
        if (!on) Slash(c);
        return c;
    }

    /// <summary>Two letters, a small and a large A.</summary>
    public static PixelCanvas TextSize() => Paint(Union(
        (x, y) => Sdf.Segment(x, y, 10, 78, 26, 40) - 4, (x, y) => Sdf.Segment(x, y, 26, 40, 42, 78) - 4,
        (x, y) => Sdf.Segment(x, y, 17, 64, 35, 64) - 3.5f,
        (x, y) => Sdf.Segment(x, y, 44, 82, 66, 16) - 5, (x, y) => Sdf.Segment(x, y, 66, 16, 88, 82) - 5,
        (x, y) => Sdf.Segment(x, y, 53, 60, 79, 60) - 4.5f));

    /// <summary>A ball with speed lines behind it; crossed out when motion is reduced.</summary>
    public static PixelCanvas Motion(bool on)
    {
        var c = Paint(Union((x, y) => Sdf.Circle(x, y, 64, 48, 18),
            (x, y) => Sdf.Segment(x, y, 10, 34, 36, 34) - 3.5f, (x, y) => Sdf.Segment(x, y, 4, 48, 36, 48) - 3.5f,
            (x, y) => Sdf.Segment(x, y, 10, 62, 36, 62) - 3.5f));
        if (!on) Slash(c);
        return c;
    }

    /// <summary>A circle half light, half dark: contrast.</summary>
    public static PixelCanvas Contrast()
    {
        var c = Paint((x, y) => MathF.Abs(Sdf.Circle(x, y, 48, 48, 34)) - 4);
        // The larger of two distances is their overlap: the disc and everything left of x = 48.
        // Its radius of 30 meets the ring's inner edge, 34 - 4, so no gap shows between them.
        c.FillSdf((x, y) => MathF.Max(Sdf.Circle(x, y, 48, 48, 30), x - 48), Light);
        return c;
    }

    public static PixelCanvas Settings()
    {
        // Slot 0 is the wheel's disc and slots 1 to 8 are the teeth, 45 degrees apart; the eighth
        // stands at 360 degrees, which is the place of angle 0.
        var teeth = new Func<float, float, float>[9];
        teeth[0] = (x, y) => Sdf.Circle(x, y, 48, 48, 29);
        for (var i = 1; i < teeth.Length; i++)
        {
            var a = i * MathF.PI / 4;
            // Declared inside the loop so that each tooth's function captures its own angle.
            // Variables shared by all turns would put every tooth at the last one.
            var (cos, sin) = (MathF.Cos(a), MathF.Sin(a));
            // a tooth is a box in its own turned frame
            teeth[i] = (x, y) => Sdf.RoundBox((x - 48) * cos + (y - 48) * sin, -(x - 48) * sin + (y - 48) * cos, 32, 0, 8, 7, 2);
        }
        // Teeth reach from 24 to 40 pixels from the centre and so overlap the disc of radius 29.
        // The hole is cut after the union, so it goes through everything.
        return Paint(Cut(Union(teeth), (x, y) => Sdf.Circle(x, y, 48, 48, 12)));
    }

    public static PixelCanvas Back() => Paint(Union(
        (x, y) => Sdf.Segment(x, y, 22, 48, 46, 24) - 8,
        (x, y) => Sdf.Segment(x, y, 22, 48, 46, 72) - 8,
        (x, y) => Sdf.Segment(x, y, 24, 48, 76, 48) - 8));

    public static PixelCanvas Close() => Paint(Union(
        (x, y) => Sdf.Segment(x, y, 26, 26, 70, 70) - 9,
        (x, y) => Sdf.Segment(x, y, 70, 26, 26, 70) - 9));

    public static PixelCanvas Play() => Paint((x, y) => Sdf.Polygon(x, y, [30, 18, 78, 48, 30, 78]) - 4);

    public static PixelCanvas Replay()
    {
        // The smaller of the two values is negative left of x = 48 or below y = 46, so Clip
        // removes just the upper right quarter. The ring's top lies at 50 - 26 = 24, the height of
        // the arrowhead's tip.
        Func<float, float, float> ring = Clip((x, y) => MathF.Abs(Sdf.Circle(x, y, 48, 50, 26)) - 7, (x, y) => MathF.Min(x - 48, 46 - y));
        return Paint(Union(ring, (x, y) => Sdf.Polygon(x, y, [48, 8, 70, 24, 48, 40])));
    }

    public static PixelCanvas Lock()
    {
        var c = new PixelCanvas(Size, Size);
        // Only the ring's upper half stays; two short posts at x = 30 and 66, the ring's radius of
        // 18 either side of 48, carry it down behind the body.
        Func<float, float, float> shackle = Clip((x, y) => MathF.Abs(Sdf.Circle(x, y, 48, 38, 18)) - 5.5f, (x, y) => y - 46);
        Func<float, float, float> body = (x, y) => Sdf.RoundBox(x, y, 48, 62, 28, 22, 7);
        Solid(c, Union(shackle, (x, y) => Sdf.RoundBox(x, y, 30, 42, 5.5f, 8, 1), (x, y) => Sdf.RoundBox(x, y, 66, 42, 5.5f, 8, 1)),
            Hex("#e8ecf5"), Hex("#9aa3b5"), 5, 4);
        // Painted after the shackle so that it hides the posts' lower ends, which reach y = 50
        // while the body starts at y = 40.
        Solid(c, body, Hex("#ffd45a"), Hex("#c0801a"), 5, 4);
        c.FillSdf(Union((x, y) => Sdf.Circle(x, y, 48, 58, 6), (x, y) => Sdf.RoundBox(x, y, 48, 68, 2.5f, 8, 1)), Hex("#4a2a08"));
        Gloss(c, body, 42, 56, 100);
        return c;
    }

    public static PixelCanvas Video()
    {
        var c = new PixelCanvas(Size, Size);
        Func<float, float, float> screen = (x, y) => Sdf.RoundBox(x, y, 48, 48, 38, 28, 10);
        Solid(c, screen, Hex("#5aa0ff"), Hex("#2456b0"), 5, 4);
        Solid(c, (x, y) => Sdf.Polygon(x, y, [38, 32, 64, 48, 38, 64]) - 2, Light, Shade, 0, 0);
        Gloss(c, screen, 22, 44, 80);
        return c;
    }

    public static PixelCanvas Map()
    {
        var c = new PixelCanvas(Size, Size);
        // Neighbouring panels share an edge, at x = 38 and x = 58, and slope in opposite
        // directions; with the darker middle this reads as folded paper.
        float[][] panels = [[14, 24, 38, 16, 38, 72, 14, 80], [38, 16, 58, 24, 58, 80, 38, 72], [58, 24, 82, 16, 82, 72, 58, 80]];
        for (var i = 0; i < panels.Length; i++)
        {
            var p = panels[i];
            Solid(c, (x, y) => Sdf.Polygon(x, y, p), i == 1 ? Hex("#f2dca4") : Hex("#fff0c8"), i == 1 ? Hex("#c9a86a") : Hex("#e2c68a"), 4, i == 0 ? 4 : 0);
        }
        c.FillSdf((x, y) => Sdf.Segment(x, y, 22, 60, 46, 40) - 2, Hex("#c03048"));
        c.FillSdf((x, y) => Sdf.Segment(x, y, 46, 40, 72, 50) - 2, Hex("#c03048"));
        c.FillSdf(Union((x, y) => Sdf.Segment(x, y, 66, 30, 76, 40) - 2.5f, (x, y) => Sdf.Segment(x, y, 76, 30, 66, 40) - 2.5f), Hex("#c03048"));
        return c;
    }

    // a half ring over the middle with its left end turned down into an arrowhead; the redo arrow is its mirror
    public static PixelCanvas Undo(bool mirrored)
    {
        // Mirrors the point being asked about, not the shape: with mirrored set, a part written at
        // x = 12 shows at 84. Each distance below must take its x through here, or that part would
        // stay on the unmirrored side.
        float X(float x) => mirrored ? Size - x : x;
        Func<float, float, float> arc = Clip((x, y) => MathF.Abs(Sdf.Circle(X(x), y, 50, 60, 24)) - 7, (x, y) => y - 60);
        return Paint(Union(arc,
            (x, y) => Sdf.Segment(X(x), y, 74, 60, 74, 70) - 7,
            (x, y) => Sdf.Polygon(X(x), y, [12, 52, 40, 52, 26, 74]) - 2));
    }

    // a pencil over a patch of tiles: the level editor
    public static PixelCanvas Editor()
    {
        var c = new PixelCanvas(Size, Size);
        for (var i = 0; i < 4; i++)
        {
            // Whole-number division and remainder lay four tiles in two rows: i = 3 gives column 1
            // and row 1, so (48, 68). Tiles 0 and 3, on one diagonal, are blue.
            float tx = 22 + i % 2 * 26, ty = 42 + i / 2 * 26;
            Solid(c, (x, y) => Sdf.RoundBox(x, y, tx, ty, 11, 11, 3), i is 0 or 3 ? Hex("#8fd0ff") : Hex("#e8ecf5"), i is 0 or 3 ? Hex("#3f86c8") : Hex("#9aa3b5"), 3, 3);
        }
        // The pencil follows the tiles in order to lie over them, and its tip and eraser follow
        // the body to cover its two ends.
        Func<float, float, float> body = (x, y) => Sdf.Segment(x, y, 44, 64, 76, 22) - 9;
        Solid(c, body, Hex("#ffd45a"), Hex("#c0801a"), 4, 4);
        Solid(c, (x, y) => Sdf.Polygon(x, y, [34, 62, 46, 72, 30, 80]), Hex("#f6d9b0"), Hex("#c89a66"), 3, 0);
        Solid(c, (x, y) => Sdf.Segment(x, y, 72, 28, 80, 18) - 8, Hex("#ff8fa0"), Hex("#c03048"), 3, 0);
        return c;
    }

    // rows of a small square and a line: the key to the palette's tools
    public static PixelCanvas Legend()
    {
        var rows = new Func<float, float, float>[6];
        for (var i = 0; i < 3; i++)
        {
            // One copy per turn, captured by both of the row's functions, which puts the rows at
            // 24, 48 and 72. The slots 2 * i and 2 * i + 1 fill all six places, so Union meets no
            // null.
            var y0 = 24 + i * 24;
            rows[2 * i] = (x, y) => Sdf.RoundBox(x, y, 24, y0, 8, 8, 2);
            rows[2 * i + 1] = (x, y) => Sdf.Segment(x, y, 42, y0, 78, y0) - 5;
        }
        return Paint(Union(rows));
    }
}
