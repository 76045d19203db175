/*
 * Plays small text maps through the game's screens to check what a hint says, what it costs and
 * when it goes away. A test sets the gold, starts level 1 and presses a hint button; AskHint then
 * waits for the solve, which runs apart from the frames, and reads the answer the controller
 * shows. The last line of a map is z = 0, so z counts upwards through the text.
 */
using Engine;
using Engine.Input;

namespace DungeonDrift.Tests;

public class HintTests
{
    // past the gate the star is behind it for good, though the goal is still round the corner
    const string StarBehindGate = """
        ########
        #####G##
        #*.@=..#
        ########
        """;

    // past the gate neither the star nor the goal can be reached again
    const string GoalBehindGate = """
        ########
        #G######
        #*.@=..#
        ########
        """;

    /// <summary>
    /// Before the first slide a hint is asked for on the start popup, after it on the overlay, so a
    /// test picks the button by how far play has come.
    /// </summary>
    static GameObject OverlayButton(ScreensWorld world) => world.UI.overlayPlay.FindChild("Button Hint")!;

    static GameObject StartButton(ScreensWorld world) => world.UI.popupLevelStart.FindChild("Card/Button Hint")!;

    internal static HintController Hints(ScreensWorld world) => world.Scene.FindObjectOfType<HintController>()!;

    /// <summary>Lets the running solve end, however it ends, without stepping the game.</summary>
    internal static void AwaitSolve(ScreensWorld world)
    {
        // Waiting on the handle and not on the result means a failed or cancelled solve throws
        // nothing here. With no solve running the pattern does not match and the call returns at
        // once.
        if (Hints(world).Solving is IAsyncResult solve) solve.AsyncWaitHandle.WaitOne();
    }

    /// <summary>Presses a hint button and runs until its answer shows.</summary>
    static Hint? AskHint(ScreensWorld world, GameObject button)
    {
        world.Click(button);
        AwaitSolve(world);
        // The end of the solve shows nothing by itself: the controller takes up the answer in a
        // frame.
        world.Host.Step();
        return Hints(world).shown;
    }

    /// <summary>
    /// In both maps the slide right carries the knight from x = 3 through the gate at x = 4 to x =
    /// 6, and a slide back stops at x = 5. The first map has its goal just above that cell, so only
    /// the star is lost. The second has it above x = 1, beyond the shut gate, so the card offers a
    /// restart and no arrow.
    /// </summary>
    [Theory]
    [InlineData(StarBehindGate, HintKind.GoalOnly, "hintStarsLost", false)]
    [InlineData(GoalBehindGate, HintKind.GoalLost, "hintGoalLost", true)]
    public void AHintAfterAGateShutBehindSaysWhatIsLost(string map, HintKind kind, string text, bool offersRestart)
    {
        using var world = new ScreensWorld(d => d.gold = 100, before: w => w.Fixture(1, map));
        world.Play(1);
        world.Slide(Key.Right);

        var hint = AskHint(world, OverlayButton(world));

        var card = world.UI.overlayPlay.FindChild("Hint Card")!;
        Assert.Equal(kind, hint?.Kind);
        Assert.True(card.ActiveInHierarchy);
        Assert.Equal(I18n.Text(world.Platform, text), ScreensWorld.TextOf(card, "Text"));
        Assert.Equal(offersRestart, card.FindChild("Button Restart")!.ActiveInHierarchy);
        Assert.Equal(!offersRestart, Hints(world).arrow.IsShown);
        world.Slide(Key.Left);
        Assert.False(card.ActiveInHierarchy);
    }

    [Fact]
    public void TheRestartOfferPlaysTheLevelAgainAsANewTry()
    {
        using var world = new ScreensWorld(d => d.gold = 100, before: w => w.Fixture(1, GoalBehindGate));
        world.Play(1);
        world.Slide(Key.Right);
        AskHint(world, OverlayButton(world));

        world.Click(world.UI.overlayPlay, "Hint Card/Button Restart");
        world.Host.Step(3);

        Assert.True(world.UI.popupLevelStart.ActiveInHierarchy);
        // The restart counts as a second try, while the hint bought during the first stays on the
        // level's count.
        Assert.Equal((2, 1), (world.GameController.TriesOf(Constants.MODE_NORMAL, 1)!.tries, world.GameController.TriesOf(Constants.MODE_NORMAL, 1)!.hintsUsed));
    }

