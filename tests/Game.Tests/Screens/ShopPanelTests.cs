/*
 * Opens shop panels from their rail buttons, each case in its own ScreensWorld, and compares the
 * panel's state before and after the player's steps. One test checks that a dragged list is back
 * at its first position when the panel reopens, the other that closing hides the panel and makes
 * the map current. Shops does the tapping and dragging.
 */
using Engine;

namespace DungeonDrift.Tests;

/// <summary>What the armory, the enchantments shop and the vault share: their rail buttons, their list and their close button.</summary>
public class ShopPanelTests
{
    /// <summary>
    /// The slider is read through the concrete controller type, so a panel of another type throws
    /// with its name.
    /// </summary>
    static GameObject Slider(PanelController panel) => panel switch
    {
        ArmoryController a => a.slider!,
        EnchantmentsController e => e.slider!,
        VaultController v => v.slider!,
        _ => throw new ArgumentException(panel.named),
    };

    [Theory]
    [InlineData("Armory", "Armor 15")]
    [InlineData("Vault", "Rubies To Gold 1")]
    public void AListScrolledDownIsBackAtItsStartWhenThePanelOpensAgain(string button, string last)
    {
        using var world = new ScreensWorld(_ => { });
        var panel = Shops.Open<PanelController>(world, button);
        var slider = Slider(panel);
        var start = slider.Transform.LocalPosition;

        Shops.ScrollIntoView(world, slider.FindChild(last)!);
        // A last row already in view would need no drag, and the final check would then prove
        // nothing.
        Assert.NotEqual(start, slider.Transform.LocalPosition);
        world.Click(panel.mainPanel!, "Background/Button Close");
        Shops.Open<PanelController>(world, button);

        Assert.Equal(start, slider.Transform.LocalPosition);
    }

    [Theory]
    [InlineData("Armory", "armory")]
    [InlineData("Enchantments", "enchantments")]
    [InlineData("Vault", "vault")]
    public void EachRailButtonOpensItsPanelAndItsCloseButtonGoesBackToTheMap(string button, string name)
    {
        using var world = new ScreensWorld(_ => { });
        var panel = Shops.Open<PanelController>(world, button);
        Assert.Equal(name, panel.named);

        world.Click(panel.mainPanel!, "Background/Button Close");

        Assert.False(panel.mainPanel!.ActiveSelf);
        Assert.Same(world.Map, world.UI.currentPanel);
    }
}
