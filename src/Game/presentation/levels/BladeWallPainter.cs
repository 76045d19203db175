using DungeonDrift.Presentation.Drawing;
using Engine;
using static DungeonDrift.Presentation.Drawing.ColorMath;

namespace DungeonDrift.Presentation.Levels;

/// <summary>
/// The wall that houses blades: the style's masonry around a riveted iron plate with hazard stripes and the dark
/// slot the blades come out of, so it reads as a trap from any side.
/// </summary>
internal static class BladeWallPainter
{
    static readonly Color32 Iron = Hex("#5d6472");
    static readonly Color32 Warning = Hex("#f2b51e");
    static readonly Color32 Steel = Hex("#dfe6f0");

    public static PixelCanvas Paint(StylePalette style, ArtRandom random, int size)
    {
        var canvas = WallPainter.Paint(style, 0, random, size);
        var x0 = size / 8;
        var y0 = size / 8 + 1;
        var x1 = size - x0;
        var y1 = size - size / 8;
        var plate = Ramp.From(Color32.Lerp(Iron, style.Stone, 0.15f));
        var seed = random.Next(1 << 20);
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var c = Scale(plate.Base, 0.92f + 0.16f * Noise.Fractal(x / 3f, y / 3f, 11, seed));
                if (y == y0 || x == x0) c = plate.Light;
                else if (y == y1 - 1 || x == x1 - 1) c = plate.Shadow;
                canvas.Set(x, y, c);
            }
        var mid = size / 2;
        foreach (var band in new[] { y0 + 3, y1 - 6 })
            for (var y = band; y < band + 3; y++)
                for (var x = x0 + 2; x < x1 - 2; x++)
                    canvas.Set(x, y, (x + y) / 3 % 2 == 0 ? Warning : Hex("#2a2422"));
        for (var x = x0 + 2; x < x1 - 2; x++)
        {
            canvas.Set(x, mid - 2, plate.Shadow);
            canvas.Set(x, mid - 1, Hex("#0c0a10"));
            canvas.Set(x, mid, Hex("#0c0a10"));
            canvas.Set(x, mid + 1, plate.Highlight);
        }
        // a blade edge glinting in the slot
        for (var x = mid - 5; x <= mid + 5; x++) canvas.Set(x, mid, x == mid - 5 || x == mid + 5 ? Scale(Steel, 0.7f) : Steel);
        foreach (var (x, y) in new[] { (x0 + 2, y0 + 1), (x1 - 3, y0 + 1), (x0 + 2, y1 - 2), (x1 - 3, y1 - 2) })
        {
            canvas.Set(x, y, plate.Highlight);
            canvas.Set(x + 1, y, plate.Shadow);
        }
        return canvas;
    }
}
