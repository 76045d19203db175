using System.Collections;
using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// Drives the screens of the playing scene and the way from one to the next: the menu (the level map with the
/// head-up display), the level-start popup that waits for the first swipe, the play overlay, the level-complete,
/// coming-soon, death and quit popups, the popups that can show over anything (rubies, promotional gold, error)
/// and the side panels by name. It changes game data only through <see cref="GameController"/>. The level's
/// outcome and the panels are in the other parts of this class.
/// </summary>
public sealed partial class UIController : Component
{
    // scene references
    public GameController gameController = null!;
    public LevelMaker levelMaker = null!;
    public MapController mapController = null!;
    public HUDController hudController = null!;
    public OverlayPlayController overlayPlayController = null!;
    public AdsController adsController = null!;
    public PowerupController? powerupController;
    public SettingsController? settingsController;
    public PanelController? vaultController, enchantmentsController, armoryController, trophiesController, rewardsController, questsController;

    // screen objects, each shown or hidden as a whole
    public GameObject hud = null!, map = null!, background = null!, overlayPlay = null!, overlayProgress = null!;
    public GameObject popupLevelStart = null!, popupLevelComplete = null!, popupLevelReplay = null!, popupLevelComingSoon = null!;
    public GameObject popupLevelQuit = null!, popupRubies = null!, popupPushNotification = null!, popupError = null!;
    public Text? levelTextStart, levelTextComplete, levelTextCompleteGold;
    /// <summary>The start card's hint: what is new in the level, and how to arm a power it calls for.</summary>
    public Text? levelTextHint;
    /// <summary>The marks on the start card and the level plate that a hard level shows.</summary>
    public GameObject[] hardMarks = [];
    /// <summary>The level number on the play overlay.</summary>
    public Text? levelTextPlay;
    public GameObject? buttonNextLevel;
    /// <summary>The level-complete popup's three star slots, left, middle and right, filled with the stars of the level.</summary>
    public Engine.UI.Image[] levelCompleteStars = [];
    public Engine.Rendering.Sprite? starNone, starImage;

    // the death popup
    public GameObject? levelReplayReviveBox;
    public Button? buttonReplayGold;
    public Text? buttonReplayGoldValue;
    public Engine.UI.Image? buttonReplayGoldImage;
    public Button? levelReplayWatchButton;
    public GameObject? levelReplayReplayButton;
    public GameObject? levelReplayTimerPercentBarGO;
    /// <summary>The countdown bar itself, scaled along x from its left end.</summary>
    public GameObject? levelReplayTimerPercentBar;

    // state
    /// <summary>The open side panel; the map itself when none is open.</summary>
    public PanelController? currentPanel;
    public bool isGameInPlay;
    /// <summary>Ruby awards waiting to be shown, oldest first.</summary>
    public Queue<int> queue = new();
    public bool isReplayTimerRunning;
    /// <summary>The game time at which the revive offers end: game time, so a clock set back cannot hold them open.</summary>
    public float levelReplayShowReplayTimer;
    public float levelReplayShowReplayTimerSeconds = 3;
    public float levelReplayShowReplayTimerPercent;
    public Color32 natural = new(255, 255, 255);
    public Color32 shaded = new(128, 128, 128);
    public Color32 yellow = new(255, 250, 195);

    // promotions not yet collected, the one on show first
    readonly Queue<Promotion> _promotions = new();

    // a level build waiting for the end of the frame, and the death popup waiting its second
    Routine? _starting;
    Routine? _dying;

    AudioController? Audio => gameController.audioController;

    GameData Data => gameController.gameData;

    DateTime Now => Engine.Platform.Clock.Now;

    protected override void Start()
    {
        levelReplayWatchButton?.OnClick.AddListener(StartCooldownTimer);
        storeReview ??= new LocalStoreReview(Engine.Platform);
        ShowMenu();
    }

    protected override void OnDestroy() => Disable();

    /// <summary>The menu: the map with the head-up display; shown at start-up and whenever a level is left.</summary>
    public void ShowMenu()
    {
        isGameInPlay = false;
        ResetPopups();
        Audio?.PlaySF(AudioController.MENU_SCREEN_OPEN);
        currentPanel = mapController;
        (rewardsController as RewardsController)?.CheckForReward();
        map.SetActive(true);
        mapController.UpdateAll();
        hud.SetActive(true);
        hudController.UpdateGold();
        hudController.ShowToggles();
        Audio?.PlayMusic(AudioController.MUSIC_MENU);
        background.SetActive(true);
        gameController.offerwallController.GetRubies();
        CheckForRubies();
        // a promotion that a level's popups put away comes back with the menu
        CheckForPromotions();
        EventManager.TriggerEvent(Scene, EventManager.SHOW_MENU);
    }

