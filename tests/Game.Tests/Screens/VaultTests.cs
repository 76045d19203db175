/*
 * Opens the vault in worlds with a chosen balance or cooldown, presses its buttons, and checks the
 * saved record or live data against what the panel shows. The free-gold button depends on two
 * things, a ready video and an expired hour, so the tests wait 0.6 seconds before they expect it
 * open. Rubies come from the offerwall service and are fetched before the panel opens.
 */
using Engine;
using Engine.UI;

namespace DungeonDrift.Tests;

/// <summary>The vault: the balances, the free-gold video's hour of cooldown and the ruby conversions.</summary>
public class VaultTests
{
    static readonly DateTime Now = GameWorld.Now;

    /// <summary>
    /// Press state and label colour are read as a pair, so a button that is shut but looks open
    /// fails the comparison.
    /// </summary>
    static (bool pressable, Color32 tint) Watch(VaultController vault) =>
        (vault.buttonWatchGoldButton!.Interactable, vault.buttonWatchGoldText!.Color);

    [Fact]
    public void AfterATapTheWatchButtonStaysShutForAnHourAlsoAcrossARestart()
    {
        // The timer ran out a minute ago, so only the video's loading can keep the button shut at
        // first.
        using var world = new ScreensWorld(d => d.earnGoldCooldownTimer = Now.AddMinutes(-1));
        var vault = Shops.Open<VaultController>(world, "Vault");
        Assert.Equal("100 gold", vault.descriptionGoldFree!.Value);
        // shut until the free-gold video is ready to play
        Assert.Equal((false, vault.shaded), Watch(vault));
        world.Wait(0.6);
        Assert.Equal((true, vault.natural), Watch(vault));

        // Read just before the tap, because the saved timer must lie exactly one hour after it.
        var clicked = world.Clock.Now;
        world.Click(vault.buttonWatchGold!);

        Assert.Equal((false, vault.shaded), Watch(vault));
        Assert.Equal(clicked.AddHours(1), world.SavedRecord().earnGoldCooldownTimer);
        // the video service reporting the placement ready again does not cut the hour short
        vault.buttonWatchGoldButton!.Interactable = true;
        world.Host.Step();
        Assert.False(vault.buttonWatchGoldButton.Interactable);

        // One minute short of the hour, the scene is loaded anew. The button can stay shut only if
        // the cooldown was kept in the record.
        world.Clock.Now = Now.AddMinutes(59);
        world.Host.Engine.LoadScene(PlayScene.Name);
        world.Host.Step(2);
        vault = Shops.Open<VaultController>(world, "Vault");
        Assert.Equal((false, vault.shaded), Watch(vault));

        world.Clock.Now = Now.AddHours(1).AddSeconds(1);
        world.Wait(0.6);
        Assert.Equal((true, vault.natural), Watch(vault));
    }

    [Fact]
    public void TheWatchButtonPlaysTheFreeGoldVideoWhichPays100OnceWatched()
    {
        using var world = new ScreensWorld(d => (d.gold, d.earnGoldCooldownTimer) = (20, Now.AddMinutes(-1)));
        var vault = Shops.Open<VaultController>(world, "Vault");
        world.Wait(0.6);

        world.Click(vault.buttonWatchGold!);
        var advert = world.Scene.Find("Screens/Advert")!;
        Assert.True(advert.ActiveInHierarchy);
        // The wait outlasts the video. The reward is paid by then: 20 + 100 = 120 gold.
        world.Wait(5.5);

        Assert.False(advert.ActiveInHierarchy);
        Assert.Equal(120, world.Data.gold);
        Assert.Equal("120", vault.textGold!.Value);
    }

    /// <summary>
    /// The flags stand for the 100, 10 and 1 ruby buttons. 55 rubies cover 10 and 1 but not 100,
    /// and exactly 100 is enough for all three.
    /// </summary>
    [Theory]
    [InlineData(55, false, true, true)]
    [InlineData(100, true, true, true)]
    [InlineData(0, false, false, false)]
    public void AConversionButtonTakesPressesOnlyWhileItsRubiesAreThere(int rubies, bool hundred, bool ten, bool one)
    {
        using var world = new ScreensWorld(d => (d.gold, d.silver) = (70, 900));
        // Award credits the offerwall service and GetRubies brings the balance into the game, so
        // the two calls must stay in this order.
        world.GameController.offerwallService!.Award(rubies);
        world.GameController.offerwallController.GetRubies();
        var vault = Shops.Open<VaultController>(world, "Vault");

        Assert.Equal(("70", "900", rubies.ToString()), (vault.textGold!.Value, vault.textSilver!.Value, vault.textRubies!.Value));
        foreach (var (button, enabled) in new[] { (vault.rubiesToGold100!, hundred), (vault.rubiesToGold10!, ten), (vault.rubiesToGold1!, one) })
        {
            Assert.Equal(enabled, button.Interactable);
            Assert.All(button.GameObject.GetComponentsInChildren<Graphic>(), part => Assert.Equal(enabled ? vault.natural : vault.shaded, part.Color));
        }
    }

    [Fact]
    public void ConvertingMoreRubiesThanAreHeldDoesNothingAndOneRubyPays5Gold()
    {
        using var world = new ScreensWorld(d => d.gold = 70);
        world.GameController.offerwallService!.Award(9);
        world.GameController.offerwallController.GetRubies();
        var vault = Shops.Open<VaultController>(world, "Vault");
        var ten = vault.rubiesToGold10!.GameObject;
        Shops.ScrollIntoView(world, ten);

        world.Click(ten);
        // a press that reaches the handler all the same, as one made before the balance dropped
        vault.rubiesToGold10.OnClick.Invoke();
        // Neither the tap nor the direct call may change anything, as 9 rubies do not cover 10.
        Assert.Equal((70, 9), (world.SavedRecord().gold, world.Data.rubies));

        var one = vault.rubiesToGold1!.GameObject;
        Shops.ScrollIntoView(world, one);
        world.Click(one);

        // One ruby is gone and five gold are added: 9 - 1 = 8 and 70 + 5 = 75.
        Assert.Equal((75, 8), (world.SavedRecord().gold, world.Data.rubies));
        Assert.Equal(("75", "8"), (vault.textGold!.Value, vault.textRubies!.Value));
    }
}
