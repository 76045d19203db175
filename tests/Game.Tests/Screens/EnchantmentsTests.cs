/*
 * Buys one charge of a powerup in the shop and checks the price, the owned count, the saved record
 * and the panel left open. With at least 30 gold the shop stays and its numbers are redrawn; with
 * less nothing is spent and the vault takes its place. Another test opens the shop on a damaged
 * count.
 */
namespace DungeonDrift.Tests;

/// <summary>The enchantments shop: a charge bought for 30 gold, or the vault when the gold is not there.</summary>
public class EnchantmentsTests
{
    /// <summary>
    /// Any name but Holy Shield reads the Vorpal Blade count, so a new card needs a case of its own
    /// here.
    /// </summary>
    static int Held(GameData d, string card) => card == "Holy Shield" ? d.powerupHolyShieldCount : d.powerupVorpalBladeCount;

    /// <summary>
    /// 29 and 30 sit on either side of the price. 45 leaves 15, so a purchase that succeeds also
    /// has to shade the price afterwards.
    /// </summary>
    [Theory]
    [InlineData("Holy Shield", 29, false)]
    [InlineData("Holy Shield", 30, true)]
    [InlineData("Vorpal Blade", 29, false)]
    [InlineData("Vorpal Blade", 45, true)]
    public void AChargeCosts30GoldAndWithoutThemTheVaultOpensInstead(string card, int gold, bool bought)
    {
        using var world = new ScreensWorld(d => (d.gold, d.powerupHolyShieldCount, d.powerupVorpalBladeCount) = (gold, 2, 2));
        var shop = Shops.Open<EnchantmentsController>(world, "Enchantments");
        var owned = card == "Holy Shield" ? shop.powerupHolyShieldOwnedValue! : shop.powerupVorpalBladeOwnedValue!;
        var price = card == "Holy Shield" ? shop.powerupHolyShieldGoldValue! : shop.powerupVorpalBladeGoldValue!;
        Assert.Equal(("2", "30"), (owned.Value, price.Value));
        Assert.Equal(bought ? shop.yellow : shop.shaded, price.Color);

        world.Click(shop.mainPanel!, $"Background/View/Slider/{card}/Button Buy");

        var saved = world.SavedRecord();
        // Both counts start at 2, so a purchase shows as 3 and a refusal as 2 with the gold
        // untouched.
        Assert.Equal((bought ? gold - 30 : gold, bought ? 3 : 2), (saved.gold, Held(saved, card)));
        Assert.Equal(bought ? 1 : 0, world.Records().Count(r => r.StartsWith("powerup ")));
        if (bought)
        {
            Assert.Same(shop, world.UI.currentPanel);
            Assert.Equal("3", owned.Value);
            Assert.Equal((gold - 30).ToString(), world.UI.hudController.textGold!.Value);
            // what is left no longer pays for another
            Assert.Equal(gold - 30 >= 30 ? shop.yellow : shop.shaded, price.Color);
        }
        else
        {
            Assert.False(shop.mainPanel!.ActiveSelf);
            Assert.Same(world.UI.vaultController, world.UI.currentPanel);
            Assert.True(world.UI.vaultController!.mainPanel!.ActiveInHierarchy);
        }
    }

    [Fact]
    public void ACountBelowZeroInTheRecordShowsAs0()
    {
        // The second count is a valid 7, which shows that only the negative one is raised to 0.
        using var world = new ScreensWorld(d => (d.powerupHolyShieldCount, d.powerupVorpalBladeCount) = (-4, 7));
        var shop = Shops.Open<EnchantmentsController>(world, "Enchantments");

        Assert.Equal(("0", "7"), (shop.powerupHolyShieldOwnedValue!.Value, shop.powerupVorpalBladeOwnedValue!.Value));
    }
}