    /// <summary>Hides the level-start popup, the play overlay, the loading cover and every popup; a popup that was showing closes with a sound.</summary>
    public void ResetPopups()
    {
        GameObject[] popups = [popupLevelComplete, popupLevelReplay, popupLevelComingSoon, popupLevelQuit, popupError, popupPushNotification, popupRubies];
        if (popups.Any(p => p.ActiveSelf)) Audio?.PlaySF(AudioController.POPUP_CLOSE);
        popupLevelStart.SetActive(false);
        foreach (var popup in popups) popup.SetActive(false);
        overlayPlay.SetActive(false);
        overlayProgress.SetActive(false);
    }

    /// <summary>Starts level <paramref name="levelNum"/> of the current mode: chosen on the map or replayed.</summary>
    public void PlayLevel(int levelNum)
    {
        isGameInPlay = true;
        Audio?.PlaySF(AudioController.PLAY_SCREEN_OPEN);
        gameController.SetLevel(levelNum);
        currentPanel = mapController;
        StartLevel();
    }

    /// <summary>Covers the screen and builds the record's level at the end of the frame; a build already waiting is not doubled.</summary>
    public void StartLevel()
    {
        overlayProgress.SetActive(true);
        if (_starting is { IsDone: false }) return;
        _starting = StartRoutine(StartLevelNow());
    }

    IEnumerator StartLevelNow()
    {
        yield return Wait.EndOfFrame;
        // before the build, which shows the coming-soon popup instead of a level past the catalogue's end
        ResetPopups();
        levelMaker.MakeLevel();
        if (levelMaker.playerController == null) yield break;
        gameController.CountTry();
        if (PlayerPreferences.IsHighContrast(Engine.Platform)) Presentation.ContrastMarks.Mark(Scene);
        Resume();
        Enable();
        Audio?.PlaySF(AudioController.POPUP_OPEN);
        if (levelTextStart != null) levelTextStart.Value = LevelText(Data.levelNum);
        ShowHardMarks();
        ShowHint();
        popupLevelStart.SetActive(true);
        map.SetActive(false);
        hud.SetActive(false);
        Audio?.PlayMusic(AudioController.MUSIC_PLAY);
        background.SetActive(false);
        levelMaker.StartFoes();
    }

    void ShowHint()
    {
        if (levelTextHint == null) return;
        var platform = Engine.Platform;
        var levels = levelMaker.levels;
        var news = I18n.Text(platform, LevelHint.NewIn(levels, Data.levelNum, Data.mode));
        var arming = LevelHint.ArmingIn(levels.GetLevel(Data.levelNum).data, Data);
        levelTextHint.Value = arming == null ? news : news + "\n" + I18n.Text(platform, arming);
    }

    // the mode's own name, as its toggle on the map says it
    void ShowHardMarks()
    {
        var hard = Data.mode == Constants.MODE_HARD;
        foreach (var mark in hardMarks)
        {
            mark.SetActive(hard);
            if (hard && mark.FindChild("Label")?.GetComponent<Text>() is { } label) label.Value = I18n.Text(Engine.Platform, "hudModeHard");
        }
    }

    string LevelText(int levelNum) => I18n.Text(Engine.Platform, "popupLevelStartLevel") + " " + levelNum;

    /// <summary>Listens for the first swipe of the level, from touch and keys alike.</summary>
    public void Enable() => SwipeSources.Listen(Scene, SwipeDetector_OnSwipe);

    /// <summary>Stops listening for the first swipe.</summary>
    public void Disable() => SwipeSources.StopListening(Scene, SwipeDetector_OnSwipe);

    /// <summary>The first swipe of a level (it also sets the avatar moving): play begins.</summary>
    public void SwipeDetector_OnSwipe(SwipeDirection direction)
    {
        Disable();
        ShowPlay();
    }

    /// <summary>The play overlay with the balances and this level's stars.</summary>
    public void ShowPlay()
    {
        popupLevelStart.SetActive(false);
        powerupController?.UpdatePowerups();
        overlayPlay.SetActive(true);
        if (levelTextPlay != null) levelTextPlay.Value = LevelText(Data.levelNum);
        overlayPlayController.UpdateGold();
        overlayPlayController.UpdateSilver();
        overlayPlayController.UpdateStars(levelMaker.playerController?.countStarsCollected ?? 0);
    }

    /// <summary>Shows the number of stars picked up in this level.</summary>
    public void UpdateStars(int stars) => overlayPlayController.UpdateStars(stars);

    /// <summary>Keeps touch swipes from the player.</summary>
    public void Pause() => gameController.DisableSwipe();

    /// <summary>Lets touch swipes reach the player.</summary>
    public void Resume() => gameController.EnableSwipe();

    void RecordWithLevel(string eventName)
    {
        if (!gameController.isTracking) return;
        gameController.analytics!.RecordEvent(eventName,
        [
            AnalyticsParameter.Text("levelNum", Data.levelNum.ToString()),
            AnalyticsParameter.Text("internalNum", gameController.InternalLevelNum().ToString()),
            AnalyticsParameter.Text("gameMode", gameController.GetModeStringForTracking()),
            AnalyticsParameter.Integer("goldCurrent", Data.gold),
            AnalyticsParameter.Text("avatarType", gameController.SelectAvatar(Data.avatarIndex)),
        ]);
    }
}
