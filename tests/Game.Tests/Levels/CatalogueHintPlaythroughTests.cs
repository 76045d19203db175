using Engine.Input;
using Engine.Platform;

namespace DungeonDrift.Tests;

/// <summary>
/// Catalogue levels played on the real game loop by hints alone: at every rest the hint button is pressed and
/// the slide it paints is swiped. The first hint must be the first slide of a fewest-swipe all-star run, and the
/// hints must bring the knight to the goal with three stars. Timing is found as in the playthrough by the
/// checker's run: after a slide that kills, the level is started over from the map in the same game with a
/// another pause before it (see <see cref="SlidePauses"/>); ghast
/// levels are played as the Lich King. The catalogue is cut into slices of three levels, one test class each, so they run side by side.
/// </summary>
public abstract class CatalogueHintPlaythroughTests
{
    const int LichKing = 10, Slices = 26;

    /// <summary>Every <see cref="Slices"/>th level of both catalogues, from <paramref name="slice"/> on.</summary>
    protected static TheoryData<string, int> Slice(int slice) => DealtLevels.Hand(Slices, slice);

    [Theory]
    [MemberData("Levels")]
    public void FollowingHintsAloneFromTheStartTakesThreeStarsToTheGoal(string mode, int levelNum)
    {
        var par = LevelPar.Embedded.Of(mode, levelNum) ?? throw new InvalidOperationException($"level {levelNum} has no par");
        var pauses = new SlidePauses();
        var stored = StoredGrid(mode, levelNum);
        using var world = new ScreensWorld(d =>
        {
            (d.levelNumHighest, d.levelNumHighestHard, d.gold) = (levelNum, levelNum, 1_000_000);
            if (LevelContents.Count(stored).Ghasts > 0) d.avatarIndex = LichKing;
        });
        var reached = false;
        EventManager.StartListening(world.Scene, EventManager.LEVEL_COMPLETED, () => reached = true);
        for (var tries = 0; ; tries++)
        {
            // a try after the first leaves the level for the map and picks it again, as a player would
            if (tries > 0) world.UI.KillLevel();
            reached = false;
            var run = Play(world, mode, levelNum, stored, par, pauses, () => reached);
            if (run.Died is not { } slide)
            {
                Assert.True(run.ReachedGoal, $"level {levelNum}: the hints ended short of the goal");
                Assert.Equal(3, run.Stars);
                return;
            }
            Assert.True(pauses.TryNext(slide), $"level {levelNum}: slide {slide + 1} kills after every pause up to {SlidePauses.Longest} s");
        }
    }

    sealed record Run(bool ReachedGoal, int Stars, int? Died);

    static Run Play(ScreensWorld world, string mode, int levelNum, int[,] stored, int par, SlidePauses pauses, Func<bool> reached)
    {
        world.GameController.SetMode(mode);
        world.Play(levelNum);
        var player = world.LevelMaker.playerController!;
        // a wanderer slain on the way stops a slide short, so a run may take a few more hints than par
        for (var i = 0; i < 2 * par + 10; i++)
        {
            world.Host.StepSeconds(pauses.Before(i));
            // a rest beside blades or in a wanderer's way can kill during the pause, or while the hint is asked for:
            // the slide there needs other timing
            if (!player.isAlive) return new Run(false, player.countStarsCollected, Math.Max(0, i - 1));
            var button = i == 0 ? world.UI.popupLevelStart.FindChild("Card/Button Hint")! : world.UI.overlayPlay.FindChild("Button Hint")!;
            world.Click(button);
            HintTests.AwaitSolve(world);
            world.Host.Step();
            if (!player.isAlive) return new Run(false, player.countStarsCollected, Math.Max(0, i - 1));
            var hint = HintTests.Hints(world).shown;
            Assert.True(hint is { Kind: HintKind.AllStars, Next: not null }, $"level {levelNum}, slide {i + 1}: the hint is {hint?.Kind.ToString() ?? "missing"}");
            var next = hint!.Next!.Value;
            if (i == 0) AssertFirstOfAFewestRun(new CheckedLevel(stored), next, par);
            world.Host.PressKey(KeyOf(next));
            Assert.True(world.Host.StepUntil(() => !player.isMoving || !player.isAlive, 600), "the slide never ended");
            if (reached()) break;
            if (!player.isAlive) return new Run(false, player.countStarsCollected, i);
        }
        return new Run(reached(), player.countStarsCollected, null);
    }

    // the slide leaves a state from which the rest of a fewest all-star run takes one swipe less than par
    static void AssertFirstOfAFewestRun(CheckedLevel level, SwipeDirection first, int par)
    {
        var after = SlideRules.Slide(level, HintFinder.StartState(level), (int)first);
        if (after.Kind == SlideKind.Goal)
        {
            Assert.Equal(1, par);
            return;
        }
        var rest = HintFinder.From(level, after.State, CancellationToken.None);
        Assert.Equal((HintKind.AllStars, par - 1), (rest.Kind, rest.Route!.Length));
    }

