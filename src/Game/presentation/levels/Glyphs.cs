/*
 * Holds the glyph bitmaps that WallDetails.CarvedPanel stamps onto wall canvases, one '#' per
 * painted pixel. The panel takes its width from the first row and its height from the row count,
 * so rows within a glyph should stay equally long.
 */
namespace DungeonDrift.Presentation.Levels;

/// <summary>Small carved symbols for sandstone panels and crypt runes, as rows of '#' marks.</summary>
internal static class Glyphs
{
    /// <summary>
    /// Painted in the accent colour with an offset shadow. WallDetails.Feature picks by array
    /// length, so an added glyph joins the draw by itself.
    /// </summary>
    public static readonly string[][] Sandstone =
    [
        [
            "..###..",
            ".#...#.",
            "#..#..#",
            ".#...#.",
            "..###..",
            "...#...",
            "..#.#..",
            ".#...#.",
        ],
        [
            "..###..",
            ".#...#.",
            ".#...#.",
            "..###..",
            "...#...",
            "#######",
            "...#...",
            "...#...",
        ],
    ];

    /// <summary>
    /// Painted in the glow colour with a halo on empty neighbouring cells.
    /// </summary>
    public static readonly string[][] Runes =
    [
        [
            "#.....#",
            ".#...#.",
            "..#.#..",
            "...#...",
            "...#...",
            "..#.#..",
            ".#...#.",
            "#.....#",
        ],
        [
            "...#...",
            "..###..",
            ".#.#.#.",
            "...#...",
            "...#...",
            ".#.#.#.",
            "..###..",
            "...#...",
        ],
        [
            "#######",
            "...#...",
            "..#.#..",
            ".#...#.",
            "#.....#",
            ".#...#.",
            "..#.#..",
            "...#...",
        ],
    ];
}
