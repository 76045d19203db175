namespace DungeonDrift;

/// <summary>One named parameter of an analytics record: a text, an integer or a boolean.</summary>
public readonly record struct AnalyticsParameter
{
    AnalyticsParameter(string name, object value)
    {
        Name = name;
        Value = value;
    }

    public string Name { get; }

    /// <summary>A <see cref="string"/>, an <see cref="int"/> or a <see cref="bool"/>.</summary>
    public object Value { get; }

    public static AnalyticsParameter Text(string name, string value) => new(name, value);
    public static AnalyticsParameter Integer(string name, int value) => new(name, value);
    public static AnalyticsParameter Boolean(string name, bool value) => new(name, value);
}
