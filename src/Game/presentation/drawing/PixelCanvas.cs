using System.Runtime.CompilerServices;
using Engine;
using Engine.Rendering;

namespace DungeonDrift.Presentation.Drawing;

/// <summary>A picture being painted: RGBA pixels, row 0 at the top, writes outside the edges ignored.</summary>
internal sealed class PixelCanvas
{
    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new Color32[width * height];
    }

    public int Width { get; }
    public int Height { get; }
    public Color32[] Pixels { get; }

    public bool Contains(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    public Color32 Get(int x, int y) => Contains(x, y) ? Pixels[y * Width + x] : Color32.Clear;

    public void Set(int x, int y, Color32 c)
    {
        if (Contains(x, y)) Pixels[y * Width + x] = c;
    }

    /// <summary>Paints over what is there with the colour's alpha.</summary>
    public void Blend(int x, int y, Color32 c)
    {
        if (Contains(x, y)) Pixels[y * Width + x] = ColorMath.Over(Pixels[y * Width + x], c);
    }

    public void Fill(Mask mask, Color32 c)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                if (mask[x, y]) Blend(x, y, c);
    }

    /// <summary>
    /// Fills a mask with a ramp lit from the top left: the upper-left rim catches light, the lower-right rim
    /// falls into shadow, and the body shades by where it lies in the part's bounds.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Paint(Mask mask, Ramp ramp)
    {
        var (bx, by, bw, bh) = mask.Bounds();
        if (bw == 0) return;
        var cx = bx + bw / 2f;
        var cy = by + bh / 2f;
        for (var y = by; y < by + bh; y++)
            for (var x = bx; x < bx + bw; x++)
            {
                if (!mask[x, y]) continue;
                Color32 c;
                if (!mask[x, y + 1] || (!mask[x + 1, y] && bw > 2)) c = ramp.Shadow;
                else if (!mask[x, y - 1] || !mask[x - 1, y]) c = ramp.Light;
                else
                {
                    var nx = (x + 0.5f - cx) / Math.Max(1, bw / 2f);
                    var ny = (y + 0.5f - cy) / Math.Max(1, bh / 2f);
                    var light = -(0.55f * nx + 0.8f * ny);
                    c = light > 0.45f ? ramp.Light : light < -0.5f ? ramp.Shadow : ramp.Base;
                }
                Blend(x, y, c);
            }
    }

    /// <summary>A ring of the colour around every opaque pixel, on the transparent side.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Outline(Color32 c, bool diagonals = false)
    {
        var source = (Color32[])Pixels.Clone();
        bool Solid(int x, int y) => Contains(x, y) && source[y * Width + x].A >= 128;
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                if (Solid(x, y) || source[y * Width + x].A >= 128) continue;
                var near = Solid(x - 1, y) || Solid(x + 1, y) || Solid(x, y - 1) || Solid(x, y + 1) ||
                           (diagonals && (Solid(x - 1, y - 1) || Solid(x + 1, y - 1) || Solid(x - 1, y + 1) || Solid(x + 1, y + 1)));
                if (near) Pixels[y * Width + x] = ColorMath.Over(c, source[y * Width + x]);
            }
    }

    /// <summary>A soft halo of the colour behind the picture, fading over <paramref name="radius"/> pixels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void GlowBehind(Color32 c, float radius)
    {
        // chamfer distance (3 along an axis, 4 along a diagonal) to the nearest opaque pixel, in two sweeps
        var far = int.MaxValue / 2;
        var d = new int[Pixels.Length];
        for (var i = 0; i < d.Length; i++) d[i] = Pixels[i].A >= 128 ? 0 : far;
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var i = y * Width + x;
                if (x > 0) d[i] = Math.Min(d[i], d[i - 1] + 3);
                if (y > 0)
                {
                    d[i] = Math.Min(d[i], d[i - Width] + 3);
                    if (x > 0) d[i] = Math.Min(d[i], d[i - Width - 1] + 4);
                    if (x < Width - 1) d[i] = Math.Min(d[i], d[i - Width + 1] + 4);
                }
            }
        for (var y = Height - 1; y >= 0; y--)
            for (var x = Width - 1; x >= 0; x--)
            {
                var i = y * Width + x;
                if (x < Width - 1) d[i] = Math.Min(d[i], d[i + 1] + 3);
                if (y < Height - 1)
                {
                    d[i] = Math.Min(d[i], d[i + Width] + 3);
                    if (x < Width - 1) d[i] = Math.Min(d[i], d[i + Width + 1] + 4);
                    if (x > 0) d[i] = Math.Min(d[i], d[i + Width - 1] + 4);
                }
            }
        for (var i = 0; i < d.Length; i++)
        {
            if (d[i] == 0 || Pixels[i].A >= 250) continue;
            var t = 1 - d[i] / 3f / (radius + 1);
            if (t <= 0) continue;
            Pixels[i] = ColorMath.Over(c.Faded(t * t), Pixels[i]);
        }
    }

    /// <summary>
    /// Paints a smooth shape given by its signed distance, within a bounding box. The distance must change by at
    /// most one per pixel (as true distances do, and their unions, cuts and offsets), which lets whole blocks far
    /// from the shape be skipped.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FillSdf(int x0, int y0, int x1, int y1, Func<float, float, float> distance, Func<float, float, Color32> color)
    {
        const int block = 8;
        // a block can be skipped when its centre lies further out than its half diagonal plus the soft edge
        var reach = block * 0.7072f + 0.6f;
        x0 = Math.Max(0, x0);
        y0 = Math.Max(0, y0);
        x1 = Math.Min(Width, x1);
        y1 = Math.Min(Height, y1);
        for (var by = y0; by < y1; by += block)
            for (var bx = x0; bx < x1; bx += block)
            {
                if (distance(bx + block / 2f, by + block / 2f) > reach) continue;
                for (var y = by; y < Math.Min(y1, by + block); y++)
                    for (var x = bx; x < Math.Min(x1, bx + block); x++)
                    {
                        var px = x + 0.5f;
                        var py = y + 0.5f;
                        var cover = Sdf.Coverage(distance(px, py));
                        if (cover <= 0) continue;
                        var c = color(px, py);
                        if (cover >= 1 && c.A == 255) Pixels[y * Width + x] = c;
                        else Blend(x, y, c.Faded(cover));
                    }
            }
    }

    /// <summary>Whole-canvas form of <see cref="FillSdf(int,int,int,int,Func{float,float,float},Func{float,float,Color32})"/>.</summary>
    public void FillSdf(Func<float, float, float> distance, Func<float, float, Color32> color) =>
        FillSdf(0, 0, Width, Height, distance, color);

    public void FillSdf(Func<float, float, float> distance, Color32 color) =>
        FillSdf(0, 0, Width, Height, distance, (_, _) => color);

    /// <summary>Draws another canvas onto this one with alpha.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Draw(PixelCanvas source, int dx, int dy)
    {
        for (var y = 0; y < source.Height; y++)
            for (var x = 0; x < source.Width; x++)
            {
                var c = source.Pixels[y * source.Width + x];
                if (c.A > 0) Blend(dx + x, dy + y, c);
            }
    }

    /// <summary>Applies a change to every pixel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Map(Func<int, int, Color32, Color32> change)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                Pixels[y * Width + x] = change(x, y, Pixels[y * Width + x]);
    }

    public PixelCanvas Clone()
    {
        var copy = new PixelCanvas(Width, Height);
        Pixels.CopyTo(copy.Pixels, 0);
        return copy;
    }

    /// <summary>Copies the pixels into a texture at an offset.</summary>
    public void CopyTo(Texture2D texture, int dx, int dy)
    {
        for (var y = 0; y < Height; y++)
            Array.Copy(Pixels, y * Width, texture.Pixels, (dy + y) * texture.Width + dx, Width);
    }

    public Texture2D ToTexture(string name, bool pixelArt, bool repeat = false)
    {
        var texture = new Texture2D(name, Width, Height) { PointFilter = pixelArt, Repeat = repeat };
        CopyTo(texture, 0, 0);
        return texture;
    }
}
