using System.Numerics;

namespace Engine.UI;

/// <summary>Measures text in the font the host draws with, so the interface can wrap and align it.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in pixels of one line at a font size in pixels.</summary>
    Vector2 Measure(string text, float fontSize);
}

/// <summary>An estimate for runs without a font: every character half as wide as the font size.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    /// <inheritdoc />
    public Vector2 Measure(string text, float fontSize) => new(text.Length * fontSize * 0.5f, fontSize);
}
