using Engine;
using Engine.Platform;

namespace DungeonDrift.App;

/// <summary>Registers the game's scenes with the engine.</summary>
static class GameScenes
{
    public const string Play = PlayScene.Name;

    public static GameEngine CreateEngine(AppOptions options)
    {
        var engine = new GameEngine(DesktopPlatform.Create(options.DataDir, options.Lang, options.Seed, Console.Out));
        engine.Register(new SceneDefinition(Play, WithTrace(PlayScene.Build, options.TraceInput)));
        return engine;
    }

    // --trace-input adds a watcher to every scene that logs what the engine's input state reports
    static Action<Scene> WithTrace(Action<Scene> build, bool trace) => trace
        ? scene =>
        {
            build(scene);
            scene.CreateObject("InputTrace").AddComponent<InputTrace>();
        }
        : build;
}