    // starts on the row by the front edge, where the front walls stand between the camera and the floor
    public static TheoryData<string, SwipeDirection> FrontRowSlides => new()
    {
        { "#####\n#G.@#\n#####", SwipeDirection.Left },
        { "#####\n#@.G#\n#####", SwipeDirection.Right },
        { "#####\n##G##\n##.##\n##@##\n#####", SwipeDirection.Up },
        { "####\n#@##\n#.G#\n####", SwipeDirection.Down },
    };

    /// <summary>
    /// In the first three maps the goal lies on the first slide. In the last the knight must go
    /// down before the goal is to its right, and the hint names just that first slide.
    /// </summary>
    [Theory]
    [MemberData(nameof(FrontRowSlides))]
    public void TheArrowPointsAlongTheSlideAndATwinInTheAccentShowsItThroughTheWallsInFront(string map, SwipeDirection slide)
    {
        using var world = new ScreensWorld(d => d.gold = 100, before: w => w.Fixture(1, map));
        world.Play(1);

        Assert.Equal(slide, AskHint(world, StartButton(world))?.Next);

        var pieces = world.Scene.Find("Hint Arrow")!.Transform.Children.Select(c => c.GameObject).ToList();
        Assert.Equal(Hints(world).arrow.Cells.Count, pieces.Count);
        var (dx, dz) = LevelGrid.Step(slide);
        // The last piece is turned so that its own x axis lies along the slide. Rounding removes
        // the small errors of the rotation, so a slide left compares as (-1, 0, 0).
        var pointing = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitX, pieces[^1].Transform.LocalRotation);
        Assert.Equal((dx, 0f, dz), (MathF.Round(pointing.X), MathF.Round(pointing.Y), MathF.Round(pointing.Z)));
        foreach (var piece in pieces)
        {
            var floor = piece.GetComponent<Engine.Rendering.MeshRenderer>()!.Material!;
            var twin = piece.FindChild("Ghost")!.GetComponent<Engine.Rendering.MeshRenderer>()!.Material!;
            Assert.False(floor.OverStaticGeometry);
            Assert.True(twin.OverStaticGeometry);
            // Alpha is left out, so the twin may differ from the floor piece in opacity but not in
            // colour or texture.
            Assert.Equal((floor.Color.R, floor.Color.G, floor.Color.B, floor.Texture), (twin.Color.R, twin.Color.G, twin.Color.B, twin.Texture));
        }
    }

    /// <summary>
    /// The gold goes 60, 35, 35, 10: the second press on the same cell is free, and the cell
    /// reached by the slide left costs 25 again.
    /// </summary>
    [Fact]
    public void AHintTakes25GoldOnceHoweverOftenItIsPressedAndTheNextRestMayBuyAnother()
    {
        using var world = new ScreensWorld(d => d.gold = 60, before: w => w.Fixture(1, StarBehindGate));
        world.Play(1);

        var first = AskHint(world, StartButton(world));
        world.Click(StartButton(world));
        world.Host.Step();

        Assert.Equal((HintKind.AllStars, SwipeDirection.Left), (first?.Kind, first?.Next));
        Assert.Equal(35, world.Data.gold);
        // The arrow starts on the knight's own cell and runs in the order of travel to the star at
        // x = 1.
        Assert.Equal([(3, 1), (2, 1), (1, 1)], Hints(world).arrow.Cells.Select(c => (c.x, c.z)));
        world.Slide(Key.Left);
        Assert.False(Hints(world).arrow.IsShown);
        var second = AskHint(world, OverlayButton(world));
        Assert.Equal((SwipeDirection.Right, 10), (second?.Next, world.Data.gold));
        Assert.Equal(2, world.Records().Count(r => r == "hintUsed"));
        Assert.Equal(2, world.SavedRecord().levelTries.Single().hintsUsed);
    }

    [Fact]
    public void ALevelBuiltAgainStartsWithoutTheHintOfTheLastAndSellsANewOne()
    {
        using var world = new ScreensWorld(d => d.gold = 60, before: w => w.Fixture(1, StarBehindGate));
        world.Play(1);
        AskHint(world, StartButton(world));

        world.Click(world.UI.popupLevelStart, "Button Back");
        world.Play(1);
        world.Host.Step();

        Assert.Null(Hints(world).shown);
        Assert.Equal(SwipeDirection.Left, AskHint(world, StartButton(world))?.Next);
        // Two sales of 25 out of 60 leave 10, so the hint was sold afresh although the knight
        // stands on the same cell.
        Assert.Equal(10, world.Data.gold);
    }

    [Fact]
    public void ALevelLargerThanTheCheckerCanAddressOffersNoHintAndTakesNoGold()
    {
        // 50 x 50 cells, more than the checker's states can name: a start and a goal in an open hall
        var rows = Enumerable.Range(0, 50).Select(r => r is 0 or 49 ? new string('#', 50) : "#" + new string('.', 48) + "#").ToArray();
        // Start and goal share an open row, so one slide right would solve the level and its size
        // alone is the obstacle.
        rows[48] = "#@" + new string('.', 46) + "G#";
        using var world = new ScreensWorld(d => d.gold = 100, before: w => w.Fixture(1, string.Join("\n", rows)));
        world.Play(1);

        world.Click(StartButton(world));
        world.Host.Step();

        Assert.False(StartButton(world).GetComponent<Engine.UI.Button>()!.Interactable);
        Assert.Equal((100, null), (world.Data.gold, Hints(world).Solving));
    }

    [Fact]
    public void WithoutTheGoldTheHintIsPaidWithAVideoWatchedToTheEndAndASkippedOnePaysNothing()
    {
        using var world = new ScreensWorld(d => d.gold = 10, before: w => w.Fixture(1, StarBehindGate));
        world.Play(1);
        world.Wait(1);
        var video = world.Scene.FindObjectOfType<LocalAdverts>()!;

        world.Click(StartButton(world));
        world.Host.Step();
        world.Click(video.screen, "Card/Button Skip");
        world.Host.Step();
        Assert.True(world.UI.popupError.ActiveInHierarchy);
        Assert.Null(Hints(world).shown);
        world.Click(world.UI.popupError, "Background/Button OK");

        world.Click(StartButton(world));
        // The extra half second carries the clock past the video's end. AwaitSolve comes after it
        // because the hint is not paid for until then.
        world.Wait(video.videoSeconds + 0.5);
        AwaitSolve(world);
        world.Host.Step();

        Assert.Equal(SwipeDirection.Left, Hints(world).shown?.Next);
        Assert.Equal(10, world.Data.gold);
        // A single event shows that the skipped video was not recorded as a hint.
        Assert.Equal(["hintUsed levelNum=1 internalNum=1 gameMode=normal paidWith=video goldCurrent=10"],
            AnalyticsFile.Events(world.Platform).Where(e => e.StartsWith("hintUsed")));
    }

    [Fact]
    public void ASwipeWhileTheSolveRunsLeavesNoAnswerForTheStateItLeft()
    {
        using var world = new ScreensWorld(d => d.gold = 100, before: w => w.Fixture(1, StarBehindGate));
        world.Play(1);

        world.Click(StartButton(world));
        // The key goes down before the solve is awaited, so the answer for x = 3 comes when the
        // knight has already set off.
        world.Host.PressKey(Key.Right);
        AwaitSolve(world);
        Assert.True(world.Host.StepUntil(() => world.LevelMaker.playerController is { isMoving: false }, 600));
        // These frames give the controller its chance to show the late answer; without them the
        // asserts could pass too early.
        world.Host.Step(2);

        Assert.Null(Hints(world).shown);
        Assert.False(Hints(world).arrow.IsShown);
    }
}
