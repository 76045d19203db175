/*
 * Lays out the shop for the two powerups and the controller that works with their values.
 * BuildEnchantments gets the panel and its list from ShopPanel, lets PowerupCard fill one card for
 * each powerup, and gives the price and charge texts to the EnchantmentsController. A purchase
 * goes straight from the button to the game controller with that powerup's constant, not through
 * the shop's own controller.
 */
using DungeonDrift.Presentation;
using Engine.Rendering;
using Engine.UI;

namespace DungeonDrift;

// the enchantments shop: a card each for Holy Shield and Vorpal Blade with the charges held and a buy button
// showing the price, and a line on how the charges are used
public static partial class ScreensBuilder
{
    /// <summary>
    /// The icon ends at 36 + 190 = 226 from the top and the caption under it begins at 370 - 86 -
    /// 50 = 234, so a larger icon needs a higher card.
    /// </summary>
    const float PowerupCardHeight = 370, PowerupIcon = 190;

    static EnchantmentsController BuildEnchantments(UiNode root, UIController ui, GameController gameController)
    {
        var icons = Skin.Icons;
        // Filled by PowerupCard inside the closures below. The controller takes them afterwards,
        // so the cards must be built first.
        Text shieldPrice = null!, shieldOwned = null!, bladePrice = null!, bladeOwned = null!;
        var panel = ShopPanel(root, ui, "Enchantments", "enchantmentsTitle", out var slider);
        slider.ShopList()
            .ShopCard("Holy Shield", PowerupCardHeight, c => PowerupCard(c, icons.HolyShield, "enchantmentsHolyShield", "enchantmentsHolyShieldText",
                () => gameController.PurchasePowerup(Constants.POWERUP_HOLYSHIELD), out shieldPrice, out shieldOwned))
            .ShopCard("Vorpal Blade", PowerupCardHeight, c => PowerupCard(c, icons.VorpalBlade, "enchantmentsVorpalBlade", "enchantmentsVorpalBladeText",
                () => gameController.PurchasePowerup(Constants.POWERUP_VORPALBLADE), out bladePrice, out bladeOwned))
            .Child("Hint", h => h.Size(ShopCardWidth, 150).Label("enchantmentsHint", TypeScale.Label, UiColors.TextMuted));
        // The component sits on the root's object, not on the panel it controls, and is returned
        // for the caller to keep.
        return root.GameObject.AddComponent<EnchantmentsController>(e =>
        {
            e.mainPanel = panel;
            e.slider = slider;
            (e.powerupHolyShieldGoldValue, e.powerupHolyShieldOwnedValue) = (shieldPrice, shieldOwned);
            (e.powerupVorpalBladeGoldValue, e.powerupVorpalBladeOwnedValue) = (bladePrice, bladeOwned);
        });
    }

    // the powerup's round icon with the charges held under it; its name, what it does and the buy button beside it
    static void PowerupCard(UiNode card, Sprite icon, string nameKey, string textKey, Action buy, out Text price, out Text owned)
    {
        var skin = Skin;
        // A lambda cannot capture an out parameter, so the closures write to these locals and the
        // last line copies them out.
        Text priceText = null!, ownedText = null!;
        // The text column starts at 50 + 190 + 40 = 280, right of the icon, and its width keeps 40
        // free at the card's right edge.
        const float column = 50 + PowerupIcon + 40, width = ShopCardWidth - column - 40;
        // The price starts empty and the count at "0"; both are returned so that the real values
        // can be written later. In the button the gold icon runs from -104 to -20 around the
        // middle and the price from -19 to 111, so they meet without overlapping.
        card.Child("Icon", i => i.Anchor(0, 1).At(50, -36).Size(PowerupIcon, PowerupIcon).Picture(skin.RoundButton)
                .Child("Picture", p => p.Anchor(0.5f, 0.5f).At(0, 4).Size(PowerupIcon * 0.62f, PowerupIcon * 0.62f).Picture(icon)))
            .Child("Owned", o => o.Anchor(0, 0).At(30, 86).Size(PowerupIcon + 40, 50).Label("enchantmentsOwned", TypeScale.Caption, UiColors.TextMuted))
            .Child("Owned Value", v => v.Anchor(0, 0).At(30, 24).Size(PowerupIcon + 40, 64).Text("0", TypeScale.Counter, UiColors.Text).Get(out ownedText))
            .Child("Name", n => n.Anchor(0, 1).At(column, -40).Size(width, 70).Label(nameKey, TypeScale.Heading, UiColors.TextGold, Alignment.MiddleLeft))
            .Child("Description", d => d.Anchor(0, 1).At(column, -120).Size(width, 96).Label(textKey, TypeScale.Label, UiColors.TextMuted, Alignment.UpperLeft))
            .Child("Button Buy", b => b.Anchor(1, 0).At(-40, 36).Size(300, 128).Image(skin.ButtonSecondary).Button(buy)
                .Child("Gold Icon", i => i.Anchor(0.5f, 0.5f).At(-62, 6).Size(84, 84).Picture(skin.Icons.Gold))
                .Child("Price", p => p.Anchor(0.5f, 0.5f).At(46, 6).Size(130, 84).Text("", TypeScale.Counter, UiColors.Text, Alignment.MiddleLeft).Get(out priceText)));
        (price, owned) = (priceText, ownedText);
    }
}
