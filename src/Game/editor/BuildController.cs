using System.Globalization;
using Engine;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// The editor grid: a level shown as one tile object per cell, painted with the tool picked from the palette by
/// holding a mouse button over the grid. The number tools step the patrol number of wanderer and waypoint tiles,
/// by 1 with the left button and by 10 with the right. Painting, saving, the numbered layouts and leaving are in
/// the other parts of this class.
/// </summary>
public sealed partial class BuildController : Component
{
    public FileLoader fileLoader = null!;
    public EditorSession session = null!;
    public Camera mainCamera = null!;
    /// <summary>The object named "Level" that holds the tiles.</summary>
    public GameObject? container;

    // one template per tile tool, set with the scene
    public Prefab EtherTemplate = null!, WallTemplate = null!, FloorTemplate = null!, PlayerTemplate = null!, GoalTemplate = null!,
        KnightTemplate = null!, GhastTemplate = null!, GateTemplate = null!, SpikesTemplate = null!, BladesTemplate = null!,
        PitTemplate = null!, GoldTemplate = null!, SilverTemplate = null!, StarTemplate = null!, WandererTemplate = null!,
        ArmoredTemplate = null!, WaypointTemplate = null!, FloorHighlightTemplate = null!, WallHighlightTemplate = null!;

    public GameObject[,] tiles = new GameObject[0, 0];
    public int typeSelected;
    /// <summary>The template of the selected tile tool; none for the number tools.</summary>
    public Prefab? typeTemplate;
    public Ray ray;
    public RaycastHit hit;
    public bool isPainting, isPainting2;
    public int totalRows, totalCols;
    public int levelNum = 1;
    public string levelName = "";
    public string levelData = "";
    public bool isSaved = true;
    public Image? backButton;
    public Text? textLevel;
    /// <summary>The name of the selected tool under the palette, or of the one under the pointer.</summary>
    public Text? textTool;
    /// <summary>The line that says what the last save, check or test play did.</summary>
    public Text? textStatus;
    public Image? currentImage;
    public GameObject? warning;
    public Text? warningText;
    /// <summary>The legend of every tool, opened from the top bar.</summary>
    public GameObject? legend;

    // the palette's buttons by tool code, so a tool picked by code lights its button
    public Dictionary<int, Image> paletteImages = new();

    public static readonly Color32 Highlighted = new(255, 255, 0, 66);
    public static readonly Color32 Plain = new(255, 255, 255, 66);
    public static readonly Color32 Saved = Color32.White;
    public static readonly Color32 Unsaved = new(255, 90, 90);

    /// <summary>Undo and redo of the strokes.</summary>
    public EditHistory history = new();

    /// <summary>Grows at every change of a cell, so a watcher knows the grid is not the one it saw.</summary>
    public int revision;

    protected override void Start()
    {
        warning?.SetActive(false);
        legend?.SetActive(false);
        confirmLeave?.SetActive(false);
        setupPopup?.SetActive(false);
        ChangeType(Type.wall);
        container ??= Scene.Find("Level");
        if (session.isNumberedBuild) OldBuild();
        else NewBuild();
        if (session.testResult is { } result)
        {
            session.testResult = null;
            if (textStatus != null) textStatus.Value = result;
        }
    }

    /// <summary>True while a popup of the editor is open; it takes the pointer and the keys.</summary>
    public bool IsModalOpen =>
        warning is { ActiveSelf: true } || legend is { ActiveSelf: true } || confirmLeave is { ActiveSelf: true } || setupPopup is { ActiveSelf: true };

    /// <summary>Selects a tool by its code.</summary>
    public void ChangeType(int type)
    {
        typeSelected = type;
        typeTemplate = TemplateOf(type);
        if (paletteImages.TryGetValue(type, out var image)) SelectButton(image);
    }

    /// <summary>Moves the palette's highlight to the button whose picture frame is <paramref name="image"/>.</summary>
    public void SelectButton(Image image)
    {
        if (currentImage != null) currentImage.Color = Plain;
        image.Color = Highlighted;
        currentImage = image;
    }

    /// <summary>Shows the file the select screen stored: its size, its cells and its name, under the file's own level number.</summary>
    public void NewBuild()
    {
        var settings = Engine.Platform.Settings;
        levelData = settings.GetString(EditorKeys.LevelData);
        levelName = settings.GetString(EditorKeys.LevelName);
        levelNum = levelName.Length > 0 ? fileLoader.OwnNumber(levelName) : 1;
        ShowGrid(settings.GetInt(EditorKeys.LevelRows), settings.GetInt(EditorKeys.LevelCols));
        ChangeType(Type.floor);
        if (textLevel != null) textLevel.Value = levelName;
    }

    // a fresh grid of that size filled from levelData, in view as a whole
    void ShowGrid(int rows, int cols)
    {
        ClearGrid();
        totalRows = Math.Clamp(rows, 0, SelectController.MaxSize);
        totalCols = Math.Clamp(cols, 0, SelectController.MaxSize);
        BuildGrid();
        FillGrid();
        GetComponent<EditorCamera>()?.Fit(totalRows, totalCols);
    }

    void ClearGrid()
    {
        foreach (var tile in tiles) Scene.DestroyImmediate(tile);
        tiles = new GameObject[0, 0];
        history = new EditHistory();
    }

