/*
 * Checks marks that depend on the kind of game: developer-only labels on the settings panel, the
 * map and the play screen, and the hard mark on the start card and level plate. Each theory runs
 * the same steps with the mark expected and not expected, so a label that is always on or always
 * off fails one of its rows.
 */
namespace DungeonDrift.Tests;

public class MarksAndNumbersTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CatalogueNumbersTheTestFlagAndTheLanguageCodeShowOnlyInADeveloperGame(bool dev)
    {
        // The developer case differs only in adding DevOverlayScreen while the scene is built;
        // otherwise the delegate is null.
        using var world = new ScreensWorld(d => d.levelNumHighest = 2, "German", building: dev ? s => DevOverlayScreen.Add(s) : null);
        var ui = world.UI;
        ui.OpenPanel("settings");
        world.Host.Step(2);
        var settings = ui.settingsController!.mainPanel!;
        Assert.Equal("Deutsch", ScreensWorld.TextOf(settings, "Background/Row Language/Name"));
        Assert.Equal(dev, settings.FindChild("Background/Row Language/Code")!.ActiveSelf);
        Assert.Equal(dev, settings.FindChild("Background/Row Version/Debug")!.ActiveSelf);
        Assert.All(world.Scene.FindObjectsOfType<MapButtonController>(), b => Assert.Equal(dev, b.internalNumber!.GameObject.ActiveSelf));

        ui.OpenPanel("settings");
        world.Play(1);
        // The play label is read after a swipe has taken the level past its start card.
        world.Host.PressKey(Engine.Input.Key.Right);
        world.Host.Step();
        Assert.Equal(dev, world.LevelMaker.levelPlay!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(Constants.MODE_NORMAL, false)]
    [InlineData(Constants.MODE_HARD, true)]
    public void AHardLevelSaysSoOnItsStartCardAndItsLevelPlate(string mode, bool marked)
    {
        // Opens hard level 1; the normal row runs with the same record, so only the mode differs.
        using var world = new ScreensWorld(d => d.levelNumHighestHard = 1);
        var ui = world.UI;
        world.GameController.SetMode(mode);
        world.Play(1);
        Assert.Equal(marked, ui.popupLevelStart.FindChild("Card/Hard Mark")!.ActiveInHierarchy);

        // The plate is on the overlay, so ActiveInHierarchy could not be true before a swipe
        // brings that up.
        world.Host.PressKey(Engine.Input.Key.Right);
        world.Host.Step();
        Assert.Equal(marked, ui.overlayPlay.FindChild("Level Plate/Hard Mark")!.ActiveInHierarchy);
    }
}
