/*
 * Checks where vertical and grid layouts put their children and which sizes they set. Each test
 * builds a parent at the window's top left, so the expected corners are simply offsets inside that
 * parent, and Corners turns the children's screen rectangles back into reference pixels.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests;

public class LayoutGroupTests
{
    static readonly Vector2[] Sizes = [new(200, 100), new(300, 50), new(100, 100)];

    // top-left corners of the children in reference pixels from the window's top left (the window is at half scale)
    static string Corners(UiFixture ui, string parent)
    {
        // The parent's own rectangle comes first in the result and is skipped; the hidden child
        // does not appear in it.
        var children = ui.Scene.Find(parent)!.GetComponentsInChildren<RectTransform>().Skip(1);
        return string.Join(" ", children.Select(c => $"{c.ScreenRect.X * 2},{c.ScreenRect.Y * 2}"));
    }

    [Theory]
    [InlineData(Alignment.UpperLeft, false, "10,30 10,140 10,200")]
    [InlineData(Alignment.MiddleCenter, false, "195,360 145,470 245,530")]
    [InlineData(Alignment.LowerRight, false, "380,690 280,800 480,860")]
    [InlineData(Alignment.UpperLeft, true, "10,30 10,140 10,200")]
    public void AVerticalLayoutStacksTheVisibleChildren(Alignment alignment, bool fitHeight, string corners)
    {
        var ui = new UiFixture(canvas =>
        {
            var list = Ui.Panel(canvas, "List").Anchor(0, 1).Size(600, 1000)
                .VerticalLayout(10, new Padding(10, 20, 30, 40), alignment, fitHeight);
            for (var i = 0; i < Sizes.Length; i++)
            {
                list.Child("Item " + i, c => c.Size(Sizes[i].X, Sizes[i].Y));
                // Placed between the first two items, where it would show up as extra height or a
                // second gap if it were counted.
                if (i == 0) list.Child("Hidden", h => h.Size(500, 500).Active(false));
            }
        });

        Assert.Equal(corners, Corners(ui, "List"));
        // Fitted, the list shrinks to its content plus padding: 270 + 30 + 40 = 340.
        Assert.Equal(fitHeight ? 340 : 1000, ui.Find<RectTransform>("List").Size.Y);
    }

    [Fact]
    public void AVerticalLayoutCanSetTheChildrensWidth()
    {
        var ui = new UiFixture(canvas => Ui.Panel(canvas, "List").Anchor(0, 1).Size(600, 1000)
            .VerticalLayout(padding: new Padding(10, 20, 30, 40), controlChildWidth: true)
            .Child("Item", c => c.Size(200, 100)));

        // The width is what the padding leaves, 600 - 10 - 20 = 570; the height stays the child's
        // own.
        Assert.Equal(new Vector2(570, 100), ui.Find<RectTransform>("Item").Size);
    }

    [Theory]
    [InlineData(0, Alignment.UpperLeft, "5,5 215,5 425,5 5,125 215,125")]
    [InlineData(0, Alignment.MiddleCenter, "40,390 250,390 460,390 40,510 250,510")]
    [InlineData(2, Alignment.UpperLeft, "5,5 215,5 5,125 215,125 5,245")]
    public void AGridFillsRowsOfCells(int columns, Alignment alignment, string corners)
    {
        var ui = new UiFixture(canvas =>
        {
            // With 0 columns as many fit as the width allows: three cells and two gaps take 620 of
            // the 690 inside. Centring shifts the block by 35 to x = 40, and the short second row
            // starts at that same x instead of being centred by itself.
            var grid = Ui.Panel(canvas, "Grid").Anchor(0, 1).Size(700, 1000)
                .Grid(new Vector2(200, 100), new Vector2(10, 20), columns, Padding.All(5), alignment);
            for (var i = 0; i < 5; i++) grid.Child("Cell " + i, c => c.Size(50, 50));
        });

        Assert.Equal(corners, Corners(ui, "Grid"));
        // The cell size replaces the 50 × 50 the child asked for.
        Assert.Equal(new Vector2(200, 100), ui.Find<RectTransform>("Cell 4").Size);
    }
}
