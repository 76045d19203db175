/*
 * Covers what reacts to the avatar's movement: the camera that follows it, the walls it shoves and
 * the floors it marks, and also the waypoint counter's label. Each test builds its own Arena,
 * moves the avatar and then reads positions, materials or text. The camera tests go through
 * Follow, which switches the framing off so that FollowPlayer alone decides the view. Clearing
 * follow.player and running a frame makes it find the avatar again and measure its offset under
 * the current settings.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;

namespace DungeonDrift.Tests;

public class FollowAndTileTests
{
    static Engine.Transform Camera(Arena arena) => arena.Scene.FindObjectOfType<Camera>()!.Transform;

    // the follow on its own, without the framing that holds the view over the maze
    static FollowPlayer Follow(Arena arena)
    {
        var camera = Camera(arena).GameObject;
        camera.GetComponent<MazeFraming>()!.Enabled = false;
        return camera.GetComponent<FollowPlayer>()!;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCameraKeepsTheOffsetOfItsFirstSightOfTheAvatarAndWithLockYItsHeight(bool lockY)
    {
        using var arena = new Arena(Arena.Room);
        var follow = Follow(arena);
        // look again with the setting under test
        (follow.lockY, follow.player) = (lockY, null);
        arena.Host.Step();
        var camera = Camera(arena).Position;
        // The avatar rests at x = 3, z = 2, so the camera is straight behind it in x and six units
        // back: 2 - 6 = -4.
        Assert.Equal(new Vector3(3, PlayScene.CameraHeight, -4), camera);
        var offset = camera - arena.Avatar.Transform.Position;

        // One slide along z and one along x, so that both horizontal axes are followed. The avatar
        // ends at x = 1, z = 4.
        arena.Slide(Key.Up);
        arena.Slide(Key.Left);
        arena.Host.Step();
        var expected = arena.Avatar.Transform.Position + offset;
        Assert.Equal(lockY ? expected with { Y = camera.Y } : expected, Camera(arena).Position);

        var height = Camera(arena).Position.Y;
        // Slides over level floor cannot tell a locked height from a followed one, so the avatar
        // is lifted by hand. The camera rises with it only when lockY is off.
        arena.Avatar.Transform.LocalPosition += new Vector3(0, 1, 0);
        arena.Host.Step();
        Assert.Equal(lockY ? height : height + 1, Camera(arena).Position.Y, 4);
    }

    /// <summary>
    /// unlockZ turns the distance of six behind the avatar into 0. It also makes y 0, unless lockY
    /// holds the camera's height.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, PlayScene.CameraHeight + 0.01f, -6)]
    [InlineData(true, false, 0, PlayScene.CameraHeight, -6)]
    [InlineData(false, true, 0, 0, 0)]
    [InlineData(true, true, 0, PlayScene.CameraHeight, 0)]
    public void TheOffsetFoundAtFirstSightFollowsTheCameraSSettings(bool lockY, bool unlockZ, float x, float y, float z)
    {
        using var arena = new Arena(Arena.Room);
        var follow = Follow(arena);

        (follow.lockY, follow.unlockZ, follow.player) = (lockY, unlockZ, null);
        arena.Host.Step();

        Assert.Equal(new Vector3(x, y, z), follow.offset);
        Assert.Same(arena.Avatar.GameObject, follow.player);
    }

    [Fact]
    public void ZoomingOutTwiceMovesBackOnceAndZoomingInDoesNotClearTheFlag()
    {
        using var arena = new Arena(Arena.Room);
        var follow = Follow(arena);
        var z = follow.offset.Z;

        follow.ZoomOut();
        follow.ZoomOut();
        // The second call changes nothing: the offset is 7 back, not 14.
        Assert.Equal(z - 7, follow.offset.Z);
        follow.ZoomIn();
        follow.ZoomOut();
        // ZoomIn gave the 7 back but left the flag set, so the ZoomOut after it is ignored and the
        // offset stays at its starting value.
        Assert.Equal(z, follow.offset.Z);
    }

    [Fact]
    public void ANewLevelIsFollowedFromItsFirstFrameAtTheDistanceTheBuilderSet()
    {
        using var arena = new Arena(Arena.Room, d => d.levelNum = 1);
        // Called just to switch the framing off; the returned component is not needed.
        Follow(arena);
        // Moves the camera away from its starting place first, so a view left over from the old
        // level would show up below.
        arena.Slide(Key.Up);

        arena.UI.PlayLevel(2);
        // One frame more than the two in which a chosen level is built and its avatar starts up.
        arena.Host.Step(3);

        var start = arena.Avatar.Transform.Position;
        Assert.Equal(new Vector3(start.X, PlayScene.CameraHeight, start.Z - 6), Camera(arena).Position);
    }

    const string WallsAround = """
        ######
        #@...#
        ######
        """;

    [Fact]
    public void WallsAreNotShovedInTheAvatarSFirstTwoSecondsButAreWhenItPassesThemLater()
    {
        using var arena = new Arena(WallsAround);
        var sensor = arena.Avatar.GetComponentInChildren<PlayerWallCollider>()!;
        var walls = arena.Scene.FindObjectsOfType<WallController>();

        arena.Slide(Key.Right);
        arena.Host.StepSeconds(1.5);
        // The slide went past the walls on both sides, yet the sensor has not collected one.
        Assert.Empty(sensor.walls);
        Assert.All(walls, w => Assert.Equal(Vector3.Zero, w.pushDirection));

        // With the 1.5 seconds before, this passes the two-second mark. The slide back is started
        // with Press, not Slide, because the shove has to be caught while the avatar is still
        // moving.
        arena.Host.StepSeconds(0.6);
        arena.Press(Key.Left);
        // until the sensor meets the first walls; whether a frame runs a physics step depends on its phase
        Assert.True(arena.Host.StepUntil(() => sensor.walls.Count > 0, 6));

        var shoved = walls.Where(w => w.pushDirection != Vector3.Zero).ToList();
        Assert.NotEmpty(shoved);
        Assert.All(shoved, w => Assert.Contains(w, sensor.walls));
        // the sensor reaches the next column while the avatar is still farther off along x than across
        var below = Assert.Single(shoved, w => w.GameObject.Name == "Wall:row0:col2");
        // The wall at column 2 is one cell away across the corridor but farther along it, so it is
        // pushed along x, away from the avatar coming from x = 4.
        Assert.Equal(new Vector3(-below.pushIncrement, 0, 0), below.pushDirection);
        // The shove displaces the child called regular, whose resting place is (0, 0.5, 0). A
        // second later every wall's child must be back there.
        Assert.NotEqual(new Vector3(0, 0.5f, 0), below.regular!.Transform.LocalPosition);
        arena.Host.StepSeconds(1);
        Assert.All(walls, w => Assert.Equal(new Vector3(0, 0.5f, 0), w.regular!.Transform.LocalPosition));
    }

    [Fact]
    public void AWallBesideTheStartIsNeverShovedWhileTheAvatarStays()
    {
        using var arena = new Arena(WallsAround);

        // Longer than the two-second grace period, so the walls stay put because the avatar does,
        // not because it is too early.
        arena.Host.StepSeconds(3);

        Assert.All(arena.Scene.FindObjectsOfType<WallController>(), w => Assert.Equal(Vector3.Zero, w.pushDirection));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(8, true)]
    public void FloorsThePathMarkAvatarPassesTakeTheLevelStyleSMarkAndNoOthersChange(int avatar, bool marks)
    {
        using var arena = new Arena(Arena.Room, d => d.avatarIndex = avatar);
        var floors = arena.Scene.FindObjectsOfType<FloorController>();
        // Taken before the slide, since a marked tile gets another material and could then no
        // longer serve as the reference.
        var shared = floors[0].childRenderer!.Material;

        arena.Slide(Key.Up);

        // The starting cell counts as passed: the slide runs from z = 2 to z = 4 in column 3.
        var passed = new[] { (3, 2), (3, 3), (3, 4) }.Select(c => arena.At("Floor", c.Item1, c.Item2)!.GetComponent<FloorController>()!).ToList();
        var mark = arena.LevelMaker.levelStyle;
        Assert.All(passed, f => Assert.Equal(marks ? f.newTextures[mark] : shared!.Texture, f.childRenderer!.Material!.Texture));
        // a marked tile leaves the merged level mesh of the shared floor look, which stays as it was
        Assert.All(passed, f => Assert.Equal(!marks, f.childRenderer!.IsStatic));
        Assert.All(floors.Except(passed), f => Assert.Same(shared, f.childRenderer!.Material));
        // Guards the texture check above, which would prove nothing if the mark looked like the
        // plain floor.
        Assert.NotSame(shared!.Texture, passed[0].newTextures[mark]);
    }

    [Fact]
    public void AWaypointCounterCountsUpAndDownFromTheNumberItShows()
    {
        using var arena = new Arena(Arena.Room);
        var cell = arena.Scene.CreateObject("Waypoint:row1:col1");
        var label = cell.AddComponent<TextLabel3D>();
        var counter = cell.AddComponent<WaypointCounter>(w => w.counter = label);

        counter.SetText(3);
        counter.UpdateText(10);
        counter.UpdateText(-1);
        // 3 + 10 - 1 = 12. Each update starts from the number in the label, so the text itself is
        // the counter's state.
        Assert.Equal("12", label.Text);

        label.Text = "twelve";
        counter.UpdateText(1);
        // Text that is not a number counts as 0, so adding 1 shows 1, and the unreadable text is
        // reported in a single error line.
        Assert.Equal("1", label.Text);
        Assert.Single(arena.Log.ErrorLines, l => l.Contains("twelve"));
    }
}
