using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// The menu's head-up display: the gold balance and the panel of mode toggles with which the player switches
/// between the maps of the modes. The panel slides down out of view while a side panel is open.
/// </summary>
public sealed class HUDController : Component
{
    const float SlideSeconds = 0.2f;

    public GameController gameController = null!;
    public Text? textGold;
    /// <summary>The panel that holds the mode toggles; the object that slides.</summary>
    public GameObject panel = null!;
    public Toggle? toggleNormal, toggleHard, toggleEndless, toggleTest;
    public Vector3 posShow;
    public Vector3 posHide;
    /// <summary>Set at the end of start-up; show and hide requests before it are ignored.</summary>
    public bool isReady;

    protected override void Awake() => gameController.goldEmitter += UpdateGold;

    protected override void OnDestroy()
    {
        gameController.goldEmitter -= UpdateGold;
        gameController.modeEmitter -= ShowMode;
    }

    protected override void Start()
    {
        posShow = panel.Transform.Position;
        posHide = posShow with { Y = 0 };
        toggleNormal = FindToggle("Toggle Normal");
        toggleHard = FindToggle("Toggle Hard");
        toggleEndless = FindToggle("Toggle Endless");
        toggleTest = FindToggle("Toggle Test");
        toggleEndless?.GameObject.SetActive(false);
        Listen(toggleNormal, Constants.MODE_NORMAL);
        Listen(toggleHard, Constants.MODE_HARD);
        Listen(toggleEndless, Constants.MODE_ENDLESS);
        if (gameController.gameData.isBuilding) Listen(toggleTest, Constants.MODE_TEST);
        else toggleTest?.GameObject.SetActive(false);
        // a mode set from elsewhere (a promotion) shows on the toggles too
        gameController.modeEmitter += ShowMode;
        ShowMode();
        isReady = true;
    }

    Toggle? FindToggle(string name) => Scene.Find(name)?.GetComponent<Toggle>();

    void Listen(Toggle? toggle, string mode) => toggle?.OnValueChanged.AddListener(isOn => SetMode(mode, isOn));

    /// <summary>Shows the gold balance.</summary>
    public void UpdateGold()
    {
        if (textGold != null) textGold.Value = gameController.gameData.gold.ToString();
    }

    /// <summary>Slides the mode toggles into view.</summary>
    public void ShowToggles()
    {
        if (isReady) StartRoutine(MoveForSeconds(panel, posShow, SlideSeconds));
    }

    /// <summary>Slides the mode toggles out of view.</summary>
    public void HideToggles()
    {
        if (isReady) StartRoutine(MoveForSeconds(panel, posHide, SlideSeconds));
    }

    /// <summary>A mode toggle changed: the one turned on picks the mode; the one turned off does nothing.</summary>
    public void SetMode(string mode, bool isOn)
    {
        if (isOn) gameController.SetMode(mode);
    }

    /// <summary>Slides an object to a world position over a time, one step a frame, ending exactly there.</summary>
    public IEnumerator MoveForSeconds(GameObject objectToMove, Vector3 posNew, float seconds)
    {
        var elapsed = 0f;
        var start = objectToMove.Transform.Position;
        while (true)
        {
            if (elapsed >= seconds)
            {
                objectToMove.Transform.Position = posNew;
                yield break;
            }
            objectToMove.Transform.Position = Vector3.Lerp(start, posNew, Math.Clamp(elapsed / seconds, 0, 1));
            elapsed += Time.DeltaTime;
            yield return Wait.EndOfFrame;
        }
    }

    // without notifying, so the toggles only follow the mode and set nothing
    void ShowMode()
    {
        var on = gameController.gameData.mode switch
        {
            Constants.MODE_NORMAL => toggleNormal,
            Constants.MODE_HARD => toggleHard,
            Constants.MODE_ENDLESS => toggleEndless,
            Constants.MODE_TEST => toggleTest,
            _ => null,
        };
        on?.SetIsOnWithoutNotify(true);
    }
}
