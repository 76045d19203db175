namespace Engine.UI;

/// <summary>
/// Text in its rectangle: wrapped to the width, aligned nine ways. Sizes are reference pixels and scale with the
/// canvas. Text lets the pointer through unless <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public sealed class Text : Graphic
{
    readonly List<(string Text, float Width)> _lines = new();
    string? _wrappedText;
    float _wrappedSize;
    float _wrappedWidth;
    ITextMeasurer? _wrappedMeasurer;

    /// <summary>Labels do not catch the pointer by default.</summary>
    public Text() => RaycastTarget = false;

    /// <summary>The text shown; "\n" breaks a line.</summary>
    public string Value { get; set => field = value ?? ""; } = "";

    /// <summary>Font size in reference pixels.</summary>
    public float FontSize { get; set; } = 40;

    /// <summary>Where the block of lines sits in the rectangle, and each line within its width.</summary>
    public Alignment Alignment { get; set; } = Alignment.MiddleCenter;

    /// <summary>Breaks lines to fit the rectangle's width; when false each line runs as long as it is.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>What happens to lines below the rectangle.</summary>
    public TextOverflow Overflow { get; set; } = TextOverflow.Overflow;

    /// <summary>Distance between lines as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1;

    /// <summary>Set by an input field being edited: a caret follows the text.</summary>
    internal bool ShowCaret { get; set; }

    internal override void Draw(List<UiDrawCommand> into, in UiPlacement placement, Color32 color, ITextMeasurer measurer)
    {
        var fontSize = FontSize * placement.Scale;
        if (fontSize <= 0 || (Value.Length == 0 && !ShowCaret)) return;
        var rect = placement.Rect;
        var lines = Lines(fontSize, Wrap ? rect.Width : float.PositiveInfinity, measurer);
        var lineHeight = fontSize * LineSpacing;
        var count = lines.Count;
        if (Overflow == TextOverflow.Truncate) count = Math.Min(count, (int)MathF.Floor(rect.Height / lineHeight + 1e-3f));
        var align = Alignment.Fraction();
        var y = rect.Y + (rect.Height - count * lineHeight) * align.Y;
        var clip = placement.Clip;
        for (var i = 0; i < count; i++, y += lineHeight)
        {
            var (line, width) = lines[i];
            var x = rect.X + (rect.Width - width) * align.X;
            if (line.Length > 0 && y + lineHeight > clip.Y && y < clip.Bottom)
                into.Add(new UiDrawCommand(UiDrawKind.Text, new RectangleF(x, y, width, lineHeight), color, Text: line, FontSize: fontSize));
            if (ShowCaret && i == count - 1)
                into.Add(new UiDrawCommand(UiDrawKind.Image, new RectangleF(x + width, y, Math.Max(1, fontSize / 12), lineHeight), color));
        }
    }

    // wrapping measures text many times, so it runs only when the text, size, width or font changes
    List<(string Text, float Width)> Lines(float fontSize, float width, ITextMeasurer measurer)
    {
        if (_wrappedText == Value && _wrappedSize == fontSize && _wrappedWidth == width && _wrappedMeasurer == measurer) return _lines;
        TextWrapper.Wrap(Value, fontSize, width, measurer, _lines);
        _wrappedText = Value;
        _wrappedSize = fontSize;
        _wrappedWidth = width;
        _wrappedMeasurer = measurer;
        return _lines;
    }
}
