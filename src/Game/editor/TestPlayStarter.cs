using Engine;

namespace DungeonDrift;

/// <summary>
/// The level editor's part in the playing scene: the developer switch is on, so the map carries the test strip and
/// the head-up display the test toggle, and a test play asked for by the editor starts the test level at once.
/// </summary>
public sealed class TestPlayStarter : Component
{
    public GameController gameController = null!;
    public UIController ui = null!;
    public EditorSession session = null!;

    // after the game controller's creation step, which clears the switch, and before the map is made
    protected override void Awake()
    {
        gameController.gameData.isBuilding = true;
        gameController.DataChanged();
    }

    protected override void Start()
    {
        if (!session.isTestPlayRequested) return;
        session.isTestPlayRequested = false;
        gameController.SetMode(Constants.MODE_TEST);
        ui.PlayLevel(1);
    }
}
