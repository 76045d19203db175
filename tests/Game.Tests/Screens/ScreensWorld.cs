using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Platform;
using Engine.UI;

namespace DungeonDrift.Tests;

/// <summary>
/// The real "Play" scene running headless in a 540 × 960 window, seen through its screens: it starts on the menu
/// of a returning player (or on a first run from an empty data folder) and is played by clicks on the widgets
/// and by keys. Catalogue levels can be replaced by fixture levels drawn as text (see <see cref="Arena.Grid"/>)
/// before the first frame, so the map draws them too.
/// </summary>
sealed class ScreensWorld : GameWorld
{
    /// <param name="record">Changes to a returning player's record; null starts a first run from an empty folder.</param>
    /// <param name="language">The device's language, named in English.</param>
    /// <param name="languageFiles">The language files by resource name, instead of the game's own.</param>
    /// <param name="before">Runs after the scene is built and before its first frame.</param>
    /// <param name="building">Runs at the end of the scene's build, before anything in it wakes.</param>
    public ScreensWorld(Action<GameData>? record = null, string language = "English",
        IReadOnlyDictionary<string, string>? languageFiles = null, Action<ScreensWorld>? before = null,
        Action<Scene>? building = null)
        : base(locale: new FixedLocale(language, CultureInfo.InvariantCulture))
    {
        if (languageFiles != null) I18n.UseResources(Platform, name => languageFiles.GetValueOrDefault(name));
        if (record != null) SaveReturningPlayer(record);
        Host = PlayHost.Start(Platform, building == null ? null : new SceneDefinition(PlayScene.Name, scene =>
        {
            PlayScene.Build(scene);
            building(scene);
        }));
        before?.Invoke(this);
        // the menu settles in its second frame: the map's buttons find their places on the path and in view
        Host.Step(2);
    }

    public MapController Map => UI.mapController;
    public int Taps => ((CountingHaptics)Platform.Haptics).Taps;

    /// <summary>Puts a fixture level in place of level <paramref name="levelNum"/> of a catalogue.</summary>
    public void Fixture(int levelNum, string map, string mode = Constants.MODE_NORMAL)
    {
        var catalogue = mode == Constants.MODE_HARD ? LevelMaker.levelsHard : LevelMaker.levelsNormal;
        catalogue.levels[levelNum] = new ListData(catalogue.order[levelNum], Arena.Grid(map));
    }

    /// <summary>Starts a level as the map does and runs until its start card waits for the first swipe.</summary>
    public void Play(int levelNum)
    {
        UI.PlayLevel(levelNum);
        Host.Step(2);
    }

    /// <summary>Clicks the middle of a widget, where it stands now.</summary>
    public void Click(GameObject widget)
    {
        Assert.True(widget.ActiveInHierarchy, $"{widget.Name} is not on screen");
        var rect = widget.GetComponent<RectTransform>()!.WorldRect;
        Host.Click(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
    }

    /// <summary>Clicks the widget at a path under an object, such as "Background/Button OK".</summary>
    public void Click(GameObject root, string path) => Click(root.FindChild(path) ?? throw new ArgumentException($"{root.Name} has no {path}"));

    /// <summary>Presses a key and runs until the slide it started has ended.</summary>
    public void Slide(Key key)
    {
        Host.PressKey(key);
        Assert.True(Host.StepUntil(() => LevelMaker.playerController is not { isMoving: true }, 600), "the slide never ended");
    }

    /// <summary>Moves the clock and the game time on together, a frame at a time.</summary>
    public void Wait(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / Host.FrameSeconds - 1e-9);
        for (var i = 0; i < frames; i++)
        {
            Clock.Now = Clock.Now.AddSeconds(Host.FrameSeconds);
            Host.Step();
        }
    }

    /// <summary>Opens the trophies panel with every description bubble shown for a frame, so each of its texts is filled.</summary>
    public void ShowTrophyTexts()
    {
        UI.OpenPanel("trophies");
        foreach (var trophy in ((TrophiesController)UI.trophiesController!).trophies) trophy.popup!.SetActive(true);
        Host.Step();
    }

    /// <summary>The shown text of a widget at a path under an object.</summary>
    public static string TextOf(GameObject root, string path) => root.FindChild(path)!.GetComponent<Text>()!.Value;

    /// <summary>The analytics events and transactions recorded so far, by name, in order.</summary>
    public List<string> Records() => AnalyticsFile.Lines(Platform)
        .Select(root => (root.TryGetProperty("event", out var e) ? e : root.GetProperty("transaction")).GetString()!)
        .ToList();
}
