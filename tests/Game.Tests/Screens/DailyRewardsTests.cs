using System.Numerics;
using Engine;
using Engine.UI;

namespace DungeonDrift.Tests;

/// <summary>The daily rewards panel on the real menu: claims on consecutive calendar days, by the platform's clock.</summary>
public class DailyRewardsTests
{
    static readonly DateTime Today = GameWorld.Now;

    // a returning player whose current run began some days ago with some days claimed
    static ScreensWorld Player(int runBeganDaysAgo, int lastClaimed, Action<ScreensWorld>? before = null) => new(d =>
    {
        d.rewardStartDate = Today.AddDays(-runBeganDaysAgo);
        d.rewardNumIndex = lastClaimed;
    }, before: before);

    static RewardsController Rewards(ScreensWorld world) => (RewardsController)world.UI.rewardsController!;

    static GameObject Card(ScreensWorld world, int day) => Rewards(world).rewards[day - 1].reward;

    static bool Shows(ScreensWorld world, int day, string part) => Card(world, day).FindChild(part)!.ActiveSelf;

    static string Title(ScreensWorld world, int day) => ScreensWorld.TextOf(Card(world, day), "Title");

    static bool Glowing(ScreensWorld world) => Rewards(world).glowController!.isReady;

    // the days whose collect button shows
    static int[] Claimable(ScreensWorld world) => Enumerable.Range(1, 8).Where(d => Shows(world, d, "Button Collect")).ToArray();

    // the cards find their places in the grid in the panel's first frame
    static void OpenPanel(ScreensWorld world)
    {
        world.Click(world.UI.hud, "Menu Rail/Button Rewards");
        world.Host.Step();
    }

    // the game started again at a moment of the clock, from its save file
    static void Reopen(ScreensWorld world, DateTime at)
    {
        world.Clock.Now = at;
        world.Host.Engine.LoadScene(PlayScene.Name);
        world.Host.Step(2);
    }

    [Fact]
    public void ANewGameClaimsDayOneOnceForFiftyGoldAndTellsTheQuests()
    {
        using var world = Player(0, -1);
        var claims = 0;
        EventManager.StartListening(world.Scene, EventManager.DAILY_REWARD_COLLECTED, () => claims++);
        Assert.True(Glowing(world));
        OpenPanel(world);
        Assert.Equal([1], Claimable(world));
        Assert.True(Shows(world, 2, "Tomorrow"));
        Assert.Equal("Day 1", Title(world, 1));
        var gold = world.Data.gold;

        world.Click(Card(world, 1));

        Assert.Equal(gold + 50, world.Data.gold);
        Assert.Equal("Claimed", Title(world, 1));
        Assert.True(Shows(world, 1, "Collected"));
        Assert.Empty(Claimable(world));
        Assert.False(Glowing(world));
        Assert.Equal(1, claims);
        Assert.Equal(0, world.SavedRecord().rewardNumIndex);
        Assert.Contains("rewardCollected", world.Records());

        // a claimed card and tomorrow's card do nothing when tapped
        world.Click(Card(world, 1));
        world.Click(Card(world, 2));
        Assert.Equal(gold + 50, world.Data.gold);
        Assert.Equal(1, claims);
        Assert.Equal(0, world.Data.rewardNumIndex);
    }

    [Theory]
    // yesterday's day 1 claimed: day 2 today
    [InlineData(1, 0, 2, false)]
    // day 6 claimed two days ago, nothing yesterday: a new run
    [InlineData(7, 5, 1, true)]
    // all eight claimed, the last yesterday: the week begins again
    [InlineData(8, 7, 1, true)]
    // an unclaimed run that began yesterday: missed, a new run
    [InlineData(1, -1, 1, true)]
    // day 1 claimed while the clock stood a year ahead: the run's start lies in the future, a new run
    [InlineData(-365, 0, 1, true)]
    // the same a day ahead
    [InlineData(-1, 0, 1, true)]
    public void TheFirstMenuOfADayFindsTodaysCard(int runBeganDaysAgo, int lastClaimed, int today, bool newRun)
    {
        using var world = Player(runBeganDaysAgo, lastClaimed);
        OpenPanel(world);

        Assert.Equal([today], Claimable(world));
        Assert.True(Glowing(world));
        Assert.Equal(newRun ? -1 : lastClaimed, world.SavedRecord().rewardNumIndex);
        Assert.Equal(newRun ? Today : Today.AddDays(-runBeganDaysAgo), world.SavedRecord().rewardStartDate);
        Assert.All(Enumerable.Range(1, today - 1), d => Assert.Equal("Claimed", Title(world, d)));
    }

    [Fact]
    public void TheLastCardClaimedTodayLeavesNothingToClaimAndNoGlow()
    {
        using var world = Player(7, 6);
        OpenPanel(world);
        var gold = world.Data.gold;

        world.Click(Card(world, 8));

        Assert.Equal(gold + 200, world.Data.gold);
        Assert.All(Enumerable.Range(1, 8), d => Assert.Equal("Claimed", Title(world, d)));
        Assert.False(Glowing(world));
    }

