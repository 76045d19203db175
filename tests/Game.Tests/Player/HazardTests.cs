/*
 * Sends the avatar into spikes, pits, blades, ghasts, knights and gates and checks where it ends,
 * whether it lives and what a revive restores. Most tests build a one-row map, slide right once
 * and read the state straight after the contact. A death also has a delayed part: about a second
 * later the destination moves to a safe cell and the replay popup opens, and RevivePlayer then
 * brings the avatar back. Avatar indexes and powerups select the immunities under test.
 */
using System.Numerics;
using Engine.Input;

namespace DungeonDrift.Tests;

public class HazardTests
{
    /// <summary>
    /// In these three maps the avatar starts at x 1 and the hazard stands at x 4, so x 3 is the
    /// last cell before it.
    /// </summary>
    static readonly string Spikes = Arena.Row("#@..X.#");
    static readonly string Pit = Arena.Row("#@..O.#");
    static readonly string Blades = Arena.Row("#@..B#");

    // the cell before the pit holds gold: a shielded save still ends on it, the last safe cell of the trail
    const string PitAfterGold = """
        #######
        #....##
        #@.gO.#
        #######
        """;

    // the level's first swipe meets the pit after gold: one cell back against any swipe is the wall of row 0
    static readonly string PitAfterGoldFirstSwipe = Arena.Row("#@.gO.#");

    // the cell before the pit is a gate, never safe: the save goes back to the last safe cell before it
    static readonly string PitAfterGate = Arena.Row("#@.=O.#");

    /// <summary>
    /// A death on spikes or in a pit leaves the avatar on the hazard's cell 4 and later aims it at
    /// 3. Blades stop it one cell earlier, at 3, and the way back leads to 2. A survivor is put on
    /// its final cell at once, so both columns agree.
    /// </summary>
    public static TheoryData<string, int, bool, bool, int[], int[]> Hazards => new()
    {
        // map, avatar, shield, alive, cell right after the contact, destination a second later
        { Spikes, 1, false, false, [4, 1], [3, 1] },
        { Spikes, 1, true, true, [3, 1], [3, 1] },
        { Pit, 1, false, false, [4, 1], [3, 1] },
        { Pit, 1, true, true, [3, 1], [3, 1] },
        { PitAfterGold, 1, true, true, [3, 1], [3, 1] },
        { PitAfterGoldFirstSwipe, 1, true, true, [3, 1], [3, 1] },
        { PitAfterGate, 1, true, true, [2, 1], [2, 1] },
        { Blades, 1, false, false, [3, 1], [2, 1] },
        { Blades, 1, true, true, [2, 1], [2, 1] },
        { Blades, 12, false, true, [2, 1], [2, 1] },
    };

    /// <summary>
    /// Turns a position into map column and row, taken from X and Z; height is dropped and small
    /// float offsets are rounded away.
    /// </summary>
    static (int, int) Cell(Vector3 v) => ((int)MathF.Round(v.X), (int)MathF.Round(v.Z));

    [Theory]
    [MemberData(nameof(Hazards))]
    public void SpikesPitsAndBladesEndWhereTheRulesPutTheAvatar(string map, int avatar, bool shield, bool alive, int[] after, int[] later)
    {
        using var arena = new Arena(map, d => d.avatarIndex = avatar);
        // Runs for the maps without spikes too, where it has nothing to act on.
        arena.MakeSolid("Spikes");
        if (shield) arena.ArmHolyShield();
        // Row 0 is wall, so this swipe bumps and leaves the avatar on its cell. It makes the slide
        // into the pit the level's second swipe, unlike in the first-swipe map.
        if (map == PitAfterGold) arena.Slide(Key.Down);
        arena.Listen(EventManager.PLAYER_DIED);

        arena.Slide(Key.Right);

        Assert.Equal(alive, arena.Avatar.isAlive);
        Assert.Equal((after[0], after[1]), Cell(arena.Position));
        // The contact uses up an armed shield; in the other rows none was armed.
        Assert.False(arena.Data.isPowerupHolyShieldActive);
        Assert.Equal(alive ? 0 : 1, arena.Heard(EventManager.PLAYER_DIED));
        arena.Host.StepSeconds(0.9);
        // Only the destination changes after a second. The position stays on the contact cell
        // until a revive, which is why both are checked around the one second mark.
        Assert.Equal((after[0], after[1]), Cell(arena.Avatar.destination));
        arena.Host.StepSeconds(0.2);
        Assert.Equal((later[0], later[1]), Cell(arena.Avatar.destination));
        Assert.Equal((after[0], after[1]), Cell(arena.Position));
        if (alive) return;

        // By now the destination holds the safe cell, and that is where the revive puts the
        // avatar.
        arena.UI.RevivePlayer();

        Assert.True(arena.Avatar.isAlive);
        Assert.Equal((later[0], later[1]), Cell(arena.Position));
        Assert.False(arena.Avatar.deathSmoke!.ActiveSelf);
        arena.Press(Key.Up);
        Assert.True(arena.Avatar.isMoving, "a revived avatar listens to swipes again");
    }

