using DungeonDrift.Presentation.Drawing;
using DungeonDrift.Presentation.Ui;
using Engine.Rendering;
using static DungeonDrift.Presentation.Drawing.ColorMath;
using static DungeonDrift.Presentation.Ui.UiKit;

namespace DungeonDrift.Presentation;

/// <summary>The game's icon for the window and the desktop: the knight's helm on a night-violet tile with gold trim.</summary>
public static class WindowIcon
{
    public const int Size = 128;

    public static Texture2D Paint()
    {
        var c = new PixelCanvas(Size, Size);
        Func<float, float, float> tile = (x, y) => Sdf.RoundBox(x, y, 64, 64, 60, 60, 24);
        c.FillSdf((x, y) => tile(x, y) - 1, Ink);
        c.FillSdf(tile, Vertical(Hex("#fff0b0"), UiColors.Trim, 0, Size));
        c.FillSdf((x, y) => tile(x, y) + 6, Vertical(Hex("#3d3266"), Hex("#1c1630"), 0, Size));
        c.Draw(MenuIcons.Armory(), 16, 14);
        return c.ToTexture("Window Icon", false);
    }
}
