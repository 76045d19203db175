/*
 * Steps scenes of unit boxes and reads the contact callbacks from a shared log. The tests cover a
 * collider moved by hand into a resting body, how close two boxes must be to touch, and pairs told
 * to ignore each other. Unit boxes on one axis meet when their centres are 1 apart, which is where
 * the distances below come from.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests;

public class ContactTests
{
    [Theory]
    [InlineData(false, new[] { "Knight hit Ghast", "Ghast hit Knight" })]
    [InlineData(true, new[] { "Knight in Ghast", "Ghast in Knight", "Knight out Ghast", "Ghast out Knight" })]
    public void AnObjectMovedByPositionIntoARestingBodyMakesContact(bool trigger, string[] expected)
    {
        var log = new List<string>();
        BoxCollider ghast = null!;
        var host = PhysicsScene.Host(scene =>
        {
            scene.Body("Knight", Vector3.Zero, log);
            ghast = scene.Box("Ghast", new(3, 0, 0), log, trigger);
        });

        // in until it overlaps the knight by half, then out again
        foreach (var x in new[] { 2.5f, 2f, 1.5f, 1f, 0.75f, 0.5f, 0.75f, 1f, 1.5f, 2f, 2.5f, 3f })
        {
            // The ghast has no rigid body and is placed directly, one physics step per position.
            // It overlaps the knight for several steps, yet each callback is expected only once.
            ghast.Transform.Position = new(x, 0, 0);
            host.Step();
        }

        Assert.Equal(expected, log);
    }

    [Theory]
    [InlineData(0.5f, 0f, true)]      // overlapping
    [InlineData(1f, 0f, true)]        // face to face
    [InlineData(1.0005f, 0f, true)]   // within the contact offset
    [InlineData(1.01f, 0f, false)]    // a visible gap
    [InlineData(1f, 1f, false)]       // edge to edge only, as a diagonal neighbour
    public void BoxesTouchWhenTheyOverlapOrShareAFace(float x, float z, bool touches)
    {
        var log = new List<string>();
        PhysicsScene.Host(scene =>
        {
            scene.Body("Knight", Vector3.Zero, log);
            // The wall has no log, so only the knight's side is recorded.
            scene.Box("Wall", new(x, 0, z));
        }).Step();

        Assert.Equal(touches ? new[] { "Knight hit Wall" } : [], log);
    }

    [Fact]
    public void IgnoredPairsNeitherBlockNorReportUntilTheIgnoreIsLifted()
    {
        var log = new List<string>();
        Thruster knight = null!;
        BoxCollider door = null!;
        var host = PhysicsScene.Host(scene =>
        {
            knight = scene.Body("Knight", Vector3.Zero, log, push: new(40, 0, 0));
            door = scene.Box("Door", new(3, 0, 0), log);
            var gold = scene.Box("Gold", new(5, 0, 0), log, trigger: true);
            scene.Box("Wall", new(9, 0, 0), log);
            var body = knight.GetComponent<BoxCollider>()!;
            // The two calls name the knight's collider first and then second, so the order within
            // a pair must not matter.
            scene.Physics.IgnoreCollision(body, door);
            scene.Physics.IgnoreCollision(gold, body);
        });

        host.Step(20);
        Assert.Equal(new[] { "Knight hit Wall", "Wall hit Knight" }, log);
        // The knight has gone through the door at 3 and the gold at 5 and rests against the wall:
        // 9 - 0.5 - 0.5 = 8.
        Assert.Equal(8f, knight.Transform.Position.X, 1e-4);

        // Only the door's ignore is lifted. On the way back the gold still reports nothing, and
        // the knight stops at the door's far face, 3 + 0.5 + 0.5 = 4.
        knight.Scene.Physics.IgnoreCollision(knight.GetComponent<BoxCollider>()!, door, ignore: false);
        knight.Push = new(-40, 0, 0);
        host.Step(20);
        Assert.Equal(new[] { "Knight hit Wall", "Wall hit Knight", "Knight hit Door", "Door hit Knight" }, log);
        Assert.Equal(4f, knight.Transform.Position.X, 1e-4);
    }
}
