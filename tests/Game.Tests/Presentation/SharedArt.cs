using DungeonDrift.Presentation;
using Engine;
using Engine.Rendering;

namespace DungeonDrift.Tests;

/// <summary>One catalogue painted once for all the tests that only read it, and pixel helpers.</summary>
static class SharedArt
{
    static readonly Lazy<GameArt> Art = new(() => GameArt.Create());

    public static GameArt Default => Art.Value;

    public static Color32[] PixelsOf(Sprite sprite)
    {
        var pixels = new Color32[sprite.Width * sprite.Height];
        for (var y = 0; y < sprite.Height; y++)
            for (var x = 0; x < sprite.Width; x++)
                pixels[y * sprite.Width + x] = sprite.Texture[sprite.X + x, sprite.Y + y];
        return pixels;
    }

    /// <summary>The share of pixels whose colour or opacity differ noticeably between two equal-sized pictures.</summary>
    public static double Difference(Sprite a, Sprite b)
    {
        var pa = PixelsOf(a);
        var pb = PixelsOf(b);
        Assert.Equal(pa.Length, pb.Length);
        var differ = pa.Zip(pb).Count(p => Math.Abs(p.First.R - p.Second.R) + Math.Abs(p.First.G - p.Second.G)
            + Math.Abs(p.First.B - p.Second.B) + Math.Abs(p.First.A - p.Second.A) > 48);
        return (double)differ / pa.Length;
    }

    public static double MeanAlpha(Texture2D texture) => texture.Pixels.Average(p => p.A);

    public static double Luma(Color32 c) => 0.3 * c.R + 0.59 * c.G + 0.11 * c.B;
}
