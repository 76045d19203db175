using System.Numerics;
using Engine.Input;
using Engine.Rendering;

namespace DungeonDrift.Tests;

public class WallTests
{
    const float Step = 0.02f;

    public static TheoryData<float, float, float, float> Shoves => new()
    {
        // the player's offset from the wall on x and z, the shove's step on x and z: always away from the player
        { 0.3f, 2f, 0, -Step },
        { 0.3f, -2f, 0, Step },
        { 2f, 0.3f, -Step, 0 },
        { -2f, -0.3f, Step, 0 },
        // a tie goes along x, and a player on the spot sends the wall to +x
        { 1f, 1f, -Step, 0 },
        { -1f, 1f, Step, 0 },
        { 0, 0, Step, 0 },
    };

    static WallController Wall(Arena arena) => arena.At("Wall", 3, 2)!.GetComponent<WallController>()!;

    [Theory]
    [MemberData(nameof(Shoves))]
    public void AShoveGoesAStepAFrameAwayFromThePlayerOnTheFartherAxisAndComesBackToRest(float dx, float dz, float stepX, float stepZ)
    {
        using var arena = new Arena(Arena.Row("#@...#"));
        var wall = Wall(arena);
        var look = wall.regular!.Transform;
        var rest = look.LocalPosition;

        wall.Push(look.Position + new Vector3(dx, 0, dz));

        Assert.Equal(new Vector3(stepX, 0, stepZ), wall.pushDirection);
        arena.Host.Step(5);
        var reach = look.LocalPosition - rest;
        Assert.True(Vector3.Distance(new Vector3(stepX, 0, stepZ) * 6, reach) < 1e-5f, $"six steps in, the look is {reach} from rest");
        arena.Host.StepSeconds(0.7);
        Assert.Equal(rest, look.LocalPosition);
    }

    [Fact]
    public void AShovedLookLeavesTheMergedGeometryForTheShoveAndReturnsToItAtRest()
    {
        using var arena = new Arena(Arena.Row("#@...#"));
        var wall = Wall(arena);
        var renderer = wall.regular!.GetComponent<MeshRenderer>()!;
        Assert.True(renderer.IsStatic);

        // a shove lasts its wait and its way back, half a second; the second overlaps the first
        wall.Push(Vector3.Zero);
        Assert.False(renderer.IsStatic);
        arena.Host.StepSeconds(0.2);
        wall.Push(Vector3.Zero);
        arena.Host.StepSeconds(0.4);
        Assert.False(renderer.IsStatic);

        arena.Host.StepSeconds(0.15);
        Assert.True(renderer.IsStatic);
        Assert.Equal(new Vector3(0, 0.5f, 0), wall.regular.Transform.LocalPosition);
    }

    [Fact]
    public void TheAvatarSlidingPastWallsShovesThemAndEveryWallComesBackToRest()
    {
        using var arena = new Arena("#########\n#.......#\n#@......#\n#########");
        var walls = PlayWorld.Descendants(arena.Scene.Find("Level")!).Select(o => o.GetComponent<WallController>()).OfType<WallController>().ToList();
        var rests = walls.ToDictionary(w => w, w => w.regular!.Transform.LocalPosition);
        // the avatar's wall sensor keeps still for its first two seconds
        arena.Host.StepSeconds(2.1);

        arena.Press(Key.Right);
        arena.Host.Step(8);

        var shoved = walls.Where(w => w.regular!.Transform.LocalPosition != rests[w]).ToList();
        var below = shoved.Where(w => w.row == 0 && w.col is > 0 and < 8).ToList();
        Assert.True(below.Count >= 5, $"the walls along the slide are shoved, not only {below.Count}");
        // away from the avatar: down, or on along the slide for a wall sensed ahead of it
        Assert.All(below, w => Assert.Contains(w.pushDirection, new[] { new Vector3(0, 0, -Step), new Vector3(Step, 0, 0) }));
        Assert.All(shoved, w => Assert.False(w.regular!.GetComponent<MeshRenderer>()!.IsStatic));
        arena.Host.StepSeconds(1.5);
        Assert.All(walls, w => Assert.Equal(rests[w], w.regular!.Transform.LocalPosition));
        Assert.All(walls, w => Assert.True(w.regular!.GetComponent<MeshRenderer>()!.IsStatic));
    }

    [Fact]
    public void AWallShowsOneLookAtATime()
    {
        using var arena = new Arena(Arena.Row("#@...#"));
        var wall = Wall(arena);
        Assert.True(wall.regular!.ActiveSelf);
        Assert.False(wall.translucent!.ActiveSelf);

        wall.SetTranslucent();
        Assert.False(wall.regular.ActiveSelf);
        Assert.True(wall.translucent.ActiveSelf);

        wall.SetRegular();
        Assert.True(wall.regular.ActiveSelf);
        Assert.False(wall.translucent.ActiveSelf);
    }

    [Fact]
    public void AWallStaysSeeThroughWhileAnyGhastIsStillInsideIt()
    {
        using var arena = new Arena(Arena.Row("#@...#"));
        var wall = Wall(arena);

        wall.GhastEntered();
        wall.GhastEntered();
        wall.GhastLeft();
        Assert.True(wall.translucent!.ActiveSelf);
        Assert.False(wall.regular!.ActiveSelf);

        wall.GhastLeft();
        Assert.True(wall.regular.ActiveSelf);
        Assert.False(wall.translucent.ActiveSelf);
    }
}
