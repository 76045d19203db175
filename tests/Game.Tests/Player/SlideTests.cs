/*
 * Covers the slide itself: how it starts, gains speed and ends at a wall, which cells go into the
 * avatar's trail, and how the figure looks on the way. A press sets the destination and the
 * directions, the physics steps carry the avatar, and the contact with a wall ends the slide and
 * snaps it onto its cell. The trail in cubes is extended along the way from the start to the
 * destination. Tests that look at single physics steps first set the frame length to one fixed
 * step.
 */
using System.Numerics;
using Engine.Input;

namespace DungeonDrift.Tests;

public class SlideTests
{
    /// <summary>
    /// The last line of a map is row 0, so the avatar starts at (1, 1) and the free cells reach up
    /// to row 6.
    /// </summary>
    const string Corridor = """
        ###
        #.#
        #.#
        #.#
        #.#
        #.#
        #@#
        ###
        """;

    [Fact]
    public void ASlideWhoseFirstCellIsBlockedStartsMeetsTheWallAndSnapsBack()
    {
        using var arena = new Arena(Corridor);

        arena.Press(Key.Right);

        Assert.True(arena.Avatar.isMoving);
        // The destination is the avatar's own cell, yet the slide counts as moving until the wall
        // is met.
        Assert.Equal(new Vector3(1, 0, 1), arena.Avatar.destination);
        arena.StepWhileMoving(10);

        // it was the wall's contact that ended the slide, and the stop put the avatar back on its cell
        Assert.False(arena.Avatar.isMoving);
        Assert.Equal(new Vector3(1, 0, 1), arena.Position);
        Assert.Equal(1, arena.Played(AudioController.PLAYER_HIT_WALL));
        // The -1 makes the check fail if the platform's haptics are not the counting kind.
        Assert.Equal(1, arena.Host.Engine.Platform.Haptics is Engine.Platform.CountingHaptics h ? h.Taps : -1);
    }

    [Fact]
    public void BumpingTheSameWallOnConsecutiveFramesEndsEveryBumpAndNeverLeavesTheAvatarStuck()
    {
        using var arena = new Arena(Corridor);
        // With one physics step to a frame, the presses follow each other as closely as the
        // physics allows.
        arena.Host.FrameSeconds = arena.Host.Engine.Time.FixedDeltaTime;

        for (var i = 0; i < 3; i++) arena.Host.PressKey(Key.Right);
        arena.StepWhileMoving(10);

        Assert.False(arena.Avatar.isMoving);
        Assert.Equal(3, arena.Played(AudioController.PLAYER_HIT_WALL));
        // A slide in a free direction proves that the bumps left no blocked state behind.
        arena.Slide(Key.Up);
        Assert.Equal(new Vector3(1, 0, 6), arena.Position);
    }

    [Fact]
    public void ASlideGainsSpeedEachPhysicsStepUpToTheCapAndNeverRisesFasterThanLimitY()
    {
        // Twenty free rows above the start keep the wall out of reach for the four measured steps.
        using var arena = new Arena("###\n" + string.Concat(Enumerable.Repeat("#.#\n", 20)) + "#@#\n###");
        arena.Host.FrameSeconds = arena.Host.Engine.Time.FixedDeltaTime;
        arena.Press(Key.Up);
        // An upward push above the limit, so the check on Y sees it cut down to limitY.
        arena.Avatar.rb!.Velocity = new Vector3(0, 5, 0);

        var speeds = new List<Vector3>();
        for (var i = 0; i < 4; i++)
        {
            arena.Host.Step();
            speeds.Add(arena.Avatar.rb!.Velocity);
        }

        // Each step adds 15, and the third would give 45 but is held at the cap of 40.
        Assert.Equal([15f, 30f, 40f, 40f], speeds.Select(v => v.Z));
        Assert.All(speeds, v => Assert.Equal(arena.Avatar.limitY, v.Y));
        Assert.All(speeds, v => Assert.Equal(0, v.X));
    }

