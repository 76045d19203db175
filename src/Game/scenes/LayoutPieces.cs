using System.Numerics;
using Engine;

namespace DungeonDrift;

/// <summary>
/// The hand-made layout pieces of endless levels. Each is drawn farthest row first: '#' a wall, '.' a floor. The
/// path comes in at column <c>xIn</c> of the nearest row and leaves at column <c>xOut</c> of the farthest, so a
/// piece's exit meets the next piece's entry; the start piece is closed behind. The children are only tagged
/// markers: what is built from them is the grid read back from the placed pieces.
/// </summary>
public static class LayoutPieces
{
    public static Prefab Start() => Piece("Layout Start", xIn: 0, xOut: 3,
        "###.###",
        "#.....#",
        "#.#.#.#",
        "#.....#",
        "#######");

    /// <summary>The pieces that may follow the start piece and one another.</summary>
    public static List<Prefab> Following() =>
    [
        Piece("Layout Zigzag", xIn: 3, xOut: 1,
            "#.#####",
            "#...#.#",
            "###...#",
            "###.###"),
        Piece("Layout Hall", xIn: 1, xOut: 5,
            "#####.#",
            "#.....#",
            "#.#####"),
        Piece("Layout Pillars", xIn: 2, xOut: 4,
            "####.##",
            "#.....#",
            "#.#.#.#",
            "#.....#",
            "##.####"),
    ];

    /// <summary>A piece from its rows, farthest first; it is as deep as it has rows.</summary>
    public static Prefab Piece(string name, int xIn, int xOut, params string[] rows) => new(name, root =>
    {
        root.AddComponent<LayoutController>(l => (l.depth, l.xIn, l.xOut) = (rows.Length, xIn, xOut));
        for (var i = 0; i < rows.Length; i++)
        {
            var z = rows.Length - 1 - i;
            for (var x = 0; x < rows[i].Length; x++)
            {
                var tag = rows[i][x] switch { '#' => "Wall", '.' => "Floor", _ => null };
                if (tag == null) continue;
                var cell = root.CreateChild($"{tag}:row{z}:col{x}");
                cell.Tag = tag;
                cell.Transform.LocalPosition = new Vector3(x, 0, z);
            }
        }
    });
}
