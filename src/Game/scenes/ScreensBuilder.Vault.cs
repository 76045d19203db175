/*
 * Builds the vault on the shared shop frame: ShopPanel supplies the panel and its scrolling
 * slider, and BuildVault fills that slider from top to bottom. BalanceCounter makes each balance
 * and Conversion each ruby-to-gold row, both giving back the part that the VaultController needs
 * later. Once everything is built, those parts are stored in the controller, which is returned.
 * Taps on the offers and conversion buttons go straight to the GameController.
 */
using DungeonDrift.Presentation;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace DungeonDrift;

// the vault: the three balances, the free-gold video, the offerwall's button and the three buttons that turn rubies into gold
public static partial class ScreensBuilder
{
    const float ConversionHeight = 150;
    /// <summary>
    /// The order counts twice: it is the order of the rows down the list, and BuildVault assigns
    /// the resulting buttons to the 100, 10 and 1 fields by index.
    /// </summary>
    static readonly int[] RubyAmounts = [100, 10, 1];

    static VaultController BuildVault(UiNode root, UIController ui, GameController gameController)
    {
        var skin = Skin;
        var icons = skin.Icons;
        // Filled from inside the Child callbacks below. The compiler can't see that those run,
        // hence the null! starting values; the controller must receive these only after the whole
        // chain has finished.
        Text gold = null!, silver = null!, rubies = null!, freeGold = null!;
        Button watch = null!, offers = null!;
        var panel = ShopPanel(root, ui, "Vault", "vaultTitle", out var slider);
        // The order of this chain is the order of the list. It ends with the "Convert" heading, so
        // that the conversion rows added next come under it.
        slider.ShopList()
            .ShopCard("Balances", 200, c => c
                .Child("Gold", g => BalanceCounter(g, 0, icons.Gold, UiColors.TextGold, "vaultGold", out gold))
                .Child("Silver", s => BalanceCounter(s, 1, icons.Silver, UiColors.Silver, "vaultSilver", out silver))
                .Child("Rubies", r => BalanceCounter(r, 2, icons.Ruby, UiColors.Ruby, "vaultRubies", out rubies)))
            .ShopCard("Free Gold", 330, c => c
                .Child("Video", i => i.Anchor(0, 1).At(50, -40).Size(170, 170).Picture(skin.RoundButton)
                    .Child("Picture", p => p.Anchor(0.5f, 0.5f).At(0, 4).Size(110, 110).Picture(icons.Video)))
                .Child("Title", t => t.Anchor(0, 1).At(260, -36).Size(560, 70).Label("vaultFreeGold", TypeScale.Heading, UiColors.TextGold, Alignment.MiddleLeft))
                .Child("Amount", a => a.Anchor(0, 1).At(260, -116).Size(560, 80)
                    .Child("Icon", i => i.Anchor(0, 0.5f).Size(72, 72).Picture(icons.Gold))
                    .Child("Description", d => d.Stretch(88).Text("", TypeScale.Body, UiColors.Text, Alignment.MiddleLeft).Get(out freeGold)))
                .Child("Note", n => n.Anchor(0, 0).At(50, 40).Size(400, 96).Label("vaultFreeGoldText", TypeScale.Caption, UiColors.TextMuted, Alignment.MiddleLeft))
                .Child("Button Watch", b => b.Anchor(1, 0).At(-40, 36).Size(320, 128).Image(skin.ButtonSecondary).Button().Get(out watch)
                    .Child("Text", l => l.Stretch(20, 14, 20).Label("vaultWatch", TypeScale.Body, UiColors.TextOnSecondary))))
            // the offerwall's way in, there only while it has offers to show
            .Child("Button Offers", b => b.Size(ShopCardWidth, ConversionHeight).Image(skin.ButtonSecondary).Button(gameController.ShowOfferwall).Get(out offers)
                .Child("Ruby Icon", i => i.Anchor(0, 0.5f).At(60, 6).Size(88, 88).Picture(icons.Ruby))
                .Child("Label", l => l.Stretch(180, 14, 40).Label("vaultOffers", TypeScale.Body, UiColors.TextOnSecondary, Alignment.MiddleLeft)))
            .Child("Convert", h => h.Size(ShopCardWidth, 80).Label("vaultConvert", TypeScale.Body, UiColors.Text));
        // ToArray makes the lazy Select run now, and once. Without it no row would exist until the
        // result was read, and each further reading would add the rows again. Every lambda has its
        // own amount, so each button converts its own number of rubies.
        var conversions = RubyAmounts.Select(amount => Conversion(slider, amount, () => gameController.ConvertRubies(amount))).ToArray();
        return root.GameObject.AddComponent<VaultController>(v =>
        {
            v.mainPanel = panel;
            v.slider = slider;
            (v.textGold, v.textSilver, v.textRubies) = (gold, silver, rubies);
            v.descriptionGoldFree = freeGold;
            v.buttonWatchGold = watch.GameObject;
            // The same button is handed over twice, above as its game object and here as the
            // Button component. It is built without an action, unlike the offers button.
            v.buttonWatchGoldButton = watch;
            v.buttonOfferwall = offers;
            (v.rubiesToGold100, v.rubiesToGold10, v.rubiesToGold1) = (conversions[0], conversions[1], conversions[2]);
        });
    }

