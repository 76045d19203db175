namespace DungeonDrift;

/// <summary>A transaction record: what the player received and spent, with extra parameters.</summary>
public sealed record AnalyticsTransaction(
    string Name,
    string TransactionType,
    IReadOnlyList<AnalyticsProduct> Received,
    IReadOnlyList<AnalyticsProduct> Spent,
    IReadOnlyList<AnalyticsParameter> Parameters)
{
    /// <summary>Every transaction of this game is of this type.</summary>
    public const string Purchase = "purchase";
}