    [Fact]
    public void ADeathDisablesSwipesStopsTheFoesAndShowsTheReplayOfferASecondLater()
    {
        using var arena = new Arena(Arena.Row("#@..X.X#"));
        var spikes = arena.At("Spikes", 4, 1)!;
        // Made solid by hand and for this one alone, so the contact at x 4 kills while the spikes
        // at x 6 serve as the foe that stops and runs again.
        spikes.GetComponent<Engine.Physics.Collider>()!.IsTrigger = false;
        var other = arena.At("Spikes", 6, 1)!.GetComponent<Foe>()!;

        arena.Slide(Key.Right);

        Assert.False(arena.GameController.isSwipeAllowed);
        Assert.False(other.isRunning);
        Assert.Equal(1, arena.Played(AudioController.PLAYER_DEATH));
        Assert.False(arena.Avatar.animationObject!.ActiveSelf);
        Assert.True(arena.Avatar.deathSmoke!.ActiveSelf);
        Assert.False(arena.UI.popupLevelReplay!.ActiveSelf);
        arena.Host.StepSeconds(1.05);
        Assert.True(arena.UI.popupLevelReplay.ActiveSelf);
        // Skips avatarSelected records, which may come after the failure.
        Assert.Equal("levelFailed", arena.Analytics().Last(r => r.name != "avatarSelected").name);

        arena.UI.RevivePlayer();

        Assert.True(arena.GameController.isSwipeAllowed);
        Assert.True(other.isRunning);
        Assert.False(arena.UI.popupLevelReplay.ActiveSelf);
        Assert.Equal("levelRevive", arena.Analytics()[^1].name);
    }

