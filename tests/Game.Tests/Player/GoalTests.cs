/*
 * Slides an avatar along one-row levels into a goal and checks what the finish changes: the avatar
 * and foes, the saved record, the best stars in the settings, the analytics records and the
 * attribution events. Each test builds its own Arena, makes a single slide to the right and reads
 * the results back through that arena. A finish has two stages: some effects show as soon as the
 * slide ends, while the popup and the move to the next level come about a second later, so the
 * amount of time stepped decides what a test may expect.
 */
using System.Numerics;
using Engine.Input;

namespace DungeonDrift.Tests;

public class GoalTests
{
    /// <summary>
    /// The avatar starts at x 1, the stars follow from x 2, and the goal stands at x = stars + 3,
    /// so two stars give "#@**.G#" with the goal at 5.
    /// </summary>
    static string WithStars(int stars) => Arena.Row("#@" + new string('*', stars) + ".G#");

    [Fact]
    public void ReachingTheGoalSnapsOntoItStopsTheFoesAndReportsTheLevel()
    {
        // Spikes stand just behind the goal, at x 6, so the test has a running foe to see stopped
        // and the avatar has open floor it could overshoot into.
        using var arena = new Arena(Arena.Row("#@g*.GX.#"), d => (d.levelNum, d.gold) = (7, 10), levelNum: 7);
        arena.Listen(EventManager.LEVEL_COMPLETED);
        var goalSound = arena.At("Goal", 5, 1)!.GetComponent<GoalController>()!.sfGoalobtained;
        var spikes = arena.At("Spikes", 6, 1)!.GetComponent<Foe>()!;
        Assert.True(spikes.isRunning);

        arena.Slide(Key.Right);

        var avatar = arena.Avatar;
        Assert.False(avatar.isAlive);
        Assert.Equal(new Vector3(5, 0, 1), arena.Position);
        Assert.False(spikes.isRunning);
        Assert.Equal(1, arena.Heard(EventManager.LEVEL_COMPLETED));
        Assert.Equal(1, Arena.Played(goalSound));
        Assert.Equal([1, 2, 3, 4, 5], avatar.cubes.Select(c => (int)c.X));
        // The avatar's own gold count is back to zero because the finish moved the one piece into
        // the saved record.
        Assert.Equal((0, 1), (avatar.countGoldCollected, arena.SavedRecord().goldCurrentLevel));
        var records = arena.Analytics();
        // Counted from the end, since earlier records may precede these two.
        Assert.Equal("avatarSelected", records[^2].name);
        Assert.Equal("levelEnd", records[^1].name);
        // One piece of gold adds two to the balance, so goldCurrent is 10 + 2 = 12 while
        // goldCollected counts the single piece.
        Assert.Equal(
        [
            "levelNum=text:7", $"internalNum=text:{LevelsNormal.Order[7]}", "gameMode=text:normal", "starsCollected=text:1",
            "goldCollected=text:1", "goldCurrent=integer:12", "avatarType=text:eldrich",
        ], records[^1].parameters);
    }

    [Fact]
    public void ASecondLaterTheLevelIsCompleteTheRecordMovesOnAndTheStillLevelWaitsBehindThePopup()
    {
        using var arena = new Arena(WithStars(0), d => (d.levelNum, d.levelNumHighest) = (3, 3), levelNum: 3);
        arena.Listen(EventManager.SHOW_MENU);

        arena.Slide(Key.Right);
        // At 0.9 seconds nothing has changed yet; the further 0.2 crosses the one second mark.
        arena.Host.StepSeconds(0.9);
        Assert.NotNull(arena.Scene.FindWithTag("Player"));
        Assert.False(arena.UI.popupLevelComplete!.ActiveSelf);

        arena.Host.StepSeconds(0.2);

        var goal = arena.Position;
        Assert.False(arena.Avatar.isAlive);
        Assert.NotNull(arena.Scene.Find("Level"));
        Assert.True(arena.UI.popupLevelComplete.ActiveSelf);
        Assert.Equal("Level 3 complete!", arena.UI.levelTextComplete!.Value);
        Assert.False(arena.GameController.isSwipeAllowed);
        Assert.Equal((4, 4, false), (arena.SavedRecord().levelNum, arena.SavedRecord().levelNumHighest, arena.SavedRecord().isFirstRun));
        Assert.Equal(1, arena.Heard(EventManager.SHOW_MENU));

        // The press must not move the avatar off the goal while the popup is up.
        arena.Press(Key.Left);
        arena.Host.Step(5);
        Assert.Equal(goal, arena.Position);
        // The popup alone leaves the level standing; KillLevel removes it, and the absence is
        // checked a frame later.
        arena.UI.KillLevel();
        arena.Host.Step();
        Assert.Null(arena.Scene.FindWithTag("Player"));
        Assert.Null(arena.Scene.Find("Level"));
    }

