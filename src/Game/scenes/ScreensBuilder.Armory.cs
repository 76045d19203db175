/*
 * Lays out the avatar shop and returns the controller that runs it. BuildArmory gets the panel and
 * its list from ShopPanel, turns each avatar of the shared art into a card through ArmorCard, and
 * then creates the controller with the finished cards. Names and powers come from a table read by
 * avatar number, so the table and the art must keep the same numbering.
 */
using System.Numerics;
using DungeonDrift.Presentation;
using Engine.UI;

namespace DungeonDrift;

// the armory: the fifteen avatars three to a row, each with its portrait, name and power and a select button
public static partial class ScreensBuilder
{
    /// <summary>
    /// Three cards and two gaps of 25 make a row 3 * 270 + 2 * 25 = 860 wide. In a card's 520, the
    /// power text ends at 300 + 96 = 396 from the top and the select button begins at 520 - 20 - 96
    /// = 404, so there is little height to spare.
    /// </summary>
    const float ArmorWidth = 270, ArmorHeight = 520, PortraitSize = 176;

    // each avatar's name and power, by avatar number
    static readonly (string name, string power)[] ArmorTexts =
    [
        ("armoryEldrich", "armoryPowerNone"),
        ("armoryRadaghast", "armoryPowerNone"),
        ("armorySpike", "armoryPowerNone"),
        ("armoryChitin", "armoryPowerNone"),
        ("armoryZeta", "armoryPowerNone"),
        ("armorySlasher", "armoryPowerNone"),
        ("armoryRemy", "armoryPowerSilverDouble"),
        ("armoryTheCartographer", "armoryPowerPathMark"),
        ("armoryManOWar", "armoryPowerWanderers"),
        ("armoryLichKing", "armoryPowerGhasts"),
        ("armoryTheElemental", "armoryPowerSpeedBoost"),
        ("armoryTank", "armoryPowerBlades"),
        ("armoryMittens", "armoryPowerSpikes"),
        ("armoryCharlemagne", "armoryPowerEnemies"),
        ("armorySeriousEldrich", "armoryPowerFireball"),
    ];

    static ArmoryController BuildArmory(UiNode root, UIController ui)
    {
        // The cards' buttons capture this variable, not its value, so they can be made before the
        // controller exists; it is filled below, before a player can press one.
        ArmoryController armory = null!;
        var panel = ShopPanel(root, ui, "Armory", "armoryTitle", out var slider);
        slider.Grid(new Vector2(ArmorWidth, ArmorHeight), new Vector2(25, 28), columns: 3, padding: ShopListPadding,
            alignment: Alignment.UpperCenter, fitHeight: true);
        // ToArray builds the cards here, once; left as a lazy query, each pass over it would add
        // the cards to the grid again. The array follows the order of the art, and each card
        // carries its own number.
        var armors = GameArt.Shared.Avatars.Select(art => ArmorCard(slider, art, () => armory.SelectAvatar(art.Number))).ToArray();
        armory = root.GameObject.AddComponent<ArmoryController>(a =>
        {
            a.mainPanel = panel;
            a.slider = slider;
            a.armors = armors;
        });
        return armory;
    }

    // the card's face takes the tint; under the select button lies the mark of the avatar in use, seen once the button hides
    static Armor ArmorCard(UiNode slider, AvatarArt art, Action select)
    {
        var skin = Skin;
        // Avatar numbers start at 1 and the table at 0: avatar 7 reads entry 6, "armoryRemy" with
        // the doubled silver. A number without an entry throws here, so a new avatar needs its row
        // in the table.
        var (nameKey, powerKey) = ArmorTexts[art.Number - 1];
        // The power's colour comes from HasPower and its words from the table, so the two have to
        // be changed together.
        var card = slider.Add($"Armor {art.Number}")
            .Child("Background", b => b.Stretch().Image(skin.Card))
            .Child("Portrait Well", w => w.Anchor(0.5f, 1).At(0, -18).Size(PortraitSize + 20, PortraitSize + 20).Picture(skin.RoundButton, UiColors.PanelInset)
                .Child("Portrait", p => p.Anchor(0.5f, 0.5f).At(0, 6).Size(PortraitSize, PortraitSize).Picture(art.Portrait)))
            .Child("Name", n => n.Anchor(0.5f, 1).At(0, -222).Size(ArmorWidth - 20, 76).Label(nameKey, 34, UiColors.Text))
            .Child("Power", p => p.Anchor(0.5f, 1).At(0, -300).Size(ArmorWidth - 20, 96)
                .Label(powerKey, TypeScale.Caption, art.HasPower ? UiColors.TextGold : UiColors.TextMuted, Alignment.UpperCenter))
            .Child("Selected", s => s.Anchor(0.5f, 0).At(0, 20).Size(ArmorWidth - 20, 96).Label("armorySelected", TypeScale.Label, UiColors.Success))
            .Child("Button Select", b => b.Anchor(0.5f, 0).At(0, 20).Size(ArmorWidth - 30, 96).Image(skin.ButtonSecondary).Button(select)
                .Child("Label", l => l.Stretch(14, 12, 14).Label("armorySelect", TypeScale.Label, UiColors.TextOnSecondary)));
        // Set inside the closure below, which is the way the component gets out to the caller, as
        // With hands back the node.
        Armor armor = null!;
        card.With<Armor>(a =>
        {
            (a.itemNum, a.type) = (art.Number, art.Type);
            // Found by the names given above, so a renamed child must be renamed here too.
            a.background = card.GameObject.FindChild("Background");
            a.buttonSelect = card.GameObject.FindChild("Button Select");
            armor = a;
        });
        return armor;
    }
}
