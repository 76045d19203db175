/*
 * Holds compile-time constants, string ids for modes, avatars and power-ups beside whole-number
 * gold amounts, which the compiler copies into the code that uses them, so assemblies built
 * against this one need rebuilding after a change.
 */
namespace DungeonDrift;

/// <summary>Game-wide ids and costs that several subsystems share.</summary>
public static class Constants
{
    /// <summary>
    /// DataController.FromSave sets this mode on every record it loads, whatever mode the save
    /// held.
    /// </summary>
    public const string MODE_NORMAL = "MODE_NORMAL";
    public const string MODE_HARD = "MODE_HARD";
    public const string MODE_ENDLESS = "MODE_ENDLESS";
    public const string MODE_TEST = "MODE_TEST";
    public const string MODE_NONE = "MODE_NONE";

    /// <summary>
    /// The avatar ids follow the order of the table in Avatars, whose names are these suffixes in
    /// lower case: AVATAR_REMY is seventh, as is "remy", number 7.
    /// </summary>
    public const string AVATAR_ELDRICH = "AVATAR_ELDRICH";
    public const string AVATAR_RADAGHAST = "AVATAR_RADAGHAST";
    public const string AVATAR_SPIKE = "AVATAR_SPIKE";
    public const string AVATAR_CHITIN = "AVATAR_CHITIN";
    public const string AVATAR_ZETA = "AVATAR_ZETA";
    public const string AVATAR_SLASHER = "AVATAR_SLASHER";
    public const string AVATAR_REMY = "AVATAR_REMY";
    public const string AVATAR_THECARTOGRAPHER = "AVATAR_THECARTOGRAPHER";
    public const string AVATAR_MANOWAR = "AVATAR_MANOWAR";
    public const string AVATAR_LICHKING = "AVATAR_LICHKING";
    public const string AVATAR_THEELEMENTAL = "AVATAR_THEELEMENTAL";
    public const string AVATAR_TANK = "AVATAR_TANK";
    public const string AVATAR_MITTENS = "AVATAR_MITTENS";
    public const string AVATAR_CHARLEMAGNE = "AVATAR_CHARLEMAGNE";
    public const string AVATAR_SERIOUSELDRICH = "AVATAR_SERIOUSELDRICH";

    public const string POWERUP_HOLYSHIELD = "POWERUP_HOLYSHIELD";
    public const string POWERUP_VORPALBLADE = "POWERUP_VORPALBLADE";

    public const int costPowerupHolyShieldGold = 30;
    public const int costPowerupVorpalBladeGold = 30;
    public const int costReviveGold = 100;
    /// <summary>
    /// OfferwallController.ConvertRubies does not apply this rate; its caller passes rubies and
    /// gold separately.
    /// </summary>
    public const int conversionRateRubiesToGold = 5;
    /// <summary>Gold the free-gold video pays.</summary>
    public const int valueGoldFree = 100;
}
