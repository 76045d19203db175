/*
 * Lays out the level editor's canvas and joins it to the build controller, the camera, the checker
 * panel and the route arrows. BuildEditor makes the bar, the check panel and the palette, adds a
 * button for each tool code, then builds the popups and hands out the texts, images and rects that
 * the controllers work with. Buttons call the build controller directly, while what it shows goes
 * through the fields set here. The palette and the legend both walk EditorTools.Palette and draw
 * through ToolPicture, so they list the same tools in the same order with the same pictures.
 */
using System.Numerics;
using DungeonDrift.Presentation;
using Engine;
using Engine.UI;

namespace DungeonDrift;

// the editor grid's interface: the title bar with back, the legend, undo, redo and test play; the checker's panel;
// the tool palette with the save and check buttons under it; and the popups: the warning of the check for
// required tiles, the question before unsaved work is dropped, the size of a new numbered grid, and the legend
public static partial class ScreensBuilder
{
    /// <summary>
    /// The check panel stands on the palette, so the two cover 830 + 380 = 1210 from the bottom,
    /// and the bar covers 170 from the top; the grid is seen in what is left between them.
    /// </summary>
    const float EditorBarHeight = 170, PaletteHeight = 830, ToolCell = 132, ToolSpacing = 14, CheckPanelHeight = 380;
    /// <summary>
    /// With the three rows sized below this gives 21 places, in an area 7 * 132 + 6 * 14 = 1008
    /// wide and 3 * 132 + 2 * 14 = 424 high. It ends 112 + 424 = 536 below the palette's top and
    /// the action buttons begin at 830 - 120 - 130 = 580, so a fourth row needs a higher palette.
    /// </summary>
    const int ToolColumns = 7;

