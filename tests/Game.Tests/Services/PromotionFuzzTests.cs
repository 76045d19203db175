/*
 * Runs the game controller's notification handler over 100,000 random pairs of payload and
 * engagement reply, and checks that nothing throws and that the gold paid matches a prediction.
 * The generators return each text together with what it should lead to, so the test keeps its own
 * tally of popups and gold and compares it with the game at the end. Each round first puts its
 * reply into the scripted analytics' Next field and then processes the payload, since the request
 * is answered inside that same call. Popups pile up during the rounds and are collected
 * afterwards, one tap each.
 */
using System.Text;
using System.Text.Json;
using Engine.Platform;
using Engine.UI;

namespace DungeonDrift.Tests;

/// <summary>Random push payloads and engagement replies thrown at the promotion handlers.</summary>
public class PromotionFuzzTests
{
    const int Rounds = 100_000;

    /// <summary>
    /// Pool entries are raw JSON text pasted unescaped into the documents, so "\"GOLD\"" is a
    /// string while 5 is a number. The lower-case and the array form are near misses that must not
    /// count as gold.
    /// </summary>
    static readonly string[] Types = ["\"GOLD\"", "\"DIRECT\"", "\"gold\"", "\"\"", "null", "5", "\"SILVER\"", "[\"GOLD\"]"];
    static readonly string[] Values =
    [
        "0", "-3", "2.5", "3000000000", "\"120\"", "\" 12\"", "\"lots\"", "true", "null", "{}", "[250]",
        "\"quests\"", "\"vault\"", "\"rewards\"", "\"trophies\"", "\"enchantments\"", "\"\"", "\"hardMode\"",
    ];
    static readonly string[] Texts = ["\"Chest\"", "\"\"", "7", "null", "{\"a\": 1}"];
    static readonly string[] Keys = ["promoID", "promoChannel", "promoType", "parameters", "x", ""];

    /// <summary>Answers every engagement at once with the reply the round set.</summary>
    sealed class ScriptedAnalytics : IAnalyticsService
    {
        /// <summary>
        /// Must be set before the payload is processed, because the request is answered
        /// synchronously; null stands for no reply.
        /// </summary>
        public JsonElement? Next;

