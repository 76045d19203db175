using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>Puts the localised text of <see cref="TextId"/> into its object's text widget when it first becomes active.</summary>
public sealed class I18nTextTranslator : Component
{
    /// <summary>The key of the text to show; <see cref="I18n.ISOCode"/> shows the language code.</summary>
    public string TextId = "";

    protected override void Start()
    {
        if (GetComponent<Text>() is not { } text) return;
        var platform = Engine.Platform;
        text.Value = TextId == I18n.ISOCode ? I18n.GetLanguage(platform.Locale) : I18n.Text(platform, TextId);
    }
}
