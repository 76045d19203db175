/*
 * Checks the event bus, which is reached through static methods that take the scene and look up
 * the EventManager component in it. World builds a headless scene with or without a bus, and the
 * tests add listeners by event name, raise names and count what ran. The memory log shows whether
 * a use of the bus was reported as an error. Two small components at the end use the bus from
 * Awake and Update, as game objects do.
 */
using Engine;
using Engine.Hosting;
using Engine.Platform;

namespace DungeonDrift.Tests;

public class EventManagerTests
{
    /// <summary>
    /// The bus is created before the extra objects, so it is already in the scene when their
    /// components start listening. Passing false for withBus leaves it out, for the test of the
    /// missing bus.
    /// </summary>
    static (HeadlessHost host, MemoryLog log) World(bool withBus = true, Action<Scene>? more = null)
    {
        var platform = MemoryPlatform.Create();
        var engine = new GameEngine(platform);
        engine.Register(new SceneDefinition("Events", scene =>
        {
            if (withBus) scene.CreateObject("EventManager").AddComponent<EventManager>();
            more?.Invoke(scene);
        }));
        engine.LoadScene("Events");
        return (new HeadlessHost(engine), (MemoryLog)platform.Log);
    }

    /// <summary>
    /// Reads the active scene anew on each call, so a test that unloads the scene has to fetch it
    /// beforehand.
    /// </summary>
    static Scene SceneOf(HeadlessHost host) => host.Engine.ActiveScene!;

    [Fact]
    public void TwoListenersOnOneNameBothRunTheFirstAddedFirst()
    {
        var (host, log) = World();
        var scene = SceneOf(host);
        var heard = new List<string>();
        EventManager.StartListening(scene, EventManager.LEVEL_COMPLETED, () => heard.Add("quests"));
        EventManager.StartListening(scene, EventManager.LEVEL_COMPLETED, () => heard.Add("trophies"));

        EventManager.TriggerEvent(scene, EventManager.LEVEL_COMPLETED);

        Assert.Equal(["quests", "trophies"], heard);
        Assert.Empty(log.ErrorLines);
    }

    [Fact]
    public void TheSameListenerAddedTwiceRunsTwiceAndRemovingItOnceLeavesOne()
    {
        var (host, _) = World();
        var scene = SceneOf(host);
        var heard = 0;
        // The listener is kept in a variable because removal needs the same delegate that was
        // added; a second lambda with the same body would not match it.
        Action listener = () => heard++;
        EventManager.StartListening(scene, EventManager.GOLD_COLLECTED, listener);
        EventManager.StartListening(scene, EventManager.GOLD_COLLECTED, listener);

        EventManager.TriggerEvent(scene, EventManager.GOLD_COLLECTED);
        Assert.Equal(2, heard);
        EventManager.StopListening(scene, EventManager.GOLD_COLLECTED, listener);
        EventManager.TriggerEvent(scene, EventManager.GOLD_COLLECTED);

        // Two runs from the first event and one from the second make 3, so a single removal took
        // away one of the two entries.
        Assert.Equal(3, heard);
    }

    [Theory]
    [InlineData(EventManager.GOLD_COLLECTED)]
    [InlineData(EventManager.SHOW_MENU)]
    [InlineData("NO_SUCH_EVENT")]
    public void ANameNobodyListensToIsIgnored(string name)
    {
        var (host, log) = World();
        var scene = SceneOf(host);
        var heard = 0;
        // A listener on another name makes sure the bus is in use, so the raised name is missing
        // from a bus that holds something.
        EventManager.StartListening(scene, EventManager.PLAYER_DIED, () => heard++);

        EventManager.TriggerEvent(scene, name);
        // Removing a listener that was not added, under a name nobody listens to, must be as quiet
        // as raising that name.
        EventManager.StopListening(scene, name, () => heard++);

        Assert.Equal(0, heard);
        Assert.Empty(log.ErrorLines);
    }

