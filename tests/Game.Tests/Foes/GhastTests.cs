/*
 * Checks how the ghast chases, roams, sounds and dies. It stands still until the first swipe, then
 * heads for the avatar through walls, slowly from afar and fast within three units; when the
 * avatar is immune it roams between chosen cells instead. Most tests call Wake first and then set
 * the ghast's position by hand, so that one or a few frames show the behaviour in question. Sounds
 * are checked by play count, which tells a sound that keeps playing from one that was started
 * again.
 */
using System.Numerics;
using Engine.Input;

namespace DungeonDrift.Tests;

public class GhastTests
{
    // a room with the avatar resting in its lower left corner and the ghast far off in the upper right
    const string Room = """
        #########
        #......H#
        #.......#
        #.......#
        #.......#
        #.......#
        #@......#
        #########
        """;

    /// <summary>
    /// Picks the ghast out by its component, so a map may hold other foes as well; Single fails if
    /// there are two ghasts or none.
    /// </summary>
    static GhastController Ghast(Arena arena) => arena.LevelMaker.foes.Select(f => f.GetComponent<GhastController>()).OfType<GhastController>().Single();

    /// <summary>Wakes the ghast as the first swipe does, without moving the avatar: a swipe against the wall.</summary>
    static void Wake(Arena arena) => arena.Slide(Key.Left);

    /// <summary>
    /// At (3, 3) the axes tie and it goes sideways, while at (1, 2) the z distance is larger and it
    /// goes down. The scale is negative for a move to the right, which mirrors the figure.
    /// </summary>
    public static TheoryData<float, float, SwipeDirection, float> Headings => new()
    {
        // the ghast's offset from the avatar on x and z, the way it goes, the figure's x scale after the step
        { 3, 3, SwipeDirection.Left, 0.3f },
        { -3, 3, SwipeDirection.Right, -0.3f },
        { 0, 0, SwipeDirection.Left, 0.3f },
        { 1, 2, SwipeDirection.Down, 0.3f },
        { -1, -2, SwipeDirection.Up, 0.3f },
    };

    [Theory]
    [MemberData(nameof(Headings))]
    public void AGhastHeadsAlongTheFartherAxisSidewaysOnATieAndLeftOnTheSpot(float dx, float dz, SwipeDirection expected, float scaleX)
    {
        using var arena = new Arena(Room);
        var ghast = Ghast(arena);
        Wake(arena);
        // five units up, so the ghast never touches the avatar and stays slow
        var from = arena.Avatar.Transform.Position + new Vector3(dx, 5, dz);
        // Set after waking, so the ghast starts the measured step from exactly this place.
        ghast.Transform.Position = from;

        arena.Host.Step();

        Assert.Equal(expected, ghast.direction);
        var (x, z) = LevelGrid.Step(expected);
        // One frame is a sixtieth of a second, so the step is the slow speed divided by 60 along a
        // single axis.
        Assert.Equal(from + new Vector3(x, 0, z) * ghast.moveSpeedSlow / 60, ghast.Transform.Position);
        // Left and right share the value 2; the mirrored x scale checked below tells them apart.
        Assert.Equal(expected switch { SwipeDirection.Up => 0, SwipeDirection.Down => 1, _ => 2 }, ghast.anim!.GetInteger("direction"));
        Assert.Equal(scaleX, ghast.animationObject!.Transform.LocalScale.X);
    }

