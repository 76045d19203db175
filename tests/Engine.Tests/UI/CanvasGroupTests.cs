/*
 * Checks that a canvas group's opacity reaches its whole subtree, while blocking the pointer is a
 * separate setting.
 */
using Engine.UI;

namespace Engine.Tests;

public class CanvasGroupTests
{
    [Fact]
    public void GroupOpacityMultipliesIntoEverythingBeneath()
    {
        var ui = new UiFixture(canvas => Ui.Panel(canvas, "Card").Stretch().CanvasGroup(0.5f).Image(color: new Color32(255, 0, 0, 200))
            .Child("Inner", i => i.Stretch(100, 100, 100, 100).CanvasGroup(0.5f)
                .Child("Label", l => l.Stretch().Text("Gold", 40, new Color32(0, 0, 255)))));
        var card = ui.Find<CanvasGroup>("Card");

        // Nested groups multiply: the card's image keeps 200 × 0.5 = 100, and the label under both
        // groups gets 255 × 0.5 × 0.5 = 63.75, rounded to 64.
        Assert.Equal([100, 64], ui.Draw().Select(c => (int)c.Color.A));

        card.Alpha = 0;
        Assert.Empty(ui.Draw());
        // a faded-out card still takes the pointer unless told otherwise
        Assert.True(ui.Scene.Ui.IsOverUi(ui.Point(270, 480)));
        card.BlocksRaycasts = false;
        ui.Host.Step();
        Assert.False(ui.Scene.Ui.IsOverUi(ui.Point(270, 480)));
    }
}
