using Engine.Input;
using Engine.Rendering;

namespace DungeonDrift.Tests;

public class KnightTests
{
    static readonly string FromLeft = Arena.Row("#@..K.#");
    static readonly string FromRight = Arena.Row("#.K..@#");
    const string FromFront = "###\n#.#\n#K#\n#.#\n#.#\n#@#\n###";
    const string FromBehind = "###\n#@#\n#.#\n#.#\n#K#\n#.#\n###";

    static KnightController Knight(Arena arena) => arena.LevelMaker.foes.Single().GetComponent<KnightController>()!;

    static int[] HitSounds(KnightController k) => [k.sfKinghtHit1!.PlayCount, k.sfKinghtHit2!.PlayCount, k.sfKinghtHit3!.PlayCount];

    public static TheoryData<string, Key, bool, bool, bool> Sides => new()
    {
        // the avatar's side, its slide, the shields marked (left, centre, right)
        { FromLeft, Key.Right, true, false, false },
        { FromFront, Key.Up, false, true, false },
        { FromRight, Key.Left, false, false, true },
        // the back has no shield: the blow counts and marks nothing
        { FromBehind, Key.Down, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Sides))]
    public void ASlideStrikesTheShieldOnTheSideItComesFrom(string map, Key slide, bool left, bool centre, bool right)
    {
        using var arena = new Arena(map);
        var knight = Knight(arena);

        arena.Slide(slide);

        Assert.Equal(1, knight.hitCount);
        Assert.Equal((left, centre, right), (knight.isHitLeft, knight.isHitCenter, knight.isHitRight));
        Assert.Equal([1, 0, 0], HitSounds(knight));
        Assert.False(knight.knightSprite!.GetComponent<Animator>()!.Enabled);
        Assert.False(knight.isKilled);
    }

    [Fact]
    public void ThreeBlowsOnOneShieldLeaveTheKnightStandingAndAFourthRingsNoMore()
    {
        using var arena = new Arena(FromLeft);
        var knight = Knight(arena);

        for (var blow = 1; blow <= 3; blow++)
        {
            arena.Slide(Key.Right);
            arena.Slide(Key.Left);
        }

        Assert.Equal(3, knight.hitCount);
        Assert.False(knight.isKilled);
        Assert.Same(knight.sprite100, knight.knightSprite!.Sprite);
        Assert.Equal([1, 1, 1], HitSounds(knight));

        arena.Slide(Key.Right);

        Assert.Equal(4, knight.hitCount);
        Assert.Equal([1, 1, 1], HitSounds(knight));
        Assert.Equal(0, knight.sfKnightDeath!.PlayCount);
        Assert.Contains(knight.GameObject, arena.LevelMaker.foes);
    }

    public static TheoryData<string[], string> Orders => new()
    {
        // the shields struck in order, and the picture shown before the last blow
        { ["ShieldLeft", "ShieldCenter", "ShieldRight"], "110" },
        { ["ShieldRight", "ShieldLeft", "ShieldLeft", "ShieldCenter"], "101" },
        { ["ShieldCenter", "ShieldRight", "ShieldLeft"], "011" },
        { ["ShieldCenter", "Knight:row1:col4", "ShieldCenter", "ShieldLeft", "ShieldRight"], "110" },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void EachShieldStruckOnceInAnyOrderKillsAndEachStruckSetHasItsPicture(string[] blows, string before)
    {
        using var arena = new Arena(FromLeft);
        var knight = Knight(arena);
        Sprite? Picture(string digits) => digits switch
        {
            "110" => knight.sprite110,
            "101" => knight.sprite101,
            "011" => knight.sprite011,
            _ => null,
        };

        var killed = blows.Select(knight.RegisterHit).ToArray();

        Assert.Equal(blows.Select((_, i) => i == blows.Length - 1), killed);
        Assert.True(knight.isKilled);
        Assert.Same(Picture(before), knight.knightSprite!.Sprite);
        Assert.Equal(1, knight.sfKnightDeath!.PlayCount);
        Assert.False(knight.knightSprite.GameObject.ActiveSelf);
        Assert.False(knight.shieldLeft!.ActiveSelf || knight.shieldCenter!.ActiveSelf || knight.shieldRight!.ActiveSelf);
        Assert.True(knight.deathSmoke!.ActiveSelf);
        Assert.False(knight.deathFire!.ActiveSelf);
        Assert.DoesNotContain(knight.GameObject, arena.LevelMaker.foes);
    }

    [Fact]
    public void WithTheFireBallOneContactKillsWithTheThirdRingThenTheFallInFlames()
    {
        using var arena = new Arena(FromLeft, d => d.avatarIndex = 15);
        var knight = Knight(arena);

        arena.Slide(Key.Right);

        Assert.True(knight.isKilled);
        Assert.Equal(3, knight.hitCount);
        Assert.Equal([0, 0, 1], HitSounds(knight));
        Assert.Equal(1, knight.sfKnightDeath!.PlayCount);
        Assert.True(knight.deathFire!.ActiveSelf);
        Assert.False(knight.deathSmoke!.ActiveSelf);
        Assert.True(arena.Avatar.isAlive);
        Assert.False(knight.GetComponent<Engine.Physics.BoxCollider>()!.Enabled);
    }
}
