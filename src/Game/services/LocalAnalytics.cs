using System.Text.Json;
using Engine.Platform;

namespace DungeonDrift;

/// <summary>
/// The desktop's analytics service: every record becomes one JSON line in analytics.jsonl in the data folder,
/// with its time and parameters in order, each with its type. An event line names its "event"; a transaction
/// line names its "transaction" and its type and lists the products received and spent. Engagement replies come
/// from promotions.json, push notifications from the inbox folder and from a payload the game was launched with;
/// every answer arrives through the mailbox, on the main loop.
/// </summary>
public sealed class LocalAnalytics(PlatformServices platform, ServiceMailbox replies) : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    /// <summary>How often the inbox is looked at, in seconds of game time.</summary>
    public const float InboxSeconds = 0.25f;

    const float GameRunningSeconds = 60;

    readonly PushInbox _inbox = new(platform);
    readonly PromotionsFile _promotions = new(platform);
    string _clientVersion = "";
    string? _launchPayload;
    bool _isStarted, _isRegistered, _reportsGameRunning = true;

    public event Action<string>? NotificationReceived;
    public event Action<string>? LaunchedFromNotification;

    /// <summary>The payload of the notification the game was launched from; handed over once push is registered.</summary>
    public void LaunchWith(string payload) => _launchPayload = payload;

    public void SetClientVersion(string version) => _clientVersion = version;

    public void StartService()
    {
        if (_isStarted) return;
        _isStarted = true;
        platform.Log.Info($"Analytics records go to {FileName} (client {_clientVersion})");
        replies.Post(ReportGameRunning, GameRunningSeconds);
    }

    public void StopGameRunningEvent() => _reportsGameRunning = false;

    public void RegisterForPushNotifications()
    {
        if (_isRegistered) return;
        _isRegistered = true;
        _inbox.Open();
        if (_launchPayload is { } launch)
        {
            _launchPayload = null;
            if (PushInbox.Check(launch, out var problem) != null) replies.Post(() => LaunchedFromNotification?.Invoke(launch));
            else platform.Log.Error($"The launch push payload was rejected ({problem})");
        }
        replies.Post(LookInInbox, InboxSeconds);
    }

    public void RequestEngagement(string decisionPoint, IReadOnlyList<AnalyticsParameter> parameters, Action<JsonElement?> reply)
    {
        var answer = _promotions.Reply(decisionPoint, parameters);
        replies.Post(() => reply(answer));
    }

    void LookInInbox()
    {
        foreach (var payload in _inbox.Collect()) NotificationReceived?.Invoke(payload);
        replies.Post(LookInInbox, InboxSeconds);
    }

    // the service's own heartbeat, until the game switches it off
    void ReportGameRunning()
    {
        if (!_reportsGameRunning) return;
        RecordEvent("gameRunning", []);
        replies.Post(ReportGameRunning, GameRunningSeconds);
    }

    public void RecordEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters) =>
        JsonLinesFile.Append(platform, FileName, Line(json =>
        {
            json.WriteString("event", eventName);
            WriteParameters(json, parameters);
        }), $"Analytics record \"{eventName}\"");

    public void RecordTransaction(AnalyticsTransaction transaction) =>
        JsonLinesFile.Append(platform, FileName, Line(json =>
        {
            json.WriteString("transaction", transaction.Name);
            json.WriteString("transactionType", transaction.TransactionType);
            WriteProducts(json, "received", transaction.Received);
            WriteProducts(json, "spent", transaction.Spent);
            WriteParameters(json, transaction.Parameters);
        }), $"Analytics transaction \"{transaction.Name}\"");

    string Line(Action<Utf8JsonWriter> body) => JsonLinesFile.Line(json =>
    {
        json.WriteString("time", platform.Clock.Now.ToString("O"));
        json.WriteString("client", _clientVersion);
        body(json);
    });

    static void WriteProducts(Utf8JsonWriter json, string listName, IReadOnlyList<AnalyticsProduct> products)
    {
        json.WriteStartArray(listName);
        foreach (var product in products)
        {
            json.WriteStartObject();
            json.WriteString("kind", product.IsVirtualCurrency ? "virtualCurrency" : "item");
            json.WriteString("name", product.Name);
            json.WriteString("type", product.Type);
            json.WriteNumber("amount", product.Amount);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    static void WriteParameters(Utf8JsonWriter json, IReadOnlyList<AnalyticsParameter> parameters)
    {
        json.WriteStartArray("parameters");
        foreach (var parameter in parameters)
        {
            json.WriteStartObject();
            json.WriteString("name", parameter.Name);
            switch (parameter.Value)
            {
                case string text:
                    json.WriteString("type", "text");
                    json.WriteString("value", text);
                    break;
                case int number:
                    json.WriteString("type", "integer");
                    json.WriteNumber("value", number);
                    break;
                case bool flag:
                    json.WriteString("type", "boolean");
                    json.WriteBoolean("value", flag);
                    break;
            }
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }
}