    // every cell starts as a wall, which is what an untouched cell saves as
    void BuildGrid()
    {
        tiles = new GameObject[totalRows, totalCols];
        using (Scene.Building())
            for (var i = 0; i < totalRows; i++)
                for (var j = 0; j < totalCols; j++)
                {
                    var tile = Scene.Instantiate(WallTemplate, container?.Transform, new System.Numerics.Vector3(j, 0, i));
                    var location = tile.GetComponent<LocationController>()!;
                    (location.row, location.col, location.type) = (i, j, Type.wall);
                    tiles[i, j] = tile;
                }
        revision++;
    }

    void FillGrid()
    {
        var fields = levelData.Split(',');
        using (Scene.Building())
            for (var i = 0; i < totalRows; i++)
                for (var j = 0; j < totalCols; j++)
                {
                    var at = totalCols * i + j;
                    if (at >= fields.Length) return;
                    if (!int.TryParse(fields[at], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var code))
                    {
                        Engine.Platform.Log.Error($"BuildController - cell {at} of the stored layout is \"{fields[at]}\"; it stays a wall");
                        continue;
                    }
                    if (StoredTool(code) is { } tool) Show(tiles[i, j], new CellLook(tool, code));
                }
    }

    // the tool a stored code is shown with; null keeps the wall, as for the editor's own tool codes
    static int? StoredTool(int code) => code switch
    {
        >= Type.wanderer and < Type.armored => Type.wanderer,
        >= Type.armored and < Type.waypoint => Type.armored,
        >= Type.waypoint and < 900 => Type.waypoint,
        Type.ether or Type.floor or Type.start or Type.goal or Type.knight or Type.ghast or Type.gate or Type.spikes
            or Type.blades or Type.pit or Type.gold or Type.silver or Type.star => code,
        _ => null,
    };

    // puts the tile of a look in a cell; the numbered tiles show the code's distance from their kind's first code
    GameObject Show(GameObject tile, CellLook look)
    {
        var made = Replace(tile, TemplateOf(look.Tool) ?? WallTemplate, look.Code);
        if (look.Tool is Type.wanderer or Type.armored or Type.waypoint)
            made.GetComponent<WaypointCounter>()?.SetText(look.Code - look.Tool);
        return made;
    }

    /// <summary>The tool whose tile stands on a cell and the code the cell saves as.</summary>
    public CellLook LookOf(int row, int col)
    {
        var tile = tiles[row, col];
        var tool = EditorTools.Palette.FirstOrDefault(t => TemplateOf(t)?.Name == tile.Name, Type.wall);
        return new CellLook(tool, tile.GetComponent<LocationController>()!.type);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
        {
            Escape();
            return;
        }
        if (IsModalOpen) return;
        if (Shortcuts()) return;
        ray = mainCamera.ScreenPointToRay(Input.PointerPosition);
        PaintWith(0, ref isPainting, 1);
        PaintWith(1, ref isPainting2, 10);
        ShowToolName();
    }

    // the palette button under the pointer names its tool; elsewhere the selected tool is named
    void ShowToolName()
    {
        if (textTool == null) return;
        var tool = typeSelected;
        for (var at = Scene.Ui.Raycast(Input.PointerPosition)?.Transform; at != null; at = at.Parent)
            if (at.GameObject.Name.StartsWith(EditorTools.ButtonPrefix, StringComparison.Ordinal)
                && int.TryParse(at.GameObject.Name[EditorTools.ButtonPrefix.Length..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var hovered))
            {
                tool = hovered;
                break;
            }
        textTool.Value = I18n.Text(Engine.Platform, "editorToolLabel").Replace("#", I18n.Text(Engine.Platform, EditorTools.NameKey(tool)));
    }

    /// <summary>Tints the back button: white while everything is saved, red once something is not.</summary>
    public void UpdateButtons()
    {
        if (backButton != null) backButton.Color = isSaved ? Saved : Unsaved;
    }

    // a new tile from the template in the old one's place, cell and code; the old one goes at once
    GameObject Replace(GameObject old, Prefab template, int type)
    {
        var made = Scene.Instantiate(template, old.Transform.Parent, old.Transform.LocalPosition);
        made.Transform.LocalRotation = old.Transform.LocalRotation;
        var before = old.GetComponent<LocationController>()!;
        var location = made.GetComponent<LocationController>()!;
        (location.row, location.col, location.type) = (before.row, before.col, type);
        tiles[location.row, location.col] = made;
        Scene.DestroyImmediate(old);
        revision++;
        return made;
    }

    Prefab? TemplateOf(int type) => type switch
    {
        Type.ether => EtherTemplate,
        Type.wall => WallTemplate,
        Type.floor => FloorTemplate,
        Type.start => PlayerTemplate,
        Type.goal => GoalTemplate,
        Type.knight => KnightTemplate,
        Type.ghast => GhastTemplate,
        Type.gate => GateTemplate,
        Type.spikes => SpikesTemplate,
        Type.blades => BladesTemplate,
        Type.pit => PitTemplate,
        Type.gold => GoldTemplate,
        Type.silver => SilverTemplate,
        Type.star => StarTemplate,
        Type.wanderer => WandererTemplate,
        Type.armored => ArmoredTemplate,
        Type.waypoint => WaypointTemplate,
        Type.floorHighlight => FloorHighlightTemplate,
        Type.wallHighlight => WallHighlightTemplate,
        _ => null,
    };
}
