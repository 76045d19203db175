/*
 * Builds the editor's level select canvas and wires it to a SelectController. BuildSelect lays out
 * the background, the main frame, the mode toggles and the new-level box, in that order, and adds
 * the controller last, when the widgets it refers to exist. The button handlers are made before
 * that, so they find the controller through Select when pressed. Level files get no widgets here:
 * the controller receives a prefab for their rows and the container to put them in.
 */
using System.Numerics;
using DungeonDrift.Presentation;
using Engine;
using Engine.UI;

namespace DungeonDrift;

// the level editor's select screen: the mode toggles, the list of level files, the box for a new level
public static partial class ScreensBuilder
{
    /// <summary>
    /// In the new-level box the error line ends 680 + 120 = 800 below the top and the create button
    /// reaches 230 + 150 = 380 above the bottom. 1180 is exactly their sum, so a lower box would
    /// make them overlap.
    /// </summary>
    const float FileButtonHeight = 130, NewLevelBoxHeight = 1180;

    /// <summary>The select screen's canvas, wired to its controller.</summary>
    public static SelectController BuildSelect(Scene scene, FileLoader fileLoader, EditorSession session)
    {
        var skin = Skin;
        // These locals are filled by Get(out ...) inside the layout callbacks, which the compiler
        // can't follow, hence the null! starting values. They are read only after the chains have
        // run.
        ToggleGroup group = null!;
        Toggle build = null!, test = null!, import = null!;
        Text error = null!, folder = null!, number = null!;
        var root = Ui.Canvas(scene, "Select");
        PlayerPreferences.ApplyToInterface(scene);
        // Added first so that it lies beneath the frame: later siblings are drawn over earlier
        // ones.
        Ui.Panel(root, "Background").Stretch().Image(color: UiColors.Background);
        // The list takes the height left between its neighbours: 390 from the top clears the
        // folder line, which ends at 310 + 60 = 370, and 560 from the bottom clears the error
        // line, which ends at 440 + 110 = 550. Content hangs from the top edge and fits its height
        // to its rows, so a longer list grows downwards and scrolls under the mask.
        var frame = root.Add("Frame").Stretch(30, 30, 30, 30).Image(skin.Panel)
            .Child("Title", t => t.Anchor(new Vector2(0, 1), Vector2.One).Pivot(0.5f, 1).At(0, -40).Size(-80, 110)
                .Label("editorSelectTitle", TypeScale.Title, UiColors.TextGold))
            .Child("Mode Toggles", m => m.Anchor(new Vector2(0, 1), Vector2.One).Pivot(0.5f, 1).At(0, -170).Size(-80, 124)
                .ToggleGroup().Get(out group)
                .Grid(new Vector2(300, 124), new Vector2(20, 0), alignment: Alignment.UpperCenter))
            .Child("Folder", f => f.Anchor(new Vector2(0, 1), Vector2.One).Pivot(0.5f, 1).At(0, -310).Size(-100, 60)
                .Text("", TypeScale.Caption, UiColors.TextMuted).Get(out folder))
            .Child("View", v => v.Stretch(50, 560, 50, 390).Image(skin.Card, UiColors.PanelInset).Mask()
                .Child("Content", c => c.Anchor(new Vector2(0, 1), Vector2.One).Pivot(0.5f, 1).Size(0, 0)
                    .VerticalLayout(16, new Padding(24, 24, 24, 24), Alignment.UpperCenter, fitHeight: true, controlChildWidth: true))
                .Child("Empty", e => e.Stretch(40, 40, 40, 40).Label("editorSelectEmpty", TypeScale.Body, UiColors.TextMuted))
                .ScrollRect("Content"))
            .Child("Error", e => e.Anchor(new Vector2(0, 0), new Vector2(1, 0)).Pivot(0.5f, 0).At(0, 440).Size(-100, 110)
                .Text("", TypeScale.Label, UiColors.Ruby).Get(out error))
            .Child("Numbered", n => n.Anchor(0.5f, 0).Pivot(0.5f, 0).At(0, 300).Size(920, 120)
                .Child("Label", l => l.Anchor(0, 0.5f).Pivot(0, 0.5f).Size(340, 110).Label("editorNumbered", TypeScale.Label, UiColors.TextMuted, Alignment.MiddleLeft))
                .Child("Button Down", b => StepButton(b.Anchor(0, 0.5f).At(410, 0), "-", () => Select(scene).StepNumber(-1)))
                .Child("Number", t => t.Anchor(0, 0.5f).At(510, 0).Size(100, 100).Text("1", TypeScale.Heading, UiColors.TextGold).Get(out number))
                .Child("Button Up", b => StepButton(b.Anchor(0, 0.5f).At(610, 0), "+", () => Select(scene).StepNumber(1)))
                .Child("Button Open", b => b.Anchor(1, 0.5f).Pivot(1, 0.5f).Size(200, 110).SecondaryButton("editorOpenNumber", () => Select(scene).OpenChosenNumber())))
            .Child("Button New", b => b.Anchor(0.5f, 0).At(-230, 130).Size(440, 150).PrimaryButton("editorNew", () => Select(scene).OpenTextInput()))
            .Child("Button Game", b => b.Anchor(0.5f, 0).At(230, 130).Size(440, 150).SecondaryButton("editorBackToGame", () => Select(scene).GoToGame()));
        // The toggles are added once the frame's chain is done, since ModeToggle takes the group
        // by value and needs it already filled. Only Build starts switched on.
        var toggles = frame.GameObject.FindChild("Mode Toggles")!;
        Ui.Of(toggles)
            .Child("Toggle Build", t => ModeToggle(t, "editorModeBuild", true, group).Get(out build))
            .Child("Toggle Test", t => ModeToggle(t, "editorModeTest", false, group).Get(out test))
            .Child("Toggle Import", t => ModeToggle(t, "editorModeImport", false, group).Get(out import));
        // Built after the frame so that it lies over it when opened.
        var box = NewLevelBox(root, scene, out var name, out var rows, out var cols, out var boxError);
        // Read once, as the screen is built; a later change of the path would not show by itself.
        folder.Value = fileLoader.path;
        // Added last because its fields point at the widgets above. Until then Select has no
        // controller to return.
        return root.GameObject.AddComponent<SelectController>(s =>
        {
            (s.fileLoader, s.session) = (fileLoader, session);
            // Looked up by path from the frame, so "View" and "Content" must keep their names;
            // "Content" is also the name given to ScrollRect.
            s.content = frame.GameObject.FindChild("View/Content")!;
            s.emptyNote = frame.GameObject.FindChild("View/Empty");
            // A prefab rather than a widget, so the controller can make one row per level file.
            s.ButtonTemplate = FileButton();
            (s.inputBox, s.inputText, s.inputRows, s.inputCols, s.inputError) = (box, name, rows, cols, boxError);
            (s.errorText, s.toggleBuild, s.toggleTest, s.toggleImport, s.numberText) = (error, build, test, import, number);
        });
    }

