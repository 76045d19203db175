using System.Numerics;
using Engine.UI;

namespace Engine.Tests;

public class ScrollRectTests
{
    // a 600 × 600 view at the window's centre (pixels 120..420 across, 330..630 down) over ten 200-high buttons
    static UiFixture List(List<string> clicks) => new(canvas =>
    {
        var content = Ui.Panel(canvas, "Scroll").Anchor(0.5f, 0.5f).Size(600, 600).Image()
            .Add("Viewport").Stretch()
            .Add("Content").Anchor(new Vector2(0, 1), Vector2.One).Pivot(0.5f, 1).Size(0, 0).VerticalLayout(fitHeight: true);
        for (var i = 0; i < 10; i++)
        {
            var name = "Item " + i;
            content.Child(name, item => item.Size(600, 200).Image().Button(() => clicks.Add(name)));
        }
        Ui.Of(canvas.GameObject.FindChild("Scroll")!).ScrollRect("Viewport/Content");
    });

    static float Offset(UiFixture ui) => ui.Find<RectTransform>("Content").AnchoredPosition.Y;

    [Theory]
    [InlineData(500, 400, 200, "")]    // up 100 pixels: the content follows by 200 reference pixels
    [InlineData(500, 600, 0, "")]      // already at the top
    [InlineData(620, -400, 1400, "")]  // the bottom end stops it
    [InlineData(500, 496, 0, "Item 1")] // within the drag threshold it is a click
    public void DraggingScrollsTheContentWithinItsEnds(float fromY, float toY, float offset, string clicked)
    {
        var clicks = new List<string>();
        var ui = List(clicks);

        ui.Drag(270, fromY, 270, toY);

        Assert.Equal(offset, Offset(ui), 3);
        Assert.Equal(clicked, string.Join(",", clicks));
    }

    [Fact]
    public void WheelAndCodeScrollToo()
    {
        var clicks = new List<string>();
        var ui = List(clicks);
        var scroll = ui.Find<ScrollRect>("Scroll");

        ui.Host.MovePointer(ui.Point(270, 480));
        ui.Host.Scroll(-2);
        ui.Host.Step();
        Assert.Equal(240, Offset(ui), 3);

        scroll.NormalizedPosition = new Vector2(0, 0);
        Assert.Equal(1400, Offset(ui), 3);
        ui.Click(270, 340);
        Assert.Equal(["Item 7"], clicks);

        // code that moves the content past an end is brought back before the frame is drawn
        var content = ui.Find<RectTransform>("Content").Transform;
        content.LocalPosition = content.LocalPosition with { Y = -5000 };
        ui.Host.Step();
        Assert.Equal(0, Offset(ui), 3);
        Assert.Equal(1, scroll.NormalizedPosition.Y, 3);
    }

    [Fact]
    public void TheViewClipsTheContent()
    {
        var ui = List([]);
        ui.Drag(270, 500, 270, 450);

        var commands = ui.Draw();
        var push = commands.FindIndex(c => c.Kind == UiDrawKind.PushClip);
        var pop = commands.FindIndex(c => c.Kind == UiDrawKind.PopClip);
        Assert.Equal(new RectangleF(120, 330, 300, 300), commands[push].Rect);
        var items = commands.GetRange(push + 1, pop - push - 1);
        // scrolled by half an item: items 0 to 3 are partly in view, the other six are not drawn
        Assert.Equal(4, items.Count);
        Assert.All(items, c => Assert.True(c.Rect.Intersect(commands[push].Rect).Height > 0));
        Assert.Equal(pop, commands.Count - 1);
    }

    [Fact]
    public void AFrameWithNothingChangedMovesNothing()
    {
        var ui = List([]);
        ui.Drag(270, 500, 270, 433);
        var item = ui.Find<RectTransform>("Item 9").Transform;
        var version = item.Version;

        ui.Host.Step(3);
        ui.Draw();

        Assert.Equal(version, item.Version);
    }
}
