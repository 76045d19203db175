/*
 * Casts rays into scenes of boxes and checks which collider is hit and how far away. One test
 * varies the length limit and whether triggers count; the other starts from a camera's screen
 * point and expects the floor tile below it.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Tests;

public class RaycastTests
{
    /// <summary>
    /// Distances run to the near face: 5 - 0.5 = 4.5 for Near and 3 - 0.5 = 2.5 for Mist. A limit
    /// of exactly 4.5 still hits.
    /// </summary>
    [Theory]
    [InlineData(false, 100f, "Near", 4.5f)]
    [InlineData(true, 100f, "Mist", 2.5f)]
    [InlineData(false, 4.4f, null, 0f)]
    [InlineData(false, 4.5f, "Near", 4.5f)]
    public void ARayFindsTheNearestCollider(bool includeTriggers, float maxDistance, string? expected, float distance)
    {
        Scene scene = null!;
        PhysicsScene.Host(s =>
        {
            scene = s;
            // Far is created before Near, so returning the first box found would fail.
            s.Box("Far", new(0, 0, 8));
            s.Box("Near", new(0, 0, 5));
            s.Box("Mist", new(0, 0, 3), trigger: true);
            s.Box("Behind", new(0, 0, -3));
        });

        var found = scene.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), maxDistance, out var hit, includeTriggers);

        Assert.Equal(expected, found ? hit.Collider.GameObject.Name : null);
        if (found)
        {
            Assert.Equal(distance, hit.Distance, 1e-4);
            Assert.Equal(distance, hit.Point.Z, 1e-4);
        }
    }

    [Fact]
    public void ARayFromTheCameraStrikesTheTileUnderTheScreenPoint()
    {
        Camera camera = null!;
        BoxCollider tile = null!;
        var host = PhysicsScene.Host(scene =>
        {
            var eye = scene.CreateObject("Camera");
            eye.Transform.Position = new(3, 10, 4);
            // A quarter turn about x tips forward from +z to -y, so the camera looks straight
            // down.
            eye.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
            camera = eye.AddComponent<Camera>();
            scene.Box("Ground", new(0, -5, 0), size: new(200, 1, 200));
            for (var x = 0; x < 7; x++)
                for (var z = 0; z < 9; z++)
                {
                    // Tiles are centred at -0.5, so their tops lie at 0, 10 below the camera, and
                    // hide the ground, whose top is at -4.5.
                    var box = scene.Box($"Floor:row{z}:col{x}", new(x, -0.5f, z));
                    if (x == 3 && z == 4) tile = box;
                }
        });
        host.Step();

        var ray = camera.ScreenPointToRay(camera.Engine.ScreenSize / 2);

        Assert.True(camera.Scene.Physics.Raycast(ray, 100, out var hit));
        Assert.Same(tile, hit.Collider);
        Assert.Equal(10f, hit.Distance, 1e-3);
    }
}
