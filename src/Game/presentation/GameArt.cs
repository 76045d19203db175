using DungeonDrift.Presentation.Figures;
using DungeonDrift.Presentation.Foes;
using DungeonDrift.Presentation.Levels;
using DungeonDrift.Presentation.Props;
using DungeonDrift.Presentation.Trophies;
using DungeonDrift.Presentation.Ui;
using Engine.Rendering;

namespace DungeonDrift.Presentation;

/// <summary>
/// Every picture of the game, painted in code once per run from a seed: the same seed gives the same pixels.
/// Build it once at start-up with <see cref="Create"/> and hand its parts to the scenes. Pixel-art textures have
/// <see cref="Texture2D.PointFilter"/> set; soft ones (glows, trails, the interface) do not.
/// </summary>
public sealed class GameArt
{
    /// <summary>The seed the game paints with unless told otherwise.</summary>
    public const int DefaultSeed = 1986;

    GameArt() { }

    /// <summary>The seed these pictures were painted with.</summary>
    public required int Seed { get; init; }

    /// <summary>The six level styles, index = level style (levels 1–20 use style 0, 21–40 style 1, …).</summary>
    public required IReadOnlyList<LevelStyleArt> Levels { get; init; }

    /// <summary>The ether look: near-black void, unlit.</summary>
    public required Material Ether { get; init; }

    /// <summary>The fifteen avatars in armory order: entry a - 1 is avatar number a.</summary>
    public required IReadOnlyList<AvatarArt> Avatars { get; init; }

    /// <summary>Knight, ghast, wanderer and armored wanderer.</summary>
    public required FoeArt Foes { get; init; }

    /// <summary>Spikes, blades, gate and goal.</summary>
    public required HazardArt Hazards { get; init; }

    /// <summary>Gold, silver and stars.</summary>
    public required PickupArt Pickups { get; init; }

    /// <summary>Deaths, blur trail, shadow.</summary>
    public required EffectArt Effects { get; init; }

    /// <summary>The interface skin: frames, buttons, icons, foe figures.</summary>
    public required UiSkin Ui { get; init; }

    /// <summary>The trophy pictures, by resource path.</summary>
    public required TrophyArt Trophies { get; init; }

    /// <summary>Every texture of the catalogue, each once: for uploading ahead of play and for galleries.</summary>
    public IReadOnlyList<Texture2D> Textures => Materials().Select(m => m.Texture).OfType<Texture2D>()
        .Concat(Levels.Select(l => l.PathMark))
        .Concat(Sprites().Select(s => s.Texture))
        .Distinct().ToArray();

    static readonly Lazy<GameArt> SharedArt = new(() => Create());

    /// <summary>
    /// The catalogue of this process, painted with <see cref="DefaultSeed"/> on first use and kept, so scenes that
    /// load again take the same pictures instead of painting anew. Treat its materials as shared: copy one before
    /// changing it for a single object.
    /// </summary>
    public static GameArt Shared => SharedArt.Value;

    /// <summary>Paints all the game's art.</summary>
    public static GameArt Create(int seed = DefaultSeed)
    {
        // every asset paints from its own random stream, so painting them side by side changes no pixel
        var levels = new LevelStyleArt[StylePalette.All.Count];
        var avatars = new AvatarArt[AvatarLooks.All.Count];
        FoeArt? foes = null;
        HazardArt? hazards = null;
        PickupArt? pickups = null;
        EffectArt? effects = null;
        IReadOnlyDictionary<string, Drawing.PixelCanvas>? skin = null;
        Drawing.PixelCanvas?[]? trophies = null;
        Parallel.Invoke(
            () => skin = UiArtBuilder.Paint(),
            () => trophies = TrophyArtBuilder.PaintProgress(),
            () => foes = FoeArtBuilder.Build(),
            () => hazards = PropArtBuilder.Hazards(seed),
            () => pickups = PropArtBuilder.Pickups(),
            () => effects = PropArtBuilder.Effects(seed),
            () => Parallel.For(0, levels.Length, s => levels[s] = LevelArtBuilder.Build(seed, s)),
            () => Parallel.For(0, avatars.Length, a => avatars[a] = AvatarArtBuilder.Build(AvatarLooks.All[a])));
        var ui = UiArtBuilder.Assemble(skin!, foes!);
        return new GameArt
        {
            Seed = seed,
            Levels = levels,
            Ether = LevelArtBuilder.Ether(seed),
            Avatars = avatars,
            Foes = foes!,
            Hazards = hazards!,
            Pickups = pickups!,
            Effects = effects!,
            Ui = ui,
            // the avatar trophies show the avatars themselves, so they are painted once the avatars are
            Trophies = TrophyArtBuilder.Assemble(trophies!, avatars),
        };
    }

    IEnumerable<Material> Materials() =>
        Levels.SelectMany(l => l.Walls.Concat(l.WallsTranslucent).Append(l.Floor).Append(l.Blades).Append(l.Pit))
            .Append(Ether).Append(Hazards.BladeSteel).Append(Hazards.Gate);

    IEnumerable<Sprite> Sprites()
    {
        var clipSets = Avatars.SelectMany(a => new[] { a.Idle, a.Slide, a.Flames }).OfType<DirectionalClips>()
            .Concat([Foes.GhastSlow, Foes.GhastFast, Foes.Wanderer, Foes.Armored]);
        var clips = clipSets.SelectMany(c => c.All)
            .Concat([Foes.Knight.Idle, Hazards.Goal, Pickups.Gold, Pickups.Silver, Pickups.Star, Effects.DeathSmoke, Effects.DeathFire]);
        return clips.SelectMany(c => c.Frames).Concat([
            Foes.Knight.Shield, Hazards.SpikesUp, Hazards.SpikesDown, Hazards.Blade, Hazards.GateClosed, Hazards.GateOpen,
            Hazards.GoalBeam, Effects.BlurTrail, Effects.Shadow]).Concat(Ui.All.Concat(Ui.Icons.All).Concat(Trophies.All).Select(n => n.sprite));
    }
}
