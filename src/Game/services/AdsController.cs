using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// Drives the rewarded-video advert service: the watch buttons ask for a placement's video, and the service's
/// reports pay for it. A video watched to the end pays 100 gold, a revive, or ten times the gold pieces of the
/// level just completed; a skipped or failed one pays nothing and shows the error popup.
/// </summary>
public sealed class AdsController : Component, IAdvertListener
{
    public const string idEarnGold = "EarnGold";
    public const string idEarnRevive = "EarnRevive";
    public const string idEarnDouble = "EarnDouble";
    public const string idEarnHint = "EarnHint";

    /// <summary>What <see cref="currentAd"/> holds while no video is current.</summary>
    public const string noAd = "null";

    const int earnGoldAmount = 100;

    public GameController gameController = null!;

    /// <summary>The advert service; set with the scene.</summary>
    public IAdvertService service = null!;

    /// <summary>The watch buttons of the vault, the death popup and the level-complete popup, where they exist.</summary>
    public Button? buttonEarnGold, buttonEarnRevive, buttonEarnDouble;

    /// <summary>The hint in play, which a hint video pays; its button is its own.</summary>
    public HintController? hintController;

    /// <summary>The placement being shown; <see cref="noAd"/> when none.</summary>
    public string currentAd = noAd;

    /// <summary>Set when a revive or double-gold video finishes or fails; the screens clear it when play moves on.</summary>
    public bool isAdJustWatched;

    readonly HashSet<string> _ready = [];

    UIController? UI => gameController.ui;

    AudioController? Audio => gameController.audioController;

    // nothing can be watched before the service has a video for it
    protected override void Awake()
    {
        foreach (var button in new[] { buttonEarnGold, buttonEarnRevive, buttonEarnDouble })
            if (button != null) button.Interactable = false;
    }

    /// <summary>Wires the watch buttons and starts the service; once per run, when the scene is created.</summary>
    public void StartAds()
    {
        buttonEarnGold?.OnClick.AddListener(ShowVideoEarngold);
        buttonEarnRevive?.OnClick.AddListener(ShowVideoRevive);
        buttonEarnDouble?.OnClick.AddListener(ShowVideoDoublegold);
        service.SetListener(this);
        if (AdvertGameId.Read(Engine.Platform) is { } gameId) service.Initialize(gameId, gameController.isAdTestMode);
    }

    public void ShowVideoEarngold() => ShowVideo(idEarnGold);

    public void ShowVideoRevive() => ShowVideo(idEarnRevive);

    public void ShowVideoDoublegold() => ShowVideo(idEarnDouble);

    public void ShowVideoHint() => ShowVideo(idEarnHint);

    void ShowVideo(string placementId)
    {
        currentAd = placementId;
        service.Show(placementId);
    }

    /// <summary>Whether the service has reported a video ready for the placement.</summary>
    public bool IsReady(string placementId) => _ready.Contains(placementId);

    /// <summary>The step between levels shows no advert: the next level follows at once.</summary>
    public void PlayInterstitial() => UI?.AdComplete();

    public void ResetAdWatched() => isAdJustWatched = false;

    /// <summary>A placement's button takes presses from now on.</summary>
    public void OnAdReady(string placementId)
    {
        if (AdType(placementId) == null) return;
        _ready.Add(placementId);
        var button = placementId switch
        {
            idEarnGold => buttonEarnGold,
            idEarnRevive => buttonEarnRevive,
            idEarnDouble => buttonEarnDouble,
            _ => null,
        };
        if (button != null) button.Interactable = true;
    }

    /// <summary>The game goes quiet while a video plays.</summary>
    public void OnAdStarted(string placementId) => Audio?.PauseForAds();