    [Fact]
    public void AGhastWaitsForTheFirstSwipeAndMovesAtOnceAfterARevive()
    {
        const string map = """
            #######
            #W..w.#
            #....H#
            #@X...#
            #######
            """;
        using var arena = new Arena(map);
        var ghast = Ghast(arena);
        var wanderer = arena.LevelMaker.foes.Single(f => f.GetComponent<WandererController>() != null).Transform;
        var (ghastAt, wandererAt) = (ghast.Transform.Position, wanderer.Position);

        arena.Host.StepSeconds(1);

        Assert.Equal(ghastAt, ghast.Transform.Position);
        Assert.Equal(0, ghast.sfWarning!.PlayCount);
        // The wanderer moves during this second, which shows that the level is running and that
        // the ghast alone is waiting.
        Assert.NotEqual(wandererAt, wanderer.Position);

        // The spikes beside the avatar are made solid, so the first swipe both wakes the ghast and
        // kills the avatar.
        arena.MakeSolid("Spikes");
        arena.Slide(Key.Right);

        Assert.False(arena.Avatar.isAlive);
        // The ghast did wake, with one warning and one start of the slow sound, before the death
        // stopped it.
        Assert.Equal((1, 1), (ghast.sfWarning.PlayCount, ghast.sfMovingSlow!.PlayCount));
        Assert.False(ghast.isRunning);
        Assert.False(ghast.sfMovingSlow.IsPlaying);
        var stopped = ghast.Transform.Position;
        arena.Host.StepSeconds(1.1);
        Assert.Equal(stopped, ghast.Transform.Position);

        // Spikes killed the avatar, not the ghast, so the revive leaves the ghast alive and it
        // moves again without another swipe.
        arena.UI.RevivePlayer();
        arena.Host.Step();

        Assert.True(ghast.isRunning);
        Assert.NotEqual(stopped, ghast.Transform.Position);
        // The stop silenced the slow sound, so moving on has to start it a second time.
        Assert.Equal(2, ghast.sfMovingSlow.PlayCount);
    }

    [Fact]
    public void CrossingThreeUnitsSwitchesSpeedClipsAndMovingSoundOnceEachWay()
    {
        using var arena = new Arena(Room);
        var ghast = Ghast(arena);
        Wake(arena);
        var avatar = arena.Avatar.Transform.Position;
        // Just outside the three units, so the first step is still slow and the crossing follows
        // within a few frames.
        ghast.Transform.Position = avatar + new Vector3(3.05f, 0, 0);
        arena.Host.Step();
        Assert.Equal((1, 0), (ghast.sfMovingSlow!.PlayCount, ghast.sfMovingFast!.PlayCount));
        Assert.Equal(ghast.moveSpeedSlow, ghast.moveSpeed);

        arena.Host.StepUntil(() => ghast.isMovingFast, 30);
        // Further frames at the fast speed would raise the play counts if the sound were started
        // in each of them.
        arena.Host.Step(5);

        Assert.Equal(ghast.moveSpeedFast, ghast.moveSpeed);
        Assert.Contains(ghast.anim!.Current!, ghast.animationFast!.All);
        Assert.Equal((1, 1), (ghast.sfMovingSlow.PlayCount, ghast.sfMovingFast.PlayCount));
        Assert.True(ghast.sfMovingFast.IsPlaying);
        Assert.False(ghast.sfMovingSlow.IsPlaying);
        Assert.False(ghast.isMovingSlow);

        // Moves the ghast back beyond three units, to test the change in the other direction.
        ghast.Transform.Position = avatar + new Vector3(5, 0, 0);
        arena.Host.Step(5);

        Assert.Equal(ghast.moveSpeedSlow, ghast.moveSpeed);
        Assert.Contains(ghast.anim.Current!, ghast.animationSlow!.All);
        // The slow sound has started twice, at the beginning and on the way back, and the fast one
        // once.
        Assert.Equal((2, 1), (ghast.sfMovingSlow.PlayCount, ghast.sfMovingFast.PlayCount));
        Assert.False(ghast.sfMovingFast.IsPlaying);
    }