    /// <summary>
    /// The columns are mode, best before, stars collected and best after; null means the key is
    /// absent. A best of 3 survives a finish with 2, while a best of 1 rises to 3.
    /// </summary>
    [Theory]
    [InlineData(Constants.MODE_NORMAL, null, 0, null)]
    [InlineData(Constants.MODE_NORMAL, null, 2, 2)]
    [InlineData(Constants.MODE_NORMAL, 3, 2, 3)]
    [InlineData(Constants.MODE_NORMAL, 1, 3, 3)]
    [InlineData(Constants.MODE_HARD, null, 0, null)]
    [InlineData(Constants.MODE_HARD, 2, 1, 2)]
    [InlineData(Constants.MODE_HARD, 1, 2, 2)]
    public void TheBestStarsOfALevelOnlyGrowAndAFirstFinishWithoutStarsWritesNothing(string mode, int? before, int stars, int? after)
    {
        var key = mode == Constants.MODE_HARD ? "Level4StarsHard" : "Level4Stars";
        using var arena = new Arena(WithStars(stars), d => d.levelNum = 4, levelNum: 4, mode: mode);
        if (before is { } best) arena.Platform.Settings.SetInt(key, best);

        arena.Slide(Key.Right);

        // GetInt gives 0 for an absent key here, so HasKey is what tells "nothing written" from a
        // stored zero.
        Assert.Equal(after.HasValue, arena.Platform.Settings.HasKey(key));
        Assert.Equal(after ?? 0, arena.Platform.Settings.GetInt(key));
        Assert.False(arena.Platform.Settings.HasKey(mode == Constants.MODE_HARD ? "Level4Stars" : "Level4StarsHard"));
    }

    [Theory]
    [InlineData(Constants.MODE_TEST)]
    [InlineData(Constants.MODE_ENDLESS)]
    [InlineData(Constants.MODE_NONE)]
    public void OtherModesKeepNoBestStars(string mode) => Assert.Null(PlayerController.BestStarsKey(mode, 4));

    /// <summary>
    /// One milestone can send several events, as level 5 does. Level 6 is no milestone, and hard
    /// mode sends nothing even for level 5.
    /// </summary>
    [Theory]
    [InlineData(Constants.MODE_NORMAL, 5, new[] { "lvl5a1", "lvl5b1" })]
    [InlineData(Constants.MODE_NORMAL, 10, new[] { "lvl101" })]
    [InlineData(Constants.MODE_NORMAL, 60, new[] { "lvl601" })]
    [InlineData(Constants.MODE_NORMAL, 20, new string[0])]
    [InlineData(Constants.MODE_NORMAL, 6, new string[0])]
    [InlineData(Constants.MODE_HARD, 5, new string[0])]
    public void MilestoneLevelsOfTheNormalCatalogueSendTheirAttributionEvents(string mode, int levelNum, string[] sent)
    {
        // the config of the fixture has no token for level 20, so that milestone sends nothing
        using var arena = new Arena(WithStars(0), d => d.levelNum = levelNum, levelNum: levelNum, mode: mode, withAttribution: true);

        arena.Slide(Key.Right);

        Assert.Equal(sent, arena.Attribution());
    }
}
