using Engine;
using Engine.Rendering;

namespace DungeonDrift.Presentation;

/// <summary>
/// The looks of one level style, as the level builder hands them out. Every wall texture maps onto all six faces
/// of a wall cube: its top edge is the bright capstone edge and its bottom rows darken towards the floor, so the
/// side faces stand on the floor and the top face reads as a bevelled block.
/// </summary>
public sealed class LevelStyleArt
{
    internal LevelStyleArt() { }

    /// <summary>"Grey Stone", "Mossy Ruin", "Sandstone", "Ice Crystal", "Lava Rock" or "Violet Crypt".</summary>
    public required string Name { get; init; }

    /// <summary>The style's signature colour (moss, inlay, runes, …) for anything that should match it.</summary>
    public required Color32 Accent { get; init; }

    /// <summary>The wall variants for "Wall Texture"; the builder picks one at random per wall.</summary>
    public required IReadOnlyList<Material> Walls { get; init; }

    /// <summary>
    /// The see-through twin of each wall variant, same index, for "Wall Texture Translucent": transparent, with
    /// the alpha baked into the texture (a firm rim, glassy faces), so it needs no tint.
    /// </summary>
    public required IReadOnlyList<Material> WallsTranslucent { get; init; }

    /// <summary>The floor look for "Floor Texture" of floors, waypoints and the goal.</summary>
    public required Material Floor { get; init; }

    /// <summary>The wall look of a blades cell: masonry round an iron plate with the blades' slot.</summary>
    public required Material Blades { get; init; }

    /// <summary>The pit look, a hole in the style's floor, for a floor-level quad of the style's pit template.</summary>
    public required Material Pit { get; init; }

    /// <summary>
    /// The floor texture a tile takes once the path-mark power has marked it. Swap it into that floor's own
    /// material copy: the floor material is shared by every floor of the level.
    /// </summary>
    public required Texture2D PathMark { get; init; }
}
