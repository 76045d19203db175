/*
 * Puts each popup on screen through the game call that raises it, then walks and leaves it with
 * one input device. The test picks the popup object first, raises it, goes round its controls and
 * finally presses the button named in the test data. Round, Under, FocusOn and Press come from
 * DeviceKeys. Unlike a side panel, a popup is not asked where the focus goes after it closes, only
 * that it is gone.
 */
using static DungeonDrift.Tests.DeviceKeys;

namespace DungeonDrift.Tests;

/// <summary>Every popup takes the focus when it shows, is walked to each of its controls and left by its button, by keyboard alone and by gamepad alone.</summary>
public class PopupWalkTests
{
    public enum Popup { Death, LevelComplete, ComingSoon, Rubies, Promotion, Error, Offerwall }

    /// <summary>
    /// 2 devices and 7 popups give 14 cases; the last value names the button that must close that
    /// popup.
    /// </summary>
    public static TheoryData<Device, Popup, string> Popups()
    {
        var data = new TheoryData<Device, Popup, string>();
        foreach (var device in new[] { Device.Keyboard, Device.Gamepad })
        {
            data.Add(device, Popup.Death, "Button Back");
            data.Add(device, Popup.LevelComplete, "Button Map");
            data.Add(device, Popup.ComingSoon, "Button Map");
            data.Add(device, Popup.Rubies, "Button OK");
            data.Add(device, Popup.Promotion, "Button Collect");
            data.Add(device, Popup.Error, "Button OK");
            data.Add(device, Popup.Offerwall, "Button Close");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Popups))]
    public void EveryPopupIsWalkedWholeAndLeftByItsButton(Device device, Popup which, string leave)
    {
        using var world = new ScreensWorld(d => d.gold = 500);
        var ui = world.UI;
        // These three belong to a level in play, so one is started first; the other four are
        // raised over the map.
        if (which is Popup.Death or Popup.LevelComplete or Popup.ComingSoon) world.Play(1);
        // The offerwall is not read from a field of the UI but looked up by name under the canvas,
        // and it takes the default arm.
        var popup = which switch
        {
            Popup.Death => ui.popupLevelReplay,
            Popup.LevelComplete => ui.popupLevelComplete,
            Popup.ComingSoon => ui.popupLevelComingSoon,
            Popup.Rubies => ui.popupRubies,
            Popup.Promotion => ui.popupPushNotification,
            Popup.Error => ui.popupError,
            _ => world.Scene.Find(ScreensBuilder.CanvasName)!.FindChild("Offerwall")!,
        };
        switch (which)
        {
            case Popup.Death:
                ui.PlayerKilled();
                // The replay popup follows the death after a delay, so a single frame as for the
                // others would be too early.
                world.Wait(1.1);
                break;
            case Popup.LevelComplete: ui.LevelComplete(); break;
            case Popup.ComingSoon: ui.ShowComingSoon(); break;
            case Popup.Rubies: ui.AddRubies(20); break;
            case Popup.Promotion: ui.ShowPushNotification("Treasure", "Gold for you", 50); break;
            case Popup.Error: ui.ShowError(); break;
            case Popup.Offerwall: world.GameController.ShowOfferwall(); break;
        }
        world.Host.Step();
        Assert.True(popup.ActiveSelf);

        var reached = Round(world, device);
        Assert.All(reached, c => Assert.True(Under(c, popup), $"{c.Name} lies outside {popup.Name}"));
        // every control it holds that takes presses, and nothing else
        var controls = popup.GetComponentsInChildren<Engine.UI.Selectable>().Where(c => c.IsInteractable()).Select(c => c.GameObject).ToHashSet();
        // Compares sets, so the order of the walk does not matter, but a control that is missed or
        // one too many fails.
        Assert.Equal(controls, reached.ToHashSet());

        FocusOn(world, device, reached.Single(c => c.Name == leave));
        Press(world, device);
        world.Host.Step(2);
        Assert.False(popup.ActiveSelf);
    }
}
