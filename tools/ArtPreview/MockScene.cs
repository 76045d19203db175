/*
 * Draws a character grid as a lit 3D picture by following one ray per pixel. Render sets up the
 * camera, and Trace walks each ray through the grid until it meets a wall top, a wall side or the
 * floor, taking colour from Sample and light from Shade. Render also keeps a depth per pixel,
 * which DrawBillboard then uses to hide sprites behind walls. Cells are centred on whole
 * coordinates, so cell 3 spans 2.5 to 3.5, and walls reach from height 0 to 1.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace ArtPreview;

/// <summary>
/// A rough software picture of a level as the game's camera sees it (above and behind, looking down), with the
/// scene's default light, drawn in plain managed code so the tiles and sprites can be judged together without a
/// window or a display.
/// Walls are unit cubes on the floor plane; every face maps the whole texture as the engine's cube does.
/// </summary>
sealed class MockScene
{
    const int Width = 540;
    const int Height = 960;
    readonly string[] _rows;
    readonly Func<char, int, int, Texture2D?> _ground;
    readonly Func<char, (Sprite sprite, float size)?> _figure;
    readonly Color32 _background;

    /// <param name="rows">The level, far row first: '#' and other wall codes, '.' floor, other characters as the lookups say.</param>
    /// <param name="ground">The texture of a cell's ground and whether it is a wall (upper case or '#').</param>
    /// <param name="figure">A sprite standing on a cell, if any.</param>
    /// <param name="background"></param>
    public MockScene(string[] rows, Func<char, int, int, Texture2D?> ground, Func<char, (Sprite, float)?> figure, Color32 background)
    {
        _rows = rows;
        _ground = ground;
        _figure = figure;
        _background = background;
    }

    /// <summary>
    /// Only these two codes stand up as walls. Any other code is traced as floor, whatever texture
    /// the lookup gives it.
    /// </summary>
    public static bool IsWall(char c) => c == '#' || c == 'B';

    public const int ScreenWidth = Width;
    public const int ScreenHeight = Height;

    public void Save(string path, int focusCol, int focusRow)
    {
        using var file = File.Create(path);
        PngWriter.Write(file, Width, Height, Render(focusCol, focusRow));
    }

    /// <summary>
    /// The focus row counts from the near side, so 0 is the last string in the rows.
    /// </summary>
    public Color32[] Render(int focusCol, int focusRow)
    {
        var rowsCount = _rows.Length;
        // world row r is z = r counted from the near side, as the builder flips the grid
        char At(int col, int z) => z < 0 || z >= rowsCount || col < 0 || col >= _rows[0].Length ? ' ' : _rows[rowsCount - 1 - z][col];
        // The eye is 9.5 up and 6 rows nearer than the focus, and it aims 1.2 rows past it, which
        // tilts the view about 53 degrees down.
        var eye = new Vector3(focusCol, 9.5f, focusRow - 6);
        var target = new Vector3(focusCol, 0, focusRow + 1.2f);
        var forward = Vector3.Normalize(target - eye);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        // Half of a 60 degree vertical field of view. DrawBillboard must get the same value, or
        // sprites drift off their cells.
        var tan = MathF.Tan(30 * MathF.PI / 180);
        var aspect = (float)Width / Height;
        // Negated to point towards the light, as Shade's dot product expects.
        var light = -Vector3.Normalize(new Vector3(-0.4f, -1f, 0.6f));
        var pixels = new Color32[Width * Height];
        var depth = new float[Width * Height];
        for (var py = 0; py < Height; py++)
            for (var px = 0; px < Width; px++)
            {
                var nx = (px + 0.5f) / Width * 2 - 1;
                var ny = 1 - (py + 0.5f) / Height * 2;
                var dir = Vector3.Normalize(forward + right * nx * tan * aspect + up * ny * tan);
                var (color, t) = Trace(eye, dir, At, light);
                pixels[py * Width + px] = color;
                // Turns distance along the ray into distance along the view direction, the measure
                // DrawBillboard compares with.
                depth[py * Width + px] = t * Vector3.Dot(dir, forward);
            }
        // Goes from far to near because sprites don't write depth, so a nearer one must be painted
        // later to cover those behind.
        for (var z = rowsCount - 1; z >= 0; z--)
            for (var col = 0; col < _rows[0].Length; col++)
            {
                if (_figure(At(col, z)) is not { } f) continue;
                DrawBillboard(pixels, depth, eye, forward, right, up, tan, aspect, new Vector3(col, 0.02f, z), f.sprite, f.size);
            }
        return pixels;
    }

    (Color32, float) Trace(Vector3 eye, Vector3 dir, Func<int, int, char> at, Vector3 light)
    {
        // A level or rising ray never comes down to the walls or floor, and the divisions by dir.Y
        // below rely on this exit.
        if (dir.Y >= 0) return (_background, float.MaxValue);
        // Starts where the ray crosses the height of the wall tops. The eye is above that, so
        // nothing can be hit earlier. At X 3.2 the cell is 3 and u is 0.7.
        var t = (1 - eye.Y) / dir.Y;
        var p = eye + dir * t;
        var col = (int)MathF.Round(p.X);
        var z = (int)MathF.Round(p.Z);
        if (IsWall(at(col, z)))
            return (Shade(Sample(at(col, z), col, z, p.X - col + 0.5f, z - p.Z + 0.5f), Vector3.UnitY, light), t);
        var stepX = Math.Sign(dir.X);
        var stepZ = Math.Sign(dir.Z);
        // Bounds the walk. A ray that meets nothing in 64 steps gives the background.
        for (var guard = 0; guard < 64; guard++)
        {
            // Ray distance to the next cell border on each axis: from cell 3 going right, that
            // border is at 3.5. An axis the ray doesn't move along is put out of reach, which also
            // avoids dividing by zero.
            var nextX = stepX == 0 ? float.MaxValue : (col + stepX * 0.5f - eye.X) / dir.X;
            var nextZ = stepZ == 0 ? float.MaxValue : (z + stepZ * 0.5f - eye.Z) / dir.Z;
            var tFloor = -eye.Y / dir.Y;
            var tNext = Math.Min(nextX, nextZ);
            // The ray lands on the floor before it leaves this cell. A blank, which At also
            // returns outside the grid, shows the background.
            if (tFloor <= tNext)
            {
                var f = eye + dir * tFloor;
                var code = at(col, z);
                if (code == ' ') return (_background, tFloor);
                return (Shade(Sample(code, col, z, f.X - col + 0.5f, z - f.Z + 0.5f), Vector3.UnitY, light), tFloor);
            }
            // The axis crossed also tells which side of a wall was hit, and so its normal and
            // texture direction.
            var alongX = nextX < nextZ;
            if (alongX) col += stepX; else z += stepZ;
            var code2 = at(col, z);
            if (!IsWall(code2)) continue;
            var h = eye + dir * tNext;
            // Texture rows run downwards, so v is 0 at the wall's top and 1 at the floor.
            var v = 1 - h.Y;
            Vector3 normal;
            float u;
            if (alongX)
            {
                normal = new Vector3(-stepX, 0, 0);
                // The sign depends on the side hit, so that u runs the same way on all four sides.
                // Changing one alone would mirror it against the others.
                u = stepX > 0 ? h.Z - z + 0.5f : z - h.Z + 0.5f;
            }
            else
            {
                normal = new Vector3(0, 0, -stepZ);
                u = stepZ > 0 ? col - h.X + 0.5f : h.X - col + 0.5f;
            }
            return (Shade(Sample(code2, col, z, u, v), normal, light), tNext);
        }
        return (_background, float.MaxValue);
    }

    Color32 Sample(char code, int col, int z, float u, float v)
    {
        var texture = _ground(code, col, z);
        if (texture == null) return _background;
        // A hit right on the far edge has u = 1, one past the last column, so it is clamped.
        var x = Math.Clamp((int)(u * texture.Width), 0, texture.Width - 1);
        var y = Math.Clamp((int)(v * texture.Height), 0, texture.Height - 1);
        return texture[x, y];
    }

    static Color32 Shade(Color32 c, Vector3 normal, Vector3 light)
    {
        // A face turned away from the light gets 0 and keeps only the ambient part.
        var diffuse = MathF.Max(0, Vector3.Dot(normal, light));
        // On a wall top diffuse is about 0.81, so red 200 becomes 234, while 230 would pass 255
        // and is capped.
        float Channel(byte value, float lightColor, float ambient) => Math.Clamp(value * (ambient + lightColor * diffuse) / 255f, 0, 255);
        return new Color32((byte)Channel(c.R, 255, 92), (byte)Channel(c.G, 244, 96), (byte)Channel(c.B, 226, 118));
    }

    static void DrawBillboard(Color32[] pixels, float[] depth, Vector3 eye, Vector3 forward, Vector3 right, Vector3 up,
        float tan, float aspect, Vector3 foot, Sprite sprite, float size)
    {
        var rel = foot - eye;
        var d = Vector3.Dot(rel, forward);
        // Drops sprites behind the eye or almost at it, where dividing by d would flip them or
        // blow them up.
        if (d <= 0.1f) return;
        // Reverses the ray setup in Render, from a world point back to a pixel.
        var sx = (Vector3.Dot(rel, right) / (d * tan * aspect) + 1) / 2 * Width;
        var sy = (1 - Vector3.Dot(rel, up) / (d * tan)) / 2 * Height;
        var pixelsPerUnit = Height / 2f / (d * tan);
        // Size is the length of the sprite's longer side in world units, so its proportions are
        // kept.
        var scale = size * pixelsPerUnit / Math.Max(sprite.Width, sprite.Height);
        var w = sprite.Width * scale;
        var h = sprite.Height * scale;
        var left = sx - w * sprite.Pivot.X;
        // Pivot.Y counts from the bottom: at 0 the sprite's lower edge stands on the foot point.
        var top = sy - h * (1 - sprite.Pivot.Y);
        for (var y = (int)top; y < (int)(top + h); y++)
            for (var x = (int)left; x < (int)(left + w); x++)
            {
                // The whole sprite has its foot's depth, so the 0.6 of slack keeps the floor just
                // in front from cutting it. With d = 10, a surface at 9.5 doesn't hide it but one
                // at 9.3 does.
                if (x < 0 || y < 0 || x >= Width || y >= Height || depth[y * Width + x] < d - 0.6f) continue;
                var tx = Math.Clamp((int)((x - left) / scale), 0, sprite.Width - 1);
                var ty = Math.Clamp((int)((y - top) / scale), 0, sprite.Height - 1);
                var c = sprite.Texture[sprite.X + tx, sprite.Y + ty];
                if (c.A == 0) continue;
                pixels[y * Width + x] = ContactSheet.Over(pixels[y * Width + x], c);
            }
    }
}
