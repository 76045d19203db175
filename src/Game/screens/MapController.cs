using System.Collections;
using System.Numerics;
using Engine;

namespace DungeonDrift;

/// <summary>
/// The level map, the menu screen from which the player picks a level: one vertical strip of level buttons per
/// mode, the strips side by side one screen width apart, the current mode's strip on screen. A change of mode
/// slides all strips sideways; each strip scrolls to the player's highest open level.
/// </summary>
public sealed class MapController : PanelController
{
    const float SlideSeconds = 0.3f;
    const float ScrollPerLevel = 200;
    const float ScrollOffset = 600;

    // modes in strip order, left to right
    static readonly string[] Modes = [Constants.MODE_NORMAL, Constants.MODE_HARD, Constants.MODE_ENDLESS, Constants.MODE_TEST];

    public GameObject viewNormal = null!, viewHard = null!, viewEndless = null!, viewTest = null!;
    public GameObject sliderNormal = null!, sliderHard = null!, sliderEndless = null!, sliderTest = null!;
    public Prefab ButtonTemplate = null!;
    public Prefab ButtonEndTemplate = null!;
    public int levelCount;
    public GameObject?[] buttons = [], buttonsHard = [], buttonsEndless = [], buttonsTest = [];
    public Vector3 positionNormalNormal, positionNormalHard, positionNormalEndless, positionNormalTest;
    public Vector3 positionHardNormal, positionHardHard, positionHardEndless, positionHardTest;
    public Vector3 positionEndlessNormal, positionEndlessHard, positionEndlessEndless, positionEndlessTest;
    public Vector3 positionTestNormal, positionTestHard, positionTestEndless, positionTestTest;
    /// <summary>Set once all strips are built; refreshing does nothing before.</summary>
    public bool isMapsMade;

    // the window size the strips were placed for
    System.Numerics.Vector2 _placedFor;

    GameData Data => gameController.gameData;

    protected override void Awake()
    {
        base.Awake();
        gameController.modeEmitter += UpdateMap;
    }

    protected override void OnDestroy() => gameController.modeEmitter -= UpdateMap;

    protected override void Start()
    {
        named = "map";
        PlaceViews(viewNormal.Transform.Position);
        buttons = MakeMap(Constants.MODE_NORMAL, sliderNormal);
        buttonsHard = MakeMap(Constants.MODE_HARD, sliderHard);
        buttonsEndless = MakeMap(Constants.MODE_ENDLESS, sliderEndless);
        if (Data.isBuilding) buttonsTest = MakeMap(Constants.MODE_TEST, sliderTest);
        isMapsMade = true;
        UpdateButtons();
        UpdateSliders();
        UpdateMap();
    }

    // a window of another size needs the strips a new width apart; the current one stays in view
    protected override void Update()
    {
        if (Engine.ScreenSize == _placedFor) return;
        var m = Math.Max(0, Array.IndexOf(Modes, Data.mode));
        GameObject[] views = [viewNormal, viewHard, viewEndless, viewTest];
        PlaceViews(views[m].Transform.Position);
        StopAllRoutines();
        for (var v = 0; v < views.Length; v++) views[v].Transform.Position = Position(v, m);
    }

    // view v stands (v − m) screen widths right of the current strip's place p when mode m is current
    void PlaceViews(Vector3 p)
    {
        _placedFor = Engine.ScreenSize;
        var w = (float)(int)Engine.ScreenSize.X;
        Vector3 At(int view, int mode) => p + new Vector3((view - mode) * w, 0, 0);
        (positionNormalNormal, positionNormalHard, positionNormalEndless, positionNormalTest) = (At(0, 0), At(0, 1), At(0, 2), At(0, 3));
        (positionHardNormal, positionHardHard, positionHardEndless, positionHardTest) = (At(1, 0), At(1, 1), At(1, 2), At(1, 3));
        (positionEndlessNormal, positionEndlessHard, positionEndlessEndless, positionEndlessTest) = (At(2, 0), At(2, 1), At(2, 2), At(2, 3));
        (positionTestNormal, positionTestHard, positionTestEndless, positionTestTest) = (At(3, 0), At(3, 1), At(3, 2), At(3, 3));
    }

    /// <summary>Builds the strip of one mode into its slider; the buttons come back by level number, slot 0 empty.</summary>
    public GameObject?[] MakeMap(string mode, GameObject slider)
    {
        levelCount = levelMaker.GetLevelCount(mode);
        var made = new GameObject?[Math.Max(0, levelCount) + 1];
        for (var n = 1; n <= levelCount; n++)
        {
            var button = Instantiate(ButtonTemplate, slider.Transform);
            button.Transform.LocalScale = Vector3.One;
            made[n] = button;
            AddListener(button, n);
            button.GetComponent<MapButtonController>()!.AddData(levelMaker.ReadLevelData(n, mode), n.ToString(), gameController, mode);
        }
        Instantiate(ButtonEndTemplate, slider.Transform).Transform.LocalScale = Vector3.One;
        return made;
    }

