using System.Numerics;
using DungeonDrift.Presentation;
using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace DungeonDrift;

/// <summary>
/// The stand-alone endless scene "Endless", a developer's look at levels assembled from layout pieces: the
/// assembly, the level built from the grid it reads back, and a keyboard test avatar that slides until it touches
/// a wall, followed by the camera. It shares nothing with the playing scene but templates and looks.
/// </summary>
public static class EndlessScene
{
    public const string Name = "Endless";

    static readonly Vector3 BodySize = new(0.8f, 1f, 0.8f);
    static readonly Vector3 BodyCentre = new(0, 0.5f, 0);

    /// <summary>The scene with the game's own layout pieces.</summary>
    public static SceneDefinition Definition() => new(Name, Build);

    /// <summary>The scene with other pieces, the first closed behind.</summary>
    public static SceneDefinition Definition(Prefab start, List<Prefab> following) => new(Name, scene => Build(scene, start, following));

    /// <summary>Creates the scene's objects with the game's own layout pieces; the App wraps it to add watchers.</summary>
    public static void Build(Scene scene) => Build(scene, LayoutPieces.Start(), LayoutPieces.Following());

    static void Build(Scene scene, Prefab start, List<Prefab> following)
    {
        var art = GameArt.Shared;
        var mainCamera = PlayScene.AddCamera(scene);
        PlayScene.AddLight(scene);
        var levelMaker = scene.CreateObject("LevelMaker").AddComponent<Endless.LevelMaker>();
        var gameController = scene.CreateObject("GameController").AddComponent<Endless.GameController>(g => g.levelMaker = levelMaker);
        var holder = scene.CreateObject("Endless Level");
        var levels = scene.CreateObject("LevelsEndless").AddComponent<Endless.LevelsEndless>(l =>
            (l.holder, l.LayoutStartTemplate, l.LayoutTemplates) = (holder, start, following));
        scene.CreateObject("Level Builder").AddComponent<Endless.EndlessLevelBuilder>(b =>
        {
            (b.levelsEndless, b.gameController, b.mainCamera) = (levels, gameController, mainCamera);
            b.Wall = PlayTemplates.Wall();
            b.Floor = PlayTemplates.Floor(art.Levels.Select(l => l.PathMark).ToArray());
            b.PlayerTemplate = TestAvatar(art.Avatars[0], art.Effects);
            b.MaterialWalls = art.Levels.Select(l => l.Walls.ToArray()).ToList();
            b.MaterialWallsTranslucent = art.Levels.Select(l => l.WallsTranslucent.ToArray()).ToList();
            b.MaterialFloors = art.Levels.Select(l => l.Floor).ToArray();
        });
    }

    // the first avatar's figure on a body as narrow as the main avatar's, pushed as hard
    static Prefab TestAvatar(AvatarArt art, EffectArt effects) => new("Player", root =>
    {
        root.Tag = "Player";
        var body = root.AddComponent<Rigidbody>();
        root.AddComponent<BoxCollider>(c => (c.Center, c.Size) = (BodyCentre, BodySize));
        var figure = root.CreateChild($"Avatar {art.Number}");
        figure.AddComponent<SpriteRenderer>(s => (s.Sprite, s.Size, s.CameraOffset) = (art.Portrait, PlayTemplates.FigureSize, PlayTemplates.FigureLift));
        figure.AddComponent<Animator>(a => a.Selector = _ => art.Idle.Down);
        var shadow = figure.CreateChild("Shadow");
        shadow.Transform.LocalPosition = new Vector3(0, 0.03f, 0);
        shadow.AddComponent<SpriteRenderer>(s => (s.Sprite, s.Billboard, s.Size, s.Color) = (effects.Shadow, false, 0.8f, new Color32(255, 255, 255, 170)));
        root.AddComponent<Endless.MoveWithKeys>(m => (m.speed, m.rb) = (PlayTemplates.AvatarSpeed, body));
    });
}
