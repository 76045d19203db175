/*
 * Plays levels from outside, with key presses, clicks and timed waits on a ScreensWorld, and then
 * reads which panels show, what the record holds and which events were recorded. A test usually
 * starts a level with Play, which brings up the start card, swipes once to swap the card for the
 * play overlay, and ends by reaching the goal or leaving. Custom rows go in through the `before`
 * delegate, so the level is in place ahead of Play. Each test builds and disposes its own world,
 * so no progress passes from one to another.
 */
using Engine.Input;

namespace DungeonDrift.Tests;

/// <summary>The way through a level on screen: the first run, the start card, play, the level's end and leaving it.</summary>
public class LevelFlowTests
{
    /// <summary>
    /// Asks LevelRoute for the slides on the grid as built, so the test needs no key list that
    /// would go stale when the catalogue changes. The route ignores foes and hazards, so this only
    /// suits levels whose shortest route can be survived. With no route the loop presses nothing
    /// and the caller's check for the complete popup fails.
    /// </summary>
    static void PlayToTheGoal(ScreensWorld world)
    {
        foreach (var key in LevelRoute.Keys(world.LevelMaker.currentLevelData)) world.Slide(key);
        // The complete popup comes up a while after the last slide, and callers check it straight
        // after this wait.
        world.Wait(1.1);
    }

    [Fact]
    public void AFirstRunStartsLevel1AtOnceWithoutBackButtonsUntilItIsCompleted()
    {
        // Without a setup delegate the world is a first run and goes straight into level 1. The
        // other tests pass one, even an empty one, and so begin on the map.
        using var world = new ScreensWorld();
        var ui = world.UI;

        Assert.True(ui.popupLevelStart.ActiveInHierarchy);
        Assert.False(ui.map.ActiveInHierarchy);
        Assert.Equal(1, world.LevelMaker.levelNum);
        Assert.False(ui.popupLevelStart.FindChild("Button Back")!.ActiveSelf);
        // ActiveSelf reads the button's own flag. The overlay is still hidden behind the start
        // card, so ActiveInHierarchy would be false here whatever the flag said.
        Assert.False(ui.overlayPlay.FindChild("Button Back")!.ActiveSelf);

        PlayToTheGoal(world);

        Assert.True(ui.popupLevelComplete.ActiveInHierarchy);
        // Both panels are hidden under the complete popup, so again only the buttons' own flags
        // tell that they have been switched on.
        Assert.True(ui.popupLevelStart.FindChild("Button Back")!.ActiveSelf);
        Assert.True(ui.overlayPlay.FindChild("Button Back")!.ActiveSelf);
        Assert.False(world.SavedRecord().isFirstRun);

        world.Click(ui.buttonNextLevel!);
        world.Host.Step();

        Assert.Equal(2, world.LevelMaker.levelNum);
        Assert.True(ui.popupLevelStart.FindChild("Button Back")!.ActiveInHierarchy);
        Assert.Equal("Level 2", ui.levelTextStart!.Value);
    }

    [Fact]
    public void AReturningPlayerStartsOnTheMapWithTheHeadUpDisplay()
    {
        using var world = new ScreensWorld(d => d.gold = 321);
        var ui = world.UI;

        // The panel's name is passed as the message, so a failure says which panel was wrong.
        Assert.All(new[] { ui.map, ui.hud, ui.background }, o => Assert.True(o.ActiveInHierarchy, o.Name));
        Assert.All(new[] { ui.popupLevelStart, ui.overlayPlay, ui.overlayProgress, ui.popupLevelComplete }, o => Assert.False(o.ActiveInHierarchy, o.Name));
        Assert.Equal("321", ui.hudController.textGold!.Value);
        // No avatar exists until a level is built, and it is null again after a level is left.
        Assert.Null(world.LevelMaker.playerController);
        Assert.False(ui.isGameInPlay);
        Assert.Same(world.Map, ui.currentPanel);
    }

