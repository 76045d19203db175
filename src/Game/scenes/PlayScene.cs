using System.Numerics;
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

    // the camera stands this high over the floor, looking down on the avatar six cells ahead of it
    static readonly Vector3 CameraStart = new(0, 12, -6);
    const float CameraPitch = 62;

    // the fire-ball knight carries flames that follow its slides
    const int FlamingAvatar = 15;

    static readonly Color32[] AvatarTints =
    [
        new(230, 230, 240), new(150, 110, 200), new(230, 120, 60), new(110, 170, 90), new(80, 200, 220),
        new(200, 60, 80), new(240, 200, 120), new(120, 160, 230), new(170, 150, 120), new(150, 240, 250),
        new(250, 140, 40), new(130, 140, 150), new(250, 180, 210), new(220, 200, 60), new(255, 255, 255),
    ];

    public static SceneDefinition Definition() => new(Name, Build);

    /// <summary>Creates the scene's objects; the App wraps it to add developer watchers.</summary>
    public static void Build(Scene scene)
    {
        var looks = new PlainLooks();
        var sounds = GameSounds.Shared;

        var camera = scene.CreateObject("Main Camera");
        camera.Transform.LocalPosition = CameraStart;
        camera.Transform.LocalEulerAngles = new Vector3(CameraPitch, 0, 0);
        var mainCamera = camera.AddComponent<Camera>();
        camera.AddComponent<FollowPlayer>(f => f.lockY = true);

        scene.CreateObject("Light").AddComponent<SceneLighting>();
        scene.CreateObject("EventManager").AddComponent<EventManager>();

        // the screens start first: the menu stands before a first run starts its level
        var ui = scene.CreateObject("UIController").AddComponent<UIController>();
        var gameController = scene.CreateObject("GameController").AddComponent<GameController>();
        var audio = AudioRig.Create(scene, sounds, gameController);
        var input = scene.CreateObject("Input");
        input.AddComponent<SwipeDetector>(d => d.gameController = gameController);
        input.AddComponent<MoveWithKeys>();
        var levelMaker = scene.CreateObject("LevelMaker").AddComponent<LevelMaker>(lm =>
        {
            lm.gameController = gameController;
            lm.mainCamera = mainCamera;
            SetTemplates(lm, looks, sounds);
        });
        levelMaker.ui = ui;
        gameController.levelMaker = levelMaker;
        gameController.ui = ui;
        gameController.audioController = audio;
        ScreensBuilder.Build(scene, ui, gameController, levelMaker, audio);
    }

    static void SetTemplates(LevelMaker lm, PlainLooks looks, GameSounds sounds)
    {
        var disc = looks.Disc;
        (lm.MaterialWalls1, lm.MaterialWalls2, lm.MaterialWalls3, lm.MaterialWalls4, lm.MaterialWalls5, lm.MaterialWalls6) =
            (looks.Walls[0], looks.Walls[1], looks.Walls[2], looks.Walls[3], looks.Walls[4], looks.Walls[5]);
        (lm.MaterialWallsTranslucent1, lm.MaterialWallsTranslucent2, lm.MaterialWallsTranslucent3,
            lm.MaterialWallsTranslucent4, lm.MaterialWallsTranslucent5, lm.MaterialWallsTranslucent6) =
            (looks.WallsTranslucent[0], looks.WallsTranslucent[1], looks.WallsTranslucent[2],
                looks.WallsTranslucent[3], looks.WallsTranslucent[4], looks.WallsTranslucent[5]);
        lm.MaterialFloors = looks.Floors;
        lm.MaterialBlades = looks.Blades;
        lm.Pits = looks.Pits.Select(PlayTemplates.Pit).ToArray();
        lm.Ether = PlayTemplates.Ether();
        lm.Floor = PlayTemplates.Floor(looks.PathMarks);
        lm.Waypoint = PlayTemplates.Waypoint();
        lm.Wall = PlayTemplates.Wall();
        lm.Goal = PlayTemplates.Goal(disc, sounds.Goal);
        lm.Knight = PlayTemplates.Knight(disc);
        lm.Ghast = PlayTemplates.Ghast(disc);
        lm.Wanderer = PlayTemplates.Wanderer(disc);
        lm.Armored = PlayTemplates.Armored(disc);
        lm.Gate = PlayTemplates.Gate(looks.Gate);
        lm.Spikes = PlayTemplates.Spikes(looks.Spikes);
        lm.Blades = PlayTemplates.Blades(disc);
        lm.Gold = PlayTemplates.Pickup("Gold", disc, new Color32(250, 190, 40), 0.4f);
        lm.Silver = PlayTemplates.Pickup("Silver", disc, new Color32(200, 205, 215), 0.3f);
        lm.Star = PlayTemplates.Pickup("Star", disc, new Color32(255, 240, 120), 0.5f);
        lm.PlayerTemplates = AvatarTints.Select((tint, i) => PlayTemplates.Avatar(i + 1, disc, tint, hasFlames: i + 1 == FlamingAvatar)).ToArray();
    }
}
