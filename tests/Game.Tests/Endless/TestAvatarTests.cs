/*
 * Drives the avatar of the stand-alone endless scene with key presses and reads its velocity and
 * position back. One test follows a slide from wall to wall, the other presses several keys in one
 * frame to see which direction is taken.
 */
using System.Numerics;
using Engine.Input;

namespace DungeonDrift.Tests;

public class TestAvatarTests
{
    const float Speed = PlayTemplates.AvatarSpeed;

    [Fact]
    public void AKeySendsTheAvatarOffAndTheFirstWallItTouchesStopsItDead()
    {
        using var world = new EndlessWorld();
        var player = world.Player;
        var start = player.Transform.Position;
        // the start piece's nearest open row runs five cells wide from the start
        Assert.Equal([Type.floor, Type.floor, Type.floor, Type.floor, Type.floor, Type.wall],
            Enumerable.Range(0, 6).Select(i => world.Grid[(int)start.Z, (int)start.X + i]));

        world.Host.PressKey(Key.Right);
        Assert.True(world.Host.StepUntil(() => player.velocity == Vector3.Zero, 120));
        // Ten more frames show that the avatar stays at rest after the first contact.
        world.Host.Step(10);

        // the body, 0.8 wide, rests against the wall face half a cell past the last floor
        var stop = player.Transform.Position;
        // The last floor is at +4 and the wall's face at +4.5; half the body is 0.4, which leaves
        // 4.1.
        Assert.Equal(start.X + 4.1f, stop.X, 0.001f);
        Assert.Equal((start.Y, start.Z), (stop.Y, stop.Z));
        Assert.Equal(Vector3.Zero, player.rb!.Velocity);

        world.Host.PressKey(Key.A);
        Assert.True(world.Host.StepUntil(() => player.velocity == Vector3.Zero, 120));
        // The same sum on the other side: the wall's face is at -0.5, plus 0.4 gives -0.1.
        Assert.Equal(start.X - 0.1f, player.Transform.Position.X, 0.001f);
        Assert.Equal(player.Transform.Position, world.Scene.Find("Main Camera")!.Transform.Position - new Vector3(0, PlayScene.CameraHeight, -6));
    }

    [Theory]
    [InlineData(new[] { Key.Up }, 0, 1)]
    [InlineData(new[] { Key.S }, 0, -1)]
    [InlineData(new[] { Key.Up, Key.Left }, -1, 0)]
    [InlineData(new[] { Key.Right, Key.A }, -1, 0)]
    [InlineData(new[] { Key.W, Key.Down }, 0, 1)]
    [InlineData(new[] { Key.D, Key.S }, 1, 0)]
    public void OfTheKeysPressedInOneFrameTheLastInKeyOrderWins(Key[] keys, int x, int z)
    {
        using var world = new EndlessWorld();
        // The keys go into a set, so their order in the test data has no influence: D beats S
        // although it is listed first.
        world.Host.InputFeed = frame => frame.PressedKeys.UnionWith(keys);
        world.Host.Step();

        Assert.Equal(Speed * new Vector3(x, 0, z), world.Player.velocity);
    }
}