    [Fact]
    public void TheFirstSwipePutsTheStartCardAwayForTheOverlayWithTheBalances()
    {
        using var world = new ScreensWorld(d => (d.gold, d.silver) = (12, 34));
        world.Play(1);
        var ui = world.UI;
        Assert.True(ui.popupLevelStart.ActiveInHierarchy);
        Assert.False(ui.overlayPlay.ActiveInHierarchy);
        // Swipes must already be allowed while the card is up, because it is the first swipe that
        // puts the card away.
        Assert.True(world.GameController.IsSwipeAllowed());

        world.Host.PressKey(Key.Up);

        Assert.False(ui.popupLevelStart.ActiveInHierarchy);
        Assert.True(ui.overlayPlay.ActiveInHierarchy);
        var overlay = ui.overlayPlayController;
        Assert.Equal(("12", "34", "0"), (overlay.goldValue!.Value, overlay.silverValue!.Value, overlay.starValue!.Value));
        Assert.Equal("Level 1", ui.levelTextPlay!.Value);
    }

    [Fact]
    public void ALevelWithSevenGoldPiecesOffers70WhenComplete()
    {
        // Three and four g tiles lie between start and goal, so a single slide right collects all
        // seven; at 10 apiece that makes 70.
        using var world = new ScreensWorld(_ => { }, before: w => w.Fixture(1, Arena.Row("#@ggg*gggg*G#")));
        world.Play(1);

        world.Slide(Key.Right);
        world.Wait(1.1);

        var ui = world.UI;
        Assert.True(ui.popupLevelComplete.ActiveInHierarchy);
        Assert.Equal("Level 1 complete!", ui.levelTextComplete!.Value);
        // The record already points to level 2 while the popup is still up, before any button is
        // pressed.
        Assert.Equal(2, world.Data.levelNum);
        // the gold counts up to its amount within a second
        Assert.NotEqual("70", ui.levelTextCompleteGold!.Value);
        // Waits for the tally's own constant, so the test follows if the count is made longer or
        // shorter.
        world.Wait(CompleteTally.Seconds);
        Assert.Equal("70", ui.levelTextCompleteGold.Value);
    }

    /// <summary>
    /// One star fills the centre slot, two add the left and three or more add the right, so the row
    /// with four stars still fills just three slots.
    /// </summary>
    [Theory]
    [InlineData("#@G#", false, false, false)]
    [InlineData("#@*G#", false, true, false)]
    [InlineData("#@**G#", true, true, false)]
    [InlineData("#@****G#", true, true, true)]
    public void TheCompletePopupFillsItsStarsAsTheMapDoes(string row, bool left, bool centre, bool right)
    {
        using var world = new ScreensWorld(_ => { }, before: w => w.Fixture(1, Arena.Row(row)));
        world.Play(1);

        world.Slide(Key.Right);
        world.Wait(1.1);

        // the stars pop in one after another within a second, or at once with a press
        var ui = world.UI;
        // Checked before the press, so that stars filled from the start would not pass for stars
        // the press brought in.
        Assert.Equal([false, false, false], ui.levelCompleteStars.Select(s => s.Sprite == ui.starImage));
        world.Host.PressKey(Key.Space);
        Assert.Equal([left, centre, right], ui.levelCompleteStars.Select(s => s.Sprite == ui.starImage));
    }

