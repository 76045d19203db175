using System.Numerics;
using DungeonDrift.Presentation;
using Engine;
using Engine.Rendering;

namespace DungeonDrift;

/// <summary>
/// The level editor's scenes, "Select" (the list of level files) and "Build" (the editor grid), and what the
/// editor adds to the playing scene: the test catalogue and the start of a test play. A game without them
/// registered has no editor at all.
/// </summary>
public static class EditorScenes
{
    static readonly Color32 Backdrop = new(12, 9, 21);
    const float FieldOfView = 50;
    static readonly Color32 CursorColor = new(255, 230, 120, 90);

    /// <summary>
    /// Registers "Select" and "Build"; the playing scene needs <see cref="AddToPlay"/> beside them.
    /// <paramref name="wrap"/> adds to every editor scene what the app adds to all its scenes.
    /// </summary>
    public static void Register(GameEngine engine, EditorSession session, Func<Action<Scene>, Action<Scene>>? wrap = null)
    {
        wrap ??= build => build;
        engine.Register(new SceneDefinition(SelectController.SceneName, wrap(scene => BuildSelectScene(scene, session))));
        engine.Register(new SceneDefinition(SelectController.BuildSceneName, wrap(scene => BuildGridScene(scene, session))));
    }

    /// <summary>The playing scene with the editor: its test catalogue read from the settings store, and the test play starter.</summary>
    public static void AddToPlay(Scene scene, EditorSession session)
    {
        var platform = scene.Engine.Platform;
        var levelMaker = scene.FindObjectOfType<LevelMaker>()!;
        var tester = new LevelTester(platform.Settings, platform.Log);
        tester.CreateLevels();
        levelMaker.levelsTest = tester;
        scene.CreateObject("Test Play").AddComponent<TestPlayStarter>(t =>
        {
            t.gameController = scene.FindObjectOfType<GameController>()!;
            t.ui = scene.FindObjectOfType<UIController>()!;
            t.levelMaker = levelMaker;
            t.session = session;
        });
    }

    // a light frame over the cell under the pointer
    static GameObject CursorMark(Scene scene)
    {
        var mark = scene.CreateObject("Cursor");
        mark.AddComponent<MeshRenderer>(r => (r.Mesh, r.Material) = (MeshRenderer.SharedQuad,
            new Material("Editor Cursor") { Color = CursorColor, Transparent = true, Unlit = true }));
        mark.SetActive(false);
        return mark;
    }

    static void BuildSelectScene(Scene scene, EditorSession session)
    {
        scene.CreateObject("Main Camera").AddComponent<Camera>(c => c.Background = Backdrop);
        ScreensBuilder.BuildSelect(scene, new FileLoader(scene.Engine.Platform.DataFolder), session);
    }

    static void BuildGridScene(Scene scene, EditorSession session)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        var mainCamera = camera.AddComponent<Camera>(c => (c.FieldOfView, c.Background) = (FieldOfView, Backdrop));
        PlayScene.AddLight(scene);
        scene.CreateObject("Level");
        var controller = scene.CreateObject("BuildController");
        var view = controller.AddComponent<EditorCamera>(v => v.mainCamera = mainCamera);
        var build = controller.AddComponent<BuildController>(b =>
        {
            (b.fileLoader, b.session, b.mainCamera) = (new FileLoader(scene.Engine.Platform.DataFolder), session, mainCamera);
            EditorTemplates.SetTemplates(b, GameArt.Shared);
        });
        controller.AddComponent<EditorCursor>(c => (c.mainCamera, c.mark) = (mainCamera, CursorMark(scene)));
        var route = controller.AddComponent<RouteArrows>();
        var check = controller.AddComponent<LevelCheckPanel>(p => (p.build, p.route) = (build, route));
        ScreensBuilder.BuildEditor(scene, build, view, check, route);
    }
}
