using System.Globalization;

namespace Engine.Platform;

/// <summary>
/// The system's language and culture, or one chosen by a language code (the --lang option). Languages are named
/// in English ("German", "Chinese Simplified", "Serbo-Croatian"); one the game has no name for keeps its English
/// culture name, and the invariant culture is "Unknown".
/// </summary>
public static class SystemLocale
{
    static readonly Dictionary<string, string> NamesByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = "Afrikaans",
        ["ar"] = "Arabic",
        ["eu"] = "Basque",
        ["be"] = "Belarusian",
        ["bg"] = "Bulgarian",
        ["ca"] = "Catalan",
        ["zh"] = "Chinese",
        ["cs"] = "Czech",
        ["da"] = "Danish",
        ["nl"] = "Dutch",
        ["en"] = "English",
        ["et"] = "Estonian",
        ["fo"] = "Faroese",
        ["fi"] = "Finnish",
        ["fr"] = "French",
        ["de"] = "German",
        ["el"] = "Greek",
        ["he"] = "Hebrew",
        ["iw"] = "Hebrew",
        ["hu"] = "Hungarian",
        ["is"] = "Icelandic",
        ["id"] = "Indonesian",
        ["in"] = "Indonesian",
        ["it"] = "Italian",
        ["ja"] = "Japanese",
        ["ko"] = "Korean",
        ["lv"] = "Latvian",
        ["lt"] = "Lithuanian",
        ["no"] = "Norwegian",
        ["nb"] = "Norwegian",
        ["nn"] = "Norwegian",
        ["pl"] = "Polish",
        ["pt"] = "Portuguese",
        ["ro"] = "Romanian",
        ["ru"] = "Russian",
        ["sr"] = "Serbo-Croatian",
        ["hr"] = "Serbo-Croatian",
        ["bs"] = "Serbo-Croatian",
        ["sk"] = "Slovak",
        ["sl"] = "Slovenian",
        ["es"] = "Spanish",
        ["sv"] = "Swedish",
        ["th"] = "Thai",
        ["tr"] = "Turkish",
        ["uk"] = "Ukrainian",
        ["vi"] = "Vietnamese",
    };

    // codes the game's language table uses that no culture is registered under
    static readonly Dictionary<string, string> CulturesByAlias = new(StringComparer.OrdinalIgnoreCase)
    {
        ["by"] = "be",
        ["sh"] = "sr",
    };

    /// <summary>The language of the user interface culture and the culture used for numbers and dates.</summary>
    public static FixedLocale Current() =>
        new(LanguageName(CultureInfo.CurrentUICulture), CultureInfo.CurrentCulture);

    /// <summary>The locale for a language code such as "de" or "pt-BR"; throws <see cref="ArgumentException"/> for an unknown one.</summary>
    public static FixedLocale FromCode(string code) =>
        TryFromCode(code, out var locale)
            ? locale
            : throw new ArgumentException($"Unknown language code \"{code}\" (expected a code such as en, de, fr)", nameof(code));

    /// <summary>The locale for a language code such as "de" or "pt-BR", or false for an unknown one.</summary>
    public static bool TryFromCode(string code, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out FixedLocale? locale)
    {
        locale = null;
        var name = CulturesByAlias.GetValueOrDefault(code.Trim(), code.Trim());
        if (name.Length == 0) return false;
        CultureInfo culture;
        try
        {
            culture = CultureInfo.GetCultureInfo(name, predefinedOnly: true);
        }
        catch (CultureNotFoundException)
        {
            return false;
        }
        locale = new FixedLocale(LanguageName(culture), culture);
        return true;
    }

    /// <summary>The English name of a culture's language, as the game's language table names it.</summary>
    public static string LanguageName(CultureInfo culture)
    {
        if (culture.Equals(CultureInfo.InvariantCulture)) return "Unknown";
        var code = culture.TwoLetterISOLanguageName;
        if (code == "zh") return ChineseName(culture);
        if (NamesByCode.TryGetValue(code, out var name)) return name;
        var neutral = culture;
        while (!neutral.IsNeutralCulture && !neutral.Parent.Equals(CultureInfo.InvariantCulture)) neutral = neutral.Parent;
        return neutral.EnglishName;
    }

    static string ChineseName(CultureInfo culture)
    {
        for (var c = culture; !c.Equals(CultureInfo.InvariantCulture); c = c.Parent)
        {
            if (c.Name.Equals("zh-Hans", StringComparison.OrdinalIgnoreCase)) return "Chinese Simplified";
            if (c.Name.Equals("zh-Hant", StringComparison.OrdinalIgnoreCase)) return "Chinese Traditional";
        }
        return "Chinese";
    }
}
