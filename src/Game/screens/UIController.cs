using System.Collections;
using Engine;

namespace DungeonDrift;

/// <summary>
/// The screen flow. Until the menu and the map exist, the record's level is played at once when the scene
/// starts.
/// </summary>
public sealed class UIController : Component
{
    public GameController gameController = null!;
    public LevelMaker levelMaker = null!;
    public GameObject? popupLevelComingSoon;

    protected override void Start() => PlayLevel(gameController.gameData.levelNum);

    /// <summary>Plays level <paramref name="levelNum"/> of the current mode: it is built at the end of the frame.</summary>
    public void PlayLevel(int levelNum)
    {
        gameController.SetLevel(levelNum);
        StartRoutine(StartLevelNow());
    }

    IEnumerator StartLevelNow()
    {
        yield return Wait.EndOfFrame;
        levelMaker.MakeLevel();
        levelMaker.StartFoes();
    }

    /// <summary>Tells the player that no further level exists yet.</summary>
    public void ShowComingSoon()
    {
        popupLevelComingSoon?.SetActive(true);
        if (!gameController.isTracking) return;
        var data = gameController.gameData;
        gameController.analytics!.RecordEvent("levelsAllComplete",
        [
            AnalyticsParameter.Text("completed", "true"),
            AnalyticsParameter.Text("gameMode", gameController.GetModeStringForTracking()),
            AnalyticsParameter.Integer("goldCurrent", data.gold),
            AnalyticsParameter.Text("avatarType", gameController.SelectAvatar(data.avatarIndex)),
        ]);
    }
}
