/*
 * Checks what a pickup does once it is collected: it rings, rises, fades and removes its object
 * after a second. Most tests slide the avatar through a one-row map and then read the sound
 * counts, the holder's position and colour, and the gold total. The last one calls Collect
 * directly, with star numbers outside the range that has sounds.
 */
using System.Numerics;
using Engine.Input;

namespace DungeonDrift.Tests;

public class CollectorTests
{
    /// <summary>
    /// Arena.Row maps have their cells in row 1, so a pickup is found by its x alone.
    /// </summary>
    static Collector Pickup(Arena arena, string kind, int x) => arena.At(kind, x, 1)!.GetComponent<Collector>()!;

    [Fact]
    public void ACollectedCoinRingsRisesFiveUnitsFadingOutOverASecondAndIsGoneAfterIt()
    {
        using var arena = new Arena(Arena.Row("#@.g..#"));
        var coin = Pickup(arena, "Gold", 3);
        var holder = coin.holder!;

        arena.Press(Key.Right);
        Assert.True(arena.Host.StepUntil(() => coin.isCollected, 30), "the avatar reached the coin");

        Assert.Equal(1, coin.sfCollect!.PlayCount);
        arena.Host.StepSeconds(0.1);
        // the colour eases from where it is towards clear, so the fade runs ahead of the rise
        Assert.True(holder.Color.A is > 0 and < 255, $"the coin is part faded, alpha {holder.Color.A}");
        arena.Host.StepSeconds(0.4);
        // Half a second in, the coin should have risen half of its five units, 2.5, give or take
        // 0.3.
        Assert.InRange(holder.Transform.LocalPosition.Y, 2.2f, 2.8f);
        // The 0.1 s and 0.4 s stepped above are 30 frames already, so counting starts there and
        // the total should come to about 60. The limit of 90 ends the loop if the coin stays.
        var frames = 30;
        var last = holder.Transform.LocalPosition;
        while (!coin.GameObject.IsDestroyed && frames++ < 90)
        {
            // Taken before each step, so it still holds the position from before the frame in
            // which the object is destroyed.
            last = holder.Transform.LocalPosition;
            arena.Host.Step();
        }
        Assert.Equal(new Vector3(0, 5, 0), last);
        Assert.Equal(0, holder.Color.A);
        Assert.InRange(frames, 59, 61);
    }

    [Fact]
    public void APickupTouchedAgainWhileItFadesCountsOnceAndRingsOnce()
    {
        using var arena = new Arena(Arena.Row("#@.g.#"));
        var coin = Pickup(arena, "Gold", 3);
        var gold = arena.Data.gold;

        arena.Slide(Key.Right);
        // The way back crosses the coin a second time while it is still fading.
        arena.Slide(Key.Left);

        Assert.False(coin.GameObject.IsDestroyed);
        // The two passes together add 2 gold; counting the second touch would add more.
        Assert.Equal(gold + 2, arena.Data.gold);
        Assert.Equal(1, coin.sfCollect!.PlayCount);
    }

    [Fact]
    public void GoldAndSilverRingTheSameAndTheStarsOfALevelRingFirstSecondAndThird()
    {
        using var arena = new Arena(Arena.Row("#@gs***.#"));
        var gold = Pickup(arena, "Gold", 2);
        var silver = Pickup(arena, "Silver", 3);
        var stars = new[] { 4, 5, 6 }.Select(x => Pickup(arena, "Star", x)).ToArray();

        arena.Slide(Key.Right);

        Assert.Same(gold.sfCollect!.Clip, silver.sfCollect!.Clip);
        Assert.Equal((1, 1), (gold.sfCollect.PlayCount, silver.sfCollect.PlayCount));
        // Star n rings its own source and leaves the other two silent, so the second star gives 0,
        // 1, 0.
        for (var n = 0; n < 3; n++)
            Assert.Equal([n == 0 ? 1 : 0, n == 1 ? 1 : 0, n == 2 ? 1 : 0], stars[n].sfCollects.Select(s => s.PlayCount));
        Assert.NotSame(stars[0].sfCollects[0].Clip, stars[0].sfCollects[2].Clip);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    public void AStarNumberedOutsideOneToThreeFloatsOffInSilenceUnlessItCountsAsACoin(int num)
    {
        using var arena = new Arena(Arena.Row("#@..*#"));
        var star = Pickup(arena, "Star", 4);

        star.Collect(num);
        // Slightly longer than the second the float takes, so the object must be gone even though
        // no sound was played.
        arena.Host.StepSeconds(1.05);

        Assert.All(star.sfCollects, s => Assert.Equal(0, s.PlayCount));
        Assert.True(star.GameObject.IsDestroyed);
    }
}
