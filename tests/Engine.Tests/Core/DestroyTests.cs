/*
 * Covers the ways an object leaves a scene: Destroy, which takes effect at the end of the frame,
 * its delayed form, and DestroyImmediate. Probe components write their lifecycle calls into a
 * shared log, and the tests compare that log with what the scene's lookups and IsDestroyed report.
 * The last test uses a weak reference and a forced collection to check that the engine lets go of
 * a removed object.
 */
using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Tests;

public class DestroyTests
{
    [Fact]
    public void ADestroyedObjectStaysUntilTheEndOfTheFrameAndItsTreeIsDestroyedOnce()
    {
        var log = new List<string>();
        var seenDuringFrame = new List<string>();
        GameObject foe = null!;
        var host = TestEngine.Host(scene =>
        {
            foe = scene.CreateObject("Foe");
            foe.Tag = "Knight";
            foe.AddComponent<Probe>(p => { p.Log = log; p.Label = "foe"; });
            foe.CreateChild("Sword").AddComponent<Probe>(p => { p.Log = log; p.Label = "sword"; });
            scene.CreateObject("Killer").AddComponent<Probe>(p => p.OnUpdate = self =>
            {
                // FrameCount is 1 during the first step, so both calls fall in the second; the
                // repeated one must not tear the tree down twice.
                if (self.Time.FrameCount != 2) return;
                self.Destroy(foe);
                self.Destroy(foe);
            });
        });
        // Drawing comes after Update, so the second entry is taken when Destroy has already been
        // called, and the foe must still be found by path and by tag.
        host.Draw = scene => seenDuringFrame.Add($"{scene.Find("Foe/Sword") != null} {scene.FindWithTag("Knight") != null} {foe.IsDestroyed}");

        host.Step(2);

        Assert.Equal(["True True False", "True True False"], seenDuringFrame);
        Assert.True(foe.IsDestroyed);
        var scene = host.Engine.ActiveScene!;
        Assert.Null(scene.Find("Foe"));
        Assert.Null(scene.FindWithTag("Knight"));
        Assert.Single(log, "foe.OnDestroy");
        Assert.Single(log, "sword.OnDestroy");
        // The filter keeps foe.OnEnable, foe.OnDisable and foe.OnDestroy; skipping the first
        // leaves the teardown, which must disable before it destroys.
        Assert.Equal(["foe.OnDisable", "foe.OnDestroy"], log.Where(s => s.StartsWith("foe.On")).Skip(1));

        // Destroying what is already gone must neither throw nor log a second OnDestroy.
        scene.Destroy(foe);
        scene.DestroyImmediate(foe);
        host.Step();
        Assert.Single(log, "foe.OnDestroy");
    }

    [Fact]
    public void DestroyImmediateRemovesTheObjectAtOnce()
    {
        var log = new List<string>();
        var host = TestEngine.Host(scene => scene.CreateObject("Tile").AddComponent<Probe>(p => p.Log = log));
        var scene = host.Engine.ActiveScene!;
        var tile = scene.Find("Tile")!;

        scene.DestroyImmediate(tile);

        // No frame has been stepped, so there is no Start here; Awake and OnEnable come from
        // setting up the scene.
        Assert.Equal(["Awake", "OnEnable", "OnDisable", "OnDestroy"], log);
        Assert.Null(scene.Find("Tile"));
        Assert.Empty(scene.Roots);
    }

    [Fact]
    public void AnObjectThatNeverWokeGetsNoOnDestroy()
    {
        var log = new List<string>();
        var host = TestEngine.Host(scene =>
        {
            var hidden = scene.CreateObject("Hidden");
            // Hidden before the probe is added, so its Awake never runs, and OnDestroy is only
            // owed to a component that woke.
            hidden.SetActive(false);
            hidden.AddComponent<Probe>(p => p.Log = log);
        });
        var scene = host.Engine.ActiveScene!;

        // Reached through Roots because Scene.Find skips inactive objects.
        scene.DestroyImmediate(scene.Roots[0]);

        Assert.Empty(log);
    }

    /// <summary>
    /// The delay runs from a call made before the first frame: 0.5 s at 1/60 s a frame is reached
    /// in frame 30, 1 s at 0.02 s in frame 50, and no delay at all still waits for the end of frame
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60, 0.5f, 30)]
    [InlineData(0.02, 1f, 50)]
    [InlineData(0.1, 0f, 1)]
    public void ADelayedDestroyHappensAtTheEndOfTheFrameThatReachesTheDelay(double frameSeconds, float delay, int frames)
    {
        GameObject coin = null!;
        var host = TestEngine.Host(scene => coin = scene.CreateObject("Coin"), frameSeconds);
        host.Engine.ActiveScene!.Destroy(coin, delay);

        host.Step(frames - 1);
        Assert.False(coin.IsDestroyed);
        host.Step();
        Assert.True(coin.IsDestroyed);
    }

    // a level's objects are garbage as soon as the frame that removes them ends, not one frame later
    [Fact]
    public void AnObjectRemovedInAFrameIsHeldByNoPartOfTheEngineOnceThatFrameEnds()
    {
        var host = PhysicsScene.Host(scene =>
        {
            // stepped every frame, with a routine under way, and a trigger the body stands in
            var tile = scene.Box("Tile", Vector3.Zero, trigger: true).GameObject;
            tile.AddComponent<Probe>().StartRoutine(Forever());
            scene.Body("Avatar", Vector3.Zero);
        });
        host.Step(2);

        // Only a weak reference comes back, so the test itself holds nothing that would keep the
        // tile alive.
        var tile = RemoveTile(host);
        host.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes what the first one had to keep until its finalizers had run.
        GC.Collect();

        Assert.False(tile.IsAlive);
    }

    /// <summary>
    /// Never ends, so the routine is still under way when its object is removed.
    /// </summary>
    static IEnumerator Forever()
    {
        while (true) yield return null;
    }

    /// <summary>
    /// Keeps the strong local in a stack frame that is gone before the collection. Inlined into the
    /// test, the reference could live on there and fail the assertion with no leak in the engine.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference RemoveTile(Engine.Hosting.HeadlessHost host)
    {
        var scene = host.Engine.ActiveScene!;
        var tile = scene.Find("Tile")!;
        scene.Destroy(tile);
        return new WeakReference(tile);
    }
}
