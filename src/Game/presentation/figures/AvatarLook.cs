using Engine;

namespace DungeonDrift.Presentation.Figures;

/// <summary>Which way a figure faces, numbered as the animator's "direction" parameter: 0 up, 1 down, 2 side.</summary>
internal enum View { Up = 0, Down = 1, Side = 2 }

internal enum Helm { Visor, DarkVisor, Hood, Spiked, Insect, Ninja, Horned, Cavalier, Explorer, Finned, Skull, Flame, GreatHelm, Cat, Crown, Goblin, OrcHelm }

internal enum Weapon { Sword, FlameSword, GreatSword, Katana, Rapier, Staff, SkullStaff, Mace, Spear, Axe, Trident, Hammer, Lantern, Needle, Club, None }

internal enum Build { Knight, Slim, Bulky, Robed, Flame, Cat }

/// <summary>The visible sign of an avatar's power.</summary>
internal enum Aura { None, SilverSparkle, GoldenLantern, Bubbles, Spirit, Fire, Steel, PinkSparkle, Halo, Inferno }

/// <summary>Everything that makes one avatar look like itself.</summary>
internal sealed record AvatarLook(
    int Number,
    string Type,
    string Name,
    Color32 Armor,
    Color32 Trim,
    Color32 Cape,
    Color32 Skin,
    Color32 Eyes,
    Color32 Metal,
    Helm Helm,
    Weapon Weapon,
    Build Build,
    Aura Aura = Aura.None,
    Color32 AuraColor = default,
    bool HasCape = true,
    bool HasShield = false)
{
    /// <summary>The avatar carries the flame children ("Flames Up", "Flames Down", "Flames Side").</summary>
    public bool HasFlames => Aura is Aura.Fire or Aura.Inferno;

    public bool HasPower => Aura != Aura.None;
}
