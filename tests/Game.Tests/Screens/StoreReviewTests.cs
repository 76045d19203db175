/*
 * Completes a level in a ScreensWorld and counts how often the store's review flow is requested
 * and launched. CompleteALevel plants the store, plays the level and hands back the running world,
 * which the caller disposes. FakeStore's answer decides whether a launch follows, and its Launched
 * source decides when that launch ends. With a null store the game's own one writes to a file,
 * which the last test reads.
 */
using Engine.Input;

namespace DungeonDrift.Tests;

/// <summary>The store's review prompt after a completed level, with stores that grant, refuse, fail and dawdle.</summary>
public class StoreReviewTests
{
    sealed class FakeStore(Func<Task<StoreReviewAnswer>> answer) : IStoreReview
    {
        public int Requests, Launches;
        public TaskCompletionSource Launched { get; } = new();

        public Task<StoreReviewAnswer> RequestReviewFlow()
        {
            Requests++;
            return answer();
        }

        /// <summary>
        /// The returned task stays pending until a test completes Launched, so a granted flow is
        /// still open when the theory checks the level-complete popup.
        /// </summary>
        public Task LaunchReviewFlow(object reviewInfo)
        {
            Launches++;
            return Launched.Task;
        }
    }

    /// <param name="store">The store to use; null leaves the game its own.</param>
    static ScreensWorld CompleteALevel(IStoreReview? store)
    {
        var world = new ScreensWorld(_ => { }, before: w =>
        {
            w.Fixture(1, Arena.Row("#@.G#"));
            w.UI.storeReview = store;
        });
        world.Play(1);
        world.Slide(Key.Right);
        world.Wait(1.2);
        return world;
    }

    /// <summary>
    /// The number is the launches expected: only an answer that holds a review object leads to one.
    /// The last store's task never completes, and the popup must appear regardless.
    /// </summary>
    public static TheoryData<string, Func<Task<StoreReviewAnswer>>, int> Stores => new()
    {
        { "grants", () => Task.FromResult(new StoreReviewAnswer(new object(), null)), 1 },
        { "refuses", () => Task.FromResult(new StoreReviewAnswer(null, "quota")), 0 },
        { "fails", () => Task.FromException<StoreReviewAnswer>(new InvalidOperationException("offline")), 0 },
        { "never answers", () => new TaskCompletionSource<StoreReviewAnswer>().Task, 0 },
    };

    [Theory]
    [MemberData(nameof(Stores))]
    public void ACompletedLevelAsksTheStoreOnceAndLaunchesOnlyWhatItGrants(string store, Func<Task<StoreReviewAnswer>> answer, int launches)
    {
        var fake = new FakeStore(answer);
        using var world = CompleteALevel(fake);

        Assert.Equal(1, fake.Requests);
        Assert.Equal(launches, fake.Launches);
        Assert.True(world.UI.popupLevelComplete.ActiveInHierarchy, $"a store that {store} held up the level's end");
    }

    [Fact]
    public void ALaunchedFlowIsWaitedOutAndTheNextLevelAsksAgain()
    {
        var fake = new FakeStore(() => Task.FromResult(new StoreReviewAnswer(new object(), null)));
        using var world = CompleteALevel(fake);
        // Launched stays completed from here on, so the second level's launch returns a task that
        // has already finished.
        fake.Launched.SetResult();
        world.Wait(0.1);

        world.Fixture(2, Arena.Row("#@.G#"));
        world.Click(world.UI.buttonNextLevel!);
        world.Host.Step(2);
        world.Slide(Key.Right);
        world.Wait(1.2);

        Assert.Equal((2, 2), (fake.Requests, fake.Launches));
    }

    [Fact]
    public void TheDesktopStoreWritesEachLaunchedFlowToItsFile()
    {
        using var world = CompleteALevel(null);

        var lines = File.ReadAllLines(Path.Combine(world.Platform.DataFolder, LocalStoreReview.FileName));
        // Single fails on zero or several lines, so one completed level must write exactly one
        // entry.
        Assert.Contains("\"reviewFlowLaunched\"", Assert.Single(lines));
    }
}
