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

    public void Clear(Color32 c) => Array.Fill(Pixels, c);

    public void FillRect(int x, int y, int w, int h, Color32 c)
    {
        for (var py = y; py < y + h; py++)
        for (var px = x; px < x + w; px++)
            Blend(px, py, c);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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
        var source = (Color32[])Pixels.Clone();
        var r = (int)MathF.Ceiling(radius);
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            if (source[y * Width + x].A >= 250) continue;
            var best = float.MaxValue;
            for (var dy = -r; dy <= r; dy++)
            for (var dx = -r; dx <= r; dx++)
            {
                var sx = x + dx;
                var sy = y + dy;
                if (!Contains(sx, sy) || source[sy * Width + sx].A < 128) continue;
                best = MathF.Min(best, dx * dx + dy * dy);
            }
            if (best == float.MaxValue) continue;
            var t = 1 - MathF.Sqrt(best) / (radius + 1);
            if (t <= 0) continue;
            var halo = c.Faded(t * t);
            Pixels[y * Width + x] = ColorMath.Over(halo, source[y * Width + x]);
        }
    }

    /// <summary>Paints a smooth shape given by its signed distance, within a bounding box.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FillSdf(int x0, int y0, int x1, int y1, Func<float, float, float> distance, Func<float, float, Color32> color)
    {
        for (var y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
        for (var x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
        {
            var px = x + 0.5f;
            var py = y + 0.5f;
            var cover = Sdf.Coverage(distance(px, py));
            if (cover <= 0) continue;
            var c = color(px, py);
            Blend(x, y, c.Faded(cover));
        }
    }

    /// <summary>Whole-canvas form of <see cref="FillSdf(int,int,int,int,Func{float,float,float},Func{float,float,Color32})"/>.</summary>
    public void FillSdf(Func<float, float, float> distance, Func<float, float, Color32> color) =>
        FillSdf(0, 0, Width, Height, distance, color);

    public void FillSdf(Func<float, float, float> distance, Color32 color) =>
        FillSdf(0, 0, Width, Height, distance, (_, _) => color);

    /// <summary>Draws another canvas onto this one with alpha, optionally mirrored left to right.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Draw(PixelCanvas source, int dx, int dy, bool mirror = false)
    {
        for (var y = 0; y < source.Height; y++)
        for (var x = 0; x < source.Width; x++)
        {
            var c = source.Pixels[y * source.Width + (mirror ? source.Width - 1 - x : x)];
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
