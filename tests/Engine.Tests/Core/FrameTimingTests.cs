/*
 * Checks how frame times turn into game time and fixed physics steps. Time too short for a whole
 * step is carried into the next frame, a long frame is cut to 0.1 s, and the number of steps in a
 * frame has its own cap. The tests pass frame lengths straight to RunFrame, or let the headless
 * host choose the number of frames.
 */
namespace Engine.Tests;

public class FrameTimingTests
{
    sealed class StepCounter : Component
    {
        public int Steps;
        protected internal override void FixedUpdate() => Steps++;
    }

    /// <summary>
    /// Returns the FixedUpdate calls of each frame, as the difference in the counter around
    /// RunFrame. ToArray runs the lazy query once and in order, which matters because each frame
    /// builds on the time left by the one before.
    /// </summary>
    static int[] StepsPerFrame(double[] frames, float fixedStep = 0.02f, int maxSteps = 8)
    {
        StepCounter counter = null!;
        var host = TestEngine.Host(scene => counter = scene.CreateObject("C").AddComponent<StepCounter>());
        host.Engine.Time.FixedDeltaTime = fixedStep;
        host.Engine.MaxPhysicsStepsPerFrame = maxSteps;
        return frames.Select(seconds =>
        {
            var before = counter.Steps;
            host.Engine.RunFrame(seconds);
            return counter.Steps - before;
        }).ToArray();
    }

    /// <summary>
    /// With steps of 0.02 s, a frame of 0.05 s runs 2 and leaves 0.01, so the next has 0.06 and
    /// runs 3. The 0.5 s frame counts as 0.1 and runs 5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1.0 / 60, 1.0 / 60, 1.0 / 60, 1.0 / 60, 1.0 / 60, 1.0 / 60 }, new[] { 0, 1, 1, 1, 1, 1 })]
    [InlineData(new[] { 0.02, 0.02, 0.02 }, new[] { 1, 1, 1 })]
    [InlineData(new[] { 0.05, 0.05, 0.05, 0.05 }, new[] { 2, 3, 2, 3 })]
    [InlineData(new[] { 0.5, 0.02 }, new[] { 5, 1 })]
    [InlineData(new[] { 0.0, 0.01, 0.01 }, new[] { 0, 0, 1 })]
    public void PhysicsRunsWholeStepsOfTheFrameTime(double[] frames, int[] steps) =>
        Assert.Equal(steps, StepsPerFrame(frames));

    /// <summary>
    /// Ten steps are due in the first frame and eight run. If all the backlog were kept, the third
    /// frame would have five due; the 2 expected is its own step plus a single one carried over.
    /// </summary>
    [Fact]
    public void ASlowFrameRunsAtMostTheCapAndDropsTheRest() =>
        Assert.Equal([8, 8, 2], StepsPerFrame([0.1, 0.1, 0.01], fixedStep: 0.01f, maxSteps: 8));

    [Fact]
    public void FrameTimeIsCappedAndPhysicsStepsSeeTheirOwnLength()
    {
        var seen = new List<(float delta, float time)>();
        var host = TestEngine.Host(scene => scene.CreateObject("T").AddComponent<Probe>(p =>
            p.OnUpdate = self => seen.Add((self.Time.DeltaTime, self.Time.Time))));

        host.Engine.RunFrame(0.5);
        host.Engine.RunFrame(0.05);

        Assert.Equal([(0.1f, 0.1f), (0.05f, 0.15f)], seen);
        // Real time is not capped: 0.5 + 0.05, where game time only reached 0.15.
        Assert.Equal(0.55, host.Engine.Time.RealTime, 6);
    }

    [Theory]
    [InlineData(1.0 / 60, 1.0)]
    [InlineData(0.1, 0.55)]
    [InlineData(0.25, 1.0)]
    public void TheHeadlessHostStepsEnoughFramesForAStretchOfGameTime(double frameSeconds, double seconds)
    {
        var host = TestEngine.Host(_ => { }, frameSeconds);

        host.StepSeconds(seconds);

        // The host may overshoot by up to one frame, and a frame counts for at most 0.1 s: with
        // frames of 0.25 s, one second takes ten of them, not four. The small slack below absorbs
        // rounding.
        Assert.InRange(host.Engine.Time.Time, seconds - 1e-5, seconds + Math.Min(frameSeconds, 0.1));
    }
}
