/*
 * Opens the trophies panel from the rail in worlds with prepared progress, and reads each trophy's
 * tint, pictures, bubble, saved flag and analytics events. Awards are made when the panel opens,
 * so tests set or collect progress first, open the panel, and only then look. To open it again
 * they first close it with UI.OpenPanel, which toggles the panel. OpenFromRail returns the
 * controller, and Named picks a trophy from it for the checks.
 */
using Engine;
using Engine.UI;

namespace DungeonDrift.Tests;

/// <summary>The trophies panel: trophies awarded when it opens, drawn bright or dimmed, their description bubbles.</summary>
public class TrophiesTests
{
    /// <summary>
    /// Tints are compared exactly, so these must match the colours the panel applies to earned and
    /// locked trophies.
    /// </summary>
    static readonly Color32 Bright = new(255, 255, 255, 255), Dimmed = new(46, 46, 58, 255);

    static TrophiesController OpenFromRail(ScreensWorld world)
    {
        world.Click(world.UI.hud, "Menu Rail/Button Trophies");
        world.Host.Step();
        return (TrophiesController)world.UI.trophiesController!;
    }

    /// <summary>
    /// Single throws when the name is missing or occurs twice, so a wrong name in a test fails
    /// here.
    /// </summary>
    static Trophy Named(TrophiesController panel, string name) => panel.trophies.Single(t => t.name == name);

    static Color32 Tint(Trophy trophy) => trophy.trophy.GetComponent<Image>()!.Color;

    // what the card puts on screen: each shown picture with its tint
    static List<(Engine.Rendering.Sprite? sprite, Color32 tint)> Drawn(Trophy trophy) =>
        trophy.trophy.GetComponentsInChildren<Image>().Select(i => (i.Sprite, i.Color)).ToList();

    /// <summary>
    /// The order and any repeats of the events are kept, so comparing the list shows both the award
    /// order and a trophy reported twice.
    /// </summary>
    static List<string> TrophyEvents(ScreensWorld world) =>
        AnalyticsFile.Events(world.Platform).Where(e => e.StartsWith("trophyCollected")).ToList();

    [Fact]
    public void ThePanelHoldsThe35TrophiesInTableOrderEachWithItsOwnPicture()
    {
        using var world = new ScreensWorld(_ => { });
        var panel = OpenFromRail(world);

        Assert.True(panel.mainPanel!.ActiveInHierarchy);
        Assert.Equal("trophies", panel.named);
        Assert.Equal(TrophyTable.All.Select(t => t.Name), panel.trophies.Select(t => t.name));
        // Child i of the holder must be the object of trophy i, which ties the order in the
        // hierarchy to the order of the table checked above.
        Assert.Equal(panel.trophies.Select(t => t.trophy), Enumerable.Range(0, 35).Select(i => panel.holder.Transform.GetChild(i).GameObject));
        var pictures = panel.trophies.Select(t => t.trophy.GetComponent<Image>()!.Sprite).ToList();
        Assert.All(pictures, Assert.NotNull);
        // 35 distinct sprites among 35 trophies means no two share a picture.
        Assert.Equal(35, pictures.Distinct().Count());
        Assert.DoesNotContain(world.Log.ErrorLines, l => l.Contains("trophy"));
    }

