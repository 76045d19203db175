namespace DungeonDrift;

/// <summary>One entry of a transaction's product list: an item or a virtual currency, with its type and amount.</summary>
public readonly record struct AnalyticsProduct
{
    AnalyticsProduct(bool isVirtualCurrency, string name, string type, int amount)
    {
        IsVirtualCurrency = isVirtualCurrency;
        Name = name;
        Type = type;
        Amount = amount;
    }

    public bool IsVirtualCurrency { get; }
    public string Name { get; }
    public string Type { get; }
    public int Amount { get; }

    public static AnalyticsProduct Item(string name, string type, int amount) => new(false, name, type, amount);
    public static AnalyticsProduct VirtualCurrency(string name, string type, int amount) => new(true, name, type, amount);
}