    /// <summary>The editor grid's canvas, wired to its controller, its camera and its checker panel.</summary>
    public static void BuildEditor(Scene scene, BuildController build, EditorCamera view, LevelCheckPanel check, RouteArrows route)
    {
        var skin = Skin;
        var art = GameArt.Shared;
        // The nested closures fill these while the tree is being built, all but the title, which
        // is looked up afterwards. They are handed to the controllers at the end, once each has
        // its value.
        Text title = null!, tool = null!, status = null!, warningText = null!, headline = null!, details = null!, routeLabel = null!;
        var root = Ui.Canvas(scene, "Editor");
        PlayerPreferences.ApplyToInterface(scene);
        // the arrows move the view: the bar's and the palette's buttons are reached with Tab
        var bar = root.Add("Top Bar").Anchor(new Vector2(0, 1), Vector2.One).Pivot(0.5f, 1).Size(0, EditorBarHeight).Image(skin.Panel).With<ArrowKeysToGame>()
            .Child("Button Back", b => b.Anchor(0, 0.5f).At(90, 0).IconButton(skin.Icons.Back, build.GoToSelectScreen, 124, ink: false))
            .Child("Title", t => t.Stretch(180, 0, 180).Text("", TypeScale.Heading, UiColors.TextGold))
            .Child("Button Test", b => b.Anchor(1, 0.5f).At(-90, 0).IconButton(skin.Icons.Play, build.TestPlay, 124, ink: false));
        title = bar.GameObject.FindChild("Title")!.GetComponent<Text>()!;
        // The camera is given this panel's rect as its lower bound, since it reaches higher than
        // the palette it stands on.
        var panel = root.Add("Check Panel").Anchor(Vector2.Zero, new Vector2(1, 0)).Pivot(0.5f, 0).At(0, PaletteHeight)
            .Size(0, CheckPanelHeight).Image(skin.Panel, UiColors.PanelInset).With<ArrowKeysToGame>()
            .Child("Headline", h => h.Anchor(new Vector2(0, 1), Vector2.One).Pivot(0, 1).At(40, -20).Size(-400, 100)
                .Text("", TypeScale.Label, UiColors.Text, Alignment.MiddleLeft).Get(out headline))
            .Child("Details", d => d.Stretch(40, 16, 40, 130).Text("", TypeScale.Caption, UiColors.TextMuted, Alignment.UpperLeft).Get(out details))
            .Child("Button Route", b => b.Anchor(1, 1).Pivot(1, 1).At(-30, -24).Size(320, 100).Image(skin.ButtonSecondary)
                .Button(() =>
                {
                    // Toggling comes first, so isShown below is already the new state and the
                    // label names what the next press will do: with the route shown it offers to
                    // hide it.
                    route.Toggle();
                    routeLabel.Value = I18n.Text(scene.Engine.Platform, route.isShown ? "editorHideRoute" : "editorShowRoute");
                })
                .Child("Label", l => l.Stretch(16, 14, 16).Text(I18n.Text(scene.Engine.Platform, "editorShowRoute"), TypeScale.Caption, UiColors.TextOnSecondary).Get(out routeLabel)));
        // The tool's name spans the full width less 480, which leaves 240 on each side for undo
        // and redo on the left and the legend on the right.
        var palette = root.Add("Palette").Anchor(Vector2.Zero, new Vector2(1, 0)).Pivot(0.5f, 0).Size(0, PaletteHeight).Image(skin.Panel).With<ArrowKeysToGame>()
            .Child("Button Undo", b => b.Anchor(0, 1).At(40, -14).IconButton(skin.Icons.Undo, build.Undo, 80, ink: false))
            .Child("Button Redo", b => b.Anchor(0, 1).At(140, -14).IconButton(skin.Icons.Redo, build.Redo, 80, ink: false))
            .Child("Tool", t => t.Anchor(new Vector2(0, 1), Vector2.One).Pivot(0.5f, 1).At(0, -16).Size(-480, 84)
                .Text("", TypeScale.Label, UiColors.Text).Get(out tool))
            .Child("Button Legend", b => b.Anchor(1, 1).At(-40, -14).IconButton(skin.Icons.Legend, build.OpenLegend, 80, ink: false))
            .Child("Tools", t => t.Anchor(0.5f, 1).Pivot(0.5f, 1).At(0, -112)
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
        // The order of the codes is the order of the buttons in the grid. Each turn of the loop
        // has its own code variable, so each button's closure keeps the tool it was made for.
        foreach (var code in EditorTools.Palette)
            Ui.Of(tools).Child(EditorTools.ButtonPrefix + code, t =>
            {
                // The face and the click are put on the button itself and the picture on a child,
                // so the image fetched next is the face and not the tool's picture.
                ToolPicture(t.Image(skin.Card, BuildController.Plain).Button(() => build.ChangeType(code)), code, art);
                // Kept by tool code so that the controller can reach the button's face; a code
                // listed twice would keep only the later button.
                build.paletteImages[code] = t.GameObject.GetComponent<Image>()!;
            });
        // The text starts empty and is handed to the controller below, unlike the title, which has
        // a fixed key.
        var warning = Modal(root, "Warning", PopupWidth, 760, f => f
            .RibbonTitle("Title", PopupWidth, t => t.Label("editorWarningTitle", TypeScale.Heading, UiColors.Text))
            .Child("Text", t => t.Anchor(0.5f, 0.5f).At(0, 40).Size(PopupWidth - 140, 330).Text("", TypeScale.Body, UiColors.Text).Get(out warningText))
            .Child("Button OK", b => b.Anchor(0.5f, 0).At(0, 70).Size(560, 150).PrimaryButton("editorWarningOk", build.CloseWarning)));
        // The buttons are stacked from the bottom with 30 between them: the lowest ends at 70 +
        // 130 = 200 and the next starts at 230, which ends at 360 below the one at 390.
        build.confirmLeave = Modal(root, "Confirm Leave", PopupWidth, 900, f => f
            .RibbonTitle("Title", PopupWidth, t => t.Label("editorLeaveTitle", TypeScale.Heading, UiColors.Text))
            .Child("Text", t => t.Anchor(0.5f, 1).At(0, -190).Size(PopupWidth - 140, 190).Label("editorLeaveText", TypeScale.Body, UiColors.Text))
            .Child("Button Save", b => b.Anchor(0.5f, 0).At(0, 390).Size(620, 140).PrimaryButton("editorSaveAndLeave", build.SaveAndLeave))
            .Child("Button Leave", b => b.Anchor(0.5f, 0).At(0, 230).Size(620, 130).SecondaryButton("editorLeave", build.LeaveWithoutSaving))
            .Child("Button Stay", b => b.Anchor(0.5f, 0).At(0, 70).Size(620, 130).SecondaryButton("editorStay", build.StayInEditor)));
        build.setupPopup = SetupPopup(root, build);
        build.legend = Legend(root, build, art);
        build.backButton = bar.GameObject.FindChild("Button Back")!.GetComponent<Image>();
        (build.textLevel, build.textTool, build.textStatus) = (title, tool, status);
        (build.warning, build.warningText) = (warning, warningText);
        (check.headline, check.details) = (headline, details);
        (view.topBar, view.palette, view.build) = (bar.Rect, panel.Rect, build);
    }

    /// <summary>
    /// Draws a tool inside a node that already has its background, for a palette button as well as
    /// a legend entry.
    /// </summary>
    static void ToolPicture(UiNode button, int code, GameArt art)
    {
        // Tools without a picture get a sign instead. Only waypointAdd reads "+1" and any other
        // such code reads "-1", so a new tool needs either a picture or a case of its own.
        if (EditorTemplates.Picture(code, art) is { } picture)
            button.Child("Picture", p => p.Stretch(14, 14, 14, 14).Picture(picture, EditorTemplates.PictureTint(code)));
        else
            button.Child("Sign", s => s.Stretch().Text(code == Type.waypointAdd ? "+1" : "-1", TypeScale.Heading, UiColors.Text));
    }

    // the size of a new grid for a number that holds no layout yet
    static GameObject SetupPopup(UiNode root, BuildController build)
    {
        InputField rows = null!, cols = null!;
        Text error = null!;
        // Two fields of this width with a gap of 20 leave 80 at each edge. Were the popup 900
        // wide, half would be 360 and the centres at -190 and 190, so the fields would run from 10
        // to 370 on either side of the middle.
        var half = (PopupWidth - 180) / 2;
        // Cancel leaves for the select screen instead of just closing the popup, because without a
        // size there is no grid to go back to.
        var popup = Modal(root, "Setup", PopupWidth, 1000, f => f
            .RibbonTitle("Title", PopupWidth, t => t.Label("editorSetupTitle", TypeScale.Heading, UiColors.Text))
            .Child("Text", t => t.Anchor(0.5f, 1).At(0, -270).Size(PopupWidth - 140, 150).Label("editorSetupText", TypeScale.Body, UiColors.Text))
            .Child("Rows Label", l => l.Anchor(0.5f, 1).At(-half / 2 - 10, -400).Size(half, 70).Label("editorRows", TypeScale.Label, UiColors.TextMuted, Alignment.MiddleLeft))
            .Child("Cols Label", l => l.Anchor(0.5f, 1).At(half / 2 + 10, -400).Size(half, 70).Label("editorCols", TypeScale.Label, UiColors.TextMuted, Alignment.MiddleLeft))
            .Child("Rows", i => Field(i, -490, half, -half / 2 - 10).Get(out rows))
            .Child("Cols", i => Field(i, -490, half, half / 2 + 10).Get(out cols))
            .Child("Error", x => x.Anchor(0.5f, 1).At(0, -610).Size(PopupWidth - 120, 100).Text("", TypeScale.Label, UiColors.Ruby).Get(out error))
            .Child("Button Build", b => b.Anchor(0.5f, 0).At(0, 230).Size(560, 150).PrimaryButton("editorBuild", build.BuildToSize))
            .Child("Button Cancel", b => b.Anchor(0.5f, 0).At(0, 70).Size(560, 130).SecondaryButton("editorCancel", build.GoToSelectScreen)));
        // These settings only limit the typing, to 999 at most; an empty field or a 0 still
        // reaches BuildToSize, and the error line is there for the controller to answer with.
        rows.ContentType = cols.ContentType = InputContentType.IntegerNumber;
        rows.CharacterLimit = cols.CharacterLimit = 3;
        (build.rowsText, build.colsText, build.setupError) = (rows, cols, error);
        return popup.GameObject;
    }

    // every tool's picture beside its name
    static GameObject Legend(UiNode root, BuildController build, GameArt art)
    {
        // A row is a cell of 96 and a gap of 8. Two columns of 11 rows hold 22 entries and end at
        // 200 + 11 * 104 = 1344 from the top, above the close button, which begins at 1580 - 40 -
        // 130 = 1410.
        const float Row = 104, Width = 400;
        var popup = Modal(root, "Legend", PopupWidth, 1580, f => f
            .RibbonTitle("Title", PopupWidth, t => t.Label("editorLegendTitle", TypeScale.Heading, UiColors.Text))
            .Child("Tools", t => t.Anchor(0.5f, 1).Pivot(0.5f, 1).At(0, -200).Size(2 * Width + 20, 11 * Row)
                .Grid(new Vector2(Width, Row - 8), new Vector2(20, 8), 2))
            .Child("Button Close", b => b.Anchor(0.5f, 0).At(0, 40).Size(560, 130).PrimaryButton("editorLegendClose", build.CloseLegend)));
        // Modal puts the content it is given under a child named Background, so the path has to go
        // through it.
        var tools = popup.GameObject.FindChild("Background/Tools")!;
        foreach (var code in EditorTools.Palette)
            Ui.Of(tools).Child("Entry " + code, e =>
            {
                // The frame is 92 wide and the name starts at 112, which leaves 20 between them.
                e.Child("Frame", p => ToolPicture(p.Anchor(0, 0.5f).Size(92, 92).Image(Skin.Card, UiColors.PanelInset), code, art));
                e.Child("Name", n => n.Stretch(112, 0).Label(EditorTools.NameKey(code), TypeScale.Caption, UiColors.Text, Alignment.MiddleLeft));
            });
        return popup.GameObject;
    }
}