    // one of the three balances side by side: the amount beside its icon, the currency's name under them
    static void BalanceCounter(UiNode node, int column, Sprite icon, Color32 color, string key, out Text value)
    {
        // A third of the card: 860 / 3, about 286.7. The columns are thus placed at 30, 316.7 and
        // 603.3, each about 246.7 wide, which leaves 40 units between them.
        const float width = ShopCardWidth / 3;
        // C# doesn't let a lambda capture an out parameter, so the callback fills this local and
        // the last line copies it to value. Copying any earlier would hand out null.
        Text shown = null!;
        node.Anchor(0, 0.5f).At(column * width + 30, 0).Size(width - 40, 160)
            .Child("Amount", a => a.Anchor(0, 1).At(0, -10).Size(width - 40, 90).Counter(icon, color, out shown, 80))
            .Child("Name", n => n.Anchor(0, 0).At(0, 6).Size(width - 40, 50).Label(key, TypeScale.Caption, UiColors.TextMuted, Alignment.MiddleLeft));
        value = shown;
    }

    // a whole row is the button: so many rubies, an arrow, so much gold, mirrored about the arrow; every part is
    // white, so that the grey tint of a button without its rubies reads
    static Button Conversion(UiNode slider, int rubies, Action convert)
    {
        var skin = Skin;
        Button button = null!;
        // Worked out once, for display only: a tap passes on just the number of rubies, so this
        // figure has to rest on the same rate as the conversion itself.
        var gold = rubies * Constants.conversionRateRubiesToGold;
        // The amount in the name keeps the rows distinct, as in "Rubies To Gold 10". Parts are
        // placed in pairs around the arrow at 0, the icons at -100 and 100 and the numbers at -240
        // and 240, so moving one side means moving the other.
        slider.Child($"Rubies To Gold {rubies}", r => r.Size(ShopCardWidth, ConversionHeight).Image(skin.ButtonSecondary).Button(convert).Get(out button)
            .Child("Rubies", t => t.Anchor(0.5f, 0.5f).At(-240, 6).Size(180, 90).Text(rubies.ToString(), TypeScale.Counter, UiColors.TextOnSecondary, Alignment.MiddleRight))
            .Child("Ruby Icon", i => i.Anchor(0.5f, 0.5f).At(-100, 6).Size(88, 88).Picture(skin.Icons.Ruby))
            .Child("Arrow", a => a.Anchor(0.5f, 0.5f).At(0, 6).Size(100, 90).Text("→", TypeScale.Title, UiColors.TextOnSecondary))
            .Child("Gold Icon", i => i.Anchor(0.5f, 0.5f).At(100, 6).Size(88, 88).Picture(skin.Icons.Gold))
            .Child("Gold", t => t.Anchor(0.5f, 0.5f).At(240, 6).Size(180, 90).Text(gold.ToString(), TypeScale.Counter, UiColors.TextOnSecondary, Alignment.MiddleLeft)));
        return button;
    }
}
