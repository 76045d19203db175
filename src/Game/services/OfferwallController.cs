namespace DungeonDrift;

/// <summary>
/// Drives the offerwall service for the game controller that owns it: mirrors the ruby balance the service
/// reports into the record, shows the offers of its "OfferWall" placement, announces rubies earned by an offer,
/// and pays out gold once the service has confirmed a ruby spend.
/// </summary>
public sealed class OfferwallController
{
    /// <summary>Rubies one developer award asks for.</summary>
    public const int rubiesGiven = 200;

    public readonly GameController gameController;
    public readonly IOfferwallService service;

    /// <summary>Gold to add when the pending ruby spend is confirmed; a second request before then replaces it.</summary>
    public int goldToConvert;

    /// <summary>Where the offers show; made on the first connection and kept.</summary>
    public IOfferwallPlacement? offerwallPlacement;

    public readonly string placementNameOfferwall = "OfferWall";

    /// <summary>Subscribes to the service's answers and connects it.</summary>
    public OfferwallController(GameController gameController, IOfferwallService service)
    {
        this.gameController = gameController;
        this.service = service;
        service.Connected += OnConnected;
        service.BalanceReceived += gameController.UpdateRubies;
        service.Spent += OnSpent;
        service.CurrencyEarned += OnCurrencyEarned;
        service.Connect();
    }

    /// <summary>Asks for the balance; the reply reaches the record's mirror.</summary>
    public void GetRubies() => service.RequestBalance();

    /// <summary>Asks to spend <paramref name="rubies"/>, keeping the gold that the confirmation pays.</summary>
    public void ConvertRubies(int rubies, int goldToConvert)
    {
        this.goldToConvert = goldToConvert;
        service.Spend(rubies);
    }

    /// <summary>Whether the offers can be shown now: connected, with content that has arrived.</summary>
    public bool IsOfferwallAvailable => service.IsConnected && offerwallPlacement is { IsContentAvailable: true };

    /// <summary>Asks for fresh offers ahead of showing them.</summary>
    public void RequestContent()
    {
        if (service.IsConnected) offerwallPlacement?.RequestContent();
    }

    /// <summary>Shows the offers when the service is connected and has some; the game goes quiet meanwhile.</summary>
    public void ShowOfferwall()
    {
        if (!IsOfferwallAvailable) return;
        offerwallPlacement!.ShowContent();
        offerwallPlacement.RequestContent();
        gameController.audioController?.PauseForAds();
    }

    /// <summary>Asks the service to award 200 rubies.</summary>
    public void GiveRubies() => service.Award(rubiesGiven);

    void OnConnected()
    {
        GetRubies();
        if (offerwallPlacement != null) return;
        offerwallPlacement = service.CreatePlacement(placementNameOfferwall);
        offerwallPlacement.ContentDismissed += () => gameController.audioController?.ResumeForAds();
        offerwallPlacement.RequestContent();
    }

    // recorded whether or not analytics is on
    void OnCurrencyEarned(int rubies)
    {
        gameController.ui?.AddRubies(rubies);
        GetRubies();
        gameController.analytics?.RecordEvent("rubiesEarned", [AnalyticsParameter.Integer("rubiesEarned", rubies)]);
    }

    void OnSpent(int balance)
    {
        gameController.UpdateRubies(balance);
        var gold = goldToConvert;
        // paid once: a repeated confirmation finds nothing left to pay
        goldToConvert = 0;
        gameController.AddGold(gold);
    }
}
