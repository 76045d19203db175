/*
 * Slides the avatar over gold, silver and stars and checks the counters, the saved record, the
 * events and the attribution that follow. A collected object stays in the scene for about a second
 * while it fades, marked by isCollected, and the tests rely on that gap between being counted and
 * being gone. Two kinds of totals are compared: the spendable balance, where a piece of gold is
 * worth two, and the lifetime count, where it is one.
 */
using System.Numerics;
using Engine.Input;

namespace DungeonDrift.Tests;

public class PickupTests
{
    [Fact]
    public void GoldSilverAndAStarCountThroughTheGameControllerSavedAtOnce()
    {
        using var arena = new Arena(Arena.Row("#@gs*.#"));
        foreach (var name in new[] { EventManager.GOLD_COLLECTED, EventManager.SILVER_COLLECTED, EventManager.STAR_COLLECTED })
            arena.Listen(name);

        arena.Slide(Key.Right);

        // Read right after the slide with no further time stepped, which is what proves the save
        // does not wait for the fade.
        var saved = arena.SavedRecord();
        Assert.Equal((2, 1, 1), (saved.gold, saved.silver, saved.stars));
        Assert.Equal((1, 1, 1), (arena.Data.goldTotalCollected, arena.Data.silverTotalCollected, arena.Data.starsTotalCollected));
        Assert.Equal((1, 1), (arena.Avatar.countGoldCollected, arena.Avatar.countStarsCollected));
        Assert.Equal([1, 1, 1], new[] { EventManager.GOLD_COLLECTED, EventManager.SILVER_COLLECTED, EventManager.STAR_COLLECTED }.Select(arena.Heard));
        Assert.Equal("1", arena.UI.overlayPlayController.starValue!.Value);
        // The objects are still found on their cells here, already marked; a second later they are
        // gone.
        Assert.All(new[] { ("Gold", 2), ("Silver", 3), ("Star", 4) }, p => Assert.True(arena.At(p.Item1, p.Item2, 1)!.GetComponent<Collector>()!.isCollected));
        Assert.Equal(new Vector3(5, 0, 1), arena.Position);

        arena.Host.StepSeconds(1.05);
        Assert.Null(arena.At("Gold", 2, 1));
        Assert.Null(arena.At("Star", 4, 1));
    }

    [Fact]
    public void APickupCrossedTwiceInItsFadeCountsOnce()
    {
        using var arena = new Arena(Arena.Row("#@.g..#"));

        arena.Slide(Key.Right);
        arena.Slide(Key.Left);

        // The gold still being present shows that the way back crossed a fading object, not an
        // empty cell.
        Assert.NotNull(arena.At("Gold", 3, 1));
        Assert.Equal((2, 1), (arena.Data.gold, arena.Data.goldTotalCollected));
        Assert.Equal(1, arena.Avatar.countGoldCollected);
    }

    /// <summary>
    /// Stars stand at x 2 to 5 and the limit is three, so the last one stays uncollected even after
    /// the others have faded away.
    /// </summary>
    [Fact]
    public void TheFourthStarOfALevelIsLeftInPlaceAndCountsNothing()
    {
        using var arena = new Arena(Arena.Row("#@****.#"));
        arena.Listen(EventManager.STAR_COLLECTED);

        arena.Slide(Key.Right);
        arena.Host.StepSeconds(1.5);

        Assert.Equal(3, arena.Avatar.countStarsCollected);
        Assert.Equal((3, 3), (arena.Data.stars, arena.Data.starsTotalCollected));
        Assert.Equal(3, arena.Heard(EventManager.STAR_COLLECTED));
        Assert.Equal([null, null, null], new[] { 2, 3, 4 }.Select(x => arena.At("Star", x, 1)));
        Assert.False(arena.At("Star", 5, 1)!.GetComponent<Collector>()!.isCollected);
    }

    /// <summary>
    /// Each row picks up two pieces. From 47 the gold totals are 49 at most, so nothing is sent;
    /// from 48 they are 49 and 50, one event; from 60 both are past the limit. The stars work the
    /// same way around 15.
    /// </summary>
    [Theory]
    [InlineData(47, 0, new string[0])]
    [InlineData(48, 0, new[] { "gold01" })]
    [InlineData(60, 0, new[] { "gold01", "gold01" })]
    [InlineData(0, 12, new string[0])]
    [InlineData(0, 13, new[] { "star01" })]
    [InlineData(0, 14, new[] { "star01", "star01" })]
    public void FromThe50thLifetimeGoldAndThe15thStarOnEveryPickupSendsItsAttributionEvent(int goldTotal, int starsTotal, string[] sent)
    {
        // The row's star total also picks the map, so a star row needs a total above zero.
        var map = Arena.Row(starsTotal > 0 ? "#@**.#" : "#@gg.#");
        using var arena = new Arena(map, d => (d.goldTotalCollected, d.starsTotalCollected) = (goldTotal, starsTotal), withAttribution: true);

        arena.Slide(Key.Right);

        Assert.Equal(sent, arena.Attribution());
    }

    [Fact]
    public void TheAvatarImmuneToEnemiesPassesPickupsAndPitsWithoutTouchingThem()
    {
        // The slide crosses gold, a pit, a star and silver at x 2 to 5 and must reach the last
        // free cell, 6.
        using var arena = new Arena(Arena.Row("#@gO*s.#"), d => d.avatarIndex = 14);

        arena.Slide(Key.Right);

        Assert.Equal(new Vector3(6, 0, 1), arena.Position);
        Assert.True(arena.Avatar.isAlive);
        Assert.Equal((0, 0, 0), (arena.Data.gold, arena.Data.stars, arena.Data.silver));
    }
}
