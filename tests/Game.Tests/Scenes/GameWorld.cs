using Engine;
using Engine.Hosting;
using Engine.Platform;

namespace DungeonDrift.Tests;

/// <summary>
/// What every headless test world shares: platform services over a fresh data folder on a fixed clock, the host
/// that runs the scene, and the game's main parts as the running scene holds them.
/// </summary>
abstract class GameWorld : IDisposable
{
    /// <summary>Where every world's clock starts unless a test sets another moment.</summary>
    public static readonly DateTime Now = new(2026, 3, 14, 12, 0, 0);

    readonly TempFolder _folder = new();

    protected GameWorld(DateTime? now = null, ILocale? locale = null)
    {
        var platform = MemoryPlatform.Create(_folder.Path, now ?? Now);
        Platform = locale == null ? platform : platform with { Locale = locale };
    }

    public PlatformServices Platform { get; }
    public HeadlessHost Host { get; protected init; } = null!;
    public Scene Scene => Host.Engine.ActiveScene!;
    public string DataFolder => _folder.Path;
    public MemoryLog Log => (MemoryLog)Platform.Log;
    public ManualClock Clock => (ManualClock)Platform.Clock;

    public LevelMaker LevelMaker => Find<LevelMaker>();
    public GameController GameController => Find<GameController>();
    public GameData Data => GameController.gameData;
    public UIController UI => Find<UIController>();
    public AudioController Audio => Find<AudioController>();

    /// <summary>The one component of a kind in the running scene.</summary>
    public T Find<T>() where T : class =>
        Scene.FindObjectOfType<T>() ?? throw new InvalidOperationException($"the {Scene.Name} scene holds no {typeof(T).Name}");

    /// <summary>Saves the record of a player who has played before, with a test's changes on top.</summary>
    protected void SaveReturningPlayer(Action<GameData> changes) => PlayHost.SaveReturningPlayer(Platform, Now, changes);

    /// <summary>The analytics records written so far, as (event, parameters as name=type:value).</summary>
    public List<(string name, string[] parameters)> Analytics() => AnalyticsFile.TypedEvents(Platform);

    public GameData SavedRecord() => DataController.LoadGameData(Platform);

    public void Dispose()
    {
        Host.Engine.UnloadScene();
        _folder.Dispose();
    }
}
