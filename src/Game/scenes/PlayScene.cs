using System.Numerics;
using DungeonDrift.Presentation;
using Engine;
using Engine.Rendering;

namespace DungeonDrift;

/// <summary>
/// The playing scene "Play": camera and light, the game controller, the level builder with its templates and
/// looks, and the screens. Components are added in the order their creation steps depend on: the record first,
/// then the builder that reads it.
/// </summary>
public static class PlayScene
{
    public const string Name = "Play";

    // the camera stands this high over the floor, six cells behind the avatar, and looks down past it, so the
    // avatar stands in the lower third of a portrait screen with the maze ahead above it, about eight cells across
    public const float CameraHeight = 14;
    static readonly Vector3 CameraStart = new(0, CameraHeight, -6);
    public const float CameraPitch = 56;
    public const float CameraFieldOfView = 50;
    // the ether's own near-black violet, so the void beyond the built grid runs on without a seam
    static readonly Color32 Darkness = new(12, 9, 21);

    static readonly Vector3 LightDirection = new(0.6f, -1, 0.35f);
    static readonly Color32 LightColor = new(236, 220, 196);
    static readonly Color32 AmbientColor = new(70, 74, 100);
    const float AmbientOcclusion = 0.75f;
    const float GroundShade = 0.25f;

    public static SceneDefinition Definition() => new(Name, Build);

    /// <summary>Creates the scene's objects; the App wraps it to add developer watchers.</summary>
    public static void Build(Scene scene)
    {
        var art = GameArt.Shared;
        var sounds = GameSounds.Shared;

        var mainCamera = AddCamera(scene);
        AddLight(scene);
        scene.CreateObject("EventManager").AddComponent<EventManager>();

        // the screens start first: the menu stands before a first run starts its level
        var ui = scene.CreateObject("UIController").AddComponent<UIController>();
        var gameController = scene.CreateObject("GameController").AddComponent<GameController>();
        gameController.analytics = new LocalAnalytics(scene.Engine.Platform, gameController.serviceReplies);
        var audio = AudioRig.Create(scene, sounds, gameController);
        var input = scene.CreateObject("Input");
        input.AddComponent<SwipeDetector>(d => d.gameController = gameController);
        input.AddComponent<MoveWithKeys>();
        var levelMaker = scene.CreateObject("LevelMaker").AddComponent<LevelMaker>(lm =>
        {
            lm.gameController = gameController;
            lm.mainCamera = mainCamera;
            SetTemplates(lm, art, sounds);
        });
        levelMaker.ui = ui;
        gameController.levelMaker = levelMaker;
        gameController.ui = ui;
        gameController.audioController = audio;
        ScreensBuilder.Build(scene, ui, gameController, levelMaker, audio);
        scene.CreateObject("Start Up").AddComponent<AdsStartUp>(s => s.gameController = gameController);
    }

    /// <summary>The main camera, high behind the avatar and following it; the endless scene uses the same.</summary>
    public static Camera AddCamera(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Transform.LocalPosition = CameraStart;
        camera.Transform.LocalEulerAngles = new Vector3(CameraPitch, 0, 0);
        var view = camera.AddComponent<Camera>(c => (c.FieldOfView, c.Background) = (CameraFieldOfView, Darkness));
        var framing = camera.AddComponent<MazeFraming>();
        camera.AddComponent<FollowPlayer>(f => (f.lockY, f.framing) = (true, framing));
        // after the follow, so the shake moves the camera from where the follow put it
        camera.AddComponent<CameraShake>();
        return view;
    }

    /// <summary>
    /// The dungeon's light: a warm key from the upper left in front, so wall tops, the faces towards the camera and
    /// the left and right sides of a block each take their own shade, a cool dim fill, floors a little darker than
    /// wall tops and darkening along the foot of the walls. The render benchmark uses the same.
    /// </summary>
    public static SceneLighting AddLight(Scene scene) => scene.CreateObject("Light").AddComponent<SceneLighting>(l =>
    {
        l.Direction = Vector3.Normalize(LightDirection);
        (l.LightColor, l.AmbientColor, l.AmbientOcclusion, l.GroundShade) = (LightColor, AmbientColor, AmbientOcclusion, GroundShade);
    });

    static void SetTemplates(LevelMaker lm, GameArt art, GameSounds sounds)
    {
        SetLevelStyles(lm, art.Levels);
        lm.Ether = PlayTemplates.Ether(art.Ether);
        lm.Floor = PlayTemplates.Floor(art.Levels.Select(l => l.PathMark).ToArray());
        lm.Waypoint = PlayTemplates.Waypoint();
        lm.Wall = PlayTemplates.Wall();
        lm.Goal = HazardTemplates.Goal(art, sounds.Goal);
        lm.Knight = FoeTemplates.Knight(art, sounds);
        lm.Ghast = FoeTemplates.Ghast(art, sounds);
        lm.Wanderer = FoeTemplates.Wanderer(art, sounds);
        lm.Armored = FoeTemplates.Armored(art, sounds);
        lm.Gate = HazardTemplates.Gate(art, sounds);
        lm.Spikes = HazardTemplates.Spikes(art, sounds);
        lm.Blades = HazardTemplates.Blades(art, sounds);
        lm.Gold = PickupTemplates.Gold(art, sounds);
        lm.Silver = PickupTemplates.Silver(art, sounds);
        lm.Star = PickupTemplates.Star(art, sounds);
        lm.LayoutStartTemplate = LayoutPieces.Start();
        lm.LayoutTemplates = LayoutPieces.Following();
        lm.PlayerTemplates = art.Avatars.Select(a => PlayTemplates.Avatar(a, art.Effects, art.Ui.Icons.HolyShield)).ToArray();
    }

    // the wall sets, floors, blade walls and pits of the six level styles, in style order
    static void SetLevelStyles(LevelMaker lm, IReadOnlyList<LevelStyleArt> styles)
    {
        Material[] Walls(int s) => styles[s].Walls.ToArray();
        Material[] SeeThrough(int s) => styles[s].WallsTranslucent.ToArray();
        (lm.MaterialWalls1, lm.MaterialWalls2, lm.MaterialWalls3, lm.MaterialWalls4, lm.MaterialWalls5, lm.MaterialWalls6) =
            (Walls(0), Walls(1), Walls(2), Walls(3), Walls(4), Walls(5));
        (lm.MaterialWallsTranslucent1, lm.MaterialWallsTranslucent2, lm.MaterialWallsTranslucent3,
            lm.MaterialWallsTranslucent4, lm.MaterialWallsTranslucent5, lm.MaterialWallsTranslucent6) =
            (SeeThrough(0), SeeThrough(1), SeeThrough(2), SeeThrough(3), SeeThrough(4), SeeThrough(5));
        lm.MaterialFloors = styles.Select(l => l.Floor).ToArray();
        lm.MaterialBlades = styles.Select(l => l.Blades).ToArray();
        lm.Pits = styles.Select(l => PlayTemplates.Pit(l.Pit)).ToArray();
    }
}
