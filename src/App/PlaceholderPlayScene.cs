/*
 * Fills a scene with a camera, a light and a grid of floor tiles that share one material, whose
 * texture is computed here pixel by pixel.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace DungeonDrift.App;

/// <summary>
/// The "Play" scene until the game's own scene arrives: a camera over a small stone floor, lit, with the title
/// drawn by <see cref="PlaceholderTitle"/>.
/// </summary>
static class PlaceholderPlayScene
{
    const int Columns = 7, Rows = 9;

    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.AddComponent<Camera>();
        // Tiles stand at whole x from 0 to 6, so (7 - 1) / 2 = 3 puts the camera over the middle
        // column; z = -3.5 sets it back from row 0.
        camera.Transform.Position = new Vector3((Columns - 1) / 2f, 9f, -3.5f);
        camera.Transform.LocalEulerAngles = new Vector3(52, 0, 0);

        scene.CreateObject("Light").AddComponent<SceneLighting>();

        var stone = new Material("MaterialFloor") { Texture = StoneTexture() };
        var floor = scene.CreateObject("Floor");
        for (var row = 0; row < Rows; row++)
            for (var col = 0; col < Columns; col++)
            {
                var tile = scene.CreateObject($"Floor:row{row}:col{col}", floor.Transform);
                tile.Transform.Position = new Vector3(col, -0.5f, row);
                tile.AddComponent<MeshRenderer>(r =>
                {
                    r.Material = stone;
                    r.IsStatic = true;
                });
            }
    }

    static Texture2D StoneTexture()
    {
        var texture = new Texture2D("Stone", 16, 16) { PointFilter = true };
        for (var y = 0; y < 16; y++)
            for (var x = 0; x < 16; x++)
            {
                var edge = x == 0 || y == 0 || x == 15 || y == 15;
                // The one-pixel rim is a flat 70, which outlines each tile. Inside, the remainder
                // keeps the shade within 120 to 143, so the 10 added to blue below cannot overflow
                // the byte. At (1, 1) it is 120 + 20 % 24 = 140.
                var shade = (byte)(edge ? 70 : 120 + (x * 7 + y * 13) % 24);
                texture[x, y] = new Color32(shade, shade, (byte)(shade + 10));
            }
        texture.Apply();
        return texture;
    }
}
