using Engine.Input;

namespace DungeonDrift.Tests;

public class SpikesTests
{
    // the spikes raise in the last frame the arena runs; a frame is a sixtieth of a second
    static (Arena arena, SpikesController spikes) Level(string map = "#@..X.#")
    {
        var arena = new Arena(Arena.Row(map));
        return (arena, arena.LevelMaker.foes.Single().GetComponent<SpikesController>()!);
    }

    static void StepTo(Arena arena, ref int frame, double seconds)
    {
        var target = (int)Math.Floor(seconds * 60 + 1e-6);
        arena.Host.Step(target - frame);
        frame = target;
    }

    static float Height(SpikesController spikes) => spikes.spikesImage!.Transform.LocalPosition.Y;

    [Fact]
    public void WithTheDefaultTimesTheSpikesAreSolidFor08SecondsOfEvery18()
    {
        var (arena, spikes) = Level();
        using var _ = arena;
        var frame = 0;
        Assert.False(spikes.spikesCollider!.IsTrigger);
        Assert.Equal(1, spikes.sfSpikesmoveup!.PlayCount);

        foreach (var (seconds, solid) in new[] { (0.2, true), (0.5, true), (0.79, true), (0.81, false), (1.79, false), (1.8, true), (2.59, true), (2.6, false) })
        {
            StepTo(arena, ref frame, seconds);
            Assert.True(solid == !spikes.spikesCollider.IsTrigger, $"at {seconds} s the spikes should be {(solid ? "solid" : "passable")}");
        }
        Assert.Equal((2, 2), (spikes.sfSpikesmoveup.PlayCount, spikes.sfSpikesmovedown!.PlayCount));
    }

    [Fact]
    public void TheImageRisesInTheRaiseTimeStaysUpAndIsDownWhenTheyTurnPassable()
    {
        var (arena, spikes) = Level();
        using var _ = arena;
        var frame = 0;

        StepTo(arena, ref frame, 0.15);
        Assert.InRange(Height(spikes), -0.56f, -0.44f);
        StepTo(arena, ref frame, 0.3);
        Assert.Equal(spikes.posUp, Height(spikes));
        StepTo(arena, ref frame, 0.49);
        Assert.Equal(spikes.posUp, Height(spikes));
        StepTo(arena, ref frame, 0.8);
        Assert.Equal(spikes.posDown, Height(spikes));
        Assert.True(spikes.spikesCollider!.IsTrigger);
    }

    [Fact]
    public void ASlowerLoweringStillUnlocksAfterTheRaiseTimeWithTheImageHalfWayDown()
    {
        var (arena, spikes) = Level();
        using var _ = arena;
        spikes.spikesTimeDownMove = 0.6f;
        var frame = 0;

        StepTo(arena, ref frame, 0.79);
        Assert.False(spikes.spikesCollider!.IsTrigger);
        StepTo(arena, ref frame, 0.8);

        Assert.True(spikes.spikesCollider.IsTrigger);
        Assert.InRange(Height(spikes), -0.56f, -0.44f);
    }

    [Theory]
    [InlineData(0.6)]
    [InlineData(1.2)]
    public void RestartedSpikesRaiseOnTheNextFrameWhateverStateTheyWereIn(double stoppedAt)
    {
        var (arena, spikes) = Level();
        using var _ = arena;
        var frame = 0;
        StepTo(arena, ref frame, stoppedAt);

        arena.LevelMaker.StopFoes();
        arena.LevelMaker.StartFoes();
        arena.Host.Step();

        Assert.False(spikes.spikesCollider!.IsTrigger);
        Assert.Equal(2, spikes.sfSpikesmoveup!.PlayCount);
        var height = Height(spikes);
        arena.Host.Step();
        Assert.True(Height(spikes) > height, "the image rises again");
    }

    [Theory]
    [InlineData(0.3, true)]
    [InlineData(0.6, false)]
    public void StoppedSpikesFinishTheWaitUnderWayAndThenStayAsTheyAre(double stoppedAt, bool solid)
    {
        var (arena, spikes) = Level();
        using var _ = arena;
        var frame = 0;
        StepTo(arena, ref frame, stoppedAt);

        arena.LevelMaker.StopFoes();
        StepTo(arena, ref frame, 5);

        Assert.Equal(solid, !spikes.spikesCollider!.IsTrigger);
        Assert.Equal(1, spikes.sfSpikesmoveup!.PlayCount);
    }

    [Fact]
    public void TheAvatarSlidesOverSunkenSpikesUnharmed()
    {
        var (arena, spikes) = Level("#@..X..#");
        using var _ = arena;
        arena.Host.StepUntil(() => spikes.spikesCollider!.IsTrigger, 60);

        arena.Slide(Key.Right);

        Assert.True(arena.Avatar.isAlive);
        Assert.Equal(6, arena.Position.X);
    }
}
