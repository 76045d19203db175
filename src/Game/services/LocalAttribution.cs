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

    string Line(string eventToken) => JsonLinesFile.Line(json =>
    {
        json.WriteString("time", platform.Clock.Now.ToString("O"));
        json.WriteString("event", eventToken);
    });
}
