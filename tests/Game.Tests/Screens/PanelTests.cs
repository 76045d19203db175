/*
 * Checks the side panels and popups of the running Play scene from the outside: open something,
 * let frames pass, then read what is active, where it stands and what was stored. Each test builds
 * and disposes its own ScreensWorld, so nothing carries over between them. Panels are opened by
 * name through OpenPanel or by a click on a HUD button, and the map is the current panel whenever
 * no side panel is open. Wait moves the clock and the frames together, while Host.Step only runs
 * frames, so checks on things that slide or fade come after a Wait.
 */
using Engine;

namespace DungeonDrift.Tests;

/// <summary>Side panels by name, the settings panel, and the popups that can show over anything.</summary>
public class PanelTests
{
    /// <summary>
    /// Height of the HUD panel that holds the mode toggles. It reads 0 while a side panel is open,
    /// so the tests take its value on the map first and compare with that once the panel has
    /// closed.
    /// </summary>
    static float TogglesY(ScreensWorld world) => world.UI.hudController.panel.Transform.Position.Y;

    [Fact]
    public void EverySidePanelHasItsDoneButtonAtTheSamePlaceAndItTakesThePlayerBackToTheMap()
    {
        using var world = new ScreensWorld(_ => { });
        var ui = world.UI;
        var places = new Dictionary<string, Engine.UI.RectangleF>();
        foreach (var name in new[] { "settings", "armory", "enchantments", "vault", "quests", "rewards", "trophies" })
        {
            ui.OpenPanel(name);
            // The rectangle is read only after half a second, so that a panel still moving into
            // place is not measured on its way.
            world.Wait(0.5);
            var done = ui.currentPanel!.mainPanel!.FindChild("Background/Button Close")!;
            places[name] = done.GetComponent<Engine.UI.RectTransform>()!.ScreenRect;
            world.Click(done);
            Assert.Same(world.Map, ui.currentPanel);
        }
        // One distinct rectangle can remain only if all seven are equal; a single button that is
        // off by a fraction adds a second entry and fails the check.
        Assert.Single(places.Values.Distinct());
    }

    [Fact]
    public void AListFadesAtTheEdgesItContinuesBeyondAsItScrolls()
    {
        using var world = new ScreensWorld(_ => { });
        world.UI.OpenPanel("armory");
        world.Wait(0.5);
        var view = world.UI.armoryController!.mainPanel!.FindChild("Background/View")!;
        var (top, bottom) = (view.FindChild("Fade Top")!, view.FindChild("Fade Bottom")!);
        // A freshly opened list stands at its start, so only the lower edge has more beyond it.
        // The check also needs the armory list to be longer than its view; a list that fits would
        // show no lower fade.
        Assert.False(top.ActiveSelf);
        Assert.True(bottom.ActiveSelf);

        // Zero is the far end of the list here, as the swapped fades below show. The fades follow
        // the scroll position in the next frame, hence the step before reading them.
        view.GetComponent<Engine.UI.ScrollRect>()!.NormalizedPosition = System.Numerics.Vector2.Zero;
        world.Host.Step();
        Assert.True(top.ActiveSelf);
        Assert.False(bottom.ActiveSelf);
    }

    [Fact]
    public void OpeningTheVaultTwiceReturnsToTheMapWithTheModeTogglesBack()
    {
        using var world = new ScreensWorld(_ => { });
        var vault = world.UI.vaultController!;
        var ui = world.UI;
        var shown = TogglesY(world);

        ui.OpenPanel("vault");
        world.Wait(0.3);
        Assert.True(vault.mainPanel!.ActiveSelf);
        Assert.Same(vault, ui.currentPanel);
        Assert.Equal(0, TogglesY(world));

        // The same name a second time acts as a toggle: it closes the open panel instead of
        // opening it again.
        ui.OpenPanel("vault");
        world.Wait(0.3);

        Assert.False(vault.mainPanel.ActiveSelf);
        Assert.Same(world.Map, ui.currentPanel);
        Assert.Equal(shown, TogglesY(world));
    }

