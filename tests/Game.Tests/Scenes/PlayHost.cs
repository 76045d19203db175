using Engine;
using Engine.Hosting;
using Engine.Platform;

namespace DungeonDrift.Tests;

/// <summary>The real "Play" scene started headless, and the saved record of a returning player to start it over.</summary>
static class PlayHost
{
    /// <summary>
    /// Saves a returning player's record with a test's changes on top, so the first-run gold gift and the daily
    /// bonus stay out of the balances.
    /// </summary>
    public static void SaveReturningPlayer(PlatformServices platform, DateTime now, Action<GameData> changes)
    {
        var data = new GameData(now) { isFirstRun = false, dailyBonusDate = now };
        changes(data);
        DataController.SaveGameData(platform, data);
    }

    /// <summary>The scene, or <paramref name="scene"/> in its place, loaded on a headless host; no frame has run yet.</summary>
    public static HeadlessHost Start(PlatformServices platform, SceneDefinition? scene = null)
    {
        var engine = new GameEngine(platform);
        engine.Register(scene ?? PlayScene.Definition());
        engine.LoadScene(PlayScene.Name);
        return new HeadlessHost(engine);
    }
}