    static int[,] StoredGrid(string mode, int levelNum)
    {
        var log = new MemoryLog();
        Levels catalogue = mode == Constants.MODE_HARD ? new LevelsHard(log) : new LevelsNormal(log);
        return CatalogueCheck.Levels(catalogue, mode).Single(l => l.LevelNum == levelNum).Stored;
    }

    static Key KeyOf(SwipeDirection direction) => direction switch
    {
        SwipeDirection.Up => Key.Up,
        SwipeDirection.Down => Key.Down,
        SwipeDirection.Left => Key.Left,
        _ => Key.Right,
    };
}

public sealed class CatalogueHintPlaythroughSlice0 : CatalogueHintPlaythroughTests
{
    public static TheoryData<string, int> Levels() => Slice(0);
}

public sealed class CatalogueHintPlaythroughSlice1 : CatalogueHintPlaythroughTests
{
    public static TheoryData<string, int> Levels() => Slice(1);
}

public sealed class CatalogueHintPlaythroughSlice2 : CatalogueHintPlaythroughTests
{
    public static TheoryData<string, int> Levels() => Slice(2);
}

public sealed class CatalogueHintPlaythroughSlice3 : CatalogueHintPlaythroughTests
{
    public static TheoryData<string, int> Levels() => Slice(3);
}

public sealed class CatalogueHintPlaythroughSlice4 : CatalogueHintPlaythroughTests
{
    public static TheoryData<string, int> Levels() => Slice(4);
}

public sealed class CatalogueHintPlaythroughSlice5 : CatalogueHintPlaythroughTests
{
    public static TheoryData<string, int> Levels() => Slice(5);
}

public sealed class CatalogueHintPlaythroughSlice6 : CatalogueHintPlaythroughTests
{
    public static TheoryData<string, int> Levels() => Slice(6);
}

public sealed class CatalogueHintPlaythroughSlice7 : CatalogueHintPlaythroughTests
{
    public static TheoryData<string, int> Levels() => Slice(7);
}

public sealed class CatalogueHintPlaythroughSlice8 : CatalogueHintPlaythroughTests
{
    public static TheoryData<string, int> Levels() => Slice(8);
}

public sealed class CatalogueHintPlaythroughSlice9 : CatalogueHintPlaythroughTests
{
    public static TheoryData<string, int> Levels() => Slice(9);
}

public sealed class CatalogueHintPlaythroughSlice10 : CatalogueHintPlaythroughTests
{
    public static TheoryData<string, int> Levels() => Slice(10);
}

public sealed class CatalogueHintPlaythroughSlice11 : CatalogueHintPlaythroughTests
{
    public static TheoryData<string, int> Levels() => Slice(11);
}

public sealed class CatalogueHintPlaythroughSlice12 : CatalogueHintPlaythroughTests
{
    public static TheoryData<string, int> Levels() => Slice(12);
}

public sealed class CatalogueHintPlaythroughSlice13 : CatalogueHintPlaythroughTests
{
    public static TheoryData<string, int> Levels() => Slice(13);
}

public sealed class CatalogueHintPlaythroughSlice14 : CatalogueHintPlaythroughTests
{
    public static TheoryData<string, int> Levels() => Slice(14);
}

public sealed class CatalogueHintPlaythroughSlice15 : CatalogueHintPlaythroughTests
{
    public static TheoryData<string, int> Levels() => Slice(15);
}

public sealed class CatalogueHintPlaythroughSlice16 : CatalogueHintPlaythroughTests
{
    public static TheoryData<string, int> Levels() => Slice(16);
}

public sealed class CatalogueHintPlaythroughSlice17 : CatalogueHintPlaythroughTests
{
    public static TheoryData<string, int> Levels() => Slice(17);
}

public sealed class CatalogueHintPlaythroughSlice18 : CatalogueHintPlaythroughTests
{
    public static TheoryData<string, int> Levels() => Slice(18);
}

public sealed class CatalogueHintPlaythroughSlice19 : CatalogueHintPlaythroughTests
{
    public static TheoryData<string, int> Levels() => Slice(19);
}

public sealed class CatalogueHintPlaythroughSlice20 : CatalogueHintPlaythroughTests
{
    public static TheoryData<string, int> Levels() => Slice(20);
}

public sealed class CatalogueHintPlaythroughSlice21 : CatalogueHintPlaythroughTests
{
    public static TheoryData<string, int> Levels() => Slice(21);
}

public sealed class CatalogueHintPlaythroughSlice22 : CatalogueHintPlaythroughTests
{
    public static TheoryData<string, int> Levels() => Slice(22);
}

public sealed class CatalogueHintPlaythroughSlice23 : CatalogueHintPlaythroughTests
{
    public static TheoryData<string, int> Levels() => Slice(23);
}

public sealed class CatalogueHintPlaythroughSlice24 : CatalogueHintPlaythroughTests
{
    public static TheoryData<string, int> Levels() => Slice(24);
}

public sealed class CatalogueHintPlaythroughSlice25 : CatalogueHintPlaythroughTests
{
    public static TheoryData<string, int> Levels() => Slice(25);
}
