/*
 * Feeds the screens bad data or badly timed input and checks that they still show something
 * sensible. Language tests hand the world their own files, run ShowEveryScreen to make the texts
 * appear, and then look for blanks and for logged errors. The timing tests send several requests
 * without a frame between them, or while a popup is still fading, and count with Builds how many
 * levels really came of it.
 */
using Engine.Input;
using Engine.UI;

namespace DungeonDrift.Tests;

/// <summary>Broken language files, odd stored stars, and presses that come at awkward moments: nothing throws, blanks or is lost.</summary>
public class ScreensBadInputTests
{
    /// <summary>
    /// The game's own English texts, given next to a broken file so that there is something to fall
    /// back on.
    /// </summary>
    static readonly string English = I18n.EmbeddedText("I18n/en")!;

    static void ShowEveryScreen(ScreensWorld world)
    {
        // Popups are switched on directly, without the game events behind them, because only their
        // texts matter here. Level 1 is then started and a key pressed, so the texts of play are
        // reached too.
        var ui = world.UI;
        foreach (var popup in new[] { ui.popupLevelComplete, ui.popupLevelReplay, ui.popupLevelComingSoon, ui.popupLevelQuit, ui.popupRubies, ui.popupPushNotification, ui.popupError, ui.overlayProgress })
            popup.SetActive(true);
        world.ShowTrophyTexts();
        ui.OpenPanel("settings");
        world.Play(1);
        world.Host.PressKey(Key.Up);
        world.Host.Step();
    }

    /// <summary>
    /// Includes inactive objects, since many texts sit on screens that are closed at this moment.
    /// The text's id is the failure message, so a blank one can be found.
    /// </summary>
    static void AssertNoBlankText(ScreensWorld world) =>
        Assert.All(world.Scene.FindObjectsOfType<I18nTextTranslator>(includeInactive: true), t =>
            Assert.False(string.IsNullOrWhiteSpace(t.GetComponent<Text>()!.Value), t.TextId));

    [Fact]
    public void ALanguageFileWithBrokenLinesLeavesNoTextBlank()
    {
        // Mixes empty keys, lines without an equals sign, control characters, a # line, a key with
        // an empty value and a key given twice.
        const string broken = "=\n===\n=orphan value\njust words\n\u0000\u0001binary\r\n#popupLevelStartLevel=Hidden\npopupLevelStartLevel=\n" +
                              "settingsTitle=Einstellungen\nsettingsTitle=Zweimal\n\n\r\n\\n=\nhudModeHard=Schwer\\n";
        using var world = new ScreensWorld(_ => { }, "German", new Dictionary<string, string> { ["I18n/en"] = English, ["I18n/de"] = broken });

        ShowEveryScreen(world);

        AssertNoBlankText(world);
        var settingsTitle = world.UI.settingsController!.mainPanel!.FindChild("Background/Title")!.GetComponent<Text>()!;
        // The title is given twice and the first value wins over "Zweimal".
        Assert.Equal("Einstellungen", settingsTitle.Value);
        // The German value for this key is empty, so the English text is shown instead of a blank.
        Assert.Equal("Level 1", world.UI.levelTextStart!.Value);
        Assert.Empty(world.Log.ErrorLines);
    }

    [Fact]
    public void WithoutAnyLanguageFileTheScenePlaysOnShowingTheKeys()
    {
        // The dictionary is empty, so even the English fallback is missing and each lookup returns
        // null.
        using var world = new ScreensWorld(_ => { }, "French", new Dictionary<string, string>());

        ShowEveryScreen(world);

        AssertNoBlankText(world);
        // The key itself stands in for the text, and the level number is still added after it.
        Assert.Equal("popupLevelStartLevel 1", world.UI.levelTextStart!.Value);
        // Exactly one line is expected, so the missing file is reported once and not again for
        // each text.
        Assert.Equal(["File not found for I18n: Assets/Resources/I18n/fr.txt"], world.Log.ErrorLines);
    }

