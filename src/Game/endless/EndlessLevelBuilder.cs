using System.Numerics;
using Engine;
using Engine.Rendering;

namespace DungeonDrift.Endless;

/// <summary>
/// Starts the stand-alone endless scene: has the layout pieces assembled, builds walls and floors from the grid
/// read back from them, closed all round by a ring of walls so that the last piece's exit ends at one, and puts
/// the test avatar on the first floor of the nearest row with the camera behind it.
/// </summary>
public sealed class EndlessLevelBuilder : Component
{
    const float CameraDistance = 6;

    public LevelsEndless levelsEndless = null!;
    public GameController gameController = null!;
    public Camera? mainCamera;
    public Prefab Wall = null!, Floor = null!, PlayerTemplate = null!;
    /// <summary>Per level style: the wall looks and their see-through twins, and the floor look.</summary>
    public List<Material[]> MaterialWalls = new(), MaterialWallsTranslucent = new();
    public Material[] MaterialFloors = [];
    public GameObject? levelHolder;
    public MoveWithKeys? player;

    int Style => gameController.levelMaker.levelStyle;

    protected override void Start()
    {
        levelsEndless.CreateLevels();
        var grid = levelsEndless.levels[0].data!;
        levelHolder = Scene.CreateObject("Level");
        using (Scene.Building())
            for (var r = -1; r <= grid.GetLength(0); r++)
                for (var c = -1; c <= grid.GetLength(1); c++)
                    BuildCell(r, c, IsFloor(grid, r, c));
        CreatePlayer(grid);
    }

    static bool IsFloor(int[,] grid, int r, int c) =>
        r >= 0 && c >= 0 && r < grid.GetLength(0) && c < grid.GetLength(1) && grid[r, c] == Type.floor;

    void BuildCell(int r, int c, bool isFloor)
    {
        var cell = Instantiate(isFloor ? Floor : Wall, levelHolder!.Transform);
        cell.Name = $"{(isFloor ? "Floor" : "Wall")}:row{r}:col{c}";
        cell.Transform.LocalPosition = new Vector3(c, 0, r);
        if (isFloor) DressFloor(cell);
        else DressWall(cell);
    }

    void DressFloor(GameObject floor)
    {
        floor.FindChild("Floor Texture")!.GetComponent<MeshRenderer>()!.Material = MaterialFloors[Style];
        var marks = floor.GetComponent<FloorController>()!;
        marks.isColoring = gameController.gameData.isPowerupPathMarkActive;
        marks.levelStyle = Style;
    }

    // a random look of the style, turned by a random quarter, as the level builder dresses its walls
    void DressWall(GameObject wall)
    {
        var i = Engine.Platform.Random.Range(0, MaterialWalls[Style].Length);
        var texture = wall.FindChild("Wall Texture")!;
        texture.Transform.LocalEulerAngles = new Vector3(0, 90 * MathF.Floor(Engine.Platform.Random.Range(0f, 4f)), 0);
        texture.GetComponent<MeshRenderer>()!.Material = MaterialWalls[Style][i];
        wall.FindChild("Wall Texture Translucent")!.GetComponent<MeshRenderer>()!.Material = MaterialWallsTranslucent[Style][i];
    }

    void CreatePlayer(int[,] grid)
    {
        var start = FirstFloor(grid);
        var avatar = Instantiate(PlayerTemplate, levelHolder!.Transform);
        avatar.Transform.LocalPosition = start;
        player = avatar.GetComponent<MoveWithKeys>();
        if (mainCamera == null) return;
        var camera = mainCamera.Transform;
        camera.Position = new Vector3(start.X, camera.Position.Y, start.Z - CameraDistance);
    }

    // the first floor of the nearest row that has one; the start piece is closed behind, so that is where it begins
    static Vector3 FirstFloor(int[,] grid)
    {
        for (var r = 0; r < grid.GetLength(0); r++)
            for (var c = 0; c < grid.GetLength(1); c++)
                if (grid[r, c] == Type.floor) return new Vector3(c, 0, r);
        return Vector3.Zero;
    }
}
