/*
 * Checks when routines resume and what ends them. Runner starts an iterator in its Awake, and the
 * tests step frames and record the frame number or a count each time the iterator gets past a
 * yield. WaitThen and Forever supply the common bodies, one waiting once and the other ticking on
 * each resume. Awake comes before the first frame, so a routine's first wait can already end in
 * frame 1.
 */
using System.Collections;

namespace Engine.Tests;

public class RoutineTests
{
    /// <summary>Runs a routine body handed in by the test, started when the component wakes.</summary>
    sealed class Runner : Component
    {
        /// <summary>
        /// Must be set in the AddComponent callback, because Awake calls it.
        /// </summary>
        public Func<Runner, IEnumerator> Body = null!;
        public Routine? Routine;
        protected internal override void Awake() => Routine = StartRoutine(Body(this));
    }

    /// <summary>
    /// Runs one frame per entry, so frames[0] is the length of frame 1.
    /// </summary>
    static GameEngine Run(IReadOnlyList<double> frames, Func<Runner, IEnumerator> body)
    {
        var host = TestEngine.Host(scene => scene.CreateObject("R").AddComponent<Runner>(r => r.Body = body));
        foreach (var seconds in frames) host.Engine.RunFrame(seconds);
        return host.Engine;
    }

    /// <summary>
    /// Each row gives frame lengths, the wait and the frame it should end in. In the first, 0.016 +
    /// 0.05 + 0.1 reaches 0.166 in frame 3. In the second, 0.066 has passed before the long frame;
    /// all of its 0.3 would end the wait in frame 3, so expecting frame 4 shows the frame was cut
    /// short. Repeated sums of 0.02 or 1/60 are inexact in binary, and those rows catch a wait that
    /// rounding makes a frame late.
    /// </summary>
    public static TheoryData<string, double[], float, long> SecondWaits => new()
    {
        { "a wait ending exactly on a frame", [0.016, 0.05, 0.1, 0.016, 0.016], 0.166f, 3 },
        { "a long frame counts only up to the cap", [0.016, 0.05, 0.3, 0.05, 0.05], 0.2f, 4 },
        { "fifty steps of 0.02 make one second", Enumerable.Repeat(0.02, 60).ToArray(), 1f, 50 },
        { "thirty frames of 1/60 make half a second", Enumerable.Repeat(1.0 / 60, 40).ToArray(), 0.5f, 30 },
        { "a frame past the end", [0.1, 0.1, 0.1, 0.1], 0.25f, 3 },
        { "no wait still waits for the next frame", [0.05, 0.05], 0f, 1 },
    };

    [Theory]
    [MemberData(nameof(SecondWaits))]
    public void ASecondsWaitResumesOnTheFirstFrameThatReachesIt(string @case, double[] frames, float seconds, long resumeFrame)
    {
        // Frames count from 1, so -1 means the routine never resumed.
        long resumedIn = -1;
        Run(frames, r => WaitThen(Wait.Seconds(seconds), () => resumedIn = r.Time.FrameCount));
        Assert.True(resumeFrame == resumedIn, $"{@case}: resumed in frame {resumedIn}, expected {resumeFrame}");
    }

    static IEnumerator WaitThen(object? wait, Action then)
    {
        yield return wait;
        then();
    }

    [Fact]
    public void NextFrameAndEndOfFrameWaitsResumeAtTheirPointsOfTheFrame()
    {
        var log = new List<string>();
        var host = TestEngine.Host(scene => scene.CreateObject("R").AddComponent<Runner>(r => r.Body = Steps));
        host.Draw = _ => log.Add($"draw {host.Engine.Time.FrameCount}");
        host.Step(3);

        Assert.Equal(
        [
            "frame 1", "draw 1", "end 1",
            "frame 2", "draw 2", "end 2",
            "draw 3", "end 3",
        ], log);

        IEnumerator Steps(Runner r)
        {
            yield return null;
            log.Add($"frame {r.Time.FrameCount}");
            yield return Wait.EndOfFrame;
            log.Add($"end {r.Time.FrameCount}");
            // The condition is true at once, but the wait began after the draw of frame 1, so it
            // resumes in frame 2.
            yield return Wait.Until(() => true);
            log.Add($"frame {r.Time.FrameCount}");
            yield return Wait.EndOfFrame;
            log.Add($"end {r.Time.FrameCount}");
            // Asked for at the end of frame 2, this wait lasts until the end of frame 3. That is
            // why the log has no "frame 3" entry.
            yield return Wait.EndOfFrame;
            log.Add($"end {r.Time.FrameCount}");
        }
    }

