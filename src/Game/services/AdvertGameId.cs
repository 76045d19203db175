using Engine.Platform;

namespace DungeonDrift;

/// <summary>
/// The advert game id, a seven-digit number kept in the settings store under <see cref="Key"/>. A store without
/// it gets <see cref="Default"/>, written there so that a deployment can put its own id in its place.
/// </summary>
public static class AdvertGameId
{
    public const string Key = "ADS_GAME_ID";
    public const string Default = "5031427";
    const int Digits = 7;

    /// <summary>The stored id; null, with an error line, when what is stored is not seven digits.</summary>
    public static string? Read(PlatformServices platform)
    {
        var settings = platform.Settings;
        if (!settings.HasKey(Key))
        {
            settings.SetString(Key, Default);
            return Default;
        }
        // a hand-edited store may hold the id as a number
        var id = settings.GetString(Key);
        if (id == "" && settings.GetInt(Key, -1) is >= 1_000_000 and <= 9_999_999 and var number) id = number.ToString();
        if (id.Length == Digits && id.All(char.IsAsciiDigit)) return id;
        platform.Log.Error($"The setting {Key} is not a seven-digit number: videos are not offered this run");
        return null;
    }
}
