using Engine;
using Engine.Platform;

namespace DungeonDrift.App;

/// <summary>Registers the game's scenes with the engine.</summary>
static class GameScenes
{
    public const string Play = PlayScene.Name;
    public const string Endless = EndlessScene.Name;

    /// <summary>The scene a run opens with: the game, or the stand-alone endless scene with --endless.</summary>
    public static string First(AppOptions options) => options.Endless ? Endless : Play;

    public static GameEngine CreateEngine(AppOptions options)
    {
        var engine = new GameEngine(DesktopPlatform.Create(GameIdentity.DataFolderName, options.DataDir, options.Lang, options.Seed, Console.Out));
        FatalFault.LogTo(engine.Platform.Log);
        var play = WithPush(WithVideoTools(WithDev(PlayScene.Build, options.Dev), options.VideoTools), options.PushPayload);
        if (options.Editor) play = WithEditor(engine, play, options.TraceInput);
        engine.Register(new SceneDefinition(Play, WithTrace(play, options.TraceInput)));
        engine.Register(new SceneDefinition(Endless, WithTrace(EndlessScene.Build, options.TraceInput)));
        return engine;
    }

    // --editor registers the editor's scenes, so the menu offers its button; without it no editor exists
    static Action<Scene> WithEditor(GameEngine engine, Action<Scene> build, bool trace)
    {
        var session = new EditorSession();
        EditorScenes.Register(engine, session, editorScene => WithTrace(editorScene, trace));
        return scene =>
        {
            build(scene);
            EditorScenes.AddToPlay(scene, session);
        };
    }

    // --dev adds the developer overlay; without it nothing of the overlay exists
    static Action<Scene> WithDev(Action<Scene> build, bool dev) => dev
        ? scene =>
        {
            build(scene);
            DevOverlayScreen.Add(scene);
        }
    : build;

    // --video-tools adds the camera tools for video shots; without it none of them exists
    static Action<Scene> WithVideoTools(Action<Scene> build, bool videoTools) => videoTools
        ? scene =>
        {
            build(scene);
            VideoTools.Add(scene);
        }
    : build;

    // --push hands the analytics service the payload the game is "launched from"; it reaches the game once push registers
    static Action<Scene> WithPush(Action<Scene> build, string? payload) => payload != null
        ? scene =>
        {
            build(scene);
            (scene.FindObjectOfType<GameController>()?.analytics as LocalAnalytics)?.LaunchWith(payload);
        }
    : build;

    // --trace-input adds a watcher to every scene that logs what the engine's input state reports
    static Action<Scene> WithTrace(Action<Scene> build, bool trace) => trace
        ? scene =>
        {
            build(scene);
            scene.CreateObject("InputTrace").AddComponent<InputTrace>();
        }
    : build;
}
