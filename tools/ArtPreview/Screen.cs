/*
 * Paints a mock interface screen into a pixel array and writes it as a PNG. Callers give positions
 * and sizes in reference-canvas units, which Scale turns into screen pixels, with y growing
 * downwards. Image cuts a sprite into nine parts, Part maps each screen pixel back to a texel
 * position, and Sample averages the texels there. Everything lands in the shared Pixels array at
 * once, so the order of calls is the stacking order.
 */
using Engine;
using Engine.Rendering;

namespace ArtPreview;

/// <summary>
/// A 540 × 960 window with the interface drawn at the reference canvas scale (1080 wide → 0.5), sprites smoothly
/// resampled and nine-sliced as the interface will draw them.
/// </summary>
sealed class Screen
{
    public const int Width = MockScene.ScreenWidth;
    public const int Height = MockScene.ScreenHeight;
    const float Scale = Width / 1080f;
    public readonly Color32[] Pixels = new Color32[Width * Height];

    /// <summary>
    /// Blends over what is already drawn, so a translucent colour dims the picture and only an
    /// opaque one replaces it.
    /// </summary>
    public void Fill(Color32 c)
    {
        for (var i = 0; i < Pixels.Length; i++) Pixels[i] = ContactSheet.Over(Pixels[i], c);
    }

    /// <summary>Draws a sprite into a rectangle given in reference-canvas pixels, nine-sliced if it has a border.</summary>
    public void Image(Sprite sprite, float x, float y, float w, float h, Color32? tint = null)
    {
        // The border runs left, bottom, right, top, while the rows below run from the top down, so
        // bt comes first in srcY and dstY.
        var (bl, bb, br, bt) = (sprite.Border.X, sprite.Border.Y, sprite.Border.Z, sprite.Border.W);
        float[] srcX = [0, bl, sprite.Width - br, sprite.Width];
        float[] srcY = [0, bt, sprite.Height - bb, sprite.Height];
        // Borders keep their size and only the middle stretches: a 48-wide sprite with 12-wide
        // borders, drawn 200 wide at x 100, is cut at 0, 12, 36, 48 and lands on 100, 112, 288,
        // 300. Without a border the outer parts are empty and the middle covers it all.
        float[] dstX = [x, x + bl, x + w - br, x + w];
        float[] dstY = [y, y + bt, y + h - bb, y + h];
        for (var j = 0; j < 3; j++)
            for (var i = 0; i < 3; i++)
                Part(sprite, srcX[i], srcY[j], srcX[i + 1], srcY[j + 1], dstX[i], dstY[j], dstX[i + 1], dstY[j + 1], tint ?? Color32.White);
    }

    public void Text(string text, float x, float y, float size, Color32 color)
    {
        // Whole-number glyph scale, at least 1: size 36 gives 36 * 0.5 / 6 = 3.
        var scale = Math.Max(1, (int)(size * Scale / 6));
        TinyFont.Draw(Pixels, Width, (int)(x * Scale), (int)(y * Scale), text, scale, color);
    }

    public void TextCentered(string text, float cx, float y, float size, Color32 color)
    {
        // Must stay the same formula as in Text, or the measured width won't match the drawn one.
        // Measure answers in screen pixels, hence the division by Scale.
        var scale = Math.Max(1, (int)(size * Scale / 6));
        Text(text, cx - TinyFont.Measure(text, scale) / 2f / Scale, y, size, color);
    }

    public void Save(string path)
    {
        using var file = File.Create(path);
        PngWriter.Write(file, Width, Height, Pixels);
    }

    void Part(Sprite s, float sx0, float sy0, float sx1, float sy1, float dx0, float dy0, float dx1, float dy1, Color32 tint)
    {
        // Drops empty or inverted parts, which also avoids dividing by zero below.
        if (sx1 <= sx0 || sy1 <= sy0 || dx1 <= dx0 || dy1 <= dy0) return;
        // Neighbouring parts truncate their shared edge alike and leave out the end pixel, so no
        // pixel is blended twice or missed between them.
        for (var py = (int)(dy0 * Scale); py < (int)(dy1 * Scale); py++)
            for (var px = (int)(dx0 * Scale); px < (int)(dx1 * Scale); px++)
            {
                if (px < 0 || py < 0 || px >= Width || py >= Height) continue;
                // Samples at the pixel's centre: with dx0 at 100, pixel 50 lies (50.5 / 0.5) - 100
                // = 1 unit into the part.
                var u = sx0 + ((px + 0.5f) / Scale - dx0) / (dx1 - dx0) * (sx1 - sx0);
                var v = sy0 + ((py + 0.5f) / Scale - dy0) / (dy1 - dy0) * (sy1 - sy0);
                var c = Sample(s, u, v) * tint;
                Pixels[py * Width + px] = ContactSheet.Over(Pixels[py * Width + px], c);
            }
    }

    // a box filter over the texels the screen pixel covers, as a smoothed downscale looks
    static Color32 Sample(Sprite s, float u, float v)
    {
        int r = 0, g = 0, b = 0, a = 0, n = 0;
        var reach = s.Texture.PointFilter ? 0 : 1;
        for (var dy = -reach; dy <= reach; dy++)
            for (var dx = -reach; dx <= reach; dx++)
            {
                // Clamped to the sprite's own rectangle, so that neighbours in a shared texture
                // don't bleed in.
                var tx = Math.Clamp((int)u + dx, 0, s.Width - 1);
                var ty = Math.Clamp((int)v + dy, 0, s.Height - 1);
                var c = s.Texture[s.X + tx, s.Y + ty];
                // Colours are weighted by alpha so that clear texels don't darken edges: one
                // opaque red texel among eight clear ones stays full red, with alpha 255 / 9 = 28.
                r += c.R * c.A;
                g += c.G * c.A;
                b += c.B * c.A;
                a += c.A;
                n++;
            }
        return a == 0 ? Color32.Clear : new Color32((byte)(r / a), (byte)(g / a), (byte)(b / a), (byte)(a / n));
    }
}