    [Fact]
    public void OnlyTheListenersOfTheRaisedNameRun()
    {
        var (host, _) = World();
        var scene = SceneOf(host);
        var heard = new List<string>();
        EventManager.StartListening(scene, EventManager.STAR_COLLECTED, () => heard.Add("stars"));
        EventManager.StartListening(scene, EventManager.SILVER_COLLECTED, () => heard.Add("silver"));

        EventManager.TriggerEvent(scene, EventManager.SILVER_COLLECTED);

        Assert.Equal(["silver"], heard);
    }

    [Fact]
    public void ComponentsRaiseAndHearEventsFromWithinTheFrame()
    {
        var (host, _) = World(more: scene =>
        {
            scene.CreateObject("Quests").AddComponent<CountingListener>();
            scene.CreateObject("Player").AddComponent<RaisingEveryFrame>();
        });

        // One event is raised per frame, so five frames give five. The count also shows that the
        // listener, added in Awake, was in place before the first Update.
        host.Step(5);

        Assert.Equal(5, SceneOf(host).FindObjectOfType<CountingListener>()!.heard);
    }

    [Fact]
    public void WithoutABusInTheSceneEachUseLogsTheErrorAndNothingRuns()
    {
        var (host, log) = World(withBus: false);
        var scene = SceneOf(host);
        var heard = 0;

        // The lookup itself logs the error and returns null, so it counts as the first of the
        // three uses expected below.
        Assert.Null(EventManager.instance(scene));
        EventManager.StartListening(scene, EventManager.SHOW_MENU, () => heard++);
        EventManager.TriggerEvent(scene, EventManager.SHOW_MENU);

        Assert.Equal(0, heard);
        // One line for each of the three calls: the lookup, the adding and the raising. The last
        // two must not throw on the missing bus.
        Assert.Equal(Enumerable.Repeat(EventManager.MissingInstanceError, 3), log.ErrorLines);
    }

    [Fact]
    public void TheFirstUsePreparesTheBusAndLaterUsesFindTheSameOne()
    {
        var (host, _) = World();
        var scene = SceneOf(host);

        var bus = EventManager.instance(scene);

        Assert.NotNull(bus!.eventDictionary);
        // A second lookup must return the prepared bus; a fresh one would have lost the listeners
        // added so far.
        Assert.Same(bus, EventManager.instance(scene));
        Assert.Same(scene.FindObjectOfType<EventManager>(), bus);
    }

    [Fact]
    public void StoppingToListenWhileTheSceneIsTornDownIsQuiet()
    {
        var (host, log) = World();
        var scene = SceneOf(host);
        Action listener = () => { };
        EventManager.StartListening(scene, EventManager.LEVEL_QUIT, listener);

        host.Engine.UnloadScene();
        // The scene is already unloaded here. Components may stop listening during teardown, when
        // the bus can be gone before them, so this must not log the missing bus.
        EventManager.StopListening(scene, EventManager.LEVEL_QUIT, listener);

        Assert.Empty(log.ErrorLines);
    }

    [Fact]
    public void ScenesRunningSideBySideEachHaveTheirOwnBus()
    {
        var (first, _) = World();
        var (second, _) = World();
        var heard = new List<string>();
        // Both scenes listen to the same name, so a bus shared between them would put "first" in
        // the list as well.
        EventManager.StartListening(SceneOf(first), EventManager.AD_REVIVE_WATCHED, () => heard.Add("first"));
        EventManager.StartListening(SceneOf(second), EventManager.AD_REVIVE_WATCHED, () => heard.Add("second"));

        EventManager.TriggerEvent(SceneOf(second), EventManager.AD_REVIVE_WATCHED);

        Assert.Equal(["second"], heard);
    }

    sealed class CountingListener : Component
    {
        public int heard;

        /// <summary>
        /// Listening starts in Awake, which runs before the first Update, so no event raised by the
        /// other component is missed.
        /// </summary>
        protected override void Awake() => EventManager.StartListening(Scene, EventManager.GOLD_COLLECTED, () => heard++);
    }

    sealed class RaisingEveryFrame : Component
    {
        protected override void Update() => EventManager.TriggerEvent(Scene, EventManager.GOLD_COLLECTED);
    }
}
