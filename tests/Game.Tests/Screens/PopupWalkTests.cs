using static DungeonDrift.Tests.DeviceKeys;

namespace DungeonDrift.Tests;

/// <summary>Every popup takes the focus when it shows, is walked to each of its controls and left by its button, by keyboard alone and by gamepad alone.</summary>
public class PopupWalkTests
{
    public enum Popup { Death, LevelComplete, ComingSoon, Rubies, Promotion, Error }

    public static TheoryData<Device, Popup, string, string[]> Popups()
    {
        var data = new TheoryData<Device, Popup, string, string[]>();
        foreach (var device in new[] { Device.Keyboard, Device.Gamepad })
        {
            data.Add(device, Popup.Death, "Button Back", ["Button Replay Gold", "Button Watch", "Button Back"]);
            data.Add(device, Popup.LevelComplete, "Button Map", ["Button Map", "Button Next Level"]);
            data.Add(device, Popup.ComingSoon, "Button Map", ["Button Map"]);
            data.Add(device, Popup.Rubies, "Button OK", ["Button OK"]);
            data.Add(device, Popup.Promotion, "Button Collect", ["Button Collect"]);
            data.Add(device, Popup.Error, "Button OK", ["Button OK"]);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Popups))]
    public void EveryPopupIsWalkedWholeAndLeftByItsButton(Device device, Popup which, string leave, string[] controls)
    {
        using var world = new ScreensWorld(d => d.gold = 500);
        var ui = world.UI;
        if (which is Popup.Death or Popup.LevelComplete or Popup.ComingSoon) world.Play(1);
        var popup = which switch
        {
            Popup.Death => ui.popupLevelReplay,
            Popup.LevelComplete => ui.popupLevelComplete,
            Popup.ComingSoon => ui.popupLevelComingSoon,
            Popup.Rubies => ui.popupRubies,
            Popup.Promotion => ui.popupPushNotification,
            _ => ui.popupError,
        };
        switch (which)
        {
            case Popup.Death:
                ui.PlayerKilled();
                world.Wait(1.1);
                break;
            case Popup.LevelComplete: ui.LevelComplete(); break;
            case Popup.ComingSoon: ui.ShowComingSoon(); break;
            case Popup.Rubies: ui.AddRubies(20); break;
            case Popup.Promotion: ui.ShowPushNotification("Treasure", "Gold for you", 50); break;
            case Popup.Error: ui.ShowError(); break;
        }
        world.Host.Step();
        Assert.True(popup.ActiveSelf);

        var reached = Round(world, device);
        Assert.All(reached, c => Assert.True(Under(c, popup), $"{c.Name} lies outside {popup.Name}"));
        Assert.Equal(controls.Order(), reached.Select(c => c.Name).Order());

        FocusOn(world, device, reached.Single(c => c.Name == leave));
        Press(world, device);
        world.Host.Step(2);
        Assert.False(popup.ActiveSelf);
    }
}
