/*
 * Builds the art for one level style by running the wall, floor, blade and pit painters and
 * wrapping their canvases as materials. Each picture gets its own ArtRandom from the seed and a
 * text key, so extra draws in one painter don't shift another's. The floor canvas is painted
 * before the pit and the path mark because both take it as input.
 */
using DungeonDrift.Presentation.Drawing;
using Engine;
using Engine.Rendering;
using static DungeonDrift.Presentation.Drawing.ColorMath;

namespace DungeonDrift.Presentation.Levels;

/// <summary>Turns the style palettes into textures and materials.</summary>
internal static class LevelArtBuilder
{
    public const int TileSize = 32;

    /// <summary>
    /// styleIndex counts from 0 and must lie within StylePalette.All. Wall names and the random
    /// keys use the index plus one; the other material names use the index itself.
    /// </summary>
    public static LevelStyleArt Build(int seed, int styleIndex)
    {
        var style = StylePalette.All[styleIndex];
        var number = styleIndex + 1;
        var walls = new Material[WallPainter.VariantCount];
        var translucent = new Material[WallPainter.VariantCount];
        for (var v = 0; v < WallPainter.VariantCount; v++)
        {
            var canvas = WallPainter.Paint(style, v, ArtRandom.For(seed, $"wall {number} {v}"), TileSize);
            walls[v] = Opaque($"MaterialWalls{number}:{v}", canvas);
            translucent[v] = new Material($"MaterialWallsTranslucent{number}:{v}")
            {
                Texture = SeeThrough(canvas).ToTexture($"MaterialWallsTranslucent{number}:{v}", true),
                Transparent = true,
            };
        }
        var floor = FloorPainter.Paint(style, ArtRandom.For(seed, $"floor {number}"), TileSize);
        var blades = BladeWallPainter.Paint(style, ArtRandom.For(seed, $"blades {number}"), TileSize);
        var pit = PitPainter.Paint(style, floor, ArtRandom.For(seed, $"pit {number}"));
        return new LevelStyleArt
        {
            Name = style.Name,
            Accent = style.Accent,
            Walls = walls,
            WallsTranslucent = translucent,
            Floor = Opaque($"MaterialFloors:{styleIndex}", floor),
            Blades = Opaque($"MaterialBlades:{styleIndex}", blades),
            Pit = new Material($"Pit:{styleIndex}") { Texture = pit.ToTexture($"Pit:{styleIndex}", true), Unlit = style.Detail == WallDetail.Lava },
            PathMark = FloorPainter.PathMark(style, floor).ToTexture($"PathMark:{styleIndex}", true),
        };
    }

    public static Material Ether(int seed) => new("Ether")
    {
        Texture = EtherPainter.Paint(ArtRandom.For(seed, "ether"), TileSize).ToTexture("Ether", true),
        Unlit = true,
    };

    static Material Opaque(string name, PixelCanvas canvas) => new(name) { Texture = canvas.ToTexture(name, true) };

    // ghostly glass: the rim stays firm so the block's shape still reads, the faces let the floor show through
    static PixelCanvas SeeThrough(PixelCanvas wall)
    {
        var size = wall.Width;
        var average = wall.Pixels.Average(Luma);
        var glass = wall.Clone();
        glass.Map((x, y, c) =>
        {
            // Two rows at the top but one pixel on the other sides, matching the two solid cap
            // rows WallPainter.Rim lays down.
            var rim = x == 0 || y <= 1 || x == size - 1 || y == size - 1;
            // Darker pixels come out more opaque, so mortar lines stay visible. With an average of
            // 120, a luma of 80 gives 96 + 28 = 124, while 200 gives 40 and is raised to 60.
            var alpha = rim ? 200 : Math.Clamp(96 + (average - Luma(c)) * 0.7f, 60, 170);
            return Color32.Lerp(c, Color32.White, 0.18f).WithAlpha(ToByte(alpha));
        });
        return glass;
    }

    static float Luma(Color32 c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
}
