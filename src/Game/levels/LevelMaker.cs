using System.Numerics;
using Engine;
using Engine.Rendering;

namespace DungeonDrift;

/// <summary>
/// Owns the playing field: the catalogues, the objects of the built level, the avatar and the live foes. It builds
/// the level of the record's mode and number one object per cell, tears it down again, and answers the grid
/// queries of movement from the built grid.
/// </summary>
public sealed class LevelMaker : Component
{
    public const float CameraDistance = 6;

    public int[,] currentLevelData = new int[0, 0];

    /// <summary>Row count of the level being played.</summary>
    public int rows => currentLevelData.GetLength(0);

    /// <summary>Column count of the level being played.</summary>
    public int cols => currentLevelData.GetLength(1);

    public PlayerController? playerController;
    public GameObject? levelHolder;
    public GameObject? wallsAndFloorsHolder;
    public GameObject? playerAndFoesHolder;
    public GameObject[,] tiles = new GameObject[0, 0];

    // templates and looks, set with the scene; avatar number a uses PlayerTemplates[a - 1]
    public Prefab[] PlayerTemplates = [];
    public Material[] MaterialWalls1 = [], MaterialWalls2 = [], MaterialWalls3 = [], MaterialWalls4 = [], MaterialWalls5 = [], MaterialWalls6 = [];
    public Material[] MaterialWallsTranslucent1 = [], MaterialWallsTranslucent2 = [], MaterialWallsTranslucent3 = [],
        MaterialWallsTranslucent4 = [], MaterialWallsTranslucent5 = [], MaterialWallsTranslucent6 = [];
    public List<Material[]> MaterialWalls = new();
    public List<Material[]> MaterialWallsTranslucent = new();
    public Material[] MaterialFloors = [];
    public Material[] MaterialBlades = [];
    public int levelStyle;
    public Prefab Ether = null!, Floor = null!, Wall = null!, Goal = null!, Knight = null!, Ghast = null!, Wanderer = null!,
        Armored = null!, Waypoint = null!, Gate = null!, Spikes = null!, Blades = null!, Star = null!, Gold = null!, Silver = null!;
    public Prefab[] Pits = [];

    public List<GameObject> floors = new();
    public List<GameObject> foes = new();

    public Levels levels = new();
    public Levels levelsNormal = new();
    public Levels levelsHard = new();
    public LevelsEndless levelsEndless = null!;
    // the editor's test catalogue; while it is missing its mode keeps the current one
    public Levels? levelsTest;
    /// <summary>The layout pieces of endless levels, handed to the endless catalogue.</summary>
    public Prefab? LayoutStartTemplate;
    public List<Prefab> LayoutTemplates = new();

    public GameController gameController = null!;
    public UIController? ui;
    public Camera? mainCamera;
    public GameObject? audioListener;
    public Engine.UI.Text? levelPlay;

    public int levelNum;
    public float startX;
    public float startZ;
    public int roomsInLevel = 20;
    public List<GameObject> waypointsAll = new();
    public int countStars, countGold, countSilver, countWanderers, countArmored;
    public Vector3 goalPos;

    Material _floorMaterial = null!;
    Material _bladeMaterial = null!;

    GameData Data => gameController.gameData;

    protected override void Awake()
    {
        MaterialWalls.AddRange([MaterialWalls1, MaterialWalls2, MaterialWalls3, MaterialWalls4, MaterialWalls5, MaterialWalls6]);
        MaterialWallsTranslucent.AddRange([MaterialWallsTranslucent1, MaterialWallsTranslucent2, MaterialWallsTranslucent3,
            MaterialWallsTranslucent4, MaterialWallsTranslucent5, MaterialWallsTranslucent6]);
        levelsNormal = new LevelsNormal(Engine.Platform.Log);
        levelsNormal.CreateLevels();
        levelsHard = new LevelsHard(Engine.Platform.Log);
        levelsHard.CreateLevels();
        levelsEndless = new LevelsEndless();
        levelsEndless.AddAssets(LayoutStartTemplate, LayoutTemplates, Scene.CreateObject("Endless Level"));
        levelsEndless.CreateLevels();
        SetLevel();
        // the built level follows later mode changes too
        gameController.modeEmitter += SetLevel;
    }

    protected override void OnDestroy() => gameController.modeEmitter -= SetLevel;

    /// <summary>Takes the catalogue of the record's mode; an unknown mode keeps the current one.</summary>
    public void SetLevel()
    {
        levels = Data.mode switch
        {
            Constants.MODE_NORMAL => levelsNormal,
            Constants.MODE_HARD => levelsHard,
            Constants.MODE_ENDLESS => levelsEndless,
            Constants.MODE_TEST => levelsTest ?? levels,
            _ => levels,
        };
    }