    /// <summary>
    /// The columns are avatar, blade, alive and final x. A killed avatar ends at 3, the cell before
    /// the ghast; one that gets past slides on to 5, next to the wall.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, 3)]
    [InlineData(10, false, true, 5)]
    [InlineData(15, false, true, 5)]
    [InlineData(1, true, true, 5)]
    public void AGhastKillsUnlessTheAvatarIsImmuneBurnsItOrCarriesAVorpalBlade(int avatar, bool blade, bool alive, int endX)
    {
        using var arena = new Arena(Arena.Row("#@..H.#"), d => d.avatarIndex = avatar);
        var ghast = arena.At("Ghast", 4, 1)!.GetComponent<GhastController>()!;
        if (blade)
        {
            arena.Data.powerupVorpalBladeCount = 1;
            arena.GameController.ActivatePowerup(Constants.POWERUP_VORPALBLADE);
        }

        arena.Slide(Key.Right);

        Assert.Equal(alive, arena.Avatar.isAlive);
        Assert.Equal(new Vector3(endX, 0, 1), arena.Position);
        // A blade is spent on the ghast it kills, so it is inactive after the slide in all four
        // rows.
        Assert.False(arena.Data.isPowerupVorpalBladeActive);
        // Avatar 10 passes the ghast and leaves it alive; avatar 15 and the blade kill it.
        var burnt = avatar == 15 || blade;
        Assert.Equal(burnt, ghast.isKilled);
        Assert.Equal(!alive, arena.Avatar.isKilledByGhast);
        Assert.Equal(avatar == 10 ? null : ghast, arena.Avatar.gc);
        if (alive) return;

        // Reviving also kills the ghast that did the killing, so it can't strike again at once. It
        // leaves the foes list immediately, but its object lasts about another second.
        arena.UI.RevivePlayer();

        Assert.True(ghast.isKilled);
        Assert.DoesNotContain(ghast.GameObject, arena.LevelMaker.foes);
        Assert.Null(arena.Avatar.gc);
        arena.Host.StepSeconds(1.05);
        Assert.True(ghast.GameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(15, false)]
    [InlineData(1, true)]
    public void AGhastSlainMidSlideLetsTheSlideGoOnAndPickUpWhatLiesBeyond(int avatar, bool blade)
    {
        using var arena = new Arena(Arena.Row("#@..H.g..#"), d => d.avatarIndex = avatar);
        if (blade)
        {
            arena.Data.powerupVorpalBladeCount = 1;
            arena.GameController.ActivatePowerup(Constants.POWERUP_VORPALBLADE);
        }
        // Read after the arena is set up, so the check below measures the gain of this slide: two
        // for one piece of gold.
        var gold = arena.Data.gold;

        arena.Slide(Key.Right);

        Assert.True(arena.Avatar.isAlive);
        // The slain ghast may already be destroyed or still be waiting for removal; either passes.
        Assert.True(arena.At("Ghast", 4, 1)?.GetComponent<GhastController>() is null or { isKilled: true });
        Assert.Equal(new Vector3(8, 0, 1), arena.Position);
        Assert.Equal(1, arena.Avatar.countGoldCollected);
        Assert.Equal(gold + 2, arena.Data.gold);
        // One wall sound, from the wall at x 9, shows that the ghast did not end the slide on the
        // way.
        Assert.Equal(1, arena.Played(AudioController.PLAYER_HIT_WALL));
    }

    [Fact]
    public void AGhastThatFloatsIntoTheRestingAvatarKillsItWhereItStands()
    {
        using var arena = new Arena(Arena.Row("#@..H.#"));
        var ghast = arena.At("Ghast", 4, 1)!;

        // Puts the ghast 0.8 of a cell from the avatar, near enough for the contact to register
        // within two frames without a swipe.
        ghast.Transform.Position = new Vector3(1.8f, 0, 1);
        arena.Host.Step(2);

        Assert.False(arena.Avatar.isAlive);
        Assert.Equal(new Vector3(1, 0, 1), arena.Avatar.destination);
    }

    /// <summary>
    /// The avatar comes from the left, so the left shield takes the hit. The slide ends at x 3,
    /// before the knight's cell, and nobody dies.
    /// </summary>
    [Fact]
    public void AKnightIsStruckOnTheShieldTheAvatarMeetsAndStopsItOnItsOwnCell()
    {
        using var arena = new Arena(Arena.Row("#@..K.#"));
        var knight = arena.At("Knight", 4, 1)!.GetComponent<KnightController>()!;

        arena.Slide(Key.Right);

        Assert.Equal((1, true, false, false), (knight.hitCount, knight.isHitLeft, knight.isHitCenter, knight.isHitRight));
        Assert.True(arena.Avatar.isAlive);
        Assert.Equal(new Vector3(3, 0, 1), arena.Position);
    }

    /// <summary>
    /// The first slide crosses the open gate at x 3 and reaches 5. Leaving it turns its collider
    /// from a trigger into a solid one, so the slide back ends at 4.
    /// </summary>
    [Fact]
    public void AGateClosesWhenTheAvatarLeavesItAndThenStopsIt()
    {
        using var arena = new Arena(Arena.Row("#@.=..#"));
        var gate = arena.At("Gate", 3, 1)!.GetComponent<GateController>()!;

        arena.Slide(Key.Right);
        Assert.Equal(new Vector3(5, 0, 1), arena.Position);
        Assert.False(gate.gateCollider!.IsTrigger);

        arena.Slide(Key.Left);
        Assert.Equal(new Vector3(4, 0, 1), arena.Position);
        Assert.True(arena.Avatar.isAlive);
    }
}
