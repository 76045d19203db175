using System.Collections;
using Engine;
using Engine.Rendering;

namespace DungeonDrift;

/// <summary>
/// The screen flow. Until the menu and the map exist, the record's level is played at once when the scene
/// starts; the level-complete, death and coming-soon popups are plain labels.
/// </summary>
public sealed class UIController : Component
{
    public GameController gameController = null!;
    public LevelMaker levelMaker = null!;
    public GameObject? popupLevelComingSoon;
    public GameObject? popupLevelComplete;
    public GameObject? popupLevelReplay;
    public TextLabel3D? levelTextComplete;
    /// <summary>The play overlay's count of the stars picked up in this level.</summary>
    public TextLabel3D? starsText;

    AudioController? Audio => gameController.audioController;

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
        // before the build, which may show the coming-soon popup instead of a level
        ResetPopups();
        levelMaker.MakeLevel();
        Resume();
        UpdateStars(levelMaker.playerController?.countStarsCollected ?? 0);
        levelMaker.StartFoes();
    }

    /// <summary>Lets touch swipes reach the player.</summary>
    public void Resume() => gameController.EnableSwipe();

    /// <summary>Keeps touch swipes from the player.</summary>
    public void Pause() => gameController.DisableSwipe();

    /// <summary>Shows the stars picked up in this level.</summary>
    public void UpdateStars(int stars)
    {
        if (starsText != null) starsText.Text = $"Stars {stars}/3";
    }

    /// <summary>The player reached the goal a second ago: the record moves on and the level is torn down.</summary>
    public void LevelComplete()
    {
        gameController.DisableSwipe();
        Audio?.PlaySF(AudioController.LEVEL_COMPLETE);
        ShowComplete();
        gameController.NextLevel();
        if (gameController.gameData.levelNum > levelMaker.levels.GetLevelCount()) ShowComingSoon();
        levelMaker.KillLevel();
        EventManager.TriggerEvent(Scene, EventManager.SHOW_MENU);
    }

    void ShowComplete()
    {
        ResetPopups();
        Audio?.PlaySF(AudioController.POPUP_OPEN);
        var data = gameController.gameData;
        if (data.isFirstRun)
        {
            data.isFirstRun = false;
            gameController.DataChanged();
        }
        if (levelTextComplete != null) levelTextComplete.Text = $"Level {data.levelNum} complete!";
        popupLevelComplete?.SetActive(true);
    }

    /// <summary>The player died: swipes stop, and the replay offer follows a second later.</summary>
    public void PlayerKilled()
    {
        gameController.DisableSwipe();
        StartRoutine(ShowLevelReplay());
        if (gameController.isTracking) RecordWithLevel("levelFailed");
    }

    IEnumerator ShowLevelReplay()
    {
        yield return Wait.Seconds(1);
        ResetPopups();
        Audio?.PlaySF(AudioController.POPUP_OPEN);
        popupLevelReplay?.SetActive(true);
    }

    /// <summary>Brings the player back to life where it died or stepped back to, and play goes on.</summary>
    public void RevivePlayer()
    {
        ResetPopups();
        levelMaker.RevivePlayer();
        gameController.EnableSwipe();
        Audio?.PlaySF(AudioController.PURCHASE_COMPLETE);
        if (gameController.isTracking) RecordWithLevel("levelRevive");
    }

    /// <summary>Tells the player that no further level exists yet.</summary>
    public void ShowComingSoon()
    {
        ResetPopups();
        Audio?.PlaySF(AudioController.POPUP_OPEN);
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

    void ResetPopups()
    {
        GameObject?[] popups = [popupLevelComplete, popupLevelReplay, popupLevelComingSoon];
        if (popups.Any(p => p is { ActiveSelf: true })) Audio?.PlaySF(AudioController.POPUP_CLOSE);
        foreach (var popup in popups) popup?.SetActive(false);
    }

    void RecordWithLevel(string eventName)
    {
        var data = gameController.gameData;
        gameController.analytics!.RecordEvent(eventName,
        [
            AnalyticsParameter.Text("levelNum", data.levelNum.ToString()),
            AnalyticsParameter.Text("internalNum", gameController.InternalLevelNum().ToString()),
            AnalyticsParameter.Text("gameMode", gameController.GetModeStringForTracking()),
            AnalyticsParameter.Integer("goldCurrent", data.gold),
            AnalyticsParameter.Text("avatarType", gameController.SelectAvatar(data.avatarIndex)),
        ]);
    }
}
