using System.Text.Json;
using Engine.Platform;

namespace DungeonDrift;

/// <summary>
/// The desktop's engagement replies: promotions.json in the data folder maps each promotion id to the reply the
/// "deeplink" decision point gives for it, for example
/// <c>{"summer-gold": {"parameters": {"promoType": "GOLD", "promoValue": 250, "promoTitle": "…", "promoText": "…"}}}</c>.
/// It is read at every request, so it can be edited while the game runs.
/// </summary>
public sealed class PromotionsFile(PlatformServices platform)
{
    public const string FileName = "promotions.json";
    public const string DecisionPoint = "deeplink";
    const int MaxBytes = 1024 * 1024;

    /// <summary>The reply for a request, or null: another decision point, no such promotion, or a file that cannot be read.</summary>
    public JsonElement? Reply(string decisionPoint, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (decisionPoint != DecisionPoint || platform.DataFolder == "") return null;
        if (parameters.FirstOrDefault(p => p.Name == "promoID").Value is not string promoId) return null;
        var path = Path.Combine(platform.DataFolder, FileName);
        if (!File.Exists(path))
        {
            platform.Log.Info($"No {FileName} in the data folder: the promotion has no reply");
            return null;
        }
        try
        {
            if (new FileInfo(path).Length > MaxBytes)
            {
                platform.Log.Error($"{FileName} is larger than {MaxBytes} bytes: promotions have no reply");
                return null;
            }
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                platform.Log.Error($"{FileName} is not a JSON object of promotions by id: promotions have no reply");
                return null;
            }
            if (!doc.RootElement.TryGetProperty(promoId, out var reply)) return null;
            if (reply.ValueKind == JsonValueKind.Object) return reply.Clone();
            platform.Log.Error($"{FileName}: a promotion's reply is not a JSON object; it has no reply");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            platform.Log.Error($"{FileName} could not be read ({e.GetType().Name}): promotions have no reply");
            return null;
        }
    }
}
