using System.Numerics;
using Engine.Input;

namespace DungeonDrift.Tests;

/// <summary>The head-up display's gold and mode toggles, and the play overlay's counters.</summary>
public class HudTests
{
    [Fact]
    public void Showing_or_hiding_the_toggles_before_start_up_does_nothing()
    {
        Vector3 before = default;
        using var world = new ScreensWorld(_ => { }, before: w =>
        {
            var hud = w.Scene.FindObjectOfType<HUDController>()!;
            before = hud.panel.Transform.Position;
            hud.HideToggles();
            hud.ShowToggles();
        });
        world.Wait(0.5);

        Assert.Equal(before, world.UI.hudController.panel.Transform.Position);
    }

    [Fact]
    public void A_slide_of_the_toggles_ends_exactly_on_its_target_after_a_fifth_of_a_second()
    {
        using var world = new ScreensWorld(_ => { });
        var hud = world.UI.hudController;

        hud.HideToggles();
        world.Wait(0.1);
        var halfway = hud.panel.Transform.Position;
        world.Wait(0.15);

        Assert.InRange(halfway.Y, 1, hud.posShow.Y - 1);
        Assert.Equal(hud.posHide, hud.panel.Transform.Position);
        Assert.Equal(hud.posShow with { Y = 0 }, hud.posHide);
    }

    [Fact]
    public void Turning_hard_on_sets_the_hard_mode_once_and_the_normal_toggle_going_off_changes_nothing()
    {
        using var world = new ScreensWorld(_ => { });
        var hud = world.UI.hudController;
        var modes = new List<string>();
        world.GameController.modeEmitter += () => modes.Add(world.Data.mode);

        world.Click(hud.toggleHard!.GameObject);

        Assert.Equal([Constants.MODE_HARD], modes);
        Assert.True(hud.toggleHard.IsOn);
        Assert.False(hud.toggleNormal!.IsOn);
        Assert.Equal(Constants.MODE_HARD, world.Data.mode);
    }

    [Fact]
    public void The_endless_and_test_toggles_are_hidden_in_ordinary_play()
    {
        using var world = new ScreensWorld(d => d.isBuilding = true);
        var hud = world.UI.hudController;

        Assert.False(hud.toggleEndless!.GameObject.ActiveSelf);
        Assert.False(hud.toggleTest!.GameObject.ActiveSelf);
        Assert.True(hud.toggleNormal!.GameObject.ActiveInHierarchy);
        Assert.True(hud.toggleHard!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_mode_set_from_elsewhere_shows_on_the_toggles()
    {
        using var world = new ScreensWorld(_ => { });
        var hud = world.UI.hudController;

        world.GameController.SetMode(Constants.MODE_HARD);

        Assert.True(hud.toggleHard!.IsOn);
        Assert.False(hud.toggleNormal!.IsOn);
    }

    [Fact]
    public void Gold_on_the_display_and_the_overlay_follows_every_change_and_pickups_count_on_the_overlay()
    {
        using var world = new ScreensWorld(_ => { }, before: w => w.Fixture(1, Arena.Row("#@gs*.#")));
        var ui = world.UI;
        world.GameController.AddGold(40);
        Assert.Equal("40", ui.hudController.textGold!.Value);

        world.Play(1);
        world.Slide(Key.Right);

        var overlay = ui.overlayPlayController;
        Assert.Equal(("42", "1", "1"), (overlay.goldValue!.Value, overlay.silverValue!.Value, overlay.starValue!.Value));
    }

    [Fact]
    public void The_overlay_offers_the_powerups_the_level_calls_for_and_a_press_arms_one()
    {
        using var world = new ScreensWorld(d => d.powerupHolyShieldCount = 2, before: w => w.Fixture(1, Arena.Row("#@..X..G#")));
        world.Play(1);
        world.Host.PressKey(Key.Left);
        var powerups = world.UI.powerupController!;
        var shield = powerups.powerupHolyShield!;

        Assert.True(shield.ActiveInHierarchy);
        Assert.False(powerups.powerupVorpalBlade!.ActiveSelf);
        Assert.Equal("2", powerups.powerupHolyShieldText!.Value);

        world.Click(shield);

        Assert.True(world.Data.isPowerupHolyShieldActive);
        Assert.Equal("1", powerups.powerupHolyShieldText.Value);
        Assert.Equal(powerups.red, shield.GetComponent<Engine.UI.Image>()!.Color);
    }
}