    /// <summary>
    /// Each measure is tried at its threshold and one above it, since the comparison is strict: a
    /// highest level of 5 leaves trophyLevel5 dimmed, and 6 lights it.
    /// </summary>
    [Theory]
    [InlineData("trophyLevel5", 5, false)]
    [InlineData("trophyLevel5", 6, true)]
    [InlineData("trophyLevelHard1", 1, false)]
    [InlineData("trophyLevelHard1", 2, true)]
    [InlineData("trophyStars200", 200, false)]
    [InlineData("trophyStars200", 201, true)]
    [InlineData("trophyGold50", 50, false)]
    [InlineData("trophyGold50", 51, true)]
    [InlineData("trophySilver21000", 21000, false)]
    [InlineData("trophySilver21000", 21001, true)]
    public void ATrophyLightsOnceItsMeasurePassesTheThresholdAndNotAtIt(string name, int value, bool earned)
    {
        using var world = new ScreensWorld(d =>
        {
            // Only the measure under test is set. The default branch sets the silver total, so a
            // row for any other measure needs a case of its own.
            switch (name)
            {
                case "trophyLevel5": d.levelNumHighest = value; break;
                case "trophyLevelHard1": d.levelNumHighestHard = value; break;
                case "trophyStars200": d.stars = value; break;
                case "trophyGold50": d.goldTotalCollected = value; break;
                default: d.silverTotalCollected = value; break;
            }
        });
        var panel = OpenFromRail(world);
        var trophy = Named(panel, name);

        Assert.Equal(earned ? Bright : Dimmed, Tint(trophy));
        // The tint alone could be right for this showing only, so the saved record must hold the
        // same result. It is asked by trophyName, not by the name used to find the trophy.
        Assert.Equal(earned, world.SavedRecord().GetTrophy(trophy.trophyName!));
    }

    [Fact]
    public void TheAvatarTrophiesAreBrightOnAFreshRecordAndEveryProgressTrophyIsDimmed()
    {
        using var world = new ScreensWorld(_ => { });
        var panel = OpenFromRail(world);

        // The avatar trophies are picked by position, as the first four of the list, so a change
        // to the table's order affects this test.
        Assert.All(panel.trophies.Take(4), t => Assert.Equal(Bright, Tint(t)));
        Assert.All(panel.trophies.Skip(4), t => Assert.Equal(Dimmed, Tint(t)));
        // The avatar trophies are bright without having been awarded, so opening the panel must
        // not report them.
        Assert.Empty(TrophyEvents(world));
    }

    [Fact]
    public void ALockedTrophyIsDrawnDarkUnderAPadlockAndAnEarnedOneBrightWithoutIt()
    {
        using var world = new ScreensWorld(d => d.levelNumHighest = 6);
        var panel = OpenFromRail(world);
        var padlock = DungeonDrift.Presentation.GameArt.Shared.Ui.Icons.Lock;
        // A highest level of 6 passes the threshold of 5 but not that of 10, which gives one
        // earned and one locked trophy in the same panel.
        var (earned, locked) = (Drawn(Named(panel, "trophyLevel5")), Drawn(Named(panel, "trophyLevel10")));

        Assert.Equal(Bright, earned[0].tint);
        Assert.DoesNotContain(earned, d => d.sprite == padlock);
        Assert.Equal(Dimmed, locked[0].tint);
        // The channels add up to 46 + 46 + 58 = 150, against a limit of 300, an average of 100 per
        // channel.
        Assert.True(Dimmed.R + Dimmed.G + Dimmed.B < 3 * 100, "a locked trophy reads as a dark silhouette");
        Assert.Contains(locked, d => d.sprite == padlock && d.tint.A == 255);
    }