    /// <summary>
    /// The caller anchors and places the button, and the size is fixed here. With the buttons at
    /// 410 and 610 and the number at 510, each 100 wide, the three touch and end at 710, just short
    /// of the open button at 720.
    /// </summary>
    static UiNode StepButton(UiNode node, string sign, Action onClick) =>
        node.Size(100, 100).Image(Skin.RoundButton).Button(onClick)
            .Child("Sign", t => t.Stretch().Text(sign, TypeScale.Heading, UiColors.PanelInset));

    /// <summary>
    /// Searches the scene on each press instead of capturing the controller, which does not exist
    /// yet when the handlers are written. It expects one SelectController in the scene; with none,
    /// the press fails on null.
    /// </summary>
    static SelectController Select(Scene scene) => scene.FindObjectOfType<SelectController>()!;

    /// <summary>
    /// "Selected" is named twice, as the child and in the Toggle call, and the two must match for
    /// the highlight to follow the state. It is added before the label so that the label stays
    /// readable on top of it.
    /// </summary>
    static UiNode ModeToggle(UiNode toggle, string key, bool on, ToggleGroup group) =>
        toggle.Image(Skin.Card, UiColors.PanelInset)
            .Child("Selected", s => s.Stretch().Picture(Skin.ButtonSecondary))
            .Child("Label", l => l.Stretch(10, 12).Label(key, TypeScale.Body, UiColors.Text))
            .Toggle(on, group, "Selected");

