/*
 * Creates the advert component and the screen it plays on, then links them to the rest of the
 * interface. BuildAdverts has AdvertScreen make the service with its inactive screen, gives that
 * service and the watch buttons to a new AdsController, and last stores the controller in both the
 * UI and the game controller. The buttons are read from screens that exist already, so the vault,
 * the level replay and the level complete popup must be built before this runs.
 */
using DungeonDrift.Presentation;
using Engine;
using Engine.UI;

namespace DungeonDrift;

// the advert component with the watch buttons it owns, and the desktop's stand-in video over every other screen
public static partial class ScreensBuilder
{
    const float AdvertCardWidth = 940, AdvertVideoWidth = 840;

    static void BuildAdverts(Scene scene, UiNode root, UIController ui, GameController gameController)
    {
        var local = AdvertScreen(root);
        var ads = scene.CreateObject("AdsController").AddComponent<AdsController>(a =>
        {
            a.gameController = gameController;
            a.service = local;
            // The cast gives null when the vault's controller is missing or of another type; the
            // gold button then stays unset and the build goes on.
            a.buttonEarnGold = (ui.vaultController as VaultController)?.buttonWatchGoldButton;
            a.buttonEarnRevive = ui.levelReplayWatchButton;
            // This path is not optional: renaming either node in the popup makes the lookup fail
            // here, while the scene is being built.
            a.buttonEarnDouble = ui.popupLevelComplete.FindChild("Background/Button Double Gold")!.GetComponent<Button>();
        });
        ui.adsController = ads;
        gameController.adsController = ads;
    }

    // a dark card over the whole screen: the sponsor's "video" with its seconds left and a bar that fills under it, and a way out
    static LocalAdverts AdvertScreen(UiNode root)
    {
        var skin = Skin;
        // Made before the tree because the skip button needs its Skip method, and put on the
        // root's object because the screen itself starts inactive.
        var local = root.GameObject.AddComponent<LocalAdverts>(l => l.placements = [AdsController.idEarnGold, AdsController.idEarnRevive, AdsController.idEarnDouble, AdsController.idEarnHint]);
        Text countdown = null!;
        // The rows are placed by hand from the card's top: the video at 190 is 720 high and ends
        // at 910, the bar at 932 ends at 988, the text follows at 1020. A changed height means
        // moving the rows below it.
        var screen = Ui.Panel(root, "Advert").Stretch().Image(color: UiColors.Background)
            .Child("Card", card => card.Anchor(0.5f, 0.5f).Size(AdvertCardWidth, 1460).Image(skin.Panel)
                .Child("Title", t => t.Anchor(0.5f, 1).At(0, -50).Size(AdvertVideoWidth, 110).Label("advertTitle", TypeScale.Title, UiColors.TextGold))
                .Child("Video", v => v.Anchor(0.5f, 1).At(0, -190).Size(AdvertVideoWidth, 720).Image(skin.Card, UiColors.PanelInset)
                    .Child("Picture", p => p.Anchor(0.5f, 0.5f).At(0, 50).Size(340, 340).Picture(skin.Icons.Trophy))
                    .Child("Caption", c => c.Anchor(0.5f, 0).At(0, 50).Size(AdvertVideoWidth - 80, 90).Label("advertVideo", TypeScale.Body, UiColors.TextMuted))
                    .Child("Countdown", c => c.Anchor(1, 1).At(-30, -30).Size(120, 120).Image(skin.RoundButton, raycastTarget: false)
                        .Child("Seconds", s => s.Stretch(0, 6).Text("", TypeScale.Heading, UiColors.PanelInset).Get(out countdown))))
                .Child("Progress", bar => bar.Anchor(0.5f, 1).At(0, -932).Size(AdvertVideoWidth, 56).Image(skin.ProgressBack, raycastTarget: false)
                    .Child("Fill", fill => fill.Anchor(0, 0.5f).At(6, 0).Size(AdvertVideoWidth - 12, 44).Image(skin.ProgressFill, raycastTarget: false)))
                .Child("Text", t => t.Anchor(0.5f, 1).At(0, -1020).Size(AdvertVideoWidth, 180).Label("advertText", TypeScale.Body, UiColors.Text))
                .Child("Button Skip", b => b.Anchor(0.5f, 0).At(0, 70).Size(520, 150).SecondaryButton("advertSkip", local.Skip)))
            .Active(false);
        var card = screen.GameObject.FindChild("Card")!;
        local.screen = screen;
        local.countdown = countdown;
        // The paths start at the card and must match the child names given above.
        local.progressFill = card.FindChild("Progress/Fill");
        local.picture = card.FindChild("Video/Picture");
        return local;
    }
}
