using DungeonDrift.Presentation;
using Engine;
using Engine.UI;

namespace DungeonDrift;

// what stands over the map and over a level: the head-up display, the play overlay and the level-start card
public static partial class ScreensBuilder
{
    const float BarHeight = 160, BarMargin = 24, CornerButton = 124, PowerupSize = 170;
    static readonly Color32 Plate = UiColors.PanelInset.WithAlpha(210);

    static HUDController BuildHud(UiNode root, UIController ui, GameController gameController)
    {
        var skin = Skin;
        Text gold = null!;
        ToggleGroup group = null!;
        var hud = Ui.Panel(root, "HUD").Stretch();
        TopBar(hud).Child("Gold", g => g.Anchor(0, 0.5f).At(40, 0).Size(420, 110).Counter(skin.Icons.Gold, UiColors.TextGold, out gold));
        hud.Child("Button Settings", b => Corner(b, 1).IconButton(skin.Icons.Settings, () => ui.OpenPanel("settings"), CornerButton));
        var rail = MenuRail(hud);
        rail.Child("Button Armory", b => b.IconButton(skin.Icons.Armory, () => ui.OpenPanel("armory"), CornerButton, ink: false));
        rail.Child("Button Enchantments", b => b.IconButton(skin.Icons.Enchantments, () => ui.OpenPanel("enchantments"), CornerButton, ink: false));
        rail.Child("Button Vault", b => b.IconButton(skin.Icons.Vault, () => ui.OpenPanel("vault"), CornerButton, ink: false));
        rail.Child("Button Quests", b => b.IconButton(skin.Icons.Quests, () => ui.OpenPanel("quests"), CornerButton, ink: false));
        rail.Child("Button Rewards", b => b.IconButton(skin.Icons.Rewards, () => ui.OpenPanel("rewards"), CornerButton, ink: false));
        rail.Child("Button Trophies", b => b.IconButton(skin.Icons.Trophy, () => ui.OpenPanel("trophies"), CornerButton, ink: false));
        var hasEditor = root.GameObject.Scene.Engine.HasScene(UIController.SelectScene);
        if (hasEditor)
            hud.Child("Button Editor", b => Corner(b, 1).At(-BarMargin - 20 - CornerButton - 16, -BarMargin - (BarHeight - CornerButton) / 2)
                .IconButton(skin.Icons.Editor, ui.GoToLevelEditor, CornerButton, ink: false));
        // the panel's top edge is its pivot: sliding it to the screen's bottom hides it whole
        // with the editor the test toggle stands beside the normal and hard ones
        var (togglesWidth, toggleWidth) = hasEditor ? (1040f, 300f) : (800f, 340f);
        var toggles = hud.Add("Mode Toggles").Anchor(0.5f, 0).Pivot(0.5f, 1).At(0, MapBottom - 24).Size(togglesWidth, 176).Image(skin.Panel)
            .ToggleGroup().Get(out group)
            .Grid(new System.Numerics.Vector2(toggleWidth, 124), new System.Numerics.Vector2(24, 0), padding: new Padding(0, 0, 22, 0), alignment: Alignment.UpperCenter);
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
        // the arrows slide the knight: the overlay's buttons are reached with Tab
        var overlay = Ui.Panel(root, "Overlay Play").Stretch().With<ArrowKeysToGame>();
        TopBar(overlay).Child("Counters", c => c.Stretch(CornerButton + 40, 0, CornerButton + 40)
            .Grid(new System.Numerics.Vector2(230, 110), alignment: Alignment.MiddleCenter)
            .Child("Gold", g => g.Counter(skin.Icons.Gold, UiColors.TextGold, out gold, 76))
            .Child("Silver", s => s.Counter(skin.Icons.Silver, UiColors.Silver, out silver, 76))
            .Child("Stars", s => s.Counter(skin.Icons.Star, UiColors.Star, out stars, 76)));
        overlay.Child("Button Back", b => Corner(b, 0).IconButton(skin.Icons.Map, ui.GoBack, CornerButton, ink: false))
            .Child("Button Quit", b => Corner(b, 1).IconButton(skin.Icons.Close, ui.QuitLevel, CornerButton))
            // under the quit button, away from the counters: starting over is one press, without a prompt
            .Child("Button Restart", b => b.Anchor(1, 1).At(-BarMargin - 20, -BarMargin - BarHeight - 24).IconButton(skin.Icons.Replay, ui.RestartLevel, CornerButton, ink: false))
            // the level's number on a dark plate, so it reads over any floor; the catalogue number small beside it.
            // It stands at the bottom between the powerup buttons: the camera may put a knight at the maze's far
            // edge just under the top bar
            .Child("Level Plate", p => p.Anchor(0.5f, 0).At(0, BarMargin + 20).Size(340, 70).Image(skin.Card, Plate, raycastTarget: false)
                .Child("Level Label", t => t.Stretch(24, 0, 80).Text("", TypeScale.Label, UiColors.Text).Get(out level))
                .Child("Catalogue Number", t => t.Stretch(260, 0, 22).Text("", TypeScale.Caption, UiColors.TextMuted, Alignment.MiddleRight).Get(out catalogue).With<DevOnly>())
                .Child("Hard Mark", h => h.Anchor(1, 0.5f).Pivot(0, 0.5f).At(12, 0).Size(150, 70).Image(skin.Card, UiColors.Active, raycastTarget: false)
                    .Child("Label", l => l.Stretch(8, 4).Text("", TypeScale.Caption, UiColors.Text))))
            .Active(false);
        ui.levelTextPlay = level;
        ui.hardMarks = [.. ui.hardMarks, overlay.GameObject.FindChild("Level Plate/Hard Mark")!];
        levelMaker.levelPlay = catalogue;
        ui.powerupController = PowerupButtons(root, overlay, gameController);
        return root.GameObject.AddComponent<OverlayPlayController>(o =>
        {
            o.gameController = gameController;
            (o.goldValue, o.silverValue, o.starValue) = (gold, silver, stars);
        });
    }

