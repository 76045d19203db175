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
/// by 1 with the left button and by 10 with the right. Saving and the checks are in the other part of this class.
/// </summary>
public sealed partial class BuildController : Component
{
    const float RayLength = 1000;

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
    /// <summary>The name of the selected tool under the palette.</summary>
    public Text? textTool;
    /// <summary>The line that says what the last save or check did.</summary>
    public Text? textStatus;
    public Image? currentImage;
    public GameObject? warning;
    public Text? warningText;

    // the palette's buttons by tool code, so a tool picked by code lights its button
    public Dictionary<int, Image> paletteImages = new();

    public static readonly Color32 Highlighted = new(255, 255, 0, 66);
    public static readonly Color32 Plain = new(255, 255, 255, 66);
    public static readonly Color32 Saved = Color32.White;
    public static readonly Color32 Unsaved = new(255, 90, 90);

    protected override void Start()
    {
        warning?.SetActive(false);
        ChangeType(Type.wall);
        container ??= Scene.Find("Level");
        NewBuild();
    }

    /// <summary>Selects a tool by its code.</summary>
    public void ChangeType(int type)
    {
        typeSelected = type;
        typeTemplate = TemplateOf(type);
        if (textTool != null) textTool.Value = I18n.Text(Engine.Platform, EditorTools.NameKey(type));
        if (paletteImages.TryGetValue(type, out var image)) SelectButton(image);
    }

    /// <summary>Moves the palette's highlight to the button whose picture frame is <paramref name="image"/>.</summary>
    public void SelectButton(Image image)
    {
        if (currentImage != null) currentImage.Color = Plain;
        image.Color = Highlighted;
        currentImage = image;
    }

    /// <summary>Shows the layout the select screen stored: its size, its cells and its name.</summary>
    public void NewBuild()
    {
        var settings = Engine.Platform.Settings;
        levelData = settings.GetString(EditorKeys.LevelData);
        totalRows = Math.Clamp(settings.GetInt(EditorKeys.LevelRows), 0, SelectController.MaxSize);
        totalCols = Math.Clamp(settings.GetInt(EditorKeys.LevelCols), 0, SelectController.MaxSize);
        levelName = settings.GetString(EditorKeys.LevelName);
        BuildGrid();
        FillGrid();
        ChangeType(Type.floor);
        if (textLevel != null) textLevel.Value = levelName;
        GetComponent<EditorCamera>()?.Fit(totalRows, totalCols);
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
                    FillCell(tiles[i, j], code);
                }
    }

    void FillCell(GameObject tile, int code)
    {
        var (template, label) = code switch
        {
            > Type.wanderer and < Type.armored => (WandererTemplate, code - Type.wanderer),
            > Type.armored and < Type.waypoint => (ArmoredTemplate, code - Type.armored),
            >= Type.waypoint and < 900 => (WaypointTemplate, code - Type.waypoint),
            Type.wanderer => (WandererTemplate, -1),
            Type.armored => (ArmoredTemplate, -1),
            Type.wall => (null, -1),
            _ => (TemplateOf(code), -1),
        };
        if (template == null) return;
        var made = Replace(tile, template, code);
        if (label >= 0) made.GetComponent<WaypointCounter>()?.SetText(label);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
        {
            Engine.Quit();
            return;
        }
        if (warning is { ActiveSelf: true }) return;
        ray = mainCamera.ScreenPointToRay(Input.PointerPosition);
        PaintWith(0, ref isPainting, 1);
        PaintWith(1, ref isPainting2, 10);
    }

    // a press outside the interface starts painting, and paints at once, so a click sets one cell
    void PaintWith(int button, ref bool painting, int step)
    {
        var pressed = Input.GetMouseButtonDown(button) && !Scene.Ui.IsPointerOverUi();
        if (pressed) painting = true;
        if (!painting) return;
        var released = Input.GetMouseButtonUp(button);
        if (released && !pressed)
        {
            painting = false;
            return;
        }
        if (released) painting = false;
        if (!Scene.Physics.Raycast(ray, RayLength, out hit)) return;
        var tile = hit.Collider.GameObject;
        var location = tile.GetComponent<LocationController>() ?? tile.Transform.Parent?.GameObject.GetComponent<LocationController>();
        if (location == null)
        {
            Engine.Platform.Log.Info("BuildController - we touched the wrong thing");
            return;
        }
        if (location.type == typeSelected) return;
        if (typeTemplate != null && location.GameObject.Name == typeTemplate.Name) return;
        if (typeSelected is Type.waypointAdd or Type.waypointSubtract)
        {
            painting = false;
            StepNumber(location, typeSelected == Type.waypointAdd ? step : -step);
            return;
        }
        // the right button only steps numbers
        if (button != 0 || typeTemplate == null) return;
        MarkChanged();
        Replace(location.GameObject, typeTemplate, EditorTools.PaintedType(typeSelected));
    }

    void StepNumber(LocationController location, int step)
    {
        var tile = location.GameObject;
        if (!(tile.CompareTag("Wanderer") || tile.CompareTag("Armored") || tile.CompareTag("Waypoint"))) return;
        MarkChanged();
        location.type += step;
        tile.GetComponent<WaypointCounter>()?.UpdateText(step);
    }

    void MarkChanged()
    {
        isSaved = false;
        UpdateButtons();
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
