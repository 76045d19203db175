using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// The hint in play: bought with 25 gold, or with a rewarded video when the gold is short, once for each rest
/// of the avatar. The level checker then solves the level from the avatar's present state on a worker thread;
/// its answer paints the next slide of a fewest-swipe run on the floor, says so when that run can no longer take
/// every star, or says that the goal is lost and offers a restart. Any swipe takes the hint away, and a swipe
/// while the solve runs cancels it: an answer only ever shows for the state it was asked for.
/// </summary>
public sealed class HintController : Component
{
    public const int costHintGold = 25;

    public GameController gameController = null!;
    public LevelMaker levelMaker = null!;
    public UIController ui = null!;
    public AdsController? adsController;
    public HintArrow arrow = null!;

    /// <summary>The hint buttons of the level-start card and of the play overlay.</summary>
    public List<HintButton> buttons = new();

    /// <summary>The card that tells what the arrow cannot: stars lost, or the goal lost with a restart.</summary>
    public GameObject? card;
    public Text? cardText;
    public GameObject? cardRestart;

    CheckedLevel? _level;
    int[,]? _levelGrid;
    Task<Hint>? _solve;
    CancellationTokenSource? _cancel;
    bool _isBought, _isWaitingForVideo;
    // the avatar the hint was bought for: a level built again brings another, and the hint goes
    PlayerController? _buyer;

    /// <summary>The answer showing now, or null.</summary>
    public Hint? shown;

    /// <summary>The solve of the hint bought for this rest while it runs; its answer shows in the frame after it ends.</summary>
    public Task? Solving => _solve;

    GameData Data => gameController.gameData;

    PlayerController? Player => levelMaker.playerController;

    protected override void Start() => SwipeSources.Listen(Scene, OnSwipe);

    protected override void OnDestroy()
    {
        SwipeSources.StopListening(Scene, OnSwipe);
        _cancel?.Cancel();
    }

    /// <summary>
    /// Whether a hint can be asked for now: the avatar rests alive in a level the checker can address (an editor's
    /// level may be larger) and has none for this rest.
    /// </summary>
    public bool CanAsk =>
        !_isBought && !_isWaitingForVideo && Player is { isAlive: true, isMoving: false } &&
        levelMaker.levelHolder != null && levelMaker.rows * levelMaker.cols <= CheckedLevel.MaxCells &&
        (ui.overlayPlay.ActiveSelf || ui.popupLevelStart.ActiveSelf);

    /// <summary>Whether the hint would be paid with gold (else with a video).</summary>
    public bool PaysWithGold => Data.gold >= costHintGold;

    bool IsVideoReady => adsController?.IsReady(AdsController.idEarnHint) == true;

    /// <summary>The hint button: 25 gold when the player has them, else a video.</summary>
    public void Ask()
    {
        if (!CanAsk) return;
        if (PaysWithGold)
        {
            gameController.ReduceGold(costHintGold);
            Bought("gold");
        }
        else if (IsVideoReady)
        {
            _isWaitingForVideo = true;
            adsController!.ShowVideoHint();
        }
    }

    /// <summary>The hint's video was watched to the end: the hint is paid.</summary>
    public void VideoWatched()
    {
        if (!_isWaitingForVideo) return;
        _isWaitingForVideo = false;
        if (Player is { isAlive: true, isMoving: false }) Bought("video");
    }

    /// <summary>The hint's video ended early or failed: nothing is paid and the button is free again.</summary>
    public void VideoUnpaid() => _isWaitingForVideo = false;

    void Bought(string paidWith)
    {
        _isBought = true;
        _buyer = Player;
        gameController.CountHint();
        if (gameController.isTracking)
            gameController.analytics!.RecordEvent("hintUsed",
            [
                AnalyticsParameter.Text("levelNum", Data.levelNum.ToString()),
                AnalyticsParameter.Text("internalNum", gameController.InternalLevelNum().ToString()),
                AnalyticsParameter.Text("gameMode", gameController.GetModeStringForTracking()),
                AnalyticsParameter.Text("paidWith", paidWith),
                AnalyticsParameter.Integer("goldCurrent", Data.gold),
            ]);
        var level = LevelInPlay();
        var state = LiveSlideState.Read(levelMaker, level);
        _cancel = new CancellationTokenSource();
        var token = _cancel.Token;
        _solve = Task.Run(() => HintFinder.From(level, state, token), token);
    }

    // the checker's view of the level being played, made once per build
    CheckedLevel LevelInPlay()
    {
        if (_level == null || !ReferenceEquals(_levelGrid, levelMaker.currentLevelData))
        {
            _levelGrid = levelMaker.currentLevelData;
            // the checker takes grids as stored, farthest row first
            _level = new CheckedLevel(LevelGrid.Invert(_levelGrid));
        }
        return _level;
    }

    protected override void Update()
    {
        if (_buyer != null && _buyer != Player) Forget();
        if (_solve is { IsCompleted: true } solve)
        {
            _solve = null;
            if (solve.IsCompletedSuccessfully && levelMaker.levelHolder != null && Player != null) Show(solve.Result);
        }
        // a level left or lost takes its hint along
        if (shown != null && (levelMaker.levelHolder == null || Player is not { isAlive: true })) Forget();
        foreach (var button in buttons) button.Refresh(this, IsVideoReady);
    }

    void Show(Hint hint)
    {
        shown = hint;
        if (hint.Next is { } next)
        {
            var level = _level!;
            var here = LiveSlideState.CellOf(Player!.CellUnder());
            var (passed, _) = HintFinder.Trace(level, LiveSlideState.Read(levelMaker, level), next);
            var cells = new List<(int x, int z)> { here };
            cells.AddRange(passed.Select(c => (c % level.Cols, c / level.Cols)));
            // a blow on a shield next door moves nobody: the arrow points at the knight
            if (cells.Count == 1) cells.Add((here.x + LevelGrid.Step(next).x, here.z + LevelGrid.Step(next).z));
            arrow.Show(levelMaker.levelHolder!.Transform, cells, next, levelMaker.levelStyle);
        }
        if (hint.Kind == HintKind.AllStars) return;
        if (cardText != null) cardText.Value = I18n.Text(Engine.Platform, hint.Kind == HintKind.GoalOnly ? "hintStarsLost" : "hintGoalLost");
        cardRestart?.SetActive(hint.Kind == HintKind.GoalLost);
        card?.SetActive(true);
    }

    /// <summary>The card's restart button: the level again from its start.</summary>
    public void Restart()
    {
        Forget();
        ui.ReplayLevel();
    }

    void OnSwipe(SwipeDirection direction) => Forget();

    // the hint was for a state that is gone: its solve stops, its answer goes and the next rest may buy another
    void Forget()
    {
        _cancel?.Cancel();
        _solve = null;
        _isBought = false;
        _buyer = null;
        TakeAway();
    }

    void TakeAway()
    {
        shown = null;
        arrow.Clear();
        card?.SetActive(false);
    }
}
