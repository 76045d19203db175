using System.Text;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A one-line text field. A press focuses it; typed text is added, Backspace takes away the last character,
/// Enter or a press elsewhere ends the edit and runs <see cref="OnEndEdit"/>. The placeholder shows while empty.
/// </summary>
public sealed class InputField : Selectable
{
    string _value = "";
    Text? _textComponent;
    Graphic? _placeholder;

    /// <summary>The text; setting it runs <see cref="OnValueChanged"/> when it changes.</summary>
    public string Value
    {
        get => _value;
        set
        {
            value ??= "";
            if (_value == value) return;
            _value = value;
            ShowValue();
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>The text widget that shows the value.</summary>
    public Text? TextComponent
    {
        get => _textComponent;
        set
        {
            if (_textComponent != null) _textComponent.ShowCaret = false;
            _textComponent = value;
            ShowValue();
        }
    }

    /// <summary>Shown instead of the value while it is empty.</summary>
    public Graphic? Placeholder
    {
        get => _placeholder;
        set
        {
            if (_placeholder != null) _placeholder.HiddenByOwner = false;
            _placeholder = value;
            ShowValue();
        }
    }

    /// <summary>Most characters typing may reach; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Which characters typing accepts.</summary>
    public InputContentType ContentType { get; set; }

    /// <summary>Handlers run with the text after each change.</summary>
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Handlers run with the text when an edit ends.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>True while the field takes the keyboard.</summary>
    public bool IsFocused => Scene.Ui.FocusedField == this;

    /// <summary>Gives the field the keyboard, ending the edit of any other field.</summary>
    public void Focus() => Scene.Ui.Focus(this);

    /// <summary>Ends the edit if this field has the keyboard, running <see cref="OnEndEdit"/>.</summary>
    public void EndEdit()
    {
        if (IsFocused) Scene.Ui.Focus(null);
    }

    /// <inheritdoc />
    protected internal override void Awake()
    {
        base.Awake();
        ShowValue();
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        if (IsFocused) Scene.Ui.DropFocus();
    }

    internal override void OnPointerDown()
    {
        if (IsInteractable()) Focus();
    }

    // a field takes the keyboard from Enter as from a press
    internal override void Submit() => OnPointerDown();

    internal void FocusChanged() => ShowValue();

    /// <summary>Applies this frame's typing; true when Enter ends the edit.</summary>
    internal bool Type(InputState input)
    {
        var erase = input.GetKeyDown(Key.Backspace);
        if (input.Text.Length == 0 && !erase) return input.GetKeyDown(Key.Enter);
        var text = new StringBuilder(_value);
        foreach (var rune in input.Text.EnumerateRunes())
            if (Accepts(rune, text)) text.Append(rune.ToString());
        if (erase && text.Length > 0)
        {
            var cut = text.Length >= 2 && char.IsLowSurrogate(text[^1]) && char.IsHighSurrogate(text[^2]) ? 2 : 1;
            text.Remove(text.Length - cut, cut);
        }
        Value = text.ToString();
        return input.GetKeyDown(Key.Enter);
    }

    bool Accepts(Rune rune, StringBuilder text)
    {
        if (Rune.IsControl(rune)) return false;
        if (CharacterLimit > 0 && text.Length + rune.Utf16SequenceLength > CharacterLimit) return false;
        return ContentType switch
        {
            InputContentType.IntegerNumber => Rune.IsDigit(rune) || (rune.Value == '-' && text.Length == 0),
            _ => true,
        };
    }

    void ShowValue()
    {
        if (_textComponent != null)
        {
            _textComponent.Value = _value;
            _textComponent.ShowCaret = GameObject != null && IsAwake && IsFocused;
        }
        if (_placeholder != null) _placeholder.HiddenByOwner = _value.Length > 0;
    }
}
