using System.Numerics;
using Engine.Physics;

namespace Engine.Tests;

/// <summary>Pairs parted by setting a position between steps end, so meeting again in the next step reports again.</summary>
public class TeleportTests
{
    /// <summary>Puts its body back on the origin whenever it hits something, as a sliding avatar snaps to its cell.</summary>
    sealed class SnapBack : Component
    {
        protected internal override void OnCollisionEnter(Collision collision) => Transform.Position = Vector3.Zero;
    }

    [Fact]
    public void ABodyPutBackFromAWallAndPushedAgainAtOnceHitsItEveryTime()
    {
        var log = new List<string>();
        var host = PhysicsScene.Host(scene =>
        {
            // each step's push covers the 0.1 gap, so the body is back against the wall in the very next step
            var knight = scene.Body("Knight", Vector3.Zero, log, push: new(15, 0, 0));
            knight.GameObject.AddComponent<SnapBack>();
            scene.Box("Wall", new(1.1f, 0, 0));
        });

        host.Step(4);

        Assert.Equal(4, log.Count(l => l == "Knight hit Wall"));
    }

    [Fact]
    public void ABodyTakenOutOfATriggerAndSentBackInLeavesAndEntersIt()
    {
        var log = new List<string>();
        Thruster knight = null!;
        var host = PhysicsScene.Host(scene =>
        {
            // one step of the push takes the knight from the origin into the pit
            knight = scene.Body("Knight", Vector3.Zero, log, push: new(40, 0, 0));
            scene.Box("Pit", new(1.5f, 0, 0), log, trigger: true, size: new(0.6f, 1, 0.6f));
        });
        host.Step();
        Assert.Equal(["Knight in Pit", "Pit in Knight"], log);

        knight.Transform.Position = Vector3.Zero;
        host.Step();

        Assert.Equal(["Knight in Pit", "Pit in Knight", "Knight out Pit", "Pit out Knight", "Knight in Pit", "Pit in Knight"], log);
    }
}