    // one level file: its name on a card; the controller finds the button and the text by these names
    static Prefab FileButton() => new("Level File", obj => Ui.Of(obj).Size(0, FileButtonHeight).Image(Skin.Card).Button()
        .Child("Icon", i => i.Anchor(0, 0.5f).At(64, 0).Size(80, 80).Picture(Skin.Icons.Map))
        .Child("Text", t => t.Stretch(150, 0, 30).Text("", TypeScale.Body, UiColors.PanelInset, Alignment.MiddleLeft))
        .With<LevelSelectButtonController>(c =>
        {
            // Runs after the children are added, so the lookups succeed. The row is built with
            // width 0 because the list's layout sets the width of its children.
            c.button = obj.GetComponent<Button>();
            c.text = obj.FindChild("Text")!.GetComponent<Text>();
        }));

    // the box for a new level: a name, rows and columns, its own error line, create and cancel
    static GameObject NewLevelBox(UiNode root, Scene scene, out InputField name, out InputField rows, out InputField cols, out Text error)
    {
        // C# doesn't let a lambda capture out parameters, so the callbacks fill these locals and
        // the results are copied to the parameters at the end.
        InputField n = null!, r = null!, c = null!;
        Text e = null!;
        var box = Modal(root, "Input Box", PopupWidth, NewLevelBoxHeight, f => f
            .RibbonTitle("Title", PopupWidth, t => t.Label("editorNewTitle", TypeScale.Heading, UiColors.Text))
            .Child("Name Label", l => l.Anchor(0.5f, 1).At(0, -240).Size(PopupWidth - 160, 70).Label("editorName", TypeScale.Label, UiColors.TextMuted, Alignment.MiddleLeft))
            .Child("Name", i => Field(i, -330, PopupWidth - 160).Get(out n))
            .Child("Rows Label", l => l.Anchor(0.5f, 1).At(-(PopupWidth - 160) / 4 - 10, -460).Size((PopupWidth - 180) / 2, 70).Label("editorRows", TypeScale.Label, UiColors.TextMuted, Alignment.MiddleLeft))
            .Child("Cols Label", l => l.Anchor(0.5f, 1).At((PopupWidth - 160) / 4 + 10, -460).Size((PopupWidth - 180) / 2, 70).Label("editorCols", TypeScale.Label, UiColors.TextMuted, Alignment.MiddleLeft))
            .Child("Rows", i => Field(i, -550, (PopupWidth - 180) / 2, -(PopupWidth - 160) / 4 - 10).Get(out r))
            .Child("Cols", i => Field(i, -550, (PopupWidth - 180) / 2, (PopupWidth - 160) / 4 + 10).Get(out c))
            .Child("Error", x => x.Anchor(0.5f, 1).At(0, -680).Size(PopupWidth - 120, 120).Text("", TypeScale.Label, UiColors.Ruby).Get(out e))
            .Child("Button Create", b => b.Anchor(0.5f, 0).At(0, 230).Size(560, 150).PrimaryButton("editorCreate", () => Select(scene).StoreText()))
            .Child("Button Cancel", b => b.Anchor(0.5f, 0).At(0, 70).Size(560, 130).SecondaryButton("editorCancel", () => Select(scene).CloseTextInput())));
        // Restricts rows and columns to whole numbers as they are typed. An empty field is still
        // possible, so StoreText can't count on finding a number.
        r.ContentType = c.ContentType = InputContentType.IntegerNumber;
        // Uses the file name's own limit, so the box and the naming rule change together.
        n.CharacterLimit = LevelFileName.MaxLength;
        // Three characters, so 999 is the largest size that can be typed.
        r.CharacterLimit = c.CharacterLimit = 3;
        (name, rows, cols, error) = (n, r, c, e);
        return box;
    }

    /// <summary>
    /// y is measured from the box's top and x from its middle. Rows and Cols are (920 - 180) / 2 =
    /// 370 wide at x = -200 and 200, so they span -385 to -15 and 15 to 385, with a gap of 30.
    /// InputField is attached last, once the Text child exists.
    /// </summary>
    static UiNode Field(UiNode field, float y, float width, float x = 0) =>
        field.Anchor(0.5f, 1).At(x, y).Size(width, 110).Image(Skin.Card, UiColors.PanelInset)
            .Child("Text", t => t.Stretch(30, 0, 30).Text("", TypeScale.Body, UiColors.Text, Alignment.MiddleLeft))
            .InputField();
}
