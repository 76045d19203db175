using DungeonDrift.Presentation.Drawing;
using Engine;

namespace DungeonDrift.Presentation.Levels;

/// <summary>Ether: the void beyond the maze, near-black with a faint violet stir and rare specks.</summary>
internal static class EtherPainter
{
    public static PixelCanvas Paint(ArtRandom random, int size)
    {
        var canvas = new PixelCanvas(size, size);
        var seed = random.Next(1 << 20);
        canvas.Map((x, y, _) =>
        {
            var n = Noise.Fractal(x / 6f, y / 6f, 5, seed);
            var c = new Color32((byte)(8 + 10 * n), (byte)(6 + 5 * n), (byte)(14 + 16 * n));
            return Noise.Hash(x, y, seed) > 0.992f ? new Color32(60, 48, 92) : c;
        });
        return canvas;
    }
}
