/*
 * Checks trigger reports: their order along a fast path, and what happens when a collider changes
 * between solid, trigger and disabled while bodies are near it. Scenes come from
 * PhysicsScene.Host, and objects given the log write "in", "out" and "hit" lines to it, so the
 * exact list proves both the order and the absence of extra reports. Where just the knight gets
 * the log, the other side's lines are missing by design. Boxes are one unit wide and a step lasts
 * 0.02 s.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests;

public class TriggerTests
{
    /// <summary>Closes its trigger behind whatever leaves it, as a gate does.</summary>
    sealed class ClosingGate : Component
    {
        /// <summary>
        /// Runs during the exit report, so the collider is already solid when the body comes back.
        /// </summary>
        protected internal override void OnTriggerExit(Collider other) => GetComponent<BoxCollider>()!.IsTrigger = false;
    }

    /// <summary>
    /// The sign mirrors the whole scene, so the order must follow the direction of travel and not
    /// rising coordinates.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void TriggersCrossedInOneStepAreEnteredAndLeftInOrder(int direction)
    {
        var log = new List<string>();
        var host = PhysicsScene.Host(scene =>
        {
            // 500 units/s covers all of it in the first step; built far side first so creation order cannot pass for path order
            scene.Body("Knight", Vector3.Zero, log, push: new(500 * direction, 0, 0));
            // The wall's face at 9 stops the knight at 8.5. It then still overlaps the gate, which
            // spans 7.5 to 8.5, so the gate is entered but not left.
            scene.Box("Wall", new(9.5f * direction, 0, 0));
            scene.Box("Gate", new(8 * direction, 0, 0), log, trigger: true);
            scene.Box("Silver", new(4 * direction, 0, 0), log, trigger: true);
            scene.Box("Gold", new(2 * direction, 0, 0), log, trigger: true);
        });

        host.Step();
        Assert.Equal(new[]
        {
            "Knight in Gold", "Gold in Knight", "Knight out Gold", "Gold out Knight",
            "Knight in Silver", "Silver in Knight", "Knight out Silver", "Silver out Knight",
            "Knight in Gate", "Gate in Knight", "Knight hit Wall",
        }, log);

        host.Step(5);
        // Still 11 lines: staying inside the gate and pressing on the wall must not report again.
        Assert.Equal(11, log.Count);
    }

    [Fact]
    public void SwitchingATriggerToSolidWhileInsideReportsTheExitAndAContact()
    {
        var log = new List<string>();
        BoxCollider spikes = null!;
        var host = PhysicsScene.Host(scene =>
        {
            scene.Body("Knight", Vector3.Zero, log);
            spikes = scene.Box("Spikes", new(0.5f, 0, 0), trigger: true);
        });
        host.Step();
        spikes.IsTrigger = false;
        host.Step();
        spikes.IsTrigger = true;
        host.Step();

        // The change to solid ends the trigger pair before the contact is reported. Going back to
        // a trigger gives a new entry, with no line for the end of the contact.
        Assert.Equal(new[] { "Knight in Spikes", "Knight out Spikes", "Knight hit Spikes", "Knight in Spikes" }, log);
    }

    [Fact]
    public void AGateClosedBehindTheKnightStopsItOnTheWayBack()
    {
        var log = new List<string>();
        Thruster knight = null!;
        var host = PhysicsScene.Host(scene =>
        {
            knight = scene.Body("Knight", Vector3.Zero, log, push: new(40, 0, 0));
            scene.Box("Gate", new(3, 0, 0), trigger: true).GameObject.AddComponent<ClosingGate>();
            scene.Box("Wall", new(7, 0, 0));
        });

        host.Step(15);
        knight.Push = new(-40, 0, 0);
        host.Step(15);

        Assert.Equal(new[] { "Knight in Gate", "Knight out Gate", "Knight hit Wall", "Knight hit Gate" }, log);
        // The gate's far face is at 3.5, so the returning knight stops at 4, half its width
        // further out.
        Assert.Equal(4f, knight.Transform.Position.X, 1e-4);
    }

    [Fact]
    public void ADisabledColliderNeitherBlocksNorReportsAndIsLeftSilently()
    {
        var log = new List<string>();
        BoxCollider pit = null!, door = null!;
        var host = PhysicsScene.Host(scene =>
        {
            scene.Body("Knight", Vector3.Zero, log, push: new(40, 0, 0));
            pit = scene.Box("Pit", Vector3.Zero, trigger: true);
            door = scene.Box("Door", new(3, 0, 0));
            scene.Box("Wall", new(7, 0, 0));
        });

        host.Step();
        // After one step the knight is at 0.8 and still overlaps the pit, so this disables a
        // trigger with a body inside, and no "out" line may follow.
        pit.Enabled = false;
        door.Enabled = false;
        host.Step(15);

        Assert.Equal(new[] { "Knight in Pit", "Knight hit Wall" }, log);
    }
}
