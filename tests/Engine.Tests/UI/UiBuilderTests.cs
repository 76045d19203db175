/*
 * Checks the fluent builder on a real canvas: objects keep the names they are given, can be
 * reached again by slash-separated path, and a component asked for through Get is the very one on
 * the object.
 */
using Engine.UI;

namespace Engine.Tests;

public class UiBuilderTests
{
    [Fact]
    public void TheBuilderNamesObjectsAsGivenAndHandsOutTheirParts()
    {
        // The fixture's constructor runs the callback, so Get has filled this in before the
        // asserts read it.
        Button collect = null!;
        var ui = new UiFixture(canvas => Ui.Panel(canvas, "Popup Push Notification").Stretch().Image()
            .Child("Background", bg => bg.Anchor(0.5f, 0.5f).Size(900, 700).Image()
                .Child("Title", t => t.Stretch(40, 500, 40, 40).Text("Gold!", 72))
                .Child("Button Collect", b => b.Anchor(0.5f, 0).At(0, 40).Size(300, 120).Image().Button().Get(out collect))));

        var popup = ui.Scene.Find("Popup Push Notification")!;
        Assert.Equal("Gold!", popup.FindChild("Background/Title")!.GetComponent<Text>()!.Value);
        Assert.Same(popup.FindChild("Background/Button Collect")!.GetComponent<Button>(), collect);
    }

    [Fact]
    public void AMissingPartIsAClearError()
    {
        var error = Assert.Throws<ArgumentException>(() =>
            new UiFixture(canvas => Ui.Panel(canvas, "Toggle Hard").Image().Toggle(graphic: "Checkmark")));

        Assert.Contains("\"Toggle Hard\" has no child \"Checkmark\"", error.Message);
    }
}
