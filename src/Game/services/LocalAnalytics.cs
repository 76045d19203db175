using System.Text;
using System.Text.Json;
using Engine.Platform;

namespace DungeonDrift;

/// <summary>
/// The desktop's analytics service: every record becomes one JSON line in analytics.jsonl in the data folder,
/// with its time, event name and parameters in order, each with its type. A run without a data folder records
/// nothing on disk; a failed write logs one error line and the game goes on.
/// </summary>
public sealed class LocalAnalytics(PlatformServices platform) : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    string _clientVersion = "";

    public void SetClientVersion(string version) => _clientVersion = version;

    public void StartService() => platform.Log.Info($"Analytics records go to {FileName} (client {_clientVersion})");

    public void RecordEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (platform.DataFolder == "") return;
        try
        {
            Directory.CreateDirectory(platform.DataFolder);
            File.AppendAllText(Path.Combine(platform.DataFolder, FileName), Line(eventName, parameters) + "\n", Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            platform.Log.Error($"Analytics record \"{eventName}\" could not be written: {e.Message}");
        }
    }

    string Line(string eventName, IReadOnlyList<AnalyticsParameter> parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", platform.Clock.Now.ToString("O"));
            json.WriteString("client", _clientVersion);
            json.WriteString("event", eventName);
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
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
