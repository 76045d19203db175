/*
 * Builds a sample level in one art style from a fixed character map, as a MockScene that the
 * caller saves. Level hands over the map with two lookups that read the same characters: Ground
 * gives a cell its tile texture, and Figure gives the sprite standing there with a number, or null
 * for none. A character that Ground doesn't name, such as '@' or 'k', gets plain floor under its
 * figure.
 */
using DungeonDrift.Presentation;
using Engine;
using Engine.Rendering;

namespace ArtPreview;

/// <summary>Sample levels drawn as the camera would see them.</summary>
static class Mocks
{
    static readonly string[] Layout =
    [
        "         ",
        " ####### ",
        "#..x*.g9#",
        "#.##.##.#",
        "#.#g..#.#",
        "#a..o..B#",
        "#.#.mm#.#",
        "#h##.##w#",
        "#s..@..k#",
        "#########",
    ];

    public static MockScene Level(GameArt art, int styleIndex)
    {
        var style = art.Levels[styleIndex];
        // The wall variant depends only on the cell, so repeated runs match: column 2, z 1 gives
        // 17, which picks variant 1 of four. '9' has a case here and in Figure, so it gets both a
        // marked floor and a beam.
        Texture2D? Ground(char code, int col, int z) => code switch
        {
            '#' => style.Walls[(col * 7 + z * 3) % style.Walls.Count].Texture,
            'B' => style.Blades.Texture,
            'o' => style.Pit.Texture,
            'm' => style.PathMark,
            '9' => Decal(style.Floor.Texture!, art.Hazards.Goal.Frames[0]),
            ' ' => art.Ether.Texture,
            _ => style.Floor.Texture,
        };
        (Sprite, float)? Figure(char code) => code switch
        {
            '@' => (art.Avatars[styleIndex * 2 % art.Avatars.Count].Idle.Down.Frames[0], 1.1f),
            'k' => (art.Foes.Knight.Idle.Frames[0], 1.3f),
            'g' => (art.Pickups.Gold.Frames[0], 0.45f),
            's' => (art.Pickups.Silver.Frames[0], 0.45f),
            '*' => (art.Pickups.Star.Frames[0], 0.55f),
            'x' => (art.Hazards.SpikesUp, 0.8f),
            '9' => (art.Hazards.GoalBeam, 1.6f),
            'h' => (art.Foes.GhastSlow.Down.Frames[0], 1.1f),
            'w' => (art.Foes.Wanderer.Side.Frames[0], 1.1f),
            'a' => (art.Foes.Armored.Down.Frames[0], 1.1f),
            _ => null,
        };
        return new MockScene(Layout, Ground, Figure, new Color32(12, 10, 16));
    }

    // a flat picture laid on a floor tile
    static Texture2D Decal(Texture2D floor, Sprite decal)
    {
        var t = new Texture2D("decal", floor.Width, floor.Height);
        for (var y = 0; y < t.Height; y++)
            for (var x = 0; x < t.Width; x++)
            {
                // Nearest-texel scaling: a 16-wide decal on a 32-wide floor maps x 31 to 15.
                // Multiplying before dividing keeps the integer fraction from collapsing to 0.
                var sx = x * decal.Width / t.Width;
                var sy = y * decal.Height / t.Height;
                t[x, y] = ContactSheet.Over(floor[x, y], decal.Texture[decal.X + sx, decal.Y + sy]);
            }
        return t;
    }
}