    [Fact]
    public void WithImmunityTheGhastRoamsBetweenWholeCellsOfTheLevelInsteadOfChasing()
    {
        using var arena = new Arena(Room, d => d.avatarIndex = 10, mode: Constants.MODE_NORMAL);
        var ghast = Ghast(arena);
        Wake(arena);
        var goals = new List<Vector3>();
        // Stops after four different goals or 40 seconds, whichever comes first; two goals are
        // enough for the check below.
        for (var frame = 0; frame < 60 * 40 && goals.Count < 4; frame++)
        {
            // The empty list is tested first, because goals[^1] would throw on it. After that a
            // goal is recorded when it differs from the last one.
            if (goals.Count == 0 || goals[^1] != ghast.goal) goals.Add(ghast.goal);
            arena.Host.Step();
        }

        Assert.True(ghast.isGoalChosen);
        Assert.True(goals.Count >= 2, "the ghast reached a goal and chose another");
        foreach (var goal in goals)
        {
            Assert.Equal(MathF.Round(goal.X), goal.X);
            Assert.Equal(MathF.Round(goal.Z), goal.Z);
            // The limits are the whole grid, border cells included, and not just the open floor.
            Assert.InRange(goal.X, 0, arena.LevelMaker.cols - 1);
            Assert.InRange(goal.Z, 0, arena.LevelMaker.rows - 1);
            Assert.Equal(0, goal.Y);
        }
        Assert.True(arena.Avatar.isAlive);
    }

    [Fact]
    public void WallsTurnSeeThroughWhileTheGhastIsInsideThemAndBackWhenItLeavesOrDies()
    {
        const string map = """
            #####
            #.H.#
            #####
            #####
            #.@.#
            #####
            """;
        using var arena = new Arena(map);
        var ghast = Ghast(arena);
        // The avatar is straight below in the same column, so the ghast passes the wall in row 3
        // first and the one in row 2 next.
        var upper = arena.At("Wall", 2, 3)!.GetComponent<WallController>()!;
        var lower = arena.At("Wall", 2, 2)!.GetComponent<WallController>()!;
        Wake(arena);

        Assert.True(arena.Host.StepUntil(() => !upper.regular!.ActiveSelf, 60 * 4), "the ghast reached the first wall");
        Assert.True(upper.translucent!.ActiveSelf);
        Assert.Equal([upper], ghast.gwc!.walls);

        Assert.True(arena.Host.StepUntil(() => upper.regular!.ActiveSelf, 60 * 4), "the ghast left the first wall");
        Assert.False(upper.translucent.ActiveSelf);
        // The ghast is already in the lower wall when the upper one turns back, so the list has
        // moved on to that wall.
        Assert.False(lower.regular!.ActiveSelf);
        Assert.Equal([lower], ghast.gwc.walls);

        // The ghast dies inside the lower wall and will not leave it by moving, so its death has
        // to turn the wall back.
        ghast.RegisterHit(true);

        Assert.True(lower.regular.ActiveSelf);
        Assert.False(lower.translucent!.ActiveSelf);
    }

    [Fact]
    public void AKilledGhastFallsSilentAndItsDeathShowsAndSoundsOnce()
    {
        using var arena = new Arena(Room);
        var ghast = Ghast(arena);
        Wake(arena);

        Assert.True(ghast.RegisterHit(false));
        // The second hit also answers true, but must not play the death sound again.
        Assert.True(ghast.RegisterHit(true));

        Assert.True(ghast.isKilled);
        Assert.False(ghast.isRunning);
        Assert.Equal(1, ghast.sfDeath!.PlayCount);
        Assert.False(ghast.sfMovingSlow!.IsPlaying);
        Assert.False(ghast.sfMovingFast!.IsPlaying);
        Assert.False(ghast.sfWarning!.IsPlaying);
        Assert.False(ghast.animationObject!.ActiveSelf);
        Assert.True(ghast.deathSmoke!.ActiveSelf);
        // With its collider off, the dying ghast no longer touches the avatar during the second
        // its smoke is shown.
        Assert.False(ghast.GetComponent<Engine.Physics.BoxCollider>()!.Enabled);
        Assert.DoesNotContain(ghast.GameObject, arena.LevelMaker.foes);
        var at = ghast.Transform.Position;
        // Half a second stays within the second before the object is destroyed, so its position
        // can still be compared.
        arena.Host.StepSeconds(0.5);
        Assert.Equal(at, ghast.Transform.Position);
    }
}
