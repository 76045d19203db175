namespace DungeonDrift;

/// <summary>
/// The fifteen avatars by number, 1 to 15: the name analytics reports for each and the one avatar power, if
/// any, that it gives. A power is one of the nine avatar-power flags of the record.
/// </summary>
public static class Avatars
{
    public const int Count = 15;

    static readonly (string name, Action<GameData>? grantPower)[] Table =
    [
        ("eldrich", null),
        ("radaghast", null),
        ("spike", null),
        ("chitin", null),
        ("zeta", null),
        ("slasher", null),
        ("remy", d => d.isPowerupSilverDoubleActive = true),
        ("thecartographer", d => d.isPowerupPathMarkActive = true),
        ("manowar", d => d.isPowerupImmunityWanderersActive = true),
        ("lichking", d => d.isPowerupImmunityGhastsActive = true),
        ("theelemental", d => d.isPowerupSpeedBoostActive = true),
        ("tank", d => d.isPowerupImmunityBladesActive = true),
        ("mittens", d => d.isPowerupImmunitySpikesActive = true),
        ("charlemagne", d => d.isPowerupImmunityEnemiesActive = true),
        ("seriouseldrich", d => d.isPowerupSpecialFireballActive = true),
    ];

    /// <summary>The name of avatar <paramref name="num"/>.</summary>
    public static string Name(int num) => Entry(num).name;

    /// <summary>Sets the power flag of avatar <paramref name="num"/>; avatars 1 to 6 have none.</summary>
    public static void GrantPower(GameData data, int num) => Entry(num).grantPower?.Invoke(data);

    /// <summary>Clears all nine avatar-power flags.</summary>
    public static void ClearPowers(GameData data)
    {
        data.isPowerupSilverDoubleActive = false;
        data.isPowerupPathMarkActive = false;
        data.isPowerupSpeedBoostActive = false;
        data.isPowerupImmunityBladesActive = false;
        data.isPowerupImmunitySpikesActive = false;
        data.isPowerupImmunityGhastsActive = false;
        data.isPowerupImmunityWanderersActive = false;
        data.isPowerupImmunityEnemiesActive = false;
        data.isPowerupSpecialFireballActive = false;
    }

    static (string name, Action<GameData>? grantPower) Entry(int num)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(num, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(num, Count);
        return Table[num - 1];
    }
}
