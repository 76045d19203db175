/*
 * Checks the gate's two halves, the collider that stops the avatar and the image that moves, which
 * do not change at the same moment. While the collider is a trigger the avatar passes, otherwise
 * it is stopped. The open position lies below the closed one, so closing raises the bars and
 * opening sinks them.
 */
using Engine.Input;

namespace DungeonDrift.Tests;

public class GateTests
{
    static float Height(GateController gate) => gate.gateImage!.Transform.LocalPosition.Y;

    [Fact]
    public void AGateStaysOpenWhileTheAvatarStandsInItClosesWhenItLeavesAndThenStopsIt()
    {
        using var arena = new Arena(Arena.Row("#.@=#"));
        var gate = arena.At("Gate", 3, 1)!.GetComponent<GateController>()!;
        Assert.Equal(gate.posOpen, Height(gate));

        // The wall behind the gate stops the avatar inside the gate's cell, at x 3.
        arena.Slide(Key.Right);
        arena.Host.StepSeconds(1);

        Assert.Equal(3, arena.Position.X);
        Assert.True(gate.gateCollider!.IsTrigger);
        Assert.Equal(0, gate.sfGateclosing!.PlayCount);

        arena.Slide(Key.Left);

        Assert.Equal(1, arena.Position.X);
        // The collider is solid as soon as the avatar has left, while the bars still need
        // gateCloseTime to come up.
        Assert.False(gate.gateCollider.IsTrigger);
        Assert.Equal(1, gate.sfGateclosing.PlayCount);
        Assert.True(Height(gate) < gate.posClosed, "the bars are still coming up");
        arena.Host.StepSeconds(gate.gateCloseTime);
        Assert.Equal(gate.posClosed, Height(gate));

        arena.Slide(Key.Right);

        // The avatar now stops one cell before the gate, at 2 instead of 3, and being stopped
        // neither kills it nor plays the closing sound again.
        Assert.Equal(2, arena.Position.X);
        Assert.True(arena.Avatar.isAlive);
        Assert.False(gate.gateCollider.IsTrigger);
        Assert.Equal(1, gate.sfGateclosing.PlayCount);
    }

    [Fact]
    public void AnOpenedGateSinksOverASecondAndLetsTheAvatarThroughHalfASecondIn()
    {
        using var arena = new Arena(Arena.Row("#@.=..#"));
        var gate = arena.At("Gate", 3, 1)!.GetComponent<GateController>()!;
        // The slide takes the avatar through the gate to the far side, which closes it; the second
        // that follows lets the closing finish before it is opened.
        arena.Slide(Key.Right);
        arena.Host.StepSeconds(1);

        gate.OpenGate();
        arena.Host.StepSeconds(0.45);
        // The checks fall at 0.45, 0.55 and 1.05 s, on either side of the collider's change at 0.5
        // and after the bars' arrival at 1.
        Assert.False(gate.gateCollider!.IsTrigger);
        arena.Host.StepSeconds(0.1);
        Assert.True(gate.gateCollider.IsTrigger);
        Assert.True(Height(gate) > gate.posOpen, "the bars are still sinking");
        arena.Host.StepSeconds(0.5);
        Assert.Equal(gate.posOpen, Height(gate));
    }
}