    /// <summary>Builds level <see cref="GameData.levelNum"/> of the current catalogue and the avatar on its start.</summary>
    public void MakeLevel() => MakeLevel(Data.levelNum, isPlay: true);

    /// <summary>
    /// Builds level <paramref name="number"/> of the current catalogue and the avatar on its start; a build that is
    /// not for play (the par route shown after a level) is no level start to the analytics.
    /// </summary>
    public void MakeLevel(int number, bool isPlay)
    {
        if (levelHolder != null) KillLevel();
        countStars = countGold = countSilver = countWanderers = countArmored = 0;
        waypointsAll = new List<GameObject>();
        levelHolder = Scene.CreateObject("Level");
        levelsEndless.AddHolder(levelHolder);
        wallsAndFloorsHolder = levelHolder.CreateChild("WallsAndFloors");
        playerAndFoesHolder = levelHolder.CreateChild("PlayerAndFoes");
        levelNum = number;
        if (levelNum > levels.GetLevelCount())
        {
            ComingSoon();
            return;
        }
        var entry = levels.GetLevel(levelNum);
        currentLevelData = InvertLevel(entry);
        tiles = new GameObject[rows, cols];
        if (rows == 0 && cols == 0)
        {
            ComingSoon();
            return;
        }
        if (isPlay && gameController.isTracking) RecordWithLevel("levelStart");
        levelStyle = (levelNum - 1) / roomsInLevel;
        _floorMaterial = MaterialFloors[levelStyle];
        _bladeMaterial = MaterialBlades[levelStyle];
        using (Scene.Building())
            for (var r = 0; r < rows; r++)
                for (var c = 0; c < cols; c++)
                    BuildCell(r, c, currentLevelData[r, c]);
        if (levelPlay != null) levelPlay.Value = entry.num.ToString();
        mainCamera?.GetComponent<MazeFraming>()?.SetMaze(currentLevelData);
        CreatePlayer(Data.avatarIndex < 1 ? 1 : Data.avatarIndex);
    }

    void BuildCell(int r, int c, int code)
    {
        var ground = wallsAndFloorsHolder!.Transform;
        var onTop = playerAndFoesHolder!.Transform;
        switch (code)
        {
            case Type.ether:
                tiles[r, c] = Place(Ether, "Ether:row", r, c, ground);
                break;
            case Type.wall:
                {
                    var wall = Place(Wall, "Wall:row", r, c, ground);
                    tiles[r, c] = wall;
                    SetFoe(wall, r, c);
                    var i = Engine.Platform.Random.Range(0, MaterialWalls1.Length);
                    DressWall(wall, MaterialWalls[levelStyle][i], MaterialWallsTranslucent[levelStyle][i]);
                    break;
                }
            case Type.floor:
                PlaceFloor(r, c);
                break;
            case Type.start:
                PlaceFloor(r, c);
                startX = c;
                startZ = r;
                MoveCameraBehind(new Vector3(c, 0, r));
                break;
            case Type.goal:
                {
                    var goal = Place(Goal, "Goal:row", r, c, ground);
                    tiles[r, c] = goal;
                    SetLook(goal, "Floor Texture", _floorMaterial);
                    SetFoe(goal, r, c);
                    goalPos = goal.Transform.LocalPosition;
                    break;
                }
            case Type.knight:
                PlaceFloor(r, c);
                AddFoe(Place(Knight, "Knight:row", r, c, onTop), r, c);
                break;
            case Type.ghast:
                PlaceFloor(r, c);
                AddFoe(Place(Ghast, "Ghast:row", r, c, onTop), r, c);
                break;
            case Type.gate:
                PlaceFloor(r, c);
                SetFoe(Place(Gate, "Gate:row", r, c, onTop), r, c);
                break;
            case Type.spikes:
                PlaceFloor(r, c);
                AddFoe(Place(Spikes, "Spikes:row", r, c, onTop), r, c);
                break;
            case Type.blades:
                {
                    var wall = Place(Wall, "Wall:row", r, c, ground);
                    tiles[r, c] = wall;
                    DressWall(wall, _bladeMaterial, MaterialWallsTranslucent[levelStyle][0]);
                    AddFoe(Place(Blades, "Blades:row", r, c, onTop), r, c);
                    break;
                }
            case Type.pit:
                SetFoe(Place(Pits[levelStyle], "Pit:row", r, c, onTop), r, c);
                break;
            case Type.gold:
                PlaceFloor(r, c);
                Place(Gold, "Gold:row", r, c, onTop);
                countGold++;
                break;
            case Type.silver:
                PlaceFloor(r, c);
                PlaceSilver(r, c, onTop);
                break;
            case Type.star:
                PlaceFloor(r, c);
                Place(Star, "Star:row", r, c, onTop);
                countStars++;
                break;
            case >= Type.wanderer and < Type.waypoint:
                PlaceWanderer(r, c, code, onTop);
                break;
            case >= Type.waypoint and < 900:
                PlaceWaypoint(r, c, code - Type.waypoint);
                break;
        }
    }

