/*
 * Follows promotions from a payload file in the inbox, or a launch payload, through the engagement
 * reply to the popup, the gold and the recorded event. Most tests build a world whose promotions
 * file maps ids to replies, drop a payload naming an id into the inbox, wait for the service to
 * scan it, and then read the popup, the saved record and the analytics file. Gold is credited when
 * the player taps Collect, not when the promotion arrives, so the tests check the balance
 * separately from the popup. The last tests leave the inbox aside: they check the order of the
 * start-up calls through a recording service, and the local service's heartbeat without a scene.
 */
using System.Text.Json;

namespace DungeonDrift.Tests;

/// <summary>Promotions: push payloads from the inbox or the launch, the engagement replies of the promotions file, and what they grant.</summary>
public class PromotionTests
{
    /// <summary>
    /// Paid on top of the 10 gold the test worlds start with, so collecting this one leaves 260.
    /// </summary>
    const string Winter = """{"parameters": {"promoType": "GOLD", "promoValue": 250, "promoTitle": "Winter chest", "promoText": "A gift from the keep"}}""";
    const string Spring = """{"parameters": {"promoType": "GOLD", "promoValue": 40, "promoTitle": "Spring purse", "promoText": "Forty for the road"}}""";

    /// <summary>A returning player with 10 gold, and the replies of the promotions file by promotion id.</summary>
    static ScreensWorld World(params (string id, string reply)[] promotions)
    {
        var world = new ScreensWorld(d => d.gold = 10);
        // Ids and replies are joined as raw text, so a reply must be valid JSON itself and an id
        // must need no escaping. The file is in place before the first push asks for it.
        var file = string.Join(",", promotions.Select(p => $"\"{p.id}\": {p.reply}"));
        File.WriteAllText(Path.Combine(world.Platform.DataFolder, PromotionsFile.FileName), "{" + file + "}");
        return world;
    }

    /// <summary>
    /// With the default empty folder, Path.Combine adds nothing and the result is the inbox itself;
    /// otherwise it is one of its subfolders.
    /// </summary>
    static string Inbox(ScreensWorld world, string folder = "") => Path.Combine(world.Platform.DataFolder, PushInbox.FolderName, folder);

    // a payload dropped into the inbox, and time for the service to find it and for the reply to come
    static void Push(ScreensWorld world, string name, string payload)
    {
        File.WriteAllText(Path.Combine(Inbox(world), name), payload);
        // Waits slightly longer than one scan interval, so at least one scan falls after the file
        // was written.
        world.Wait(LocalAnalytics.InboxSeconds + 0.1);
    }

    /// <summary>
    /// With two dollar signs, doubled braces insert the id and single braces stay literal JSON.
    /// </summary>
    static string Payload(string promoId) => $$"""{"promoID": "{{promoId}}", "promoChannel": "push"}""";

    /// <summary>
    /// Keeps file order, so comparing with a list also checks how many promotions were recorded and
    /// in what sequence.
    /// </summary>
    static List<string> Promotions(ScreensWorld world) =>
        AnalyticsFile.Events(world.Platform).Where(e => e.StartsWith("promoReceived")).ToList();

    static void Collect(ScreensWorld world) => world.Click(world.UI.popupPushNotification, "Background/Button Collect");

    [Fact]
    public void AGoldPromotionShowsItsPopupAndCollectingPays250Once()
    {
        using var world = World(("winter", Winter));
        var popup = world.UI.popupPushNotification;

        Push(world, "winter.json", Payload("winter"));

        Assert.True(popup.ActiveInHierarchy);
        Assert.Equal(("Winter chest", "A gift from the keep", "250"),
            (ScreensWorld.TextOf(popup, "Background/Title"), ScreensWorld.TextOf(popup, "Background/Description"), ScreensWorld.TextOf(popup, "Background/Section Gold/Gold Value")));
        Assert.Equal(["promoReceived promoID=winter promoChannel=push promoType=GOLD promoValue=250"], Promotions(world));
        // Index 3 is promoValue, after promoID, promoChannel and promoType. The raw line is read
        // because the event text above prints 250 for a number and for a string alike, while the
        // value has to be stored as text.
        var value = AnalyticsFile.Lines(world.Platform).Last(l => l.GetProperty("event").GetString() == "promoReceived").GetProperty("parameters")[3];
        Assert.Equal(("text", "250"), (value.GetProperty("type").GetString(), value.GetProperty("value").GetString()));
        // A payload that was read is moved, not copied: it must be in the processed folder and
        // gone from the inbox, or a later scan would find it again.
        Assert.True(File.Exists(Path.Combine(Inbox(world, PushInbox.ProcessedFolder), "winter.json")));
        Assert.False(File.Exists(Path.Combine(Inbox(world), "winter.json")));

        Collect(world);
        // a second tap reaches a popup that is gone
        world.UI.popupPushNotification.FindChild("Background/Button Collect")!.GetComponent<Engine.UI.Button>()!.OnClick.Invoke();
        world.Wait(1);

        Assert.False(popup.ActiveInHierarchy);
        // 10 + 250 = 260; had the second tap paid as well, this would be 510.
        Assert.Equal(260, world.SavedRecord().gold);
        Assert.Single(Promotions(world));
    }

