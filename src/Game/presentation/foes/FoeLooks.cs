/*
 * Holds the fixed looks of the humanoid foes, which the foe painters and the sheet builder read
 * for colours, headgear, weapon and build.
 */
using DungeonDrift.Presentation.Figures;
using static DungeonDrift.Presentation.Drawing.ColorMath;

namespace DungeonDrift.Presentation.Foes;

/// <summary>The humanoid foes, painted with the avatars' figure kit but in colours no avatar wears.</summary>
internal static class FoeLooks
{
    /// <summary>
    /// KnightPainter also takes Trim and Cape from this look for the shields and shards, so
    /// recolouring the figure recolours them too.
    /// </summary>
    public static readonly AvatarLook Knight = new(0, "Knight", "Knight", Hex("#3b3846"), Hex("#d9a93a"), Hex("#a3202a"),
        Hex("#f0c09a"), Hex("#ff3a2a"), Hex("#5a5766"), Helm.GreatHelm, Weapon.Spear, Build.Bulky);

    public static readonly AvatarLook Wanderer = new(0, "Wanderer", "Wanderer", Hex("#7a5a3a"), Hex("#c9a86a"), Hex("#6b4a2a"),
        Hex("#86c24e"), Hex("#ffe14a"), Hex("#5a3f28"), Helm.Goblin, Weapon.Club, Build.Slim, HasCape: false);

    public static readonly AvatarLook Armored = new(0, "Armored", "Armored Wanderer", Hex("#6d7482"), Hex("#d8d2c0"), Hex("#a3202a"),
        Hex("#6f8a4a"), Hex("#ff4a2a"), Hex("#585e6c"), Helm.OrcHelm, Weapon.Mace, Build.Bulky);
}
