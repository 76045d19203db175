/*
 * Draws on wall canvases that already carry their bricks. WallPainter.Paint calls Weather for
 * every variant, then Feature for variant 3 and, in the lava style, for variant 2 as well. Both
 * choose their work by the style's WallDetail and change the canvas in place. WallPainter.Rim runs
 * afterwards and replaces rows 0 and 1, so nothing drawn there survives.
 */
using DungeonDrift.Presentation.Drawing;
using Engine;
using static DungeonDrift.Presentation.Drawing.ColorMath;

namespace DungeonDrift.Presentation.Levels;

/// <summary>The per-style touches on wall faces: light weathering on every wall, one decoration on the fourth.</summary>
internal static class WallDetails
{
    /// <summary>Weathering every wall of the style carries, so the family reads as one.</summary>
    public static void Weather(PixelCanvas canvas, StylePalette style, BrickLayout layout, ArtRandom random, int seed)
    {
        var size = canvas.Width;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // The offset gives weathering a different noise pattern from the brick grain,
                // which uses the plain seed; patches span several pixels because coordinates are
                // divided by 5.
                var n = Noise.Fractal(x / 5f, y / 5f, 6, seed + 7);
                var c = canvas.Get(x, y);
                switch (style.Detail)
                {
                    // Moss takes hold in mortar at a low threshold, and on any pixel of the lower
                    // half only where the noise is much stronger.
                    case WallDetail.Moss when layout.IsMortar(x, y) && n > 0.5f:
                    case WallDetail.Moss when n > 0.72f && y > size / 2:
                        c = Color32.Lerp(c, Scale(style.Accent, 0.8f + 0.4f * n), 0.75f);
                        break;
                    // Frost glints follow diagonals 11 pixels apart, broken up by the noise and
                    // kept off the mortar.
                    case WallDetail.Crystals when (x + y) % 11 == 0 && !layout.IsMortar(x, y) && n > 0.45f:
                        c = Color32.Lerp(c, style.Accent, 0.55f);
                        break;
                    // Replaces the mortar outright instead of tinting it. The blend starts at the
                    // threshold: noise of 0.66 gives pure accent, 0.76 gives 30% glow.
                    case WallDetail.Lava when layout.IsMortar(x, y) && n > 0.66f:
                        c = Color32.Lerp(style.Accent, style.Glow, (n - 0.66f) * 3);
                        break;
                    case WallDetail.Glyphs when n > 0.7f:
                        c = Scale(c, 1.06f);
                        break;
                    case WallDetail.IronBands when n < 0.28f:
                    case WallDetail.Runes when n < 0.3f:
                        c = Scale(c, 0.88f);
                        break;
                }
                canvas.Set(x, y, c);
            }
        // The style test comes first, so other styles make no random draw here and their later
        // Feature draws are unaffected.
        if (style.Detail == WallDetail.Crystals && random.Chance(0.6f))
            WallPainter.Crack(canvas, Color32.Lerp(style.Accent, style.Stone, 0.3f), random, size);
    }

    /// <summary>The decorated wall of the style.</summary>
    public static void Feature(PixelCanvas canvas, StylePalette style, ArtRandom random)
    {
        switch (style.Detail)
        {
            case WallDetail.IronBands: IronBands(canvas, style); break;
            case WallDetail.Moss: Vines(canvas, style, random); break;
            case WallDetail.Glyphs: CarvedPanel(canvas, style, Glyphs.Sandstone[random.Next(Glyphs.Sandstone.Length)], false); break;
            case WallDetail.Crystals: Crystals(canvas, style, random); break;
            case WallDetail.Lava: LavaVeins(canvas, style, random); break;
            case WallDetail.Runes: CarvedPanel(canvas, style, Glyphs.Runes[random.Next(Glyphs.Runes.Length)], true); break;
        }
    }

    static void IronBands(PixelCanvas canvas, StylePalette style)
    {
        var size = canvas.Width;
        var iron = Ramp.From(ColorMath.Hex("#4b505c"));
        // At size 32 the bands start at rows 7 and 20, each three rows deep: light, base, shadow.
        foreach (var top in new[] { size / 4 - 1, size * 5 / 8 })
        {
            for (var x = 0; x < size; x++)
            {
                canvas.Set(x, top, iron.Light);
                canvas.Set(x, top + 1, iron.Base);
                canvas.Set(x, top + 2, iron.Shadow);
            }
            // Rivets sit on the band's middle row, so they must be set after the band itself.
            for (var x = 3; x < size; x += 7)
            {
                canvas.Set(x, top + 1, Color32.Lerp(style.Accent, Color32.White, 0.3f));
                canvas.Set(x + 1, top + 1, style.Accent);
            }
        }
    }

    static void Vines(PixelCanvas canvas, StylePalette style, ArtRandom random)
    {
        var size = canvas.Width;
        var leaf = Ramp.From(style.Accent);
        for (var v = 0; v < 4; v++)
        {
            var x = random.Range(2, size - 2);
            // At size 32 a vine hangs from the top for roughly 10 to 28 rows.
            var length = random.Range(size / 3, size - 4);
            for (var y = 0; y < length; y++)
            {
                canvas.Set(x, y, Scale(style.Accent, 0.65f));
                // A leaf every fourth row, on alternating sides: left at row 2, right at row 6,
                // left at row 10. Its three pixels step outwards and down, from light to shadow.
                if (y % 4 == 2)
                {
                    var side = (y / 4) % 2 == 0 ? -1 : 1;
                    canvas.Set(x + side, y, leaf.Light);
                    canvas.Set(x + side, y + 1, leaf.Base);
                    canvas.Set(x + side * 2, y + 1, leaf.Shadow);
                }
                // The stem wanders by at most one column per row, and a draw of 1 leaves it in
                // place. The clamp keeps it out of the outermost columns.
                if (random.Chance(0.15f)) x = Math.Clamp(x + random.Next(3) - 1, 1, size - 2);
            }
        }
        // a mossy cushion along the top, where water collects
        for (var x = 0; x < size; x++)
        {
            // Noise of 0.5 gives depth 4: light on row 1, base on row 2, shadow on row 3. The
            // noise seed is fixed, so the cushion has the same outline on each mossy wall of a
            // given size.
            var depth = 2 + (int)(Noise.Value(x / 3f, 0, 11, 5) * 4);
            for (var y = 1; y < depth; y++) canvas.Set(x, y, y == 1 ? leaf.Light : y == depth - 1 ? leaf.Shadow : leaf.Base);
        }
    }

    // an inset panel: shadow on the inner top and left edges, light on the inner bottom and right, glyph inside
    static void CarvedPanel(PixelCanvas canvas, StylePalette style, string[] glyph, bool glowing)
    {
        var size = canvas.Width;
        // Six extra pixels leave a one-pixel edge and two pixels of recess on each side, hence the
        // offset of 3 below. A 7 by 8 glyph makes a 13 by 14 panel, placed at (9, 10) on a
        // 32-pixel canvas.
        var w = glyph[0].Length + 6;
        var h = glyph.Length + 6;
        var x0 = (size - w) / 2;
        var y0 = (size - h) / 2 + 1;
        var recess = Scale(style.Stone, 0.8f);
        for (var y = y0; y < y0 + h; y++)
            for (var x = x0; x < x0 + w; x++)
            {
                var c = recess;
                // Shadow is tested first, so it wins the two corners where a dark edge meets a
                // light one.
                if (y == y0 || x == x0) c = Scale(style.Mortar, 0.9f);
                else if (y == y0 + h - 1 || x == x0 + w - 1) c = style.Cap;
                canvas.Set(x, y, c);
            }
        // Row by row from the top matters for the unlit glyph: each mark drops its shadow one
        // pixel right and down, and a mark in that cell is drawn later and covers it.
        for (var gy = 0; gy < glyph.Length; gy++)
            for (var gx = 0; gx < glyph[gy].Length; gx++)
            {
                if (glyph[gy][gx] != '#') continue;
                var x = x0 + 3 + gx;
                var y = y0 + 3 + gy;
                canvas.Set(x, y, glowing ? style.Glow : style.Accent);
                if (glowing)
                {
                    // Only cells without a mark are tinted, which keeps the strokes at full glow.
                    // Beyond the glyph's edge the lookup yields no '#', so the halo spills into
                    // the recess there too.
                    foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
                        if (glyph.ElementAtOrDefault(gy + dy)?.ElementAtOrDefault(gx + dx) != '#')
                            canvas.Blend(x + dx, y + dy, style.Accent.WithAlpha(140));
                }
                else canvas.Set(x + 1, y + 1, Scale(style.Accent, 0.55f));
            }
    }

    static void Crystals(PixelCanvas canvas, StylePalette style, ArtRandom random)
    {
        var size = canvas.Width;
        var ice = Ramp.From(Color32.Lerp(style.Stone, style.Accent, 0.5f));
        for (var i = 0; i < 3; i++)
        {
            // At size 32 the shards stand around x 9.6, 16 and 22.4, each shifted by up to 2.
            // Later shards paint over earlier ones where they overlap.
            var baseX = size * (0.3f + 0.2f * i) + random.Range(-2f, 2f);
            var baseY = size - 3f;
            var height = size * random.Range(0.35f, 0.6f);
            var lean = random.Range(-3f, 3f);
            var half = random.Range(2.5f, 4f);
            // Shoulders at 80% of the height and 60% of the half-width give a cut tip instead of a
            // plain triangle. The lean moves the top and leaves the base in place.
            var shard = new Mask(size, size).Polygon([
                baseX - half, baseY, baseX + lean - half * 0.6f, baseY - height * 0.8f, baseX + lean, baseY - height,
                baseX + lean + half * 0.6f, baseY - height * 0.8f, baseX + half, baseY]);
            canvas.Paint(shard, ice);
            // the facet line down the middle catches the light
            var split = new Mask(size, size).Line(baseX + lean, baseY - height + 1, baseX, baseY - 1, 1);
            canvas.Fill(split.Intersect(shard), Color32.White.WithAlpha(200));
        }
    }

    static void LavaVeins(PixelCanvas canvas, StylePalette style, ArtRandom random)
    {
        var size = canvas.Width;
        for (var v = 0; v < 2; v++)
        {
            float x = random.Range(4, size - 4), y = 2;
            var drift = random.Range(-0.6f, 0.6f);
            // Each pass moves down exactly one row, so the vein is unbroken vertically and the
            // loop ends. Keeping x as a float lets drifts of under a pixel add up.
            while (y < size - 2)
            {
                var px = (int)x;
                var py = (int)y;
                canvas.Set(px, py, style.Glow);
                canvas.Blend(px - 1, py, style.Accent.WithAlpha(200));
                canvas.Blend(px + 1, py, style.Accent.WithAlpha(160));
                y += 1;
                x += drift + random.Range(-0.8f, 0.8f);
                if (random.Chance(0.12f)) drift = -drift;
            }
        }
    }
}
