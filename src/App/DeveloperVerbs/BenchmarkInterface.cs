/*
 * Builds the benchmark's interface once as a tree of widgets under one canvas: top bar, side
 * buttons, a card with a scrolling list, and a caption. Build nests the parts through Child
 * callbacks that place and fill each widget, and the panels share one sprite painted by
 * PanelTexture. The callbacks read the loop variable i, which the passes of a for loop share, so
 * they rely on Child running them at once; run later, each side button would read P6.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace DungeonDrift.App;

/// <summary>A busy interface for the render benchmark, built from real widgets: nine-sliced panels, icons and text.</summary>
static class BenchmarkInterface
{
    public static void Build(Scene scene)
    {
        var panel = new Sprite(PanelTexture()) { Border = new Vector4(6, 6, 6, 6) };
        var canvas = Ui.Canvas(scene, "Benchmark Canvas");

        // top bar with counters
        canvas.Child("Top Bar", bar =>
        {
            bar.Anchor(new Vector2(0, 1), new Vector2(1, 1)).Pivot(0.5f, 1).Size(0, 130).At(0, -16).Image(panel);
            for (var i = 0; i < 4; i++)
            {
                // Spreads four columns evenly about the bar's centre: -405, -135, 135 and 405.
                var x = -405 + i * 270;
                bar.Child($"Icon {i}", icon => icon.Size(72, 72).At(x - 60, 0).Image(panel, new Color32(240, 200, 80)));
                bar.Child($"Count {i}", text => text.Size(140, 60).At(x + 40, 0).Text($"{1234 * (i + 1)}", 48));
            }
        });

        // a column of buttons down the right edge
        for (var i = 0; i < 5; i++)
        {
            // Steps down from 600 to -80 around the middle of the right edge; 170 per step leaves
            // 20 between buttons 150 high.
            var y = 600 - i * 170;
            canvas.Child($"Side Button {i}", button => button.Anchor(1, 0.5f).Size(150, 150).At(-95, y)
                .Image(panel, new Color32(200, 220, 255)).Button()
                .Child("Label", label => label.Stretch().Text($"P{i + 1}", 40)));
        }

        // a card with a clipped, scrolled list
        canvas.Child("Card", card =>
        {
            card.Anchor(new Vector2(0, 0), new Vector2(1, 0)).Pivot(0.5f, 0).Size(-64, 570).At(0, 32)
                .Image(panel, new Color32(255, 255, 255, 230));
            card.Child("Title", title => title.Anchor(new Vector2(0, 1), new Vector2(1, 1)).Pivot(0.5f, 1).Size(-48, 80).At(0, -16)
                .Text("Quests — Задания — Ärger ★", 56, alignment: Alignment.MiddleLeft));
            card.Child("Viewport", viewport =>
            {
                // The 112 clears the title, 16 down and 80 high, plus a gap of 16. That leaves 570
                // - 16 - 112 = 442 for the list.
                viewport.Stretch(16, 16, 16, 112);
                viewport.Child("Content", content =>
                {
                    // Eight rows of 60 with 8 spacing each make 544, more than the viewport's 442,
                    // so there is something to clip and scroll. A change to row height or spacing
                    // has to change the 68 too.
                    content.Anchor(new Vector2(0, 1), new Vector2(1, 1)).Pivot(0.5f, 1).Size(0, 8 * 68)
                        .VerticalLayout(spacing: 8, controlChildWidth: true);
                    for (var i = 0; i < 8; i++)
                        content.Child($"Row {i}", row => row.Size(0, 60).Image(null, new Color32(40, 44, 60, 200))
                            .Child("Text", text => text.Stretch(16).Text($"Collect {i * 5 + 5} gold coins on level {i + 3} ← → ↑ ↓", 36,
                                alignment: Alignment.MiddleLeft)));
                });
                // Names the child built just above, so it comes after it.
                viewport.ScrollRect("Content");
            });
        });

        // The card ends at 32 + 570 = 602, so 620 puts the caption just above it.
        canvas.Child("Caption", caption => caption.Anchor(0, 0).Pivot(0, 0).Size(900, 70).At(40, 620)
            .Text("Level 42 · Hard · 3/3 ♥", 60, alignment: Alignment.MiddleLeft));
    }

    static Texture2D PanelTexture()
    {
        var texture = new Texture2D("Panel", 24, 24);
        for (var y = 0; y < 24; y++)
            for (var x = 0; x < 24; x++)
            {
                // Counts pixels to the nearest side: (5, 2) gives 2 and belongs to the frame, (5,
                // 3) gives 3 and is fill.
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