    [Fact]
    public void CompletingTheLastLevelOfACatalogueBringsTheComingSoonPopupOnePastIt()
    {
        // The hard catalogue has 10 levels, so level 10 is its last. The fixture goes into that
        // catalogue, which is why the mode is set to hard before Play.
        using var world = new ScreensWorld(_ => { }, before: w => w.Fixture(10, Arena.Row("#@.G#"), Constants.MODE_HARD));
        world.GameController.SetMode(Constants.MODE_HARD);
        world.Play(10);

        world.Slide(Key.Right);
        world.Wait(1.1);

        var ui = world.UI;
        Assert.True(ui.popupLevelComingSoon.ActiveInHierarchy);
        Assert.False(ui.popupLevelComplete.ActiveInHierarchy);
        // The number moves one past the end, to 11, where there is no level to offer, hence the
        // other popup.
        Assert.Equal(11, world.Data.levelNum);
        Assert.Contains("levelsAllComplete", world.Records());

        world.Click(ui.popupLevelComingSoon, "Background/Button Map");

        Assert.True(ui.map.ActiveInHierarchy);
        Assert.False(ui.popupLevelComingSoon.ActiveInHierarchy);
    }

    [Fact]
    public void TheQuitButtonAsksFirstKeepPlayingGoesOnAndLeavingGivesTheLevelUp()
    {
        using var world = new ScreensWorld(_ => { });
        var quits = 0;
        // Listens before play begins, so the final count of 1 also shows that neither the Quit
        // button nor Deny raises the event; only Confirm does.
        EventManager.StartListening(world.Scene, EventManager.LEVEL_QUIT, () => quits++);
        world.Play(1);
        // The Quit button sits on the play overlay, which shows only once a swipe has put the
        // start card away.
        world.Host.PressKey(Key.Up);
        var ui = world.UI;

        world.Click(ui.overlayPlay, "Button Quit");
        Assert.True(ui.popupLevelQuit.ActiveInHierarchy);
        Assert.False(ui.overlayPlay.ActiveInHierarchy);

        world.Click(ui.popupLevelQuit, "Background/Button Deny");
        Assert.False(ui.popupLevelQuit.ActiveInHierarchy);
        Assert.True(ui.overlayPlay.ActiveInHierarchy);

        world.Click(ui.overlayPlay, "Button Quit");
        world.Click(ui.popupLevelQuit, "Background/Button Confirm");

        Assert.True(ui.map.ActiveInHierarchy);
        Assert.Null(world.LevelMaker.playerController);
        Assert.Equal(1, quits);
        // The index ^1 takes the newest record, so leaving must be the last thing recorded.
        Assert.Equal("levelQuit", world.Records()[^1]);
        Assert.False(world.GameController.IsSwipeAllowed());
    }

    [Theory]
    [InlineData("start card")]
    [InlineData("overlay")]
    public void TheBackButtonLeavesTheLevelForTheMap(string from)
    {
        using var world = new ScreensWorld(_ => { });
        world.Play(1);
        var ui = world.UI;
        // Play stops at the start card; the overlay case needs one swipe more to reach its own
        // Back button.
        if (from == "overlay") world.Host.PressKey(Key.Up);

        world.Click(from == "overlay" ? ui.overlayPlay : ui.popupLevelStart, "Button Back");

        Assert.True(ui.map.ActiveInHierarchy);
        Assert.False(ui.isGameInPlay);
        Assert.Null(world.LevelMaker.playerController);
        // Back records levelExit, while confirming the Quit popup records levelQuit, so the two
        // ways out stay distinct in the records.
        Assert.Equal("levelExit", world.Records()[^1]);
    }

    [Fact]
    public void ALevelChosenOnTheMapShowsTheLoadingCoverUntilItIsBuiltAtTheEndOfTheFrame()
    {
        using var world = new ScreensWorld(_ => { });
        var ui = world.UI;

        world.Click(world.Map.buttons[1]!, "Face");

        // These checks read the state after the build: by the time Click returns the cover is
        // down, the start card is up and the avatar exists.
        Assert.True(ui.isGameInPlay);
        Assert.False(ui.overlayProgress.ActiveInHierarchy);
        Assert.True(ui.popupLevelStart.ActiveInHierarchy);
        Assert.False(ui.map.ActiveInHierarchy || ui.hud.ActiveInHierarchy || ui.background.ActiveInHierarchy);
        Assert.NotNull(world.LevelMaker.playerController);
    }
}
