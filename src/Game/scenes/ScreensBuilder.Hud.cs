using Engine;
using Engine.UI;
using DungeonDrift.Presentation;

namespace DungeonDrift;

// what stands over the map and over a level: the head-up display, the play overlay and the level-start card
public static partial class ScreensBuilder
{
    const float BarHeight = 160, BarMargin = 24, CornerButton = 124;

    static HUDController BuildHud(UiNode root, UIController ui, GameController gameController)
    {
        var skin = Skin;
        Text gold = null!;
        ToggleGroup group = null!;
        var hud = Ui.Panel(root, "HUD").Stretch();
        TopBar(hud).Child("Gold", g => g.Anchor(0, 0.5f).At(40, 0).Size(420, 110).Counter(skin.Icons.Gold, UiColors.TextGold, out gold));
        hud.Child("Button Settings", b => Corner(b, 1).IconButton(skin.Icons.Settings, () => ui.OpenPanel("settings"), CornerButton));
        if (root.GameObject.Scene.Engine.HasScene(UIController.SelectScene))
            hud.Child("Button Editor", b => Corner(b, 1).At(-BarMargin - 20 - CornerButton - 16, -BarMargin - (BarHeight - CornerButton) / 2)
                .IconButton(skin.Icons.Map, ui.GoToLevelEditor, CornerButton, ink: false));
        // the panel's top edge is its pivot: sliding it to the screen's bottom hides it whole
        var toggles = hud.Add("Mode Toggles").Anchor(0.5f, 0).Pivot(0.5f, 1).At(0, MapBottom - 24).Size(800, 176).Image(skin.Panel)
            .ToggleGroup().Get(out group)
            .Grid(new System.Numerics.Vector2(340, 124), new System.Numerics.Vector2(24, 0), padding: new Padding(0, 0, 22, 0), alignment: Alignment.UpperCenter);
        (string name, string key, bool on)[] modes =
            [("Toggle Normal", "hudModeNormal", true), ("Toggle Hard", "hudModeHard", false), ("Toggle Endless", "hudModeEndless", false), ("Toggle Test", "hudModeTest", false)];
        foreach (var (name, key, on) in modes)
            toggles.Child(name, t => t.Image(skin.Card, UiColors.PanelInset)
                .Child("Selected", s => s.Stretch().Picture(skin.ButtonSecondary))
                .Child("Label", l => l.Stretch(10, 12).Label(key, TypeScale.Body, UiColors.Text))
                .Toggle(on, group, "Selected"));
        return root.GameObject.AddComponent<HUDController>(h =>
        {
            h.gameController = gameController;
            h.textGold = gold;
            h.panel = toggles;
        });
    }

    static OverlayPlayController BuildOverlayPlay(UiNode root, UIController ui, GameController gameController, LevelMaker levelMaker)
    {
        var skin = Skin;
        Text gold = null!, silver = null!, stars = null!, level = null!, catalogue = null!;
        var overlay = Ui.Panel(root, "Overlay Play").Stretch();
        TopBar(overlay).Child("Counters", c => c.Stretch(CornerButton + 40, 0, CornerButton + 40)
            .Grid(new System.Numerics.Vector2(230, 110), alignment: Alignment.MiddleCenter)
            .Child("Gold", g => g.Counter(skin.Icons.Gold, UiColors.TextGold, out gold, 76))
            .Child("Silver", s => s.Counter(skin.Icons.Silver, UiColors.Silver, out silver, 76))
            .Child("Stars", s => s.Counter(skin.Icons.Star, UiColors.Star, out stars, 76)));
        overlay.Child("Button Back", b => Corner(b, 0).IconButton(skin.Icons.Map, ui.GoBack, CornerButton, ink: false))
            .Child("Button Quit", b => Corner(b, 1).IconButton(skin.Icons.Close, ui.QuitLevel, CornerButton))
            .Child("Level Label", t => t.Anchor(0.5f, 1).At(0, -BarMargin - BarHeight - 8).Size(600, 64)
                .Text("", TypeScale.Label, UiColors.Text).Get(out level))
            // the catalogue number, small, for reports of a level
            .Child("Catalogue Number", t => t.Anchor(1, 1).At(-BarMargin - 20, -BarMargin - BarHeight - 14).Size(200, 50)
                .Text("", TypeScale.Caption, UiColors.TextMuted, Alignment.MiddleRight).Get(out catalogue))
            .Active(false);
        ui.levelTextPlay = level;
        levelMaker.levelPlay = catalogue;
        return root.GameObject.AddComponent<OverlayPlayController>(o =>
        {
            o.gameController = gameController;
            (o.goldValue, o.silverValue, o.starValue) = (gold, silver, stars);
        });
    }

    // the card that waits for the first swipe, low on the screen so the maze stays in view
    static GameObject BuildLevelStart(UiNode root, UIController ui)
    {
        var skin = Skin;
        Text level = null!;
        var start = Ui.Panel(root, "Popup Level Start").Stretch()
            .Child("Button Back", b => Corner(b, 0).IconButton(skin.Icons.Map, ui.GoBack, CornerButton, ink: false))
            .Child("Card", c => c.Anchor(0.5f, 0).At(0, 140).Size(900, 380).Image(skin.Panel, raycastTarget: false)
                .Child("Ribbon", r => r.Anchor(0.5f, 1).At(0, 70).Size(700, 160).Picture(skin.Ribbon))
                .Child("Level Text", t => t.Anchor(0.5f, 1).At(0, 52).Size(480, 120).Text("", TypeScale.Title, UiColors.Text).Get(out level))
                .Child("Arrows", a => a.Anchor(0.5f, 1).At(0, -110).Size(600, 90).Text("← ↑ ↓ →", TypeScale.Title, UiColors.TextGold))
                .Child("Hint", h => h.Stretch(50, 30, 50, 210).Label("popupLevelStartHint", TypeScale.Label, UiColors.TextMuted)))
            .Active(false);
        ui.levelTextStart = level;
        return start;
    }

    // the panel strip across the top of the screen
    static UiNode TopBar(UiNode screen) =>
        screen.Add("Top Bar").Anchor(new System.Numerics.Vector2(0, 1), System.Numerics.Vector2.One).Pivot(0.5f, 1)
            .Size(-2 * BarMargin, BarHeight).At(0, -BarMargin).Image(Skin.Panel);

    // a round button in a top corner, inside the top bar: side 0 left, 1 right
    static UiNode Corner(UiNode button, float side) =>
        button.Anchor(side, 1).At((side == 0 ? 1 : -1) * (BarMargin + 20), -BarMargin - (BarHeight - CornerButton) / 2);
}
