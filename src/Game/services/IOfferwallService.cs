namespace DungeonDrift;

/// <summary>
/// The offerwall service: it holds the player's ruby balance and shows offers from other companies that pay
/// rubies. Requests answer later, on the main loop, through the events; a request that fails answers nothing.
/// </summary>
public interface IOfferwallService
{
    /// <summary>Whether the service is connected.</summary>
    bool IsConnected { get; }

    /// <summary>The connection is up.</summary>
    event Action? Connected;

    /// <summary>A balance request's reply: the ruby balance.</summary>
    event Action<int>? BalanceReceived;

    /// <summary>A spend request's reply: the ruby balance after spending.</summary>
    event Action<int>? Spent;

    /// <summary>An offer the player completed paid rubies: the amount, already in the balance.</summary>
    event Action<int>? CurrencyEarned;

    /// <summary>Connects; <see cref="Connected"/> follows once the connection is up.</summary>
    void Connect();

    /// <summary>Asks for the ruby balance.</summary>
    void RequestBalance();

    /// <summary>Asks to spend rubies; a balance that does not hold them fails.</summary>
    void Spend(int rubies);

    /// <summary>Asks to award rubies; the new balance comes with the next balance request.</summary>
    void Award(int rubies);

    /// <summary>A placement by name, where the service shows its offers.</summary>
    IOfferwallPlacement CreatePlacement(string name);
}
