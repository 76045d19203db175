using System.Collections;
using Engine;

namespace DungeonDrift;

/// <summary>
/// How a level ends for the avatar: death with its one-second aftermath, the revive, and the goal with its star
/// record, reports and the level-complete screen one second later.
/// </summary>
public sealed partial class PlayerController
{
    /// <summary>The death sequence; the rule that called it stops the slide right after.</summary>
    public void PlayerKilled()
    {
        isAlive = false;
        gameController.CountDeath();
        if (Data.isVibrateOn) Engine.Platform.Haptics.Tap();
        gameController.ui?.PlayerKilled();
        Disable();
        Audio?.PlaySF(AudioController.PLAYER_DEATH);
        levelMaker.StopFoes();
        animationObject?.SetActive(false);
        deathSmoke?.SetActive(true);
        EventManager.TriggerEvent(Scene, EventManager.PLAYER_DIED);
        StartRoutine(PlayerKilledComplete());
    }

    IEnumerator PlayerKilledComplete()
    {
        yield return Wait.Seconds(1);
        if (isSteppingBack)
        {
            isSteppingBack = false;
            TakeAStepBackWithQueue();
        }
        deathSmoke?.SetActive(false);
    }

    /// <summary>Back to life on <see cref="destination"/>; the foe that killed the avatar dies with it.</summary>
    public void RevivePlayer()
    {
        isAlive = true;
        if (isKilledByWanderer)
        {
            wc?.RegisterHit(false);
            wc = null;
            isKilledByWanderer = false;
        }
        else if (isKilledByGhast)
        {
            gc?.RegisterHit(false);
            gc = null;
            isKilledByGhast = false;
        }
        Transform.LocalPosition = destination;
        animationObject?.SetActive(true);
        Enable();
    }

    void ReachGoal(GoalController? goal)
    {
        isAlive = false;
        goal?.Collect();
        levelMaker.StopFoes();
        if (goal != null) destination = CellOf(goal);
        StopMoving();
        EventManager.TriggerEvent(Scene, EventManager.LEVEL_COMPLETED);
        KeepBestStars();
        gameController.CountFinish(countStarsCollected >= Math.Min(3, levelMaker.countStars), countSwipes);
        if (gameController.isTracking) RecordLevelEnd();
        gameController.SaveGoldCurrentLevel(countGoldCollected);
        countGoldCollected = 0;
        if (Data.mode == Constants.MODE_NORMAL) SendMilestones(levelMaker.levelNum);
        StartRoutine(CompleteLevel());
    }

    /// <summary>The settings key of a level's best stars in the normal or hard catalogue; null in other modes.</summary>
    public static string? BestStarsKey(string mode, int levelNum) => mode switch
    {
        Constants.MODE_NORMAL => "Level" + levelNum + "Stars",
        Constants.MODE_HARD => "Level" + levelNum + "StarsHard",
        _ => null,
    };

    // the best only ever grows; a missing key counts as 0
    void KeepBestStars()
    {
        if (BestStarsKey(Data.mode, Data.levelNum) is not { } key) return;
        var settings = Engine.Platform.Settings;
        if (countStarsCollected > settings.GetInt(key)) settings.SetInt(key, countStarsCollected);
    }

    void RecordLevelEnd() =>
        gameController.analytics!.RecordEvent("levelEnd",
        [
            AnalyticsParameter.Text("levelNum", Data.levelNum.ToString()),
            AnalyticsParameter.Text("internalNum", gameController.InternalLevelNum().ToString()),
            AnalyticsParameter.Text("gameMode", gameController.GetModeStringForTracking()),
            AnalyticsParameter.Text("starsCollected", countStarsCollected.ToString()),
            AnalyticsParameter.Text("goldCollected", countGoldCollected.ToString()),
            AnalyticsParameter.Integer("goldCurrent", Data.gold),
            AnalyticsParameter.Text("avatarType", gameController.SelectAvatar(Data.avatarIndex)),
        ]);

    void SendMilestones(int levelNum)
    {
        string[] roles = levelNum switch
        {
            5 => [AttributionTokens.LEVEL_5_FIRST, AttributionTokens.LEVEL_5_SECOND],
            10 => [AttributionTokens.LEVEL_10],
            20 => [AttributionTokens.LEVEL_20],
            30 => [AttributionTokens.LEVEL_30],
            45 => [AttributionTokens.LEVEL_45],
            60 => [AttributionTokens.LEVEL_60],
            _ => [],
        };
        foreach (var role in roles) gameController.SendAttribution(role);
    }

    IEnumerator CompleteLevel()
    {
        yield return Wait.Seconds(1);
        gameController.ui?.LevelComplete();
    }
}
