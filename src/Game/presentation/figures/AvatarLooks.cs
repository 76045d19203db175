/*
 * Holds the table of looks that the painters read to tell one avatar from another. Each row is
 * plain data: the painters branch on its Build, Aura and HasCape values and derive their shades
 * from its colours, so changing a row restyles the avatar without touching drawing code. Build
 * decides the most about the body, since it selects the torso shape, whether legs and shoulder
 * plates are drawn, and which colour the hands take.
 */
using static DungeonDrift.Presentation.Drawing.ColorMath;

namespace DungeonDrift.Presentation.Figures;

/// <summary>
/// The fifteen avatars in armory order. The first six are plain adventurers told apart by colour, headgear and
/// weapon; the nine with a power wear it visibly (glows, auras, distinctive gear).
/// </summary>
internal static class AvatarLooks
{
    /// <summary>
    /// The six colours are positional and share one type, so the compiler cannot catch a swap:
    /// armour, trim, cape, skin, eyes, metal. Rows are in Number order, which puts number n at
    /// index n - 1. The first six leave out the aura and so have HasPower false; Fire on 11 and
    /// Inferno on 15 also switch on HasFlames. Flags after a skipped optional argument must be
    /// named, as in HasCape: false on row 2. A cape colour is required even there, although
    /// BodyPainter.Cape returns before using it.
    /// </summary>
    public static readonly IReadOnlyList<AvatarLook> All =
    [
        new(1, "AVATAR_ELDRICH", "Eldrich", Hex("#9aa3b5"), Hex("#e0b548"), Hex("#2f5fc4"), Hex("#f0c09a"), Hex("#9fe3ff"), Hex("#b8c0cf"),
            Helm.Visor, Weapon.Sword, Build.Knight),
        new(2, "AVATAR_RADAGHAST", "Radaghast", Hex("#7a5634"), Hex("#7fb446"), Hex("#5e3f24"), Hex("#e6b894"), Hex("#fff3a0"), Hex("#8a6a3e"),
            Helm.Hood, Weapon.Staff, Build.Robed, HasCape: false),
        new(3, "AVATAR_SPIKE", "Spike", Hex("#3f6b45"), Hex("#c9cfd8"), Hex("#8a2230"), Hex("#f0c09a"), Hex("#ffd84a"), Hex("#56705c"),
            Helm.Spiked, Weapon.Mace, Build.Knight),
        new(4, "AVATAR_CHITIN", "Chitin", Hex("#2b8a86"), Hex("#b45ad6"), Hex("#5a2f86"), Hex("#9fe0c8"), Hex("#ff9a2e"), Hex("#37a59b"),
            Helm.Insect, Weapon.Spear, Build.Slim),
        new(5, "AVATAR_ZETA", "Zeta", Hex("#2a2c3e"), Hex("#e03a3a"), Hex("#e03a3a"), Hex("#f0c09a"), Hex("#1b1b28"), Hex("#3a3d55"),
            Helm.Ninja, Weapon.Katana, Build.Slim, HasCape: false),
        new(6, "AVATAR_SLASHER", "Slasher", Hex("#8b5a3c"), Hex("#d9d2c0"), Hex("#6e4a2c"), Hex("#e8b08a"), Hex("#3a1a10"), Hex("#7a7f8c"),
            Helm.Horned, Weapon.Axe, Build.Knight),
        new(7, "AVATAR_REMY", "Remy", Hex("#6b3fa0"), Hex("#e8ecf5"), Hex("#3e2466"), Hex("#f0c09a"), Hex("#2a1840"), Hex("#dfe5ef"),
            Helm.Cavalier, Weapon.Rapier, Build.Slim, Aura.SilverSparkle, Hex("#e9f1ff")),
        new(8, "AVATAR_THECARTOGRAPHER", "The Cartographer", Hex("#6f7a3c"), Hex("#d9a441"), Hex("#8c5a2b"), Hex("#e8b894"), Hex("#2a1a10"), Hex("#c9b27a"),
            Helm.Explorer, Weapon.Lantern, Build.Knight, Aura.GoldenLantern, Hex("#ffd45a")),
        new(9, "AVATAR_MANOWAR", "Man o' War", Hex("#1f7f94"), Hex("#f2c14e"), Hex("#15506e"), Hex("#a8e6e0"), Hex("#7ff6ff"), Hex("#2fa3b5"),
            Helm.Finned, Weapon.Trident, Build.Bulky, Aura.Bubbles, Hex("#6fe7ff")),
        new(10, "AVATAR_LICHKING", "Lich King", Hex("#3a2b52"), Hex("#7df9e8"), Hex("#241a36"), Hex("#e8e4d0"), Hex("#6ff7ff"), Hex("#5d6d8c"),
            Helm.Skull, Weapon.SkullStaff, Build.Robed, Aura.Spirit, Hex("#62f5d8"), HasCape: false),
        new(11, "AVATAR_THEELEMENTAL", "The Elemental", Hex("#ff7a1a"), Hex("#ffe27a"), Hex("#ff7a1a"), Hex("#ffc23d"), Hex("#ffffff"), Hex("#ffd36a"),
            Helm.Flame, Weapon.None, Build.Flame, Aura.Fire, Hex("#ff8a2a"), HasCape: false),
        new(12, "AVATAR_TANK", "Tank", Hex("#7b8696"), Hex("#e3b23c"), Hex("#4b5564"), Hex("#f0c09a"), Hex("#ffe07a"), Hex("#a8b3c4"),
            Helm.GreatHelm, Weapon.Hammer, Build.Bulky, Aura.Steel, Hex("#bfe4ff"), HasCape: false, HasShield: true),
        new(13, "AVATAR_MITTENS", "Mittens", Hex("#ee8e3a"), Hex("#ff8fc8"), Hex("#ff6fb4"), Hex("#ffffff"), Hex("#5bd36b"), Hex("#c9d2de"),
            Helm.Cat, Weapon.Needle, Build.Cat, Aura.PinkSparkle, Hex("#ff9ad5")),
        new(14, "AVATAR_CHARLEMAGNE", "Charlemagne", Hex("#d9a93a"), Hex("#f5f0e6"), Hex("#b3202e"), Hex("#f0c09a"), Hex("#2a1a10"), Hex("#f2cf5b"),
            Helm.Crown, Weapon.GreatSword, Build.Knight, Aura.Halo, Hex("#ffe27a")),
        new(15, "AVATAR_SERIOUSELDRICH", "Serious Eldrich", Hex("#2e2a33"), Hex("#ff3b2a"), Hex("#9e1a1a"), Hex("#f0c09a"), Hex("#ff4a2a"), Hex("#47424f"),
            Helm.DarkVisor, Weapon.FlameSword, Build.Knight, Aura.Inferno, Hex("#ff5a1f")),
    ];
}
