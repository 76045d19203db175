/*
 * Checks how the physics step carries a moving body: where it stops, which contacts it reports,
 * and how child colliders and rotation follow it. A test builds its scene through
 * PhysicsScene.Host, steps the host, then compares positions and the string log its objects share.
 * For straight motion a Thruster sets the velocity again in each physics step, so a body that was
 * stopped keeps pressing on. The numbers follow from unit boxes and steps of 0.02 s: a push of 40
 * moves a body 0.8 units per step.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests;

public class SweptMoveTests
{
    /// <summary>
    /// At 40 the knight needs several steps to arrive. At 400 one step is 8 units and at 40000 it
    /// is 800, so a check of end positions alone would miss the wall.
    /// </summary>
    [Theory]
    [InlineData(40f)]
    [InlineData(400f)]
    [InlineData(40000f)]
    public void BodyStopsAtTheWallFaceAndReportsOneContact(float speed)
    {
        var log = new List<string>();
        Thruster knight = null!;
        BoxCollider wall = null!;
        var host = PhysicsScene.Host(scene =>
        {
            knight = scene.Body("Knight", Vector3.Zero, log, push: new(speed, 0, 0));
            wall = scene.Box("Wall", new(5, 0, 0), log);
            // a floor plane it slides on, too large for the grid's cells
            scene.Box("Ground", new(0, -1, 0), log, size: new(100, 1, 100));
        });

        host.Step(30);

        // The wall's near face is at 5 - 0.5 = 4.5, and the knight's half width of 0.5 puts its
        // centre at 4.
        Assert.Equal(4f, knight.Transform.Position.X, 1e-4);
        // Sorted, so the test does not depend on whether the ground or the wall is reported first.
        Assert.Equal(new[] { "Ground hit Knight", "Knight hit Ground", "Knight hit Wall", "Wall hit Knight" }, log.Order());
        var hit = knight.GetComponent<ContactLog>()!.Collisions.Single(c => c.Collider == wall);
        // The normal points towards the object that receives the report, so the two sides get
        // opposite signs.
        Assert.Equal(-Vector3.UnitX, hit.Normal);
        Assert.Equal(4.5f, hit.Point.X, 1e-3);
        var felt = wall.GetComponent<ContactLog>()!.Collisions.Single();
        Assert.Same(knight.GameObject, felt.GameObject);
        Assert.Equal(Vector3.UnitX, felt.Normal);
    }

    [Fact]
    public void TouchingAgainAfterComingApartReportsAgain()
    {
        var log = new List<string>();
        Thruster knight = null!;
        var host = PhysicsScene.Host(scene =>
        {
            knight = scene.Body("Knight", Vector3.Zero, push: new(40, 0, 0));
            scene.Box("Wall", new(3, 0, 0), log);
        });

        host.Step(10);
        knight.Push = new(-40, 0, 0);
        // Two steps back are 1.6 units, from 2 to 0.4, which parts the pair so that the next push
        // makes a new contact.
        host.Step(2);
        knight.Push = new(40, 0, 0);
        host.Step(10);

        Assert.Equal(new[] { "Wall hit Knight", "Wall hit Knight" }, log);
    }

    [Fact]
    public void ChildCollidersMoveWithTheirBodyAndReportToBoth()
    {
        var log = new List<string>();
        Thruster knight = null!;
        BoxCollider lance = null!, wall = null!;
        var host = PhysicsScene.Host(scene =>
        {
            var root = scene.CreateObject("Knight");
            root.AddComponent<ContactLog>(l => l.Log = log);
            root.AddComponent<Rigidbody>();
            knight = root.AddComponent<Thruster>(t => t.Push = new(0, 0, 40));
            lance = scene.Box("Lance", new(0, 0, 2), log, parent: root.Transform);
            // a sensor reports to its own object, not to the body it rides on
            scene.Box("Sensor", Vector3.Zero, log, trigger: true, size: new(7, 1, 7), parent: root.Transform);
            wall = scene.Box("Wall", new(0, 0, 10), log);
        });

        host.Step(20);

        // The lance reaches 2.5 ahead of the root and the wall's face is at 9.5, so the root stops
        // at 7.
        Assert.Equal(7f, knight.Transform.Position.Z, 1e-4);
        // The sensor reaches 3.5 ahead and meets the wall at z = 6, before the lance does at 7, so
        // its lines come first.
        Assert.Equal(new[] { "Sensor in Wall", "Wall in Sensor", "Lance hit Wall", "Knight hit Wall", "Wall hit Lance" }, log);
        var felt = wall.GetComponent<ContactLog>()!.Collisions.Single();
        Assert.Same(lance, felt.Collider);
        Assert.Same(knight.GetComponent<Rigidbody>(), felt.Rigidbody);
    }

    [Fact]
    public void AngularVelocityTurnsTheBodyAndItsColliders()
    {
        Rigidbody body = null!;
        BoxCollider lance = null!;
        var host = PhysicsScene.Host(scene =>
        {
            var root = scene.CreateObject("Top");
            body = root.AddComponent<Rigidbody>(b => b.AngularVelocity = new(0, 90, 0));
            lance = scene.Box("Lance", new(0, 0, 2), parent: root.Transform);
        });

        host.Step(50);

        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(expected, body.Transform.Rotation)), 1e-4);
        Assert.True(Vector3.Distance(new Vector3(2, 0, 0), lance.WorldBounds.Center) < 1e-3);
    }
}
