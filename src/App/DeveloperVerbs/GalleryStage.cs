using System.Numerics;
using Engine;
using Engine.RaylibBackend;

namespace DungeonDrift.App;

/// <summary>
/// The running Play scene as the gallery drives it: catalogue levels and fixture levels built through the screen
/// flow, avatars chosen through the game controller, swipes given as the arrow keys give them, the camera brought
/// close for portraits, and game time run on frame by frame.
/// </summary>
sealed class GalleryStage(GameEngine engine, RaylibHost host, double frameSeconds)
{
    // fixtures and levels in a forced style stand in for this catalogue level: 61 levels to a style put it in
    // style 0, and 60 / s levels in style s, for every s from 1 to 5
    const int StandInLevel = 61;
    // height and distance behind the avatar for a portrait: the game's own pitch looks straight at it from there
    static readonly Vector3 CloseUpOffset = new(0, 5.2f, -3.5f);
    Vector3? _gameOffset;

    public Scene Scene => engine.ActiveScene ?? throw new InvalidOperationException("No scene is loaded");
    public LevelMaker LevelMaker => Find<LevelMaker>();
    public GameController GameController => Find<GameController>();
    public UIController UI => Find<UIController>();
    public PlayerController Avatar => LevelMaker.playerController ?? throw new InvalidOperationException("No avatar stands in the level");

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed, at least one; only the last is drawn.</summary>
    public void Run(double seconds)
    {
        var frames = Math.Max(1, (int)Math.Round(seconds / frameSeconds));
        for (var i = 1; i < frames; i++) host.RunUnseenFrame();
        host.RunFrame();
    }

    /// <summary>Chooses the avatar of the levels built from now on, with its power.</summary>
    public void SelectAvatar(int number) => GameController.SelectAvatar(number);

    /// <summary>
    /// Plays level <paramref name="levelNum"/> of the normal catalogue in the style its number gives, or in
    /// <paramref name="style"/>: the styles the catalogue never reaches are shown on one of its levels.
    /// </summary>
    public void PlayLevel(int levelNum, int? style = null)
    {
        if (style == null) Build(levelNum, LevelMaker.roomsInLevel);
        // the level's own entry, number and grid, takes the stand-in's place for one build
        else StandIn(LevelMaker.levelsNormal.GetLevel(levelNum), style.Value);
    }

    /// <summary>Plays a fixture level drawn as text, far row first (see <see cref="GalleryFixture"/>), in a style.</summary>
    public void PlayFixture(string map, int style = 0) =>
        StandIn(new ListData(LevelMaker.levelsNormal.GetLevel(StandInLevel).num, GalleryFixture.Grid(map)), style);

    void StandIn(ListData entry, int style)
    {
        var catalogue = LevelMaker.levelsNormal;
        var own = catalogue.levels[StandInLevel];
        catalogue.levels[StandInLevel] = entry;
        try
        {
            Build(StandInLevel, style == 0 ? StandInLevel : (StandInLevel - 1) / style);
        }
        finally
        {
            catalogue.levels[StandInLevel] = own;
        }
        if (LevelMaker.levelStyle != style) throw new InvalidOperationException($"The level came out in style {LevelMaker.levelStyle}, not {style}");
    }

    // the screen flow builds the level at the end of the frame, with this many levels to a style
    void Build(int levelNum, int roomsInLevel)
    {
        var lm = LevelMaker;
        var rooms = lm.roomsInLevel;
        lm.roomsInLevel = roomsInLevel;
        try
        {
            UI.PlayLevel(levelNum);
            Run(frameSeconds);
        }
        finally
        {
            lm.roomsInLevel = rooms;
        }
        if (lm.playerController == null) throw new InvalidOperationException($"Level {levelNum} was not built");
    }

    /// <summary>
    /// Brings the following camera down close behind the avatar, for a portrait, or back to the game's own
    /// distance. The camera's offset is the scene's own setting; the level builder keeps it from level to level.
    /// </summary>
    public void CloseUp(bool close)
    {
        var follow = Find<FollowPlayer>();
        _gameOffset ??= follow.offset;
        // told whom it follows, the camera keeps this offset instead of taking the one it finds at first sight
        follow.player = Avatar.GameObject;
        follow.offset = close ? CloseUpOffset : _gameOffset.Value;
        // a portrait looks at the avatar, not at the maze around it
        if (follow.framing != null) follow.framing.Enabled = !close;
        // the camera takes its place after the frame's work
        Run(frameSeconds);
    }

    /// <summary>A swipe as the arrow keys give it: the avatar and the screens hear it alike.</summary>
    public void Swipe(SwipeDirection direction) => MoveWithKeys.OnSwipe(Scene).Raise(direction);

    /// <summary>
    /// A record that has played the first <paramref name="levels"/> levels, one to three stars each, and stands
    /// at the next, so the map shows a way travelled; the gallery's record is its own, thrown away at the end.
    /// </summary>
    public void GiveProgress(int levels)
    {
        var data = GameController.gameData;
        data.levelNum = data.levelNumHighest = levels + 1;
        for (var n = 1; n <= levels; n++) engine.Platform.Settings.SetInt("Level" + n + "Stars", n % 3 + 1);
        GameController.DataChanged();
    }

    /// <summary>Buys a hint with gold for the avatar's rest and waits for the checker's answer to show.</summary>
    public void AskHint()
    {
        GameController.AddGold(HintController.costHintGold);
        var hints = Find<HintController>();
        hints.Ask();
        if (hints.Solving is IAsyncResult solve) solve.AsyncWaitHandle.WaitOne();
        Run(frameSeconds);
    }

    public T Find<T>() where T : Component =>
        Scene.FindObjectOfType<T>() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}");
}
