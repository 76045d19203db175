using System.Numerics;
using DungeonDrift.Presentation.Drawing;
using Engine;
using Engine.Rendering;
using static DungeonDrift.Presentation.Drawing.ColorMath;
using static DungeonDrift.Presentation.Ui.UiKit;

namespace DungeonDrift.Presentation.Ui;

/// <summary>
/// The quest card's progress bar at the quest's own small scale (a fill 12 high in a well 24 high): rounded caps
/// that stretch only between them, so the fill keeps its shape from its narrowest to its widest.
/// </summary>
internal static class QuestBarPainter
{
    static readonly Lazy<Sprite> SharedBack = new(() => Capsule(Back(), 12));
    static readonly Lazy<Sprite> SharedFill = new(() => Capsule(Fill(), 6));

    /// <summary>The well, 24 high; stretches between caps of 12.</summary>
    public static Sprite Well => SharedBack.Value;

    /// <summary>The green fill, 12 high; stretches between caps of 6.</summary>
    public static Sprite Bar => SharedFill.Value;

    static Sprite Capsule(PixelCanvas canvas, float cap) =>
        new(canvas.ToTexture($"UI Quest Bar {canvas.Height}", false)) { Border = new Vector4(cap, 0, cap, 0) };

    static PixelCanvas Back()
    {
        var c = new PixelCanvas(48, 24);
        Func<float, float, float> well = (x, y) => Sdf.RoundBox(x, y, 24, 12, 24, 12, 12);
        // a lit rim around a well darker than the card it sits on
        c.FillSdf(well, UiColors.PanelEdge);
        c.FillSdf((x, y) => well(x, y) + 1.5f, Ink);
        c.FillSdf((x, y) => MathF.Max(well(x, y) + 1.5f, y - 7), Color32.Black.WithAlpha(70));
        return c;
    }

    static PixelCanvas Fill()
    {
        var c = new PixelCanvas(24, 12);
        var green = UiColors.Success;
        Func<float, float, float> bar = (x, y) => Sdf.RoundBox(x, y, 12, 6, 12, 6, 6);
        c.FillSdf(bar, Vertical(Color32.Lerp(green, Color32.White, 0.4f), Scale(green, 0.7f), 1, 11));
        c.FillSdf((x, y) => MathF.Max(bar(x, y) + 1.5f, y - 4), Color32.White.WithAlpha(90));
        return c;
    }
}
