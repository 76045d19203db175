using System.Numerics;
using Engine;
using Engine.Rendering;

namespace DungeonDrift;

/// <summary>
/// The playing scene "Play": camera and light, the game controller, the level builder with its templates and
/// looks, and the screen flow. Components are added in the order their creation steps depend on: the record
/// first, then the builder that reads it.
/// </summary>
public static class PlayScene
{
    public const string Name = "Play";

    // the camera stands this high over the floor, looking down on the avatar six cells ahead of it
    static readonly Vector3 CameraStart = new(0, 12, -6);
    const float CameraPitch = 62;

    static readonly Color32[] AvatarTints =
    [
        new(230, 230, 240), new(150, 110, 200), new(230, 120, 60), new(110, 170, 90), new(80, 200, 220),
        new(200, 60, 80), new(240, 200, 120), new(120, 160, 230), new(170, 150, 120), new(150, 240, 250),
        new(250, 140, 40), new(130, 140, 150), new(250, 180, 210), new(220, 200, 60), new(255, 255, 255),
    ];

    public static SceneDefinition Definition() => new(Name, Build);

    static void Build(Scene scene)
    {
        var looks = new PlainLooks();

        var camera = scene.CreateObject("Main Camera");
        camera.Transform.LocalPosition = CameraStart;
        camera.Transform.LocalEulerAngles = new Vector3(CameraPitch, 0, 0);
        var mainCamera = camera.AddComponent<Camera>();
        var levelPlay = Label(camera, "Level Play", new Vector3(-1.3f, 2.8f, 6), 0.4f);
        var comingSoon = Label(camera, "Popup Level Coming Soon", new Vector3(0, 0, 6), 0.25f);
        comingSoon.GameObject.SetActive(false);
        comingSoon.Text = "More levels are coming soon";

        scene.CreateObject("Light").AddComponent<SceneLighting>();

        var gameController = scene.CreateObject("GameController").AddComponent<GameController>();
        var levelMaker = scene.CreateObject("LevelMaker").AddComponent<LevelMaker>(lm =>
        {
            lm.gameController = gameController;
            lm.mainCamera = mainCamera;
            lm.levelPlay = levelPlay;
            SetTemplates(lm, looks);
        });
        var ui = scene.CreateObject("UIController").AddComponent<UIController>(u =>
        {
            u.gameController = gameController;
            u.levelMaker = levelMaker;
            u.popupLevelComingSoon = comingSoon.GameObject;
        });
        levelMaker.ui = ui;
        gameController.levelMaker = levelMaker;
        gameController.ui = ui;
    }

    static TextLabel3D Label(GameObject camera, string name, Vector3 localPosition, float size)
    {
        var label = camera.CreateChild(name);
        label.Transform.LocalPosition = localPosition;
        return label.AddComponent<TextLabel3D>(t => t.Size = size);
    }

    static void SetTemplates(LevelMaker lm, PlainLooks looks)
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
        lm.Floor = PlayTemplates.Floor();
        lm.Waypoint = PlayTemplates.Waypoint();
        lm.Wall = PlayTemplates.Wall();
        lm.Goal = PlayTemplates.Goal(disc);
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
        lm.PlayerTemplates = AvatarTints.Select((tint, i) => PlayTemplates.Avatar(i + 1, disc, tint)).ToArray();
    }
}
