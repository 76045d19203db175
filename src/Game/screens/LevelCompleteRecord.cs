using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// The level-complete popup's line of swipes against par, "Swipes 14 · Par 12", with a par medal when every star
/// came in at or under par, and the button that shows the par route. It is filled when the goal is reached, a
/// second before the popup shows, and keeps its values when the popup comes back after the par route.
/// </summary>
public sealed class LevelCompleteRecord : Component
{
    public LevelMaker levelMaker = null!;
    public Text line = null!;
    public GameObject? medal;
    public GameObject? routeButton;

    protected override void Start() => EventManager.StartListening(Scene, EventManager.LEVEL_COMPLETED, TakeTheFinish);

    protected override void OnDestroy() => EventManager.StopListening(Scene, EventManager.LEVEL_COMPLETED, TakeTheFinish);

    void TakeTheFinish()
    {
        if (levelMaker.playerController is not { } player) return;
        var data = levelMaker.gameController.gameData;
        var par = GameController.ParOf(data.mode, data.levelNum);
        var platform = Engine.Platform;
        var swipes = $"{I18n.Text(platform, "popupLevelCompleteSwipes")} {player.countSwipes}";
        line.Value = par == null ? swipes : $"{swipes} · {I18n.Text(platform, "levelStartPar")} {par}";
        medal?.SetActive(player.countSwipes <= par && player.countStarsCollected >= Math.Min(3, levelMaker.countStars));
        routeButton?.SetActive(par != null);
    }
}
