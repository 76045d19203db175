/*
 * Builds the scene that the render benchmark times, with a fixed seed so that runs can be compared
 * on the same layout. Build sets up the camera and light, then lays the cells row by row under one
 * Level object and collects the floor positions as it goes. The sprites are placed on those
 * positions, so the cell loop must run first. Textures are painted pixel by pixel in code, and
 * RenderBenchmark relies on the object names and cell order made here.
 */
using System.Numerics;
using Engine;
using Engine.Platform;
using Engine.Rendering;

namespace DungeonDrift.App;

/// <summary>
/// The largest level the game draws, for the render benchmark: 31 x 51 cells with walls on the border and on
/// about 40 % of the inside, a floor tile on every other cell, and 100 sprites standing about.
/// </summary>
static class BenchmarkLevel
{
    public const int Columns = 31, Rows = 51, Sprites = 100;

    public static void Build(Scene scene)
    {
        var random = new SeededRandom(7);
        var camera = scene.CreateObject("Main Camera");
        camera.AddComponent<Camera>(c => c.FieldOfView = 60);
        camera.Transform.Position = new Vector3((Columns - 1) / 2f, 52, 4);
        camera.Transform.LocalEulerAngles = new Vector3(68, 0, 0);
        PlayScene.AddLight(scene);

        var walls = new Material("MaterialWalls") { Texture = Bricks() };
        var floors = new Material("MaterialFloor") { Texture = Tiles() };
        var level = scene.CreateObject("Level");
        var open = new List<Vector3>();
        for (var row = 0; row < Rows; row++)
            for (var col = 0; col < Columns; col++)
            {
                var border = row == 0 || col == 0 || row == Rows - 1 || col == Columns - 1;
                // Border cells skip the random draw, so changing the border test shifts the
                // sequence for later cells and for the sprites.
                var wall = border || random.Value < 0.4f;
                // RenderBenchmark finds walls by the Wall prefix and takes child Columns + 1 of
                // Level, which in this row-by-row order is row 1, column 1.
                var cell = scene.CreateObject($"{(wall ? "Wall" : "Floor")}:row{row}:col{col}", level.Transform);
                cell.Transform.Position = new Vector3(col, wall ? 0.5f : 0, row);
                cell.AddComponent<MeshRenderer>(r =>
                {
                    r.Mesh = wall ? MeshRenderer.SharedCube : MeshRenderer.SharedQuad;
                    r.Material = wall ? walls : floors;
                    r.IsStatic = true;
                });
                if (!wall) open.Add(new Vector3(col, 0.5f, row));
            }

        var sheet = SpriteSheet();
        for (var i = 0; i < Sprites; i++)
        {
            var sprite = scene.CreateObject($"Sprite{i}");
            // Positions are drawn with replacement, so several sprites may share a cell.
            sprite.Transform.Position = open[random.Range(0, open.Count)];
            if (i % 3 == 0) sprite.Transform.LocalScale = new Vector3(-1, 1, 1);
            sprite.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = new Sprite(sheet, i % 2 * 32, 0, 32, 32);
                r.Color = new Color32(255, 255, 255, (byte)(i % 4 == 0 ? 160 : 255));
            });
        }
    }

    static Texture2D Bricks() => Pattern("Bricks", (x, y) =>
    {
        // Every second course shifts by half a brick: joints fall at x = 0 and 16 for y 0 to 7,
        // but at 8 and 24 for y 8 to 15.
        var mortar = y % 8 == 0 || (x + (y / 8 % 2) * 8) % 16 == 0;
        return mortar ? new Color32(70, 62, 58) : new Color32((byte)(150 + (x * 5 + y * 3) % 30), 92, 70);
    });

    static Texture2D Tiles() => Pattern("Tiles", (x, y) =>
        x % 16 == 0 || y % 16 == 0 ? new Color32(52, 56, 66) : new Color32(104, 110, 124));

    static Texture2D SpriteSheet()
    {
        var texture = new Texture2D("BenchmarkSprites", 64, 32);
        for (var y = 0; y < 32; y++)
            for (var x = 0; x < 64; x++)
            {
                // Offset from the middle of each 32-pixel half, which lies between pixels 15 and
                // 16; the left half becomes a disc, the right a diamond.
                var local = new Vector2(x % 32 - 15.5f, y - 15.5f);
                var inside = x < 32 ? local.Length() < 14 : Math.Abs(local.X) + Math.Abs(local.Y) < 15;
                texture[x, y] = !inside ? Color32.Clear
                    : x < 32 ? new Color32(235, 200, 60) : new Color32((byte)(90 + x), 180, 240);
            }
        texture.Apply();
        return texture;
    }

    static Texture2D Pattern(string name, Func<int, int, Color32> pixel)
    {
        var texture = new Texture2D(name, 32, 32);
        for (var y = 0; y < 32; y++)
            for (var x = 0; x < 32; x++) texture[x, y] = pixel(x, y);
        texture.Apply();
        return texture;
    }
}
