using Engine;
using static DungeonDrift.Presentation.Drawing.ColorMath;

namespace DungeonDrift.Presentation.Levels;

/// <summary>The decoration that gives a style's walls their character.</summary>
internal enum WallDetail { IronBands, Moss, Glyphs, Crystals, Lava, Runes }

/// <summary>How a style's floor tile is laid.</summary>
internal enum FloorLayout { Flagstones, Cobbles, GrandTile, IceSheets, Basalt, Checker }

/// <summary>The colours and texture family of one level style.</summary>
internal sealed record StylePalette(
    string Name,
    Color32 Stone,
    Color32 Mortar,
    Color32 Cap,
    Color32 Floor,
    Color32 FloorSeam,
    Color32 Accent,
    Color32 Glow,
    Color32 Abyss,
    Color32 Mark,
    WallDetail Detail,
    FloorLayout Layout)
{
    /// <summary>The six styles in level order: style s serves levels 20 s + 1 to 20 s + 20.</summary>
    public static readonly IReadOnlyList<StylePalette> All =
    [
        new("Grey Stone", Hex("#8b909e"), Hex("#43465a"), Hex("#c3c7d2"), Hex("#5d6170"), Hex("#353847"),
            Hex("#c9a45c"), Hex("#f2d58c"), Hex("#06060c"), Hex("#ffd35a"), WallDetail.IronBands, FloorLayout.Flagstones),
        new("Mossy Ruin", Hex("#7f8b70"), Hex("#39452f"), Hex("#adb99a"), Hex("#565f47"), Hex("#2c3626"),
            Hex("#5c9c34"), Hex("#93d653"), Hex("#040904"), Hex("#ffe066"), WallDetail.Moss, FloorLayout.Cobbles),
        new("Sandstone", Hex("#d4a86a"), Hex("#8c6535"), Hex("#f2d8a2"), Hex("#b08652"), Hex("#7f5c31"),
            Hex("#2f86a8"), Hex("#62d2e8"), Hex("#0c0704"), Hex("#2fd3c9"), WallDetail.Glyphs, FloorLayout.GrandTile),
        new("Ice Crystal", Hex("#a6d9ef"), Hex("#4a7fa6"), Hex("#f2fcff"), Hex("#7aaac7"), Hex("#6897bb"),
            Hex("#ffffff"), Hex("#d2f6ff"), Hex("#03121f"), Hex("#ff6fd5"), WallDetail.Crystals, FloorLayout.IceSheets),
        new("Lava Rock", Hex("#4d3c3b"), Hex("#221819"), Hex("#76615a"), Hex("#2e2525"), Hex("#161012"),
            Hex("#ff6418"), Hex("#ffc446"), Hex("#ff4a0c"), Hex("#63e6ff"), WallDetail.Lava, FloorLayout.Basalt),
        new("Violet Crypt", Hex("#6b5a8c"), Hex("#32264a"), Hex("#9d8cc0"), Hex("#443a5c"), Hex("#251c37"),
            Hex("#b36bff"), Hex("#e6bcff"), Hex("#0c0418"), Hex("#74ff98"), WallDetail.Runes, FloorLayout.Checker),
    ];
}
