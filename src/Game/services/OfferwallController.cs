namespace DungeonDrift;

/// <summary>
/// Drives the offerwall service for the game controller that owns it: mirrors the ruby balance the service
/// reports into the record and pays out gold once the service has confirmed a ruby spend.
/// </summary>
public sealed class OfferwallController
{
    /// <summary>Rubies one developer award asks for.</summary>
    public const int rubiesGiven = 200;

    public readonly GameController gameController;
    public readonly IOfferwallService service;

    /// <summary>Gold to add when the pending ruby spend is confirmed; a second request before then replaces it.</summary>
    public int goldToConvert;

    /// <summary>Subscribes to the service's answers and connects it.</summary>
    public OfferwallController(GameController gameController, IOfferwallService service)
    {
        this.gameController = gameController;
        this.service = service;
        service.Connected += GetRubies;
        service.BalanceReceived += gameController.UpdateRubies;
        service.Spent += OnSpent;
        service.ContentDismissed += () => gameController.audioController?.ResumeForAds();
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

    /// <summary>Shows the offers when the service is connected and has some; the game goes quiet meanwhile.</summary>
    public void ShowOfferwall()
    {
        if (!service.IsConnected || !service.IsContentAvailable) return;
        service.ShowContent();
        gameController.audioController?.PauseForAds();
    }

    /// <summary>Asks the service to award 200 rubies.</summary>
    public void GiveRubies() => service.Award(rubiesGiven);

    void OnSpent(int balance)
    {
        gameController.UpdateRubies(balance);
        var gold = goldToConvert;
        // paid once: a repeated confirmation finds nothing left to pay
        goldToConvert = 0;
        gameController.AddGold(gold);
    }
}
