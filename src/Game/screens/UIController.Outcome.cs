using System.Collections;
using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>How a level ends on screen: complete, coming soon, death with its revive offers, replay and quitting.</summary>
public sealed partial class UIController
{
    const string BackButton = "Button Back";

    /// <summary>
    /// The player reached the goal a second ago: the level-complete popup, the next level opens. The level stays,
    /// still, dimmed behind the popup, and goes as the popup is left (the next build or the map takes it down).
    /// </summary>
    public void LevelComplete()
    {
        gameController.DisableSwipe();
        Audio?.PlaySF(AudioController.LEVEL_COMPLETE);
        ShowComplete();
        gameController.NextLevel();
        StartRoutine(RequestStoreReview());
        if (Data.levelNum > levelMaker.levels.GetLevelCount()) ShowComingSoon();
        EventManager.TriggerEvent(Scene, EventManager.SHOW_MENU);
    }

    void ShowComplete()
    {
        ResetPopups();
        Audio?.PlaySF(AudioController.POPUP_OPEN);
        if (Data.isFirstRun)
        {
            SetBackButtons(true);
            Data.isFirstRun = false;
            gameController.DataChanged();
        }
        var platform = Engine.Platform;
        if (levelTextComplete != null)
            levelTextComplete.Value = I18n.Text(platform, "popupLevelCompleteLevel") + " " + Data.levelNum + " " +
                I18n.Text(platform, "popupLevelCompleteComplete") + "!";
        if (levelTextCompleteGold != null) levelTextCompleteGold.Value = (Data.goldCurrentLevel * 10).ToString();
        // filled as on the map: one star in the middle, two from the left, three all
        var stars = levelMaker.playerController?.countStarsCollected ?? 0;
        bool[] filled = [stars >= 2, stars >= 1, stars >= 3];
        for (var i = 0; i < Math.Min(filled.Length, levelCompleteStars.Length); i++) levelCompleteStars[i].Sprite = filled[i] ? starImage : starNone;
        popupLevelComplete.SetActive(true);
        buttonNextLevel?.SetActive(true);
    }

    void SetBackButtons(bool shown)
    {
        overlayPlay.FindChild(BackButton)?.SetActive(shown);
        popupLevelStart.FindChild(BackButton)?.SetActive(shown);
    }

    /// <summary>The level-complete popup's next-level button: the step between levels, then the next level.</summary>
    public void MoveToNextLevel() => adsController.PlayInterstitial();

    /// <summary>The step between levels or the double-gold video is over: the next level builds (its number was raised already).</summary>
    public void AdComplete()
    {
        adsController.ResetAdWatched();
        StartLevel();
    }

    /// <summary>No further level exists: the coming-soon popup replaces whatever popup shows.</summary>
    public void ShowComingSoon()
    {
        ResetPopups();
        Audio?.PlaySF(AudioController.POPUP_OPEN);
        popupLevelComingSoon.SetActive(true);
        gameController.RecordLevelsAllComplete("true");
    }

    /// <summary>The player died: swipes stop, and a second later the death popup offers a revive.</summary>
    public void PlayerKilled()
    {
        gameController.DisableSwipe();
        StopRoutine(_dying);
        _dying = StartRoutine(ShowLevelReplay());
        RecordWithLevel("levelFailed");
    }

    IEnumerator ShowLevelReplay()
    {
        yield return Wait.Seconds(1);
        ResetPopups();
        if (buttonReplayGoldValue != null) buttonReplayGoldValue.Value = Constants.costReviveGold.ToString();
        var canPay = Data.gold >= Constants.costReviveGold;
        if (buttonReplayGold != null) buttonReplayGold.Interactable = canPay;
        Tint(buttonReplayGoldValue, canPay ? yellow : shaded);
        Tint(buttonReplayGoldImage, canPay ? natural : shaded);
        // a video counts as an offer only once the advert service has it ready
        var videoPossible = Now > Data.earnReviveCooldownTimer && adsController.IsReady(AdsController.idEarnRevive);
        if (videoPossible) EnableReviveButton();
        else DisableReviveButton();
        if (!canPay && !videoPossible) ShowReplayOnly();
        else
        {
            levelReplayReviveBox?.SetActive(true);
            levelReplayReplayButton?.SetActive(false);
            levelReplayShowReplayTimer = Time.Time + levelReplayShowReplayTimerSeconds;
            levelReplayShowReplayTimerPercent = 1;
            ScaleBar(1);
            levelReplayTimerPercentBarGO?.SetActive(true);
            isReplayTimerRunning = true;
        }
        Audio?.PlaySF(AudioController.POPUP_OPEN);
        popupLevelReplay.SetActive(true);
    }

    // the back input steps back; the revive offers last a few seconds; then only replaying is left, and so it is as soon as neither offer can
    // be taken any more (a video that was pressed and then not watched to the end, with too little gold)
    protected override void Update()
    {
        if (BackInput.WentDown(Input)) Back();
        if (!isReplayTimerRunning)
        {
            if (IsNoOfferLeft()) ShowReplayOnly();
            return;
        }
        var now = Time.Time;
        if (now >= levelReplayShowReplayTimer) ShowReplayOnly();
        levelReplayShowReplayTimerPercent = (levelReplayShowReplayTimer - now) / levelReplayShowReplayTimerSeconds;
        ScaleBar(levelReplayShowReplayTimerPercent);
    }

    bool IsNoOfferLeft() =>
        popupLevelReplay.ActiveSelf && levelReplayReviveBox is { ActiveSelf: true } &&
        buttonReplayGold is not { Interactable: true } && levelReplayWatchButton is not { Interactable: true } &&
        adsController.currentAd == AdsController.noAd;

