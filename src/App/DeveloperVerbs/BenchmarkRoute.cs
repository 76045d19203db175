using Engine.RaylibBackend;

namespace DungeonDrift.App;

/// <summary>
/// The knight driven through the largest catalogue level along the level checker's best run, with the game's
/// own camera following it: a swipe each time it comes to rest, and the level built again when it falls or the
/// run is over. The rebuilds, and the frame after each that merges the level's geometry, happen outside the timed frames.
/// </summary>
sealed class BenchmarkRoute(GalleryStage stage)
{
    public const int LevelNum = 49;

    readonly IReadOnlyList<SwipeDirection> _swipes = BestRun();
    int _next;

    /// <summary>Times the level was begun.</summary>
    public int Starts { get; private set; }

    /// <summary>Swipes made so far.</summary>
    public int Swipes { get; private set; }

    /// <summary>Builds the level afresh when the knight fell or has made the whole run; otherwise nothing.</summary>
    public void Prepare()
    {
        var avatar = stage.LevelMaker.playerController;
        if (Starts > 0 && avatar is { isAlive: true } && (_next < _swipes.Count || avatar.isMoving)) return;
        stage.PlayLevel(LevelNum);
        // the first frame of a level merges its geometry
        stage.Run(0);
        _next = 0;
        Starts++;
    }

    /// <summary>One frame of play: the next swipe first if the knight rests.</summary>
    public void Frame(RaylibHost host)
    {
        if (stage.LevelMaker.playerController is { isAlive: true, isMoving: false } && _next < _swipes.Count)
        {
            stage.Swipe(_swipes[_next++]);
            Swipes++;
        }
        host.RunFrame();
    }

    static IReadOnlyList<SwipeDirection> BestRun()
    {
        var log = new Engine.Platform.MemoryLog();
        var stored = CatalogueCheck.Levels(new LevelsNormal(log), Constants.MODE_NORMAL).Single(l => l.LevelNum == LevelNum).Stored;
        var level = new CheckedLevel(stored);
        var route = RouteFinder.Find(StateGraph.Explore(level, recordPaths: false), level.StarsNeeded)
                    ?? throw new InvalidOperationException($"Level {LevelNum} has no run to the goal");
        return route.Swipes;
    }
}
