/*
 * Plays through the offerwall: opening it, starting offers, waiting for their rubies and closing
 * the popups that announce them. World sets a short offer time for every test, and the small
 * helpers reach the offers screen, its start buttons and the popup's text. Opening the screen uses
 * up the loaded content and silences the audio, and closing it brings the sound back. Rubies that
 * arrive during a level wait in the UI's queue until the menu is showing.
 */
using Engine;
using Engine.Audio;
using Engine.Input;

namespace DungeonDrift.Tests;

/// <summary>The offerwall from play: the vault's way in, the offers screen, rubies earned by an offer and their popups.</summary>
public class OfferwallTests
{
    const int OfferSeconds = 2;

    /// <summary>
    /// The offer time is written before the caller's own building step runs, so that step can still
    /// override it or alter the scene.
    /// </summary>
    static ScreensWorld World(Action<Scene>? building = null) =>
        new(d => d.gold = 10, before: w => w.Fixture(1, Arena.Row("#@...G#")), building: scene =>
        {
            scene.Engine.Platform.Settings.SetInt(LocalOfferwall.OfferSecondsKey, OfferSeconds);
            building?.Invoke(scene);
        });

    static GameObject Offers(ScreensWorld world) => world.Scene.FindObjectOfType<OfferwallScreen>()!.screen;

    static GameObject OffersButton(VaultController vault) => vault.buttonOfferwall!.GameObject;

    static void StartOffer(ScreensWorld world, int offer) => world.Click(Offers(world), $"Card/Offer {offer}/Button Start");

    static string RubiesText(ScreensWorld world) => ScreensWorld.TextOf(world.UI.popupRubies, "Background/Description");

    /// <summary>
    /// Both tracking choices must give the same course and the same payment.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnOfferTakenUpInTheVaultPaysItsRubiesAfterTheSetTimeWithAPopup(bool tracking)
    {
        using var world = World();
        world.GameController.isTracking = tracking;
        var vault = Shops.Open<VaultController>(world, "Vault");
        world.Host.Step();
        Assert.True(OffersButton(vault).ActiveInHierarchy);

        world.Click(OffersButton(vault));

        Assert.True(Offers(world).ActiveInHierarchy);
        // The game's sound is off while the offers are open and must be back on after closing,
        // which is checked below.
        Assert.Equal(MixerState.AllOff, world.Host.Engine.Audio.State);
        Assert.Equal("Build a tavern in Hearth & Hamlet", ScreensWorld.TextOf(Offers(world), "Card/Offer 1/Description"));
        StartOffer(world, 1);
        Assert.Equal("Under way…", ScreensWorld.TextOf(Offers(world), "Card/Offer 1/Button Start/Label"));
        Assert.False(Offers(world).FindChild("Card/Offer 1/Button Start")!.GetComponent<Engine.UI.Button>()!.Interactable);
        world.Click(Offers(world), "Card/Button Close");
        Assert.False(Offers(world).ActiveInHierarchy);
        Assert.Equal(MixerState.AllOn, world.Host.Engine.Audio.State);

        // The first check falls 1.5 seconds after closing, before the 2 second offer is due. The
        // next wait brings it to 2.1 seconds, just past it.
        world.Wait(OfferSeconds - 0.5);
        Assert.False(world.UI.popupRubies.ActiveInHierarchy);
        world.Wait(0.6);

        Assert.True(world.UI.popupRubies.ActiveInHierarchy);
        Assert.Equal("20 rubies earned", RubiesText(world));
        Assert.Equal("20", vault.textRubies!.Value);
        // The whole file is compared, so a change to the format in which the balance is stored
        // fails here.
        Assert.Equal("""{"rubies":20}""", File.ReadAllText(Path.Combine(world.Platform.DataFolder, LocalOfferwall.FileName)));
        Assert.Equal(["rubiesEarned rubiesEarned=20"], AnalyticsFile.Events(world.Platform).Where(e => e.StartsWith("rubiesEarned")));
        // the rubies turn into gold from there
        Assert.True(vault.rubiesToGold10!.Interactable);
        world.Click(world.UI.popupRubies, "Background/Button OK");
        Shops.ScrollIntoView(world, vault.rubiesToGold10.GameObject);
        world.Click(vault.rubiesToGold10.GameObject);
        // Ten rubies turn into 50 gold: 10 + 50 = 60 gold, and 20 - 10 = 10 rubies are left.
        Assert.Equal((60, 10), (world.SavedRecord().gold, world.GameController.GetRubies()));
    }

    [Fact]
    public void TheOfferwallShowsNothingBeforeItsContentArrivesOrWithoutAny()
    {
        // Taking the screen away while the scene is being built leaves the offerwall without
        // content to show.
        using var world = World(building: scene => ((LocalOfferwall)scene.FindObjectOfType<GameController>()!.offerwallService!).screen = null);
        var vault = Shops.Open<VaultController>(world, "Vault");
        world.Host.Step(3);

        Assert.False(OffersButton(vault).ActiveInHierarchy);
        // Called directly, as the vault's button is hidden. Without content the call must neither
        // open the screen nor silence the audio.
        world.GameController.ShowOfferwall();
        Assert.False(Offers(world).ActiveInHierarchy);
        Assert.Equal(MixerState.AllOn, world.Host.Engine.Audio.State);
    }

    [Fact]
    public void ShownContentIsUsedUpUntilTheFreshContentAskedForAtOnceArrives()
    {
        using var world = World();
        var controller = world.GameController.offerwallController;
        Assert.True(controller.IsOfferwallAvailable);

        world.GameController.ShowOfferwall();
        // Showing the content makes it unavailable at once. By the time the screen is closed,
        // fresh content has arrived.
        Assert.False(controller.IsOfferwallAvailable);
        world.Click(Offers(world), "Card/Button Close");

        Assert.True(controller.IsOfferwallAvailable);
    }

    [Fact]
    public void TwoRubyAwardsDuringALevelShowAsTwoPopupsOneAfterTheOtherOnTheMenu()
    {
        using var world = World();
        world.GameController.ShowOfferwall();
        StartOffer(world, 1);
        StartOffer(world, 2);
        world.Click(Offers(world), "Card/Button Close");
        world.Play(1);
        world.Slide(Key.Right);

        // After 2.5 seconds both offers have paid, but the level is not left yet, so the amounts
        // queue in the order they came.
        world.Wait(OfferSeconds + 0.5);
        Assert.False(world.UI.popupRubies.ActiveInHierarchy);
        Assert.Equal([20, 50], world.UI.queue);

        world.Wait(1);
        world.Click(world.UI.popupLevelComplete, "Background/Button Map");

        Assert.Equal("20 rubies earned", RubiesText(world));
        world.Click(world.UI.popupRubies, "Background/Button OK");
        // Closing the first popup brings up the second straight away, with no frame stepped in
        // between.
        Assert.True(world.UI.popupRubies.ActiveInHierarchy);
        Assert.Equal("50 rubies earned", RubiesText(world));
        world.Click(world.UI.popupRubies, "Background/Button OK");
        Assert.False(world.UI.popupRubies.ActiveInHierarchy);
        // The popups only announce the awards, and the balance holds both: 20 + 50 = 70.
        Assert.Equal(70, world.GameController.GetRubies());
    }
}
