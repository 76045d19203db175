using DungeonDrift.Presentation;
using Engine.Rendering;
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
        // a tab standing on the card's ribbon, clear of what the card itself says
        Ui.Of(ui.popupLevelStart.FindChild("Card")!).Add("Record").Anchor(0.5f, 1).Pivot(0.5f, 0).At(0, 84).Size(520, 68).Image(skin.ProgressBack, raycastTarget: false)
            .Child("Text", t => t.Stretch(20, 4, 20).Text("", TypeScale.Label, UiColors.TextGold).Get(out start))
            .With<LevelStartRecord>(r => (r.gameController, r.line) = (gameController, start));

        var replay = root.GameObject.AddComponent<ParRouteReplay>();
        var frame = Ui.Of(ui.popupLevelComplete.FindChild("Background")!);
        // one row under the stars: the swipes against par and the medal on the left, the route on the right,
        // the popup's middle left free
        var line = frame.Add("Par Line").Anchor(0.5f, 0).At(0, 520).Size(820, 120)
            .Child("Medal", m => ParMedal(m.Anchor(0, 0.5f).At(0, 0), 76))
            .Child("Text", t => t.Anchor(0, 0.5f).At(86, 0).Size(330, 70).Text("", TypeScale.Label, UiColors.Text, Alignment.MiddleLeft).Get(out complete))
            .Child("Button Par Route", b => b.Anchor(1, 0.5f).At(0, 0).Size(380, 110).Image(skin.ButtonSecondary).Button(replay.Show)
                .Child("Label", l => l.Stretch(20, 12, 20).Label("parRouteShow", TypeScale.Label, UiColors.TextOnSecondary)));
        root.GameObject.AddComponent<LevelCompleteRecord>(r =>
        {
            (r.levelMaker, r.line) = (levelMaker, complete);
            r.medal = line.GameObject.FindChild("Medal");
            r.routeButton = line.GameObject.FindChild("Button Par Route");
        });

        var screen = Ui.Panel(root, "Par Route").Stretch()
            .Child("Plate", p => p.Anchor(0.5f, 1).At(0, -BarMargin - 70).Size(760, 120).Image(skin.Panel, raycastTarget: false)
                .Child("Counter", c => c.Stretch(30, 10, 30, 10).Text("", TypeScale.Heading, UiColors.TextGold).Get(out counter)))
            .Child("Button Skip", b => b.Anchor(0.5f, 0).At(0, 80).Size(480, 150).ButtonNow("parRouteSkip", replay.Skip, primary: false))
            .Active(false);
        (replay.gameController, replay.levelMaker, replay.ui, replay.screen, replay.counter) =
            (gameController, levelMaker, ui, screen.GameObject, counter);
    }

    /// <summary>The medal that marks a level finished with all stars at or under par.</summary>
    static UiNode ParMedal(UiNode node, float size) => node.Size(size, size).Picture(PlayAidArt.Shared.ParMedal);

    /// <summary>
    /// A button of a screen that starts hidden: its label is translated as the screen is built, since a
    /// translator on a widget never shown would not start.
    /// </summary>
    static UiNode ButtonNow(this UiNode node, string key, Action onClick, bool primary, Sprite? icon = null)
    {
        var text = I18n.Text(node.GameObject.Scene.Engine.Platform, key);
        var (face, size, color) = primary
            ? (Skin.ButtonPrimary, TypeScale.Heading, UiColors.TextOnPrimary)
            : (Skin.ButtonSecondary, TypeScale.Body, UiColors.TextOnSecondary);
        node.Image(face).Button(onClick);
        if (icon == null) return node.Child("Label", l => l.Stretch(24, 14, 24).Text(text, size, color));
        return node.Child("Icon", i => i.Anchor(0, 0.5f).At(36, 4).Size(96, 96).Picture(icon, color))
            .Child("Label", l => l.Stretch(130, 14, 24).Text(text, size, color));
    }
}
