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
        "#...*..9#",
        "#.##.##.#",
        "#.#g..#.#",
        "#...o..B#",
        "#.#.mm#.#",
        "#.##.##.#",
        "#s..@...#",
        "#########",
    ];

    public static MockScene Level(GameArt art, int styleIndex)
    {
        var style = art.Levels[styleIndex];
        Texture2D? Ground(char code, int col, int z) => code switch
        {
            '#' => style.Walls[(col * 7 + z * 3) % style.Walls.Count].Texture,
            'B' => style.Blades.Texture,
            'o' => style.Pit.Texture,
            'm' => style.PathMark,
            ' ' => art.Ether.Texture,
            _ => style.Floor.Texture,
        };
        (Sprite, float)? Figure(char code) => code switch
        {
            '@' => (art.Avatars[styleIndex * 2 % art.Avatars.Count].Idle.Down.Frames[0], 1.1f),
            _ => null,
        };
        return new MockScene(Layout, Ground, Figure, new Color32(12, 10, 16));
    }
}