    [Fact]
    public void TheAvatarDayChangesNoAvatarAndTellsTheArmory()
    {
        using var world = Player(6, 5);
        var heard = 0;
        world.GameController.avatarEmitter += () => heard++;
        OpenPanel(world);
        var (gold, avatar) = (world.Data.gold, world.Data.avatarIndex);

        world.Click(Card(world, 7));

        Assert.Equal(1, heard);
        Assert.Equal((gold, avatar), (world.Data.gold, world.Data.avatarIndex));
        Assert.Equal(6, world.SavedRecord().rewardNumIndex);
    }

    [Fact]
    public void DaysAreCalendarDaysAndARestartKeepsTheRun()
    {
        using var world = Player(0, -1, w => w.Clock.Now = Today.Date.AddHours(23).AddMinutes(59));
        OpenPanel(world);
        world.Click(Card(world, 1));

        Reopen(world, Today.Date.AddDays(1).AddMinutes(1));
        OpenPanel(world);

        Assert.Equal("Claimed", Title(world, 1));
        Assert.Equal([2], Claimable(world));
        var shields = world.Data.powerupHolyShieldCount;
        world.Click(Card(world, 2));
        Assert.Equal(shields + 1, world.Data.powerupHolyShieldCount);

        // a day passes without the game: the run starts again at day 1
        Reopen(world, Today.Date.AddDays(3).AddHours(9));
        OpenPanel(world);
        Assert.Equal([1], Claimable(world));
        Assert.Equal("Day 2", Title(world, 2));
    }

    [Theory]
    [InlineData(-3)]
    [InlineData(-24)]
    public void AClockSetBackPaysNoDayTwice(int hours)
    {
        // day 1 yesterday, day 2 today
        using var world = Player(1, 0);
        OpenPanel(world);
        world.Click(Card(world, 2));

        Reopen(world, Today.AddHours(hours));
        OpenPanel(world);
        Assert.Empty(Claimable(world));
        Assert.False(Glowing(world));
        var gold = world.Data.gold;
        var shields = world.Data.powerupHolyShieldCount;
        foreach (var day in new[] { 1, 2 }) world.Click(Card(world, day));
        Assert.Equal(gold, world.Data.gold);
        Assert.Equal(shields, world.Data.powerupHolyShieldCount);
        Assert.Equal(1, world.Data.rewardNumIndex);

        Reopen(world, Today);
        OpenPanel(world);
        Assert.Empty(Claimable(world));

        Reopen(world, Today.AddDays(1));
        OpenPanel(world);
        Assert.Equal([3], Claimable(world));
    }

    [Fact]
    public void ComingBackToTheAppOnAnotherDayRedrawsTheCardsWhileThePanelIsClosed()
    {
        using var world = Player(0, -1);
        OpenPanel(world);
        world.Click(Card(world, 1));
        world.UI.OpenPanel("rewards");

        world.Host.Engine.HasFocus = false;
        world.Host.Step();
        world.Clock.Now = Today.AddDays(1);
        world.Host.Engine.HasFocus = true;
        world.Host.Step();

        Assert.True(Glowing(world));
        OpenPanel(world);
        Assert.Equal([2], Claimable(world));
    }

    [Fact]
    public void UnlockingEverythingMakesEveryCardClaimableForTesters()
    {
        using var world = Player(0, -1);
        world.GameController.Unlock();
        OpenPanel(world);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], Claimable(world));
        var gold = world.Data.gold;

        world.Click(Card(world, 5));

        Assert.Equal(gold + 100, world.Data.gold);
        Assert.False(Shows(world, 5, "Button Collect"));
    }

    [Fact]
    public void ARecordWithADayOutsideTheWeekStartsANewRunWithALogLine()
    {
        using var world = Player(3, 40);
        OpenPanel(world);

        Assert.Equal([1], Claimable(world));
        Assert.Equal(-1, world.SavedRecord().rewardNumIndex);
        Assert.Contains(world.Log.ErrorLines, l => l.Contains("40"));
    }

    [Fact]
    public void TheRewardsButtonGlowPulsesFromItsAlphaDownToZeroThenUpToOneAndTurnsHalfADegreeAFrame()
    {
        using var world = Player(0, -1);
        var glow = Rewards(world).glowController!;
        var image = glow.glow!.GetComponent<Image>()!;
        glow.DisableGlow();
        image.Color = image.Color with { A = 102 };

        glow.EnableGlow();
        world.Host.Step(23);
        Assert.True(image.Color.A > 0);
        // 0.4 s at 60 frames a second, give or take the rounding of the last frame
        Assert.True(world.Host.StepUntil(() => image.Color.A == 0, 2));
        world.Host.Step(58);
        Assert.True(image.Color.A < 255);
        Assert.True(world.Host.StepUntil(() => image.Color.A == 255, 3));

        // the turn goes by frames, not by seconds
        var before = glow.glow!.Transform.Rotation;
        world.Host.FrameSeconds = 1.0 / 30;
        world.Host.Step(60);
        var cos = MathF.Min(1, MathF.Abs(Quaternion.Dot(before, glow.glow!.Transform.Rotation)));
        Assert.Equal(30, 2 * MathF.Acos(cos) * 180 / MathF.PI, 1f);
    }
}
