namespace Engine.UI;

/// <summary>
/// Text in its rectangle: wrapped to the width, aligned nine ways. Sizes are reference pixels and scale with the
/// canvas. Text lets the pointer through unless <see cref="Graphic.RaycastTarget"/> is set. A larger text size
/// (<see cref="UiEventSystem.TextScale"/>) grows it as far as its rectangle holds it, never below its own size,
/// so a layout that holds as designed holds at any text size.
/// </summary>
public sealed class Text : Graphic
{
    readonly List<(string Text, float Width)> _lines = new();
    string? _wrappedText;
    float _wrappedSize;
    float _wrappedWidth;
    float _wrappedHeight;
    float _wrappedScale;
    float _fittedSize;
    bool _fits;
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

    /// <summary>Font size in reference pixels of the last drawing, after the player's text size.</summary>
    public float ShownFontSize { get; private set; }

    /// <summary>Window pixels (y down) the lines of the last drawing covered; empty when nothing was drawn.</summary>
    public RectangleF ShownBounds { get; private set; }

    /// <summary>True when the last drawing did not fit the rectangle: a line too wide, a word broken or lines below it.</summary>
    public bool Overflowed { get; private set; }

    /// <summary>Set by an input field being edited: a caret follows the text.</summary>
    internal bool ShowCaret { get; set; }

    internal override void Draw(List<UiDrawCommand> into, in UiPlacement placement, Color32 color, ITextMeasurer measurer)
    {
        ShownBounds = default;
        Overflowed = false;
        if (FontSize * placement.Scale <= 0 || (Value.Length == 0 && !ShowCaret)) return;
        var rect = placement.Rect;
        var lines = Lines(placement.Scale, placement.TextScale, rect, measurer);
        var fontSize = _fittedSize;
        ShownFontSize = fontSize / placement.Scale;
        var lineHeight = fontSize * LineSpacing;
        var count = lines.Count;
        Overflowed = !_fits;
        if (Overflow == TextOverflow.Truncate) count = Math.Min(count, (int)MathF.Floor(rect.Height / lineHeight + 1e-3f));
        var align = Alignment.Fraction();
        var y = rect.Y + (rect.Height - count * lineHeight) * align.Y;
        var clip = placement.Clip;
        for (var i = 0; i < count; i++, y += lineHeight)
        {
            var (line, width) = lines[i];
            var x = rect.X + (rect.Width - width) * align.X;
            if (line.Length > 0 && y + lineHeight > clip.Y && y < clip.Bottom)
            {
                var lineRect = new RectangleF(x, y, width, lineHeight);
                into.Add(new UiDrawCommand(UiDrawKind.Text, lineRect, color, Text: line, FontSize: fontSize));
                ShownBounds = ShownBounds.Width <= 0 ? lineRect : ShownBounds.Union(lineRect);
            }
            if (ShowCaret && i == count - 1)
                into.Add(new UiDrawCommand(UiDrawKind.Image, new RectangleF(x + width, y, Math.Max(1, fontSize / 12), lineHeight), color));
        }
    }

    // wrapping measures text many times, so it runs only when the text, size, rectangle or font changes
    List<(string Text, float Width)> Lines(float scale, float textScale, RectangleF rect, ITextMeasurer measurer)
    {
        var designed = FontSize * scale;
        if (_wrappedText == Value && _wrappedSize == designed && _wrappedWidth == rect.Width && _wrappedHeight == rect.Height &&
            _wrappedScale == textScale && _wrappedMeasurer == measurer) return _lines;
        _wrappedText = Value;
        _wrappedSize = designed;
        _wrappedWidth = rect.Width;
        _wrappedHeight = rect.Height;
        _wrappedScale = textScale;
        _wrappedMeasurer = measurer;
        // from the player's size down in small steps to the designed one, which stays whether it fits or not
        var steps = textScale > 1 ? (int)MathF.Ceiling((textScale - 1) / 0.05f) : 0;
        for (var step = steps; ; step--)
        {
            _fittedSize = designed * (step == steps ? MathF.Max(textScale, 1) : 1 + step * 0.05f);
            TextWrapper.Wrap(Value, _fittedSize, Wrap ? rect.Width : float.PositiveInfinity, measurer, _lines);
            _fits = Holds(_lines, _fittedSize, rect, measurer);
            if (step <= 0 || _fits) return _lines;
        }
    }

    // every line within the width, no word cut in two, all lines within the height
    bool Holds(List<(string Text, float Width)> lines, float fontSize, RectangleF rect, ITextMeasurer measurer)
    {
        const float slack = 0.5f;
        if (lines.Count * fontSize * LineSpacing > rect.Height + slack) return false;
        foreach (var (_, width) in lines)
            if (width > rect.Width + slack) return false;
        if (!Wrap) return true;
        foreach (var word in Value.Split([' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries))
            if (measurer.Measure(word, fontSize).X > rect.Width + slack) return false;
        return true;
    }
}
