/*
 * Sets up the offerwall: a LocalOfferwall becomes the game controller's offerwall service, and a
 * hidden full-screen card shows its offers. An OfferwallScreen component joins the two: the
 * buttons call it, it receives the screen node and the rows' buttons and labels, and the service
 * gets it last.
 */
using DungeonDrift.Presentation;
using Engine.UI;

namespace DungeonDrift;

// the desktop offerwall: its ledger service for the game controller, and its offers screen over every other screen
public static partial class ScreensBuilder
{
    /// <summary>
    /// Rows step by 280 (250 and a gap of 30) from 360 below the card's top. A third row ends at
    /// 1170, above the close button's top at 1240; a fourth would run over it.
    /// </summary>
    const float OfferRowHeight = 250;

    static void BuildOfferwall(UiNode root, GameController gameController)
    {
        var skin = Skin;
        var local = new LocalOfferwall(root.GameObject.Scene.Engine.Platform, gameController.serviceReplies);
        gameController.offerwallService = local;
        // Created before the nodes because the button handlers capture it; its fields are filled
        // at the end.
        var view = root.GameObject.AddComponent<OfferwallScreen>();
        var rows = new (Button, Text)[LocalOfferwall.Offers.Length];
        var screen = Ui.Panel(root, "Offerwall").Stretch().Image(color: UiColors.Background)
            .Child("Card", card =>
            {
                card.Anchor(0.5f, 0.5f).Size(AdvertCardWidth, 1460).Image(skin.Panel)
                    .Child("Title", t => t.Anchor(0.5f, 1).At(0, -50).Size(AdvertVideoWidth, 110).Label("offerwallTitle", TypeScale.Title, UiColors.TextGold))
                    .Child("Text", t => t.Anchor(0.5f, 1).At(0, -170).Size(AdvertVideoWidth, 170).Label("offerwallText", TypeScale.Body, UiColors.TextMuted));
                for (var i = 0; i < LocalOfferwall.Offers.Length; i++)
                {
                    // A copy per pass: the handler runs long after the loop, when a captured i
                    // would equal the number of offers for every row.
                    var index = i;
                    var offer = LocalOfferwall.Offers[i];
                    Button button = null!;
                    Text label = null!;
                    card.Child($"Offer {i + 1}", row => row.Anchor(0.5f, 1).At(0, -360 - i * (OfferRowHeight + 30)).Size(AdvertVideoWidth, OfferRowHeight)
                        .Image(skin.Card, UiColors.PanelInset)
                        .Child("Ruby Icon", r => r.Anchor(0, 0.5f).At(30, 30).Size(90, 90).Picture(skin.Icons.Ruby))
                        .Child("Rubies", r => r.Anchor(0, 0.5f).At(20, -60).Size(110, 70).Text(offer.Rubies.ToString(), TypeScale.Heading, UiColors.Ruby))
                        .Child("Description", d => d.Stretch(150, 20, 330, 20).Label(offer.TextKey, TypeScale.Body, UiColors.Text, Alignment.MiddleLeft))
                        .Child("Button Start", b => b.Anchor(1, 0.5f).At(-25, 0).Size(290, 140).Image(skin.ButtonSecondary).Button(() => view.StartOffer(index))
                            .Get(out button)
                            .Child("Label", l => l.Stretch(16, 12, 16).Text("", TypeScale.Body, UiColors.TextOnSecondary).Get(out label))));
                    // Child has already run its callback here, so both variables are set; the
                    // row's place matches its offer's index.
                    rows[index] = (button, label);
                }
                card.Child("Button Close", b => b.Anchor(0.5f, 0).At(0, 70).Size(520, 150).PrimaryButton("offerwallClose", view.Close));
            })
            .Active(false);
        view.screen = screen.GameObject;
        view.rows = rows;
        local.screen = view;
    }
}