    /// <summary>Sound comes back; a video watched to the end pays for its placement, any other ending shows the error popup.</summary>
    public void OnAdFinished(string placementId, AdResult result)
    {
        Audio?.UpdateAudio();
        if (AdType(placementId) is { } adType)
        {
            switch (result)
            {
                case AdResult.Finished when placementId == idEarnGold: PayGold(); break;
                case AdResult.Finished when placementId == idEarnRevive: PayRevive(); break;
                case AdResult.Finished when placementId == idEarnDouble: PayDouble(); break;
                case AdResult.Finished when placementId == idEarnHint: PayHint(); break;
                case AdResult.Skipped: Unpaid("adSkipped", adType); break;
                case AdResult.Failed:
                    if (placementId is idEarnRevive or idEarnDouble) isAdJustWatched = true;
                    Unpaid("adFailed", adType);
                    break;
            }
        }
        currentAd = noAd;
    }

    /// <summary>Sound comes back; a problem while a video is current pays nothing and shows the error popup.</summary>
    public void OnAdError(string message)
    {
        Audio?.UpdateAudio();
        if (AdType(currentAd) is { } adType) Unpaid("adErrored", adType);
        currentAd = noAd;
    }

    // the analytics name of a placement; null for any other id
    static string? AdType(string placementId) => placementId switch
    {
        idEarnGold => "earnGold",
        idEarnRevive => "reviveLife",
        idEarnDouble => "doubleGold",
        idEarnHint => "hint",
        _ => null,
    };

    void PayGold()
    {
        gameController.AddGold(earnGoldAmount);
        Audio?.PlaySF(AudioController.PURCHASE_COMPLETE);
        RecordTransaction("earn gold video", AnalyticsProduct.Item("earn", "gold", earnGoldAmount), AnalyticsProduct.Item("earn", "video", 1),
            [AnalyticsParameter.Integer("goldCurrent", gameController.gameData.gold)]);
        RecordEvent("adFinished", "earnGold");
    }

    void PayRevive()
    {
        isAdJustWatched = true;
        RecordTransaction("revive life video", AnalyticsProduct.Item("revive", "life", 1), AnalyticsProduct.VirtualCurrency("revive", "video", 1), LevelParameters());
        RecordEvent("adFinished", "reviveLife");
        UI?.RevivePlayer();
        Audio?.PlaySF(AudioController.PURCHASE_COMPLETE);
        EventManager.TriggerEvent(Scene, EventManager.AD_REVIVE_WATCHED);
    }

    // recorded before the gold is added, with the amount the popup showed
    void PayDouble()
    {
        isAdJustWatched = true;
        Audio?.PlaySF(AudioController.PURCHASE_COMPLETE);
        RecordTransaction("double gold video", AnalyticsProduct.VirtualCurrency("double", "gold", gameController.gameData.goldCurrentLevel),
            AnalyticsProduct.Item("double", "video", 1), LevelParameters());
        RecordEvent("adFinished", "doubleGold");
        gameController.EarnTenX();
        UI?.AdComplete();
    }

    void PayHint()
    {
        Audio?.PlaySF(AudioController.PURCHASE_COMPLETE);
        RecordEvent("adFinished", "hint");
        hintController?.VideoWatched();
    }

    void Unpaid(string eventName, string adType)
    {
        if (adType == "hint") hintController?.VideoUnpaid();
        RecordEvent(eventName, adType);
        UI?.ShowError();
    }

    void RecordEvent(string eventName, string adType)
    {
        if (gameController.isTracking) gameController.analytics!.RecordEvent(eventName, [AnalyticsParameter.Text("adType", adType)]);
    }

    void RecordTransaction(string transaction, AnalyticsProduct received, AnalyticsProduct spent, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (gameController.isTracking)
            gameController.analytics!.RecordTransaction(new AnalyticsTransaction(transaction, AnalyticsTransaction.Purchase, [received], [spent], parameters));
    }

    AnalyticsParameter[] LevelParameters() =>
    [
        AnalyticsParameter.Text("levelNum", gameController.gameData.levelNum.ToString()),
        AnalyticsParameter.Text("internalNum", gameController.InternalLevelNum().ToString()),
        AnalyticsParameter.Text("gameMode", gameController.GetModeStringForTracking()),
        AnalyticsParameter.Integer("goldCurrent", gameController.gameData.gold),
    ];
}
