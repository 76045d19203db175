/*
 * Drives the UI by keyboard and gamepad through the headless host and checks which control has the
 * focus, what gets pressed and when the focus ring shows. Most tests share the keypad scene and
 * read the focus back as an object name; the overlay, scroll list and text field tests build their
 * own. Focus is state kept by the scene's UI between key presses, so the order of the keys within
 * a test matters.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests;

public class FocusNavigationTests
{
    // a 3 × 3 keypad of 100-pixel buttons "1".."9" (window 540 × 960 is the reference at half size), a hidden "Off",
    // a disabled "Grey", and a popup "Cover" with one button "OK" that dims the whole screen when shown
    static UiFixture Keypad(List<string> clicks) => new(canvas =>
    {
        for (var i = 0; i < 9; i++)
        {
            // Declared inside the loop so that each click handler captures its own name.
            var name = (i + 1).ToString();
            // Column and row run from -1 to 1 around the centre, with y pointing up: "6" (i = 5)
            // lands at (300, 0) and "1" at (-300, 300).
            Ui.Panel(canvas, name).Anchor(0.5f, 0.5f).At((i % 3 - 1) * 300, (1 - i / 3) * 300).Size(200, 200).Image().Button(() => clicks.Add(name));
        }
        // Sits straight below "8", as "Grey" sits straight above "2", so a search that failed to
        // skip hidden or disabled controls would leave the keypad there.
        Ui.Panel(canvas, "Off").Anchor(0.5f, 0).Size(200, 200).Image().Button(() => clicks.Add("Off")).Active(false);
        Ui.Panel(canvas, "Grey").Anchor(0.5f, 1).Size(200, 200).Image().Button(() => clicks.Add("Grey")).Get(out Button grey);
        grey.Interactable = false;
        // Added last, so it is drawn over the keypad and its stretched image covers the other
        // buttons.
        Ui.Panel(canvas, "Cover").Stretch().Image()
            .Child("OK", ok => ok.Anchor(0.5f, 0.5f).Size(300, 150).Image().Button(() => clicks.Add("OK")))
            .Active(false);
    });

    /// <summary>
    /// An empty name stands for no focus.
    /// </summary>
    static string Focused(UiFixture ui) => ui.Scene.Ui.Focused?.GameObject.Name ?? "";

    static GameObject Cover(UiFixture ui) => ui.Scene.Find("Canvas")!.FindChild("Cover")!;

    static void Keys(UiFixture ui, params Key[] keys)
    {
        foreach (var key in keys) ui.Host.PressKey(key);
    }

    [Fact]
    public void TabGoesThroughTheReachableControlsInOrderAndShiftTabBack()
    {
        var ui = Keypad([]);

        ui.Host.PressKey(Key.Tab);
        Assert.True(ui.Scene.Ui.ShowsFocus);
        Assert.Equal("1", Focused(ui));
        var order = new List<string>();
        // Nine more presses from "1" visit the other eight and wrap round, so neither "Off" nor
        // "Grey" is in the cycle.
        for (var i = 0; i < 9; i++)
        {
            ui.Host.PressKey(Key.Tab);
            order.Add(Focused(ui));
        }
        Assert.Equal(["2", "3", "4", "5", "6", "7", "8", "9", "1"], order);

        // Shift stays held for both Tabs: from "1" the focus wraps back to "9", then goes to "8".
        ui.Host.HoldKey(Key.LeftShift);
        Keys(ui, Key.Tab, Key.Tab);
        Assert.Equal("8", Focused(ui));
    }

    [Theory]
    [InlineData(Key.Right, "6")]
    [InlineData(Key.Left, "4")]
    [InlineData(Key.Up, "2")]
    [InlineData(Key.Down, "8")]
    public void ArrowsGoToTheNearestControlThatWay(Key key, string reached)
    {
        var ui = Keypad([]);
        // With a focus set by code the first arrow already moves it; without one, the first key
        // would only reveal the focus.
        ui.Scene.Ui.SetFocus(ui.Find<Button>("5"));

        ui.Host.PressKey(key);
        Assert.Equal(reached, Focused(ui));
        // at the edge the focus stays
        Keys(ui, key, key);
        Assert.Equal(reached, Focused(ui));
    }

    [Fact]
    public void EnterSpaceAndTheGamepadPressTheFocusedControl()
    {
        var clicks = new List<string>();
        var ui = Keypad(clicks);

        // the first key only shows where the focus is
        Keys(ui, Key.Enter);
        Assert.Empty(clicks);
        // Enter presses "1", Right moves to "2" and Space presses it. Below, the pad's down goes
        // to "5", the right shoulder steps on to "6" as Tab would, and two left shoulders step
        // back to "4"; South presses each time.
        Keys(ui, Key.Enter, Key.Right, Key.Space);
        ui.Host.PressGamepadButton(GamepadButton.DPadDown);
        ui.Host.PressGamepadButton(GamepadButton.South);
        ui.Host.PressGamepadButton(GamepadButton.RightShoulder);
        ui.Host.PressGamepadButton(GamepadButton.South);
        ui.Host.PressGamepadButton(GamepadButton.LeftShoulder);
        ui.Host.PressGamepadButton(GamepadButton.LeftShoulder);
        ui.Host.PressGamepadButton(GamepadButton.South);

        Assert.Equal(["1", "2", "5", "6", "4"], clicks);
    }

    [Fact]
    public void AScreenOverTheControlsTakesTheFocusAndGivesItBack()
    {
        var clicks = new List<string>();
        var ui = Keypad(clicks);
        ui.Scene.Ui.SetFocus(ui.Find<Button>("5"));
        ui.Host.Step();

        Cover(ui).SetActive(true);
        // Three moves in different ways cannot leave "OK", as the covered keypad is out of reach
        // while the popup shows.
        Keys(ui, Key.Tab, Key.Down, Key.Tab);
        Assert.Equal("OK", Focused(ui));
        Keys(ui, Key.Enter);
        Assert.Equal(["OK"], clicks);

        Cover(ui).SetActive(false);
        // The remembered control comes back first: this Tab lands on "5" itself, not on "6" after
        // it.
        ui.Host.PressKey(Key.Tab);
        Assert.Equal("5", Focused(ui));
    }

    [Fact]
    public void TheRingFramesTheFocusedControlUntilThePointerIsUsed()
    {
        var ui = Keypad([]);
        // The ring is recognised by its shape: an image reaching past the control on the left, top
        // and right. The control's own picture has equal edges and so does not match.
        static bool HasRing(List<UiDrawCommand> commands, RectangleF around) => commands.Any(c =>
            c.Kind == UiDrawKind.Image && c.Rect.X < around.X && c.Rect.Y < around.Y && c.Rect.Right > around.Right);

        Assert.False(HasRing(ui.Draw(), ui.ScreenRect("1")));
        ui.Host.PressKey(Key.Tab);
        Assert.True(HasRing(ui.Draw(), ui.ScreenRect("1")));

        // An empty corner of the window, so the click presses no button and only the use of the
        // pointer hides the ring.
        ui.Click(5, 5);
        Assert.False(ui.Scene.Ui.ShowsFocus);
        Assert.False(HasRing(ui.Draw(), ui.ScreenRect("1")));
    }

    [Fact]
    public void ArrowsStayWithTheGameOverAnOverlayThatLeavesThemToIt()
    {
        var clicks = new List<string>();
        var ui = new UiFixture(canvas => Ui.Panel(canvas, "Overlay").Stretch().With<ArrowKeysToGame>()
            .Child("Quit", q => q.Anchor(1, 1).Size(120, 120).Image().Button(() => clicks.Add("Quit")))
            .Child("Power", p => p.Anchor(0, 0).Size(120, 120).Image().Button(() => clicks.Add("Power"))));

        Assert.False(ui.Scene.Ui.TakesDirections);
        // Tab still works here and follows the order of creation, not position: "Quit" first, then
        // "Power", which Enter presses.
        Keys(ui, Key.Tab, Key.Tab, Key.Enter);
        Assert.Equal(["Power"], clicks);
        // The arrow moves no focus but does put the ring away, as the player is back in the game.
        ui.Host.PressKey(Key.Up);
        Assert.Equal("Power", Focused(ui));
        Assert.False(ui.Scene.Ui.ShowsFocus);
    }

    [Fact]
    public void AScrollListFollowsTheFocus()
    {
        // a 600-high view over twelve 200-high buttons
        var ui = new UiFixture(canvas =>
        {
            // The content hangs from the view's top edge, as wide as the view; its own height of 0
            // is replaced by the layout's fit, 12 × 200 = 2400.
            var content = Ui.Panel(canvas, "Scroll").Anchor(0.5f, 0.5f).Size(600, 600).Image()
                .Add("Viewport").Stretch()
                .Add("Content").Anchor(new Vector2(0, 1), Vector2.One).Pivot(0.5f, 1).Size(0, 0).VerticalLayout(fitHeight: true);
            for (var i = 0; i < 12; i++) content.Child("Item " + i, item => item.Size(600, 200).Image().Button());
            Ui.Of(canvas.GameObject.FindChild("Scroll")!).ScrollRect("Viewport/Content");
        });
        var view = ui.ScreenRect("Viewport");

        // Nothing has the focus yet, so this press lands on "Item 0" and the eleven in the loop
        // reach "Item 11".
        ui.Host.PressKey(Key.Down);
        for (var i = 0; i < 11; i++)
        {
            ui.Host.PressKey(Key.Down);
            var item = ui.ScreenRect(Focused(ui));
            // Half a pixel of slack absorbs rounding; otherwise the focused item must be wholly in
            // view, not just partly.
            Assert.True(item.Y >= view.Y - 0.5f && item.Bottom <= view.Bottom + 0.5f, $"{Focused(ui)} at {item} outside {view}");
        }
        Assert.Equal("Item 11", Focused(ui));
        for (var i = 0; i < 11; i++) ui.Host.PressKey(Key.Up);
        Assert.Equal("Item 0", Focused(ui));
        // Going back up must also scroll all the way back: the offset returns to 0 from the 2400 -
        // 600 = 1800 needed to show the last item.
        Assert.Equal(0, ui.Find<RectTransform>("Content").AnchoredPosition.Y, 3);
    }

    [Fact]
    public void TabAndTheArrowsLeaveATextFieldWhoseKeysAreOtherwiseText()
    {
        var ui = new UiFixture(canvas =>
        {
            Ui.Panel(canvas, "Name").Anchor(0.5f, 0.7f).Size(400, 100).Image()
                .Child("Text", t => t.Stretch().Text("")).InputField();
            Ui.Panel(canvas, "Save").Anchor(0.5f, 0.3f).Size(400, 100).Image().Button();
        });
        var field = ui.Find<InputField>("Name");

        // reached by a key, the field takes the keyboard
        Keys(ui, Key.Tab);
        Assert.True(field.IsFocused);
        ui.Host.Type(" ab");
        // While the field is being edited, Space is neither a press nor a move. The key alone adds
        // no character either, since text arrives through Type, so the value stays " ab".
        Keys(ui, Key.Space);
        Assert.Equal("Name", Focused(ui));
        Keys(ui, Key.Tab);
        Assert.False(field.IsFocused);
        Assert.Equal("Save", Focused(ui));
        Assert.Equal(" ab", field.Value);
        // Enter ends an edit and, on the field again, starts one; an arrow leaves it
        Keys(ui, Key.Tab);
        Assert.True(field.IsFocused);
        Keys(ui, Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Equal("Name", Focused(ui));
        Keys(ui, Key.Enter);
        Assert.True(field.IsFocused);
        Keys(ui, Key.Down);
        Assert.Equal("Save", Focused(ui));
        Assert.False(field.IsFocused);
    }
}