    [Fact]
    public void WaitUntilResumesInTheFrameWhoseUpdateMadeTheConditionTrue()
    {
        long resumedIn = -1;
        var raised = false;
        var host = TestEngine.Host(scene =>
        {
            // The |= keeps the flag raised after frame 3, so a late check would resume in frame 4
            // and fail the test instead of hanging on.
            scene.CreateObject("Flag").AddComponent<Probe>(p => p.OnUpdate = self => raised |= self.Time.FrameCount == 3);
            scene.CreateObject("R").AddComponent<Runner>(r =>
                r.Body = self => WaitThen(Wait.Until(() => raised), () => resumedIn = self.Time.FrameCount));
        });

        host.Step(5);

        Assert.Equal(3, resumedIn);
    }

    public enum Ending { Destroy, DestroyImmediate, DeactivateObject, DeactivateParent, LoadAnotherScene }

    /// <summary>
    /// Only Destroy lets one more tick through, since the object lives on into the next frame; the
    /// other endings stop the routine before it can resume.
    /// </summary>
    [Theory]
    [InlineData(Ending.Destroy, 1)]
    [InlineData(Ending.DestroyImmediate, 0)]
    [InlineData(Ending.DeactivateObject, 0)]
    [InlineData(Ending.DeactivateParent, 0)]
    [InlineData(Ending.LoadAnotherScene, 0)]
    public void ARoutineEndsWithItsComponentOrItsObjectsActivity(Ending ending, int ticksAfter)
    {
        var ticks = 0;
        GameObject parent = null!, obj = null!;
        Runner runner = null!;
        var host = TestEngine.Host(scene =>
        {
            parent = scene.CreateObject("Parent");
            obj = parent.CreateChild("Ticker");
            runner = obj.AddComponent<Runner>(r => r.Body = _ => Forever(() => ticks++));
        });
        // LoadScene throws for a name that is not registered.
        host.Engine.Register(new SceneDefinition("Other", _ => { }));
        host.Step(2);
        var before = ticks;

        switch (ending)
        {
            case Ending.Destroy: obj.Scene.Destroy(obj); break;
            case Ending.DestroyImmediate: obj.Scene.DestroyImmediate(obj); break;
            case Ending.DeactivateObject: obj.SetActive(false); break;
            case Ending.DeactivateParent: parent.SetActive(false); break;
            case Ending.LoadAnotherScene: host.Engine.LoadScene("Other"); break;
        }
        host.Step(3);
        // Switching the objects back on shows that a stopped routine does not pick up again. A
        // destroyed object is left out.
        if (!obj.IsDestroyed) obj.SetActive(true);
        parent.SetActive(true);
        host.Step(2);

        Assert.Equal(before + ticksAfter, ticks);
        Assert.True(runner.Routine!.IsDone);
    }

    /// <summary>
    /// Yields before its first tick, so starting it never ticks; the first tick comes when it is
    /// resumed.
    /// </summary>
    static IEnumerator Forever(Action tick)
    {
        while (true)
        {
            yield return null;
            tick();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARoutineWaitingInTheSameFrameDoesNotRunOnceItsObjectIsGone(bool destroy)
    {
        var secondRan = false;
        var host = TestEngine.Host(scene =>
        {
            var obj = scene.CreateObject("Foe");
            // Both runners wait for the same frame. The first to be added resumes first and
            // removes or deactivates their object, so the second must be skipped although it was
            // already due.
            obj.AddComponent<Runner>(r => r.Body = self => WaitThen(null, () =>
            {
                if (destroy) self.Scene.DestroyImmediate(self.GameObject);
                else self.GameObject.SetActive(false);
            }));
            obj.AddComponent<Runner>(r => r.Body = self => WaitThen(null, () => secondRan = true));
        });

        host.Step(2);

        Assert.False(secondRan);
    }

    [Fact]
    public void StopAllRoutinesInsideARoutineStopsItToo()
    {
        var steps = 0;
        var host = TestEngine.Host(scene => scene.CreateObject("R").AddComponent<Runner>(r => r.Body = StopSelf));
        host.Step(3);

        Assert.Equal(1, steps);

        IEnumerator StopSelf(Runner r)
        {
            yield return null;
            steps++;
            // The body still runs on to its next yield, because an iterator cannot be cut off
            // midway. It is then not resumed, which leaves steps at 1.
            r.StopAllRoutines();
            yield return null;
            steps++;
        }
    }

    [Fact]
    public void ARoutineCannotStartOnAnInactiveObject()
    {
        Runner runner = null!;
        var ran = false;
        // Awake needs a body, so the runner gets an idle one while the object is still active.
        var host = TestEngine.Host(scene => runner = scene.CreateObject("R").AddComponent<Runner>(r => r.Body = _ => Forever(() => { })));
        runner.GameObject.SetActive(false);

        // The call neither throws nor returns null: it hands back a routine that is already done.
        var routine = runner.StartRoutine(Forever(() => ran = true));
        host.Step(2);

        Assert.True(routine.IsDone);
        Assert.False(ran);
    }
}
