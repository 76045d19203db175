namespace DungeonDrift;

/// <summary>
/// What the start card teaches: the first thing this level holds that no earlier level of its catalogue did
/// (pits, spikes, blades, a gate, wanderers, a knight, a ghast, an armored wanderer, a fourth star), else the
/// stopper a normal lesson level is the first to need, and how to arm a power the level calls for that the player
/// owns but has not armed. Each is a language-file key.
/// </summary>
public static class LevelHint
{
    /// <summary>The hint of a level that brings nothing new.</summary>
    public const string Default = "popupLevelStartHint";

    // in the order a player meets them; the first that is new speaks
    static readonly (string key, Func<int[,], bool> holds)[] News =
    [
        ("hintPits", g => Holds(g, c => c == Type.pit)),
        ("hintSpikes", g => Holds(g, c => c == Type.spikes)),
        ("hintBlades", g => Holds(g, c => c == Type.blades)),
        ("hintGate", g => Holds(g, c => c == Type.gate)),
        ("hintWanderers", g => Holds(g, c => c is >= Type.wanderer and < Type.armored)),
        ("hintKnight", g => Holds(g, c => c == Type.knight)),
        ("hintGhast", g => Holds(g, c => c == Type.ghast)),
        ("hintArmored", g => Holds(g, c => c is >= Type.armored and < Type.waypoint)),
        ("hintFourStars", g => g.Cast<int>().Count(c => c == Type.star) > 3),
    ];

    /// <summary>
    /// The key of what is new in level <paramref name="levelNum"/> of <paramref name="levels"/>, the catalogue of
    /// <paramref name="mode"/>; <see cref="Default"/> when nothing is.
    /// </summary>
    public static string NewIn(Levels levels, int levelNum, string mode)
    {
        if (levelNum < 1 || levelNum > levels.GetLevelCount() || levels.GetLevel(levelNum).data is not { } grid) return Default;
        var earlier = Enumerable.Range(1, levelNum - 1).Select(n => levels.GetLevel(n).data).OfType<int[,]>().ToList();
        foreach (var (key, holds) in News)
            if (holds(grid) && !earlier.Any(holds)) return key;
        return StopperLesson(levelNum, mode) ?? Default;
    }

    // the catalogue test holds that no normal level before these rests against a shut gate or a standing knight
    static string? StopperLesson(int levelNum, string mode) => mode != CatalogueRules.Normal ? null : levelNum switch
    {
        CatalogueRules.GateStopperLesson => "hintGateStopper",
        CatalogueRules.KnightStopperLesson => "hintKnightStopper",
        _ => null,
    };

    /// <summary>The key that tells how to arm a power the level calls for, owned and not armed; null when none is.</summary>
    public static string? ArmingIn(int[,]? grid, GameData data)
    {
        var (holyShield, vorpalBlade) = PowerupController.Needs(grid);
        if (holyShield && data.powerupHolyShieldCount > 0 && !data.isPowerupHolyShieldActive) return "hintArmHolyShield";
        if (vorpalBlade && data.powerupVorpalBladeCount > 0 && !data.isPowerupVorpalBladeActive) return "hintArmVorpalBlade";
        return null;
    }

    static bool Holds(int[,] grid, Func<int, bool> code) => grid.Cast<int>().Any(code);
}
