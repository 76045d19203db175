/*
 * Drives the back action, by Escape or the gamepad's East button, against whatever is on top: a
 * popup, a side panel, the map or a level in play. Each test builds its own ScreensWorld on the
 * same one-row level, sends input through the host and reads which screen objects are active. On
 * the map and in a level the first Back opens a question and the second withdraws it, so the
 * engine's quit flag rises after the confirm button instead. The last test leaves the back key
 * aside and follows the restart button, which ends one try and starts another.
 */
using Engine.Input;

namespace DungeonDrift.Tests;

public class BackInputTests
{
    // the goal to the left of the start, a wall to its right
    const string Corridor = """
        #######
        #G.@..#
        #######
        """;

    /// <summary>
    /// Puts the corridor in place of level 1. The avatar starts at column 3, so a slide left meets
    /// the goal at column 1 and a slide right has two free cells before the wall.
    /// </summary>
    static ScreensWorld World() => new(d => d.levelNumHighest = 3, before: w => w.Fixture(1, Corridor));

    [Fact]
    public void BackClosesASidePanelAndThenAPopupOverTheMapWithoutQuitting()
    {
        using var world = World();
        var ui = world.UI;
        ui.OpenPanel("vault");
        ui.ShowError();
        world.Host.Step();

        // One press takes away one layer: the popup goes first and the vault panel under it has to
        // survive until the second press.
        world.Host.PressKey(Key.Escape);
        Assert.False(ui.popupError.ActiveSelf);
        Assert.True(ui.vaultController!.mainPanel!.ActiveSelf);

        world.Host.PressKey(Key.Escape);
        Assert.False(ui.vaultController.mainPanel.ActiveSelf);
        Assert.Same(ui.mapController, ui.currentPanel);
        Assert.False(ui.popupGameQuit.ActiveSelf);
        Assert.False(world.Host.Engine.QuitRequested);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BackOnTheMapAsksFirstASecondBackKeepsTheGameAndConfirmingQuits(bool gamepad)
    {
        using var world = World();
        var ui = world.UI;
        void Back()
        {
            if (!gamepad)
            {
                world.Host.PressKey(Key.Escape);
                return;
            }
            // Down and up each get a frame of their own, so the next call counts as a new press
            // and not as a button still held.
            world.Host.SetGamepadButton(GamepadButton.East, true);
            world.Host.Step();
            world.Host.SetGamepadButton(GamepadButton.East, false);
            world.Host.Step();
        }

        Back();
        Assert.True(ui.popupGameQuit.ActiveSelf);
        Assert.False(world.Host.Engine.QuitRequested);
        Back();
        Assert.False(ui.popupGameQuit.ActiveSelf);
        Assert.False(world.Host.Engine.QuitRequested);

        Back();
        world.Click(ui.popupGameQuit, "Background/Button Confirm");
        Assert.True(world.Host.Engine.QuitRequested);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BackInALevelAsksToLeaveItAndBackAgainPlaysOn(bool afterFirstSwipe)
    {
        using var world = World();
        var ui = world.UI;
        world.Play(1);
        // The question has to come whether or not the avatar has moved yet, hence a run with a
        // swipe and one without.
        if (afterFirstSwipe) world.Host.PressKey(Key.Right);

        world.Host.PressKey(Key.Escape);
        Assert.True(ui.popupLevelQuit.ActiveSelf);
        Assert.True(ui.isGameInPlay);

        world.Host.PressKey(Key.Escape);
        Assert.False(ui.popupLevelQuit.ActiveSelf);
        Assert.True(ui.overlayPlay.ActiveSelf);
        Assert.False(ui.popupGameQuit.ActiveSelf);
        Assert.NotNull(world.LevelMaker.playerController);
    }

    [Fact]
    public void BackOnTheLevelCompletePopupGoesToTheMap()
    {
        using var world = World();
        var ui = world.UI;
        world.Play(1);
        world.Slide(Key.Left);
        Assert.True(world.Host.StepUntil(() => ui.popupLevelComplete.ActiveSelf, 200));

        world.Host.PressKey(Key.Escape);
        Assert.False(ui.popupLevelComplete.ActiveSelf);
        Assert.True(ui.map.ActiveSelf);
        Assert.False(ui.isGameInPlay);
    }

    [Fact]
    public void RestartStartsTheLevelOverAndCountsTheTryAsGivenUp()
    {
        using var world = World();
        var ui = world.UI;
        var quits = 0;
        EventManager.StartListening(world.Scene, EventManager.LEVEL_QUIT, () => quits++);
        world.Play(1);
        world.Slide(Key.Right);
        // Taken before the restart so that the later comparison proves the avatar really had left
        // its start at column 3.
        var moved = world.LevelMaker.playerController!.Transform.Position;

        world.Click(ui.overlayPlay, "Button Restart");
        world.Host.Step(2);

        var avatar = world.LevelMaker.playerController!;
        Assert.Equal(new System.Numerics.Vector3(3, -0.01f, 1), avatar.Transform.Position);
        Assert.NotEqual(moved, avatar.Transform.Position);
        Assert.True(ui.popupLevelStart.ActiveSelf);
        Assert.Equal(1, quits);
        // The order shows that the first try is closed as a quit before the second start is
        // recorded.
        Assert.Equal(["levelStart", "levelQuit", "levelStart"], world.Records().Where(r => r.StartsWith("level", StringComparison.Ordinal)));
    }
}
