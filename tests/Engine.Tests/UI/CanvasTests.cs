/*
 * Checks how a canvas fits its reference area into the window, and that a canvas nested in another
 * is not drawn a second time.
 */
using Engine.UI;

namespace Engine.Tests;

public class CanvasTests
{
    [Theory]
    [InlineData(540, 960, 0.5f, 1080, 1920)]
    [InlineData(1080, 1920, 1, 1080, 1920)]
    [InlineData(1920, 1080, 0.5625f, 3413.333f, 1920)]
    [InlineData(540, 1200, 0.5f, 1080, 2400)]
    public void TheCanvasKeepsTheWholeReferenceAreaInTheWindow(float width, float height, float scale, float canvasWidth, float canvasHeight)
    {
        // The scale is the smaller of width / 1080 and height / 1920: for 1920 × 1080 that is
        // 0.5625, and the canvas widens to 1920 / 0.5625 = 3413.333.
        var ui = new UiFixture(_ => { }, width, height);
        var canvas = ui.Find<Canvas>("Canvas");

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(canvasWidth, canvas.RectTransform.Size.X, 2);
        Assert.Equal(canvasHeight, canvas.RectTransform.Size.Y, 2);
        Assert.Equal(new RectangleF(0, 0, width, height), canvas.RectTransform.ScreenRect);
    }

    [Fact]
    public void ACanvasInsideAnotherIsDrawnOnceAsPartOfIt()
    {
        var ui = new UiFixture(canvas => Ui.Panel(canvas, "Inner").Anchor(0, 1).Size(200, 200).With<Canvas>().Image());

        var command = Assert.Single(ui.Draw());
        Assert.Equal(new RectangleF(0, 0, 100, 100), command.Rect);
    }
}