        public void SetClientVersion(string version) { }
        public void StartService() { }
        public void RecordEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters) { }
        public void RecordTransaction(AnalyticsTransaction transaction) { }
        public event Action<string>? NotificationReceived { add { } remove { } }
        public event Action<string>? LaunchedFromNotification { add { } remove { } }
        public void RegisterForPushNotifications() { }
        public void StopGameRunningEvent() { }
        public void RequestEngagement(string decisionPoint, IReadOnlyList<AnalyticsParameter> parameters, Action<JsonElement?> reply) => reply(Next);
    }

    [Fact]
    public void NoPayloadOrReplyThrowsAndOnlyWellFormedGoldPromotionsAreEverPaid()
    {
        var analytics = new ScriptedAnalytics();
        // The building hook swaps the service in before the controller starts up, so no request
        // reaches the regular one.
        using var world = new ScreensWorld(d => d.gold = 10, building: scene => scene.FindObjectOfType<GameController>()!.analytics = analytics);
        var random = new SeededRandom(15);
        var (expectedPromotions, expectedGold) = (0, 10L);

        for (var round = 0; round < Rounds; round++)
        {
            var (payload, asks) = Payload(random);
            var (reply, gold) = Reply(random);
            analytics.Next = reply == null ? null : JsonDocument.Parse(reply).RootElement.Clone();
            world.GameController.ProcessNotification(payload);
            // A good reply counts only if the payload asks for it; both are drawn every round, so
            // many good replies go unused.
            if (asks && gold > 0)
            {
                expectedPromotions++;
                expectedGold += gold;
            }
        }

        // every popup the rounds left is collected, one tap each
        var collect = world.UI.popupPushNotification.FindChild("Background/Button Collect")!.GetComponent<Button>()!;
        var taps = 0;
        // The bound allows one tap too many, so a popup that never closes ends in a failed count
        // instead of an endless loop.
        while (world.UI.popupPushNotification.ActiveSelf && taps <= expectedPromotions)
        {
            collect.OnClick.Invoke();
            taps++;
        }
        Assert.Equal(expectedPromotions, taps);
        Assert.Equal(expectedGold, world.SavedRecord().gold);
        // The lower bound catches a run in which no round pays, which would leave the other checks
        // with nothing to prove. With even draws about 39 of the 100,000 rounds pay, far below the
        // ceiling of 2,000.
        Assert.InRange(expectedPromotions, 1, Rounds / 50);
    }

    // a payload, and whether it names a promotion and its channel (so the game asks about it)
    static (string text, bool asks) Payload(IRandom random)
    {
        switch (random.Range(0, 4))
        {
            case 0: return (Garbage(random), false);
            case 1: return (Pick(random, Values), false);
            case 2: return ($"{{\"{Pick(random, Keys)}\": {Pick(random, Values)}}}", false);
            default:
                // The appended x keeps the extra member from duplicating a real key: promoID
                // becomes promoIDx.
                var extra = random.Range(0, 2) == 0 ? "" : $", \"{Pick(random, Keys)}x\": {Pick(random, Values)}";
                return ($"{{\"promoID\": {Pick(random, Values)}, \"promoChannel\": {Pick(random, Texts)}{extra}}}", true);
        }
    }

    // an engagement reply (null: none), and the gold a player may collect from it (0 for none)
    static (string? reply, int gold) Reply(IRandom random)
    {
        switch (random.Range(0, 5))
        {
            case 0: return (null, 0);
            case 1: return (Pick(random, Values), 0);
            case 2: return ($"{{\"parameters\": {Pick(random, Values)}}}", 0);
        }
        var members = new List<string>();
        var type = random.Range(0, 4) > 0 ? Pick(random, Types) : null;
        var value = random.Range(0, 4) > 0 ? GoldValue(random) : null;
        var title = random.Range(0, 4) > 0 ? Pick(random, Texts) : null;
        var text = random.Range(0, 4) > 0 ? Pick(random, Texts) : null;
        if (type != null) members.Add($"\"promoType\": {type}");
        if (value != null) members.Add($"\"promoValue\": {value}");
        if (title != null) members.Add($"\"promoTitle\": {title}");
        if (text != null) members.Add($"\"promoText\": {text}");
        var reply = $"{{\"parameters\": {{{string.Join(", ", members)}}}}}";
        // A title or text that starts with a quote is a JSON string, and the empty string passes
        // too; null, 7 and the object do not.
        var wellFormed = type == "\"GOLD\"" && title?.StartsWith('"') == true && text?.StartsWith('"') == true && value != null;
        return (reply, wellFormed && Amount(value!) is > 0 and var gold ? gold : 0);
    }

    // mostly the pool, now and then a whole number of gold, written bare or as text
    static string GoldValue(IRandom random) => random.Range(0, 3) switch
    {
        0 => random.Range(-50, 400).ToString(),
        1 => $"\"{random.Range(-50, 400)}\"",
        _ => Pick(random, Values),
    };

    /// <summary>
    /// Quoted "120" gives 120, while 3000000000 overflows int and gives 0. The space test is needed
    /// because int.TryParse would read " 12" as 12.
    /// </summary>
    static int Amount(string value) => int.TryParse(value.Trim('"'), out var n) && !value.Contains(' ') && !value.Contains('.') ? n : 0;

    static string Pick(IRandom random, string[] pool) => pool[random.Range(0, pool.Length)];

    static string Garbage(IRandom random)
    {
        const string alphabet = "{}[]\":,0123456789abcdeGOLDpromoID \\\u00e9\u0000";
        var text = new StringBuilder();
        for (var i = random.Range(0, 40); i > 0; i--) text.Append(alphabet[random.Range(0, alphabet.Length)]);
        return text.ToString();
    }
}
