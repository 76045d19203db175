/*
 * Checks which control receives the pointer when several overlap, and when a press becomes a
 * click. Most tests use the same pair of overlapping buttons and alter one thing about the front
 * one, so the recorded clicks show whether it took the pointer, let it through or swallowed it.
 * Pointer positions are window pixels from the top left; a button's state changes when the host
 * steps after a press or release.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests;

public class PointerRoutingTests
{
    // "Back" and "Front" overlap at the window's centre; Front is drawn later, inside a "Holder" that fills the window
    static UiFixture TwoButtons(List<string> clicks) => new(canvas =>
    {
        // In the 540 × 960 window this covers 170..370 across and 380..580 down; "Front" covers
        // 220..320 and 430..530 inside it. "Holder" has no image and so takes no pointer itself.
        Ui.Panel(canvas, "Back").Anchor(0.5f, 0.5f).Size(400, 400).Image().Button(() => clicks.Add("Back"));
        Ui.Panel(canvas, "Holder").Stretch()
            .Child("Front", f => f.Anchor(0.5f, 0.5f).Size(200, 200).Image().Button(() => clicks.Add("Front")));
    });

    /// <summary>
    /// A button that cannot be used still blocks the one behind it, hence the empty results; only a
    /// control that is no target at all lets the press reach "Back".
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "as built", "Front" },
        { "front not interactable", "" },
        { "front in a group that is not interactable", "" },
        { "front in a group that lets the pointer through", "Back" },
        { "front hidden", "Back" },
        { "front picture not a target", "Back" },
        { "front clipped away", "Back" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void APressGoesToTheTopmostTargetUnderThePointer(string change, string clicked)
    {
        var clicks = new List<string>();
        var ui = TwoButtons(clicks);
        var front = ui.Scene.Find("Front")!;
        var holder = ui.Scene.Find("Holder")!;
        switch (change)
        {
            case "front not interactable": front.GetComponent<Button>()!.Interactable = false; break;
            case "front in a group that is not interactable": holder.AddComponent<CanvasGroup>().Interactable = false; break;
            case "front in a group that lets the pointer through": holder.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case "front hidden": front.SetActive(false); break;
            case "front picture not a target": front.GetComponent<Image>()!.RaycastTarget = false; break;
            case "front clipped away":
                holder.AddComponent<RectMask>();
                // Shrinks the mask to the top left corner, 50 × 50 window pixels. This moves the
                // child along, so the next line must come after it to put "Front" back under the
                // pointer, now outside the mask.
                Ui.Of(holder).Anchor(0, 1).Size(100, 100);
                front.Transform.Position = new Vector3(270, 480, 0);
                break;
        }

        ui.Click(270, 480);

        Assert.Equal(clicked, string.Join(",", clicks));
    }

    [Fact]
    public void ACanvasWithAHigherSortOrderIsOnTop()
    {
        var clicks = new List<string>();
        var host = TestEngine.Host(scene =>
        {
            // Created first but with the higher order, so neither creation order nor the list
            // position of a lower canvas can explain the result; the canvases are listed from
            // bottom to top.
            Ui.Panel(Ui.Canvas(scene, "Popups", sortOrder: 10), "Popup").Stretch().Image().Button(() => clicks.Add("Popup"));
            Ui.Panel(Ui.Canvas(scene, "Screens"), "Screen").Stretch().Image().Button(() => clicks.Add("Screen"));
        });
        host.Click(new Vector2(100, 100));

        Assert.Equal(["Popup"], clicks);
        Assert.Equal(["Screens", "Popups"], host.Engine.ActiveScene!.Ui.Canvases.Select(c => c.GameObject.Name));
    }

    [Fact]
    public void AClickNeedsPressAndReleaseOverTheSameButton()
    {
        var clicks = new List<string>();
        var ui = TwoButtons(clicks);

        ui.Host.PointerDown(ui.Point(270, 480));
        ui.Host.Step();
        // Just above both buttons, whose area starts at 380 down, so the release is over neither.
        ui.Host.PointerUp(ui.Point(270, 360));
        ui.Host.Step();
        Assert.Empty(clicks);

        ui.Host.PointerDown(ui.Point(270, 480));
        ui.Host.Step();
        // Moved by 5 pixels but still over "Front": the release need not be at the exact point of
        // the press.
        ui.Host.PointerUp(ui.Point(275, 485));
        ui.Host.Step();
        Assert.Equal(["Front"], clicks);
    }

    [Fact]
    public void PointerOverUiAsksForAnyTargetUnderThePointer()
    {
        var ui = TwoButtons([]);
        var system = ui.Scene.Ui;

        Assert.True(system.IsOverUi(ui.Point(270, 480)));
        Assert.False(system.IsOverUi(ui.Point(10, 10)));

        ui.Host.MovePointer(ui.Point(270, 480));
        ui.Host.Step();
        // Uses the pointer's last position, and the answer follows the hiding below without
        // another step.
        Assert.True(system.IsPointerOverUi());
        ui.Scene.Find("Back")!.SetActive(false);
        ui.Scene.Find("Holder")!.SetActive(false);
        Assert.False(system.IsPointerOverUi());
    }

    [Fact]
    public void AButtonTintsItsPictureByState()
    {
        var ui = TwoButtons([]);
        var button = ui.Find<Button>("Front");
        // "Back" is drawn first and "Holder" draws nothing, so index 1 is the front button's
        // picture.
        Color32 FrontColor() => ui.Draw()[1].Color;

        Assert.Equal(Color32.White, FrontColor());
        ui.Host.PointerDown(ui.Point(270, 480));
        ui.Host.Step();
        Assert.Equal(button.Colors.Pressed, FrontColor());
        ui.Host.PointerUp(ui.Point(270, 480));
        ui.Host.Step();
        // The pointer still rests on the button after the release, so it shows as highlighted
        // rather than normal; once disabled, that colour wins over the highlight.
        Assert.Equal(button.Colors.Highlighted, FrontColor());
        button.Interactable = false;
        Assert.Equal(button.Colors.Disabled, FrontColor());
    }
}
