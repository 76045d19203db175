using Engine.Rendering;
using DungeonDrift.Presentation.Figures;
using DungeonDrift.Presentation.Levels;

namespace DungeonDrift.Presentation;

/// <summary>
/// Every picture of the game, painted in code once per run from a seed: the same seed gives the same pixels.
/// Build it once at start-up with <see cref="Create"/> and hand its parts to the scenes.
/// </summary>
public sealed class GameArt
{
    /// <summary>The seed the game paints with unless told otherwise.</summary>
    public const int DefaultSeed = 1986;

    GameArt(int seed, IReadOnlyList<LevelStyleArt> levels, Material ether, IReadOnlyList<AvatarArt> avatars)
    {
        Seed = seed;
        Levels = levels;
        Ether = ether;
        Avatars = avatars;
    }

    /// <summary>The seed these pictures were painted with.</summary>
    public int Seed { get; }

    /// <summary>The six level styles, index = level style (levels 1–20 use style 0, 21–40 style 1, …).</summary>
    public IReadOnlyList<LevelStyleArt> Levels { get; }

    /// <summary>The ether look: near-black void, unlit.</summary>
    public Material Ether { get; }

    /// <summary>The fifteen avatars in armory order: entry a - 1 is avatar number a.</summary>
    public IReadOnlyList<AvatarArt> Avatars { get; }

    /// <summary>Every texture of the catalogue, each once: for uploading ahead of play and for galleries.</summary>
    public IReadOnlyList<Texture2D> Textures => TexturesOf().Distinct().ToArray();

    IEnumerable<Texture2D> TexturesOf()
    {
        foreach (var style in Levels)
        {
            foreach (var m in style.Walls.Concat(style.WallsTranslucent).Append(style.Floor).Append(style.Blades).Append(style.Pit))
                if (m.Texture != null) yield return m.Texture;
            yield return style.PathMark;
        }
        if (Ether.Texture != null) yield return Ether.Texture;
        foreach (var avatar in Avatars)
        foreach (var clips in new[] { avatar.Idle, avatar.Slide, avatar.Flames })
            if (clips != null)
                foreach (var clip in clips.All)
                foreach (var frame in clip.Frames)
                    yield return frame.Texture;
    }

    /// <summary>Paints all the game's art.</summary>
    public static GameArt Create(int seed = DefaultSeed)
    {
        // every asset paints from its own random stream, so painting them side by side changes no pixel
        var levels = new LevelStyleArt[StylePalette.All.Count];
        var avatars = new AvatarArt[AvatarLooks.All.Count];
        Parallel.Invoke(
            () => Parallel.For(0, levels.Length, s => levels[s] = LevelArtBuilder.Build(seed, s)),
            () => Parallel.For(0, avatars.Length, a => avatars[a] = AvatarArtBuilder.Build(AvatarLooks.All[a])));
        return new GameArt(seed, levels, LevelArtBuilder.Ether(seed), avatars);
    }
}