    [Fact]
    public void ThresholdsPassedBetweenOpeningsAreAwardedAtOnceHighestFirstReportedOnceAndKeptAfterAReload()
    {
        using var world = new ScreensWorld(d => d.levelNumHighest = 12);
        var ui = world.UI;
        var panel = OpenFromRail(world);
        // Level 12 passes both 10 and 5 in a single opening, and the higher one is reported first.
        Assert.Equal(["trophyCollected trophyType=isReachedLevel10", "trophyCollected trophyType=isReachedLevel5"], TrophyEvents(world));
        ui.OpenPanel("trophies");

        // progress made while the panel was closed is credited at the next opening
        world.GameController.CollectGold(120);
        world.GameController.CollectSilver(1500);
        // Collecting alone changes no tint: the trophy stays dimmed until the panel opens again.
        Assert.Equal(Dimmed, Tint(Named(panel, "trophyGold100")));
        // The panel is opened twice after the collecting, so an award repeated at the second
        // opening would show up as an extra event.
        OpenFromRail(world);
        ui.OpenPanel("trophies");
        OpenFromRail(world);

        // 120 gold passes 100 and 50 but not 500, and 1500 silver passes 1000 but not 2000. With
        // the two level trophies from before, that makes five events.
        Assert.Equal([
            "trophyCollected trophyType=isReachedLevel10", "trophyCollected trophyType=isReachedLevel5",
            "trophyCollected trophyType=isCollectedGold100", "trophyCollected trophyType=isCollectedGold50",
            "trophyCollected trophyType=isCollectedSilver1000"], TrophyEvents(world));
        var saved = world.SavedRecord();
        Assert.True(saved.isReachedLevel10 && saved.isCollectedGold100 && saved.isCollectedGold50 && saved.isCollectedSilver1000);
        Assert.False(saved.isReachedLevel20 || saved.isCollectedGold500 || saved.isCollectedSilver2000);

        // a flag once earned stays, even where its measure has fallen back
        world.Host.Engine.LoadScene(PlayScene.Name);
        world.Host.Step(2);
        // The level is lowered after the reload and before the panel opens. As 1 lies below the
        // threshold of 10, trophyLevel10 can be bright only through its stored flag.
        world.Data.levelNumHighest = 1;
        panel = OpenFromRail(world);

        Assert.Equal(Bright, Tint(Named(panel, "trophyLevel10")));
        Assert.Equal(Bright, Tint(Named(panel, "trophyGold100")));
        Assert.Equal(Dimmed, Tint(Named(panel, "trophyLevel20")));
        // Still the five events from before the reload: a flag restored from the record is not
        // reported again.
        Assert.Equal(5, TrophyEvents(world).Count);
    }

    [Fact]
    public void TappingATrophyShowsItsDescriptionAnotherTapMovesItAndASecondTapOrANewOpeningClosesIt()
    {
        using var world = new ScreensWorld(_ => { });
        var panel = OpenFromRail(world);
        var (spike, level5) = (Named(panel, "trophyAvatarSpike"), Named(panel, "trophyLevel5"));
        // The query runs afresh at each call, so it sees the bubbles open at that moment.
        // Comparing it with a single name also proves that the other bubbles are closed.
        IEnumerable<string> Open() => panel.trophies.Where(t => t.popup!.ActiveSelf).Select(t => t.name);

        world.Click(spike.trophy);
        Assert.Equal(["trophyAvatarSpike"], Open());
        Assert.True(spike.isOpen);
        Assert.Equal("Spike fights at your side.", spike.description!.Value);

        world.Click(level5.trophy);
        Assert.Equal(["trophyLevel5"], Open());
        Assert.False(spike.isOpen);
        Assert.Equal("Complete level 5.", ScreensWorld.TextOf(level5.trophy, "Popup/Description"));

        world.Click(level5.trophy);
        Assert.Empty(Open());

        // The bubble is opened once more so that the panel closes with one showing. The next
        // opening must then clear both the popup and isOpen.
        world.Click(level5.trophy);
        world.UI.OpenPanel("trophies");
        OpenFromRail(world);
        Assert.Empty(Open());
        Assert.False(level5.isOpen);
    }

    [Fact]
    public void DescriptionsComeFromTheLanguageOfTheDevice()
    {
        using var world = new ScreensWorld(_ => { }, language: "German");
        var panel = OpenFromRail(world);
        // Its handler is called directly, so the trophy need not lie within reach of a tap.
        var gold50 = Named(panel, "trophyGold50");
        // the bubble is read as it first shows
        gold50.ClickHandler();
        world.Host.Step();

        Assert.Equal("Sammle mehr als 50 Gold.", gold50.description!.Value);
        Assert.Equal("Trophäen", ScreensWorld.TextOf(panel.mainPanel!, "Background/Title"));
    }
}