    void ShowReplayOnly()
    {
        isReplayTimerRunning = false;
        levelReplayReviveBox?.SetActive(false);
        levelReplayReplayButton?.SetActive(true);
        levelReplayTimerPercentBarGO?.SetActive(false);
    }

    void ScaleBar(float share)
    {
        if (levelReplayTimerPercentBar != null) levelReplayTimerPercentBar.Transform.LocalScale = new(Math.Clamp(share, 0, 1), 1, 1);
    }

    /// <summary>Makes the video revive offer pressable and shows it in its own colours, once the advert service has its video ready.</summary>
    public void EnableReviveButton() => SetReviveButton(adsController.IsReady(AdsController.idEarnRevive));

    /// <summary>Greys out the video revive offer.</summary>
    public void DisableReviveButton() => SetReviveButton(false);

    void SetReviveButton(bool pressable)
    {
        if (levelReplayWatchButton == null) return;
        levelReplayWatchButton.Interactable = pressable;
        var tint = pressable ? natural : shaded;
        var button = levelReplayWatchButton.GameObject;
        Tint(button.GetComponent<Graphic>(), tint);
        Tint(button.FindChild("Video Image")?.GetComponent<Graphic>(), tint);
        Tint(button.FindChild("Continue Text")?.GetComponent<Graphic>(), tint);
    }

    /// <summary>
    /// The video revive offer was pressed: its hour of cooldown starts with the click, whether or not the video
    /// then plays to the end, and the countdown stops so the offers stay. How the video ends is the advert
    /// component's to answer.
    /// </summary>
    public void StartCooldownTimer()
    {
        isReplayTimerRunning = false;
        DisableReviveButton();
        Data.earnReviveCooldownTimer = Now.AddHours(1);
        gameController.DataChanged();
    }

    /// <summary>Revives the player for 100 gold; without the gold nothing happens.</summary>
    public void PurchaseRevive()
    {
        if (Data.gold < Constants.costReviveGold) return;
        gameController.ReduceGold(Constants.costReviveGold);
        if (gameController.isTracking)
            gameController.analytics!.RecordTransaction(new AnalyticsTransaction("revive life gold", AnalyticsTransaction.Purchase,
                [AnalyticsProduct.Item("revive", "life", 1)],
                [AnalyticsProduct.VirtualCurrency("gold", "gold", Constants.costReviveGold)],
                [
                    AnalyticsParameter.Text("levelNum", Data.levelNum.ToString()),
                    AnalyticsParameter.Text("internalNum", gameController.InternalLevelNum().ToString()),
                    AnalyticsParameter.Text("gameMode", gameController.GetModeStringForTracking()),
                    AnalyticsParameter.Integer("goldCurrent", Data.gold),
                ]));
        RevivePlayer();
    }

    /// <summary>Brings the player back to life where it died or stepped back to, and play goes on.</summary>
    public void RevivePlayer()
    {
        // a revive that arrives after the level was left brings back nobody
        if (levelMaker.playerController == null) return;
        // the death popup still to come would stand over the revived knight and take its keys
        StopRoutine(_dying);
        isReplayTimerRunning = false;
        ResetPopups();
        levelMaker.RevivePlayer();
        ShowPlay();
        gameController.EnableSwipe();
        Audio?.PlaySF(AudioController.PURCHASE_COMPLETE);
        RecordWithLevel("levelRevive");
    }

    /// <summary>Plays the level again from its start.</summary>
    public void ReplayLevel()
    {
        gameController.DisableSwipe();
        Disable();
        StopRoutine(_dying);
        levelMaker.KillLevel();
        RecordWithLevel("levelReplay");
        PlayLevel(levelMaker.levelNum);
    }

    /// <summary>
    /// The restart button in play: the try is given up, for the quests and the records as leaving gives it up,
    /// and the level starts over from its start card.
    /// </summary>
    public void RestartLevel()
    {
        if (levelMaker.playerController is not { isAlive: true }) return;
        EventManager.TriggerEvent(Scene, EventManager.LEVEL_QUIT);
        RecordWithLevel("levelQuit");
        gameController.DisableSwipe();
        Disable();
        levelMaker.KillLevel();
        PlayLevel(levelMaker.levelNum);
    }

    /// <summary>Leaves the level for the menu.</summary>
    public void GoBack()
    {
        isReplayTimerRunning = false;
        Disable();
        KillLevel();
        RecordWithLevel("levelExit");
    }

    /// <summary>Tears the level down and shows the menu.</summary>
    public void KillLevel()
    {
        StopRoutine(_dying);
        StopRoutine(_starting);
        gameController.DisableSwipe();
        levelMaker.KillLevel();
        ShowMenu();
    }

    /// <summary>The quit button during play: the foes stop and the player is asked.</summary>
    public void QuitLevel()
    {
        levelMaker.StopFoes();
        ResetPopups();
        Audio?.PlaySF(AudioController.POPUP_OPEN);
        popupLevelQuit.SetActive(true);
    }

    /// <summary>Quitting confirmed: the level is given up.</summary>
    public void QuitConfirm()
    {
        EventManager.TriggerEvent(Scene, EventManager.LEVEL_QUIT);
        KillLevel();
        RecordWithLevel("levelQuit");
    }

    /// <summary>Quitting denied: play goes on.</summary>
    public void QuitDeny()
    {
        ResetPopups();
        overlayPlay.SetActive(true);
        levelMaker.StartFoes();
        levelMaker.StartFoes2();
    }

    static void Tint(Graphic? graphic, Color32 color)
    {
        if (graphic != null) graphic.Color = color;
    }
}
