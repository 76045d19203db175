using System.Collections;
using System.Globalization;
using Engine;

namespace DungeonDrift;

/// <summary>
/// The level editor's part in the playing scene: the developer switch is on, so the map carries the test strip and
/// the head-up display the test toggle, and a test play asked for by the editor starts the test level at once.
/// When that play ends (the goal, a death, or leaving the level) the game goes back to the editor grid, which
/// says how it ended.
/// </summary>
public sealed class TestPlayStarter : Component
{
    // long enough to see the goal taken or the death, short of the popups that follow
    const float SecondsBeforeReturn = 1.2f;

    public GameController gameController = null!;
    public UIController ui = null!;
    public LevelMaker levelMaker = null!;
    public EditorSession session = null!;

    bool _isFromEditor;
    bool _isReturning;
    bool _wasMoving;
    int _swipes;

    // after the game controller's creation step, which clears the switch, and before the map is made
    protected override void Awake()
    {
        gameController.gameData.isBuilding = true;
        gameController.DataChanged();
    }

    protected override void Start()
    {
        if (!session.isTestPlayRequested) return;
        session.isTestPlayRequested = false;
        _isFromEditor = true;
        EventManager.StartListening(Scene, EventManager.LEVEL_COMPLETED, OnGoal);
        EventManager.StartListening(Scene, EventManager.PLAYER_DIED, OnDeath);
        EventManager.StartListening(Scene, EventManager.LEVEL_QUIT, OnQuit);
        gameController.SetMode(Constants.MODE_TEST);
        ui.PlayLevel(1);
    }

    protected override void OnDestroy()
    {
        if (!_isFromEditor) return;
        EventManager.StopListening(Scene, EventManager.LEVEL_COMPLETED, OnGoal);
        EventManager.StopListening(Scene, EventManager.PLAYER_DIED, OnDeath);
        EventManager.StopListening(Scene, EventManager.LEVEL_QUIT, OnQuit);
    }

    // a swipe that sets the avatar sliding counts; one that comes while it slides does not
    protected override void Update()
    {
        if (!_isFromEditor) return;
        var moving = levelMaker.playerController is { isMoving: true };
        if (moving && !_wasMoving) _swipes++;
        _wasMoving = moving;
    }

    void OnGoal() => Return(Result("editorResultGoal", _swipes, levelMaker.playerController?.countStarsCollected ?? 0));

    void OnDeath() => Return(Result("editorResultDied", _swipes));

    void OnQuit() => Return(Result("editorResultQuit", _swipes), at: 0);

    string Result(string key, params int[] numbers)
    {
        var text = I18n.Text(Engine.Platform, key);
        foreach (var n in numbers)
        {
            var at = text.IndexOf('#', StringComparison.Ordinal);
            if (at >= 0) text = text[..at] + n.ToString(CultureInfo.InvariantCulture) + text[(at + 1)..];
        }
        return text;
    }

    void Return(string result, float at = SecondsBeforeReturn)
    {
        if (_isReturning) return;
        _isReturning = true;
        session.testResult = result;
        StartRoutine(BackToEditor(at));
    }

    IEnumerator BackToEditor(float seconds)
    {
        if (seconds > 0) yield return Wait.Seconds(seconds);
        Engine.LoadScene(SelectController.BuildSceneName);
    }
}
