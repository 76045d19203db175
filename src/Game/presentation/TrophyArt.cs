using Engine.Rendering;

namespace DungeonDrift.Presentation;

/// <summary>
/// The 35 trophy pictures, 192 × 192 reference pixels each, found by resource path: "Sprites/Trophies/" and the
/// trophy's name ("Sprites/Trophies/trophyLevel5"). Each kind has a picture of its own (an avatar in a laurel
/// wreath, a dungeon door, a skull for the hard levels, a star, a gold pile, a silver pile) and its tiers are told
/// apart by their number and by a bronze, silver or gold rim.
/// </summary>
public sealed class TrophyArt
{
    /// <summary>The folder of the trophy pictures' resource paths.</summary>
    public const string Folder = "Sprites/Trophies/";

    readonly IReadOnlyDictionary<string, Sprite> _byName;

    internal TrophyArt(IReadOnlyDictionary<string, Sprite> byName) => _byName = byName;

    /// <summary>The picture at a resource path; null for a path that holds none.</summary>
    public Sprite? Load(string path) =>
        path.StartsWith(Folder, StringComparison.Ordinal) && _byName.TryGetValue(path[Folder.Length..], out var sprite) ? sprite : null;

    /// <summary>Every picture with its trophy name, for galleries and checks.</summary>
    public IEnumerable<(string name, Sprite sprite)> All => _byName.Select(p => (p.Key, p.Value));
}