    [Fact]
    public void TwoPromotionsWaitingOnThePopupArePaidOnePerTapOldestFirst()
    {
        using var world = World(("winter", Winter), ("spring", Spring));
        var popup = world.UI.popupPushNotification;
        Push(world, "a.json", Payload("winter"));
        Push(world, "b.json", Payload("spring"));
        // The second promotion has arrived by now, but the popup must go on showing the first
        // until that one is collected.
        Assert.Equal("250", ScreensWorld.TextOf(popup, "Background/Section Gold/Gold Value"));

        Collect(world);

        // One tap pays one promotion: 10 + 250 = 260 here and 260 + 40 = 300 after the second. The
        // popup stays open in between, refilled with the one that waited.
        Assert.Equal(260, world.SavedRecord().gold);
        Assert.True(popup.ActiveInHierarchy);
        Assert.Equal(("Spring purse", "40"), (ScreensWorld.TextOf(popup, "Background/Title"), ScreensWorld.TextOf(popup, "Background/Section Gold/Gold Value")));

        Collect(world);

        Assert.Equal(300, world.SavedRecord().gold);
        Assert.False(popup.ActiveInHierarchy);
    }

    [Fact]
    public void APromotionPutAwayByALevelComesBackWithTheMenuAndIsStillPaidOnce()
    {
        using var world = World(("winter", Winter));
        Push(world, "a.json", Payload("winter"));
        // Starting a level hides the popup while its promotion is still uncollected; going back
        // must bring it up again without losing or doubling the 250.
        world.Play(1);
        Assert.False(world.UI.popupPushNotification.ActiveInHierarchy);

        world.Click(world.UI.popupLevelStart, "Button Back");

        Assert.True(world.UI.popupPushNotification.ActiveInHierarchy);
        Collect(world);
        Assert.Equal(260, world.SavedRecord().gold);
        Assert.False(world.UI.popupPushNotification.ActiveInHierarchy);
    }

