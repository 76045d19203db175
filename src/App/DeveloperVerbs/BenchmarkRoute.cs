using Engine.RaylibBackend;

namespace DungeonDrift.App;

/// <summary>
/// The knight driven through the largest catalogue level along the level checker's best run, with the game's
/// own camera following it: a swipe each time it comes to rest, and the level built again when it falls or the
/// run is over. Blades and spikes keep their own time, so after a death the slide that led to it waits a little
/// longer at rest before it, as the catalogue's playthrough does, until the run gets through. The rebuilds, and
/// the frame after each that merges the level's geometry, happen outside the timed frames.
/// </summary>
sealed class BenchmarkRoute
{
    public const int LevelNum = 49;
    // frames added to a slide's wait after each death it led to; past the longest wait it starts again without
    const int PauseStep = 6, LongestPause = 240;

    readonly GalleryStage _stage;
    readonly IReadOnlyList<SwipeDirection> _swipes;
    readonly int[] _pauses;
    int _next, _waited;

    public BenchmarkRoute(GalleryStage stage)
    {
        _stage = stage;
        _swipes = BestRun();
        _pauses = new int[_swipes.Count];
    }

    /// <summary>Times the level was begun.</summary>
    public int Starts { get; private set; }

    /// <summary>Swipes made so far.</summary>
    public int Swipes { get; private set; }

    /// <summary>Times the knight died on the way.</summary>
    public int Deaths { get; private set; }

    /// <summary>Builds the level afresh when the knight fell or has made the whole run; otherwise nothing.</summary>
    public void Prepare()
    {
        var avatar = _stage.LevelMaker.playerController;
        if (Starts > 0 && avatar is { isAlive: true } && (_next < _swipes.Count || avatar.isMoving)) return;
        if (Starts > 0 && avatar is { isAlive: false } && _next < _swipes.Count)
        {
            // the slide just made, or the one that brought the knight to where it waited, met the hazard at the wrong time
            var slide = Math.Max(0, _next - 1);
            _pauses[slide] = _pauses[slide] + PauseStep > LongestPause ? 0 : _pauses[slide] + PauseStep;
            Deaths++;
        }
        // back to the map and in again, as a player would, so no popup of the last try stays over the next
        if (Starts > 0) _stage.UI.KillLevel();
        _stage.PlayLevel(LevelNum);
        // the first frame of a level merges its geometry
        _stage.Run(0);
        _next = _waited = 0;
        Starts++;
    }

    /// <summary>One frame of play: the next swipe first if the knight rests and has waited its slide's time.</summary>
    public void Frame(RaylibHost host)
    {
        if (_stage.LevelMaker.playerController is { isAlive: true, isMoving: false } && _next < _swipes.Count && _waited++ >= _pauses[_next])
        {
            _stage.Swipe(_swipes[_next++]);
            _waited = 0;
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
