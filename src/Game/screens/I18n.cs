using Engine.Platform;

namespace DungeonDrift;

/// <summary>
/// The localised texts of a run, read at first use from the language file of the device's language: the text
/// resource "I18n/" + the language's two-letter code in lower case, else "I18n/en". A file is lines of
/// key=value; "#" lines and lines without "=" say nothing, and "\n" in a value breaks the line. Each run (each
/// engine's platform) has its own table, so runs side by side in one process can speak different languages.
/// </summary>
public static class I18n
{
    /// <summary>The text id that shows the language code itself.</summary>
    public const string ISOCode = "ISOCode";

    public const string ResourcePrefix = "I18n/";
    public const string FallbackCode = "en";

    /// <summary>The run's texts by key, read at the first use.</summary>
    public static Dictionary<string, string> Fields(PlatformServices platform) => Table(platform).Fields;

    /// <summary>
    /// The text of a key, never blank: the device language's entry; else the English one, with one log line for
    /// the key; else the key itself.
    /// </summary>
    public static string Text(PlatformServices platform, string key) => Table(platform).Text(key);

    /// <summary>Reads the run's language file (again) into <see cref="Fields"/>.</summary>
    public static void LoadLanguage(PlatformServices platform) => Table(platform).Load();

    /// <summary>The code of the device's system language, in capitals ("DE"); "EN" for a language the game has no code for.</summary>
    public static string Get2LetterISOCodeFromSystemLanguage(ILocale locale) => LanguageCodes.Of(locale.Language);

    /// <summary>The code of the device's language in lower case ("de").</summary>
    public static string GetLanguage(ILocale locale) => Get2LetterISOCodeFromSystemLanguage(locale).ToLowerInvariant();

    /// <summary>Makes a run read its language files from <paramref name="textResource"/> (by resource name) instead of the game's own.</summary>
    public static void UseResources(PlatformServices platform, Func<string, string?> textResource) =>
        platform.Services.Set(new LanguageTable(platform, textResource));

    /// <summary>The codes of the languages the game has a file for, in lower case and in order.</summary>
    public static IReadOnlyList<string> Languages { get; } = typeof(I18n).Assembly.GetManifestResourceNames()
        .Where(n => n.StartsWith(ResourcePrefix, StringComparison.Ordinal)).Select(n => n[ResourcePrefix.Length..]).Order().ToList();

    /// <summary>A language file embedded in the game by its resource name ("I18n/de"); null when there is none.</summary>
    public static string? EmbeddedText(string name)
    {
        using var stream = typeof(I18n).Assembly.GetManifestResourceStream(name);
        if (stream == null) return null;
        using var reader = new StreamReader(stream, System.Text.Encoding.UTF8);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Adds the entries of a language file's text: key before the first "=", value after it, both as they stand
    /// but for line breaks. A key met again keeps its first value; <paramref name="onRepeat"/> hears of it.
    /// </summary>
    public static void Parse(string text, Dictionary<string, string> into, Action<string>? onRepeat = null)
    {
        foreach (var raw in text.TrimStart('\uFEFF').Split('\n'))
        {
            var line = raw.EndsWith('\r') ? raw[..^1] : raw;
            var split = line.IndexOf('=');
            if (split < 0 || line.StartsWith('#')) continue;
            var key = line[..split];
            if (!into.TryAdd(key, line[(split + 1)..].Replace("\\n", "\n"))) onRepeat?.Invoke(key);
        }
    }

    static LanguageTable Table(PlatformServices platform) =>
        platform.Services.GetOrAdd(() => new LanguageTable(platform, EmbeddedText));
}
