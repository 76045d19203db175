/*
 * Finds the scene's game controller, builds a canvas with a panel of title, status line and one
 * button per developer operation, then attaches a DevOverlay that drives them. Button presses go
 * through that component's Run, which performs the operation on the controller and rewrites the
 * status. The finished overlay is also registered as a scene service, where DevOnly widgets look
 * for it.
 */
using DungeonDrift.Presentation;
using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>Builds the developer overlay into a scene that holds a game controller: a canvas above every screen.</summary>
public static class DevOverlayScreen
{
    const int SortOrder = 1000;
    const float Width = 900, ButtonHeight = 150, Spacing = 16;

    public static DevOverlay Add(Scene scene)
    {
        // Checked before anything is built, so a scene without a controller gets no half-made
        // canvas.
        var gameController = scene.FindObjectOfType<GameController>() ??
            throw new InvalidOperationException("The developer overlay needs a scene with a GameController");
        var skin = GameArt.Shared.Ui;
        var root = Ui.Canvas(scene, "DevOverlay", SortOrder);
        // The button callbacks below capture this variable, not its value, so they see the
        // component assigned at the end.
        DevOverlay overlay = null!;
        Text status = null!;
        var panel = Ui.Panel(root, "Panel Developer").Anchor(0.5f, 1).At(0, -60).Image(skin.Panel)
            .VerticalLayout(Spacing, Padding.All(40), Alignment.UpperCenter, fitHeight: true)
            .Child("Title", t => t.Size(Width - 80, 90).Text("Developer", TypeScale.Heading, UiColors.TextGold))
            .Child("Status", s => s.Size(Width - 80, 130).Text("", TypeScale.Label, UiColors.TextMuted).Get(out status));
        (string name, string label, Action<GameController> operation)[] buttons =
        [
            ("Button Refill", "Refill 10000 gold", gc => gc.Refill()),
            ("Button Unlock", "Unlock every level", gc => gc.Unlock()),
            ("Button GiveRubies", "Give 200 rubies", gc => gc.GiveRubies()),
            ("Button EarnDouble", "Earn the level's gold again", gc => gc.EarnDouble()),
            ("Button Clear", "Clear all game data", gc => gc.Clear()),
        ];
        foreach (var (name, label, operation) in buttons)
            panel.Child(name, b => b.Size(Width - 80, ButtonHeight).Image(skin.ButtonSecondary)
                .Button(() => overlay.Run(() => operation(gameController)))
                .Child("Label", l => l.Stretch(0, 12).Text(label, TypeScale.Label, UiColors.TextOnSecondary)));
        // Only the width is set; fitHeight leaves the height to the layout.
        panel.Size(Width, 0);
        root.With<DevOverlay>(o =>
        {
            o.gameController = gameController;
            o.panel = panel;
            o.status = status;
        }).Get(out overlay);
        // DevOnly widgets hide themselves if their Start finds no such service, so this must come
        // first.
        scene.Services.Set(overlay);
        return overlay;
    }
}
