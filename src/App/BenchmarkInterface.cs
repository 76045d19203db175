/*
 * Feeds the renderer a fixed load of interface commands. Collect appends them to the caller's
 * list, laid out in pixels from the top left and fitted to the current screen size, and then sets
 * Count to the number it added. Panels go in ahead of the icons and text that lie on them. The
 * panels and icons share one sprite, whose texture is painted once per instance.
 */
using System.Numerics;
using Engine;
using Engine.RaylibBackend;
using Engine.Rendering;
using Engine.UI;

namespace DungeonDrift.App;

/// <summary>A busy interface for the render benchmark: nine-sliced panels, icons and lines of text over the level.</summary>
sealed class BenchmarkInterface : IUiCommandSource
{
    readonly Sprite _panel = new(PanelTexture()) { Border = new Vector4(6, 6, 6, 6) };

    public int Count { get; private set; }

    public void Collect(Scene scene, List<UiDrawCommand> commands)
    {
        // The list may already hold commands of others, so Count is taken as a difference; one
        // call adds 40.
        var start = commands.Count;
        var screen = scene.Engine.ScreenSize;
        var white = Color32.White;
        // top bar with counters, a side column of buttons, a bottom card with a scrolled list
        Panel(commands, new RectangleF(8, 8, screen.X - 16, 64), white);
        // Four equal columns: at a width of 540, x is 20, 145, 270 and 395.
        for (var i = 0; i < 4; i++)
        {
            var x = 20 + i * (screen.X - 40) / 4;
            commands.Add(new UiDrawCommand(UiDrawKind.Image, new RectangleF(x, 22, 36, 36), new Color32(240, 200, 80), _panel));
            Text(commands, x + 44, 28, $"{1234 * (i + 1)}", 24);
        }
        for (var i = 0; i < 5; i++)
        {
            Panel(commands, new RectangleF(screen.X - 88, 100 + i * 84, 76, 76), new Color32(200, 220, 255));
            Text(commands, screen.X - 78, 126 + i * 84, $"P{i + 1}", 20);
        }
        var card = new RectangleF(16, screen.Y - 300, screen.X - 32, 284);
        Panel(commands, card, new Color32(255, 255, 255, 230));
        Text(commands, card.X + 16, card.Y + 12, "Quests — Задания — Ärger ★", 30);
        // The clip runs from 56 to 276 below the card's top. Row 6, at 264 to 294, is cut and row
        // 7, at 298, lies outside. PopClip has to follow the rows, or the caption above the card
        // would be clipped away.
        commands.Add(new UiDrawCommand(UiDrawKind.PushClip, new RectangleF(card.X + 8, card.Y + 56, card.Width - 16, card.Height - 64), white));
        for (var i = 0; i < 8; i++)
        {
            var y = card.Y + 60 + i * 34;
            commands.Add(new UiDrawCommand(UiDrawKind.Image, new RectangleF(card.X + 16, y, card.Width - 32, 30), new Color32(40, 44, 60, 200)));
            Text(commands, card.X + 24, y + 5, $"Collect {i * 5 + 5} gold coins on level {i + 3} ← → ↑ ↓", 20);
        }
        commands.Add(new UiDrawCommand(UiDrawKind.PopClip, default, white));
        Text(commands, 20, screen.Y - 340, "Level 42 · Hard · 3/3 ♥", 34);
        Count = commands.Count - start;
    }

    void Panel(List<UiDrawCommand> commands, RectangleF rect, Color32 tint) =>
        commands.Add(new UiDrawCommand(UiDrawKind.Image, rect, tint, _panel));

    static void Text(List<UiDrawCommand> commands, float x, float y, string text, float size) =>
        commands.Add(new UiDrawCommand(UiDrawKind.Text, new RectangleF(x, y, 0, size), Color32.White, Text: text, FontSize: size));

    static Texture2D PanelTexture()
    {
        var texture = new Texture2D("Panel", 24, 24);
        for (var y = 0; y < 24; y++)
            for (var x = 0; x < 24; x++)
            {
                // Distance to the nearest side: 0 is the dark rim, 1 and 2 the frame, 3 and more
                // the fill. The frame stays inside the sprite's 6-pixel border, so stretching the
                // middle does not distort it.
                var edge = Math.Min(Math.Min(x, y), Math.Min(23 - x, 23 - y));
                texture[x, y] = edge switch
                {
                    0 => new Color32(20, 18, 24),
                    < 3 => new Color32(150, 120, 80),
                    _ => new Color32(60, 52, 70, 235),
                };
            }
        texture.Apply();
        return texture;
    }
}
