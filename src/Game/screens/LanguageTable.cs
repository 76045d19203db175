using Engine.Platform;

namespace DungeonDrift;

/// <summary>
/// One run's texts: the device language's file, read at first use, with English behind it for keys the file
/// lacks. A key found nowhere is shown as itself, so no text is ever blank; each missing key is logged once.
/// </summary>
sealed class LanguageTable(PlatformServices platform, Func<string, string?> textResource)
{
    readonly HashSet<string> _reported = new();
    Dictionary<string, string>? _fields;
    Dictionary<string, string>? _english;

    public Dictionary<string, string> Fields
    {
        get
        {
            if (_fields == null) Load();
            return _fields!;
        }
    }

    public void Load()
    {
        _fields ??= new Dictionary<string, string>();
        _fields.Clear();
        var code = I18n.GetLanguage(platform.Locale);
        var name = I18n.ResourcePrefix + code;
        var text = textResource(name);
        if (text == null)
        {
            name = I18n.ResourcePrefix + I18n.FallbackCode;
            text = textResource(name);
        }
        if (text == null)
        {
            platform.Log.Error("File not found for I18n: Assets/Resources/I18n/" + code + ".txt");
            return;
        }
        I18n.Parse(text, _fields, key => platform.Log.Info($"{name} holds the key \"{key}\" twice; the first entry is used"));
    }

    public string Text(string key)
    {
        if (Usable(Fields, key) is { } text) return text;
        if (Usable(English, key) is { } english)
        {
            Report(key, $"{I18n.ResourcePrefix}{I18n.GetLanguage(platform.Locale)} has no text for \"{key}\"; the English one is shown");
            return english;
        }
        Report(key, $"No language file has a text for \"{key}\"; the key is shown");
        return key;
    }

    // an empty value would leave a blank label, so it counts as missing
    static string? Usable(Dictionary<string, string> table, string key) =>
        table.TryGetValue(key, out var text) && !string.IsNullOrWhiteSpace(text) ? text : null;

    Dictionary<string, string> English
    {
        get
        {
            if (_english != null) return _english;
            _english = new Dictionary<string, string>();
            if (textResource(I18n.ResourcePrefix + I18n.FallbackCode) is { } text) I18n.Parse(text, _english);
            return _english;
        }
    }

    void Report(string key, string line)
    {
        if (_reported.Add(key)) platform.Log.Info(line);
    }
}
