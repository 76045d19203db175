using DungeonDrift.Presentation;
using Engine.UI;

namespace DungeonDrift;

// par on the screens: the best and par on the level-start card, swipes against par and the par route on the
// level-complete popup, and the screen of the par route itself
public static partial class ScreensBuilder
{
    static void BuildPar(UiNode root, UIController ui, GameController gameController, LevelMaker levelMaker)
    {
        var skin = Skin;
        Text start = null!, complete = null!, counter = null!;
        // a tab on the card's lower edge, clear of what the card itself says
        Ui.Of(ui.popupLevelStart.FindChild("Card")!).Add("Record").Anchor(0.5f, 0).At(0, 0).Size(460, 64).Image(skin.ProgressBack, raycastTarget: false)
            .Child("Text", t => t.Stretch(20, 4, 20).Text("", TypeScale.Label, UiColors.TextGold).Get(out start))
            .With<LevelStartRecord>(r => (r.gameController, r.line) = (gameController, start));

        var replay = root.GameObject.AddComponent<ParRouteReplay>();
        var frame = Ui.Of(ui.popupLevelComplete.FindChild("Background")!);
        var line = frame.Add("Par Line").Anchor(0.5f, 0).At(0, 610).Size(700, 60)
            .Child("Text", t => t.Stretch().Text("", TypeScale.Body, UiColors.Text).Get(out complete))
            .Child("Medal", m => ParMedal(m.Anchor(1, 0.5f).At(40, 0)));
        frame.Add("Button Par Route").Anchor(0.5f, 0).At(0, 500).Size(560, 96).SecondaryButton("parRouteShow", replay.Show, skin.Icons.Play);
        root.GameObject.AddComponent<LevelCompleteRecord>(r =>
        {
            (r.levelMaker, r.line) = (levelMaker, complete);
            r.medal = line.GameObject.FindChild("Medal");
            r.routeButton = frame.GameObject.FindChild("Button Par Route");
        });

        var screen = Ui.Panel(root, "Par Route").Stretch()
            .Child("Plate", p => p.Anchor(0.5f, 1).At(0, -BarMargin - 70).Size(760, 120).Image(skin.Panel, raycastTarget: false)
                .Child("Counter", c => c.Stretch(30, 10, 30, 10).Text("", TypeScale.Heading, UiColors.TextGold).Get(out counter)))
            .Child("Button Skip", b => b.Anchor(0.5f, 0).At(0, 80).Size(480, 150).SecondaryButton("parRouteSkip", replay.Skip))
            .Active(false);
        (replay.gameController, replay.levelMaker, replay.ui, replay.screen, replay.counter) =
            (gameController, levelMaker, ui, screen.GameObject, counter);
    }

    /// <summary>The small gold plate that marks a level finished with all stars at or under par.</summary>
    static UiNode ParMedal(UiNode node) =>
        node.Size(118, 54).Picture(Skin.ProgressBack)
            .Child("Text", t => t.Stretch(0, 4).Label("parMark", TypeScale.Caption, UiColors.TextGold));
}
