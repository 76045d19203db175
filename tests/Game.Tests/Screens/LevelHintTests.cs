/*
 * Checks the hint line of the start card. The first two tests set up progress and levels, call
 * Play and compare the hint with the localised text of an expected key, so they hold in whatever
 * language the world runs. The last one follows a hint into play, where the matching power button
 * pulses until it is armed.
 */
using Engine.Input;

namespace DungeonDrift.Tests;

public class LevelHintTests
{
    /// <summary>
    /// A tile counts as new only if the earlier level lacks it: X in both rows gives the default
    /// hint. When two are new, one wins: = and K together name the gate, and K is named once = has
    /// been seen.
    /// </summary>
    public static TheoryData<string, string, string> Firsts => new()
    {
        // an earlier level's contents, this level's, and what the start card names
        { "#@.G#", "#@O.G#", "hintPits" },
        { "#@O.G#", "#@O.X.G#", "hintSpikes" },
        { "#@X.G#", "#@X.G#", LevelHint.Default },
        { "#@.G#", "#@=.K.G#", "hintGate" },
        { "#@=.G#", "#@=.K.G#", "hintKnight" },
        { "#@K.G#", "#@H.G#", "hintGhast" },
        { "#@.G#", "#@****G#", "hintFourStars" },
    };

    [Theory]
    [MemberData(nameof(Firsts))]
    public void TheStartCardNamesWhatThisLevelBringsFirst(string earlier, string level, string key)
    {
        using var world = new ScreensWorld(d => d.levelNumHighest = 2, before: w =>
        {
            w.Fixture(1, Arena.Row(earlier));
            w.Fixture(2, Arena.Row(level));
        });
        world.Play(2);

        Assert.Equal(I18n.Text(world.Platform, key), world.UI.levelTextHint!.Value);
    }

    [Theory]
    [InlineData(Constants.MODE_NORMAL, CatalogueRules.GateStopperLesson, "hintGateStopper")]
    [InlineData(Constants.MODE_NORMAL, CatalogueRules.KnightStopperLesson, "hintKnightStopper")]
    [InlineData(Constants.MODE_NORMAL, CatalogueRules.KnightStopperLesson + 1, LevelHint.Default)]
    [InlineData(Constants.MODE_HARD, CatalogueRules.GateStopperLesson, LevelHint.Default)]
    public void TheNormalLevelFirstNeedingAStopperSaysSoOnItsCard(string mode, int levelNum, string key)
    {
        // Uses the catalogue's own levels, with progress at 20 in both modes. The lesson belongs
        // to one normal level: the next level and the same number in hard mode get the default.
        using var world = new ScreensWorld(d => (d.levelNumHighest, d.levelNumHighestHard) = (20, 20));
        world.GameController.SetMode(mode);
        world.Play(levelNum);

        Assert.Equal(I18n.Text(world.Platform, key), world.UI.levelTextHint!.Value);
    }

    [Fact]
    public void APowerTheLevelCallsForOwnedButNotArmedPulsesAndTheHintSaysHowToArmIt()
    {
        using var world = new ScreensWorld(d => (d.levelNumHighest, d.powerupHolyShieldCount) = (1, 10), before: w => w.Fixture(1, Arena.Row("#@..O.G#")));
        world.Play(1);
        // EndsWith leaves room for other hint text ahead of the arming advice.
        Assert.EndsWith(I18n.Text(world.Platform, "hintArmHolyShield"), world.UI.levelTextHint!.Value);

        // A wall stands left of the start, so this swipe puts the card away without sending the
        // avatar into the pit.
        world.Host.PressKey(Key.Left);
        world.Host.Step();
        var button = world.UI.powerupController!.powerupHolyShield!;
        var pulse = button.GetComponent<Pulse>()!;
        Assert.True(pulse.isPulsing);

        world.Click(button);
        Assert.True(world.Data.isPowerupHolyShieldActive);
        Assert.False(pulse.isPulsing);
    }
}