    [Theory]
    [InlineData("text", 0)]
    [InlineData("max", 3)]
    [InlineData("min", 0)]
    public void AStoredBestStarsValueOutside0To3ShowsAsNoneOrAll(string stored, int filled)
    {
        using var world = new ScreensWorld(d => d.levelNumHighest = 3, before: w =>
        {
            // Written before the first frame, so the map button meets the odd value when it first
            // draws its stars.
            var settings = w.Platform.Settings;
            if (stored == "text") settings.SetString("Level2Stars", "three");
            else settings.SetInt("Level2Stars", stored == "max" ? int.MaxValue : int.MinValue);
        });

        var button = world.Map.buttons[2]!.GetComponent<MapButtonController>()!;

        // Counts the stars that show the filled picture. Text reads as 0, the largest int is held
        // to 3 and the smallest to 0.
        Assert.Equal(filled, new[] { button.starLeft, button.starCenter, button.starRight }.Count(s => s!.Sprite == button.starImage));
    }

    /// <summary>
    /// Each level that is built records one levelStart, so their number is the number of builds.
    /// </summary>
    int Builds(ScreensWorld world) => world.Records().Count(r => r == "levelStart");

    [Fact]
    public void NextPressedWhileTheCompletePopupFadesInAndAgainAtOnceBuildsOneLevel()
    {
        using var world = new ScreensWorld(_ => { }, before: w => w.Fixture(1, Arena.Row("#@.G#")));
        world.Play(1);
        world.Slide(Key.Right);
        // Stops at the first frame that shows the popup, so the fade has only begun, as the alpha
        // check confirms.
        Assert.True(world.Host.StepUntil(() => world.UI.popupLevelComplete.ActiveInHierarchy, 120));
        var fade = world.UI.popupLevelComplete.GetComponent<CanvasGroup>()!;
        Assert.True(fade.Alpha < 1);

        // The point is worked out once, before the first click. The Click helper would look the
        // button up again and fail if the popup had already gone.
        var next = world.UI.buttonNextLevel!.GetComponent<RectTransform>()!.WorldRect;
        var point = new System.Numerics.Vector2(next.X + next.Width / 2, next.Y + next.Height / 2);
        world.Host.Click(point);
        world.Host.Click(point);
        world.Host.Step(3);

        // One build for Play(1) and one for the next level; a third would mean that the second
        // click had been taken as well.
        Assert.Equal(2, Builds(world));
        Assert.Equal(2, world.LevelMaker.levelNum);
        Assert.True(world.UI.popupLevelStart.ActiveInHierarchy);
    }

    [Fact]
    public void LevelsChosenAgainWhileOneIsBeingBuiltBuildOnceAndLeaveNothingBehind()
    {
        using var world = new ScreensWorld(d => d.levelNumHighest = 3);
        var ui = world.UI;

        // Three requests come in before a frame has run. Only one level may be built, and it is
        // the last one asked for: level 2.
        ui.PlayLevel(1);
        world.Map.ClickHandler(3);
        ui.PlayLevel(2);
        world.Host.Step(2);

        Assert.Equal(1, Builds(world));
        Assert.Equal(2, world.LevelMaker.levelNum);
        // A second player object would be left over from a level that was begun and then dropped.
        Assert.Single(world.Scene.FindObjectsOfType<PlayerController>());
    }

    [Fact]
    public void DirectionKeysOnTheMapMoveNothingAndStartNothing()
    {
        using var world = new ScreensWorld(_ => { });

        foreach (var key in new[] { Key.Up, Key.Down, Key.Left, Key.Right, Key.W, Key.A }) world.Host.PressKey(key);

        Assert.True(world.UI.map.ActiveInHierarchy);
        Assert.False(world.UI.overlayPlay.ActiveInHierarchy);
        // No level has been built, so there is no player for the keys to move.
        Assert.Null(world.LevelMaker.playerController);
    }

    [Fact]
    public void APurchaseWithoutGoldInTheMenuOpensNoMissingVaultAndKeepsTheToggles()
    {
        using var world = new ScreensWorld(d => d.gold = 0);
        var hud = world.UI.hudController;
        // a scene built without its vault
        world.UI.vaultController = null;

        // With 0 gold the purchase cannot be paid. The vault controller is null at this point, so
        // the call has to cope with having no panel to open.
        world.GameController.PurchasePowerup(Constants.POWERUP_HOLYSHIELD);
        world.Wait(0.3);

        // The toggles must still stand at their shown position: moving them away for a panel that
        // never opens would leave the map without them.
        Assert.Equal(hud.posShow, hud.panel.Transform.Position);
        Assert.Same(world.Map, world.UI.currentPanel);
        Assert.Equal(0, world.Data.powerupHolyShieldCount);
    }
}
