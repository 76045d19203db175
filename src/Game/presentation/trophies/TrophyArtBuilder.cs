using DungeonDrift.Presentation.Drawing;
using Engine;
using Engine.Rendering;
using static DungeonDrift.Presentation.Drawing.ColorMath;
using static DungeonDrift.Presentation.Trophies.TrophyPainter;

namespace DungeonDrift.Presentation.Trophies;

/// <summary>
/// Paints the picture of every trophy of <see cref="TrophyTable"/>: the progress trophies alongside the rest of
/// the art, the avatar trophies once the avatars they show are painted.
/// </summary>
internal static class TrophyArtBuilder
{
    const string AvatarPrefix = "trophyAvatar";
    static readonly string[] Names = TrophyTable.All.Select(t => t.Name).ToArray();

    /// <summary>The progress trophies' pictures in table order, painted in parallel; the avatar trophies' places stay empty.</summary>
    public static PixelCanvas?[] PaintProgress()
    {
        var canvases = new PixelCanvas?[Names.Length];
        Parallel.For(0, Names.Length, i =>
        {
            if (!IsAvatar(Names[i])) canvases[i] = Progress(TrophyTable.ProgressTrophies.First(p => p.Name == Names[i]));
        });
        return canvases;
    }

    /// <summary>Paints the avatar trophies into the empty places and cuts every picture into a sprite.</summary>
    public static TrophyArt Assemble(PixelCanvas?[] painted, IReadOnlyList<AvatarArt> avatars)
    {
        Parallel.For(0, Names.Length, i =>
        {
            if (IsAvatar(Names[i])) painted[i] = Avatar(avatars.First(a => a.Type == "AVATAR_" + Names[i][AvatarPrefix.Length..].ToUpperInvariant()));
        });
        // kept in table order, so galleries and the texture list read the same every run
        return new TrophyArt(Names.Select((name, i) => (name, sprite: new Sprite(painted[i]!.ToTexture($"Trophy {name}", false))))
            .ToDictionary(p => p.name, p => p.sprite));
    }

    static bool IsAvatar(string name) => name.StartsWith(AvatarPrefix, StringComparison.Ordinal);

    // an avatar that every player owns: its figure on a medallion of its own colour in a gold wreath
    static PixelCanvas Avatar(AvatarArt avatar)
    {
        var c = new PixelCanvas(Size, Size);
        var look = Figures.AvatarLooks.All.First(l => l.Type == avatar.Type);
        TrophyEmblems.Wreath(c, Cx, 92, 80);
        Func<float, float, float> medal = (x, y) => Sdf.Circle(x, y, Cx, 92, 66);
        Base(c, medal, Metal.Gold, Color32.Lerp(look.Armor, Color32.White, 0.25f), Scale(look.Cape, 0.45f));
        Shine(c, medal);
        TrophyEmblems.Portrait(c, avatar.Portrait, 3, Cx, 150);
        return c;
    }

    static PixelCanvas Progress(TrophyTable.Progress trophy)
    {
        var c = new PixelCanvas(Size, Size);
        var kind = trophy.Kind;
        var tier = Array.IndexOf(kind.Thresholds, trophy.Threshold);
        var metal = Metal.OfTier(tier, kind.Thresholds.Length);
        var (shape, top, bottom, emblem) = Look(kind.Name);
        Base(c, shape, metal, top, bottom);
        Shine(c, shape);
        emblem(c, tier);
        NumberRibbon(c, trophy.Threshold);
        return c;
    }

    // each kind's base, its field's colours and its emblem, which may grow with the tier
    static (Func<float, float, float> shape, Color32 top, Color32 bottom, Action<PixelCanvas, int> emblem) Look(string kind) => kind switch
    {
        "Level" => (Shield, Hex("#4a78e0"), Hex("#1c2a70"), (c, _) => TrophyEmblems.Door(c)),
        "LevelHard" => (Shield, Hex("#c0303e"), Hex("#3a0810"), (c, _) => TrophyEmblems.Skull(c)),
        "Stars" => (Burst, Hex("#9a5ae8"), Hex("#2e1660"), (c, _) => TrophyEmblems.Star(c)),
        "Gold" => (Round, Hex("#3cae6a"), Hex("#0e3a22"), (c, tier) => TrophyEmblems.Pile(c, tier + 2, Metal.Gold, gold: true)),
        "Silver" => (Octagon, Hex("#5a8cb8"), Hex("#142a44"), (c, tier) => TrophyEmblems.Pile(c, tier + 2, Metal.Silver, gold: false)),
        _ => throw new ArgumentException($"No look for trophies of kind \"{kind}\"", nameof(kind)),
    };
}
