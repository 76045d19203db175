/*
 * Runs small scenes on a headless test host and compares the order in which component callbacks
 * fire. Each test builds its objects, steps frames by hand and checks a log that Probe components
 * write to. Together the tests pin the sequence of Awake, OnEnable, Start, Update and OnDisable
 * under templates, activation changes, spawning within a frame and builds.
 */
namespace Engine.Tests;

public class LifecycleTests
{
    sealed class Holder : Component
    {
        public Probe? part;
        public bool partSetWhenAwake;
        protected internal override void Awake() => partSetWhenAwake = part != null;
    }

    [Fact]
    public void AwakeComesAfterTheWholeTemplateIsBuilt()
    {
        var log = new List<string>();
        Holder? holder = null;
        var template = new Prefab("Chest", root =>
        {
            holder = root.AddComponent<Holder>();
            // The part is assigned only after AddComponent has returned the holder, so an Awake
            // run inside that call would find it null.
            holder.part = root.CreateChild("Lid").AddComponent<Probe>(p => p.Log = log);
            // Still inside the build, nothing may have woken yet, not even the finished Lid.
            Assert.Empty(log);
        });
        var host = TestEngine.Host(_ => { });

        host.Engine.ActiveScene!.Instantiate(template);

        Assert.True(holder!.partSetWhenAwake);
        Assert.Equal(["Awake", "OnEnable"], log);
    }

    [Fact]
    public void AnObjectCreatedInactiveWakesAtItsFirstActivation()
    {
        var log = new List<string>();
        GameObject panel = null!;
        var host = TestEngine.Host(scene =>
        {
            panel = scene.CreateObject("Panel");
            // Switched off before its components are added, so neither the panel nor its child
            // wakes when the build ends.
            panel.SetActive(false);
            panel.AddComponent<Probe>(p => { p.Log = log; p.Label = "panel"; });
            panel.CreateChild("Button").AddComponent<Probe>(p => { p.Log = log; p.Label = "button"; });
        });
        host.Step(3);
        Assert.Empty(log);

        panel.SetActive(true);
        // The panel gets both of its calls before the button gets its first; Start is left to the
        // next frame.
        Assert.Equal(["panel.Awake", "panel.OnEnable", "button.Awake", "button.OnEnable"], log);

        log.Clear();
        host.Step();
        Assert.Equal(["panel.Start", "button.Start", "panel.Update", "button.Update"], log);
    }

    [Fact]
    public void SetActiveCallsOnEnableAndOnDisableAndStartRunsOnce()
    {
        var log = new List<string>();
        GameObject parent = null!, child = null!;
        var host = TestEngine.Host(scene =>
        {
            parent = scene.CreateObject("Parent");
            child = parent.CreateChild("Child");
            child.AddComponent<Probe>(p => p.Log = log);
        }, frameSeconds: 0.01);

        host.Step();
        parent.SetActive(false);
        host.Step();
        // The child is already inactive through its parent, so this logs nothing. It also keeps
        // the child off when the parent comes back, and OnEnable waits until the child itself is
        // switched on.
        child.SetActive(false);
        parent.SetActive(true);
        host.Step();
        child.SetActive(true);
        host.Step();

        Assert.Equal(
        [
            "Awake", "OnEnable",
            "Start", "Update",
            "OnDisable",
            "OnEnable", "Update",
        ], log);
    }

    [Fact]
    public void AComponentAddedDuringUpdateStartsInTheNextFrame()
    {
        var log = new List<string>();
        var host = TestEngine.Host(scene =>
        {
            var spawner = scene.CreateObject("Spawner");
            spawner.AddComponent<Probe>(p => p.OnUpdate = self =>
            {
                // The spawner keeps its own default log, so only the spawned probe's steps show.
                // Awake and OnEnable run inside AddComponent, ahead of the "frame 2" entry, while
                // Start waits for frame 3.
                if (self.Time.FrameCount == 2)
                    self.GameObject.CreateChild("Spawned").AddComponent<Probe>(n => { n.Log = log; n.Label = "new"; });
                log.Add($"frame {self.Time.FrameCount}");
            });
        }, frameSeconds: 0.01);

        host.Step(3);

        Assert.Equal(["frame 1", "new.Awake", "new.OnEnable", "frame 2", "new.Start", "frame 3", "new.Update"], log);
    }

    [Fact]
    public void AComponentDisabledBeforeItsFirstFrameStartsWhenEnabled()
    {
        var log = new List<string>();
        Probe probe = null!;
        var host = TestEngine.Host(scene => probe = scene.CreateObject("A").AddComponent<Probe>(p => { p.Log = log; p.Enabled = false; }), 0.01);

        host.Step();
        probe.Enabled = true;
        host.Step();

        // Had the first step updated the disabled probe, a second Update would stand here.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update"], log);
    }

    [Fact]
    public void AnObjectSwitchedOffAndOnDuringABuildIsEnabledAgain()
    {
        var log = new List<string>();
        GameObject hud = null!;
        var host = TestEngine.Host(scene => hud = scene.CreateObject("Hud").AddComponent<Probe>(p => p.Log = log).GameObject, 0.01);
        host.Step();
        // Awake, OnEnable and Start are dropped here, so a second Start would show up below.
        log.Clear();

        using (host.Engine.ActiveScene!.Building())
        {
            // The object ends as active as it began, yet both callbacks are expected: comparing
            // only the state before and after the build would lose them.
            hud.SetActive(false);
            hud.SetActive(true);
        }
        host.Step();

        Assert.Equal(["OnDisable", "OnEnable", "Update"], log);
    }
}
