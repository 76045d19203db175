using System.Reflection;
using Engine;

namespace DungeonDrift;

/// <summary>
/// The one component through which the player's record changes. It loads the record when the scene is created,
/// owns it for the whole run and saves it after every change.
/// </summary>
public sealed class GameController : Component
{
    static readonly string[] AvatarNames =
    [
        "eldrich", "radaghast", "spike", "chitin", "zeta", "slasher", "remy", "thecartographer", "manowar", "lichking",
        "theelemental", "tank", "mittens", "charlemagne", "seriouseldrich",
    ];

    public GameData gameData = null!;
    public LevelMaker? levelMaker;
    public UIController? ui;
    public bool isTracking;
    public string bundleNum = ".85";

    /// <summary>The analytics service; the desktop's local one unless the scene gives another.</summary>
    public IAnalyticsService? analytics;

    /// <summary>Fired after the mode changed.</summary>
    public event Action? modeEmitter;

    protected override void Awake()
    {
        gameData = DataController.LoadGameData(Engine.Platform);
        gameData.isBuilding = false;
        DataChanged();
        InitializeAnalytics();
    }

    /// <summary>Starts the analytics service; records are made from then on.</summary>
    public void InitializeAnalytics()
    {
        analytics ??= new LocalAnalytics(Engine.Platform);
        var appVersion = Assembly.GetEntryAssembly()?.GetName().Version?.ToString(2) ?? "1.0";
        analytics.SetClientVersion(appVersion + bundleNum);
        analytics.StartService();
        isTracking = true;
    }

    /// <summary>Saves the record after a change made by someone else.</summary>
    public void DataChanged() => DataController.SaveGameData(Engine.Platform, gameData);

    /// <summary>Chooses the level number of the current mode.</summary>
    public void SetLevel(int levelNum)
    {
        gameData.levelNum = levelNum;
        DataChanged();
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

    /// <summary>Selects avatar <paramref name="num"/> (1 to 15) with its power and returns its name.</summary>
    public string SelectAvatar(int num)
    {
        gameData.isPowerupSilverDoubleActive = false;
        gameData.isPowerupPathMarkActive = false;
        gameData.isPowerupImmunityWanderersActive = false;
        gameData.isPowerupImmunityGhastsActive = false;
        gameData.isPowerupSpeedBoostActive = false;
        gameData.isPowerupImmunityBladesActive = false;
        gameData.isPowerupImmunitySpikesActive = false;
        gameData.isPowerupImmunityEnemiesActive = false;
        gameData.isPowerupSpecialFireballActive = false;
        gameData.avatarIndex = num;
        DataChanged();
        switch (num)
        {
            case 7: gameData.isPowerupSilverDoubleActive = true; break;
            case 8: gameData.isPowerupPathMarkActive = true; break;
            case 9: gameData.isPowerupImmunityWanderersActive = true; break;
            case 10: gameData.isPowerupImmunityGhastsActive = true; break;
            case 11: gameData.isPowerupSpeedBoostActive = true; break;
            case 12: gameData.isPowerupImmunityBladesActive = true; break;
            case 13: gameData.isPowerupImmunitySpikesActive = true; break;
            case 14: gameData.isPowerupImmunityEnemiesActive = true; break;
            case 15: gameData.isPowerupSpecialFireballActive = true; break;
        }
        var name = AvatarNames[num - 1];
        if (isTracking) analytics!.RecordEvent("avatarSelected", [AnalyticsParameter.Text("avatarType", name)]);
        return name;
    }
}
