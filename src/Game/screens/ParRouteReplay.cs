using System.Collections;
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.UI;

namespace DungeonDrift;

/// <summary>
/// "Show the par route": after a level is completed, the level is built again and its avatar glides the
/// checker's fewest-swipe all-star run at the game's own slide speed, the camera following, with the swipes
/// counted against par; a skip ends it early, and the level-complete popup comes back. The avatar takes no
/// contacts and hears no swipes, so the run changes nothing in the record; the pickups it passes only show
/// their collection, the knights their blows and the gates their closing.
/// </summary>
public sealed class ParRouteReplay : Component
{
    const float PauseSeconds = 0.3f, BumpSeconds = 0.16f, EndSeconds = 0.8f;

    public GameController gameController = null!;
    public LevelMaker levelMaker = null!;
    public UIController ui = null!;
    /// <summary>The replay's screen: its counter of swipes against par and the skip button.</summary>
    public GameObject screen = null!;
    public Text? counter;

    /// <summary>The replay shows now.</summary>
    public bool isRunning;
    /// <summary>The last replay's avatar arrived on the goal.</summary>
    public bool reachedGoal;
    /// <summary>The route of the last replay, or null while it is solved.</summary>
    public LevelRoute? route;

    Routine? _run;
    Task<LevelRoute?>? _solve;

    /// <summary>The solve of the running replay's route, while it runs.</summary>
    public Task? Solving => _solve;

    /// <summary>The level-complete popup's button: the route of the level just completed.</summary>
    public void Show()
    {
        if (isRunning) return;
        var levelNum = levelMaker.levelNum;
        var stored = levelMaker.levels.GetLevel(levelNum).data;
        if (stored == null) return;
        isRunning = true;
        reachedGoal = false;
        route = null;
        if (gameController.isTracking)
            gameController.analytics!.RecordEvent("parRouteShown",
            [
                AnalyticsParameter.Text("levelNum", levelNum.ToString()),
                AnalyticsParameter.Text("internalNum", levelMaker.levels.GetInternalLevelNum(levelNum).ToString()),
                AnalyticsParameter.Text("gameMode", gameController.GetModeStringForTracking()),
            ]);
        // the checker takes the grid farthest row first, as the catalogues store it
        var level = new CheckedLevel(LevelGrid.Invert(levelMaker.InvertLevel(new ListData(0, stored))));
        _solve = Task.Run(() => HintFinder.ParRoute(level, CancellationToken.None));
        _run = StartRoutine(Run(level, levelNum, _solve));
    }

    /// <summary>The skip button: the route ends where it is.</summary>
    public void Skip()
    {
        if (!isRunning) return;
        StopRoutine(_run);
        Finish();
    }

    IEnumerator Run(CheckedLevel level, int levelNum, Task<LevelRoute?> solving)
    {
        ui.popupLevelComplete.SetActive(false);
        ui.overlayPlay.SetActive(false);
        levelMaker.MakeLevel(levelNum, isPlay: false);
        var avatar = levelMaker.playerController!;
        // the avatar only shows the run: no swipes reach it and nothing touches it
        avatar.Enabled = false;
        foreach (var collider in avatar.GameObject.GetComponentsInChildren<Collider>()) collider.Enabled = false;
        screen.SetActive(true);
        while (!solving.IsCompleted) yield return null;
        route = solving.IsCompletedSuccessfully ? solving.Result : null;
        if (route == null)
        {
            Finish();
            yield break;
        }
        var state = HintFinder.StartState(level);
        for (var i = 0; i < route.Length; i++)
        {
            if (counter != null) counter.Value = $"{I18n.Text(Engine.Platform, "parRouteTitle")} · {i + 1} / {route.Length}";
            yield return Wait.Seconds(PauseSeconds);
            var (cells, result) = HintFinder.Trace(level, state, route.Swipes[i]);
            var slide = Slide(avatar, level, cells, route.Swipes[i]);
            while (slide.MoveNext()) yield return slide.Current;
            Strike(level, result.State, route.Swipes[i]);
            state = result.State;
            if (result.Kind == SlideKind.Goal) reachedGoal = true;
        }
        yield return Wait.Seconds(EndSeconds);
        Finish();
    }

