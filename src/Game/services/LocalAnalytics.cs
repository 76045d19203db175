using System.Text.Json;
using Engine.Platform;

namespace DungeonDrift;

/// <summary>
/// The desktop's analytics service: every record becomes one JSON line in analytics.jsonl in the data folder,
/// with its time and parameters in order, each with its type. An event line names its "event"; a transaction
/// line names its "transaction" and its type and lists the products received and spent.
/// </summary>
public sealed class LocalAnalytics(PlatformServices platform) : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    string _clientVersion = "";

    public void SetClientVersion(string version) => _clientVersion = version;

    public void StartService() => platform.Log.Info($"Analytics records go to {FileName} (client {_clientVersion})");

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
