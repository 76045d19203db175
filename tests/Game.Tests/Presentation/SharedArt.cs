using DungeonDrift.Presentation;
using Engine;
using Engine.Rendering;

namespace DungeonDrift.Tests;

/// <summary>
/// The catalogue the game's scenes paint once per process, for all the tests that only read it, and pixel helpers.
/// </summary>
static class SharedArt
{
    public static GameArt Default => GameArt.Shared;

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
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        var differ = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.Texture[a.X + x, a.Y + y], b.Texture[b.X + x, b.Y + y]);
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) + Math.Abs(p.A - q.A) > 48) differ++;
            }
        return (double)differ / (a.Width * a.Height);
    }

    public static double MeanAlpha(Texture2D texture) => texture.Pixels.Average(p => p.A);

    public static double Luma(Color32 c) => 0.3 * c.R + 0.59 * c.G + 0.11 * c.B;
}
