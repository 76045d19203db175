using System.Globalization;
using Engine.Platform;

namespace DungeonDrift.App;

/// <summary>The one place that picks the device services the game runs on.</summary>
static class PlatformFactory
{
    public static PlatformServices Create(AppOptions options)
    {
        var platform = MemoryPlatform.Create(options.DataDir ?? DefaultDataFolder());
        var locale = options.Lang is { } code ? LocaleFor(code) : platform.Locale;
        return platform with
        {
            Log = new ConsoleLog(),
            Locale = locale,
            Random = new SeededRandom(options.Seed ?? Environment.TickCount),
        };
    }

    /// <summary>$XDG_DATA_HOME/dungeon-drift, else ~/.local/share/dungeon-drift; the app-data folder elsewhere.</summary>
    public static string DefaultDataFolder()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "dungeon-drift");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "dungeon-drift");
    }

    /// <summary>The language for a two-letter code such as "de", or null when no such language is known.</summary>
    public static ILocale? TryLocale(string code)
    {
        if (code.Length != 2 || !code.All(char.IsAsciiLetterLower)) return null;
        var culture = CultureInfo.GetCultures(CultureTypes.NeutralCultures)
            .FirstOrDefault(c => c.TwoLetterISOLanguageName == code && c.Name == code);
        return culture == null ? null : new FixedLocale(culture.EnglishName, culture);
    }

    static ILocale LocaleFor(string code) => TryLocale(code) ?? throw new ArgumentException($"Unknown language code {code}");
}
