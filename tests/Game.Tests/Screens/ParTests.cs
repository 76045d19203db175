/*
 * Follows par from the start card through a finished level to the map, and then through the replay
 * of the par route. The expected numbers are not written down: par comes from GameController.ParOf
 * and the swipes from HintFinder, solved on the level data the scene itself plays.
 * PlayLevelTwoAtPar leaves the world on the complete popup, which is where the replay can be
 * started. Starting a level counts as a try, even when it is left from its start card.
 */
using Engine.Input;

namespace DungeonDrift.Tests;

/// <summary>Par on the screens, the record of tries, and the par route shown after a level.</summary>
public class ParTests
{
    const int LevelTwo = 2;

    static ParRouteReplay Replay(ScreensWorld world) => world.Scene.FindObjectOfType<ParRouteReplay>()!;

    static LevelTries? Tries(ScreensWorld world, int levelNum) => world.GameController.TriesOf(Constants.MODE_NORMAL, levelNum);

    /// <summary>
    /// A returning player with levels up to 5 reached, so level 2 can be played and chosen on the
    /// map straight away.
    /// </summary>
    static ScreensWorld Returning() => new(d => (d.levelNumHighest, d.isFirstRun) = (5, false));

    // a swipe into the wall beside the start changes nothing, then the checker's best run to the goal
    static void PlayLevelTwoAtPar(ScreensWorld world)
    {
        world.Play(LevelTwo);
        // This swipe moves nobody and must not be counted; otherwise the finish would be one swipe
        // over par and the checks on bestSwipes and isPar would fail.
        world.Slide(Key.Down);
        var level = new CheckedLevel(world.LevelMaker.levels.GetLevel(LevelTwo).data!);
        foreach (var swipe in HintFinder.ParRoute(level, CancellationToken.None)!.Swipes) world.Slide(KeyOf(swipe));
        // Gives the complete popup time to appear after the last slide has ended.
        world.Wait(1.2);
    }

    [Fact]
    public void AFinishWithAllStarsAtParShowsSwipesAgainstParAndEarnsTheParMarkOnTheMap()
    {
        using var world = Returning();
        var par = GameController.ParOf(Constants.MODE_NORMAL, LevelTwo)!.Value;
        Assert.Equal($"Par {par}", StartLine(world, LevelTwo));

        PlayLevelTwoAtPar(world);

        var popup = world.UI.popupLevelComplete;
        Assert.True(popup.ActiveInHierarchy);
        Assert.Equal($"Swipes {par} · Par {par}", ScreensWorld.TextOf(popup, "Background/Par Line/Text"));
        Assert.True(popup.FindChild("Background/Par Line/Medal")!.ActiveInHierarchy);
        // Two tries, since StartLine started the level once to read its card and PlayLevelTwoAtPar
        // started it again. No deaths are set, so they must be 0.
        Assert.Equal(new LevelTries { levelNum = LevelTwo, tries = 2, bestSwipes = par, isPar = true }, world.SavedRecord().levelTries.Single());
        world.Click(popup, "Background/Button Map");
        world.Host.Step(2);
        var buttons = world.Map.buttons!;
        Assert.True(buttons[LevelTwo]!.FindChild("Face/Par Mark")!.ActiveInHierarchy);
        // Level 1 was not played here, so a mark on it would mean that the mark does not depend on
        // the level's own record.
        Assert.False(buttons[1]!.FindChild("Face/Par Mark")!.ActiveInHierarchy);
        Assert.Equal($"Best {par} · Par {par}", StartLine(world, LevelTwo));
    }

    // the start card's record line as the level shows it
    static string StartLine(ScreensWorld world, int levelNum)
    {
        // Leaves the world on the map again, but adds a try to the level's record, which callers
        // have to count in.
        world.Play(levelNum);
        var line = ScreensWorld.TextOf(world.UI.popupLevelStart, "Card/Record/Text");
        world.Click(world.UI.popupLevelStart, "Button Back");
        world.Host.Step(2);
        return line;
    }

    [Fact]
    public void TheParRouteGlidesToTheGoalAndLeavesTheRecordAsItWasAndASkipEndsIt()
    {
        using var world = Returning();
        PlayLevelTwoAtPar(world);
        // Everything a real finish could change, taken after the finish itself, so any later
        // difference comes from the replay.
        var before = (world.Data.gold, world.Data.stars, world.Data.silver, Tries(world, LevelTwo));
        var replay = Replay(world);

        world.Click(world.UI.popupLevelComplete, "Background/Par Line/Button Par Route");
        // the route is solved beside the game loop: frames alone would race it on a loaded machine
        replay.Solving?.Wait(TestContext.Current.CancellationToken);
        // Stops after 3,600 frames at the latest, so a replay that never ends fails the test
        // instead of hanging it.
        Assert.True(world.Host.StepUntil(() => !replay.isRunning, 60 * 60));

        Assert.True(replay.reachedGoal, "the par route ended short of the goal");
        Assert.Equal(GameController.ParOf(Constants.MODE_NORMAL, LevelTwo), replay.route?.Length);
        Assert.True(world.UI.popupLevelComplete.ActiveInHierarchy);
        // The level built for the replay must be gone again once the popup is back.
        Assert.Null(world.LevelMaker.levelHolder);
        Assert.Equal(before, (world.Data.gold, world.Data.stars, world.Data.silver, Tries(world, LevelTwo)));
        Assert.Contains("parRouteShown", world.Records());
        // SkipWhile drops the records up to the first levelEnd, which belongs to the real play. A
        // levelStart after it would mean that the replay was recorded as a play.
        Assert.DoesNotContain("levelStart", world.Records().SkipWhile(r => r != "levelEnd"));

        world.Click(world.UI.popupLevelComplete, "Background/Par Line/Button Par Route");
        world.Wait(1);
        world.Click(replay.screen, "Button Skip");
        world.Host.Step();
        // Both flags must be false. The first run left reachedGoal true, so this also shows that a
        // new run resets it.
        Assert.False(replay.isRunning || replay.reachedGoal);
        Assert.True(world.UI.popupLevelComplete.ActiveInHierarchy);
    }

    [Fact]
    public void TheRecordCountsEachTryAndDeathAndAnOldBestStaysAfterALongerFinish()
    {
        using var world = new ScreensWorld(d =>
        {
            (d.levelNumHighest, d.isFirstRun) = (5, false);
            // An earlier record of 4 tries with a best of 2 swipes, to be carried on rather than
            // replaced.
            d.levelTries = [new LevelTries { levelNum = 1, tries = 4, bestSwipes = 2 }];
        }, before: w => w.Fixture(1, Arena.Row("#@..O.G#")));
        world.Play(1);
        // On this fixture the slide ends in death, and the replay popup appears after the wait.
        world.Slide(Key.Right);
        world.Wait(1.2);
        world.Click(world.UI.popupLevelReplay, "Background/Button Back");
        world.Host.Step(2);

        // The one failed play turns 4 tries into 5 and 0 deaths into 1, while the best of 2 stays
        // because there was no finish to compare with it.
        Assert.Equal(new LevelTries { levelNum = 1, tries = 5, deaths = 1, bestSwipes = 2 }, world.SavedRecord().levelTries.Single());
    }

    /// <summary>
    /// Turns a solver's swipe into the key that makes it; whatever is not up, down or left becomes
    /// the right key.
    /// </summary>
    static Key KeyOf(SwipeDirection direction) => direction switch
    {
        SwipeDirection.Up => Key.Up,
        SwipeDirection.Down => Key.Down,
        SwipeDirection.Left => Key.Left,
        _ => Key.Right,
    };
}
