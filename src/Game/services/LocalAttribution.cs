using System.Text;
using System.Text.Json;
using Engine.Platform;

namespace DungeonDrift;

/// <summary>
/// The desktop's attribution service: every event becomes one JSON line in attribution.jsonl in the data folder,
/// with its time and event token.
/// </summary>
public sealed class LocalAttribution(PlatformServices platform) : IAttributionService
{
    public const string FileName = "attribution.jsonl";

    public void TrackEvent(string eventToken) =>
        JsonLinesFile.Append(platform, FileName, Line(eventToken), "Attribution event");

    string Line(string eventToken)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", platform.Clock.Now.ToString("O"));
            json.WriteString("event", eventToken);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