    /// <summary>A tap on the button plays level <paramref name="levelNum"/>, if it is open.</summary>
    public void AddListener(GameObject button, int levelNum) =>
        button.GetComponentInChildren<Engine.UI.Button>()?.OnClick.AddListener(() => ClickHandler(levelNum));

    /// <summary>
    /// The player tapped a level: it plays when it is open in the current mode. The button sound plays either way.
    /// </summary>
    public void ClickHandler(int levelNum)
    {
        gameController.audioController?.PlaySF(AudioController.BUTTON);
        var highest = Data.mode switch
        {
            Constants.MODE_NORMAL => Data.levelNumHighest,
            Constants.MODE_HARD => Data.levelNumHighestHard,
            Constants.MODE_ENDLESS => Data.levelNumHighestEndless,
            Constants.MODE_TEST => 1,
            _ => -1,
        };
        if (levelNum > highest) return;
        ui.PlayLevel(levelNum);
    }

    /// <summary>The first run's start: level 1, as if tapped.</summary>
    public void AutoStartGame() => ClickHandler(1);

    /// <summary>Refreshes the buttons, then scrolls the strips.</summary>
    public void UpdateAll()
    {
        UpdateButtons();
        UpdateSliders();
    }

    /// <summary>Redraws the normal, hard and (while building) test buttons against the highest open levels.</summary>
    public void UpdateButtons()
    {
        if (!isMapsMade) return;
        Redraw(buttons, Data.levelNumHighest);
        Redraw(buttonsHard, Data.levelNumHighestHard);
        if (Data.isBuilding) Redraw(buttonsTest, 1);
    }

    static void Redraw(GameObject?[] strip, int levelNumHighest)
    {
        foreach (var button in strip) button?.GetComponent<MapButtonController>()?.UpdateButton(levelNumHighest);
    }

    /// <summary>Scrolls the normal and hard strips so that the highest open level is in view.</summary>
    public void UpdateSliders()
    {
        Scroll(sliderNormal, Data.levelNumHighest);
        Scroll(sliderHard, Data.levelNumHighestHard);
    }

    static void Scroll(GameObject slider, int levelNumHighest)
    {
        var local = slider.Transform.LocalPosition;
        slider.Transform.LocalPosition = local with { Y = levelNumHighest * ScrollPerLevel - ScrollOffset };
    }

    /// <summary>Slides every strip to its place for the current mode.</summary>
    public void UpdateMap()
    {
        var m = Array.IndexOf(Modes, Data.mode);
        if (m < 0) return;
        GameObject[] views = [viewNormal, viewHard, viewEndless, viewTest];
        var moved = Data.isBuilding || Data.mode == Constants.MODE_TEST ? views.Length : views.Length - 1;
        for (var v = 0; v < moved; v++) StartRoutine(MoveForSeconds(views[v], Position(v, m), SlideSeconds));
    }

    Vector3 Position(int view, int mode) => (view, mode) switch
    {
        (0, 0) => positionNormalNormal,
        (0, 1) => positionNormalHard,
        (0, 2) => positionNormalEndless,
        (0, _) => positionNormalTest,
        (1, 0) => positionHardNormal,
        (1, 1) => positionHardHard,
        (1, 2) => positionHardEndless,
        (1, _) => positionHardTest,
        (2, 0) => positionEndlessNormal,
        (2, 1) => positionEndlessHard,
        (2, 2) => positionEndlessEndless,
        (2, _) => positionEndlessTest,
        (_, 0) => positionTestNormal,
        (_, 1) => positionTestHard,
        (_, 2) => positionTestEndless,
        _ => positionTestTest,
    };

    /// <summary>Slides an object sideways to the x of a position over a time, one step a frame, ending exactly there.</summary>
    public IEnumerator MoveForSeconds(GameObject objectToMove, Vector3 posNew, float seconds)
    {
        var start = objectToMove.Transform.Position;
        var end = new Vector3(posNew.X, start.Y, 0);
        var t = 0f;
        while (t < seconds)
        {
            objectToMove.Transform.Position = start + (end - start) * Math.Clamp(t / seconds, 0, 1);
            t += Time.DeltaTime;
            yield return Wait.EndOfFrame;
        }
        objectToMove.Transform.Position = end;
    }
}
