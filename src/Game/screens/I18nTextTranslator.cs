using Engine;
using Engine.UI;

namespace DungeonDrift;

/// <summary>Puts the localised text of <see cref="TextId"/> into its object's text widget when it first becomes active.</summary>
public sealed class I18nTextTranslator : Component
{
    /// <summary>The key of the text to show; <see cref="I18n.ISOCode"/> shows the language code.</summary>
    public string TextId = "";

    bool _translated;

    // on being shown rather than at the next frame's start: a cover shown for one frame must not show its key
    protected override void OnEnable()
    {
        if (_translated || GetComponent<Text>() is not { } text) return;
        _translated = true;
        var platform = Engine.Platform;
        text.Value = TextId == I18n.ISOCode ? I18n.GetLanguage(platform.Locale) : I18n.Text(platform, TextId);
    }
}
