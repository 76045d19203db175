/*
 * Checks that the gold and mode toggles and the play overlay follow the game's state, and that
 * pressing them changes it. Each test builds its own ScreensWorld, acts through clicks, keys,
 * drags or the game controller, and then reads the widgets and the saved data. Waits and steps
 * between the two matter, because slides of the panel and of the knight take several frames.
 */
using System.Numerics;
using Engine.Input;

namespace DungeonDrift.Tests;

/// <summary>The head-up display's gold and mode toggles, and the play overlay's counters.</summary>
public class HudTests
{
    [Fact]
    public void ShowingOrHidingTheTogglesBeforeStartUpDoesNothing()
    {
        // The position is taken inside the callback, ahead of both calls, and compared once the
        // world has run.
        Vector3 before = default;
        using var world = new ScreensWorld(_ => { }, before: w =>
        {
            var hud = w.Scene.FindObjectOfType<HUDController>()!;
            before = hud.panel.Transform.Position;
            hud.HideToggles();
            hud.ShowToggles();
        });
        // Half a second outlasts the toggles' slide of a fifth, so one begun too early would have
        // had time to move the panel.
        world.Wait(0.5);

        Assert.Equal(before, world.UI.hudController.panel.Transform.Position);
    }

    [Fact]
    public void ASlideOfTheTogglesEndsExactlyOnItsTargetAfterAFifthOfASecond()
    {
        using var world = new ScreensWorld(_ => { });
        var hud = world.UI.hudController;

        hud.HideToggles();
        world.Wait(0.1);
        var halfway = hud.panel.Transform.Position;
        // Together the waits make 0.25 seconds, just over the 0.2 of the slide, so the panel must
        // be at rest here.
        world.Wait(0.15);

        // A margin of 1 at both ends proves the panel was under way after 0.1 seconds and had not
        // jumped.
        Assert.InRange(halfway.Y, 1, hud.posShow.Y - 1);
        Assert.Equal(hud.posHide, hud.panel.Transform.Position);
        // The slide is purely vertical: the hidden place differs from the shown one in Y alone,
        // which is 0.
        Assert.Equal(hud.posShow with { Y = 0 }, hud.posHide);
    }

    [Fact]
    public void TurningHardOnSetsTheHardModeOnceAndTheNormalToggleGoingOffChangesNothing()
    {
        using var world = new ScreensWorld(_ => { });
        var hud = world.UI.hudController;
        var modes = new List<string>();
        // The handler notes the mode at the moment of the event, so the list shows both how often
        // it was raised and that the data was already set. Two toggles change on the click, yet
        // one entry is allowed.
        world.GameController.modeEmitter += () => modes.Add(world.Data.mode);

        world.Click(hud.toggleHard!.GameObject);

        Assert.Equal([Constants.MODE_HARD], modes);
        Assert.True(hud.toggleHard.IsOn);
        Assert.False(hud.toggleNormal!.IsOn);
        Assert.Equal(Constants.MODE_HARD, world.Data.mode);
    }

    [Fact]
    public void TheEndlessAndTestTogglesAreHiddenInOrdinaryPlay()
    {
        using var world = new ScreensWorld(d => d.isBuilding = true);
        var hud = world.UI.hudController;

        // ActiveSelf is read here because it proves these toggles are switched off themselves and
        // not merely hidden by a parent. The two below need ActiveInHierarchy to prove they can be
        // seen.
        Assert.False(hud.toggleEndless!.GameObject.ActiveSelf);
        Assert.False(hud.toggleTest!.GameObject.ActiveSelf);
        Assert.True(hud.toggleNormal!.GameObject.ActiveInHierarchy);
        Assert.True(hud.toggleHard!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void AModeSetFromElsewhereShowsOnTheToggles()
    {
        using var world = new ScreensWorld(_ => { });
        var hud = world.UI.hudController;

        world.GameController.SetMode(Constants.MODE_HARD);

        Assert.True(hud.toggleHard!.IsOn);
        Assert.False(hud.toggleNormal!.IsOn);
    }

    [Fact]
    public void GoldOnTheDisplayAndTheOverlayFollowsEveryChangeAndPickupsCountOnTheOverlay()
    {
        // The pickups lie in one row, so a single slide right passes over them. The level adds 2
        // to the 40 gold given before it, which makes 42.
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
    public void TheOverlayOffersThePowerupsTheLevelCallsForAndAPressArmsOne()
    {
        using var world = new ScreensWorld(d => d.powerupHolyShieldCount = 2, before: w => w.Fixture(1, Arena.Row("#@..X..G#")));
        world.Play(1);
        // A wall stands at the knight's left, so this move leaves it on its cell, short of the X.
        world.Host.PressKey(Key.Left);
        var powerups = world.UI.powerupController!;
        var shield = powerups.powerupHolyShield!;

        Assert.True(shield.ActiveInHierarchy);
        Assert.False(powerups.powerupVorpalBlade!.ActiveSelf);
        Assert.Equal("2", powerups.powerupHolyShieldText!.Value);

        world.Click(shield);

        Assert.True(world.Data.isPowerupHolyShieldActive);
        // Arming takes one from the stock at once, 2 to 1, before the shield has met anything.
        Assert.Equal("1", powerups.powerupHolyShieldText.Value);
        Assert.Equal(powerups.red, shield.GetComponent<Engine.UI.Image>()!.Color);
    }

    [Fact]
    public void ADragThatBeginsOnAButtonOfTheOverlaySlidesNothingAndOneOnTheMazeSlides()
    {
        using var world = new ScreensWorld(d => d.powerupHolyShieldCount = 1, before: w => w.Fixture(1, "#######\n#.....#\n#.X...#\n#.@...#\n#######"));
        world.Play(1);
        world.Host.PressKey(Key.Left);
        // The opening move left has to end first, or the start position would be read in the
        // middle of a slide.
        world.Host.StepUntil(() => world.LevelMaker.playerController is not { isMoving: true });
        var avatar = world.LevelMaker.playerController!;
        var start = avatar.Transform.LocalPosition;
        var button = world.UI.powerupController!.powerupHolyShield!.GetComponent<Engine.UI.RectTransform>()!.WorldRect;
        // The rectangle gives a corner and a size, so half of each size is added to reach the
        // centre.
        var onButton = new Vector2(button.X + button.Width / 2, button.Y + button.Height / 2);

        world.Host.Drag(onButton, onButton + new Vector2(200, 0), 10);
        world.Host.Step(30);
        Assert.Equal(start, avatar.Transform.LocalPosition);

        // This drag has the same length and number of steps as the one before, so only the place
        // where it begins can explain the different outcome.
        world.Host.Drag(new Vector2(270, 480), new Vector2(470, 480), 10);
        // Standing still is not enough as a condition, since the knight also stands still before
        // the slide begins; its place must have changed too.
        Assert.True(world.Host.StepUntil(() => !avatar.isMoving && avatar.Transform.LocalPosition != start, 120));
        Assert.True(avatar.Transform.LocalPosition.X > start.X);
    }
}
