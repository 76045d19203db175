namespace DungeonDrift;

/// <summary>The analytics service: game events with named, typed parameters, and transactions.</summary>
public interface IAnalyticsService
{
    /// <summary>The version text every later record is reported under.</summary>
    void SetClientVersion(string version);

    /// <summary>Starts the service; records come after this.</summary>
    void StartService();

    /// <summary>Records a game event; each parameter is a text, an integer or a boolean.</summary>
    void RecordEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters);

    /// <summary>Records a transaction.</summary>
    void RecordTransaction(AnalyticsTransaction transaction);
}
