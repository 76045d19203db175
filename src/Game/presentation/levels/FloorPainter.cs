/*
 * Paints a floor tile in the style's layout, and derives the marked version of a finished tile.
 * Paint draws a noise seed, lets one layout method colour the whole canvas, and finishes with
 * Seams, which reworks the edge pixels over whatever is there. The layouts share the seed for
 * their noise, and some also draw tones from the same random source, so the order of draws decides
 * how a tile looks. PathMark works on a painted floor and needs no randomness.
 */
using DungeonDrift.Presentation.Drawing;
using Engine;
using static DungeonDrift.Presentation.Drawing.ColorMath;

namespace DungeonDrift.Presentation.Levels;

/// <summary>
/// Paints floor tiles. Every tile has a dark seam on its top and left edges and a lit bevel inside them, so a
/// laid floor shows its grid of cells.
/// </summary>
internal static class FloorPainter
{
    public static PixelCanvas Paint(StylePalette style, ArtRandom random, int size)
    {
        var canvas = new PixelCanvas(size, size);
        var seed = random.Next(1 << 20);
        switch (style.Layout)
        {
            case FloorLayout.Flagstones: Flagstones(canvas, style, random, seed); break;
            case FloorLayout.Cobbles: Cells(canvas, style, new Voronoi(size, 7, random), 1.0f, seed, random); break;
            case FloorLayout.GrandTile: GrandTile(canvas, style, seed); break;
            case FloorLayout.IceSheets: Cells(canvas, style, new Voronoi(size, 4, random), 0.55f, seed, random); break;
            case FloorLayout.Basalt: Cells(canvas, style, new Voronoi(size, 5, random), 0.9f, seed, random); break;
            case FloorLayout.Checker: Checker(canvas, style, seed); break;
        }
        // Must follow the layout, because it reads the painted colours and would otherwise be
        // overwritten.
        Seams(canvas, style);
        return canvas;
    }

    /// <summary>
    /// The floor as the path-mark power leaves it: tinted with the style's mark colour and framed by a glowing
    /// inset border with a compass star in the middle, unmistakable beside unmarked tiles.
    /// </summary>
    public static PixelCanvas PathMark(StylePalette style, PixelCanvas floor)
    {
        // Only the width is read, so the floor is taken to be square.
        var size = floor.Width;
        var mark = floor.Clone();
        mark.Map((_, _, c) => Color32.Lerp(c, style.Mark, 0.22f));
        // Running from 3 to size - 4 closes the frame at its corners; a 32-pixel tile gets lines
        // on rows and columns 3 and 28.
        for (var i = 3; i < size - 3; i++)
        {
            foreach (var (x, y) in new[] { (i, 3), (i, size - 4), (3, i), (size - 4, i) })
                mark.Set(x, y, style.Mark);
            foreach (var (x, y) in new[] { (i, 4), (4, i) })
                mark.Blend(x, y, style.Mark.WithAlpha(110));
        }
        var c = size / 2f;
        var star = new Mask(size, size).Polygon(Sdf.Star(c, c, size * 0.22f, size * 0.07f, 4));
        mark.Fill(star, Color32.Lerp(style.Mark, Color32.White, 0.35f));
        mark.Set((int)c, (int)c, style.Mark);
        return mark;
    }

    static void Flagstones(PixelCanvas canvas, StylePalette style, ArtRandom random, int seed)
    {
        var size = canvas.Width;
        var half = size / 2;
        var tones = Enumerable.Range(0, 4).Select(_ => random.Range(0.9f, 1.08f)).ToArray();
        canvas.Map((x, y, _) =>
        {
            // Numbers the slabs 0 to 3: top left, top right, bottom left, bottom right. The joint
            // itself would count as the lower number, but the next line returns before that
            // matters.
            var slab = (x > half ? 1 : 0) + (y > half ? 2 : 0);
            if (x == half || y == half) return Color32.Lerp(style.FloorSeam, style.Floor, 0.45f);
            var grain = Noise.Fractal(x / 4f, y / 4f, 8, seed);
            var c = Scale(style.Floor, tones[slab] * (0.9f + 0.2f * grain));
            // Light falls just past a joint and shade just before it. Where the two meet near the
            // crossing both factors apply, 1.1 * 0.86, about 0.95.
            if (y == half + 1 || x == half + 1) c = Scale(c, 1.1f);
            if (y == half - 1 || x == half - 1) c = Scale(c, 0.86f);
            if (Noise.Hash(x, y, seed) > 0.965f) c = Scale(c, 0.75f);
            return c;
        });
    }