    /// <summary>
    /// The destination lies five rows up. With Up as the newest direction rows 2 to 6 join the
    /// trail; a newer Right or Down finds no cell between start and destination, so the trail keeps
    /// its first entry alone.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { 2, 3, 4, 5, 6 })]
    [InlineData(Key.Up, new[] { 2, 3, 4, 5, 6 })]
    [InlineData(Key.Right, new int[0])]
    [InlineData(Key.Down, new int[0])]
    public void ASwipeDuringASlideChangesTheDirectionsOnlyAndTheTrailIsWalkedAlongTheNewerAxis(Key? during, int[] trailRows)
    {
        using var arena = new Arena(Corridor);
        var avatar = arena.Avatar;

        arena.Press(Key.Up);
        arena.Host.Step(2);
        Assert.True(avatar.isMoving);
        if (during is { } key) arena.Press(key);
        var expectedDirection = during switch { Key.Right => SwipeDirection.Right, Key.Down => SwipeDirection.Down, _ => SwipeDirection.Up };
        Assert.Equal(expectedDirection, avatar.direction);
        Assert.Equal(SwipeDirection.Up, avatar.directionPrevious);
        // A swipe in mid-slide leaves the destination as it was, so the avatar still ends at row
        // 6.
        Assert.Equal(new Vector3(1, 0, 6), avatar.destination);
        arena.StepWhileMoving();

        Assert.Equal(new Vector3(1, 0, 6), arena.Position);
        Assert.Equal(new Vector3(1, 0, 6), avatar.destinationPrevious);
        Assert.Equal([1, .. trailRows], avatar.cubes.Select(c => (int)c.Z));
        Assert.Equal(1, arena.Played("move"));
    }

    [Fact]
    public void After101TrailEntriesTheTrailHoldsTheNewest51()
    {
        using var arena = new Arena("""
            #############
            #@..........#
            #############
            """);
        var avatar = arena.Avatar;
        // The starting entry lies slightly below the floor, unlike the walked cells at height 0,
        // and the exact comparison depends on it.
        Assert.Equal([new Vector3(1, -0.01f, 1)], avatar.cubes);

        for (var slide = 0; slide < 9; slide++) arena.Slide(slide % 2 == 0 ? Key.Right : Key.Left);
        // One starting entry plus nine slides of ten cells. The ninth goes right, so the avatar
        // now stands at x 11.
        Assert.Equal(91, avatar.cubes.Count);
        var before = avatar.cubes.ToList();

        arena.Slide(Key.Left);

        var walkedLeft = Enumerable.Range(1, 10).Select(x => new Vector3(11 - x, 0, 1));
        // The tenth slide brings the count to 101 and triggers the trim: the newest 41 of the old
        // entries and the ten new ones remain.
        Assert.Equal(before.Concat(walkedLeft).TakeLast(51), avatar.cubes);
    }

    [Fact]
    public void TheTrailKeepsOnlySafeCellsAndTheSpikeImmuneAvatarPassesRaisedSpikes()
    {
        using var arena = new Arena("""
            ########
            #@.X.=.#
            ########
            """, d => d.avatarIndex = 13);
        Assert.True(arena.Data.isPowerupImmunitySpikesActive);
        arena.MakeSolid("Spikes");

        arena.Slide(Key.Right);

        Assert.Equal(new Vector3(6, 0, 1), arena.Position);
        // The spikes at x 3 and the gate at x 5 are crossed but left out, as neither is a safe
        // cell.
        Assert.Equal([1, 2, 4, 6], arena.Avatar.cubes.Select(c => (int)c.X));
    }

    /// <summary>
    /// Left and right share one animation and one flame object; the sign of the figure's X scale
    /// tells them apart, with -1 for right.
    /// </summary>
    [Theory]
    [InlineData(Key.Up, 0, "Flames Up", 1)]
    [InlineData(Key.Down, 1, "Flames Down", 1)]
    [InlineData(Key.Left, 2, "Flames Side", 1)]
    [InlineData(Key.Right, 2, "Flames Side", -1)]
    public void TheFigureFacesItsSlideAndAFlamingAvatarShowsOnlyTheFlamesOfThatDirection(Key key, int animation, string flames, float mirror)
    {
        using var arena = new Arena(Arena.Room, d => d.avatarIndex = 15);
        var avatar = arena.Avatar;
        Assert.True(avatar.hasFlames);

        arena.Press(key);

        Assert.Equal(animation, avatar.anim!.GetInteger("direction"));
        Assert.Equal(mirror, avatar.animationObject!.Transform.LocalScale.X);
        Assert.Equal([flames], new[] { avatar.flamesUp!, avatar.flamesDown!, avatar.flamesSide! }.Where(f => f.ActiveSelf).Select(f => f.Name));
    }

    [Fact]
    public void TheSpeedBoostAvatarHidesItsFigureForASlideAndShowsItAtTheStop()
    {
        using var arena = new Arena(Arena.Room, d => d.avatarIndex = 11);
        var figure = arena.Avatar.animationObject!;
        Assert.False(arena.Avatar.blurTrail!.ActiveSelf);

        arena.Press(Key.Up);
        Assert.False(figure.ActiveSelf);
        arena.StepWhileMoving();
        Assert.True(figure.ActiveSelf);
    }
}
