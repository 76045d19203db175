using DungeonDrift.Presentation.Drawing;
using Engine;
using static DungeonDrift.Presentation.Drawing.ColorMath;
using static DungeonDrift.Presentation.Ui.UiKit;

namespace DungeonDrift.Presentation.Ui;

/// <summary>The pieces of the daily rewards: coin heaps, the claimed tick, today's card frame and the button glow.</summary>
internal static class RewardPainter
{
    const int Coin = CurrencyIcons.Size;

    // where the coins of each heap lie, bottom row first so the upper ones rest on them
    static readonly (int x, int y)[][] Heaps =
    [
        [(80, 34)],
        [(40, 34), (120, 34)],
        [(40, 68), (120, 68), (80, 34)],
        [(0, 68), (80, 68), (160, 68), (80, 34)],
        [(0, 68), (80, 68), (160, 68), (40, 34), (120, 34)],
        [(0, 68), (80, 68), (160, 68), (40, 34), (120, 34), (80, 0)],
    ];

    /// <summary>Heaps of 1 to 6 gold coins, each in the middle of a square of 256; the smallest first.</summary>
    public static PixelCanvas[] CoinHeaps()
    {
        var coin = CurrencyIcons.Coin(true);
        return Enumerable.Range(1, Heaps.Length).Select(coins => CoinHeap(coin, coins)).ToArray();
    }

    static PixelCanvas CoinHeap(PixelCanvas coin, int coins)
    {
        const int size = 256, middle = (size - 164) / 2;
        var heap = new PixelCanvas(size, size);
        foreach (var (x, y) in Heaps[coins - 1]) heap.Draw(coin, x, y + middle);
        return heap;
    }

    /// <summary>A white tick on a round green badge, for a day already claimed.</summary>
    public static PixelCanvas Tick()
    {
        var c = new PixelCanvas(Coin, Coin);
        Func<float, float, float> badge = (x, y) => Sdf.Circle(x, y, 48, 46, 40);
        Solid(c, badge, Hex("#7df09a"), Hex("#2a9a4a"), 4, 4);
        Func<float, float, float> tick = Union((x, y) => Sdf.Segment(x, y, 28, 48, 42, 62) - 7, (x, y) => Sdf.Segment(x, y, 42, 62, 68, 32) - 7);
        c.FillSdf(tick, Color32.White);
        Gloss(c, badge, 8, 40, 70);
        return c;
    }

    /// <summary>
    /// A gold rounded frame with a soft light inside its edge and nothing in the middle (nine-slice, border 40),
    /// laid over the card that can be claimed today.
    /// </summary>
    public static PixelCanvas TodayFrame()
    {
        const int size = 120;
        var c = new PixelCanvas(size, size);
        Func<float, float, float> edge = (x, y) => MathF.Abs(Sdf.RoundBox(x, y, size / 2f, size / 2f, size / 2f - 4, size / 2f - 4, 30)) - 4;
        c.FillSdf((x, y) => Sdf.RoundBox(x, y, size / 2f, size / 2f, size / 2f - 4, size / 2f - 4, 30), (x, y) =>
        {
            var inside = -Sdf.RoundBox(x, y, size / 2f, size / 2f, size / 2f - 4, size / 2f - 4, 30);
            return UiColors.TextGold.Faded(Math.Clamp(1 - inside / 26, 0, 1) * 0.45f);
        });
        c.FillSdf(edge, Vertical(Hex("#fff2b0"), Hex("#e0a030"), 0, size));
        return c;
    }
}
