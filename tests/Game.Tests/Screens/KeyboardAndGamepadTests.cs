using Engine.Input;
using static DungeonDrift.Tests.DeviceKeys;

namespace DungeonDrift.Tests;

/// <summary>
/// Every screen of the game worked by keyboard alone and by gamepad alone, through the input layer: Tab (the
/// right shoulder) goes to each control, Enter (A) presses it, the arrows (d-pad) move by place, and the focus
/// comes back to the control that opened a panel.
/// </summary>
public class KeyboardAndGamepadTests
{
    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void TheMenuIsWalkedToEveryButtonAndEveryOpenLevel(Device device)
    {
        using var world = new ScreensWorld(d => d.levelNumHighest = 12);
        var screens = world.Scene.Find(ScreensBuilder.CanvasName)!;

        var controls = Round(world, device);

        string[] hud = ["Button Settings", "Button Armory", "Button Enchantments", "Button Vault", "Button Quests", "Button Rewards", "Button Trophies", "Toggle Normal", "Toggle Hard"];
        Assert.All(hud, name => Assert.Contains(controls, c => c.Name == name && Under(c, screens.FindChild("HUD")!)));
        var levels = world.Map.buttons.Skip(1).Select(b => b!.FindChild("Face")!).ToList();
        Assert.All(levels, level => Assert.Contains(level, controls));
        Assert.DoesNotContain(controls, c => c.Name == "Toggle Endless" || !c.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void ALevelIsChosenPlayedPausedAndLeftWithoutThePointer(Device device)
    {
        using var world = new ScreensWorld(d => d.levelNumHighest = 3);
        var start = world.Map.buttons[2]!.FindChild("Face")!;

        FocusOn(world, device, start);
        // the map scrolled the level into view, and pressing it plays it
        Press(world, device);
        world.Host.Step(3);
        Assert.True(world.UI.popupLevelStart.ActiveSelf);
        Assert.Equal(2, world.Data.levelNum);

        // on the level the arrows slide the knight
        Assert.False(world.Scene.Ui.TakesDirections);
        Way(world, device, Key.Left, GamepadButton.DPadLeft);
        Assert.True(world.LevelMaker.playerController!.isMoving || world.LevelMaker.playerController.isStarted);
        Assert.True(world.UI.overlayPlay.ActiveSelf);
        world.Host.StepUntil(() => !world.LevelMaker.playerController!.isMoving, 600);

        // the quit prompt: the keyboard reaches it by Tab, the gamepad by Start
        if (device == Device.Keyboard)
        {
            FocusOn(world, device, world.UI.overlayPlay.FindChild("Button Quit")!);
            Press(world, device);
        }
        else world.Host.PressGamepadButton(GamepadButton.Start);
        world.Host.Step();
        Assert.True(world.UI.popupLevelQuit.ActiveSelf);
        var knight = world.LevelMaker.playerController!.Transform.Position;

        // the focus goes into the prompt at once (the gamepad's first press shows it); the arrows move between its
        // two buttons and leave the knight where it stands
        if (!world.Scene.Ui.ShowsFocus) Next(world, device);
        Assert.Equal("Button Deny", Focused(world)!.Name);
        Way(world, device, Key.Down, GamepadButton.DPadDown);
        Assert.Equal("Button Confirm", Focused(world)!.Name);
        Way(world, device, Key.Up, GamepadButton.DPadUp);
        Assert.Equal("Button Deny", Focused(world)!.Name);
        world.Host.Step(30);
        Assert.Equal(knight, world.LevelMaker.playerController.Transform.Position);

        if (device == Device.Keyboard) Press(world, device);
        else world.Host.PressGamepadButton(GamepadButton.Start);
        world.Host.Step();
        Assert.False(world.UI.popupLevelQuit.ActiveSelf);
        Assert.True(world.UI.overlayPlay.ActiveSelf);

        // and back to the map by the overlay's map button
        FocusOn(world, device, world.UI.overlayPlay.FindChild("Button Back")!);
        Press(world, device);
        world.Host.Step(2);
        Assert.True(world.UI.map.ActiveSelf);
        Assert.False(world.UI.isGameInPlay);
    }

    [Fact]
    public void TheEditorsSelectScreenMakesALevelByKeyboardAlone()
    {
        using var world = new EditorWorld();
        var ui = world.Scene.Ui;
        string Focus() => ui.Focused?.GameObject.Name ?? "";
        void To(string name)
        {
            for (var i = 0; i < 40 && !(ui.ShowsFocus && Focus() == name); i++) world.Host.PressKey(Key.Tab);
            Assert.Equal(name, Focus());
        }

        To("Toggle Test");
        To("Button New");
        world.Host.PressKey(Key.Enter);
        // the box takes the focus in its first field, and Tab goes from field to field, each taking the typing
        world.Host.Step();
        Assert.Equal("Name", Focus());
        world.Host.Type("Keys");
        foreach (var size in new[] { "7", "9" })
        {
            world.Host.PressKey(Key.Tab);
            for (var i = 0; i < 3; i++) world.Host.PressKey(Key.Backspace);
            world.Host.Type(size);
        }
        To("Button Create");
        world.Host.PressKey(Key.Enter);
        world.Host.Step(2);

        // the layout text: a line for each of the 7 rows, between an opening and a closing line, each of 9 cells
        var rows = File.ReadAllLines(Path.Combine(world.LevelsFolder, "Keys.txt")).Where(l => l.Trim().StartsWith('{')).ToList();
        Assert.Equal(7, rows.Count);
        Assert.All(rows, r => Assert.Equal(9, r.Split(',', StringSplitOptions.RemoveEmptyEntries).Count(c => c.Trim().Trim('{', '}').Length > 0)));
    }

    [Fact]
    public void TheEditorsSelectScreenIsWalkedByGamepadToEveryControlAndBack()
    {
        using var world = new EditorWorld();
        var ui = world.Scene.Ui;
        string Focus() => ui.Focused?.GameObject.Name ?? "";
        // once round with the shoulder button, from wherever the focus first shows
        HashSet<string> Round()
        {
            world.Host.PressGamepadButton(GamepadButton.RightShoulder);
            var first = ui.Focused;
            var seen = new HashSet<string> { Focus() };
            for (var i = 0; i < 60; i++)
            {
                world.Host.PressGamepadButton(GamepadButton.RightShoulder);
                if (ui.Focused == first) return seen;
                seen.Add(Focus());
            }
            throw new InvalidOperationException("the focus never came round");
        }
        HashSet<string> Controls(string root) => world.Scene.Find(root)!.GetComponentsInChildren<Engine.UI.Selectable>()
            .Where(c => c.IsInteractable()).Select(c => c.GameObject.Name).ToHashSet();

        Assert.Equal(Controls("Select/Frame"), Round());
        while (Focus() != "Button New") world.Host.PressGamepadButton(GamepadButton.RightShoulder);
        world.Host.PressGamepadButton(GamepadButton.South);
        var box = world.Scene.Find("Select/Input Box")!;
        Assert.True(box.ActiveSelf);
        Assert.Equal(Controls("Select/Input Box"), Round());
        while (Focus() != "Name") world.Host.PressGamepadButton(GamepadButton.RightShoulder);
        // the d-pad goes down the box by place, to its last button
        for (var i = 0; i < 8; i++) world.Host.PressGamepadButton(GamepadButton.DPadDown);
        Assert.Equal("Button Cancel", Focus());
        world.Host.PressGamepadButton(GamepadButton.South);
        Assert.False(box.ActiveSelf);
        Assert.Equal("Button New", Focus());
    }

    [Fact]
    public void TheEditorGridLeavesTheArrowsToTheViewAndTabReachesEveryTool()
    {
        using var world = new EditorWorld();
        world.CreateLevel("Grid");
        var ui = world.Scene.Ui;
        Assert.NotNull(world.Build);
        var view = world.Build.mainCamera.Transform.Position;

        world.Host.PressKey(Key.Tab);
        var first = ui.Focused!;
        var names = new HashSet<string> { first.GameObject.Name };
        for (var i = 0; i < 60; i++)
        {
            world.Host.PressKey(Key.Tab);
            names.Add(ui.Focused!.GameObject.Name);
        }
        Assert.Superset(EditorTools.Palette.Select(code => "Tool " + code).Concat(["Button Back", "Button Test", "Button Save", "Button Save Flipped", "Button Check"]).ToHashSet(), names);

        var focused = ui.Focused;
        Assert.False(ui.TakesDirections);
        world.Host.HoldKey(Key.Right);
        world.Host.Step(20);
        world.Host.ReleaseKey(Key.Right);
        Assert.Equal(focused, ui.Focused);
        Assert.NotEqual(view, world.Build.mainCamera.Transform.Position);
    }
}