    GameObject Place(Prefab template, string prefix, int r, int c, Engine.Transform parent)
    {
        var obj = Scene.Instantiate(template, parent);
        obj.Name = $"{prefix}{r}:col{c}";
        obj.Transform.LocalPosition = new Vector3(c, 0, r);
        return obj;
    }

    void PlaceFloor(int r, int c)
    {
        var floor = Place(Floor, "Floor:row", r, c, wallsAndFloorsHolder!.Transform);
        SetLook(floor, "Floor Texture", _floorMaterial);
        floors.Add(floor);
        tiles[r, c] = floor;
    }

    void PlaceSilver(int r, int c, Engine.Transform parent)
    {
        var silver = Place(Silver, "Silver:row", r, c, parent);
        countSilver++;
        if (!Data.isPowerupSilverDoubleActive) return;
        // the avatar's power doubles every silver coin: two coins side by side on the cell
        silver.Transform.LocalPosition = new Vector3(c - 0.1f, 0, r - 0.1f);
        var twin = Place(Silver, "Silver:row", r, c, parent);
        twin.Transform.LocalPosition = new Vector3(c + 0.1f, 0, r + 0.1f);
        countSilver++;
    }

    void PlaceWaypoint(int r, int c, int patrol)
    {
        var waypoint = Place(Waypoint, "Waypoint:row", r, c, wallsAndFloorsHolder!.Transform);
        SetLook(waypoint, "Floor Texture", _floorMaterial);
        waypoint.GetComponent<WaypointController>()!.waypointNum = patrol;
        floors.Add(waypoint);
        waypointsAll.Add(waypoint);
        tiles[r, c] = waypoint;
    }

    void PlaceWanderer(int r, int c, int code, Engine.Transform parent)
    {
        var armored = Type.IsArmored(code);
        var patrol = Type.PatrolNumber(code);
        PlaceWaypoint(r, c, patrol);
        var foe = Place(armored ? Armored : Wanderer, "Wanderer:row", r, c, parent);
        if (armored)
        {
            countArmored++;
            Data.isFoundArmored = true;
        }
        else
        {
            countWanderers++;
            Data.isFoundWanderer = true;
        }
        AddFoe(foe, r, c);
        var wanderer = foe.GetComponent<WandererController>()!;
        wanderer.waypointNum = patrol;
        if (armored) wanderer.SetInit(WandererController.ARMORED_SPEED, WandererController.ARMORED_PAUSE);
        gameController.DataChanged();
    }

    void DressWall(GameObject wall, Material look, Material seeThrough)
    {
        var texture = Child(wall, "Wall Texture");
        texture.Transform.LocalEulerAngles = new Vector3(0, 90 * MathF.Floor(Engine.Platform.Random.Range(0f, 4f)), 0);
        texture.GetComponent<MeshRenderer>()!.Material = look;
        SetLook(wall, "Wall Texture Translucent", seeThrough);
    }

    static void SetLook(GameObject obj, string child, Material material) =>
        Child(obj, child).GetComponent<MeshRenderer>()!.Material = material;

    // a direct child by name; thousands of cells ask, so no path parsing and no enumerator
    static GameObject Child(GameObject obj, string name)
    {
        var transform = obj.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            if (transform.GetChild(i).GameObject.Name == name) return transform.GetChild(i).GameObject;
        throw new InvalidOperationException($"{obj.Name} has no child \"{name}\"");
    }

    void SetFoe(GameObject obj, int r, int c)
    {
        var foe = obj.GetComponent<Foe>()!;
        foe.row = r;
        foe.col = c;
        foe.levelMaker = this;
    }

    void AddFoe(GameObject obj, int r, int c)
    {
        SetFoe(obj, r, c);
        foes.Add(obj);
    }

    void MoveCameraBehind(Vector3 position)
    {
        if (mainCamera == null) return;
        var camera = mainCamera.Transform;
        camera.Position = new Vector3(position.X, camera.Position.Y, position.Z - CameraDistance);
    }

    void ComingSoon()
    {
        ui?.ShowComingSoon();
        gameController.RecordLevelsAllComplete("error");
    }

    void RecordWithLevel(string eventName) =>
        gameController.analytics!.RecordEvent(eventName,
        [
            AnalyticsParameter.Text("levelNum", levelNum.ToString()),
            AnalyticsParameter.Text("internalNum", levels.GetInternalLevelNum(levelNum).ToString()),
            AnalyticsParameter.Text("gameMode", gameController.GetModeStringForTracking()),
            AnalyticsParameter.Integer("goldCurrent", Data.gold),
            AnalyticsParameter.Text("avatarType", gameController.SelectAvatar(Data.avatarIndex)),
        ]);

