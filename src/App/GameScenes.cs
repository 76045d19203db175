using Engine;

namespace DungeonDrift.App;

/// <summary>Registers the game's scenes with the engine.</summary>
static class GameScenes
{
    public const string Play = "Play";

    public static GameEngine CreateEngine(AppOptions options)
    {
        var engine = new GameEngine(PlatformFactory.Create(options));
        engine.Register(new SceneDefinition(Play, WithTrace(PlaceholderPlayScene.Build, options.TraceInput)));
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
