/*
 * Follows a scene change asked for in the middle of an update. Two probes in the running scene and
 * one in the registered scene write to one log, together with the draw callback, so the order of
 * teardown and wake-up can be read from it.
 */
namespace Engine.Tests;

public class SceneSwitchTests
{
    [Fact]
    public void LoadingASceneByNameSwitchesAtTheEndOfTheFrame()
    {
        var log = new List<string>();
        var host = TestEngine.Host(scene =>
        {
            scene.CreateObject("Map").AddComponent<Probe>(p =>
            {
                p.Log = log;
                p.Label = "map";
                p.OnUpdate = self =>
                {
                    if (self.Time.FrameCount != 2) return;
                    self.Engine.LoadScene("Select");
                    log.Add($"still {self.Engine.ActiveScene!.Name}");
                };
            });
            scene.CreateObject("Map").AddComponent<Probe>(p => { p.Log = log; p.Label = "hud"; });
        });
        host.Engine.Register(new SceneDefinition("Select", scene =>
            scene.CreateObject("Editor").AddComponent<Probe>(p => { p.Log = log; p.Label = "editor"; })));
        var play = host.Engine.ActiveScene!;
        host.Draw = scene => log.Add($"draw {scene.Name}");
        host.Step();
        // Drops the first frame, with its wake-up and Start entries.
        log.Clear();

        host.Step();
        // The old scene finishes its updates and is drawn once more before it is torn down object
        // by object. The new one wakes in the same frame but starts in the next.
        Assert.Equal(
        [
            "map.Update", "still Test", "hud.Update", "draw Test",
            "map.OnDisable", "map.OnDestroy", "hud.OnDisable", "hud.OnDestroy",
            "editor.Awake", "editor.OnEnable",
        ], log);
        Assert.Equal("Select", host.Engine.ActiveScene!.Name);
        Assert.True(play.IsUnloaded);
        Assert.Empty(play.Roots);

        log.Clear();
        host.Step();
        Assert.Equal(["editor.Start", "editor.Update", "draw Select"], log);
        Assert.Throws<ArgumentException>(() => host.Engine.LoadScene("Nowhere"));
    }
}