    [Fact]
    public void AnotherPanelClosesTheOpenOneAndANameWithoutAPanelOpensNothing()
    {
        using var world = new ScreensWorld(_ => { });
        var vault = world.UI.vaultController!;
        var ui = world.UI;
        var shown = TogglesY(world);

        ui.OpenPanel("vault");
        ui.OpenPanel("settings");
        // No frame has run between the two calls, so the vault must be switched off within the
        // second OpenPanel itself and not at the end of some animation.
        Assert.False(vault.mainPanel!.ActiveSelf);
        Assert.True(ui.settingsController!.mainPanel!.ActiveSelf);

        // No panel has this name. The call still closes the settings panel and leaves the map as
        // the current one, rather than throwing or keeping the old panel open.
        ui.OpenPanel("treasury");
        world.Wait(0.3);

        Assert.False(ui.settingsController.mainPanel.ActiveSelf);
        Assert.Same(world.Map, ui.currentPanel);
        Assert.Equal(shown, TogglesY(world));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSettingsPanelShowsTheVibrationSwitchAndTapsOnceWhenVibrationIsOn(bool on)
    {
        // The switch is set in the stored record before the scene starts, so the panel has to pick
        // it up from there.
        using var world = new ScreensWorld(d => d.isVibrateOn = on);
        var settings = world.UI.settingsController!;
        // Taps is a running count, so the number before the click is kept and only the difference
        // is judged.
        var taps = world.Taps;

        world.Click(world.UI.hud, "Button Settings");

        Assert.True(settings.mainPanel!.ActiveInHierarchy);
        Assert.Equal(on, settings.iconVibrateOn!.ActiveSelf);
        Assert.Equal(!on, settings.iconVibrateOff!.ActiveSelf);
        // Opening the panel by its button taps once when vibration is on and not at all when it is
        // off: taps + 1 or taps + 0.
        Assert.Equal(taps + (on ? 1 : 0), world.Taps);
        Assert.Equal("1.0.85", settings.version!.Value);
        Assert.Equal("1", settings.debug!.Value);
    }

    [Fact]
    public void TheVibrationRowSwitchesVibrationAndItsIconsAndTurningItOnTaps()
    {
        using var world = new ScreensWorld(d => d.isVibrateOn = true);
        var settings = world.UI.settingsController!;
        world.UI.OpenPanel("settings");
        world.Host.Step();
        var taps = world.Taps;
        var row = settings.mainPanel!.FindChild("Background/Row Vibration")!;

        world.Click(row);
        Assert.False(world.SavedRecord().isVibrateOn);
        Assert.True(settings.iconVibrateOff!.ActiveSelf);
        Assert.False(settings.iconVibrateOn!.ActiveSelf);
        // Turning vibration off must stay silent, so the count is unchanged here; turning it on
        // again below adds exactly one.
        Assert.Equal(taps, world.Taps);

        world.Click(row);
        Assert.True(world.SavedRecord().isVibrateOn);
        Assert.True(settings.iconVibrateOn.ActiveSelf);
        Assert.Equal(taps + 1, world.Taps);
    }

    [Theory]
    [InlineData("Row Music", AudioController.AUDIO_MUSIC)]
    [InlineData("Row Sound", AudioController.AUDIO_SF)]
    public void TheMusicAndSoundRowsSwitchTheirSettingAndItsIcons(string row, string key)
    {
        using var world = new ScreensWorld(_ => { });
        world.UI.OpenPanel("settings");
        world.Host.Step();
        var panel = world.UI.settingsController!.mainPanel!;

        world.Click(panel, $"Background/{row}");

        // The fallback passed here is 1, so a 0 can only come from a stored value. A row that
        // changed its icons without storing anything would read 1 and fail.
        Assert.Equal(0, world.Platform.Settings.GetInt(key, 1));
        Assert.False(panel.FindChild($"Background/{row}/Image On")!.ActiveSelf);
        Assert.True(panel.FindChild($"Background/{row}/Image Off")!.ActiveSelf);
    }

    [Fact]
    public void TheSettingsButtonClosesThePanelItOpenedAndBringsTheTogglesBack()
    {
        using var world = new ScreensWorld(_ => { });
        var ui = world.UI;
        var shown = TogglesY(world);
        world.Click(ui.hud, "Button Settings");
        world.Wait(0.3);
        // Shows that the toggles really left their place, without which the last check would also
        // pass if they had never moved.
        Assert.Equal(0, TogglesY(world));

        world.Click(ui.settingsController!.mainPanel!, "Background/Button Close");
        world.Wait(0.3);

        Assert.False(ui.settingsController.mainPanel!.ActiveSelf);
        Assert.Same(world.Map, ui.currentPanel);
        Assert.Equal(shown, TogglesY(world));
    }

    [Fact]
    public void RubiesEarnedDuringPlayWaitAndThenShowOneAtATimeOldestFirst()
    {
        using var world = new ScreensWorld(_ => { });
        var ui = world.UI;
        world.Play(1);

        ui.AddRubies(5);
        ui.AddRubies(7);
        // With a level in play both amounts only wait in the queue, and no popup may cover the
        // board.
        Assert.False(ui.popupRubies.ActiveSelf);

        // Leaving the start card for the map ends play, and that alone brings up the first waiting
        // popup.
        world.Click(ui.popupLevelStart, "Button Back");
        Assert.True(ui.popupRubies.ActiveInHierarchy);
        Assert.Equal("5 rubies earned", ScreensWorld.TextOf(ui.popupRubies, "Background/Description"));

        // Opening a panel must neither replace the popup nor move the queue on: the text still
        // names the 5 and not the 7.
        ui.OpenPanel("settings");
        Assert.Equal("5 rubies earned", ScreensWorld.TextOf(ui.popupRubies, "Background/Description"));

        world.Host.Step();
        world.Click(ui.popupRubies, "Background/Button OK");
        // Each OK takes the next amount from the queue, so 5 is followed by 7, and the second OK
        // leaves the popup hidden and the queue empty.
        Assert.Equal("7 rubies earned", ScreensWorld.TextOf(ui.popupRubies, "Background/Description"));
        world.Click(ui.popupRubies, "Background/Button OK");
        Assert.False(ui.popupRubies.ActiveSelf);
        Assert.Empty(ui.queue);
    }

    [Fact]
    public void PromotionalGoldShowsItsTextsAndPaysOnceHoweverOftenCollectIsPressed()
    {
        using var world = new ScreensWorld(d => d.gold = 10);
        var ui = world.UI;
        var popup = ui.popupPushNotification;

        ui.ShowPushNotification("Weekend gift", "Gold for every knight", 250);
        world.Host.Step();

        Assert.True(popup.ActiveInHierarchy);
        Assert.Equal(("Weekend gift", "Gold for every knight", "250"),
            (ScreensWorld.TextOf(popup, "Background/Title"), ScreensWorld.TextOf(popup, "Background/Description"),
                ScreensWorld.TextOf(popup, "Background/Section Gold/Gold Value")));
        var collect = popup.FindChild("Background/Button Collect")!;
        // This click goes through the pointer and needs the button on screen. The press after it
        // invokes the handlers directly, so it would reach them even with the popup already gone.
        world.Click(collect);
        // a second press, as one that arrives while the popup fades
        collect.GetComponent<Engine.UI.Button>()!.OnClick.Invoke();

        // 10 in the record and 250 from the gift make 260; a second payment would give 510.
        Assert.Equal(260, world.SavedRecord().gold);
        Assert.False(popup.ActiveSelf);
        // Payment happens once because the button has lost its listener, so a later press finds
        // nothing to call.
        Assert.Equal(0, collect.GetComponent<Engine.UI.Button>()!.OnClick.ListenerCount);
        // the counter counts up as the gold flies in
        world.Wait(GoldFlight.Seconds);
        Assert.Equal("260", ui.hudController.textGold!.Value);
    }

    [Fact]
    public void TheLevelEditorButtonExistsOnlyInAGameWithTheEditorAndSwitchesToIt()
    {
        // The block disposes the first world before the second one is built, so two games never
        // run side by side.
        using (var without = new ScreensWorld(_ => { }))
        {
            Assert.Null(without.UI.hud.FindChild("Button Editor"));
            // Calls the method behind the missing button. With no editor scene registered it must
            // leave the game in the Play scene.
            without.UI.GoToLevelEditor();
            without.Host.Step();
            Assert.Equal(PlayScene.Name, without.Scene.Name);
        }

        using var world = new ScreensWorld(_ => { }, before: w =>
        {
            // An empty scene under this name is enough: its being registered is what makes the
            // game count as having an editor.
            w.Host.Engine.Register(new SceneDefinition(UIController.SelectScene, _ => { }));
            // the screens are built with the scene, so it is built again with the editor known
            w.Host.Engine.LoadScene(PlayScene.Name);
        });

        world.Click(world.UI.hud, "Button Editor");

        Assert.Equal(UIController.SelectScene, world.Host.Engine.ActiveScene!.Name);
    }
}