    // the two powerup buttons in the lower corners, under the thumbs and clear of the maze's middle
    static PowerupController PowerupButtons(UiNode root, UiNode overlay, GameController gameController)
    {
        var icons = Skin.Icons;
        UiNode Powerup(string name, float side, Engine.Rendering.Sprite icon, string type) => overlay.Add(name)
            .Anchor(side, 0).At((side == 0 ? 1 : -1) * 48, 60).IconButton(icon, () => gameController.ActivatePowerup(type), PowerupSize, ink: false).With<Pulse>()
            // the number held, on a dark badge at the button's upper inner corner; the badge is dark of itself, as
            // the powerup display tints every picture of the button
            .Child("Badge", b => b.Anchor(side == 0 ? 1 : 0, 1).At(side == 0 ? 14 : -14, 8).Size(92, 64).Picture(Skin.ProgressBack)
                .Child("Count", c => c.Stretch(0, 6).Text("-", TypeScale.Label, UiColors.Text)));
        var shield = Powerup("Button Holy Shield", 0, icons.HolyShield, Constants.POWERUP_HOLYSHIELD);
        var blade = Powerup("Button Vorpal Blade", 1, icons.VorpalBlade, Constants.POWERUP_VORPALBLADE);
        return root.GameObject.AddComponent<PowerupController>(p =>
        {
            p.gameController = gameController;
            (p.powerupHolyShield, p.powerupVorpalBlade) = (shield, blade);
            p.powerupHolyShieldText = shield.GameObject.FindChild("Badge/Count")!.GetComponent<Text>();
            p.powerupVorpalBladeText = blade.GameObject.FindChild("Badge/Count")!.GetComponent<Text>();
        });
    }

    // the card that waits for the first swipe: compact, and put where it hides none of the maze near the avatar
    static GameObject BuildLevelStart(UiNode root, UIController ui, LevelMaker levelMaker)
    {
        var skin = Skin;
        Text level = null!, hint = null!;
        var start = Ui.Panel(root, "Popup Level Start").Stretch().With<ArrowKeysToGame>()
            .Child("Button Back", b => Corner(b, 0).IconButton(skin.Icons.Map, ui.GoBack, CornerButton, ink: false))
            .Child("Card", c => c.Anchor(0.5f, 0).At(0, 40).Size(860, 250).Image(skin.Panel, raycastTarget: false)
                .Child("Ribbon", r => r.Anchor(0.5f, 1).At(0, 64).Size(600, 140).Picture(skin.Ribbon))
                .Child("Level Text", t => t.Anchor(0.5f, 1).At(0, 52).Size(560, 120).Text("", TypeScale.Title, UiColors.Text).Get(out level))
                // the right inset leaves the card's top corner to the hint button
                .Child("Hint", h => h.Stretch(40, 16, 170, 88).Text("", TypeScale.Label, UiColors.TextMuted).Get(out hint))
                // hard levels say so where the level's number stands
                .Child("Hard Mark", h => h.Anchor(1, 1).Pivot(1, 0.5f).At(-8, 10).Size(190, 56).Image(skin.Card, UiColors.Active, raycastTarget: false)
                    .Child("Label", l => l.Stretch(8, 4).Text("", TypeScale.Caption, UiColors.Text))))
            .Active(false);
        var card = start.GameObject.FindChild("Card")!;
        start.With<LevelStartPlacement>(p =>
        {
            p.levelMaker = levelMaker;
            p.card = card.GetComponent<RectTransform>();
            p.overhangs = [card.FindChild("Ribbon")!.GetComponent<RectTransform>()!];
        });
        ui.levelTextStart = level;
        ui.levelTextHint = hint;
        ui.hardMarks = [.. ui.hardMarks, card.FindChild("Hard Mark")!];
        return start;
    }

    // the round buttons that open the menu's side panels, down the left edge under the top bar; each panel adds its own
    static UiNode MenuRail(UiNode hud) =>
        hud.Add("Menu Rail").Anchor(0, 1).Pivot(0, 1).At(BarMargin + 20, -BarMargin - BarHeight - 40).Size(CornerButton, 1000)
            .VerticalLayout(spacing: 28, alignment: Alignment.UpperCenter);

    // the panel strip across the top of the screen
    static UiNode TopBar(UiNode screen) =>
        screen.Add("Top Bar").Anchor(new System.Numerics.Vector2(0, 1), System.Numerics.Vector2.One).Pivot(0.5f, 1)
            .Size(-2 * BarMargin, BarHeight).At(0, -BarMargin).Image(Skin.Panel);

    // a round button in a top corner, inside the top bar: side 0 left, 1 right
    static UiNode Corner(UiNode button, float side) =>
        button.Anchor(side, 1).At((side == 0 ? 1 : -1) * (BarMargin + 20), -BarMargin - (BarHeight - CornerButton) / 2);
}
