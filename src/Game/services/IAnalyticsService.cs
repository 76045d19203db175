using System.Text.Json;

namespace DungeonDrift;

/// <summary>
/// The analytics service: game events with named, typed parameters, and transactions; engagement requests whose
/// replies come later, on the main loop; and push notifications, handed over as their JSON payload text.
/// </summary>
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

    /// <summary>A push notification arrived while the game runs: its payload.</summary>
    event Action<string>? NotificationReceived;

    /// <summary>The game was launched from a push notification: its payload.</summary>
    event Action<string>? LaunchedFromNotification;

    /// <summary>Registers for push notifications; none arrives before this.</summary>
    void RegisterForPushNotifications();

    /// <summary>Switches off the service's own event that reports, once a minute, that the game is running.</summary>
    void StopGameRunningEvent();

    /// <summary>
    /// Asks for an engagement at a decision point; <paramref name="reply"/> gets the answer later: a JSON object
    /// of text keys, or null when there is none.
    /// </summary>
    void RequestEngagement(string decisionPoint, IReadOnlyList<AnalyticsParameter> parameters, Action<JsonElement?> reply);
}
