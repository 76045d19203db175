using System.Globalization;
using System.Text.Json;

namespace DungeonDrift;

// push notifications and the promotions they carry: gold to collect, or a place of the game to open
public sealed partial class GameController
{
    const string PromoGold = "GOLD", PromoDirect = "DIRECT";
    static readonly string[] DirectPanels = ["rewards", "quests", "trophies", "enchantments"];

    /// <summary>A push payload: one that names a promotion and its channel asks the analytics service about it.</summary>
    public void ProcessNotification(string notification)
    {
        JsonElement payload;
        try
        {
            using var doc = JsonDocument.Parse(notification);
            payload = doc.RootElement.Clone();
        }
        catch (JsonException)
        {
            Engine.Platform.Log.Error("A push payload was rejected: not JSON");
            return;
        }
        if (payload.ValueKind != JsonValueKind.Object)
        {
            Engine.Platform.Log.Error("A push payload was rejected: not a JSON object");
            return;
        }
        if (payload.TryGetProperty("promoID", out var promoId) && payload.TryGetProperty("promoChannel", out var promoChannel))
            DeeplinkCampaignCheck(AsText(promoId), AsText(promoChannel));
    }

    /// <summary>Asks for the promotion's engagement; its reply grants gold, opens a place of the game, or does nothing.</summary>
    public void DeeplinkCampaignCheck(string promoID, string promoChannel) =>
        analytics!.RequestEngagement(PromotionsFile.DecisionPoint,
            [AnalyticsParameter.Text("promoID", promoID), AnalyticsParameter.Text("promoChannel", promoChannel)],
            reply => OnPromotion(promoID, promoChannel, reply));

    void OnPromotion(string promoID, string promoChannel, JsonElement? reply)
    {
        if (reply is not { ValueKind: JsonValueKind.Object } answer ||
            !answer.TryGetProperty("parameters", out var p) || p.ValueKind != JsonValueKind.Object ||
            !p.TryGetProperty("promoType", out var typeValue))
            return;
        var promoType = AsText(typeValue);
        List<AnalyticsParameter> record =
        [
            AnalyticsParameter.Text("promoID", promoID), AnalyticsParameter.Text("promoChannel", promoChannel),
            AnalyticsParameter.Text("promoType", promoType),
        ];
        var hasValue = p.TryGetProperty("promoValue", out var value);
        if (promoType == PromoGold && hasValue)
        {
            // nothing is credited for a promotion that does not say plainly how much and why
            if (GoldAmount(value) is not { } gold || Text(p, "promoTitle") is not { } title || Text(p, "promoText") is not { } text)
            {
                Engine.Platform.Log.Error("A gold promotion was rejected: its promoValue is not a whole number, or promoTitle or promoText is missing");
                return;
            }
            record.Add(AnalyticsParameter.Text("promoValue", AsText(value)));
            if (gold > 0) ui?.ShowPushNotification(title, text, gold);
        }
        else if (promoType == PromoDirect && hasValue)
        {
            var place = AsText(value);
            record.Add(AnalyticsParameter.Text("promoValue", place));
            if (place == "hardMode") SetMode(Constants.MODE_HARD);
            else if (DirectPanels.Contains(place)) ui?.OpenPanel(place);
        }
        analytics!.RecordEvent("promoReceived", record);
    }

    // a JSON string as it stands, anything else as its JSON text
    static string AsText(JsonElement value) => value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();

    static string? Text(JsonElement parameters, string name) =>
        parameters.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    // a whole number of gold, written as a JSON number or as text; null when it is neither
    static int? GoldAmount(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number when value.TryGetInt32(out var n) => n,
        JsonValueKind.String when int.TryParse(value.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) => n,
        _ => null,
    };
}
