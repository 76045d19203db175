/*
 * Turns a system language's English name into a code by one lookup in a fixed table, which is
 * filled when the class initialises and only read afterwards. A name missing from the table is no
 * error, but a null name throws.
 */
namespace DungeonDrift;

/// <summary>The two-letter code, in capitals, of each system language the game knows; every other language is English.</summary>
public static class LanguageCodes
{
    /// <summary>
    /// Returned by the lookup for an unlisted name: "Welsh" has no entry, so it gives "EN" just as
    /// "English" does.
    /// </summary>
    public const string English = "EN";

    /// <summary>
    /// Ordinal keys must match exactly, case and spaces included, so "german" misses and yields
    /// "EN". Several names may share a code, as the three Chinese ones do; a name entered twice
    /// would silently keep its last code.
    /// </summary>
    static readonly Dictionary<string, string> CodesByLanguage = new(StringComparer.Ordinal)
    {
        ["Afrikaans"] = "AF",
        ["Arabic"] = "AR",
        ["Basque"] = "EU",
        ["Belarusian"] = "BY",
        ["Bulgarian"] = "BG",
        ["Catalan"] = "CA",
        ["Chinese"] = "ZH",
        ["Chinese Simplified"] = "ZH",
        ["Chinese Traditional"] = "ZH",
        ["Czech"] = "CS",
        ["Danish"] = "DA",
        ["Dutch"] = "NL",
        ["English"] = "EN",
        ["Estonian"] = "ET",
        ["Faroese"] = "FO",
        ["Finnish"] = "FI",
        ["French"] = "FR",
        ["German"] = "DE",
        ["Greek"] = "EL",
        ["Hebrew"] = "IW",
        ["Hungarian"] = "HU",
        ["Icelandic"] = "IS",
        ["Indonesian"] = "IN",
        ["Italian"] = "IT",
        ["Japanese"] = "JA",
        ["Korean"] = "KO",
        ["Latvian"] = "LV",
        ["Lithuanian"] = "LT",
        ["Norwegian"] = "NO",
        ["Polish"] = "PL",
        ["Portuguese"] = "PT",
        ["Romanian"] = "RO",
        ["Russian"] = "RU",
        ["Serbo-Croatian"] = "SH",
        ["Slovak"] = "SK",
        ["Slovenian"] = "SL",
        ["Spanish"] = "ES",
        ["Swedish"] = "SV",
        ["Thai"] = "TH",
        ["Turkish"] = "TR",
        ["Ukrainian"] = "UK",
        ["Vietnamese"] = "VI",
    };

    /// <summary>The code of a system language named in English ("German" → "DE").</summary>
    public static string Of(string systemLanguage) => CodesByLanguage.GetValueOrDefault(systemLanguage, English);
}
