using Engine;

namespace DungeonDrift;

/// <summary>
/// Base of the side panels the menu opens by name, and of the map: it shows and hides <see cref="mainPanel"/>
/// and knows the central components. A panel starts closed.
/// </summary>
public class PanelController : Component
{
    /// <summary>The panel's name, set by each panel when it first becomes active; <see cref="UIController.OpenPanel"/> compares against it.</summary>
    public string named = "";

    public GameController gameController = null!;
    public UIController ui = null!;
    public LevelMaker levelMaker = null!;

    /// <summary>What the panel shows when open; a panel without one opens and closes nothing.</summary>
    public GameObject? mainPanel;

    protected override void Awake()
    {
        gameController = Scene.FindObjectOfType<GameController>()!;
        ui = gameController.ui!;
        levelMaker = gameController.levelMaker!;
        Close();
    }

    /// <summary>Shows the panel's content.</summary>
    public virtual void Open() => mainPanel?.SetActive(true);

    /// <summary>Hides the panel's content.</summary>
    public virtual void Close() => mainPanel?.SetActive(false);
}
