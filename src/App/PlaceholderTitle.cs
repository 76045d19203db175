/*
 * Adds a dark band and then the centred title to the command list, working both out from the
 * current screen size on every call.
 */
using Engine;
using Engine.RaylibBackend;
using Engine.UI;

namespace DungeonDrift.App;

/// <summary>The placeholder scene's interface: the game's name over a dark band, sized from a 1080 x 1920 layout.</summary>
sealed class PlaceholderTitle : IUiCommandSource
{
    const string Title = "Dungeon Drift";

    public void Collect(Scene scene, List<UiDrawCommand> commands)
    {
        var screen = scene.Engine.ScreenSize;
        // The smaller ratio keeps the layout inside both sides: 1920 x 1080 gives min(1.78,
        // 0.5625), so the font size is about 62.
        var scale = Math.Min(screen.X / 1080f, screen.Y / 1920f);
        var fontSize = 110 * scale;
        var size = scene.Engine.TextMeasurer.Measure(Title, fontSize);
        var band = new RectangleF(0, 120 * scale, screen.X, fontSize + 60 * scale);
        commands.Add(new UiDrawCommand(UiDrawKind.Image, band, new Color32(0, 0, 0, 150)));
        // The 30 is half of what the band adds to the font size.
        var text = new RectangleF((screen.X - size.X) / 2, band.Y + 30 * scale, size.X, size.Y);
        commands.Add(new UiDrawCommand(UiDrawKind.Text, text, new Color32(240, 214, 140), Text: Title, FontSize: fontSize));
    }
}
