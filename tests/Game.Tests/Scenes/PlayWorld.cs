using Engine;

namespace DungeonDrift.Tests;

/// <summary>
/// The "Play" scene running headless over a temporary data folder, optionally from a saved record of a player who
/// has completed a level before (without one, the run is a first run).
/// </summary>
sealed class PlayWorld : GameWorld
{
    /// <summary>
    /// The scene over a saved record if given; <paramref name="files"/> may put other files in the data folder
    /// first; <paramref name="now"/> sets the clock the scene starts at; <paramref name="extras"/> adds to the
    /// scene after it is built, as the App's developer options do.
    /// </summary>
    public PlayWorld(Action<GameData>? record = null, Action<string>? files = null, DateTime? now = null, Action<Scene>? extras = null)
        : base(now)
    {
        files?.Invoke(DataFolder);
        if (record != null) SaveReturningPlayer(record);
        Host = PlayHost.Start(Platform, extras == null ? null : new SceneDefinition(PlayScene.Name, scene =>
        {
            PlayScene.Build(scene);
            extras(scene);
        }));
        // the first frame shows the menu; a first run starts level 1 there, built at the end of that frame, and
        // a returning player picks the record's level on the map
        Host.Step();
        if (record == null) return;
        UI.PlayLevel(GameController.gameData.levelNum);
        Host.Step();
    }

    /// <summary>Builds the level the record names now, as the screen flow does.</summary>
    public void Play(int levelNum, string mode = Constants.MODE_NORMAL)
    {
        if (GameController.gameData.mode != mode) GameController.SetMode(mode);
        UI.PlayLevel(levelNum);
        Host.Step();
    }

    /// <summary>The built objects whose names start with a prefix such as "Wall:row".</summary>
    public List<GameObject> Named(string prefix)
    {
        var level = Scene.Find("Level");
        if (level == null) return [];
        return Descendants(level).Where(o => o.Name.StartsWith(prefix, StringComparison.Ordinal)).ToList();
    }

    public static IEnumerable<GameObject> Descendants(GameObject root)
    {
        foreach (var child in root.Transform.Children)
        {
            yield return child.GameObject;
            foreach (var below in Descendants(child.GameObject)) yield return below;
        }
    }
}
