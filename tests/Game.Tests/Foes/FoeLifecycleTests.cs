/*
 * Checks the end of a foe's life, from the killing hit to the removal of its object. A killed foe
 * leaves the level maker's list at once, while its object stays for a second to show the death
 * smoke. Kill and DeathSmoke hide the differences between the three kinds, so one test can run on
 * all of them. The last test has the foe kill the avatar first and then checks that the revive
 * kills the foe.
 */
using Engine;
using Engine.Input;

namespace DungeonDrift.Tests;

public class FoeLifecycleTests
{
    public static TheoryData<string> Kinds => new() { "Knight", "Ghast", "Wanderer" };

    static readonly Dictionary<string, string> Maps = new()
    {
        ["Knight"] = Arena.Row("#@..K.#"),
        ["Ghast"] = Arena.Row("#@..H.#"),
        ["Wanderer"] = "#######\n#W.w..#\n#@....#\n#######",
    };

    static void Kill(Foe foe)
    {
        switch (foe)
        {
            case KnightController knight:
                // A knight needs a hit on all three shields, while the other two kinds die from a
                // single call.
                foreach (var shield in new[] { "ShieldLeft", "ShieldCenter", "ShieldRight" }) knight.RegisterHit(shield);
                break;
            case GhastController ghast: ghast.RegisterHit(true); break;
            case WandererController wanderer: wanderer.RegisterHit(true); break;
        }
    }

    static GameObject DeathSmoke(Foe foe) => foe switch
    {
        KnightController k => k.deathSmoke!,
        GhastController g => g.deathSmoke!,
        WandererController w => w.deathSmoke!,
        _ => throw new ArgumentException(foe.ToString()),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AKilledFoeShowsItsDeathForASecondThenItsObjectIsGone(string kind)
    {
        using var arena = new Arena(Maps[kind]);
        // The foe is fetched before it is killed, since afterwards the list no longer contains it.
        var foe = arena.LevelMaker.foes.Single().GetComponent<Foe>()!;
        Assert.False(DeathSmoke(foe).ActiveSelf);

        Kill(foe);

        Assert.True(foe.isKilled);
        // The list is empty in the same frame as the kill, long before the object is destroyed.
        Assert.Empty(arena.LevelMaker.foes);
        arena.Host.StepSeconds(0.95);
        Assert.False(foe.GameObject.IsDestroyed);
        Assert.True(DeathSmoke(foe).ActiveInHierarchy);
        // 0.95 s and 0.1 s bracket the one second the death is shown.
        arena.Host.StepSeconds(0.1);
        Assert.True(foe.GameObject.IsDestroyed);
        Assert.Null(arena.At(kind, foe.col, foe.row));
    }

    [Fact]
    public void StartsAndStopsOfTheLevelNoLongerReachAKilledFoe()
    {
        using var arena = new Arena(Maps["Wanderer"]);
        var wanderer = arena.LevelMaker.foes.Single().GetComponent<WandererController>()!;
        wanderer.RegisterHit(true);

        // Both starting calls are tried, because either could set a dying foe moving again if it
        // still reached it.
        arena.LevelMaker.StartFoes();
        arena.LevelMaker.StartFoes2();

        Assert.False(wanderer.isRunning);
        Assert.True(wanderer.isKilled);
    }

    public static TheoryData<string, int> Killers => new()
    {
        // the killer walks or floats into the resting avatar; a revive kills it, the ghast aloud, the wanderer silently
        { "#######\n#w@.W.#\n#######", 0 },
        { Arena.Row("#@.H.#"), 1 },
    };

    [Theory]
    [MemberData(nameof(Killers))]
    public void AReviveKillsTheFoeThatKilledTheAvatar(string map, int deathSounds)
    {
        using var arena = new Arena(map);
        var killer = arena.LevelMaker.foes.Single().GetComponent<Foe>()!;
        // The ghast waits for the first swipe. This one goes against the wall, so it wakes the
        // ghast and leaves the avatar in its place.
        if (killer is GhastController) arena.Slide(Key.Left);
        Assert.True(arena.Host.StepUntil(() => !arena.Avatar.isAlive, 60 * 4), "the foe reached the avatar");

        arena.UI.RevivePlayer();

        Assert.True(arena.Avatar.isAlive);
        Assert.True(killer.isKilled);
        // The two maps hold a ghast or a wanderer, so whatever is not a ghast can be cast to a
        // wanderer.
        var sound = killer is GhastController g ? g.sfDeath : ((WandererController)killer).sfDeath;
        Assert.Equal(deathSounds, sound!.PlayCount);
    }
}
