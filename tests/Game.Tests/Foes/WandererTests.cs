using System.Numerics;

namespace DungeonDrift.Tests;

public class WandererTests
{
    // the patrol runs along the top row; the avatar rests below it, out of the way
    static readonly string Patrol = "#######\n#W.w.w#\n#@....#\n#######";
    static readonly string ArmoredPatrol = "#######\n#A.w.w#\n#@....#\n#######";

    static WandererController Wanderer(Arena arena) => arena.LevelMaker.foes.Single().GetComponent<WandererController>()!;

    [Fact]
    public void WithWaypointsABCInListOrderTheWalkGoesACBCB()
    {
        using var arena = new Arena(Patrol);
        var wanderer = Wanderer(arena);
        var legs = new List<float>();

        for (var frame = 0; frame < 60 * 12 && legs.Count < 4; frame++)
        {
            arena.Host.Step();
            var goal = wanderer.waypointGoal?.Transform.Position.X;
            if (wanderer.isGoalFound && goal is { } x && (legs.Count == 0 || legs[^1] != x)) legs.Add(x);
        }

        Assert.Equal([5f, 3f, 5f, 3f], legs);
        Assert.True(arena.Avatar.isAlive);
    }

    [Fact]
    public void AnOrdinaryWandererEndsItsPauseTheFrameAfterArrivingChoosesTheNextAndWalksFromTheOneAfter()
    {
        using var arena = new Arena(Patrol);
        var wanderer = Wanderer(arena);
        Assert.True(arena.Host.StepUntil(() => wanderer.isPausing, 60 * 3), "the wanderer arrived");
        var arrivedAt = wanderer.Transform.Position;
        Assert.False(wanderer.sfMoving!.IsPlaying);

        arena.Host.Step();
        Assert.False(wanderer.isPausing);
        Assert.False(wanderer.isGoalFound);

        arena.Host.Step();
        Assert.True(wanderer.isGoalFound);
        Assert.Equal(SwipeDirection.Left, wanderer.GetDirection());
        Assert.Equal(arrivedAt, wanderer.Transform.Position);
        Assert.True(wanderer.sfMoving.IsPlaying);

        arena.Host.Step();
        Assert.Equal(arrivedAt - new Vector3(wanderer.moveSpeed / 60, 0, 0), wanderer.Transform.Position);
    }

    [Fact]
    public void AnArmoredWandererIsFastAndWaitsAboutTwoSecondsAtEveryWaypoint()
    {
        using var arena = new Arena(ArmoredPatrol);
        var wanderer = Wanderer(arena);
        Assert.True(wanderer.isArmored);
        Assert.Equal((WandererController.ARMORED_SPEED, WandererController.ARMORED_PAUSE), (wanderer.moveSpeed, wanderer.pauseTime));

        for (var stop = 0; stop < 2; stop++)
        {
            Assert.True(arena.Host.StepUntil(() => wanderer.isPausing, 60 * 2), "the wanderer arrived");
            var frames = 0;
            while (!wanderer.isGoalFound && frames++ < 60 * 3) arena.Host.Step();
            Assert.InRange(frames / 60f, 1.95f, 2.1f);
        }
    }

    [Fact]
    public void AWandererWithoutAnotherWaypointOfItsNumberNeverLeavesItsCell()
    {
        using var arena = new Arena("########\n#W.....#\n#@.....#\n########");
        var wanderer = Wanderer(arena);
        var start = wanderer.Transform.Position;

        arena.Host.StepSeconds(2);

        Assert.Equal(start, wanderer.Transform.Position);
        Assert.False(wanderer.isGoalFound);
        Assert.Equal(0, wanderer.sfMoving!.PlayCount);
    }

    [Fact]
    public void AStoppedWandererFallsQuietAndCarriesOnWithItsLegWhenStartedAgain()
    {
        using var arena = new Arena(Patrol);
        var wanderer = Wanderer(arena);
        arena.Host.StepSeconds(0.5);
        var goal = wanderer.waypointGoal;

        arena.LevelMaker.StopFoes();
        var at = wanderer.Transform.Position;
        arena.Host.StepSeconds(0.5);

        Assert.Equal(at, wanderer.Transform.Position);
        Assert.False(wanderer.sfMoving!.IsPlaying);
        Assert.True(wanderer.isGoalFound);

        arena.LevelMaker.StartFoes();
        arena.Host.Step();

        Assert.Same(goal, wanderer.waypointGoal);
        Assert.Equal(at + new Vector3(wanderer.moveSpeed / 60, 0, 0), wanderer.Transform.Position);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void AHitWandererDiesOnceWithOrWithoutItsSoundAndStopsWhereItWas(bool isPlayAudio, int sounds)
    {
        using var arena = new Arena(Patrol);
        var wanderer = Wanderer(arena);
        arena.Host.StepSeconds(0.3);

        Assert.True(wanderer.RegisterHit(isPlayAudio));
        Assert.True(wanderer.RegisterHit(true));

        Assert.Equal(sounds, wanderer.sfDeath!.PlayCount);
        Assert.False(wanderer.sfMoving!.IsPlaying);
        Assert.False(wanderer.animationObject!.ActiveSelf);
        Assert.True(wanderer.deathSmoke!.ActiveSelf);
        Assert.Empty(arena.LevelMaker.foes);
        var at = wanderer.Transform.Position;
        arena.Host.StepSeconds(0.5);
        Assert.Equal(at, wanderer.Transform.Position);
    }
}
