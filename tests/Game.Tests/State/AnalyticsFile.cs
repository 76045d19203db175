using System.Text.Json;
using Engine.Platform;

namespace DungeonDrift.Tests;

/// <summary>The lines of the local analytics file of a data folder, events and transactions alike.</summary>
static class AnalyticsFile
{
    /// <summary>The JSON lines of the analytics file, or of another lines file of the data folder; none while it is missing.</summary>
    public static List<JsonElement> Lines(PlatformServices platform, string fileName = LocalAnalytics.FileName)
    {
        var path = Path.Combine(platform.DataFolder, fileName);
        return File.Exists(path) ? File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList() : [];
    }

    /// <summary>The records, all of them events, as (event, parameters as name=type:value).</summary>
    public static List<(string name, string[] parameters)> TypedEvents(PlatformServices platform) =>
        Lines(platform).Select(root =>
            (root.GetProperty("event").GetString()!,
                root.GetProperty("parameters").EnumerateArray()
                    .Select(p => $"{p.GetProperty("name").GetString()}={p.GetProperty("type").GetString()}:{p.GetProperty("value")}")
                    .ToArray())).ToList();

    /// <summary>The transaction lines, each as its JSON text less the time and client.</summary>
    public static List<string> Transactions(PlatformServices platform) =>
        Lines(platform).Where(l => l.TryGetProperty("transaction", out _))
            .Select(l => JsonSerializer.Serialize(l.EnumerateObject().Where(p => p.Name is not ("time" or "client"))
                .ToDictionary(p => p.Name, p => p.Value)))
            .ToList();

    /// <summary>The event lines as "name p=value …".</summary>
    public static List<string> Events(PlatformServices platform) =>
        Lines(platform).Where(l => l.TryGetProperty("event", out _))
            .Select(l => string.Join(" ", l.GetProperty("parameters").EnumerateArray()
                .Select(p => $"{p.GetProperty("name").GetString()}={p.GetProperty("value")}")
                .Prepend(l.GetProperty("event").GetString())))
            .ToList();
}
