/*
 * Runs one walk for every pairing of input device and side panel: open the panel from its HUD
 * button, go round its controls, close it and see where the focus lands. FocusOn, Press, Round,
 * Under and Focused come from DeviceKeys and do all of the input, so no pointer is involved. The
 * order matters, because the round can only be taken while the panel is open and the closing
 * button is picked from its result.
 */
using static DungeonDrift.Tests.DeviceKeys;

namespace DungeonDrift.Tests;

/// <summary>Every side panel opened, walked to each of its controls and closed, by keyboard alone and by gamepad alone.</summary>
public class PanelWalkTests
{
    /// <summary>
    /// Crosses 2 devices with 7 panels, which gives 14 cases. Each pair holds the opener's path
    /// under the canvas and the name its panel must report.
    /// </summary>
    public static TheoryData<Device, string, string> Panels()
    {
        var data = new TheoryData<Device, string, string>();
        foreach (var device in new[] { Device.Keyboard, Device.Gamepad })
            foreach (var (opener, panel) in new[]
            {
                ("HUD/Button Settings", "settings"), ("HUD/Menu Rail/Button Armory", "armory"),
                ("HUD/Menu Rail/Button Enchantments", "enchantments"), ("HUD/Menu Rail/Button Vault", "vault"),
                ("HUD/Menu Rail/Button Quests", "quests"), ("HUD/Menu Rail/Button Rewards", "rewards"),
                ("HUD/Menu Rail/Button Trophies", "trophies"),
            })
                data.Add(device, opener, panel);
        return data;
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void EveryPanelOpensIsWalkedWholeAndClosesBackToItsButton(Device device, string opener, string panelName)
    {
        using var world = new ScreensWorld(d => d.gold = 500);
        // Kept for the whole test, since the focus has to return to this very object at the end.
        var button = world.Scene.Find(ScreensBuilder.CanvasName)!.FindChild(opener)!;

        FocusOn(world, device, button);
        Press(world, device);
        world.Host.Step();
        var panel = world.UI.currentPanel!;
        Assert.Equal(panelName, panel.named);
        var controls = Round(world, device);
        // The set comparison below would catch a stray control as well; this check comes first
        // because it names the one that lies outside.
        Assert.All(controls, c => Assert.True(Under(c, panel.mainPanel!), $"{c.Name} lies outside the {panelName} panel"));
        // every control of the panel that takes presses, scrolled into view in turn
        Assert.Equal(panel.mainPanel!.GetComponentsInChildren<Engine.UI.Selectable>().Where(c => c.IsInteractable()).Select(c => c.GameObject).ToHashSet(),
            controls.ToHashSet());
        // Single also fails if the walk met no closing button or more than one.
        var close = controls.Single(c => c.Name == "Button Close");

        FocusOn(world, device, close);
        Press(world, device);
        world.Host.Step();
        Assert.False(panel.mainPanel!.ActiveSelf);
        Assert.Equal(button, Focused(world));
    }
}