    static void Cells(PixelCanvas canvas, StylePalette style, Voronoi cells, float seamWidth, int seed, ArtRandom random)
    {
        // One tone per cell, indexed by the cell number that At returns, so a stone keeps a single
        // brightness under its grain.
        var tones = Enumerable.Range(0, cells.Count).Select(_ => random.Range(0.88f, 1.1f)).ToArray();
        canvas.Map((x, y, _) =>
        {
            var (cell, edge) = cells.At(x + 0.5f, y + 0.5f);
            var grain = Noise.Fractal(x / 4f, y / 4f, 8, seed);
            // Dividing by the seam width gives a depth of 0 at the middle of the joint, rising
            // towards 1 at its rim. For basalt, an edge distance of 0.3 over 0.9 gives 0.33, below
            // the 0.45 limit for embers.
            if (edge < seamWidth) return Seam(style, grain, x, y, seed, edge / seamWidth);
            var c = Scale(style.Floor, tones[cell] * (0.9f + 0.2f * grain));
            if (edge < seamWidth + 1.2f) c = Scale(c, 0.9f);
            // Remainders 5, 6 and 7 pass, giving a diagonal streak that repeats whenever x + y
            // grows by 24.
            if (style.Layout == FloorLayout.IceSheets && Math.Abs((x + y) % 24 - 6) < 2) c = Color32.Lerp(c, Color32.White, 0.35f);
            return c;
        });
    }

    // what fills the joints: moss in the ruins, light in the ice, embers in the lava
    static Color32 Seam(StylePalette style, float grain, int x, int y, int seed, float depth) => style.Layout switch
    {
        FloorLayout.Cobbles when grain > 0.56f => Scale(style.Accent, Noise.Hash(x, y, seed) > 0.8f ? 1.2f : 0.8f),
        FloorLayout.IceSheets => Color32.Lerp(style.FloorSeam, Color32.White, 0.55f),
        // embers glow only in the heart of a crack and cool towards its rim
        FloorLayout.Basalt when depth < 0.45f && grain > 0.4f => Color32.Lerp(style.Accent, style.Glow, grain),
        FloorLayout.Basalt => Color32.Lerp(Scale(style.Accent, 0.55f), style.FloorSeam, depth),
        _ => style.FloorSeam,
    };

    static void GrandTile(PixelCanvas canvas, StylePalette style, int seed)
    {
        var size = canvas.Width;
        // For an even size the centre falls between two pixels, 15.5 for 32, which keeps the
        // diamond symmetric.
        var c = (size - 1) / 2f;
        canvas.Map((x, y, _) =>
        {
            var grain = Noise.Fractal(x / 3f, y / 3f, 11, seed);
            var col = Scale(style.Floor, 0.92f + 0.16f * grain);
            // Distance to the nearest edge, 0 on the border, so equal values form square rings: 4
            // is a groove and 5 its lit inner lip.
            var ring = Math.Min(Math.Min(x, y), Math.Min(size - 1 - x, size - 1 - y));
            if (ring == 4) col = Color32.Lerp(col, style.FloorSeam, 0.6f);
            if (ring == 5) col = Scale(col, 1.08f);
            // Adding the two distances gives diamond-shaped contours. With an even size the sums
            // are whole numbers, so the outline is exactly 7 and the accent centre covers sums 1
            // and 2, twelve pixels.
            var diamond = Math.Abs(x - c) + Math.Abs(y - c);
            if (Math.Abs(diamond - 7) < 0.6f) col = Color32.Lerp(col, style.FloorSeam, 0.55f);
            if (diamond < 2.6f) col = Color32.Lerp(col, style.Accent, 0.7f);
            return col;
        });
    }

    static void Checker(PixelCanvas canvas, StylePalette style, int seed)
    {
        var size = canvas.Width;
        var half = size / 2;
        canvas.Map((x, y, _) =>
        {
            if (x == half || y == half) return Color32.Lerp(style.FloorSeam, style.Floor, 0.4f);
            // Equal sides mean top left or bottom right, so the dark quarters sit diagonally
            // opposite.
            var dark = (x > half) == (y > half);
            var grain = Noise.Fractal(x / 4f, y / 4f, 8, seed);
            var col = Scale(style.Floor, (dark ? 0.88f : 1.05f) * (0.92f + 0.16f * grain));
            var lx = x % half;
            var ly = y % half;
            // Draws a small diagonal cross in each light quarter. For a 32-pixel tile half is 16,
            // so lx and ly run from 6 to 10 and the arms cross at (8, 8).
            if (!dark && lx > 5 && ly > 5 && lx < half - 5 && ly < half - 5 && (lx == ly || lx + ly == half))
                col = Color32.Lerp(col, style.Accent, 0.5f);
            return col;
        });
    }

    static void Seams(PixelCanvas canvas, StylePalette style)
    {
        var size = canvas.Width;
        canvas.Map((x, y, c) =>
        {
            // The order of the tests settles the corners: the seam wins over the bevel, and the
            // bevel over the shaded right and bottom edges. Those two are only part-way to the
            // seam colour, since the next tile brings its own full seam.
            if (x == 0 || y == 0) return style.FloorSeam;
            if (x == 1 || y == 1) return Scale(c, 1.12f);
            if (x == size - 1 || y == size - 1) return Color32.Lerp(c, style.FloorSeam, 0.45f);
            return c;
        });
    }
}
