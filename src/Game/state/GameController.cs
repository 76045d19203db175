using System.Reflection;
using Engine;

namespace DungeonDrift;

/// <summary>
/// The one component through which the player's record changes. It loads the record when the scene is created,
/// owns it for the whole run, saves it after every change and tells the displays through its change notifiers.
/// </summary>
public sealed partial class GameController : Component
{
    const int FirstRunGold = 100;

    public GameData gameData = null!;
    public LevelMaker? levelMaker;
    public UIController? ui;
    public AudioController? audioController;
    public bool isTracking;
    public string bundleNum = ".85";

    /// <summary>Set with the scene: the advert service runs in its test mode.</summary>
    public bool isAdTestMode;

    /// <summary>Whether touch swipes reach the player; keys do not ask.</summary>
    public bool isSwipeAllowed;

    /// <summary>The analytics service; the desktop's local one unless the scene gives another.</summary>
    public IAnalyticsService? analytics;

    /// <summary>The attribution service; the desktop's local one unless the scene gives another.</summary>
    public IAttributionService? attribution;

    /// <summary>The attribution event tokens by role, from the data folder's config.</summary>
    public AttributionTokens attributionTokens = AttributionTokens.None;

    /// <summary>The offerwall service; the desktop's ruby ledger unless the scene gives another.</summary>
    public IOfferwallService? offerwallService;

    /// <summary>Drives the offerwall service; created with this controller.</summary>
    public OfferwallController offerwallController = null!;

    /// <summary>The rewarded-video component; set with the scene.</summary>
    public AdsController? adsController;

    /// <summary>The local services' replies, delivered here once a frame so they reach the game on the main loop.</summary>
    public readonly ServiceMailbox serviceReplies = new();

    public event Action? modeEmitter;
    public event Action? goldEmitter;
    public event Action? silverEmitter;
    public event Action? starEmitter;
    public event Action? powerupEmitter;
    public event Action? avatarEmitter;
    public event Action? vibrateEmitter;
    public event Action? rubyEmitter;

    protected override void Awake()
    {
        gameData = DataController.LoadGameData(Engine.Platform);
        gameData.isBuilding = false;
        DataChanged();
        InitializeAnalytics();
        attribution ??= new LocalAttribution(Engine.Platform);
        attributionTokens = AttributionTokens.Load(Engine.Platform);
        offerwallController = new OfferwallController(this, offerwallService ??= new LocalOfferwall(Engine.Platform, serviceReplies));
        EventManager.StartListening(Scene, EventManager.SHOW_MENU, CheckDailyBonus);
    }

    // the gift comes with every start until the first level is completed, and the first level starts at once
    protected override void Start()
    {
        if (!gameData.isFirstRun) return;
        AddGold(FirstRunGold, "goldReasonWelcome");
        ui?.AutostartGame();
    }

    // the outside services' replies arrive on the frame loop; the back input belongs to the screens
    protected override void Update() => serviceReplies.Deliver(Time.DeltaTime);

    /// <summary>Starts the analytics service with its push notifications; records are made from then on.</summary>
    public void InitializeAnalytics()
    {
        analytics ??= new LocalAnalytics(Engine.Platform, serviceReplies);
        var appVersion = Assembly.GetEntryAssembly()?.GetName().Version?.ToString(2) ?? "1.0";
        analytics.SetClientVersion(appVersion + bundleNum);
        analytics.StartService();
        analytics.NotificationReceived += ProcessNotification;
        analytics.LaunchedFromNotification += ProcessNotification;
        analytics.RegisterForPushNotifications();
        analytics.StopGameRunningEvent();
        isTracking = true;
    }

    /// <summary>Starts the rewarded videos; once, when the scene is created.</summary>
    public void StartAds() => adsController?.StartAds();

    /// <summary>Saves the record after a change made by someone else.</summary>
    public void DataChanged() => DataController.SaveGameData(Engine.Platform, gameData);

    public void EnableSwipe() => isSwipeAllowed = true;

    public void DisableSwipe() => isSwipeAllowed = false;

    public bool IsSwipeAllowed() => isSwipeAllowed;

    /// <summary>Chooses the level number of the current mode.</summary>
    public void SetLevel(int levelNum)
    {
        gameData.levelNum = levelNum;
        DataChanged();
    }

    /// <summary>Moves on after a completed level; true when that level was the highest open one.</summary>
    public bool NextLevel()
    {
        gameData.levelNum++;
        var opened = false;
        switch (gameData.mode)
        {
            case Constants.MODE_NORMAL when gameData.levelNumHighest < gameData.levelNum:
                gameData.levelNumHighest = gameData.levelNum;
                opened = true;
                break;
            case Constants.MODE_HARD when gameData.levelNumHighestHard < gameData.levelNum:
                gameData.levelNumHighestHard = gameData.levelNum;
                opened = true;
                break;
        }
        DataChanged();
        return opened;
    }

    /// <summary>Switches the mode and tells the listeners.</summary>
    public void SetMode(string mode)
    {
        gameData.mode = mode;
        DataChanged();
        modeEmitter?.Invoke();
    }

    /// <summary>"hard" in hard mode, "normal" in every other mode.</summary>
    public string GetModeStringForTracking() => gameData.mode == Constants.MODE_HARD ? "hard" : "normal";

    /// <summary>
    /// Records that no further level exists: <paramref name="completed"/> is "true" when the screens find the
    /// catalogue played through, "error" when a build finds no level to make.
    /// </summary>
    public void RecordLevelsAllComplete(string completed)
    {
        if (!isTracking) return;
        analytics!.RecordEvent("levelsAllComplete",
        [
            AnalyticsParameter.Text("completed", completed),
            AnalyticsParameter.Text("gameMode", GetModeStringForTracking()),
            AnalyticsParameter.Integer("goldCurrent", gameData.gold),
            AnalyticsParameter.Text("avatarType", SelectAvatar(gameData.avatarIndex)),
        ]);
    }

    /// <summary>Selects avatar <paramref name="num"/> (1 to 15) with its power and returns its name.</summary>
    public string SelectAvatar(int num)
    {
        var name = Avatars.Name(num);
        Avatars.ClearPowers(gameData);
        gameData.avatarIndex = num;
        DataChanged();
        // the power reaches the file with the next save
        Avatars.GrantPower(gameData, num);
        if (isTracking) analytics!.RecordEvent("avatarSelected", [AnalyticsParameter.Text("avatarType", name)]);
        return name;
    }

    /// <summary>Turns haptic feedback on or off.</summary>
    public void ToggleVibrate()
    {
        gameData.isVibrateOn = !gameData.isVibrateOn;
        DataChanged();
        vibrateEmitter?.Invoke();
        if (isTracking)
            analytics!.RecordEvent("options",
                [AnalyticsParameter.Text("option", "vibrate"), AnalyticsParameter.Text("action", gameData.isVibrateOn ? "enabled" : "disabled")]);
    }

    /// <summary>The catalogue number of the record's level in the current catalogue; 0 when it has none.</summary>
    public int InternalLevelNum()
    {
        var levels = levelMaker?.levels;
        var n = gameData.levelNum;
        return levels != null && n >= 0 && n < levels.order.Length ? levels.GetInternalLevelNum(n) : 0;
    }

    /// <summary>Sends the attribution event of a role under its configured token; a role without one sends nothing.</summary>
    public void SendAttribution(string role)
    {
        var token = attributionTokens.Token(role);
        if (token != null) attribution?.TrackEvent(token);
    }
}