    /// <summary>Removes the avatar and every object of the level.</summary>
    public void KillLevel()
    {
        KillPlayer();
        if (levelHolder == null) return;
        var level = levelHolder.Transform;
        floors.RemoveAll(obj => obj.Transform.IsChildOf(level));
        foes.RemoveAll(obj => obj.Transform.IsChildOf(level));
        // the holders take every object of the level with them
        Destroy(levelHolder);
        levelHolder = wallsAndFloorsHolder = playerAndFoesHolder = null;
    }

    /// <summary>Brings the avatar back where it died or stepped back to, and restarts the foes.</summary>
    public void RevivePlayer()
    {
        playerController?.RevivePlayer();
        StartFoes();
        StartFoes2();
    }

    /// <summary>Creates avatar number <paramref name="index"/> (1-based) on the start cell.</summary>
    public void CreatePlayer(int index)
    {
        audioListener?.SetActive(false);
        var avatar = Scene.Instantiate(PlayerTemplates[index - 1], playerAndFoesHolder!.Transform);
        playerController = avatar.GetComponent<PlayerController>()!;
        playerController.SetStart(new Vector3(startX, -0.01f, startZ));
        playerController.SetLM(this);
        MoveCameraBehind(avatar.Transform.Position);
    }

    /// <summary>Removes the live avatar, if any, and stops every foe.</summary>
    public void KillPlayer()
    {
        if (playerController == null || playerController.IsDestroyed) return;
        var avatar = playerController.GameObject;
        foes.Remove(avatar);
        audioListener?.SetActive(true);
        playerController.StopMoving();
        Destroy(avatar);
        playerController = null;
        StopFoes();
    }

    public void StartFoes()
    {
        foreach (var foe in foes) foe.GetComponent<Foe>()?.StartFoe();
    }

    public void StartFoes2()
    {
        foreach (var foe in foes) foe.GetComponent<Foe>()?.StartFoe2();
    }

    public void StopFoes()
    {
        foreach (var foe in foes) foe.GetComponent<Foe>()?.StopFoe();
    }

    /// <summary>Takes a dying foe out of the foe list.</summary>
    public void RemoveFoe(GameObject foe) => foes.Remove(foe);

    LevelGrid Grid => new(currentLevelData);

    /// <summary>The cell where a slide from <paramref name="startLocation"/> in <paramref name="direction"/> ends.</summary>
    public Vector3 GetVector(Vector3 startLocation, SwipeDirection direction) => Grid.GetVector(startLocation, direction);

    public bool CanMove(int x, int z, int dirX, int dirZ) => Grid.CanMove(x, z, dirX, dirZ);

    public bool CheckDestination(Vector3 direction) => Grid.CheckDestination(direction);

    public bool OnWall(int _x, int _z) => Grid.OnWall(_x, _z);

    public bool CheckSafeSpace(int _x, int _z) => Grid.CheckSafeSpace(_x, _z);

    /// <summary>The entry's grid in build order: normal and hard grids are stored farthest row first.</summary>
    public int[,] InvertLevel(ListData listData)
    {
        var grid = listData.data ?? new int[0, 0];
        return Data.mode is Constants.MODE_NORMAL or Constants.MODE_HARD ? LevelGrid.Invert(grid) : grid;
    }

    /// <summary>The grid of level <paramref name="levelNum"/> of the current catalogue.</summary>
    public int[,]? ReadLevel(int levelNum) => levels.GetLevel(levelNum).data;

    /// <summary>The entry of a level in the named mode's catalogue; an empty entry for an unknown mode.</summary>
    public ListData ReadLevelData(int levelNum, string mode) => mode switch
    {
        Constants.MODE_NORMAL => levelsNormal.GetLevel(levelNum),
        Constants.MODE_HARD => levelsHard.GetLevel(levelNum),
        Constants.MODE_TEST when levelsTest != null => levelsTest.GetLevel(levelNum),
        // the endless catalogue's one entry, while it has one
        Constants.MODE_ENDLESS when levelsEndless.GetLevelCount() > 0 => levelsEndless.GetLevel(0),
        _ => default,
    };

    /// <summary>The number of levels of the named mode's catalogue; -1 for an unknown mode.</summary>
    public int GetLevelCount(string mode) => mode switch
    {
        Constants.MODE_NORMAL => levelsNormal.GetLevelCount(),
        Constants.MODE_HARD => levelsHard.GetLevelCount(),
        Constants.MODE_TEST when levelsTest != null => levelsTest.GetLevelCount(),
        Constants.MODE_ENDLESS => levelsEndless.GetLevelCount(),
        _ => -1,
    };
}
