using Engine;
using Engine.Input;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// Developer controls for testers: a panel that F1 shows and hides, with a button for each developer operation
/// of the game controller and a line of what they change. Only a run started for development builds it.
/// </summary>
public sealed class DevOverlay : Component
{
    public GameController gameController = null!;
    public GameObject panel = null!;
    public Text status = null!;

    protected override void Awake()
    {
        panel.SetActive(false);
        gameController.goldEmitter += ShowStatus;
        gameController.rubyEmitter += ShowStatus;
    }

    protected override void OnDestroy()
    {
        gameController.goldEmitter -= ShowStatus;
        gameController.rubyEmitter -= ShowStatus;
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.F1)) return;
        panel.SetActive(!panel.ActiveSelf);
        ShowStatus();
    }

    /// <summary>Runs a developer operation from its button and shows what it changed.</summary>
    public void Run(Action operation)
    {
        operation();
        ShowStatus();
    }

    void ShowStatus()
    {
        var data = gameController.gameData;
        status.Value = $"Gold {data.gold}   Rubies {data.rubies}\n" +
                       $"Open levels: normal {data.levelNumHighest}, hard {data.levelNumHighestHard}";
    }
}
