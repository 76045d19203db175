using System.Reflection;
using Engine;

namespace DungeonDrift;

/// <summary>
/// The one component through which the player's record changes. It loads the record when the scene is created,
/// owns it for the whole run, saves it after every change and tells the displays through its change notifiers.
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
    public AudioController? audioController;
    public bool isTracking;
    public string bundleNum = ".85";

    /// <summary>Whether touch swipes reach the player; keys do not ask.</summary>
    public bool isSwipeAllowed;

    /// <summary>The analytics service; the desktop's local one unless the scene gives another.</summary>
    public IAnalyticsService? analytics;

    /// <summary>The attribution service; the desktop's local one unless the scene gives another.</summary>
    public IAttributionService? attribution;

    /// <summary>The attribution event tokens by role, from the data folder's config.</summary>
    public AttributionTokens attributionTokens = AttributionTokens.None;

    public event Action? modeEmitter;
    public event Action? goldEmitter;
    public event Action? silverEmitter;
    public event Action? starEmitter;
    public event Action? powerupEmitter;

    protected override void Awake()
    {
        gameData = DataController.LoadGameData(Engine.Platform);
        gameData.isBuilding = false;
        DataChanged();
        InitializeAnalytics();
        attribution ??= new LocalAttribution(Engine.Platform);
        attributionTokens = AttributionTokens.Load(Engine.Platform);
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

    public void AddGold(int gold) => ChangeGold(gold);

    /// <summary>Takes gold away; the balance stops at 0.</summary>
    public void ReduceGold(int gold) => ChangeGold(-(long)gold);

    /// <summary>A gold piece picked up in a level is worth 2 gold; the lifetime total counts it once.</summary>
    public void CollectGold(int gold)
    {
        gameData.goldTotalCollected = Balance.Add(gameData.goldTotalCollected, gold);
        ChangeGold(2L * gold);
    }

    void ChangeGold(long amount)
    {
        gameData.gold = Balance.Add(gameData.gold, amount);
        DataChanged();
        goldEmitter?.Invoke();
    }

    public int GetGold() => gameData.gold;

    /// <summary>Keeps the number of gold pieces picked up in the level just completed.</summary>
    public void SaveGoldCurrentLevel(int gold)
    {
        gameData.goldCurrentLevel = gold;
        DataChanged();
    }

    public void AddSilver(int silver) => ChangeSilver(silver);

    /// <summary>Takes silver away; the balance stops at 0.</summary>
    public void ReduceSilver(int silver) => ChangeSilver(-(long)silver);

    public void CollectSilver(int silver)
    {
        gameData.silverTotalCollected = Balance.Add(gameData.silverTotalCollected, silver);
        AddSilver(silver);
    }

    public int GetSilver() => gameData.silver;

    void ChangeSilver(long amount)
    {
        gameData.silver = Balance.Add(gameData.silver, amount);
        DataChanged();
        silverEmitter?.Invoke();
    }

    /// <summary>A star picked up in a level.</summary>
    public void AddStar(int stars)
    {
        gameData.stars = Balance.Add(gameData.stars, stars);
        gameData.starsTotalCollected = Balance.Add(gameData.starsTotalCollected, stars);
        DataChanged();
        starEmitter?.Invoke();
    }

    /// <summary>Arms one charge of a powerup when there is one and it is not armed yet.</summary>
    public void ActivatePowerup(string type)
    {
        switch (type)
        {
            case Constants.POWERUP_HOLYSHIELD when gameData.powerupHolyShieldCount > 0 && !gameData.isPowerupHolyShieldActive:
                gameData.powerupHolyShieldCount--;
                gameData.isPowerupHolyShieldActive = true;
                audioController?.PlaySF(AudioController.POWERUP_HOLYSHIELD_ACTIVE);
                break;
            case Constants.POWERUP_VORPALBLADE when gameData.powerupVorpalBladeCount > 0 && !gameData.isPowerupVorpalBladeActive:
                gameData.powerupVorpalBladeCount--;
                gameData.isPowerupVorpalBladeActive = true;
                audioController?.PlaySF(AudioController.POWERUP_VORPALBLADE_ACTIVE);
                break;
        }
        audioController?.PlaySF(AudioController.POWERUP_POWERINGUP);
        DataChanged();
        powerupEmitter?.Invoke();
    }

    /// <summary>The armed charge of a powerup has been spent.</summary>
    public void UsePowerup(string type)
    {
        var reported = "";
        switch (type)
        {
            case Constants.POWERUP_HOLYSHIELD:
                gameData.isPowerupHolyShieldActive = false;
                audioController?.StopSF(AudioController.POWERUP_HOLYSHIELD_ACTIVE);
                audioController?.PlaySF(AudioController.POWERUP_HOLYSHIELD_USE);
                reported = "holyShield";
                break;
            case Constants.POWERUP_VORPALBLADE:
                gameData.isPowerupVorpalBladeActive = false;
                audioController?.StopSF(AudioController.POWERUP_VORPALBLADE_ACTIVE);
                audioController?.PlaySF(AudioController.POWERUP_VORPALBLADE_USE);
                reported = "vorpalBlade";
                break;
        }
        audioController?.PlaySF(AudioController.POWERUP_POWERINGDOWN);
        DataChanged();
        powerupEmitter?.Invoke();
        if (isTracking)
            analytics!.RecordEvent("powerupUsed",
            [
                AnalyticsParameter.Text("powerupType", reported),
                AnalyticsParameter.Text("levelNum", gameData.levelNum.ToString()),
                AnalyticsParameter.Text("internalNum", InternalLevelNum().ToString()),
                AnalyticsParameter.Text("gameMode", GetModeStringForTracking()),
                AnalyticsParameter.Integer("goldCurrent", gameData.gold),
            ]);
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
