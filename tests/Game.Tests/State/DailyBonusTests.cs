/*
 * Checks when the daily bonus is granted and what it contains. Showing the menu makes the game
 * compare the clock with the saved dailyBonusDate, and start-up shows the menu, so starting a
 * world with a chosen date and time is enough to trigger the decision. Other tests show the menu
 * again, restart on the same folder under different cultures, or call the grant directly to look
 * at its amounts and announcements.
 */
using System.Globalization;
using Engine.Platform;

namespace DungeonDrift.Tests;

/// <summary>The daily bonus, granted when the menu is shown on a new calendar day.</summary>
public class DailyBonusTests
{
    /// <summary>
    /// Each row gives a label, the last grant, the current time and whether the bonus is due.
    /// Elapsed time does not decide: two minutes across midnight grant it, fourteen hours within
    /// one day do not. A clock one day back grants it, but one exactly a year back, on the same day
    /// and month, does not.
    /// </summary>
    public static TheoryData<string, DateTime, DateTime, bool> Days => new()
    {
        { "a new year's morning after new year's eve", new(2025, 12, 31, 23, 0, 0), new(2026, 1, 1, 8, 0, 0), true },
        { "later the same day", new(2026, 3, 14, 8, 0, 0), new(2026, 3, 14, 22, 0, 0), false },
        { "the same date a year later", new(2025, 3, 14, 12, 0, 0), new(2026, 3, 14, 12, 0, 0), true },
        { "the next day", new(2026, 3, 14, 23, 59, 0), new(2026, 3, 15, 0, 1, 0), true },
        { "a clock set back by one day", new(2026, 3, 14, 12, 0, 0), new(2026, 3, 13, 12, 0, 0), true },
        { "a clock set back by a whole year", new(2026, 3, 14, 12, 0, 0), new(2025, 3, 14, 12, 0, 0), false },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void TheMenuGrantsTheBonusOnlyOnAnotherCalendarDay(string _, DateTime lastGranted, DateTime now, bool granted)
    {
        // the menu shown at start-up asks
        using var world = new PlayWorld(d => (d.dailyBonusDate, d.gold) = (lastGranted, 7), now: now);

        var saved = world.SavedRecord();
        Assert.Equal(granted ? 1007 : 7, saved.gold);
        // A grant stores the full current time, not just the date; without one the old value must
        // stay untouched.
        Assert.Equal(granted ? now : lastGranted, saved.dailyBonusDate);
    }

    [Fact]
    public void TheFirstMenuOfAFreshRecordGrantsItAndTheSecondThatDayDoesNot()
    {
        // the menu shown at start-up grants it, besides the first run's 100 gold
        using var world = new PlayWorld();
        Assert.Equal(1000 + 100, world.GameController.GetGold());

        EventManager.TriggerEvent(world.Scene, EventManager.SHOW_MENU);

        Assert.Equal(1000 + 100, world.GameController.GetGold());
    }

    [Fact]
    public void SwitchingTheLanguageOnOneDayPaysTheBonusOnce()
    {
        using var folder = new TempFolder();
        // Day and month are both at most 12, so a date written in one culture's order can be read
        // as another valid date in the next: 5 December would become 12 May and look like a new
        // day.
        var day = new DateTime(2027, 12, 5, 9, 0, 0);
        PlayHost.SaveReturningPlayer(MemoryPlatform.Create(folder.Path, day), day, d => (d.dailyBonusDate, d.gold) = (day.AddDays(-1), 7));
        var golds = new List<int>();
        // Each pass is a full restart on the same folder, an hour later but still on that day. The
        // first pays 7 + 1000 = 1007 and the others must find the bonus taken.
        foreach (var culture in new[] { "de-DE", "en-US", "en-GB", "en-US" })
        {
            var platform = MemoryPlatform.Create(folder.Path, day) with { Locale = new FixedLocale(culture, new CultureInfo(culture)) };
            var host = PlayHost.Start(platform);
            host.Step(2);
            // The scene is unloaded before the record is read back, so the next pass starts from a
            // finished session.
            host.Engine.UnloadScene();
            golds.Add(DataController.LoadGameData(platform).gold);
            day = day.AddHours(1);
        }

        Assert.Equal([1007, 1007, 1007, 1007], golds);
    }

    [Fact]
    public void TheBonusIs1000Gold5000SilverAndTenChargesOfEachPowerupSavedAndAnnounced()
    {
        // Start-up does not pay this record the bonus, or the gold below would be 2005 instead of
        // 1005.
        using var world = new PlayWorld(d => (d.gold, d.silver, d.powerupHolyShieldCount, d.powerupVorpalBladeCount) = (5, 6, 1, 2));
        var gc = world.GameController;
        var told = new List<string>();
        // Subscribed after start-up, so the list holds what the direct call announces, in order.
        gc.goldEmitter += () => told.Add("gold");
        gc.silverEmitter += () => told.Add("silver");
        gc.powerupEmitter += () => told.Add("powerup");

        gc.GiveDailyBonus();

        var saved = world.SavedRecord();
        Assert.Equal((1005, 5006, 11, 12), (saved.gold, saved.silver, saved.powerupHolyShieldCount, saved.powerupVorpalBladeCount));
        Assert.Equal(world.Platform.Clock.Now, saved.dailyBonusDate);
        Assert.Equal(["gold", "silver", "powerup"], told);
    }

    [Fact]
    public void FullBalancesStayAtTheLargestInt()
    {
        // Adding 1000 gold and 10 charges would overflow both balances, which have to stop at
        // int.MaxValue rather than turn negative.
        using var world = new PlayWorld(d => (d.gold, d.powerupHolyShieldCount) = (int.MaxValue - 1, int.MaxValue - 3));

        world.GameController.GiveDailyBonus();

        Assert.Equal((int.MaxValue, int.MaxValue), (world.GameController.GetGold(), world.SavedRecord().powerupHolyShieldCount));
    }
}
