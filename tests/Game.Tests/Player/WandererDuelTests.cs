/*
 * Stages head-on meetings between the avatar and a wanderer on tiny one-corridor maps and checks
 * who survives. Meet does the staging: it builds an Arena from Sides, sets which way the wanderer
 * walks, slides the avatar toward it and may turn the swipe on the way. The tests then read the
 * outcome from the avatar, the wanderer and the level's list of foes. The last two tests cover an
 * armored wanderer's own event and a revive after a lost duel.
 */
using System.Numerics;
using Engine.Input;

namespace DungeonDrift.Tests;

public class WandererDuelTests
{
    // the wanderer stands three cells from the start on the side named
    static readonly Dictionary<string, (string map, Key toward)> Sides = new()
    {
        ["right"] = (Arena.Row("#@...W#"), Key.Right),
        ["left"] = (Arena.Row("#W...@#"), Key.Left),
        ["above"] = ("###\n#W#\n#.#\n#.#\n#.#\n#@#\n###", Key.Up),
        ["below"] = ("###\n#@#\n#.#\n#.#\n#.#\n#W#\n###", Key.Down),
    };

    /// <summary>
    /// The avatar loses only in each side's second row. For "right", a lone Right swipe meets a
    /// wanderer walking Left face to face and wins; a later Up swipe points away from it and loses;
    /// with Up against a wanderer walking Up, nobody walks at the avatar, so it wins again.
    /// </summary>
    public static TheoryData<string, Key?, SwipeDirection, bool> Duels => new()
    {
        // side of the wanderer, swipe during the slide, the wanderer's direction, whether the avatar loses
        { "right", null, SwipeDirection.Left, false },
        { "right", Key.Up, SwipeDirection.Left, true },
        { "right", Key.Up, SwipeDirection.Up, false },
        { "left", null, SwipeDirection.Right, false },
        { "left", Key.Down, SwipeDirection.Right, true },
        { "left", Key.Down, SwipeDirection.Down, false },
        { "above", null, SwipeDirection.Down, false },
        { "above", Key.Right, SwipeDirection.Down, true },
        { "above", Key.Right, SwipeDirection.Left, false },
        { "below", null, SwipeDirection.Up, false },
        { "below", Key.Left, SwipeDirection.Up, true },
        { "below", Key.Left, SwipeDirection.Right, false },
    };

    /// <summary>
    /// Hands back a live arena, so the caller has to dispose it. The record callback goes to the
    /// Arena constructor, while prepare runs on the finished arena before the first key.
    /// </summary>
    static (Arena arena, WandererController wanderer) Meet(string side, Key? during, SwipeDirection walking,
        Action<GameData>? record = null, Action<Arena>? prepare = null)
    {
        var (map, toward) = Sides[side];
        var arena = new Arena(map, record);
        prepare?.Invoke(arena);
        // Single also guards the map: it throws unless exactly one foe was built.
        var wanderer = arena.LevelMaker.foes.Single().GetComponent<WandererController>()!;
        wanderer.direction = walking;
        var start = arena.Position;
        arena.Press(toward);
        if (during is { } key)
        {
            // The second swipe must land while the avatar is already sliding, so wait for its
            // position to leave the start. Pressed sooner, it would not be a swipe during the
            // slide.
            arena.Host.StepUntil(() => arena.Position != start, 10);
            arena.Press(key);
        }
        arena.StepWhileMoving();
        return (arena, wanderer);
    }

    [Theory]
    [MemberData(nameof(Duels))]
    public void TheAvatarLosesOnlyToAWandererWalkingAtItWhileItsOwnSwipePointsElsewhere(string side, Key? during, SwipeDirection walking, bool loses)
    {
        var (arena, wanderer) = Meet(side, during, walking);
        using var _ = arena;
        arena.Listen(EventManager.WANDERER_VANQUISHED);

        Assert.Equal(!loses, arena.Avatar.isAlive);
        Assert.Equal(!loses, wanderer.isKilled);
        Assert.Equal(loses, arena.Avatar.isKilledByWanderer);
        Assert.Same(wanderer, arena.Avatar.wc);
        // stopped on its own cell, one short of the wanderer's
        var gap = wanderer.Transform.Position - arena.Position;
        // On "right" the avatar starts at x 1 and the wanderer stands at x 5, so the avatar ends
        // at x 4. Summing both axes lets one check serve all four sides.
        Assert.Equal(1, MathF.Abs(gap.X) + MathF.Abs(gap.Z));
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(15, false)]
    [InlineData(1, true)]
    public void ImmunityTheFireBallOrAHolyShieldTurnALostDuelIntoAWonOne(int avatar, bool shield)
    {
        // The same meeting as the losing "right" row of Duels, so only the avatar's index or the
        // shield can turn the result.
        var (arena, wanderer) = Meet("right", Key.Up, SwipeDirection.Left, d => d.avatarIndex = avatar, a =>
        {
            if (shield) a.ArmHolyShield();
        });
        using var _ = arena;

        Assert.True(arena.Avatar.isAlive);
        Assert.True(wanderer.isKilled);
        // Holds for all three cases; in the armed one it shows that the shield does not outlast
        // the duel.
        Assert.False(arena.Data.isPowerupHolyShieldActive);
    }

    [Fact]
    public void BeatingAnArmoredWandererIsItsOwnEvent()
    {
        using var arena = new Arena(Arena.Row("#@...A#"));
        arena.Listen(EventManager.WANDERER_VANQUISHED);
        arena.Listen(EventManager.ARMORED_VANQUISHED);

        arena.Slide(Key.Right);

        // Comparing both counts at once shows that the armored kill is not also reported as a
        // plain one.
        Assert.Equal((0, 1), (arena.Heard(EventManager.WANDERER_VANQUISHED), arena.Heard(EventManager.ARMORED_VANQUISHED)));
    }

    [Fact]
    public void AfterAWandererKillAndAReviveTheAvatarStandsWhereItDiedAndThatWandererIsGone()
    {
        var (arena, wanderer) = Meet("right", Key.Up, SwipeDirection.Left);
        using var _ = arena;
        var died = arena.Position;
        Assert.False(arena.Avatar.isAlive);

        arena.UI.RevivePlayer();

        Assert.True(arena.Avatar.isAlive);
        Assert.Equal(died, arena.Position);
        // The lost duel had left the wanderer unkilled, so this change comes from the revive. It
        // leaves the foes list at once, but its object may linger for about a second.
        Assert.True(wanderer.isKilled);
        Assert.Null(arena.Avatar.wc);
        Assert.False(arena.Avatar.isKilledByWanderer);
        Assert.Empty(arena.LevelMaker.foes);
        arena.Host.StepSeconds(1.05);
        Assert.True(wanderer.GameObject.IsDestroyed);

        // With the wanderer gone the slide runs on through its old cell, x 5, to the wall at x 6.
        arena.Slide(Key.Right);
        Assert.Equal(new Vector3(5, 0, 1), arena.Position);
    }
}