    // reply, then what it leads to: the promoReceived line (null: none), the popup's gold (null: no popup)
    public static TheoryData<string, string?, string?> Replies => new()
    {
        { """{"parameters": {"promoType": "GOLD", "promoValue": 0, "promoTitle": "t", "promoText": "x"}}""", "promoType=GOLD promoValue=0", null },
        { """{"parameters": {"promoType": "GOLD", "promoValue": -5, "promoTitle": "t", "promoText": "x"}}""", "promoType=GOLD promoValue=-5", null },
        { """{"parameters": {"promoType": "GOLD", "promoValue": "120", "promoTitle": "t", "promoText": "x"}}""", "promoType=GOLD promoValue=120", "120" },
        { """{"parameters": {"promoType": "GOLD", "promoTitle": "t", "promoText": "x"}}""", "promoType=GOLD", null },
        { """{"parameters": {"promoType": "DIRECT", "promoValue": "vault"}}""", "promoType=DIRECT promoValue=vault", null },
        { """{"parameters": {"promoType": "SILVER", "promoValue": 5}}""", "promoType=SILVER", null },
        { """{"parameters": {"promoType": 7}}""", "promoType=7", null },
        // not promotions: no line
        { """{"parameters": {"promoValue": 250, "promoTitle": "t", "promoText": "x"}}""", null, null },
        { """{"promoType": "GOLD"}""", null, null },
        { """{"parameters": "GOLD"}""", null, null },
        // rejected: nothing credited, nothing recorded
        { """{"parameters": {"promoType": "GOLD", "promoValue": "lots", "promoTitle": "t", "promoText": "x"}}""", null, null },
        { """{"parameters": {"promoType": "GOLD", "promoValue": 2.5, "promoTitle": "t", "promoText": "x"}}""", null, null },
        { """{"parameters": {"promoType": "GOLD", "promoValue": 9999999999, "promoTitle": "t", "promoText": "x"}}""", null, null },
        { """{"parameters": {"promoType": "GOLD", "promoValue": true, "promoTitle": "t", "promoText": "x"}}""", null, null },
        { """{"parameters": {"promoType": "GOLD", "promoValue": 250, "promoText": "x"}}""", null, null },
        { """{"parameters": {"promoType": "GOLD", "promoValue": 250, "promoTitle": "t"}}""", null, null },
        { """{"parameters": {"promoType": "GOLD", "promoValue": 250, "promoTitle": 3, "promoText": "x"}}""", null, null },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void AReplyGrantsGoldOnlyWhenItSaysPlainlyHowMuchAndWhy(string reply, string? recorded, string? shownGold)
    {
        // The theory's replies are all filed under the id p, which the pushed payload then names.
        using var world = World(("p", reply));

        Push(world, "p.json", Payload("p"));

        // The expected column holds just the type and value part of the line, so the fixed id and
        // channel are put in front; null means that no line may be recorded.
        Assert.Equal(recorded == null ? [] : [$"promoReceived promoID=p promoChannel=push {recorded}"], Promotions(world));
        Assert.Equal(shownGold != null, world.UI.popupPushNotification.ActiveInHierarchy);
        if (shownGold != null) Assert.Equal(shownGold, ScreensWorld.TextOf(world.UI.popupPushNotification, "Background/Section Gold/Gold Value"));
        // Nothing is collected here, so the balance stays at 10 even for the reply whose popup
        // offers 120.
        Assert.Equal(10, world.SavedRecord().gold);
        // Derives the expected error from the row: a reply that mentions GOLD and a promoValue but
        // leaves no record was rejected. The value "lots" gives true; a value of 0 is recorded,
        // and a bare "GOLD" as parameters has no promoValue, so both give false.
        var rejected = reply.Contains("\"GOLD\"") && reply.Contains("promoValue") && recorded == null;
        Assert.Equal(rejected, world.Log.ErrorLines.Any(l => l.StartsWith("A gold promotion was rejected")));
    }

    /// <summary>
    /// The place hardMode changes the mode and stays on the map, while vault and an unknown name
    /// leave both panel and mode as they were. The event is recorded in each case, with the place
    /// exactly as it was sent.
    /// </summary>
    [Theory]
    [InlineData("quests", "quests", Constants.MODE_NORMAL)]
    [InlineData("rewards", "rewards", Constants.MODE_NORMAL)]
    [InlineData("enchantments", "enchantments", Constants.MODE_NORMAL)]
    [InlineData("hardMode", "map", Constants.MODE_HARD)]
    [InlineData("vault", "map", Constants.MODE_NORMAL)]
    [InlineData("elsewhere", "map", Constants.MODE_NORMAL)]
    public void ADirectPromotionOpensThePlaceItNamesAndIsRecorded(string place, string panel, string mode)
    {
        // Three dollar signs are needed because the JSON ends in two closing braces, which have to
        // stay literal; the place goes in triple braces.
        using var world = World(("d", $$$"""{"parameters": {"promoType": "DIRECT", "promoValue": "{{{place}}}"}}"""));

        Push(world, "d.json", Payload("d"));

        Assert.Equal(panel, world.UI.currentPanel!.named);
        Assert.Equal(mode, world.Data.mode);
        Assert.Equal([$"promoReceived promoID=d promoChannel=push promoType=DIRECT promoValue={place}"], Promotions(world));
    }

    [Fact]
    public void InboxFilesAreReadOnceAndThoseThatAreNoJsonObjectArePutAsideWithOneLogLine()
    {
        using var world = World(("winter", Winter));
        // A file with another extension must stay where it is, although its content is a valid
        // payload.
        File.WriteAllText(Path.Combine(Inbox(world), "writing.tmp"), Payload("winter"));
        File.WriteAllText(Path.Combine(Inbox(world), "list.json"), "[1, 2]");
        File.WriteAllText(Path.Combine(Inbox(world), "words.json"), "a promotion");
        // The filler alone reaches the size limit and the JSON around it adds 15 bytes, so the
        // file is too big while still being a well-formed object.
        File.WriteAllText(Path.Combine(Inbox(world), "big.json"), "{\"promoID\": \"" + new string('x', PushInbox.MaxPayloadBytes) + "\"}");
        // no promotion keys: read and done with, but it asks for nothing
        File.WriteAllText(Path.Combine(Inbox(world), "plain.json"), """{"title": "hello"}""");
        Push(world, "winter.json", Payload("winter"));
        world.Wait(1);
        // The same file name comes a second time, once the first has been moved away. It must be
        // handled as a new payload and must not overwrite the processed one, which is where
        // winter.1.json comes from.
        Push(world, "winter.json", Payload("winter"));

        Assert.Equal(["plain.json", "winter.1.json", "winter.json"], Names(Inbox(world, PushInbox.ProcessedFolder)));
        Assert.Equal(["big.json", "list.json", "words.json"], Names(Inbox(world, PushInbox.RejectedFolder)));
        // Directory.GetFiles does not descend, so the processed and rejected subfolders do not
        // show up in the inbox listing.
        Assert.Equal(["writing.tmp"], Names(Inbox(world)));
        foreach (var name in new[] { "big.json", "list.json", "words.json" })
            Assert.Single(world.Log.ErrorLines, l => l.Contains(name));
        // The two winter payloads are recorded; plain.json was processed as well but leaves no
        // event.
        Assert.Equal(2, Promotions(world).Count);
    }

    /// <summary>
    /// Sorted by ordinal because the order of Directory.GetFiles is not guaranteed; winter.1.json
    /// therefore comes before winter.json, as the digit 1 sorts below j.
    /// </summary>
    static string[] Names(string folder) => Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    [Theory]
    [InlineData("""{"promoID": "winter", "promoChannel": "launch"}""", true)]
    [InlineData("""["promoID", "winter"]""", false)]
    public void APayloadTheGameWasLaunchedWithComesOncePushIsRegistered(string payload, bool shown)
    {
        // Both the promotions file and the launch payload are set in the building hook, since
        // start-up registers for push and that is when the payload is handed over. Setting them
        // afterwards would be too late.
        using var world = new ScreensWorld(d => d.gold = 10, building: scene =>
        {
            File.WriteAllText(Path.Combine(scene.Engine.Platform.DataFolder, PromotionsFile.FileName), "{\"winter\": " + Winter + "}");
            ((LocalAnalytics)scene.FindObjectOfType<GameController>()!.analytics!).LaunchWith(payload);
        });
        world.Wait(0.1);

        Assert.Equal(shown, world.UI.popupPushNotification.ActiveInHierarchy);
        Assert.Equal(shown ? ["promoReceived promoID=winter promoChannel=launch promoType=GOLD promoValue=250"] : [], Promotions(world));
        // The array is valid JSON but no object, so it must lead to a logged rejection and no
        // popup; the accepted payload must log no such line.
        Assert.Equal(!shown, world.Log.ErrorLines.Any(l => l.StartsWith("The launch push payload was rejected")));
    }

    [Fact]
    public void AnalyticsStartsWithItsVersionThenPushAndThenTurnsOffItsHeartbeat()
    {
        var steps = new StepsAnalytics();
        using var world = new ScreensWorld(d => d.gold = 10, building: scene => scene.FindObjectOfType<GameController>()!.analytics = steps);

        // Just the first six steps are compared, because events and transactions recorded later
        // are added to the same list. The handlers must be attached before registering, or a
        // launch payload delivered at that moment would find no listener.
        Assert.Equal(["version", "start", "received", "launched", "register", "heartbeat off"], steps.Steps.Take(6));
        Assert.EndsWith(".85", steps.Version);
        Assert.True(world.GameController.isTracking);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void TheLocalServiceReportsTheGameRunningOnceAMinuteUntilSwitchedOff(bool switchedOff, int lines)
    {
        // Uses the service without a scene, so time passes only through the seconds given to
        // Deliver.
        using var folder = new TempFolder();
        var platform = Engine.Platform.MemoryPlatform.Create(folder.Path);
        var replies = new ServiceMailbox();
        var analytics = new LocalAnalytics(platform, replies);
        analytics.StartService();
        if (switchedOff) analytics.StopGameRunningEvent();

        // At 59 seconds nothing may be written; another 1.5 makes 60.5, which crosses the minute
        // once. With the heartbeat switched off first, the same stretch leaves no line.
        replies.Deliver(59);
        Assert.Empty(AnalyticsFile.Lines(platform));
        replies.Deliver(1.5f);

        Assert.Equal(lines, AnalyticsFile.Events(platform).Count(e => e == "gameRunning"));
    }

    /// <summary>Notes the start-up steps the game controller takes, in order.</summary>
    sealed class StepsAnalytics : IAnalyticsService
    {
        public List<string> Steps { get; } = [];
        public string Version { get; private set; } = "";

        public void SetClientVersion(string version)
        {
            Version = version;
            Steps.Add("version");
        }

        public void StartService() => Steps.Add("start");

        public void RecordEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters) => Steps.Add(eventName);

        public void RecordTransaction(AnalyticsTransaction transaction) => Steps.Add(transaction.Name);

        /// <summary>
        /// Custom accessors turn the act of subscribing into a step; the handler is not kept, so
        /// this service never raises a notification.
        /// </summary>
        public event Action<string>? NotificationReceived
        {
            add => Steps.Add("received");
            remove { }
        }

        public event Action<string>? LaunchedFromNotification
        {
            add => Steps.Add("launched");
            remove { }
        }

        public void RegisterForPushNotifications() => Steps.Add("register");

        public void StopGameRunningEvent() => Steps.Add("heartbeat off");

        /// <summary>
        /// Answers at once with no reply, so a request made during start-up does not stay pending
        /// and leads to no promotion.
        /// </summary>
        public void RequestEngagement(string decisionPoint, IReadOnlyList<AnalyticsParameter> parameters, Action<JsonElement?> reply) => reply(null);
    }
}
