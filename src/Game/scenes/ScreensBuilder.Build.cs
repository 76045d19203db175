using System.Numerics;
using DungeonDrift.Presentation;
using Engine;
using Engine.UI;

namespace DungeonDrift;

// the editor grid's interface: the title bar with back and test play, the tool palette with the save and check
// buttons under it, and the warning popup of the check for required tiles
public static partial class ScreensBuilder
{
    const float EditorBarHeight = 170, PaletteHeight = 830, ToolCell = 132, ToolSpacing = 14;
    const int ToolColumns = 7;

    /// <summary>The editor grid's canvas, wired to its controller and its camera.</summary>
    public static void BuildEditor(Scene scene, BuildController build, EditorCamera view)
    {
        var skin = Skin;
        var art = GameArt.Shared;
        Text title = null!, tool = null!, status = null!, warningText = null!;
        var root = Ui.Canvas(scene, "Editor");
        PlayerPreferences.ApplyToInterface(scene);
        // the arrows move the view: the bar's and the palette's buttons are reached with Tab
        var bar = root.Add("Top Bar").Anchor(new Vector2(0, 1), Vector2.One).Pivot(0.5f, 1).Size(0, EditorBarHeight).Image(skin.Panel).With<ArrowKeysToGame>()
            .Child("Button Back", b => b.Anchor(0, 0.5f).At(90, 0).IconButton(skin.Icons.Back, build.GoToSelectScreen, 124, ink: false))
            .Child("Title", t => t.Stretch(180, 0, 180).Text("", TypeScale.Heading, UiColors.TextGold).Get(out title))
            .Child("Button Test", b => b.Anchor(1, 0.5f).At(-90, 0).IconButton(skin.Icons.Play, build.TestPlay, 124, ink: false));
        var palette = root.Add("Palette").Anchor(Vector2.Zero, new Vector2(1, 0)).Pivot(0.5f, 0).Size(0, PaletteHeight).Image(skin.Panel).With<ArrowKeysToGame>()
            .Child("Tool", t => t.Anchor(new Vector2(0, 1), Vector2.One).Pivot(0.5f, 1).At(0, -24).Size(-80, 70)
                .Text("", TypeScale.Body, UiColors.Text).Get(out tool))
            .Child("Tools", t => t.Anchor(0.5f, 1).Pivot(0.5f, 1).At(0, -100)
                .Size(ToolColumns * ToolCell + (ToolColumns - 1) * ToolSpacing, 3 * ToolCell + 2 * ToolSpacing)
                .Grid(new Vector2(ToolCell, ToolCell), new Vector2(ToolSpacing, ToolSpacing), ToolColumns))
            .Child("Actions", a => a.Anchor(0.5f, 0).Pivot(0.5f, 0).At(0, 120).Size(1000, 130)
                .Grid(new Vector2(320, 130), new Vector2(20, 0), 3, alignment: Alignment.MiddleCenter)
                .Child("Button Save", b => b.PrimaryButton("editorSave", build.SaveLayout))
                .Child("Button Save Flipped", b => b.SecondaryButton("editorSaveFlipped", build.InvertLayout))
                .Child("Button Check", b => b.SecondaryButton("editorCheck", build.CheckGrid)))
            .Child("Status", s => s.Anchor(Vector2.Zero, new Vector2(1, 0)).Pivot(0.5f, 0).At(0, 30).Size(-80, 70)
                .Text("", TypeScale.Caption, UiColors.TextMuted).Get(out status));
        var tools = palette.GameObject.FindChild("Tools")!;
        foreach (var code in EditorTools.Palette)
        {
            Image frame = null!;
            Ui.Of(tools).Child("Tool " + code, t =>
            {
                t.Image(skin.Card, BuildController.Plain).Get(out frame).Button(() => build.ChangeType(code));
                if (EditorTemplates.Picture(code, art) is { } picture)
                    t.Child("Picture", p => p.Stretch(14, 14, 14, 14).Picture(picture, EditorTemplates.PictureTint(code)));
                else
                    t.Child("Sign", s => s.Stretch().Text(code == Type.waypointAdd ? "+1" : "-1", TypeScale.Heading, UiColors.Text));
            });
            build.paletteImages[code] = frame;
        }
        var warning = Modal(root, "Warning", PopupWidth, 760, f => f
            .RibbonTitle("Title", PopupWidth, t => t.Label("editorWarningTitle", TypeScale.Heading, UiColors.Text))
            .Child("Text", t => t.Anchor(0.5f, 0.5f).At(0, 40).Size(PopupWidth - 140, 330).Text("", TypeScale.Body, UiColors.Text).Get(out warningText))
            .Child("Button OK", b => b.Anchor(0.5f, 0).At(0, 70).Size(560, 150).PrimaryButton("editorWarningOk", build.CloseWarning)));
        build.backButton = bar.GameObject.FindChild("Button Back")!.GetComponent<Image>();
        (build.textLevel, build.textTool, build.textStatus) = (title, tool, status);
        (build.warning, build.warningText) = (warning, warningText);
        (view.topBar, view.palette) = (bar.Rect, palette.Rect);
    }
}