    // one slide at the avatar's acceleration and top speed, what it passes showing as it goes
    IEnumerator Slide(PlayerController avatar, CheckedLevel level, List<int> cells, SwipeDirection direction)
    {
        Face(avatar, direction);
        gameController.audioController?.PlaySF(AudioController.PLAYER_MOVE_1);
        var step = LevelGrid.Step(direction);
        var unit = new Vector3(step.x, 0, step.z);
        if (cells.Count == 0)
        {
            var home = avatar.Transform.LocalPosition;
            for (var t = 0f; t < BumpSeconds; t += Time.DeltaTime)
            {
                avatar.Transform.LocalPosition = home + unit * 0.3f * MathF.Sin(MathF.PI * t / BumpSeconds);
                yield return null;
            }
            avatar.Transform.LocalPosition = home;
            yield break;
        }
        var start = avatar.Transform.LocalPosition;
        var end = new Vector3(cells[^1] % level.Cols, start.Y, cells[^1] / level.Cols);
        var length = Vector3.Distance(start with { Y = 0 }, end with { Y = 0 });
        float speed = 0, gone = 0;
        var reached = 0;
        while (gone < length)
        {
            // the push of each physics step, as a slide of the avatar gathers speed
            speed = MathF.Min(avatar.limitSpeed, speed + avatar.speed * Time.DeltaTime / Time.FixedDeltaTime);
            gone = MathF.Min(length, gone + speed * Time.DeltaTime);
            avatar.Transform.LocalPosition = start + unit * gone;
            for (; reached < cells.Count && reached + 1 <= gone + 0.5f; reached++) Pass(level, cells[reached], cells, reached);
            yield return null;
        }
        avatar.Transform.LocalPosition = end;
        if (level.GoalCell != cells[^1]) gameController.audioController?.PlaySF(AudioController.PLAYER_HIT_WALL);
    }

    // the pickups of a cell rise and fade; a gate left behind shuts; the goal sounds
    void Pass(CheckedLevel level, int cell, List<int> cells, int index)
    {
        var (x, z) = (cell % level.Cols, cell / level.Cols);
        var holder = levelMaker.levelHolder!;
        foreach (var pickup in holder.GetComponentsInChildren<Collector>())
            if (LiveSlideState.CellOf(pickup.Transform.Position) == (x, z)) pickup.Collect(pickup.GameObject.Tag == "Star" ? 1 : 0);
        var left = index == 0 ? -1 : cells[index - 1];
        if (left >= 0 && level.GateAt[left] >= 0)
            foreach (var gate in holder.GetComponentsInChildren<GateController>())
                if (gate.row * level.Cols + gate.col == left) gate.CloseGate();
        if (cell == level.GoalCell) holder.GetComponentInChildren<GoalController>()?.Collect();
    }

    // a slide that ends against a standing knight strikes the shield it meets; from behind it meets none
    void Strike(CheckedLevel level, ulong state, SwipeDirection direction)
    {
        var cell = SlideState.Cell(state);
        var step = LevelGrid.Step(direction);
        var (x, z) = (cell % level.Cols + step.x, cell / level.Cols + step.z);
        if (x < 0 || z < 0 || x >= level.Cols || z >= level.Rows || level.KnightAt[z * level.Cols + x] < 0) return;
        var shield = direction switch
        {
            SwipeDirection.Right => "ShieldLeft",
            SwipeDirection.Up => "ShieldCenter",
            SwipeDirection.Left => "ShieldRight",
            _ => null,
        };
        if (shield == null) return;
        foreach (var knight in levelMaker.levelHolder!.GetComponentsInChildren<KnightController>())
            if (knight.row == z && knight.col == x && !knight.isKilled) knight.RegisterHit(shield);
    }

    // the figure turns to the slide as a swiped avatar does
    static void Face(PlayerController avatar, SwipeDirection direction)
    {
        avatar.anim?.SetInteger("direction", direction switch { SwipeDirection.Up => 0, SwipeDirection.Down => 1, _ => 2 });
        if (avatar.animationObject == null) return;
        var scale = avatar.animationObject.Transform.LocalScale;
        avatar.animationObject.Transform.LocalScale = scale with { X = direction == SwipeDirection.Right ? -1 : 1 };
    }

    void Finish()
    {
        isRunning = false;
        _solve = null;
        screen.SetActive(false);
        levelMaker.KillLevel();
        ui.popupLevelComplete.SetActive(true);
    }
}
