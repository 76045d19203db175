/*
 * Checks the blade wall: the timing of its cycle, its restart and what its thrust does to a knight
 * resting beside it. A cycle turns the holder a quarter, thrusts the two blades to their mirror
 * side, holds them and draws them back. The tests tell cycles apart by the play count of the
 * thrust sound, which goes up once per cycle. The last test leaves the knight next to the blades
 * and waits until the thrust points its way.
 */
using System.Numerics;

namespace DungeonDrift.Tests;

public class BladesTests
{
    static (Arena arena, BladesController blades) Level()
    {
        // Single demands that the map holds exactly one foe, the blade wall.
        var arena = new Arena(Arena.Row("#@..B#"));
        return (arena, arena.LevelMaker.foes.Single().GetComponent<BladesController>()!);
    }

    static Quaternion About(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180);

    static void AssertTurnedTo(BladesController blades, float degrees)
    {
        var rotation = blades.bladesHolder!.Transform.LocalRotation;
        // A rotation and its negated quaternion are the same turn, so the sign is dropped: at 360
        // degrees the expected quaternion has w = -1, and its dot product with an unturned holder
        // is -1. The limit of 0.9999 allows about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, About(Vector3.UnitY, degrees))) > 0.9999f, $"the holder is turned {degrees} degrees");
    }

    [Fact]
    public void EachCycleTurnsTheBladesAFurtherQuarterTo90180270360450()
    {
        var (arena, blades) = Level();
        using var _ = arena;
        var angles = new List<float>();

        // The fifth thrust comes after four cycles and a turn, 4 x 1.25 + 0.05 = 5.05 s, so six
        // seconds of frames are enough and still end the loop if the blades stall.
        for (var frame = 0; frame < 60 * 6 && angles.Count < 5; frame++)
        {
            // the thrust follows the turn: the holder has landed on the cycle's angle by then
            var thrusts = blades.sfBladesmoving!.PlayCount;
            arena.Host.Step();
            // No new thrust in this frame, so there is no angle to record.
            if (blades.sfBladesmoving.PlayCount == thrusts) continue;
            angles.Add(blades.angle);
            AssertTurnedTo(blades, blades.angle);
        }

        Assert.Equal([90f, 180f, 270f, 360f, 450f], angles);
    }

    [Fact]
    public void AThrustSendsEachBladeOverToTheMirrorSideAndTheRetractionBringsItBack()
    {
        var (arena, blades) = Level();
        using var _ = arena;
        var right = blades.bladeRight!.Transform;
        var left = blades.bladeLeft!.Transform;
        var (rightAtRest, leftAtRest) = (right.LocalPosition, left.LocalPosition);

        Assert.True(arena.Host.StepUntil(() => blades.sfBladesmoving!.PlayCount == 1, 30), "the first thrust");
        arena.Host.StepSeconds(0.1);
        // The blades swap sides by negating x alone; y and z must stay as they were.
        Assert.Equal(rightAtRest with { X = -rightAtRest.X }, right.LocalPosition);
        Assert.Equal(leftAtRest with { X = -leftAtRest.X }, left.LocalPosition);

        // a cycle is 1.25 s: the turn 0.05, the thrust and its hold 1, the retraction and its hold 0.2
        arena.Host.StepSeconds(1.12);
        Assert.Equal(rightAtRest, right.LocalPosition);
        Assert.Equal(leftAtRest, left.LocalPosition);
        Assert.Equal(1, blades.sfBladesmoving!.PlayCount);
        // Now 1.27 s after the first thrust, just past the full cycle.
        arena.Host.StepSeconds(0.05);
        Assert.Equal(2, blades.sfBladesmoving.PlayCount);
    }

    [Fact]
    public void ARestartPutsHolderAndBladesBackAtRestAndTheNextTurnGoesOnFromTheAngleReached()
    {
        var (arena, blades) = Level();
        using var _ = arena;
        arena.Host.StepUntil(() => blades.sfBladesmoving!.PlayCount == 2, 60 * 3);
        // A few frames into the second thrust the blades are away from their rest positions, so
        // the restart has something to put back.
        arena.Host.Step(3);
        Assert.Equal(180f, blades.angle);

        arena.LevelMaker.StopFoes();
        arena.Host.StepSeconds(2);
        arena.LevelMaker.StartFoes();

        // No frame has run since the start, so the rest positions must have been restored by the
        // stop or the start and not by the cycle.
        Assert.Equal(blades.bladeHolderStart, blades.bladesHolder!.Transform.LocalRotation);
        Assert.Equal(blades.bladeRightStart, blades.bladeRight!.Transform.LocalPosition);
        Assert.Equal(blades.bladeLeftStart, blades.bladeLeft!.Transform.LocalPosition);
        Assert.True(arena.Host.StepUntil(() => blades.sfBladesmoving!.PlayCount == 3, 30), "the restarted cycle thrusts");
        // The angle goes on from 180 to 270 although the holder was put back to its starting
        // rotation. The play count of 3 above also shows that nothing thrust during the two
        // stopped seconds.
        Assert.Equal(270f, blades.angle);
        AssertTurnedTo(blades, 270);
    }

    // the knight comes to rest beside the blade wall without running into it: above it, or to its right
    const string BladesAbove = """
        #####
        ##B##
        #@.##
        #####
        """;

    const string BladesRight = """
        ######
        ##@###
        ##.###
        #..B##
        ######
        """;

    public static TheoryData<string, Engine.Input.Key, int, bool, int[]> Resting => new()
    {
        // map, swipe, avatar, shield, the last safe cell of the trail, where a struck knight is put back
        { BladesAbove, Engine.Input.Key.Right, 1, false, [1, 1] },
        { BladesRight, Engine.Input.Key.Down, 1, false, [2, 2] },
        { BladesAbove, Engine.Input.Key.Right, 1, true, [1, 1] },
        { BladesAbove, Engine.Input.Key.Right, 12, false, [1, 1] },
    };

    /// <summary>
    /// Rounds a position to its (x, z) cell, so small offsets from sliding do not matter.
    /// </summary>
    static (int, int) Cell(Vector3 v) => ((int)MathF.Round(v.X), (int)MathF.Round(v.Z));

    [Theory]
    [MemberData(nameof(Resting))]
    public void AKnightRestingBesideBladesIsStruckWhenTheirThrustComesRound(string map, Engine.Input.Key swipe,
        int avatar, bool shield, int[] safe)
    {
        using var arena = new Arena(map, d => d.avatarIndex = avatar);
        if (shield) arena.ArmHolyShield();
        arena.Listen(EventManager.PLAYER_DIED);

        arena.Slide(swipe);
        // Both maps bring the knight to cell (2, 1); the blades are then at (2, 2) in one and at
        // (3, 1) in the other.
        Assert.Equal((2, 1), Cell(arena.Position));
        // two cycles turn the blades through both axes; a struck knight is put back a second later
        arena.Host.StepSeconds(3.7);

        var protectedAvatar = shield || avatar == 12;
        Assert.Equal(protectedAvatar, arena.Avatar.isAlive);
        Assert.Equal(protectedAvatar ? 0 : 1, arena.Heard(EventManager.PLAYER_DIED));
        // The destination is the safe cell in the protected cases too: a protected knight is moved
        // away from the blades but stays alive and raises no death event.
        Assert.Equal((safe[0], safe[1]), Cell(arena.Avatar.destination));
        if (protectedAvatar) Assert.Equal((safe[0], safe[1]), Cell(arena.Position));
        // An armed shield must have been used up by the hit; in the other cases none was active.
        Assert.False(arena.Data.isPowerupHolyShieldActive);
    }
}
