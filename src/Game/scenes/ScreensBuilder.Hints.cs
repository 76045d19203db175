using DungeonDrift.Presentation;
using Engine.UI;

namespace DungeonDrift;

// the hint: a lamp button under the restart button in play and on the level-start card, the card that tells what an
// arrow cannot, and the arrow painted on the floor
public static partial class ScreensBuilder
{
    const float HintButtonSize = 150;

    static HintController BuildHints(UiNode root, UIController ui, GameController gameController, LevelMaker levelMaker)
    {
        var hints = root.GameObject.AddComponent<HintController>(h =>
        {
            h.gameController = gameController;
            h.levelMaker = levelMaker;
            h.ui = ui;
            h.adsController = ui.adsController;
            h.arrow = root.GameObject.AddComponent<HintArrow>();
        });
        var overlay = Ui.Of(ui.overlayPlay);
        // in the column of the quit and restart buttons, where the framed maze keeps the knight out of its way
        hints.buttons.Add(HintButton(overlay.Add("Button Hint").Anchor(1, 1)
            .At(-BarMargin - 20, -BarMargin - BarHeight - 24 - CornerButton / 2 - 30 - HintButtonSize / 2), hints));
        var startCard = Ui.Of(ui.popupLevelStart.FindChild("Card")!);
        hints.buttons.Add(HintButton(startCard.Add("Button Hint").Anchor(1, 1).At(-66, -20), hints));
        Text text = null!;
        var card = overlay.Add("Hint Card").Anchor(0.5f, 0).At(0, 300).Size(900, 250).Image(Skin.Panel, raycastTarget: false)
            .Child("Text", t => t.Stretch(40, 30, 40, 30).Text("", TypeScale.Body, UiColors.Text).Get(out text))
            .Child("Button Restart", b => b.Anchor(0.5f, 0).At(0, -70).Size(440, 130).ButtonNow("hintRestart", hints.Restart, primary: true, Skin.Icons.Replay))
            .Active(false);
        (hints.card, hints.cardText, hints.cardRestart) = (card.GameObject, text, card.GameObject.FindChild("Button Restart"));
        return hints;
    }

    // the lamp on a round face, with the price under it: a coin and 25, or a video
    static HintButton HintButton(UiNode node, HintController hints)
    {
        var skin = Skin;
        Engine.UI.Image lamp = null!;
        node.Size(HintButtonSize, HintButtonSize).Image(skin.RoundButton).Button(hints.Ask)
            .Child("Icon", i => i.Anchor(0.5f, 0.5f).At(0, 14).Size(HintButtonSize * 0.62f, HintButtonSize * 0.62f)
                .Image(PlayAidArt.Shared.Icon, raycastTarget: false).Get(out lamp))
            .Child("Price", p => p.Anchor(0.5f, 0).At(0, -6).Size(130, 54).Picture(skin.ProgressBack)
                .Child("Gold Icon", g => g.Anchor(0, 0.5f).At(8, 0).Size(44, 44).Picture(skin.Icons.Gold))
                .Child("Value", v => v.Stretch(52, 4, 10).Text(HintController.costHintGold.ToString(), TypeScale.Caption, UiColors.TextGold)))
            .Child("Video", v => v.Anchor(0.5f, 0).At(0, -6).Size(90, 54).Picture(skin.ProgressBack)
                .Child("Icon", i => i.Anchor(0.5f, 0.5f).Size(44, 44).Picture(skin.Icons.Video)));
        return node.GameObject.AddComponent<HintButton>(b =>
        {
            b.button = node.GameObject.GetComponent<Button>()!;
            b.price = node.GameObject.FindChild("Price");
            b.video = node.GameObject.FindChild("Video");
            b.icon = lamp;
        });
    }
}
